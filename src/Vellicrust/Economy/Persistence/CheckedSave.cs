using Vellicrust.Vacations;

namespace Vellicrust.Economy.Persistence;

/// <summary>
/// A save record after <see cref="SaveCheck"/>: its scalar fields repaired in place, and its maps and
/// vacations read and checked. A map that was not reached (an earlier one stopped at a damaged pair) is
/// none, and so are the vacations; the game keeps its own values for those.
/// </summary>
public sealed class CheckedSave
{
    public readonly SaveFile file;
    public Dictionary<int, int>? recipeLevels;
    public Dictionary<int, int>? refineLevels;
    public Dictionary<int, int>? trophyLevels;
    public Dictionary<int, int>? stuffLevels;
    public Dictionary<int, int>? skillLevels;
    public Dictionary<int, double>? skillCooldowns;
    public Dictionary<int, int>? lootQuantities;
    public Dictionary<int, int>? techLevels;

    /// <summary>The five vacation slots; only the first <see cref="vacationsRead"/> were read.</summary>
    public ActiveQuestData?[]? activeQuests;
    public int vacationsRead;

    /// <summary>Every map and vacation text read whole.</summary>
    public bool complete;

    /// <summary>Some value was out of range and was brought to the nearest sound one.</summary>
    public bool repaired;

    public CheckedSave(SaveFile file) => this.file = file;

    /// <summary>A complete record that needs no keeping aside: read whole and nothing repaired.</summary>
    public bool sound => complete && !repaired;

    /// <summary>Puts the checked maps and vacations back into the record's texts.</summary>
    internal void WriteBack()
    {
        foreach (var member in SaveFile.Members) member.WriteBack(this);
    }
}
