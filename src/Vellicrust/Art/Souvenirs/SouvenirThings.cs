/*
 * Draws small pictures by painting overlapping shapes onto a canvas in back-to-front order, so the
 * order of the calls inside a method is part of the picture. The methods are independent entry
 * points that keep no state between calls; scattered details take their positions from a Dice
 * built from a literal inside the method. Where a detail must stay inside a silhouette, the path
 * is kept in a local, used as a clip between Save and Restore, and often stroked again afterwards,
 * because a fill that runs up to the edge covers the inner half of a line already there. Tilted
 * items are written upright or level and turned by Rotate inside the same Save and Restore
 * pairing, which must stay balanced or the clip or rotation leaks into whatever is drawn next. The
 * shared helpers and the LINE width come from the two static imports, and some of them take a
 * callback that draws the contents on the canvas it is handed.
 */
using Vellicrust.Platform;
using static Vellicrust.Art.Souvenirs.SouvenirParts;
using static Vellicrust.Art.Toon;

namespace Vellicrust.Art.Souvenirs;

/// <summary>The souvenirs that are not books, each drawn whole in the 128-unit square.</summary>
public static class SouvenirThings
{
    // Food and drink.

    public static void SaltShaker(ICanvas c)
    {
        // The path is kept because the fill, the clip and the final outline must all follow the
        // same sloping sides.
        var glass = new Figure().MoveTo(40, 44).LineTo(88, 44).LineTo(94, 112).QuadTo(64, 120, 34, 112).Close();
        S(c, glass, Ink.Hex("EAF6FF"));
        // The rectangle runs from x 20 to 110, wider than the glass at 34 to 94, and the clip cuts
        // it to the slope. Its top at y 76 is the level of the salt. Restore has to come before
        // the outline, or the outer half of that stroke would be clipped off.
        c.Save(); c.Clip(glass); c.Fill(Figure.Rect(20, 76, 90, 50), Color.white); c.Restore();
        c.Stroke(glass, Palette.OUTLINE, LINE);
        D(c, Figure.RoundRect(38, 18, 52, 28, 12), SILVER, 4);
        for (int i = 0; i < 3; i++) Dot(c, 54 + i * 10, 28, 2.5f);
        D(c, Figure.RoundRect(36, 42, 56, 8, 3), Palette.GOLD);
    }

    public static void SaltJar(ICanvas c)
    {
        S(c, Figure.RoundRect(30, 40, 68, 76, 14), Ink.Hex("EAF6FF"));
        c.Fill(Figure.RoundRect(34, 66, 60, 46, 10), Color.white);
        // The remainder scatters the grains without a Dice: i * 7 % 30 gives 0, 7, 14, 21, 28, 5,
        // 12, 19, 26, 3, so y stays between 70 and 98 while x climbs evenly from 38 to 87.5. With
        // a size of 3, the grains stay inside the white block at 34 to 94 by 66 to 112.
        for (int i = 0; i < 10; i++) c.Fill(Figure.Rect(38 + i * 5.5f, 70 + (i * 7) % 30, 3, 3), SILVER.Darker(0.1f));
        D(c, Figure.RoundRect(26, 28, 76, 16, 5), Palette.BLUE);
        // The control points (52, 46) and (76, 58) mirror each other through the join at (64, 52),
        // which keeps the wave smooth there. Moving one alone puts a kink in the middle.
        c.Stroke(new Figure().MoveTo(40, 52).QuadTo(52, 46, 64, 52).QuadTo(76, 58, 88, 52), Palette.BLUE, 3);
    }

    public static void Hamburger(ICanvas c)
    {
        // The layers go from the bottom bun upwards, each lapping over the one below, so the top
        // bun comes after the filling and hides the upper part of the lettuce.
        S(c, new Figure().MoveTo(20, 84).LineTo(108, 84).QuadTo(108, 106, 64, 106).QuadTo(20, 106, 20, 84).Close(), Palette.BREAD);
        D(c, Figure.RoundRect(18, 70, 92, 16, 8), Palette.CHOCOLATE);
        // The lower edge alternates between y 72 and about 80, which makes corners of cheese hang
        // down over the patty at y 70 to 86. It must follow the patty to show.
        D(c, Figure.Polygon(V(16, 70), V(112, 70), V(100, 80), V(84, 72), V(64, 82), V(44, 72), V(28, 80)), Palette.LEMON);
        D(c, Shapes.Wavy(64, 66, 48, 6, 0.3f, 7), Palette.LIME);
        S(c, new Figure().MoveTo(18, 64).QuadTo(18, 24, 64, 24).QuadTo(110, 24, 110, 64).Close(), Palette.BREAD);
        for (int i = 0; i < 6; i++) c.Fill(Figure.Ellipse(38 + i * 10, 40 + (i % 2) * 8, 2.5f, 1.5f), Palette.CREAM);
    }

    public static void CandyScorpion(ICanvas c)
    {
        // The stick starts at y 80, inside the disc whose lower edge is at 94, so no gap can open
        // between them. Drawing it first puts the sweet in front.
        Rope(c, Figure.Line(64, 80, 64, 122), Color.white, 5);
        S(c, Figure.Circle(64, 54, 40), Palette.LEMON.WithAlpha(0.85f), 4);
        // An open curve, stroked only after the ellipse of the body, which spans y 52 to 80 and
        // would otherwise cover it.
        var body = new Figure().MoveTo(50, 70).QuadTo(64, 82, 78, 70);
        Rope(c, new Figure().MoveTo(64, 70).LineTo(64, 50).QuadTo(64, 30, 80, 32).LineTo(76, 40), Palette.OUTLINE.Lighter(0.15f), 5);
        D(c, Figure.Ellipse(64, 66, 10, 14), Palette.OUTLINE.Lighter(0.15f));
        c.Stroke(body, Palette.OUTLINE, 3);
        // s is a mirror sign around the centre line x 64: the claw at 64 + s * 26 lands at 38 for
        // -1 and at 90 for 1, so one set of offsets serves both sides.
        foreach (float s in new[] { -1f, 1f })
        {
            c.Stroke(new Figure().MoveTo(64 + s * 8, 60).QuadTo(64 + s * 20, 56, 64 + s * 24, 46), Palette.OUTLINE, 4);
            D(c, Figure.Circle(64 + s * 26, 44, 5), Palette.OUTLINE.Lighter(0.15f), 2);
            // The legs leave the body 5 apart but end 6 apart, so they fan out: k 0 goes from y 64
            // to 68 and k 2 from 74 to 80.
            for (int k = 0; k < 3; k++) c.Stroke(Figure.Line(64 + s * 9, 64 + k * 5, 64 + s * 20, 68 + k * 6), Palette.OUTLINE, 2.5f);
        }
        Highlight(c, 46, 34, 10, 5);
    }

    /// <summary>
    /// Style 1 adds a plate with a heap on it; other values draw the skewer alone. The style also
    /// feeds the shape argument of the pieces below.
    /// </summary>
    public static void Kebab(ICanvas c, int style)
    {
        // Done before the rotation so that the plate stays level while the skewer tilts.
        if (style == 1) Plate(c, x => { S(x, Figure.Ellipse(44, 84, 28, 14), Color.white); Heap(x, Palette.CREAM, 72, 4); });
        c.Save();
        c.Rotate(-0.3f, 64, 64);
        Rope(c, Figure.Line(8, 64, 120, 64), SILVER, 3);
        Color[] pieces = [Palette.CHOCOLATE.Lighter(0.2f), Palette.RED, Palette.CHOCOLATE.Lighter(0.2f), Palette.LIME.Darker(0.1f), Palette.CHOCOLATE.Lighter(0.2f)];
        // Centres are 18 apart and pieces about 20 wide, so neighbours touch and hide the rod
        // between them. The argument i + style * 9 gives 0 to 4 for style 0 and 9 to 13 for style
        // 1; with five pieces the two sets don't meet. More than nine pieces would make them
        // overlap.
        for (int i = 0; i < pieces.Length; i++) D(c, Shapes.Blob(26 + i * 18, 64, 10, 12, 0.15f, i + style * 9, 7), pieces[i], 3.5f);
        c.Restore();
    }

    public static void PillBottle(ICanvas c)
    {
        S(c, Figure.RoundRect(32, 36, 64, 80, 10), Palette.ORANGE.WithAlpha(0.9f));
        D(c, Figure.RoundRect(28, 20, 72, 20, 5), Color.white);
        D(c, Figure.RoundRect(38, 58, 52, 40, 4), Color.white);
        // (64, 78) is the middle of the label above, which covers 38 to 90 by 58 to 98, so the two
        // must be moved together.
        Glyphs.Plus(c, 64, 78, 20, Palette.RED);
        D(c, Shapes.Capsule(92, 112, 114, 100, 6), Palette.LEMON, 2.5f);
        D(c, Figure.Circle(18, 110, 6), Palette.PINK, 2.5f);
    }

    public static void HoneyJar(ICanvas c)
    {
        S(c, Figure.RoundRect(26, 44, 76, 72, 20), Palette.MANGO);
        c.Fill(Figure.Ellipse(48, 70, 8, 14), Color.white.WithAlpha(0.35f));
        D(c, Figure.RoundRect(30, 28, 68, 18, 6), Palette.RED.Darker(0.1f));
        D(c, Figure.RoundRect(42, 68, 44, 26, 5), Palette.CREAM);
        c.Stroke(new Figure().MoveTo(50, 81).LineTo(78, 81), Palette.MANGO.Darker(0.2f), 4);
        // The drip begins at y 46, the lower edge of the lid, so it seems to run out from under
        // it.
        D(c, new Figure().MoveTo(34, 46).QuadTo(40, 62, 44, 48).QuadTo(52, 58, 58, 46).Close(), Palette.MANGO.Lighter(0.15f), 2);
        var stick = Shapes.Capsule(88, 12, 104, 44, 4);
        D(c, stick, WOOD);
        // The head goes over the end of the stick at (104, 44) and hides the rounded tip.
        D(c, Figure.Ellipse(106, 48, 8, 10), WOOD);
    }

    public static void KiwiFruit(ICanvas c)
    {
        S(c, Figure.Ellipse(46, 70, 34, 28), Ink.Hex("8A6A3A"));
        // The cut half spans x 50 to 114 and overlaps the whole fruit, which ends at 80, so it has
        // to come second. The slice of radius 27 then leaves 5 units of skin showing around it.
        S(c, Figure.Circle(82, 70, 32), Ink.Hex("8A6A3A"));
        Garnish.KiwiSlice(c, 82, 70, 27);
    }

    public static void Shaker(ICanvas c)
    {
        var cup = new Figure().MoveTo(36, 36).LineTo(92, 36).LineTo(86, 116).LineTo(42, 116).Close();
        S(c, cup, Palette.BLUE.WithAlpha(0.85f));
        // The drink starts at y 66. The rectangle is wider and deeper than the cup, so the clip
        // shapes its sides and bottom, and only its top edge sets the level.
        c.Save(); c.Clip(cup); c.Fill(Figure.Rect(20, 66, 90, 60), Ink.Hex("E8C4A0")); c.Restore();
        c.Stroke(cup, Palette.OUTLINE, LINE);
        D(c, Figure.RoundRect(32, 18, 64, 20, 6), Palette.NAVY.Lighter(0.3f));
        D(c, Figure.RoundRect(54, 6, 20, 14, 4), Palette.NAVY.Lighter(0.3f));
        // The marks sit at y 48, 54 and 60, in the empty part of the cup above the drink.
        for (int i = 0; i < 3; i++) c.Stroke(Figure.Line(44, 48 + i * 6, 56, 48 + i * 6), Color.white.WithAlpha(0.8f), 2.5f);
    }

    public static void Tacos(ICanvas c)
    {
        // Each taco reaches 30 units either side of x, so the first covers 10 to 70 and the second
        // 56 to 116; the second overlaps the first by 14 and stands in front.
        foreach (float x in new[] { 40f, 86f })
        {
            D(c, Shapes.Wavy(x, 60, 24, 10, 0.3f, 6), Palette.LIME, 3);
            D(c, Figure.Ellipse(x, 66, 22, 9), Palette.CHOCOLATE.Lighter(0.2f), 3);
            for (int i = 0; i < 4; i++) c.Fill(Figure.Circle(x - 12 + i * 8, 62, 2.5f), Palette.RED);
            // The last curve brings the rim back from right to left with its control point at y
            // 80. Halfway along, it reaches 0.25 * 62 + 0.5 * 80 + 0.25 * 62 = 71, so the rim dips
            // 9 units in the middle and leaves the filling in view. The shell must follow the
            // filling to hide its lower part.
            var shell = new Figure().MoveTo(x - 30, 62).QuadTo(x - 30, 108, x, 108).QuadTo(x + 30, 108, x + 30, 62).QuadTo(x, 80, x - 30, 62).Close();
            S(c, shell, Palette.LEMON.Darker(0.1f), 4);
        }
        Shape(c, Shapes.Capsule(100, 24, 116, 40, 5), Palette.RED, 3, shadow: false);
        c.Stroke(Figure.Line(98, 22, 94, 14), Palette.GREEN.Darker(0.2f), 3);
    }

    public static void Quesadilla(ICanvas c)
    {
        Plate(c, x =>
        {
            // Each pair holds an angle and a sideways shift. Turning about the wedge's own shifted
            // centre, (46, 80) or (80, 80), leans the two apart without moving them off the plate.
            foreach (var (a, dx) in new[] { (-0.4f, -18f), (0.3f, 16f) })
            {
                x.Save();
                x.Rotate(a, 64 + dx, 80);
                // Starting at -0.78 pi and sweeping 0.56 pi ends at -0.22 pi. The middle is -0.5
                // pi, straight up on a canvas whose y grows downwards, so the wedge stands on its
                // tip at y 96 and is symmetric before it is turned.
                var wedge = Figure.Pie(64 + dx, 96, 36, -MathF.PI * 0.78f, MathF.PI * 0.56f);
                S(x, wedge, Palette.BREAD.Lighter(0.1f), 4);
                x.Stroke(new Figure().MoveTo(44 + dx, 74).QuadTo(64 + dx, 68, 84 + dx, 74), Palette.LEMON, 5);
                for (int i = 0; i < 3; i++) x.Fill(Figure.Circle(54 + dx + i * 10, 82, 2.5f), Palette.CRUST);
                x.Restore();
            }
        });
    }

    public static void DragonFruit(ICanvas c)
    {
        S(c, Figure.Ellipse(64, 70, 38, 44), Palette.PINK);
        for (int i = 0; i < 6; i++)
        {
            // The roots lie on an ellipse of 34 by 40, just inside the skin at 38 by 44, so the
            // leaves stay attached. The angles run from -2.6 to 1.9 and leave a gap at the lower
            // left. For i 3 the angle is 0.1, the root is near (98, 74) and the tip near (116,
            // 70), because the extra -6 lifts each tip.
            float a = -2.6f + i * 0.9f, x = 64 + 34 * MathF.Cos(a), y = 70 + 40 * MathF.Sin(a);
            D(c, Shapes.Leaf(x, y, x + 18 * MathF.Cos(a), y + 18 * MathF.Sin(a) - 6, 6), Palette.LIME, 2.5f);
        }
        D(c, Figure.Ellipse(64, 78, 22, 24), Color.white);
        var dice = new Dice(28);
        // Seeds fall in the box 48 to 80 by 60 to 96, within the extent of the flesh, 42 to 86 by
        // 54 to 102. Each seed uses two values, x and then y.
        for (int i = 0; i < 18; i++) c.Fill(Figure.Circle(48 + dice.Range(0, 32), 60 + dice.Range(0, 36), 1.6f), Palette.OUTLINE);
    }

    public static void Dumplings(ICanvas c)
    {
        Plate(c, x =>
        {
            // The bodies are 40 wide but only 30 apart, so each covers 10 units of the one to its
            // left.
            foreach (float dx in new[] { -30f, 0f, 30f })
            {
                var d = new Figure().MoveTo(64 + dx - 20, 90).QuadTo(64 + dx - 18, 60, 64 + dx, 60).QuadTo(64 + dx + 18, 60, 64 + dx + 20, 90).Close();
                S(x, d, Palette.CREAM, 4);
                x.Fill(Figure.Rect(64 + dx - 18, 84, 36, 6), Palette.CARAMEL);
                // The pleats start 7 apart and end 9 apart, so the outer two lean away while the
                // middle one stays upright.
                for (int k = -1; k <= 1; k++) x.Stroke(Figure.Line(64 + dx + k * 7, 64, 64 + dx + k * 9, 74), Palette.CREAM.Darker(0.2f), 2);
            }
        });
    }

    public static void CenturyEgg(ICanvas c)
    {
        // The three rings go from largest to smallest, or the outer would hide the inner. Their
        // centres sink from y 70 to 76 to 80, which leaves a deep band at the top.
        S(c, Figure.Ellipse(64, 70, 36, 44), Ink.Hex("2E2A1E"));
        D(c, Figure.Ellipse(64, 76, 22, 26), Ink.Hex("5A6A3A"));
        D(c, Figure.Circle(64, 80, 11), Ink.Hex("8A9A4A"));
        // The flecks alternate between y 44 and 50, in the band above the green ring, whose top is
        // at 50.
        for (int i = 0; i < 5; i++) c.Fill(Figure.Star(48 + i * 8, 44 + (i % 2) * 6, 3, 1.2f, 6), Ink.Hex("C8B878"));
    }

    public static void Pizza(ICanvas c)
    {
        var slice = Figure.Polygon(V(64, 120), V(20, 30), V(108, 30));
        S(c, slice, Palette.LEMON.Darker(0.05f));
        // The crust comes after the slice to cover its straight top edge at y 30.
        D(c, Shapes.Capsule(18, 28, 110, 28, 10), Palette.CARAMEL);
        foreach (var (x, y) in new[] { (48f, 50f), (78f, 52f), (64f, 76f), (58f, 98f) })
        {
            D(c, Figure.Circle(x, y, 9), Palette.RED, 2.5f);
            c.Fill(Figure.Circle(x - 2, y - 2, 2), Palette.RED.Lighter(0.3f));
        }
    }

    public static void PeanutBag(ICanvas c)
    {
        var bag = new Figure().MoveTo(30, 24).LineTo(98, 24).LineTo(104, 116).LineTo(24, 116).Close();
        S(c, bag, Palette.BLUE);
        // The zigzag has to start and end on the bag's top corners at x 30 and 98. Ten strokes of
        // 6 units make 60, and the first and last are 4 wide to fill the remaining 8.
        c.Stroke(new Figure().MoveTo(30, 24).LineTo(34, 32).LineTo(40, 24).LineTo(46, 32).LineTo(52, 24).LineTo(58, 32).LineTo(64, 24).LineTo(70, 32)
            .LineTo(76, 24).LineTo(82, 32).LineTo(88, 24).LineTo(94, 32).LineTo(98, 24), Palette.OUTLINE, 2.5f);
        foreach (var (x, y, a) in new[] { (52f, 74f, -0.5f), (76f, 80f, 0.4f) })
        {
            c.Save();
            // Turning about the nut's own centre lets its shape be written level and leaves x and
            // y as its true position.
            c.Rotate(a, x, y);
            D(c, Shapes.Capsule(x - 14, y, x + 14, y, 10), Palette.BREAD);
            c.Fill(Figure.Ellipse(x, y, 3, 8), Palette.CARAMEL.WithAlpha(0.6f));
            c.Restore();
        }
    }

    public static void Gum(ICanvas c)
    {
        for (int i = 0; i < 3; i++)
        {
            c.Save();
            // The angles are -0.2, -0.05 and 0.1 about one common centre, so the sticks spread
            // like a fan. The wrapper and the bubble after the loop are not turned.
            c.Rotate(-0.2f + i * 0.15f, 64, 64);
            D(c, Figure.RoundRect(22 + i * 6, 30 + i * 22, 84, 22, 4), i == 2 ? Palette.BUBBLEGUM : Palette.MINT, 4);
            c.Restore();
        }
        D(c, Figure.RoundRect(44, 86, 48, 14, 3), Color.white, 2.5f);
        S(c, Figure.Circle(96, 34, 18), Palette.BUBBLEGUM, 4);
    }

    public static void Churros(ICanvas c)
    {
        S(c, new Figure().MoveTo(32, 64).LineTo(96, 64).LineTo(86, 118).LineTo(42, 118).Close(), Palette.RED);
        c.Fill(Figure.Rect(46, 80, 36, 10), Color.white);
        foreach (var (x, a) in new[] { (50f, -0.25f), (64f, 0f), (78f, 0.25f) })
        {
            c.Save();
            // The pivot at y 70 is near the lower end of the stick, so the tops spread apart while
            // the feet stay 14 apart.
            c.Rotate(a, x, 70);
            var stick = Shapes.Capsule(x, 14, x, 74, 8);
            S(c, stick, Palette.CARAMEL, 4);
            // Ridges fall at y 22, 30, 38, 46, 54 and 62; the strict limit leaves out 70, close to
            // the rounded end.
            for (float y = 22; y < 70; y += 8) c.Stroke(Figure.Line(x - 5, y, x + 5, y + 3), Palette.CRUST, 2);
            c.Restore();
        }
    }

    /// <summary>
    /// The topping is passed as a callback, so Bowl decides where in its own drawing it appears. It
    /// must draw on x, the canvas it is handed.
    /// </summary>
    public static void AcaiBowl(ICanvas c) => Bowl(c, Palette.CREAM, x =>
    {
        S(x, Figure.Ellipse(64, 64, 46, 18), Palette.GRAPE, 4);
        Garnish.BananaSlice(x, 44, 60, 9);
        Garnish.BananaSlice(x, 62, 56, 9);
        Garnish.Berry(x, 80, 60, 6, Palette.STRAWBERRY);
        Garnish.Berry(x, 90, 66, 5, Palette.BLUEBERRY);
        for (int i = 0; i < 5; i++) x.Fill(Figure.Circle(34 + i * 6, 70, 2), Palette.CARAMEL);
    });

    public static void Chicken(ICanvas c)
    {
        foreach (var (x, y) in new[] { (44f, 52f), (64f, 48f), (84f, 54f), (56f, 60f), (74f, 62f) })
            D(c, Shapes.Blob(x, y, 9, 8, 0.2f, (int)x, 6), Palette.CARAMEL.Darker(0.1f), 2.5f);
        foreach (var (x, y) in new[] { (50f, 44f), (78f, 46f) }) D(c, Figure.Ellipse(x, y, 5, 4), Palette.BREAD, 2);
        foreach (var (x, y) in new[] { (40f, 62f), (88f, 60f) }) D(c, Shapes.Capsule(x - 6, y, x + 6, y - 4, 3), Palette.RED, 2);
    }

    public static void CurryRice(ICanvas c) => Plate(c, x =>
    {
        S(x, Figure.Ellipse(48, 84, 30, 14), Color.white, 4);
        // The sauce spans x 50 to 110 and the rice 18 to 78, so drawing it second makes it flow
        // over the right side of the rice.
        S(x, Shapes.Blob(80, 86, 30, 12, 0.15f, 56, 9), Palette.MANGO.Darker(0.1f), 4);
        foreach (var (px, py, col) in new[] { (72f, 84f, Palette.PUMPKIN), (86f, 88f, Palette.CRUST), (94f, 82f, Palette.LIME) })
            D(x, Figure.RoundRect(px - 5, py - 4, 10, 8, 2), col, 2);
        x.Fill(Figure.Circle(44, 74, 3), Palette.GREEN.Darker(0.2f));
    });

    public static void Naan(ICanvas c)
    {
        var bread = new Figure().MoveTo(20, 90).QuadTo(18, 40, 64, 24).QuadTo(112, 18, 108, 70).QuadTo(104, 110, 62, 108).QuadTo(24, 108, 20, 90).Close();
        S(c, bread, Palette.BREAD);
        // Both loops below take values from this one Dice in turn, so changing the number of
        // scorch marks also moves every green fleck.
        var dice = new Dice(562);
        for (int i = 0; i < 9; i++) c.Fill(Figure.Ellipse(34 + dice.Range(0, 60), 40 + dice.Range(0, 54), 6, 4), Palette.CRUST.WithAlpha(0.7f));
        for (int i = 0; i < 6; i++) c.Fill(Figure.Circle(40 + dice.Range(0, 50), 46 + dice.Range(0, 44), 2), Palette.GREEN.Darker(0.3f));
    }

    public static void SpringRolls(ICanvas c) => Plate(c, x =>
    {
        // The rolls are 22 thick and their centres only 14 apart, so the second lies over the
        // lower part of the first.
        foreach (var (y, a) in new[] { (70f, -0.15f), (84f, 0.1f) })
        {
            x.Save();
            x.Rotate(a, 64, y);
            S(x, Shapes.Capsule(26, y, 102, y, 11), Palette.CARAMEL.Lighter(0.1f), 4);
            // Five slanted marks start at x 36, 50, 64, 78 and 92. Their ends at y - 9 and y + 9
            // stay inside the roll's radius of 11, so no clip is needed.
            for (float xx = 36; xx < 100; xx += 14) x.Stroke(Figure.Line(xx, y - 9, xx + 6, y + 9), Palette.CRUST.WithAlpha(0.6f), 2);
            x.Restore();
        }
        Garnish.Leaf(x, 98, 96, 112, 82, 5, Palette.LIME);
    });

    public static void Spices(ICanvas c)
    {
        // The loop count of 5 is written out separately and must not exceed the length of this
        // array, or the index fails.
        Color[] colors = [Palette.RED, Palette.MANGO, Palette.CRUST, Palette.LIME.Darker(0.3f), Palette.CARAMEL];
        for (int i = 0; i < 5; i++)
        {
            // The circle starts at the top, (64, 36) for i 0, and goes round in fifths.
            // Neighbouring centres are about 35 apart and the dishes 40 across, so they overlap
            // slightly and the draw order shows.
            float a = -MathF.PI / 2 + i * MathF.Tau / 5, x = 64 + 30 * MathF.Cos(a), y = 66 + 30 * MathF.Sin(a);
            S(c, Figure.Circle(x, y, 20), Color.white, 4);
            c.Fill(Figure.Circle(x, y, 14), colors[i]);
        }
        // The dishes come within 10 units of the centre, and the star's outer radius of 12 covers
        // the hole left between them.
        c.Fill(Figure.Star(64, 66, 12, 5, 8), Palette.CRUST.Darker(0.2f));
    }

    public static void Pie(ICanvas c)
    {
        S(c, new Figure().MoveTo(14, 70).LineTo(114, 70).LineTo(104, 112).LineTo(24, 112).Close(), Ink.Hex("6FA8DC"));
        S(c, Shapes.Wavy(64, 64, 50, 22, 0.12f, 12), Palette.CREAM.Darker(0.05f));
        var dice = new Dice(681);
        // Every stroke takes five values, in the order its arguments are written, so swapping or
        // adding one rearranges all the strokes that follow.
        for (int i = 0; i < 10; i++) c.Stroke(new Figure().MoveTo(30 + dice.Range(0, 64), 52 + dice.Range(0, 20)).QuadTo(40 + dice.Range(0, 50), 60, 36 + dice.Range(0, 60), 58 + dice.Range(0, 16)), Palette.CARAMEL, 2);
        c.Fill(Figure.Circle(70, 50, 3), Palette.GREEN.Darker(0.2f));
    }

    // Toys, dolls and plushies.

    public static void Watergun(ICanvas c)
    {
        var gun = new Figure().MoveTo(14, 44).LineTo(96, 44).QuadTo(108, 44, 108, 56).LineTo(108, 64).LineTo(58, 64).LineTo(50, 104).LineTo(28, 104)
            .LineTo(36, 64).LineTo(14, 64).Close();
        S(c, gun, Palette.LIME);
        D(c, Figure.RoundRect(58, 24, 36, 22, 8), Palette.ORANGE);
        D(c, Figure.RoundRect(6, 48, 12, 12, 3), Palette.ORANGE);
        c.Stroke(new Figure().MoveTo(58, 64).QuadTo(62, 80, 50, 80), Palette.OUTLINE, 4);
        // The x expression comes to 4 for each i, so the drops form a column at y 36, 50 and 64.
        for (int i = 0; i < 3; i++) c.Fill(Figure.Circle(0 + 4 - i * 0, 36 + i * 14, 3), Palette.SKY);
    }

    public static void HulaClock(ICanvas c)
    {
        S(c, Figure.Circle(64, 48, 36), Palette.MANGO);
        D(c, Figure.Circle(64, 48, 27), Color.white);
        // Twelve dots at steps of 30 degrees on a radius of 22, which keeps them inside the face
        // of radius 27.
        for (int i = 0; i < 12; i++) { float a = i * MathF.Tau / 12; c.Fill(Figure.Circle(64 + 22 * MathF.Cos(a), 48 + 22 * MathF.Sin(a), 2), Palette.OUTLINE); }
        c.Stroke(Figure.Line(64, 48, 64, 32), Palette.OUTLINE, 4);
        c.Stroke(Figure.Line(64, 48, 76, 52), Palette.OUTLINE, 4);
        var skirt = new Figure().MoveTo(40, 82).LineTo(88, 82).LineTo(98, 118).LineTo(30, 118).Close();
        S(c, skirt, Palette.LIME.Darker(0.1f), 4);
        c.Save(); c.Clip(skirt);
        // Ten strands start at x 30 and go up by 7 to 93. They lean 4 units and ignore the slope
        // of the skirt; the clip removes what sticks out at the waist.
        for (float x = 30; x < 100; x += 7) c.Stroke(Figure.Line(x + 4, 84, x, 118), Palette.GREEN.Darker(0.4f), 2);
        c.Restore();
        // Comes after the strands so that it covers the waistline at y 82.
        Flower(c, 64, 84, 6, Palette.PINK);
    }

    public static void LavaLamp(ICanvas c)
    {
        var glass = new Figure().MoveTo(52, 20).LineTo(76, 20).LineTo(92, 88).LineTo(36, 88).Close();
        S(c, glass, Palette.PINK.Lighter(0.35f));
        c.Save(); c.Clip(glass);
        c.Fill(Figure.Ellipse(60, 40, 8, 10), Palette.ORANGE);
        c.Fill(Figure.Ellipse(70, 62, 10, 9), Palette.ORANGE);
        // This blob reaches y 96 but the glass ends at 88, so the clip flattens it into a pool at
        // the bottom.
        c.Fill(Figure.Ellipse(60, 86, 22, 10), Palette.ORANGE);
        c.Restore();
        c.Stroke(glass, Palette.OUTLINE, LINE);
        // The lower corners of the cap are the top corners of the glass, and the top corners of
        // the base below are its bottom corners. Reshaping the glass means moving these points
        // too.
        D(c, Figure.Polygon(V(50, 8), V(78, 8), V(76, 20), V(52, 20)), SILVER.Darker(0.3f));
        D(c, Figure.Polygon(V(36, 88), V(92, 88), V(80, 118), V(48, 118)), SILVER.Darker(0.3f));
    }

    public static void BobbleHead(ICanvas c)
    {
        S(c, Figure.RoundRect(40, 96, 48, 22, 4), Palette.NAVY.Lighter(0.3f));
        D(c, Figure.RoundRect(48, 80, 32, 20, 6), Palette.OUTLINE.Lighter(0.2f));
        c.Stroke(new Figure().MoveTo(64, 82).LineTo(60, 78).LineTo(68, 74).LineTo(60, 70), SILVER, 3);
        S(c, Figure.Ellipse(64, 52, 26, 24), SKIN);
        // The path goes down to (64, 80) along the chin and returns through (64, 66), which leaves
        // a crescent and keeps the face above it clear.
        D(c, new Figure().MoveTo(40, 52).QuadTo(42, 80, 64, 80).QuadTo(86, 80, 88, 52).QuadTo(78, 66, 64, 66).QuadTo(50, 66, 40, 52).Close(), Palette.OUTLINE.Lighter(0.15f));
        D(c, Figure.Rect(44, 8, 40, 26), Palette.OUTLINE.Lighter(0.15f));
        // The brim, at y 30 to 38, comes after the crown and hides its lower edge at 34.
        D(c, Figure.RoundRect(34, 30, 60, 8, 3), Palette.OUTLINE.Lighter(0.15f));
        Dot(c, 56, 50, 2.5f);
        Dot(c, 72, 50, 2.5f);
    }

    public static void Camel(ICanvas c)
    {
        var tan = Ink.Hex("D8A868");
        // The control points at y 36 and 38 pull up the two humps, but the curve doesn't reach
        // them: the first peaks near 0.25 * 56 + 0.5 * 36 + 0.25 * 54 = 45.5.
        var body = new Figure().MoveTo(24, 84).QuadTo(22, 58, 38, 56).QuadTo(46, 36, 58, 54).QuadTo(66, 38, 76, 56).QuadTo(86, 58, 88, 72).Close();
        S(c, body, tan);
        foreach (float x in new[] { 32f, 44f, 70f, 82f }) D(c, Figure.RoundRect(x - 4, 78, 8, 36, 4), tan);
        S(c, new Figure().MoveTo(84, 74).QuadTo(92, 54, 92, 36).LineTo(104, 28).QuadTo(116, 30, 114, 40).LineTo(100, 44).QuadTo(100, 62, 94, 80).Close(), tan, 4);
        Dot(c, 104, 34, 2.5f);
        c.Stroke(new Figure().MoveTo(24, 70).QuadTo(14, 76, 16, 90), Palette.OUTLINE, 3);
    }

    public static void Lion(ICanvas c)
    {
        S(c, Figure.Ellipse(64, 98, 30, 20), Palette.MANGO);
        // The mane must come between the body and the head, so that it covers the top of the body
        // and the head then covers its middle.
        S(c, Shapes.Wavy(64, 54, 44, 42, 0.12f, 12), Palette.CRUST);
        Animal(c, Palette.MANGO, 9, x => Muzzle(x, Palette.CREAM), ears: true);
    }

    public static void Zebra(ICanvas c)
    {
        var coat = Color.white;
        S(c, Figure.Ellipse(64, 96, 32, 22), coat);
        foreach (float s in new[] { -1f, 1f }) S(c, Figure.Ellipse(64 + s * 20, 26, 7, 14), coat, 4);
        var head = Figure.Ellipse(64, 56, 24, 30);
        S(c, head, coat);
        c.Save(); c.Clip(head);
        // These stripes and those in the next loop mirror each other around x 64: 36 and 92, 50
        // and 78, 52 and 76. They stop 12 units short of the centre line, which leaves a plain
        // strip 24 wide down the face. They begin outside the head, whose left edge is at 40, and
        // rely on the clip.
        for (int i = 0; i < 5; i++) c.Stroke(new Figure().MoveTo(36, 32 + i * 10).QuadTo(50, 36 + i * 10, 52, 30 + i * 10), Palette.OUTLINE, 4);
        for (int i = 0; i < 5; i++) c.Stroke(new Figure().MoveTo(92, 32 + i * 10).QuadTo(78, 36 + i * 10, 76, 30 + i * 10), Palette.OUTLINE, 4);
        c.Restore();
        D(c, Figure.Ellipse(64, 76, 16, 11), Ink.Hex("5A5A64"));
        Dot(c, 58, 76, 2);
        Dot(c, 70, 76, 2);
        Dot(c, 54, 50, 3.5f);
        Dot(c, 74, 50, 3.5f);
        D(c, Figure.RoundRect(58, 18, 12, 22, 5), Palette.OUTLINE.Lighter(0.2f));
    }

    public static void Jigsaw(ICanvas c)
    {
        Color[] colors = [Palette.RED, Palette.BLUE, Palette.LEMON, Palette.GREEN];
        for (int i = 0; i < 4; i++)
        {
            // The remainder gives the column and whole-number division the row, so i 2 lands at
            // (22, 66) and i 3 at (66, 66).
            float x = 22 + (i % 2) * 44, y = 22 + (i / 2) * 44;
            var piece = Figure.RoundRect(x, y, 40, 40, 4);
            // The tabs are appended to the piece's own path, so all three outlines are painted by
            // one call. They reach 8 units past the edge, across the 4-unit gap, and the next
            // piece is painted over them.
            piece.Append(Figure.Circle(x + 40, y + 20, 8));
            piece.Append(Figure.Circle(x + 20, y + 40, 8));
            c.Save();
            // Only the last piece is tilted, about a point near its middle. Save and Restore run
            // for all four, so the pairing holds either way.
            if (i == 3) c.Rotate(0.2f, 90, 90);
            S(c, piece, colors[i], 4);
            c.Restore();
        }
    }

    public static void Buzzer(ICanvas c)
    {
        S(c, Shapes.Ring(64, 72, 44, 44, 26, 26), SILVER);
        S(c, Figure.Circle(64, 72, 26), Palette.RED);
        D(c, Figure.Circle(64, 72, 10), Palette.RED.Lighter(0.3f));
        for (int i = 0; i < 3; i++)
        {
            // The factors 0.3, 0.5 and 0.7 give -54, -90 and -126 degrees, even on both sides of
            // straight up. The rays run from radius 50 to 60, clear of the ring at 44.
            float a = -MathF.PI * (0.3f + i * 0.2f);
            c.Stroke(Figure.Line(64 + 50 * MathF.Cos(a), 72 + 50 * MathF.Sin(a), 64 + 60 * MathF.Cos(a), 72 + 60 * MathF.Sin(a)), Palette.OUTLINE, 4);
        }
    }

    public static void Cactus(ICanvas c)
    {
        S(c, Shapes.Capsule(64, 24, 64, 90, 16), Palette.GREEN.Darker(0.25f));
        // The arms start at x 50 and 78, just inside the trunk at 48 to 80, so the joints show no
        // gap.
        Rope(c, new Figure().MoveTo(50, 70).LineTo(36, 70).QuadTo(30, 70, 30, 62).LineTo(30, 48), Palette.GREEN.Darker(0.25f), 10);
        Rope(c, new Figure().MoveTo(78, 60).LineTo(92, 60).QuadTo(98, 60, 98, 52).LineTo(98, 40), Palette.GREEN.Darker(0.25f), 10);
        // Odd and even spines point to opposite sides: i 0 runs from x 58 to 54 and i 1 from 70 to
        // 74.
        for (int i = 0; i < 6; i++) c.Stroke(Figure.Line(58 + (i % 2) * 12, 34 + i * 9, 54 + (i % 2) * 20, 32 + i * 9), Color.white, 1.5f);
        Flower(c, 64, 22, 5, Palette.PINK);
        // The pot comes after the trunk and hides its rounded foot, which reaches y 106.
        S(c, new Figure().MoveTo(34, 86).LineTo(94, 86).LineTo(88, 118).LineTo(40, 118).Close(), Palette.PUMPKIN);
        D(c, Figure.RoundRect(30, 82, 68, 10, 3), Palette.PUMPKIN.Darker(0.15f));
    }

    public static void MummyDoll(ICanvas c)
    {
        var body = Shapes.Capsule(64, 30, 64, 104, 26);
        S(c, body, Palette.CREAM.Darker(0.05f));
        Bands(c, body, Palette.CREAM.Darker(0.3f), 9, 2.5f);
        // Goes on after the bands so that their ends can't cross the edge line.
        c.Stroke(body, Palette.OUTLINE, LINE);
        D(c, Figure.RoundRect(46, 30, 36, 12, 5), Palette.OUTLINE);
        c.Fill(Figure.Circle(56, 36, 3.5f), Color.white);
        c.Fill(Figure.Circle(72, 36, 3.5f), Color.white);
        Rope(c, new Figure().MoveTo(88, 60).QuadTo(104, 66, 108, 86), Palette.CREAM.Darker(0.05f), 4);
    }

    public static void MummyCostume(ICanvas c)
    {
        var suit = new Figure().MoveTo(40, 20).LineTo(88, 20).LineTo(116, 48).LineTo(104, 60).LineTo(90, 48).LineTo(90, 116).LineTo(38, 116).LineTo(38, 48)
            .LineTo(24, 60).LineTo(12, 48).Close();
        S(c, suit, Palette.CREAM.Darker(0.05f));
        Bands(c, suit, Palette.CREAM.Darker(0.3f), 10, 2.5f);
        c.Stroke(suit, Palette.OUTLINE, LINE);
        D(c, Figure.Ellipse(64, 20, 14, 6), Palette.CREAM.Darker(0.2f));
        D(c, Figure.RoundRect(84, 96, 30, 20, 4), Palette.GOLD);
        // The strip is 2 wide at x 98, which puts its middle on 99, the centre of the gold bag at
        // 84 to 114.
        c.Fill(Figure.Rect(98, 96, 2, 20), Palette.RED);
    }

    public static void Merlion(ICanvas c)
    {
        Plinth(c, SILVER, x =>
        {
            var tail = new Figure().MoveTo(50, 96).QuadTo(40, 76, 56, 66).QuadTo(80, 58, 76, 96).Close();
            S(x, tail, Color.white, 4);
            // The same curve is stroked twice, 8 wide in the dark colour and then 4 wide in white,
            // which leaves a dark edge of 2 units on either side. The two paths have to stay
            // identical.
            x.Stroke(new Figure().MoveTo(56, 96).QuadTo(40, 98, 32, 86), Palette.OUTLINE, 8);
            x.Stroke(new Figure().MoveTo(56, 96).QuadTo(40, 98, 32, 86), Color.white, 4);
            S(x, Shapes.Wavy(66, 44, 22, 22, 0.12f, 10), SILVER.Darker(0.05f), 4);
            D(x, Figure.Circle(66, 46, 14), Color.white);
            Dot(x, 62, 42, 2);
            Dot(x, 72, 42, 2);
            x.Stroke(new Figure().MoveTo(78, 50).QuadTo(100, 42, 112, 62), Palette.SKY, 4);
        });
    }

    public static void Disc(ICanvas c)
    {
        D(c, Figure.RoundRect(14, 24, 72, 72, 6), Palette.PINK, 4);
        c.Fill(Figure.Star(50, 60, 22, 10, 5), Palette.LEMON);
        S(c, Figure.Circle(82, 72, 38), SILVER.Lighter(0.2f));
        // The disc's rings share the centre (82, 72). This one covers radii 23 to 29 and the next
        // 16 to 20, so a silver gap of 3 units remains between them.
        c.Stroke(Figure.Circle(82, 72, 26), Palette.PINK.Lighter(0.4f), 6);
        c.Stroke(Figure.Circle(82, 72, 18), Palette.SKY.Lighter(0.3f), 4);
        D(c, Figure.Circle(82, 72, 8), Color.white);
    }

    public static void Seagull(ICanvas c)
    {
        S(c, Figure.Ellipse(64, 90, 34, 24), Color.white);
        D(c, new Figure().MoveTo(34, 84).QuadTo(56, 70, 80, 96).QuadTo(52, 106, 34, 84).Close(), Ink.Hex("A8AEB8"));
        S(c, Figure.Circle(72, 50, 24), Color.white);
        D(c, Figure.Polygon(V(90, 52), V(114, 58), V(90, 64)), Palette.LEMON);
        c.Fill(Figure.Circle(104, 59, 2), Palette.RED);
        Dot(c, 78, 46, 3.5f);
        foreach (float x in new[] { 54f, 74f }) D(c, Figure.Polygon(V(x - 6, 118), V(x, 110), V(x + 6, 118)), Palette.ORANGE, 2.5f);
    }

    public static void Eagle(ICanvas c)
    {
        var brown = Ink.Hex("6A3A22");
        // The wings come before the body, which overlaps their inner edges. The sign s mirrors
        // them around x 64.
        foreach (float s in new[] { -1f, 1f }) S(c, new Figure().MoveTo(64 + s * 20, 72).QuadTo(64 + s * 50, 60, 64 + s * 54, 96).QuadTo(64 + s * 36, 90, 64 + s * 24, 100).Close(), brown, 4);
        S(c, Figure.Ellipse(64, 92, 26, 24), brown);
        S(c, Figure.Circle(64, 48, 26), Color.white);
        D(c, new Figure().MoveTo(56, 52).LineTo(76, 50).QuadTo(84, 60, 70, 66).Close(), Palette.LEMON);
        Dot(c, 56, 42, 3.5f);
        Dot(c, 74, 42, 3.5f);
        // The inner ends of the brows are 3 units lower than the outer ends, which gives the
        // frown.
        c.Stroke(Figure.Line(50, 36, 60, 39), Palette.OUTLINE, 3);
        c.Stroke(Figure.Line(80, 36, 70, 39), Palette.OUTLINE, 3);
    }

    public static void Wreath(ICanvas c)
    {
        Rope(c, Figure.Circle(64, 64, 40), Palette.GREEN.Darker(0.3f), 12);
        Color[] petals = [Palette.PINK, Palette.LEMON, Palette.RED, Color.white, Palette.ORANGE, Palette.GRAPE.Lighter(0.3f), Palette.PINK, Palette.LEMON];
        for (int i = 0; i < petals.Length; i++)
        {
            // The step comes from the length of the array, so adding a colour spaces the flowers
            // anew. With eight entries, i 2 is a quarter turn and lands at (64, 104).
            float a = i * MathF.Tau / petals.Length;
            Flower(c, 64 + 40 * MathF.Cos(a), 64 + 40 * MathF.Sin(a), 8, petals[i]);
        }
    }

    public static void Eiffel(ICanvas c)
    {
        var iron = Ink.Hex("8A6A4A");
        // The outline runs down the right side, under the arch and up the left side. The arch's
        // control point at y 92 lifts it to only 0.5 * 118 + 0.5 * 92 = 105 in the middle.
        var tower = new Figure().MoveTo(60, 8).LineTo(68, 8).LineTo(72, 50).QuadTo(82, 90, 104, 118).LineTo(82, 118).QuadTo(64, 92, 46, 118).LineTo(24, 118)
            .QuadTo(46, 90, 56, 50).Close();
        S(c, tower, iron);
        D(c, Figure.Rect(48, 48, 32, 7), iron.Lighter(0.2f), 3);
        D(c, Figure.Rect(38, 80, 52, 8), iron.Lighter(0.2f), 3);
        for (int i = 0; i < 4; i++) c.Stroke(Figure.Line(58 + i, 18 + i * 8, 70 - i, 26 + i * 8), iron.Darker(0.3f), 2);
    }

    public static void Lemur(ICanvas c)
    {
        var grey = Ink.Hex("9AA0AA");
        var tail = new Figure().MoveTo(84, 104).QuadTo(124, 96, 112, 56).QuadTo(104, 30, 90, 26);
        Rope(c, tail, Color.white, 12);
        c.Save();
        // Each bar is placed by hand along the tail's rise, from (96, 100) to (112, 96) for i 0
        // and from (112, 44) to (120, 32) for i 4. Nothing is computed from the tail's curve, so
        // reshaping the tail means adjusting these.
        for (int i = 0; i < 5; i++) c.Stroke(new Figure().MoveTo(96 + i * 4, 100 - i * 14).LineTo(112 + i * 2, 96 - i * 16), Palette.OUTLINE, 5);
        c.Restore();
        Animal(c, grey, 10, x =>
        {
            D(x, Figure.Ellipse(64, 62, 14, 12), Color.white);
            foreach (float s in new[] { -1f, 1f })
            {
                // Patch, iris and pupil share one centre with radii 8, 5.5 and 2.5, so they have
                // to go from large to small.
                x.Fill(Figure.Circle(64 + s * 10, 50, 8), Palette.OUTLINE);
                x.Fill(Figure.Circle(64 + s * 10, 50, 5.5f), Palette.MANGO);
                x.Fill(Figure.Circle(64 + s * 10, 50, 2.5f), Palette.OUTLINE);
            }
            x.Fill(Figure.Ellipse(64, 64, 4, 3), Palette.OUTLINE);
        }, Color.white);
    }

    public static void CasinoChip(ICanvas c)
    {
        S(c, Figure.Circle(64, 64, 48), Palette.PINK.Darker(0.2f));
        for (int i = 0; i < 8; i++)
        {
            float a = i * MathF.Tau / 8;
            // The start is moved back by half the sweep so that the mark is centred on a. The
            // wedges reach the middle of the chip, but the disc of radius 32 below covers that,
            // leaving marks between radii 32 and 46.
            c.Fill(Figure.Pie(64, 64, 46, a - 0.12f, 0.24f), Color.white);
        }
        D(c, Figure.Circle(64, 64, 32), Palette.PINK.Darker(0.2f));
        c.Stroke(Figure.Circle(64, 64, 28), Color.white, 2);
        Garnish.Gem(c, 64, 62, 16, Ink.Hex("B0E8FF"));
    }

    // Trinkets.

    public static void Pebbles(ICanvas c)
    {
        Color[] colors = [Palette.RED, Palette.BLUE, Palette.LEMON, Palette.GREEN, Palette.PINK, Palette.ORANGE];
        // Three columns, with odd stones lowered by 6: i 4 lands at (64, 84). A seventh colour
        // would open a third row at y 116, where a stone of size 15 runs past the bottom of the
        // square.
        for (int i = 0; i < colors.Length; i++) Stone(c, 30 + (i % 3) * 34, 52 + (i / 3) * 32 + (i % 2) * 6, 15, colors[i], i + 7);
    }

    public static void ShellFrame(ICanvas c)
    {
        S(c, Figure.RoundRect(16, 16, 96, 96, 10), Palette.CREAM);
        D(c, Figure.Rect(34, 34, 60, 60), Palette.SKY);
        c.Fill(Figure.Rect(34, 74, 60, 20), Palette.BANANA);
        c.Fill(Figure.Circle(78, 48, 7), Palette.LEMON);
        foreach (var (x, y, col) in new[] { (24f, 24f, Palette.PINK), (104f, 26f, Palette.ORANGE), (26f, 104f, Palette.ORANGE), (104f, 104f, Palette.PINK), (64f, 22f, Palette.STRAWBERRY), (64f, 106f, Palette.STRAWBERRY) })
        {
            // A half turn from -pi gives the upper half of a disc with its flat side down. Moving
            // the centre down by 4 spreads it around the listed point, from y - 5 to y + 4, and
            // the ribs start from that same hinge.
            D(c, Figure.Pie(x, y + 4, 9, -MathF.PI, MathF.PI), col, 2.5f);
            for (int k = -1; k <= 1; k++) c.Stroke(Figure.Line(x, y + 4, x + k * 6, y - 3), Palette.OUTLINE, 1.5f);
        }
    }

    public static void Kimono(ICanvas c)
    {
        var robe = new Figure().MoveTo(40, 16).LineTo(88, 16).LineTo(118, 40).LineTo(106, 60).LineTo(92, 52).LineTo(94, 118).LineTo(34, 118).LineTo(36, 52)
            .LineTo(22, 60).LineTo(10, 40).Close();
        S(c, robe, Palette.PINK.Lighter(0.1f));
        c.Save(); c.Clip(robe);
        // A plain grid of three by two that ignores the shape of the robe. The flower at (26, 94)
        // is centred left of the body, whose edge there is near x 35, so the clip is what keeps
        // the pattern on the cloth.
        for (int i = 0; i < 6; i++) Flower(c, 26 + (i % 3) * 36, 34 + (i / 3) * 60, 5, Color.white);
        c.Restore();
        c.Stroke(new Figure().MoveTo(48, 16).LineTo(64, 52).LineTo(80, 16), Palette.OUTLINE, 4);
        D(c, Figure.Rect(36, 62, 56, 16), Palette.RED.Darker(0.1f));
        D(c, Figure.RoundRect(56, 58, 16, 24, 4), Palette.GOLD);
    }

    public static void BambooHat(ICanvas c)
    {
        var cone = new Figure().MoveTo(64, 26).LineTo(120, 86).QuadTo(64, 104, 8, 86).Close();
        S(c, cone, Ink.Hex("E8C87A"));
        c.Save(); c.Clip(cone);
        // The rays fan from the peak to x 8 through 120 at y 100, below the brim, and the clip
        // ends them at its curve.
        for (int i = 0; i < 9; i++) c.Stroke(Figure.Line(64, 26, 8 + i * 14, 100), Ink.Hex("B8904A"), 2);
        // Going 14 sideways for every 15 down matches the slope of the cone's side, 56 to 60, so
        // the ends of each ring land exactly on the edges.
        for (int i = 1; i < 4; i++) c.Stroke(new Figure().MoveTo(64 - i * 14, 26 + i * 15).QuadTo(64, 30 + i * 18, 64 + i * 14, 26 + i * 15), Ink.Hex("B8904A"), 2);
        c.Restore();
        c.Stroke(cone, Palette.OUTLINE, LINE);
        c.Stroke(new Figure().MoveTo(40, 92).QuadTo(64, 124, 88, 92), Palette.RED, 3);
    }

    /// <summary>
    /// The shapes are offsets from the given point, so the caller sets place and colour. They reach
    /// from x - 34 to x + 46 and from y - 18 to y + 32 before line widths, so the bird fits the
    /// square only for x between 34 and 82 and y between 18 and 96.
    /// </summary>
    public static void KiwiBird(ICanvas c, float x, float y, Color color)
    {
        S(c, Figure.Ellipse(x - 4, y + 6, 30, 22), color);
        S(c, Figure.Circle(x + 22, y - 6, 12), color, 4);
        Rope(c, new Figure().MoveTo(x + 32, y - 4).QuadTo(x + 42, y + 4, x + 46, y + 18), Palette.CREAM.Darker(0.2f), 3);
        Dot(c, x + 24, y - 9, 2);
        foreach (float dx in new[] { -10f, 6f }) c.Stroke(Figure.Line(x + dx, y + 26, x + dx, y + 32), Palette.OUTLINE, 4);
    }

    public static void Dragon(ICanvas c)
    {
        var jade = Palette.GREEN.Darker(0.15f);
        var body = new Figure().MoveTo(34, 92).CubicTo(10, 70, 40, 48, 60, 66).CubicTo(80, 84, 104, 70, 92, 46);
        Rope(c, body, jade, 12);
        for (int i = 0; i < 5; i++) c.Fill(Figure.Polygon(V(36 + i * 12, 70 - (i % 2) * 6), V(42 + i * 12, 60 - (i % 2) * 6), V(46 + i * 12, 72 - (i % 2) * 6)), jade.Darker(0.2f));
        // The head follows the body and covers its open end at (92, 46).
        S(c, Figure.Ellipse(88, 38, 16, 12), jade, 4);
        D(c, Figure.Polygon(V(82, 28), V(76, 14), V(88, 26)), jade.Lighter(0.2f), 2.5f);
        D(c, Figure.Polygon(V(94, 28), V(100, 14), V(98, 28)), jade.Lighter(0.2f), 2.5f);
        Dot(c, 92, 36, 2.5f);
        c.Stroke(new Figure().MoveTo(102, 42).QuadTo(114, 40, 116, 30), Palette.OUTLINE, 2);
    }

    public static void Sombrero(ICanvas c)
    {
        S(c, Figure.Ellipse(64, 88, 60, 22), Palette.LEMON.Darker(0.1f));
        c.Stroke(Figure.Ellipse(64, 88, 52, 17), Palette.RED, 4);
        var crown = new Figure().MoveTo(40, 86).QuadTo(40, 28, 64, 26).QuadTo(88, 28, 88, 86).Close();
        S(c, crown, Palette.LEMON.Darker(0.1f));
        D(c, new Figure().MoveTo(41, 70).LineTo(87, 70).LineTo(88, 82).LineTo(40, 82).Close(), Palette.RED);
        // Each diamond is 12 high, exactly the height of the band at y 70 to 82, so moving the
        // band means moving these.
        for (int i = 0; i < 4; i++) c.Fill(Figure.Polygon(V(46 + i * 11, 70), V(51 + i * 11, 76), V(46 + i * 11, 82), V(41 + i * 11, 76)), Palette.GREEN);
        for (int i = 0; i < 8; i++) c.Fill(Figure.Circle(14 + i * 14.3f, 96 + MathF.Sin(i * 0.8f) * 2, 3), Palette.GREEN.Darker(0.1f));
    }

    public static void Jaguar(ICanvas c)
    {
        var fur = Palette.MANGO;
        var body = new Figure().MoveTo(22, 96).QuadTo(20, 66, 46, 64).LineTo(86, 64).QuadTo(96, 56, 96, 46).LineTo(110, 46).QuadTo(116, 58, 104, 68)
            .QuadTo(104, 84, 98, 96).Close();
        S(c, body, fur);
        D(c, Figure.Circle(102, 44, 14), fur);
        D(c, Figure.Polygon(V(94, 34), V(96, 24), V(102, 32)), fur, 2.5f);
        Dot(c, 106, 42, 2.5f);
        var dice = new Dice(261);
        // The centres fall in 34 to 90 by 72 to 90, a box that lies on the body, since no clip is
        // set here.
        for (int i = 0; i < 10; i++) c.Stroke(Figure.Circle(34 + dice.Range(0, 56), 72 + dice.Range(0, 18), 3), Palette.OUTLINE, 2);
        Rope(c, new Figure().MoveTo(24, 84).QuadTo(8, 78, 12, 56), fur, 5);
    }

    /// <summary>A looped awareness ribbon.</summary>
    public static void Ribbon(ICanvas c, Color color)
    {
        // The two loops mirror each other around x 64, with matching x values adding up to 128,
        // such as 98 and 30. A change to one needs the same change in the other. The right one
        // goes on last, and the darker left one reads as the strand behind.
        var right = new Figure().MoveTo(64, 70).CubicTo(98, 30, 84, 6, 64, 10).CubicTo(56, 12, 50, 22, 56, 36).LineTo(92, 116).LineTo(76, 120).Close();
        var left = new Figure().MoveTo(64, 70).CubicTo(30, 30, 44, 6, 64, 10).CubicTo(72, 12, 78, 22, 72, 36).LineTo(36, 116).LineTo(52, 120).Close();
        S(c, left, color.Darker(0.12f));
        S(c, right, color);
    }

    /// <summary>A prize rosette: pleated disc with two tails.</summary>
    public static void Rosette(ICanvas c, Color color)
    {
        // The tails start at y 60, behind the disc that follows, so their square tops don't show.
        // The inner point at (46, 108) cuts the notch at the end.
        D(c, Figure.Polygon(V(50, 60), V(70, 60), V(56, 120), V(46, 108), V(36, 116)), color.Darker(0.1f), 4);
        D(c, Figure.Polygon(V(58, 60), V(78, 60), V(92, 116), V(82, 108), V(72, 120)), color, 4);
        S(c, Shapes.Wavy(64, 50, 40, 40, 0.12f, 16), color);
        D(c, Figure.Circle(64, 50, 24), Palette.GOLD);
        Glyphs.Digit(c, 1, 64, 50, 22, Palette.CRUST, 4);
    }

    public static void Snowglobe(ICanvas c)
    {
        S(c, new Figure().MoveTo(26, 96).LineTo(102, 96).LineTo(110, 118).LineTo(18, 118).Close(), Palette.RED.Darker(0.1f));
        var globe = Figure.Circle(64, 58, 42);
        c.Fill(globe, Palette.SKY.Lighter(0.3f));
        c.Save(); c.Clip(globe);
        c.Fill(Figure.Ellipse(64, 100, 50, 16), Color.white);
        c.Fill(Figure.Polygon(V(64, 40), V(84, 86), V(44, 86)), Palette.GREEN.Darker(0.3f));
        c.Fill(Figure.Star(64, 38, 6, 2.5f, 5), Palette.GOLD);
        var dice = new Dice(301);
        // The clip matters here: a corner of the scatter box such as (26, 20) is about 54 units
        // from the centre, while the globe's radius is 42.
        for (int i = 0; i < 14; i++) c.Fill(Figure.Circle(26 + dice.Range(0, 76), 20 + dice.Range(0, 60), 2), Color.white);
        c.Restore();
        c.Stroke(globe, Palette.OUTLINE, LINE);
        Highlight(c, 44, 34, 12, 6, 0.7f);
    }

    public static void BeerMug(ICanvas c)
    {
        // The handle is a full ring from x 72 to 116. The mug's body, drawn next, covers it up to
        // 96, and what is left looks attached.
        S(c, Shapes.Ring(94, 74, 22, 24, 11, 13), Palette.MANGO.Lighter(0.2f));
        S(c, Figure.RoundRect(26, 34, 70, 82, 8), Palette.MANGO);
        for (int i = 0; i < 3; i++) c.Stroke(Figure.Line(42 + i * 18, 50, 42 + i * 18, 106), Palette.MANGO.Lighter(0.3f), 4);
        // The foam goes over the rim at y 34 and hides the tops of both the mug and the handle.
        S(c, Shapes.Wavy(60, 32, 38, 14, 0.2f, 6), Color.white, 4);
        c.Fill(Figure.Circle(46, 60, 3), Color.white.WithAlpha(0.8f));
    }

    public static void Wristwatch(ICanvas c)
    {
        D(c, Figure.RoundRect(48, 6, 32, 116, 8), Palette.CHOCOLATE.Lighter(0.2f), 4);
        // Holes fall at y 16, 24 and 32; the next would lie under the case, whose top edge is at
        // 34.
        for (int y = 16; y < 40; y += 8) c.Fill(Figure.Circle(64, y, 2), Palette.OUTLINE);
        S(c, Figure.Circle(64, 64, 30), Palette.GOLD);
        D(c, Figure.Circle(64, 64, 23), Color.white);
        c.Stroke(Figure.Line(64, 64, 64, 48), Palette.OUTLINE, 3.5f);
        c.Stroke(Figure.Line(64, 64, 76, 68), Palette.OUTLINE, 3.5f);
        D(c, Figure.RoundRect(92, 58, 8, 12, 2), Palette.GOLD, 2.5f);
    }

    public static void CoconutDrum(ICanvas c)
    {
        var shell = Ink.Hex("7A4A2A");
        var body = new Figure().MoveTo(24, 46).LineTo(104, 46).QuadTo(104, 112, 64, 116).QuadTo(24, 112, 24, 46).Close();
        S(c, body, shell);
        var dice = new Dice(361);
        for (int i = 0; i < 12; i++) c.Stroke(Figure.Line(30 + dice.Range(0, 64), 60 + dice.Range(0, 44), 36 + dice.Range(0, 64), 62 + dice.Range(0, 44)), shell.Darker(0.3f), 2);
        // The laces are 14.5 apart at the top and 11 at the bottom, so they close in with the
        // shell. The drumhead must come after them to cover their upper ends.
        for (int i = 0; i < 6; i++) c.Stroke(Figure.Line(28 + i * 14.5f, 48, 36 + i * 11, 70), Palette.CREAM.Darker(0.2f), 2.5f);
        S(c, Figure.Ellipse(64, 46, 42, 12), Palette.CREAM);
        foreach (float s in new[] { -1f, 1f })
        {
            Rope(c, Figure.Line(64 + s * 20, 22, 64 + s * 6, 38), WOOD, 3);
            D(c, Figure.Circle(64 + s * 21, 20, 5), WOOD, 2.5f);
        }
    }

    public static void PirateSword(ICanvas c)
    {
        c.Save();
        // The sword is written lying level and turned as a whole. The badge after Restore stays
        // upright.
        c.Rotate(-0.7f, 64, 64);
        var blade = new Figure().MoveTo(46, 58).LineTo(104, 52).QuadTo(122, 56, 116, 68).QuadTo(92, 74, 46, 70).Close();
        S(c, blade, SILVER);
        Rope(c, new Figure().MoveTo(44, 46).QuadTo(26, 48, 26, 64).QuadTo(26, 80, 44, 82), Palette.GOLD, 4);
        D(c, Figure.RoundRect(40, 44, 10, 40, 4), Palette.GOLD);
        D(c, Shapes.Capsule(14, 64, 38, 64, 6), Palette.RED.Darker(0.2f));
        c.Restore();
        c.Fill(Figure.Circle(98, 100, 10), Palette.OUTLINE);
        c.Fill(Figure.Circle(95, 98, 2.5f), Color.white);
        c.Fill(Figure.Circle(101, 98, 2.5f), Color.white);
    }

    public static void MonaLisa(ICanvas c)
    {
        S(c, Figure.RoundRect(20, 10, 88, 108, 4), Palette.GOLD.Darker(0.1f));
        D(c, Figure.Rect(32, 22, 64, 84), Ink.Hex("7A8A5A"));
        // The clip repeats the rectangle of the panel. The shoulders reach down to y 146 and are
        // cut off at 106 by it, so a change in size has to be made in both places.
        c.Save(); c.Clip(Figure.Rect(32, 22, 64, 84));
        c.Fill(Figure.Ellipse(64, 110, 30, 36), Ink.Hex("3A2A1A"));
        // Hair and face share a centre, and the larger ellipse goes first, leaving 6 units of hair
        // at the sides and 8 above and below.
        c.Fill(Figure.Ellipse(64, 56, 18, 24), Ink.Hex("2A1A10"));
        c.Fill(Figure.Ellipse(64, 56, 12, 16), Ink.Hex("E8C08A"));
        c.Fill(Figure.Ellipse(64, 88, 12, 5), Ink.Hex("E8C08A"));
        c.Restore();
        Dot(c, 60, 54, 1.5f);
        Dot(c, 68, 54, 1.5f);
        Line(c, new Figure().MoveTo(60, 64).QuadTo(64, 66, 68, 64), 1.5f);
    }

    public static void ToyPlane(ICanvas c)
    {
        D(c, Figure.Polygon(V(54, 62), V(86, 20), V(98, 22), V(76, 66)), Palette.RED);
        D(c, Figure.Polygon(V(54, 70), V(86, 108), V(98, 106), V(76, 66)), Palette.RED);
        // The fuselage comes after both wings and hides where they meet.
        S(c, Shapes.Capsule(14, 64, 112, 64, 13), Palette.LEMON);
        D(c, Figure.Polygon(V(16, 60), V(8, 42), V(22, 42), V(30, 60)), Palette.RED);
        for (int i = 0; i < 3; i++) c.Fill(Figure.Circle(48 + i * 14, 60, 4), Palette.SKY);
        D(c, Figure.Ellipse(114, 64, 4, 16), SILVER, 2.5f);
    }

    public static void MatadorHat(ICanvas c)
    {
        var velvet = Ink.Hex("3A3440");
        foreach (float x in new[] { 22f, 106f }) S(c, Figure.Circle(x, 74, 16), velvet.Lighter(0.25f), 4);
        var hat = new Figure().MoveTo(18, 88).QuadTo(26, 50, 46, 54).QuadTo(52, 30, 64, 30).QuadTo(76, 30, 82, 54).QuadTo(102, 50, 110, 88)
            .QuadTo(64, 102, 18, 88).Close();
        S(c, hat, velvet);
        c.Stroke(new Figure().MoveTo(30, 80).QuadTo(64, 60, 98, 80), Palette.GOLD, 3);
        // The test is true for i 0 and 4, so the end beads sit at y 72 and the middle three at 68,
        // a flat arch like the braid above.
        for (int i = 0; i < 5; i++) c.Fill(Figure.Circle(40 + i * 12, 72 - (i % 4 == 0 ? 0 : 4), 2.5f), Palette.GOLD);
        c.Stroke(new Figure().MoveTo(22, 88).QuadTo(64, 100, 106, 88), Palette.RED, 4);
    }

    public static void Conch(ICanvas c)
    {
        var shell = new Figure().MoveTo(16, 60).QuadTo(30, 20, 70, 18).LineTo(112, 8).LineTo(100, 40).QuadTo(118, 80, 86, 108)
            .QuadTo(60, 124, 38, 104).QuadTo(24, 92, 16, 60).Close();
        S(c, shell, Ink.Hex("F4D8B8"));
        D(c, new Figure().MoveTo(40, 96).QuadTo(30, 66, 52, 52).QuadTo(78, 42, 86, 70).QuadTo(88, 96, 62, 104).Close(), Palette.STRAWBERRY.Lighter(0.3f));
        // The start of each rib moves right along the shell's top edge while its end moves down
        // the side, from (104, 38) for i 0 to (98, 62) for i 3.
        for (int i = 0; i < 4; i++) c.Stroke(new Figure().MoveTo(60 + i * 10, 18 - i * 2).QuadTo(80 + i * 6, 40, 104 - i * 2, 38 + i * 8), Ink.Hex("C8A078"), 3);
        foreach (var (x, y) in new[] { (40f, 36f), (58f, 28f), (24f, 54f) }) D(c, Figure.Polygon(V(x - 5, y + 4), V(x, y - 8), V(x + 5, y + 4)), Ink.Hex("F4D8B8"), 2.5f);
    }

    public static void Bangle(ICanvas c)
    {
        var iron = Ink.Hex("7A7E88");
        S(c, Shapes.Ring(64, 64, 48, 38, 34, 24), iron);
        for (int i = 0; i < 10; i++)
        {
            float a = i * MathF.Tau / 10;
            // The studs follow an ellipse of 41 by 31, midway between the outer 48 by 38 and the
            // inner 34 by 24, so they stay in the middle of the metal.
            c.Fill(Figure.Circle(64 + 41 * MathF.Cos(a), 64 + 31 * MathF.Sin(a), 3), iron.Lighter(0.4f));
        }
    }

    public static void Earrings(ICanvas c, Color metal, Color drop)
    {
        foreach (float x in new[] { 40f, 88f })
        {
            Rope(c, new Figure().MoveTo(x, 40).QuadTo(x - 10, 20, x, 14).QuadTo(x + 8, 16, x + 4, 26), metal, 3);
            Rope(c, Figure.Line(x, 40, x, 62), metal, 3);
            // The drop begins at y 60 and covers the wire's end at 62. The control points lie 16
            // out, but the curve reaches only half of that, so the drop is 16 wide.
            S(c, new Figure().MoveTo(x, 60).QuadTo(x + 16, 86, x, 106).QuadTo(x - 16, 86, x, 60).Close(), drop, 4);
        }
    }

    public static void Brooch(ICanvas c)
    {
        S(c, Figure.Circle(64, 64, 46), Palette.GOLD);
        Garnish.Leaf(c, 48, 92, 26, 104, 9, Palette.GREEN.Darker(0.2f));
        Garnish.Leaf(c, 80, 92, 102, 104, 9, Palette.GREEN.Darker(0.2f));
        // Counts down so that the larger layers go first: 33 by 30, 22 by 20, then 11 by 10. The
        // shade deepens from 0 to 0.2 towards the middle, and the last argument falls from 8 to 6,
        // which varies the layers.
        for (int ring = 3; ring >= 1; ring--) D(c, Shapes.Wavy(64, 62, ring * 11, ring * 10, 0.15f, 5 + ring), Palette.RED.Darker(0.1f * (3 - ring)), 3);
        // The arc takes 5 of the roughly 6.28 radians in a full turn, so the curl at the heart
        // stays open.
        c.Stroke(new Figure().Arc(64, 62, 6, 6, 0, 5f), Palette.OUTLINE, 2.5f);
    }

    public static void Muff(ICanvas c)
    {
        var fur = Ink.Hex("E8E0D8");
        S(c, Shapes.Capsule(26, 66, 102, 66, 34), fur);
        S(c, Figure.Ellipse(24, 66, 14, 32), fur.Darker(0.15f), 4);
        D(c, Figure.Ellipse(24, 66, 8, 22), Palette.OUTLINE.Lighter(0.2f));
        var dice = new Dice(692);
        // Both ends of a hair are picked separately, so length and direction vary; the end ranges
        // are 4 units further right and down.
        for (int i = 0; i < 14; i++) c.Stroke(Figure.Line(40 + dice.Range(0, 60), 44 + dice.Range(0, 40), 44 + dice.Range(0, 60), 48 + dice.Range(0, 40)), fur.Darker(0.2f), 2);
        Rope(c, new Figure().MoveTo(60, 32).QuadTo(64, 8, 84, 32), Palette.RED, 3);
    }

    public static void GoldBar(ICanvas c)
    {
        // The lower corners at x 20 and 110 on y 60 are the top corners of the front face, so the
        // two faces meet without a gap.
        var top = Figure.Polygon(V(34, 44), V(96, 44), V(110, 60), V(20, 60));
        S(c, Figure.Polygon(V(20, 60), V(110, 60), V(110, 96), V(20, 96)), Palette.GOLD.Darker(0.1f));
        S(c, top, Palette.GOLD.Lighter(0.2f), 4);
        D(c, Figure.RoundRect(40, 68, 50, 20, 3), Palette.GOLD, 2.5f);
        // Half of the measured width is taken off 66 to centre the text there. Measure and Draw
        // have to be given the same text and size, or it drifts sideways.
        LabelFont.Draw(c, "24K", 66 - LabelFont.Measure("24K", 2.2f) / 2, 71, 2.2f, Palette.CRUST);
    }

    // Tools and things to wear or use.

    public static void Sunglasses(ICanvas c)
    {
        c.Stroke(new Figure().MoveTo(12, 52).LineTo(116, 52), Palette.OUTLINE, 6);
        foreach (float x in new[] { 38f, 90f })
        {
            var lens = new Figure().MoveTo(x - 24, 50).LineTo(x + 24, 50).QuadTo(x + 24, 86, x, 86).QuadTo(x - 24, 86, x - 24, 50).Close();
            S(c, lens, Palette.NAVY.Lighter(0.15f));
            Highlight(c, x - 8, 60, 8, 4, 0.6f);
        }
        c.Stroke(new Figure().MoveTo(58, 54).QuadTo(64, 48, 70, 54), Palette.OUTLINE, 5);
    }

    public static void Binoculars(ICanvas c)
    {
        foreach (float x in new[] { 40f, 88f })
        {
            S(c, Figure.RoundRect(x - 20, 40, 40, 60, 10), Palette.OUTLINE.Lighter(0.3f));
            S(c, Figure.RoundRect(x - 16, 22, 32, 24, 6), Palette.OUTLINE.Lighter(0.4f), 4);
            D(c, Figure.Ellipse(x, 100, 17, 8), Palette.SKY.Darker(0.1f));
        }
        // The tubes end at x 60 and begin again at 68, and the hinge spans 56 to 72 to bridge that
        // gap.
        D(c, Figure.RoundRect(56, 52, 16, 24, 4), SILVER.Darker(0.3f));
    }

    public static void LegWarmers(ICanvas c)
    {
        foreach (var (x, col) in new[] { (40f, Palette.PINK), (88f, Palette.SKY) })
        {
            var warmer = Figure.RoundRect(x - 18, 14, 36, 100, 12);
            S(c, warmer, col);
            c.Save(); c.Clip(warmer);
            // The stripes stick out 2 units on each side and the clip trims them to the rounded
            // shape. The last one starts at y 108 and ends at 114, the lower edge.
            for (float y = 24; y < 114; y += 14) c.Fill(Figure.Rect(x - 20, y, 40, 6), col.Lighter(0.4f));
            c.Restore();
            c.Stroke(warmer, Palette.OUTLINE, LINE);
        }
    }

    public static void Visor(ICanvas c)
    {
        // Both edges run between the same two points, with controls at y 120 and 96. Halfway they
        // pass y 95 and 83, so the brim is 12 deep in the middle and tapers to nothing.
        S(c, new Figure().MoveTo(14, 70).QuadTo(64, 120, 114, 70).QuadTo(64, 96, 14, 70).Close(), Palette.GREEN.Darker(0.1f));
        Rope(c, new Figure().MoveTo(20, 68).QuadTo(20, 26, 64, 26).QuadTo(108, 26, 108, 68), Color.white, 12);
        D(c, new Figure().MoveTo(34, 66).QuadTo(64, 80, 94, 66).QuadTo(64, 100, 34, 66).Close(), Palette.GREEN.Lighter(0.3f), 2);
        c.Fill(Figure.Circle(64, 30, 6), Palette.LEMON);
    }

    public static void Calendar(ICanvas c)
    {
        S(c, Figure.RoundRect(18, 24, 92, 92, 8), Color.white);
        // The clip rounds the header's top corners like the page while its lower edge at y 48
        // stays straight. The page rectangle is written out three times here and has to match.
        c.Save(); c.Clip(Figure.RoundRect(18, 24, 92, 92, 8)); c.Fill(Figure.Rect(18, 24, 92, 24), Palette.RED); c.Restore();
        c.Stroke(Figure.RoundRect(18, 24, 92, 92, 8), Palette.OUTLINE, LINE);
        foreach (float x in new[] { 40f, 88f }) Rope(c, Figure.Line(x, 14, x, 32), SILVER, 4);
        // Cells of 11 units at steps of 15 and 17 end at x 99 and y 103, inside the page. Only the
        // middle cell, row 1 and column 2, is red.
        for (int r = 0; r < 3; r++)
            for (int k = 0; k < 5; k++) c.Fill(Figure.RoundRect(28 + k * 15, 58 + r * 17, 11, 11, 2), r == 1 && k == 2 ? Palette.RED : Ink.Hex("C8D0DA"));
    }

    public static void Headband(ICanvas c)
    {
        var band = new Figure().MoveTo(10, 70).QuadTo(64, 30, 118, 70).LineTo(118, 90).QuadTo(64, 50, 10, 90).Close();
        S(c, band, Palette.RED);
        c.Save(); c.Clip(band);
        // The stripe is level while the band is arched. In the middle the band spans y 50 to 70
        // and the stripe lies within it; at the ends the band starts at 70, so the clip lets the
        // stripe run out before them.
        c.Fill(Figure.Rect(0, 56, 128, 8), Color.white);
        c.Restore();
        c.Stroke(band, Palette.OUTLINE, LINE);
        foreach (float a in new[] { -0.4f, 0.3f })
        {
            c.Save(); c.Rotate(a, 112, 84);
            D(c, Figure.RoundRect(106, 80, 12, 36, 4), Palette.RED);
            c.Restore();
        }
    }

    public static void SeedPacket(ICanvas c)
    {
        S(c, Figure.RoundRect(24, 12, 80, 104, 6), Palette.CREAM);
        c.Stroke(Figure.Line(24, 26, 104, 26), Palette.OUTLINE, 3);
        c.Stroke(Figure.Line(64, 98, 64, 60), Palette.GREEN.Darker(0.2f), 4);
        Garnish.Leaf(c, 64, 90, 44, 74, 8, Palette.GREEN);
        var tulip = new Figure().MoveTo(48, 44).LineTo(56, 54).LineTo(64, 40).LineTo(72, 54).LineTo(80, 44).QuadTo(82, 70, 64, 70).QuadTo(46, 70, 48, 44).Close();
        // The bloom reaches down to y 70 and covers the stem's top at 60.
        D(c, tulip, Palette.RED);
        for (int i = 0; i < 4; i++) c.Fill(Figure.Ellipse(40 + i * 16, 108, 3, 2), Palette.CRUST);
    }

    public static void Pen(ICanvas c)
    {
        c.Save();
        c.Rotate(-0.78f, 64, 64);
        S(c, Shapes.Capsule(30, 64, 96, 64, 11), Palette.NAVY.Lighter(0.2f));
        D(c, Figure.Polygon(V(96, 54), V(122, 64), V(96, 74)), Palette.GOLD);
        c.Stroke(Figure.Line(104, 64, 120, 64), Palette.OUTLINE, 2);
        D(c, Figure.Rect(60, 52, 6, 24), Palette.GOLD, 2);
        D(c, Figure.RoundRect(30, 50, 28, 6, 3), Palette.GOLD, 2);
        c.Restore();
        c.Fill(Figure.Circle(110, 110, 6), Palette.NAVY.Lighter(0.2f));
    }

    public static void Skis(ICanvas c)
    {
        foreach (var (dx, col) in new[] { (-14f, Palette.RED), (14f, Palette.BLUE) })
        {
            c.Save();
            // Both skis turn by the same angle about their own centres, 28 apart, so they stay
            // parallel.
            c.Rotate(0.35f, 64 + dx, 64);
            var ski = new Figure().MoveTo(58 + dx, 120).LineTo(58 + dx, 20).QuadTo(58 + dx, 6, 64 + dx, 4).QuadTo(70 + dx, 6, 70 + dx, 20).LineTo(70 + dx, 120).Close();
            S(c, ski, col, 4);
            D(c, Figure.RoundRect(56 + dx, 66, 16, 12, 3), SILVER.Darker(0.3f), 2.5f);
            c.Restore();
        }
    }

    public static void Snowboard(ICanvas c)
    {
        c.Save();
        c.Rotate(-0.6f, 64, 64);
        var board = Shapes.Capsule(8, 64, 120, 64, 18);
        S(c, board, Palette.PINK);
        // An inner Save lets the clip be dropped without losing the rotation, which the outline
        // and the bindings still need; the outer Restore ends that.
        c.Save(); c.Clip(board);
        c.Fill(Figure.Polygon(V(40, 40), V(60, 40), V(50, 90), V(30, 90)), Palette.LEMON);
        c.Fill(Figure.Polygon(V(70, 40), V(90, 40), V(80, 90), V(60, 90)), Palette.SKY);
        c.Restore();
        c.Stroke(board, Palette.OUTLINE, LINE);
        foreach (float x in new[] { 40f, 88f }) D(c, Figure.RoundRect(x - 7, 52, 14, 24, 4), Palette.OUTLINE.Lighter(0.3f), 2.5f);
        c.Restore();
    }

    public static void Sandals(ICanvas c)
    {
        foreach (var (x, a) in new[] { (42f, -0.15f), (86f, 0.15f) })
        {
            c.Save();
            c.Rotate(a, x, 64);
            S(c, Figure.Ellipse(x, 68, 18, 46), WOOD.Lighter(0.1f));
            c.Stroke(Figure.Line(x - 10, 96, x + 6, 100), WOOD.Darker(0.3f), 2);
            Rope(c, new Figure().MoveTo(x - 16, 52).QuadTo(x, 34, x + 16, 52), Palette.CRUST, 6);
            c.Restore();
        }
    }

    public static void WovenBag(ICanvas c)
    {
        Rope(c, new Figure().MoveTo(36, 52).QuadTo(36, 12, 64, 12).QuadTo(92, 12, 92, 52), WOOD.Darker(0.2f), 6);
        var bag = new Figure().MoveTo(18, 48).LineTo(110, 48).LineTo(100, 118).LineTo(28, 118).Close();
        S(c, bag, Ink.Hex("E8C87A"));
        c.Save(); c.Clip(bag);
        for (float y = 52; y < 118; y += 10)
            for (float x = 18 + (y / 10 % 2) * 8; x < 110; x += 16) c.Fill(Figure.RoundRect(x, y, 9, 7, 2), Ink.Hex("C8A050"));
        c.Fill(Figure.Rect(0, 74, 128, 10), Palette.RED);
        c.Restore();
        c.Stroke(bag, Palette.OUTLINE, LINE);
    }

    public static void Vase(ICanvas c)
    {
        var vase = new Figure().MoveTo(50, 14).LineTo(78, 14).QuadTo(74, 30, 80, 40).QuadTo(104, 62, 90, 100).QuadTo(84, 116, 64, 116)
            .QuadTo(44, 116, 38, 100).QuadTo(24, 62, 48, 40).QuadTo(54, 30, 50, 14).Close();
        S(c, vase, Color.white);
        c.Save(); c.Clip(vase);
        c.Stroke(new Figure().MoveTo(30, 70).QuadTo(48, 56, 64, 70).QuadTo(80, 84, 98, 70), Palette.BLUE, 5);
        Flower(c, 64, 92, 6, Palette.BLUE.Lighter(0.2f));
        c.Fill(Figure.Rect(40, 20, 50, 5), Palette.BLUE);
        c.Restore();
        c.Stroke(vase, Palette.OUTLINE, LINE);
    }

    public static void Boomerang(ICanvas c)
    {
        var arms = new Figure().MoveTo(22, 22).QuadTo(30, 70, 44, 92).QuadTo(80, 88, 110, 96);
        // The shadow is requested directly, ahead of the thick stroke, so that it lies underneath.
        c.Shadow(arms, Palette.SHADOW, 8, new(0, 4));
        Rope(c, arms, Palette.CRUST.Lighter(0.1f), 20);
        // The dots are set by hand along the first arm and, in the next loop, along the second, so
        // they don't follow if the curve changes.
        for (int i = 0; i < 5; i++) c.Fill(Figure.Circle(26 + i * 3.5f, 34 + i * 11, 2.5f), Color.white);
        for (int i = 0; i < 5; i++) c.Fill(Figure.Circle(56 + i * 11, 91 + i * 0.8f, 2.5f), Palette.LEMON);
    }

    public static void BugSpray(ICanvas c)
    {
        S(c, Figure.RoundRect(36, 36, 56, 80, 10), Palette.GREEN.Darker(0.1f));
        D(c, Figure.RoundRect(44, 20, 40, 18, 5), Palette.LEMON);
        D(c, Figure.RoundRect(68, 10, 22, 12, 3), Palette.OUTLINE.Lighter(0.3f));
        D(c, Figure.Circle(64, 76, 18), Color.white);
        var bug = Figure.Ellipse(64, 78, 7, 10);
        c.Fill(bug, Palette.OUTLINE);
        // The legs start at x 57 and 71, the sides of the bug's body, and end 7 apart instead of
        // 5, so they splay.
        for (int k = -1; k <= 1; k++) { c.Stroke(Figure.Line(57, 78 + k * 5, 50, 76 + k * 7), Palette.OUTLINE, 2); c.Stroke(Figure.Line(71, 78 + k * 5, 78, 76 + k * 7), Palette.OUTLINE, 2); }
        // The bar passes through (64, 78), the bug's centre, and has to come after it to cross it
        // out.
        c.Stroke(Figure.Line(50, 64, 78, 92), Palette.RED, 4);
        // The droplets shrink from 3 to 2.4 to 1.8 as they move away from the nozzle. A sixth step
        // would bring the radius to 0.
        for (int i = 0; i < 3; i++) c.Fill(Figure.Circle(100 + i * 8, 14 + i * 4, 3 - i * 0.6f), Palette.SKY);
    }
}
