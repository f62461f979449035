using System.Numerics;
using Vellicrust.Platform.Events;

namespace Vellicrust.Platform.UI;

/// <summary>A control that runs its listeners when clicked; while pressed its graphic dips and darkens.</summary>
public sealed class Button : Behaviour, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler
{
    public static readonly Color PRESSED_TINT = new(0.78f, 0.78f, 0.78f, 1f);
    public static readonly Color DISABLED_TINT = new(0.6f, 0.6f, 0.6f, 0.75f);
    public static readonly Vector2 PRESSED_OFFSET = new(0f, -6f);

    private bool isInteractable = true;
    private bool pressed;

    public readonly UIEvent onClick = new();

    /// <summary>The graphic that shows the state; the Image on the same object when not set.</summary>
    public Graphic? targetGraphic;

    public bool interactable
    {
        get => isInteractable;
        set
        {
            isInteractable = value;
            // Drops a press under way, so switching the button back on does not show it still held
            // down.
            if (!value) pressed = false;
            ShowState();
        }
    }

    public bool isPressed => pressed;

    public override void Awake()
    {
        targetGraphic ??= GetComponent<Graphic>();
        ShowState();
    }

    public override void OnDisable()
    {
        pressed = false;
        ShowState();
    }

    /// <summary>
    /// A blocking CanvasGroup refuses presses and clicks but does not change the tint, which
    /// follows only the button's own flag.
    /// </summary>
    public bool IsInteractable() => isInteractable && CanvasGroup.AllowsInteraction(gameObject);

    public void OnPointerDown(PointerEventData eventData)
    {
        if (!IsInteractable()) return;
        pressed = true;
        ShowState();
    }

    public void OnPointerUp(PointerEventData eventData)
    {
        pressed = false;
        ShowState();
    }

    public void OnPointerClick(PointerEventData eventData) => Press();

    /// <summary>What a click does, for a key that stands for the button: nothing while it is hidden or cannot be pressed.</summary>
    public bool Press()
    {
        if (!IsInteractable() || !isActiveAndEnabled) return false;
        onClick.Invoke();
        return true;
    }

    private void ShowState()
    {
        if (!exists) return;
        rectTransform.visualOffset = pressed ? PRESSED_OFFSET : Vector2.Zero;
        if (targetGraphic is null) return;
        // Pressed and disabled cannot both hold: a press needs isInteractable, and clearing that
        // flag clears pressed.
        targetGraphic.stateTint = pressed ? PRESSED_TINT : isInteractable ? Color.white : DISABLED_TINT;
    }
}
