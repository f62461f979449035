using Vellicrust.Platform;

namespace Vellicrust.Tests.Platform;

public class WindowPlacementTests
{
    [Theory]
    [InlineData("10,-20,540,960,0", 10, -20, 540, 960, false)]
    [InlineData("0,0,800,600,1", 0, 0, 800, 600, true)]
    public void A_stored_placement_reads_back(string text, int x, int y, int w, int h, bool full)
    {
        WindowPlacement? read = WindowPlacement.Parse(text);
        Assert.Equal(new WindowPlacement(x, y, w, h, full), read);
        Assert.Equal(text, read!.Value.ToText());
    }

    [Theory]
    [InlineData(null)]
    [InlineData("")]
    [InlineData("1,2,3,4")]
    [InlineData("1,2,3,4,0,5")]
    [InlineData("a,2,540,960,0")]
    [InlineData("1,2,0,960,0")]
    [InlineData("1,2,540,-960,0")]
    [InlineData("1,2,540,960,2")]
    [InlineData("1.5,2,540,960,0")]
    public void A_damaged_placement_reads_as_none(string? text) => Assert.Null(WindowPlacement.Parse(text));

    private static readonly Rect[] TWO_MONITORS = [new(0, 0, 1920, 1080), new(1920, 0, 1280, 1024)];

    public static TheoryData<WindowPlacement, WindowPlacement> Fits => new()
    {
        // On its monitor: unchanged, full-screen flag kept.
        { new(100, 50, 540, 960, true), new(100, 50, 540, 960, true) },
        // On the second monitor: stays there.
        { new(2000, 10, 540, 960, false), new(2000, 10, 540, 960, false) },
        // Hanging over the right edge of the second monitor: moved in.
        { new(2900, 10, 540, 960, false), new(2660, 10, 540, 960, false) },
        // Where a monitor used to be: onto the one the window opened on (the first).
        { new(5000, -3000, 540, 960, false), new(1380, 0, 540, 960, false) },
        // Taller than the monitor under it: shrunk to the monitor and moved to its top.
        { new(10, 500, 540, 1600, false), new(10, 0, 540, 1080, false) },
        // Smaller than the window's minimum: grown to it.
        { new(10, 10, 20, 30, false), new(10, 10, 180, 320, false) },
    };

    [Theory]
    [MemberData(nameof(Fits))]
    public void A_placement_is_fitted_onto_a_monitor_that_exists(WindowPlacement stored, WindowPlacement expected) =>
        Assert.Equal(expected, stored.FitOnto(TWO_MONITORS, 0, 180, 320));
}
