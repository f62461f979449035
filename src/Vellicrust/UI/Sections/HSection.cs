/*
 * Lays items out in a row and sizes the row from their widths. Resize reads each item's GetWidth
 * to place it, then sets the row's own size, so positions reflect the widths at that moment.
 */
using System.Numerics;

namespace Vellicrust.UI.Sections;

/// <summary>A horizontal list: items placed left to right from <see cref="startX"/>, each followed by the gap.</summary>
public class HSection : FormItem
{
    public readonly List<FormItem> formItems = new();
    public int startX;
    /// <summary>
    /// Plays no part in Resize or GetWidth here; the gap between items comes from intervalXPadding.
    /// </summary>
    public int intervalX;
    public int intervalXPadding;
    public int initWidth;
    public int minWidth;

    public override float GetStartX() => startX;

    public override float GetIntervalX() => intervalX;

    public virtual void Add(FormItem item) => SectionLayout.Add(this, formItems, item);

    /// <summary>
    /// Clear loops until formItems is empty, so an override must really take the item out.
    /// </summary>
    public virtual void Remove(FormItem item) => SectionLayout.Remove(formItems, item);

    public virtual float GetIntervalXPadding() => intervalXPadding;

    /// <summary>Removes every item, first to last, through <see cref="Remove"/>.</summary>
    public void Clear()
    {
        while (formItems.Count > 0) Remove(formItems[0]);
    }

    public override float GetWidth()
    {
        // The last item's gap counts too, but startX does not: initWidth 10, gap 5 and items of
        // 100 and 50 give 170.
        float width = initWidth;
        for (int i = 0; i < formItems.Count; i++) width += formItems[i].GetWidth() + GetIntervalXPadding();
        return Math.Max(minWidth, width);
    }

    public override void Resize()
    {
        rectTransform.localScale = Vector3.One;
        float x = GetStartX();
        float gap = GetIntervalXPadding();
        for (int i = 0; i < formItems.Count; i++)
        {
            FormItem item = formItems[i];
            item.rectTransform.localPosition = new Vector3(x, 0f, 0f);
            x += item.GetWidth() + gap;
        }
        // With a parent height of 200 and marginY 10 this is 180 when forced, otherwise -20.
        float height = bForceParentHeight ? rectTransform.parentSize.Y - 2f * marginY : -2f * marginY;
        rectTransform.sizeDelta = new Vector2(GetWidth(), height);
        SectionLayout.ResizeAll(formItems);
    }
}
