namespace Vellicrust.Platform;

/// <summary>Rewarded videos by placement; the result is delivered on the frame thread.</summary>
public interface IRewardedVideoService
{
    bool IsReady(string placement);

    void Show(string placement, Action<RewardedVideoResult> onResult);
}
