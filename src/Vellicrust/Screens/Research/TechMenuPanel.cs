/*
 * Runs the research screen: it keeps the chosen class and item, shows them, and buys levels. Start
 * leads through ShowUI to Init, which links the tiles and fills the dropdown, and then to
 * SetClassType. Choosing a tree or buying a level ends in Refresh, which rewrites the balances,
 * updates the tiles and calls ShowTechDetails for the current item. ShowTechDetails also stores
 * the price that OnUpgrade charges, so it has to run before a purchase.
 */
using Vellicrust.Art;
using Vellicrust.Economy.Format;
using Vellicrust.Economy.Media;
using Vellicrust.Economy.Purchases;
using Vellicrust.Economy.Recipes;
using Vellicrust.Economy.Research;
using Vellicrust.Economy.State;
using Vellicrust.Platform;
using Vellicrust.Platform.UI;
using Vellicrust.Screens.Popups;
using Vellicrust.UI.Navigation;
using Vellicrust.UI.Visual;
using Vellicrust.UI.Widgets;

namespace Vellicrust.Screens.Research;

/// <summary>
/// The research screen: one tree at a time, chosen from the dropdown, the four token balances, the details
/// banner of the chosen item and its buy button.
/// </summary>
public sealed class TechMenuPanel : Behaviour, IBackHandler
{
    /// <summary>
    /// An entry's position is its class number: Init passes it as the dropdown item's id, and the
    /// selection callback is SetClassType. Reordering the entries would open the wrong trees.
    /// </summary>
    public static readonly IReadOnlyList<string> TREE_ENTRIES =
    [
        "View <sprite=9><color=" + RecipeData.HEX_COLOR_RED_RECIPE + ">Red Recipe Upgrades</color>",
        "View <sprite=11><color=" + RecipeData.HEX_COLOR_BLUE_RECIPE + ">Blue Recipe Upgrades</color>",
        "View <sprite=10><color=" + RecipeData.HEX_COLOR_GREEN_RECIPE + ">Green Recipe Upgrades</color>",
        "View <sprite=12><color=" + RecipeData.HEX_COLOR_PINK_RECIPE + ">Pink Recipe Upgrades</color>",
    ];

    public static readonly IReadOnlyList<Color> WALLPAPER_TINTS =
        [MathLibrary.HexToColor("4B0000"), MathLibrary.HexToColor("00154B"), MathLibrary.HexToColor("04380D"), MathLibrary.HexToColor("290437")];

    public static readonly Color BUY_ENABLED = MathLibrary.HexToColor("008FA4");
    public static readonly Color BUY_DISABLED = MathLibrary.HexToColor("003D46");

    private static readonly Sprite[] CLASS_ICONS =
        [ArtSprites.Of("tokenRed"), ArtSprites.Of("tokenBlue"), ArtSprites.Of("tokenGreen"), ArtSprites.Of("tokenPink")];

    public Image? wallpaper;
    public CustomDropdown? techListDropdown;
    public BannerFX? scrollRectBannerFX, moreDetailsBannerFX;
    public Text? totalRedTokensText, totalBlueTokensText, totalGreenTokensText, totalPinkTokensText;
    public Text? detailsTechNameText, detailsLevelText, detailsNextLevelText, detailsScopeText, detailsCostText;
    public Image? detailsCostIcon, detailsUpgradeButton;
    public GameObject? detailsNoticeBadge;

    public int currentClassID;
    /// <summary>
    /// Identifier of the item in the details banner, or -1 when none is chosen.
    /// </summary>
    public int currentTechID = -1;
    public bool bInitialized;
    public MainThread? mainThread;
    public TechMenuItem[] techTreeItems = [];
    /// <summary>
    /// Set by ShowTechDetails and charged by OnUpgrade, so the player pays the price worked out for
    /// the banner. Refresh renews it after a level is bought.
    /// </summary>
    public double detailsUpgradeCost;

    /// <summary>The class's token picture from the asset registry; anything but blue, green or pink is red.</summary>
    public static Sprite GetClassIcon(int classID) => CLASS_ICONS[classID is >= 0 and <= 3 ? classID : 0];

    public override void Start() => ShowUI();

    public void ShowUI()
    {
        // Has to come first, as it collects the tiles that SetClassType then updates.
        Init();
        SetClassType(0);
        moreDetailsBannerFX?.Hide();
    }

    public void Init()
    {
        // A second pass would add the four tree entries to the dropdown again.
        if (bInitialized) return;
        bInitialized = true;
        mainThread = MainThread.Of(world);
        var found = new List<TechMenuItem>();
        // Inactive tiles are included so that a hidden one is still linked and kept up to date.
        gameObject.GetComponentsInChildren(found, includeInactive: true);
        techTreeItems = found.ToArray();
        foreach (TechMenuItem item in techTreeItems) item.techMenuPanel = this;
        if (techListDropdown is null) return;
        for (int id = 0; id < TREE_ENTRIES.Count; id++) techListDropdown.AddItem(id, TREE_ENTRIES[id], null, true);
        techListDropdown.onToggleCallback = OnToggleDropdown;
        techListDropdown.onSelectCallback = SetClassType;
        // Puts the dropdown on the red entry, matching the class 0 that ShowUI opens with.
        techListDropdown.SelectItem(0);
    }

    public void OnToggleDropdown(CustomDropdown dropdown, bool bOpen)
    {
        if (!bOpen) AssetManager.PlayClickSFX(world);
    }

    public void SetClassType(int classID)
    {
        AssetManager.PlayClickSFX(world);
        currentClassID = classID;
        // The item chosen before belongs to the tree being left, so the choice is dropped and the
        // Refresh below hides its details.
        currentTechID = -1;
        Refresh();
        scrollRectBannerFX?.Show();
    }

    public void Refresh()
    {
        MainThread? state = MainThread.Of(world);
        // Without a game state the balances keep their last text, but the tiles and the wallpaper
        // are still updated.
        if (state is not null)
        {
            SetText(totalRedTokensText, MathLibrary.formatShortCurrency(state.GetTokens(0)));
            SetText(totalBlueTokensText, MathLibrary.formatShortCurrency(state.GetTokens(1)));
            SetText(totalGreenTokensText, MathLibrary.formatShortCurrency(state.GetTokens(2)));
            SetText(totalPinkTokensText, MathLibrary.formatShortCurrency(state.GetTokens(3)));
        }
        // Goes through SetClassType even when the class is unchanged, because that is where a tile
        // reads its token balance again after a purchase.
        foreach (TechMenuItem item in techTreeItems) item.SetClassType(currentClassID);
        if (wallpaper is not null) wallpaper.color = WALLPAPER_TINTS[currentClassID is >= 0 and <= 3 ? currentClassID : 0];
        ShowTechDetails(currentTechID);
    }

    public void ShowTechDetails(int techID)
    {
        currentTechID = techID;
        TechData? data = techID == -1 ? null : MainThread.GetInstance(world).techDB.GetTechData(techID);
        if (data is null)
        {
            // Reached for -1 and for an identifier without data; the fields below would have
            // nothing to show.
            moreDetailsBannerFX?.HideUI();
            return;
        }
        moreDetailsBannerFX?.Show();
        int level = MainThread.Of(world)?.GetTechLevel(techID) ?? 0;
        double tokens = MainThread.Of(world)?.GetTokens(data.classID) ?? 0;
        bool locked = TechMenuItem.IsLocked(data, MainThread.GetInstance(world));
        bool maxed = TechMenuItem.IsMaxed(data, level);
        detailsUpgradeCost = data.GetCost(level);

        SetText(detailsTechNameText, data.name.ToUpperInvariant());
        // A locked item names what it needs instead of its own level, for example "Needs Lv.5"
        // followed by the needed item's name in capitals.
        SetText(detailsLevelText, locked
            ? "<color=#FF0000>Needs Lv." + data.techReqLevel + " " + RequiredName(data).ToUpperInvariant() + "</color>"
            : TechMenuItem.LevelText(data, level));
        SetText(detailsScopeText, TechMenuItem.ScopeText(data, level));
        if (maxed)
        {
            SetText(detailsCostText, "MAX");
            SetText(detailsNextLevelText, "Next Level: Maxed Out");
        }
        else
        {
            SetText(detailsCostText, MathLibrary.formatTinyCurrency(detailsUpgradeCost));
            // Describes the level a purchase would reach: at level 3 it asks for level 4. At level
            // 0 the line is empty.
            SetText(detailsNextLevelText, level == 0 ? "" : "Next Level: " + data.GetNextLevelDesc(level + 1));
        }
        if (detailsCostIcon is not null) detailsCostIcon.sprite = GetClassIcon(data.classID);
        // Token balance is left out on purpose of the colour: with too few tokens the button still
        // looks enabled, and the purchase's refusal text explains what is missing. The badge below
        // does compare the balance.
        bool canBuy = !locked && !maxed;
        if (detailsUpgradeButton is not null) detailsUpgradeButton.color = canBuy ? BUY_ENABLED : BUY_DISABLED;
        detailsNoticeBadge?.SetActive(canBuy && level == 0 && tokens >= detailsUpgradeCost);
    }

    /// <summary>The details banner's buy button: the next level of the item shown, paid in its class's tokens.</summary>
    public void OnUpgrade()
    {
        TechData? data = MainThread.GetInstance(world).techDB.GetTechData(currentTechID);
        MainThread? state = MainThread.Of(world);
        if (data is null || state is null) return;
        // The level is read before the purchase raises it, and this old value picks the sound, the
        // announcement and the effect. Buying from level 0 is announced and celebrated; buying
        // from level 2 rings and plays the sparkles.
        int techID = currentTechID, level = state.GetTechLevel(techID);
        // Ends inside an open colour tag, so text that uses it must add ">" first, then the
        // coloured words and "</color>".
        string mark = RecipeDB.GetClassFont(data.classID) + "<color=#" + RecipeDB.GetClassColor(data.classID);
        if (TechMenuItem.IsMaxed(data, level))
        {
            AssetManager.PlayClickAltSFX(world);
            return;
        }
        if (TechMenuItem.IsLocked(data, MainThread.GetInstance(world)))
        {
            Purchase.Refuse(state, "Research Is Locked",
                "You need to reach " + mark + ">" + RequiredName(data) + " Lv." + data.techReqLevel + "</color>" + " to unlock this research.");
            return;
        }
        // Run reports whether the level was bought, and the sparkles after it depend on that.
        // Refresh is passed in so that balances, tiles, banner and price show the new level, and
        // the refusal texts cover a balance that is too small.
        bool bought = new Purchase
        {
            state = state,
            price = detailsUpgradeCost,
            currency = Currencies.Tokens(data.classID),
            refusedTitle = "Need More Recipe Tokens",
            refusedText = "Go on a vacation trip to find more " + mark + ">" + RecipeDB.GetClassName(data.classID) + " Recipe Tokens</color>",
            apply = () => state.UpgradeTech(currentTechID, 1),
            refresh = Refresh,
            // The first level is announced; later ones only ring.
            successSound = level > 0 ? AssetManager.PlayAchievementSFX : AssetManager.PlayAchievementAltSFX,
            successTitle = level > 0 ? null : "New Research Unlocked",
            successText = "You have unlocked the power of " + mark + ">" + data.name + "</color>",
            // An unlock is the larger moment: rays and sparkles round its announcement, with the item's picture.
            after = level > 0 ? null : () => PopupLayer.MessageOf(world)?.Celebrate(TechMenuItem.GetPicture(techID)),
        }.Run();
        // A further level: sparkles from the buy button and the level popping.
        if (bought && level > 0 && levelUpBurst is not null && detailsUpgradeButton is not null)
            levelUpBurst.Play(detailsUpgradeButton.rectTransform, detailsLevelText?.rectTransform);
    }

    /// <summary>The sparkles and the level's pop of a research level bought, built with the details banner.</summary>
    public SparkBurst? levelUpBurst;

    /// <summary>
    /// Bound to the top bar's button, and also reached from the interface's handler below once no
    /// details are open.
    /// </summary>
    public void OnBack()
    {
        AssetManager.PlayClickSFX(world);
        MainThread.Of(world)?.GetComponent<HistoryTracker>()?.OnBack();
    }

    // The key closes the details first, as they lie over the tree; the screen's back button always leaves.
    void IBackHandler.OnBack()
    {
        // With no item chosen the key leaves the screen. Otherwise it clears the choice and hides
        // the banner, so a second press leaves.
        if (currentTechID == -1)
        {
            OnBack();
            return;
        }
        AssetManager.PlayClickSFX(world);
        currentTechID = -1;
        moreDetailsBannerFX?.Hide();
    }

    /// <summary>
    /// Gives an empty string when the needed item has no data, so the messages built from it still
    /// work.
    /// </summary>
    private string RequiredName(TechData data) => MainThread.GetInstance(world).techDB.GetTechData(data.techReqID)?.name ?? "";

    private static void SetText(Text? target, string value)
    {
        if (target is not null) target.text = value;
    }
}
