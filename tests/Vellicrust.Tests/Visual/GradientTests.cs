/*
 * Checks how Gradient recolours a vertex list through ModifyMesh and a single normalised point
 * through VertexColor. The constructor builds a row with a white-to-black gradient, which the
 * tests then adjust. xUnit creates a new instance for each test case, so changes to the gradient
 * do not carry over. Strip supplies red vertices, a colour that neither end of the gradients used
 * here has, so an untouched vertex can be told from a recoloured one.
 */
using System.Numerics;
using Vellicrust.Platform;
using Vellicrust.Testing;
using Vellicrust.Platform.UI;
using Vellicrust.UI.Visual;

namespace Vellicrust.Tests.Visual;

public class GradientTests
{
    private static readonly Color32 WHITE = new(255, 255, 255, 255);
    private static readonly Color32 BLACK = new(0, 0, 0, 255);
    private readonly Gradient gradient;

    /// <summary>
    /// With white at the start and black at the end, the grey of a vertex is its fraction of the
    /// way towards StartColor times 255, so expected values can be worked out by hand.
    /// </summary>
    public GradientTests()
    {
        _ = new TestHost();
        var row = new GameObject("Row");
        row.AddComponent<Image>();
        gradient = row.AddComponent<Gradient>();
        gradient.StartColor = WHITE;
        gradient.EndColor = BLACK;
    }

    /// <summary>A column of vertices from y = −50 to 50 (or a row along x), all red to begin with.</summary>
    private static List<UIVertex> Strip(bool alongX, params float[] coordinates) =>
        coordinates.Select(c => new UIVertex(alongX ? new Vector2(c, 7f) : new Vector2(7f, c), new Color32(255, 0, 0), Vector2.Zero)).ToList();

    /// <summary>
    /// The fraction is (y + 50) / 100 minus the offset, held at 0 or above, and the grey is cut
    /// down, not rounded: y = -25 gives 0.25 × 255 = 63.75, so 63. With offset 0.5, y = 25 gives
    /// 0.75 - 0.5 = 0.25, again 63.
    /// </summary>
    [Theory]
    [InlineData(0f, new byte[] { 0, 63, 127, 191, 255 })]
    [InlineData(0.5f, new byte[] { 0, 0, 0, 63, 127 })]
    public void Vertical_EndColorAtTheBottom_StartColorAtTheTop_OffsetWidensTheBottomBand(float offset, byte[] greys)
    {
        gradient.Offset = offset;
        List<UIVertex> mesh = Strip(false, -50f, -25f, 0f, 25f, 50f);
        gradient.ModifyMesh(mesh);

        Assert.Equal(greys.Select(g => new Color32(g, g, g, 255)), mesh.Select(v => v.color));
    }

    [Fact]
    public void Horizontal_StartColorAtTheLeft_EndColorAtTheRight()
    {
        gradient.GradientType = Gradient.Horizontal;
        gradient.SetGradientColors(new Color32(14, 140, 198, 255), new Color32(0, 74, 108, 255));
        // The coordinates are out of order on purpose: the extent has to come from the smallest
        // and largest x, not from the first and last vertex. The middle vertex gets the mean, such
        // as (140 + 74) / 2 = 107 for green.
        List<UIVertex> mesh = Strip(true, 300f, -300f, 0f);
        gradient.ModifyMesh(mesh);

        Assert.Equal([new Color32(0, 74, 108, 255), new Color32(14, 140, 198, 255), new Color32(7, 107, 153, 255)],
            mesh.Select(v => v.color));
        // A horizontal gradient reads x alone, so the 0.1 in y has no effect on the halfway
        // colour.
        Assert.Equal(new Color(7 / 255f, 107 / 255f, 153 / 255f, 1f), gradient.VertexColor(new Vector2(0.5f, 0.1f), Color.white));
    }

    [Fact]
    public void AnUnknownType_AnInactiveEffect_AndAnEmptyMesh_LeaveTheVerticesAlone()
    {
        var empty = new List<UIVertex>();
        gradient.ModifyMesh(empty);
        Assert.Empty(empty);

        gradient.GradientType = 2;
        List<UIVertex> mesh = Strip(false, 0f, 10f);
        gradient.ModifyMesh(mesh);
        Assert.All(mesh, v => Assert.Equal(new Color32(255, 0, 0), v.color));
        Assert.Equal(Color.white, gradient.VertexColor(new Vector2(0.5f, 0.5f), Color.white));

        gradient.GradientType = Gradient.Vertical;
        gradient.enabled = false;
        gradient.ModifyMesh(mesh);
        Assert.All(mesh, v => Assert.Equal(new Color32(255, 0, 0), v.color));
    }

    [Fact]
    public void SetGradientColors_RestartsAShownElement_ButLeavesAHiddenOneHidden()
    {
        var restarts = gradient.gameObject.AddComponent<EnableCounter>();
        gradient.SetGradientColors(Color.black, Color.white);
        // The first enable comes from adding the counter to an active object, the second from the
        // restart.
        Assert.Equal(2, restarts.enables);
        Assert.Equal(BLACK, gradient.StartColor);

        gradient.gameObject.SetActive(false);
        gradient.SetGradientColors(Color.white, Color.black);
        Assert.False(gradient.gameObject.activeSelf);
        Assert.Equal(WHITE, gradient.StartColor);
    }

    private sealed class EnableCounter : Behaviour
    {
        public int enables;

        public override void OnEnable() => enables++;
    }
}
