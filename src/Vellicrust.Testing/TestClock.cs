using Vellicrust.Economy.Format;
using Vellicrust.Platform;

namespace Vellicrust.Testing;

/// <summary>The running game's clock and random source, set by a test or tool: <c>MathLibrary.SetClock(…)</c>.</summary>
public static class TestClock
{
    extension(MathLibrary)
    {
        /// <summary>Replaces the running game's wall clock (null restores the device's clock).</summary>
        public static void SetClock(IClock? replacement) => World.Current.context.Get<ClockAndRandom>().Clock = replacement;

        /// <summary>Replaces the running game's random source (null restores a fresh clock-seeded generator).</summary>
        public static void SetRandomSource(IRandomSource? replacement) =>
            World.Current.context.Get<ClockAndRandom>().Random = replacement;
    }
}
