using Vellicrust.Economy.State;
using Vellicrust.Platform;

namespace Vellicrust.Vacations.Travel;

/// <summary>One offered destination on the travel screen.</summary>
public sealed class AvailableQuestMenuItem : Behaviour
{
    /// <summary>A destination drawn from the game state's catalogue for a player with this ticket capacity.</summary>
    public static QuestData RollForQuest(double estMaxEnergy) => MainThread.GetInstance().questDB.RollForQuest(estMaxEnergy);
}
