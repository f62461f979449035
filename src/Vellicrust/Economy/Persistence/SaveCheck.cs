using Vellicrust.Economy.Recipes;
using Vellicrust.Economy.Research;
using Vellicrust.Economy.State;
using Vellicrust.Upgrades;
using Vellicrust.Vacations;
using Vellicrust.Vacations.Souvenirs;
using Vellicrust.Vacations.Trophies;

namespace Vellicrust.Economy.Persistence;

/// <summary>
/// The one check of a save record that came from outside the running game, the local file and the cloud
/// copy alike. Every value is brought into the range its field in <see cref="SaveFile.Members"/> names
/// (<see cref="SaveRanges"/>): counts and levels within the catalogues, amounts finite and not negative,
/// moments within reach of the clock that stored them. A value out of range becomes the nearest sound one
/// and the read is marked as repaired, so the caller can keep the original aside. Entries of identifiers
/// the catalogues do not know are dropped. This type holds the catalogues and the clock the ranges read.
/// </summary>
public sealed class SaveCheck
{
    /// <summary>Tower floors the recipe catalogue has room for: five recipes a floor.</summary>
    public const int MAX_FLOORS = RecipeDB.MAX_RECIPE_ID / 5;

    /// <summary>Highest daily-reward day; the calendar has fifteen days, -1 before the first.</summary>
    public const int MAX_DAILY_REWARD_DAY = 14;

    /// <summary>Level bound of the tables that set no cap of their own (improvements, skills, refining,
    /// trophies without a maximum): far beyond play, low enough that no price or bonus overflows.</summary>
    public const int MAX_OPEN_LEVEL = 100_000;

    /// <summary>Refine levels; the recipe level cap 100 + 100 × refine then stays a 32-bit value.</summary>
    public const int MAX_REFINE_LEVEL = 10_000;

    /// <summary>How far ahead of now the moments of a record may lie and stay as they are; a record further
    /// ahead moves back as a whole.</summary>
    public const double FUTURE_MARGIN = 30 * 86400;

    internal readonly RecipeDB recipes;
    internal readonly StuffDB stuff;
    internal readonly SkillDB skills;
    internal readonly TrophyDB trophies;
    internal readonly LootDB loot;
    internal readonly TechDB tech;
    internal readonly QuestDB quests;
    private readonly double now;
    private bool repaired;

    // How far the record's clock ran ahead beyond the margin, and the later of now and the latest moment
    // the record shows after moving back by that much: nothing it holds was granted later than that.
    private double shift;
    private double seen;

    public SaveCheck(RecipeDB recipes, StuffDB stuff, SkillDB skills, TrophyDB trophies, LootDB loot, TechDB tech,
        QuestDB quests, double now)
    {
        this.recipes = recipes;
        this.stuff = stuff;
        this.skills = skills;
        this.trophies = trophies;
        this.loot = loot;
        this.tech = tech;
        this.quests = quests;
        this.now = now;
    }

    /// <summary>The check with the catalogues the game state holds.</summary>
    public static SaveCheck For(MainThread state, double now) =>
        new(state.recipeDB, state.stuffDB, state.skillDB, state.trophyDB, state.lootDB, state.techDB,
            state.questDB, now);

    /// <summary>
    /// Reads the record's maps and vacations and checks every value against the range
    /// <see cref="SaveFile.Members"/> gives it. The scalar fields are repaired in the record itself. The maps
    /// are read in record order up to the first pair that is not two numbers: that map keeps the pairs before
    /// it, the later maps and the vacations are not read. A vacation text that does not read ends the
    /// vacations the same way.
    /// </summary>
    public CheckedSave Read(SaveFile file)
    {
        repaired = false;
        CheckScalars(file);
        var read = new CheckedSave(file);
        bool whole = true;
        foreach (var member in SaveFile.Members)
            if (!(whole = member.Read(file, read))) break;
        foreach (var member in SaveFile.Members) member.CheckRead(read, this);

        read.complete = whole;
        read.repaired = repaired;
        if (whole && repaired) read.WriteBack();
        return read;
    }

    // The clock of the game that wrote the record may have run ahead of this one. Up to the margin its
    // moments stay as they are and pay nothing until this clock reaches them; beyond it the whole record
    // moves back by the same amount, so what was left of a booster, a cooldown or a trip stays left.
    private void CheckScalars(SaveFile file)
    {
        double latest = 0;
        foreach (var member in SaveFile.Members)
            if (member.ClockReading(file) is double moment && IsMoment(moment)) latest = Math.Max(latest, moment);
        shift = latest > now + FUTURE_MARGIN ? latest - now : 0;
        seen = Math.Max(latest - shift, now);
        foreach (var member in SaveFile.Members) member.Check(file, this);
    }

    /// <summary>The level cap of a table entry whose maximum of 0 or less means none.</summary>
    internal static int OpenCap(int maxLevel) => maxLevel > 0 ? maxLevel : MAX_OPEN_LEVEL;

    /// <summary>Counts a value the check changed or dropped as a repair.</summary>
    internal void MarkRepaired() => repaired = true;

    /// <summary>Latest second of the game clock: the last day of the year 9999. Anything later is no clock.</summary>
    public const double MAX_MOMENT = 315537897599;

    // Slack for what was granted between the last tick (which moves the last moment online) and the save.
    private const double GRANT_SLACK = MainThread.GAME_TICK;

    private static bool IsMoment(double value) => value is > 0 and <= MAX_MOMENT;

    /// <summary>A moment the game was at, moved back with the record; one that is no moment at all (not a
    /// number, negative, beyond any calendar) is broken and becomes now.</summary>
    internal double Clock(double value)
    {
        if (value == 0) return 0;
        if (!IsMoment(value))
        {
            repaired = true;
            return value < 0 ? 0 : now;
        }
        return Math.Max(0, value - shift);
    }

    /// <summary>A moment something ends, moved back with the record, and no later than the longest grant
    /// from the latest moment the record shows, or from now.</summary>
    internal double Ending(double value, double longest)
    {
        double moved = IsMoment(value) ? Math.Max(0, value - shift) : value;
        double latest = seen + longest;
        return moved > latest && moved <= latest + GRANT_SLACK ? moved : Bound(moved, 0, latest);
    }

    internal double Bound(double value, double lowest, double highest)
    {
        double sound = double.IsNaN(value) ? lowest : Math.Clamp(value, lowest, highest);
        // NaN never equals itself, so it counts as repaired too.
        if (!sound.Equals(value)) repaired = true;
        return sound;
    }

    internal int Count(int value, int lowest, int highest)
    {
        int sound = Math.Clamp(value, lowest, highest);
        if (sound != value) repaired = true;
        return sound;
    }
}
