/*
 * Checks the research catalogue, its identifier scheme, the token prices and the bonus a player
 * gets from an owned level. An id is 1000 × class + index, which lets the loops visit the same
 * item in all four trees. TechData works out prices and powers from a row alone, while
 * GetAdditiveBonus also looks up the player's level in OwnedLevels.
 */
using Vellicrust.Economy.Research;
using Vellicrust.Tests.Support;

namespace Vellicrust.Tests.Research;

public class TechDBTests
{
    private readonly TechDB db = new();
    private readonly OwnedLevels owned = new();

    [Fact]
    public void FourTreesOfTwelve()
    {
        Assert.Equal(48, db.DATABASE.Count);
        for (int classID = 0; classID < 4; classID++)
            for (int index = 1; index <= 12; index++)
            {
                TechData? item = db.GetTechData(TechData.GetClassTechID(index, classID));
                Assert.NotNull(item);
                Assert.Equal(classID, item.classID);
                // Items at the same index share a type across the trees, except index 11, where
                // the type is the item's own id (11, 1011, 2011, 3011) because each tree's item
                // there has a different effect.
                Assert.Equal(index == 11 ? index + 1000 * classID : index, item.type);
            }
        // Unknown ids give null here, whereas RecipeDB.Get falls back to its first recipe. Index
        // 13 lies just past a tree's end and 4001 just past the last class.
        Assert.Null(db.GetTechData(0));
        Assert.Null(db.GetTechData(13));
        Assert.Null(db.GetTechData(4001));
    }

    /// <summary>
    /// The growth factors are plain doubles, so 1.2 matches exactly, unlike the widened floats of
    /// the recipes. A maximum of 0 doesn't limit the price curve: Cookie Cutter has one and is
    /// priced up to level 15 below.
    /// </summary>
    [Theory]
    #pragma warning disable format
    //         id    name                       type  req  lv  baseCost  pow    flat    max  basePower powerStep
    [InlineData(1,    "Cookie Cutter",            1,    0,  0,  5,        1.2,   3,      0,   0.1,  0.1)]
    [InlineData(1002, "Blue Passport",            2, 1001,  1,  25,       1.15,  5,      0,   1,    1)]
    [InlineData(2003, "Whipped Cream",            3, 2002,  5,  100,      1.2,   25,     0,   0.1,  0.1)]
    [InlineData(3004, "Wild African Brochure",    4, 3001, 10,  50,       1.2,   25,     0,   0.25, 0.05)]
    [InlineData(5,    "Convection Oven",          5,    4,  1,  2000,     1.15,  1000,   0,   1,    0.5)]
    [InlineData(2006, "Chateau In Paris",         6, 2005,  5,  5000,     1.15,  2000,   0,   1,    0.5)]
    [InlineData(1008, "Blue Cookbook",            8, 1004, 10,  10000,    1.15,  2500,   0,   5,    1)]
    [InlineData(9,    "World Almanac",            9,    8,  1,  15000,    1.2,   5000,   0,   5,    1)]
    [InlineData(1009, "Hitchhiker's Guide",       9, 1008,  1,  15000,    1.2,   5000,   0,   5,    1)]
    [InlineData(3010, "Pink Trip Adviser",       10, 3009,  1,  30000,    1.2,   12500,  5,   0.1,  0.05)]
    [InlineData(11,   "Grandmaster's Oven",      11,    8,  5,  50000,    1.2,   15000,  0,   10,   2.5)]
    [InlineData(1011, "Franchise Manual",      1011, 1008,  5,  50000,    1.2,   15000,  0,   1,    0.5)]
    [InlineData(2011, "Universal Passport",    2011, 2008,  5,  50000,    1.2,   15000,  0,   20,   5)]
    [InlineData(3011, "Worldwide Fame",        3011, 3008,  5,  50000,    1.2,   15000,  0,   0.3,  15)]
    [InlineData(3012, "Fuschia Cookbook",        12, 3009,  1,  100000,   1.12,  25000,  0,   20,   5)]
    #pragma warning restore format
    public void RowsMatchTheCatalogue(int id, string name, int type, int reqID, int reqLevel, double baseCost,
        double pow, double flat, int maxLevel, double basePower, double powerStep)
    {
        TechData t = db.GetTechData(id)!;
        Assert.Equal((name, type, reqID, reqLevel, maxLevel), (t.name, t.type, t.techReqID, t.techReqLevel, t.maxLevel));
        Assert.Equal((baseCost, pow, flat, basePower, powerStep),
            (t.baseCost, t.costGrowthPow, t.costGrowthFlat, t.basePower, t.powerGrowthFlat));
    }

    [Fact]
    public void DiscountFairiesUseTheSinglePrecisionFraction()
    {
        // The discount fairies hold 0.05f widened to double in both base and step, so the row
        // table's plain decimals would not match. Level-up prices depend on this fraction, as 50
        // discounted once comes to just under 47.5.
        foreach (int id in new[] { 7, 1007, 2007, 3007 })
        {
            TechData fairy = db.GetTechData(id)!;
            Assert.Equal((0.05000000074505806, 0.05000000074505806, 15), (fairy.basePower, fairy.powerGrowthFlat, fairy.maxLevel));
        }
        Assert.Equal(("Spicy Sugar Fairy", "Party Sugar Fairy"), (db.GetTechData(7)!.name, db.GetTechData(3007)!.name));
    }

    /// <summary>
    /// Keyed by index within a tree; the first entry is the price of level 1. Each price is the
    /// larger of two curves, rounded up: item 1 at level 12 costs 5 + 3 × 11 = 38, and at level 13
    /// the geometric 5 × 1.2^12 = 44.58 overtakes the linear 41 and gives 45.
    /// </summary>
    public static TheoryData<int, double[]> WorkedCosts => new()
    {
        { 1, [5, 8, 11, 14, 17, 20, 23, 26, 29, 32, 35, 38, 45, 54, 65] },
        { 2, [25, 30, 35, 40, 45, 51, 58, 67] },
        { 7, [2500, 3500, 4500, 5500, 6500, 7500, 8500, 9500, 10750, 12900, 15480, 18576, 22291, 26749, 32098] },
        { 12, [100000, 125000, 150000, 175000, 200000, 225000, 250000, 275000, 300000, 325000, 350000, 375000, 400000, 436350] },
    };

    [Theory]
    [MemberData(nameof(WorkedCosts))]
    public void TokensToReachEachLevelAreTheSameInEveryTree(int index, double[] costs)
    {
        for (int classID = 0; classID < 4; classID++)
        {
            TechData item = db.GetTechData(TechData.GetClassTechID(index, classID))!;
            for (int level = 1; level <= costs.Length; level++)
            {
                // GetCost takes the level the player has now and GetCostValue the level to be
                // reached, so the same price is asked for with level - 1 here and with level
                // below.
                Assert.Equal(costs[level - 1], item.GetCost(level - 1));
                Assert.Equal(costs[level - 1],
                    TechData.GetCostValue(item.baseCost, item.costGrowthPow, item.costGrowthFlat, level));
            }
        }
    }

    /// <summary>
    /// The bonus is the base plus one step per level after the first: item 1010 at level 5 gives
    /// 0.1 + 0.05 × 4 = 0.3. The twelve decimals of tolerance allow for the rounding error of such
    /// sums.
    /// </summary>
    [Theory]
    [InlineData(7, 0, 0)]
    [InlineData(7, 1, 0.05000000074505806)]
    [InlineData(7, 15, 15 * 0.05000000074505806)]
    [InlineData(1010, 5, 0.3)]
    [InlineData(3011, 1, 0.3)]
    [InlineData(3011, 2, 15.3)]
    [InlineData(2002, 4, 4)]
    public void AdditiveBonusReadsThePlayersLevel(int id, int level, double bonus)
    {
        // Level 0 is tested by leaving the entry out, so that row also covers a player with no
        // record of the item.
        if (level != 0)
            owned.tech[id] = level;
        Assert.Equal(bonus, db.GetAdditiveBonus(id, owned), 12);
    }

    /// <summary>
    /// Three separate ways to get zero: a level stored for an id that is not in the catalogue, a
    /// negative level, and a catalogue item the player has no entry for.
    /// </summary>
    [Fact]
    public void AdditiveBonusIsZeroWithoutARecordOrALevel()
    {
        owned.tech[13] = 3;      // not a research item
        Assert.Equal(0, db.GetAdditiveBonus(13, owned));
        owned.tech[1] = -2;
        Assert.Equal(0, db.GetAdditiveBonus(1, owned));
        Assert.Equal(0, db.GetAdditiveBonus(2, owned));
    }

    /// <summary>
    /// GetLevelValue reads level 0 as level 1, so GetAdditiveBonus has to handle an unowned item
    /// itself or it would grant the first level's bonus. Unlike the recipe curve, this one isn't
    /// rounded: 0.1 stays 0.1. GetPower(3) of item 5 is 1 + 0.5 × 2 = 2.
    /// </summary>
    [Fact]
    public void HelpersOfTheIdentifierSchemeAndTheCurves()
    {
        Assert.Equal(2007, TechData.GetClassTechID(7, 2));
        Assert.Equal(3011, TechData.GetClassTechID(11, 3));
        Assert.Equal(0.1, TechData.GetLevelValue(0.1, 0.1, 0));   // level 0 yields the level-1 value
        Assert.Equal(2, db.GetTechData(5)!.GetPower(3));
        Assert.Equal(0, TechData.GetCostValue(-10, 1.2, 3, 2));
    }
}
