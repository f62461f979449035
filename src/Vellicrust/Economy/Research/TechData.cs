/*
 * Turns a level of a research item into a token price, a bonus number and marked-up screen text.
 * An item is immutable and holds no current level, so callers pass the level into each query.
 * GetPower and GetCost feed the item's fields to the static curve formulas, which can also be
 * called with bare numbers. GetScope mostly wraps the phrase of GetNextLevelDesc in a sentence,
 * and both choose their wording by type, so a new type needs a look at both switches.
 */
using Vellicrust.Economy.Format;
using Vellicrust.Economy.Media;
using Vellicrust.Economy.Recipes;

namespace Vellicrust.Economy.Research;

/// <summary>One research item: what its next level costs in tokens and what bonus it gives.</summary>
public sealed class TechData
{
    /// <summary>
    /// The tap types have no arm in GetNextLevelDesc; they reach its default, as does any unknown
    /// type, and read as Cash per Tap.
    /// </summary>
    public const int TECH_TYPE_TAP_PLUS_1 = 1;
    public const int TECH_TYPE_TICKETS_PLUS = 2;
    public const int TECH_TYPE_CPM_PLUS_1 = 3;
    public const int TECH_TYPE_TOKEN_PLUS_1 = 4;
    public const int TECH_TYPE_TAP_PLUS_2 = 5;
    public const int TECH_TYPE_CPM_PLUS_2 = 6;
    public const int TECH_TYPE_DISCOUNT = 7;
    public const int TECH_TYPE_TAP_PLUS_3 = 8;
    public const int TECH_TYPE_TOKEN_PLUS_2 = 9;
    public const int TECH_TYPE_REDUCE_TRIP_TIME = 10;
    public const int TECH_TYPE_TAP_PLUS_ALL = 11;
    public const int TECH_TYPE_CPM_PLUS_3 = 12;
    /// <summary>
    /// The number equals GetClassTechID(11, 1), yet the switches compare it with type, not with a
    /// research identifier.
    /// </summary>
    public const int TECH_TYPE_CPM_PLUS_ALL = 1011;
    public const int TECH_TYPE_TICKETS_PLUS_2 = 2011;
    public const int TECH_TYPE_MEDAL_PLUS = 3011;

    public readonly string name;
    public readonly int classID;
    /// <summary>
    /// Selects wording only; neither the cost nor the power formula reads it.
    /// </summary>
    public readonly int type;
    /// <summary>
    /// GetCost and GetPower answer without checking this requirement or maxLevel, so getting a
    /// price does not show that a level may be bought.
    /// </summary>
    public readonly int techReqID;
    public readonly int techReqLevel;
    public readonly double baseCost;
    /// <summary>
    /// Factor per level after the first; at 1 the geometric curve stays at baseCost and the linear
    /// one decides.
    /// </summary>
    public readonly double costGrowthPow;
    public readonly double costGrowthFlat;
    /// <summary>Highest level; 0 means unlimited.</summary>
    public readonly int maxLevel;
    /// <summary>
    /// A fraction for types shown in percent (0.25 reads as 25%), a plain count for the ticket
    /// types.
    /// </summary>
    public readonly double basePower;
    public readonly double powerGrowthFlat;

    /// <summary>
    /// Nothing is validated, and neighbouring parameters share a type, so swapped arguments still
    /// compile.
    /// </summary>
    public TechData(string name, int classID, int type, int techReqID, int techReqLevel, double baseCost,
        double costGrowthPow, double costGrowthFlat, int maxLevel, double basePower, double powerGrowthFlat)
    {
        this.name = name;
        this.classID = classID;
        this.type = type;
        this.techReqID = techReqID;
        this.techReqLevel = techReqLevel;
        this.baseCost = baseCost;
        this.costGrowthPow = costGrowthPow;
        this.costGrowthFlat = costGrowthFlat;
        this.maxLevel = maxLevel;
        this.basePower = basePower;
        this.powerGrowthFlat = powerGrowthFlat;
    }

    /// <summary>Research identifier of an index (1 … 12) in the tree of a class.</summary>
    public static int GetClassTechID(int techID, int classID) => techID + classID * 1000;

    /// <summary>Level 0 yields the level-1 value.</summary>
    public static double GetLevelValue(double baseValue, double growthFlat, double level) =>
        Math.Max(0, level - 1) * growthFlat + baseValue;

    public double GetPower(int level) => GetLevelValue(basePower, powerGrowthFlat, level);

    /// <summary>The larger of a geometric and a linear curve, rounded up to a whole token.</summary>
    public static double GetCostValue(double baseValue, double growthPow, double growthFlat, double level)
    {
        // Here level is the one being bought: GetCost(0) passes 1, n is 0 and both curves start at
        // baseValue.
        double n = Math.Max(0, level - 1);
        // With base 10, factor 1.5 and step 8, n = 3 compares 33.75 with 34 and costs 34, while n
        // = 4 compares 50.625 with 42 and costs 51. The outer Max keeps a negative result from
        // becoming a negative price.
        return Math.Max(0, Math.Ceiling(Math.Max(baseValue * Math.Pow(growthPow, n), baseValue + n * growthFlat)));
    }

    /// <summary>Tokens of the item's class to go from <paramref name="level"/> to the next.</summary>
    public double GetCost(int level) => GetCostValue(baseCost, costGrowthPow, costGrowthFlat, level + 1);

    /// <summary>The bonus of a level as the research screen's "Next Level:" line shows it.</summary>
    public string GetNextLevelDesc(int level)
    {
        // Takes the level as passed, without the + 1 of GetCost, so 0 and 1 give the same text.
        double value = GetPower(level);
        string percent = MathLibrary.formatLongCurrency(value * 100);
        // The minus signs of the discount and travel time arms are literal text, so their power is
        // expected to be positive.
        return type switch
        {
            TECH_TYPE_TICKETS_PLUS or TECH_TYPE_TICKETS_PLUS_2 =>
                "<sprite=1><color=" + RecipeData.HEX_COLOR_TICKETS + ">Max Tickets</color> <color=#00FF00>+"
                + MathLibrary.formatLongCurrency(value) + "</color>",
            TECH_TYPE_CPM_PLUS_1 or TECH_TYPE_CPM_PLUS_2 or TECH_TYPE_CPM_PLUS_3 or TECH_TYPE_CPM_PLUS_ALL =>
                AssetManager.FONT_CASH + "<color=" + RecipeData.HEX_COLOR_CASH + ">Cash per Min</color> <color=#00FF00>+"
                + percent + "%</color>",
            TECH_TYPE_TOKEN_PLUS_1 or TECH_TYPE_TOKEN_PLUS_2 =>
                "<color=#00FF00>+" + percent + "%</color> " + ClassMarked("Recipe Tokens"),
            TECH_TYPE_DISCOUNT => "<color=#FF0000>-" + percent + "% Level Up Cost</color>",
            TECH_TYPE_REDUCE_TRIP_TIME => "Reduce Travel Time <color=#FF0000>-" + percent + "%</color>",
            TECH_TYPE_MEDAL_PLUS =>
                "<color=#00FF00>+" + percent + "%</color> <sprite=5><color=" + RecipeData.HEX_COLOR_MEDAL
                + ">Medals</color>",
            _ => AssetManager.FONT_CASH + "<color=" + RecipeData.HEX_COLOR_CASH + ">Cash per Tap</color> <color=#00FF00>+"
                 + percent + "%</color>",
        };
    }

    /// <summary>What the item does at a level; screens pass the current level, so level 0 shows level 1.</summary>
    public string GetScope(int level) => type switch
    {
        TECH_TYPE_TICKETS_PLUS or TECH_TYPE_TICKETS_PLUS_2 =>
            "Increase <sprite=1><color=" + RecipeData.HEX_COLOR_TICKETS + ">Max Tickets</color> by <color=#00FF00>+"
            + MathLibrary.formatLongCurrency(GetPower(level)) + "</color>",
        TECH_TYPE_REDUCE_TRIP_TIME =>
            GetNextLevelDesc(level) + " to " + ClassMarked("Vacations"),
        TECH_TYPE_TAP_PLUS_ALL or TECH_TYPE_CPM_PLUS_ALL =>
            "Boosts " + GetNextLevelDesc(level) + " to <color=#00FFFF>all recipes</color>",
        TECH_TYPE_MEDAL_PLUS => "Selling Bakery yields " + GetNextLevelDesc(level),
        TECH_TYPE_TOKEN_PLUS_1 or TECH_TYPE_TOKEN_PLUS_2 => "Trips Yield " + GetNextLevelDesc(level),
        TECH_TYPE_DISCOUNT => GetNextLevelDesc(level) + " to " + ClassMarked("Recipes"),
        _ => "Boosts " + GetNextLevelDesc(level) + " to " + ClassMarked("Recipes"),
    };

    /// <summary>"Red Recipes", "Blue Vacations" … in the icon and colour of the item's class.</summary>
    private string ClassMarked(string what) =>
        RecipeDB.GetClassMark(classID, RecipeDB.GetClassName(classID) + " " + what);
}
