using Vellicrust.Economy.Catalogues;
using Vellicrust.Economy.Research;

namespace Vellicrust.Vacations;

/// <summary>One vacation destination.</summary>
public sealed class QuestData
{
    public const int RARITY_COMMON = 0;
    public const int RARITY_UNCOMMON = 1;
    public const int RARITY_RARE = 2;
    public const int RARITY_SPECIAL = 3;

    /// <summary>No trip is shorter than this, however much research shortens it.</summary>
    public const double MIN_DURATION = 15;

    public readonly int questID;
    public readonly string name;
    public readonly int classID;
    public readonly int stars;
    public readonly int rarity;
    public readonly double energyCost;
    public readonly double duration;

    // The research whose trip-time items shorten this trip.
    private readonly TechDB research;

    public QuestData(int questID, string name, int classID, int stars, int rarity, double energyCost, double duration,
        TechDB research)
    {
        this.research = research;
        this.questID = questID;
        this.name = name;
        this.classID = classID;
        this.stars = stars;
        this.rarity = rarity;
        this.energyCost = energyCost;
        this.duration = duration;
    }

    /// <summary>Ticket price of a trip, never below one ticket.</summary>
    public double GetCost() => Math.Max(1, energyCost);

    /// <summary>Seconds a trip lasts once the class tree's trip-time research is applied.</summary>
    public double GetDuration(IOwnedLevels owned)
    {
        double bonus = research.GetAdditiveBonus(TechData.GetClassTechID(TechData.TECH_TYPE_REDUCE_TRIP_TIME, classID), owned);
        double seconds = Math.Round(duration * (1 - bonus), MidpointRounding.ToEven);
        return Math.Max(MIN_DURATION, seconds);
    }
}
