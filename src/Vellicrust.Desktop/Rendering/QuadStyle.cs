using System.Numerics;
using Raylib_cs;

namespace Vellicrust.Desktop.Rendering;

/// <summary>
/// How a quad is coloured: its program (a plain textured quad, a glyph's fill or its outline and shadow read from
/// the glyph's distance field, or a rounded box with smooth edges worked out per pixel) and what that program reads.
/// </summary>
public readonly record struct QuadStyle(QuadProgram program, Vector3 parameters, Color secondColor, Vector4 cell)
{
    public static readonly QuadStyle textured = new(QuadProgram.Plain, Vector3.Zero, default, Vector4.Zero);

    /// <summary>A glyph's fill; the field is read only inside the cell (texel rectangle, x0 y0 x1 y1).</summary>
    public static QuadStyle GlyphFill(Vector4 cell) => new(QuadProgram.Text, Vector3.Zero, default, cell);

    /// <summary>
    /// A glyph's outline of that width (field texels) in the quad's colour, over its shadow moved by that many
    /// field texels, in the second colour.
    /// </summary>
    public static QuadStyle GlyphUnder(float outlineTexels, Vector2 shadowTexels, Color shadowColor, Vector4 cell) =>
        new(QuadProgram.OutlinedText, new Vector3(outlineTexels, shadowTexels.X, shadowTexels.Y), shadowColor, cell);

    /// <summary>A box of that half size and corner radius, in window pixels, round the texel coordinates' origin.</summary>
    public static QuadStyle RoundedBox(Vector2 halfSize, float radius) => new(QuadProgram.Box, new Vector3(halfSize, radius), default, Vector4.Zero);
}
