using Vellicrust.Art;
using Vellicrust.Art.Trophies;
using Vellicrust.Economy.Media;
using Vellicrust.Vacations.Trophies;

namespace Vellicrust.Tests.Art;

public class TrophyPortraitTests
{
    [Fact]
    public void Every_catalogue_trophy_has_its_own_picture()
    {
        var seen = new Dictionary<uint, int>();
        var portraits = new TrophyAssets();
        foreach (int id in new TrophyDB().DATABASE.Keys)
        {
            Assert.Equal("trophy" + id, portraits.Get(id).name);
            Assert.True(PictureRegistry.TryGet("trophy" + id, out var painter));
            uint crc = Crc32.Compute(painter.Render(48, 48).ToRgba8());
            Assert.False(seen.TryGetValue(crc, out int twin), $"trophy{id} paints the same picture as trophy{twin}");
            seen.Add(crc, id);
        }
        Assert.Equal(TrophyPortrait.COUNT, seen.Count);
    }

    [Fact]
    public void An_unknown_trophy_shows_the_plain_cup() =>
        Assert.Equal(PictureRegistry.InlineIconName(7), new TrophyAssets().Get(99).name);
}
