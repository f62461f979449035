namespace Vellicrust.Screens.DailyRewards;

/// <summary>One day of the fifteen-day reward cycle.</summary>
public sealed record DailyReward(DailyRewardKind kind, double amount, string text);
