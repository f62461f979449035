/*
 * Pins the text form of integer-keyed maps, key:value pairs joined by semicolons, by writing a
 * map, comparing the exact text and reading it back. Int and double values go through the same
 * calls, with the out type choosing the reader.
 */
using Vellicrust.Economy.Persistence;

namespace Vellicrust.Tests.Persistence;

public class MapTextTests
{
    [Fact]
    public void Level_map_round_trips_in_its_own_order()
    {
        var levels = new Dictionary<int, int> { [1] = 12, [2] = 3 };
        var text = MapText.Write(levels);
        Assert.Equal("1:12;2:3", text);
        Assert.True(MapText.TryRead(text, out Dictionary<int, int> back));
        Assert.Equal(levels, back);
    }

    [Fact]
    public void Empty_map_is_the_empty_text_and_empty_or_none_reads_as_empty()
    {
        Assert.Equal("", MapText.Write(new Dictionary<int, int>()));
        Assert.True(MapText.TryRead("", out Dictionary<int, int> empty));
        Assert.Empty(empty);
        Assert.True(MapText.TryRead(null, out Dictionary<int, double> none));
        Assert.Empty(none);
    }

    [Fact]
    public void Cooldown_ends_keep_their_half_seconds_whatever_the_language()
    {
        using var scope = new CultureScope("de-DE");
        // Key 3 goes in before key 1 and must come out first, so pairs are not sorted by key.
        // German uses a decimal comma, yet the text must keep the point.
        var cooldowns = new Dictionary<int, double> { [3] = 63871234567.5, [1] = 1e20 };
        var text = MapText.Write(cooldowns);
        Assert.Equal("3:63871234567.5;1:1E+20", text);
        Assert.True(MapText.TryRead(text, out Dictionary<int, double> back));
        Assert.Equal(cooldowns, back);
    }

    [Theory]
    [InlineData("1:12;x:3")]
    [InlineData("1:12;2")]
    [InlineData("1:12;2:3:4")]
    [InlineData("1:12;")]
    [InlineData("1:1.5")]
    [InlineData("1:99999999999")]
    [InlineData(";")]
    public void A_pair_that_is_not_two_integers_is_refused(string text)
    {
        // One bad pair refuses the whole text, even after a good 1:12. A trailing semicolon counts
        // as an empty pair, and 99999999999 overflows int.
        Assert.False(MapText.TryRead(text, out Dictionary<int, int> _));
    }
}
