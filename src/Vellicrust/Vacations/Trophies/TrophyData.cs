using Vellicrust.Economy.Format;
using Vellicrust.Economy.Media;
using Vellicrust.Economy.Recipes;

namespace Vellicrust.Vacations.Trophies;

/// <summary>One trophy: the bonus it gives at a level, its effect texts and the medal prices of levels.</summary>
public sealed class TrophyData
{
    public const int TYPE_BOOST_ALL_RECIPES = 0;
    public const int TYPE_BOOST_ALL_RED_RECIPES = 1;
    public const int TYPE_BOOST_ALL_BLUE_RECIPES = 2;
    public const int TYPE_BOOST_ALL_GREEN_RECIPES = 3;
    public const int TYPE_BOOST_ALL_PINK_RECIPES = 4;
    public const int TYPE_BOOST_RED_TOKENS = 5;
    public const int TYPE_BOOST_BLUE_TOKENS = 6;
    public const int TYPE_BOOST_GREEN_TOKENS = 7;
    public const int TYPE_BOOST_PINK_TOKENS = 8;
    public const int TYPE_BOOST_MAX_TICKETS = 9;

    public const int SUBTYPE_TAP = 0;
    public const int SUBTYPE_CPM = 1;
    public const int SUBTYPE_RECIPE_UPGRADE_COST = 2;
    public const int SUBTYPE_RED_TOKENS = 3;
    public const int SUBTYPE_BLUE_TOKENS = 4;
    public const int SUBTYPE_GREEN_TOKENS = 5;
    public const int SUBTYPE_PINK_TOKENS = 6;
    public const int SUBTYPE_MAX_TICKETS = 7;
    public const int SUBTYPE_RECIPE_REFINE_COST = 8;

    /// <summary>Gem price of recycling a trophy.</summary>
    public const int RECYCLE_COST = 25;

    /// <summary>Growth of the level prices, a single-precision 1.6 used widened (1.600000023841858).</summary>
    private const float LEVEL_COST_GROWTH = 1.6f;

    public readonly int trophyID;
    public readonly string name;
    public readonly string description;
    public readonly int type;
    public readonly int subType;
    /// <summary>Highest level; 0 means no limit.</summary>
    public readonly int maxLevel;
    public readonly double basePower;
    public readonly double powerGrowthFlat;

    public TrophyData(int trophyID, string name, string description, int type, int subType, int maxLevel,
        double basePower, double powerGrowthFlat)
    {
        this.trophyID = trophyID;
        this.name = name;
        this.description = description;
        this.type = type;
        this.subType = subType;
        this.maxLevel = maxLevel;
        this.basePower = basePower;
        this.powerGrowthFlat = powerGrowthFlat;
    }

    public static double GetLevelValue(double baseValue, double growthFlat, double level) =>
        baseValue + Math.Max(0, level - 1) * growthFlat;

    public double GetPower(int level) => GetLevelValue(basePower, powerGrowthFlat, level);

    /// <summary>The larger of a geometric and a linear curve, rounded up to a whole medal.</summary>
    public static double GetCostValue(double baseValue, double growthPow, double growthFlat, double level)
    {
        double e = Math.Max(0, level - 1);
        return Math.Max(0, Math.Ceiling(Math.Max(Math.Pow(growthPow, e) * baseValue, e * growthFlat + baseValue)));
    }

    /// <summary>Raising a trophy from level L to L + 1 costs GetCost(L + 1) medals.</summary>
    public static double GetCost(int level) =>
        level <= 0 ? 0 : GetCostValue(9, LEVEL_COST_GROWTH, 5, level + 1);

    /// <summary>Medals given back for the levels of a recycled trophy.</summary>
    public static double GetRecycleRefund(int level)
    {
        double refund = 0;
        // Level 1 refunds nothing; every further level gives back the curve's value at that level.
        for (int l = 2; l <= level; l++)
            refund = Math.Ceiling(GetCostValue(9, LEVEL_COST_GROWTH, 5, l) + refund);
        return refund;
    }

    /// <summary>
    /// Refund of the levels plus the price of a new trophy with one fewer owned, so that after
    /// recycling the next new trophy costs exactly what was given back for the slot.
    /// </summary>
    public static double GetRecycleRefund(int level, int trophyCount) =>
        GetRecycleRefund(level) + TrophyDB.GetNextTrophyCost(trophyCount - 1);

    public string GetDesc() => description;

    /// <summary>The trophy's effect line at a level.</summary>
    public string GetScope(int level)
    {
        switch (type)
        {
            case >= TYPE_BOOST_ALL_RED_RECIPES and <= TYPE_BOOST_ALL_PINK_RECIPES:
                int classID = type - TYPE_BOOST_ALL_RED_RECIPES;
                string recipes = RecipeDB.GetClassMark(classID, RecipeDB.GetClassName(classID) + " Recipes");
                return subType is SUBTYPE_RECIPE_UPGRADE_COST or SUBTYPE_RECIPE_REFINE_COST
                    ? GetNextLevelDesc(level) + " to " + recipes
                    : "Boosts " + recipes + " " + GetNextLevelDesc(level);
            case >= TYPE_BOOST_RED_TOKENS and <= TYPE_BOOST_PINK_TOKENS:
                return "Trips Yield " + GetNextLevelDesc(level);
            case TYPE_BOOST_MAX_TICKETS:
                return "Increase <sprite=1><color=" + RecipeData.HEX_COLOR_TICKETS
                       + ">Max Tickets</color> by <color=#00FF00>+" + MathLibrary.formatLongCurrency(GetPower(level))
                       + "</color>";
            default:
                return "Boosts <color=#00FFFF>All Recipes</color> " + GetNextLevelDesc(level);
        }
    }

    /// <summary>The bonus part of the effect line for a level.</summary>
    public string GetNextLevelDesc(int level)
    {
        double value = GetPower(level);
        switch (subType)
        {
            case SUBTYPE_CPM:
                return AssetManager.FONT_CASH + "<color=" + RecipeData.HEX_COLOR_CASH + ">Cash per Min</color> <color=#00FF00>+"
                       + MathLibrary.formatLongCurrency(value * 100) + "%</color>";
            case SUBTYPE_RECIPE_UPGRADE_COST:
                return "<color=#FF0000>-" + MathLibrary.formatLongCurrency(value * 100) + "% Level Up Cost</color>";
            case >= SUBTYPE_RED_TOKENS and <= SUBTYPE_PINK_TOKENS:
                int classID = subType - SUBTYPE_RED_TOKENS;
                return "<color=#00FF00>+" + MathLibrary.formatLongCurrency(value * 100) + "%</color> "
                       + RecipeDB.GetClassMark(classID, RecipeDB.GetClassName(classID) + " Recipe Tokens");
            case SUBTYPE_MAX_TICKETS:
                return "<sprite=1><color=" + RecipeData.HEX_COLOR_TICKETS + ">Max Tickets</color> <color=#00FF00>+"
                       + MathLibrary.formatLongCurrency(value) + "</color>";
            case SUBTYPE_RECIPE_REFINE_COST:
                return "<color=#FF0000>-" + MathLibrary.formatLongCurrency(value * 100) + "% Refine Cost</color>";
            default:
                return AssetManager.FONT_CASH + "<color=" + RecipeData.HEX_COLOR_CASH + ">Cash per Tap</color> <color=#00FF00>+"
                       + MathLibrary.formatLongCurrency(value * 100) + "%</color>";
        }
    }
}
