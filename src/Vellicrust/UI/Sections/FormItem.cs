using System.Numerics;
using Vellicrust.Platform;

namespace Vellicrust.UI.Sections;

/// <summary>
/// Base of every list row and of the sections that stack them. A row reports its height through
/// <see cref="GetIntervalY"/> and where its first child starts through <see cref="GetStartY"/>;
/// the margins and the three flags are per-object layout settings.
/// </summary>
public class FormItem : Behaviour
{
    public int marginX;
    public int marginY;
    public bool bFixedWidth;
    public bool bForceParentWidth;
    public bool bForceParentHeight;

    public virtual float GetHeight() => GetIntervalY();

    public virtual float GetWidth() => GetIntervalX();

    /// <summary>Stretches the item over its parent's width or height (less the margins) when told to.</summary>
    public virtual void Resize()
    {
        if (bForceParentWidth) rectTransform.sizeDelta = new Vector2(-2f * marginX, GetHeight());
        if (bForceParentHeight) rectTransform.sizeDelta = new Vector2(GetWidth(), -2f * marginY);
    }

    public virtual float GetIntervalX() => 0f;

    public virtual float GetStartX() => 0f;

    public virtual float GetIntervalY() => 0f;

    public virtual float GetStartY() => 0f;

    /// <summary>Called when a section lets go of the item; pooled rows return to their pool here.</summary>
    public virtual void OnRemove() { }
}
