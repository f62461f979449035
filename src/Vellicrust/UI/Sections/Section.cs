using System.Numerics;

namespace Vellicrust.UI.Sections;

/// <summary>
/// A vertical list: its items stacked downwards from <see cref="startY"/>, each followed by the gap,
/// and the section sized to hold them all so the scroll view around it scrolls exactly over them.
/// </summary>
public class Section : FormItem
{
    public readonly List<FormItem> formItems = new();
    public int startY;
    public int intervalY;
    public int intervalYPadding;
    public int initHeight;
    public int minHeight;

    public override float GetStartY() => startY;

    public override float GetIntervalY() => intervalY;

    public virtual void Add(FormItem item) => SectionLayout.Add(this, formItems, item);

    public virtual void Remove(FormItem item) => SectionLayout.Remove(formItems, item);

    public virtual float GetIntervalYPadding() => intervalYPadding;

    /// <summary>Removes every item, first to last, through <see cref="Remove"/>.</summary>
    public void Clear()
    {
        while (formItems.Count > 0) Remove(formItems[0]);
    }

    public override float GetHeight()
    {
        float height = initHeight;
        for (int i = 0; i < formItems.Count; i++) height += formItems[i].GetHeight() + GetIntervalYPadding();
        return Math.Max(minHeight, height);
    }

    public override void Resize()
    {
        rectTransform.localScale = Vector3.One;
        SectionLayout.StackDown(formItems, GetStartY(), GetIntervalYPadding());
        float width = bFixedWidth ? rectTransform.sizeDelta.X : SectionLayout.StretchedWidth(this);
        rectTransform.sizeDelta = new Vector2(width, GetHeight());
        SectionLayout.ResizeAll(formItems);
    }
}
