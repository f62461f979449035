using System.Numerics;
using Vellicrust.Platform;

namespace Vellicrust.Art;

/// <summary>
/// The house style in a few calls: a soft shadow under the shape, a flat fill with a shade on the
/// lower right and one highlight on the upper left, and a dark outline.
/// </summary>
public static class Toon
{
    public const float OUTLINE_WIDTH = 6f;

    /// <summary>A shaded, outlined shape with a soft shadow.</summary>
    public static void Shape(ICanvas c, Figure p, Color fill, float outline = OUTLINE_WIDTH, bool shadow = true, bool highlight = true)
    {
        var (x, y, w, h) = p.Bounds();
        if (shadow) c.Shadow(p, Palette.SHADOW, outline * 2.2f, new Vector2(0, outline * 0.9f));
        c.Save();
        c.Clip(p);
        c.Fill(p, fill.Darker(0.22f));
        c.Save();
        float shift = MathF.Max(2f, MathF.Min(w, h) * 0.09f);
        c.Translate(-shift * 0.6f, -shift);
        c.Fill(p, fill);
        c.Restore();
        if (highlight && w > 8 && h > 8) Highlight(c, x + w * 0.3f, y + h * 0.24f, w * 0.17f, h * 0.08f);
        c.Restore();
        if (outline > 0) c.Stroke(p, Palette.OUTLINE, outline);
    }

    /// <summary>An outlined shape with one flat colour: for details on top of a shaded body.</summary>
    public static void Flat(ICanvas c, Figure p, Brush fill, float outline = OUTLINE_WIDTH * 0.66f)
    {
        c.Fill(p, fill);
        if (outline > 0) c.Stroke(p, Palette.OUTLINE, outline);
    }

    /// <summary>A filled shape with a gradient, shadow and outline, for backgrounds and panels.</summary>
    public static void Panel(ICanvas c, Figure p, Brush fill, float outline = OUTLINE_WIDTH, bool shadow = true)
    {
        if (shadow) c.Shadow(p, Palette.SHADOW, outline * 2.5f, new Vector2(0, outline));
        c.Fill(p, fill);
        if (outline > 0) c.Stroke(p, Palette.OUTLINE, outline);
    }

    /// <summary>A soft white gleam, tilted, as the one highlight of a shape.</summary>
    public static void Highlight(ICanvas c, float cx, float cy, float rx, float ry, float alpha = 0.55f)
    {
        c.Save();
        c.Rotate(-0.45f, cx, cy);
        c.Fill(Figure.Ellipse(cx, cy, rx, ry), Color.white.WithAlpha(alpha));
        c.Restore();
    }

    /// <summary>A dark line with round ends, such as a smile or a crease.</summary>
    public static void Line(ICanvas c, Figure p, float width = OUTLINE_WIDTH * 0.66f) => c.Stroke(p, Palette.OUTLINE, width);

    public static Vector2 V(float x, float y) => new(x, y);
}
