using Vellicrust.Upgrades;
using Vellicrust.Vacations;
using Vellicrust.Vacations.Souvenirs;

namespace Vellicrust.Economy.State;

public partial class MainThread
{
    public LootDB lootDB => catalogues.souvenirs;
    public QuestDB questDB => catalogues.destinations;
    public StuffDB stuffDB => catalogues.improvements;
    /// <summary>The skill catalogue, which also keeps the player's skill levels and cooldowns.</summary>
    public SkillDB skillDB => saved.skillDB;

    /// <summary>The effect of an improvement at its owned level; 0 for an id outside the catalogue.</summary>
    public double GetStuffPower(int stuffID) => stuffDB.GetStuffData(stuffID)?.GetPower(GetStuffLevel(stuffID)) ?? 0;

    /// <summary>How many different souvenirs the player holds. Only catalogue souvenirs with at least one
    /// copy count, so the figure never exceeds the catalogue's size.</summary>
    public int GetTotalLootFound()
    {
        int found = 0;
        foreach (KeyValuePair<int, int> entry in lootQuantities)
        {
            if (entry.Value > 0 && lootDB.GetLootData(entry.Key) != null)
            {
                found++;
            }
        }
        return found;
    }
}
