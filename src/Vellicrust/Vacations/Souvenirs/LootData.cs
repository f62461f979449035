using Vellicrust.Economy.Format;
using Vellicrust.Platform;

namespace Vellicrust.Vacations.Souvenirs;

/// <summary>One souvenir: every copy held raises its recipe's cash per minute or per tap.</summary>
public sealed class LootData
{
    public const int RARITY_COMMON = 0;
    public const int RARITY_UNCOMMON = 1;
    public const int RARITY_RARE = 2;
    public const int RARITY_SPECIAL = 3;
    /// <summary>Only a colour: it labels the bonus rewards of a trip, never a souvenir.</summary>
    public const int RARITY_BONUS = 4;

    public const int POWER_TAP = 0;
    public const int POWER_IDLE = 1;

    // There is no kind 2.
    public const int TYPE_BOOK = 0;
    public const int TYPE_FOOD = 1;
    public const int TYPE_TOY = 3;
    public const int TYPE_TRINKET = 4;
    public const int TYPE_TOOL = 5;

    // Reward ids of a trip that are not souvenirs.
    public const int TYPE_RED_TOKEN = 10001;
    public const int TYPE_BLUE_TOKEN = 10002;
    public const int TYPE_GREEN_TOKEN = 10003;
    public const int TYPE_PINK_TOKEN = 10004;
    public const int TYPE_GEM = 10005;

    public const string RARITY_HEX_COLOR_COMMON = "9D9D9D";
    public const string RARITY_HEX_COLOR_UNCOMMON = "00FFFF";
    public const string RARITY_HEX_COLOR_RARE = "EBBD07";
    public const string RARITY_HEX_COLOR_SPECIAL = "FD4AFF";
    public const string RARITY_HEX_COLOR_BONUS = "00F816";

    // Gradient behind a reward or souvenir icon, start to end.
    public static readonly Color RARITY_COLOR_COMMON_START = MathLibrary.HexToColor("575757");
    public static readonly Color RARITY_COLOR_COMMON_END = MathLibrary.HexToColor("1D1D1D");
    public static readonly Color RARITY_COLOR_UNCOMMON_START = MathLibrary.HexToColor("004842");
    public static readonly Color RARITY_COLOR_UNCOMMON_END = MathLibrary.HexToColor("00FAF0");
    public static readonly Color RARITY_COLOR_RARE_START = MathLibrary.HexToColor("FD5500");
    public static readonly Color RARITY_COLOR_RARE_END = MathLibrary.HexToColor("FDF900");
    public static readonly Color RARITY_COLOR_SPECIAL_START = MathLibrary.HexToColor("6000AB");
    public static readonly Color RARITY_COLOR_SPECIAL_END = MathLibrary.HexToColor("FF00EB");
    public static readonly Color RARITY_COLOR_BONUS_START = MathLibrary.HexToColor("0C4100");
    public static readonly Color RARITY_COLOR_BONUS_END = MathLibrary.HexToColor("08B517");

    public readonly int lootID;
    public readonly string name;
    public readonly int rarity;
    public readonly int lootType;
    public readonly int lootPower;
    public readonly double baseBonus;
    public readonly int recipeID;
    public readonly int questID;
    public readonly IReadOnlyList<int> questIDAlts;

    public LootData(int lootID, string name, int rarity, int lootType, int lootPower, double baseBonus,
        int recipeID, int questID, IReadOnlyList<int> questIDAlts)
    {
        this.lootID = lootID;
        this.name = name;
        this.rarity = rarity;
        this.lootType = lootType;
        this.lootPower = lootPower;
        this.baseBonus = baseBonus;
        this.recipeID = recipeID;
        this.questID = questID;
        this.questIDAlts = questIDAlts;
    }

    /// <summary>Fraction added to the recipe's multiplier by <paramref name="qty"/> copies.</summary>
    public double GetBonus(int qty) => baseBonus * qty;
}
