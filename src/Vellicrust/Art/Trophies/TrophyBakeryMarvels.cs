/*
 * Paints one trophy per call: Paint picks a private method by ID, and that method draws the whole
 * picture in fixed coordinates laid out around x = 80. Pictures are built back to front, so later
 * calls hide the joins and rough edges of earlier ones, and reordering them changes the result.
 * Clips and rotations sit between Save and Restore, which keeps them from leaking into later parts
 * or the caller's canvas. Where a clipped fill runs over an outline, that outline is stroked again
 * afterwards.
 */
using Vellicrust.Art.Icons;
using Vellicrust.Platform;
using static Vellicrust.Art.Toon;
using static Vellicrust.Art.Trophies.TrophyStand;

namespace Vellicrust.Art.Trophies;

/// <summary>Trophies 15 … 21: the pistachio princess, the gingerbread man, the bread knife, the disaster donut, the martian muffin, the dinner gum and the chameleon spice.</summary>
public static class TrophyBakeryMarvels
{
    private static readonly Color SHELL = Ink.Hex("E3CFA2");
    private static readonly Color GINGER = Ink.Hex("C4773A");

    public static void Paint(ICanvas c, int trophyID)
    {
        switch (trophyID)
        {
            case 16: GingerbreadMan(c); break;
            case 17: Breadknife(c); break;
            case 18: DonutOfDisaster(c); break;
            case 19: MartianMuffin(c); break;
            case 20: DinnerGum(c); break;
            case 21: ChameleonSpice(c); break;
            // ID 15 has no case of its own and lands here, as does any ID outside 16 to 21. A new
            // trophy without a case would therefore appear as the princess instead of failing.
            default: PistachioPrincess(c); break;
        }
    }

    private static void PistachioPrincess(ICanvas c)
    {
        Glow(c, 80, 80, 52, Palette.PISTACHIO);
        Shape(c, Figure.Ellipse(80, 86, 28, 38), Palette.PISTACHIO, LINE);
        // The shell, cracked open around her like a gown.
        var gown = new Figure().MoveTo(46, 92).CubicTo(44, 130, 116, 130, 114, 92).QuadTo(98, 104, 80, 96).QuadTo(62, 104, 46, 92).Close();
        // Painted over the body, whose lower half it hides; the two dips in its upper edge leave
        // the face free.
        Shape(c, gown, SHELL, LINE, shadow: false);
        c.Stroke(new Figure().MoveTo(80, 100).QuadTo(78, 112, 80, 124), SHELL.Darker(0.3f), 2.5f);
        Eyes(c, 80, 76, 18, 3.2f);
        // Side is -1 and then 1, which mirrors the brow and the cheek about x = 80: the brows
        // start at x = 69 and 91.
        for (int side = -1; side <= 1; side += 2)
        {
            Line(c, Figure.Line(80 + side * 11, 71, 80 + side * 15, 67), 2f);
            c.Fill(Figure.Circle(80 + side * 15, 84, 3.5f), Palette.STRAWBERRY.WithAlpha(0.6f));
        }
        Smile(c, 80, 84, 9);
        // The body's top is at y = 48 and the crown's base at 56, so the crown has to come after
        // it. The three beads below are centred one unit above its tips.
        var crown = Figure.Polygon(V(62, 56), V(62, 38), V(71, 48), V(80, 32), V(89, 48), V(98, 38), V(98, 56));
        Shape(c, crown, Palette.GOLD, 4f, shadow: false);
        Garnish.Gem(c, 80, 49, 5, Palette.PINK);
        c.Fill(Figure.Circle(62, 37, 3), Palette.GOLD.Lighter(0.4f));
        c.Fill(Figure.Circle(98, 37, 3), Palette.GOLD.Lighter(0.4f));
        c.Fill(Figure.Circle(80, 31, 3), Palette.GOLD.Lighter(0.4f));
    }

    private static void GingerbreadMan(ICanvas c)
    {
        var head = Figure.Circle(80, 40, 20);
        // Head, trunk, arms and legs go into a single call as overlapping parts. The capsules run
        // from shoulder or hip outwards, and the right arm ends at y = 48, above its shoulder at
        // 70, so it is raised.
        Merged(c, GINGER, LINE / 2, head, Shapes.Capsule(80, 60, 80, 96, 22),
            Shapes.Capsule(62, 70, 38, 80, 9), Shapes.Capsule(98, 70, 120, 48, 9),
            Shapes.Capsule(70, 100, 58, 124, 10), Shapes.Capsule(90, 100, 102, 124, 10));
        c.Save();
        // Shifts the highlight's centre from (72, 30) to (69.5, 27).
        c.Translate(-2.5f, -3);
        Highlight(c, 72, 30, 8, 4);
        c.Restore();
        var icing = Color.white;
        // One icing zigzag for each limb, placed by hand near the ends of the capsules above;
        // moving a limb means moving its zigzag.
        c.Stroke(Figure.Polyline(V(40, 74), V(43, 82), V(46, 73), V(49, 82)), icing, 2.5f);
        c.Stroke(Figure.Polyline(V(112, 46), V(118, 52), V(118, 44), V(124, 50)), icing, 2.5f);
        c.Stroke(Figure.Polyline(V(52, 118), V(56, 124), V(60, 117), V(64, 124)), icing, 2.5f);
        c.Stroke(Figure.Polyline(V(96, 117), V(100, 124), V(104, 117), V(108, 124)), icing, 2.5f);
        Eyes(c, 80, 36, 14, 3);
        c.Stroke(new Figure().MoveTo(71, 46).QuadTo(80, 54, 89, 46), icing, 3f);
        // Dressed for his job at the door: a bow tie and candy buttons.
        Flat(c, Figure.Polygon(V(80, 63), V(68, 56), V(68, 70)), Palette.RED, 2.5f);
        Flat(c, Figure.Polygon(V(80, 63), V(92, 56), V(92, 70)), Palette.RED, 2.5f);
        // The knot covers the point (80, 63) where the two triangles meet.
        Flat(c, Figure.Circle(80, 63, 3.5f), Palette.RED.Darker(0.2f), 2f);
        Flat(c, Figure.Circle(80, 78, 4.5f), Palette.LIME, 2f);
        Flat(c, Figure.Circle(80, 92, 4.5f), Palette.BUBBLEGUM, 2f);
    }

    private static void Breadknife(ICanvas c)
    {
        var loaf = new Figure().MoveTo(32, 128).CubicTo(28, 88, 132, 88, 128, 128).Close();
        Shape(c, loaf, Palette.DOUGH, LINE);
        // Three slashes, 22 units apart, starting at x = 50, 72 and 94.
        for (int i = 0; i < 3; i++) c.Stroke(new Figure().MoveTo(50 + i * 22, 112).QuadTo(58 + i * 22, 104, 66 + i * 22, 102), Palette.CRUST, 3f);
        Glow(c, 80, 56, 50, Palette.LEMON);
        c.Save();
        // The knife is laid out horizontally, handle on the left, and tilted as a whole by half a
        // radian, about 29 degrees, around (80, 60).
        c.Rotate(-0.5f, 80, 60);
        var blade = new Figure().MoveTo(54, 54);
        // Each step adds one tooth 8 units wide: the curve dips towards y = 70 and returns to 66.
        // The last one ends at x = 126, from where the path rounds the tip and runs back along the
        // straight spine.
        for (int i = 0; i < 9; i++) blade.QuadTo(58 + i * 8, 70, 62 + i * 8, 66);
        blade.LineTo(132, 62).QuadTo(136, 54, 128, 52).LineTo(54, 52).Close();
        Shape(c, blade, Ink.Hex("DDE4EC"), LINE);
        c.Fill(Figure.RoundRect(60, 55, 60, 3, 1.5f), Color.white.WithAlpha(0.8f));
        // The guard spans x = 48 to 56 and overlaps both the blade, which starts at 54, and the
        // handle, which ends at 50, so no gap can show between them.
        Shape(c, Figure.RoundRect(48, 48, 8, 22, 3), Palette.GOLD, 4f, shadow: false, highlight: false);
        Shape(c, Figure.RoundRect(14, 52, 36, 14, 7), Palette.CHOCOLATE.Lighter(0.2f), LINE, shadow: false);
        c.Fill(Figure.Circle(24, 59, 2.2f), Palette.GOLD);
        c.Fill(Figure.Circle(38, 59, 2.2f), Palette.GOLD);
        c.Restore();
        // Placed after Restore, in unrotated coordinates. The blade's tip near (132, 57) turns to
        // about (124, 32), so a change of the angle means moving the sparkle by hand.
        IconArt.Sparkle(c, 124, 30, 10);
    }

    private static void DonutOfDisaster(ICanvas c)
    {
        // A fizzing fuse, as if it might go off at any bite.
        var fuse = new Figure().MoveTo(80, 56).QuadTo(82, 38, 100, 32).QuadTo(112, 28, 114, 18);
        // The same path is stroked twice; the narrower light line leaves a dark rim of 2 units on
        // either side.
        c.Stroke(fuse, Palette.OUTLINE, 7f);
        c.Stroke(fuse, Palette.CREAM.Darker(0.2f), 3f);
        Flat(c, Figure.Star(116, 16, 12, 5, 7), Palette.ORANGE, 2.5f);
        c.Fill(Figure.Star(116, 16, 6, 2.5f, 7), Palette.LEMON);
        // Drawn after the fuse, whose lower end at y = 56 lies just inside the ring's top edge at
        // 54 and is hidden by it.
        var ring = Shapes.Ring(80, 92, 42, 38, 14, 12);
        Shape(c, ring, Palette.DOUGH, LINE);
        var glaze = Shapes.Wavy(80, 88, 38, 32, 0.05f, 9);
        c.Save();
        // The ring's inner ellipse is wound the other way and stays a hole, so clipping to it
        // keeps the glaze out of the middle and inside the dough.
        c.Clip(ring);
        c.Fill(glaze, Palette.STRAWBERRY);
        c.Fill(Figure.Ellipse(66, 70, 14, 6), Color.white.WithAlpha(0.4f));
        c.Restore();
        c.Stroke(glaze, Palette.OUTLINE, 3f);
        // The glaze has covered the inner part of the outline around the hole, so this edge is
        // stroked again.
        c.Stroke(Figure.Ellipse(80, 92, 14, 12), Palette.OUTLINE, LINE);
        float[] xs = [56, 70, 98, 106, 62, 94, 80];
        float[] ys = [84, 66, 68, 90, 104, 108, 114];
        // Positions are paired by index, so xs and ys need equal lengths. The remainder wraps the
        // colours when there are more sprinkles than entries in the palette.
        for (int i = 0; i < xs.Length; i++) Garnish.Sprinkle(c, xs[i], ys[i], 4, i * 1.1f, Palette.SPRINKLES[i % Palette.SPRINKLES.Count]);
        // A bite already taken, and a crack running from it.
        c.Fill(Figure.Circle(120, 104, 9), Palette.OUTLINE);
        // The crack starts at (112, 100), just within the dark circle of radius 9, so the two join
        // up.
        c.Stroke(Figure.Polyline(V(112, 100), V(104, 96), V(108, 90), V(100, 86)), Palette.OUTLINE, 2.5f);
        Flat(c, Figure.Polygon(V(26, 40), V(40, 40), V(32, 54), V(42, 54), V(22, 78), V(28, 58), V(20, 58)), Palette.LEMON, 2.5f);
    }

    private static void MartianMuffin(ICanvas c)
    {
        var wrapper = Shapes.Trapezoid(80, 88, 78, 130, 58);
        Shape(c, wrapper, Palette.GRAPE, LINE);
        c.Save();
        c.Clip(wrapper);
        // The pleats are 11 units apart at the top and 8 at the bottom, following the taper of the
        // wrapper. The clip trims their ends to its edge.
        for (int i = -3; i <= 3; i++) c.Stroke(Figure.Line(80 + i * 11, 88, 80 + i * 8, 130), Palette.GRAPE.Darker(0.3f), 2.5f);
        c.Restore();
        for (int side = -1; side <= 1; side += 2)
        {
            var stalk = new Figure().MoveTo(80 + side * 12, 50).QuadTo(80 + side * 20, 30, 80 + side * 28, 22);
            c.Stroke(stalk, Palette.OUTLINE, 6f);
            c.Stroke(stalk, Palette.LIME.Darker(0.1f), 2.5f);
            Shape(c, Figure.Circle(80 + side * 28, 20, 6), Palette.LEMON, 3f, shadow: false);
        }
        // The dome follows the wrapper and the stalks: its lower edge, between y = 92 and 96,
        // covers the wrapper's rim at 88, and its upper outline meets the feet of the stalks.
        var top = new Figure().MoveTo(36, 92).CubicTo(26, 38, 134, 38, 124, 92).QuadTo(80, 100, 36, 92).Close();
        Shape(c, top, Palette.LIME, LINE, shadow: false);
        c.Fill(Figure.Ellipse(100, 60, 6, 4), Palette.LIME.Darker(0.2f));
        c.Fill(Figure.Ellipse(56, 80, 5, 3), Palette.LIME.Darker(0.2f));
        for (int side = -1; side <= 1; side += 2)
        {
            c.Fill(Figure.Ellipse(80 + side * 13, 70, 9, 11), Color.white);
            c.Stroke(Figure.Ellipse(80 + side * 13, 70, 9, 11), Palette.OUTLINE, 3f);
            c.Fill(Figure.Circle(80 + side * 12, 72, 5), Palette.OUTLINE);
            // The gleam is shifted by -1.5 in both eyes rather than mirrored, so the light seems
            // to come from one side. The pupils, at 12 against 13 for the eyeballs, look slightly
            // inwards.
            c.Fill(Figure.Circle(80 + side * 12 - 1.5f, 70, 1.8f), Color.white);
        }
        Smile(c, 80, 84, 12);
    }

    private static void DinnerGum(ICanvas c)
    {
        c.Save();
        // Everything up to the last Restore shares this tilt, so stick, toppings and wrapper stay
        // aligned.
        c.Rotate(-0.25f, 80, 80);
        // One stick, three courses: tomato soup, roast dinner and blueberry pie.
        var stick = Figure.RoundRect(60, 20, 40, 90, 5);
        // The red fill doubles as the first course: the bands below start at y = 46 and leave the
        // top 26 units uncovered.
        Shape(c, stick, Palette.RED, LINE);
        c.Save();
        c.Clip(stick);
        c.Fill(Figure.Rect(60, 46, 40, 26), Palette.CRUST);
        c.Fill(Figure.Rect(60, 72, 40, 40), Palette.BLUEBERRY);
        c.Fill(Figure.Rect(56, 20, 8, 90), Color.white.WithAlpha(0.3f));
        c.Restore();
        // The bands and the gleam ran over the inner half of the outline, so it is drawn again.
        c.Stroke(stick, Palette.OUTLINE, LINE);
        Flat(c, Figure.Circle(80, 33, 6), Palette.RED.Lighter(0.3f), 2f);
        c.Stroke(Figure.Line(78, 27, 82, 25), Palette.KIWI, 2.5f);
        Flat(c, Figure.Ellipse(80, 59, 9, 6), Palette.CRUST.Lighter(0.3f), 2f);
        Flat(c, Figure.Circle(76, 90, 4), Palette.BLUEBERRY.Lighter(0.35f), 1.5f);
        Flat(c, Figure.Circle(85, 92, 4), Palette.BLUEBERRY.Lighter(0.35f), 1.5f);
        Flat(c, Figure.Circle(80, 84, 4), Palette.BLUEBERRY.Lighter(0.35f), 1.5f);
        // The wrapper, peeled down to the bottom.
        var foil = Figure.Polygon(V(56, 96), V(104, 96), V(106, 128), V(54, 128));
        Shape(c, foil, Ink.Hex("D8DEE6"), LINE, shadow: false);
        Shape(c, Figure.RoundRect(52, 104, 56, 16, 3), Palette.GOLD, 4f, shadow: false, highlight: false);
        c.Fill(Figure.Circle(66, 112, 3), Palette.RED);
        c.Fill(Figure.Circle(80, 112, 3), Palette.CRUST);
        c.Fill(Figure.Circle(94, 112, 3), Palette.BLUEBERRY);
        Shape(c, Figure.Polygon(V(104, 96), V(124, 88), V(120, 104), V(106, 106)), Ink.Hex("D8DEE6"), 4f, shadow: false, highlight: false);
        c.Restore();
    }

    private static void ChameleonSpice(ICanvas c)
    {
        var jar = Figure.RoundRect(50, 58, 60, 72, 12);
        Shape(c, jar, Color.white.WithAlpha(0.9f), LINE);
        c.Save();
        c.Clip(jar);
        Color[] layers = [Palette.RED, Palette.ORANGE, Palette.LEMON, Palette.LIME, Palette.BLUE, Palette.GRAPE];
        // Each layer is filled from its curved top down to y = 140, so the highest has to go first
        // and each lower one then covers all but a band of about 10 units. Odd layers bulge more:
        // layer 1 has its ends at 118 and its middle at 111, layer 0 has 128 and 124. The clip
        // cuts off what sticks out of the jar.
        for (int i = layers.Length - 1; i >= 0; i--)
            c.Fill(new Figure().MoveTo(40, 128 - i * 10).QuadTo(80, 120 - i * 10 - (i % 2 * 6), 120, 128 - i * 10).LineTo(120, 140).LineTo(40, 140).Close(), layers[i]);
        c.Fill(Figure.RoundRect(56, 64, 8, 50, 4), Color.white.WithAlpha(0.45f));
        c.Restore();
        c.Stroke(jar, Palette.OUTLINE, LINE);
        // The lid reaches down to y = 62 and so covers the jar's upper edge at 58.
        Shape(c, Figure.RoundRect(46, 44, 68, 18, 6), Ink.Hex("C0C8D2"), LINE, shadow: false);
        for (int i = 0; i < 5; i++) c.Fill(Figure.Circle(60 + i * 10, 50, 1.8f), Palette.OUTLINE);
        // The chameleon on the lid, its colour never the same from head to tail.
        var skin = LinearGradientBrush.Horizontal(40, 124, Palette.PINK, Palette.LIME);
        var tail = new Figure().MoveTo(58, 40).QuadTo(40, 40, 38, 28).Arc(46, 26, 8, 8, MathF.PI, MathF.PI * 1.5f);
        // The tail starts at (58, 40), inside the body ellipse drawn later, which hides the joint.
        // Its plain pink matches the end of the skin gradient on that side.
        c.Stroke(tail, Palette.OUTLINE, 10f);
        c.Stroke(tail, Palette.PINK, 5f);
        Merged(c, skin, LINE / 2, Figure.Ellipse(80, 34, 26, 12), Figure.Ellipse(108, 28, 14, 10),
            Shapes.Capsule(66, 40, 62, 46, 3), Shapes.Capsule(94, 40, 98, 46, 3));
        c.Stroke(Figure.Polyline(V(62, 26), V(70, 22), V(78, 25), V(86, 22), V(94, 25)), Palette.OUTLINE.WithAlpha(0.5f), 2f);
        Flat(c, Figure.Circle(110, 25, 6), Color.white, 2.5f);
        c.Fill(Figure.Circle(112, 25, 3), Palette.OUTLINE);
        Line(c, new Figure().MoveTo(112, 34).QuadTo(118, 36, 122, 31), 2f);
    }
}
