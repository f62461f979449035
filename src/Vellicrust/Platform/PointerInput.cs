/*
 * Keeps the state of up to ten pointers and sends events for pointer 0 alone; the others are just
 * counted and located. Down raycasts and settles which object takes the press and which would take
 * a drag, Move turns travel into begin-drag and drag, and Up ends both and clears the gesture.
 * Raycast walks the object tree from front to back, FindHandler climbs from the hit to an
 * ancestor, and Execute calls the handlers there. The steps of a gesture share one event data
 * object, so Down must come before the matching Up.
 */
using System.Numerics;
using Vellicrust.Platform.Events;
using Vellicrust.Platform.UI;

namespace Vellicrust.Platform;

/// <summary>
/// Turns raw pointer input into interface events: press, release, click, begin drag, drag, end drag and wheel,
/// delivered to the top-most active raycast target under the pointer or the nearest ancestor that handles them.
/// The host feeds it screen positions in pixels (origin lower-left) before each frame.
/// </summary>
public sealed class PointerInput
{
    /// <summary>Movement in pixels before a press becomes a drag.</summary>
    public float dragThreshold = 10f;

    private const int MAX_POINTERS = 10;

    private readonly World world;
    /// <summary>
    /// Reused for every event and changed in place, so a handler that keeps the reference sees
    /// later values.
    /// </summary>
    private readonly PointerEventData primary = new();
    private readonly Vector2[] positions = new Vector2[MAX_POINTERS];
    private readonly bool[] down = new bool[MAX_POINTERS];
    private readonly List<GameObject> orderedRoots = new();

    internal PointerInput(World world) => this.world = world;

    /// <summary>The primary pointer's last screen position.</summary>
    public Vector2 position => primary.position;

    public bool isPressed => primary.isPressed;

    /// <summary>How many times the primary pointer went down, so a press and release within one frame still counts.</summary>
    public int pressCount { get; private set; }

    /// <summary>How many pointers (fingers, or the mouse button) are down.</summary>
    public int pressedCount
    {
        get
        {
            int n = 0;
            for (int i = 0; i < MAX_POINTERS; i++) if (down[i]) n++;
            return n;
        }
    }

    /// <summary>The screen position of the index-th pressed pointer, in pointer order.</summary>
    public Vector2 GetPressedPosition(int index)
    {
        // The short circuit lowers index only at pressed pointers: with pointers 0 and 3 down,
        // index 1 gives the position of pointer 3. An index outside 0 to pressedCount - 1 gives
        // (0, 0), which is also a possible real position.
        for (int i = 0; i < MAX_POINTERS; i++)
            if (down[i] && index-- == 0) return positions[i];
        return default;
    }

    public void Down(Vector2 screenPosition, int pointerId = 0)
    {
        // A repeated Down without an Up between stops here, so it neither raises pressCount nor
        // restarts the gesture.
        if (!Track(pointerId, screenPosition, true) || pointerId != 0) return;
        pressCount++;
        PointerEventData data = primary;
        data.position = screenPosition;
        data.pressPosition = screenPosition;
        data.delta = Vector2.Zero;
        data.dragging = false;
        data.isPressed = true;
        data.eligibleForClick = true;
        GameObject? hit = Raycast(screenPosition);
        data.pointerCurrentRaycast = hit;
        data.rawPointerPress = hit;
        // Chosen once at the press and kept for the whole gesture, so a drag stays with this
        // object even after the pointer leaves it.
        data.pointerDrag = FindHandler<IDragHandler>(hit);
        if (data.pointerDrag is not null)
            Execute<IInitializePotentialDragHandler>(data.pointerDrag, data, static (h, d) => h.OnInitializePotentialDrag(d));
        GameObject? pressed = ExecuteUpwards<IPointerDownHandler>(hit, data, static (h, d) => h.OnPointerDown(d));
        // With no press handler up the chain, the nearest click handler takes the press, so an
        // object that handles only clicks can still be clicked.
        data.pointerPress = pressed ?? FindHandler<IPointerClickHandler>(hit);
    }

    public void Move(Vector2 screenPosition, int pointerId = 0)
    {
        if (pointerId < 0 || pointerId >= MAX_POINTERS) return;
        positions[pointerId] = screenPosition;
        if (pointerId != 0) return;
        PointerEventData data = primary;
        // Must be taken before position is overwritten, or delta would always be zero.
        data.delta = screenPosition - data.position;
        data.position = screenPosition;
        if (!data.isPressed || data.pointerDrag is null) return;
        // Measured from the press point, not the last move, so slow movement adds up: at the
        // default threshold, an offset of (6, 8) is 10 pixels and starts the drag. The same call
        // then goes on to send the first OnDrag.
        if (!data.dragging && Vector2.Distance(data.pressPosition, screenPosition) >= dragThreshold)
        {
            data.dragging = true;
            Execute<IBeginDragHandler>(data.pointerDrag, data, static (h, d) => h.OnBeginDrag(d));
            if (data.pointerPress is not null && data.pointerPress != data.pointerDrag)
            {
                // Dragging something else (a list under a button) cancels the press.
                Execute<IPointerUpHandler>(data.pointerPress, data, static (h, d) => h.OnPointerUp(d));
                data.pointerPress = null;
                data.eligibleForClick = false;
            }
        }
        // Tested again because the callbacks above receive this same data object.
        if (data.dragging && data.pointerDrag is not null)
            Execute<IDragHandler>(data.pointerDrag, data, static (h, d) => h.OnDrag(d));
    }

    public void Up(Vector2 screenPosition, int pointerId = 0)
    {
        if (pointerId < 0 || pointerId >= MAX_POINTERS || !down[pointerId]) return;
        // Catches up on movement before the release: a press at (0, 0) released at (30, 0) with no
        // Move between still gets its begin-drag and drag before the end-drag.
        if (pointerId == 0 && primary.position != screenPosition) Move(screenPosition, 0);
        Track(pointerId, screenPosition, false);
        if (pointerId != 0) return;
        PointerEventData data = primary;
        data.isPressed = false;
        GameObject? hit = Raycast(screenPosition);
        data.pointerCurrentRaycast = hit;
        if (data.pointerPress is not null)
        {
            Execute<IPointerUpHandler>(data.pointerPress, data, static (h, d) => h.OnPointerUp(d));
            // A click needs the release to resolve to the object that took the press; sliding off
            // it before letting go gives only OnPointerUp.
            if (data.eligibleForClick && FindHandler<IPointerClickHandler>(hit) == data.pointerPress)
                Execute<IPointerClickHandler>(data.pointerPress, data, static (h, d) => h.OnPointerClick(d));
        }
        if (data.dragging && data.pointerDrag is not null)
            Execute<IEndDragHandler>(data.pointerDrag, data, static (h, d) => h.OnEndDrag(d));
        // Cleared only after the handlers have run, so OnPointerUp, OnPointerClick and OnEndDrag
        // can still read the gesture's state.
        data.dragging = false;
        data.pointerPress = null;
        data.pointerDrag = null;
        data.rawPointerPress = null;
        data.eligibleForClick = false;
    }

    /// <summary>A wheel turn over the screen position; y positive means away from the player (scroll up).</summary>
    public void Wheel(Vector2 screenPosition, Vector2 scrollDelta)
    {
        primary.scrollDelta = scrollDelta;
        GameObject? hit = Raycast(screenPosition);
        Vector2 before = primary.position;
        // Handlers see the wheel's position; the old one is put back afterwards so that the next
        // Move computes its delta from the last pointer position.
        primary.position = screenPosition;
        ExecuteUpwards<IScrollHandler>(hit, primary, static (h, d) => h.OnScroll(d));
        primary.position = before;
        primary.scrollDelta = Vector2.Zero;
    }

    /// <summary>The top-most active raycast target under the screen point, or null.</summary>
    public GameObject? Raycast(Vector2 screenPosition)
    {
        Vector2 canvasPoint = world.screen.ScreenToCanvas(screenPosition);
        RootOrder.Sort(world.roots, orderedRoots);
        // The sorted list runs from back to front, so it is read from the end; among roots of
        // equal sorting order the one added last wins.
        for (int i = orderedRoots.Count - 1; i >= 0; i--)
        {
            GameObject? hit = HitTest(orderedRoots[i], canvasPoint, Matrix3x2.Identity);
            if (hit is not null) return hit;
        }
        return null;
    }

    /// <summary>
    /// Returning null early for an inactive object or a group that lets rays through rules out the
    /// whole subtree, not just this object.
    /// </summary>
    private static GameObject? HitTest(GameObject target, Vector2 canvasPoint, Matrix3x2 parentToCanvas)
    {
        if (!target.activeInHierarchy) return null;
        CanvasGroup? group = target.GetComponent<CanvasGroup>();
        if (group is not null && group.enabled && !group.blocksRaycasts) return null;
        Matrix3x2 toCanvas = target.rectTransform.localToParent * parentToCanvas;
        // A zero scale flattens the object and everything below it, leaving no area to hit.
        if (!Matrix3x2.Invert(toCanvas, out Matrix3x2 inverse)) return null;
        Vector2 local = Vector2.Transform(canvasPoint, inverse);
        bool inside = target.rectTransform.rect.Contains(local);
        Mask? mask = target.GetComponent<Mask>();
        if (mask is not null && mask.enabled && !inside) return null;
        // Children are tried before their parent, last child first. The parent's own bounds are
        // checked afterwards, so a child sticking out of an unmasked parent can still be hit.
        for (int i = target.childCount - 1; i >= 0; i--)
        {
            GameObject? hit = HitTest(target.GetChild(i), canvasPoint, toCanvas);
            if (hit is not null) return hit;
        }
        if (!inside) return null;
        IReadOnlyList<Component> components = target.components;
        for (int i = 0; i < components.Count; i++)
            if (components[i] is Graphic { raycastTarget: true, enabled: true }) return target;
        return null;
    }

    /// <summary>
    /// Stores the position for any valid pointer, but returns true only when its pressed state
    /// changed.
    /// </summary>
    private bool Track(int pointerId, Vector2 screenPosition, bool pressed)
    {
        if (pointerId < 0 || pointerId >= MAX_POINTERS) return false;
        positions[pointerId] = screenPosition;
        if (down[pointerId] == pressed) return false;
        down[pointerId] = pressed;
        return true;
    }

    /// <summary>The nearest object from the start upwards with an enabled component of that kind.</summary>
    public static GameObject? FindHandler<T>(GameObject? start) where T : class
    {
        for (GameObject? p = start; p is not null; p = p.parent)
            if (HasHandler<T>(p)) return p;
        return null;
    }

    private static bool HasHandler<T>(GameObject target) where T : class
    {
        IReadOnlyList<Component> components = target.components;
        for (int i = 0; i < components.Count; i++)
            if (components[i] is T && IsLive(components[i])) return true;
        return false;
    }

    private static GameObject? ExecuteUpwards<T>(GameObject? start, PointerEventData data, Action<T, PointerEventData> call) where T : class
    {
        GameObject? handler = FindHandler<T>(start);
        if (handler is not null) Execute(handler, data, call);
        return handler;
    }

    /// <summary>
    /// Calls every live handler of the kind on the object, not just the first. Existence is tested
    /// here because the target was picked at the press and may have been destroyed since; liveness
    /// is tested before each call because an earlier handler may have disabled the next.
    /// </summary>
    private static void Execute<T>(GameObject target, PointerEventData data, Action<T, PointerEventData> call) where T : class
    {
        if (!target.exists) return;
        IReadOnlyList<Component> components = target.components;
        for (int i = 0; i < components.Count; i++)
            if (components[i] is T handler && IsLive(components[i])) call(handler, data);
    }

    /// <summary>
    /// Components that are not behaviours have no enabled state to check, so existing is enough for
    /// them.
    /// </summary>
    private static bool IsLive(Component component) =>
        component.exists && (component is not Behaviour behaviour || behaviour.isActiveAndEnabled);
}
