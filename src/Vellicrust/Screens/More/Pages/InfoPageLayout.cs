using System.Numerics;
using Vellicrust.Art;
using Vellicrust.Platform;
using Vellicrust.Platform.Typesetting;
using Vellicrust.Platform.UI;
using Vellicrust.Screens.Popups;
using Vellicrust.UI.Sections;
using Vellicrust.UI.Visual;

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
        float top = 40f;
        for (int i = 0; i < blocks.Count; i++) top += Card(content, i, blocks[i], top) + GAP;
        list.rectTransform.sizeDelta = new Vector2(-48f, top + 40f);
        section.AddComponent(page);
        section.SetActive(false);
        return page;
    }

    /// <summary>The lines a paragraph takes, from its length, with room for words that do not fill a line.</summary>
    public static int EstimateLines(string text) => text.Length / CHARACTERS_PER_LINE + 1;

    private static float Card(GameObject content, int index, InfoBlock block, float top)
    {
        int lines = EstimateLines(block.body);
        float bodyHeight = lines * LINE_HEIGHT;
        float height = MathF.Max(200f, 110f + bodyHeight + 24f);
        GameObject card = PopupLook.Rounded(content, "Block" + index, Vector2.Zero, new Vector2(CARD_WIDTH, height), UiPalette.CARD, PopupLook.BOX_CORNER);
        card.rectTransform.anchorMin = card.rectTransform.anchorMax = new Vector2(0.5f, 1f);
        card.rectTransform.anchoredPosition = new Vector2(0f, -top - height * 0.5f);
        card.GetComponent<Image>()!.raycastTarget = false;

        float upper = height * 0.5f;
        GameObject tile = PopupLook.Rounded(card, "PictureBg", new Vector2(-CARD_WIDTH * 0.5f + 100f, upper - 100f), new Vector2(150f, 150f),
            new Color(0f, 0f, 0f, 0.3f), 28f);
        tile.GetComponent<Image>()!.raycastTarget = false;
        MoreLook.Picture(tile, "Picture", Vector2.Zero, new Vector2(124f, 124f), ArtSprites.Of(block.picture));

        Text heading = MoreLook.Left(card, "Heading", new Vector2(200f, upper - 60f), new Vector2(BODY_WIDTH, 70f), 50f, PopupLook.TITLE);
        heading.text = block.heading;
        Text paragraph = MoreLook.Paragraph(card, "Body", Vector2.Zero, new Vector2(BODY_WIDTH, bodyHeight), BODY_SIZE, Color.white, TextAnchor.UpperLeft);
        RectTransform rt = paragraph.rectTransform;
        rt.anchorMin = rt.anchorMax = new Vector2(0f, 1f);
        rt.pivot = new Vector2(0f, 1f);
        rt.anchoredPosition = new Vector2(200f, -110f);
        paragraph.text = block.body;
        return height;
    }
}
