namespace Vellicrust.Economy.Catalogues;

/// <summary>
/// The player's trophy and research levels, read-only: what the catalogues' prices and bonuses depend on.
/// The game state is one; a test may pass a table of its own.
/// </summary>
public interface IOwnedLevels
{
    /// <summary>The level of an owned trophy; 0 when not owned.</summary>
    int GetTrophyLevel(int trophyID);

    /// <summary>The level of a research item; 0 when never researched.</summary>
    int GetTechLevel(int techID);
}
