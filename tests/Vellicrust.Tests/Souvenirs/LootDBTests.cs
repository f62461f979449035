/*
 * Checks the souvenir catalogue in LootDB, the pools it builds for each destination and the draw
 * from them. Recipes 1 to 75 each own two souvenirs, with IDs 10 × recipe + 1 for the idle one and
 * + 2 for the tap one. A souvenir joins the pool of its home destination and of its alternatives,
 * and pools keep catalogue order. RollForLoot picks from a pool with the given random source,
 * which the tests script with SequenceRandom to make draws exact. The last test checks how the
 * game state counts what the player holds.
 */
using Vellicrust.Economy.Format;
using Vellicrust.Economy.State;
using Vellicrust.Testing;
using Vellicrust.Vacations.Souvenirs;

namespace Vellicrust.Tests.Souvenirs;

public sealed class LootDBTests
{
    /// <summary>
    /// xUnit creates the class anew for each test case, so a test that adds a pool does so on its
    /// own LootDB.
    /// </summary>
    private readonly LootDB db = new();
    /// <summary>
    /// Starts without scripted values. Tests that draw replace it with a source holding the numbers
    /// they need.
    /// </summary>
    private IRandomSource random = new SequenceRandom();

    /// <summary>
    /// Columns are the recipe, then name, kind and home destination of its idle souvenir, then the
    /// same three for its tap souvenir. The first row thus describes souvenirs 11 and 12.
    /// </summary>
    [Theory]
    [InlineData(1, "Useful Knots", "Book", 1, "Fancy Salt Shaker", "Food", 2)]
    [InlineData(2, "Sea Salt", "Food", 19, "Fancy Keychain", "Trinket", 20)]
    [InlineData(3, "Parasol", "Tool", 10, "Watergun", "Toy", 5)]
    [InlineData(4, "Hamburger", "Food", 23, "Cherry Cola", "Food", 23)]
    [InlineData(5, "Hula-Dancer Clock", "Toy", 5, "Lava Lamp", "Toy", 26)]
    [InlineData(6, "Stamp Collection", "Book", 1, "Koala Plushie", "Toy", 29)]
    [InlineData(7, "Mood Color Ring", "Trinket", 29, "Colored Pebbles", "Trinket", 26)]
    [InlineData(8, "Sunglasses", "Tool", 2, "Red Toy Car", "Toy", 5)]
    [InlineData(9, "Russian Recipes", "Book", 16, "Maple Syrup", "Food", 24)]
    [InlineData(10, "Lincoln Bobble-Head", "Toy", 25, "Candy Scorpion", "Food", 23)]
    [InlineData(11, "Pyramid Keychain", "Trinket", 36, "Famous Mummies", "Book", 36)]
    [InlineData(12, "Lamb Kebab", "Food", 3, "Camel Plushie", "Toy", 36)]
    [InlineData(13, "Binoculars", "Tool", 13, "Blue Toy Car", "Toy", 13)]
    [InlineData(14, "Seashell Pic-Frame", "Trinket", 5, "Multivitamins", "Food", 6)]
    [InlineData(15, "Kimono Set", "Trinket", 9, "Samurai Katana", "Tool", 9)]
    [InlineData(16, "Honey Jar", "Food", 24, "Teddy Bear", "Toy", 23)]
    [InlineData(17, "Noli Me Tangere", "Book", 5, "Bamboo Hat", "Trinket", 5)]
    [InlineData(18, "Kiwi Sculpture", "Trinket", 33, "Kiwi Fruit", "Food", 33)]
    [InlineData(19, "From Russia, With Love", "Book", 16, "Bottle of Vodka", "Food", 16)]
    [InlineData(20, "Jade Dragon", "Trinket", 6, "Emerald Ring", "Trinket", 36)]
    [InlineData(21, "Amazon Rainforest", "Book", 1, "Silver Cross", "Trinket", 1)]
    [InlineData(22, "Protein Shake", "Food", 3, "Leg Warmers", "Tool", 1)]
    [InlineData(23, "Sun Visors", "Tool", 31, "Lion Doll", "Toy", 31)]
    [InlineData(24, "Sombrero", "Trinket", 19, "Chili Tacos", "Food", 22)]
    [InlineData(25, "Aurora Borealis", "Book", 37, "Aurora Australis", "Book", 37)]
    [InlineData(26, "Jaguar Sculpture", "Trinket", 19, "Quesadilla", "Food", 22)]
    [InlineData(27, "Zodiac Horoscope", "Book", 1, "Pink Ribbon", "Trinket", 2)]
    [InlineData(28, "Blue Ribbon", "Trinket", 12, "Dragon Fruit", "Food", 3)]
    [InlineData(29, "Blitzkrieg Tactics", "Book", 14, "Frankfurter", "Food", 14)]
    [InlineData(30, "Snowglobe", "Trinket", 12, "Ruby Ring", "Trinket", 8)]
    [InlineData(31, "Calendar", "Tool", 4, "Beer Mug", "Trinket", 30)]
    [InlineData(32, "Fried Dumplings", "Food", 1, "Tai Chi Book", "Book", 1)]
    [InlineData(33, "Headband", "Tool", 21, "Zebra Doll", "Toy", 31)]
    [InlineData(34, "Brand Wristwatch", "Trinket", 34, "Jigzaw Puzzle", "Toy", 6)]
    [InlineData(35, "Wasabi Peas", "Food", 9, "Samurai Code", "Book", 9)]
    [InlineData(36, "Coconut Drum", "Trinket", 5, "Century Egg", "Food", 1)]
    [InlineData(37, "The Clown Fish", "Book", 29, "Toy Pirate Sword", "Trinket", 5)]
    [InlineData(38, "Pink Ribbon", "Trinket", 12, "Tulip Seeds", "Tool", 13)]
    [InlineData(39, "Da Vinci's Code", "Book", 17, "Pepperoni Pizza", "Food", 17)]
    [InlineData(40, "Amethyst Ring", "Trinket", 18, "Mona Lisa", "Trinket", 17)]
    [InlineData(41, "Toy Plane", "Trinket", 1, "Bag of Peanuts", "Food", 1)]
    [InlineData(42, "Chewing Gum", "Food", 1, "The Kangaroo", "Book", 1)]
    [InlineData(43, "Bug Spray", "Tool", 5, "Monkey Keychain", "Trinket", 31)]
    [InlineData(44, "Silver Necklace", "Trinket", 6, "Toy Buzzer", "Toy", 7)]
    [InlineData(45, "Jade Necklace", "Trinket", 9, "Fountain Pen", "Tool", 37)]
    [InlineData(46, "Umbrella", "Tool", 10, "English Tea", "Food", 10)]
    [InlineData(47, "Great Barrier Reef", "Book", 26, "Conch Shell", "Trinket", 26)]
    [InlineData(48, "Matador Hat", "Trinket", 21, "Churros", "Food", 21)]
    [InlineData(49, "Hot Chocolate", "Food", 6, "Snow Skis", "Tool", 24)]
    [InlineData(50, "Snowboard", "Tool", 24, "Acai Yogurt", "Food", 28)]
    [InlineData(51, "Cleopatra", "Book", 1, "Chickpeas", "Food", 1)]
    [InlineData(52, "Kung Pao Chicken", "Food", 1, "Ways of Confucius", "Book", 1)]
    [InlineData(53, "Worn Sandals", "Tool", 32, "Pet Cactus", "Toy", 32)]
    [InlineData(54, "Mummy Doll", "Toy", 36, "Mummy Costume", "Toy", 36)]
    [InlineData(55, "Mahatma Ghandi", "Book", 8, "Pashmina Shawl", "Tool", 8)]
    [InlineData(56, "Curry Rice", "Food", 8, "Flatbread Naan", "Food", 8)]
    [InlineData(57, "Merlion Statue", "Toy", 7, "Otter Doll", "Toy", 7)]
    [InlineData(58, "Hand-Woven Bag", "Tool", 3, "Songket", "Trinket", 3)]
    [InlineData(59, "Silk Saree", "Trinket", 8, "Iron Bangle", "Trinket", 8)]
    [InlineData(60, "Silver Earrings", "Trinket", 17, "Rose Brooch", "Trinket", 18)]
    [InlineData(61, "K-Drama Fever", "Book", 4, "K-Pop CD's", "Toy", 4)]
    [InlineData(62, "Fancy Vase", "Tool", 1, "Asian Elephants", "Book", 8)]
    [InlineData(63, "The Hermit Crab", "Book", 22, "Seagull Doll", "Toy", 22)]
    [InlineData(64, "Grizzly Bear Doll", "Toy", 25, "Canyon Rock", "Trinket", 23)]
    [InlineData(65, "Bald Eagle Plushie", "Toy", 25, "Fool's Gold", "Trinket", 25)]
    [InlineData(66, "Spring Rolls", "Food", 1, "Five Spices", "Food", 6)]
    [InlineData(67, "Flower Wreath", "Toy", 5, "Whale Watchers", "Book", 12)]
    [InlineData(68, "Shepherd's Pie", "Food", 11, "Irish Rum", "Food", 11)]
    [InlineData(69, "Matryoshka Doll", "Toy", 16, "Russian Muff", "Trinket", 16)]
    [InlineData(70, "Gold Earrings", "Trinket", 27, "Diamond Ring", "Trinket", 27)]
    [InlineData(71, "French Cuisine", "Book", 18, "Tiny Eiffel Tower", "Toy", 18)]
    [InlineData(72, "Chelo Kebab", "Food", 34, "Baba Ganoush", "Food", 34)]
    [InlineData(73, "Boomerang", "Tool", 29, "Lemur Doll", "Toy", 35)]
    [InlineData(74, "Famous Falafels", "Food", 32, "Crystal Pendant", "Trinket", 8)]
    [InlineData(75, "Diamond Casino Chip", "Toy", 27, "24K Gold Bar", "Trinket", 27)]
    public void Catalogue_rows(int recipeID, string idleName, string idleKind, int idleQuest, string tapName, string tapKind, int tapQuest)
    {
        // Recipe 75 gives 751 here and 752 for the tap souvenir, the last ID in the table.
        LootData idle = db.GetLootData(10 * recipeID + 1)!;
        LootData tap = db.GetLootData(10 * recipeID + 2)!;
        Assert.Equal((idleName, idleKind, idleQuest, LootData.POWER_IDLE, recipeID),
            (idle.name, LootDB.GetLootTypeName(idle.lootType), idle.questID, idle.lootPower, idle.recipeID));
        Assert.Equal((tapName, tapKind, tapQuest, LootData.POWER_TAP, recipeID),
            (tap.name, LootDB.GetLootTypeName(tap.lootType), tap.questID, tap.lootPower, tap.recipeID));
        // Both souvenirs of a recipe share one rarity, because rarity follows the recipe and not
        // the single item.
        Assert.Equal(idle.rarity, tap.rarity);
        Assert.DoesNotContain(2, new[] { idle.lootType, tap.lootType });   // there is no kind 2
        // The pair comes back with the idle souvenir first.
        Assert.Equal(new[] { idle.lootID, tap.lootID }, db.GetLootIDsOf(recipeID));
    }

    [Fact]
    public void Souvenirs_are_listed_in_ascending_id_order()
    {
        int[] expected = Enumerable.Range(1, 75).SelectMany(r => new[] { 10 * r + 1, 10 * r + 2 }).ToArray();
        // The keys are compared as a sequence: 11, 12, 21, 22 and so on up to 752. Order matters
        // because the pools list their souvenirs in the same order.
        Assert.Equal(expected, db.DATABASE.Keys);
        Assert.Equal(expected, db.GetAllSouvenirs().Values.Select(loot => loot.lootID));
        Assert.Equal(150, db.GetTotalLoot());
    }

    /// <summary>
    /// Rarity repeats every five recipes: two common, then uncommon, rare and special, so 71 is
    /// common again like 1. The long decimals are the single-precision values of 0.01, 0.02, 0.05
    /// and 0.1 widened to double, which is why they can be compared exactly.
    /// </summary>
    [Theory]
    [InlineData(1, LootData.RARITY_COMMON, 0.009999999776482582)]
    [InlineData(2, LootData.RARITY_COMMON, 0.009999999776482582)]
    [InlineData(3, LootData.RARITY_UNCOMMON, 0.019999999552965164)]
    [InlineData(4, LootData.RARITY_RARE, 0.05000000074505806)]
    [InlineData(5, LootData.RARITY_SPECIAL, 0.10000000149011612)]
    [InlineData(71, LootData.RARITY_COMMON, 0.009999999776482582)]
    [InlineData(73, LootData.RARITY_UNCOMMON, 0.019999999552965164)]
    [InlineData(74, LootData.RARITY_RARE, 0.05000000074505806)]
    [InlineData(75, LootData.RARITY_SPECIAL, 0.10000000149011612)]
    public void Rarity_and_bonus_follow_the_recipe_id(int recipeID, int rarity, double baseBonus)
    {
        foreach (int lootID in db.GetLootIDsOf(recipeID)!)
        {
            LootData loot = db.GetLootData(lootID)!;
            Assert.Equal((rarity, baseBonus), (loot.rarity, loot.baseBonus));
        }
    }

    [Fact]
    public void Rarity_counts()
    {
        // The 75 recipes make 15 rounds of five with two souvenirs each. Common takes two recipes
        // per round, 15 × 2 × 2 = 60, and the other three rarities take 30 each.
        var counts = db.DATABASE.Values.GroupBy(loot => loot.rarity).ToDictionary(g => g.Key, g => g.Count());
        Assert.Equal(new Dictionary<int, int> { [0] = 60, [1] = 30, [2] = 30, [3] = 30 }, counts);
    }

    /// <summary>
    /// The lists keep their given order: 32 has 12 after 26. They may repeat the home destination,
    /// as 131 does with 13, and a souvenir without alternatives has an empty array, not null.
    /// </summary>
    [Theory]
    [InlineData(11, new[] { 1, 2, 3, 4, 5, 6, 7, 8, 9, 10 })]
    [InlineData(32, new[] { 19, 22, 26, 12 })]
    [InlineData(52, new int[0])]
    [InlineData(131, new[] { 13, 7, 9, 15, 17, 18, 23, 25, 28, 31, 35 })]
    [InlineData(142, new[] { 7, 15, 16, 24, 25, 26, 34, 35 })]
    [InlineData(312, new[] { 27, 28, 29, 31, 32 })]
    [InlineData(742, new[] { 8, 9, 17, 18, 27, 28, 36, 37 })]
    public void Further_destinations_expand_ranges_and_keep_their_order(int lootID, int[] alts)
    {
        Assert.Equal(alts, db.GetLootData(lootID)!.questIDAlts);
    }

    [Fact]
    public void Pool_sizes_of_every_destination()
    {
        // Position matches destination, starting at 1: the first 32 belongs to destination 1 and
        // the last 22 to destination 37. Changing any souvenir's home or alternatives shifts these
        // numbers.
        int[] sizes = [32, 18, 23, 19, 29, 30, 27, 25, 25, 18, 20, 23, 23, 21, 29, 30, 25, 25, 31,
            19, 22, 30, 27, 27, 32, 34, 26, 20, 20, 16, 22, 19, 20, 24, 25, 27, 22];
        Assert.Equal(Enumerable.Range(1, 37).Order(), db.QUEST_LOOT_IDS.Keys.Order());
        Assert.Equal(sizes, Enumerable.Range(1, 37).Select(q => db.QUEST_LOOT_IDS[q].Count));
        foreach (List<int> pool in db.QUEST_LOOT_IDS.Values)
        {
            // A repeated ID would make that souvenir more likely to be drawn, since a draw picks
            // an entry of the list.
            Assert.Equal(pool.Count, pool.Distinct().Count());
        }
    }

    [Fact]
    public void Twelve_souvenirs_lie_in_every_pool()
    {
        // Starts from the first pool and keeps only the IDs that each further pool also holds. The
        // type arguments are written out because the running value begins as a List and becomes a
        // plain sequence.
        IEnumerable<int> everywhere = db.QUEST_LOOT_IDS.Values.Skip(1)
            .Aggregate<List<int>, IEnumerable<int>>(db.QUEST_LOOT_IDS.Values.First(), (all, pool) => all.Intersect(pool));
        Assert.Equal(new[] { 31, 61, 71, 81, 82, 281, 282, 331, 381, 431, 621, 671 }, everywhere.Order());
    }

    [Fact]
    public void Reykjavik_pool_holds_eight_common_and_eight_uncommon_souvenirs()
    {
        List<int> pool = db.QUEST_LOOT_IDS[30];
        // These are the twelve souvenirs found in every pool plus 221, 222, 311 and 312.
        Assert.Equal(new[] { 31, 61, 71, 81, 82, 221, 222, 281, 282, 311, 312, 331, 381, 431, 621, 671 }, pool);
        Assert.Equal(8, pool.Count(id => db.GetLootData(id)!.rarity == LootData.RARITY_COMMON));
        // Eight and eight account for all sixteen entries, so no rare or special souvenir can be
        // drawn here.
        Assert.Equal(8, pool.Count(id => db.GetLootData(id)!.rarity == LootData.RARITY_UNCOMMON));
    }

    [Fact]
    public void A_souvenir_listed_again_among_its_alternatives_is_pooled_once_in_catalogue_order()
    {
        // "Useful Knots" (home 1, alternatives 1–10) and "Fancy Salt Shaker" (home 2, alternatives 1–10) lead the pool.
        Assert.Equal(new[] { 11, 12, 31, 61, 71 }, db.QUEST_LOOT_IDS[1].Take(5));
        // Destination 13 is both the home of 131 and the first of its alternatives, and 11 repeats
        // its home 1 likewise. Each must still take one place in the pool.
        Assert.Single(db.QUEST_LOOT_IDS[13], id => id == 131);
        Assert.Single(db.QUEST_LOOT_IDS[1], id => id == 11);
    }

    [Fact]
    public void Pink_ribbon_is_two_different_souvenirs()
    {
        // Names are not unique: 272 is the tap souvenir of recipe 27 and 381 the idle one of
        // recipe 38. Look souvenirs up by ID, never by name.
        LootData common = db.GetLootData(272)!;
        LootData uncommon = db.GetLootData(381)!;
        Assert.Equal("Pink Ribbon", common.name);
        Assert.Equal("Pink Ribbon", uncommon.name);
        Assert.Equal((LootData.RARITY_COMMON, 27), (common.rarity, common.recipeID));
        Assert.Equal((LootData.RARITY_UNCOMMON, 38), (uncommon.rarity, uncommon.recipeID));
    }

    /// <summary>
    /// A valid ID ends in 1 or 2, so 13 and 753 have no entry although recipes 1 and 75 exist. The
    /// token and gem types are not souvenirs either, and a lookup gives null for them.
    /// </summary>
    [Theory]
    [InlineData(LootData.TYPE_RED_TOKEN)]
    [InlineData(LootData.TYPE_GEM)]
    [InlineData(0)]
    [InlineData(13)]
    [InlineData(753)]
    public void Ids_outside_the_table_have_no_souvenir(int lootID)
    {
        Assert.Null(db.GetLootData(lootID));
    }

    [Fact]
    public void Recipe_pairs()
    {
        Assert.Equal(new[] { 111, 112 }, db.GetLootIDsOf(11));
        // Recipes outside 1 to 75 give null, not an empty list, so callers must check before
        // looping.
        Assert.Null(db.GetLootIDsOf(76));
        Assert.Null(db.GetLootIDsOf(0));
        Assert.Equal(75, db.RECIPE_LOOT_IDS.Count);
    }

    /// <summary>
    /// Covers the smallest pool, 30 with 16 souvenirs, and the largest, 26 with 34, besides
    /// destination 1.
    /// </summary>
    [Theory]
    [InlineData(30)]
    [InlineData(1)]
    [InlineData(26)]
    public void Every_souvenir_of_a_pool_is_equally_likely(int questID)
    {
        List<int> pool = db.QUEST_LOOT_IDS[questID];
        int[] draws = Enumerable.Range(0, pool.Count).ToArray();
        // The source yields 0, 1, 2 and so on. The lambda below ignores its argument, so it is
        // this sequence that decides which entry each roll picks.
        random = new SequenceRandom(draws);
        // One source value per entry of the pool: each is drawn exactly once, whatever its rarity.
        Assert.Equal(pool, draws.Select(_ => db.RollForLoot(questID, random)));
        // A number equal to the pool's size wraps round to the first entry: with 16 souvenirs, 16
        // picks entry 0.
        random = new SequenceRandom(pool.Count);
        Assert.Equal(pool[0], db.RollForLoot(questID, random));
    }

    [Fact]
    public void A_pool_of_one_yields_its_souvenir_without_a_draw()
    {
        // The 5 is a marker. If the roll took a number from the source, the last line would no
        // longer get 5 as the first value.
        var source = new SequenceRandom(5, 0);
        random = source;
        // No destination 99 exists in the catalogue, so this adds a pool with a single entry for
        // the test.
        db.QUEST_LOOT_IDS[99] = [751];
        Assert.Equal(751, db.RollForLoot(99, random));
        Assert.Equal(5, source.Next());
    }

    /// <summary>
    /// The two values just outside the destinations 1 to 37. The roll answers 0, which is no
    /// souvenir's ID, so callers can test for it.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(38)]
    public void A_destination_without_a_pool_yields_nothing(int questID)
    {
        Assert.Equal(0, db.RollForLoot(questID, random));
    }

    /// <summary>
    /// No catalogue row uses kind 2, yet it reads "Tool", as do 5 and 10001. The name therefore
    /// cannot be turned back into a type number.
    /// </summary>
    [Theory]
    [InlineData(0, "Book")]
    [InlineData(1, "Food")]
    [InlineData(2, "Tool")]
    [InlineData(3, "Toy")]
    [InlineData(4, "Trinket")]
    [InlineData(5, "Tool")]
    [InlineData(10001, "Tool")]
    public void Kind_names(int type, string name)
    {
        Assert.Equal(name, LootDB.GetLootTypeName(type));
    }

    /// <summary>
    /// Numbers outside 0 to 3 fall back to the common name and colour, negative ones included.
    /// </summary>
    [Theory]
    [InlineData(0, "Common", "9D9D9D")]
    [InlineData(1, "Uncommon", "00FFFF")]
    [InlineData(2, "Rare", "EBBD07")]
    [InlineData(3, "Special", "FD4AFF")]
    [InlineData(4, "Common", "9D9D9D")]   // the bonus rarity has its own colours but reads as common here
    [InlineData(-1, "Common", "9D9D9D")]
    public void Rarity_names_and_text_colours(int rarity, string name, string hex)
    {
        Assert.Equal(name, LootDB.GetLootRarityName(rarity));
        Assert.Equal(hex, LootDB.GetRarityHex(rarity));
    }

    [Fact]
    public void Rarity_gradients()
    {
        Assert.Equal(MathLibrary.HexToColor("575757"), LootData.RARITY_COLOR_COMMON_START);
        Assert.Equal(MathLibrary.HexToColor("FF00EB"), LootData.RARITY_COLOR_SPECIAL_END);
        Assert.Equal(MathLibrary.HexToColor("08B517"), LootData.RARITY_COLOR_BONUS_END);
        // The bonus colour has to be taken from this constant, since GetRarityHex(4) answers with
        // the common one.
        Assert.Equal("00F816", LootData.RARITY_HEX_COLOR_BONUS);
    }

    /// <summary>
    /// The bonus is the base times the number of copies, with no cap even at 9999, and 0 copies
    /// give 0. Expected values multiply the same widened base, so the results match exactly.
    /// </summary>
    [Theory]
    [InlineData(11, 9999, 0.009999999776482582 * 9999)]
    [InlineData(11, 1, 0.009999999776482582)]
    [InlineData(11, 0, 0d)]
    [InlineData(751, 3, 0.10000000149011612 * 3)]
    [InlineData(42, 7, 0.05000000074505806 * 7)]
    public void Bonus_grows_with_each_copy_held(int lootID, int qty, double bonus)
    {
        Assert.Equal(bonus, db.GetLootData(lootID)!.GetBonus(qty));
    }

    [Fact]
    public void Game_state_counts_the_different_souvenirs_held()
    {
        MainThread game = MainThread.CreateForTests();
        Assert.Equal(0, game.GetTotalLootFound());
        // Two additions of souvenir 11 make five copies but count as one kind; 752 is the second.
        game.AddLoot(11, 3);
        game.AddLoot(11, 2);
        game.AddLoot(752, 1);
        Assert.Equal(2, game.GetTotalLootFound());
        // An empty entry or an id outside the catalogue is no souvenir found.
        game.StageLevel(game.lootQuantities, 381, 0);
        game.StageLevel(game.lootQuantities, 10001, 40);
        Assert.Equal(2, game.GetTotalLootFound());
        // Adds one of each, which also lifts 381 from its empty entry. The total then equals the
        // catalogue's 150, and the 40 held under 10001 still do not count.
        foreach (int lootID in game.lootDB.DATABASE.Keys) game.AddLoot(lootID, 1);
        Assert.Equal(game.lootDB.GetTotalLoot(), game.GetTotalLootFound());
    }
}
