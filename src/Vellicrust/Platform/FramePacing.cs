namespace Vellicrust.Platform;

/// <summary>One game's frame pacing, as the game asks it of its window.</summary>
public sealed class FramePacing
{
    /// <summary>What a window that has lost the focus draws at unless the player asks for the full rate.</summary>
    public const int BACKGROUND_FRAME_RATE = 15;

    public int targetFrameRate = 60;

    /// <summary>Most frames per second while another window has the focus; 0 or less means the same as with it.</summary>
    public int backgroundFrameRate = BACKGROUND_FRAME_RATE;
    public bool vSyncEnabled;
}
