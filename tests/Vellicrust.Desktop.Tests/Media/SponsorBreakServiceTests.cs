/*
 * Drives the sponsor break through a simulated world whose clock moves only when a test runs
 * frames. A test waits until the service is ready, calls Show with results.Add as the callback,
 * then lets time pass, taps or destroys the overlay and checks which results arrived. The results
 * list also shows that a break reports once and no more. The overlay is looked up by name in the
 * world, so a null lookup means the break has closed.
 */
using System.Numerics;
using Vellicrust.Desktop.Media;
using Vellicrust.Economy.Media;
using Vellicrust.Platform;
using Vellicrust.Platform.UI;

namespace Vellicrust.Desktop.Tests.Media;

public class SponsorBreakServiceTests
{
    private const string PLACEMENT = VideoAdHandlerService.PLACEMENT_ID_NON_SKIPPABLE_VIDEO;

    private readonly World world = new();
    private readonly List<RewardedVideoResult> results = new();

    /// <summary>
    /// World.Current is static, so the constructor replaces it with this test's own world before
    /// any screen is built.
    /// </summary>
    public SponsorBreakServiceTests() => World.Current = world;

    private void Run(double seconds, float step = 0.1f)
    {
        // Run(0.5) steps at t = 0, 0.1, 0.2, 0.3 and 0.4, five frames. The 1e-6 slack stops a sum
        // that rounding leaves just short of the end from adding one more.
        for (var t = 0.0; t < seconds - 1e-6; t += step) world.Frame(step);
    }

    private SponsorBreakService ReadyService()
    {
        var service = new SponsorBreakService(world);
        // Show reports a failure unless a break is ready, so tests that need an overlay must wait
        // out the first delay here.
        Run(SponsorBreakService.FIRST_BREAK_DELAY);
        Assert.True(service.IsReady(PLACEMENT));
        return service;
    }

    private SponsorBreakOverlay? Overlay() => world.FindDeep("SponsorBreak")?.GetComponent<SponsorBreakOverlay>();

    [Fact]
    public void The_first_break_is_ready_shortly_after_start_and_only_for_the_game_placement()
    {
        var service = new SponsorBreakService(world);
        Run(SponsorBreakService.FIRST_BREAK_DELAY - 0.5);
        Assert.False(service.IsReady(PLACEMENT));
        Run(0.5);
        Assert.True(service.IsReady(PLACEMENT));
        Assert.False(service.IsReady("interstitial"));
    }

    [Fact]
    public void Watching_to_the_end_finishes_and_the_next_break_waits_its_cool_down()
    {
        var service = ReadyService();
        service.Show(PLACEMENT, results.Add);
        var overlay = Overlay();
        Assert.NotNull(overlay);
        Assert.False(service.IsReady(PLACEMENT));

        Run(SponsorBreakOverlay.LENGTH - 0.5);
        Assert.Empty(results);
        // About half a second is left; the range allows for frame rounding. The countdown still
        // reads 1 at this point, not 0.
        Assert.InRange(overlay.secondsLeft, 0.3f, 0.7f);
        Assert.Equal("1", world.FindDeep("Countdown")!.GetComponent<Text>()!.text);
        Assert.Equal("A word from our sponsor", world.FindDeep("Title")!.GetComponent<Text>()!.text);
        // Half a second remains, so 0.6 runs one frame past the end and does not depend on exact
        // float sums.
        Run(0.6);

        Assert.Equal([RewardedVideoResult.Finished], results);
        Assert.Null(Overlay());
        Run(SponsorBreakService.BREAK_COOLDOWN - 1);
        Assert.False(service.IsReady(PLACEMENT));
        Run(1.1);
        Assert.True(service.IsReady(PLACEMENT));
    }

    [Fact]
    public void Closing_early_is_skipped()
    {
        var service = ReadyService();
        service.Show(PLACEMENT, results.Add);
        Run(1);

        var close = Overlay()!.closeButton.rectTransform;
        // The tap goes through the world's pointer at the button's own origin, so it also proves
        // that nothing lies over the button.
        var point = close.LocalToScreen(Vector2.Zero);
        world.pointer.Down(point);
        world.pointer.Up(point);

        Assert.Equal([RewardedVideoResult.Skipped], results);
        Assert.Null(Overlay());
        // Running on past the full length shows that a closed break does not report Finished later
        // as well.
        Run(SponsorBreakOverlay.LENGTH);
        Assert.Equal([RewardedVideoResult.Skipped], results);
    }

    [Fact]
    public void The_break_lies_above_every_scene_takes_every_tap_and_survives_a_scene_load()
    {
        // A screen-filling popup with a high sorting order is the rival that the break has to
        // cover.
        var scene = new GameObject("Popup");
        scene.AddComponent<Canvas>().sortingOrder = 1000;
        scene.rectTransform.Stretch();
        scene.AddComponent<Image>();

        var service = ReadyService();
        service.Show(PLACEMENT, results.Add);
        world.scenes.Register("home", _ => { });
        world.scenes.LoadScene("home");

        var overlay = Overlay();
        Assert.NotNull(overlay);
        // A point near the corner must hit the break's root object, away from its button and
        // texts.
        Assert.Equal("SponsorBreak", world.pointer.Raycast(new Vector2(10, 10))?.name);
        Assert.True(overlay.GetComponent<Canvas>()!.sortingOrder > 1000);
    }

    [Fact]
    public void Showing_without_a_break_ready_fails_on_the_next_frame()
    {
        var service = new SponsorBreakService(world);
        service.Show(PLACEMENT, results.Add);
        // The callback must not run inside Show itself; the failure arrives with the next frame.
        Assert.Empty(results);
        world.Frame(0.016f);
        Assert.Equal([RewardedVideoResult.Failed], results);
        Assert.Null(Overlay());
    }

    [Fact]
    public void A_break_torn_down_before_its_end_counts_as_failed()
    {
        var service = ReadyService();
        service.Show(PLACEMENT, results.Add);
        GameObject.Destroy(world.FindDeep("SponsorBreak"));
        // No frame runs after Destroy, so the result has to be reported during the teardown
        // itself.
        Assert.Equal([RewardedVideoResult.Failed], results);
    }

    [Fact]
    public void Breaks_switched_off_are_never_ready()
    {
        var service = new SponsorBreakService(world, breaksOn: false);
        Run(120, step: 1f);
        Assert.False(service.IsReady(PLACEMENT));
    }

    [Theory]
    [InlineData("off", true)]
    [InlineData(" OFF ", true)]
    [InlineData("on", false)]
    [InlineData("", false)]
    [InlineData(null, false)]
    public void The_switch_variable_turns_breaks_off_with_off(string? setting, bool off)
    {
        // Spaces and letter case are ignored, and an empty or unset variable leaves breaks on.
        Assert.Equal(off, SponsorBreakService.IsSwitchedOff(setting));
    }
}
