using System.Numerics;
using Vellicrust.Art;
using Vellicrust.Platform;
using Vellicrust.Platform.Typesetting;
using Vellicrust.Platform.UI;
using Vellicrust.Screens.Popups;
using Vellicrust.UI.Sections;
using Vellicrust.UI.Visual;

namespace Vellicrust.Screens.More;

/// <summary>
/// The pieces the More scene's sections are built from: a full-screen section with its top bar and banner,
/// a masked scrolling list, list entries in the row gradient, readout pills, badges and small texts.
/// </summary>
public static class MoreLook
{
    /// <summary>A full-screen section: its object (inactive until shown), the top bar and the banner that slides its body in.</summary>
    public static GameObject SectionShell(GameObject root, string name, string title, out GameObject body, out BannerFX banner, Action onBack)
    {
        GameObject section = UIFactory.CreateStretched(root, name);
        body = UIFactory.Create(section, "Body", Vector2.Zero, Vector2.One, new Vector2(0f, -ScreenChrome.BAR_HEIGHT * 0.5f),
            new Vector2(0f, -ScreenChrome.BAR_HEIGHT));
        banner = body.AddComponent<BannerFX>();
        banner.bShowOnAwake = false;
        banner.type = BannerFX.TYPE_FROM_BOTTOM;
        banner.displaceAmount = 120;
        banner.moveDuration = 0.35f;
        ScreenChrome.TopBar(section, title, onBack);
        return section;
    }

    /// <summary>
    /// A masked scroll view over the body below <paramref name="top"/> units from its top edge, with a list
    /// section as its content (top-anchored, stretched across, stacking from its top).
    /// </summary>
    public static ScrollRect ScrollList(GameObject body, float top, out Section list, int startY = 0, int intervalY = 0)
    {
        ScrollRect scroll = ScrollViews.Fill(ScrollViews.Below(body, "ScrollView", top), "List", 0f, out GameObject content, drawCatcher: true);
        list = content.AddComponent<Section>();
        list.startY = startY;
        list.intervalY = intervalY;
        list.initHeight = 40;
        list.marginX = 24;
        return scroll;
    }

    /// <summary>A list entry: a row-gradient card with an icon, a title, a line under it and a chevron; returns the card.</summary>
    public static GameObject Entry(GameObject parent, string name, Vector2 center, Sprite icon, string title, string subtitle, Action onClick,
        out Image iconImage, bool chevron = true)
    {
        var size = new Vector2(1000f, 190f);
        GameObject outline = PopupLook.Rounded(parent, name, center, size + new Vector2(2f * PopupLook.OUTLINE_WIDTH), PopupLook.OUTLINE,
            PopupLook.BOX_CORNER + PopupLook.OUTLINE_WIDTH);
        // Entries of a list hang from its top edge.
        outline.rectTransform.anchorMin = outline.rectTransform.anchorMax = new Vector2(0.5f, 1f);
        GameObject face = PopupLook.Rounded(outline, "Face", Vector2.Zero, size, Color.white, PopupLook.BOX_CORNER);
        face.GetComponent<Image>()!.raycastTarget = false;
        UIFactory.AddGradient(face, UiPalette.CARD_TOP, UiPalette.CARD_BOTTOM);
        Button button = outline.AddComponent<Button>();
        button.targetGraphic = face.GetComponent<Image>();
        button.onClick.AddListener(onClick);

        GameObject tile = PopupLook.Rounded(face, "IconBg", new Vector2(-size.X * 0.5f + 100f, 0f), new Vector2(150f, 150f), new Color(0f, 0f, 0f, 0.3f), 28f);
        tile.GetComponent<Image>()!.raycastTarget = false;
        iconImage = Picture(tile, "Icon", Vector2.Zero, new Vector2(124f, 124f), icon);
        Text heading = Left(face, "Title", new Vector2(200f, 32f), new Vector2(660f, 70f), 56f, Color.white);
        heading.text = title;
        Text line = Left(face, "Subtitle", new Vector2(200f, -42f), new Vector2(660f, 50f), 34f, UiPalette.SUBTLE);
        line.text = subtitle;
        if (chevron) PopupLook.Label(face, "Chevron", new Vector2(size.X * 0.5f - 60f, 0f), new Vector2(60f, 90f), 72f, Color.white).text = ">";
        return outline;
    }

    /// <summary>A picture that keeps its proportions and lets taps through.</summary>
    public static Image Picture(GameObject parent, string name, Vector2 center, Vector2 size, Sprite sprite)
    {
        GameObject holder = PopupLook.Place(parent, name, center, size);
        Image image = UIFactory.AddImage(holder, Color.white, 0f, sprite);
        image.preserveAspect = true;
        image.raycastTarget = false;
        return image;
    }

    /// <summary>A dark pill with an icon and an amount, placed from the parent's top edge; returns the amount's text.</summary>
    public static Text Readout(GameObject parent, string name, Vector2 center, float width, string icon, Color color)
    {
        var size = new Vector2(width, 100f);
        GameObject pill = PopupLook.Rounded(parent, name, center, size, UiPalette.PILL, 50f);
        pill.rectTransform.anchorMin = pill.rectTransform.anchorMax = new Vector2(0.5f, 1f);
        pill.GetComponent<Image>()!.raycastTarget = false;
        Picture(pill, "Icon", new Vector2(-width * 0.5f + 56f, 0f), new Vector2(76f, 76f), ArtSprites.Of(icon));
        Text amount = PopupLook.Label(pill, "Amount", new Vector2(36f, 0f), new Vector2(width - 136f, 80f), 52f, color);
        return amount;
    }

    /// <summary>A red round badge with "!" marking something to do; starts hidden.</summary>
    public static GameObject Badge(GameObject parent, Vector2 center)
    {
        GameObject badge = PopupLook.Rounded(parent, "NoticeBadge", center, new Vector2(72f, 72f), UiPalette.BADGE, 36f);
        badge.GetComponent<Image>()!.raycastTarget = false;
        PopupLook.Label(badge, "Mark", Vector2.Zero, new Vector2(56f, 60f), 48f, Color.white).text = "!";
        badge.SetActive(false);
        return badge;
    }

    /// <summary>A left-aligned single-line text whose left edge sits <paramref name="fromLeft"/>.X from the parent's left edge, Y above its middle.</summary>
    public static Text Left(GameObject parent, string name, Vector2 fromLeft, Vector2 size, float fontSize, Color color)
    {
        Text text = PopupLook.Label(parent, name, fromLeft, size, fontSize, color);
        RectTransform rt = text.rectTransform;
        rt.anchorMin = rt.anchorMax = new Vector2(0f, 0.5f);
        rt.pivot = new Vector2(0f, 0.5f);
        rt.anchoredPosition = fromLeft;
        text.alignment = TextAnchor.MiddleLeft;
        return text;
    }

    /// <summary>A right-aligned single-line text whose right edge sits <paramref name="fromRight"/>.X left of the parent's right edge.</summary>
    public static Text Right(GameObject parent, string name, Vector2 fromRight, Vector2 size, float fontSize, Color color)
    {
        Text text = PopupLook.Label(parent, name, fromRight, size, fontSize, color);
        RectTransform rt = text.rectTransform;
        rt.anchorMin = rt.anchorMax = new Vector2(1f, 0.5f);
        rt.pivot = new Vector2(1f, 0.5f);
        rt.anchoredPosition = new Vector2(-fromRight.X, fromRight.Y);
        text.alignment = TextAnchor.MiddleRight;
        return text;
    }

    /// <summary>A wrapping body text in a box.</summary>
    public static Text Paragraph(GameObject parent, string name, Vector2 center, Vector2 size, float fontSize, Color color, TextAnchor alignment)
    {
        Text text = PopupLook.Label(parent, name, center, size, fontSize, color);
        text.wrap = true;
        text.alignment = alignment;
        return text;
    }
}
