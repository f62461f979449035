using System.Diagnostics.CodeAnalysis;

namespace Vellicrust.Economy.Format;

/// <summary>One game's wall clock and random source: the device's clock and a clock-seeded generator unless a test or tool sets others.</summary>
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
}
