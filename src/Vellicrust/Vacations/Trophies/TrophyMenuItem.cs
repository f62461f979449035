/*
 * Shows one owned trophy and carries out its upgrade and recycling. TrophyRowLayout builds the row
 * and fills its part fields, then SetTrophyID binds it to a trophy and its section, and Refresh
 * draws it from the current game state. The row keeps no level or price of its own: each click
 * handler looks up the state and trophy again. Recycling takes two steps, OnRecycleConfirm asking
 * and RecycleTrophy acting, and a successful upgrade or recycle makes the section redraw.
 */
using Vellicrust.Economy.Format;
using Vellicrust.Economy.Recipes;
using Vellicrust.Economy.Media;
using Vellicrust.Economy.Purchases;
using Vellicrust.Economy.State;
using Vellicrust.Platform;
using Vellicrust.Platform.UI;
using Vellicrust.Screens.Popups;
using Vellicrust.UI.Sections;

namespace Vellicrust.Vacations.Trophies;

/// <summary>
/// One owned trophy in the trophy room: its name, level, effect, flavour text and next level, with an upgrade
/// button, or in recycle mode a recycle button. Rows come from a pool that outlives the screens.
/// </summary>
public sealed class TrophyMenuItem : PooledFormItem<TrophyMenuItem>, IRowTemplate<TrophyMenuItem>
{
    public const int POOL_SIZE = 1;
    public const string MAXED_TEXT = "MAXED";

    public static readonly Color COLOR_ENABLED = MathLibrary.HexToColor("0071BC");
    public static readonly Color COLOR_DISABLED = MathLibrary.HexToColor("002D4B");
    public static readonly Color COLOR_ENABLED_RECYCLE = MathLibrary.HexToColor("D91400");
    public static readonly Color COLOR_DISABLED_RECYCLE = MathLibrary.HexToColor("4D0800");

    /// <summary>
    /// The parts are assigned by TrophyRowLayout.Build. Refresh tolerates any that are null, so a
    /// row lacking some of them can still be drawn.
    /// </summary>
    public Text? nameText;
    public Text? levelText;
    public Text? scopeText;
    public Text? descText;
    public Text? nextLevelText;
    public Text? costText;
    public Image? upgradeButton;
    public Text? recycleCostText;
    public Image? recycleButton;
    /// <summary>The trophy on its pedestal, lit in the colour of what it boosts.</summary>
    public LinearGradient? trophyBg;
    /// <summary>The trophy's own picture, standing on the pedestal.</summary>
    public Image? trophyImage;

    /// <summary>
    /// Read by the handlers at the moment of the click, so a reused row acts on the trophy it was
    /// last bound to.
    /// </summary>
    public int trophyID;
    /// <summary>
    /// Supplies the recycle mode and is redrawn after a change. Without a section the row behaves
    /// as in upgrade mode.
    /// </summary>
    public TrophySection? trophySection;

    public static TrophyMenuItem Create() => TrophyRowLayout.Build();

    public override float GetIntervalY() => 500;

    public override float GetStartY() => -475;

    /// <summary>
    /// Both fields are set before Refresh, which looks up the trophy by the one and reads the
    /// recycle mode from the other.
    /// </summary>
    public void SetTrophyID(int trophyID, TrophySection trophySection)
    {
        this.trophyID = trophyID;
        this.trophySection = trophySection;
        Refresh();
    }

    public void Refresh()
    {
        MainThread state = MainThread.GetInstance(world);
        TrophyData? trophy = state.trophyDB.GetTrophyData(trophyID);
        // An identifier outside the table leaves the row as it was last drawn.
        if (trophy is null) return;
        int level = state.GetTrophyLevel(trophyID);
        Set(nameText, trophy.name);
        if (trophyImage is not null) trophyImage.sprite = AssetManager.trophyAssets.Get(trophyID);
        Set(scopeText, trophy.GetScope(level));
        Set(descText, "<line-height=80%>" + trophy.GetDesc() + "</line-height>");
        Set(levelText, "Lv." + MathLibrary.formatLongCurrency(level));
        // GetNextLevelDesc describes exactly the level it is given, hence the + 1: trophy 1 at
        // level 1 has power 1.5 in its effect line and 2 here.
        Set(nextLevelText, "Next Level: " + trophy.GetNextLevelDesc(level + 1));
        if (trophyBg is not null) (trophyBg.startColor, trophyBg.endColor) = GetAccent(trophy);

        // The pattern is false for a null section too, so exactly one of the two buttons is
        // switched on.
        bool recycling = trophySection is { bRecycleMode: true };
        upgradeButton?.gameObject.SetActive(!recycling);
        recycleButton?.gameObject.SetActive(recycling);
        if (recycling)
        {
            Set(recycleCostText, MathLibrary.formatTinyCurrency(TrophyData.RECYCLE_COST));
            // The colour only signals whether the gems suffice. The button still takes clicks, and
            // OnRecycleConfirm answers a shortage with a message.
            if (recycleButton is not null)
                recycleButton.color = state.gems < TrophyData.RECYCLE_COST ? COLOR_DISABLED_RECYCLE : COLOR_ENABLED_RECYCLE;
            return;
        }
        if (IsMaxed(trophy, level))
        {
            Set(costText, MAXED_TEXT);
            if (upgradeButton is not null) upgradeButton.color = COLOR_DISABLED;
            return;
        }
        // GetCost takes the level to be reached: going from level 1 to 2 costs GetCost(2), the
        // larger of 9 * 1.6² = 23.04 and 19, rounded up to 24. OnUpgrade uses the same expression,
        // so the price shown and the price charged agree.
        double price = TrophyData.GetCost(level + 1);
        Set(costText, MathLibrary.formatTinyCurrency(price));
        if (upgradeButton is not null) upgradeButton.color = state.medals < price ? COLOR_DISABLED : COLOR_ENABLED;
    }

    public void OnUpgrade()
    {
        MainThread state = MainThread.GetInstance(world);
        TrophyData? trophy = state.trophyDB.GetTrophyData(trophyID);
        if (trophy is null) return;
        int level = state.GetTrophyLevel(trophyID);
        // Checked before any Purchase is built, as GetCost knows no limit and would price a level
        // beyond the maximum.
        if (IsMaxed(trophy, level))
        {
            Purchase.Refuse(state, "Max Level Reached", "This trophy's level has been maxed out.");
            return;
        }
        // The success text is put together before Run, so the new level is written as level + 1
        // and not read back. The whole section is refreshed afterwards because its rows draw on
        // the same medals.
        new Purchase
        {
            state = state,
            price = TrophyData.GetCost(level + 1),
            currency = Currency.Medals,
            refusedTitle = "Not Enough Medals",
            refusedText = "You need more <sprite=5><color=" + RecipeData.HEX_COLOR_MEDAL + ">Medals</color> to upgrade this trophy.",
            apply = () => state.UpgradeTrophy(trophyID, 1),
            successSound = AssetManager.PlayAchievementSFX,
            successTitle = "Trophy Upgraded!!",
            successText = "You have upgraded your trophy:\n<sprite=7><color=#FF8E00>" + trophy.name + " Lv." + (level + 1) + "</color>",
            after = () => trophySection?.Refresh(),
        }.Run();
    }

    public void OnRecycleConfirm()
    {
        MainThread state = MainThread.GetInstance(world);
        TrophyData? trophy = state.trophyDB.GetTrophyData(trophyID);
        if (trophy is null) return;
        // Turned away before the question is asked, so the popup appears only when the gems
        // suffice at the click.
        if (state.gems < TrophyData.RECYCLE_COST)
        {
            AssetManager.PlayClickAltSFX(world);
            state.ShowPopupMessage("Not Enough Gems",
                "You need more <sprite=2><color=" + RecipeData.HEX_COLOR_GEM + ">Gemstones</color> to recycle this trophy.");
            return;
        }
        AssetManager.PlayClickSFX(world);
        // Only for the message; nothing is taken or paid here. At level 3 with 5 trophies owned it
        // is 15 + 24 for levels 2 and 3 plus 58 for a new trophy at 4 owned, 97 in all.
        double refund = TrophyData.GetRecycleRefund(state.GetTrophyLevel(trophyID), state.trophyLevels.Count);
        // Without a confirmation popup in this world the click ends here and the trophy is kept.
        if (PopupLayer.ConfirmOf(world) is not { } confirm) return;
        confirm.SetData("Recycle This trophy?",
            "You will lose <sprite=7><color=#FF8E00>" + trophy.name + "</color>, but you will get back <sprite=5><color="
            + RecipeData.HEX_COLOR_MEDAL + ">" + MathLibrary.formatLongCurrency(refund) + " Medals</color> as refund.");
        confirm.SetButtonAndOnClose("Recycle", null);
        confirm.onPopupConfirm = RecycleTrophy;
        confirm.Show();
    }

    public void RecycleTrophy()
    {
        MainThread state = MainThread.GetInstance(world);
        // The confirmation may outlive a change of gems or of the trophy; a recycle that can no longer be paid is dropped.
        if (!state.RecycleTrophy(trophyID)) return;
        AssetManager.PlayClickAltSFX(world);
        // Held in a local so that Show reaches the same section even if Init rebinds this row.
        TrophySection? section = trophySection;
        section?.Init();
        section?.Show();
    }

    /// <summary>The pedestal light: the boosted class's colour, tickets' cyan, or gold for every recipe.</summary>
    public static (Color start, Color end) GetAccent(TrophyData trophy)
    {
        // Subtracting the first type of each range gives the recipe class from 0 to 3, so type 3
        // (3 - 1) and type 7 (7 - 5) both light up in the colour of class 2.
        string hex = trophy.type switch
        {
            >= TrophyData.TYPE_BOOST_ALL_RED_RECIPES and <= TrophyData.TYPE_BOOST_ALL_PINK_RECIPES =>
                RecipeDB.GetClassColor(trophy.type - TrophyData.TYPE_BOOST_ALL_RED_RECIPES),
            >= TrophyData.TYPE_BOOST_RED_TOKENS and <= TrophyData.TYPE_BOOST_PINK_TOKENS =>
                RecipeDB.GetClassColor(trophy.type - TrophyData.TYPE_BOOST_RED_TOKENS),
            TrophyData.TYPE_BOOST_MAX_TICKETS => RecipeData.HEX_COLOR_TICKETS,
            _ => "#FFC21A",
        };
        Color light = MathLibrary.HexToColor(hex);
        // The gradient ends in the same hue at 22 % brightness, fully opaque: a channel of 0.5
        // becomes 0.11.
        return (light, new Color(light.r * 0.22f, light.g * 0.22f, light.b * 0.22f, 1f));
    }

    /// <summary>
    /// A limit of 0 means the trophy is never maxed. A level already above the limit counts as
    /// maxed too.
    /// </summary>
    private static bool IsMaxed(TrophyData trophy, int level) => trophy.maxLevel > 0 && level >= trophy.maxLevel;

    private static void Set(Text? target, string value)
    {
        if (target is not null) target.text = value;
    }
}
