using Vellicrust.Platform;

namespace Vellicrust.Tests.Vacations.Travel;

/// <summary>A rewarded-video service that always has a video ready and never plays one.</summary>
public sealed class ReadyRewardedVideo : IRewardedVideoService
{
    public bool IsReady(string placement) => placement == "rewardedVideo";

    public void Show(string placement, Action<RewardedVideoResult> onResult) { }
}
