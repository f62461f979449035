/*
 * Checks the icon containers byte by byte, then the painted picture inside them. IcoEntries walks
 * an ICO file, asserting its layout on the way, and returns the pictures; it serves both the
 * freshly written icon and the committed Windows one. The ICNS test walks its elements in the same
 * spirit but with big-endian numbers. PngReader supplies the sizes and pixels of the embedded PNG
 * files.
 */
using System.Buffers.Binary;
using System.Text;
using Vellicrust.Art.AppIcons;

namespace Vellicrust.Tests.Art.AppIcons;

public class AppIconFilesTests
{
    private static readonly AppIconFiles ICONS = new();

    private static List<(int width, int height, byte[] png)> IcoEntries(byte[] ico)
    {
        // An ICO file starts with a zero word, then type 1 for an icon, then the number of
        // pictures.
        Assert.Equal(0, BinaryPrimitives.ReadUInt16LittleEndian(ico));
        Assert.Equal(1, BinaryPrimitives.ReadUInt16LittleEndian(ico.AsSpan(2)));
        int count = BinaryPrimitives.ReadUInt16LittleEndian(ico.AsSpan(4));
        var entries = new List<(int, int, byte[])>();
        // The pictures follow the 6-byte header and the 16-byte entries without gaps. With seven
        // entries the first one starts at 6 + 16 * 7 = 118.
        int expectedOffset = 6 + 16 * count;
        for (int i = 0; i < count; i++)
        {
            var entry = ico.AsSpan(6 + 16 * i, 16);
            // One colour plane and 32 bits per pixel.
            Assert.Equal(1, BinaryPrimitives.ReadUInt16LittleEndian(entry[4..]));
            Assert.Equal(32, BinaryPrimitives.ReadUInt16LittleEndian(entry[6..]));
            int length = BinaryPrimitives.ReadInt32LittleEndian(entry[8..]);
            int offset = BinaryPrimitives.ReadInt32LittleEndian(entry[12..]);
            Assert.Equal(expectedOffset, offset);
            expectedOffset += length;
            // Width and height are single bytes, which cannot hold 256, so the format writes it as
            // 0.
            entries.Add((entry[0] == 0 ? 256 : entry[0], entry[1] == 0 ? 256 : entry[1], ico[offset..(offset + length)]));
        }
        // The last picture must end exactly where the file does, with no stray bytes after it.
        Assert.Equal(ico.Length, expectedOffset);
        return entries;
    }

    [Fact]
    public void The_ico_lists_every_size_with_its_png_and_writes_256_as_zero()
    {
        byte[] ico = ICONS.Ico();
        var entries = IcoEntries(ico);
        Assert.Equal([16, 24, 32, 48, 64, 128, 256], entries.Select(e => e.width));
        foreach (var (width, height, png) in entries)
        {
            Assert.Equal(width, height);
            Assert.Equal((width, width), PngReader.Size(png));
        }
        // The seventh entry, at byte 102, is the 256-pixel one; this checks the raw width byte
        // that IcoEntries has already translated.
        Assert.Equal(0, ico[6 + 16 * 6]);
    }

    [Fact]
    public void The_icns_elements_run_to_the_end_of_the_file_and_hold_their_sizes()
    {
        byte[] icns = ICONS.Icns();
        Assert.Equal("icns", Encoding.ASCII.GetString(icns, 0, 4));
        // The stored length covers the whole file, including the 8 bytes of header.
        Assert.Equal(icns.Length, BinaryPrimitives.ReadInt32BigEndian(icns.AsSpan(4)));
        var found = new List<(string, int)>();
        int at = 8;
        while (at < icns.Length)
        {
            string type = Encoding.ASCII.GetString(icns, at, 4);
            // An element's length includes its own 8 bytes of type and length, so the PNG takes
            // length - 8 bytes and the next element starts at at + length.
            int length = BinaryPrimitives.ReadInt32BigEndian(icns.AsSpan(at + 4));
            found.Add((type, PngReader.Size(icns.AsSpan(at + 8, length - 8)).width));
            at += length;
        }
        Assert.Equal(icns.Length, at);
        // Order counts here, and some sizes appear twice under different types, such as 32 pixels
        // as icp5 and ic11.
        Assert.Equal([("icp4", 16), ("icp5", 32), ("icp6", 64), ("ic07", 128), ("ic08", 256), ("ic09", 512), ("ic10", 1024),
            ("ic11", 32), ("ic12", 64), ("ic13", 256), ("ic14", 512)], found);
    }

    /// <summary>
    /// These are the nearest sizes outside the range; in a single byte 257 would wrap round to 1.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(257)]
    public void An_ico_picture_outside_1_to_256_pixels_is_refused(int size) =>
        Assert.Throws<ArgumentException>(() => IcoWriter.Write([(size, new byte[8])]));

    [Fact]
    public void The_icon_is_a_pastry_on_an_opaque_tile_with_clear_corners()
    {
        byte[] rgba = ICONS.Rgba(64);
        // Four bytes per pixel with alpha last: pixel (32, 10) has its alpha at (10 * 64 + 32) * 4
        // + 3 = 2691.
        byte Alpha(int x, int y) => rgba[(y * 64 + x) * 4 + 3];
        Assert.Equal(0, Alpha(0, 0));
        Assert.Equal(0, Alpha(63, 63));
        Assert.Equal(255, Alpha(32, 10));
        // The donut's pink glaze sits between its hole and its rim.
        int i = (20 * 64 + 32) * 4;
        // Pink here means strong red, weaker green and a fair amount of blue.
        Assert.True(rgba[i] > 200 && rgba[i + 1] < 160 && rgba[i + 2] > 100, $"no glaze at the top of the donut: {rgba[i]},{rgba[i + 1]},{rgba[i + 2]}");
    }

    // The Windows executable's icon is a committed file (the compiler needs it before the game can run):
    // it must still be what the painter makes.
    [Fact]
    public void The_committed_windows_icon_matches_the_painted_icon()
    {
        byte[] committed = File.ReadAllBytes(Path.Combine(AppContext.BaseDirectory, "Fixtures", AppIconFiles.ICO_NAME));
        var entries = IcoEntries(committed);
        Assert.Equal(AppIconFiles.ICO_SIZES, entries.Select(e => e.width));
        foreach (var (size, _, png) in entries)
        {
            byte[] stored = PngReader.Rgba(png), painted = ICONS.Rgba(size);
            // The largest difference in any one channel of any pixel; up to 2 steps out of 255 is
            // accepted.
            int worst = stored.Zip(painted, (a, b) => Math.Abs(a - b)).Max();
            Assert.True(worst <= 2, $"the {size}-pixel picture of {AppIconFiles.ICO_NAME} differs from the painted icon by up to {worst}; write it again with the game's --write-icons option");
        }
    }
}
