/*
 * Checks that HideScript switches a marker's children off when the marker lies outside the
 * viewport and on again when it returns. The constructor makes a map with a viewport at its
 * centre, and Marker adds a marker with one child and steps the host once so that a first check
 * has run. The tests then read the child's active state and bVisible.
 */
using System.Numerics;
using Vellicrust.Platform;
using Vellicrust.Testing;
using Vellicrust.UI.Visual;

namespace Vellicrust.Tests.Visual;

public class HideScriptTests
{
    private readonly TestHost host = new();
    private readonly GameObject map;
    private readonly GameObject viewport;

    public HideScriptTests()
    {
        map = new GameObject("Map");
        map.rectTransform.sizeDelta = new Vector2(4000f, 4000f);
        viewport = new GameObject("Viewport", map);
        viewport.rectTransform.sizeDelta = new Vector2(1000f, 1000f);
    }

    private (HideScript culler, GameObject child) Marker(Vector2 position, RectTransform? zoomLayer = null)
    {
        var marker = new GameObject("Marker", map);
        marker.rectTransform.anchoredPosition = position;
        marker.rectTransform.sizeDelta = new Vector2(100f, 100f);
        var child = new GameObject("Icon", marker);
        HideScript culler = marker.AddComponent<HideScript>();
        // These fields must be set before the step, because the first check reads them.
        culler.viewport = viewport;
        culler.zoomLayer = zoomLayer;
        host.Step();
        return (culler, child);
    }

    /// <summary>
    /// The viewport reaches 500 from the centre and the marker 50 from its own, so they touch at
    /// 550: 549 still overlaps by one unit, 550 does not.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, true)]
    [InlineData(549f, 0f, true)]
    [InlineData(550f, 0f, false)]
    [InlineData(0f, -550f, false)]
    [InlineData(2000f, 2000f, false)]
    public void AMarkerOutsideTheViewport_HidesItsChildren_AndTouchingTheEdgeCountsAsOutside(float x, float y, bool visible)
    {
        var (culler, child) = Marker(new Vector2(x, y));

        Assert.Equal(visible, child.activeSelf);
        Assert.Equal(visible, culler.bVisible);
        // The marker object itself stays active, since the component on it has to go on checking.
        Assert.True(culler.gameObject.activeSelf);
    }

    [Fact]
    public void TheCheckRunsTwiceASecond_AndFollowsTheZoomLayer()
    {
        var layer = new GameObject("Layer");
        var (culler, child) = Marker(new Vector2(300f, 0f), layer.rectTransform);
        Assert.True(child.activeSelf);

        // Doubling the layer's scale puts the marker at 300 × 2 = 600, out of view. The change
        // shows after 0.6 s but not after 0.3 s, because the check waits for its half-second turn.
        layer.rectTransform.localScale = new Vector3(2f, 2f, 1f);
        host.RunFor(0.3);
        Assert.True(child.activeSelf);
        host.RunFor(0.3);
        Assert.False(child.activeSelf);

        // The layer's offset is added after scaling: 600 - 300 = 300, back inside.
        layer.rectTransform.anchoredPosition = new Vector2(-300f, 0f);
        host.RunFor(0.5);
        Assert.True(child.activeSelf);
        Assert.True(culler.bVisible);
    }
}
