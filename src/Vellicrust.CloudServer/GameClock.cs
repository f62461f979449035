namespace Vellicrust.CloudServer;

/// <summary>The game's clock form: whole seconds of local wall-clock time since 0001-01-01.</summary>
public static class GameClock
{
    public static long NowInSeconds(TimeProvider clock) => clock.GetLocalNow().DateTime.Ticks / TimeSpan.TicksPerSecond;
}
