/*
 * Shows one store improvement in a pooled row and sells it for gems. Bind stores the id; Refresh
 * and OnUpgrade each look up the data and level again from it, so neither relies on what the other
 * last saw. Both split on costGrowthFlat: zero or less marks a booster, which pays out cash at
 * once, and anything above it an improvement that gains a level. The two tests must agree, or a
 * row would describe one kind of purchase and carry out the other.
 */
using System.Globalization;
using System.Numerics;
using Vellicrust.Economy.Format;
using Vellicrust.Economy.Recipes;
using Vellicrust.Economy.Media;
using Vellicrust.Economy.Purchases;
using Vellicrust.Economy.State;
using Vellicrust.Platform;
using Vellicrust.Platform.UI;
using Vellicrust.UI.Sections;

namespace Vellicrust.Upgrades.Menus;

/// <summary>
/// One improvement in the improvement panel: its picture, level, what it does now and at the next level, and the
/// gem price. The three coffee boosters are never owned: each purchase pays their worth in cash at once.
/// </summary>
public sealed class StuffMenuItem : PooledUpgradeRow<StuffMenuItem, StuffPanel>, IRowTemplate<StuffMenuItem>
{
    public static readonly Color COLOR_ENABLED = MathLibrary.HexToColor("D100D6");
    public static readonly Color COLOR_DISABLED = MathLibrary.HexToColor("450046");

    public const string NOT_ENOUGH_GEMS_TITLE = "Not Enough Gems";
    public const string NOT_ENOUGH_GEMS_TEXT = "You need more <sprite=2><color=" + RecipeData.HEX_COLOR_GEM + ">Gemstones</color> to purchase this improvement.";
    public const string IMPROVED_TITLE = "Improvement Successful";

    public Image? portrait;
    public Text? nameText, levelText, descText, nextLevelText;
    public Text? costText;
    public Image? upgradeButton;
    public int stuffID;

    /// <summary>
    /// Prices are not cached in this row, so a new id needs no reset.
    /// </summary>
    protected override void Bind(int id) => stuffID = id;

    public override void Refresh()
    {
        MainThread? state = MainThread.Of(world);
        // Without game state or data for this id the row is left as it was.
        if (state?.stuffDB.GetStuffData(stuffID) is not { } data) return;
        int level = state.GetStuffLevel(stuffID);
        if (nameText is not null) nameText.text = data.name;
        if (portrait is not null) portrait.sprite = CataloguePictures.StuffPortrait(stuffID);

        // The empty defaults are written out below, so a booster blanks the level lines a pooled
        // row may still carry from another improvement.
        string desc, levelLine = "", next = "";
        // A one-off booster adds nothing per level: every purchase costs its base.
        int price = data.GetCost(level + 1);
        if (data.costGrowthFlat <= 0)
        {
            // The current income per minute is passed in, so the text is rebuilt on each refresh
            // instead of being kept.
            desc = data.GetDesc(1, state.GetCashPerMinute());
        }
        else if (level > 0)
        {
            // At level 2 this describes level 2, the next line previews level 3, and the price
            // above is that of level 3.
            desc = data.GetDesc(level, state.GetCashPerMinute());
            levelLine = "Lv." + MathLibrary.formatLongCurrency(level);
            next = "Next Level: " + data.GetNextLevelDesc(level + 1);
        }
        else
        {
            // Not owned yet, so the first level is described and the next-level line stays empty.
            desc = data.GetDesc(1, state.GetCashPerMinute());
            levelLine = "<color=#FF0000>Not Owned</color>";
        }
        if (descText is not null) descText.text = "<line-height=80%>" + desc + "</line-height>";
        if (levelText is not null) levelText.text = levelLine;
        if (nextLevelText is not null) nextLevelText.text = next;
        if (costText is not null) costText.text = MathLibrary.formatTinyCurrency(price);
        // Only fewer gems than the price darkens the button; an exact match is enough.
        if (upgradeButton is not null) upgradeButton.color = state.gems < price ? COLOR_DISABLED : COLOR_ENABLED;
    }

    public void OnUpgrade()
    {
        MainThread? state = MainThread.Of(world);
        if (state?.stuffDB.GetStuffData(stuffID) is not { } data) return;
        int level = state.GetStuffLevel(stuffID);
        bool booster = data.costGrowthFlat <= 0;
        // Worked out once, before the purchase, and used by both the payout and the success text,
        // so the sum announced is the sum paid even if income changes in between. It stays 0 for
        // an ordinary improvement, which uses it nowhere.
        double cash = booster ? state.GetCoffeeBoost(data) : 0;
        // A booster calls PayCoffeeBoost, skips the recalculation and leaves the level alone. An
        // improvement goes up by one level and asks for the recalculation, so an upgrade from
        // level 2 is announced as Lv.3.
        new Purchase
        {
            state = state,
            price = data.GetCost(level + 1),
            currency = Currency.Gems,
            refusedTitle = NOT_ENOUGH_GEMS_TITLE,
            refusedText = NOT_ENOUGH_GEMS_TEXT,
            apply = booster ? () => state.PayCoffeeBoost(cash) : () => state.UpgradeStuff(stuffID, 1),
            recalculate = !booster,
            successSound = AssetManager.PlayAchievementAltSFX,
            successTitle = booster ? data.name : IMPROVED_TITLE,
            successText = booster
                ? "You just earned: <color=" + RecipeData.HEX_COLOR_CASH + ">+$" + MathLibrary.formatLongCurrency(cash) + AssetManager.FONT_CASH + "</color>"
                : "You have purchased\nthe store improvement:\n<color=#FF00FF>" + data.name + " Lv."
                    + (level + 1).ToString(CultureInfo.InvariantCulture) + "</color>",
            // A booster feeds no income, so no recalculation redraws the home screen for it.
            after = booster ? RefreshHome : null,
        }.Run();
    }

    public static StuffMenuItem Create()
    {
        GameObject row = UpgradeLook.Row("StuffMenuItem", out GameObject face, out UI.Visual.Gradient background);
        // Set once here because these rows have no locked look, so Refresh never touches the
        // background.
        background.SetGradientColors(MathLibrary.HexToColor("5A2A8C"), MathLibrary.HexToColor("24103F"));
        StuffMenuItem item = row.AddComponent<StuffMenuItem>();
        item.portrait = UpgradeLook.Portrait(face, new Vector2(-335f, 0f), 250f);
        item.nameText = UpgradeLook.RowName(face);
        UpgradeLook.LevelLines(face, out item.levelText, out item.descText, out item.nextLevelText);
        // The callback belongs to the row and reads stuffID when tapped, so it needs no rewiring
        // when the row is bound to another improvement.
        item.upgradeButton = UpgradeLook.RowBuyButton(face, "BuyLabel", "<sprite=2> GEMS", "UpgradeButton", item.OnUpgrade, out item.costText);
        return item;
    }
}
