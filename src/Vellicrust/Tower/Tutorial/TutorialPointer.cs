using System.Numerics;
using Vellicrust.Platform;
using Vellicrust.Platform.UI;

namespace Vellicrust.Tower.Tutorial;

/// <summary>
/// Keeps a pointing hand on what it points at: every frame the hand moves beside its target, on the given side
/// and just clear of the target's edge, so it follows panels that slide and rows that scroll and never hides the
/// button or its caption. A target that is not on the screen hides the hand's picture. Targets made later (list
/// rows, popups of another panel) are found through <see cref="findTarget"/> the first time they exist. A hand on
/// a button also hides while something else lies over the button's centre (a popup and its dimming), so it never
/// points through a popup at what the popup hides.
/// </summary>
public sealed class TutorialPointer : Behaviour
{
    /// <summary>The gap between the hand's box and the target's edge, in canvas units.</summary>
    public const float GAP = 6f;

    public RectTransform? target;
    public Func<RectTransform?>? findTarget;
    /// <summary>The caption that belongs to the target (drawn outside its box), kept clear of the hand like the target.</summary>
    public RectTransform? label;
    public Func<RectTransform?>? findLabel;
    /// <summary>Which side of the target the hand stands on: a unit direction from the target's centre.</summary>
    public Vector2 side;
    /// <summary>A further shift along the target's edge, in canvas units.</summary>
    public Vector2 offset;
    public Image? hand;
    /// <summary>True for a hand on a button: it shows only while a press on the button's centre would reach it.</summary>
    public bool hideWhenCovered;

    /// <summary>True while the hand's picture is on the screen.</summary>
    public bool IsShowing => gameObject.activeInHierarchy && hand is { enabled: true };

    // Placed the moment it shows, so the hand never flashes where it stood before.
    public override void OnEnable() => Follow();

    public override void Update(float deltaTime) => Follow();

    /// <summary>Moves the hand beside its target now; false when the target is not showing.</summary>
    public bool Follow()
    {
        if ((target is null || !target.exists) && findTarget is not null) target = findTarget();
        if ((label is null || !label.exists) && findLabel is not null) label = findLabel();
        bool showing = target is not null && target.exists && target.gameObject.activeInHierarchy
            && gameObject.parent is not null && !(hideWhenCovered && IsCovered(target));
        if (hand is not null) hand.enabled = showing;
        if (!showing) return false;
        Rect bounds = target!.GetObjectRectBounds();
        Vector2 half = rectTransform.rect.size * 0.5f;
        float reach = MathF.Abs(side.X) * (bounds.width * 0.5f + half.X) + MathF.Abs(side.Y) * (bounds.height * 0.5f + half.Y) + GAP;
        Vector2 aim = bounds.center + offset + side * reach;
        if (!gameObject.parent!.rectTransform.CanvasToLocal(aim, out Vector2 local)) return false;
        rectTransform.localPosition = new Vector3(local.X, local.Y, rectTransform.localZ);
        return true;
    }

    private static bool IsCovered(RectTransform button)
    {
        GameObject? hit = button.gameObject.world.pointer.Raycast(button.LocalToScreen(button.rect.center));
        for (GameObject? p = hit; p is not null; p = p.parent)
            if (p == button.gameObject) return false;
        return true;
    }
}
