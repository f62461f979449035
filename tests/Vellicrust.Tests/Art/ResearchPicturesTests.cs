using Vellicrust.Art;
using Vellicrust.Economy.Research;
using Vellicrust.Screens.Research;

namespace Vellicrust.Tests.Art;

public sealed class ResearchPicturesTests
{
    [Fact]
    public void Every_research_item_has_a_painted_picture_of_its_own_and_no_two_items_of_a_tree_look_alike()
    {
        var db = new TechDB();
        Assert.Equal(48, db.DATABASE.Count);
        foreach (var tree in db.DATABASE.GroupBy(e => e.Value.classID))
        {
            var looks = new HashSet<string>();
            foreach (var (techID, data) in tree)
            {
                Assert.Equal("research" + techID, TechMenuItem.GetPicture(techID).name);
                Assert.True(PictureRegistry.TryGet("research" + techID, out var painter));
                byte[] pixels = painter.Render(48, 48).ToRgba8();
                Assert.Contains(pixels, b => b != 0);
                Assert.True(looks.Add(Convert.ToBase64String(pixels)), $"\"{data.name}\" looks like another item of its tree.");
            }
        }
    }

    [Theory]
    [InlineData(13, "watermarkCookie")]
    [InlineData(1013, "watermarkIceCream")]
    [InlineData(3000, "watermarkCake")]
    public void An_identifier_without_an_item_shows_its_trees_watermark(int techID, string picture) =>
        Assert.Equal(picture, TechMenuItem.GetPicture(techID).name);
}
