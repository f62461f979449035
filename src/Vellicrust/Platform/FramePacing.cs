namespace Vellicrust.Platform;

/// <summary>One game's frame pacing, as the game asks it of its window.</summary>
public sealed class FramePacing
{
    /// <summary>What a window that has lost the focus draws at unless the player asks for the full rate.</summary>
    public const int BACKGROUND_FRAME_RATE = 15;

    /// <summary>
    /// What the focused window draws at once nobody has played for a while, unless the player asks for the full
    /// rate: half the fixed steps' rate, so every frame moves the scene by exactly two fixed steps and the
    /// customers walk evenly (at 30 frames a second frames would take two, two, then one).
    /// </summary>
    public const int IDLE_FRAME_RATE = 25;

    /// <summary>Seconds of frame time with no input and no tween moving before the window draws at the idle rate.</summary>
    public const double IDLE_AFTER_SECONDS = 8.0;

    public int targetFrameRate = 60;

    /// <summary>Most frames per second while another window has the focus; 0 or less means the same as with it.</summary>
    public int backgroundFrameRate = BACKGROUND_FRAME_RATE;

    /// <summary>Most frames per second while nobody plays and only the ambient motion goes on; 0 or less means the full rate.</summary>
    public int idleFrameRate = IDLE_FRAME_RATE;

    public bool vSyncEnabled;

    // The frame time of the last input or tween step.
    private double lastStirred;

    /// <summary>The player did something, or a tween moved, at that frame time: the full rate holds for a while.</summary>
    public void Stir(double atTime)
    {
        if (atTime > lastStirred) lastStirred = atTime;
    }

    /// <summary>
    /// The rate the focused window draws at by frame time <paramref name="now"/>: the idle rate once nothing has
    /// stirred for <see cref="IDLE_AFTER_SECONDS"/> and it is below the target rate; else 0, the full rate.
    /// </summary>
    public int QuietRate(double now)
    {
        bool slower = idleFrameRate > 0 && (targetFrameRate <= 0 || idleFrameRate < targetFrameRate);
        return slower && now - lastStirred >= IDLE_AFTER_SECONDS ? idleFrameRate : 0;
    }
}
