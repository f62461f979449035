using System.Threading.RateLimiting;

namespace Vellicrust.CloudServer.Security;

/// <summary>
/// Failed credentials on load and save, counted per client and per cloud identifier as token buckets: N
/// failures a minute are allowed, then one more every 60/N seconds. While either bucket is empty the request
/// is turned away before the database is asked, so wrong tokens can neither be tried in bulk from one
/// address nor against one identifier from many. The buckets live in this process.
/// </summary>
public sealed class CredentialFailureLimits : IDisposable
{
    private readonly PartitionedRateLimiter<string>? failures;

    public CredentialFailureLimits(int perMinute)
    {
        if (perMinute == 0)
        {
            return;
        }
        failures = PartitionedRateLimiter.Create<string, string>(key => RateLimitPartition.GetTokenBucketLimiter(key, _ =>
            new TokenBucketRateLimiterOptions
            {
                TokenLimit = perMinute,
                TokensPerPeriod = 1,
                ReplenishmentPeriod = TimeSpan.FromMinutes(1) / perMinute,
                QueueLimit = 0,
                AutoReplenishment = true,
            }));
    }

    /// <summary>None while the client and the identifier may still fail; else how long until they may try again.</summary>
    public TimeSpan? Wait(string client, string cloudId) => Spent(ClientKey(client)) ?? Spent(CloudIdKey(cloudId));

    /// <summary>Counts a refused load or save against the client and the identifier it named.</summary>
    public void Failed(string client, string cloudId)
    {
        if (failures is null)
        {
            return;
        }
        failures.AttemptAcquire(ClientKey(client)).Dispose();
        failures.AttemptAcquire(CloudIdKey(cloudId)).Dispose();
    }

    public void Dispose() => failures?.Dispose();

    private TimeSpan? Spent(string key)
    {
        if (failures is null)
        {
            return null;
        }
        using RateLimitLease lease = failures.AttemptAcquire(key, 0);
        if (lease.IsAcquired)
        {
            return null;
        }
        return lease.TryGetMetadata(MetadataName.RetryAfter, out TimeSpan after) && after > TimeSpan.Zero ? after : TimeSpan.FromSeconds(1);
    }

    private static string ClientKey(string client) => "client " + client;

    private static string CloudIdKey(string cloudId) => "id " + cloudId;
}
