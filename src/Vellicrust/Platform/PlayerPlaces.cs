namespace Vellicrust.Platform;

/// <summary>
/// Where a game can hand the player something to keep: the clipboard and the player's documents folder. A host
/// without them leaves them unset, and the game then says it cannot reach them.
/// </summary>
public sealed class PlayerPlaces
{
    public IClipboard? clipboard;
    public string? documentsFolder;
}
