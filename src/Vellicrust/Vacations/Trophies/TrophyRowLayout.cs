/*
 * Builds the trophy row in code and hands its changing parts to the TrophyMenuItem that will fill
 * them. Build nests an outline, a card face, a pedestal with picture and level, the text column
 * and two price buttons made by PriceButton. Trophy texts, prices and the picture are left for
 * TrophyMenuItem.Refresh, so a new row must be bound with SetTrophyID before it shows a trophy.
 * Both buttons lie in the same corner, and the row shows one at a time.
 */
using System.Numerics;
using Vellicrust.Art;
using Vellicrust.Economy.Media;
using Vellicrust.Platform;
using Vellicrust.Platform.UI;
using Vellicrust.Screens.More;
using Vellicrust.Screens.Popups;
using Vellicrust.UI.Sections;
using Vellicrust.UI.Visual;

namespace Vellicrust.Vacations.Trophies;

/// <summary>
/// The trophy row template: the trophy large on a pedestal lit in its colour with its level under it, and beside
/// it the name, effect, flavour text, next level and the upgrade (or recycle) button.
/// </summary>
public static class TrophyRowLayout
{
    /// <summary>
    /// Taken out of the card's height, so neighbouring rows stay apart without changing the row
    /// interval.
    /// </summary>
    public const float ROW_GAP = 40f;
    private static readonly Color DESC = new(0.8f, 0.84f, 0.92f, 1f);
    private static readonly Color NEXT = new(0.62f, 0.68f, 0.8f, 1f);

    public static TrophyMenuItem Build()
    {
        TrophyMenuItem item = StretchedRow.Create<TrophyMenuItem>("TrophyMenuItem", 24);
        GameObject root = item.gameObject;

        // The card is shorter by the gap and moved down by half of it, so with a centred pivot the
        // whole gap falls above the card.
        GameObject outline = UIFactory.Create(root, "Card", Vector2.Zero, Vector2.One, new Vector2(0f, -ROW_GAP * 0.5f), new Vector2(0f, -ROW_GAP));
        // Backgrounds and ornaments turn raycastTarget off so they do not catch clicks; the button
        // faces keep theirs.
        UIFactory.AddImage(outline, PopupLook.OUTLINE, PopupLook.BOX_CORNER + PopupLook.OUTLINE_WIDTH).raycastTarget = false;
        GameObject card = UIFactory.CreateStretched(outline, "Face", PopupLook.OUTLINE_WIDTH);
        UIFactory.AddImage(card, UiPalette.CARD, PopupLook.BOX_CORNER).raycastTarget = false;

        // Anchored and pivoted at the card's left middle, it spans 20 to 350, which leaves 30
        // units before the text column at 380. Widening it means moving that column.
        GameObject pedestal = UIFactory.Create(card, "Pedestal", new Vector2(0f, 0.5f), new Vector2(0f, 0.5f), new Vector2(20f, 0f), new Vector2(330f, 410f),
            new Vector2(0f, 0.5f));
        UIFactory.AddImage(pedestal, Color.white, 24f).raycastTarget = false;
        // White to black is only a start value; Refresh replaces both ends with the trophy's
        // accent.
        item.trophyBg = UIFactory.AddGradient(pedestal, Color.white, Color.black);
        // A corner radius of 140 on a 280 square makes a circle. The level pill gets round ends
        // the same way, with 38 on a height of 76.
        GameObject glow = PopupLook.Rounded(pedestal, "Glow", new Vector2(0f, 40f), new Vector2(280f, 280f), new Color(1f, 1f, 1f, 0.14f), 140f);
        glow.GetComponent<Image>()!.raycastTarget = false;
        // No trophy has identifier 0, so this picture merely fills the slot until Refresh sets the
        // real one.
        item.trophyImage = MoreLook.Picture(pedestal, "Trophy", new Vector2(0f, 40f), new Vector2(270f, 270f), AssetManager.trophyAssets.Get(0));
        GameObject levelPill = PopupLook.Rounded(pedestal, "LevelPill", new Vector2(0f, -152f), new Vector2(230f, 76f), new Color(0f, 0f, 0f, 0.55f), 38f);
        levelPill.GetComponent<Image>()!.raycastTarget = false;
        item.levelText = PopupLook.Label(levelPill, "Level", Vector2.Zero, new Vector2(210f, 64f), 48f, Color.white);

        // The texts run from beside the pedestal to a margin short of the card's right edge.
        const float x = 380f, width = 566f;
        item.nameText = MoreLook.Left(card, "Name", new Vector2(x, 180f), new Vector2(width, 66f), 52f, PopupLook.TITLE);
        item.scopeText = MoreLook.Left(card, "Scope", new Vector2(x, 118f), new Vector2(width, 54f), 38f, Color.white);
        item.descText = MoreLook.Left(card, "Desc", new Vector2(x, 30f), new Vector2(width, 116f), 31f, DESC);
        // The flavour text is too long for one line of this width, so it wraps, and it hangs from
        // the top of its box so that short texts stay close to the effect line.
        item.descText.wrap = true;
        item.descText.alignment = Platform.Typesetting.TextAnchor.UpperLeft;
        item.nextLevelText = MoreLook.Left(card, "NextLevel", new Vector2(x, -56f), new Vector2(width, 48f), 32f, NEXT);

        // The handler belongs to the item and not to a trophy, so wiring it once is enough however
        // often the row is bound anew.
        item.upgradeButton = PriceButton(card, "UpgradeButton", "UPGRADE", PictureRegistry.InlineIconName(5), item.OnUpgrade, out item.costText);
        item.recycleButton = PriceButton(card, "RecycleButton", "RECYCLE", "iconGems", item.OnRecycleConfirm, out item.recycleCostText);
        // Hidden from the start because it covers the same corner as the upgrade button; Refresh
        // decides later which of the two is active.
        item.recycleButton.gameObject.SetActive(false);
        return item;
    }

    /// <summary>A wide button at the card's lower right: a caption, the price and its currency icon; returns the face the row colours.</summary>
    private static Image PriceButton(GameObject card, string name, string caption, string icon, Action onClick, out Text? price)
    {
        // The face is the button itself, so the row can show, hide and colour it as one piece.
        GameObject faceObject = UIFactory.Create(card, name, new Vector2(1f, 0f), new Vector2(1f, 0f), new Vector2(-24f, 24f), new Vector2(600f, 112f),
            new Vector2(1f, 0f));
        // Both buttons start in the upgrade colour. Refresh gives the recycle button its own
        // colours when recycle mode shows it.
        Image face = UIFactory.AddImage(faceObject, TrophyMenuItem.COLOR_ENABLED, PopupLook.BUTTON_CORNER);
        Button button = faceObject.AddComponent<Button>();
        button.targetGraphic = face;
        button.onClick.AddListener(onClick);
        GameObject shine = UIFactory.Create(faceObject, "Shine", new Vector2(0f, 1f), new Vector2(1f, 1f), new Vector2(0f, -6f), new Vector2(-24f, 48f),
            new Vector2(0.5f, 1f));
        // The radius is 8 smaller than the face's, as the shine sits inside the face's edge.
        UIFactory.AddImage(shine, new Color(1f, 1f, 1f, 0.14f), PopupLook.BUTTON_CORNER - 8f).raycastTarget = false;
        MoreLook.Left(faceObject, "Caption", new Vector2(30f, 0f), new Vector2(270f, 80f), 44f, Color.white).text = caption;
        // Left without text here; the caller stores it in the row, and Refresh writes the price.
        price = MoreLook.Right(faceObject, "Price", new Vector2(110f, 0f), new Vector2(200f, 80f), 48f, Color.white);
        GameObject iconHolder = UIFactory.Create(faceObject, "Icon", new Vector2(1f, 0.5f), new Vector2(1f, 0.5f), new Vector2(-54f, 0f), new Vector2(72f, 72f));
        Image image = UIFactory.AddImage(iconHolder, Color.white, 0f, ArtSprites.Of(icon));
        // Keeps an icon that is not square from being stretched to the 72 by 72 holder.
        image.preserveAspect = true;
        image.raycastTarget = false;
        return face;
    }
}
