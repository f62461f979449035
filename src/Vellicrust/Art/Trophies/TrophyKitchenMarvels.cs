/*
 * Paints one of seven kitchen-themed trophy pictures onto a canvas, chosen by number. Paint picks
 * a private method, and that method draws its whole picture from back to front, so moving a call
 * changes what is hidden. Parts that join rely on matching absolute coordinates, with y growing
 * downward. Where a pattern is clipped to a shape, the clip is undone before anything outside that
 * shape is drawn. The pictures share no state beyond the two colours at the top and the canvas
 * itself.
 */
using Vellicrust.Art.Icons;
using Vellicrust.Platform;
using static Vellicrust.Art.Toon;
using static Vellicrust.Art.Trophies.TrophyStand;

namespace Vellicrust.Art.Trophies;

/// <summary>Trophies 8 … 14: the silver hen, the golden eggbeater, the crock pot, the ancient starter, two ice creams and the moon cow.</summary>
public static class TrophyKitchenMarvels
{
    /// <summary>
    /// Feathers, wing, belly shade and egg are lighter or darker steps of this tone, so the hen
    /// changes colour as a whole.
    /// </summary>
    private static readonly Color SILVER = Ink.Hex("C9D1DB");
    private static readonly Color STONE = Ink.Hex("8C8C88");

    /// <summary>
    /// Number 8 is served by default, together with any ID outside 9 to 14, so an unknown trophy
    /// shows the hen rather than failing.
    /// </summary>
    public static void Paint(ICanvas c, int trophyID)
    {
        switch (trophyID)
        {
            case 9: GoldenEggbeater(c); break;
            case 10: CrockPot(c); break;
            case 11: StoneAgeSourdough(c); break;
            case 12: IceCreamOfYouth(c); break;
            case 13: MysterySundae(c); break;
            case 14: MoonCow(c); break;
            default: SilverHen(c); break;
        }
    }

    private static void SilverHen(ICanvas c)
    {
        Shape(c, Figure.Ellipse(80, 122, 54, 11), Palette.CARAMEL.Darker(0.2f), LINE, highlight: false);
        // The term i % 2 * 4 alternates the slant of the straws: for i = 0 the line falls from y
        // 118 to 124, for i = 1 it rises from 122 to 120.
        for (int i = 0; i < 7; i++) c.Stroke(Figure.Line(34 + i * 14, 118 + i % 2 * 4, 46 + i * 14, 124 - i % 2 * 4), Palette.CARAMEL.Lighter(0.2f), 2.5f);
        Merged(c, SILVER.Darker(0.1f), LINE / 2,
            Shapes.Leaf(48, 92, 26, 56, 8), Shapes.Leaf(50, 94, 22, 72, 8), Shapes.Leaf(52, 98, 32, 46, 7));
        Merged(c, Palette.RED, LINE / 2, Figure.Circle(100, 46, 6), Figure.Circle(108, 44, 6), Figure.Circle(115, 48, 5), Figure.Ellipse(120, 74, 4, 7));
        // Body and head go on after the tail, comb and wattle, so they cover the roots of those
        // parts and only the outer ends show.
        Merged(c, SILVER, LINE / 2, Figure.Ellipse(78, 98, 38, 26), Figure.Circle(108, 64, 15));
        Highlight(c, 68, 82, 14, 5);
        c.Save();
        // The shading ellipse reaches down to y 134 and the body only to 124; the clip cuts it to
        // a shadow along the belly.
        c.Clip(Figure.Ellipse(78, 98, 38, 26));
        c.Fill(Figure.Ellipse(88, 122, 40, 12), SILVER.Darker(0.18f));
        c.Restore();
        var wing = new Figure().MoveTo(60, 94).QuadTo(78, 82, 98, 96).QuadTo(84, 114, 64, 104).Close();
        Flat(c, wing, SILVER.Darker(0.08f), 3f);
        c.Stroke(new Figure().MoveTo(70, 100).QuadTo(80, 96, 90, 100), SILVER.Darker(0.3f), 2f);
        Flat(c, Figure.Polygon(V(120, 60), V(132, 65), V(120, 70)), Palette.ORANGE, 2.5f);
        Eyes(c, 110, 60, 0, 2.8f);
        // One of her silver eggs.
        Shape(c, Figure.Ellipse(124, 112, 10, 13), SILVER.Lighter(0.2f), 4f);
    }

    private static void GoldenEggbeater(ICanvas c)
    {
        var gold = Palette.GOLD;
        for (int side = -1; side <= 1; side += 2)
        {
            var loop = Figure.Ellipse(80 + side * 9, 108, 11, 20);
            // The same loop is stroked twice, wide and dark, then narrow and gold, which leaves (8
            // - 3.5) / 2 = 2.25 of outline on either side. The loops are centred at x 71 and 89
            // and overlap between 78 and 82, where the second passes over the first.
            c.Stroke(loop, Palette.OUTLINE, 8f);
            c.Stroke(loop, gold.Darker(0.1f), 3.5f);
        }
        Shape(c, Figure.RoundRect(75, 36, 10, 66, 4), gold.Darker(0.05f), 4f, shadow: false, highlight: false);
        Shape(c, Shapes.Capsule(80, 16, 80, 38, 8), Palette.CHERRY, LINE);
        // The crank wheel, spinning fast enough to whistle.
        var wheel = Figure.Circle(98, 66, 20);
        Shape(c, wheel, gold, LINE);
        c.Stroke(Figure.Circle(98, 66, 13), gold.Darker(0.3f), 2.5f);
        for (int i = 0; i < 4; i++)
        {
            // Each line runs right through the hub, so four lines at steps of 45 degrees make
            // eight spokes; a fifth would repeat the first.
            float a = i * MathF.PI / 4;
            c.Stroke(Figure.Line(98 - 13 * MathF.Cos(a), 66 - 13 * MathF.Sin(a), 98 + 13 * MathF.Cos(a), 66 + 13 * MathF.Sin(a)), gold.Darker(0.3f), 2.5f);
        }
        Flat(c, Figure.Circle(98, 66, 4), gold.Lighter(0.3f), 2.5f);
        Shape(c, Shapes.Capsule(98, 66, 124, 56, 3.5f), gold.Darker(0.1f), 3.5f, shadow: false, highlight: false);
        Shape(c, Shapes.Capsule(124, 56, 132, 46, 5), Palette.CHERRY, 3.5f, shadow: false);
        c.Stroke(new Figure().Arc(98, 66, 30, 30, -2.6f, 1.2f), Color.white.WithAlpha(0.85f), 3.5f);
        c.Stroke(new Figure().Arc(98, 66, 30, 30, 0.5f, 1.0f), Color.white.WithAlpha(0.85f), 3.5f);
        Dash(c, 46, 98, 60, 98);
        Dash(c, 42, 110, 58, 110);
        Dash(c, 102, 104, 118, 104);
        Dash(c, 104, 116, 120, 116);
    }

    private static void CrockPot(ICanvas c)
    {
        var body = Ink.Hex("E8643A");
        Shape(c, Shapes.Capsule(26, 88, 38, 88, 6), Palette.OUTLINE.Lighter(0.2f), 4f, shadow: false, highlight: false);
        Shape(c, Shapes.Capsule(122, 88, 134, 88, 6), Palette.OUTLINE.Lighter(0.2f), 4f, shadow: false, highlight: false);
        Shape(c, Figure.RoundRect(32, 70, 96, 60, 20), body, LINE);
        // The lid's curve peaks at a quarter of 72 plus three quarters of 46, which is y 52.5. The
        // knob spans y 42 to 54 and so overlaps the top of the lid without a gap.
        Shape(c, new Figure().MoveTo(34, 72).CubicTo(40, 46, 120, 46, 126, 72).Close(), body.Lighter(0.15f), LINE, shadow: false);
        Shape(c, Figure.RoundRect(72, 42, 16, 12, 5), Palette.OUTLINE.Lighter(0.2f), 4f, shadow: false);
        // Its clock: always just in time.
        Shape(c, Figure.Circle(80, 100, 19), Color.white, 4f, shadow: false);
        for (int i = 0; i < 12; i++)
        {
            // Twelve dots at steps of 30 degrees, starting at the right. Every third one is
            // larger, which marks the right, bottom, left and top of the dial.
            float a = i * MathF.Tau / 12;
            c.Fill(Figure.Circle(80 + 14.5f * MathF.Cos(a), 100 + 14.5f * MathF.Sin(a), i % 3 == 0 ? 1.8f : 1f), Palette.OUTLINE);
        }
        Line(c, new Figure().MoveTo(80, 88).LineTo(80, 100).LineTo(89, 104), 3f);
        c.Fill(Figure.Circle(80, 100, 2.5f), Palette.RED);
        Wisp(c, 62, 50, 26, Color.white.WithAlpha(0.85f));
        Wisp(c, 98, 48, 30, Color.white.WithAlpha(0.85f));
    }

    private static void StoneAgeSourdough(ICanvas c)
    {
        // A bone leaning on a stone crock of starter that has been bubbling since the Stone Age.
        c.Save();
        c.Rotate(0.5f, 120, 90);
        Merged(c, Palette.CREAM, LINE / 2, Shapes.Capsule(120, 56, 120, 122, 5),
            Figure.Circle(114, 54, 7), Figure.Circle(126, 54, 7), Figure.Circle(114, 124, 7), Figure.Circle(126, 124, 7));
        c.Restore();
        var dough = Shapes.Blob(78, 64, 40, 26, 0.08f, 11, 12);
        Shape(c, dough, Palette.CREAM.Darker(0.04f), LINE);
        Merged(c, Palette.CREAM.Darker(0.04f), LINE / 2, Shapes.Capsule(48, 70, 46, 92, 6), Shapes.Capsule(104, 72, 106, 86, 5));
        Garnish.Bubble(c, 64, 52, 6);
        Garnish.Bubble(c, 96, 48, 4.5f);
        Garnish.Bubble(c, 86, 30, 5);
        Garnish.Bubble(c, 100, 22, 3);
        // These rings repeat the centre and radius of the bubbles above, so a bubble and its ring
        // have to be changed together.
        c.Stroke(Figure.Circle(64, 52, 6), Palette.CREAM.Darker(0.25f), 1.5f);
        c.Stroke(Figure.Circle(96, 48, 4.5f), Palette.CREAM.Darker(0.25f), 1.5f);
        c.Stroke(Figure.Circle(86, 30, 5), Palette.CREAM.Darker(0.25f), 1.2f);
        var crock = Figure.Polygon(V(36, 76), V(60, 72), V(92, 74), V(122, 78), V(116, 112), V(106, 130), V(52, 130), V(42, 112));
        // The crock is painted over the dough and hides what lies below its rim, so the dough
        // looks as if it swells out of it.
        Shape(c, crock, STONE, LINE);
        c.Stroke(Figure.Polyline(V(56, 86), V(62, 96), V(58, 104)), STONE.Darker(0.35f), 2.5f);
        c.Stroke(Figure.Polyline(V(100, 96), V(94, 106), V(100, 116)), STONE.Darker(0.35f), 2.5f);
        Eyes(c, 80, 96, 20, 3.5f);
        Flat(c, Figure.Ellipse(80, 112, 7, 5), Palette.CHERRY.Darker(0.2f), 2.5f);
    }

    private static void IceCreamOfYouth(ICanvas c)
    {
        Glow(c, 80, 50, 44, Palette.SKY);
        // A fountain of youth springing from the top.
        for (int side = -1; side <= 1; side += 2)
        {
            var arc = new Figure().MoveTo(80, 30).QuadTo(80 + side * 30, 6, 80 + side * 46, 44);
            c.Stroke(arc, Palette.BLUE.Darker(0.1f), 6f);
            c.Stroke(arc, Palette.SKY.Lighter(0.4f), 3f);
            Flat(c, Shapes.Heart(80 + side * 46, 50, 8), Palette.SKY, 2f);
        }
        var cone = Figure.Polygon(V(54, 80), V(106, 80), V(80, 130));
        Shape(c, cone, Palette.DOUGH, LINE);
        c.Save();
        c.Clip(cone);
        for (int i = -3; i <= 3; i++)
        {
            // The two sets of lines mirror each other about x 80, the cone's axis: 60 + 10i pairs
            // with 100 - 10i. They start between x 30 and 130, wider than the cone's 54 to 106, so
            // the clip trims them and the cone is outlined again afterwards.
            c.Stroke(Figure.Line(60 + i * 10, 80, 90 + i * 10, 130), Palette.CRUST, 2f);
            c.Stroke(Figure.Line(100 - i * 10, 80, 70 - i * 10, 130), Palette.CRUST, 2f);
        }
        c.Restore();
        c.Stroke(cone, Palette.OUTLINE, LINE);
        Shape(c, Shapes.Wavy(80, 72, 28, 16, 0.06f, 9), Palette.MINT, LINE);
        Shape(c, Shapes.Wavy(80, 50, 22, 15, 0.06f, 8), Palette.STRAWBERRY.Lighter(0.3f), LINE, shadow: false);
        Eyes(c, 80, 52, 14, 2.6f);
        Smile(c, 80, 57, 8);
        c.Fill(Figure.Circle(68, 58, 3), Palette.STRAWBERRY.WithAlpha(0.6f));
        c.Fill(Figure.Circle(92, 58, 3), Palette.STRAWBERRY.WithAlpha(0.6f));
    }

    private static void MysterySundae(ICanvas c)
    {
        var glass = new Figure().MoveTo(38, 70).LineTo(122, 70).QuadTo(118, 100, 88, 104).LineTo(72, 104).QuadTo(42, 100, 38, 70).Close();
        Shape(c, Figure.RoundRect(75, 102, 10, 18, 2), Color.white.WithAlpha(0.9f), 4f, shadow: false, highlight: false);
        Shape(c, Figure.Ellipse(80, 124, 28, 7), Color.white.WithAlpha(0.95f), LINE, highlight: false);
        Shape(c, Figure.Circle(58, 64, 16), Palette.CHOCOLATE.Lighter(0.15f), LINE, shadow: false);
        Shape(c, Figure.Circle(102, 64, 16), Palette.PISTACHIO, LINE, shadow: false);
        Shape(c, Figure.Circle(80, 52, 18), Palette.STRAWBERRY.Lighter(0.25f), LINE, shadow: false);
        Garnish.Dollop(c, 80, 36, 14, Palette.ICING);
        Garnish.Cherry(c, 82, 22, 6);
        // The bowl is drawn over the scoops, so their lower parts disappear behind its rim at y 70
        // and they seem to sit inside.
        Shape(c, glass, Ink.Hex("BFE6FF"), LINE);
        c.Save();
        c.Clip(glass);
        // The sauce rectangle runs to y 108 while the bowl ends at 104; the clip gives it the
        // bowl's curved sides and bottom.
        c.Fill(Figure.Rect(38, 84, 84, 24), Palette.STRAWBERRY.WithAlpha(0.45f));
        c.Restore();
        Highlight(c, 54, 78, 8, 3);
        // Which flavour this Sunday? Nobody knows.
        Shape(c, Figure.RoundRect(46, 12, 4, 62, 2), Palette.CREAM.Darker(0.1f), 3f, shadow: false, highlight: false);
        Shape(c, new Figure().MoveTo(46, 12).LineTo(8, 26).LineTo(46, 42).Close(), Palette.GRAPE, 3.5f, shadow: false, highlight: false);
        Glyphs.QuestionMark(c, 32, 25, 14, Palette.LEMON);
    }

    private static void MoonCow(ICanvas c)
    {
        const float A = MathF.PI / 6;
        // The outer arc starts at 210 degrees and sweeps 240 degrees back through the bottom to
        // -30 degrees. Its tips lie at 80 ± 44 cos 30°, about 80 ± 38, and at y 84 - 22 = 62. That
        // is where the inner arc, centred at (80, 62) with radius 38, begins and ends, so a change
        // to one arc or to A means recalculating the other.
        var moon = new Figure().Arc(80, 84, 44, 44, MathF.PI + A, -(MathF.PI + 2 * A)).Arc(80, 62, 38, 38, 0, MathF.PI).Close();
        Glow(c, 80, 84, 62, Palette.LEMON);
        Shape(c, moon, Palette.LEMON, LINE);
        c.Fill(Figure.Circle(58, 112, 4), Palette.LEMON.Darker(0.15f));
        c.Fill(Figure.Circle(110, 108, 3), Palette.LEMON.Darker(0.15f));
        c.Fill(Figure.Circle(96, 120, 2.5f), Palette.LEMON.Darker(0.15f));
        c.Save();
        // With these row-vector matrices the left factor acts first: points shrink to 0.8 around
        // (80, 84), then rise by 10. The body centre (76, 88) lands at (76.8, 77.2). Swapping the
        // factors would lift the cow by only 8.
        c.Transform(System.Numerics.Matrix3x2.CreateScale(0.8f, 0.8f, new System.Numerics.Vector2(80, 84)) * System.Numerics.Matrix3x2.CreateTranslation(0, -10));
        // She sits in the moon's cradle, legs dangling over the edge.
        Shape(c, Shapes.Capsule(66, 96, 62, 118, 4.5f), Color.white, 4f, shadow: false, highlight: false);
        Shape(c, Shapes.Capsule(90, 96, 94, 118, 4.5f), Color.white, 4f, shadow: false, highlight: false);
        c.Fill(Figure.RoundRect(57, 114, 10, 8, 3), Palette.OUTLINE);
        c.Fill(Figure.RoundRect(89, 114, 10, 8, 3), Palette.OUTLINE);
        var body = Figure.Ellipse(76, 88, 28, 19);
        Shape(c, body, Color.white, LINE);
        // This inner Save holds just the clip for the spots. Its Restore drops the clip but keeps
        // the scaling that the head, legs and tail depend on.
        c.Save();
        c.Clip(body);
        c.Fill(Shapes.Blob(62, 80, 10, 8, 0.2f, 3), Palette.OUTLINE);
        c.Fill(Shapes.Blob(88, 96, 9, 7, 0.2f, 5), Palette.OUTLINE);
        c.Restore();
        Merged(c, Palette.LEMON.Lighter(0.3f), 2.5f, new Figure().MoveTo(94, 50).QuadTo(90, 40, 96, 36).QuadTo(96, 44, 100, 50).Close(),
            new Figure().MoveTo(118, 50).QuadTo(122, 40, 116, 36).QuadTo(116, 44, 112, 50).Close());
        // The head is centred at x 106, the axis about which the horns above are mirrored, so
        // horns, ears and face move together.
        Merged(c, Color.white, LINE / 2, Figure.Circle(106, 62, 15), Figure.Ellipse(90, 56, 7, 4), Figure.Ellipse(122, 56, 7, 4));
        c.Fill(Shapes.Blob(112, 54, 6, 5, 0.2f, 7), Palette.OUTLINE);
        Eyes(c, 106, 60, 12, 2.4f);
        Flat(c, Figure.Ellipse(107, 71, 11, 7), Palette.STRAWBERRY.Lighter(0.35f), 3f);
        c.Fill(Figure.Circle(103, 71, 1.6f), Palette.OUTLINE);
        c.Fill(Figure.Circle(111, 71, 1.6f), Palette.OUTLINE);
        c.Stroke(new Figure().MoveTo(48, 86).QuadTo(38, 80, 40, 70), Palette.OUTLINE, 3f);
        // Ends the cow's scaling, so the stars below are placed and sized in plain canvas units.
        c.Restore();
        IconArt.StarShape(c, 30, 40, 7, Palette.LEMON, 2.5f);
        IconArt.StarShape(c, 136, 96, 5, Palette.LEMON, 2f);
    }
}
