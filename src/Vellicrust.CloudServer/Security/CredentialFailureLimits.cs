namespace Vellicrust.CloudServer.Security;

/// <summary>
/// Failed credentials on load and save, counted per client and per cloud identifier as token buckets: N
/// failures a minute are allowed, then one more every 60/N seconds after the bucket ran dry. While either
/// bucket is empty the request is turned away before the database is asked, so wrong tokens can neither be
/// tried in bulk from one address nor against one identifier from many. The buckets live in this process and
/// follow the given clock alone: a failure comes back only once the clock has moved on by its period.
/// </summary>
public sealed class CredentialFailureLimits
{
    /// <summary>Buckets are swept for the ones that have filled up again once there are this many.</summary>
    private const int FIRST_SWEEP = 1024;

    private readonly int allowance;
    private readonly TimeSpan refill;
    private readonly TimeProvider clock;
    private readonly long origin;
    private readonly Dictionary<string, Bucket> buckets = new(StringComparer.Ordinal);
    private readonly Lock gate = new();
    private int sweepAt = FIRST_SWEEP;

    public CredentialFailureLimits(int perMinute, TimeProvider clock)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(perMinute);
        allowance = perMinute;
        refill = perMinute == 0 ? TimeSpan.Zero : TimeSpan.FromMinutes(1) / perMinute;
        this.clock = clock;
        origin = clock.GetTimestamp();
    }

    /// <summary>None while the client and the identifier may still fail; else how long until they may try again.</summary>
    public TimeSpan? Wait(string client, string cloudId)
    {
        if (allowance == 0)
        {
            return null;
        }
        lock (gate)
        {
            TimeSpan now = Now();
            return WaitOf(ClientKey(client), now) ?? WaitOf(CloudIdKey(cloudId), now);
        }
    }

    /// <summary>Counts a refused load or save against the client and the identifier it named.</summary>
    public void Failed(string client, string cloudId)
    {
        if (allowance == 0)
        {
            return;
        }
        lock (gate)
        {
            TimeSpan now = Now();
            Spend(ClientKey(client), now);
            Spend(CloudIdKey(cloudId), now);
            if (buckets.Count >= sweepAt)
            {
                Sweep(now);
            }
        }
    }

    private TimeSpan Now() => clock.GetElapsedTime(origin);

    private TimeSpan? WaitOf(string key, TimeSpan now)
    {
        if (!buckets.TryGetValue(key, out Bucket? bucket) || bucket.Refill(now, refill))
        {
            return null;
        }
        return bucket.Spent < allowance ? null : bucket.Since + refill - now;
    }

    private void Spend(string key, TimeSpan now)
    {
        if (!buckets.TryGetValue(key, out Bucket? bucket))
        {
            bucket = new Bucket();
            buckets.Add(key, bucket);
        }
        bucket.Refill(now, refill);
        if (bucket.Spent == 0)
        {
            bucket.Since = now;
        }
        bucket.Spent = Math.Min(bucket.Spent + 1, allowance);
    }

    /// <summary>Drops the buckets that are full again, so guesses at many identifiers do not pile up for good.</summary>
    private void Sweep(TimeSpan now)
    {
        foreach ((string key, Bucket bucket) in buckets)
        {
            if (bucket.Refill(now, refill))
            {
                buckets.Remove(key);
            }
        }
        sweepAt = Math.Max(FIRST_SWEEP, buckets.Count * 2);
    }

    private static string ClientKey(string client) => "client " + client;

    private static string CloudIdKey(string cloudId) => "id " + cloudId;

    /// <summary>Failures not yet come back, and the instant from which the next one is counted.</summary>
    private sealed class Bucket
    {
        public int Spent { get; set; }

        public TimeSpan Since { get; set; }

        /// <summary>Gives back every whole period since <see cref="Since"/>; true when nothing is spent any more.</summary>
        public bool Refill(TimeSpan now, TimeSpan period)
        {
            if (Spent > 0)
            {
                long back = (now - Since).Ticks / period.Ticks;
                if (back >= Spent)
                {
                    Spent = 0;
                }
                else if (back > 0)
                {
                    Spent -= (int)back;
                    Since += period * back;
                }
            }
            return Spent == 0;
        }
    }
}
