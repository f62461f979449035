using Vellicrust.Economy.Recipes;
using Vellicrust.Economy.State;
using Vellicrust.Upgrades;

namespace Vellicrust.Economy.Persistence;

/// <summary>The allowed ranges of the saved numbers, named as <see cref="SaveFile.Members"/> lists them.</summary>
public static class SaveRanges
{
    /// <summary>An amount held: finite and not negative.</summary>
    public static readonly SaveRange<double> Amount = (value, check) => check.Bound(value, 0, SoundAmount.MAX);

    /// <summary>A moment the game was at (the last moment online, the ticket and daily-reward clocks).</summary>
    public static readonly SaveRange<double> Clock = (value, check) => check.Clock(value);

    /// <summary>A flag holds either value.</summary>
    public static readonly SaveRange<bool> Either = (value, _) => value;

    /// <summary>A moment something ends that was granted for at most <paramref name="longest"/> seconds.</summary>
    public static SaveRange<double> Ending(double longest) => (value, check) => check.Ending(value, longest);

    /// <summary>A count from <paramref name="lowest"/> to <paramref name="highest"/>.</summary>
    public static SaveRange<int> Count(int lowest, int highest) => (value, check) => check.Count(value, lowest, highest);

    /// <summary>A count from 1; below 1 has always read as 1, so only the upper bound is a repair.</summary>
    public static SaveRange<int> FromOne(int highest) => (value, check) => check.Count(Math.Max(1, value), 1, highest);

    /// <summary>Recipe levels: a recipe of the catalogue, up to the cap its refine level allows.</summary>
    public static readonly MapRange<int> RecipeLevels = Levels((check, read, id) => check.recipes.DATABASE.ContainsKey(id)
        ? RecipeData.GetMaxLevel(Math.Clamp(read.refineLevels?.GetValueOrDefault(id) ?? 0, 0, SaveCheck.MAX_REFINE_LEVEL))
        : -1, 1);

    /// <summary>Refine levels of recipes of the catalogue.</summary>
    public static readonly MapRange<int> RefineLevels =
        Levels((check, _, id) => check.recipes.DATABASE.ContainsKey(id) ? SaveCheck.MAX_REFINE_LEVEL : -1, 0);

    /// <summary>Trophy levels, up to each trophy's maximum.</summary>
    public static readonly MapRange<int> TrophyLevels =
        Levels((check, _, id) => check.trophies.GetTrophyData(id) is { } trophy ? SaveCheck.OpenCap(trophy.maxLevel) : -1, 1);

    /// <summary>Improvement levels.</summary>
    public static readonly MapRange<int> StuffLevels =
        Levels((check, _, id) => check.stuff.GetStuffData(id) is null ? -1 : SaveCheck.MAX_OPEN_LEVEL, 1);

    /// <summary>Skill levels.</summary>
    public static readonly MapRange<int> SkillLevels =
        Levels((check, _, id) => check.skills.Get(id) is null ? -1 : SaveCheck.MAX_OPEN_LEVEL, 1);

    /// <summary>Souvenirs held, up to the most a slot holds.</summary>
    public static readonly MapRange<int> LootQuantities =
        Levels((check, _, id) => check.loot.GetLootData(id) is null ? -1 : MainThread.MAX_LOOT_QUANTITY, 0);

    /// <summary>Research levels, up to each research's maximum.</summary>
    public static readonly MapRange<int> TechLevels =
        Levels((check, _, id) => check.tech.GetTechData(id) is { } research ? SaveCheck.OpenCap(research.maxLevel) : -1, 1);

    /// <summary>Cooldown ends of known skills, no later than the skill's cooldown from the latest moment.</summary>
    public static readonly MapRange<double> SkillCooldowns = (int id, ref double end, SaveCheck check, CheckedSave _) =>
    {
        if (check.skills.Get(id) is null) return false;
        end = check.Ending(end, SkillData.GetCooldown(id));
        return true;
    };

    // A level map whose identifier has the cap `cap` gives (-1 for one the catalogue does not know).
    private static MapRange<int> Levels(Func<SaveCheck, CheckedSave, int, int> cap, int lowest) =>
        (int id, ref int level, SaveCheck check, CheckedSave read) =>
        {
            int highest = cap(check, read, id);
            if (highest < 0) return false;
            level = check.Count(level, lowest, highest);
            return true;
        };
}
