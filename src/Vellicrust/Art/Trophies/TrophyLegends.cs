/*
 * Paints one of seven trophy pictures onto a canvas, chosen by number. Paint selects a private
 * method per picture, and two of those lean on helpers that draw a part at a given position: Bee
 * once, DogMug three times. Later calls cover earlier ones, so call order sets the depth. Other
 * parts use absolute coordinates with y growing downward and line up only through matching
 * numbers. Rotations and clips are wrapped in Save and Restore, nested where a clip is needed
 * inside a tilted picture.
 */
using Vellicrust.Art.Icons;
using Vellicrust.Platform;
using static Vellicrust.Art.Toon;
using static Vellicrust.Art.Trophies.TrophyStand;

namespace Vellicrust.Art.Trophies;

/// <summary>Trophies 1 … 7: the honey jar, the waffle iron, the caramel staff, the three-headed brew, the cookbook, the passport and the umbrella.</summary>
public static class TrophyLegends
{
    private static readonly Color HONEY = Ink.Hex("FFB627");
    private static readonly Color STEEL = Ink.Hex("9AA6B5");

    /// <summary>
    /// Number 1 falls to default, and so does an ID outside 2 to 7, so an unknown trophy gives the
    /// honey jar instead of an error.
    /// </summary>
    public static void Paint(ICanvas c, int trophyID)
    {
        switch (trophyID)
        {
            case 2: Waffleminator(c); break;
            case 3: StaffOfCaramels(c); break;
            case 4: ThreeHeadedBrew(c); break;
            case 5: Cookbook(c); break;
            case 6: Passport(c); break;
            case 7: Umbrella(c); break;
            default: HoneyJar(c); break;
        }
    }

    private static void HoneyJar(ICanvas c)
    {
        var jar = Figure.RoundRect(44, 62, 72, 68, 20);
        Shape(c, jar, HONEY, LINE);
        Flat(c, Figure.RoundRect(56, 86, 48, 28, 7), Palette.CREAM, 3f);
        var hex = new Figure();
        for (int i = 0; i < 6; i++)
        {
            // Corners lie 60 degrees apart, and the offset of 30 degrees stands the hexagon on a
            // point: i = 1 gives 90 degrees, the lowest corner at (80, 109). The first corner has
            // to open the path with MoveTo before LineTo can continue it.
            float a = MathF.PI / 6 + i * MathF.Tau / 6;
            if (i == 0) hex.MoveTo(80 + 9 * MathF.Cos(a), 100 + 9 * MathF.Sin(a));
            else hex.LineTo(80 + 9 * MathF.Cos(a), 100 + 9 * MathF.Sin(a));
        }
        Flat(c, hex.Close(), HONEY.Darker(0.1f), 3f);
        Shape(c, Figure.RoundRect(40, 48, 80, 18, 6), Palette.CHERRY, LINE, shadow: false);
        // Always full to the brim: a dome of honey over the lid, dripping down the sides.
        Merged(c, HONEY.Lighter(0.15f), LINE / 2,
            new Figure().MoveTo(42, 52).CubicTo(46, 28, 114, 28, 118, 52).Close(),
            Shapes.Capsule(108, 48, 108, 70, 5), Shapes.Capsule(52, 48, 52, 62, 4), Shapes.Capsule(86, 48, 86, 58, 3.5f));
        Highlight(c, 66, 40, 12, 4);
        Highlight(c, 56, 78, 5, 10);
        Bee(c, 130, 36);
    }

    /// <summary>
    /// The parts are all offsets from (x, y), the middle of the body, so the bee can be placed
    /// anywhere. The eye sits 7 to the left, so it faces left, with the trail and wings drawn first
    /// to stay behind the body.
    /// </summary>
    private static void Bee(ICanvas c, float x, float y)
    {
        c.Stroke(new Figure().MoveTo(x - 8, y + 10).QuadTo(x - 20, y + 26, x - 30, y + 18), Palette.OUTLINE.WithAlpha(0.45f), 2f);
        Flat(c, Figure.Ellipse(x - 3, y - 9, 6, 8), Color.white.WithAlpha(0.9f), 2f);
        Flat(c, Figure.Ellipse(x + 5, y - 8, 5, 7), Color.white.WithAlpha(0.9f), 2f);
        var body = Figure.Ellipse(x, y, 11, 8);
        c.Fill(body, Palette.LEMON);
        c.Save();
        c.Clip(body);
        c.Fill(Figure.Rect(x - 3, y - 9, 4, 18), Palette.OUTLINE);
        c.Fill(Figure.Rect(x + 4, y - 9, 3, 18), Palette.OUTLINE);
        c.Restore();
        // The stripes are taller than the body and clipped to it, so they run to its edge; the
        // outline has to come afterwards to stay whole.
        c.Stroke(body, Palette.OUTLINE, 2.5f);
        c.Fill(Figure.Circle(x - 7, y - 2, 1.6f), Palette.OUTLINE);
    }

    private static void Waffleminator(ICanvas c)
    {
        // The lid stands open behind, wearing dark glasses with one red eye glowing through.
        Shape(c, Figure.Circle(80, 64, 38), STEEL, LINE);
        c.Stroke(Figure.Circle(80, 64, 29), STEEL.Darker(0.3f), 3f);
        Flat(c, Figure.RoundRect(50, 52, 60, 18, 8), Palette.NAVY, 3f);
        c.Stroke(Figure.Line(80, 54, 80, 68), Palette.OUTLINE, 2f);
        Glow(c, 97, 61, 14, Palette.RED);
        c.Fill(Figure.Circle(97, 61, 4.5f), Ink.Hex("FF2A2A"));
        c.Fill(Figure.Circle(96, 60, 1.6f), Color.white);
        c.Fill(Figure.RoundRect(54, 55, 14, 3, 1.5f), Color.white.WithAlpha(0.5f));
        // The hinge starts at y 96, above the lid's lowest point at 102, and ends at 108, below
        // the plate's top at 104. It bridges the two, and the plate drawn later covers its lower
        // end.
        Shape(c, Figure.RoundRect(72, 96, 16, 12, 3), STEEL.Darker(0.25f), LINE, shadow: false, highlight: false);
        Shape(c, Shapes.Capsule(116, 116, 146, 108, 6), Palette.OUTLINE.Lighter(0.15f), LINE / 2, shadow: false);
        Shape(c, Figure.RoundRect(30, 104, 98, 26, 11), STEEL, LINE);
        // A fresh waffle on the lower plate.
        var waffle = Figure.Ellipse(79, 106, 38, 10);
        Shape(c, waffle, Palette.BREAD, 4f, shadow: false, highlight: false);
        c.Save();
        c.Clip(waffle);
        // The slanted lines run from y 94 to 118, 2 beyond the waffle at top and bottom, so that
        // the clip rather than the line ends shapes the pattern.
        for (int i = -4; i <= 4; i++) c.Stroke(Figure.Line(79 + i * 9, 94, 79 + i * 9 + 6, 118), Palette.CRUST, 2.5f);
        c.Stroke(Figure.Line(40, 103, 118, 103), Palette.CRUST, 2.5f);
        c.Stroke(Figure.Line(42, 109, 116, 109), Palette.CRUST, 2.5f);
        c.Restore();
        c.Fill(Figure.Circle(46, 118, 3), Palette.RED);
    }

    private static void StaffOfCaramels(ICanvas c)
    {
        Glow(c, 92, 36, 34, Palette.GOLD);
        var staff = Shapes.Capsule(66, 126, 90, 46, 7.5f);
        Shape(c, staff, Palette.CARAMEL, LINE, highlight: false);
        c.Save();
        c.Clip(staff);
        for (int i = 0; i < 8; i++)
        {
            // The bands step along the staff's axis from (66, 126) towards (90, 46), so 24 and 80
            // are the differences between its ends and must change with them. i = 4 gives t = 0.5
            // and the midpoint (78, 86). The 8f matters: integer division would leave t at 0 for
            // all eight bands.
            float t = i / 8f, x = 66 + 24 * t, y = 126 - 80 * t;
            c.Stroke(Figure.Line(x - 8, y - 2, x + 8, y - 9), Palette.CARAMEL.Darker(0.3f), 3.5f);
        }
        c.Restore();
        c.Stroke(staff, Palette.OUTLINE, LINE);
        // The head: one great wrapped caramel.
        Merged(c, Palette.GOLD, LINE / 2,
            Figure.Polygon(V(70, 34), V(56, 26), V(58, 44)), Figure.Polygon(V(114, 34), V(128, 24), V(126, 44)));
        c.Stroke(Figure.Line(58, 30, 64, 34), Palette.GOLD.Darker(0.3f), 2f);
        c.Stroke(Figure.Line(126, 30, 120, 34), Palette.GOLD.Darker(0.3f), 2f);
        Shape(c, Figure.Ellipse(92, 34, 26, 19), Palette.CARAMEL, LINE);
        c.Stroke(new Figure().MoveTo(78, 24).QuadTo(92, 20, 106, 24), Palette.CARAMEL.Lighter(0.35f), 3f);
        Merged(c, Palette.CARAMEL.Darker(0.1f), LINE / 2, Shapes.Capsule(82, 48, 82, 60, 4));
    }

    private static void ThreeHeadedBrew(ICanvas c)
    {
        Shape(c, Figure.Ellipse(80, 126, 62, 8), Color.white, LINE, highlight: false);
        // The side mugs come first because handles overlap their neighbours. The left mug's handle
        // reaches from its edge at x 59 into the middle mug's space and is hidden by it, while the
        // middle mug's own handle lies over the right mug.
        DogMug(c, 42, 122, 34, 40, Ink.Hex("5B4B8A"));
        DogMug(c, 118, 122, 34, 40, Ink.Hex("5B4B8A"));
        DogMug(c, 80, 124, 42, 52, Ink.Hex("3D3560"));
    }

    /// <summary>A mug with a dog's pointed ears, cross brows and steam.</summary>
    private static void DogMug(ICanvas c, float x, float bottom, float w, float h, Color color)
    {
        // Bottom is the anchor, so mugs of different height can stand on one tray. Most offsets
        // are shares of w and h: with bottom 124 and h 52, top is 72 and the ear tips reach 72 -
        // 20.8 = 51.2. Ears and handle precede the body, which hides their inner parts.
        float top = bottom - h;
        Merged(c, color.Darker(0.15f), LINE / 2,
            Figure.Polygon(V(x - w / 2 + 2, top + 6), V(x - w / 2 + 4, top - h * 0.4f), V(x - w / 6, top + 2)),
            Figure.Polygon(V(x + w / 2 - 2, top + 6), V(x + w / 2 - 4, top - h * 0.4f), V(x + w / 6, top + 2)));
        Shape(c, Shapes.Ring(x + w / 2, top + h * 0.5f, w * 0.25f, h * 0.22f, w * 0.12f, h * 0.1f), color, 4f, shadow: false, highlight: false);
        Shape(c, Figure.RoundRect(x - w / 2, top, w, h, w * 0.2f), color, LINE);
        c.Fill(Figure.Ellipse(x, top + 4, w * 0.4f, 3.5f), Palette.COFFEE);
        Eyes(c, x, top + h * 0.42f, w * 0.38f, w * 0.07f);
        // The outer end of the brow is at 0.26 of the height and the inner end lower, at 0.33,
        // which gives the cross look; the second line mirrors it.
        Line(c, Figure.Line(x - w * 0.32f, top + h * 0.26f, x - w * 0.08f, top + h * 0.33f), 3f);
        Line(c, Figure.Line(x + w * 0.32f, top + h * 0.26f, x + w * 0.08f, top + h * 0.33f), 3f);
        c.Fill(Figure.Ellipse(x, top + h * 0.6f, w * 0.09f, w * 0.06f), Palette.OUTLINE);
        Line(c, new Figure().MoveTo(x - w * 0.15f, top + h * 0.72f).QuadTo(x, top + h * 0.64f, x + w * 0.15f, top + h * 0.72f), 2.5f);
        Wisp(c, x - w * 0.12f, top - 4, h * 0.5f, Color.white.WithAlpha(0.85f));
        Wisp(c, x + w * 0.14f, top - 6, h * 0.4f, Color.white.WithAlpha(0.85f));
    }

    private static void Cookbook(ICanvas c)
    {
        var pages = Figure.RoundRect(52, 34, 70, 94, 6);
        Shape(c, pages, Palette.CREAM, LINE, highlight: false);
        for (int i = 0; i < 4; i++) c.Stroke(Figure.Line(118, 44 + i * 20, 118, 56 + i * 20), Palette.CREAM.Darker(0.2f), 2f);
        Merged(c, Palette.CHERRY, LINE / 2, Figure.Polygon(V(96, 120), V(104, 120), V(104, 142), V(100, 137), V(96, 142)));
        // The cover ends at x 114 and the pages at 122, so only a strip 8 wide stays visible. The
        // page marks at x 118 run down its middle and must follow if either edge moves.
        var cover = Figure.RoundRect(38, 30, 76, 98, 7);
        Shape(c, cover, Ink.Hex("2E5E9E"), LINE);
        c.Fill(Figure.RoundRect(42, 30, 8, 98, 3), Ink.Hex("244C80"));
        c.Stroke(Figure.RoundRect(56, 40, 50, 78, 5), Palette.GOLD, 2.5f);
        // The owl of wisdom in gold, ringed by laurel.
        for (int i = 0; i < 4; i++)
        {
            // Left and right leaves mirror about x 81, the middle of the gold frame and of the
            // owl. Each step rises by 10 and spreads the tips outward by 1.5, which bends the two
            // rows apart.
            Garnish.Leaf(c, 66, 104 - i * 10, 58 - i * 1.5f, 96 - i * 11, 4, Palette.GOLD);
            Garnish.Leaf(c, 96, 104 - i * 10, 104 + i * 1.5f, 96 - i * 11, 4, Palette.GOLD);
        }
        Merged(c, Palette.GOLD, 2.5f, Figure.Ellipse(81, 82, 15, 19),
            Figure.Polygon(V(68, 70), V(68, 58), V(76, 66)), Figure.Polygon(V(94, 70), V(94, 58), V(86, 66)));
        for (int side = -1; side <= 1; side += 2)
        {
            c.Fill(Figure.Circle(81 + side * 6.5f, 75, 5.5f), Color.white);
            c.Fill(Figure.Circle(81 + side * 6.5f, 75, 2.8f), Palette.OUTLINE);
        }
        Flat(c, Figure.Polygon(V(78, 81), V(84, 81), V(81, 87)), Palette.ORANGE, 1.5f);
        c.Stroke(Figure.Line(75, 92, 87, 92), Palette.GOLD.Darker(0.35f), 2f);
    }

    private static void Passport(ICanvas c)
    {
        c.Save();
        c.Rotate(-0.14f, 80, 80);
        var cover = Figure.RoundRect(44, 28, 72, 98, 8);
        Shape(c, cover, Ink.Hex("6A2C91"), LINE);
        c.Stroke(Figure.RoundRect(51, 35, 58, 84, 5), Palette.GOLD, 2f);
        var gold = Palette.GOLD;
        Letter(c, Figure.Polyline(V(58, 46), V(64, 62), V(70, 46)), gold, 4f);
        Letter(c, Figure.Line(80, 46, 80, 62), gold, 4f);
        Letter(c, new Figure().MoveTo(92, 62).LineTo(92, 46).QuadTo(104, 46, 103, 51).QuadTo(102, 56, 92, 55), gold, 4f);
        var globe = Figure.Circle(80, 92, 17);
        Flat(c, globe, Palette.GOLD, 3f);
        c.Stroke(Figure.Ellipse(80, 92, 7, 17), Palette.GOLD.Darker(0.35f), 2f);
        c.Stroke(Figure.Line(63, 92, 97, 92), Palette.GOLD.Darker(0.35f), 2f);
        c.Stroke(Figure.Ellipse(80, 92, 17, 7), Palette.GOLD.Darker(0.35f), 2f);
        IconArt.StarShape(c, 80, 112, 5, Palette.GOLD, 1.5f);
        c.Restore();
        // A boarding pass tucked inside.
        c.Save();
        // The cover's tilt has been restored by now, so this angle stands alone; otherwise both
        // rotations would combine. The pass is painted last and lies over the cover.
        c.Rotate(0.3f, 120, 60);
        Shape(c, Figure.RoundRect(104, 40, 26, 44, 4), Palette.TICKET, 4f, shadow: false, highlight: false);
        IconArt.Plane(c, 117, 56, 7, Palette.OUTLINE);
        c.Restore();
    }

    private static void Umbrella(ICanvas c)
    {
        c.Save();
        c.Rotate(-0.18f, 80, 80);
        var shaft = Figure.Line(80, 26, 80, 112);
        c.Stroke(shaft, Palette.OUTLINE, 7f);
        c.Stroke(shaft, Ink.Hex("B8B0A8"), 3f);
        // The parrot-head handle.
        var hook = new Figure().MoveTo(80, 110).QuadTo(80, 128, 70, 126).QuadTo(62, 124, 64, 116);
        c.Stroke(hook, Palette.OUTLINE, 10f);
        c.Stroke(hook, Palette.CHOCOLATE, 5f);
        Shape(c, Figure.Circle(64, 114, 7), Palette.LIME, 3f, shadow: false, highlight: false);
        Flat(c, Figure.Polygon(V(58, 112), V(52, 116), V(58, 118)), Palette.LEMON, 1.5f);
        c.Fill(Figure.Circle(64, 112, 1.6f), Palette.OUTLINE);
        var canopy = new Figure().MoveTo(30, 74).CubicTo(30, 30, 130, 30, 130, 74);
        // The dome leaves the path at its right end, x 130, so the scallops are added from right
        // to left. i = 4 curves through the control point (117.5, 64) to (105, 74), and i = 1 ends
        // at (30, 74), where the path began. Four scallops of 25 have to match the canopy's width
        // of 100.
        for (int i = 4; i >= 1; i--) canopy.QuadTo(30 + i * 25 - 12.5f, 64, 30 + (i - 1) * 25, 74);
        canopy.Close();
        Shape(c, canopy, Ink.Hex("2B2F4A"), LINE);
        c.Save();
        // The dome peaks at y 41, but the ribs start at 34 and the red band is wider than the
        // canopy, so both need trimming. The ribs end at x 55 and 105, where scallops meet.
        c.Clip(canopy);
        c.Stroke(new Figure().MoveTo(80, 34).QuadTo(66, 50, 55, 74), Ink.Hex("4A5078"), 2.5f);
        c.Stroke(new Figure().MoveTo(80, 34).QuadTo(94, 50, 105, 74), Ink.Hex("4A5078"), 2.5f);
        c.Fill(Figure.RoundRect(28, 66, 104, 4, 2), Palette.CHERRY);
        c.Restore();
        Merged(c, Ink.Hex("B8B0A8"), 2f, Figure.Circle(80, 32, 4));
        // Drops the tilt before the dashes, whose coordinates are meant for the upright canvas.
        c.Restore();
        Dash(c, 20, 96, 40, 94);
        Dash(c, 16, 108, 32, 107);
        Dash(c, 124, 108, 144, 104);
    }
}
