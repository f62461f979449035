using System.Buffers.Binary;
using Raylib_cs;
using Vellicrust.Platform;

namespace Vellicrust.Desktop;

/// <summary>
/// Checks that a file is a TrueType or OpenType font the font rasteriser can read, before it is handed a file
/// it would read out of bounds: the right signature, a table directory inside the file, every table inside
/// the file, and the tables it needs to find and draw glyphs.
/// </summary>
public static class FontFile
{
    private const uint TRUETYPE = 0x00010000, APPLE_TRUETYPE = 0x74727565 /* true */, OPENTYPE_CFF = 0x4F54544F /* OTTO */;
    private static readonly string[] needed = ["cmap", "head", "hhea", "hmtx"];

    /// <summary>Larger than any font the game offers to draw with.</summary>
    public const int MAX_FILE_BYTES = 64 * 1024 * 1024;

    /// <summary>A font file's bytes; none when it is not a regular file of a font's size, or cannot be read.</summary>
    public static byte[]? Read(string path) => BoundedFile.Read(path, MAX_FILE_BYTES);

    /// <summary>What is wrong with the file as a font, or null when it looks like one and the font rasteriser
    /// takes it (it is asked for one glyph, quietly, so a file it cannot process is skipped before the window opens).</summary>
    public static string? Problem(string path) =>
        Read(path) is { } data ? Problem(data) ?? RasterizerProblem(data) : "it cannot be read, is empty, too large or not a regular file";

    private static unsafe string? RasterizerProblem(byte[] data)
    {
        int letter = 'A';
        Raylib.SetTraceLogLevel(TraceLogLevel.None);
        GlyphInfo* glyph;
        fixed (byte* bytes = data)
            glyph = Raylib.LoadFontData(bytes, data.Length, 32, &letter, 1, FontType.Default);
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        if (glyph == null) return "the font rasteriser cannot process it";
        Raylib.UnloadFontData(glyph, 1);
        return null;
    }

    public static string? Problem(ReadOnlySpan<byte> data)
    {
        if (data.Length < 12) return "it is too short to be a font";
        uint signature = BinaryPrimitives.ReadUInt32BigEndian(data);
        if (signature is not (TRUETYPE or APPLE_TRUETYPE or OPENTYPE_CFF)) return "it is not a TrueType or OpenType font";
        int tables = BinaryPrimitives.ReadUInt16BigEndian(data[4..]);
        if (tables == 0 || 12 + 16L * tables > data.Length) return "its table directory is cut short";
        var found = new HashSet<string>(StringComparer.Ordinal);
        for (int i = 0; i < tables; i++)
        {
            ReadOnlySpan<byte> entry = data.Slice(12 + 16 * i, 16);
            string tag = System.Text.Encoding.ASCII.GetString(entry[..4]);
            long offset = BinaryPrimitives.ReadUInt32BigEndian(entry[8..]), length = BinaryPrimitives.ReadUInt32BigEndian(entry[12..]);
            if (offset + length > data.Length) return $"its table \"{tag}\" reaches past the end of the file";
            found.Add(tag);
        }
        foreach (string tag in needed)
            if (!found.Contains(tag)) return $"it has no \"{tag}\" table";
        bool outlines = signature == OPENTYPE_CFF ? found.Contains("CFF ") : found.Contains("glyf") && found.Contains("loca");
        return outlines ? null : "it holds no glyph outlines";
    }
}
