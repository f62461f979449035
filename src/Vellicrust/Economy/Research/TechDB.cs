using Vellicrust.Economy.Catalogues;
using Vellicrust.Economy.Recipes;

namespace Vellicrust.Economy.Research;

/// <summary>
/// The four research trees, one per recipe class, twelve items each. A research identifier is
/// index + 1000 × class: red 1–12, blue 1001–1012, green 2001–2012, pink 3001–3012.
/// </summary>
public sealed class TechDB
{
    private const int RED = RecipeData.CLASS_RED_RECIPES;
    private const int BLUE = RecipeData.CLASS_BLUE_RECIPES;
    private const int GREEN = RecipeData.CLASS_GREEN_RECIPES;
    private const int PINK = RecipeData.CLASS_PINK_RECIPES;

    /// <summary>Item names by index (rows, 1 … 12) and tree (columns: red, blue, green, pink).</summary>
    private static readonly string[,] NAMES =
    {
        { "Cookie Cutter",           "Ice Cream Maker",        "Measuring Cups",         "Pastry Blender" },
        { "Red Passport",            "Blue Passport",          "Green Passport",         "Pink Passport" },
        { "Sugar Crystals",          "Powder Frosting",        "Whipped Cream",          "Royal Icing" },
        { "Grand Americas Brochure", "East Oriental Brochure", "European Tour Brochure", "Wild African Brochure" },
        { "Convection Oven",         "Ice Machine",            "Food Processor",         "Commercial Fridge" },
        { "Home on the Range",       "Tokyo Apartment",        "Chateau In Paris",       "Villa In Moscow" },
        { "Spicy Sugar Fairy",       "Mellow Sugar Fairy",     "Minty Sugar Fairy",      "Party Sugar Fairy" },
        { "Red Cookbook",            "Blue Cookbook",          "Green Cookbook",         "Pink Cookbook" },
        { "World Almanac",           "Hitchhiker's Guide",     "Global Wifi",            "Travel Blog" },
        { "Red Trip Adviser",        "Blue Trip Adviser",      "Green Trip Adviser",     "Pink Trip Adviser" },
        { "Grandmaster's Oven",      "Franchise Manual",       "Universal Passport",     "Worldwide Fame" },
        { "Crimson Cookbook",        "Crystal Cookbook",       "Verdant Cookbook",       "Fuschia Cookbook" },
    };

    private readonly Dictionary<int, TechData> database = new(48);

    /// <summary>Research identifier → record.</summary>
    public readonly IReadOnlyDictionary<int, TechData> DATABASE;

    public TechDB()
    {
        DATABASE = database;
        // Every tree shares an index's numbers, except index 11. The requirement is an index of the
        // same tree. The discount fairies (index 7) use the single-precision 0.05 on purpose:
        // discounted prices are rounded with 0.05000000074505806.
        #pragma warning disable format
        //        index  type                             needs lv     base  pow     flat max  power  per lv
        Tree(      1, TechData.TECH_TYPE_TAP_PLUS_1,       0,  0,       5, 1.20,      3,  0,   0.1,   0.1);
        Tree(      2, TechData.TECH_TYPE_TICKETS_PLUS,     1,  1,      25, 1.15,      5,  0,     1,     1);
        Tree(      3, TechData.TECH_TYPE_CPM_PLUS_1,       2,  5,     100, 1.20,     25,  0,   0.1,   0.1);
        Tree(      4, TechData.TECH_TYPE_TOKEN_PLUS_1,     1, 10,      50, 1.20,     25,  0,  0.25,  0.05);
        Tree(      5, TechData.TECH_TYPE_TAP_PLUS_2,       4,  1,    2000, 1.15,   1000,  0,     1,   0.5);
        Tree(      6, TechData.TECH_TYPE_CPM_PLUS_2,       5,  5,    5000, 1.15,   2000,  0,     1,   0.5);
        Tree(      7, TechData.TECH_TYPE_DISCOUNT,         5, 10,    2500, 1.20,   1000, 15, 0.05f, 0.05f);
        Tree(      8, TechData.TECH_TYPE_TAP_PLUS_3,       4, 10,  10_000, 1.15,   2500,  0,     5,     1);
        Tree(      9, TechData.TECH_TYPE_TOKEN_PLUS_2,     8,  1,  15_000, 1.20,   5000,  0,     5,     1);
        Tree(      10, TechData.TECH_TYPE_REDUCE_TRIP_TIME, 9,  1,  30_000, 1.20, 12_500,  5,   0.1,  0.05);
        // Index 11 is a different item in each tree; its type is its identifier.
        Add(RED,   11, TechData.TECH_TYPE_TAP_PLUS_ALL,     8,  5,  50_000, 1.20, 15_000,  0,    10,   2.5);
        Add(BLUE,  11, TechData.TECH_TYPE_CPM_PLUS_ALL,     8,  5,  50_000, 1.20, 15_000,  0,     1,   0.5);
        Add(GREEN, 11, TechData.TECH_TYPE_TICKETS_PLUS_2,   8,  5,  50_000, 1.20, 15_000,  0,    20,     5);
        Add(PINK,  11, TechData.TECH_TYPE_MEDAL_PLUS,       8,  5,  50_000, 1.20, 15_000,  0,   0.3,    15); // fifteen, not 0.15
        Tree(      12, TechData.TECH_TYPE_CPM_PLUS_3,       9,  1, 100_000, 1.12, 25_000,  0,    20,     5);
        #pragma warning restore format
    }

    /// <summary>The record of a research identifier, or null when the catalogue has none.</summary>
    public TechData? GetTechData(int techID) => database.GetValueOrDefault(techID);

    /// <summary>The research bonus the player holds for an identifier, as a fraction; 0 when never researched.</summary>
    public double GetAdditiveBonus(int techID, IOwnedLevels owned)
    {
        int level = owned.GetTechLevel(techID);
        if (level <= 0)
            return 0;
        TechData? data = GetTechData(techID);
        return data?.GetPower(level) ?? 0;
    }

    /// <summary>Adds an index to all four trees, in the order red, blue, green, pink.</summary>
    private void Tree(int index, int type, int reqIndex, int reqLevel, double baseCost, double costGrowthPow,
        double costGrowthFlat, int maxLevel, double basePower, double powerGrowthFlat)
    {
        for (int classID = RED; classID <= PINK; classID++)
            Add(classID, index, type, reqIndex, reqLevel, baseCost, costGrowthPow, costGrowthFlat, maxLevel,
                basePower, powerGrowthFlat);
    }

    private void Add(int classID, int index, int type, int reqIndex, int reqLevel, double baseCost,
        double costGrowthPow, double costGrowthFlat, int maxLevel, double basePower, double powerGrowthFlat)
    {
        int techReqID = reqIndex == 0 ? 0 : TechData.GetClassTechID(reqIndex, classID);
        database.Add(TechData.GetClassTechID(index, classID),
            new TechData(NAMES[index - 1, classID], classID, type, techReqID, reqLevel, baseCost, costGrowthPow,
                costGrowthFlat, maxLevel, basePower, powerGrowthFlat));
    }
}
