using System.Text;
using Vellicrust.Economy.Persistence;
using Vellicrust.Platform;

namespace Vellicrust.Economy.State;

// The player's statistics: counted as the game is played, kept beside the save and written with it.
public partial class MainThread
{
    public PlayStatistics statistics { get; private set; } = new();

    /// <summary>The statistics file, in the data folder beside the save's own folder.</summary>
    public string GetStatisticsFilePath() => SaveFile.GetDefaultPath(world.context.Services.dataFolder) + PlayStatistics.FILE_NAME;

    private void LoadStatistics()
    {
        byte[]? bytes = BoundedFile.Read(GetStatisticsFilePath(), 64 * 1024);
        statistics = PlayStatistics.Read(bytes is null ? null : Encoding.UTF8.GetString(bytes));
    }

    // Written by the save writer right after the record, in the same job: the writer keeps only the newest job.
    private (string path, byte[] text) StatisticsToWrite() => (GetStatisticsFilePath(), Encoding.UTF8.GetBytes(statistics.Write()));

    private void CountCashEarned(double amount)
    {
        PlayStatistics.Count(ref statistics.cashEarned, amount);
        PlayStatistics.Count(ref statistics.cashEarnedThisRun, amount);
    }

    private void CountBestIncome()
    {
        double perMinute = cashPerTick * 6;
        if (double.IsFinite(perMinute) && perMinute > statistics.bestCashPerMinute) statistics.bestCashPerMinute = perMinute;
    }
}
