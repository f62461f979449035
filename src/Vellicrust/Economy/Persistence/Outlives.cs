namespace Vellicrust.Economy.Persistence;

/// <summary>
/// What a saved field of the game keeps its value through; anything else puts back its new-game value.
/// Each step keeps what the one before keeps: a field kept through a new game is kept through a sale too.
/// </summary>
public enum Outlives
{
    /// <summary>Back to its new-game value when the bakery is sold.</summary>
    Nothing,

    /// <summary>Kept when the bakery is sold, back to its new-game value in a new game.</summary>
    Sale,

    /// <summary>Kept when the bakery is sold and in a new game alike.</summary>
    NewGame,
}
