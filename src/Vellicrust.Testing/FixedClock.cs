using Vellicrust.Economy.Format;

namespace Vellicrust.Testing;

/// <summary>A clock that stands still until it is moved: for tests and replays.</summary>
public sealed class FixedClock : IClock
{
    public FixedClock(DateTime now) => Now = now;

    public DateTime Now { get; set; }

    public void Advance(double seconds) => Now = Now.AddSeconds(seconds);
}
