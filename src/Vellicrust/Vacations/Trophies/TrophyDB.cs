/*
 * Holds the fixed table of trophies and answers what their levels are worth, what a new one costs
 * and which one a draw yields. The constructor fills the table row by row and then groups the
 * identifiers by type and subtype, and no method here changes either afterwards. A player's levels
 * are not kept here: GetTrophyPower and RollForTrophy ask the IOwnedLevels they are given, and a
 * level of 0 or less counts as not owned. Identifiers must run from 1 to the count without gaps,
 * because RollForTrophy steps through them by arithmetic instead of reading the keys.
 */
using Vellicrust.Economy.Catalogues;
using Vellicrust.Economy.Format;

namespace Vellicrust.Vacations.Trophies;

/// <summary>The 35 trophies bought with medals, their prices and the bonuses the owned ones add up to.</summary>
public sealed class TrophyDB
{
    /// <summary>Growth of the price of a new trophy, a single-precision 1.55 used widened (1.5499999523162842).</summary>
    private const float NEW_TROPHY_COST_GROWTH = 1.55f;


    /// <summary>
    /// Filled only through Add. The ascending order promised by DATABASE comes from the order of
    /// the Add calls and from entries never being removed.
    /// </summary>
    private readonly Dictionary<int, TrophyData> database = new(35);
    /// <summary>
    /// Holds the very same list objects as trophiesByPair, so an identifier added through one index
    /// shows up in the other.
    /// </summary>
    private readonly Dictionary<string, IReadOnlyList<int>> trophiesByType = [];
    /// <summary>
    /// Keyed by a tuple so that a bonus lookup need not build a "type:subType" string on each call.
    /// </summary>
    private readonly Dictionary<(int type, int subType), List<int>> trophiesByPair = [];

    /// <summary>Trophy identifier → record, in ascending identifier order.</summary>
    public readonly IReadOnlyDictionary<int, TrophyData> DATABASE;

    /// <summary>"type:subType" → identifiers of the trophies of that pair, in identifier order.</summary>
    public readonly IReadOnlyDictionary<string, IReadOnlyList<int>> TROPHIES_BY_TYPE;

    public TrophyDB()
    {
        // The public views are the private dictionaries under a read-only type, not copies. They
        // can be assigned while still empty, and the rows added below appear through them.
        DATABASE = database;
        TROPHIES_BY_TYPE = trophiesByType;
        #pragma warning disable format
        //  id  name                          type sub max  base  per level
        Add( 1, "Jar of Everlasting Honey",     0, 0,  0,  1.5,  0.5,
            "No matter how much you scoop, this jar is always full to the brim. The bees have filed several complaints.");
        // Shares the pair (0, 0) with trophy 1, so the bonuses of both add up in GetTrophyPower.
        Add( 2, "The Waffleminator",            0, 0,  0,    1,  0.5,
            "A waffle iron sent back from the future to make breakfast. It'll be back... with seconds.");
        Add( 3, "Staff of Caramels",            0, 0,  0,    1,  0.5,
            "A wizard's staff carved from one giant caramel. Wave it over any pastry and it comes out sticky and twice as tasty.");
        Add( 4, "Cereberus' Brew",              0, 1,  0,  1.5,  0.5,
            "A three-headed coffee blend that keeps your bakers awake, alert and slightly growly. One cup per head, please.");
        Add( 5, "Athena's Cookbook",            0, 1,  0,    1,  0.5,
            "Written by the goddess of wisdom herself. Every recipe turns out perfectly, and the footnotes are surprisingly sassy.");
        // Powers of type 9 are whole tickets, not fractions: level 3 of this trophy gives 60 + 2 *
        // 20 = 100. Both trophies of this pair at level 1 give 60 + 30 = 90.
        Add( 6, "SMUPS VVV-VIP Passport",       9, 7,  0,   60,   20,
            "So exclusive that even the airline staff don't know what the extra V's stand for. Queues part wherever you go.");
        Add( 7, "Ms. Poppins' Umbrella",        9, 7,  0,   30,   25,
            "Pop it open on a windy day and float to any gate on time. Practically perfect in every way.");
        // Here the power is a fraction that the effect text multiplies by 100, so 2 at level 1
        // reads as 200 % and 3 at level 2 as 300 %.
        Add( 8, "The Silver Hen",               1, 0,  0,    2,    1,
            "She lays silver eggs that crack open into the fluffiest batter ever whisked. Don't ask her how; she's very private.");
        Add( 9, "The Golden Eggbeater",         1, 0,  0,    2,    1,
            "Forged from pure gold and spun by the finest wrists in baking. It whips cream so fast it breaks the sound barrier.");
        Add(10, "Just-In-Time Crock Pot",       1, 1,  0,    2,    1,
            "Whatever goes in comes out cooked exactly when you need it. Not a second early, not a second late.");
        Add(11, "10,000 B.C. Sourdough",        1, 1,  0,    2,    1,
            "This sourdough starter has been bubbling since the Stone Age. It has outlived empires and still wants feeding twice a day.");
        Add(12, "Ice Cream of Youth",           2, 0,  0,    2,    1,
            "One lick and you feel ten years younger. Two licks and you'll want to ride your bike to school.");
        Add(13, "Mystery Sunday Sundae",        2, 0,  0,    2,    1,
            "This mysterious sundae will change its flavor every Sunday. How it determines which day is sunday, is what makes it so mysterious.");
        Add(14, "Cow From the Moon",            2, 1,  0,    2,    1,
            "She jumped over the moon once and decided to stay for a while. Her milk tastes faintly of stardust.");
        Add(15, "The Pistachio Princess",       2, 1,  0,    2,    1,
            "Royalty of the nut kingdom, she blesses every scoop with a gentle green glow. Curtsy before you churn.");
        Add(16, "The Gingerbread Man",          3, 0,  0,    2,    1,
            "Run, run, as fast as you can... Turns out he only wanted a steady job. He now greets customers at the door.");
        Add(17, "Breadknife of All-Creation",   3, 0,  0,    2,    1,
            "Legend says the very first loaf was sliced with this knife. It cuts through crusts, cakes and excuses alike.");
        Add(18, "Donut of Disaster",            3, 1,  0,    2,    1,
            "Every time someone takes a bite, something somewhere goes spectacularly wrong. Somehow it still sells out every morning.");
        Add(19, "Martian Muffin",               3, 1,  0,    2,    1,
            "Found in a crater and bright green all the way through. Scientists are baffled; customers just want another.");
        Add(20, "3-Course Dinner Gum",          4, 0,  0,    2,    1,
            "Tomato soup, roast dinner and blueberry pie, all in one stick. Chew responsibly.");
        Add(21, "Chameleon Mystery Spice",      4, 0,  0,    2,    1,
            "It takes on the flavor of whatever dish it lands in, only better. Nobody has ever seen its true color.");
        Add(22, "Super Buff-Cake",              4, 1,  0,    2,    1,
            "A cake that does a hundred push-ups before breakfast. One slice and you'll carry flour sacks with your little finger.");
        Add(23, "Dragon Icing",                 4, 1,  0,    2,    1,
            "It breathes a little fire when spread, so the frosting is always perfectly caramelized. Keep an extinguisher handy.");
        // Token trophies grow by a quarter per level: level 3 gives 1 + 2 * 0.25 = 1.5, or 150 %
        // more tokens.
        Add(24, "The Witch's Oven",             5, 3,  0,    1, 0.25,
            "Whatever goes into this oven comes out with a little extra magic. The cackling is just the fan.");
        Add(25, "Remembrance Jelly",            6, 4,  0,    1, 0.25,
            "One spoonful and you'll remember every recipe you've ever tasted. Also where you left your keys.");
        Add(26, "100-Ton Macademia Nut",        7, 5,  0,    1, 0.25,
            "Cracking it took a team of elephants and a very long weekend. It will keep the bakery in cookies for a century.");
        Add(27, "The Gourmet's Perfume",        8, 6,  0,    1, 0.25,
            "Smells of fresh bread, warm butter and a hint of vanilla. Customers follow the scent from three towns over.");
        // Cost reductions carry a level limit. At level 30 the power is 0.07 + 29 * 0.02 = 0.65,
        // whereas level 48 would give 1.01, more than the whole cost. Each reduction pair has a
        // single trophy, so 0.65 is also the most a pair can sum to; a second trophy on the same
        // pair would raise that.
        Add(28, "Dreamy Papaya Pie",            1, 2, 30, 0.07, 0.02,
            "So soft and sweet it sends you straight to dreamland. Suppliers knock down their prices just for a slice.");
        Add(29, "Color-Me Jellybeans",          2, 2, 30, 0.07, 0.02,
            "Each bean changes color with your mood. Grumpy bakers are strongly advised to smile first.");
        Add(30, "Green Cheese from the Moon",   3, 2, 30, 0.07, 0.02,
            "Proof at last that the moon really is made of cheese. Mind the craters when you slice it.");
        Add(31, "Candy King' Cane",             4, 2, 30, 0.07, 0.02,
            "The royal scepter of the Candy King, striped and minty all the way down. He would very much like it back.");
        // Subtype 8 lowers the refine cost and subtype 2 the level-up cost. They are separate
        // pairs, so their reductions are summed separately even for the same recipe class.
        Add(32, "3D Cookie Printer",            1, 8, 30, 0.07, 0.02,
            "Upload any shape and out comes a warm, crispy cookie. Its very first print was, of course, another printer.");
        Add(33, "Hallowed Berry Pie",           2, 8, 30, 0.07, 0.02,
            "A pie so blessed it glows on cold nights. The berries are hand-picked by very polite monks.");
        Add(34, "Chocolatier's Top Hat",        3, 8, 30, 0.07, 0.02,
            "Reach inside and pull out a rabbit of the finest chocolate. The trick never gets old, and neither do the rabbits.");
        Add(35, "Cotton Candy Seeds",           4, 8, 30, 0.07, 0.02,
            "Plant them in spring and by summer you'll have a field of fluffy pink clouds. Water with syrup twice a week.");
        #pragma warning restore format
        // Has to follow the last Add: the indexes are built from the rows present at this moment,
        // and a row added later would give no bonus.
        InitTrophiesByType();
    }

    /// <summary>
    /// A pair without trophies yields an empty list, never null. Otherwise the caller gets the
    /// index's own list under a read-only type.
    /// </summary>
    public IReadOnlyList<int> GetTrophyIDs(int type, int subType) =>
        trophiesByPair.TryGetValue((type, subType), out List<int>? ids) ? ids : [];

    /// <summary>Summed bonus of the owned trophies of a pair, as a fraction (0.05 for 5 %); 0 when none is owned.</summary>
    public double GetTrophyPower(int type, int subType, IOwnedLevels owned)
    {
        // A pair that no trophy has gives 0, the same answer as a pair whose trophies are all
        // unowned.
        if (!trophiesByPair.TryGetValue((type, subType), out List<int>? ids))
            return 0;
        // Bonuses add and do not multiply: trophy 1 at level 3 (1.5 + 2 * 0.5 = 2.5) and trophy 2
        // at level 1 (1) give 3.5.
        double power = 0;
        for (int i = 0; i < ids.Count; i++)
        {
            // Unowned trophies must be skipped here, because GetPower returns the full base power
            // for level 0 as well; trophy 1 would otherwise give 1.5 without being owned.
            int level = owned.GetTrophyLevel(ids[i]);
            if (level > 0)
                power += database[ids[i]].GetPower(level);
        }
        return power;
    }

    /// <summary>
    /// Returns null for an identifier outside the table, including the 0 that RollForTrophy gives
    /// when nothing is left to draw.
    /// </summary>
    public TrophyData? GetTrophyData(int trophyID) => database.GetValueOrDefault(trophyID);

    /// <summary>
    /// Also the highest identifier, as long as the identifiers stay gapless from 1.
    /// </summary>
    public int GetTotalTrophies() => database.Count;

    /// <summary>Medal price of a new trophy when <paramref name="totalTrophies"/> are owned.</summary>
    public static double GetNextTrophyCost(int totalTrophies)
    {
        // The owned count passes through single precision, as the price has always been computed.
        float owned = Math.Max(0f, (float)(totalTrophies + 1) - 1f);
        // The linear curve leads at first and the geometric one overtakes it at four owned: 0
        // owned costs 10, 1 costs 20 (against 15.5), 3 cost 40 (against about 37.2) and 4 cost 58
        // (57.72 rounded up, against 50). A negative count is priced like 0.
        return Math.Max(10, Math.Ceiling(Math.Max(10 * Math.Pow(NEW_TROPHY_COST_GROWTH, owned), 10 * owned + 10)));
    }

    /// <summary>
    /// A trophy the player does not own: the first unowned one at or after a uniformly drawn start,
    /// wrapping from the last to the first. 0 when every trophy is owned.
    /// </summary>
    public int RollForTrophy(IOwnedLevels owned, IRandomSource random)
    {
        int total = GetTotalTrophies();
        // The draw is made over 0 to total - 1 and shifted by one, since identifiers start at 1.
        int id = MathLibrary.Randomize(random, 0, total - 1) + 1;
        // One full pass at most, so the walk ends even when every trophy is owned.
        for (int tried = 0; tried < total; tried++)
        {
            // An unowned trophy is also returned for starts on the owned ones directly before it:
            // with only 1 to 4 owned, starts 1 to 5 all give trophy 5.
            if (owned.GetTrophyLevel(id) <= 0)
                return id;
            // Steps to the next identifier and wraps without ever reaching 0: 34 % 35 + 1 = 35,
            // then 35 % 35 + 1 = 1.
            id = id % total + 1;
        }
        // No trophy has identifier 0, so callers can tell this result from a real draw and must
        // check for it.
        return 0;
    }

    /// <summary>
    /// Builds both indexes in one pass over the table. Running it again would change nothing, since
    /// known pairs and listed identifiers are skipped.
    /// </summary>
    private void InitTrophiesByType()
    {
        foreach (TrophyData trophy in database.Values)
        {
            if (!trophiesByPair.TryGetValue((trophy.type, trophy.subType), out List<int>? ids))
            {
                // The first trophy of a pair creates one list and registers it under both keys.
                // Registering two separate lists would leave the text index with empty entries,
                // because later additions go through the tuple index only.
                ids = [];
                trophiesByPair.Add((trophy.type, trophy.subType), ids);
                trophiesByType.Add(trophy.type + ":" + trophy.subType, ids);
            }
            if (!ids.Contains(trophy.trophyID))
                ids.Add(trophy.trophyID);
        }
    }

    /// <summary>
    /// Takes the description last so the numbers line up in the table above, while the TrophyData
    /// constructor expects it third.
    /// </summary>
    private void Add(int trophyID, string name, int type, int subType, int maxLevel, double basePower,
        double powerGrowthFlat, string description)
    {
        // Throws on a repeated identifier, so a row copied without a new number fails at
        // construction instead of replacing another trophy.
        database.Add(trophyID,
            new TrophyData(trophyID, name, description, type, subType, maxLevel, basePower, powerGrowthFlat));
    }
}
