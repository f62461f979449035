/*
 * Pins the arithmetic of RecipeData: level-up and bundle prices, output per minute and per tap,
 * refine prices and perk lookups. The instance methods combine a catalogue row with the bonuses
 * they read from OwnedLevels, so a test first writes tech or trophy levels into it and then asks
 * for a value. The perk, curve and colour tests use static members and need no player levels.
 * Expected prices are exact whole numbers, so a change in the order of rounding and discounting
 * shows up here.
 */
using Vellicrust.Economy.Catalogues;
using Vellicrust.Economy.Recipes;
using Vellicrust.Tests.Support;

namespace Vellicrust.Tests.Recipes;

public class RecipeDataTests
{
    private readonly RecipeDB db = new GameCatalogues().recipes;
    /// <summary>
    /// Starts empty for every test case, since xUnit makes a new instance each time, so levels set
    /// in one test can't discount another.
    /// </summary>
    private readonly OwnedLevels owned = new();

    /// <summary>
    /// The price is the larger of a linear and a geometric curve, rounded up. For recipe 1 at level
    /// 10 that is 50 + 15 × 10 = 200 against 50 × 1.05^10, about 81. At level 100 the linear curve
    /// gives 1550 and the geometric one about 6575.03, hence 6576.
    /// </summary>
    [Theory]
    [InlineData(1, 0, 50)]
    [InlineData(1, 1, 65)]
    [InlineData(1, 10, 200)]      // the linear curve still wins
    [InlineData(1, 50, 800)]
    [InlineData(1, 100, 6576)]    // the geometric curve wins
    [InlineData(1, 102, 7249)]    // 7250 with an exact 1.05: the widened factor shows
    [InlineData(1, 128, 25775)]
    [InlineData(2, 1, 125)]
    [InlineData(2, 2, 150)]
    [InlineData(2, 3, 175)]
    public void LevelUpPriceWithoutBonuses(int id, int level, double cost) =>
        Assert.Equal(cost, db.Get(id).GetCost(level, owned));

    /// <summary>
    /// The arguments are the starting level and the number of levels to buy. Ten levels from level
    /// 1 cost 65 + 80 + ... + 200 = 1325; a count of 1 equals the single price and a count of 0
    /// costs nothing.
    /// </summary>
    [Fact]
    public void BundlePriceSumsConsecutiveLevels()
    {
        Assert.Equal(1325, db.Get(1).GetCost(1, 10, owned));
        Assert.Equal(db.Get(3).GetCost(4, owned), db.Get(3).GetCost(4, 1, owned));
        Assert.Equal(0, db.Get(3).GetCost(4, 0, owned));
    }

    /// <summary>
    /// The discount is taken from the price already rounded up, and the result is rounded to the
    /// nearest whole number: at level 100, 6576 × 0.95 = 6247.2 gives 6247. Discounting the
    /// unrounded 6575.03 would give 6246.
    /// </summary>
    [Theory]
    // The discount fairy's single-precision 0.05 turns 47.5 into 47.49999996, so 50 rounds down to 47.
    [InlineData(0, 47)]
    [InlineData(1, 62)]
    [InlineData(10, 190)]
    [InlineData(100, 6247)]
    public void ResearchDiscountUsesTheWidenedFraction(int level, double cost)
    {
        owned.tech[7] = 1;
        Assert.Equal(cost, db.Get(1).GetCost(level, owned));
    }

    /// <summary>
    /// The bundle is summed at full price, then discounted and rounded once: 1325 × 0.95 = 1258.75,
    /// which becomes 1259.
    /// </summary>
    [Fact]
    public void DiscountsApplyOnceToABundle()
    {
        owned.tech[7] = 1;
        // Rounding each level separately would give 1258.
        Assert.Equal(1259, db.Get(1).GetCost(1, 10, owned));
    }

    /// <summary>
    /// The remaining fractions multiply: 6576 × 0.35 × 0.25 = 575.4 gives 575, and 1325 × 0.35 ×
    /// 0.25 = 115.9 gives 116. Adding the two discounts instead would take off 140 % and push the
    /// price below zero.
    /// </summary>
    [Fact]
    public void TrophyAndResearchDiscountsMultiplyAndStayInTheirClass()
    {
        owned.trophies[28] = 30;   // red level-ups -65 %
        owned.tech[7] = 15;      // red research discount, about -75 %
        Assert.Equal(575, db.Get(1).GetCost(100, owned));
        Assert.Equal(116, db.Get(1).GetCost(1, 10, owned));
        Assert.Equal(125, db.Get(2).GetCost(1, owned));   // a green recipe pays full price
    }

    /// <summary>
    /// Output is the base plus one step for each level after the first, so recipe 1 makes 6 + 6 × 9
    /// = 60 a minute at level 10.
    /// </summary>
    [Fact]
    public void OutputPerLevelWithoutResearch()
    {
        RecipeData pretzel = db.Get(1);
        Assert.Equal(6, pretzel.GetCashPerMinute(1, owned));
        Assert.Equal(60, pretzel.GetCashPerMinute(10, owned));
        Assert.Equal(10, pretzel.GetCashPerTap(10, owned));
        Assert.Equal(6, pretzel.GetCashPerMinute(0, owned));   // level 0 reads as level 1
        Assert.Equal(42 + 21 * 4, db.Get(6).GetCashPerMinute(5, owned));
    }

    /// <summary>
    /// The class bonus and the all-recipes bonus are added before multiplying: 60 × 2.2 = 132,
    /// where compounding them would give 60 × 1.2 × 2 = 144. The blue bonus must show up in neither
    /// the red nor the green result. Nine decimals of tolerance absorb floating-point noise.
    /// </summary>
    [Fact]
    public void ResearchRaisesOutputOfItsClassAndOfAllRecipes()
    {
        owned.tech[3] = 2;       // red cash per minute +20 %
        owned.tech[1006] = 1;    // blue cash per minute +100 %
        owned.tech[1011] = 1;    // everyone's cash per minute +100 %
        owned.tech[1] = 1;       // red cash per tap +10 %
        owned.tech[11] = 1;      // everyone's cash per tap +1000 %
        RecipeData red = db.Get(1), green = db.Get(2);
        Assert.Equal(60 * (1 + 0.2 + 1), red.GetCashPerMinute(10, owned), 9);
        Assert.Equal(10 * (1 + 0.1 + 10), red.GetCashPerTap(10, owned), 9);
        Assert.Equal(12 * 2, green.GetCashPerMinute(1, owned), 9);
        Assert.Equal(2 * 11, green.GetCashPerTap(1, owned), 9);
    }

    /// <summary>
    /// The undiscounted price is 200 × (refines done + 1), so 0 gives 200 and 3 gives 800. The
    /// trophy discount scales that whole amount: 800 × 0.89 = 712.
    /// </summary>
    [Fact]
    public void RefinePriceGrowsByTwoHundredAndFollowsRefineTrophies()
    {
        RecipeData red = db.Get(1);
        Assert.Equal(200, red.GetRefineCost(0, owned));
        Assert.Equal(800, red.GetRefineCost(3, owned));
        owned.trophies[32] = 3;    // red refine cost -11 %
        owned.trophies[33] = 30;   // a blue one, no effect on red
        Assert.Equal(178, red.GetRefineCost(0, owned));
        Assert.Equal(712, red.GetRefineCost(3, owned));
        Assert.Equal(70, db.Get(4).GetRefineCost(0, owned));   // blue: 200 × 0.35
    }

    /// <summary>
    /// The total adds up the bonuses of all perk levels reached: 1 at 25 and 3 more at 75 make 4 at
    /// level 100. Reaching a perk level counts at once, so 25 is already its own previous level.
    /// From 3600 on, both neighbours read 0, so a previous level of 0 there doesn't mean that no
    /// perk was reached.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 0, 25)]
    [InlineData(10, 0, 0, 25)]
    [InlineData(24, 0, 0, 25)]
    [InlineData(25, 1, 25, 75)]
    [InlineData(100, 4, 75, 200)]
    [InlineData(199, 4, 75, 200)]
    [InlineData(200, 10, 200, 400)]
    [InlineData(2799, 390, 2000, 2800)]
    [InlineData(3599, 890, 2800, 3600)]
    [InlineData(3600, 1890, 0, 0)]
    [InlineData(9999, 1890, 0, 0)]
    public void PerkQueries(int level, int total, int prev, int next)
    {
        Assert.Equal(total, RecipeData.GetTotalPerkMultiplier(level));
        Assert.Equal(prev, RecipeData.GetPrevPerkLevel(level));
        Assert.Equal(next, RecipeData.GetNextPerkLevel(level));
    }

    /// <summary>
    /// GetPerkMultiplier needs an exact perk level and gives 0 for 26, unlike the running total
    /// above. The largest level cap equals the last perk level, which keeps that perk within reach.
    /// </summary>
    [Fact]
    public void PerkBonusesPairWithTheirLevels()
    {
        Assert.Equal(1, RecipeData.GetPerkMultiplier(25));
        Assert.Equal(500, RecipeData.GetPerkMultiplier(2800));
        Assert.Equal(1000, RecipeData.GetPerkMultiplier(3600));
        Assert.Equal(0, RecipeData.GetPerkMultiplier(26));
        Assert.Equal(3600, RecipeData.GetMaxPerkLevel());
        Assert.Equal(100, RecipeData.GetMaxLevel(0));
        Assert.Equal(RecipeData.GetMaxPerkLevel(), RecipeData.GetMaxLevel(35));
    }

    /// <summary>
    /// A negative base is clamped at zero: -5 + 1 is -4 and reads as 0.
    /// </summary>
    [Fact]
    public void CurvesRoundUpAndNeverGoBelowZero()
    {
        Assert.Equal(0, RecipeData.GetCostValue(-5, 1.1, 1, 3));
        Assert.Equal(0, RecipeData.GetLevelValue(-5, 1, 2));
        Assert.Equal(4, RecipeData.GetLevelValue(2.5, 1, 2));   // 3.5 rounded up
    }

    [Fact]
    public void ColourConstants()
    {
        // The medal colour carries an alpha pair and so has eight digits; the colours matched
        // below must have exactly six.
        Assert.Equal("#FFAE00FF", RecipeData.HEX_COLOR_MEDAL);
        Assert.All(new[] { RecipeData.HEX_COLOR_CASH, RecipeData.HEX_COLOR_TICKETS, RecipeData.HEX_COLOR_BOOSTER,
                RecipeData.HEX_COLOR_GEM, RecipeData.HEX_COLOR_RED_RECIPE, RecipeData.HEX_COLOR_BLUE_RECIPE,
                RecipeData.HEX_COLOR_GREEN_RECIPE, RecipeData.HEX_COLOR_PINK_RECIPE },
            hex => Assert.Matches("^#[0-9A-F]{6}$", hex));
        // Channels are the hex bytes divided by 255, so A1FF55 becomes 0xA1 / 255, 1 and 0x55 /
        // 255, with full alpha.
        Assert.Equal(new Vellicrust.Platform.Color(0xA1 / 255f, 1f, 0x55 / 255f, 1f), RecipeData.COLOR_CASH);
        Assert.Equal(new Vellicrust.Platform.Color(0f, 1f, 0f, 1f), RecipeData.COLOR_BOOSTER);
        Assert.Equal(new Vellicrust.Platform.Color(1f, 0f, 1f, 1f), RecipeData.COLOR_GEM);
    }
}
