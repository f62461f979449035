using Vellicrust.Platform;

namespace Vellicrust.Tests.Platform;

public sealed class FrameClockTests
{
    [Theory]
    // steady seconds, wall seconds since the last frame -> time step, back from the background
    [InlineData(0.016, 0.016, 0.016f, false)]
    [InlineData(1.0, 1.0, 0.25f, false)] // a hitch is not replayed in full
    [InlineData(65.0, 65.0, 0.25f, true)] // process stopped or window held
    [InlineData(0.016, 3600.0, 0.016f, true)] // machine asleep: only the wall clock went on
    [InlineData(0.016, -3600.0, 0.016f, false)] // wall clock set back
    public void AGapOnEitherClockIsAReturnFromTheBackground(double steady, double wall, float step, bool back)
    {
        var clock = new FrameClock();
        Assert.Equal(0f, clock.Next(100, 5000, out bool first));
        Assert.False(first);
        float next = clock.Next(100 + steady, 5000 + wall, out bool cameBack);
        Assert.Equal(step, next, 4);
        Assert.Equal(back, cameBack);
        // Only that one frame reports it.
        clock.Next(100 + steady + 0.016, 5000 + wall + 0.016, out bool after);
        Assert.False(after);
    }
}
