/*
 * Checks the geometry QuadMesh produces, the flags that ask for a rebuild, and its native size.
 * The constructor makes a red quad of 200 × 100 centred on its origin, so its plain corners lie at
 * ±100 and ±50. PopulateMesh fills the two lists passed in and clears bVerticesDirty, which the
 * flag test relies on to start from a clean state.
 */
using System.Numerics;
using Vellicrust.Platform;
using Vellicrust.Testing;
using Vellicrust.UI.Visual;

namespace Vellicrust.Tests.Visual;

public class QuadMeshTests
{
    private readonly QuadMesh quad;

    public QuadMeshTests()
    {
        _ = new TestHost();
        var target = new GameObject("Quad");
        target.rectTransform.sizeDelta = new Vector2(200f, 100f);
        quad = target.AddComponent<QuadMesh>();
        quad.color = new Color(1f, 0f, 0f, 1f);
    }

    [Fact]
    public void TheMesh_IsFourPushedCornersWithTheirTexturePoints_InTwoTriangles()
    {
        quad.m_UVRect = new Rect(0.25f, 0f, 0.5f, 1f);
        quad.delta2 = new Vector2(30f, 0f);
        quad.delta3 = new Vector2(-30f, 10f);
        var vertices = new List<UIVertex>();
        var indices = new List<int>();
        quad.PopulateMesh(vertices, indices);

        // Corners run bottom left, top left, top right, bottom right. The second is moved by
        // delta2, -100 + 30 = -70, and the third by delta3, giving (100 - 30, 50 + 10) = (70, 60).
        Assert.Equal([new Vector2(-100f, -50f), new Vector2(-70f, 50f), new Vector2(70f, 60f), new Vector2(100f, -50f)],
            vertices.Select(v => v.position));
        // The texture points follow the UV rectangle, x from 0.25 to 0.25 + 0.5 = 0.75, and ignore
        // the corner shifts.
        Assert.Equal([new Vector2(0.25f, 0f), new Vector2(0.25f, 1f), new Vector2(0.75f, 1f), new Vector2(0.75f, 0f)],
            vertices.Select(v => v.uv));
        Assert.All(vertices, v => Assert.Equal(new Color32(255, 0, 0, 255), v.color));
        Assert.Equal([0, 1, 2, 2, 3, 0], indices);
        Assert.False(quad.bVerticesDirty);
    }

    [Fact]
    public void ChangingTheTextureOrUVs_MarksTheMeshForRebuilding_OnlyWhenTheyDiffer()
    {
        quad.PopulateMesh(new List<UIVertex>(), new List<int>());
        quad.bMaterialDirty = false;
        // This equals the rectangle already in place, so it must not ask for a rebuild.
        quad.m_UVRect = new Rect(0f, 0f, 1f, 1f);
        Assert.False(quad.bVerticesDirty);

        quad.m_UVRect = new Rect(0f, 0f, 0.5f, 1f);
        Assert.True(quad.bVerticesDirty);
        Assert.False(quad.bMaterialDirty);

        quad.m_Texture = new Sprite("poster", 64, 64);
        Assert.True(quad.bMaterialDirty);
    }

    /// <summary>
    /// 101 × 0.5 = 50.5 goes down to 50 and 103 × 0.5 = 51.5 up to 52, both to the even neighbour.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 0.5f, 101, 50, 50f, 25f)]
    [InlineData(0.5f, 1f, 103, 60, 52f, 60f)]
    public void SetNativeSize_UsesTheShownPartOfTheTexture_RoundedHalfToEven(float uvWidth, float uvHeight, int width, int height,
        float expectedWidth, float expectedHeight)
    {
        quad.m_Texture = new Sprite("poster", width, height);
        quad.m_UVRect = new Rect(0f, 0f, uvWidth, uvHeight);
        quad.rectTransform.anchorMin = new Vector2(0.2f, 0.3f);
        quad.rectTransform.anchorMax = new Vector2(0.8f, 0.9f);
        quad.SetNativeSize();

        // The upper anchor is brought onto the lower one; with the anchors apart, the parent's
        // size would add to the rectangle.
        Assert.Equal(new Vector2(0.2f, 0.3f), quad.rectTransform.anchorMax);
        Assert.Equal(new Vector2(expectedWidth, expectedHeight), quad.rectTransform.rect.size);
    }
}
