/*
 * Drives PointerEventQueue against a running home screen. Press and Release store events,
 * DeliverTo passes them to the world's pointer along with its present position, and the next
 * host.Step lets the game react. The tests follow quick taps, a drag with a click right behind it,
 * and a queue that runs full.
 */
using System.Numerics;
using Vellicrust.Platform;
using Vellicrust.Tests.Tower;
using Vellicrust.Tower;

namespace Vellicrust.Tests.Platform;

// Presses and releases that the window system delivered between two frames, handed over in one go.
public sealed class PointerEventQueueTests
{
    private static void ClickInOneFrame(HomeFixture game, PointerEventQueue queue, Vector2 point)
    {
        queue.Press(point);
        queue.Release(point);
        queue.DeliverTo(game.host.world.pointer, point);
        game.host.Step();
    }

    [Fact]
    public void APressAndReleaseInOneFrameTapTheTowerAndPressAButton()
    {
        using var game = new HomeFixture();
        game.PassOpeningGuard();
        var queue = new PointerEventQueue();
        double perTap = game.state.cashPerTap;

        for (int i = 0; i < 3; i++)
        {
            ClickInOneFrame(game, queue, game.ScreenCentre);
            game.host.RunFor(0.1);
        }
        // The button is up again before the frame runs, so code that looked just at the held state
        // would miss all three taps.
        Assert.Equal(3 * perTap, game.state.cash);

        ClickInOneFrame(game, queue, game.host.ScreenCenterOf(game.host.Get("RecipesButton")));
        game.host.RunFor(0.5);
        Assert.True(game.home.recipePanel!.activeSelf);
    }

    [Fact]
    public void ADragScrollsTheTowerAndSwallowsATapInTheFrameItEnds()
    {
        using var game = new HomeFixture();
        game.PassOpeningGuard();
        var queue = new PointerEventQueue();
        TowerScript tower = game.home.tower!;
        // Scaling turns 100 layout units into screen pixels, so five steps drag by 500 units
        // whatever the screen scale.
        Vector2 start = game.ScreenCentre, step = new(0f, -100f * game.host.world.screen.scale);
        queue.Press(start);
        queue.DeliverTo(game.host.world.pointer, start);
        for (int i = 1; i <= 5; i++)
        {
            queue.DeliverTo(game.host.world.pointer, start + step * i);
            game.host.Step();
        }
        // The release and a quick second click arrive together.
        queue.Release(start + step * 5);
        // This click is complete in itself but shares the frame in which the drag ends, so it
        // earns nothing; the same click 0.15 s later pays one tap.
        queue.Press(start);
        queue.Release(start);
        queue.DeliverTo(game.host.world.pointer, start);
        game.host.Step();
        Assert.True(tower.curPos.Y < -300f, $"the tower stayed at {tower.curPos.Y}");
        Assert.Equal(0, game.state.cash);

        game.host.RunFor(0.15);
        ClickInOneFrame(game, queue, start);
        Assert.Equal(game.state.cashPerTap, game.state.cash);
    }

    [Fact]
    public void AFullQueueNeverLeavesTheButtonHeld()
    {
        using var game = new HomeFixture();
        var queue = new PointerEventQueue();
        // The loop leaves one slot, the next press takes it, and the release finds the queue full.
        // The pointer must still end up released, or the game would see a press without end.
        for (int i = 0; i < PointerEventQueue.CAPACITY - 1; i++) queue.Press(game.ScreenCentre);
        queue.Press(game.ScreenCentre);
        queue.Release(game.ScreenCentre);
        queue.DeliverTo(game.host.world.pointer, game.ScreenCentre);
        Assert.False(game.host.world.pointer.isPressed);
        Assert.Equal(0, queue.pending);
    }
}
