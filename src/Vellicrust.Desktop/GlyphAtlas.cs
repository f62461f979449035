using System.Numerics;
using Raylib_cs;
using Vellicrust.Platform.Typesetting;

namespace Vellicrust.Desktop;

/// <summary>
/// The game font rendered once at a large size into one mipmapped texture (ASCII, Latin-1 and a few
/// typographic marks), with a white strip below the glyphs so shapes and text share one texture and draw
/// in one batch. Also the font metrics for text layout.
/// </summary>
public sealed unsafe class GlyphAtlas : ITextMeasurer, IDisposable
{
    public const int BASE_SIZE = 96;
    private const int PADDING = 4;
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

    private GlyphAtlas(Texture2D texture, Rectangle[] recs, float[] advances, Vector2[] offsets, int[] codepoints, bool hasFont)
    {
        this.texture = texture;
        this.recs = recs;
        this.advances = advances;
        this.offsets = offsets;
        this.hasFont = hasFont;
        Array.Fill(latinIndex, -1);
        for (int i = 0; i < codepoints.Length; i++)
        {
            if (codepoints[i] < 256) latinIndex[codepoints[i]] = i;
            else indexByCodepoint[codepoints[i]] = i;
        }
        fallbackIndex = latinIndex['?'] >= 0 ? latinIndex['?'] : 0;
        whiteUv = new Vector2(0.5f, (texture.Height - WHITE_STRIP * 0.5f) / texture.Height);
    }

    public static GlyphAtlas Load(string? fontPath)
    {
        var codepoints = new List<int>();
        for (int c = 32; c < 127; c++) codepoints.Add(c);
        for (int c = 160; c < 256; c++) codepoints.Add(c);
        codepoints.AddRange(extraCodepoints);
        int[] wanted = codepoints.ToArray();
        if (fontPath is not null)
        {
            GlyphAtlas? loaded = TryLoad(fontPath, wanted);
            if (loaded is not null) return loaded;
        }
        return FromDefaultFont();
    }

    private static GlyphAtlas? TryLoad(string fontPath, int[] wanted)
    {
        byte[] data;
        try
        {
            data = File.ReadAllBytes(fontPath);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return null;
        }
        GlyphInfo* glyphs;
        fixed (byte* bytes = data)
        fixed (int* points = wanted)
            glyphs = Raylib.LoadFontData(bytes, data.Length, BASE_SIZE, points, wanted.Length, FontType.Default);
        if (glyphs == null) return null;
        Rectangle* rawRecs = null;
        Image atlas = Raylib.GenImageFontAtlas(glyphs, &rawRecs, wanted.Length, BASE_SIZE, PADDING, 0);
        var recs = new Rectangle[wanted.Length];
        var advances = new float[wanted.Length];
        var offsets = new Vector2[wanted.Length];
        var codepoints = new int[wanted.Length];
        for (int i = 0; i < wanted.Length; i++)
        {
            recs[i] = rawRecs[i];
            GlyphInfo g = glyphs[i];
            advances[i] = g.AdvanceX != 0 ? g.AdvanceX : rawRecs[i].Width;
            offsets[i] = new Vector2(g.OffsetX, g.OffsetY);
            codepoints[i] = g.Value;
        }
        Raylib.UnloadFontData(glyphs, wanted.Length);
        Raylib.MemFree(rawRecs);
        Texture2D texture = WithWhiteStrip(atlas);
        return new GlyphAtlas(texture, recs, advances, offsets, codepoints, true);
    }

    private static GlyphAtlas FromDefaultFont()
    {
        Font font = Raylib.GetFontDefault();
        Image image = Raylib.LoadImageFromTexture(font.Texture);
        var recs = new Rectangle[font.GlyphCount];
        var advances = new float[font.GlyphCount];
        var offsets = new Vector2[font.GlyphCount];
        var codepoints = new int[font.GlyphCount];
        for (int i = 0; i < font.GlyphCount; i++)
        {
            recs[i] = font.Recs[i];
            GlyphInfo g = font.Glyphs[i];
            advances[i] = (g.AdvanceX != 0 ? g.AdvanceX : font.Recs[i].Width) + 1;
            offsets[i] = new Vector2(g.OffsetX, g.OffsetY);
            codepoints[i] = g.Value;
        }
        return new GlyphAtlas(WithWhiteStrip(image), recs, advances, offsets, codepoints, false) { atlasBaseSize = font.BaseSize };
    }

    /// <summary>The font size at which the atlas holds its glyphs.</summary>
    public float atlasBaseSize { get; private init; } = BASE_SIZE;

    private static Texture2D WithWhiteStrip(Image glyphs)
    {
        Image full = Raylib.GenImageColor(glyphs.Width, glyphs.Height + WHITE_STRIP, new Color(255, 255, 255, 0));
        Raylib.ImageDraw(ref full, glyphs, new Rectangle(0, 0, glyphs.Width, glyphs.Height),
            new Rectangle(0, 0, glyphs.Width, glyphs.Height), Color.White);
        Raylib.ImageDrawRectangle(ref full, 0, glyphs.Height, glyphs.Width, WHITE_STRIP, Color.White);
        Texture2D texture = Raylib.LoadTextureFromImage(full);
        Raylib.GenTextureMipmaps(ref texture);
        Raylib.SetTextureFilter(texture, TextureFilter.Trilinear);
        Raylib.UnloadImage(full);
        Raylib.UnloadImage(glyphs);
        return texture;
    }

    /// <summary>The glyph's atlas rectangle (with padding) and its offset from the pen, at the base size.</summary>
    public void GetGlyph(char c, out Rectangle source, out Vector2 offset)
    {
        int index = c < 256 ? latinIndex[c] : indexByCodepoint.GetValueOrDefault(c, -1);
        if (index < 0) index = fallbackIndex;
        Rectangle r = recs[index];
        int pad = hasFont ? PADDING : 0;
        source = new Rectangle(r.X - pad, r.Y - pad, r.Width + 2 * pad, r.Height + 2 * pad);
        offset = offsets[index] - new Vector2(pad, pad);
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
