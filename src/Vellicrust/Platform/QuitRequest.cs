namespace Vellicrust.Platform;

/// <summary>Set when the player asked the game itself to close; the host leaves its frame loop as closing the window does.</summary>
public sealed class QuitRequest
{
    public bool requested;
}
