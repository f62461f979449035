namespace Vellicrust.CloudServer;

/// <summary>What the server thinks of a save copy offered for storage.</summary>
public enum SaveCopyVerdict
{
    Valid,
    Missing,
    TooLarge,
    NotAnObjectOfStrings,
    HoldsNul,
    NotWellFormedText,
    DuplicateMember,
}
