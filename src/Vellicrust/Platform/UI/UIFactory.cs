using System.Numerics;

namespace Vellicrust.Platform.UI;

/// <summary>Small helpers for building layouts in code.</summary>
public static class UIFactory
{
    /// <summary>A child placed by anchors, pivot, position and size.</summary>
    public static GameObject Create(GameObject parent, string name, Vector2 anchorMin, Vector2 anchorMax, Vector2 anchoredPosition,
        Vector2 sizeDelta, Vector2? pivot = null)
    {
        var child = new GameObject(name, parent);
        RectTransform rt = child.rectTransform;
        rt.anchorMin = anchorMin;
        rt.anchorMax = anchorMax;
        rt.pivot = pivot ?? new Vector2(0.5f, 0.5f);
        rt.anchoredPosition = anchoredPosition;
        rt.sizeDelta = sizeDelta;
        return child;
    }

    /// <summary>A child centred on a point of the parent (anchor at the given fraction), of a fixed size.</summary>
    public static GameObject CreateAt(GameObject parent, string name, Vector2 anchor, Vector2 anchoredPosition, Vector2 size) =>
        Create(parent, name, anchor, anchor, anchoredPosition, size);

    /// <summary>A child covering the whole parent, less an inset on every side.</summary>
    public static GameObject CreateStretched(GameObject parent, string name, float inset = 0f)
    {
        var child = new GameObject(name, parent);
        child.rectTransform.Stretch(inset);
        return child;
    }

    public static Image AddImage(GameObject target, Color color, float cornerRadius = 0f, Sprite? sprite = null)
    {
        Image image = target.AddComponent<Image>();
        image.color = color;
        image.cornerRadius = cornerRadius;
        image.sprite = sprite;
        return image;
    }

    public static Text AddText(GameObject target, string content, float fontSize, Color color,
        Typesetting.TextAnchor alignment = Typesetting.TextAnchor.MiddleCenter)
    {
        Text text = target.AddComponent<Text>();
        text.text = content;
        text.fontSize = fontSize;
        text.color = color;
        text.alignment = alignment;
        text.raycastTarget = false;
        return text;
    }

    public static LinearGradient AddGradient(GameObject target, Color top, Color bottom, bool horizontal = false)
    {
        LinearGradient gradient = target.AddComponent<LinearGradient>();
        gradient.startColor = top;
        gradient.endColor = bottom;
        gradient.horizontal = horizontal;
        return gradient;
    }
}
