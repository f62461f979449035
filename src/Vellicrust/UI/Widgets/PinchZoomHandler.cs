using System.Numerics;
using Vellicrust.Platform;
using Vellicrust.Platform.Events;

namespace Vellicrust.UI.Widgets;

/// <summary>
/// Zooms a canvas with two fingers or the mouse wheel, between <see cref="zoomOutMin"/> and
/// <see cref="zoomOutMax"/>, centred on the canvas's parent's origin. The wheel counts when it is turned
/// over this object or anything under it.
/// </summary>
public sealed class PinchZoomHandler : Behaviour, IScrollHandler
{
    /// <summary>The wheel axis moves by this much per notch.</summary>
    public const float WHEEL_AXIS_PER_NOTCH = 0.1f;

    public Action? onPinchBeginCallback;
    public Action? onPinchEndCallback;
    public Action? onZoomEndCallback;
    public float zoomOutMin = 1f;
    public float zoomOutMax = 8f;
    public GameObject? zoomCanvas;
    public float zoomMouseScrollFactor = 1f;
    public float zoomPinchFactor = 0.001f;

    /// <summary>Where the last primary press landed, in canvas units.</summary>
    public Vector3 touchStart;

    public float curFactor;
    public bool bZoomStarted;

    private float wheelAxis;
    private bool wasPressed;
    private bool hadTwoTouches;
    private Vector2 lastTouch0, lastTouch1;

    public override void Awake()
    {
        if (zoomCanvas is not null) curFactor = zoomCanvas.rectTransform.localScale.X;
    }

    // Layouts built in code set the canvas after adding the component.
    public override void Start()
    {
        if (curFactor == 0f && zoomCanvas is not null) curFactor = zoomCanvas.rectTransform.localScale.X;
    }

    /// <summary>Uses the canvas's current scale as the zoom from now on (for canvases set after creation).</summary>
    public void SetZoomCanvas(GameObject canvas)
    {
        zoomCanvas = canvas;
        curFactor = canvas.rectTransform.localScale.X;
    }

    public void OnScroll(PointerEventData eventData) => wheelAxis += eventData.scrollDelta.Y * WHEEL_AXIS_PER_NOTCH;

    public override void Update(float deltaTime)
    {
        PointerInput pointer = gameObject.world.pointer;
        bool pressed = pointer.isPressed;
        if (pressed && !wasPressed) touchStart = new Vector3(gameObject.world.screen.ScreenToCanvas(pointer.position), 0f);
        wasPressed = pressed;

        float axis = wheelAxis;
        wheelAxis = 0f;
        if (pointer.pressedCount == 2)
        {
            Vector2 p0 = pointer.GetPressedPosition(0), p1 = pointer.GetPressedPosition(1);
            // A finger that just landed has not moved yet.
            Vector2 before0 = hadTwoTouches ? lastTouch0 : p0, before1 = hadTwoTouches ? lastTouch1 : p1;
            hadTwoTouches = true;
            lastTouch0 = p0;
            lastTouch1 = p1;
            float previous = Vector2.Distance(before0, before1);
            float current = Vector2.Distance(p0, p1);
            if (previous != current) Zoom((current - previous) * zoomPinchFactor);
            if (!bZoomStarted)
            {
                onPinchBeginCallback?.Invoke();
                bZoomStarted = true;
            }
            return;
        }
        hadTwoTouches = false;
        if (bZoomStarted)
        {
            bZoomStarted = false;
            onPinchEndCallback?.Invoke();
        }
        if (axis != 0f) Zoom(axis * zoomMouseScrollFactor);
    }

    /// <summary>Changes the zoom by the increment within the bounds; the canvas's offset scales with it.</summary>
    public void Zoom(float increment)
    {
        if (zoomCanvas is null) return;
        float old = curFactor;
        float next = Math.Clamp(curFactor + increment, zoomOutMin, zoomOutMax);
        curFactor = next;
        RectTransform canvas = zoomCanvas.rectTransform;
        canvas.localScale = new Vector3(next, next, 0f);
        if (old != 0f)
        {
            Vector3 position = canvas.localPosition;
            canvas.localPosition = new Vector3(position.X * next / old, position.Y * next / old, position.Z);
        }
        onZoomEndCallback?.Invoke();
    }

    public void OnPinchZoom(float increment)
    {
        if (increment != 0f) Zoom(increment * zoomPinchFactor);
    }

    public void OnMouseScrollZoom(float increment)
    {
        if (increment != 0f) Zoom(increment * zoomMouseScrollFactor);
    }
}
