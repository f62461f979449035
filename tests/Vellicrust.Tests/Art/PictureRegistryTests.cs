/*
 * Checks the pictures in PictureRegistry by painting them. Each registered picture becomes its own
 * test case: it is rendered to pixels to see that it shows something, then painted on a recording
 * canvas to see that its saves and restores match. The other tests cover the names, which must be
 * unique and include those listed, and the sharpness of a large picture.
 */
using Vellicrust.Art;
using Vellicrust.Testing;

namespace Vellicrust.Tests.Art;

public class PictureRegistryTests
{
    public static IEnumerable<object[]> Names() => PictureRegistry.All.Select(p => new object[] { p.name });

    [Theory]
    [MemberData(nameof(Names))]
    public void Every_picture_paints_something_with_shape(string name)
    {
        Assert.True(PictureRegistry.TryGet(name, out var painter));
        Assert.True(painter.Width > 0 && painter.Height > 0);
        // The longer side becomes 64 pixels and the shorter at least 8. A picture of 200 by 50
        // renders at 64 by 16, while one of 640 by 32 would come to 3 and is raised to 8.
        float scale = 64 / MathF.Max(painter.Width, painter.Height);
        var pixels = painter.Render(Math.Max(8, (int)(painter.Width * scale)), Math.Max(8, (int)(painter.Height * scale)));
        var bytes = pixels.ToRgba8();
        int covered = 0;
        var distinct = new HashSet<int>();
        for (int i = 0; i < bytes.Length; i += 4)
        {
            // Alpha is the fourth byte of each pixel; the line below packs all four bytes into one
            // number to count different colours.
            if (bytes[i + 3] > 0) covered++;
            distinct.Add(BitConverter.ToInt32(bytes, i));
        }
        // More than a twentieth of the pixels must be touched, which is about 205 in a picture of
        // 64 by 64.
        Assert.True(covered > pixels.width * pixels.height / 20, $"{name} covers only {covered} pixels");
        Assert.True(distinct.Count > 8, $"{name} has only {distinct.Count} colours");

        var recording = new RecordingCanvas();
        painter.Paint(recording);
        // A save without its restore would leave its clip or transform in force for whatever is
        // painted next on the same canvas.
        Assert.Equal(0, recording.Depth);
        Assert.Equal(recording.Count("save"), recording.Count("restore"));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(5)]
    [InlineData(PictureRegistry.INLINE_ICON_COUNT - 1)]
    [InlineData(PictureRegistry.INLINE_ICON_COUNT)]
    [InlineData(-1)]
    public void Inline_icon_names_are_made_once_and_name_registry_pictures(int index)
    {
        string name = PictureRegistry.InlineIconName(index);
        Assert.Equal("inlineIcon" + index, name);
        // An index outside the range still gives a name, such as "inlineIcon-1", but the registry
        // holds no picture under it.
        bool known = index is >= 0 and < PictureRegistry.INLINE_ICON_COUNT;
        Assert.Equal(known, PictureRegistry.TryGet(name, out _));
        // Texts look their icons up every frame: a known icon's name must not be a new string each time.
        if (known) Assert.Same(name, PictureRegistry.InlineIconName(index));
    }

    [Fact]
    public void The_registry_holds_every_family_of_pictures_once()
    {
        var names = PictureRegistry.All.Select(p => p.name).ToList();
        Assert.Equal(names.Count, names.Distinct().Count());
        string[] expected =
        [
            "recipe1", "recipe75", "recipeUnknown", "floor1", "floor15", "floorUnderConstruction", "roof", "quest1", "quest37",
            "stuff13", "skill6", "trophy1", "trophy35", "lootCommonFoodIcon", "lootSpecialToolIcon", "hair6", "chest3", "decoration1", "iconGems",
            "iconPinkRecipe", "iconPerkOff", "watermarkCake", "inlineIcon0", "inlineIcon12", "goldenCookie", "narrator",
        ];
        Assert.All(expected, n => Assert.Contains(n, names));
        // The exact count makes this fail when a loot picture is added or removed, so it must be
        // changed along with them.
        Assert.Equal(20, names.Count(n => n.StartsWith("loot", StringComparison.Ordinal)));
    }

    [Fact]
    public void A_portrait_is_crisp_at_a_large_size()
    {
        Assert.True(PictureRegistry.TryGet("recipe1", out var painter));
        var big = painter.Render(400, 400);
        // The outline stays a few pixels wide when painted large rather than being a blurred upscale.
        int solid = 0;
        // Counts nearly opaque pixels along the middle row; at least 60 of the 400 must be solid.
        for (int x = 0; x < 400; x++) if (big.Get(x, 200).a > 0.99f) solid++;
        Assert.InRange(solid, 60, 400);
    }
}
