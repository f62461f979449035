/*
 * Shows one marketing skill in a pooled row and sells its next level for cash. Bind stores the
 * skill's id, and Refresh uses it to choose between a locked, an unlearned and a learned look.
 * OnUpgrade reads the level again at the tap and hands a Purchase the price, the texts and the
 * action that raises the level. Both take the price from GetCost, so the amount shown and the
 * amount charged come from the same one-entry cache, which Bind clears when the row changes skill.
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
using Vellicrust.Screens.Popups;
using Vellicrust.UI.Visual;
using Vellicrust.UI.Sections;

namespace Vellicrust.Upgrades.Menus;

/// <summary>
/// One skill in the skill panel. A skill is locked until the one before it is learned; then the row shows what
/// it does, its level (or "Not Learned") and the cash price of the next level.
/// </summary>
public sealed class SkillMenuItem : PooledUpgradeRow<SkillMenuItem, SkillPanel>, IRowTemplate<SkillMenuItem>
{
    public static readonly Color COLOR_ENABLED = MathLibrary.HexToColor("9EA600");
    public static readonly Color COLOR_DISABLED = MathLibrary.HexToColor("5A1000");
    public static readonly Color BG_COLOR_ENABLED_START = MathLibrary.HexToColor("0E8CC6FF");
    public static readonly Color BG_COLOR_ENABLED_END = MathLibrary.HexToColor("004A6CFF");
    /// <summary>
    /// Start and end are equal, so a locked row has a flat background instead of a gradient.
    /// </summary>
    public static readonly Color BG_COLOR_DISABLED_START = MathLibrary.HexToColor("00000099");
    public static readonly Color BG_COLOR_DISABLED_END = MathLibrary.HexToColor("00000099");

    public const string NOT_ENOUGH_CASH_TEXT = "You need more " + AssetManager.FONT_CASH + "<color=" + RecipeData.HEX_COLOR_CASH + ">Cash</color> to upgrade this skill.";
    public const string LEARNED_TITLE = "Skill Learned";

    public Gradient? bg;
    public GameObject? descBg;
    public Image? portrait;
    public Text? nameText, levelText, descText, nextLevelText;
    public Text? costText;
    public Image? upgradeButton;
    public int skillID;
    public double cacheCost;
    /// <summary>
    /// The level that cacheCost would buy, not the level already owned, so a skill at level 3 is
    /// cached under 4.
    /// </summary>
    public int cacheCostLevel = RecipeMenuItem.NO_CACHED_LEVEL;

    /// <summary>Shown instead of the description block while the skill is locked.</summary>
    public GameObject? lockedNote;

    /// <summary>
    /// Compare first, then assign: the cache is keyed by level alone, and a skill at the same level
    /// as the last one would otherwise show that one's price.
    /// </summary>
    protected override void Bind(int id)
    {
        // A pooled row comes back for any skill: the price it cached was another skill's.
        if (id != skillID) cacheCostLevel = RecipeMenuItem.NO_CACHED_LEVEL;
        skillID = id;
    }

    public override void Refresh()
    {
        MainThread? state = MainThread.Of(world);
        // With no game state or no such skill the row keeps what it last showed.
        if (state?.skillDB.Get(skillID) is not { } data) return;
        SkillDB skills = state.skillDB;
        int level = skills.GetSkillLevel(skillID);
        if (nameText is not null) nameText.text = data.name;
        if (portrait is not null) portrait.sprite = CataloguePictures.SkillPortrait(skillID);

        // Skill 1 has no predecessor, so it is never locked. Skill 3 is locked while skill 2 is at
        // level 0, and any level of skill 2 opens it.
        bool locked = skillID > 1 && skills.GetSkillLevel(skillID - 1) == 0;
        lockedNote?.SetActive(locked);
        if (locked)
        {
            bg?.SetGradientColors(BG_COLOR_DISABLED_START, BG_COLOR_DISABLED_END);
            descBg?.SetActive(false);
            // Name and portrait are already set by now. The level, description and price keep
            // their old values, but they sit inside the hidden block and are rewritten by the
            // first refresh after the skill unlocks.
            return;
        }
        bg?.SetGradientColors(BG_COLOR_ENABLED_START, BG_COLOR_ENABLED_END);
        descBg?.SetActive(true);

        double price;
        if (level == 0)
        {
            // An unlearned skill describes its first level, so the player sees what the purchase
            // would give.
            Set(descText, "<line-height=80%>" + data.GetDesc(1) + "</line-height>");
            Set(levelText, "<color=#FF0000>Not Learned</color>");
            // Cleared explicitly, because a reused row may still hold the previous skill's line.
            Set(nextLevelText, "");
            price = GetCost(data, 1);
        }
        else
        {
            // At level 3 the row describes level 3, previews level 4 and shows the price of level
            // 4.
            Set(descText, "<line-height=80%>" + data.GetDesc(level) + "</line-height>");
            Set(levelText, "Lv." + MathLibrary.formatLongCurrency(level));
            Set(nextLevelText, "Next Level: " + data.GetNextLevelDesc(level + 1));
            price = GetCost(data, level + 1);
        }
        Set(costText, MathLibrary.formatTinyCurrency(price));
        if (upgradeButton is not null) upgradeButton.color = state.cash < price ? COLOR_DISABLED : COLOR_ENABLED;
    }

    private static void Set(Text? text, string value)
    {
        if (text is not null) text.text = value;
    }

    /// <summary>The price of reaching <paramref name="level"/>, computed once per level shown.</summary>
    public double GetCost(SkillData data, int level)
    {
        // A repeated request for the same level returns the stored price as it is; no reductions
        // are applied on top, unlike a recipe's price.
        if (level == cacheCostLevel) return cacheCost;
        cacheCost = data.GetCost(level);
        cacheCostLevel = level;
        return cacheCost;
    }

    public void OnUpgrade()
    {
        MainThread? state = MainThread.Of(world);
        if (state?.skillDB.Get(skillID) is not { } data) return;
        // This is the level before the purchase. From 0 the text names Lv.1 and the title is set;
        // from 2 it names Lv.3 and the title is null.
        int level = state.skillDB.GetSkillLevel(skillID);
        // The row does not compare cash with the price here. Purchase receives the price, the
        // currency and the refusal texts along with the action to apply.
        new Purchase
        {
            state = state,
            price = GetCost(data, level + 1),
            currency = Currency.Cash,
            refusedTitle = UnlockRecipeMenuItem.NOT_ENOUGH_CASH_TITLE,
            refusedText = NOT_ENOUGH_CASH_TEXT,
            apply = () => state.skillDB.Upgrade(skillID, 1),
            // The first level is announced; later ones only ring the till.
            successSound = level > 0 ? AssetManager.PlayBuySFX : AssetManager.PlayAchievementSFX,
            successTitle = level > 0 ? null : LEARNED_TITLE,
            successText = "You have learned\nthe marketing skill:\n<color=#FF00FF>" + data.name + " Lv."
                + (level + 1).ToString(CultureInfo.InvariantCulture) + "</color>.",
        }.Run();
    }

    public static SkillMenuItem Create()
    {
        GameObject row = UpgradeLook.Row("SkillMenuItem", out GameObject face, out Gradient background);
        SkillMenuItem item = row.AddComponent<SkillMenuItem>();
        item.bg = background;
        item.portrait = UpgradeLook.Portrait(face, new Vector2(-335f, 0f), 250f);
        item.nameText = UpgradeLook.RowName(face);
        // The label's GameObject is kept rather than its Text, because Refresh only switches it on
        // and off; the wording is set once below.
        item.lockedNote = UpgradeLook.Label(face, "Locked", new Vector2(160f, 0f), new Vector2(740f, 60f), UpgradeLook.BODY_SIZE, UpgradeLook.DIM).gameObject;
        item.lockedNote.GetComponent<Text>()!.text = "LOCKED: learn the skill above first";

        // The buy button sits inside the description block, so a locked row offers nothing to tap.
        item.descBg = PopupLook.Place(face, "DescBg", Vector2.Zero, UpgradeLook.CARD);
        UpgradeLook.LevelLines(item.descBg, out item.levelText, out item.descText, out item.nextLevelText);
        // The parent is descBg, not face, which is what makes hiding the block also hide the
        // button and its price.
        item.upgradeButton = UpgradeLook.RowBuyButton(item.descBg, "BuyLabel", AssetManager.FONT_CASH + " CASH", "UpgradeButton", item.OnUpgrade, out item.costText);
        return item;
    }
}
