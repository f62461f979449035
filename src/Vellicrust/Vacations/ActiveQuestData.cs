using Vellicrust.Economy.Persistence;

namespace Vellicrust.Vacations;

/// <summary>One running vacation in one of the five vacation slots, as the save keeps it; the game state books and claims it.</summary>
public class ActiveQuestData
{
    public int questID;
    public double timeEnd;
    public bool bTourGuide;

    public ActiveQuestData(int questID, double timeEnd, bool bTourGuide)
    {
        this.questID = questID;
        this.timeEnd = timeEnd;
        this.bTourGuide = bTourGuide;
    }

    /// <summary>
    /// "questID;timeEnd;bTourGuide", e.g. "19;63871234567.5;False". The end time is written in its
    /// shortest exact form so a halved odd duration survives the trip through the save file.
    /// </summary>
    public string Serialize() =>
        NumberText.Format(questID) + ";" + NumberText.FormatExact(timeEnd) + ";" + NumberText.Format(bTourGuide);

    /// <summary>Reads the text form back; none when the text is not three valid parts.</summary>
    public static ActiveQuestData? Parse(string? serialData)
    {
        var parts = serialData?.Split(';');
        if (parts is not { Length: 3 }
            || !NumberText.TryParse(parts[0], out int questID)
            || !NumberText.TryParse(parts[1], out double timeEnd)
            || !NumberText.TryParse(parts[2], out bool bTourGuide))
        {
            return null;
        }
        return new ActiveQuestData(questID, timeEnd, bTourGuide);
    }

}
