using Vellicrust.Economy.Catalogues;

namespace Vellicrust.Tests.Support;

/// <summary>A table of trophy and research levels to price with, without a game.</summary>
public sealed class OwnedLevels : IOwnedLevels
{
    public readonly Dictionary<int, int> trophies = new();
    public readonly Dictionary<int, int> tech = new();

    public int GetTrophyLevel(int trophyID) => trophies.GetValueOrDefault(trophyID);

    public int GetTechLevel(int techID) => tech.GetValueOrDefault(techID);
}
