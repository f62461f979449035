/*
 * Lays out the gem shop in code and wires it to the scripts that run it. Build hangs a StoreScript
 * under the root, hands it the balance label and fills its menuItems with the BuyGemsMenuItem that
 * BuildPack returns for each pack. From then on StoreScript fills in prices and balance, while a
 * tap on a price button goes through the item's OnBuy. An object whose OnBack or OnBuy is passed
 * on has to exist before its button is made.
 */
using System.Numerics;
using Vellicrust.Art;
using Vellicrust.Economy.Format;
using Vellicrust.Economy.Recipes;
using Vellicrust.Economy.Store;
using Vellicrust.Platform;
using Vellicrust.Platform.UI;
using Vellicrust.Screens.Popups;
using Vellicrust.UI.Visual;

namespace Vellicrust.Screens.Store;

/// <summary>
/// The "store" scene: the top bar with the gem balance, and the six packs as cards in two columns, each with
/// its picture, its gems and a price button. Makes the purchase manager on the first visit.
/// </summary>
public static class StoreSceneBuilder
{
    /// <summary>
    /// Stays on the button until BuyGemsMenuItem.Init gets a price; StoreScript asks again on each
    /// update for packs still unpriced.
    /// </summary>
    public const string PRICE_PLACEHOLDER = "BUY";

    private static readonly Vector2 CARD = new(468f, 480f);
    private static readonly Color WALL_TOP = new(0.2f, 0.05f, 0.25f, 1f);
    private static readonly Color WALL_BOTTOM = new(0.05f, 0.02f, 0.1f, 1f);

    [SceneBuilder("store")]
    public static void Build(GameObject root)
    {
        // The pack items read their prices through this manager; without one the lookup gives null
        // and the placeholder stays.
        PurchaseManager.GetOrCreate();
        GameObject wall = UIFactory.CreateStretched(root, "Wallpaper");
        UIFactory.AddImage(wall, Color.white);
        UIFactory.AddGradient(wall, WALL_TOP, WALL_BOTTOM);

        GameObject controller = new("StoreScript", root);
        controller.rectTransform.Stretch();
        StoreScript store = controller.AddComponent<StoreScript>();
        GameObject bar = ScreenChrome.TopBar(root, "GEM STORE", store.OnBack);
        store.gemsText = ScreenChrome.Balance(bar, "Gems", new Vector2(1f, 0.5f), new Vector2(-170f, 0f), new Vector2(280f, 110f), 56f);
        store.gemsText.color = RecipeData.COLOR_GEM;
        // The gem before the count says what is counted; the count moves over to make room for it.
        GameObject gemIcon = PopupLook.Place(store.gemsText.gameObject.parent!, "GemIcon", new Vector2(-96f, 0f), new Vector2(68f, 68f));
        Image gem = UIFactory.AddImage(gemIcon, Color.white, 0f, ArtSprites.Of("iconGems"));
        gem.preserveAspect = true;
        gem.raycastTarget = false;
        // The icon is 68 wide around -96 and the count 188 wide around 34, so with centred pivots
        // the icon ends at -62 and the count starts at -60.
        store.gemsText.rectTransform.anchoredPosition = new Vector2(34f, 0f);
        store.gemsText.rectTransform.sizeDelta = new Vector2(188f, store.gemsText.rectTransform.sizeDelta.Y);

        GameObject note = UIFactory.CreateAt(root, "Note", new Vector2(0.5f, 1f), new Vector2(0f, -256f), new Vector2(980f, 70f));
        UIFactory.AddText(note, "Gemstones buy improvements for your bakery.", 40f, Color.white).outlineWidth = 4f;

        for (int itemID = IapDB.FIRST_ITEM_ID; itemID <= IapDB.LAST_ITEM_ID; itemID++)
        {
            int index = itemID - 1;
            // Even indexes go left and odd ones right, and the integer division drops a row after
            // two packs: item 4 has index 3 and lands at (250, -150). Rows 530 apart leave 50
            // units between cards 480 high.
            var center = new Vector2(index % 2 == 0 ? -250f : 250f, 380f - (index / 2) * 530f);
            store.menuItems.Add(BuildPack(root, itemID, center));
        }
    }

    /// <summary>The picture of a pack, painted by the asset registry under this name: more gems, a bigger heap.</summary>
    public static Sprite GetPackSprite(int itemID) => ArtSprites.Of("gemPack" + itemID);

    private static BuyGemsMenuItem BuildPack(GameObject root, int itemID, Vector2 center)
    {
        // The outline is a larger box behind the card; its corner radius grows by the same width,
        // which keeps the rim even round the corners.
        GameObject outline = PopupLook.Rounded(root, "Pack" + itemID, center, CARD + new Vector2(2f * PopupLook.OUTLINE_WIDTH),
            PopupLook.OUTLINE, PopupLook.BOX_CORNER + PopupLook.OUTLINE_WIDTH);
        outline.GetComponent<Image>()!.raycastTarget = false;
        GameObject card = PopupLook.Rounded(outline, "Card", Vector2.Zero, CARD, Color.white, PopupLook.BOX_CORNER);
        card.GetComponent<Image>()!.raycastTarget = false;
        UIFactory.AddGradient(card, UiPalette.CARD_TOP, UiPalette.CARD_BOTTOM);

        GameObject picture = PopupLook.Place(card, "Picture", new Vector2(0f, 110f), new Vector2(220f, 220f));
        Image art = UIFactory.AddImage(picture, Color.white, 0f, GetPackSprite(itemID));
        art.preserveAspect = true;
        art.raycastTarget = false;
        Text gems = PopupLook.Label(card, "Gems", new Vector2(0f, -40f), new Vector2(CARD.X - 32f, 64f), 50f, RecipeData.COLOR_GEM);
        gems.text = MathLibrary.formatTinyCurrency(IapData.GetGems(itemID)) + " Gemstones";

        BuyGemsMenuItem item = outline.AddComponent<BuyGemsMenuItem>();
        // Needed on each card, because the field starts at 1 and both price and purchase are
        // looked up by it.
        item.itemID = itemID;
        item.costText = PopupLook.BigButton(card, "BuyButton", new Vector2(0f, -CARD.Y * 0.5f + 90f), CARD.X - 72f, PopupLook.CONFIRM, item.OnBuy);
        item.costText.text = PRICE_PLACEHOLDER;
        return item;
    }
}
