/*
 * Paints drinks, frozen treats, plated snacks and a fallback picture for the 200-unit box. Each
 * public method is one complete picture made from fixed coordinates, with look supplying the
 * colours and, in some, the topping. Depth comes only from paint order: sticks, straws and handles
 * go down before the body that hides their ends, and garnishes usually come last. Vessels are
 * filled, their contents painted through a clip, and the outline stroked after Restore, so
 * contents never cover the edge. No state passes between methods, and Save and Restore are paired
 * within each.
 */
using Vellicrust.Platform;
using static Vellicrust.Art.Toon;

namespace Vellicrust.Art.Recipes;

/// <summary>Café things, frozen treats and drinks: cups, glasses, cones, pops and gelato.</summary>
public static class CafeForms
{
    private static readonly Color GLASS = Ink.Hex("DDF3FF");
    private static readonly Color STICK = Ink.Hex("E8C08A");
    private static readonly Color WAFFLE = Ink.Hex("E7A95C");

    public static void CoffeeCup(ICanvas c, RecipeLook look)
    {
        Shape(c, Figure.Ellipse(96, 160, 76, 16), Ink.Hex("F3F6FA"), OUTLINE_WIDTH, highlight: false);
        // The handle goes before the cup, so the cup covers the part of the ring that reaches into
        // its side.
        var handle = Shapes.Ring(150, 110, 26, 22, 14, 10);
        Shape(c, handle, Color.white, OUTLINE_WIDTH, shadow: false, highlight: false);
        var cup = new Figure().MoveTo(38, 78).LineTo(154, 78).CubicTo(154, 130, 140, 156, 96, 156).CubicTo(52, 156, 38, 130, 38, 78).Close();
        Shape(c, cup, Color.white);
        c.Save();
        // The red band is a plain rectangle wider than the cup; the clip bends it to the curved
        // sides, and the stroke after Restore mends the outline it crossed.
        c.Clip(cup);
        c.Fill(Figure.Rect(30, 108, 140, 10), Palette.RED);
        c.Restore();
        c.Stroke(cup, Palette.OUTLINE, OUTLINE_WIDTH);
        // The coffee surface spans x 40 to 152, just inside the rim's 38 to 154, and lies across
        // the top edge so that the cup appears open.
        Shape(c, Figure.Ellipse(96, 79, 56, 12), look.main, 4, shadow: false, highlight: false);
        c.Fill(Shapes.Wavy(96, 79, 40, 7, 0.12f, 6), Ink.Hex("D9A06A"));
        Garnish.Heart(c, 96, 79);
        for (int i = 0; i < 3; i++)
        {
            float x = 72 + i * 24;
            // Control points 10 to the left and then 10 to the right give each wisp, at x = 72, 96
            // and 120, an S shape.
            var steam = new Figure().MoveTo(x, 62).CubicTo(x - 10, 50, x + 10, 40, x, 24);
            c.Stroke(steam, Color.white.WithAlpha(0.85f), 6f);
        }
    }

    public static void FruitCup(ICanvas c, RecipeLook look)
    {
        // The fruit comes before the bowl so that it looks half sunk: whatever lies below the rim
        // at y = 84 is covered by the bowl, whose 0.85 alpha lets a trace of it through.
        Garnish.Berry(c, 70, 70, 15, Palette.STRAWBERRY);
        Garnish.KiwiSlice(c, 126, 64, 20);
        Garnish.CitrusSlice(c, 100, 58, 18, Palette.ORANGE);
        Garnish.Berry(c, 146, 84, 11, Palette.BLUEBERRY);
        Garnish.Berry(c, 58, 90, 10, Palette.GRAPE);
        var bowl = new Figure().MoveTo(30, 84).LineTo(170, 84).CubicTo(170, 140, 140, 150, 100, 150).CubicTo(60, 150, 30, 140, 30, 84).Close();
        c.Shadow(bowl, Palette.SHADOW, 12, V(0, 5));
        c.Fill(bowl, look.main.WithAlpha(0.85f));
        c.Save();
        c.Clip(bowl);
        // The juice starts 18 units below the rim. Its straight rectangle overshoots the curved
        // bowl, so it relies on the clip.
        c.Fill(Figure.Rect(30, 102, 140, 50), Palette.STRAWBERRY.Lighter(0.35f).WithAlpha(0.7f));
        c.Fill(Figure.Ellipse(58, 110, 8, 22), Color.white.WithAlpha(0.6f));
        c.Restore();
        c.Stroke(bowl, Palette.OUTLINE, OUTLINE_WIDTH);
        // The foot widens from 30 at y = 150 to 64 at y = 172. It comes after the bowl and covers
        // the outline where the two meet.
        Shape(c, Shapes.Trapezoid(100, 150, 30, 172, 64), look.main, OUTLINE_WIDTH, highlight: false);
    }

    /// <summary>Two triangle slices with egg salad, a boiled-egg slice and lettuce showing between them.</summary>
    public static void Sandwich(ICanvas c, RecipeLook look)
    {
        void Slice(float dy)
        {
            // Only the crumb takes look.main; the crust colour is fixed. dy moves the whole slice,
            // so one outline serves the near and the far one.
            var crust = new Figure().MoveTo(30, 150 + dy).LineTo(170, 150 + dy).LineTo(104, 40 + dy).Close();
            Shape(c, crust, Ink.Hex("C98A4A"));
            var inner = new Figure().MoveTo(44, 144 + dy).LineTo(156, 144 + dy).LineTo(104, 56 + dy).Close();
            Flat(c, inner, look.main.Lighter(0.3f), 0);
        }
        // This slice has its base at y = 176 and the later one at y = 128. The filling is painted
        // between the two calls and shows in the strip between those edges.
        Slice(26);
        var lettuce = Shapes.Wavy(100, 160, 80, 9, 0.12f, 12);
        Shape(c, lettuce, Palette.LIME, 3, shadow: false, highlight: false);
        var salad = Shapes.Wavy(100, 148, 76, 14, 0.08f, 9);
        Shape(c, salad, look.accent, 4, shadow: false);
        // The index i is also passed to Blob, so the bits of egg white vary in shape.
        Garnish.Scatter(c, salad, 7, 5, (px, py, i, d) => c.Fill(Shapes.Blob(px, py, 5, 3, 0.3f, i, 6), Color.white), 0.1f);
        foreach (float ex in new[] { 66f, 132f })
        {
            Shape(c, Figure.Ellipse(ex, 146, 17, 12), Color.white, 4, shadow: false, highlight: false);
            Shape(c, Figure.Ellipse(ex, 146, 8, 6), Ink.Hex("FFB52E"), 2.5f, shadow: false, highlight: false);
        }
        Slice(-22);
    }

    public static void FrenchToast(ICanvas c, RecipeLook look)
    {
        Shape(c, Figure.Ellipse(100, 160, 84, 16), Ink.Hex("F3F6FA"), OUTLINE_WIDTH, highlight: false);
        // Builds a slice from an offset, 100 wide at the foot and bulging into two ears at the
        // top. Both slices come from it, the back one 8 to the right and 18 higher.
        Figure Toast(float ox, float oy) => new Figure().MoveTo(ox + 20, oy + 76).LineTo(ox + 20, oy + 34)
            .CubicTo(ox - 6, oy + 30, ox, oy - 4, ox + 30, oy + 2).CubicTo(ox + 50, oy - 10, ox + 90, oy - 10, ox + 110, oy + 2)
            .CubicTo(ox + 140, oy - 4, ox + 146, oy + 30, ox + 120, oy + 34).LineTo(ox + 120, oy + 76).Close();
        var back = Toast(38, 56);
        var front = Toast(30, 74);
        Shape(c, back, look.main.Darker(0.1f));
        Shape(c, front, look.main);
        c.Save();
        c.Clip(front);
        // Only the inner 6 units of this stroke pass the clip and form the crust. They cover part
        // of the outline, which is therefore stroked again after Restore.
        c.Stroke(front, look.main.Darker(0.3f), 12);
        c.Restore();
        c.Stroke(front, Palette.OUTLINE, OUTLINE_WIDTH);
        // One closed figure: a curved pool on the upper face with two tongues running down, to
        // about y = 128 on the right and y = 136 nearer the middle. The butter comes afterwards so
        // that it rests on the syrup.
        var syrup = new Figure().MoveTo(52, 96).QuadTo(100, 78, 146, 96).LineTo(146, 118).QuadTo(140, 128, 136, 116).LineTo(130, 104)
            .QuadTo(110, 110, 96, 104).LineTo(92, 128).QuadTo(86, 136, 82, 126).LineTo(80, 104).QuadTo(64, 110, 52, 104).Close();
        Flat(c, syrup, look.accent.WithAlpha(0.9f), 3);
        Shape(c, Figure.RoundRect(86, 80, 28, 16, 5), Ink.Hex("FFE98A"), 3, shadow: false);
    }

    public static void Cone(ICanvas c, RecipeLook look)
    {
        var cone = Figure.Polygon(V(58, 104), V(142, 104), V(100, 184));
        Shape(c, cone, WAFFLE);
        c.Save();
        c.Clip(cone);
        for (int i = -4; i <= 4; i++)
        {
            // The lattice lines run 80 across and 80 down, so at 45 degrees, spaced 16 apart. From
            // i = -4 to 4 they reach past the cone on both sides, and the clip trims them to the
            // triangle.
            c.Stroke(Figure.Line(100 + i * 16 - 40, 104, 100 + i * 16 + 40, 184), WAFFLE.Darker(0.3f), 2.5f);
            c.Stroke(Figure.Line(100 + i * 16 + 40, 104, 100 + i * 16 - 40, 184), WAFFLE.Darker(0.3f), 2.5f);
        }
        c.Restore();
        c.Stroke(cone, Palette.OUTLINE, OUTLINE_WIDTH);
        // This lower scoop reaches from about y 72 to 120 and hides the cone's straight rim at
        // 104. The upper scoop then overlaps it, so the three must stay in this order.
        Shape(c, Shapes.Blob(100, 96, 50, 24, 0.06f, 2, 12), look.main.Darker(0.05f));
        var top = Shapes.Blob(100, 60, 42, 34, 0.05f, 5, 12);
        Shape(c, top, look.main.Lighter(0.3f));
        var snow = new Figure().MoveTo(74, 46).QuadTo(100, 20, 126, 46).QuadTo(114, 54, 108, 46).QuadTo(100, 58, 92, 46).QuadTo(84, 54, 74, 46).Close();
        Flat(c, snow, Color.white, 3);
        // The topping area is an ellipse over the lower half of the upper scoop, below the white
        // cap, so the two stay mostly apart.
        Toppings.OnSurface(c, look, Figure.Ellipse(100, 70, 34, 18), 6);
    }

    /// <summary>
    /// Paints a stick 18 wide, centred on x, with y as its upper end. Callers paint it before the
    /// treat and start it inside the body, so that its rounded top is hidden.
    /// </summary>
    private static void Stick(ICanvas c, float x, float y, float h) =>
        Shape(c, Figure.RoundRect(x - 9, y, 18, h, 8), STICK, OUTLINE_WIDTH, highlight: false);

    public static void Popsicle(ICanvas c, RecipeLook look)
    {
        // Runs from y = 130 to 182 while the body ends at 148, which leaves 34 units of stick in
        // view.
        Stick(c, 100, 130, 52);
        var pop = new Figure().MoveTo(56, 140).LineTo(56, 64).CubicTo(56, 20, 144, 20, 144, 64).LineTo(144, 140)
            .QuadTo(144, 148, 136, 148).LineTo(64, 148).QuadTo(56, 148, 56, 140).Close();
        Shape(c, pop, look.main);
        c.Save();
        c.Clip(pop);
        c.Fill(Figure.Circle(150, 44, 22), Palette.OUTLINE);
        c.Fill(Figure.Circle(150, 44, 17), Color.clear);
        c.Restore();
        Garnish.AppleSlice(c, 96, 104, 22, look.accent);
        Garnish.Leaf(c, 110, 44, 132, 26, 9, Palette.GREEN.Darker(0.2f));
    }

    public static void Sundae(ICanvas c, RecipeLook look)
    {
        var glass = new Figure().MoveTo(46, 50).LineTo(154, 50).CubicTo(150, 110, 130, 130, 100, 132).CubicTo(70, 130, 50, 110, 46, 50).Close();
        // Foot, stem and bowl go from the bottom up: the stem covers the middle of the foot, and
        // the bowl covers the top of the stem, which starts at 128 inside it.
        Shape(c, Figure.Ellipse(100, 174, 40, 9), GLASS, OUTLINE_WIDTH, highlight: false);
        Shape(c, Figure.RoundRect(93, 128, 14, 46, 5), GLASS, OUTLINE_WIDTH, highlight: false);
        c.Shadow(glass, Palette.SHADOW, 12, V(0, 5));
        c.Fill(glass, GLASS);
        c.Save();
        c.Clip(glass);
        // The layers meet exactly at y = 86 and 104, so moving one boundary means changing two
        // rectangles. Above y = 60 the glass shows, until the cream covers the rim.
        c.Fill(Figure.Rect(40, 60, 120, 26), look.main);
        c.Fill(Figure.Rect(40, 86, 120, 18), Palette.CREAM);
        c.Fill(Figure.Rect(40, 104, 120, 40), look.accent);
        c.Fill(Figure.Ellipse(64, 92, 7, 26), Color.white.WithAlpha(0.5f));
        c.Restore();
        c.Stroke(glass, Palette.OUTLINE, OUTLINE_WIDTH);
        Shape(c, Shapes.Wavy(100, 50, 56, 14, 0.08f, 8), Color.white, OUTLINE_WIDTH, shadow: false);
        Shape(c, Shapes.Blob(100, 36, 32, 18, 0.08f, 3, 9), Color.white, OUTLINE_WIDTH, shadow: false);
        // The berries take the two layer colours, and the cherry sits highest, on the second heap
        // of cream.
        Garnish.Berry(c, 76, 38, 9, look.accent);
        Garnish.Berry(c, 124, 40, 9, look.main);
        Garnish.Cherry(c, 100, 22, 9);
        // Painted last, so the straw stands in front of the cream; its lower end stops at y = 52,
        // level with the rim.
        var straw = Figure.Polygon(V(124, 52), V(132, 52), V(150, 4), V(142, 2));
        Flat(c, straw, Palette.PINK, 3);
    }

    public static void MelonPop(ICanvas c, RecipeLook look)
    {
        Stick(c, 100, 130, 52);
        var slice = new Figure().MoveTo(100, 22).LineTo(164, 134).QuadTo(100, 156, 36, 134).Close();
        Shape(c, slice, look.main);
        c.Save();
        c.Clip(slice);
        // Retraces the wedge's curved bottom edge. The clip removes the lower half of the 22-wide
        // stroke, leaving a rind 11 thick.
        c.Stroke(new Figure().MoveTo(36, 134).QuadTo(100, 156, 164, 134), look.accent, 22);
        // The pale layer lies 8 to 9 units higher and is 7 wide, so it covers the border between
        // rind and flesh.
        c.Stroke(new Figure().MoveTo(36, 126).QuadTo(100, 146, 164, 126), Ink.Hex("E9FFD6"), 7);
        c.Restore();
        c.Stroke(slice, Palette.OUTLINE, OUTLINE_WIDTH);
        var dice = new Dice(4);
        for (int i = 0; i < 7; i++)
        {
            // Rows start at y = 60, 80 and 100. Scaling the sideways step by y / 110 narrows the
            // spread towards the tip: at y = 60 the first seed lands at x = 80.4, just inside the
            // wedge, whose edge is at about 78.3 there. x uses the jittered y, so y must be
            // computed first.
            float y = 60 + (i % 3) * 20 + dice.Range(-3, 3), x = 100 + (i - 3) * 12 * (y / 110);
            Garnish.Seed(c, x, y, 4f, 1.2f, Ink.Hex("2A1A12"));
        }
    }

    public static void MountainPop(ICanvas c, RecipeLook look)
    {
        Stick(c, 100, 134, 50);
        var peak = new Figure().MoveTo(40, 146).LineTo(84, 46).QuadTo(100, 24, 116, 46).LineTo(160, 146).QuadTo(100, 156, 40, 146).Close();
        Shape(c, peak, look.main);
        c.Save();
        c.Clip(peak);
        var snow = new Figure().MoveTo(60, 80).LineTo(140, 80).LineTo(132, 90).LineTo(118, 82).LineTo(106, 96).LineTo(94, 84).LineTo(80, 94).LineTo(68, 84).Close();
        // The cap is a rectangle down to y = 82 plus a jagged piece starting at 80; the 2 units of
        // overlap prevent a gap between them. Both are wider than the peak at their height and
        // depend on the clip.
        c.Fill(Figure.Rect(40, 20, 120, 62), Color.white);
        c.Fill(snow, Color.white);
        // The slanting streaks end at y = 96, the level of the deepest point of the snow, so they
        // stay on the coloured slope.
        for (int i = 0; i < 4; i++) c.Stroke(Figure.Line(50 + i * 30, 150, 80 + i * 30, 96), look.main.Lighter(0.35f), 5);
        c.Restore();
        c.Stroke(peak, Palette.OUTLINE, OUTLINE_WIDTH);
        Garnish.Scatter(c, Figure.Ellipse(100, 122, 44, 16), 8, 3, (px, py, i, d) => Garnish.Salt(c, px, py, 4, d.Range(0, 1.5f)));
    }

    public static void Smoothie(ICanvas c, RecipeLook look)
    {
        var glass = Shapes.Trapezoid(100, 50, 104, 166, 78);
        var straw = Figure.Polygon(V(112, 56), V(122, 56), V(140, 8), V(130, 6));
        // The straw comes before the glass, so the glass covers its foot below y = 50 and it seems
        // to stand inside.
        Flat(c, straw, Palette.RED.Lighter(0.2f), 3.5f);
        c.Shadow(glass, Palette.SHADOW, 12, V(0, 5));
        c.Fill(glass, GLASS);
        c.Save();
        c.Clip(glass);
        // The gradient runs from a lighter drink at y = 66 to a darker one at 170, just past the
        // foot of the glass at 166.
        c.Fill(Figure.Rect(40, 66, 120, 110), new LinearGradientBrush(V(0, 66), V(0, 170), look.main.Lighter(0.2f), look.main.Darker(0.15f)));
        // The wavy froth is centred on the top of the drink and hides its straight edge.
        c.Fill(Shapes.Wavy(100, 66, 60, 8, 0.1f, 8), look.main.Lighter(0.55f));
        c.Fill(Figure.Ellipse(70, 114, 7, 36), Color.white.WithAlpha(0.45f));
        c.Restore();
        c.Stroke(glass, Palette.OUTLINE, OUTLINE_WIDTH);
        c.Stroke(Figure.Line(48, 50, 152, 50), Palette.OUTLINE, OUTLINE_WIDTH);
        // The garnish goes on last and hangs at the left end of the rim, around (60, 50), away
        // from the straw on the right. A topping without a case leaves the rim bare.
        switch (look.topping)
        {
            case Topping.CitrusSlice: Garnish.CitrusSlice(c, 58, 52, 18, look.accent); break;
            case Topping.Apple: Garnish.AppleSlice(c, 62, 52, 18, look.accent); break;
            case Topping.Cherry: Garnish.Cherry(c, 64, 48, 11); break;
            case Topping.Leaves: Garnish.Leaf(c, 64, 52, 44, 30, 9, look.accent.Darker(0.2f)); Garnish.Leaf(c, 64, 52, 82, 28, 9, look.accent.Darker(0.1f)); break;
            case Topping.Berries: Garnish.Berry(c, 58, 48, 9, look.accent); Garnish.Berry(c, 76, 44, 8, look.accent.Lighter(0.2f)); break;
        }
    }

    /// <summary>A shop pan of gelato heaped in swirled waves, with a flat paddle standing in it.</summary>
    public static void Gelato(ICanvas c, RecipeLook look)
    {
        var steel = Ink.Hex("C9D3DE");
        var paddle = new Figure().MoveTo(128, 22).LineTo(138, 24).LineTo(132, 62).LineTo(146, 66).LineTo(136, 100).LineTo(112, 94).LineTo(122, 60).Close();
        // The paddle is painted first, so the mound buries its lower part and it seems to stand in
        // the gelato.
        Shape(c, paddle, steel.Lighter(0.2f), 4, shadow: false);
        var back = Figure.Polygon(V(42, 96), V(158, 96), V(172, 116), V(28, 116));
        // The pan comes in two parts: this back wall goes behind the mound, and the front wall,
        // painted after the toppings, covers the mound's lower edge.
        Shape(c, back, steel.Darker(0.15f), OUTLINE_WIDTH, highlight: false);
        var mound = new Figure().MoveTo(30, 118).CubicTo(24, 92, 44, 70, 62, 80).CubicTo(70, 56, 100, 52, 108, 72)
            .CubicTo(120, 58, 150, 60, 150, 84).CubicTo(168, 82, 178, 104, 170, 118).Close();
        Shape(c, mound, look.main);
        c.Save();
        c.Clip(mound);
        // Ridges left by the paddle.
        c.Stroke(new Figure().MoveTo(36, 104).QuadTo(60, 84, 84, 100).QuadTo(108, 114, 132, 96).QuadTo(150, 84, 168, 104), look.main.Darker(0.18f), 4);
        c.Stroke(new Figure().MoveTo(52, 86).QuadTo(74, 70, 96, 84).QuadTo(118, 96, 142, 78), look.main.Lighter(0.3f), 4);
        c.Restore();
        c.Stroke(mound, Palette.OUTLINE, OUTLINE_WIDTH);
        // The toppings lie on a flat ellipse across the upper mound, reaching down to y = 98 and
        // so staying above the front wall.
        Toppings.OnSurface(c, look, Figure.Ellipse(100, 86, 44, 12), 12);
        var front = Figure.Polygon(V(26, 114), V(174, 114), V(164, 164), V(36, 164));
        Shape(c, front, steel);
        // The lip spans y 110 to 120 and covers the seam where the front wall begins at 114. Fill
        // and stroke repeat the same four corners, so change both together.
        c.Fill(Figure.Polygon(V(24, 110), V(176, 110), V(175, 120), V(25, 120)), steel.Lighter(0.4f));
        c.Stroke(Figure.Polygon(V(24, 110), V(176, 110), V(175, 120), V(25, 120)), Palette.OUTLINE, 4);
        // The flavour tag clipped to the pan.
        Shape(c, Figure.RoundRect(72, 130, 56, 24, 6), look.accent, 4, shadow: false);
        c.Fill(Figure.RoundRect(80, 138, 40, 4, 2), Color.white.WithAlpha(0.8f));
        c.Fill(Figure.RoundRect(86, 145, 28, 3, 1.5f), Color.white.WithAlpha(0.6f));
    }

    /// <summary>
    /// A stand-alone picture, a covered dish with a question mark; it reads only look.main, so
    /// topping and accent have no effect. The base goes first and the dome overlaps it by 4 units,
    /// leaving no gap between them.
    /// </summary>
    public static void Unknown(ICanvas c, RecipeLook look)
    {
        var cloche = new Figure().MoveTo(30, 140).CubicTo(30, 60, 170, 60, 170, 140).Close();
        Shape(c, Figure.RoundRect(20, 136, 160, 18, 9), Ink.Hex("D8DEE6"));
        Shape(c, cloche, look.main);
        Shape(c, Figure.Circle(100, 62, 10), look.main.Lighter(0.2f), 5, shadow: false);
        Glyphs.QuestionMark(c, 100, 112, 34, Color.white);
    }

    public static System.Numerics.Vector2 V(float x, float y) => new(x, y);
}
