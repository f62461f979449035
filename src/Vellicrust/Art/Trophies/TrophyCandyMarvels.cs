/*
 * Paints one of seven sweet-themed trophy pictures onto a canvas, chosen by number. Paint is the
 * way in and passes the canvas to one private method per picture; Bean serves the jellybean jar
 * alone. Pictures are built back to front, so the order of calls decides what covers what.
 * Coordinates are absolute with y growing downward, so shapes that touch repeat each other's
 * numbers and have to be moved together. Clips and rotations sit between Save and Restore, which
 * keeps them from leaking into later drawing.
 */
using Vellicrust.Art.Icons;
using Vellicrust.Platform;
using static Vellicrust.Art.Toon;
using static Vellicrust.Art.Trophies.TrophyStand;

namespace Vellicrust.Art.Trophies;

/// <summary>Trophies 29 … 35: the jellybeans, the moon cheese, the candy cane, the cookie printer, the hallowed pie, the top hat and the cotton candy seeds.</summary>
public static class TrophyCandyMarvels
{
    /// <summary>
    /// The rind, top and craters derive their tones from this one through Darker and Lighter, so a
    /// change here shifts the whole wedge.
    /// </summary>
    private static readonly Color CHEESE = Ink.Hex("9BE06A");
    private static readonly Color CANDY_FLOSS = Ink.Hex("FFA6D8");

    /// <summary>
    /// Number 29 has no case of its own and is reached through default, so an ID outside 30 to 35
    /// also gives the jellybeans instead of an error.
    /// </summary>
    public static void Paint(ICanvas c, int trophyID)
    {
        switch (trophyID)
        {
            case 30: MoonCheese(c); break;
            case 31: CandyCane(c); break;
            case 32: CookiePrinter(c); break;
            case 33: HallowedPie(c); break;
            case 34: TopHat(c); break;
            case 35: CottonCandySeeds(c); break;
            default: Jellybeans(c); break;
        }
    }

    /// <summary>
    /// Draws the bean level around (x, y) and lets a canvas rotation about that same point tilt
    /// body and gloss together. Without the Restore, the angles would add up from bean to bean.
    /// </summary>
    private static void Bean(ICanvas c, float x, float y, float angle, Color color)
    {
        c.Save();
        c.Rotate(angle, x, y);
        var bean = new Figure().MoveTo(x - 9, y).CubicTo(x - 9, y - 9, x - 2, y - 4, x, y - 5).CubicTo(x + 3, y - 6, x + 9, y - 7, x + 9, y)
            .CubicTo(x + 9, y + 7, x - 9, y + 7, x - 9, y).Close();
        Flat(c, bean, color, 2.5f);
        c.Fill(Figure.Ellipse(x - 3, y - 1, 3, 1.5f), Color.white.WithAlpha(0.6f));
        c.Restore();
    }

    private static void Jellybeans(ICanvas c)
    {
        var jar = Figure.RoundRect(40, 52, 80, 76, 24);
        Shape(c, Figure.RoundRect(50, 42, 60, 14, 5), Palette.PINK, LINE, shadow: false);
        Shape(c, Figure.Circle(80, 38, 7), Palette.PINK, 4f, shadow: false);
        // Shadow and pale fill go behind the beans; the outline follows last, outside the clip, so
        // that no bean covers it and its full width shows.
        c.Shadow(jar, Palette.SHADOW, 10, new(0, 4));
        c.Fill(jar, Color.white.WithAlpha(0.35f));
        c.Save();
        c.Clip(jar);
        var dice = new Dice(29);
        // Rows climb from y 124 to 69, and odd rows shift right by 7, half the column spacing. The
        // last bean of an odd row is centred at 44 + 70 + 7 = 121, past the jar's right edge at
        // 120, hence the clip. The modulo wraps the colour index at the end of the sprinkle list.
        for (int row = 0; row < 6; row++)
            for (int col = 0; col < 6; col++)
                Bean(c, 44 + col * 14 + row % 2 * 7, 124 - row * 11, dice.Range(-1.2f, 1.2f), Palette.SPRINKLES[(row * 5 + col * 2) % Palette.SPRINKLES.Count]);
        c.Fill(Figure.RoundRect(48, 62, 8, 50, 4), Color.white.WithAlpha(0.5f));
        c.Restore();
        c.Stroke(jar, Palette.OUTLINE, LINE);
        // One bean on the plinth in the middle of changing its mood.
        var mood = new Figure().MoveTo(112, 122).CubicTo(112, 108, 122, 114, 126, 112).CubicTo(132, 110, 144, 110, 144, 122).CubicTo(144, 134, 112, 134, 112, 122).Close();
        // The gradient runs from 112 to 144, the bean's left and right ends, so these numbers must
        // follow if the bean moves.
        c.Fill(mood, LinearGradientBrush.Horizontal(112, 144, Palette.BLUE, Palette.LEMON));
        c.Stroke(mood, Palette.OUTLINE, 3f);
        Eyes(c, 128, 120, 8, 1.8f);
        Smile(c, 128, 125, 6);
    }

    private static void MoonCheese(ICanvas c)
    {
        // A wedge with its tip to the left: the rind on the right, the cut face in front, the top above.
        var rind = Figure.Polygon(V(116, 66), V(138, 90), V(138, 126), V(116, 104));
        var front = Figure.Polygon(V(22, 100), V(138, 90), V(138, 126), V(22, 128));
        var top = Figure.Polygon(V(22, 100), V(116, 66), V(138, 90));
        Shape(c, rind, CHEESE.Darker(0.2f), LINE, highlight: false);
        Shape(c, front, CHEESE, LINE, shadow: false);
        Shape(c, top, CHEESE.Lighter(0.3f), LINE, shadow: false, highlight: false);
        (float x, float y, float r, Figure face)[] craters =
            [(46, 114, 6, front), (76, 108, 8, front), (112, 112, 7, front), (96, 124, 4, front), (92, 86, 6, top), (112, 80, 4, top), (64, 96, 4, top)];
        foreach (var (x, y, r, face) in craters)
        {
            // Each crater is clipped to the face it is listed with. The one at (64, 96) reaches
            // down to y 99, while the top face ends near 96.4 there, so unclipped it would spill
            // onto the front.
            c.Save();
            c.Clip(face);
            c.Fill(Figure.Ellipse(x, y, r, r * 0.75f), CHEESE.Darker(0.32f));
            c.Fill(Figure.Ellipse(x + r * 0.2f, y + r * 0.2f, r * 0.7f, r * 0.45f), CHEESE.Darker(0.12f));
            c.Restore();
        }
        // Crater paint may run up to the edge of its face and cover the inner half of the outline,
        // so both faces are stroked again.
        c.Stroke(front, Palette.OUTLINE, LINE);
        c.Stroke(top, Palette.OUTLINE, LINE);
        // A little flag planted by the first cheese explorers.
        c.Stroke(Figure.Line(100, 76, 100, 36), Palette.OUTLINE, 3f);
        Flat(c, Figure.Polygon(V(100, 36), V(124, 43), V(100, 50)), Palette.RED, 2.5f);
        IconArt.StarShape(c, 108, 43, 3, Palette.LEMON, 1f);
        IconArt.StarShape(c, 36, 44, 6, Palette.LEMON, 2.5f);
    }

    private static void CandyCane(ICanvas c)
    {
        var shaft = Figure.RoundRect(60, 50, 16, 80, 6);
        // The outer arc, radius 28, goes over the top from left to right; the inner one, radius
        // 12, comes back, and Close joins the ends. The left end spans x 60 to 76, the width of
        // the shaft, and the right end spans 100 to 116, where the tip of radius 8 around x 108
        // carries on.
        var hook = new Figure().Arc(88, 50, 28, 28, MathF.PI, MathF.PI).Arc(88, 50, 12, 12, 0, -MathF.PI).Close();
        var tip = Shapes.Capsule(108, 50, 108, 62, 8);
        Merged(c, Color.white, LINE / 2, shaft, hook, tip);
        var whole = Figure.RoundRect(60, 50, 16, 80, 6).Append(hook).Append(tip);
        c.Save();
        c.Clip(whole);
        // Each stripe climbs 40 over a run of 100, and the next lies 14 lower. At the shaft's
        // middle, x 68, stripe i crosses at y 8.8 + 14i, so the last, i = 9, falls at 134.8, just
        // below the shaft's end at 130. A longer cane needs more stripes.
        for (int i = -4; i < 10; i++) c.Stroke(Figure.Line(40, 20 + i * 14, 140, -20 + i * 14), Palette.RED, 5f);
        c.Fill(Figure.RoundRect(63, 56, 4, 68, 2), Color.white.WithAlpha(0.5f));
        c.Restore();
        // The Candy King's crown, hanging on the hook.
        var crown = Figure.Polygon(V(72, 28), V(70, 8), V(79, 18), V(88, 4), V(97, 18), V(106, 8), V(104, 28));
        Shape(c, crown, Palette.GOLD, 4f);
        Garnish.Gem(c, 88, 20, 4.5f, Palette.MINT);
        Flat(c, Figure.Circle(70, 7, 3), Palette.CHERRY, 1.5f);
        Flat(c, Figure.Circle(106, 7, 3), Palette.CHERRY, 1.5f);
        Garnish.Leaf(c, 82, 118, 104, 104, 6, Palette.MINT.Darker(0.1f));
        Garnish.Leaf(c, 82, 120, 102, 126, 5, Palette.MINT.Darker(0.1f));
    }

    private static void CookiePrinter(ICanvas c)
    {
        var frame = Ink.Hex("6FA8DC");
        Shape(c, Figure.RoundRect(26, 30, 108, 100, 10), frame, LINE);
        c.Fill(Figure.RoundRect(38, 50, 84, 64, 6), Palette.NAVY);
        c.Stroke(Figure.RoundRect(38, 50, 84, 64, 6), Palette.OUTLINE, 3f);
        c.Stroke(Figure.Line(40, 60, 120, 60), Color.white.WithAlpha(0.6f), 2.5f);
        Shape(c, Figure.RoundRect(74, 56, 20, 12, 3), Palette.ORANGE, 3f, shadow: false, highlight: false);
        Flat(c, Shapes.Trapezoid(84, 68, 8, 76, 3), Color.white, 2f);
        // On the bed, still warm: a cookie shaped like a little printer.
        Shape(c, Figure.RoundRect(60, 86, 42, 24, 6), Palette.DOUGH, 4f, shadow: false);
        c.Fill(Figure.RoundRect(68, 82, 26, 6, 2), Palette.DOUGH.Darker(0.2f));
        c.Fill(Figure.RoundRect(68, 94, 26, 4, 2), Palette.CRUST);
        c.Fill(Figure.Circle(66, 104, 2.5f), Palette.CHOCOLATE);
        c.Fill(Figure.Circle(96, 102, 2.5f), Palette.CHOCOLATE);
        c.Stroke(Figure.Line(84, 78, 84, 86), Palette.DOUGH, 3f);
        Wisp(c, 60, 84, 14, Color.white.WithAlpha(0.8f), 3f);
        Wisp(c, 104, 84, 14, Color.white.WithAlpha(0.8f), 3f);
        Flat(c, Figure.RoundRect(40, 116, 34, 10, 3), Palette.LIME, 2.5f);
        Flat(c, Figure.Circle(106, 121, 4), Palette.RED, 2f);
        Flat(c, Figure.Circle(118, 121, 4), Palette.LEMON, 2f);
        c.Fill(Figure.RoundRect(32, 34, 96, 8, 4), Color.white.WithAlpha(0.35f));
    }

    private static void HallowedPie(ICanvas c)
    {
        Glow(c, 80, 82, 62, Palette.LEMON);
        for (int i = 0; i < 9; i++)
        {
            // Nine rays in steps of 22.5 degrees fan over the upper half. Both radii grow by 14
            // between the inner and outer end, so a ray is 14 long: i = 4 runs from (80, 56)
            // straight up to (80, 42).
            float a = MathF.PI + i * MathF.PI / 8;
            c.Stroke(Figure.Line(80 + 50 * MathF.Cos(a), 96 + 40 * MathF.Sin(a), 80 + 64 * MathF.Cos(a), 96 + 54 * MathF.Sin(a)), Color.white.WithAlpha(0.8f), 3f);
        }
        var halo = Shapes.Ring(80, 38, 30, 8, 22, 4);
        Shape(c, halo, Palette.GOLD, 4f, shadow: false, highlight: false);
        Shape(c, Shapes.Trapezoid(80, 96, 96, 126, 78), Palette.CRUST, LINE);
        var top = Figure.Ellipse(80, 96, 48, 16);
        Shape(c, top, Palette.BLACKBERRY.Lighter(0.2f), LINE, shadow: false, highlight: false);
        c.Save();
        // The clip lies just inside the filling's edge, and the wavy ring of dough drawn
        // afterwards covers the cut ends of the strips.
        c.Clip(Figure.Ellipse(80, 96, 44, 13));
        for (int i = -2; i <= 2; i++)
        {
            c.Stroke(Figure.Line(80 + i * 17 - 8, 82, 80 + i * 17 + 8, 110), Palette.DOUGH, 6f);
            c.Stroke(Figure.Line(80 + i * 17 + 8, 82, 80 + i * 17 - 8, 110), Palette.DOUGH, 6f);
        }
        c.Restore();
        c.Stroke(Shapes.Wavy(80, 96, 46, 15, 0.04f, 16), Palette.DOUGH, 6f);
        c.Stroke(Figure.Ellipse(80, 96, 50, 18), Palette.OUTLINE, 3f);
        Garnish.Berry(c, 66, 86, 7, Palette.BLUEBERRY);
        Garnish.Berry(c, 80, 82, 7, Palette.STRAWBERRY);
        Garnish.Berry(c, 94, 86, 7, Palette.BLACKBERRY.Lighter(0.15f));
    }

    private static void TopHat(ICanvas c)
    {
        // The wand that did the trick.
        c.Save();
        c.Rotate(0.6f, 124, 100);
        Shape(c, Figure.RoundRect(120, 62, 8, 64, 3), Palette.OUTLINE.Lighter(0.1f), 4f, shadow: false, highlight: false);
        Shape(c, Figure.RoundRect(120, 62, 8, 12, 3), Color.white, 4f, shadow: false, highlight: false);
        c.Restore();
        var hat = Ink.Hex("2A2438");
        Shape(c, Figure.RoundRect(48, 78, 64, 52, 8), hat, LINE);
        Shape(c, Figure.RoundRect(48, 112, 64, 10, 2), Palette.RED, 3.5f, shadow: false, highlight: false);
        // A rabbit of the finest chocolate, pulled halfway out.
        var rabbit = Palette.MILK_CHOCOLATE;
        Merged(c, rabbit, LINE / 2, Figure.Ellipse(70, 34, 7, 20), Figure.Ellipse(90, 34, 7, 20), Figure.Ellipse(80, 64, 22, 18));
        c.Fill(Figure.Ellipse(70, 34, 3, 14), Palette.CHOCOLATE);
        c.Fill(Figure.Ellipse(90, 34, 3, 14), Palette.CHOCOLATE);
        Highlight(c, 70, 56, 8, 3);
        Eyes(c, 80, 62, 14, 2.6f);
        Flat(c, Figure.Ellipse(80, 70, 3, 2.2f), Palette.STRAWBERRY, 1.5f);
        // The brim comes after the rabbit and hides the lower part of its head, so the animal
        // seems to rise out of the hat. The paws have to follow the brim, because they lie within
        // its ellipse and would vanish beneath it.
        Shape(c, Figure.Ellipse(80, 78, 46, 10), hat.Lighter(0.1f), LINE, shadow: false, highlight: false);
        c.Fill(Figure.Ellipse(80, 77, 30, 5), Palette.OUTLINE);
        Merged(c, rabbit, LINE / 2, Figure.Ellipse(64, 78, 7, 5), Figure.Ellipse(96, 78, 7, 5));
    }

    private static void CottonCandySeeds(ICanvas c)
    {
        // A sprout already grown into a pink cloud.
        c.Stroke(new Figure().MoveTo(124, 130).QuadTo(120, 100, 128, 78), Palette.OUTLINE, 7f);
        c.Stroke(new Figure().MoveTo(124, 130).QuadTo(120, 100, 128, 78), Palette.KIWI, 3f);
        Garnish.Leaf(c, 122, 110, 108, 98, 5, Palette.KIWI);
        Shape(c, Shapes.Wavy(128, 66, 20, 17, 0.1f, 7), CANDY_FLOSS, 4f);
        var packet = new Figure().MoveTo(36, 40);
        // Eight teeth of width 9 carry the top edge from x 36 to 108. The last point, (108, 40),
        // is where the right side begins, so tooth count times width must stay 72. The calls
        // extend packet in place, which is why their result is dropped.
        for (int i = 0; i < 8; i++) packet.LineTo(36 + i * 9 + 4.5f, 35).LineTo(36 + (i + 1) * 9, 40);
        packet.LineTo(108, 128).LineTo(36, 128).Close();
        Shape(c, packet, Palette.CREAM, LINE);
        c.Fill(Figure.RoundRect(44, 50, 56, 50, 6), Palette.SKY);
        c.Save();
        // The clip repeats the window's rounded rectangle, so the square-cornered strip of ground
        // can't stick out at the lower corners.
        c.Clip(Figure.RoundRect(44, 50, 56, 50, 6));
        c.Fill(Figure.Rect(44, 88, 56, 12), Palette.KIWI);
        for (int i = 0; i < 3; i++)
        {
            float x = 56 + i * 16, y = 68 + i % 2 * 8;
            c.Stroke(Figure.Line(x, y, x, 92), Palette.KIWI.Darker(0.3f), 2.5f);
            c.Fill(Shapes.Wavy(x, y, 9, 8, 0.1f, 6), CANDY_FLOSS);
            c.Stroke(Shapes.Wavy(x, y, 9, 8, 0.1f, 6), Palette.OUTLINE, 2f);
        }
        c.Restore();
        c.Stroke(Figure.RoundRect(44, 50, 56, 50, 6), Palette.OUTLINE, 3f);
        c.Fill(Figure.RoundRect(48, 106, 48, 6, 3), CANDY_FLOSS.Darker(0.2f));
        c.Fill(Figure.RoundRect(56, 116, 32, 4, 2), Palette.CREAM.Darker(0.3f));
        for (int i = 0; i < 4; i++) Garnish.Seed(c, 28 + i * 8, 124 + i % 2 * 3, 3.5f, i * 0.9f, Palette.CHOCOLATE);
    }
}
