using System.Net;

namespace Vellicrust.LoadTool;

/// <summary>One device's count of requests and their latencies; merged once the run is over.</summary>
public sealed class RunTally
{
    private readonly List<double> latencies = [];

    public long Served { get; private set; }

    public long Limited { get; private set; }

    public long Errors { get; private set; }

    /// <summary>Loads and saves refused for a token that a check replaced without its reply arriving.</summary>
    public long Stale { get; private set; }

    /// <summary>Requests that got no reply at all: refused or cut connections, time-outs.</summary>
    public long Dropped { get; private set; }

    public IReadOnlyList<double> Latencies => latencies;

    /// <param name="tokenUnsure">A check's reply was lost since the last good one, so a 403 is to be expected.</param>
    public void Record(HttpStatusCode? status, double milliseconds, bool tokenUnsure = false)
    {
        latencies.Add(milliseconds);
        switch (status)
        {
            case HttpStatusCode.Forbidden when tokenUnsure:
                Stale++;
                break;
            case HttpStatusCode.TooManyRequests:
                Limited++;
                break;
            case HttpStatusCode.OK or HttpStatusCode.NotFound:
                Served++;
                break;
            case null:
                Dropped++;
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
            all.Dropped += tally.Dropped;
            all.Stale += tally.Stale;
        }
        all.latencies.Sort();
        return all;
    }

    /// <summary>The latency below which the given share of requests finished (the tally must be merged).</summary>
    public double Percentile(double share) =>
        latencies.Count == 0 ? 0 : latencies[Math.Min(latencies.Count - 1, (int)(share * latencies.Count))];
}
