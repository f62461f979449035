using System.Numerics;
using Vellicrust.Platform;
using Vellicrust.Platform.Events;

namespace Vellicrust.UI.Widgets;

/// <summary>
/// A surface that reports taps and drags. While dragged it follows the finger; when let go it reports how
/// far it went and springs back. The tap that ends a drag, and any tap in the 0.1 s after one, is swallowed
/// so that a drag never counts as a tap; so is the tap of a press that <see cref="onPressCallback"/> answers with
/// true (a press that only stopped something moving). It needs a raycast target graphic (an invisible image will do).
/// </summary>
public sealed class DraggableImage : Behaviour, IInitializePotentialDragHandler, IBeginDragHandler, IDragHandler, IEndDragHandler, IPointerClickHandler
{
    public const float DRAG_TO_TAP_DELAY = 0.1f;

    public Action<Vector3>? onDragBeginCallback;
    public Action<Vector3>? onDragEndCallback;
    public Action<Vector3>? onDraggingCallback;
    public Action? onTapCallback;

    /// <summary>Told of every press; true when the press only stopped something, so its tap does not count.</summary>
    public Func<bool>? onPressCallback;

    /// <summary>The pointer's point when the drag began, in the parent's coordinates.</summary>
    public Vector3 startPos;

    /// <summary>The resting local position.</summary>
    public Vector3 origPos;

    /// <summary>The parent's rectangle, in whose coordinates the drag is measured.</summary>
    public RectTransform? draggingPlane;

    public bool bDragStarted;
    public bool bEnabled = true;

    /// <summary>Seconds during which taps are ignored.</summary>
    public float delay;

    // The press under way only stopped something moving: its tap is swallowed.
    private bool pressSwallowed;

    public override void Start() => ResetOrigPos();

    public void ResetOrigPos() => origPos = rectTransform.localPosition;

    public override void Update(float deltaTime)
    {
        if (delay > 0f) delay -= deltaTime;
    }

    public void OnInitializePotentialDrag(PointerEventData eventData) => pressSwallowed = onPressCallback?.Invoke() ?? false;

    public void OnBeginDrag(PointerEventData eventData)
    {
        if (!bEnabled) return;
        draggingPlane = rectTransform.parentRect;
        bDragStarted = true;
        if (ToParent(eventData.position, out Vector2 point)) startPos = new Vector3(point, 0f);
        onDragBeginCallback?.Invoke(startPos);
    }

    public void OnDrag(PointerEventData eventData)
    {
        if (!bDragStarted || !ToParent(eventData.position, out Vector2 point)) return;
        Vector3 position = origPos + new Vector3(point, 0f) - startPos;
        position.Z = 0f;
        rectTransform.localPosition = position;
        onDraggingCallback?.Invoke(rectTransform.localPosition - startPos);
    }

    public void OnEndDrag(PointerEventData eventData) => EndDrag();

    /// <summary>Ends a drag in progress: reports the offset, springs back and holds taps off for a moment.</summary>
    public void EndDrag()
    {
        if (!bDragStarted) return;
        onDragEndCallback?.Invoke(rectTransform.localPosition - origPos);
        bDragStarted = false;
        rectTransform.localPosition = origPos;
        delay = DRAG_TO_TAP_DELAY;
    }

    public void OnPointerClick(PointerEventData eventData)
    {
        if (bDragStarted || delay > 0f || pressSwallowed) return;
        onTapCallback?.Invoke();
    }

    /// <summary>Stops any drag, ignores drags from now on (taps still count) and goes back to rest.</summary>
    public void Disable()
    {
        bDragStarted = false;
        bEnabled = false;
        rectTransform.localPosition = origPos;
    }

    public void Enable() => bEnabled = true;

    public bool IsEnabled() => bEnabled;

    public bool IsDragging() => bDragStarted;

    private bool ToParent(Vector2 screenPoint, out Vector2 point)
    {
        if (draggingPlane is not null) return draggingPlane.ScreenToLocal(screenPoint, out point);
        point = gameObject.world.screen.ScreenToCanvas(screenPoint);
        return true;
    }
}
