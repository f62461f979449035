/*
 * Pins down the trophy catalogue and the arithmetic around it: rows, grouping by type and subtype,
 * summed power, prices, refunds and the roll for a new trophy. The expected figures are written
 * out as tables, so a change in balance shows up as a failing row. Tests that need trophies fill
 * the shared owned levels first and then ask the database. Random draws come from a SequenceRandom
 * with a chosen number, which makes each roll repeatable.
 */
using System.Text.RegularExpressions;
using Vellicrust.Testing;
using Vellicrust.Tests.Support;
using Vellicrust.Vacations.Trophies;

namespace Vellicrust.Tests.Trophies;

public sealed class TrophyDBTests
{
    private readonly TrophyDB db = new();
    /// <summary>
    /// xUnit creates a new instance of the class for each test case, so this starts empty every
    /// time and levels set in one case do not reach another.
    /// </summary>
    private readonly OwnedLevels owned = new();

    [Theory]
    #pragma warning disable format
    //          id  name                         type sub max  base  step
    [InlineData( 1, "Jar of Everlasting Honey",    0, 0,  0,  1.5,  0.5)]
    [InlineData( 4, "Cereberus' Brew",             0, 1,  0,  1.5,  0.5)]
    [InlineData( 5, "Athena's Cookbook",           0, 1,  0,  1,    0.5)]
    [InlineData( 6, "SMUPS VVV-VIP Passport",      9, 7,  0,  60,   20)]
    [InlineData( 7, "Ms. Poppins' Umbrella",       9, 7,  0,  30,   25)]
    [InlineData(11, "10,000 B.C. Sourdough",       1, 1,  0,  2,    1)]
    [InlineData(13, "Mystery Sunday Sundae",       2, 0,  0,  2,    1)]
    [InlineData(19, "Martian Muffin",              3, 1,  0,  2,    1)]
    [InlineData(20, "3-Course Dinner Gum",         4, 0,  0,  2,    1)]
    [InlineData(24, "The Witch's Oven",            5, 3,  0,  1,    0.25)]
    [InlineData(26, "100-Ton Macademia Nut",       7, 5,  0,  1,    0.25)]
    [InlineData(27, "The Gourmet's Perfume",       8, 6,  0,  1,    0.25)]
    [InlineData(28, "Dreamy Papaya Pie",           1, 2, 30,  0.07, 0.02)]
    [InlineData(31, "Candy King' Cane",            4, 2, 30,  0.07, 0.02)]
    [InlineData(33, "Hallowed Berry Pie",          2, 8, 30,  0.07, 0.02)]
    [InlineData(35, "Cotton Candy Seeds",          4, 8, 30,  0.07, 0.02)]
    #pragma warning restore format
    public void RowsMatchTheCatalogue(int id, string name, int type, int subType, int maxLevel, double basePower,
        double step)
    {
        TrophyData t = db.GetTrophyData(id)!;
        // Compares the row as one tuple, so a failure prints all seven fields side by side.
        Assert.Equal((id, name, type, subType, maxLevel, basePower, step),
            (t.trophyID, t.name, t.type, t.subType, t.maxLevel, t.basePower, t.powerGrowthFlat));
    }

    [Fact]
    public void ThirtyFiveTrophiesWithTheirOwnStories()
    {
        Assert.Equal(35, db.GetTotalTrophies());
        // Checks order as well as content: the keys must come out as 1 to 35 without a gap.
        Assert.Equal(Enumerable.Range(1, 35), db.DATABASE.Keys);
        Assert.Null(db.GetTrophyData(0));
        Assert.Null(db.GetTrophyData(36));
        Assert.Equal("This mysterious sundae will change its flavor every Sunday. How it determines which day is sunday, " +
                     "is what makes it so mysterious.", db.GetTrophyData(13)!.GetDesc());
        // A description copied from one trophy to another would bring the distinct count below 35.
        Assert.Equal(35, db.DATABASE.Values.Select(t => t.description).Distinct().Count());
        // A sentence ends where a capital letter or the end of the text follows.
        Assert.All(db.DATABASE.Values, t =>
            Assert.InRange(Regex.Matches(t.description, @"[.!?](?=\s+[A-Z0-9]|$)").Count, 1, 3));
    }

    /// <summary>
    /// The key is the type and subtype joined by a colon, so trophy 28 with type 1 and subtype 2
    /// stands alone under 1:2. A pair that no trophy has gives an empty list.
    /// </summary>
    [Fact]
    public void TrophiesAreGroupedByTheirPair()
    {
        Assert.Equal([1, 2, 3], db.TROPHIES_BY_TYPE["0:0"]);
        Assert.Equal([28], db.TROPHIES_BY_TYPE["1:2"]);
        Assert.Equal([6, 7], db.TROPHIES_BY_TYPE["9:7"]);
        Assert.Equal([8, 9], db.GetTrophyIDs(1, 0));
        Assert.Empty(db.GetTrophyIDs(5, 4));
        // Sorting all the grouped ids must give 1 to 35 again, which fails if a trophy is missing
        // or sits in two groups.
        Assert.Equal(Enumerable.Range(1, 35), db.TROPHIES_BY_TYPE.Values.SelectMany(ids => ids).Order());
        Assert.All(db.TROPHIES_BY_TYPE, pair => Assert.All(pair.Value, id =>
            Assert.Equal(pair.Key, db.GetTrophyData(id)!.type + ":" + db.GetTrophyData(id)!.subType)));
    }

    /// <summary>
    /// A trophy gives its base power at level 1 and one step more for each further level. Trophy 28
    /// at level 30 gives 0.07 + 29 × 0.02 = 0.65.
    /// </summary>
    [Fact]
    public void PowerSumsTheOwnedTrophiesOfAPair()
    {
        Assert.Equal(0, db.GetTrophyPower(0, 0, owned));
        owned.trophies[1] = 1;
        owned.trophies[2] = 3;
        owned.trophies[4] = 5;     // another pair
        // Trophy 1 adds 1.5 and trophy 2 at level 3 adds 2. Trophy 4 shares the type but not the
        // subtype, so it is left out.
        Assert.Equal(3.5, db.GetTrophyPower(0, 0, owned));
        owned.trophies[27] = 2;
        Assert.Equal(1.25, db.GetTrophyPower(8, 6, owned));
        owned.trophies[28] = 30;
        // Compared to 12 decimal places, because sums of 0.02 are not exact in binary floating
        // point.
        Assert.Equal(0.65, db.GetTrophyPower(1, 2, owned), 12);
        Assert.Equal(0, db.GetTrophyPower(5, 4, owned));
        owned.trophies[6] = 0;     // an entry without a level counts for nothing
        Assert.Equal(0, db.GetTrophyPower(9, 7, owned));
    }

    /// <summary>
    /// The prices fit the larger of 10 + 10 × owned and 10 × 1.55^owned, rounded up. With 3 owned
    /// that is 40 against 37.24, with 4 owned 50 against 57.72, hence 58. A negative count is
    /// priced like zero.
    /// </summary>
    [Theory]
    [InlineData(-3, 10)]
    [InlineData(0, 10)]
    [InlineData(1, 20)]
    [InlineData(2, 30)]
    [InlineData(3, 40)]
    [InlineData(4, 58)]      // the geometric term takes over
    [InlineData(5, 90)]
    [InlineData(6, 139)]
    [InlineData(7, 215)]
    [InlineData(8, 334)]
    [InlineData(9, 517)]
    [InlineData(10, 801)]
    public void PriceOfANewTrophy(int owned, double cost) => Assert.Equal(cost, TrophyDB.GetNextTrophyCost(owned));

    /// <summary>
    /// The upgrade column is the price of the next level. The refund trails it: going from level 2
    /// to 3 adds 24 to the refund (15 to 39), and from 3 to 4 adds 37 (39 to 76). A level-1 trophy
    /// refunds nothing for its level.
    /// </summary>
    [Theory]
    #pragma warning disable format
    //          level  upgrade  refund
    [InlineData(-1,    0,       0)]
    [InlineData(0,     0,       0)]
    [InlineData(1,     24,      0)]
    [InlineData(2,     37,      15)]
    [InlineData(3,     59,      39)]
    [InlineData(4,     95,      76)]
    [InlineData(5,     151,     135)]
    [InlineData(6,     242,     230)]
    [InlineData(7,     387,     381)]
    [InlineData(8,     619,     623)]
    [InlineData(9,     990,     1010)]
    [InlineData(10,    1584,    1629)]
    #pragma warning restore format
    public void UpgradePriceAndRefundOfALevel(int level, double upgrade, double refund)
    {
        // GetCost takes the level being bought, hence level + 1. Rows at or below zero pass the
        // level itself, to show that such a level costs nothing.
        Assert.Equal(upgrade, level <= 0 ? TrophyData.GetCost(level) : TrophyData.GetCost(level + 1));
        Assert.Equal(refund, TrophyData.GetRecycleRefund(level));
    }

    /// <summary>
    /// The second argument counts the trophies owned including the one recycled, so the slot is
    /// worth the price paid with one fewer. For (4, 5) that is 76 for the levels plus 58, the price
    /// with 4 owned.
    /// </summary>
    [Fact]
    public void RecycleRefundAddsThePriceOfTheSlot()
    {
        Assert.Equal(30, TrophyData.GetRecycleRefund(1, 3));
        Assert.Equal(76 + 58, TrophyData.GetRecycleRefund(4, 5));
        Assert.Equal(10, TrophyData.GetRecycleRefund(1, 1));
    }

    /// <summary>
    /// The draw modulo 35, plus 1, is the trophy the search starts from. Draw 4 starts at 5 and
    /// passes 5, 6 and 7 to reach 8.
    /// </summary>
    [Theory]
    #pragma warning disable format
    //          draw  owned              result
    [InlineData(0,    new int[0],        1)]
    [InlineData(34,   new int[0],        35)]
    [InlineData(35,   new int[0],        1)]     // the draw is taken modulo 35
    [InlineData(69,   new int[0],        35)]
    [InlineData(4,    new[] { 5, 6, 7 }, 8)]     // the first unowned one at or after the start
    [InlineData(3,    new[] { 5, 6, 7 }, 4)]
    [InlineData(34,   new[] { 35, 1 },   2)]     // wraps from the last to the first
    #pragma warning restore format
    public void RollStartsAtADrawnTrophyAndSkipsOwnedOnes(int draw, int[] held, int expected)
    {
        foreach (int id in held)
            owned.trophies[id] = 1;
        Assert.Equal(expected, db.RollForTrophy(owned, new SequenceRandom(draw)));
    }

    /// <summary>
    /// Draw 0 is the longest search: it starts at trophy 1 and has to pass 34 owned ones to reach
    /// 35.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(17)]
    [InlineData(34)]
    public void WithOneTrophyLeftEveryDrawFindsIt(int draw)
    {
        for (int id = 1; id <= 34; id++)
            owned.trophies[id] = 2;
        Assert.Equal(35, db.RollForTrophy(owned, new SequenceRandom(draw)));
    }

    /// <summary>
    /// Ids begin at 1, so 0 can stand for no trophy. The search must also come to an end when
    /// nothing is free.
    /// </summary>
    [Fact]
    public void WithEveryTrophyOwnedTheRollFindsNone()
    {
        for (int id = 1; id <= 35; id++)
            owned.trophies[id] = 1;
        Assert.Equal(0, db.RollForTrophy(owned, new SequenceRandom(12)));
    }
}
