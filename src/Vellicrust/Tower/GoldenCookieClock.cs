namespace Vellicrust.Tower;

/// <summary>Wall-clock seconds of one game's last tap on a golden cookie, from which the cool-down counts.</summary>
public sealed class GoldenCookieClock
{
    public double lastSpawn;
}
