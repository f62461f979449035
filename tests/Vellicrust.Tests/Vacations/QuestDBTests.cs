/*
 * Checks the catalogue of vacation trips: the data of its destinations, their filing by rarity,
 * the ticket price, the trip time after research and the random draw of a destination. The draw
 * has two overloads: one takes a ticket estimate, rolls a rarity and then picks a destination, the
 * other takes the rarity directly. Scripted random values make both predictable. xUnit builds a
 * new instance for each test case, so levels written to owned do not reach the next case.
 */
using Vellicrust.Economy.Catalogues;
using Vellicrust.Economy.Format;
using Vellicrust.Economy.Research;
using Vellicrust.Testing;
using Vellicrust.Tests.Support;
using Vellicrust.Vacations;

namespace Vellicrust.Tests.Vacations;

public sealed class QuestDBTests
{
    /// <summary>
    /// Starts without research, so trips last their catalogue time until a test writes a level into
    /// tech.
    /// </summary>
    private readonly OwnedLevels owned = new();
    private readonly QuestDB db = new GameCatalogues().destinations;
    private IRandomSource random = new SequenceRandom();

    /// <summary>
    /// Columns are id, name, classID, stars, rarity, energyCost in tickets and duration in seconds.
    /// Class 0 is red, 1 blue, 2 green and 3 pink, which decides the research tree that shortens
    /// the trip.
    /// </summary>
    [Theory]
    [InlineData(1, "Shanghai, China", 3, 1, 0, 3d, 300d)]
    [InlineData(2, "Bangkok, Thailand", 3, 1, 0, 4d, 300d)]
    [InlineData(3, "Kuala Lumpur, Malaysia", 3, 2, 1, 15d, 1500d)]
    [InlineData(4, "Seoul, South Korea", 3, 3, 1, 30d, 1800d)]
    [InlineData(5, "Boracay, Philippines", 3, 3, 1, 32d, 2100d)]
    [InlineData(6, "Hong Kong, China", 3, 4, 2, 50d, 7200d)]
    [InlineData(7, "Merlion Park, Singapore", 3, 4, 2, 60d, 7200d)]
    [InlineData(8, "New Delhi, India", 3, 5, 3, 100d, 21600d)]
    [InlineData(9, "Tokyo, Japan", 3, 5, 3, 120d, 25200d)]
    [InlineData(10, "London, United Kingdom", 1, 1, 0, 3d, 300d)]
    [InlineData(11, "Dublin, Ireland", 1, 1, 0, 4d, 420d)]
    [InlineData(12, "qaqortoq, Greenland", 1, 2, 1, 15d, 1920d)]
    [InlineData(13, "Amsterdam, Netherlands", 1, 2, 1, 17d, 1500d)]
    [InlineData(14, "Berlin, Germany", 1, 3, 1, 35d, 2400d)]
    [InlineData(15, "Stockholm, Sweden", 1, 3, 2, 38d, 7200d)]
    [InlineData(16, "Moscow, Russia", 1, 4, 2, 60d, 10800d)]
    [InlineData(17, "Pisa, Italy", 1, 5, 3, 100d, 25200d)]
    [InlineData(18, "Paris, France", 1, 5, 3, 120d, 28800d)]
    [InlineData(19, "Cancun, Mexico", 0, 1, 0, 3d, 300d)]
    [InlineData(20, "Rio De Janeiro, Brazil", 0, 1, 0, 4d, 420d)]
    [InlineData(21, "Madrid, Spain", 0, 2, 1, 14d, 1920d)]
    [InlineData(22, "Cozumel, Mexico", 0, 2, 1, 17d, 2100d)]
    [InlineData(23, "Grand Canyon, Arizona, USA", 0, 3, 1, 35d, 2400d)]
    [InlineData(24, "Vancouver, Canada", 0, 3, 2, 36d, 7200d)]
    [InlineData(25, "Keystone, South Dakota, USA", 0, 4, 2, 55d, 10800d)]
    [InlineData(26, "Andros, Bahamas", 0, 4, 2, 58d, 10800d)]
    [InlineData(27, "Las Vegas City, USA", 0, 5, 3, 100d, 28800d)]
    [InlineData(28, "Amazon Rainforest, Brazil", 0, 5, 3, 120d, 25200d)]
    [InlineData(29, "Sydney, Australia", 2, 1, 0, 3d, 300d)]
    [InlineData(30, "ReykJavik, Iceland", 2, 1, 0, 4d, 300d)]
    [InlineData(31, "Victory Falls, Africa", 2, 2, 1, 15d, 1200d)]
    [InlineData(32, "Jerusalem, Israel", 2, 3, 1, 30d, 1500d)]
    [InlineData(33, "Wellington, New Zealand", 2, 3, 1, 32d, 2160d)]
    [InlineData(34, "Dubai, United Arab Emirates", 2, 4, 2, 50d, 7200d)]
    [InlineData(35, "Antananarivo, Madagascar", 2, 4, 2, 60d, 7200d)]
    [InlineData(36, "Petra, Egypt", 2, 5, 3, 100d, 28800d)]
    [InlineData(37, "Northern Lights, Norway", 2, 5, 3, 120d, 25200d)]
    public void Catalogue_rows(int id, string name, int classID, int stars, int rarity, double energyCost, double duration)
    {
        QuestData quest = db.GetQuestData(id)!;
        // One tuple comparison covers the whole row, so a mismatch shows all seven values at once.
        Assert.Equal((id, name, classID, stars, rarity, energyCost, duration),
            (quest.questID, quest.name, quest.classID, quest.stars, quest.rarity, quest.energyCost, quest.duration));
        // Every trip costs at least 3 tickets, so the one-ticket floor never shows.
        Assert.Equal(energyCost, quest.GetCost());
        // Without research a trip lasts its catalogue time.
        Assert.Equal(duration, quest.GetDuration(owned));
    }

    [Fact]
    public void Destinations_are_listed_in_id_order_and_filed_by_rarity_in_that_order()
    {
        // Compares the order as well as the ids, so the keys must come out ascending.
        Assert.Equal(Enumerable.Range(1, 37), db.DATABASE.Keys);
        Assert.Equal(new[] { 1, 2, 10, 11, 19, 20, 29, 30 }, db.QUEST_RARITIES[QuestData.RARITY_COMMON]);
        Assert.Equal(new[] { 3, 4, 5, 12, 13, 14, 21, 22, 23, 31, 32, 33 }, db.QUEST_RARITIES[QuestData.RARITY_UNCOMMON]);
        Assert.Equal(new[] { 6, 7, 15, 16, 24, 25, 26, 34, 35 }, db.QUEST_RARITIES[QuestData.RARITY_RARE]);
        Assert.Equal(new[] { 8, 9, 17, 18, 27, 28, 36, 37 }, db.QUEST_RARITIES[QuestData.RARITY_SPECIAL]);
        // The four lists hold 8, 12, 9 and 8 ids, which makes 37, so each destination is filed
        // once.
        Assert.Equal(4, db.QUEST_RARITIES.Count);
    }

    [Fact]
    public void Filing_again_adds_no_repeats()
    {
        // The lists are already filled when the catalogue is built, as the test above reads them
        // without this call. Appending blindly here would give 74 ids.
        db.InitQuestRarities();
        Assert.Equal(37, db.QUEST_RARITIES.Values.Sum(ids => ids.Count));
    }

    [Fact]
    public void Ticket_price_is_never_below_one()
    {
        // These trips are built directly, so id 99 needs no catalogue entry. Prices 0 and -4 are
        // raised to 1, while 2.5 passes through unrounded.
        Assert.Equal(1d, new QuestData(99, "x", 0, 1, 0, 0, 60, new TechDB()).GetCost());
        Assert.Equal(1d, new QuestData(99, "x", 0, 1, 0, -4, 60, new TechDB()).GetCost());
        Assert.Equal(2.5d, new QuestData(99, "x", 0, 1, 0, 2.5, 60, new TechDB()).GetCost());
    }

    // Trip-time research is index 10 of each class tree: 0.1 at level 1, +0.05 per further level.
    [Theory]
    [InlineData(12, 1010, 1, 1728d)]   // blue, 1920 × 0.9
    [InlineData(33, 2010, 1, 1944d)]   // green, 2160 × 0.9
    [InlineData(3, 3010, 3, 1200d)]    // pink, 1500 × 0.8
    [InlineData(27, 10, 5, 20160d)]    // red, 28800 × 0.7
    [InlineData(1, 3010, 5, 210d)]
    [InlineData(1, 3010, 19, 15d)]     // a bonus of 1 leaves nothing but the floor
    [InlineData(19, 10, 40, 15d)]      // a bonus above 1 never makes a trip negative
    public void Research_shortens_trips_of_its_class_down_to_15_seconds(int questID, int techID, int techLevel, double seconds)
    {
        // The bonus is 0.1 + 0.05 × (level - 1). Level 5 gives 0.3 and 300 × 0.7 = 210 s; level 19
        // gives 1 and 0 s, level 40 gives 2.05 and -315 s, both lifted to 15 s.
        owned.tech[techID] = techLevel;
        Assert.Equal(seconds, db.GetQuestData(questID)!.GetDuration(owned));
    }

    [Fact]
    public void Research_of_another_class_leaves_a_trip_alone()
    {
        // Level 3 is a bonus of 0.2, so the blue trip drops from 1500 s to 1200 s while the red
        // one keeps its 300 s.
        owned.tech[1010] = 3;        // blue tree
        Assert.Equal(300d, db.GetQuestData(19)!.GetDuration(owned));      // red
        Assert.Equal(1500d * 0.8, db.GetQuestData(13)!.GetDuration(owned)); // blue
    }

    // r is drawn from 0..1000, then a destination index of the drawn rarity (0 picks the first).
    [Theory]
    [InlineData(100d, 0, 3)]
    [InlineData(100d, 99, 3)]
    [InlineData(100d, 100, 2)]
    [InlineData(100d, 249, 2)]
    [InlineData(100d, 250, 1)]
    [InlineData(100d, 449, 1)]
    [InlineData(100d, 450, 0)]
    [InlineData(100d, 1000, 0)]
    [InlineData(5000d, 42, 3)]
    [InlineData(99.9d, 0, 2)]
    [InlineData(99.9d, 99, 2)]
    [InlineData(50d, 249, 2)]
    [InlineData(50d, 250, 1)]
    [InlineData(49.9d, 0, 1)]
    [InlineData(49.9d, 249, 1)]
    [InlineData(49.9d, 449, 1)]
    [InlineData(49.9d, 450, 0)]
    [InlineData(0d, 0, 1)]
    public void Rarity_thresholds_out_of_1001(double estMaxEnergy, int roll, int rarity)
    {
        random = new SequenceRandom(roll, 0);
        // From an estimate of 100 up, rolls 0 to 99 give special, 100 to 249 rare, 250 to 449
        // uncommon and the rest common. A rarity the estimate does not reach passes its rolls to
        // the next one down: roll 0 gives rare at 99.9 and uncommon at 49.9.
        QuestData quest = db.RollForQuest(estMaxEnergy, random);
        Assert.Equal(rarity, quest.rarity);
        Assert.Equal(db.QUEST_RARITIES[rarity][0], quest.questID);
    }

    [Fact]
    public void Rarity_draw_has_1001_outcomes()
    {
        // 1001 wraps to 0, the first special value.
        random = new SequenceRandom(1001, 0);
        // Together with roll 1000 giving common above, this fixes the size of the range: with 1000
        // outcomes, roll 1000 would wrap to 0 and be special.
        Assert.Equal(QuestData.RARITY_SPECIAL, db.RollForQuest(100d, random).rarity);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void Each_destination_of_a_rarity_is_equally_likely(int rarity)
    {
        List<int> ids = db.QUEST_RARITIES[rarity];
        // The int argument selects the overload that takes a rarity, so no value goes to a rarity
        // roll and each one is an index into the list.
        int[] draws = Enumerable.Range(0, ids.Count).ToArray();
        random = new SequenceRandom(draws);
        // Consecutive source values walk through the whole list once, one destination each.
        Assert.Equal(ids, draws.Select(_ => db.RollForQuest(rarity, random)!.questID));
        // A value equal to the list length wraps to the first id: the common list has 8, so 8
        // gives index 0.
        random = new SequenceRandom(ids.Count);
        Assert.Equal(ids[0], db.RollForQuest(rarity, random)!.questID);
    }

    [Theory]
    [InlineData(4)]
    [InlineData(-1)]
    public void A_rarity_without_destinations_yields_none(int rarity)
    {
        // Lists exist for rarities 0 to 3; a number on either side gives null instead of an
        // exception.
        Assert.Null(db.RollForQuest(rarity, random));
    }

    [Fact]
    public void Estimates_below_100_never_reach_special_and_below_50_never_rare()
    {
        var source = new SequenceRandom();
        random = source;
        // Collects the rarities seen per estimate; 99.9 and 49.9 sit just under the limits of 100
        // and 50.
        var seen = new Dictionary<double, HashSet<int>> { [100d] = [], [99.9d] = [], [49.9d] = [] };
        for (int roll = 0; roll <= 1000; roll++)
        {
            foreach (var (estimate, rarities) in seen)
            {
                // Each call uses two values, the rarity roll and the index, so two are queued to
                // keep the calls in step. The index wraps to the list length: roll 450 gives a
                // common trip at index 450 % 8 = 2.
                source.Enqueue(roll, roll);
                rarities.Add(db.RollForQuest(estimate, random).rarity);
            }
        }
        // A HashSet promises no order, so the rarities are sorted before the comparison.
        Assert.Equal(new[] { 0, 1, 2, 3 }, seen[100d].Order());
        Assert.Equal(new[] { 0, 1, 2 }, seen[99.9d].Order());
        Assert.Equal(new[] { 0, 1 }, seen[49.9d].Order());
    }
}
