namespace Vellicrust.Upgrades;

/// <summary>The six skills, and the player's skill levels and cooldown end times that are saved with the game.</summary>
public sealed class SkillDB
{
    /// <summary>Skill id → level; a missing entry is level 0, not learned.</summary>
    public readonly Dictionary<int, int> skillLevels = new();

    /// <summary>Skill id → game-clock second at which it is ready again; a missing entry is ready.
    /// Absolute times, so a cooldown keeps running while the game is closed.</summary>
    public readonly Dictionary<int, double> skillCooldowns = new();

    public readonly IReadOnlyDictionary<int, SkillData> DATABASE;

    public SkillDB()
    {
        var rows = new Dictionary<int, SkillData>();
        // Every skill's linear step equals its base price.
        void Add(int id, string name, double baseCost, double costGrowthPow) =>
            rows.Add(id, new SkillData(id, name, baseCost, costGrowthPow, baseCost));

        #pragma warning disable format
        //  id  name                   baseCost            costGrowthPow
        Add(1,  "quick Sell",          100_000,            1.25);
        Add(2,  "Free Samples",        500_000,            1.25);
        Add(3,  "Discounted Tickets",  3_000_000,          1.35);
        Add(4,  "Promo Booster",       25_000_000,         1.5);
        Add(5,  "Make It Rain!",       1_000_000_000,      1.3);
        Add(6,  "Frequent Flyer",      1_000_000_000_000,  1.35);
        #pragma warning restore format

        DATABASE = rows;
    }

    public int GetSkillLevel(int skillID) => skillLevels.GetValueOrDefault(skillID);

    /// <summary>Adds levels; like the other level maps, a result of 0 or less is stored as 1.</summary>
    public void Upgrade(int skillID, int level)
    {
        int value = GetSkillLevel(skillID) + level;
        skillLevels[skillID] = value <= 0 ? 1 : value;
    }

    /// <summary>The record of a skill, or null for an id outside 1–6.</summary>
    public SkillData? Get(int skillID) => DATABASE.GetValueOrDefault(skillID);


    public int GetMaxCooldown(int skillID) => SkillData.GetCooldown(skillID);

    // The times below take the game clock's "now" from the caller: the table never reads the running game.
    public void ApplyCooldown(int skillID, double now) => skillCooldowns[skillID] = now + GetMaxCooldown(skillID);

    public double GetCooldown(int skillID) => skillCooldowns.GetValueOrDefault(skillID);

    public double GetTimeLeft(int skillID, double now) => Math.Max(0, GetCooldown(skillID) - now);

    public bool IsReady(int skillID, double now) => GetTimeLeft(skillID, now) <= 0;
}
