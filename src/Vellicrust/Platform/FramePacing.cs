namespace Vellicrust.Platform;

/// <summary>One game's frame pacing, as the game asks it of its window.</summary>
public sealed class FramePacing
{
    public int targetFrameRate = 60;
    public bool vSyncEnabled;
}
