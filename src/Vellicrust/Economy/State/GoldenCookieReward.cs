namespace Vellicrust.Economy.State;

/// <summary>
/// What a golden cookie can give. The first four come at once, the last four after a video.
/// </summary>
public static class GoldenCookieReward
{
    public const int CASH_200_X_TAP = 0, GEMS_2 = 1, TICKETS_5 = 2, BOOSTER_10_MIN = 3;
    public const int GEMS_5 = 4, GEMS_10 = 5, TICKETS_10 = 6, TICKETS_20 = 7;

    /// <summary>The TV-booster seconds of <see cref="BOOSTER_10_MIN"/>.</summary>
    public const double BOOSTER_SECONDS = 600;
}
