using System.Globalization;
using System.Threading.RateLimiting;
using Microsoft.AspNetCore.RateLimiting;

namespace Vellicrust.CloudServer.Http;

/// <summary>
/// Per-client limits on registrations (check) and uploads (save), as token buckets: a client may spend its
/// whole minute's allowance at once, then gets one request back every 60/N seconds. A refused request is
/// answered 429 with Retry-After. The buckets live in this process: each instance counts on its own.
/// </summary>
public static class RateLimits
{
    public const string CHECK_POLICY = "check";
    public const string SAVE_POLICY = "save";
    public const string TOO_MANY = "too many requests";

    /// <summary>Answers 429 with the whole seconds to wait (at least one) in Retry-After.</summary>
    public static IResult TooMany(HttpContext context, TimeSpan wait, string note)
    {
        SetRetryAfter(context, wait);
        return Replies.Refuse(context, StatusCodes.Status429TooManyRequests, TOO_MANY + ": " + note);
    }

    private static void SetRetryAfter(HttpContext context, TimeSpan wait) =>
        context.Response.Headers.RetryAfter = Math.Max(1, (int)Math.Ceiling(wait.TotalSeconds)).ToString(CultureInfo.InvariantCulture);

    public static void Add(IServiceCollection services, CloudServerSettings settings)
    {
        services.AddRateLimiter(limiter =>
        {
            limiter.RejectionStatusCode = StatusCodes.Status429TooManyRequests;
            limiter.OnRejected = OnRejectedAsync;
            limiter.AddPolicy(CHECK_POLICY, context => PartitionFor(context, CHECK_POLICY, settings.CheckLimitPerMinute));
            limiter.AddPolicy(SAVE_POLICY, context => PartitionFor(context, SAVE_POLICY, settings.SaveLimitPerMinute));
        });
    }

    private static RateLimitPartition<string> PartitionFor(HttpContext context, string policy, int perMinute)
    {
        if (perMinute == 0)
        {
            return RateLimitPartition.GetNoLimiter(policy);
        }
        return RateLimitPartition.GetTokenBucketLimiter(ClientAddress.KeyOf(context), _ => new TokenBucketRateLimiterOptions
        {
            TokenLimit = perMinute,
            TokensPerPeriod = 1,
            ReplenishmentPeriod = TimeSpan.FromMinutes(1) / perMinute,
            QueueLimit = 0,
            AutoReplenishment = true,
        });
    }

    private static ValueTask OnRejectedAsync(OnRejectedContext rejected, CancellationToken cancel)
    {
        HttpContext context = rejected.HttpContext;
        TimeSpan wait = rejected.Lease.TryGetMetadata(MetadataName.RetryAfter, out TimeSpan retryAfter)
            ? retryAfter
            : TimeSpan.FromSeconds(1);
        SetRetryAfter(context, wait);
        context.Response.ContentType = "text/plain; charset=utf-8";
        RequestLog.Note(context, "rate limited");
        return new ValueTask(context.Response.WriteAsync(TOO_MANY, cancel));
    }
}
