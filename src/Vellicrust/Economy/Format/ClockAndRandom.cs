using System.Diagnostics.CodeAnalysis;

namespace Vellicrust.Economy.Format;

/// <summary>
/// One game's wall clock and random source: the device's clock and a clock-seeded generator unless a test or tool
/// sets others. An object of the game reads its own world's: <c>world.context.Get&lt;ClockAndRandom&gt;()</c>.
/// </summary>
public sealed class ClockAndRandom
{
    private static readonly IClock DeviceClock = new SystemClock();

    private IClock? clock;
    private IRandomSource? random;

    /// <summary>Null puts the device's clock back.</summary>
    [AllowNull]
    public IClock Clock
    {
        get => clock ?? DeviceClock;
        set => clock = value;
    }

    /// <summary>Null puts a fresh clock-seeded generator back.</summary>
    [AllowNull]
    public IRandomSource Random
    {
        get => random ??= new SystemRandom();
        set => random = value;
    }

    /// <summary>Local date and time as this game sees it.</summary>
    public DateTime GetLocalNow() => Clock.Now;

    /// <summary>Whole seconds of this game's local wall-clock time since 0001-01-01, halves to even.</summary>
    public double GetNowInSeconds() => Math.Round((Clock.Now - MathLibrary.Epoch).TotalSeconds, MidpointRounding.ToEven);

    /// <summary>A whole number from the smaller to the larger bound, both included.</summary>
    public int Randomize(int min, int max) => MathLibrary.Randomize(Random, min, max);

    /// <summary>A number from the smaller bound up, with whole steps to the larger one.</summary>
    public float Randomize(float min, float max) => MathLibrary.Randomize(Random, min, max);

    /// <summary>A number from the smaller bound up, with whole steps to the larger one.</summary>
    public double Randomize(double min, double max) => MathLibrary.Randomize(Random, min, max);
}
