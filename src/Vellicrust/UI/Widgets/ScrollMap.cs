using System.Numerics;
using Vellicrust.Platform;

namespace Vellicrust.UI.Widgets;

/// <summary>
/// A map that is dragged through its hotspot and zoomed through its zoom handler. The scrolled canvas sits
/// under the hotspot, so it follows the finger while dragging; at the end of a drag its offset is kept
/// within the bounds. A pinch takes over from a drag.
/// </summary>
public sealed class ScrollMap : Behaviour
{
    public PinchZoomHandler? pinchZoomHandler;
    public DraggableImage? hotspot;
    public GameObject? scrollCanvas;
    public int minX, maxX, minY, maxY;
    public Vector2 lastPos;

    private bool wired;

    public override void Awake() => Wire();

    // Layouts built in code set the references after adding the component.
    public override void Start() => Wire();

    private void Wire()
    {
        if (wired || pinchZoomHandler is null || hotspot is null) return;
        wired = true;
        pinchZoomHandler.onPinchBeginCallback = OnPinchBegin;
        pinchZoomHandler.onZoomEndCallback = OnZoom;
        hotspot.onDragBeginCallback = OnDragBegin;
        hotspot.onDragEndCallback = OnDragEnd;
    }

    public void OnDragBegin(Vector3 startPos) => PlaceCanvas();

    public void OnDragEnd(Vector3 offset)
    {
        lastPos = new Vector2(Math.Clamp(lastPos.X + offset.X, minX, maxX), Math.Clamp(lastPos.Y + offset.Y, minY, maxY));
        PlaceCanvas();
    }

    public void OnPinchBegin()
    {
        if (hotspot is null) return;
        if (hotspot.IsDragging()) hotspot.EndDrag();
        hotspot.Disable();
    }

    public void OnZoom()
    {
        if (scrollCanvas is not null)
        {
            Vector3 position = scrollCanvas.rectTransform.localPosition;
            lastPos = new Vector2(position.X, position.Y);
        }
        if (hotspot is null) return;
        hotspot.rectTransform.localPosition = Vector3.Zero;
        hotspot.Enable();
    }

    private void PlaceCanvas()
    {
        if (scrollCanvas is not null) scrollCanvas.rectTransform.localPosition = new Vector3(lastPos, 0f);
    }
}
