/*
 * Offers one recipe for cash and carries the sale through to the redrawn list. Create builds the
 * card and ties its button to OnUnlock, Bind stores which recipe is on offer, and Refresh works
 * out the text and the button from the running game's floor, levels and cash. The row itself
 * remembers only the id, so Refresh must run again whenever those values change. A tap hands a
 * Purchase two callbacks: one stores the new level, the other calls Announce, which ends by
 * regenerating the list.
 */
using System.Globalization;
using System.Numerics;
using Vellicrust.Economy.Format;
using Vellicrust.Economy.Recipes;
using Vellicrust.Economy.Media;
using Vellicrust.Economy.Purchases;
using Vellicrust.Economy.State;
using Vellicrust.Platform;
using Vellicrust.Platform.Typesetting;
using Vellicrust.Platform.UI;
using Vellicrust.UI.Sections;

namespace Vellicrust.Upgrades.Menus;

/// <summary>
/// The row after the newest recipe that offers the next one: what it still needs (a floor, then a level of the
/// recipe before it), or its price and the button that unlocks it.
/// </summary>
public sealed class UnlockRecipeMenuItem : PooledUpgradeRow<UnlockRecipeMenuItem, RecipePanel>, IRowTemplate<UnlockRecipeMenuItem>
{
    public static readonly Color COLOR_ENABLED = MathLibrary.HexToColor("FF2C00");
    public static readonly Color COLOR_DISABLED = MathLibrary.HexToColor("5A1000");

    public const string NOT_ENOUGH_CASH_TITLE = "Not Enough Cash";
    public const string NOT_ENOUGH_CASH_TEXT = "You need more " + AssetManager.FONT_CASH + "<color=" + RecipeData.HEX_COLOR_CASH + ">Cash</color> to upgrade this recipe.";

    public Image? portrait;
    public Text? nameText, descText;
    public Text? costText;
    /// <summary>
    /// The coloured face only. The Button component sits on its parent object, which Refresh looks
    /// up to show or hide the whole button.
    /// </summary>
    public Image? unlockButton;
    public int recipeID;

    /// <summary>
    /// Nothing on the card changes until Refresh runs.
    /// </summary>
    protected override void Bind(int id) => recipeID = id;

    public override void Refresh()
    {
        MainThread? state = MainThread.Of(world);
        // Once the last recipe is owned the offered id is past the catalogue, so the row hides
        // before the lookups below.
        if (recipeID > RecipeDB.MAX_RECIPE_ID || state is null)
        {
            gameObject.SetActive(false);
            return;
        }
        // Undoes an earlier hide, as the same row object can be bound to another id.
        gameObject.SetActive(true);
        RecipeData data = state.recipeDB.Get(recipeID);
        RecipeData required = state.recipeDB.Get(data.recipeIDReq);
        int requiredLevel = state.GetRecipeLevel(data.recipeIDReq);

        // Name and picture are the same for every offer, so the card does not tell which recipe
        // comes next.
        if (nameText is not null) nameText.text = "Unlock A New Recipe";
        if (portrait is not null) portrait.sprite = CataloguePictures.RecipePortrait(-1);

        bool unlockable = false;
        string desc;
        // The floor is tested first: when floor and level are both short, only the floor is named,
        // and the level shows once the floor is built.
        if (state.maxFloorIDUnlocked < data.floorIDReq)
        {
            desc = "<line-height=80%>Requires construction of <color=#FFFF00>Floor #" + Plain(data.floorIDReq)
                + "</color> at the top of the building.</line-height>";
        }
        else if (requiredLevel < data.recipeLevelReq)
        {
            desc = "<line-height=80%>Requires <color=#00FFFF>" + required.name + " Lv." + Plain(data.recipeLevelReq) + "</color>.</line-height>";
        }
        else
        {
            desc = "<line-height=80%>A new recipe <color=#FF00FF>can be unlocked</color>.</line-height>";
            unlockable = true;
        }
        if (descText is not null) descText.text = desc;
        UpgradeLook.SetShown(unlockButton?.gameObject.parent?.GetComponent<Button>(), unlockable);
        // Price and colour may stay stale here, since both sit inside the button just hidden.
        if (!unlockable) return;
        // Cash equal to the price counts as enough. The dark colour does not disable the button; a
        // tap still reaches OnUnlock, which supplies the refusal text.
        if (unlockButton is not null) unlockButton.color = state.cash < data.unlockCost ? COLOR_DISABLED : COLOR_ENABLED;
        if (costText is not null) costText.text = "$" + MathLibrary.formatTinyCurrency(data.unlockCost);
    }

    private static string Plain(int number) => number.ToString(CultureInfo.InvariantCulture);

    /// <summary>Buys the offered recipe at the price the row shows; the row only offers it once its needs are met.</summary>
    public void OnUnlock()
    {
        MainThread state = MainThread.GetInstance(world);
        // Id and panel are copied to locals so the callbacks keep to the recipe that was tapped,
        // even if this pooled row is bound to another id meanwhile.
        int unlocked = recipeID;
        RecipePanel? list = panel;
        new Purchase
        {
            state = state,
            price = state.recipeDB.Get(unlocked).unlockCost,
            currency = Currency.Cash,
            refusedTitle = NOT_ENOUGH_CASH_TITLE,
            refusedText = NOT_ENOUGH_CASH_TEXT,
            apply = () => state.SetRecipeLevel(unlocked, 1),
            after = () => Announce(Home, list, unlocked),
        }.Run();
    }

    // The new recipe's popup on the home screen, then the list again with the new recipe in it.
    private void Announce(IHomeScreen? home, RecipePanel? list, int unlocked)
    {
        // Without a home screen there is no sound, popup or page change, but the list below is
        // still rebuilt.
        if (home is not null)
        {
            AssetManager.PlayBuySFX(world);
            if (home.GetNewRecipePopup() is { } popup)
            {
                popup.SetData(unlocked);
                popup.Show();
                // The popup shows the recipe's portrait itself; the burst goes round it.
                popup.Celebrate(null);
            }
            // The first recipe of a page (26, 51) opens that page.
            if (unlocked % RecipePanel.PAGE_SIZE == 1) list!.SetPage(unlocked / RecipePanel.PAGE_SIZE + 1);
        }
        // Comes after SetPage, so the list is generated for the page just chosen.
        list?.GenerateItems();
    }

    public static UnlockRecipeMenuItem Create()
    {
        GameObject row = UpgradeLook.Row("UnlockRecipeMenuItem", out GameObject face, out UI.Visual.Gradient background);
        background.SetGradientColors(MathLibrary.HexToColor("5B2A86"), MathLibrary.HexToColor("2A0E45"));
        // The component must exist before the button is built, because the button takes its
        // OnUnlock as the click action.
        UnlockRecipeMenuItem item = row.AddComponent<UnlockRecipeMenuItem>();
        item.portrait = UpgradeLook.Portrait(face, new Vector2(-335f, 0f), 260f);
        item.nameText = UpgradeLook.Label(face, "Name", new Vector2(-20f, 120f), new Vector2(380f, 64f), UpgradeLook.NAME_SIZE, Color.white);
        item.descText = UpgradeLook.Paragraph(face, "Desc", new Vector2(-20f, -30f), new Vector2(380f, 210f), UpgradeLook.BODY_SIZE);
        item.unlockButton = UpgradeLook.BuyButton(face, "UnlockButton", UpgradeLook.ROW_BUY_CENTER, UpgradeLook.ROW_BUY_SIZE, item.OnUnlock, out item.costText);
        // Hung from the button's parent rather than the card, so it disappears together with the
        // button.
        UpgradeLook.Label(item.unlockButton.gameObject.parent!, "UnlockLabel", new Vector2(0f, 125f), new Vector2(260f, 44f),
            UpgradeLook.SMALL_SIZE, UpgradeLook.DIM, TextAnchor.MiddleCenter).text = "UNLOCK";
        return item;
    }
}
