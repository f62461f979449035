/*
 * Checks the recipe catalogue that GameCatalogues builds: sampled rows, the layout that runs
 * through all ids, and the static helpers that turn a class into an icon, a colour or marked-up
 * text. The tests reach recipes in two ways, which differ on a bad id: Get falls back to recipe 1,
 * while DATABASE is the raw dictionary used to walk ids 1 to MAX_RECIPE_ID. xUnit builds a new
 * instance per test case, so the catalogue is rebuilt and the main thread recreated before every
 * row.
 */
using Vellicrust.Economy.Catalogues;
using Vellicrust.Economy.Recipes;
using Vellicrust.Economy.State;
using Vellicrust.Testing;

namespace Vellicrust.Tests.Recipes;

public class RecipeDBTests
{
    /// <summary>
    /// Field initialisers run before the constructor body, so the catalogue is built before this
    /// instance creates its MainThread.
    /// </summary>
    private readonly RecipeDB db = new GameCatalogues().recipes;

    public RecipeDBTests() => MainThread.CreateForTests();

    /// <summary>
    /// The cash step has its own column because it can't be derived from the base rate: recipe 1
    /// has 6 and 6, recipe 2 has 12 and 6. The tap value has one column since the first level and
    /// the step are equal.
    /// </summary>
    [Theory]
    #pragma warning disable format
    //          id  name                    class  req lv  unlock   base     growth flat     cpm      cpm step tap
    [InlineData( 1, "Salted Pretzel",        0,  0,  0, 100,     50,      1.05f, 15,      6,       6,       1)]
    [InlineData( 2, "Raisin Pretzel",        2,  1, 10, 1000,    100,     1.05f, 25,      12,      6,       2)]
    [InlineData( 4, "Frosted Pretzel",       1,  3, 20, 1e5,     500,     1.08f, 100,     24,      12,      4)]
    [InlineData( 7, "Oatmeal Cookies",       3,  6, 15, 4e5,     5000,    1.10f, 1000,    60,      30,      10)]
    [InlineData(18, "Lemon Jelly",           3, 17, 20, 3.5e6,   375_000, 1.11f, 75_000,  420,     240,     80)]
    [InlineData(24, "Egg Sandwich",          3, 23, 45, 1e7,     1.25e6,  1.12f, 2.5e5,   1260,    630,     210)]
    [InlineData(26, "Chocolate Donut",       2, 25,  1, 6e6,     5.5e6,   1.09f, 1.1e6,   1740,    870,     290)]
    [InlineData(29, "Grape Jam Donut",       1, 28, 45, 1e8,     2.5e7,   1.13f, 5e6,     2640,    1320,    440)]
    [InlineData(36, "Artic Breeze Cone",     1, 35,  1, 4e11,    1e11,    1.09f, 2e10,    5280,    2640,    880)]
    [InlineData(45, "Pecan Tart",            2, 44, 70, 1e18,    2.25e17, 1.10f, 4.5e16,  21_000,  10_500,  3500)]
    [InlineData(54, "Striped Brownie",       2, 53, 30, 1e24,    2.5e23,  1.12f, 6.5e22,  41_000,  25_500,  8500)]
    [InlineData(63, "Grape pie",             1, 62, 25, 7e27,    3.5e27,  1.10f, 7.5e26,  114_000, 57_000,  19_000)]
    [InlineData(67, "Coffee Gelato",         0, 66, 20, 3e29,    1e29,    1.09f, 2.4e28,  230_000, 115_000, 35_000)]
    [InlineData(70, "Matcha Gelato",         1, 69, 80, 7.2e29,  3.6e29,  1.09f, 1.8e29,  360_000, 180_000, 60_000)]
    [InlineData(75, "Mega Chocolate Cake",   0, 74, 60, 2.4e31,  1.2e31,  1.09f, 6e30,    900_000, 450_000, 150_000)]
    #pragma warning restore format
    public void RowsMatchTheCatalogue(int id, string name, int classID, int reqID, int reqLevel, double unlockCost,
        double baseCost, float growthPow, double growthFlat, double cpm, double cpmStep, double tap)
    {
        RecipeData r = db.Get(id);
        Assert.Equal((id, name, classID, reqID, reqLevel), (r.recipeID, r.name, r.classID, r.recipeIDReq, r.recipeLevelReq));
        // growthPow arrives as a float and is widened here, so 1.05f becomes 1.0499999523162842.
        // The catalogue holds that same widened value; comparing with the double 1.05 would fail.
        Assert.Equal((unlockCost, baseCost, (double)growthPow, growthFlat),
            (r.unlockCost, r.baseCost, r.costGrowthPow, r.costGrowthFlat));
        Assert.Equal((cpm, cpmStep, tap, tap),
            (r.baseCoinsPerMinute, r.coinsPerMinuteGrowthFlat, r.baseCoinsPerTap, r.coinsPerTapGrowthFlat));
    }

    [Fact]
    public void EveryRecipeFollowsTheTowerLayout()
    {
        Assert.Equal(RecipeDB.MAX_RECIPE_ID, db.DATABASE.Count);
        for (int id = 1; id <= RecipeDB.MAX_RECIPE_ID; id++)
        {
            RecipeData r = db.DATABASE[id];
            Assert.Equal(id, r.recipeID);
            // Five recipes share a floor, by integer division: ids 1 to 5 give 1, id 6 gives 10 /
            // 5 = 2, and id 75 gives 79 / 5 = 15.
            Assert.Equal((id + 4) / 5, r.floorIDReq);
            // Souvenir ids are derived from the recipe id, so recipe 3 owns 31 and 32 and no two
            // recipes share one.
            Assert.Equal([10 * id + 1, 10 * id + 2], r.souvenirIDs);
            // The recipes form a single chain in which each needs the one before it; 0 on recipe 1
            // means no requirement.
            Assert.Equal(id == 1 ? 0 : id - 1, r.recipeIDReq);
            Assert.Equal(r.baseCoinsPerTap, r.coinsPerTapGrowthFlat);
            Assert.InRange(r.classID, RecipeData.CLASS_RED_RECIPES, RecipeData.CLASS_PINK_RECIPES);
        }
        // Names must be unique as well as ids, so a row copied without renaming it fails here.
        Assert.Equal(75, db.DATABASE.Values.Select(r => r.name).Distinct().Count());
    }

    /// <summary>
    /// Compared without a tolerance, because prices are rounded to whole numbers and the tiny gap
    /// between 1.05f and 1.05 can move a price by one.
    /// </summary>
    [Theory]
    [InlineData(1, 1.0499999523162842)]
    [InlineData(3, 1.059999942779541)]
    [InlineData(4, 1.0800000429153442)]
    [InlineData(5, 1.090000033378601)]
    [InlineData(7, 1.100000023841858)]
    [InlineData(8, 1.1100000143051147)]
    [InlineData(9, 1.1200000047683716)]
    [InlineData(29, 1.1299999952316284)]
    public void GrowthFactorsAreWidenedSinglePrecision(int id, double widened) =>
        Assert.Equal(widened, db.Get(id).costGrowthPow);

    /// <summary>
    /// Get neither throws nor returns null for an unknown id, so a caller can't use its result to
    /// tell whether a recipe exists.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(-4)]
    [InlineData(76)]
    [InlineData(int.MaxValue)]
    public void IdentifiersOutsideTheCatalogueYieldTheFirstRecipe(int id)
    {
        RecipeData r = db.Get(id);
        Assert.Equal((1, "Salted Pretzel"), (r.recipeID, r.name));
    }

    /// <summary>
    /// Class 0 is red itself; 7 and -1 match no class and end up with the same icon and colour. The
    /// colour comes back without a leading #, which GetClassMark adds when it builds the tag.
    /// </summary>
    [Theory]
    [InlineData(1, "<sprite=11>", "45A2FF")]
    [InlineData(2, "<sprite=10>", "25F853")]
    [InlineData(3, "<sprite=12>", "EB53FF")]
    [InlineData(0, "<sprite=9>", "FF4545")]
    [InlineData(7, "<sprite=9>", "FF4545")]
    [InlineData(-1, "<sprite=9>", "FF4545")]
    public void ClassPresentationTreatsUnknownClassesAsRed(int classID, string font, string color)
    {
        Assert.Equal(font, RecipeDB.GetClassFont(classID));
        Assert.Equal(color, RecipeDB.GetClassColor(classID));
    }

    [Fact]
    public void ClassMarkWrapsWordsInTheClassIconAndColour() =>
        Assert.Equal("<sprite=10><color=#25F853>Green Recipes</color>",
            RecipeDB.GetClassMark(RecipeData.CLASS_GREEN_RECIPES, "Green Recipes"));
}
