using System.Numerics;
using Raylib_cs;

namespace Vellicrust.Desktop.Rendering;

/// <summary>
/// How the quad shader colours a quad: a plain textured quad, a glyph's fill or its outline and shadow read from
/// the glyph's distance field, or a rounded box with smooth edges worked out per pixel.
/// </summary>
public readonly record struct QuadStyle(float mode, Vector3 parameters, Color secondColor, Vector4 cell)
{
    public const float TEXTURED = 0f;
    public const float GLYPH_FILL = 1f;
    public const float GLYPH_UNDER = 2f;
    public const float ROUNDED_BOX = 3f;

    public static readonly QuadStyle textured = new(TEXTURED, Vector3.Zero, default, Vector4.Zero);

    /// <summary>A glyph's fill; the field is read only inside the cell (texel rectangle, x0 y0 x1 y1).</summary>
    public static QuadStyle GlyphFill(Vector4 cell) => new(GLYPH_FILL, Vector3.Zero, default, cell);

    /// <summary>
    /// A glyph's outline of that width (field texels) in the quad's colour, over its shadow moved by that many
    /// field texels, in the second colour.
    /// </summary>
    public static QuadStyle GlyphUnder(float outlineTexels, Vector2 shadowTexels, Color shadowColor, Vector4 cell) =>
        new(GLYPH_UNDER, new Vector3(outlineTexels, shadowTexels.X, shadowTexels.Y), shadowColor, cell);

    /// <summary>A box of that half size and corner radius, in window pixels, round the texel coordinates' origin.</summary>
    public static QuadStyle RoundedBox(Vector2 halfSize, float radius) => new(ROUNDED_BOX, new Vector3(halfSize, radius), default, Vector4.Zero);
}
