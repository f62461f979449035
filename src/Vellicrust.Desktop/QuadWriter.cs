using System.Numerics;
using Raylib_cs;

namespace Vellicrust.Desktop;

/// <summary>
/// Emits textured, per-vertex coloured quads into raylib's batch, transformed on the CPU from the box space
/// of the element being drawn (origin at its upper-left corner, y down, canvas units) to window pixels.
/// </summary>
public sealed class QuadWriter
{
    private const int RL_QUADS = 0x0007;

    public Matrix3x2 boxToScreen;
    private uint textureId;
    private float textureWidth = 1f, textureHeight = 1f;

    public void UseTexture(Texture2D texture)
    {
        textureId = texture.Id;
        textureWidth = texture.Width;
        textureHeight = texture.Height;
    }

    /// <summary>A quad with four corners in box space (upper-left, lower-left, lower-right, upper-right) and texel uvs.</summary>
    public void Quad(Vector2 p0, Vector2 p1, Vector2 p2, Vector2 p3, Vector2 t0, Vector2 t1, Vector2 t2, Vector2 t3,
        Color c0, Color c1, Color c2, Color c3)
    {
        Rlgl.CheckRenderBatchLimit(4);
        Rlgl.SetTexture(textureId);
        Rlgl.Begin(RL_QUADS);
        Vertex(p0, t0, c0);
        Vertex(p1, t1, c1);
        Vertex(p2, t2, c2);
        Vertex(p3, t3, c3);
        Rlgl.End();
    }

    /// <summary>An axis-aligned box-space rectangle with a texture rectangle in texels, one colour.</summary>
    public void Rect(float x, float y, float w, float h, Rectangle source, Color color)
    {
        Quad(new Vector2(x, y), new Vector2(x, y + h), new Vector2(x + w, y + h), new Vector2(x + w, y),
            new Vector2(source.X, source.Y), new Vector2(source.X, source.Y + source.Height),
            new Vector2(source.X + source.Width, source.Y + source.Height), new Vector2(source.X + source.Width, source.Y),
            color, color, color, color);
    }

    /// <summary>A triangle (as a quad with a repeated corner), all corners sampling one texel point.</summary>
    public void Triangle(Vector2 a, Vector2 b, Vector2 c, Vector2 uv, Color ca, Color cb, Color cc)
    {
        Quad(a, b, c, c, uv, uv, uv, uv, ca, cb, cc, cc);
    }

    /// <summary>A triangle with its own texel coordinates per corner.</summary>
    public void Triangle(Vector2 a, Vector2 b, Vector2 c, Vector2 ta, Vector2 tb, Vector2 tc, Color ca, Color cb, Color cc)
    {
        Quad(a, b, c, c, ta, tb, tc, tc, ca, cb, cc, cc);
    }

    private void Vertex(Vector2 box, Vector2 texel, Color color)
    {
        Vector2 screen = Vector2.Transform(box, boxToScreen);
        Rlgl.Color4ub(color.R, color.G, color.B, color.A);
        Rlgl.TexCoord2f(texel.X / textureWidth, texel.Y / textureHeight);
        Rlgl.Vertex2f(screen.X, screen.Y);
    }
}
