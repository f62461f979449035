/*
 * Checks how DraggableImage tells drags from taps and what it reports for each. The constructor
 * puts a transparent 600 × 600 surface at y = 100 inside a larger parent and has the callbacks
 * write short strings to events, so one comparison covers kind, order and value. Gestures are sent
 * through the host's pointer helpers.
 */
using System.Numerics;
using Vellicrust.Platform;
using Vellicrust.Testing;
using Vellicrust.Platform.UI;
using Vellicrust.UI.Widgets;

namespace Vellicrust.Tests.Widgets;

public class DraggableImageTests
{
    private readonly TestHost host = new();
    private readonly DraggableImage surface;
    private readonly List<string> events = new();

    public DraggableImageTests()
    {
        var tower = new GameObject("Tower");
        tower.rectTransform.sizeDelta = new Vector2(1080f, 1920f);
        var target = new GameObject("Surface", tower);
        target.rectTransform.anchoredPosition = new Vector2(0f, 100f);
        target.rectTransform.sizeDelta = new Vector2(600f, 600f);
        target.AddComponent<Image>().color = Color.clear;
        surface = target.AddComponent<DraggableImage>();
        surface.onTapCallback = () => events.Add("tap");
        surface.onDragBeginCallback = p => events.Add($"begin {p.Y}");
        surface.onDragEndCallback = offset => events.Add($"end {offset.Y}");
        host.Step();
    }

    [Fact]
    public void ADragFollowsTheFinger_ReportsItsEnd_AndNoTap_ThenSpringsBack()
    {
        Vector3 moved = default;
        // The position is captured during the drag because the surface has returned to its start
        // by the time Drag ends.
        surface.onDraggingCallback = _ => moved = surface.rectTransform.localPosition;
        // Six moves of 50 units; the drag begins at the first, past the platform's threshold.
        host.Drag("Surface", new Vector2(0f, 300f));

        // The begin value is a position, 100 + 50 = 150 after the first move. The end value is an
        // offset counted from there, so the five remaining moves give 5 × 50 = 250, and the
        // surface gets to 100 + 250 = 350.
        Assert.Equal(["begin 150", "end 250"], events);
        Assert.Equal(350f, moved.Y);
        Assert.Equal(new Vector3(0f, 100f, 0f), surface.rectTransform.localPosition);
        Assert.False(surface.IsDragging());
    }

    /// <summary>
    /// The quiet time after a drag ends somewhere between the two waits, 0.05 s and 0.15 s.
    /// </summary>
    [Theory]
    [InlineData(0.05, false)]
    [InlineData(0.15, true)]
    public void ATapJustAfterADrag_IsSwallowed_ALaterOneCounts(double wait, bool reported)
    {
        host.Drag("Surface", new Vector2(0f, 300f));
        // Drops the begin and end entries of the drag so that the comparison sees the click alone.
        events.Clear();
        host.RunFor(wait);
        host.Click("Surface");

        Assert.Equal(reported ? ["tap"] : [], events);
    }

    [Fact]
    public void ADisabledSurface_IgnoresDrags_ButStillReportsTaps()
    {
        surface.Disable();
        host.Click("Surface");
        Assert.Equal(["tap"], events);

        // No drag begins, so the release of the gesture is an ordinary tap.
        host.Drag("Surface", new Vector2(0f, 300f));
        Assert.Equal(["tap", "tap"], events);
        Assert.Equal(new Vector3(0f, 100f, 0f), surface.rectTransform.localPosition);

        surface.Enable();
        host.Drag("Surface", new Vector2(0f, 300f));
        // Once enabled again, the same gesture counts as a drag and adds no third tap.
        Assert.Equal(["tap", "tap", "begin 150", "end 250"], events);
    }
}
