using System.Numerics;
using Vellicrust.Economy.Format;
using Vellicrust.Platform;
using Vellicrust.Platform.Typesetting;
using Vellicrust.Platform.UI;
using Vellicrust.UI.Visual;

namespace Vellicrust.Screens.Popups;

/// <summary>
/// The pieces every popup is made of, in the game's look: a dark overlay, a rounded navy box with a dark
/// outline, a title, a rich-text body and big rounded buttons. Special popups build their layouts from these.
/// </summary>
public static class PopupLook
{
    public static readonly Color OVERLAY = new(0.03f, 0.02f, 0.06f, 0.72f);
    public static readonly Color OUTLINE = new(0.11f, 0.06f, 0.04f, 1f);
    public static readonly Color BOX = UiPalette.NAVY;
    public static readonly Color BOX_HEADER = UiPalette.COCOA;
    public static readonly Color TITLE = UiPalette.GOLD;
    public static readonly Color TEXT_OUTLINE = new(0.06f, 0.04f, 0.05f, 1f);
    public static readonly Color CONFIRM = UiPalette.GREEN;
    public static readonly Color CANCEL = UiPalette.RED;

    public const float OUTLINE_WIDTH = 6f;
    public const float BOX_CORNER = 32f;
    public const float BUTTON_CORNER = 24f;
    public const float BUTTON_HEIGHT = 140f;
    public const float TITLE_SIZE = 56f;
    public const float BODY_SIZE = 44f;
    public const float CAPTION_SIZE = 52f;

    /// <summary>A full-screen overlay that takes every tap, so nothing under the popup reacts.</summary>
    public static GameObject Overlay(GameObject parent, string name)
    {
        var overlay = new GameObject(name, parent);
        overlay.rectTransform.Stretch();
        overlay.AddComponent<Image>().color = OVERLAY;
        overlay.AddComponent<CanvasGroup>();
        return overlay;
    }

    /// <summary>The rounded box: a dark outline with the navy panel and a cocoa header band inside.</summary>
    public static GameObject Box(GameObject parent, Vector2 size)
    {
        GameObject box = Rounded(parent, "Container", Vector2.Zero, size + new Vector2(2f * OUTLINE_WIDTH), OUTLINE, BOX_CORNER + OUTLINE_WIDTH);
        GameObject panel = Rounded(box, "Panel", Vector2.Zero, size, BOX, BOX_CORNER);
        panel.GetComponent<Image>()!.raycastTarget = false;
        GameObject header = Rounded(panel, "Header", new Vector2(0f, size.Y * 0.5f - 80f), new Vector2(size.X - 32f, 128f), BOX_HEADER, BUTTON_CORNER);
        header.GetComponent<Image>()!.raycastTarget = false;
        return box;
    }

    public static Text Title(GameObject box, float boxHeight, float width) =>
        Label(box, "Title", new Vector2(0f, boxHeight * 0.5f - 80f), new Vector2(width, 110f), TITLE_SIZE, TITLE);

    public static Text Body(GameObject box, Vector2 center, Vector2 size)
    {
        Text body = Label(box, "Message", center, size, BODY_SIZE, Color.white);
        body.wrap = true;
        return body;
    }

    /// <summary>A big rounded button with a dark outline and a white caption; returns the caption.</summary>
    public static Text BigButton(GameObject parent, string name, Vector2 center, float width, Color fill, Action onClick)
    {
        Image face = RaisedButton(parent, name, center, new Vector2(width, BUTTON_HEIGHT), fill, onClick);
        return Label(face.gameObject, "Caption", Vector2.Zero, new Vector2(width - 32f, BUTTON_HEIGHT - 16f), CAPTION_SIZE, Color.white);
    }

    /// <summary>
    /// A rounded button of that size: a dark outline (the object named <paramref name="name"/>, which takes the taps)
    /// round a face of the fill colour with a lighter top half. Returns the face, which the button tints.
    /// </summary>
    public static Image RaisedButton(GameObject parent, string name, Vector2 center, Vector2 size, Color fill, Action onClick)
    {
        GameObject outline = Rounded(parent, name, center, size + new Vector2(2f * OUTLINE_WIDTH), OUTLINE, BUTTON_CORNER + OUTLINE_WIDTH);
        GameObject face = Rounded(outline, "Face", Vector2.Zero, size, fill, BUTTON_CORNER);
        Image faceImage = face.GetComponent<Image>()!;
        faceImage.raycastTarget = false;
        GameObject shine = Rounded(face, "Shine", new Vector2(0f, size.Y * 0.25f - 4f), new Vector2(size.X - 24f, size.Y * 0.5f - 8f),
            UiPalette.SHINE, BUTTON_CORNER - 8f);
        shine.GetComponent<Image>()!.raycastTarget = false;
        Button button = outline.AddComponent<Button>();
        button.targetGraphic = faceImage;
        button.onClick.AddListener(onClick);
        return faceImage;
    }

    public static GameObject Rounded(GameObject parent, string name, Vector2 center, Vector2 size, Color color, float corner)
    {
        GameObject target = Place(parent, name, center, size);
        Image image = target.AddComponent<Image>();
        image.color = color;
        image.cornerRadius = corner;
        return target;
    }

    public static Text Label(GameObject parent, string name, Vector2 center, Vector2 size, float fontSize, Color color)
    {
        Text text = Place(parent, name, center, size).AddComponent<Text>();
        text.fontSize = fontSize;
        text.color = color;
        text.alignment = TextAnchor.MiddleCenter;
        text.shrinkToFit = true;
        text.outlineColor = TEXT_OUTLINE;
        text.outlineWidth = 4f;
        text.raycastTarget = false;
        return text;
    }

    private static readonly Color KEY_CAP = MathLibrary.HexToColor("1B2238E6");
    private static readonly Color KEY_LETTER = MathLibrary.HexToColor("FFE9A8");

    /// <summary>The small dark key cap printed on a button that a key presses, centred at the point.</summary>
    public static void KeyCap(GameObject button, string key, Vector2 center)
    {
        GameObject cap = Rounded(button, "Key", center, new Vector2(46f, 46f), KEY_CAP, 12f);
        cap.GetComponent<Image>()!.raycastTarget = false;
        Text letter = Label(cap, "Letter", Vector2.Zero, new Vector2(40f, 40f), 30f, KEY_LETTER);
        letter.outlineWidth = 0f;
        letter.text = key;
    }

    /// <summary>A new child of that size centred at the point.</summary>
    public static GameObject Place(GameObject parent, string name, Vector2 center, Vector2 size)
    {
        var target = new GameObject(name, parent);
        target.rectTransform.anchoredPosition = center;
        target.rectTransform.sizeDelta = size;
        return target;
    }
}
