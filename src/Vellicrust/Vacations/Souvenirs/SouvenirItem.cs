/*
 * Fills one album cell from a souvenir id and the number held. SetSouvenirID looks the souvenir up
 * in the shared state, hides the cell if there is none, and otherwise hands over to ShowUnknown or
 * ShowOwned. Cells are refilled when the page changes, so these two methods set the same widgets,
 * and a property changed in one has to be set in the other or it lingers from the previous
 * souvenir. Each widget may be null and is then skipped.
 */
using Vellicrust.Economy.Format;
using Vellicrust.Economy.Media;
using Vellicrust.Economy.Recipes;
using Vellicrust.Economy.State;
using Vellicrust.Platform;
using Vellicrust.Platform.UI;
using Vellicrust.UI.Visual;

namespace Vellicrust.Vacations.Souvenirs;

/// <summary>
/// One cell of the album: a souvenir held (name, rarity and kind, the number held and its bonus) or one not yet
/// found (a black silhouette of its kind's icon and the destination that brings it back).
/// </summary>
public sealed class SouvenirItem : Behaviour
{
    public const string UNKNOWN_NAME = "Unknown Item";
    public static readonly Color UNKNOWN_NAME_COLOR = new(0.5f, 0.5f, 0.5f, 1f);
    public static readonly Color UNKNOWN_BG = MathLibrary.HexToColor("0E0E0E");
    public static readonly Color OWNED_BG = MathLibrary.HexToColor("212121");
    public static readonly Color OWNED_DESC_BG = MathLibrary.HexToColor("111111");

    public Text? nameText;
    /// <summary>The colour gradient over the held souvenir's name.</summary>
    public Gradient? nameGradient;
    public Text? rarityText;
    public Text? descText;
    public Image? itemBg;
    public Image? descBg;
    public Text? qtyText;
    public Image? lootIcon;
    public LinearGradient? lootBg;

    /// <summary>
    /// Entry point, called by SouvenirRow for each of its two cells. A quantity below 1 counts as
    /// not found.
    /// </summary>
    public void SetSouvenirID(int lootID, int qty)
    {
        MainThread state = MainThread.GetInstance(world);
        // SouvenirSection passes -1 for a position past the end of the catalogue; that gives null
        // here, and the cell is hidden rather than left showing old content.
        LootData? loot = lootID < 1 ? null : state.lootDB.GetLootData(lootID);
        gameObject.SetActive(loot is not null);
        if (loot is null) return;
        // One not found yet shows only its kind's icon in black, so its shape gives nothing away; one held, its own picture.
        if (lootIcon is not null)
            lootIcon.sprite = qty < 1 ? CataloguePictures.SouvenirIcon(loot.rarity, loot.lootType) : CataloguePictures.SouvenirPicture(loot.lootID);
        if (qty < 1) ShowUnknown(state, loot);
        else ShowOwned(state, loot, qty);
    }

    private void ShowUnknown(MainThread state, LootData loot)
    {
        // The name's gradient is switched off so that the plain grey shows; ShowOwned switches it
        // on again.
        SetName(UNKNOWN_NAME, UNKNOWN_NAME_COLOR, false);
        Set(rarityText, "<color=#FFFFFF>???????</color>");
        Set(qtyText, "<color=#FF0000>NOT OWNED");
        if (itemBg is not null) itemBg.color = UNKNOWN_BG;
        if (lootIcon is not null) lootIcon.color = Color.black;
        if (descBg is not null) descBg.color = Color.black;
        // The common colours are used whatever the souvenir's rarity.
        SetBgGradient(LootData.RARITY_COMMON);
        // Only the home destination is named, even if others carry the souvenir too: for id 31 the
        // hint is destination 10, though its range is 1-37. A destination missing from the quest
        // table gives an empty name instead of an exception.
        string destination = state.questDB.GetQuestData(loot.questID)?.name ?? "";
        Set(descText, "<line-height=80%>Find this souvenir in <color=#FFFF00>" + destination + ".</color></line-height>");
    }

    private void ShowOwned(MainThread state, LootData loot, int qty)
    {
        SetName(loot.name, Color.white, true);
        Set(rarityText, LootDB.GetLootRarityName(loot.rarity) + " " + LootDB.GetLootTypeName(loot.lootType) + " Item");
        Set(qtyText, "OWNED: " + MathLibrary.formatLongCurrency(qty));
        if (itemBg is not null) itemBg.color = OWNED_BG;
        if (lootIcon is not null) lootIcon.color = Color.white;
        if (descBg is not null) descBg.color = OWNED_DESC_BG;
        SetBgGradient(loot.rarity);
        string power = loot.lootPower == LootData.POWER_IDLE ? "Cash Per Minute" : "Cash Per Tap";
        // Rounding hides the single-precision residue in the bonus: 0.01f times 100 is slightly
        // under 1 and is shown as 1. The figure is for one copy, not for the quantity held.
        Set(descText, "<line-height=80%>Each adds <color=#00FF00>+" + MathLibrary.formatLongCurrency(Math.Round(loot.baseBonus * 100))
                      + "%</color> " + AssetManager.FONT_CASH + "<color=" + RecipeData.HEX_COLOR_CASH + ">" + power + "</color> to <color=#00FFFF>"
                      + state.recipeDB.Get(loot.recipeID).name + ".</color></line-height>");
    }

    /// <summary>The tile behind the icon runs through the rarity's two colours; any other value uses the bonus pair.</summary>
    public void SetBgGradient(int rarity)
    {
        if (lootBg is null) return;
        (lootBg.startColor, lootBg.endColor) = GetRarityColors(rarity);
    }

    public static (Color start, Color end) GetRarityColors(int rarity) => rarity switch
    {
        LootData.RARITY_COMMON => (LootData.RARITY_COLOR_COMMON_START, LootData.RARITY_COLOR_COMMON_END),
        LootData.RARITY_UNCOMMON => (LootData.RARITY_COLOR_UNCOMMON_START, LootData.RARITY_COLOR_UNCOMMON_END),
        LootData.RARITY_RARE => (LootData.RARITY_COLOR_RARE_START, LootData.RARITY_COLOR_RARE_END),
        LootData.RARITY_SPECIAL => (LootData.RARITY_COLOR_SPECIAL_START, LootData.RARITY_COLOR_SPECIAL_END),
        _ => (LootData.RARITY_COLOR_BONUS_START, LootData.RARITY_COLOR_BONUS_END),
    };

    /// <summary>
    /// The text colour and the gradient are set together, so neither survives from the cell's
    /// previous state.
    /// </summary>
    private void SetName(string name, Color color, bool gradient)
    {
        if (nameText is not null)
        {
            nameText.text = name;
            nameText.color = color;
        }
        if (nameGradient is not null) nameGradient.enabled = gradient;
    }

    private static void Set(Text? target, string value)
    {
        if (target is not null) target.text = value;
    }
}
