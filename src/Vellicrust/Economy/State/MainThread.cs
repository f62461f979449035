using System.Runtime.CompilerServices;
using Vellicrust.Economy.Media;
using Vellicrust.Platform;
using Vellicrust.UI.Navigation;

namespace Vellicrust.Economy.State;

/// <summary>
/// The one long-lived game state: every currency, counter, clock and progress table of the player, the
/// ten-second economy tick, and the operations through which every screen reads and changes the state.
/// Split over several files by topic; this file holds the fields, the lifetime and the tick loop.
/// </summary>
public partial class MainThread : LongLivedBehaviour<MainThread>
{
    /// <summary>Stored in the version preference on every save; older games only ask whether it is there.</summary>
    public static readonly string VERSION = GameVersion.VALUE;
    public const int GAME_TICK = 10;
    public const int SECONDS_PER_ENERGY = 120;
    public const int BASE_ENERGY = 25;
    public const int AVERAGE_MAX_BOOST_TIME = 14400;
    public const int OFFER_MAX_BOOST_TIME = 86400;
    /// <summary>The most booster time that can be ahead at once; a grant beyond it is cut there.</summary>
    public const int MAX_BOOST_TIME = 30 * 86400;
    public const int MAX_OFFLINE_EARNINGS = 259200;
    public const int MEDAL_BONUS_PER_RECIPE = 1;
    public const int MEDAL_BONUS_PER_50_UNIT_LEVELS = 1;
    public const int MEDAL_BONUS_PER_QUEST_COMPLETED = 1;
    public const int AUTOSAVE_FREQUENCY = 21600;
    public const int QUEST_SLOTS = 5;
    public const int MAX_LOOT_QUANTITY = 9999;

    // What the save keeps. The holdings and levels are read here and changed only by the state's own
    // operations; the save fills them through the state's load (MainThread.Saving).
    private readonly SavedState saved = new();

    public double cash { get => saved.cash; private set => saved.cash = value; }
    public double gems { get => saved.gems; private set => saved.gems = value; }
    public double redTokens { get => saved.redTokens; private set => saved.redTokens = value; }
    public double blueTokens { get => saved.blueTokens; private set => saved.blueTokens = value; }
    public double greenTokens { get => saved.greenTokens; private set => saved.greenTokens = value; }
    public double pinkTokens { get => saved.pinkTokens; private set => saved.pinkTokens = value; }
    public double medals { get => saved.medals; private set => saved.medals = value; }
    public double energy { get => saved.energy; private set => saved.energy = value; }
    public double boosterTimeEnd { get => saved.boosterTimeEnd; private set => saved.boosterTimeEnd = value; }
    public IReadOnlyDictionary<int, int> recipeLevels => saved.recipeLevels;
    public IReadOnlyDictionary<int, int> refineLevels => saved.refineLevels;
    public IReadOnlyDictionary<int, int> stuffLevels => saved.stuffLevels;
    public IReadOnlyDictionary<int, int> lootQuantities => saved.lootQuantities;
    public IReadOnlyDictionary<int, int> trophyLevels => saved.trophyLevels;
    public IReadOnlyDictionary<int, int> techLevels => saved.techLevels;

    // The player's counters and clocks, saved beside the holdings.
    public int questsCompleted { get => saved.questsCompleted; set => saved.questsCompleted = value; }
    public int softResets { get => saved.softResets; set => saved.softResets = value; }
    public bool bTutorialMode { get => saved.bTutorialMode; set => saved.bTutorialMode = value; }
    public int dailyRewardDay { get => saved.dailyRewardDay; set => saved.dailyRewardDay = value; }
    public double dailyRewardCheck { get => saved.dailyRewardCheck; set => saved.dailyRewardCheck = value; }
    public double lastOnline { get => saved.lastOnline; set => saved.lastOnline = value; }
    public double lastEnergyOn { get => saved.lastEnergyOn; set => saved.lastEnergyOn = value; }
    public int maxRecipeIDUnlocked { get => saved.maxRecipeIDUnlocked; set => saved.maxRecipeIDUnlocked = value; }
    public int maxFloorIDUnlocked { get => saved.maxFloorIDUnlocked; set => saved.maxFloorIDUnlocked = value; }

    public double cashPerTick;
    public double cashPerTap;

    // Run-time flags, not saved.
    public bool bMustSaveData;
    public bool bInit;
    public float elapsed;
    public double maxEnergy = BASE_ENERGY;
    public bool bRecalculatedWhileBoosted;
    public Action? onLoadAutosaveCallback;

    // Long-lived objects wired with the loading scene.
    public HistoryTracker? historyTracker;
    public BGMManager? bgmManager;
    public VideoAdHandler videoAdHandler = new();

    public static MainThread GetInstance([CallerMemberName] string caller = "", [CallerFilePath] string callerFile = "") =>
        GetInstance(World.Current, caller, callerFile);

    /// <summary>That world's game state; asking before it was created is a fault of whoever asks.</summary>
    public static MainThread GetInstance(World world, [CallerMemberName] string caller = "", [CallerFilePath] string callerFile = "") =>
        Required(world, "game state", caller, callerFile);

    /// <summary>
    /// Sets up a new game, loads the save over it (saying so when it had to go back to the last good one),
    /// computes income and pays what is owed: offline earnings (a close under a minute through the next ticks),
    /// then the daily reward. Run at start-up and after a cloud restore.
    /// </summary>
    public void Initialize()
    {
        saved.skillDB = new();
        videoAdHandler = new();
        InitDefaultData();
        LoadData();
        // First, as the messages are read in the order they come: the earnings since that save follow it.
        ShowSaveFallbackNotice();
        Recalculate(false);
        ComputeOfflineEarnings();
        FeedShortAbsence();
        CheckDailyRewards();
    }

    public void OnInitComplete() => bInit = true;

    public VideoAdHandler GetVideoAdHandler() => videoAdHandler;

    public void GoToLink(string link) => historyTracker?.GoToLink(link, false);

    public override void Update(float deltaTime)
    {
        if (!bInit) return;
        AccumulateFrame(deltaTime);
        PlayStatistics.Count(ref statistics.secondsPlayed, deltaTime);
    }

    /// <summary>Turns frame time into economy ticks: one per full ten seconds, then one save per batch.</summary>
    public void AccumulateFrame(float deltaTime)
    {
        elapsed += deltaTime;
        if (elapsed >= GAME_TICK)
        {
            int ticks = (int)Math.Floor(elapsed / GAME_TICK);
            elapsed %= GAME_TICK;
            for (int i = 0; i < ticks; i++) Tick();
            SaveData();
        }
        events.RaiseTickProgress(elapsed);
    }

    /// <summary>One economy tick: regenerates tickets, pays the cached cash per tick, moves the last moment online.</summary>
    public void Tick()
    {
        // A booster that was applied and has run out: income falls back before this tick pays.
        if (bRecalculatedWhileBoosted && !IsBoosted()) Recalculate(true);
        ComputeEnergy();
        double paid = cashPerTick > 0 ? cashPerTick : 0;
        if (paid > 0) Add(Currency.Cash, paid);
        events.RaiseTickPaid(paid);
        lastOnline = Math.Max(lastOnline, clockAndRandom.GetNowInSeconds());
    }

    public double GetCashPerMinute() => cashPerTick * 6;

    public double GetEnergy() => energy;

    public double GetMaxEnergy() => maxEnergy;

    public double GetTokens(int classID) => Get(Currencies.Tokens(classID));

    public int GetRecipeLevel(int recipeID) => LevelOf(recipeLevels, recipeID);

    public void SetRecipeLevel(int recipeID, int level)
    {
        saved.recipeLevels[recipeID] = level;
        RaiseMaxRecipe(recipeID);
    }

    public void UpgradeRecipe(int recipeID, int level)
    {
        AddLevels(saved.recipeLevels, recipeID, level);
        RaiseMaxRecipe(recipeID);
    }

    public int GetMaxRecipeIDUnlocked() => maxRecipeIDUnlocked;

    public int GetRefineLevel(int recipeID) => LevelOf(refineLevels, recipeID);

    public void AddRefineLevel(int recipeID, int level) => AddLevels(saved.refineLevels, recipeID, level);

    public int GetStuffLevel(int stuffID) => LevelOf(stuffLevels, stuffID);

    public void UpgradeStuff(int stuffID, int level) => AddLevels(saved.stuffLevels, stuffID, level);

    public int GetTechLevel(int techID) => LevelOf(techLevels, techID);

    public void UpgradeTech(int techID, int level) => AddLevels(saved.techLevels, techID, level);

    public IReadOnlyDictionary<int, int> GetTrophies() => trophyLevels;

    public int GetTrophyLevel(int trophyID) => LevelOf(trophyLevels, trophyID);

    public void UpgradeTrophy(int trophyID, int level) => AddLevels(saved.trophyLevels, trophyID, level);

    public int GetLootQuantity(int lootID) => LevelOf(lootQuantities, lootID);

    public void AddLoot(int lootID, int quantity)
    {
        int before = LevelOf(lootQuantities, lootID);
        saved.lootQuantities[lootID] = Math.Min(MAX_LOOT_QUANTITY, before + quantity);
        PlayStatistics.Count(ref statistics.souvenirsFound, saved.lootQuantities[lootID] - before);
    }

    public int GetMaxFloorIDUnlocked() => maxFloorIDUnlocked;

    public void SetMaxFloorIDUnlocked(int floorID) => maxFloorIDUnlocked = floorID;

    /// <summary>The recipe that must be unlocked before the next floor can be built.</summary>
    public int GetNextFloorReqRecipes() => maxFloorIDUnlocked * 5;

    /// <summary>True once every recipe of the top floor is unlocked, so the next floor may be built.</summary>
    public bool CanUnlockNextRoom() => maxRecipeIDUnlocked >= maxFloorIDUnlocked * 5;

    /// <summary>Opens the floor that the unlocked recipes call for; the caller pays for it. False when it may not be built yet.</summary>
    public bool UnlockNextRoom()
    {
        if (!CanUnlockNextRoom()) return false;
        maxFloorIDUnlocked = maxRecipeIDUnlocked / 5 + 1;
        return true;
    }

    public void AddQuestCompleted(int completed) => questsCompleted += completed;

    public double GetQuestsCompleted() => questsCompleted;

    public bool IsTutorialMode() => bTutorialMode;

    private void RaiseMaxRecipe(int recipeID)
    {
        if (recipeID > maxRecipeIDUnlocked) maxRecipeIDUnlocked = recipeID;
    }

    private static int LevelOf(IReadOnlyDictionary<int, int> levels, int id) => levels.TryGetValue(id, out int level) ? level : 0;

    // Every level map shares one rule: old + added, and a stored level of zero or less becomes 1.
    private static void AddLevels(Dictionary<int, int> levels, int id, int added)
    {
        int level = LevelOf(levels, id) + added;
        levels[id] = level <= 0 ? 1 : level;
    }

}
