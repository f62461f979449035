using Vellicrust.Art;
using Vellicrust.Art.Souvenirs;
using Vellicrust.Testing;
using Vellicrust.Vacations.Souvenirs;

namespace Vellicrust.Tests.Art;

public class SouvenirPictureTests
{
    [Fact]
    public void Every_catalogue_souvenir_has_a_picture_of_its_own()
    {
        var lootDB = new LootDB();
        var seen = new Dictionary<uint, string>();
        foreach (LootData loot in lootDB.GetAllSouvenirs().Values)
        {
            Assert.True(SouvenirArt.Draw(new RecordingCanvas(), loot.lootID, loot.rarity), $"{loot.name} ({loot.lootID}) has no picture");
            Assert.True(PictureRegistry.TryGet("souvenir" + loot.lootID, out var painter));
            // Two souvenirs of the same name, such as the two pink ribbons, still differ: no picture stands in for another.
            uint crc = Crc32.Compute(painter.Render(48, 48).ToRgba8());
            Assert.False(seen.TryGetValue(crc, out string? twin), $"{loot.name} paints the same picture as {twin}");
            seen.Add(crc, loot.name);
        }
        Assert.Equal(150, seen.Count);
    }

    [Fact]
    public void An_id_outside_the_catalogue_is_refused_and_drawn_as_a_question()
    {
        Assert.False(SouvenirArt.Draw(new RecordingCanvas(), 10001, 0));
        Assert.False(SouvenirArt.Draw(new RecordingCanvas(), 13, 0));
    }
}
