/*
 * Checks the home screen's TV booster offer: when its button appears, what a finished, skipped or
 * missing video pays, and how long the offer then rests. The usual path is to build a BoosterGame,
 * run the host past a check so that the button slides in, confirm the popup and hand the fake
 * video service a result with Deliver. Two kinds of time are at work: the host's frames drive the
 * checks and the cool-down, while the booster's end is measured against the fixture's clock, which
 * stands still meanwhile.
 */
using Vellicrust.Economy.Format;
using Vellicrust.Platform;
using Vellicrust.Screens.Popups;
using Vellicrust.Tests.Economy.Media;
using Vellicrust.Tower;

namespace Vellicrust.Tests.Tower;

public sealed class BoosterButtonTests
{
    private sealed class BoosterGame : IDisposable
    {
        public readonly FakeRewardedVideo video = new();
        public readonly HomeFixture game;

        /// <summary>
        /// The fixture sets its fixed clock before it calls setUp, so the booster's end is staged
        /// on the same clock that BoosterLeft reads. The fake video service goes in through the
        /// services callback, which runs before the game state is created.
        /// </summary>
        public BoosterGame(bool tutorial = false, double boosterLeft = 0)
        {
            game = new HomeFixture(tutorial, setUp: s => s.StageBoosterEnd(MathLibrary.GetNowInSeconds() + boosterLeft),
                services: s => s.rewardedVideo = video);
        }

        public BoosterButtonScript button => game.host.Get("BoosterButton").GetComponent<BoosterButtonScript>()!;

        public double BoosterLeft => game.state.boosterTimeEnd - MathLibrary.GetNowInSeconds();

        /// <summary>Runs past the next check of the offer and the button's slide.</summary>
        public void PassCheck() => game.host.RunFor(BoosterButtonScript.CHECK_TIMEOUT + 0.7);

        public void TapAndConfirm()
        {
            game.host.Click("BoosterButtonContainer");
            PopupLayer.Confirm!.OnConfirm();
        }

        public void Dispose()
        {
            game.Dispose();
        }
    }

    /// <summary>
    /// The edge is 86400 s, one day: exactly that much still gets an offer, one second more does
    /// not. This works only because the clock stands still; if it moved with the frames, 86401
    /// would have dropped below a day by the time of the check. The two runs end 0.5 s before and
    /// 0.1 s after CHECK_TIMEOUT, so the button must come from the check itself.
    /// </summary>
    [Theory]
    [InlineData(false, true, 0, true)]
    [InlineData(false, true, 86400, true)]
    [InlineData(false, true, 86401, false)]
    [InlineData(false, false, 0, false)]
    [InlineData(true, true, 0, false)]
    public void OfferedWhileAVideoIsReadyAndAtMostADayOfBoosterIsLeft(bool tutorial, bool ready, double boosterLeft, bool offered)
    {
        using var b = new BoosterGame(tutorial, boosterLeft);
        b.video.ready = ready;
        Assert.False(b.button.IsShown);
        b.game.host.RunFor(BoosterButtonScript.CHECK_TIMEOUT - 0.5);
        Assert.False(b.button.IsShown);
        b.game.host.RunFor(0.6);
        Assert.Equal(offered, b.button.IsShown);
    }

    /// <summary>
    /// The limit of a day counts only for bringing the button in. With 90000 s left a hidden button
    /// would stay hidden, yet a shown one survives the check until the video is gone.
    /// </summary>
    [Fact]
    public void AShownButtonStaysPastADayOfBoosterAndGoesWhenNoVideoIsLeft()
    {
        using var b = new BoosterGame();
        b.PassCheck();
        b.game.state.AddBooster(90000);
        b.PassCheck();
        Assert.True(b.button.IsShown);
        b.video.ready = false;
        b.PassCheck();
        Assert.False(b.button.IsShown);
    }

    [Fact]
    public void AWatchedVideoGrantsOneHourOnceHidesTheButtonAndRestsAMinute()
    {
        using var b = new BoosterGame();
        b.PassCheck();
        b.game.host.Click("BoosterButtonContainer");
        Assert.True(PopupLayer.Confirm!.gameObject.activeSelf);
        Assert.Equal("Use a TV Booster", PopupLayer.Confirm.titleText!.text);
        Assert.Equal("<line-height=75%>Watch a short video to get a\n<sprite=3> <color=#FF4545>TV Booster</color>"
            + " that will boost all <sprite=0><color=#A1FF55>cash</color> gained for <color=#00FF00>1 Hour?</color></line-height>",
            PopupLayer.Confirm.messageText!.text);
        PopupLayer.Confirm.OnConfirm();
        Assert.Single(b.video.shownPlacements);
        b.video.Deliver(RewardedVideoResult.Finished);
        Assert.Equal(3600, b.BoosterLeft, 3);
        Assert.Equal("Got A TV Booster", b.game.MessageTitle);
        Assert.Equal("<line-height=75%>Your bakery has been boosted\nfor <sprite=3> <color=#00FF00>+1 Hour!</color></line-height>", b.game.MessageBody);
        Assert.False(b.button.IsShown);
        Assert.Equal(BoosterButtonScript.BOOSTER_COOLDOWN, b.button.cooldown);

        // A second completion of the same video grants nothing more.
        b.button.OnAdComplete();
        Assert.Equal(3600, b.BoosterLeft, 3);

        // Checks every 15 s skip the offer during the minute of rest, and the first one after it offers again.
        b.game.host.RunFor(BoosterButtonScript.BOOSTER_COOLDOWN - 0.2);
        // At this point 0.2 s of the cool-down is left, so the next check that finds it over
        // brings the button back within PassCheck.
        Assert.False(b.button.IsShown);
        b.PassCheck();
        Assert.True(b.button.IsShown);
    }

    [Theory]
    [InlineData(RewardedVideoResult.Skipped)]
    [InlineData(RewardedVideoResult.Failed)]
    public void ASkippedOrFailedVideoGrantsNothingAndTheButtonStays(RewardedVideoResult result)
    {
        using var b = new BoosterGame();
        b.PassCheck();
        b.TapAndConfirm();
        b.video.Deliver(result);
        Assert.True(b.BoosterLeft <= 0);
        Assert.False(b.button.bHasReward);
        Assert.True(b.button.IsShown);
        Assert.Equal(0f, b.button.cooldown);
        Assert.True(b.game.MessageShowing);
        Assert.Equal("No Booster This Time", b.game.MessageTitle);
        // A completion arriving without a confirmed offer pays nothing either.
        b.button.OnAdComplete();
        Assert.True(b.BoosterLeft <= 0);
    }

    /// <summary>
    /// The video vanishes between two checks, so the button is still there to tap. Readiness has to
    /// be looked at again on confirmation, or a reward would be left pending for a video that never
    /// plays.
    /// </summary>
    [Fact]
    public void AVideoGoneByTheConfirmationGrantsNothing()
    {
        using var b = new BoosterGame();
        b.PassCheck();
        b.video.ready = false;
        b.TapAndConfirm();
        Assert.Empty(b.video.shownPlacements);
        Assert.False(b.button.bHasReward);
        Assert.True(b.BoosterLeft <= 0);
    }
}
