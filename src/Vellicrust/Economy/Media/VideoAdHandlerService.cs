using Vellicrust.Platform;

namespace Vellicrust.Economy.Media;

/// <summary>
/// The adapter to the platform's rewarded videos: it keeps the two callbacks of the video being shown
/// and turns the platform's result into one of them.
/// </summary>
public sealed class VideoAdHandlerService
{
    public const string PLACEMENT_ID_NON_SKIPPABLE_VIDEO = "rewardedVideo";

    private readonly IRewardedVideoService? fixedPlatform;

    public Action? onAdComplete;
    public Action? onAdNotLoaded;

    /// <summary>Uses whatever rewarded-video service the platform has in place at each call.</summary>
    public VideoAdHandlerService() { }

    public VideoAdHandlerService(IRewardedVideoService platform) => fixedPlatform = platform;

    private IRewardedVideoService platform => fixedPlatform ?? Services.rewardedVideo;

    public bool IsLoaded() => platform.IsReady(PLACEMENT_ID_NON_SKIPPABLE_VIDEO);

    /// <summary>Shows a video when one is ready; with none ready nothing happens and no callback runs.</summary>
    public void Show(Action? onAdComplete, Action? onAdNotLoaded)
    {
        if (!IsLoaded()) return;
        this.onAdComplete = onAdComplete;
        this.onAdNotLoaded = onAdNotLoaded;
        platform.Show(PLACEMENT_ID_NON_SKIPPABLE_VIDEO, HandleShowResult);
    }

    public void Clear()
    {
        onAdComplete = null;
        onAdNotLoaded = null;
    }

    /// <summary>A video watched to the end completes; a skipped or failed one counts as not loaded.</summary>
    public void HandleShowResult(RewardedVideoResult result)
    {
        if (result == RewardedVideoResult.Finished) onAdComplete?.Invoke();
        else onAdNotLoaded?.Invoke();
    }
}
