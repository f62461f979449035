namespace Vellicrust.Platform;

/// <summary>
/// Turns the host's clocks into frame time steps. A normal frame is the time since the last one, at most
/// <see cref="MAX_FRAME_TIME"/>, so a hitch is never replayed at full length. A gap longer than
/// <see cref="AWAY_SECONDS"/> on either clock means the game was not running in between (the process stopped,
/// the machine asleep, the window held): that frame reports it as a return from the background, which pays the
/// time away through the game clock, and runs as one frame of at most the normal length.
/// </summary>
public sealed class FrameClock
{
    public const float MAX_FRAME_TIME = 0.25f;
    public const double AWAY_SECONDS = 3.0;

    private double lastSteady = double.NaN, lastWall;

    /// <summary>
    /// The next frame's time step, from a steady clock that never jumps (it may stop while the machine sleeps) and
    /// the wall clock (which runs on through sleep), both in seconds.
    /// </summary>
    public float Next(double steadySeconds, double wallSeconds, out bool cameBack)
    {
        cameBack = false;
        if (double.IsNaN(lastSteady))
        {
            Restart(steadySeconds, wallSeconds);
            return 0f;
        }
        double steady = steadySeconds - lastSteady, wall = wallSeconds - lastWall;
        lastSteady = steadySeconds;
        lastWall = wallSeconds;
        cameBack = steady > AWAY_SECONDS || wall > AWAY_SECONDS;
        return (float)Math.Clamp(steady, 0.0, MAX_FRAME_TIME);
    }

    /// <summary>Starts counting afresh from now, as after a spell in the background the host handled itself.</summary>
    public void Restart(double steadySeconds, double wallSeconds)
    {
        lastSteady = steadySeconds;
        lastWall = wallSeconds;
    }
}
