using Vellicrust.Vacations;

namespace Vellicrust.Economy.Persistence.Cloud;

/// <summary>The save record as the cloud sends it back, taken only when it is complete.</summary>
public static class CloudCopy
{
    /// <summary>
    /// The record in the reply; none when the reply is not the JSON form of a whole record (not JSON, a
    /// number or flag absent or not converting) or when one of its level maps or vacations does not read.
    /// </summary>
    public static SaveFile? Read(string? reply)
    {
        if (string.IsNullOrWhiteSpace(reply)) return null;
        var file = new SaveFile();
        if (!file.Parse(reply)) return null;
        return MapsRead(file) && VacationsRead(file) ? file : null;
    }

    private static bool MapsRead(SaveFile file) =>
        MapText.TryRead(file.strRecipeLevels, out Dictionary<int, int> _)
        && MapText.TryRead(file.strRefineLevels, out Dictionary<int, int> _)
        && MapText.TryRead(file.strTrophyLevels, out Dictionary<int, int> _)
        && MapText.TryRead(file.strStuffLevels, out Dictionary<int, int> _)
        && MapText.TryRead(file.strSkillLevels, out Dictionary<int, int> _)
        && MapText.TryRead(file.strSkillCooldowns, out Dictionary<int, double> _)
        && MapText.TryRead(file.strLootQuantities, out Dictionary<int, int> _)
        && MapText.TryRead(file.strTechLevels, out Dictionary<int, int> _);

    private static bool VacationsRead(SaveFile file) =>
        Array.TrueForAll(file.GetActiveQuestTexts(), text => string.IsNullOrEmpty(text) || ActiveQuestData.Parse(text) is not null);
}
