using Vellicrust.Platform;
using Vellicrust.Testing;
using Vellicrust.UI.Tweens;

namespace Vellicrust.Tests.Platform;

public sealed class FramePacingTests
{
    [Theory]
    // idle rate, target rate, seconds since the last stir -> the rate the focused window draws at (0: full)
    [InlineData(25, 60, 7.9, 0)]
    [InlineData(25, 60, 8.0, 25)]
    [InlineData(0, 60, 600.0, 0)] // the player asked for the full rate
    [InlineData(25, 25, 600.0, 0)] // no slower than the game's own rate
    [InlineData(25, 0, 600.0, 25)] // an uncapped game slows down too
    public void The_window_slows_to_the_idle_rate_only_after_a_quiet_spell(int idle, int target, double quiet, int rate)
    {
        var pacing = new FramePacing { idleFrameRate = idle, targetFrameRate = target };
        pacing.Stir(100.0);
        pacing.Stir(50.0); // an older stir does not shorten the spell
        Assert.Equal(rate, pacing.QuietRate(100.0 + quiet));
    }

    [Fact]
    public void A_tween_of_the_interface_keeps_the_full_rate_and_its_end_starts_the_quiet_spell_but_an_ambient_one_does_not()
    {
        var host = new TestHost();
        var panel = new TweenHandler(new GameObject("panel")) { moveDuration = 2f };
        var customer = new TweenHandler(new GameObject("customer")) { moveDuration = 2f, ambient = true };
        var pacing = host.world.context.Get<FramePacing>();
        host.RunFor(FramePacing.IDLE_AFTER_SECONDS + 1);
        Assert.Equal(FramePacing.IDLE_FRAME_RATE, pacing.QuietRate(host.world.time));

        customer.SetTargetPos(300f, 0f);
        Steps(host, customer, 50);
        Assert.Equal(FramePacing.IDLE_FRAME_RATE, pacing.QuietRate(host.world.time));

        panel.SetTargetPos(300f, 0f);
        Steps(host, panel, 50);
        Assert.Equal(0, pacing.QuietRate(host.world.time));
        host.RunFor(FramePacing.IDLE_AFTER_SECONDS - 0.5);
        Assert.Equal(0, pacing.QuietRate(host.world.time));
        host.RunFor(1.0);
        Assert.Equal(FramePacing.IDLE_FRAME_RATE, pacing.QuietRate(host.world.time));
    }

    private static void Steps(TestHost host, TweenHandler tween, int steps)
    {
        for (int i = 0; i < steps; i++)
        {
            host.Step(1, World.FIXED_DELTA_TIME);
            tween.Step(World.FIXED_DELTA_TIME);
        }
    }
}
