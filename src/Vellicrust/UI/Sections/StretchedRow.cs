using System.Numerics;
using Vellicrust.Platform;

namespace Vellicrust.UI.Sections;

/// <summary>The object of a pooled list row: hung from the top of its list and as wide as it, less the margin.</summary>
public static class StretchedRow
{
    public static T Create<T>(string name, int marginX) where T : FormItem, new()
    {
        var root = new GameObject(name);
        RectTransform rt = root.rectTransform;
        rt.anchorMin = new Vector2(0f, 1f);
        rt.anchorMax = new Vector2(1f, 1f);
        rt.pivot = new Vector2(0.5f, 1f);
        T row = root.AddComponent<T>();
        row.bForceParentWidth = true;
        row.marginX = marginX;
        return row;
    }
}
