using Vellicrust.CloudServer.Security;
using Vellicrust.CloudServer.Tests.Support;

namespace Vellicrust.CloudServer.Tests.Security;

public sealed class CredentialFailureLimitsTests
{
    private readonly FixedTimeProvider clock = new(new DateTimeOffset(2026, 5, 1, 12, 0, 0, TimeSpan.Zero));

    [Fact]
    public void GuessesAtManyIdentifiersKeepEveryBucketThatIsStillEmpty()
    {
        var limits = new CredentialFailureLimits(2, 2, clock);
        // Two guesses at each of 10 000 identifiers, 10 ms apart: 100 s in all, so the early buckets are full
        // again and swept while the guessing goes on.
        for (int i = 0; i < 10_000; i++)
        {
            limits.Failed("203.0.113.5", "id-" + i);
            limits.Failed("203.0.113.5", "id-" + i);
            clock.Now += TimeSpan.FromMilliseconds(10);
        }

        // The client's bucket ran dry at once; one failure came back every 30 s and was spent again, the
        // last at 90 s.
        Assert.Equal(TimeSpan.FromSeconds(20), limits.Wait("203.0.113.5", "id-new"));
        // From elsewhere: an identifier guessed at 90 s waits as long, one guessed at 50 s has one try again.
        Assert.Equal(TimeSpan.FromSeconds(20), limits.Wait("198.51.100.7", "id-9000"));
        Assert.Null(limits.Wait("198.51.100.7", "id-5000"));

        clock.Now += TimeSpan.FromSeconds(20);
        Assert.Null(limits.Wait("203.0.113.5", "id-9000"));
    }
}
