namespace Vellicrust.Desktop.Tests;

public sealed class YoungHeapLimitTests
{
    [Fact]
    public void A_collection_is_due_once_the_limit_is_allocated_since_the_last_one_whoever_made_it()
    {
        var limit = new YoungHeapLimit(1000);

        Assert.False(limit.Due(50_000, 3));   // the first look only takes the count
        Assert.False(limit.Due(50_999, 3));
        Assert.True(limit.Due(51_000, 3));
        Assert.True(limit.Due(51_500, 3));    // still due until a collection happens
        Assert.False(limit.Due(51_600, 4));   // the collection made: counting afresh from here
        Assert.False(limit.Due(52_000, 4));
        Assert.False(limit.Due(52_700, 5));   // the runtime collected on its own
        Assert.True(limit.Due(53_700, 5));
    }
}
