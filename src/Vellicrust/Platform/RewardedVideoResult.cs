namespace Vellicrust.Platform;

/// <summary>How a rewarded video ended.</summary>
public enum RewardedVideoResult
{
    Finished,
    Skipped,
    Failed,
}
