namespace Vellicrust.CloudServer.Tests.Support;

/// <summary>
/// A clock that stands still at a chosen instant, in a UTC local zone, until a test moves it; its timestamps
/// (what durations are measured by) follow the same instant.
/// </summary>
public sealed class FixedTimeProvider(DateTimeOffset now) : TimeProvider
{
    public DateTimeOffset Now { get; set; } = now;

    public override DateTimeOffset GetUtcNow() => Now;

    public override long GetTimestamp() => Now.UtcTicks;

    public override long TimestampFrequency => TimeSpan.TicksPerSecond;

    public override TimeZoneInfo LocalTimeZone => TimeZoneInfo.Utc;
}
