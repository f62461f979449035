/*
 * Keeps one pooled row in step with the game state for whichever recipe it is bound to. Create
 * builds the widgets once and wires both buttons to the row itself; Bind then stores the recipe's
 * id, and Refresh looks up everything shown by that id, so a row must be bound before it is
 * refreshed. Refresh prices the next level through GetCost, which shares a one-entry cache with
 * Bind. Nothing is bought here: both buttons only ask Home to open a view for the bound recipe.
 */
using System.Numerics;
using Vellicrust.Economy.Catalogues;
using Vellicrust.Economy.Format;
using Vellicrust.Economy.Media;
using Vellicrust.Economy.Recipes;
using Vellicrust.Economy.State;
using Vellicrust.Platform;
using Vellicrust.Platform.UI;
using Vellicrust.UI.Sections;
using Vellicrust.UI.Visual;

namespace Vellicrust.Upgrades.Menus;

/// <summary>
/// One unlocked recipe in the recipe panel: portrait, class, level against the cap, income per tap and per
/// minute, progress to the next perk, and the button that opens its details with the next level's price.
/// </summary>
public sealed class RecipeMenuItem : PooledUpgradeRow<RecipeMenuItem, RecipePanel>, IRowTemplate<RecipeMenuItem>
{
    public static readonly Color COLOR_ENABLED = MathLibrary.HexToColor("9EA600");
    public static readonly Color COLOR_DISABLED = MathLibrary.HexToColor("5A1000");
    public static readonly Color COLOR_REFINE = MathLibrary.HexToColor("C811CF");
    public static readonly Color GRADIENT_PERK_NORMAL_START = MathLibrary.HexToColor("0071FF");
    public static readonly Color GRADIENT_PERK_NORMAL_END = MathLibrary.HexToColor("00267D");
    public static readonly Color GRADIENT_PERK_MAX_START = MathLibrary.HexToColor("FF9C00");
    public static readonly Color GRADIENT_PERK_MAX_END = MathLibrary.HexToColor("FFF500");

    /// <summary>No level is a recipe's level, so the first price is always computed.</summary>
    public const int NO_CACHED_LEVEL = -1;

    /// <summary>
    /// Create fills the widget fields. Refresh null-checks those it writes itself, so a row lacking
    /// one of them still updates the others.
    /// </summary>
    public Image? portrait, classIcon;
    public Text? nameText, levelText, tapPowerText, idlePowerText;
    public Text? costText;
    public Image? upgradeButton, perkFillBar;
    public Gradient? perkFillBarGradient;
    public int recipeID;
    /// <summary>
    /// The list price before reductions, valid only while cacheCostLevel equals the level being
    /// priced. The key holds no recipe id, so a change of recipe has to reset it.
    /// </summary>
    public double cacheCost;
    public int cacheCostLevel = NO_CACHED_LEVEL;

    /// <summary>
    /// The comparison must come before the assignment, or the ids would always match and the old
    /// price would survive. Binding the same recipe again keeps the cached price.
    /// </summary>
    protected override void Bind(int id)
    {
        // A pooled row comes back for any recipe: the price it cached was another recipe's.
        if (id != recipeID) cacheCostLevel = NO_CACHED_LEVEL;
        recipeID = id;
    }

    public override void Refresh()
    {
        MainThread state = MainThread.GetInstance(world);
        RecipeData data = state.recipeDB.Get(recipeID);
        int level = state.GetRecipeLevel(recipeID);
        // The cap is derived from the refine level, so it is looked up on each refresh rather than
        // stored with the row.
        int cap = RecipeData.GetMaxLevel(state.GetRefineLevel(recipeID));

        RecipeDetailsPopup.ShowRecipe(state, recipeID, nameText, levelText, portrait, classIcon);
        if (tapPowerText is not null) tapPowerText.text = "$" + MathLibrary.formatLongCurrency(state.GetRecipeCashPerTap(recipeID));
        if (idlePowerText is not null) idlePowerText.text = "$" + MathLibrary.formatLongCurrency(state.GetRecipeCashPerMinute(recipeID));

        // From the last perk level on there is no next perk to measure towards, so the bar is
        // simply full and takes the other gradient.
        if (level < RecipeData.GetMaxPerkLevel())
        {
            int previous = RecipeData.GetPrevPerkLevel(level);
            int next = RecipeData.GetNextPerkLevel(level);
            // The cast comes before the division because whole-number division would give 0 until
            // the next perk. With perks at 25 and 50, level 30 would give (30 - 25) / (50 - 25) =
            // 0.2.
            SetPerkBar(Math.Clamp((float)(level - previous) / (next - previous), 0f, 1f), GRADIENT_PERK_NORMAL_START, GRADIENT_PERK_NORMAL_END);
        }
        else
        {
            SetPerkBar(1f, GRADIENT_PERK_MAX_START, GRADIENT_PERK_MAX_END);
        }

        if (level < cap)
        {
            double cost = GetCost(data, level, state);
            if (costText is not null) costText.text = "$" + MathLibrary.formatTinyCurrency(cost);
            // Cash exactly equal to the cost counts as enough. The colour is only a hint: a tap
            // opens the details either way.
            if (upgradeButton is not null) upgradeButton.color = state.cash < cost ? COLOR_DISABLED : COLOR_ENABLED;
        }
        else
        {
            // At the cap no price is computed, and the button stays usable under its third colour.
            if (costText is not null) costText.text = "MAXED";
            if (upgradeButton is not null) upgradeButton.color = COLOR_REFINE;
        }
    }

    /// <summary>"Lv." level, then "/" cap in grey.</summary>
    public static string LevelText(int level, int cap) =>
        "Lv." + MathLibrary.formatLongCurrency(level) + "<color=#777>/" + MathLibrary.formatLongCurrency(cap) + "</color>";

    /// <summary>
    /// Fill and colours are set together, so a pooled row that last showed a finished perk bar does
    /// not keep that gradient for its next recipe.
    /// </summary>
    private void SetPerkBar(float fill, Color start, Color end)
    {
        if (perkFillBar is not null) perkFillBar.fillAmount = fill;
        perkFillBarGradient?.SetGradientColors(start, end);
    }

    /// <summary>
    /// The price of the level-up from <paramref name="level"/>, as the details popup charges it. The list price is
    /// computed once per level shown; the discounts apply each time, as research and trophies change them at any level.
    /// </summary>
    public double GetCost(RecipeData data, int level, IOwnedLevels owned)
    {
        // Asking for level 5 twice computes the list price once; asking for level 6 then replaces
        // it. Only the undiscounted price is stored, since caching the reduced one would hold old
        // discounts until the level changed.
        if (level != cacheCostLevel)
        {
            cacheCost = data.GetListCost(level);
            cacheCostLevel = level;
        }
        return data.ApplyCostReductions(cacheCost, owned);
    }

    public void OnUpgrade()
    {
        // The click sounds even when the row has no Home, in which case nothing opens.
        AssetManager.PlayClickSFX(world);
        Home?.ShowRecipeDetails(recipeID);
    }

    public void OnShowPerks()
    {
        AssetManager.PlayClickSFX(world);
        Home?.ShowPerks(recipeID);
    }

    public static RecipeMenuItem Create()
    {
        GameObject row = UpgradeLook.Row("RecipeMenuItem", out GameObject face, out _);
        // The component has to exist before the buttons are built, because their callbacks are its
        // own methods. Those read recipeID at the moment of the tap, so one wiring serves each
        // recipe bound later.
        RecipeMenuItem item = row.AddComponent<RecipeMenuItem>();
        item.portrait = UpgradeLook.Portrait(face, new Vector2(-335f, 40f), 240f);
        item.classIcon = UpgradeLook.Picture(face, "ClassIcon", new Vector2(-430f, 140f), 72f);
        item.nameText = UpgradeLook.RowName(face);
        item.levelText = UpgradeLook.Label(face, "Level", new Vector2(-20f, 72f), new Vector2(380f, 48f), UpgradeLook.BODY_SIZE, Color.white);

        // The two captions never change, so unlike the value labels below them they are not kept
        // in fields.
        UpgradeLook.Label(face, "TapLabel", new Vector2(-115f, 14f), new Vector2(190f, 40f), UpgradeLook.SMALL_SIZE, UpgradeLook.DIM).text = AssetManager.FONT_CASH + " PER TAP";
        item.tapPowerText = UpgradeLook.Label(face, "TapPower", new Vector2(-115f, -34f), new Vector2(190f, 54f), 44f, RecipeData.COLOR_CASH);
        UpgradeLook.Label(face, "IdleLabel", new Vector2(80f, 14f), new Vector2(180f, 40f), UpgradeLook.SMALL_SIZE, UpgradeLook.DIM).text = AssetManager.FONT_CASH + " PER MIN";
        item.idlePowerText = UpgradeLook.Label(face, "IdlePower", new Vector2(80f, -34f), new Vector2(180f, 54f), 44f, RecipeData.COLOR_CASH);

        Image perks = UpgradeLook.BuyButton(face, "PerkButton", new Vector2(-335f, -136f), new Vector2(240f, 76f), item.OnShowPerks, out Text perkCaption);
        perks.color = MathLibrary.HexToColor("1B5B78");
        perkCaption.text = "PERKS";
        perkCaption.fontSize = 38f;
        item.perkFillBar = UpgradeLook.FillBar(face, "PerkBar", new Vector2(-20f, -136f), new Vector2(380f, 44f));
        item.perkFillBarGradient = UpgradeLook.AddGradient(item.perkFillBar.gameObject, GRADIENT_PERK_NORMAL_START, GRADIENT_PERK_NORMAL_END, Gradient.Horizontal);

        item.upgradeButton = UpgradeLook.RowBuyButton(face, "UpgradeLabel", "UPGRADE", "UpgradeButton", item.OnUpgrade, out item.costText);
        return item;
    }
}
