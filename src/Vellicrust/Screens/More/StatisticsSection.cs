using Vellicrust.Economy.Format;
using Vellicrust.Economy.Media;
using Vellicrust.Economy.State;
using Vellicrust.Platform;
using Vellicrust.Platform.UI;
using Vellicrust.UI.Visual;

namespace Vellicrust.Screens.More;

/// <summary>The player's statistics, a line each, brought up to date each time the page opens.</summary>
public sealed class StatisticsSection : Behaviour, IBackHandler
{
    public MoreSection? moreSection;
    public BannerFX? bannerFX;

    /// <summary>The value of each line, in the order of <see cref="LABELS"/>.</summary>
    public Text[] values = [];

    public static readonly IReadOnlyList<string> LABELS =
    [
        "Cash earned in all", "Cash earned this run", "Taps", "Time played", "Trips taken", "Souvenirs found", "Bakeries sold",
        "Best cash per minute",
    ];

    public void Show()
    {
        Refresh();
        gameObject.SetActive(true);
        bannerFX?.Show();
    }

    public void Refresh()
    {
        MainThread state = MainThread.GetInstance(world);
        PlayStatistics counted = state.statistics;
        string[] shown =
        [
            "$" + MathLibrary.formatLongCurrency(counted.cashEarned),
            "$" + MathLibrary.formatLongCurrency(counted.cashEarnedThisRun),
            MathLibrary.formatLongCurrency(Math.Floor(counted.taps)),
            PlayedText(counted.secondsPlayed),
            MathLibrary.formatLongCurrency(counted.tripsTaken),
            MathLibrary.formatLongCurrency(counted.souvenirsFound),
            MathLibrary.formatLongCurrency(state.softResets),
            "$" + MathLibrary.formatLongCurrency(counted.bestCashPerMinute),
        ];
        for (int i = 0; i < values.Length && i < shown.Length; i++) values[i].text = shown[i];
    }

    /// <summary>Time played in days, hours and minutes; under a minute, "under a minute".</summary>
    public static string PlayedText(double seconds) =>
        seconds < 60 ? "under a minute" : MathLibrary.formatShortTime(Math.Floor(seconds / 60) * 60);

    public void OnBack()
    {
        AssetManager.PlayClickSFX(world);
        gameObject.SetActive(false);
        moreSection?.Show();
    }
}
