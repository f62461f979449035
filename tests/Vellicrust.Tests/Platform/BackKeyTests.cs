/*
 * Checks which handler BackKey.Press reaches when a screen and popups are in the same world.
 * Screen counts the presses that get to it, and the popups' callbacks count theirs, so each tuple
 * shows both who took a press and who did not.
 */
using Vellicrust.Platform;
using Vellicrust.Testing;
using Vellicrust.Screens.Popups;

namespace Vellicrust.Tests.Platform;

public class BackKeyTests
{
    private sealed class Screen : Behaviour, IBackHandler
    {
        public int backs;

        public void OnBack() => backs++;
    }

    [Fact]
    public void The_back_key_goes_to_what_is_drawn_on_top()
    {
        var host = new TestHost();
        Screen screen = new GameObject("screen").AddComponent<Screen>();
        GameObject layer = SharedPopups.BuildLayer();
        MessagePopup message = SharedPopups.BuildMessagePopup(layer);
        ConfirmPopup confirm = SharedPopups.BuildConfirmPopup(layer);
        host.Step();

        // Both popups are built but not shown, so the press passes them by and reaches the screen.
        Assert.True(BackKey.Press(host.world));
        Assert.Equal(1, screen.backs);

        int closed = 0;
        message.SetData("Title", "Body");
        message.SetButtonAndOnClose("OKAY", () => closed++);
        message.Show();
        Assert.True(BackKey.Press(host.world));
        Assert.Equal((1, 1), (screen.backs, closed));
        // The callback has run at the press itself, but the popup needs some time to close before
        // its object is inactive.
        host.RunFor(0.5);
        Assert.False(message.gameObject.activeSelf);

        int confirmed = 0, cancelled = 0;
        confirm.SetData("Sure?", "Really?");
        confirm.onPopupConfirm = () => confirmed++;
        confirm.onPopupClose = () => cancelled++;
        confirm.Show();
        Assert.True(BackKey.Press(host.world));
        Assert.Equal((1, 0, 1), (screen.backs, confirmed, cancelled));
        host.RunFor(0.5);
        Assert.False(confirm.gameObject.activeSelf);

        // A question that must be answered by a button keeps the key from cancelling it, until the next question.
        confirm.SetData("New game?", "Really?");
        confirm.onPopupClose = () => cancelled++;
        // Set after SetData, which puts the flag back to true. The press below still returns true:
        // the popup takes the key without cancelling, and the screen does not get it.
        confirm.bBackCancels = false;
        confirm.Show();
        Assert.True(BackKey.Press(host.world));
        Assert.Equal((1, 0, 1), (screen.backs, confirmed, cancelled));
        Assert.True(confirm.gameObject.activeSelf);
        confirm.SetData("Sure?", "Really?");
        Assert.True(confirm.bBackCancels);
    }

    [Fact]
    public void Nothing_takes_the_key_when_no_handler_is_active()
    {
        var host = new TestHost();
        Screen screen = new GameObject("screen").AddComponent<Screen>();
        // The screen is the only handler in this world, so once it is inactive Press has nobody to
        // call and returns false.
        screen.gameObject.SetActive(false);
        Assert.False(BackKey.Press(host.world));
        Assert.Equal(0, screen.backs);
    }
}
