using Vellicrust.Platform;

namespace Vellicrust.Tests.Vacations.Travel;

/// <summary>A rewarded-video service that is ready or not, and ends every video it shows with one result.</summary>
public sealed class ScriptedRewardedVideo(bool ready, RewardedVideoResult result) : IRewardedVideoService
{
    public int shown;

    public bool IsReady(string placement) => ready && placement == "rewardedVideo";

    public void Show(string placement, Action<RewardedVideoResult> onResult)
    {
        shown++;
        onResult(result);
    }
}
