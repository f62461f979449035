using System.Numerics;

namespace Vellicrust.Platform.Events;

/// <summary>The state of one pointer as its events are delivered; one instance per pointer, reused.</summary>
public sealed class PointerEventData
{
    public int pointerId;

    /// <summary>Screen position in pixels, origin lower-left.</summary>
    public Vector2 position;

    /// <summary>Movement since the previous event, in pixels.</summary>
    public Vector2 delta;

    public Vector2 pressPosition;

    /// <summary>Wheel movement: y is positive when turned away from the player.</summary>
    public Vector2 scrollDelta;

    public bool dragging;

    public bool eligibleForClick;

    /// <summary>The object hit at the last event.</summary>
    public GameObject? pointerCurrentRaycast;

    /// <summary>The object that received the press (and may receive the click).</summary>
    public GameObject? pointerPress;

    /// <summary>The object hit when the press began.</summary>
    public GameObject? rawPointerPress;

    /// <summary>The object that receives drag events for this press.</summary>
    public GameObject? pointerDrag;

    internal bool isPressed;
}
