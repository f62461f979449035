/*
 * Exercises the shared two-button popup: its captions, its two callbacks and its closing. Open
 * builds the popup on a fresh layer, gives both callbacks a word to log in calls, shows it and
 * lets 0.4 seconds pass. The tests then click by scene path or call the handlers directly and read
 * the log. The two callbacks live differently: SetData and a cancel clear the close callback but
 * leave the confirm callback in place.
 */
using Vellicrust.Platform;
using Vellicrust.Testing;
using Vellicrust.Screens.Popups;

namespace Vellicrust.Tests.Popups;

public class ConfirmPopupTests
{
    private static (TestHost host, ConfirmPopup popup, List<string> calls) Open()
    {
        var host = new TestHost();
        ConfirmPopup popup = SharedPopups.BuildConfirmPopup(SharedPopups.BuildLayer());
        var calls = new List<string>();
        popup.SetData("SELL BAKERY?", "Are you sure?");
        popup.onPopupConfirm = () => calls.Add("confirm");
        popup.onPopupClose = () => calls.Add("cancel");
        popup.Show();
        host.RunFor(0.4, World.FIXED_DELTA_TIME);
        return (host, popup, calls);
    }

    [Fact]
    public void SetData_SetsBothCaptions_AndLeavesTheConfirmCallback()
    {
        var (_, popup, _) = Open();
        popup.buttonText!.text = "Recycle";
        popup.cancelText!.text = "Keep";
        popup.SetData("Again", "Text");

        Assert.Equal("OKAY", popup.buttonText.text);
        Assert.Equal("CANCEL", popup.cancelText.text);
        Assert.NotNull(popup.onPopupConfirm);
        Assert.Null(popup.onPopupClose);
    }

    [Theory]
    [InlineData("Popups/ConfirmPopup/Container/ConfirmButton", "confirm")]
    [InlineData("Popups/ConfirmPopup/Container/CancelButton", "cancel")]
    public void EachButton_RunsOnlyItsOwnCallback_OnceAndThenCloses(string button, string expected)
    {
        var (host, popup, calls) = Open();
        host.Click(button);
        // The second click comes while the popup is closing and must add nothing to the log.
        host.Click(button);
        host.RunFor(0.4, World.FIXED_DELTA_TIME);

        Assert.Equal([expected], calls);
        Assert.False(popup.gameObject.activeSelf);
    }

    [Fact]
    public void ACancel_LeavesTheConfirmCallbackSetForTheNextCaller()
    {
        var (_, popup, calls) = Open();
        popup.OnClose();
        Assert.NotNull(popup.onPopupConfirm);
        Assert.Null(popup.onPopupClose);

        // Shown again without setting a callback, so "confirm" can only come from the one Open
        // stored.
        popup.Show();
        popup.OnConfirm();
        Assert.Equal(["cancel", "confirm"], calls);
        Assert.Null(popup.onPopupConfirm);
    }
}
