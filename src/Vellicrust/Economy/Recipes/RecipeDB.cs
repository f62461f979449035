/*
 * Builds the bakery's recipe catalogue once, in the constructor, and answers lookups from it. Each
 * table row goes through Add, which derives the floor and souvenir identifiers and wraps the
 * numbers in a RecipeData; the price and output formulas live in that record, not here. The trophy
 * and research catalogues are handed to every record, so they must be stored before the first row
 * is added. Get relies on recipe 1 being present, since it is the fallback for an unknown
 * identifier. The static methods need no instance: they turn a colour class into text, and
 * GetClassMark joins the icon and the colour of the others.
 */
using Vellicrust.Economy.Research;
using Vellicrust.Vacations.Trophies;

namespace Vellicrust.Economy.Recipes;

/// <summary>The bakery's 75 recipes, five per tower floor, and how each colour class is presented.</summary>
public sealed class RecipeDB
{
    /// <summary>
    /// Must be kept equal to the last row of the table by hand. In this class it only sizes the
    /// dictionary, which would grow past it without complaint, and Get tests for the key rather
    /// than for this limit.
    /// </summary>
    public const int MAX_RECIPE_ID = 75;

    /// <summary>
    /// Short names that keep the class column of the table narrow. The values behind them matter
    /// beyond colour: RecipeData adds 1 to the class to find its trophy type, and TechDB uses it as
    /// the column of its item names and to form research identifiers, so a row's class also decides
    /// which discounts and boosts reach the recipe.
    /// </summary>
    private const int RED = RecipeData.CLASS_RED_RECIPES;
    private const int BLUE = RecipeData.CLASS_BLUE_RECIPES;
    private const int GREEN = RecipeData.CLASS_GREEN_RECIPES;
    private const int PINK = RecipeData.CLASS_PINK_RECIPES;

    /// <summary>
    /// Filled by Add during construction and only read afterwards. DATABASE is a read-only view of
    /// this same object, not a copy.
    /// </summary>
    private readonly Dictionary<int, RecipeData> database = new(MAX_RECIPE_ID);

    /// <summary>Recipe identifier → record.</summary>
    public readonly IReadOnlyDictionary<int, RecipeData> DATABASE;

    /// <summary>
    /// Held only to be passed on to the records. The player's owned levels arrive with each price
    /// or output call instead, so a newly bought trophy or research level counts at once without
    /// rebuilding the catalogue.
    /// </summary>
    private readonly TrophyDB trophies;
    private readonly TechDB research;

    /// <summary>The recipes, discounted and boosted by the owned levels of these trophies and research items.</summary>
    public RecipeDB(TrophyDB trophies, TechDB research)
    {
        // Both assignments have to precede the table: Add reads these fields for each row, and a
        // record keeps the references it was given.
        this.trophies = trophies;
        this.research = research;
        // Assigned while still empty; the rows added below show through it because both names
        // refer to one dictionary.
        DATABASE = database;
        // The growth factors are single-precision numbers on purpose: prices are computed with
        // their widened values (1.05f is 1.0499999523162842), and the rounding of late levels shows it.
        #pragma warning disable format
        //  id  name                     class  needs  lv   unlock      base  growth       step  cash/min  min step  cash/tap
        Add( 1, "Salted Pretzel",        RED,    0,  0,       100,        50, 1.05f,        15,       6,       6,       1);
        // Reading a row: "needs" and "lv" name the recipe and the level it must have, here recipe
        // 1 at level 10, and 0 stands for no requirement. From here on each row needs the
        // identifier just before it, so a row inserted in the middle shifts the whole chain.
        // "base" and "step" start the price curve: the level-up from 1 to 2 lists at the larger of
        // 100 × 1.05 and 100 + 25, which is 125.
        Add( 2, "Raisin Pretzel",        GREEN,  1, 10,      1000,       100, 1.05f,        25,      12,       6,       2);
        Add( 3, "Choco Pretzel",         PINK,   2, 15,    10_000,       250, 1.06f,        50,      18,       9,       3);
        Add( 4, "Frosted Pretzel",       BLUE,   3, 20,   100_000,       500, 1.08f,       100,      24,      12,       4);
        Add( 5, "Bacon Pretzel",         RED,    4, 25,   200_000,      1000, 1.09f,       200,      30,      15,       5);
        // First row of floor 2; after recipe 1, a floor's opening recipe asks only level 1 of the
        // one before. It also shows the two price curves crossing: from level 17 the linear one
        // still wins with 2000 + 400 × 17 = 8800, while from level 18 the geometric one gives 9435
        // against 9200.
        Add( 6, "Chocolate Cookies",     GREEN,  5,  1,   300_000,      2000, 1.09f,       400,      42,      21,       7);
        Add( 7, "Oatmeal Cookies",       PINK,   6, 15,   400_000,      5000, 1.10f,      1000,      60,      30,      10);
        Add( 8, "Rainbow Cookies",       BLUE,   7, 20,   500_000,    15_000, 1.11f,      3000,      78,      39,      13);
        Add( 9, "Cookie Sandwich",       RED,    8, 25,   600_000,    30_000, 1.12f,      6000,      96,      48,      16);
        Add(10, "Caramel Cookies",       GREEN,  9, 30,   750_000,    90_000, 1.10f,    18_000,     114,      57,      19);
        Add(11, "Baguette",              PINK,  10,  1, 1_000_000,   100_000, 1.09f,    20_000,     150,      75,      25);
        Add(12, "Wheat Bread",           RED,   11, 15, 1_200_000,   125_000, 1.10f,    25_000,     180,      90,      30);
        Add(13, "Rye Bread",             BLUE,  12, 20, 1_400_000,   150_000, 1.11f,    30_000,     210,     105,      35);
        Add(14, "Bagels",                GREEN, 13, 30, 1_700_000,   175_000, 1.12f,    35_000,     240,     120,      40);
        Add(15, "Sourdough",             PINK,  14, 35, 2_000_000,   200_000, 1.10f,    40_000,     300,     150,      50);
        Add(16, "Grape Jelly",           BLUE,  15,  1, 2_500_000,   250_000, 1.09f,    50_000,     360,     180,      60);
        Add(17, "Peppermint Jelly",      GREEN, 16, 15, 3_000_000,   300_000, 1.10f,    60_000,     420,     210,      70);
        Add(18, "Lemon Jelly",           PINK,  17, 20, 3_500_000,   375_000, 1.11f,    75_000,     420,     240,      80);
        Add(19, "Cherry Jelly",          RED,   18, 35, 4_200_000,   500_000, 1.12f,   100_000,     570,     285,      95);
        Add(20, "Bubble Gum Jelly",      BLUE,  19, 50, 5_000_000,   600_000, 1.10f,   120_000,     660,     330,     110);
        Add(21, "Croissants",            RED,   20,  1, 6_000_000,   750_000, 1.09f,   150_000,     720,     360,     120);
        Add(22, "Espresso Cup",          GREEN, 21, 15, 7_500_000,   850_000, 1.10f,   170_000,     900,     450,     150);
        Add(23, "Fruit Cup",             BLUE,  22, 30, 9_000_000, 1_000_000, 1.11f,   200_000,    1080,     540,     180);
        Add(24, "Egg Sandwich",          PINK,  23, 45,       1e7, 1_250_000, 1.12f,   250_000,    1260,     630,     210);
        // Its identifier equals RecipeData.MINIMUM_UNITS_TO_SOFT_RESET, so moving this recipe
        // within the table changes which one that constant points at.
        Add(25, "French Toast",          RED,   24, 60,       2e7, 3_000_000, 1.10f,   600_000,    1500,     750,     250);
        Add(26, "Chocolate Donut",       GREEN, 25,  1, 6_000_000, 5_500_000, 1.09f, 1_100_000,    1740,     870,     290);
        Add(27, "Jelly Donut",           RED,   26, 15, 9_000_000, 7_000_000, 1.10f, 1_400_000,    2040,    1020,     340);
        Add(28, "Strawberry Donut",      PINK,  27, 30,       2e7,     1.5e7, 1.12f, 3_000_000,    2400,    1200,     400);
        Add(29, "Grape Jam Donut",       BLUE,  28, 45,       1e8,     2.5e7, 1.13f, 5_000_000,    2640,    1320,     440);
        Add(30, "Pistachio Donut",       GREEN, 29, 60,     1.2e8,       5e7, 1.12f,       1e7,    3000,    1500,     500);
        Add(31, "Orange Cupcakes",       PINK,  30,  1,     2.1e8,     7.5e7, 1.12f,     1.5e7,    3300,    1650,     550);
        Add(32, "Velvet Cupcakes",       RED,   31, 15,       5e8,     1.1e8, 1.10f,     2.2e7,    3720,    1860,     620);
        Add(33, "Blueberry Cupcakes",    BLUE,  32, 15,     1.2e9,       3e8, 1.12f,       6e7,    4080,    2040,     680);
        Add(34, "Emerald Cupcakes",      GREEN, 33, 25,    1.6e10,       4e9, 1.13f,       8e8,    4500,    2250,     750);
        Add(35, "Party Cupcakes",        PINK,  34, 35,      8e10,      2e10, 1.12f,       4e9,    4800,    2400,     800);
        Add(36, "Artic Breeze Cone",     BLUE,  35,  1,      4e11,      1e11, 1.09f,      2e10,    5280,    2640,     880);
        Add(37, "Green Apple Popsicle",  GREEN, 36, 10,      2e12,      5e11, 1.10f,      1e11,    5760,    2880,     960);
        Add(38, "Very Berry Blaster",    PINK,  37, 25,      1e13,    2.5e12, 1.11f,      5e11,    6300,    3150,    1050);
        Add(39, "Watermelon Chiller",    RED,   38, 40,      5e13,   1.25e13, 1.12f,    2.5e12,    7200,    3600,    1200);
        Add(40, "Himalayan Wonderpop",   BLUE,  39, 60,    2.4e14,   6.25e13, 1.10f,   1.25e13,    9000,    4500,    1500);
        Add(41, "Custard Tart",          GREEN, 40,  1,    1.2e15,      3e14, 1.09f,   6.25e13,  10_800,    5400,    1800);
        Add(42, "Chocolate Tart",        RED,   41, 15,      6e15,    1.5e15, 1.10f,      3e14,  12_600,    6300,    2100);
        Add(43, "Fruit Tart",            BLUE,  42, 30,      3e16,    7.5e15, 1.11f,    1.5e15,  15_000,    7500,    2500);
        // From this row on the base costs lie above 2^53, about 9.007e15, where a double can hold
        // whole numbers only. The rounding up in GetCostValue and the rounding after discounts
        // therefore no longer change these prices, and neighbouring whole numbers can share one
        // value.
        Add(44, "Orange Tart",           PINK,  43, 45,    1.4e17,    3.5e16, 1.12f,    7.5e15,  18_000,    9000,    3000);
        Add(45, "Pecan Tart",            GREEN, 44, 70,      1e18,   2.25e17, 1.10f,    4.5e16,  21_000,  10_500,    3500);
        Add(46, "Mango Smoothie",        BLUE,  45,  1,      5e18,   1.25e18, 1.09f,    2.5e17,  24_000,  12_000,    4000);
        Add(47, "Apple Smoothie",        RED,   46, 15,      2e19,      5e18, 1.10f,   1.25e18,  27_600,  13_800,    4600);
        Add(48, "Cherry Smoothie",       PINK,  47, 25,      1e20,    2.5e19, 1.11f,      5e18,  30_000,  15_000,    5000);
        Add(49, "Peppermint Smoothie",   GREEN, 48, 35,    2.5e20,   1.25e20, 1.12f,    2.5e19,  33_600,  16_800,    5600);
        Add(50, "Blueberry Smoothie",    BLUE,  49, 40,      2e21,      5e20, 1.10f,   1.25e20,  37_200,  18_600,    6200);
        Add(51, "Brownies",              RED,   50,  1,    1.2e22,      3e21, 1.09f,      6e20,  39_000,  19_500,    6500);
        Add(52, "Fudgy Brownie",         PINK,  51, 15,      6e22,    1.5e22, 1.10f,      3e21,  43_200,  21_600,    7200);
        Add(53, "Criss-Cross Brownie",   BLUE,  52, 20,      3e23,    7.5e22, 1.11f,    1.5e22,  45_600,  22_800,    7600);
        Add(54, "Striped Brownie",       GREEN, 53, 30,      1e24,    2.5e23, 1.12f,    6.5e22,  41_000,  25_500,    8500);
        Add(55, "Marbled Brownie",       RED,   54, 45,    2.5e24,    6.5e23, 1.10f,    1.5e23,  55_200,  27_600,    9200);
        Add(56, "Key Lime Cheesecake",   PINK,  55,  1,      9e24,      3e24, 1.09f,      6e23,  60_000,  30_000,  10_000);
        Add(57, "Banana Cheesecake",     BLUE,  56, 15,      4e25,      1e25, 1.10f,    2.4e24,  66_000,  33_000,  11_000);
        Add(58, "Kiwi Cheesecake",       GREEN, 57, 30,    1.1e26,    5.5e25, 1.11f,    1.1e25,  72_000,  36_000,  12_000);
        Add(59, "Cherry Cheesecake",     RED,   58, 50,    2.2e26,    1.1e26, 1.12f,    2.2e25,  78_000,  39_000,  13_000);
        Add(60, "Blackberry Cheesecake", PINK,  59, 70,      8e26,    2.1e26, 1.10f,    4.4e25,  84_000,  42_000,  14_000);
        Add(61, "Pumpkin Pie",           GREEN, 60,  1,    1.5e27,    3.2e26, 1.09f,    8.8e25,  90_000,  45_000,  15_000);
        Add(62, "Apple Pie",             RED,   61, 15,   4.75e27,   1.25e27, 1.10f,    2.5e26, 102_000,  51_000,  17_000);
        Add(63, "Grape pie",             BLUE,  62, 25,      7e27,    3.5e27, 1.10f,    7.5e26, 114_000,  57_000,  19_000);
        Add(64, "Cherry Pie",            PINK,  63, 30,    4.5e28,    1.1e28, 1.09f,    2.1e27, 126_000,  63_000,  21_000);
        Add(65, "Mango Pie",             GREEN, 64, 40,      6e28,      3e28, 1.09f,      6e27, 150_000,  75_000,  25_000);
        Add(66, "Blueberry Gelato",      BLUE,  65,  1,    2.4e29,      6e28, 1.09f,    1.2e28, 180_000,  90_000,  30_000);
        Add(67, "Coffee Gelato",         RED,   66, 20,      3e29,      1e29, 1.09f,    2.4e28, 230_000, 115_000,  35_000);
        Add(68, "Lemon Gelato",          GREEN, 67, 40,      6e29,      3e29, 1.09f,      6e28, 240_000, 120_000,  40_000);
        Add(69, "Strawberry Gelato",     PINK,  68, 60,    7.2e29,    3.6e29, 1.09f,      9e28, 300_000, 150_000,  50_000);
        // Level 80 is the highest requirement in the table. It stays under the 100 that
        // RecipeData.GetMaxLevel gives for refine level 0, so no row asks for a refined
        // predecessor.
        Add(70, "Matcha Gelato",         BLUE,  69, 80,    7.2e29,    3.6e29, 1.09f,    1.8e29, 360_000, 180_000,  60_000);
        Add(71, "Yellow Party Cake",     RED,   70,  1,    1.5e30,    7.2e29, 1.09f,    3.6e29, 420_000, 210_000,  70_000);
        Add(72, "Sky Blue Cake",         BLUE,  71, 15,      3e30,    1.5e30, 1.09f,      7e29, 480_000, 240_000,  80_000);
        Add(73, "All Natural Cake",      GREEN, 72, 30,      6e30,      3e30, 1.09f,    1.5e30, 540_000, 270_000,  90_000);
        Add(74, "Pink Birthday Cake",    PINK,  73, 45,    1.2e31,      6e30, 1.09f,      3e30, 600_000, 300_000, 100_000);
        // The step is half the base here, not a fifth as in many earlier rows, so the linear curve
        // leads for longer: the geometric one takes over at the level-up from 34, where 1.09 to
        // the 34th is about 18.7 against 1 + 0.5 × 34 = 18.
        Add(75, "Mega Chocolate Cake",   RED,   74, 60,    2.4e31,    1.2e31, 1.09f,      6e30, 900_000, 450_000, 150_000);
        #pragma warning restore format
    }

    /// <summary>The record of a recipe; an identifier outside 1 … 75 yields recipe 1.</summary>
    public RecipeData Get(int recipeID) =>
        database.TryGetValue(recipeID, out RecipeData? data) ? data : database[1];

    /// <summary>Inline icon tag of a colour class; anything but blue, green or pink is red.</summary>
    public static string GetClassFont(int classID) => classID switch
    {
        RecipeData.CLASS_BLUE_RECIPES => "<sprite=11>",
        RecipeData.CLASS_GREEN_RECIPES => "<sprite=10>",
        RecipeData.CLASS_PINK_RECIPES => "<sprite=12>",
        _ => "<sprite=9>",
    };

    /// <summary>Hex colour of a colour class, without the leading "#"; anything but blue, green or pink is red.</summary>
    public static string GetClassColor(int classID) => classID switch
    {
        RecipeData.CLASS_BLUE_RECIPES => RecipeData.BLUE_RECIPE_HEX,
        RecipeData.CLASS_GREEN_RECIPES => RecipeData.GREEN_RECIPE_HEX,
        RecipeData.CLASS_PINK_RECIPES => RecipeData.PINK_RECIPE_HEX,
        _ => RecipeData.RED_RECIPE_HEX,
    };

    /// <summary>The class's colour word as the texts write it: "Red", "Blue", "Green" or "Pink".</summary>
    public static string GetClassName(int classID) => classID switch
    {
        RecipeData.CLASS_BLUE_RECIPES => "Blue",
        RecipeData.CLASS_GREEN_RECIPES => "Green",
        RecipeData.CLASS_PINK_RECIPES => "Pink",
        _ => "Red",
    };

    /// <summary>Words marked with a class: its icon, then the words in its colour.</summary>
    public static string GetClassMark(int classID, string words) =>
        GetClassFont(classID) + "<color=#" + GetClassColor(classID) + ">" + words + "</color>";

    /// <summary>
    /// Turns one table row into a record. A repeated identifier makes Dictionary.Add throw, so a
    /// duplicated row fails the constructor instead of replacing a recipe. The growth factor is a
    /// float parameter, which keeps the single-precision value until it widens to double in the
    /// record; a literal without the "f" does not compile.
    /// </summary>
    private void Add(int id, string name, int classID, int recipeIDReq, int recipeLevelReq, double unlockCost,
        double baseCost, float costGrowthPow, double costGrowthFlat, double coinsPerMinute,
        double coinsPerMinuteGrowthFlat, double coinsPerTap)
    {
        // The tap value is passed twice, as base and as growth per level, so tap output before
        // bonuses is the value times the level: recipe 2 at level 3 gives 2 + 2 × 2 = 6. The floor
        // uses integer division: 1 to 5 give 1, 6 gives 10 / 5 = 2, and 75 gives 79 / 5 = 15.
        // Souvenir identifiers step by ten per recipe and so never collide: recipe 1 has 11 and
        // 12, recipe 75 has 751 and 752.
        database.Add(id, new RecipeData(id, name, classID, baseCost, costGrowthPow, costGrowthFlat,
            coinsPerMinute, coinsPerMinuteGrowthFlat, coinsPerTap, coinsPerTap, recipeIDReq, recipeLevelReq,
            floorIDReq: (id + 4) / 5, unlockCost, souvenirIDs: [10 * id + 1, 10 * id + 2], trophies, research));
    }
}
