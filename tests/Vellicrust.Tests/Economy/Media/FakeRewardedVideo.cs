/*
 * Holds the callback from Show until the test delivers a result, so both the outcome and its
 * moment are the test's choice.
 */
using Vellicrust.Platform;

namespace Vellicrust.Tests.Economy.Media;

/// <summary>A rewarded-video service whose readiness and results the test decides.</summary>
internal sealed class FakeRewardedVideo : IRewardedVideoService
{
    public bool ready = true;
    public readonly List<string> shownPlacements = new();
    public Action<RewardedVideoResult>? pendingResult;

    public bool IsReady(string placement) => ready && placement == "rewardedVideo";

    public void Show(string placement, Action<RewardedVideoResult> onResult)
    {
        shownPlacements.Add(placement);
        pendingResult = onResult;
    }

    /// <summary>
    /// Needs an earlier Show. The callback is kept afterwards, so one Show can deliver several
    /// results.
    /// </summary>
    public void Deliver(RewardedVideoResult result) => pendingResult!(result);
}
