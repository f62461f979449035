using System.Numerics;

namespace Vellicrust.UI.Sections;

/// <summary>The steps the three list layouts share.</summary>
internal static class SectionLayout
{
    /// <summary>Appends the item once, puts its object under the section and gives it scale 1.</summary>
    public static void Add(FormItem section, List<FormItem> items, FormItem item)
    {
        if (items.Contains(item)) return;
        items.Add(item);
        item.gameObject.SetParent(section.gameObject);
        item.rectTransform.localScale = Vector3.One;
    }

    /// <summary>Lets go of the item: out of the list, off any parent, then its own clean-up.</summary>
    public static void Remove(List<FormItem> items, FormItem item)
    {
        if (!items.Remove(item)) return;
        item.gameObject.SetParent(null);
        item.OnRemove();
    }

    /// <summary>Places the items one under another from startY, each followed by the gap.</summary>
    public static void StackDown(List<FormItem> items, float startY, float gap)
    {
        float y = startY;
        for (int i = 0; i < items.Count; i++)
        {
            FormItem item = items[i];
            item.rectTransform.localPosition = new Vector3(0f, y, 0f);
            y -= item.GetHeight() + gap;
        }
    }

    /// <summary>
    /// The parent's width less the margins when forced to it, otherwise the margins alone as a size delta
    /// against anchors stretched across the parent.
    /// </summary>
    public static float StretchedWidth(FormItem section) =>
        section.bForceParentWidth ? section.rectTransform.parentSize.X - 2f * section.marginX : -2f * section.marginX;

    public static void ResizeAll(List<FormItem> items)
    {
        for (int i = 0; i < items.Count; i++) items[i].Resize();
    }
}
