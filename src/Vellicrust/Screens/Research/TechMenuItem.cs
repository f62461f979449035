/*
 * Shows one research item on a tile and works out whether it is locked, maxed or affordable. The
 * panel calls SetClassType when the tree or the balances change; that picks the item for this
 * tile's index, reads the token balance and calls Refresh, which repaints the parts. A tap goes
 * the other way, through OnShowDetails to the panel's details banner. The static rules and texts
 * are shared with TechMenuPanel, so the tile and the banner agree on an item's state.
 */
using Vellicrust.Economy.Catalogues;
using Vellicrust.Art;
using Vellicrust.Economy.Format;
using Vellicrust.Economy.Media;
using Vellicrust.Economy.Recipes;
using Vellicrust.Economy.Research;
using Vellicrust.Economy.State;
using Vellicrust.Platform;
using Vellicrust.Platform.UI;

namespace Vellicrust.Screens.Research;

/// <summary>One tile of a research tree: the item at its index in the tree shown, its level, bonus and price.</summary>
public sealed class TechMenuItem : Behaviour
{
    public static readonly Color BAR_COLOR_ENABLED = MathLibrary.HexToColor("6753FFC8");
    public static readonly Color BAR_COLOR_DISABLED = MathLibrary.HexToColor("66666666");

    private static readonly Color LOCKED_NAME = new(0.5f, 0.5f, 0.5f, 1f);
    private static readonly Color AVAILABLE_NAME = MathLibrary.HexToColor("FFB600");
    private static readonly Color LOCKED_BG = MathLibrary.HexToColor("0E0E0E");
    private static readonly Color LOCKED_ICON = MathLibrary.HexToColor("6F6F6F");
    private static readonly Color LOCKED_ICON_BG = MathLibrary.HexToColor("292929");
    private static readonly Color LOCKED_DESC_BG = MathLibrary.HexToColor("000000");

    // By class: red, blue, green, pink.
    private static readonly Color[] CLASS_BG = [Hex("4F0000"), Hex("1B3F8E"), Hex("203C1F"), Hex("4D2063")];
    private static readonly Color[] CLASS_ICON_BG = [Hex("B21111"), Hex("0042FF"), Hex("0B8C00"), Hex("D425A0")];
    private static readonly Color[] CLASS_DESC_BG = [Hex("180000"), Hex("0F1A33"), Hex("141B14"), Hex("2A1833")];
    private static readonly Sprite[] WATERMARKS =
        [ArtSprites.Of("watermarkCookie"), ArtSprites.Of("watermarkIceCream"), ArtSprites.Of("watermarkMuffin"), ArtSprites.Of("watermarkCake")];

    /// <summary>
    /// The tile's fixed place in the tree, from 1 to 12. It stays the same when the tree changes,
    /// while techID is worked out again from it and the class.
    /// </summary>
    public int techIndex = 1;
    public Text? techNameText, levelText, scopeText, costText;
    public CanvasGroup? canvasGroup;
    public GameObject? noticeBadge;
    public Image? reqBar;
    public Image? bg, descBg, iconBg, icon;
    public TechMenuPanel? techMenuPanel;

    public int classID;
    public int techID;
    public int techLevel;
    public TechData? data;
    /// <summary>
    /// Read in SetClassType and not in Refresh, so after tokens are spent the tile needs
    /// SetClassType, or its badge is judged by the old balance.
    /// </summary>
    public double currentTokens;
    public double upgradeCost;

    /// <summary>
    /// Gives the tile the red tree's content until the panel sets the chosen class.
    /// </summary>
    public override void Awake() => SetClassType(0);

    public void SetClassType(int classID)
    {
        this.classID = classID;
        techID = TechData.GetClassTechID(techIndex, classID);
        currentTokens = MainThread.Of(world)?.GetTokens(classID) ?? 0;
        Refresh();
    }

    /// <summary>A research item is locked while the item it needs is below the required level.</summary>
    public static bool IsLocked(TechData data, IOwnedLevels owned) =>
        data.techReqID > 0 && owned.GetTechLevel(data.techReqID) < data.techReqLevel;

    /// <summary>At its last level; an unlimited item never is.</summary>
    public static bool IsMaxed(TechData data, int level) => data.maxLevel > 0 && level >= data.maxLevel;

    /// <summary>"Research Lv.3", with "/15" for an item that has a last level.</summary>
    public static string LevelText(TechData data, int level) =>
        level == 0 ? "<color=#00FF00>Available For Research</color>"
        : data.maxLevel > 0 ? "Research Lv." + level + "/" + data.maxLevel
        : "Research Lv." + level;

    public static string ScopeText(TechData data, int level) => "<line-height=80%>" + data.GetScope(level) + "</line-height>";

    public static Sprite GetWatermark(int classID) => WATERMARKS[ClassIndex(classID)];

    /// <summary>The picture of what a research item names; the tree's watermark for an identifier without one.</summary>
    public static Sprite GetPicture(int techID) =>
        PictureRegistry.TryGet(PictureRegistry.ResearchPictureName(techID), out _)
            ? ArtSprites.Of(PictureRegistry.ResearchPictureName(techID))
            : GetWatermark(techID / 1000);

    public void Refresh()
    {
        techLevel = MainThread.Of(world)?.GetTechLevel(techID) ?? 0;
        data = MainThread.GetInstance(world).techDB.GetTechData(techID);
        // With no item under this identifier the tile keeps its earlier look, and the texts and
        // colours below are left alone.
        if (data is null) return;
        bool locked = IsLocked(data, MainThread.GetInstance(world));
        bool maxed = IsMaxed(data, techLevel);
        int c = ClassIndex(classID);

        // This dims just what lies inside the tile. The scope block is a sibling, so its ground is
        // darkened separately through descBg.
        if (canvasGroup is not null) canvasGroup.alpha = locked ? 0.5f : 1f;
        if (techNameText is not null) techNameText.color = locked ? LOCKED_NAME : AVAILABLE_NAME;
        if (bg is not null) bg.color = locked ? LOCKED_BG : CLASS_BG[c];
        if (icon is not null)
        {
            icon.color = locked ? LOCKED_ICON : Color.white;
            icon.sprite = GetPicture(techID);
        }
        if (iconBg is not null) iconBg.color = locked ? LOCKED_ICON_BG : CLASS_ICON_BG[c];
        if (descBg is not null) descBg.color = locked ? LOCKED_DESC_BG : CLASS_DESC_BG[c];
        // The bar runs from the needed item to this one, so it lights up when this item is
        // unlocked; it is null for an item that needs nothing.
        if (reqBar is not null) reqBar.color = locked ? BAR_COLOR_DISABLED : BAR_COLOR_ENABLED;

        // The price is looked up by the present level, so it is the price of the next one. A maxed
        // item shows "MAX" in its place.
        upgradeCost = data.GetCost(techLevel);
        if (techNameText is not null) techNameText.text = data.name.ToUpperInvariant();
        if (levelText is not null) levelText.text = locked ? "<color=#777777>Research Is Locked</color>" : LevelText(data, techLevel);
        if (scopeText is not null) scopeText.text = ScopeText(data, techLevel);
        if (costText is not null)
            costText.text = maxed ? "MAX" : MathLibrary.formatTinyCurrency(upgradeCost) + RecipeDB.GetClassFont(classID);
        // Marks just a first level that can be paid for: at level 0 with a cost of 5, a balance of
        // 5 shows the badge and 4 does not, and at level 1 it stays off however large the balance.
        noticeBadge?.SetActive(!locked && !maxed && techLevel == 0 && currentTokens >= upgradeCost);
    }

    /// <summary>The tile's button.</summary>
    public void OnShowDetails()
    {
        AssetManager.PlayClickSFX(world);
        techMenuPanel?.ShowTechDetails(techID);
    }

    /// <summary>
    /// Keeps the four-entry tables within range: 3 stays 3, while -1 or 4 falls back to 0, the red
    /// class.
    /// </summary>
    private static int ClassIndex(int classID) => classID is >= 0 and <= 3 ? classID : 0;

    private static Color Hex(string hex) => MathLibrary.HexToColor(hex);
}
