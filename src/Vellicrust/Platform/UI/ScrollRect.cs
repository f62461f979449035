/*
 * Moves content by writing its anchoredPosition, from drags, the wheel, the normalised setters and
 * the per-frame spring or coasting in Update. GetBounds measures content and view in one space,
 * and CalculateOffset turns that into the correction that brings content back within its edges. A
 * drag must start in OnBeginDrag, which records the start points that OnDrag measures from;
 * meanwhile Update tracks the speed that coasting uses after release. Every path ends in
 * ReportIfMoved, which tells listeners only when the position differs from the last one reported.
 */
using System.Numerics;
using Vellicrust.Platform.Events;

namespace Vellicrust.Platform.UI;

/// <summary>
/// A scroll view: the content rectangle moves inside the viewport when dragged (with inertia after release)
/// or when the wheel turns over it, and stays within its edges. Normalised position 0 shows the bottom
/// (or left) end of the content, 1 the top (or right).
/// </summary>
public sealed class ScrollRect : Behaviour, IInitializePotentialDragHandler, IBeginDragHandler, IDragHandler, IEndDragHandler, IScrollHandler
{
    public RectTransform? content;

    /// <summary>The visible window; this object's rectangle when not set.</summary>
    public RectTransform? viewport;

    public bool horizontal;
    public bool vertical = true;
    public MovementType movementType = MovementType.Elastic;

    /// <summary>Seconds the content takes to spring back into place.</summary>
    public float elasticity = 0.1f;

    public bool inertia = true;

    /// <summary>Fraction of the speed kept after one second of coasting.</summary>
    public float decelerationRate = Inertia.DECELERATION_RATE;

    /// <summary>Canvas units moved per wheel notch.</summary>
    public float scrollSensitivity = 120f;

    /// <summary>Current coasting speed, units per second.</summary>
    public Vector2 velocity;

    public readonly UIEvent<Vector2> onValueChanged = new();

    private Vector2 pointerStartLocal;
    private Vector2 contentStartPosition;
    private Vector2 previousPosition;
    private bool dragging;
    /// <summary>
    /// NaN equals nothing, so the first check counts as a move and listeners get an initial value.
    /// </summary>
    private Vector2 lastReportedPosition = new(float.NaN, float.NaN);

    public bool isDragging => dragging;

    private RectTransform view => viewport ?? rectTransform;

    /// <summary>Both axes: 0 at the bottom/left end of the content, 1 at the top/right.</summary>
    public Vector2 normalizedPosition
    {
        get => new(GetNormalized(0), GetNormalized(1));
        set
        {
            // Each axis is applied and reported by itself, so one assignment can run the listeners
            // twice.
            SetNormalized(value.X, 0);
            SetNormalized(value.Y, 1);
        }
    }

    public float verticalNormalizedPosition
    {
        get => GetNormalized(1);
        set => SetNormalized(value, 1);
    }

    public float horizontalNormalizedPosition
    {
        get => GetNormalized(0);
        set => SetNormalized(value, 0);
    }

    /// <summary>
    /// Content pulled past an edge still springs back, since Update also acts on a non-zero offset.
    /// </summary>
    public void StopMovement() => velocity = Vector2.Zero;

    public void OnInitializePotentialDrag(PointerEventData eventData) => velocity = Vector2.Zero;

    public void OnBeginDrag(PointerEventData eventData)
    {
        // When the pointer cannot be mapped into the view, dragging is not set and later OnDrag
        // calls do nothing.
        if (content is null || !view.ScreenToLocal(eventData.position, out pointerStartLocal)) return;
        contentStartPosition = content.anchoredPosition;
        dragging = true;
    }

    public void OnDrag(PointerEventData eventData)
    {
        if (!dragging || content is null || !view.ScreenToLocal(eventData.position, out Vector2 local)) return;
        // Counted from the start of the drag, not from the last event, so the rubber-band
        // softening below does not build up from one event to the next.
        Vector2 position = contentStartPosition + Restrict(local - pointerStartLocal);
        // CalculateOffset measures from where the content is now, so it takes the change in
        // position, not the position itself. Adding the result puts the content exactly at the
        // edge; Elastic then gives back a softened part of the overshoot.
        Vector2 offset = CalculateOffset(position - content.anchoredPosition);
        position += offset;
        if (movementType == MovementType.Elastic)
        {
            Vector2 viewSize = view.rect.size;
            if (offset.X != 0f) position.X -= RubberDelta(offset.X, viewSize.X);
            if (offset.Y != 0f) position.Y -= RubberDelta(offset.Y, viewSize.Y);
        }
        SetContentPosition(position);
    }

    public void OnEndDrag(PointerEventData eventData) => dragging = false;

    public void OnScroll(PointerEventData eventData)
    {
        if (content is null) return;
        Vector2 delta = eventData.scrollDelta;
        // The wheel turned away from the player shows what lies above: the content moves down.
        delta.Y = -delta.Y;
        // A view that scrolls one way also obeys the other wheel axis when that one turned
        // further: in a vertical view, (3, 1) scrolls by 3.
        if (vertical && !horizontal && MathF.Abs(delta.X) > MathF.Abs(delta.Y)) delta.Y = delta.X;
        if (horizontal && !vertical && MathF.Abs(delta.Y) > MathF.Abs(delta.X)) delta.X = delta.Y;
        Vector2 position = content.anchoredPosition + Restrict(delta * scrollSensitivity);
        // The full correction applies for Elastic too, so the wheel stops at the edge without
        // stretching past it.
        position += CalculateOffset(position - content.anchoredPosition);
        velocity = Vector2.Zero;
        SetContentPosition(position);
    }

    public override void Update(float deltaTime)
    {
        // A zero step would divide by zero in the drag speed below.
        if (content is null || deltaTime <= 0f) return;
        Vector2 offset = CalculateOffset(Vector2.Zero);
        if (!dragging && (offset != Vector2.Zero || velocity != Vector2.Zero))
        {
            Vector2 position = content.anchoredPosition;
            for (int axis = 0; axis < 2; axis++)
            {
                float off = Get(offset, axis);
                float speed = Get(velocity, axis);
                float p = Get(position, axis);
                if (movementType == MovementType.Elastic && off != 0f)
                {
                    // The spring starts from the current speed, so a flick past the edge runs on
                    // smoothly into the spring-back.
                    p = SmoothDamp(p, p + off, ref speed, elasticity, deltaTime);
                    if (MathF.Abs(speed) < 1f) speed = 0f;
                }
                else if (inertia)
                {
                    speed = Inertia.Coast(speed, decelerationRate, deltaTime);
                    p += speed * deltaTime;
                }
                else
                {
                    speed = 0f;
                }
                Set(ref velocity, axis, speed);
                Set(ref position, axis, p);
            }
            if (movementType == MovementType.Clamped) position += CalculateOffset(position - content.anchoredPosition);
            SetContentPosition(position);
        }
        if (dragging && inertia)
        {
            // Movement since the last Update, which covers the OnDrag calls in between. With a
            // step of 0.02 s, Track gives it a weight of 0.2, so a jump from rest to 1000 units a
            // second raises velocity to 200.
            Vector2 current = (content.anchoredPosition - previousPosition) / deltaTime;
            velocity = new Vector2(Inertia.Track(velocity.X, current.X, deltaTime), Inertia.Track(velocity.Y, current.Y, deltaTime));
        }
        // Stored on frames without a drag too, so the first dragged frame measures only its own
        // movement.
        previousPosition = content.anchoredPosition;
        // Also catches content moved directly by other code.
        ReportIfMoved();
    }

    private Vector2 Restrict(Vector2 delta) => new(horizontal ? delta.X : 0f, vertical ? delta.Y : 0f);

    private void SetContentPosition(Vector2 position)
    {
        if (content is null) return;
        // An axis that is switched off keeps the content's present coordinate.
        position = new Vector2(horizontal ? position.X : content.anchoredPosition.X, vertical ? position.Y : content.anchoredPosition.Y);
        if (position == content.anchoredPosition) return;
        content.anchoredPosition = position;
        ReportIfMoved();
    }

    private void ReportIfMoved()
    {
        if (content is null || content.anchoredPosition == lastReportedPosition) return;
        // Stored before the listeners run, so a listener that sets the position again does not
        // report the same place twice.
        lastReportedPosition = content.anchoredPosition;
        onValueChanged.Invoke(normalizedPosition);
    }

    /// <summary>The content's bounds and the view's, in the view's space; small content counts as view-sized.</summary>
    private void GetBounds(out Rect contentBounds, out Rect viewBounds)
    {
        viewBounds = view.rect;
        if (content is null)
        {
            contentBounds = viewBounds;
            return;
        }
        Rect r = content.rect;
        Matrix3x2 toView = content.localToCanvas;
        Matrix3x2.Invert(view.localToCanvas, out Matrix3x2 fromCanvas);
        // Transforms apply left to right: content to canvas first, then canvas to view.
        toView *= fromCanvas;
        Vector2 a = Vector2.Transform(r.min, toView), b = Vector2.Transform(r.max, toView);
        // Sorted again because a negative scale swaps the corners.
        Vector2 min = Vector2.Min(a, b), max = Vector2.Max(a, b);
        // Content smaller than the view is padded to the view's size, shared out by the pivot.
        // Content 300 high in a view of 500 with pivot.Y 1 gets all 200 below it, so it rests
        // against the top.
        Vector2 excess = viewBounds.size - (max - min);
        if (excess.X > 0f)
        {
            min.X -= excess.X * content.pivot.X;
            max.X += excess.X * (1f - content.pivot.X);
        }
        if (excess.Y > 0f)
        {
            min.Y -= excess.Y * content.pivot.Y;
            max.Y += excess.Y * (1f - content.pivot.Y);
        }
        contentBounds = Rect.MinMax(min.X, min.Y, max.X, max.Y);
    }

    /// <summary>How far the content, moved by delta, would have to move back to sit within its edges.</summary>
    private Vector2 CalculateOffset(Vector2 delta)
    {
        GetBounds(out Rect contentBounds, out Rect viewBounds);
        Vector2 offset = Vector2.Zero;
        // The padded bounds are never smaller than the view, so at most one side of an axis can
        // show a gap. With the view at 0 to 500 and content at -700 to 500, a delta.Y of -30
        // leaves the top at 470 and the offset is +30.
        Vector2 min = contentBounds.min + delta, max = contentBounds.max + delta;
        if (horizontal)
        {
            if (min.X > viewBounds.xMin) offset.X = viewBounds.xMin - min.X;
            else if (max.X < viewBounds.xMax) offset.X = viewBounds.xMax - max.X;
        }
        if (vertical)
        {
            if (max.Y < viewBounds.yMax) offset.Y = viewBounds.yMax - max.Y;
            else if (min.Y > viewBounds.yMin) offset.Y = viewBounds.yMin - min.Y;
        }
        return offset;
    }

    /// <summary>
    /// The share of the hidden length that lies below or left of the view. Content of 1200 starting
    /// at -700 in a view of 500 starting at 0 gives 700 / 700 = 1, the top. The result is not
    /// clamped, so an elastic pull reads below 0 or above 1.
    /// </summary>
    private float GetNormalized(int axis)
    {
        GetBounds(out Rect contentBounds, out Rect viewBounds);
        float contentSize = Get(contentBounds.size, axis), viewSize = Get(viewBounds.size, axis);
        float contentMin = Get(contentBounds.min, axis), viewMin = Get(viewBounds.min, axis);
        // With nothing hidden the division would be by about zero, so only the two end values are
        // returned.
        if (contentSize <= viewSize + 0.001f) return viewMin > contentMin ? 1f : 0f;
        return (viewMin - contentMin) / (contentSize - viewSize);
    }

    /// <summary>
    /// The inverse of GetNormalized: finds where the content's lower edge must lie and shifts by
    /// the difference. It neither clamps the value nor looks at the horizontal and vertical
    /// switches.
    /// </summary>
    private void SetNormalized(float value, int axis)
    {
        if (content is null) return;
        GetBounds(out Rect contentBounds, out Rect viewBounds);
        float hidden = Get(contentBounds.size, axis) - Get(viewBounds.size, axis);
        float wantedMin = Get(viewBounds.min, axis) - value * hidden;
        float move = wantedMin - Get(contentBounds.min, axis);
        // A shift this small leaves the position and any coasting untouched.
        if (MathF.Abs(move) < 0.01f) return;
        Vector2 position = content.anchoredPosition;
        Set(ref position, axis, Get(position, axis) + move);
        content.anchoredPosition = position;
        velocity = Vector2.Zero;
        ReportIfMoved();
    }

    /// <summary>
    /// Softens an overshoot, keeping its sign; the result nears viewSize but does not reach it. An
    /// overshoot of 100 in a view of 1000 shows as about 52.
    /// </summary>
    private static float RubberDelta(float overStretching, float viewSize) =>
        (1f - 1f / (MathF.Abs(overStretching) * 0.55f / viewSize + 1f)) * viewSize * MathF.Sign(overStretching);

    /// <summary>A critically damped spring towards the target, as used for the spring-back.</summary>
    private static float SmoothDamp(float current, float target, ref float speed, float smoothTime, float deltaTime)
    {
        // Keeps omega finite when elasticity is zero.
        smoothTime = MathF.Max(0.0001f, smoothTime);
        float omega = 2f / smoothTime;
        float x = omega * deltaTime;
        float exp = 1f / (1f + x + 0.48f * x * x + 0.235f * x * x * x);
        float change = current - target;
        float temp = (speed + omega * change) * deltaTime;
        speed = (speed - omega * temp) * exp;
        float result = target + (change + temp) * exp;
        // True when the step passed the target from either side; the value then lands on the
        // target and the speed becomes 0.
        if (target - current > 0f == result > target)
        {
            result = target;
            speed = (result - target) / deltaTime;
        }
        return result;
    }

    private static float Get(Vector2 v, int axis) => axis == 0 ? v.X : v.Y;

    private static void Set(ref Vector2 v, int axis, float value)
    {
        if (axis == 0) v.X = value;
        else v.Y = value;
    }
}
