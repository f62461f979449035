using Vellicrust.Economy.Catalogues;
using Vellicrust.Economy.Format;
using Vellicrust.Economy.Research;
using Vellicrust.Platform;
using Vellicrust.Vacations.Trophies;

namespace Vellicrust.Economy.Recipes;

/// <summary>
/// One recipe of the bakery: its price curve, its output per level and what it needs to unlock.
/// Also home of the colour classes and the colour codes every screen writes its texts with.
/// </summary>
public sealed class RecipeData
{
    public const int CLASS_RED_RECIPES = 0;
    public const int CLASS_BLUE_RECIPES = 1;
    public const int CLASS_GREEN_RECIPES = 2;
    public const int CLASS_PINK_RECIPES = 3;

    public const string HEX_COLOR_CASH = "#A1FF55";
    public const string HEX_COLOR_TICKETS = "#00FFFF";
    public const string HEX_COLOR_BOOSTER = "#00FF00";
    public const string HEX_COLOR_GEM = "#FF00FF";
    public const string HEX_COLOR_MEDAL = "#FFAE00FF";
    public const string HEX_COLOR_RED_RECIPE = "#" + RED_RECIPE_HEX;
    public const string HEX_COLOR_BLUE_RECIPE = "#" + BLUE_RECIPE_HEX;
    public const string HEX_COLOR_GREEN_RECIPE = "#" + GREEN_RECIPE_HEX;
    public const string HEX_COLOR_PINK_RECIPE = "#" + PINK_RECIPE_HEX;

    // The class colours without "#", as the class queries hand them out.
    internal const string RED_RECIPE_HEX = "FF4545";
    internal const string BLUE_RECIPE_HEX = "45A2FF";
    internal const string GREEN_RECIPE_HEX = "25F853";
    internal const string PINK_RECIPE_HEX = "EB53FF";

    public static readonly Color COLOR_CASH = MathLibrary.HexToColor("A1FF55");
    public static readonly Color COLOR_BOOSTER = MathLibrary.HexToColor("00FF00");
    public static readonly Color COLOR_GEM = MathLibrary.HexToColor("FF00FF");

    /// <summary>Recipe 25 must be unlocked before the bakery can be sold.</summary>
    public const int MINIMUM_UNITS_TO_SOFT_RESET = 25;

    /// <summary>Reaching PERK_LEVELS[i] adds PERK_BONUS[i] to the recipe's perk multiplier.</summary>
    public static readonly IReadOnlyList<int> PERK_LEVELS = [25, 75, 200, 400, 800, 1200, 1600, 2000, 2800, 3600];
    public static readonly IReadOnlyList<int> PERK_BONUS = [1, 3, 6, 10, 20, 50, 100, 200, 500, 1000];

    public readonly int recipeID;
    public readonly string name;
    public readonly int classID;
    /// <summary>Value of the cost curve at its first step; the level-up from 1 to 2 is the second step.</summary>
    public readonly double baseCost;
    public readonly double costGrowthPow;
    public readonly double costGrowthFlat;
    public readonly double baseCoinsPerMinute;
    public readonly double coinsPerMinuteGrowthFlat;
    public readonly double baseCoinsPerTap;
    public readonly double coinsPerTapGrowthFlat;
    public readonly int recipeIDReq;
    public readonly int recipeLevelReq;
    public readonly int floorIDReq;
    public readonly double unlockCost;
    public readonly IReadOnlyList<int> souvenirIDs;

    // The catalogues whose owned levels discount and boost this recipe.
    private readonly TrophyDB trophies;
    private readonly TechDB research;

    public RecipeData(int recipeID, string name, int classID, double baseCost, double costGrowthPow,
        double costGrowthFlat, double baseCoinsPerMinute, double coinsPerMinuteGrowthFlat,
        double baseCoinsPerTap, double coinsPerTapGrowthFlat, int recipeIDReq, int recipeLevelReq,
        int floorIDReq, double unlockCost, IReadOnlyList<int> souvenirIDs, TrophyDB trophies, TechDB research)
    {
        this.trophies = trophies;
        this.research = research;
        this.recipeID = recipeID;
        this.name = name;
        this.classID = classID;
        this.baseCost = baseCost;
        this.costGrowthPow = costGrowthPow;
        this.costGrowthFlat = costGrowthFlat;
        this.baseCoinsPerMinute = baseCoinsPerMinute;
        this.coinsPerMinuteGrowthFlat = coinsPerMinuteGrowthFlat;
        this.baseCoinsPerTap = baseCoinsPerTap;
        this.coinsPerTapGrowthFlat = coinsPerTapGrowthFlat;
        this.recipeIDReq = recipeIDReq;
        this.recipeLevelReq = recipeLevelReq;
        this.floorIDReq = floorIDReq;
        this.unlockCost = unlockCost;
        this.souvenirIDs = souvenirIDs;
    }

    public static int GetMaxLevel(int refineLevel) => 100 + 100 * refineLevel;

    /// <summary>Cash price of the level-up from <paramref name="level"/> to the next.</summary>
    public double GetCost(int level, IOwnedLevels owned) => ApplyCostReductions(GetListCost(level), owned);

    /// <summary>The level-up from <paramref name="level"/> before the trophy and research discounts.</summary>
    public double GetListCost(int level) => GetCostValue(baseCost, costGrowthPow, costGrowthFlat, level + 1);

    /// <summary>Cash price of <paramref name="purchaseMultiplier"/> level-ups in a row from <paramref name="level"/>.</summary>
    public double GetCost(int level, int purchaseMultiplier, IOwnedLevels owned)
    {
        double sum = 0;
        for (int i = 0; i < purchaseMultiplier; i++)
            sum += GetCostValue(baseCost, costGrowthPow, costGrowthFlat, level + i + 1);
        // Trophy and research discounts apply once to the whole bundle, not per level.
        return ApplyCostReductions(sum, owned);
    }

    public double GetCashPerMinute(int level, IOwnedLevels owned) =>
        GetLevelValue(baseCoinsPerMinute, coinsPerMinuteGrowthFlat, level)
        * (1 + Research(TechData.TECH_TYPE_CPM_PLUS_1, owned)
             + Research(TechData.TECH_TYPE_CPM_PLUS_2, owned)
             + Research(TechData.TECH_TYPE_CPM_PLUS_3, owned)
             + research.GetAdditiveBonus(TechData.TECH_TYPE_CPM_PLUS_ALL, owned));

    public double GetCashPerTap(int level, IOwnedLevels owned) =>
        GetLevelValue(baseCoinsPerTap, coinsPerTapGrowthFlat, level)
        * (1 + Research(TechData.TECH_TYPE_TAP_PLUS_1, owned)
             + Research(TechData.TECH_TYPE_TAP_PLUS_2, owned)
             + Research(TechData.TECH_TYPE_TAP_PLUS_3, owned)
             + research.GetAdditiveBonus(TechData.TECH_TYPE_TAP_PLUS_ALL, owned));

    /// <summary>Tokens of the recipe's class for the next refine; <paramref name="refineLevel"/> is the current one.</summary>
    public double GetRefineCost(int refineLevel, IOwnedLevels owned) =>
        Math.Round((1 - trophies.GetTrophyPower(TrophyType, TrophyData.SUBTYPE_RECIPE_REFINE_COST, owned))
                   * (200 + 200 * refineLevel), MidpointRounding.ToEven);

    /// <summary>The larger of a geometric and a linear curve, rounded up: cheap early levels grow linearly, late ones geometrically.</summary>
    public static double GetCostValue(double baseValue, double growthPow, double growthFlat, double level)
    {
        double n = Math.Max(0, level - 1);
        return Math.Max(0, Math.Ceiling(Math.Max(baseValue * Math.Pow(growthPow, n), baseValue + growthFlat * n)));
    }

    public static double GetLevelValue(double baseValue, double growthFlat, double level) =>
        Math.Max(0, Math.Ceiling(baseValue + growthFlat * Math.Max(0, level - 1)));

    public static int GetPrevPerkLevel(int curLevel)
    {
        for (int i = 0; i < PERK_LEVELS.Count; i++)
            if (PERK_LEVELS[i] > curLevel)
                return i == 0 ? 0 : PERK_LEVELS[i - 1];
        return 0;
    }

    public static int GetNextPerkLevel(int curLevel)
    {
        for (int i = 0; i < PERK_LEVELS.Count; i++)
            if (PERK_LEVELS[i] > curLevel)
                return PERK_LEVELS[i];
        return 0;
    }

    public static int GetPerkMultiplier(int perkLevel)
    {
        for (int i = 0; i < PERK_LEVELS.Count; i++)
            if (PERK_LEVELS[i] == perkLevel)
                return PERK_BONUS[i];
        return 0;
    }

    public static int GetTotalPerkMultiplier(int curLevel)
    {
        int total = 0;
        for (int i = 0; i < PERK_LEVELS.Count; i++)
            if (curLevel >= PERK_LEVELS[i])
                total += PERK_BONUS[i];
        return total;
    }

    public static int GetMaxPerkLevel() => PERK_LEVELS[^1];

    /// <summary>Trophy type that addresses this recipe's class: 1 red, 2 blue, 3 green, 4 pink.</summary>
    private int TrophyType => classID is >= CLASS_RED_RECIPES and <= CLASS_PINK_RECIPES
        ? classID + 1
        : TrophyData.TYPE_BOOST_ALL_RED_RECIPES;

    /// <summary>A cash price after the trophy and research discounts on this recipe's level-ups.</summary>
    public double ApplyCostReductions(double cost, IOwnedLevels owned) =>
        Math.Round(cost
                   * (1 - trophies.GetTrophyPower(TrophyType, TrophyData.SUBTYPE_RECIPE_UPGRADE_COST, owned))
                   * (1 - Research(TechData.TECH_TYPE_DISCOUNT, owned)), MidpointRounding.ToEven);

    /// <summary>The bonus of an item of this recipe's class tree.</summary>
    private double Research(int index, IOwnedLevels owned) =>
        research.GetAdditiveBonus(TechData.GetClassTechID(index, classID), owned);
}
