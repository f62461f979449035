using Vellicrust.Platform;

namespace Vellicrust.Testing;

/// <summary>No videos ever ready; showing one fails on the next frame.</summary>
public sealed class NoRewardedVideo : IRewardedVideoService
{
    public bool IsReady(string placement) => false;

    public void Show(string placement, Action<RewardedVideoResult> onResult) =>
        World.Current.RunOnFrameThread(() => onResult(RewardedVideoResult.Failed));
}
