using System.Numerics;
using Vellicrust.Platform;
using Vellicrust.Platform.UI;

namespace Vellicrust.UI.Visual;

/// <summary>
/// A textured quad whose four corners can be pushed about (bottom-left, top-left, top-right, bottom-right),
/// for skewed and perspective pictures. Without a texture it is drawn in plain white tinted by its colour.
/// </summary>
public sealed class QuadMesh : Graphic
{
    private Sprite? texture;
    private Rect uvRect = new(0f, 0f, 1f, 1f);

    public Vector2 delta1, delta2, delta3, delta4;

    /// <summary>Set when the vertices must be made again, cleared by <see cref="PopulateMesh"/>.</summary>
    public bool bVerticesDirty = true;

    /// <summary>Set when the texture changed and the renderer must fetch it again.</summary>
    public bool bMaterialDirty = true;

    public Sprite? m_Texture
    {
        get => texture;
        set
        {
            if (texture == value) return;
            texture = value;
            bVerticesDirty = true;
            bMaterialDirty = true;
        }
    }

    public Rect m_UVRect
    {
        get => uvRect;
        set
        {
            if (uvRect == value) return;
            uvRect = value;
            bVerticesDirty = true;
        }
    }

    /// <summary>The picture drawn: the set texture, or none for the plain white one.</summary>
    public Sprite? mainTexture => texture;

    /// <summary>Sizes the quad to the shown part of its texture, in whole units, anchored at its lower-left anchor.</summary>
    public void SetNativeSize()
    {
        if (texture is null) return;
        RectTransform rt = rectTransform;
        rt.anchorMax = rt.anchorMin;
        rt.sizeDelta = new Vector2(MathF.Round(uvRect.width * texture.width, MidpointRounding.ToEven),
            MathF.Round(uvRect.height * texture.height, MidpointRounding.ToEven));
        bVerticesDirty = true;
    }

    /// <summary>Makes the quad's four vertices in the graphic's colour and its two triangles.</summary>
    public void PopulateMesh(List<UIVertex> vertices, List<int> indices)
    {
        vertices.Clear();
        indices.Clear();
        bVerticesDirty = false;
        Rect r = rectTransform.rect;
        Color32 tint = Color32.From(color);
        vertices.Add(new UIVertex(new Vector2(r.xMin, r.yMin) + delta1, tint, new Vector2(uvRect.xMin, uvRect.yMin)));
        vertices.Add(new UIVertex(new Vector2(r.xMin, r.yMax) + delta2, tint, new Vector2(uvRect.xMin, uvRect.yMax)));
        vertices.Add(new UIVertex(new Vector2(r.xMax, r.yMax) + delta3, tint, new Vector2(uvRect.xMax, uvRect.yMax)));
        vertices.Add(new UIVertex(new Vector2(r.xMax, r.yMin) + delta4, tint, new Vector2(uvRect.xMax, uvRect.yMin)));
        indices.AddRange(QUAD_TRIANGLES);
    }

    private static readonly int[] QUAD_TRIANGLES = [0, 1, 2, 2, 3, 0];
}
