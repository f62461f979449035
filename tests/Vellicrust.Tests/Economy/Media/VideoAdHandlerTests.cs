/*
 * Checks that the rewarded video handler passes each platform result to the right callback, using
 * a fake platform whose results are delivered by hand. Show hands both callbacks to the service,
 * Deliver plays the platform's answer, and the call list tells which one ran.
 */
using Vellicrust.Testing;
using Vellicrust.Economy.Media;
using Vellicrust.Platform;

namespace Vellicrust.Tests.Economy.Media;

public class VideoAdHandlerTests
{
    private readonly FakeRewardedVideo platform = new();
    private readonly VideoAdHandler handler;
    private readonly List<string> calls = new();

    public VideoAdHandlerTests() => handler = new VideoAdHandler(new VideoAdHandlerService(platform));

    /// <summary>
    /// Only a finished video counts as complete; skipping it runs the same callback as a failure.
    /// </summary>
    [Theory]
    [InlineData(RewardedVideoResult.Finished, "complete")]
    [InlineData(RewardedVideoResult.Skipped, "not loaded")]
    [InlineData(RewardedVideoResult.Failed, "not loaded")]
    public void Each_result_runs_its_callback_only(RewardedVideoResult result, string expected)
    {
        handler.Show(() => calls.Add("complete"), () => calls.Add("not loaded"));
        Assert.Equal(["rewardedVideo"], platform.shownPlacements);

        platform.Deliver(result);

        Assert.Equal([expected], calls);
    }

    [Fact]
    public void With_no_video_ready_show_does_nothing()
    {
        platform.ready = false;
        Assert.False(handler.IsLoaded());

        handler.Show(() => calls.Add("complete"), () => calls.Add("not loaded"));

        Assert.Empty(platform.shownPlacements);
        Assert.Empty(calls);
        // The callbacks are not even stored, so a later result cannot run one left over from this
        // refused call.
        Assert.Null(handler.service.onAdComplete);
    }

    [Fact]
    public void Missing_callbacks_are_skipped_and_clear_forgets_both()
    {
        handler.Show(null, () => calls.Add("not loaded"));
        platform.Deliver(RewardedVideoResult.Finished);
        // A missing callback is passed over without running the other one in its place.
        Assert.Empty(calls);

        handler.Clear();
        platform.Deliver(RewardedVideoResult.Failed);
        Assert.Empty(calls);
        Assert.Null(handler.service.onAdNotLoaded);
    }

    [Fact]
    public void Without_its_own_service_the_handler_uses_the_platforms()
    {
        // The host is started first and the platform's service replaced afterwards, so that
        // handlers built without a service find the fake.
        _ = new TestHost();
        Services.rewardedVideo = platform;
        Assert.True(new VideoAdHandler().IsLoaded());
        platform.ready = false;
        Assert.False(new VideoAdHandler().IsLoaded());
    }
}
