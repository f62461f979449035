using System.Net;

namespace Vellicrust.LoadTool;

/// <summary>One device's count of requests and their latencies; merged once the run is over.</summary>
public sealed class RunTally
{
    private readonly List<double> latencies = [];

    public long Served { get; private set; }

    public long Limited { get; private set; }

    public long Errors { get; private set; }

    public IReadOnlyList<double> Latencies => latencies;

    public void Record(HttpStatusCode? status, double milliseconds)
    {
        latencies.Add(milliseconds);
        switch (status)
        {
            case HttpStatusCode.TooManyRequests:
                Limited++;
                break;
            case HttpStatusCode.OK or HttpStatusCode.NotFound:
                Served++;
                break;
            default:
                Errors++;
                break;
        }
    }

    public static RunTally Merge(IEnumerable<RunTally> tallies)
    {
        var all = new RunTally();
        foreach (RunTally tally in tallies)
        {
            all.latencies.AddRange(tally.latencies);
            all.Served += tally.Served;
            all.Limited += tally.Limited;
            all.Errors += tally.Errors;
        }
        all.latencies.Sort();
        return all;
    }

    /// <summary>The latency below which the given share of requests finished (the tally must be merged).</summary>
    public double Percentile(double share) =>
        latencies.Count == 0 ? 0 : latencies[Math.Min(latencies.Count - 1, (int)(share * latencies.Count))];
}
