/*
 * Drives the one-button message popup from opening to closing, and the queue that ShowInTurn keeps
 * behind it. Build makes a fresh popup for each test, which then steps the host so that the fade
 * and the scale animation advance by known amounts. Closing has two stages that the tests keep
 * apart: the callback runs at once, while the object is deactivated only when the animation ends.
 * After that the next waiting message, if there is one, opens in the same popup.
 */
using Vellicrust.Platform;
using Vellicrust.Testing;
using Vellicrust.Platform.UI;
using Vellicrust.Screens.Popups;

namespace Vellicrust.Tests.Popups;

public class MessagePopupTests
{
    private const float STEP = World.FIXED_DELTA_TIME;

    private static (TestHost host, MessagePopup popup) Build()
    {
        var host = new TestHost();
        MessagePopup popup = SharedPopups.BuildMessagePopup(SharedPopups.BuildLayer());
        return (host, popup);
    }

    [Fact]
    public void SetData_WrapsTheMessageInTighterLines_KeepsTheTitle_AndResetsCaptionAndCallback()
    {
        var (_, popup) = Build();
        // Gives the popup a caption and a callback first, so that SetData has something to reset.
        popup.SetButtonAndOnClose("Later", () => { });
        popup.SetData("NOT ENOUGH CASH", "You need <color=#A1FF55>$5</color> more.");

        Assert.Equal("NOT ENOUGH CASH", popup.titleText!.text);
        // The message is wrapped as a whole and the colour tag inside it passes through unchanged,
        // while the title gets no wrapping.
        Assert.Equal("<line-height=75%>You need <color=#A1FF55>$5</color> more.</line-height>", popup.messageText!.text);
        Assert.Equal("OKAY", popup.buttonText!.text);
        Assert.Null(popup.onPopupClose);
    }

    [Fact]
    public void SetServerError_ShowsTheConnectionMessage()
    {
        var (_, popup) = Build();
        // SetServerError must reset the caption and the callback just as SetData does, so both are
        // changed beforehand.
        popup.SetButtonAndOnClose("Retry", () => { });
        popup.SetServerError();

        Assert.Equal("SERVER CONNECTION ERROR", popup.titleText!.text);
        Assert.Equal("<line-height=75%>Unable to connect to the server. Please check your internet connection, or try again later.</line-height>",
            popup.messageText!.text);
        Assert.Equal("OKAY", popup.buttonText!.text);
        Assert.Null(popup.onPopupClose);
    }

    [Fact]
    public void Show_FadesTheOverlayIn_AndPopsTheBoxWithAnElasticOvershoot()
    {
        var (host, popup) = Build();
        popup.SetData("Hello", "World");
        popup.Show();

        CanvasGroup group = popup.GetComponent<CanvasGroup>()!;
        Assert.True(popup.gameObject.activeInHierarchy);
        // Both values must be zero straight after Show, before any step runs, or the box would
        // flash at full size first.
        Assert.Equal(0f, group.alpha);
        Assert.Equal(0f, popup.container!.rectTransform.localScale.X);
        // Only the dimming fades: the box comes and goes opaque, so the screen beneath never shows through its words.
        Assert.True(popup.container.GetComponent<CanvasGroup>() is { alpha: 1f, ignoreParentGroups: true });

        // The scale rises above 1 only part-way through and ends at exactly 1, so the overshoot
        // shows only if the largest value is kept across the steps.
        float peak = 0f;
        for (int i = 0; i < 20; i++)
        {
            host.Step(1, STEP);
            peak = Math.Max(peak, popup.container.rectTransform.localScale.X);
        }
        // Sampled on the fixed step, the overshoot lands just under the curve's 1.125 peak.
        Assert.InRange(peak, 1.12f, 1.125f);
        Assert.Equal(1f, popup.container.rectTransform.localScale.X);
        Assert.Equal(1f, group.alpha);
        // The overlay's fade and the box's scaling are separate tweens, so each has to report that
        // it is done.
        Assert.True(popup.tweenHandler!.IsComplete() && popup.containerTweenHandler!.IsComplete());
    }

    [Fact]
    public void TheButton_RunsTheCloseCallbackOnceAtOnce_ThenHidesAfterTheAnimation()
    {
        var (host, popup) = Build();
        int closed = 0;
        popup.SetData("Title", "Text");
        popup.SetButtonAndOnClose("Thanks", () => closed++);
        Assert.Equal("Thanks", popup.buttonText!.text);
        popup.Show();
        host.RunFor(0.4, STEP);

        host.Click("Popups/MessagePopup/Container/Button");
        // The callback has run although the popup is still active, so it does not wait for the
        // closing animation.
        Assert.Equal(1, closed);
        Assert.True(popup.gameObject.activeSelf);

        // This click lands during the closing animation, when the button still exists but must not
        // run the callback again.
        host.Click("Popups/MessagePopup/Container/Button");
        Assert.Equal(1, closed);

        host.RunFor(0.3, STEP);
        Assert.False(popup.gameObject.activeSelf);
        Assert.Equal(0f, popup.container!.rectTransform.localScale.X);
    }

    [Fact]
    public void AClosedPopupWithoutCallback_JustCloses_AndACallbackThatStoresItselfIsDropped()
    {
        var (host, popup) = Build();
        popup.SetData("Title", "Text");
        popup.Show();
        host.RunFor(0.4, STEP);
        popup.OnClose();
        host.RunFor(0.4, STEP);
        Assert.False(popup.gameObject.activeSelf);

        int runs = 0;
        popup.SetData("Again", "Text");
        // Reenter puts itself back into onPopupClose while it is running. The field must still be
        // null afterwards, so clearing it only before the call would not be enough.
        popup.SetButtonAndOnClose("OKAY", Reenter);
        popup.Show();
        // Called with no step since Show, so closing also has to work before the opening animation
        // has moved.
        popup.OnClose();
        Assert.Equal(1, runs);
        Assert.Null(popup.onPopupClose);

        void Reenter()
        {
            runs++;
            popup.onPopupClose = Reenter;
        }
    }

    [Fact]
    public void ShowingAgainWhileClosing_KeepsThePopupOpen()
    {
        var (host, popup) = Build();
        popup.SetData("First", "Text");
        popup.Show();
        host.RunFor(0.4, STEP);
        popup.OnClose();
        // Three steps leave the closing animation under way. Show must drop the deactivation
        // waiting at its end, which would otherwise fall within the 0.6 seconds run below.
        host.Step(3, STEP);

        popup.SetData("Second", "Text");
        popup.Show();
        host.RunFor(0.6, STEP);

        Assert.True(popup.gameObject.activeSelf);
        Assert.Equal(1f, popup.container!.rectTransform.localScale.X);
        Assert.Equal(1f, popup.GetComponent<CanvasGroup>()!.alpha);
    }

    [Fact]
    public void Stop_JumpsBothAnimationsToTheirEnd()
    {
        var (host, popup) = Build();
        popup.SetData("Title", "Text");
        popup.Show();
        host.Step(2, STEP);
        // Only two steps have run, so the full scale and alpha below come from Stop itself and not
        // from the animation finishing.
        popup.Stop();

        Assert.Equal(1f, popup.container!.rectTransform.localScale.X);
        Assert.Equal(1f, popup.GetComponent<CanvasGroup>()!.alpha);
    }

    [Fact]
    public void TheOverlayTakesTapsMeantForTheSceneUnderIt()
    {
        var (host, popup) = Build();
        var scene = new GameObject("Scene");
        // The scene's button fills the screen, so it would take the tap if the overlay let it
        // through.
        scene.rectTransform.Stretch();
        scene.AddComponent<Image>();
        int sceneTaps = 0;
        scene.AddComponent<Button>().onClick.AddListener(() => sceneTaps++);
        popup.SetData("Title", "Text");
        popup.Show();
        host.RunFor(0.4, STEP);

        GameObject? hit = host.ClickAt(new System.Numerics.Vector2(60f, 60f));
        Assert.Equal(0, sceneTaps);
        // The hit is the popup's own object, the full-screen overlay, and not the box or its
        // button.
        Assert.Equal(popup.gameObject, hit);
    }

    [Fact]
    public void MessagesArrivingWhileOneIsOpen_WaitTheirTurn_AndShowInOrderAsEachIsClosed()
    {
        var (host, popup) = Build();
        popup.ShowInTurn("Offline Earnings", "Your bakery made $5!");
        popup.ShowInTurn("Save Restored", "Your last save was damaged.");
        popup.ShowInTurn("Purchase Complete", "Thank you!");
        host.RunFor(0.4, STEP);
        Assert.Equal("Offline Earnings", popup.titleText!.text);
        // The first message is shown at once and does not count as waiting, which leaves two of
        // the three.
        Assert.Equal(2, popup.WaitingCount);

        var seen = new List<string> { popup.titleText.text };
        for (int i = 0; i < 2; i++)
        {
            host.Click("Popups/MessagePopup/Container/Button");
            // Long enough for the old message to close and the next one to reach full scale, since
            // both animations run one after the other.
            host.RunFor(0.6, STEP);
            Assert.True(popup.IsOpen);
            Assert.Equal(1f, popup.container!.rectTransform.localScale.X);
            seen.Add(popup.titleText.text);
        }
        Assert.Equal(["Offline Earnings", "Save Restored", "Purchase Complete"], seen);
        Assert.Equal("<line-height=75%>Thank you!</line-height>", popup.messageText!.text);

        host.Click("Popups/MessagePopup/Container/Button");
        host.RunFor(0.4, STEP);
        Assert.False(popup.gameObject.activeSelf);
    }

    [Fact]
    public void ARefusalRepeatedByQuickTaps_IsReadOnce_ButComesBackWhenAskedForAfterItWasClosed()
    {
        var (host, popup) = Build();
        for (int i = 0; i < 5; i++) popup.ShowInTurn("Not Enough Cash", "You need more cash.");
        // The first call opens the popup; the other four match the message on show and are dropped
        // without being queued.
        Assert.Equal(0, popup.WaitingCount);

        popup.ShowInTurn("Not Enough Gems", "You need more gems.");
        // Repeats are compared with the waiting messages as well as with the one on show, so none
        // of these ten calls adds anything.
        for (int i = 0; i < 5; i++)
        {
            popup.ShowInTurn("Not Enough Gems", "You need more gems.");
            popup.ShowInTurn("Not Enough Cash", "You need more cash.");
        }
        // The same title with other words is another message.
        popup.ShowInTurn("Not Enough Gems", "You need 5 more gems.");
        // Waiting are the gems message and its variant with "5 more"; the cash message is still
        // the one on show.
        Assert.Equal(2, popup.WaitingCount);

        host.RunFor(0.4, STEP);
        host.Click("Popups/MessagePopup/Container/Button");
        // Closing: the one going away may be asked for again, after those waiting.
        popup.ShowInTurn("Not Enough Cash", "You need more cash.");
        var seen = new List<string>();
        // Each round waits for the next message to open, records it and closes it. The expected
        // order is the two gems messages, then the cash message asked for again during its own
        // closing.
        for (int i = 0; i < 3; i++)
        {
            host.RunFor(0.6, STEP);
            seen.Add(popup.titleText!.text + ": " + popup.messageText!.text);
            host.Click("Popups/MessagePopup/Container/Button");
        }
        host.RunFor(0.6, STEP);
        Assert.Equal([
            "Not Enough Gems: <line-height=75%>You need more gems.</line-height>",
            "Not Enough Gems: <line-height=75%>You need 5 more gems.</line-height>",
            "Not Enough Cash: <line-height=75%>You need more cash.</line-height>",
        ], seen);
        Assert.False(popup.gameObject.activeSelf);
    }

    [Fact]
    public void APopupHiddenWithMessagesWaiting_ShowsTheFirstOfThemBeforeANewOne()
    {
        var (host, popup) = Build();
        popup.ShowInTurn("First", "One");
        popup.ShowInTurn("Second", "Two");
        // Hiding this way does not bring up the next message: "Second" stays in the queue while
        // the popup is down.
        popup.HideUI();

        popup.ShowInTurn("Third", "Three");
        host.RunFor(0.4, STEP);

        Assert.True(popup.IsOpen);
        Assert.Equal("Second", popup.titleText!.text);
        // "Third" joined the queue behind "Second", which was taken out to be shown, so one
        // message is left.
        Assert.Equal(1, popup.WaitingCount);
    }

    [Fact]
    public void ACelebrationAskedForAWaitingMessage_PlaysWhenThatMessageIsShown()
    {
        var (host, popup) = Build();
        popup.ShowInTurn("Offline Earnings", "Your bakery made $5!");
        host.RunFor(0.4, STEP);
        popup.ShowInTurn("Acquired New Trophy", "A golden whisk.");
        popup.Celebrate(null);
        // The celebration belongs to the message asked for last, which is still waiting, so
        // nothing may play over the earnings message now open.
        Assert.Null(popup.celebration);

        host.Click("Popups/MessagePopup/Container/Button");
        host.RunFor(0.6, STEP);
        Assert.Equal("Acquired New Trophy", popup.titleText!.text);
        Assert.True(popup.celebration is { playing: true });
    }
}
