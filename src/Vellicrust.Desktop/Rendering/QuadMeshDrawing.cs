using System.Numerics;
using Raylib_cs;
using Vellicrust.Platform.UI;
using Vellicrust.UI.Visual;
using PRect = Vellicrust.Platform.Rect;

namespace Vellicrust.Desktop.Rendering;

/// <summary>Draws a <see cref="QuadMesh"/>: its four pushed corners, textured when its picture is available.</summary>
public sealed class QuadMeshDrawing
{
    private readonly List<UIVertex> vertices = new(4);
    private readonly List<int> indices = new(6);
    private readonly Color[] colors = new Color[4];
    private readonly Vector2[] corners = new Vector2[4];
    private readonly Vector2[] texels = new Vector2[4];

    /// <param name="rect">The element's rectangle; <paramref name="quads"/> is set up for its box space.</param>
    /// <param name="white">The texture to draw with when the quad has no picture, and its white texel.</param>
    public void Draw(QuadMesh quad, PRect rect, QuadWriter quads, ISpriteTextures? textures, Texture2D white, Vector2 whiteTexel,
        float alpha, MeshColorEffect? effect)
    {
        quad.PopulateMesh(vertices, indices);
        if (effect is Gradient gradient) gradient.ModifyMesh(vertices);
        SpriteTexture texture = new(white);
        bool textured = false;
        if (quad.mainTexture is { } sprite && textures is not null)
        {
            Matrix3x2 m = quads.boxToScreen;
            int pw = (int)MathF.Ceiling(new Vector2(m.M11, m.M12).Length() * rect.width);
            int ph = (int)MathF.Ceiling(new Vector2(m.M21, m.M22).Length() * rect.height);
            textured = textures.TryGet(sprite, pw, ph, out texture);
            if (!textured) texture = new SpriteTexture(white);
        }
        Vellicrust.Platform.Color tint = quad.stateTint;
        for (int i = 0; i < 4; i++)
        {
            UIVertex v = vertices[i];
            corners[i] = new Vector2(v.position.X - rect.xMin, rect.yMax - v.position.Y);
            texels[i] = textured ? new Vector2(v.uv.X * texture.Width, (1f - v.uv.Y) * texture.Height) : whiteTexel;
            Vellicrust.Platform.Color c = effect is null or Gradient ? v.color.ToColor()
                : effect.VertexColor(new Vector2((v.position.X - rect.xMin) / rect.width, (v.position.Y - rect.yMin) / rect.height), v.color.ToColor());
            colors[i] = new Color(
                (byte)(c.r * tint.r * 255f + 0.5f), (byte)(c.g * tint.g * 255f + 0.5f),
                (byte)(c.b * tint.b * 255f + 0.5f), (byte)(Math.Clamp(c.a * tint.a * alpha, 0f, 1f) * 255f + 0.5f));
        }
        quads.UseTexture(texture);
        // The two triangles (0, 1, 2) and (2, 3, 0) cover the same area as the quad 0-1-2-3.
        quads.Quad(corners[0], corners[1], corners[2], corners[3], texels[0], texels[1], texels[2], texels[3],
            colors[0], colors[1], colors[2], colors[3]);
        quads.UseTexture(white);
    }
}
