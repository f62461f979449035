using Vellicrust.Platform;
using static Vellicrust.Art.Toon;

namespace Vellicrust.Art.Icons;

/// <summary>
/// The icons of the settings and More entries, in the 64-unit square of the other icons: a pair of notes for
/// music, a speaker for sound effects, a letter for support mail, a scroll for the credits, a shield for privacy,
/// a gear for the settings, a wrapped present for the daily rewards, a bubbling flask for research, an open
/// book with a question mark for the help page, a computer screen for the frame rate, a bar chart for the
/// statistics, a sheet with an arrow going out or coming in for the save copy, and a power of ten for the way
/// amounts are written.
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

    public static void Gear(ICanvas c)
    {
        const int TEETH = 8;
        var gear = new Figure();
        for (int i = 0; i < TEETH * 4; i++)
        {
            // Each tooth: two corners at its root on the rim, two at its tip, a little narrower.
            float a = (i / 4 + ((i % 4) switch { 0 => -0.38f, 1 => -0.24f, 2 => 0.24f, _ => 0.38f })) * MathF.Tau / TEETH;
            float r = i % 4 is 1 or 2 ? 29f : 22f;
            float x = 32 + r * MathF.Cos(a), y = 32 + r * MathF.Sin(a);
            if (i == 0) gear.MoveTo(x, y); else gear.LineTo(x, y);
        }
        gear.Close();
        Shape(c, gear, Ink.Hex("C4CEDA"), LINE);
        Shape(c, Figure.Circle(32, 32, 8), Palette.NAVY.Lighter(0.25f), LINE - 1, shadow: false, highlight: false);
    }

    public static void Gift(ICanvas c)
    {
        Color box = Palette.RED, ribbon = Palette.GOLD;
        Shape(c, Figure.RoundRect(10, 30, 44, 28, 4), box, LINE);
        Shape(c, Figure.RoundRect(6, 20, 52, 13, 4), box.Lighter(0.12f), LINE, shadow: false);
        c.Fill(Figure.Rect(28, 22, 8, 34), ribbon);
        c.Stroke(Figure.Line(28, 22, 28, 56), Palette.OUTLINE, 2f);
        c.Stroke(Figure.Line(36, 22, 36, 56), Palette.OUTLINE, 2f);
        var leftLoop = new Figure().MoveTo(32, 20).CubicTo(22, 4, 8, 10, 16, 19).Close();
        var rightLoop = new Figure().MoveTo(32, 20).CubicTo(42, 4, 56, 10, 48, 19).Close();
        Shape(c, leftLoop, ribbon, LINE - 1, shadow: false, highlight: false);
        Shape(c, rightLoop, ribbon, LINE - 1, shadow: false, highlight: false);
        Shape(c, Figure.Circle(32, 20, 4.5f), ribbon.Darker(0.1f), LINE - 1, shadow: false, highlight: false);
    }

    public static void Flask(ICanvas c)
    {
        var glass = new Figure().MoveTo(25, 8).LineTo(39, 8).LineTo(39, 24).LineTo(55, 52).QuadTo(58, 58, 51, 58)
            .LineTo(13, 58).QuadTo(6, 58, 9, 52).LineTo(25, 24).Close();
        c.Shadow(glass, Palette.SHADOW, 4, new(0, 2));
        c.Fill(glass, Ink.Hex("E4F6FF"));
        c.Save();
        c.Clip(glass);
        c.Fill(Figure.Rect(0, 38, 64, 26), Palette.GREEN.Darker(0.05f));
        c.Fill(Figure.Rect(0, 38, 64, 3), Palette.GREEN.Lighter(0.4f));
        c.Fill(Figure.Circle(26, 49, 3), Color.white.WithAlpha(0.8f));
        c.Fill(Figure.Circle(38, 44, 2), Color.white.WithAlpha(0.8f));
        c.Restore();
        c.Stroke(glass, Palette.OUTLINE, LINE);
        Shape(c, Figure.RoundRect(21, 4, 22, 7, 3), Ink.Hex("D8DEE6"), LINE - 1, shadow: false, highlight: false);
        c.Fill(Figure.Circle(44, 30, 3), Palette.GREEN.Lighter(0.3f));
        c.Stroke(Figure.Circle(44, 30, 3), Palette.OUTLINE, 1.5f);
        c.Fill(Figure.Circle(50, 18, 4), Palette.GREEN.Lighter(0.3f));
        c.Stroke(Figure.Circle(50, 18, 4), Palette.OUTLINE, 1.5f);
    }

    public static void Help(ICanvas c)
    {
        var left = new Figure().MoveTo(32, 16).QuadTo(20, 10, 6, 12).LineTo(6, 52).QuadTo(20, 50, 32, 56).Close();
        var right = new Figure().MoveTo(32, 16).QuadTo(44, 10, 58, 12).LineTo(58, 52).QuadTo(44, 50, 32, 56).Close();
        Shape(c, left, Palette.CREAM, LINE);
        Shape(c, right, Palette.CREAM, LINE);
        Shape(c, Figure.Circle(44, 24, 14), Palette.BLUE, LINE - 1, shadow: false);
        Glyphs.QuestionMark(c, 44, 24, 18, Color.white);
        for (int row = 0; row < 3; row++) c.Stroke(Figure.Line(11, 28 + row * 7, 26, 30 + row * 7), Palette.CRUST, 2f);
    }

    public static void Screen(ICanvas c)
    {
        Shape(c, Figure.RoundRect(24, 44, 16, 10, 2), Ink.Hex("9AA6B8"), LINE, shadow: false, highlight: false);
        Shape(c, Figure.RoundRect(14, 52, 36, 6, 3), Ink.Hex("C4CEDA"), LINE, shadow: false, highlight: false);
        Shape(c, Figure.RoundRect(4, 8, 56, 38, 5), Ink.Hex("C4CEDA"), LINE);
        c.Fill(Figure.RoundRect(10, 13, 44, 28, 3), Palette.NAVY.Lighter(0.2f));
        // Three frames in a row, the last one dim: a picture drawn now and then rather than all the time.
        for (int frame = 0; frame < 3; frame++)
            c.Fill(Figure.RoundRect(14 + frame * 13, 20, 10, 14, 2), Palette.TICKET.WithAlpha(frame == 2 ? 0.35f : 1f));
    }

    public static void Chart(ICanvas c)
    {
        Line(c, new Figure().MoveTo(8, 6).LineTo(8, 56).LineTo(58, 56), 4f);
        float[] heights = [18, 30, 24, 42];
        Color[] colours = [Palette.BLUE, Palette.GREEN, Palette.GOLD, Palette.PINK];
        for (int bar = 0; bar < heights.Length; bar++)
            Shape(c, Figure.RoundRect(14 + bar * 11, 52 - heights[bar], 9, heights[bar], 2), colours[bar], LINE - 1, shadow: false);
    }

    public static void SaveOut(ICanvas c) => SheetWithArrow(c, outwards: true);

    public static void SaveIn(ICanvas c) => SheetWithArrow(c, outwards: false);

    private static void SheetWithArrow(ICanvas c, bool outwards)
    {
        Shape(c, Figure.RoundRect(6, 8, 34, 46, 4), Palette.CREAM, LINE);
        for (int row = 0; row < 4; row++) c.Stroke(Figure.Line(12, 18 + row * 8, 32, 18 + row * 8), Palette.CRUST, 2.5f);
        // The arrow points away from the sheet for a copy made, towards it for a copy taken in.
        float tail = outwards ? 30 : 60, tip = outwards ? 60 : 30;
        float head = outwards ? -10 : 10;
        var arrow = new Figure().MoveTo(tail, 38).LineTo(tip, 38).MoveTo(tip + head, 28).LineTo(tip, 38).LineTo(tip + head, 48);
        c.Stroke(arrow, Palette.OUTLINE, 10f);
        c.Stroke(arrow, outwards ? Palette.GREEN.Lighter(0.2f) : Palette.BLUE.Lighter(0.2f), 5f);
    }

    public static void Digits(ICanvas c)
    {
        // Ten to the third: an amount written by its power of ten.
        Shape(c, Figure.RoundRect(4, 10, 56, 44, 8), Palette.CREAM, LINE);
        Glyphs.Digit(c, 1, 15, 36, 24, Palette.NAVY, 4f);
        Glyphs.Digit(c, 0, 30, 36, 24, Palette.NAVY, 4f);
        Glyphs.Digit(c, 3, 47, 22, 14, Palette.RED, 3f);
    }
}
