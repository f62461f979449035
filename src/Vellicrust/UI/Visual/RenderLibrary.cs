using System.Drawing;
using System.Numerics;
using Vellicrust.Platform;

namespace Vellicrust.UI.Visual;

/// <summary>Rectangle helpers shared by the visual components.</summary>
public static class RenderLibrary
{
    /// <summary>The object's rectangle in its parent's coordinates: its local position less the pivot's share of its size.</summary>
    public static RectangleF GetObjectRectBounds(GameObject target)
    {
        RectTransform rt = target.rectTransform;
        Vector3 position = rt.localPosition;
        Vector2 size = rt.rect.size;
        return new RectangleF(position.X - rt.pivot.X * size.X, position.Y - rt.pivot.Y * size.Y, size.X, size.Y);
    }

    /// <summary>The lower-left corner of the rectangle relative to its anchors' lower-left corner.</summary>
    public static Vector2 GetOffsetMin(RectTransform rt) => rt.anchoredPosition - rt.sizeDelta * rt.pivot;

    /// <summary>The upper-right corner of the rectangle relative to its anchors' upper-right corner.</summary>
    public static Vector2 GetOffsetMax(RectTransform rt) => rt.anchoredPosition + rt.sizeDelta * (Vector2.One - rt.pivot);

    public static void SetOffsetMin(RectTransform rt, Vector2 offsetMin)
    {
        Vector2 change = offsetMin - GetOffsetMin(rt);
        rt.sizeDelta -= change;
        rt.anchoredPosition += change * (Vector2.One - rt.pivot);
    }

    public static void SetOffsetMax(RectTransform rt, Vector2 offsetMax)
    {
        Vector2 change = offsetMax - GetOffsetMax(rt);
        rt.sizeDelta += change;
        rt.anchoredPosition += change * rt.pivot;
    }
}
