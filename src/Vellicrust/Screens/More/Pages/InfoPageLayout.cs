using System.Numerics;
using Vellicrust.Art;
using Vellicrust.Platform;
using Vellicrust.Platform.Typesetting;
using Vellicrust.Platform.UI;
using Vellicrust.Screens.Popups;
using Vellicrust.UI.Sections;

namespace Vellicrust.Screens.More.Pages;

/// <summary>Builds an information page: a full-screen section whose scrolling list holds one card per block.</summary>
public static class InfoPageLayout
{
    private const float CARD_WIDTH = 1000f;
    private const float GAP = 28f;
    private const float BODY_SIZE = 38f;
    private const float BODY_WIDTH = 730f;
    private const float LINE_HEIGHT = 50f;
    /// <summary>Characters of body text a line holds, a cautious guess for the rounded fonts at the body size.</summary>
    private const int CHARACTERS_PER_LINE = 40;

    public static InfoPageSection Build(GameObject root, MoreSection more, string name, string title, IReadOnlyList<InfoBlock> blocks)
    {
        var page = new InfoPageSection { moreSection = more };
        GameObject section = MoreLook.SectionShell(root, name, title, out GameObject body, out page.bannerFX, page.OnBack);
        page.scrollRect = MoreLook.ScrollList(body, 0f, out Section list);
        GameObject content = list.gameObject;
        page.list = list.rectTransform;
        page.cards = new RectTransform[blocks.Count];
        page.paragraphs = new Text[blocks.Count];
        page.lines = new int[blocks.Count];
        for (int i = 0; i < blocks.Count; i++)
        {
            page.lines[i] = EstimateLines(blocks[i].body);
            page.cards[i] = Card(content, i, blocks[i], out page.paragraphs[i]);
        }
        Stack(page);
        section.AddComponent(page);
        section.SetActive(false);
        return page;
    }

    /// <summary>The lines a paragraph takes, from its length, with room for words that do not fill a line.</summary>
    public static int EstimateLines(string text) => text.Length / CHARACTERS_PER_LINE + 1;

    /// <summary>
    /// Sets each card's height from its paragraph's lines and stacks the cards from the top: from the estimate when
    /// built, again from the real lines once the font has laid the paragraphs out.
    /// </summary>
    public static void Stack(InfoPageSection page)
    {
        float top = 40f;
        for (int i = 0; i < page.cards.Length; i++)
        {
            float bodyHeight = page.lines[i] * LINE_HEIGHT;
            float height = MathF.Max(200f, 110f + bodyHeight + 24f);
            RectTransform card = page.cards[i];
            card.sizeDelta = new Vector2(CARD_WIDTH, height) + new Vector2(2f * PopupLook.OUTLINE_WIDTH);
            card.anchoredPosition = new Vector2(0f, -top - card.sizeDelta.Y * 0.5f);
            page.paragraphs[i].rectTransform.sizeDelta = new Vector2(BODY_WIDTH, bodyHeight);
            top += card.sizeDelta.Y + GAP;
        }
        page.list!.sizeDelta = new Vector2(-48f, top + 40f);
    }

    private static RectTransform Card(GameObject content, int index, InfoBlock block, out Text paragraph)
    {
        // An outlined navy card, as the popups' boxes: a plain dark card vanished into the top of the backdrop. The
        // picture, heading and paragraph hang from its top edge, so its height can follow the paragraph's lines.
        GameObject card = PopupLook.Rounded(content, "Block" + index, Vector2.Zero, new Vector2(CARD_WIDTH, 200f), PopupLook.OUTLINE,
            PopupLook.BOX_CORNER + PopupLook.OUTLINE_WIDTH);
        card.rectTransform.anchorMin = card.rectTransform.anchorMax = new Vector2(0.5f, 1f);
        card.GetComponent<Image>()!.raycastTarget = false;
        GameObject face = PopupLook.Rounded(card, "Face", Vector2.Zero, Vector2.Zero, PopupLook.BOX, PopupLook.BOX_CORNER);
        face.rectTransform.Stretch(PopupLook.OUTLINE_WIDTH);
        face.GetComponent<Image>()!.raycastTarget = false;

        GameObject tile = PopupLook.Rounded(card, "PictureBg", new Vector2(-CARD_WIDTH * 0.5f + 100f, -100f - PopupLook.OUTLINE_WIDTH), new Vector2(150f, 150f),
            new Color(0f, 0f, 0f, 0.3f), 28f);
        tile.rectTransform.anchorMin = tile.rectTransform.anchorMax = new Vector2(0.5f, 1f);
        tile.GetComponent<Image>()!.raycastTarget = false;
        MoreLook.Picture(tile, "Picture", Vector2.Zero, new Vector2(124f, 124f), ArtSprites.Of(block.picture));

        Text heading = MoreLook.Left(card, "Heading", new Vector2(200f, -60f - PopupLook.OUTLINE_WIDTH), new Vector2(BODY_WIDTH, 70f), 50f, PopupLook.TITLE);
        heading.rectTransform.anchorMin = heading.rectTransform.anchorMax = new Vector2(0f, 1f);
        heading.text = block.heading;
        paragraph = MoreLook.Paragraph(card, "Body", Vector2.Zero, new Vector2(BODY_WIDTH, 100f), BODY_SIZE, Color.white, TextAnchor.UpperLeft);
        RectTransform rt = paragraph.rectTransform;
        rt.anchorMin = rt.anchorMax = new Vector2(0f, 1f);
        rt.pivot = new Vector2(0f, 1f);
        rt.anchoredPosition = new Vector2(200f, -110f - PopupLook.OUTLINE_WIDTH);
        paragraph.text = block.body;
        return card.rectTransform;
    }
}
