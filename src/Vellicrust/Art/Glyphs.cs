/*
 * Builds each sign as a path around its centre and strokes it twice, first wide in the outline
 * colour, then narrower in the sign's own. The order matters, as the second pass must leave only a
 * rim of the first. The rim is a fixed width that does not scale with the sign.
 */
using Vellicrust.Platform;

namespace Vellicrust.Art;

/// <summary>Signs drawn as shapes: question and exclamation marks, plus and check marks.</summary>
public static class Glyphs
{
    public static void QuestionMark(ICanvas c, float x, float y, float size, Color color)
    {
        float s = size / 2;
        var hook = new Figure().MoveTo(x - s * 0.7f, y - s * 0.55f).CubicTo(x - s * 0.7f, y - s * 1.25f, x + s * 0.75f, y - s * 1.25f, x + s * 0.7f, y - s * 0.5f)
            .CubicTo(x + s * 0.65f, y - s * 0.05f, x, y - s * 0.05f, x, y + s * 0.35f);
        c.Stroke(hook, Palette.OUTLINE, s * 0.55f + 6);
        // Adding 3 to the radius matches the hook, whose stroke is 6 wider and so shows 3 on each
        // side.
        c.Fill(Figure.Circle(x, y + s * 0.95f, s * 0.22f + 3), Palette.OUTLINE);
        c.Stroke(hook, color, s * 0.55f);
        c.Fill(Figure.Circle(x, y + s * 0.95f, s * 0.22f), color);
    }

    public static void Check(ICanvas c, float x, float y, float size, Color color)
    {
        float s = size / 2;
        var tick = new Figure().MoveTo(x - s * 0.8f, y).LineTo(x - s * 0.2f, y + s * 0.6f).LineTo(x + s * 0.85f, y - s * 0.6f);
        c.Stroke(tick, Palette.OUTLINE, s * 0.42f + 6);
        c.Stroke(tick, color, s * 0.42f);
    }

    public static void Plus(ICanvas c, float x, float y, float size, Color color)
    {
        float s = size / 2;
        // Both bars are one figure, so the whole outline is down before any colour and no dark
        // seam crosses the middle.
        var bar = new Figure().MoveTo(x - s, y).LineTo(x + s, y).MoveTo(x, y - s).LineTo(x, y + s);
        c.Stroke(bar, Palette.OUTLINE, s * 0.5f + 6);
        c.Stroke(bar, color, s * 0.5f);
    }

    public static void Cross(ICanvas c, float x, float y, float size, Color color)
    {
        // Diagonal arms are longer than their offsets, so these are cut to 0.75: size 40 gives 15
        // and arms of about 21, close to the 20 of Plus.
        float s = size / 2 * 0.75f;
        var bar = new Figure().MoveTo(x - s, y - s).LineTo(x + s, y + s).MoveTo(x + s, y - s).LineTo(x - s, y + s);
        c.Stroke(bar, Palette.OUTLINE, s * 0.6f + 6);
        c.Stroke(bar, color, s * 0.6f);
    }

    /// <summary>A stroked 1, 3 or 7 (the booster lengths) of the given height, centred on (x, y); any other digit draws as a 0.</summary>
    public static void Digit(ICanvas c, int digit, float x, float y, float size, Color color, float width)
    {
        float w = size * 0.3f, h = size / 2;
        // Only the last digit counts, so 13 draws as a 3.
        var f = (digit % 10) switch
        {
            1 => new Figure().MoveTo(x - w * 0.5f, y - h * 0.6f).LineTo(x, y - h).LineTo(x, y + h),
            3 => new Figure().MoveTo(x - w, y - h * 0.7f).QuadTo(x, y - h * 1.2f, x + w * 0.8f, y - h * 0.55f).QuadTo(x + w, y - h * 0.05f, x - w * 0.2f, y)
                .QuadTo(x + w * 1.1f, y + h * 0.05f, x + w * 0.8f, y + h * 0.6f).QuadTo(x, y + h * 1.2f, x - w, y + h * 0.7f),
            7 => new Figure().MoveTo(x - w, y - h).LineTo(x + w, y - h).LineTo(x - w * 0.2f, y + h),
            _ => Figure.Ellipse(x, y, w, h),
        };
        c.Stroke(f, Palette.OUTLINE, width + 5);
        c.Stroke(f, color, width);
    }
}
