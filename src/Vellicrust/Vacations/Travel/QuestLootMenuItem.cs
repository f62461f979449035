using Vellicrust.Art;
using Vellicrust.Economy.Format;
using Vellicrust.Economy.Media;
using Vellicrust.Economy.State;
using Vellicrust.Platform;
using Vellicrust.Platform.UI;
using Vellicrust.UI.Sections;
using Vellicrust.Vacations.Souvenirs;

namespace Vellicrust.Vacations.Travel;

/// <summary>
/// One reward row of the vacation results: icon on its rarity's gradient, name, kind and amount, and the
/// tour-guide mark on the guide's extras. Rows come from a pool that outlives the screens.
/// </summary>
public sealed class QuestLootMenuItem : PooledFormItem<QuestLootMenuItem>, IRowTemplate<QuestLootMenuItem>
{
    public const int POOL_SIZE = 1;
    /// <summary>
    /// Shown on the line where a souvenir has its rarity and type, since tokens have neither.
    /// </summary>
    public const string TOKEN_KIND = "Special Resource";
    public const string GEM_KIND = "Premium Item";

    public Text? lootNameText;
    public Text? rarityText;
    public Image? lootIcon;
    public LinearGradient? lootBg;
    public Text? qtyText;
    public GameObject? tourGuideBonusHint;

    /// <summary>The shown souvenir; none for tokens and gems.</summary>
    public LootData? data;
    /// <summary>The reward this row shows: a token or gem id, or a souvenir's.</summary>
    public int lootID;

    public static QuestLootMenuItem Create() => QuestLootRowLayout.Build();

    /// <summary>
    /// Exceeds QuestLootRowLayout.ROW_HEIGHT, 236, by 24, the space between neighbouring boxes;
    /// change the two together.
    /// </summary>
    public override float GetIntervalY() => 260;

    public override float GetStartY() => -50;

    /// <summary>Shows one reward: tokens and gems by their id, anything else as a souvenir.</summary>
    public void SetLootID(int lootID, double qty, bool bTourGuide)
    {
        tourGuideBonusHint?.SetActive(bTourGuide);
        this.lootID = lootID;
        data = null;
        switch (lootID)
        {
            case LootData.TYPE_RED_TOKEN: SetRedTokens(qty); break;
            case LootData.TYPE_BLUE_TOKEN: SetBlueTokens(qty); break;
            case LootData.TYPE_GREEN_TOKEN: SetGreenTokens(qty); break;
            case LootData.TYPE_PINK_TOKEN: SetPinkTokens(qty); break;
            case LootData.TYPE_GEM: SetGems(qty); break;
            default: SetSouvenir(lootID, qty); break;
        }
    }

    public void SetRedTokens(double qty) => SetToken("iconRedRecipe", "Red Recipe Tokens", qty);

    public void SetBlueTokens(double qty) => SetToken("iconBlueRecipe", "Blue Recipe Tokens", qty);

    public void SetGreenTokens(double qty) => SetToken("iconGreenRecipe", "Green Recipe Tokens", qty);

    public void SetPinkTokens(double qty) => SetToken("iconPinkRecipe", "Pink Recipe Tokens", qty);

    /// <summary>
    /// Gems take the special gradient, whereas tokens go through SetToken and take the common one.
    /// </summary>
    public void SetGems(double qty)
    {
        SetIcon("iconGems");
        SetRarity("Gemstones", GEM_KIND, qty);
        SetBgGradient(LootData.RARITY_SPECIAL);
    }

    /// <summary>
    /// Shared by the four token colours, which differ just in picture and name.
    /// </summary>
    private void SetToken(string icon, string name, double qty)
    {
        SetIcon(icon);
        SetRarity(name, TOKEN_KIND, qty);
        SetBgGradient(LootData.RARITY_COMMON);
    }

    private void SetSouvenir(int lootID, double qty)
    {
        LootData? souvenir = MainThread.GetInstance(world).lootDB.GetLootData(lootID);
        data = souvenir;
        if (souvenir is null)
        {
            // An id outside the catalogue (a damaged save) still shows its amount rather than nothing.
            SetRarity("Souvenir", "Souvenir", qty);
            SetBgGradient(LootData.RARITY_COMMON);
            return;
        }
        if (lootIcon is not null) lootIcon.sprite = CataloguePictures.SouvenirPicture(souvenir.lootID);
        SetRarity(souvenir.name, GetKindText(souvenir.rarity, souvenir.lootType), qty);
        SetBgGradient(souvenir.rarity);
    }

    /// <summary>The kind line of a souvenir, such as "Uncommon Tool Souvenir".</summary>
    public static string GetKindText(int rarity, int lootType) =>
        LootDB.GetLootRarityName(rarity) + " " + LootDB.GetLootTypeName(lootType) + " Souvenir";

    /// <summary>
    /// The second argument is the whole kind line, such as "Premium Item" or "Rare Tool Souvenir",
    /// not a bare rarity name. The plus sign is put in front of whatever the formatter returns.
    /// </summary>
    public void SetRarity(string name, string strRarity, double qty)
    {
        if (lootNameText is not null) lootNameText.text = name;
        if (qtyText is not null) qtyText.text = "+" + MathLibrary.formatTinyCurrency(qty);
        if (rarityText is not null) rarityText.text = strRarity;
    }

    /// <summary>
    /// A rarity outside the four named ones gets the bonus colours, unlike QuestCardLook, which
    /// falls back to common. The unknown-id case avoids this by passing common explicitly.
    /// </summary>
    public void SetBgGradient(int rarity)
    {
        if (lootBg is null) return;
        (lootBg.startColor, lootBg.endColor) = rarity switch
        {
            LootData.RARITY_COMMON => (LootData.RARITY_COLOR_COMMON_START, LootData.RARITY_COLOR_COMMON_END),
            LootData.RARITY_UNCOMMON => (LootData.RARITY_COLOR_UNCOMMON_START, LootData.RARITY_COLOR_UNCOMMON_END),
            LootData.RARITY_RARE => (LootData.RARITY_COLOR_RARE_START, LootData.RARITY_COLOR_RARE_END),
            LootData.RARITY_SPECIAL => (LootData.RARITY_COLOR_SPECIAL_START, LootData.RARITY_COLOR_SPECIAL_END),
            _ => (LootData.RARITY_COLOR_BONUS_START, LootData.RARITY_COLOR_BONUS_END),
        };
    }

    /// <summary>
    /// Looks the picture up by name; souvenirs bypass this and take their icon from LootDB by
    /// rarity and type.
    /// </summary>
    private void SetIcon(string picture)
    {
        if (lootIcon is not null) lootIcon.sprite = ArtSprites.Of(picture);
    }
}
