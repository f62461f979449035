using System.Globalization;
using System.Text;

namespace Vellicrust.Desktop;

/// <summary>
/// Frame times, the game's own time per frame (update and building the draw calls), the time spent in the
/// graphics driver, the time the audio device's music top-up took, and bytes allocated per frame, counted once
/// the warm-up is over; the bytes are
/// also summed per second so that a steady allocation shows apart from a one-off burst.
/// </summary>
public sealed class FrameStats(double warmUpSeconds)
{
    public const double DEFAULT_WARM_UP_SECONDS = 2.0;

    private readonly List<double> frameMs = new(1 << 14);
    private readonly List<double> gameMs = new(1 << 14);
    private readonly List<double> submitMs = new(1 << 14);
    private readonly List<double> soundMs = new(1 << 14);
    private readonly List<long> allocated = new(1 << 14);
    private readonly List<long> allocatedPerSecond = new(256);
    // Milliseconds from a click's window event (read as a frame ends) to the end of the next frame, which handled and
    // drew it, and how many came at the idle rate.
    private readonly List<double> clickMs = new(64);
    private int quietClicks;
    private double quietClickMaxMs;
    private double firstCounted = double.NaN;

    public FrameStats() : this(DEFAULT_WARM_UP_SECONDS)
    {
    }

    /// <summary>One frame, <paramref name="atSeconds"/> after the game started.</summary>
    public void Record(double atSeconds, double frameMilliseconds, double gameMilliseconds, double submitMilliseconds, double soundMilliseconds,
        long bytesAllocated)
    {
        if (atSeconds < warmUpSeconds) return;
        if (double.IsNaN(firstCounted)) firstCounted = atSeconds;
        frameMs.Add(frameMilliseconds);
        gameMs.Add(gameMilliseconds);
        submitMs.Add(submitMilliseconds);
        soundMs.Add(soundMilliseconds);
        allocated.Add(bytesAllocated);
        int second = (int)(atSeconds - firstCounted);
        while (allocatedPerSecond.Count <= second) allocatedPerSecond.Add(0);
        allocatedPerSecond[second] += bytesAllocated;
    }

    /// <summary>
    /// A click handed to the game in a frame that ended <paramref name="milliseconds"/> after the window reported
    /// the button going down; <paramref name="afterQuiet"/> when the window was at its idle rate until then.
    /// Counted from the start.
    /// </summary>
    public void RecordClick(double milliseconds, bool afterQuiet)
    {
        clickMs.Add(milliseconds);
        if (!afterQuiet) return;
        quietClicks++;
        quietClickMaxMs = Math.Max(quietClickMaxMs, milliseconds);
    }

    public string Report()
    {
        if (frameMs.Count == 0) return "stats: no frames after warm-up";
        double allocMean = 0;
        long allocMax = 0;
        int allocating = 0;
        foreach (long a in allocated)
        {
            allocMean += a;
            allocMax = Math.Max(allocMax, a);
            if (a > 0) allocating++;
        }
        allocMean /= allocated.Count;
        var perSecond = new StringBuilder();
        foreach (long bytes in allocatedPerSecond) perSecond.Append(CultureInfo.InvariantCulture, $" {bytes}");
        GCMemoryInfo heap = GC.GetGCMemoryInfo();
        string clicks = clickMs.Count == 0 ? "-"
            : string.Create(CultureInfo.InvariantCulture, $"mean {Mean(clickMs):F1} ms, max {Percentile(clickMs, 1.0):F1} ms; at the idle rate, max {quietClickMaxMs:F1} ms");
        return string.Create(CultureInfo.InvariantCulture,
            $"stats: frames {frameMs.Count} (after {warmUpSeconds:0.##} s warm-up)\n" +
            $"stats: frame time mean {Mean(frameMs):F2} ms, p99 {Percentile(frameMs, 0.99):F2} ms ({1000.0 / Mean(frameMs):F1} fps)\n" +
            $"stats: game update+draw building mean {Mean(gameMs):F3} ms, p99 {Percentile(gameMs, 0.99):F3} ms, max {Percentile(gameMs, 1.0):F3} ms\n" +
            $"stats: graphics driver (clear, clips, draws) mean {Mean(submitMs):F3} ms, p99 {Percentile(submitMs, 0.99):F3} ms\n" +
            $"stats: audio device top-up mean {Mean(soundMs):F3} ms, p99 {Percentile(soundMs, 0.99):F3} ms\n" +
            $"stats: allocated per frame mean {allocMean:F1} bytes, max {allocMax} bytes, in {allocating} of {allocated.Count} frames\n" +
            $"stats: allocated bytes per second:{perSecond}\n" +
            $"stats: clicks {clickMs.Count} ({quietClicks} at the idle rate), from the window event to the end of the frame that handled and drew it: {clicks}\n" +
            $"stats: managed heap {heap.HeapSizeBytes / 1048576.0:F1} MB after the last collection, {heap.TotalCommittedBytes / 1048576.0:F1} MB committed, {GC.CollectionCount(2)} full collections");
    }

    /// <summary>Frames counted so far.</summary>
    public int frames => frameMs.Count;

    /// <summary>The mean and the 99th percentile of the frame times counted, in milliseconds.</summary>
    public (double mean, double p99) FrameTimes() => frameMs.Count == 0 ? (0, 0) : (Mean(frameMs), Percentile(frameMs, 0.99));

    private static double Mean(List<double> values)
    {
        double sum = 0;
        foreach (double v in values) sum += v;
        return sum / values.Count;
    }

    private static double Percentile(List<double> values, double fraction)
    {
        var sorted = new List<double>(values);
        sorted.Sort();
        return sorted[Math.Min(sorted.Count - 1, (int)Math.Ceiling(fraction * sorted.Count) - 1)];
    }
}
