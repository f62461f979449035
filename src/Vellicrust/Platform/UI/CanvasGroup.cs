namespace Vellicrust.Platform.UI;

/// <summary>Fades an object and everything under it together, and can let the pointer through.</summary>
public sealed class CanvasGroup : Behaviour
{
    private float groupAlpha = 1f;

    public float alpha
    {
        get => groupAlpha;
        set => groupAlpha = Math.Clamp(value, 0f, 1f);
    }

    /// <summary>
    /// True: the groups above this one do not fade it; only its own opacity counts. An opaque box inside a fading
    /// overlay keeps hiding what lies beneath it while the overlay fades round it.
    /// </summary>
    public bool ignoreParentGroups;

    /// <summary>False: nothing under this object takes the pointer.</summary>
    public bool blocksRaycasts = true;

    /// <summary>False: the controls under this object do not react.</summary>
    public bool interactable = true;

    /// <summary>True when no enabled group on the object or its ancestors turns interaction off.</summary>
    public static bool AllowsInteraction(GameObject target)
    {
        for (GameObject? p = target; p is not null; p = p.parent)
        {
            CanvasGroup? group = p.GetComponent<CanvasGroup>();
            if (group is not null && group.enabled && !group.interactable) return false;
        }
        return true;
    }
}
