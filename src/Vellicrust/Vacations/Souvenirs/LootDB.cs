/*
 * Builds the souvenir table once, in the constructor, and answers lookups and trip rolls from it.
 * The local function R turns each recipe line into two LootData entries, taking rarity and bonus
 * from the recipe number and expanding the destination text with ParseDestinations.
 * InitLootRarities then walks the finished table and fills two indexes, recipe to souvenirs and
 * destination to pool, through AddUnique. RollForLoot draws from those pools, while the album cuts
 * its pages from the table's key order, so the recipe lines have to stay in ascending order.
 */
using System.Globalization;
using Vellicrust.Economy.Format;

namespace Vellicrust.Vacations.Souvenirs;

/// <summary>The 150 souvenirs, two per recipe, and the pool of souvenirs each destination can bring back.</summary>
public sealed class LootDB
{
    /// <summary>
    /// Short names for the kinds used in the table below. Each takes its value from LootData, so a
    /// kind's number is changed there and not here.
    /// </summary>
    private const int BOOK = LootData.TYPE_BOOK;
    private const int FOOD = LootData.TYPE_FOOD;
    private const int TOY = LootData.TYPE_TOY;
    private const int TRINKET = LootData.TYPE_TRINKET;
    private const int TOOL = LootData.TYPE_TOOL;

    // Bonus per copy held, by rarity: single-precision constants widened to double.
    private static readonly double[] BASE_BONUS = [0.01f, 0.02f, 0.05f, 0.1f];

    /// <summary>Souvenirs in ascending id order (11, 12, 21, 22, …); the album pages follow it.</summary>
    public readonly IReadOnlyDictionary<int, LootData> DATABASE;

    /// <summary>Recipe id → its two souvenir ids, in id order.</summary>
    public readonly Dictionary<int, List<int>> RECIPE_LOOT_IDS = new();

    /// <summary>Destination id → the souvenir ids of its pool, each once.</summary>
    public readonly Dictionary<int, List<int>> QUEST_LOOT_IDS = new();

    /// <summary>
    /// Fills the table line by line, then derives the indexes from it. A repeated recipe number or
    /// a destination that is not a number throws here, so a bad line stops construction instead of
    /// surfacing during a trip.
    /// </summary>
    public LootDB()
    {
        var rows = new Dictionary<int, LootData>();

        // One line per recipe r: souvenir 10r + 1 (cash per minute), then 10r + 2 (cash per tap);
        // each with its name, kind, home destination and further destinations ("a-b" is a range).
        void R(int recipeID, string idleName, int idleType, int idleQuest, string idleAlts,
            string tapName, int tapType, int tapQuest, string tapAlts)
        {
            // Rarity comes from the recipe number alone and also picks the bonus, as the index
            // into BASE_BONUS. Recipe 4 gives 4 % 5 = 4, which is rare (2), so each copy of
            // souvenirs 41 and 42 adds about 0.05; recipe 10 gives remainder 0, which is special
            // (3), and about 0.1 a copy.
            int rarity = GetRecipeRarity(recipeID);
            // Ids are built from the recipe number, so recipe 12 owns 121 and 122. Add throws on
            // an id already present, which keeps two lines from claiming the same recipe.
            rows.Add(10 * recipeID + 1, new LootData(10 * recipeID + 1, idleName, rarity, idleType, LootData.POWER_IDLE,
                BASE_BONUS[rarity], recipeID, idleQuest, ParseDestinations(idleAlts)));
            // The tap souvenir goes in second, which keeps the ids ascending and puts it second in
            // its recipe's list as well.
            rows.Add(10 * recipeID + 2, new LootData(10 * recipeID + 2, tapName, rarity, tapType, LootData.POWER_TAP,
                BASE_BONUS[rarity], recipeID, tapQuest, ParseDestinations(tapAlts)));
        }

        #pragma warning disable format
        // The recipe number on a line sets ids, rarity and bonus together, so moving a name to
        // another number changes all three. Here souvenir 11 has home 1 and the range 1-10; it
        // lands in pools 1 to 10, once in each, although 1 is given twice.
        R(1,  "Useful Knots",           BOOK,    1,  "1-10",                                      "Fancy Salt Shaker", FOOD,    2,  "1-10");
        R(2,  "Sea Salt",               FOOD,    19, "11-18",                                     "Fancy Keychain",    TRINKET, 20, "11-18");
        // A range of 1-37 puts a souvenir in the pool of every destination this table names.
        // Twelve souvenirs have that range, so each of those pools holds at least twelve entries.
        // The home still matters for them, since it is the one destination the album names as a
        // hint.
        R(3,  "Parasol",                TOOL,    10, "1-37",                                      "Watergun",          TOY,     5,  "19, 22, 26, 12");
        R(4,  "Hamburger",              FOOD,    23, "25, 27, 5, 6",                              "Cherry Cola",       FOOD,    23, "25, 27, 5, 6");
        R(5,  "Hula-Dancer Clock",      TOY,     5,  "19, 22, 26",                                "Lava Lamp",         TOY,     26, "");
        R(6,  "Stamp Collection",       BOOK,    1,  "1-37",                                      "Koala Plushie",     TOY,     29, "");
        R(7,  "Mood Color Ring",        TRINKET, 29, "1-37",                                      "Colored Pebbles",   TRINKET, 26, "19, 22, 26, 12");
        R(8,  "Sunglasses",             TOOL,    2,  "1-37",                                      "Red Toy Car",       TOY,     5,  "1-37");
        // An empty text means no further destinations: souvenir 91 can come only from destination
        // 16, and 92 only from 24.
        R(9,  "Russian Recipes",        BOOK,    16, "",                                          "Maple Syrup",       FOOD,    24, "");
        R(10, "Lincoln Bobble-Head",    TOY,     25, "",                                          "Candy Scorpion",    FOOD,    23, "");
        R(11, "Pyramid Keychain",       TRINKET, 36, "11-18",                                     "Famous Mummies",    BOOK,    36, "11-18");
        R(12, "Lamb Kebab",             FOOD,    3,  "19-26",                                     "Camel Plushie",     TOY,     36, "19-26");
        // The home, 13, is repeated in the list of further destinations. AddUnique drops the
        // repeat, so it does not double the chance of the souvenir in that pool.
        R(13, "Binoculars",             TOOL,    13, "13, 7, 9, 15, 17, 18, 23, 25, 28, 31, 35",  "Blue Toy Car",      TOY,     13, "13, 7, 9, 15, 17, 18, 23, 25, 28, 31, 35");
        R(14, "Seashell Pic-Frame",     TRINKET, 5,  "19, 22, 26, 12",                            "Multivitamins",     FOOD,    6,  "7, 15, 16, 24-26, 34, 35");
        R(15, "Kimono Set",             TRINKET, 9,  "",                                          "Samurai Katana",    TOOL,    9,  "");
        R(16, "Honey Jar",              FOOD,    24, "",                                          "Teddy Bear",        TOY,     23, "25, 27, 5, 6");
        R(17, "Noli Me Tangere",        BOOK,    5,  "",                                          "Bamboo Hat",        TRINKET, 5,  "");
        R(18, "Kiwi Sculpture",         TRINKET, 33, "",                                          "Kiwi Fruit",        FOOD,    33, "");
        R(19, "From Russia, With Love", BOOK,    16, "",                                          "Bottle of Vodka",   FOOD,    16, "");
        R(20, "Jade Dragon",            TRINKET, 6,  "9",                                         "Emerald Ring",      TRINKET, 36, "27");
        R(21, "Amazon Rainforest",      BOOK,    1,  "19-26",                                     "Silver Cross",      TRINKET, 1,  "19-26");
        R(22, "Protein Shake",          FOOD,    3,  "27-32",                                     "Leg Warmers",       TOOL,    1,  "27-32");
        R(23, "Sun Visors",             TOOL,    31, "",                                          "Lion Doll",         TOY,     31, "");
        R(24, "Sombrero",               TRINKET, 19, "21",                                        "Chili Tacos",       FOOD,    22, "21");
        R(25, "Aurora Borealis",        BOOK,    37, "",                                          "Aurora Australis",  BOOK,    37, "");
        R(26, "Jaguar Sculpture",       TRINKET, 19, "22",                                        "Quesadilla",        FOOD,    22, "19");
        R(27, "Zodiac Horoscope",       BOOK,    1,  "2, 3, 6",                                   "Pink Ribbon",       TRINKET, 2,  "1, 3, 6");
        R(28, "Blue Ribbon",            TRINKET, 12, "1-37",                                      "Dragon Fruit",      FOOD,    3,  "1-37");
        R(29, "Blitzkrieg Tactics",     BOOK,    14, "",                                          "Frankfurter",       FOOD,    14, "15");
        R(30, "Snowglobe",              TRINKET, 12, "",                                          "Ruby Ring",         TRINKET, 8,  "27");
        R(31, "Calendar",               TOOL,    4,  "27-32",                                     "Beer Mug",          TRINKET, 30, "27-29, 31, 32");
        R(32, "Fried Dumplings",        FOOD,    1,  "33-37",                                     "Tai Chi Book",      BOOK,    1,  "33-37");
        R(33, "Headband",               TOOL,    21, "1-37",                                      "Zebra Doll",        TOY,     31, "");
        R(34, "Brand Wristwatch",       TRINKET, 34, "",                                          "Jigzaw Puzzle",     TOY,     6,  "7, 15, 16, 24-26, 34, 35");
        R(35, "Wasabi Peas",            FOOD,    9,  "",                                          "Samurai Code",      BOOK,    9,  "");
        R(36, "Coconut Drum",           TRINKET, 5,  "19, 22, 26",                                "Century Egg",       FOOD,    1,  "6, 7");
        R(37, "The Clown Fish",         BOOK,    29, "33",                                        "Toy Pirate Sword",  TRINKET, 5,  "19, 22, 26, 29, 33");
        // Names are not unique: souvenirs 272 and 381 are both called Pink Ribbon, with different
        // recipes and pools. Look souvenirs up by id, not by name.
        R(38, "Pink Ribbon",            TRINKET, 12, "1-37",                                      "Tulip Seeds",       TOOL,    13, "14, 15");
        R(39, "Da Vinci's Code",        BOOK,    17, "",                                          "Pepperoni Pizza",   FOOD,    17, "");
        R(40, "Amethyst Ring",          TRINKET, 18, "",                                          "Mona Lisa",         TRINKET, 17, "");
        R(41, "Toy Plane",              TRINKET, 1,  "33-37",                                     "Bag of Peanuts",    FOOD,    1,  "33-37");
        R(42, "Chewing Gum",            FOOD,    1,  "1-10",                                      "The Kangaroo",      BOOK,    1,  "1-10");
        R(43, "Bug Spray",              TOOL,    5,  "1-37",                                      "Monkey Keychain",   TRINKET, 31, "35");
        R(44, "Silver Necklace",        TRINKET, 6,  "6, 7, 15, 16, 24-26, 34, 35",               "Toy Buzzer",        TOY,     7,  "6, 7, 15, 16, 24-26, 34, 35");
        R(45, "Jade Necklace",          TRINKET, 9,  "",                                          "Fountain Pen",      TOOL,    37, "");
        R(46, "Umbrella",               TOOL,    10, "",                                          "English Tea",       FOOD,    10, "");
        R(47, "Great Barrier Reef",     BOOK,    26, "",                                          "Conch Shell",       TRINKET, 26, "5, 19, 22");
        R(48, "Matador Hat",            TRINKET, 21, "",                                          "Churros",           FOOD,    21, "");
        R(49, "Hot Chocolate",          FOOD,    6,  "7, 15, 16, 24-26, 34, 35",                  "Snow Skis",         TOOL,    24, "13, 15, 16");
        R(50, "Snowboard",              TOOL,    24, "13, 15, 16",                                "Acai Yogurt",       FOOD,    28, "");
        R(51, "Cleopatra",              BOOK,    1,  "11-18",                                     "Chickpeas",         FOOD,    1,  "11-18");
        R(52, "Kung Pao Chicken",       FOOD,    1,  "19-26",                                     "Ways of Confucius", BOOK,    1,  "19-26");
        R(53, "Worn Sandals",           TOOL,    32, "",                                          "Pet Cactus",        TOY,     32, "");
        R(54, "Mummy Doll",             TOY,     36, "",                                          "Mummy Costume",     TOY,     36, "");
        R(55, "Mahatma Ghandi",         BOOK,    8,  "",                                          "Pashmina Shawl",    TOOL,    8,  "");
        R(56, "Curry Rice",             FOOD,    8,  "",                                          "Flatbread Naan",    FOOD,    8,  "");
        R(57, "Merlion Statue",         TOY,     7,  "",                                          "Otter Doll",        TOY,     7,  "");
        R(58, "Hand-Woven Bag",         TOOL,    3,  "",                                          "Songket",           TRINKET, 3,  "");
        R(59, "Silk Saree",             TRINKET, 8,  "",                                          "Iron Bangle",       TRINKET, 8,  "36");
        R(60, "Silver Earrings",        TRINKET, 17, "36",                                        "Rose Brooch",       TRINKET, 18, "");
        R(61, "K-Drama Fever",          BOOK,    4,  "",                                          "K-Pop CD's",        TOY,     4,  "");
        R(62, "Fancy Vase",             TOOL,    1,  "1-37",                                      "Asian Elephants",   BOOK,    8,  "");
        R(63, "The Hermit Crab",        BOOK,    22, "5, 19, 26",                                 "Seagull Doll",      TOY,     22, "5, 19, 26");
        R(64, "Grizzly Bear Doll",      TOY,     25, "",                                          "Canyon Rock",       TRINKET, 23, "");
        R(65, "Bald Eagle Plushie",     TOY,     25, "23",                                        "Fool's Gold",       TRINKET, 25, "23");
        R(66, "Spring Rolls",           FOOD,    1,  "3, 6, 7",                                   "Five Spices",       FOOD,    6,  "1");
        R(67, "Flower Wreath",          TOY,     5,  "1-37",                                      "Whale Watchers",    BOOK,    12, "");
        R(68, "Shepherd's Pie",         FOOD,    11, "",                                          "Irish Rum",         FOOD,    11, "");
        R(69, "Matryoshka Doll",        TOY,     16, "",                                          "Russian Muff",      TRINKET, 16, "");
        R(70, "Gold Earrings",          TRINKET, 27, "36, 37",                                    "Diamond Ring",      TRINKET, 27, "36, 37");
        R(71, "French Cuisine",         BOOK,    18, "",                                          "Tiny Eiffel Tower", TOY,     18, "");
        R(72, "Chelo Kebab",            FOOD,    34, "",                                          "Baba Ganoush",      FOOD,    34, "");
        R(73, "Boomerang",              TOOL,    29, "",                                          "Lemur Doll",        TOY,     35, "");
        R(74, "Famous Falafels",        FOOD,    32, "",                                          "Crystal Pendant",   TRINKET, 8,  "8, 9, 17, 18, 27, 28, 36, 37");
        // The last ids are 751 and 752, which makes 150 souvenirs and exactly fills the album's
        // five pages of thirty. Another recipe line would also need a larger
        // SouvenirSection.PAGES, or its souvenirs would have no page.
        R(75, "Diamond Casino Chip",    TOY,     27, "",                                          "24K Gold Bar",      TRINKET, 27, "");
        #pragma warning restore format

        // This assignment has to come before the call below, which reads DATABASE rather than the
        // local dictionary and would meet null otherwise.
        DATABASE = rows;
        InitLootRarities();
    }

    /// <summary>Both souvenirs of a recipe share its rarity, which cycles with the recipe id:
    /// two common, then uncommon, rare and special.</summary>
    private static int GetRecipeRarity(int recipeID) => (recipeID % 5) switch
    {
        3 => LootData.RARITY_UNCOMMON,
        4 => LootData.RARITY_RARE,
        0 => LootData.RARITY_SPECIAL,
        _ => LootData.RARITY_COMMON,
    };

    /// <summary>
    /// Expands a destination text into single ids in the order written: "7, 15, 16, 24-26" becomes
    /// 7, 15, 16, 24, 25, 26. Repeats are kept, because AddUnique removes them later, and an empty
    /// text gives an empty array, so callers can loop over the result without a null check.
    /// </summary>
    private static int[] ParseDestinations(string text)
    {
        var ids = new List<int>();
        // Dropping empty entries is what lets the text "" through; without it the split would
        // yield one empty part and int.Parse would throw.
        foreach (string part in text.Split(',', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries))
        {
            // A dash separates the two ends of a range, so a negative id cannot be written here:
            // "-3" would split into an empty first bound and fail to parse.
            string[] bounds = part.Split('-');
            int first = int.Parse(bounds[0], CultureInfo.InvariantCulture);
            // A part without a dash is treated as a range of one, with both ends equal, so the
            // loop below serves both forms.
            int last = bounds.Length > 1 ? int.Parse(bounds[1], CultureInfo.InvariantCulture) : first;
            // Both ends are included. A range written backwards, such as "5-3", adds nothing and
            // raises no error.
            for (int id = first; id <= last; id++)
            {
                ids.Add(id);
            }
        }
        return ids.ToArray();
    }

    /// <summary>Builds the recipe pairs and the destination pools: a souvenir joins its home pool, then
    /// each further destination's pool in order, never twice in one pool.</summary>
    public void InitLootRarities()
    {
        // Souvenirs are visited in table order, so every pool is in that order too. RollForLoot
        // picks by position, so reordering the lines changes which souvenir a given draw returns.
        foreach (LootData loot in DATABASE.Values)
        {
            // The idle souvenir comes before the tap one, so recipe 12 is listed as 121, 122.
            AddUnique(RECIPE_LOOT_IDS, loot.recipeID, loot.lootID);
            // The home destination is not required to appear among the further ones, so it is
            // added on its own; souvenir 91 would be in no pool without this step.
            AddUnique(QUEST_LOOT_IDS, loot.questID, loot.lootID);
            foreach (int questID in loot.questIDAlts)
            {
                AddUnique(QUEST_LOOT_IDS, questID, loot.lootID);
            }
        }
    }

    /// <summary>
    /// Appends an id to the list under a key, creating the list on first use and ignoring an id
    /// already in it. This also makes a second run of InitLootRarities over the same table leave
    /// the lists unchanged.
    /// </summary>
    private static void AddUnique(Dictionary<int, List<int>> lists, int key, int id)
    {
        // A key gets a list only when there is an id to put in it. A recipe or destination without
        // souvenirs therefore has no entry at all, which is why GetLootIDsOf can return null and
        // RollForLoot can find no pool.
        if (!lists.TryGetValue(key, out List<int>? ids))
        {
            ids = new List<int>();
            lists.Add(key, ids);
        }
        // One entry per souvenir is what keeps the roll even. The check scans the list, which
        // stays cheap because no list can outgrow the 150 souvenirs.
        if (!ids.Contains(id))
        {
            ids.Add(id);
        }
    }

    /// <summary>
    /// Counts distinct souvenirs, not copies held; the album shows it as the total after the slash.
    /// </summary>
    public int GetTotalLoot() => DATABASE.Count;

    /// <summary>The recipe's souvenir ids, or null for a recipe without souvenirs.</summary>
    public List<int>? GetLootIDsOf(int recipeID) => RECIPE_LOOT_IDS.GetValueOrDefault(recipeID);

    /// <summary>The souvenir, or null for a token or gem reward id and any other id outside the table.</summary>
    public LootData? GetLootData(int lootID) => DATABASE.GetValueOrDefault(lootID);

    /// <summary>
    /// Hands out the table itself, not a copy, in the same order the album uses.
    /// </summary>
    public IReadOnlyDictionary<int, LootData> GetAllSouvenirs() => DATABASE;

    /// <summary>One souvenir of the destination's pool, each equally likely whatever its rarity;
    /// 0 for a destination without a pool.</summary>
    public int RollForLoot(int questID, IRandomSource random)
    {
        // Zero is free to mean "nothing" because the lowest souvenir id is 11. Callers have to
        // check for it before using the result as an id.
        if (!QUEST_LOOT_IDS.TryGetValue(questID, out List<int>? pool) || pool.Count == 0)
        {
            return 0;
        }
        // The upper bound passed is the last index, Count - 1, not the count. A pool of one is
        // answered directly, without drawing from the random source. Since a pool holds each
        // souvenir once, adding a destination to a line lowers the chance of everything else in
        // that pool.
        return pool.Count == 1 ? pool[0] : pool[MathLibrary.Randomize(random, 0, pool.Count - 1)];
    }

    /// <summary>
    /// Any value without a case of its own reads as "Tool", which covers TYPE_TOOL and also numbers
    /// that are no kind, such as 2.
    /// </summary>
    public static string GetLootTypeName(int type) => type switch
    {
        LootData.TYPE_BOOK => "Book",
        LootData.TYPE_FOOD => "Food",
        LootData.TYPE_TOY => "Toy",
        LootData.TYPE_TRINKET => "Trinket",
        _ => "Tool",
    };

    /// <summary>
    /// Falls back to "Common" for any other number, so RARITY_BONUS gets that name as well.
    /// </summary>
    public static string GetLootRarityName(int rarity) => rarity switch
    {
        LootData.RARITY_UNCOMMON => "Uncommon",
        LootData.RARITY_RARE => "Rare",
        LootData.RARITY_SPECIAL => "Special",
        _ => "Common",
    };

    /// <summary>Text colour of a rarity; the bonus rarity reads as common.</summary>
    public static string GetRarityHex(int rarity) => rarity switch
    {
        LootData.RARITY_UNCOMMON => LootData.RARITY_HEX_COLOR_UNCOMMON,
        LootData.RARITY_RARE => LootData.RARITY_HEX_COLOR_RARE,
        LootData.RARITY_SPECIAL => LootData.RARITY_HEX_COLOR_SPECIAL,
        _ => LootData.RARITY_HEX_COLOR_COMMON,
    };
}
