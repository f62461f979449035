/*
 * Builds each icon from overlapping layers in fixed coordinates, painted back to front. The
 * methods do not depend on each other and hold no state; each only needs a canvas whose current
 * units are the 64-unit square.
 */
using Vellicrust.Platform;
using static Vellicrust.Art.Toon;

namespace Vellicrust.Art.Icons;

/// <summary>
/// The icons of the settings and More entries, in the 64-unit square of the other icons: a pair of notes for
/// music, a speaker for sound effects, a letter for support mail, a scroll for the credits and a shield for privacy.
/// </summary>
public static class MenuIconArt
{
    private const float LINE = 4f;

    public static void Music(ICanvas c)
    {
        Color note = Palette.PINK;
        // The beam is painted first so the stems cover its ends, and the note heads come last to
        // cover the feet of the stems.
        Shape(c, Figure.Polygon(V(22, 14), V(54, 6), V(54, 16), V(22, 24)), note.Darker(0.1f), LINE, shadow: false, highlight: false);
        Shape(c, Figure.RoundRect(19, 16, 6, 34, 3), note, LINE, shadow: false, highlight: false);
        Shape(c, Figure.RoundRect(51, 8, 6, 34, 3), note, LINE, shadow: false, highlight: false);
        Shape(c, Figure.Ellipse(16, 50, 10, 8), note, LINE);
        Shape(c, Figure.Ellipse(48, 42, 10, 8), note, LINE);
    }

    public static void Sound(ICanvas c)
    {
        Shape(c, Figure.Polygon(V(8, 24), V(20, 24), V(34, 10), V(34, 54), V(20, 40), V(8, 40)), Palette.BLUE, LINE);
        for (int wave = 0; wave < 2; wave++)
        {
            // Radii are 10 and 19. Each arc runs from -54 to +54 degrees around (36, 32), so it
            // opens evenly to the right.
            float r = 10 + wave * 9;
            float start = -MathF.PI * 0.3f;
            var arc = new Figure().MoveTo(36 + r * MathF.Cos(start), 32 + r * MathF.Sin(start)).Arc(36, 32, r, r, start, MathF.PI * 0.6f);
            // The same path is stroked twice: the narrower colour leaves 1.75 units of the dark
            // line visible on each side.
            c.Stroke(arc, Palette.OUTLINE, 7f);
            c.Stroke(arc, Palette.TICKET, 3.5f);
        }
    }

    public static void Letter(ICanvas c)
    {
        Shape(c, Figure.RoundRect(6, 14, 52, 38, 5), Palette.CREAM, LINE);
        Line(c, new Figure().MoveTo(9, 18).LineTo(32, 36).LineTo(55, 18), 3.5f);
        Line(c, new Figure().MoveTo(9, 49).LineTo(26, 32), 2.5f);
        Line(c, new Figure().MoveTo(55, 49).LineTo(38, 32), 2.5f);
        // The seal goes on last to cover the tip of the flap at (32, 36).
        Shape(c, Figure.Circle(32, 38, 6), Palette.RED, 2.5f, shadow: false);
    }

    public static void Scroll(ICanvas c)
    {
        Shape(c, Figure.RoundRect(14, 10, 36, 44, 3), Palette.BREAD.Lighter(0.3f), LINE);
        // The rolls are drawn over the sheet to hide its top and bottom edges.
        Shape(c, Figure.RoundRect(8, 6, 48, 10, 5), Palette.BREAD, LINE, shadow: false);
        Shape(c, Figure.RoundRect(8, 48, 48, 10, 5), Palette.BREAD, LINE, shadow: false);
        // Lines of text sit at y = 23, 29, 35 and 41; the last stops at x = 36 instead of 44, like
        // the end of a paragraph.
        for (int row = 0; row < 4; row++)
            c.Stroke(Figure.Line(20, 23 + row * 6, row == 3 ? 36 : 44, 23 + row * 6), Palette.CRUST, 2.5f);
    }

    public static void Shield(ICanvas c)
    {
        var shield = new Figure().MoveTo(32, 5).CubicTo(40, 10, 48, 12, 56, 12).CubicTo(56, 36, 46, 52, 32, 59)
            .CubicTo(18, 52, 8, 36, 8, 12).CubicTo(16, 12, 24, 10, 32, 5).Close();
        Shape(c, shield, Palette.GREEN.Darker(0.15f), LINE);
        var inner = new Figure().MoveTo(32, 13).CubicTo(37, 16, 43, 18, 48, 18).CubicTo(48, 35, 41, 46, 32, 51)
            .CubicTo(23, 46, 16, 35, 16, 18).CubicTo(21, 18, 27, 16, 32, 13).Close();
        c.Fill(inner, Palette.GREEN.Lighter(0.25f));
        // Dark tick first, then a white one half as wide, which leaves a 1.25-unit border.
        c.Stroke(new Figure().MoveTo(22, 32).LineTo(29, 39).LineTo(42, 25), Palette.OUTLINE, 5f);
        c.Stroke(new Figure().MoveTo(22, 32).LineTo(29, 39).LineTo(42, 25), Color.white, 2.5f);
    }
}
