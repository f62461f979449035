using Vellicrust.Economy.Format;
using Vellicrust.Economy.Persistence;
using Vellicrust.Economy.Research;
using Vellicrust.Economy.State;
using Vellicrust.Screens.Research;

namespace Vellicrust.Screens;

/// <summary>
/// What the player can do right now, for the "!" badges on the buttons that lead there: build the next floor,
/// buy a research level, claim the daily reward. Asked on every tick, so nothing here allocates.
/// </summary>
public static class Notices
{
    /// <summary>The top floor's recipes are all unlocked and the cash for the next floor is there.</summary>
    public static bool CanBuildNextFloor(MainThread state) =>
        state.maxFloorIDUnlocked < SaveCheck.MAX_FLOORS && state.CanUnlockNextRoom() && state.CanAfford(Currency.Cash, state.GetNextFloorCost());

    /// <summary>Some research item is open, not at its last level, and its next level is paid for in tokens held.</summary>
    public static bool CanAffordResearch(MainThread state)
    {
        int[] ids = ResearchIDs(state.techDB);
        for (int i = 0; i < ids.Length; i++)
        {
            TechData data = state.techDB.GetTechData(ids[i])!;
            int level = state.GetTechLevel(ids[i]);
            if (!TechMenuItem.IsLocked(data, state) && !TechMenuItem.IsMaxed(data, level) && state.GetTokens(data.classID) >= data.GetCost(level))
                return true;
        }
        return false;
    }

    /// <summary>A day has gone by since the last daily reward while the game ran: the next one waits on the More screen.</summary>
    public static bool DailyRewardDue(MainThread state) =>
        !state.bTutorialMode && state.world.context.Get<ClockAndRandom>().GetNowInSeconds() > state.dailyRewardCheck + MainThread.DAY_SECONDS;

    // The research catalogue's items, listed once per catalogue.
    private static readonly System.Runtime.CompilerServices.ConditionalWeakTable<TechDB, int[]> IDS = new();

    private static int[] ResearchIDs(TechDB db) => IDS.GetValue(db, static d => [.. d.DATABASE.Keys]);
}
