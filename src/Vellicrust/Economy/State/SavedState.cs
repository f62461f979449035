using Vellicrust.Upgrades;
using Vellicrust.Vacations;

namespace Vellicrust.Economy.State;

/// <summary>
/// The part of the game state that the save keeps, as the save record's table reaches it. Only its
/// <see cref="MainThread"/> holds one, privately: everyone else reads the holdings through the state's
/// properties and changes them through its operations, and the save fills it through the state's load.
/// </summary>
internal sealed class SavedState
{
    public double cash;
    public double gems;
    public double redTokens;
    public double blueTokens;
    public double greenTokens;
    public double pinkTokens;
    public double medals;
    public double boosterTimeEnd;
    public int questsCompleted;
    public int softResets;
    public bool bTutorialMode;
    public int dailyRewardDay;
    public double dailyRewardCheck;
    public double lastOnline;
    public double energy;
    public double lastEnergyOn;
    public int maxRecipeIDUnlocked;
    public int maxFloorIDUnlocked;
    public readonly Dictionary<int, int> recipeLevels = new();
    public readonly Dictionary<int, int> refineLevels = new();
    public readonly Dictionary<int, int> stuffLevels = new();
    public readonly Dictionary<int, int> lootQuantities = new();
    public readonly Dictionary<int, int> trophyLevels = new();
    public readonly Dictionary<int, int> techLevels = new();
    public SkillDB skillDB = new();
    public readonly ActiveQuestData?[] activeQuests = new ActiveQuestData?[MainThread.QUEST_SLOTS];
}
