/*
 * Drives the tower's scrolling through simulated wheel, drag and click input on the home screen,
 * then reads curPos, velocity and the state's cash. curPos.Y is 0 at the bottom and goes negative
 * as higher storeys come into view. Tests that need room to coast start with eleven floors, so
 * that the end of the travel does not stop the tower first.
 */
using System.Numerics;
using Vellicrust.Platform;
using Vellicrust.Tower;

namespace Vellicrust.Tests.Tower;

// The tower scrolls with the wheel, coasts after a drag like the scroll views, and shows its top storey whole.
public sealed class TowerScrollingTests
{
    [Fact]
    public void TheWheelMovesAQuarterStoreyPerNotchWithinTheEnds()
    {
        using var game = new HomeFixture(setUp: s => { s.maxRecipeIDUnlocked = 20; s.maxFloorIDUnlocked = 4; });
        TowerScript tower = game.home.tower!;
        // Four notches move 934, so one is 233.5: a notch back gives -934 + 233.5 = -700.5, and
        // ten more would overshoot and are held at 0.
        game.host.Wheel("TapSurface", 4f);
        Assert.Equal(-934f, tower.curPos.Y, 3);
        Assert.Equal(tower.origPos.Y - 934f, tower.rectTransform.localPosition.Y, 3);
        game.host.Wheel("TapSurface", -1f);
        Assert.Equal(-700.5f, tower.curPos.Y, 3);
        game.host.Wheel("TapSurface", -10f);
        Assert.Equal(0f, tower.curPos.Y);
        game.host.Wheel("TapSurface", 100f);
        Assert.Equal(HomeSceneBuilder.TOP_SCROLL_MARGIN - tower.towerHeight, tower.curPos.Y);
        // Wheel input over the tap surface must not count as a tap, so no cash is earned.
        Assert.Equal(0, game.state.cash);
    }

    [Fact]
    public void AFlungTowerCoastsToAStopWhileAHeldOneDoesNot()
    {
        using var game = new HomeFixture(setUp: s => { s.maxRecipeIDUnlocked = 50; s.maxFloorIDUnlocked = 11; });
        TowerScript tower = game.home.tower!;
        game.host.Drag("TapSurface", new Vector2(0f, -600f), steps: 6);
        float released = tower.curPos.Y;
        game.host.RunFor(0.1);
        // The tower must travel over 100 further within a tenth of a second of release, which
        // shows it coasts rather than stopping with the finger.
        Assert.True(tower.curPos.Y < released - 100f, $"coasted only to {tower.curPos.Y} from {released}");
        game.host.RunFor(5);
        Assert.Equal(0f, tower.velocity);
        float stopped = tower.curPos.Y;
        game.host.RunFor(1);
        Assert.Equal(stopped, tower.curPos.Y);

        // Held still for half a second before letting go: hardly any speed left to coast on.
        Vector2 start = game.ScreenCentre;
        game.host.world.pointer.Down(start);
        for (int i = 1; i <= 6; i++)
        {
            game.host.world.pointer.Move(start + new Vector2(0f, 60f * i));
            game.host.Step();
        }
        game.host.Step(30);
        game.host.world.pointer.Up(start + new Vector2(0f, 360f));
        // Read straight after release, so the range below measures only what the tower coasts, in
        // either direction.
        float letGo = tower.curPos.Y;
        game.host.RunFor(1);
        Assert.InRange(MathF.Abs(tower.curPos.Y - letGo), 0f, 10f);
    }

    [Fact]
    public void A_click_that_catches_a_coasting_tower_stops_it_and_sells_nothing_while_a_click_on_a_still_one_sells()
    {
        using var game = new HomeFixture(setUp: s => { s.maxRecipeIDUnlocked = 50; s.maxFloorIDUnlocked = 11; });
        TowerScript tower = game.home.tower!;
        game.host.Drag("TapSurface", new Vector2(0f, -600f), steps: 6);
        // Past the moment after a drag in which every tap is held off anyway.
        game.host.Step(12);
        // A precondition of the test: below CATCH_SPEED the click would not count as a catch, and
        // the checks after it would prove nothing about catching.
        Assert.True(MathF.Abs(tower.velocity) >= TowerScript.CATCH_SPEED, $"coasting at only {tower.velocity}");

        game.host.ClickAt(game.ScreenCentre);
        float caught = tower.curPos.Y;
        game.host.RunFor(0.5);
        // Compared as one tuple: the speed is gone, the tower has not moved since the click, and
        // no cash came in.
        Assert.Equal((0f, caught, 0.0), (tower.velocity, tower.curPos.Y, game.state.cash));

        game.host.ClickAt(game.ScreenCentre);
        game.host.Step();
        Assert.Equal(game.state.cashPerTap, game.state.cash);
    }

    [Fact]
    public void CoastingStopsAtTheTop()
    {
        using var game = new HomeFixture();
        TowerScript tower = game.home.tower!;
        // The first of three steps only begins the drag, so about 667 of the 1000 is travel.
        // Coasting has to cover the rest to -1234, where it must end with no speed left.
        game.host.Drag("TapSurface", new Vector2(0f, -1000f), steps: 3);
        game.host.RunFor(2);
        Assert.Equal(-1234f, tower.curPos.Y);
        Assert.Equal(0f, tower.velocity);
    }

    /// <summary>
    /// One floor and fourteen are the ends of the range in which a storey is still being built; at
    /// fifteen the tower is finished. Five recipes per floor meet the requirement, so the construct
    /// button shows.
    /// </summary>
    [Theory]
    [InlineData(1)]
    [InlineData(14)]
    public void AtTheTopTheStoreyUnderConstructionStandsWholeAboveTheButtonBar(int floors)
    {
        using var game = new HomeFixture(setUp: s => { s.maxRecipeIDUnlocked = 5 * floors; s.maxFloorIDUnlocked = floors; });
        TowerScript tower = game.home.tower!;
        game.host.Wheel("TapSurface", 500f);
        RectTransform storey = tower.underConstructionFloor!.rectTransform;
        float scale = game.host.world.screen.scale;
        // Dividing by the screen's scale turns screen pixels back into layout units, which the bar
        // heights are given in.
        float bottom = storey.LocalToScreen(storey.rect.min).Y / scale, top = storey.LocalToScreen(storey.rect.max).Y / scale;
        Assert.InRange(bottom, HomeSceneBuilder.BOTTOM_BAR_HEIGHT, HomeSceneBuilder.BOTTOM_BAR_HEIGHT + 40f);
        Assert.True(top < 1920f - HomeSceneBuilder.TOP_BAR_HEIGHT, $"the storey's top is at {top}");
        GameObject button = tower.underConstructionFloor.constructButton!;
        Assert.True(button.activeInHierarchy);
        // Being active is not enough: the raycast at the button's centre must find the button's
        // own click handler, which fails if something else lies over it.
        Assert.Same(button, PointerInput.FindHandler<Vellicrust.Platform.Events.IPointerClickHandler>(
            game.host.world.pointer.Raycast(game.host.ScreenCenterOf(button))));
    }
}
