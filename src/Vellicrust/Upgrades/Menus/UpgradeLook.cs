using System.Numerics;
using Vellicrust.Platform;
using Vellicrust.Platform.Typesetting;
using Vellicrust.Platform.UI;
using Vellicrust.Screens.Popups;
using Vellicrust.UI.Visual;

namespace Vellicrust.Upgrades.Menus;

/// <summary>
/// The card every upgrade row is made of: a dark outline round a blue gradient face, the picture in a dark
/// frame on the left, the name and numbers beside it and one big buy button on the right.
/// </summary>
public static class UpgradeLook
{
    /// <summary>Rows are laid out from −35 at intervals of 415 units.</summary>
    public const int ROW_START_Y = -35;
    public const int ROW_INTERVAL_Y = 415;

    public static readonly Vector2 CARD = new(960f, 372f);
    public static readonly Vector2 BUY_BUTTON = new(280f, 150f);
    /// <summary>Where a row's buy button sits, right of its texts, and how large it is.</summary>
    public static readonly Vector2 ROW_BUY_CENTER = new(330f, -10f);
    public static readonly Vector2 ROW_BUY_SIZE = BUY_BUTTON + new Vector2(0f, 40f);

    public static readonly Color FRAME = new(0.02f, 0.1f, 0.17f, 0.85f);
    public static readonly Color DIM = new(0.72f, 0.84f, 0.92f, 1f);

    public const float NAME_SIZE = 52f;
    public const float BODY_SIZE = 40f;
    public const float SMALL_SIZE = 32f;

    /// <summary>
    /// A row: an object hung from the top centre of its section with the card inside it. Returns the row
    /// object and the card face, whose gradient colours the card.
    /// </summary>
    public static GameObject Row(string name, out GameObject face, out Gradient background)
    {
        var row = new GameObject(name);
        RectTransform rt = row.rectTransform;
        rt.anchorMin = rt.anchorMax = new Vector2(0.5f, 1f);
        rt.pivot = new Vector2(0.5f, 1f);
        rt.sizeDelta = CARD + new Vector2(2f * PopupLook.OUTLINE_WIDTH);
        GameObject outline = PopupLook.Rounded(row, "Card", Vector2.Zero, rt.sizeDelta, PopupLook.OUTLINE, PopupLook.BOX_CORNER + PopupLook.OUTLINE_WIDTH);
        outline.GetComponent<Image>()!.raycastTarget = false;
        face = PopupLook.Rounded(outline, "Face", Vector2.Zero, CARD, Color.white, PopupLook.BOX_CORNER);
        face.GetComponent<Image>()!.raycastTarget = false;
        background = AddGradient(face, UiPalette.CARD_TOP, UiPalette.CARD_BOTTOM);
        return row;
    }

    public static Gradient AddGradient(GameObject target, Color start, Color end, int type = Gradient.Vertical)
    {
        Gradient gradient = target.AddComponent<Gradient>();
        gradient.GradientType = type;
        gradient.SetGradientColors(start, end);
        return gradient;
    }

    /// <summary>A picture in a dark rounded frame; returns the picture.</summary>
    public static Image Portrait(GameObject parent, Vector2 center, float size)
    {
        GameObject frame = PopupLook.Rounded(parent, "PortraitFrame", center, new Vector2(size), FRAME, PopupLook.BUTTON_CORNER);
        frame.GetComponent<Image>()!.raycastTarget = false;
        return Picture(frame, "Portrait", Vector2.Zero, size - 24f);
    }

    public static Image Picture(GameObject parent, string name, Vector2 center, float size)
    {
        Image image = UIFactory.AddImage(PopupLook.Place(parent, name, center, new Vector2(size)), Color.white);
        image.preserveAspect = true;
        image.raycastTarget = false;
        return image;
    }

    /// <summary>A one-line rich text that shrinks to fit its box, white with a dark outline.</summary>
    public static Text Label(GameObject parent, string name, Vector2 center, Vector2 size, float fontSize, Color color,
        TextAnchor alignment = TextAnchor.MiddleLeft)
    {
        Text text = PopupLook.Label(parent, name, center, size, fontSize, color);
        text.alignment = alignment;
        return text;
    }

    /// <summary>A wrapped block of rich text.</summary>
    public static Text Paragraph(GameObject parent, string name, Vector2 center, Vector2 size, float fontSize)
    {
        Text text = Label(parent, name, center, size, fontSize, Color.white, TextAnchor.UpperLeft);
        text.wrap = true;
        return text;
    }

    /// <summary>
    /// The big rounded buy button: a dark outline round a face whose colour says whether the player can pay.
    /// Returns the face (to colour) and its caption.
    /// </summary>
    public static Image BuyButton(GameObject parent, string name, Vector2 center, Vector2 size, Action onClick, out Text caption)
    {
        Image faceImage = PopupLook.RaisedButton(parent, name, center, size, Color.white, onClick);
        caption = Label(faceImage.gameObject, "Caption", Vector2.Zero, size - new Vector2(28f, 20f), 50f, Color.white, TextAnchor.MiddleCenter);
        return faceImage;
    }

    /// <summary>A row's name, top left of its texts.</summary>
    public static Text RowName(GameObject face) => Label(face, "Name", new Vector2(-20f, 130f), new Vector2(380f, 64f), NAME_SIZE, Color.white);

    /// <summary>The level, the description and the next level's line of an improvement or a skill row.</summary>
    public static void LevelLines(GameObject parent, out Text level, out Text desc, out Text nextLevel)
    {
        level = Label(parent, "Level", new Vector2(-20f, 76f), new Vector2(380f, 46f), BODY_SIZE, Color.white);
        desc = Paragraph(parent, "Desc", new Vector2(-20f, -28f), new Vector2(380f, 150f), 36f);
        nextLevel = Label(parent, "NextLevel", new Vector2(-20f, -140f), new Vector2(380f, 50f), SMALL_SIZE, Color.white);
    }

    /// <summary>A row's buy button under its small caption; returns the face (to colour) and the price text.</summary>
    public static Image RowBuyButton(GameObject parent, string captionName, string caption, string name, Action onClick, out Text price)
    {
        Label(parent, captionName, new Vector2(330f, 110f), new Vector2(260f, 44f), SMALL_SIZE, DIM, TextAnchor.MiddleCenter).text = caption;
        return BuyButton(parent, name, ROW_BUY_CENTER, ROW_BUY_SIZE, onClick, out price);
    }

    /// <summary>A rounded dark track with a horizontally filled bar inside; returns the bar.</summary>
    public static Image FillBar(GameObject parent, string name, Vector2 center, Vector2 size)
    {
        GameObject track = PopupLook.Rounded(parent, name, center, size, FRAME, size.Y * 0.5f);
        track.GetComponent<Image>()!.raycastTarget = false;
        Image fill = UIFactory.AddImage(PopupLook.Place(track, "Fill", Vector2.Zero, size - new Vector2(10f)), Color.white, size.Y * 0.5f - 5f);
        fill.type = ImageType.Filled;
        fill.fillMethod = FillMethod.Horizontal;
        fill.raycastTarget = false;
        return fill;
    }

    /// <summary>Shows or hides an element's object; a missing element is left alone.</summary>
    public static void SetShown(Component? element, bool shown) => element?.gameObject.SetActive(shown);
}
