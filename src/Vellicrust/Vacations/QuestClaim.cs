namespace Vellicrust.Vacations;

/// <summary>What one claimed trip brought back, for the results popup: both maps in ascending reward id.</summary>
public sealed class QuestClaim
{
    public readonly int questID;

    /// <summary>What the trip earned by itself.</summary>
    public readonly SortedDictionary<int, double> rewards = new();

    /// <summary>The extras that the tour guide earned.</summary>
    public readonly SortedDictionary<int, double> tourGuideRewards = new();

    public QuestClaim(int questID) => this.questID = questID;
}
