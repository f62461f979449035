namespace Vellicrust.Economy.Persistence;

/// <summary>The sound form of a saved value read from outside the game: the value itself when it is one the
/// game can produce, else the nearest sound one (which the check counts as a repair).</summary>
public delegate T SaveRange<T>(T value, SaveCheck check);
