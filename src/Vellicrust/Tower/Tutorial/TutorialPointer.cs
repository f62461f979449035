using System.Numerics;
using Vellicrust.Platform;
using Vellicrust.Platform.UI;

namespace Vellicrust.Tower.Tutorial;

/// <summary>
/// Keeps a pointing hand on what it points at: every frame the hand moves to its target's centre plus an
/// offset in canvas units, so it follows panels that slide and rows that scroll. A target that is not on the
/// screen hides the hand's picture. Targets made later (list rows, popups of another panel) are found through
/// <see cref="findTarget"/> the first time they exist. A hand on a button also hides while something else lies
/// over the button's centre (a popup and its dimming), so it never points through a popup at what the popup hides.
/// </summary>
public sealed class TutorialPointer : Behaviour
{
    public RectTransform? target;
    public Func<RectTransform?>? findTarget;
    public Vector2 offset;
    public Image? hand;
    /// <summary>True for a hand on a button: it shows only while a press on the button's centre would reach it.</summary>
    public bool hideWhenCovered;

    // Placed the moment it shows, so the hand never flashes where it stood before.
    public override void OnEnable() => Follow();

    public override void Update(float deltaTime) => Follow();

    /// <summary>Moves the hand onto its target now; false when the target is not showing.</summary>
    public bool Follow()
    {
        if ((target is null || !target.exists) && findTarget is not null) target = findTarget();
        bool showing = target is not null && target.exists && target.gameObject.activeInHierarchy
            && gameObject.parent is not null && !(hideWhenCovered && IsCovered(target));
        if (hand is not null) hand.enabled = showing;
        if (!showing) return false;
        Vector2 aim = target!.LocalToCanvas(target.rect.center) + offset;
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
