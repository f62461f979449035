using System.Numerics;

namespace Vellicrust.UI.Sections;

/// <summary>
/// A vertical list of nested sections. Items are spaced by the gap like a plain <see cref="Section"/>, but
/// the container's height counts the gap once rather than once per item, and its width always follows
/// the margins.
/// </summary>
public class SectionContainer : Section
{
    public override float GetHeight()
    {
        float height = initHeight + GetIntervalYPadding();
        for (int i = 0; i < formItems.Count; i++) height += formItems[i].GetHeight();
        return Math.Max(minHeight, height);
    }

    public override void Resize()
    {
        rectTransform.localScale = Vector3.One;
        SectionLayout.StackDown(formItems, GetStartY(), GetIntervalYPadding());
        rectTransform.sizeDelta = new Vector2(SectionLayout.StretchedWidth(this), GetHeight());
        SectionLayout.ResizeAll(formItems);
    }
}
