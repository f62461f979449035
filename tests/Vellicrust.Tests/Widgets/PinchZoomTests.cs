/*
 * Checks PinchZoomHandler and ScrollMap working on one canvas: the handler scales it by pinch or
 * wheel, the map moves it by dragging a hotspot, and a pinch takes control from the drag. The
 * constructor nests canvas in hotspot in viewport and limits the map to ±400 by ±300. It steps the
 * host so that the two are connected, then wraps the pinch callback to log events.
 */
using System.Numerics;
using Vellicrust.Platform;
using Vellicrust.Testing;
using Vellicrust.Platform.UI;
using Vellicrust.UI.Widgets;

namespace Vellicrust.Tests.Widgets;

public class PinchZoomTests
{
    private readonly TestHost host = new();
    private readonly PinchZoomHandler zoom;
    private readonly GameObject canvas;
    private readonly GameObject hotspotObject;
    private readonly ScrollMap map;
    private readonly List<string> events = new();

    public PinchZoomTests()
    {
        var viewport = new GameObject("Map");
        viewport.rectTransform.sizeDelta = new Vector2(1080f, 1920f);
        viewport.AddComponent<Image>().color = Color.clear;
        hotspotObject = new GameObject("Hotspot", viewport);
        hotspotObject.rectTransform.sizeDelta = new Vector2(1080f, 1920f);
        hotspotObject.AddComponent<Image>().color = Color.clear;
        DraggableImage hotspot = hotspotObject.AddComponent<DraggableImage>();
        canvas = new GameObject("Canvas", hotspotObject);
        zoom = viewport.AddComponent<PinchZoomHandler>();
        zoom.SetZoomCanvas(canvas);
        map = viewport.AddComponent<ScrollMap>();
        map.pinchZoomHandler = zoom;
        map.hotspot = hotspot;
        map.scrollCanvas = canvas;
        (map.minX, map.maxX, map.minY, map.maxY) = (-400, 400, -300, 300);
        // The step has to come before the callback is read, since the map hooks itself onto the
        // handler during it.
        host.Step();
        var onPinchBegin = zoom.onPinchBeginCallback!;
        // The earlier callback is still called after logging; without that the map would not hear
        // of the pinch.
        zoom.onPinchBeginCallback = () => { events.Add("pinch"); onPinchBegin(); };
        zoom.onPinchEndCallback = () => events.Add("release");
    }

    /// <summary>
    /// The factor starts at 1 and is held between 1 and 8. The canvas offset is multiplied along
    /// with it: at factor 2, (100, 50) becomes (200, 100), and the point at the viewport's centre
    /// stays put.
    /// </summary>
    [Theory]
    [InlineData(100f, 8f)]
    [InlineData(-100f, 1f)]
    [InlineData(1f, 2f)]
    public void Zoom_StaysWithinItsBounds_AndScalesTheCanvasOffset(float increment, float expected)
    {
        canvas.rectTransform.localPosition = new Vector3(100f, 50f, 0f);
        zoom.Zoom(increment);

        Assert.Equal(expected, zoom.curFactor);
        Assert.Equal(new Vector3(expected, expected, 0f), canvas.rectTransform.localScale);
        Assert.Equal(100f * expected, canvas.rectTransform.localPosition.X, 3);
        Assert.Equal(50f * expected, canvas.rectTransform.localPosition.Y, 3);
    }

    [Fact]
    public void TwoFingersSpreadingApart_ZoomIn_AndLiftingOneEndsThePinch()
    {
        host.world.pointer.Down(new Vector2(500f, 900f), 0);
        host.world.pointer.Down(new Vector2(600f, 900f), 1);
        host.Step();
        // The first step with both fingers down only notes their distance, so the factor has not
        // moved yet.
        Assert.Equal(1f, zoom.curFactor);
        Assert.Equal(["pinch"], events);

        host.world.pointer.Move(new Vector2(1100f, 900f), 1);
        host.Step();
        // The distance grows from 100 to 600, and those 500 units add 0.5 to the factor.
        Assert.Equal(1.5f, zoom.curFactor, 4);

        host.world.pointer.Up(new Vector2(1100f, 900f), 1);
        host.Step();
        host.world.pointer.Up(new Vector2(500f, 900f), 0);
        Assert.Equal(["pinch", "release"], events);
    }

    [Fact]
    public void TheWheelOverTheMap_ZoomsByATenthPerNotch()
    {
        host.Wheel("Map", 3f);
        host.Step();
        Assert.Equal(1.3f, zoom.curFactor, 4);

        host.Wheel("Map", -10f);
        host.Step();
        // 1.3 - 1.0 would be 0.3, which is held at the lower bound of 1.
        Assert.Equal(1f, zoom.curFactor);
    }

    [Fact]
    public void DraggingTheMap_KeepsItsOffsetWithinTheBounds()
    {
        host.Drag("Hotspot", new Vector2(300f, 600f));
        // The first of six moves starts the drag, so five count: (250, 500), with y cut to 300.
        // The second drag would reach 250 - 1000 = -750 and stops at -400.
        Assert.Equal(new Vector2(250f, 300f), map.lastPos);
        Assert.Equal(new Vector3(250f, 300f, 0f), canvas.rectTransform.localPosition);
        Assert.Equal(Vector3.Zero, hotspotObject.rectTransform.localPosition);

        host.RunFor(0.2);
        host.Drag("Hotspot", new Vector2(-1200f, 0f));
        Assert.Equal(new Vector2(-400f, 300f), map.lastPos);
    }

    [Fact]
    public void APinch_EndsTheDragAndHoldsTheMapStill_UntilTheZoomHandsItBack()
    {
        DraggableImage hotspot = map.hotspot!;
        host.world.pointer.Down(new Vector2(540f, 960f), 0);
        // This short move starts the drag, so the offset counts from 970 and the next move makes
        // it 1060 - 970 = 90.
        host.world.pointer.Move(new Vector2(540f, 970f), 0);
        host.world.pointer.Move(new Vector2(540f, 1060f), 0);
        Assert.True(hotspot.IsDragging());

        map.OnPinchBegin();
        Assert.False(hotspot.IsDragging());
        Assert.False(hotspot.IsEnabled());
        Assert.Equal(new Vector2(0f, 90f), map.lastPos);

        zoom.Zoom(1f);
        Assert.True(hotspot.IsEnabled());
        // Zooming from 1 to 2 doubles the offset the map holds, 90 to 180, so the next drag
        // carries on from where the canvas now is.
        Assert.Equal(new Vector2(0f, 180f), map.lastPos);
    }
}
