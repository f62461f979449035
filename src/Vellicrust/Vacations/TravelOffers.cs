namespace Vellicrust.Vacations;

/// <summary>One game's board of trips on offer: the destinations, when they were drawn, and whether they are the tutorial's.</summary>
public sealed class TravelOffers
{
    public readonly List<QuestData> quests = new();
    public double lastGenerated;
    /// <summary>The game state's run the offers were drawn for; a new game or a sold bakery draws afresh.</summary>
    public int run;
    public bool tutorial;
}
