using System.Numerics;
using Raylib_cs;
using Vellicrust.Platform.Typesetting;

namespace Vellicrust.Desktop;

/// <summary>
/// The game font as signed distance fields in one texture (ASCII, Latin-1 and a few typographic marks): each
/// glyph is drawn four times larger than it is kept, turned into a field with room for outlines and shadows
/// around it, and placed with a gap to its neighbours. The field lives in the alpha channel; a white strip
/// below the glyphs lets shapes and text share the texture and draw in one run. Also the font metrics.
/// </summary>
public sealed unsafe class GlyphAtlas : ITextMeasurer, IDisposable
{
    public const int BASE_SIZE = 64;
    private const int SUPERSAMPLE = 4;
    private const int SPREAD = 12;
    // Raylib's built-in font is tiny: its field is made at its own size with less room.
    private const int DEFAULT_FONT_SPREAD = 3;
    private const int GAP = 2;
    private const int WHITE_STRIP = 16;
    private const float LINE_HEIGHT = 1.2f;
    private const float ICON_ADVANCE = 1.1f;

    private static readonly int[] extraCodepoints = [0x2013, 0x2014, 0x2018, 0x2019, 0x201C, 0x201D, 0x2022, 0x2026, 0x20AC, 0x2122];

    private readonly Dictionary<int, int> indexByCodepoint = new();
    private readonly int[] latinIndex = new int[256];
    private readonly Rectangle[] recs;
    private readonly float[] advances;
    private readonly Vector2[] offsets;
    private readonly int fallbackIndex;

    public readonly Texture2D texture;

    /// <summary>Texture coordinate inside the white strip.</summary>
    public readonly Vector2 whiteUv;

    public readonly bool hasFont;

    /// <summary>Texels of distance the field holds around each glyph: the widest outline it can draw, in atlas texels.</summary>
    public readonly int spread;

    /// <summary>The font size at which the atlas holds its glyphs.</summary>
    public readonly float atlasBaseSize;

    /// <summary>A glyph before packing: its coverage at some multiple of the atlas size, and its metrics at the atlas size.</summary>
    private readonly record struct Bitmap(byte[] coverage, int width, int height, Vector2 offset, float advance, int codepoint);

    /// <summary>The atlas before it goes to the graphics card: its pixels (raylib's to free) and its glyphs' metrics.</summary>
    public sealed record Sheet(Image image, Rectangle[] recs, float[] advances, Vector2[] offsets, int[] codepoints, bool hasFont,
        float baseSize, int spread);

    private GlyphAtlas(Texture2D texture, Rectangle[] recs, float[] advances, Vector2[] offsets, int[] codepoints, bool hasFont,
        float atlasBaseSize, int spread)
    {
        this.texture = texture;
        this.recs = recs;
        this.advances = advances;
        this.offsets = offsets;
        this.hasFont = hasFont;
        this.atlasBaseSize = atlasBaseSize;
        this.spread = spread;
        Array.Fill(latinIndex, -1);
        for (int i = 0; i < codepoints.Length; i++)
        {
            if (codepoints[i] < 256) latinIndex[codepoints[i]] = i;
            else indexByCodepoint[codepoints[i]] = i;
        }
        fallbackIndex = latinIndex['?'] >= 0 ? latinIndex['?'] : 0;
        whiteUv = new Vector2(0.5f, (texture.Height - WHITE_STRIP * 0.5f) / texture.Height);
    }

    /// <summary>
    /// Starts making the atlas's pixels and metrics from the font file on a worker thread; it needs no window,
    /// so it runs while the window opens. <see cref="Load"/> takes it to the graphics card.
    /// </summary>
    public static Task<Sheet?> PrepareAsync(string? fontPath) => Task.Run(() =>
    {
        var codepoints = new List<int>();
        for (int c = 32; c < 127; c++) codepoints.Add(c);
        for (int c = 160; c < 256; c++) codepoints.Add(c);
        codepoints.AddRange(extraCodepoints);
        int[] wanted = codepoints.ToArray();
        return fontPath is not null && TryRasterize(fontPath, wanted) is { } bitmaps ? Build(bitmaps, SUPERSAMPLE, SPREAD, BASE_SIZE, true) : null;
    });

    /// <summary>The atlas of a prepared font, or of raylib's built-in font when there was none to read.</summary>
    public static GlyphAtlas Load(Task<Sheet?> prepared) => prepared.Result is { } sheet ? Upload(sheet) : Upload(FromDefaultFont());

    private static Bitmap[]? TryRasterize(string fontPath, int[] wanted)
    {
        if (FontFile.Read(fontPath) is not { } data || FontFile.Problem(data) is not null) return null;
        // Rasterizing at four times the size is most of the work: the glyphs go in a few batches side by side.
        var bitmaps = new Bitmap[wanted.Length];
        int batches = Math.Clamp(Environment.ProcessorCount, 1, 8), perBatch = (wanted.Length + batches - 1) / batches;
        bool failed = false;
        Parallel.For(0, batches, batch =>
        {
            int first = batch * perBatch, count = Math.Min(perBatch, wanted.Length - first);
            if (count <= 0) return;
            GlyphInfo* glyphs;
            fixed (byte* bytes = data)
            fixed (int* points = &wanted[first])
                glyphs = Raylib.LoadFontData(bytes, data.Length, BASE_SIZE * SUPERSAMPLE, points, count, FontType.Default);
            if (glyphs == null)
            {
                failed = true;
                return;
            }
            for (int i = 0; i < count; i++)
            {
                GlyphInfo g = glyphs[i];
                int w = g.Image.Width, h = g.Image.Height;
                byte[] coverage = new byte[w * h];
                if (g.Image.Data != null && w > 0 && h > 0) new ReadOnlySpan<byte>(g.Image.Data, w * h).CopyTo(coverage);
                bitmaps[first + i] = new Bitmap(coverage, w, h, new Vector2(g.OffsetX, g.OffsetY) / SUPERSAMPLE,
                    (g.AdvanceX != 0 ? g.AdvanceX : w) / (float)SUPERSAMPLE, g.Value);
            }
            Raylib.UnloadFontData(glyphs, count);
        });
        return failed ? null : bitmaps;
    }

    private static Sheet FromDefaultFont()
    {
        Font font = Raylib.GetFontDefault();
        Image image = Raylib.LoadImageFromTexture(font.Texture);
        Raylib.ImageFormat(ref image, PixelFormat.UncompressedR8G8B8A8);
        byte* pixels = (byte*)image.Data;
        var bitmaps = new Bitmap[font.GlyphCount];
        for (int i = 0; i < font.GlyphCount; i++)
        {
            Rectangle r = font.Recs[i];
            int w = (int)r.Width, h = (int)r.Height;
            byte[] coverage = new byte[w * h];
            for (int y = 0; y < h; y++)
                for (int x = 0; x < w; x++)
                    coverage[y * w + x] = pixels[(((int)r.Y + y) * image.Width + (int)r.X + x) * 4 + 3];
            GlyphInfo g = font.Glyphs[i];
            bitmaps[i] = new Bitmap(coverage, w, h, new Vector2(g.OffsetX, g.OffsetY), (g.AdvanceX != 0 ? g.AdvanceX : w) + 1, g.Value);
        }
        Raylib.UnloadImage(image);
        return Build(bitmaps, 1, DEFAULT_FONT_SPREAD, font.BaseSize, false);
    }

    private static Sheet Build(Bitmap[] bitmaps, int scale, int spread, float baseSize, bool hasFont)
    {
        var fields = new byte[bitmaps.Length][];
        var sizes = new (int width, int height)[bitmaps.Length];
        Parallel.For(0, bitmaps.Length, i =>
        {
            Bitmap b = bitmaps[i];
            fields[i] = DistanceField.Build(b.coverage, b.width, b.height, scale, spread);
            sizes[i] = DistanceField.SizeOf(b.width, b.height, scale, spread);
        });
        int area = 0, widest = 0;
        foreach ((int width, int height) in sizes)
        {
            area += (width + GAP) * (height + GAP);
            widest = Math.Max(widest, width + 2 * GAP);
        }
        int sheetWidth = Math.Max(widest, (int)BitOperations.RoundUpToPowerOf2((uint)Math.Ceiling(Math.Sqrt(area * 1.15))));
        (int x, int y)[] places = GlyphPacker.Pack(sizes, sheetWidth, GAP, out int glyphsHeight);

        Image sheet = Raylib.GenImageColor(sheetWidth, glyphsHeight + WHITE_STRIP, new Color(255, 255, 255, 0));
        byte* pixels = (byte*)sheet.Data;
        var recs = new Rectangle[bitmaps.Length];
        var advances = new float[bitmaps.Length];
        var offsets = new Vector2[bitmaps.Length];
        var codepoints = new int[bitmaps.Length];
        for (int i = 0; i < bitmaps.Length; i++)
        {
            (int w, int h) = sizes[i];
            (int px, int py) = places[i];
            for (int y = 0; y < h; y++)
                for (int x = 0; x < w; x++)
                    pixels[((py + y) * sheetWidth + px + x) * 4 + 3] = fields[i][y * w + x];
            recs[i] = new Rectangle(px, py, w, h);
            advances[i] = bitmaps[i].advance;
            offsets[i] = bitmaps[i].offset - new Vector2(spread, spread);
            codepoints[i] = bitmaps[i].codepoint;
        }
        Raylib.ImageDrawRectangle(ref sheet, 0, glyphsHeight, sheetWidth, WHITE_STRIP, Color.White);
        return new Sheet(sheet, recs, advances, offsets, codepoints, hasFont, baseSize, spread);
    }

    private static GlyphAtlas Upload(Sheet sheet)
    {
        Texture2D texture = Raylib.LoadTextureFromImage(sheet.image);
        Raylib.SetTextureFilter(texture, TextureFilter.Bilinear);
        Raylib.UnloadImage(sheet.image);
        return new GlyphAtlas(texture, sheet.recs, sheet.advances, sheet.offsets, sheet.codepoints, sheet.hasFont, sheet.baseSize, sheet.spread);
    }

    /// <summary>The glyph's field in the atlas, in texels, and its offset from the pen, at the base size.</summary>
    public void GetGlyph(char c, out Rectangle source, out Vector2 offset)
    {
        int index = c < 256 ? latinIndex[c] : indexByCodepoint.GetValueOrDefault(c, -1);
        if (index < 0) index = fallbackIndex;
        source = recs[index];
        offset = offsets[index];
    }

    public float Advance(char c, float fontSize)
    {
        int index = c < 256 ? latinIndex[c] : indexByCodepoint.GetValueOrDefault(c, -1);
        if (index < 0) index = fallbackIndex;
        return advances[index] * fontSize / atlasBaseSize;
    }

    public float LineHeight(float fontSize) => fontSize * LINE_HEIGHT;

    public float IconAdvance(float fontSize) => fontSize * ICON_ADVANCE;

    public void Dispose() => Raylib.UnloadTexture(texture);
}
