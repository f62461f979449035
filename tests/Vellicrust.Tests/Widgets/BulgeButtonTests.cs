/*
 * Checks the timing of BulgeButton: a click starts a grow-and-shrink animation, and onButtonTap
 * runs once it is over. The tests click through the host and then advance time in fixed steps,
 * reading the button's scale and the taps counter that the callback raises.
 */
using Vellicrust.Platform;
using Vellicrust.Testing;
using Vellicrust.Platform.UI;
using Vellicrust.UI.Widgets;

namespace Vellicrust.Tests.Widgets;

public class BulgeButtonTests
{
    private readonly TestHost host = new();
    private readonly BulgeButton bulge;
    private int taps;

    public BulgeButtonTests()
    {
        var target = new GameObject("Build");
        target.AddComponent<Image>();
        target.AddComponent<Button>();
        bulge = target.AddComponent<BulgeButton>();
        bulge.onButtonTap = () => taps++;
        host.Step(2);
    }

    [Fact]
    public void APress_GrowsTheButtonThenShrinksIt_AndActsAfterwards()
    {
        host.Click("Build");
        float peak = 0f;
        // The scale is sampled after every step because the peak is passed during the animation
        // and cannot be read at the end.
        for (int i = 0; i < 9; i++)
        {
            host.Step(1, World.FIXED_DELTA_TIME);
            peak = Math.Max(peak, bulge.rectTransform.localScale.X);
        }
        Assert.Equal(1.2f, peak);
        Assert.Equal(0, taps);

        host.RunFor(0.3, World.FIXED_DELTA_TIME);
        Assert.Equal(1, taps);
        Assert.Equal(1f, bulge.rectTransform.localScale.X);
    }

    [Fact]
    public void TwoQuickPresses_ActOnce_AndALaterPressActsAgain()
    {
        host.Click("Build");
        host.Step(2, World.FIXED_DELTA_TIME);
        // This click lands while the first bulge is still running, so it neither restarts it nor
        // queues a second action.
        host.Click("Build");
        host.RunFor(0.5, World.FIXED_DELTA_TIME);
        Assert.Equal(1, taps);

        host.Click("Build");
        host.RunFor(0.5, World.FIXED_DELTA_TIME);
        Assert.Equal(2, taps);
    }

    [Fact]
    public void Reset_CancelsAPendingAction()
    {
        host.Click("Build");
        host.RunFor(0.14, World.FIXED_DELTA_TIME);
        bulge.Reset();
        // Runs well past the moment the action would have come, to show that it was dropped and
        // not just delayed.
        host.RunFor(0.5, World.FIXED_DELTA_TIME);

        Assert.Equal(0, taps);
        Assert.Equal(1f, bulge.rectTransform.localScale.X);
    }
}
