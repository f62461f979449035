/*
 * Checks FontFile.Problem, which answers null for an acceptable font and otherwise a phrase naming
 * what is wrong, for bytes in memory and for a file path alike. The Font helper builds small files
 * by hand, and the theory cuts them, leaves tables out or makes one table claim too much. The same
 * six-table file passes as bytes and is refused as a path, so the path check asks more than that
 * the tables lie inside the file.
 */
using System.Buffers.Binary;
using System.Text;

namespace Vellicrust.Desktop.Tests;

// Only a file shaped like a font reaches the rasteriser, which reads whatever offsets a file gives it.
public sealed class FontFileTests
{
    [Theory]
    [InlineData("fine", null)]
    [InlineData("text", "it is not a TrueType or OpenType font")]
    [InlineData("short", "it is too short to be a font")]
    [InlineData("cut directory", "its table directory is cut short")]
    [InlineData("table past the end", "its table \"glyf\" reaches past the end of the file")]
    [InlineData("no cmap", "it has no \"cmap\" table")]
    [InlineData("no outlines", "it holds no glyph outlines")]
    public void A_file_is_a_font_only_when_its_tables_are_all_inside_it(string shape, string? problem)
    {
        // A whole file of six tables has 108 bytes of header and directory. Eight bytes end inside
        // the 12-byte header, and 40 bytes end inside the second directory entry. The last case
        // lacks both "glyf" and "loca".
        byte[] file = shape switch
        {
            "fine" => Font(["cmap", "glyf", "head", "hhea", "hmtx", "loca"]),
            "text" => Encoding.ASCII.GetBytes("root:x:0:0:root:/root:/bin/bash\n"),
            "short" => Font(["cmap"])[..8],
            "cut directory" => Font(["cmap", "glyf", "head", "hhea", "hmtx", "loca"])[..40],
            "table past the end" => Font(["cmap", "glyf", "head", "hhea", "hmtx", "loca"], pastTheEnd: "glyf"),
            "no cmap" => Font(["glyf", "head", "hhea", "hmtx", "loca"]),
            _ => Font(["cmap", "head", "hhea", "hmtx"]),
        };
        Assert.Equal(problem, FontFile.Problem(file));
    }

    [Fact]
    public void A_file_shaped_like_a_font_that_the_rasteriser_cannot_process_is_refused_too()
    {
        string path = Path.Combine(Path.GetTempPath(), "vellicrust-font-" + Guid.NewGuid().ToString("N") + ".ttf");
        try
        {
            File.WriteAllBytes(path, Font(["cmap", "glyf", "head", "hhea", "hmtx", "loca"]));
            Assert.Equal("the font rasteriser cannot process it", FontFile.Problem(path));
        }
        finally
        {
            File.Delete(path);
        }
        // This half runs only where the font is installed; elsewhere the test ends with the
        // refusal above.
        const string dejaVu = "/usr/share/fonts/truetype/dejavu/DejaVuSans-Bold.ttf";
        if (File.Exists(dejaVu)) Assert.Null(FontFile.Problem(dejaVu));
    }

    // A TrueType file of empty tables of four bytes each, one of them claiming more than the file holds.
    private static byte[] Font(string[] tags, string? pastTheEnd = null)
    {
        // Six tables give 12 + 96 = 108 bytes before the first body and 132 in all, so table 2
        // starts at 116.
        int directory = 12 + 16 * tags.Length;
        byte[] file = new byte[directory + 4 * tags.Length];
        BinaryPrimitives.WriteUInt32BigEndian(file, 0x00010000);
        BinaryPrimitives.WriteUInt16BigEndian(file.AsSpan(4), (ushort)tags.Length);
        for (int i = 0; i < tags.Length; i++)
        {
            Span<byte> entry = file.AsSpan(12 + 16 * i, 16);
            Encoding.ASCII.GetBytes(tags[i], entry);
            BinaryPrimitives.WriteUInt32BigEndian(entry[8..], (uint)(directory + 4 * i));
            // 4096 is far more than any file built here holds, while the offset stays valid, so
            // only the length is at fault.
            BinaryPrimitives.WriteUInt32BigEndian(entry[12..], tags[i] == pastTheEnd ? 4096u : 4u);
        }
        return file;
    }
}
