/*
 * Moves the pointer onto the gems readout and off again, stepping the host after each move so that
 * the tip can react, and checks that the one shared Tip object shows the right text and then
 * hides.
 */
using Vellicrust.Platform.UI;

namespace Vellicrust.Tests.Tower;

public sealed class TopBarTipsTests
{
    [Fact]
    public void Resting_the_mouse_on_a_readout_says_what_it_is_and_moving_off_it_takes_the_tip_away()
    {
        using var game = new HomeFixture();
        var tip = game.host.Get("TopBarTips").Find("Tip")!;
        game.host.world.pointer.Move(game.host.ScreenCenterOf(game.host.Get("GemsBar")));
        game.host.Step();
        Assert.True(tip.activeSelf);
        Assert.Equal("Gemstones: for improvements; from trips, daily rewards and the store", tip.Find("Text")!.GetComponent<Text>()!.text);

        game.host.world.pointer.Move(game.ScreenCentre);
        game.host.Step();
        Assert.False(tip.activeSelf);
    }
}
