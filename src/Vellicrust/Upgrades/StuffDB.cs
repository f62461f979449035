namespace Vellicrust.Upgrades;

/// <summary>The thirteen improvements sold for gemstones. Owned levels live in the game state.</summary>
public sealed class StuffDB
{
    public readonly IReadOnlyDictionary<int, StuffData> DATABASE;

    public StuffDB()
    {
        var rows = new Dictionary<int, StuffData>();
        void Add(int id, string name, int baseCost, int costGrowthFlat, double basePower, double powerGrowthFlat) =>
            rows.Add(id, new StuffData(id, name, baseCost, costGrowthFlat, basePower, powerGrowthFlat));

        #pragma warning disable format
        //  id  name                     baseCost  costGrowth  basePower  powerGrowth
        Add(1,  "1 Day Coffee Booster",  5,        0,          86400,     0);
        Add(2,  "3 Day Coffee Booster",  10,       0,          259200,    0);
        Add(3,  "7 Day Coffee Booster",  20,       0,          604800,    0);
        Add(4,  "The Golden Ticket",     100,      25,         25,        25);
        Add(5,  "Media Multiplier",      100,      25,         1,         1);
        Add(6,  "Red Recipes Tap+",      100,      50,         1,         1);
        Add(7,  "Red Recipes CPM+",      100,      50,         1,         1);
        Add(8,  "Blue Recipes Tap+",     100,      50,         1,         1);
        Add(9,  "Blue Recipes CPM+",     100,      50,         1,         1);
        Add(10, "Green Recipes Tap+",    100,      50,         1,         1);
        Add(11, "Green Recipes CPM+",    100,      50,         1,         1);
        Add(12, "Pink Recipes Tap+",     100,      50,         1,         1);
        Add(13, "Pink Recipes CPM+",     100,      50,         1,         1);
        #pragma warning restore format

        DATABASE = rows;
    }

    /// <summary>The record of an improvement, or null for an id outside 1–13.</summary>
    public StuffData? GetStuffData(int stuffID) => DATABASE.GetValueOrDefault(stuffID);


    /// <summary>Cash worth <paramref name="seconds"/> of an income of <paramref name="cashPerMinute"/> (the player's,
    /// an active TV boost included).</summary>
    public static double ComputeTimeBoost(double seconds, double cashPerMinute) =>
        Math.Round(cashPerMinute * seconds / 60, MidpointRounding.ToEven);
}
