/*
 * Pins down the catalogue of store improvements: prices, power per level, payouts of the coffee
 * boosters and the texts shown in the menu. Catalogue tests ask a separate StuffDB, while the game
 * state supplies the income and, in the last test, the owned levels. Power and price both grow by
 * a flat step per level, and a booster has no step, so its values are the same at every level.
 * Booster payouts depend on current income, which is why cash per minute is passed in instead of
 * being stored with the item.
 */
using Vellicrust.Economy.State;
using Vellicrust.Testing;
using Vellicrust.Upgrades;

namespace Vellicrust.Tests.Upgrades;

public class StuffDBTests
{
    /// <summary>
    /// Used for its income and owned levels. The db field below is a separate catalogue, so
    /// upgrades made on this state do not pass through it.
    /// </summary>
    private readonly MainThread game = MainThread.CreateForTests();
    private readonly StuffDB db = new();

    [Theory]
    [InlineData(1, "1 Day Coffee Booster", 5, 0, 86400d, 0d)]
    [InlineData(2, "3 Day Coffee Booster", 10, 0, 259200d, 0d)]
    [InlineData(3, "7 Day Coffee Booster", 20, 0, 604800d, 0d)]
    [InlineData(4, "The Golden Ticket", 100, 25, 25d, 25d)]
    [InlineData(5, "Media Multiplier", 100, 25, 1d, 1d)]
    [InlineData(6, "Red Recipes Tap+", 100, 50, 1d, 1d)]
    [InlineData(7, "Red Recipes CPM+", 100, 50, 1d, 1d)]
    [InlineData(8, "Blue Recipes Tap+", 100, 50, 1d, 1d)]
    [InlineData(9, "Blue Recipes CPM+", 100, 50, 1d, 1d)]
    [InlineData(10, "Green Recipes Tap+", 100, 50, 1d, 1d)]
    [InlineData(11, "Green Recipes CPM+", 100, 50, 1d, 1d)]
    [InlineData(12, "Pink Recipes Tap+", 100, 50, 1d, 1d)]
    [InlineData(13, "Pink Recipes CPM+", 100, 50, 1d, 1d)]
    public void Catalogue_rows(int id, string name, int baseCost, int costGrowthFlat, double basePower, double powerGrowthFlat)
    {
        StuffData stuff = db.GetStuffData(id)!;
        Assert.Equal((id, name, baseCost, costGrowthFlat, basePower, powerGrowthFlat),
            (stuff.stuffID, stuff.name, stuff.baseCost, stuff.costGrowthFlat, stuff.basePower, stuff.powerGrowthFlat));
        // Level 0 means not owned and must give no power. The formula for level 1 and up would
        // still give a booster its full 86,400 here, as its growth is 0.
        Assert.Equal(0d, stuff.GetPower(0));
        Assert.Equal(0d, stuff.GetPower(-2));
    }

    [Fact]
    public void Holds_exactly_the_thirteen_improvements_in_id_order()
    {
        // Order counts as well as content, since the sequences are compared item by item.
        Assert.Equal(Enumerable.Range(1, StuffData.MAX_STUFF_ID), db.DATABASE.Keys);
        Assert.Null(db.GetStuffData(0));
        Assert.Null(db.GetStuffData(14));
    }

    /// <summary>
    /// Both values are base + growth × (level - 1). Pink Recipes CPM+ at level 7 has power 1 + 6 =
    /// 7 and costs 100 + 6 × 50 = 400. The 7 day booster has no growth, so level 9 matches level 1.
    /// </summary>
    [Theory]
    [InlineData(4, 1, 25d, 100)]
    [InlineData(4, 3, 75d, 150)]
    [InlineData(4, 4, 100d, 175)]
    [InlineData(5, 2, 2d, 125)]
    [InlineData(6, 1, 1d, 100)]
    [InlineData(13, 7, 7d, 400)]
    [InlineData(1, 1, 86400d, 5)]
    [InlineData(3, 9, 604800d, 20)]
    public void Power_and_price_by_level(int id, int level, double power, int cost)
    {
        StuffData stuff = db.GetStuffData(id)!;
        Assert.Equal(power, stuff.GetPower(level));
        Assert.Equal(cost, stuff.GetCost(level));
    }

    /// <summary>
    /// Income per minute is six times cash per tick, so 0.25 per tick is 1.5 per minute. Over 100
    /// seconds that makes 2.5. The last row is 3.7 × 6 = 22.2 per minute over 4,320 minutes, or
    /// 95,904.
    /// </summary>
    [Theory]
    [InlineData(10d, 86400d, 86400d)]
    [InlineData(0d, 604800d, 0d)]
    [InlineData(0.25d, 60d, 2d)]   // 1.5 rounds up to the even 2
    [InlineData(0.25d, 100d, 2d)]  // 2.5 rounds down to the even 2
    [InlineData(0.25d, 20d, 0d)]   // 0.5 rounds to 0
    [InlineData(3.7d, 259200d, 95904d)]
    public void Time_boost_is_current_income_over_the_time_rounded_half_to_even(double cashPerTick, double seconds, double expected)
    {
        game.cashPerTick = cashPerTick;
        Assert.Equal(expected, StuffDB.ComputeTimeBoost(seconds, game.GetCashPerMinute()));
    }

    /// <summary>
    /// The TV multiplier is shown as 2 plus the power, so level 3 reads 5x and level 0 still reads
    /// 2x. Recipe improvements show the power times 100, with a thousands separator: 12 becomes
    /// +1,200%. Boosters show the same cash at level 0 as at level 1.
    /// </summary>
    [Theory]
    [InlineData(1, 0, "Instantly gain <color=#FF00FF>1 day's</color> worth of cash. (<color=#A1FF55>+$86,400<sprite=0></color>)")]
    [InlineData(2, 0, "Instantly gain <color=#FF00FF>3 days'</color> worth of cash. (<color=#A1FF55>+$259,200<sprite=0></color>)")]
    [InlineData(3, 1, "Instantly gain <color=#FF00FF>7 days'</color> worth of cash. (<color=#A1FF55>+$604,800<sprite=0></color>)")]
    [InlineData(4, 3, "Increases your <sprite=1><color=#00FFFF>max tickets</color> by <color=#00FF00>+75</color>.")]
    [InlineData(4, 0, "Increases your <sprite=1><color=#00FFFF>max tickets</color> by <color=#00FF00>+0</color>.")]
    [InlineData(5, 0, "Your <sprite=3><color=#FF4545>TV Booster</color> cash multiplier is increased to <color=#00FF00>2x</color>.")]
    [InlineData(5, 3, "Your <sprite=3><color=#FF4545>TV Booster</color> cash multiplier is increased to <color=#00FF00>5x</color>.")]
    [InlineData(6, 2, "All <sprite=9><color=#FF4545>Red Recipes</color> <sprite=0><color=#A1FF55>Cash per Tap</color> is increased by <color=#00FF00>+200%</color>.")]
    [InlineData(7, 0, "All <sprite=9><color=#FF4545>Red Recipes</color> <sprite=0><color=#A1FF55>Cash per Minute</color> is increased by <color=#00FF00>+0%</color>.")]
    [InlineData(8, 1, "All <sprite=11><color=#45A2FF>Blue Recipes</color> <sprite=0><color=#A1FF55>Cash per Tap</color> is increased by <color=#00FF00>+100%</color>.")]
    [InlineData(11, 4, "All <sprite=10><color=#25F853>Green Recipes</color> <sprite=0><color=#A1FF55>Cash per Minute</color> is increased by <color=#00FF00>+400%</color>.")]
    [InlineData(13, 12, "All <sprite=12><color=#EB53FF>Pink Recipes</color> <sprite=0><color=#A1FF55>Cash per Minute</color> is increased by <color=#00FF00>+1,200%</color>.")]
    public void Descriptions(int id, int level, string expected)
    {
        // 10 per tick makes 60 per minute, or one unit of cash per second, so the amounts in the
        // texts equal the boost length in seconds.
        game.cashPerTick = 10;
        Assert.Equal(expected, db.GetStuffData(id)!.GetDesc(level, game.GetCashPerMinute()));
    }

    /// <summary>
    /// Boosters have no next level and return an empty text. For the others the argument is the
    /// level advertised, so the Golden Ticket with 4 reads +100.
    /// </summary>
    [Theory]
    [InlineData(1, 2, "")]
    [InlineData(2, 1, "")]
    [InlineData(3, 1, "")]
    [InlineData(4, 4, "<sprite=1><color=#00FFFF>Max Tickets</color> <color=#00FF00>+100</color>")]
    [InlineData(4, 0, "<sprite=1><color=#00FFFF>Max Tickets</color> <color=#00FF00>+0</color>")]
    [InlineData(5, 0, "<sprite=3> <color=#00FF00>2x Multiplier </color>")]
    [InlineData(5, 2, "<sprite=3> <color=#00FF00>4x Multiplier </color>")]
    [InlineData(9, 3, "<sprite=11><sprite=0><color=#A1FF55>Cash per Min</color> <color=#00FF00>+300%</color>")]
    [InlineData(10, 1, "<sprite=10><sprite=0><color=#A1FF55>Cash per Tap</color> <color=#00FF00>+100%</color>")]
    [InlineData(12, 0, "<sprite=12><sprite=0><color=#A1FF55>Cash per Tap</color> <color=#00FF00>+0%</color>")]
    public void Next_level_descriptions(int id, int level, string expected)
    {
        Assert.Equal(expected, db.GetStuffData(id)!.GetNextLevelDesc(level));
    }

    /// <summary>
    /// The same catalogue item is described twice with the income changed in between, so a payout
    /// remembered from the first call would fail the second check.
    /// </summary>
    [Fact]
    public void A_one_off_boost_follows_the_income_at_the_moment_it_is_described()
    {
        StuffData boost = db.GetStuffData(StuffData.STUFF_ID_TIME_BOOST_1)!;
        game.cashPerTick = 0;
        // No income gives $0 and not an error or an empty amount.
        Assert.EndsWith("+$0<sprite=0></color>)", boost.GetDesc(1, game.GetCashPerMinute()));
        game.cashPerTick = 20;
        Assert.EndsWith("+$172,800<sprite=0></color>)", boost.GetDesc(1, game.GetCashPerMinute()));
    }

    [Fact]
    public void Game_state_reads_the_power_of_the_owned_level()
    {
        // Nothing is owned yet, so the power is that of level 0.
        Assert.Equal(0d, game.GetStuffPower(StuffData.STUFF_ID_GOLDEN_TICKET));
        game.UpgradeStuff(StuffData.STUFF_ID_GOLDEN_TICKET, 3);
        game.UpgradeStuff(StuffData.STUFF_ID_PINK_IDLE_PLUS, 2);
        // Three levels at 25 each give 75, and the two improvements keep their levels apart.
        Assert.Equal(75d, game.GetStuffPower(StuffData.STUFF_ID_GOLDEN_TICKET));
        Assert.Equal(2d, game.GetStuffPower(StuffData.STUFF_ID_PINK_IDLE_PLUS));
        // An id outside the catalogue yields 0 power, so a caller can add the result without
        // checking the id first.
        Assert.Equal(0d, game.GetStuffPower(99));
    }
}
