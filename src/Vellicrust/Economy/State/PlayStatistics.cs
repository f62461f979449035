using System.Globalization;
using System.Text;

namespace Vellicrust.Economy.State;

/// <summary>
/// What the player has done in all: cash earned (and in this run, since the last sale of the bakery), taps, time
/// played, trips taken, souvenirs found and the best cash per minute. Kept in a small text file of its own beside
/// the save, a line "name=value" each, so the save record keeps the layout every build reads.
/// </summary>
public sealed class PlayStatistics
{
    public const string FILE_NAME = "statistics";

    public double cashEarned;
    public double cashEarnedThisRun;
    public double taps;
    public double secondsPlayed;
    public double tripsTaken;
    public double souvenirsFound;
    public double bestCashPerMinute;

    private static readonly string[] NAMES = ["cashEarned", "cashEarnedThisRun", "taps", "secondsPlayed", "tripsTaken", "souvenirsFound", "bestCashPerMinute"];

    private ref double Field(int index)
    {
        switch (index)
        {
            case 0: return ref cashEarned;
            case 1: return ref cashEarnedThisRun;
            case 2: return ref taps;
            case 3: return ref secondsPlayed;
            case 4: return ref tripsTaken;
            case 5: return ref souvenirsFound;
            default: return ref bestCashPerMinute;
        }
    }

    /// <summary>Adds to a count, which stays a finite number from zero up whatever is added.</summary>
    public static void Count(ref double field, double amount)
    {
        if (!(amount > 0)) return;
        double sum = field + amount;
        field = double.IsFinite(sum) ? sum : double.MaxValue;
    }

    public string Write()
    {
        var text = new StringBuilder();
        for (int i = 0; i < NAMES.Length; i++)
            text.Append(NAMES[i]).Append('=').Append(Field(i).ToString("R", CultureInfo.InvariantCulture)).Append('\n');
        return text.ToString();
    }

    /// <summary>The counts a file holds; a line that is unknown, or whose value is no finite amount from zero up, counts as nothing.</summary>
    public static PlayStatistics Read(string? text)
    {
        var read = new PlayStatistics();
        foreach (string line in (text ?? "").Split('\n'))
        {
            int equals = line.IndexOf('=');
            if (equals < 0) continue;
            int index = Array.IndexOf(NAMES, line[..equals].Trim());
            if (index >= 0 && double.TryParse(line[(equals + 1)..].Trim(), NumberStyles.Float, CultureInfo.InvariantCulture, out double value)
                && double.IsFinite(value) && value >= 0)
                read.Field(index) = value;
        }
        return read;
    }
}
