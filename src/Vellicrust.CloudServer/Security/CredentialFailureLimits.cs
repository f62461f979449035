namespace Vellicrust.CloudServer.Security;

/// <summary>
/// Failed credentials on load and save, counted as token buckets per cloud identifier and, much more loosely,
/// per client address: N failures a minute are allowed, then one more every 60/N seconds after the bucket ran
/// dry. While either bucket is empty the request is turned away before the database is asked, so one
/// identifier's token cannot be guessed at from many addresses, nor many identifiers from one address.
/// The address allows many times what one identifier does because a household or a carrier's NAT puts many
/// players behind one address: after a server's database is restored, every one of them may present a stale
/// token once or twice before its next check. A check proves the device holds its identifier (it gets a fresh
/// token anyway), so it clears that identifier's failures; the address keeps its count.
/// The buckets live in this process and follow the given clock alone: a failure comes back only once the
/// clock has moved on by its period.
/// </summary>
public sealed class CredentialFailureLimits
{
    /// <summary>Buckets are swept for the ones that have filled up again once there are this many.</summary>
    private const int FIRST_SWEEP = 1024;

    private readonly Allowance perCloudId;
    private readonly Allowance perAddress;
    private readonly TimeProvider clock;
    private readonly long origin;
    private readonly Dictionary<string, Bucket> buckets = new(StringComparer.Ordinal);
    private readonly Lock gate = new();
    private int sweepAt = FIRST_SWEEP;

    /// <param name="perCloudIdPerMinute">Failures one cloud identifier may have a minute; 0: no limit.</param>
    /// <param name="perAddressPerMinute">Failures one client address may have a minute; 0: no limit.</param>
    public CredentialFailureLimits(int perCloudIdPerMinute, int perAddressPerMinute, TimeProvider clock)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(perCloudIdPerMinute);
        ArgumentOutOfRangeException.ThrowIfNegative(perAddressPerMinute);
        perCloudId = new Allowance(perCloudIdPerMinute);
        perAddress = new Allowance(perAddressPerMinute);
        this.clock = clock;
        origin = clock.GetTimestamp();
    }

    /// <summary>None while the client and the identifier may still fail; else how long until they may try again.</summary>
    public TimeSpan? Wait(string client, string cloudId)
    {
        lock (gate)
        {
            TimeSpan now = Now();
            return WaitOf(ClientKey(client), perAddress, now) ?? WaitOf(CloudIdKey(cloudId), perCloudId, now);
        }
    }

    /// <summary>Counts a refused load or save against the client and the identifier it named.</summary>
    public void Failed(string client, string cloudId)
    {
        lock (gate)
        {
            TimeSpan now = Now();
            Spend(ClientKey(client), perAddress, now);
            Spend(CloudIdKey(cloudId), perCloudId, now);
            if (buckets.Count >= sweepAt)
            {
                Sweep(now);
            }
        }
    }

    /// <summary>The device of this identifier has just checked in: its earlier failures no longer count.</summary>
    public void Checked(string cloudId)
    {
        lock (gate)
        {
            buckets.Remove(CloudIdKey(cloudId));
        }
    }

    private TimeSpan Now() => clock.GetElapsedTime(origin);

    private TimeSpan? WaitOf(string key, Allowance allowance, TimeSpan now)
    {
        if (allowance.Count == 0 || !buckets.TryGetValue(key, out Bucket? bucket) || bucket.Refill(now))
        {
            return null;
        }
        return bucket.Spent < allowance.Count ? null : bucket.Since + allowance.Refill - now;
    }

    private void Spend(string key, Allowance allowance, TimeSpan now)
    {
        if (allowance.Count == 0)
        {
            return;
        }
        if (!buckets.TryGetValue(key, out Bucket? bucket))
        {
            bucket = new Bucket(allowance.Refill);
            buckets.Add(key, bucket);
        }
        bucket.Refill(now);
        if (bucket.Spent == 0)
        {
            bucket.Since = now;
        }
        bucket.Spent = Math.Min(bucket.Spent + 1, allowance.Count);
    }

    /// <summary>Drops the buckets that are full again, so guesses at many identifiers do not pile up for good.</summary>
    private void Sweep(TimeSpan now)
    {
        foreach ((string key, Bucket bucket) in buckets)
        {
            if (bucket.Refill(now))
            {
                buckets.Remove(key);
            }
        }
        sweepAt = Math.Max(FIRST_SWEEP, buckets.Count * 2);
    }

    private static string ClientKey(string client) => "client " + client;

    private static string CloudIdKey(string cloudId) => "id " + cloudId;

    /// <summary>Failures a minute, and how long one takes to come back.</summary>
    private readonly record struct Allowance(int Count)
    {
        public TimeSpan Refill => Count == 0 ? TimeSpan.Zero : TimeSpan.FromMinutes(1) / Count;
    }

    /// <summary>Failures not yet come back, and the instant from which the next one is counted.</summary>
    private sealed class Bucket(TimeSpan period)
    {
        public int Spent { get; set; }

        public TimeSpan Since { get; set; }

        /// <summary>Gives back every whole period since <see cref="Since"/>; true when nothing is spent any more.</summary>
        public bool Refill(TimeSpan now)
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
