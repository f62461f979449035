using System.Runtime.InteropServices;
using Raylib_cs;
using Vellicrust.Art;
using Vellicrust.Platform;

namespace Vellicrust.Desktop.Art;

/// <summary>
/// Textures of the painted pictures: each is rasterized once per size bucket at the size it is
/// drawn, so pictures stay crisp in a large window. Small ones share pages, so a customer or a row of
/// icons draws in one run; a bucket is never more than half again the drawn size, so they need no
/// mipmaps. Large ones get their own texture with mipmaps for smooth shrinking.
/// </summary>
public sealed class PaintedTextures : ISpriteTextures, IDisposable
{
    private static readonly int[] BUCKETS = [32, 48, 64, 96, 128, 192, 256, 384, 512, 768, 1024, 1536, 2048];

    /// <summary>The largest bucket packed into the shared pages.</summary>
    public const int PAGED_BUCKET = 128;

    private readonly Dictionary<(string name, int bucket), SpriteTexture> cache = new();
    private readonly TexturePages pages = new();
    private Queue<(string name, float canvasSize)>? ahead;
    private float aheadScale = float.NaN;

    public bool TryGet(Sprite sprite, int pixelWidth, int pixelHeight, out SpriteTexture texture) =>
        TryGet(sprite.name, Math.Max(pixelWidth, pixelHeight), out texture);

    public bool TryGetInlineIcon(int index, int pixelSize, out SpriteTexture texture)
    {
        texture = default;
        return index is >= 0 and < PictureRegistry.INLINE_ICON_COUNT && TryGet(PictureRegistry.InlineIconName(index), pixelSize, out texture);
    }

    public bool PaintAhead(float canvasToPixels, double budgetMilliseconds)
    {
        // A new window size means new sizes: start the list again (painted buckets are skipped).
        if (ahead is null || canvasToPixels != aheadScale)
        {
            ahead = new Queue<(string, float)>(HomePictures.All());
            aheadScale = canvasToPixels;
        }
        long started = System.Diagnostics.Stopwatch.GetTimestamp();
        while (ahead.Count > 0 && System.Diagnostics.Stopwatch.GetElapsedTime(started).TotalMilliseconds < budgetMilliseconds)
        {
            var (name, canvasSize) = ahead.Dequeue();
            TryGet(name, (int)MathF.Ceiling(canvasSize * canvasToPixels), out _);
        }
        return ahead.Count > 0;
    }

    /// <summary>The smallest bucket that holds the requested size, so a picture is painted a few times at most.</summary>
    public static int Bucket(int pixels)
    {
        foreach (int b in BUCKETS) if (b >= pixels) return b;
        return BUCKETS[^1];
    }

    private bool TryGet(string name, int pixels, out SpriteTexture texture)
    {
        texture = default;
        if (pixels <= 0 || !PictureRegistry.TryGet(name, out var painter)) return false;
        int bucket = Bucket(pixels);
        if (cache.TryGetValue((name, bucket), out texture)) return true;
        float scale = bucket / MathF.Max(painter.Width, painter.Height);
        int w = Math.Max(1, (int)MathF.Round(painter.Width * scale)), h = Math.Max(1, (int)MathF.Round(painter.Height * scale));
        byte[] rgba = painter.Render(w, h).ToRgba8();
        texture = bucket <= PAGED_BUCKET ? pages.Add(rgba, w, h) : new SpriteTexture(Upload(rgba, w, h));
        cache[(name, bucket)] = texture;
        return true;
    }

    private static unsafe Texture2D Upload(byte[] rgba, int width, int height)
    {
        void* data = Raylib.MemAlloc((uint)rgba.Length);
        Marshal.Copy(rgba, 0, (nint)data, rgba.Length);
        var image = new Image { Data = data, Width = width, Height = height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
        var texture = Raylib.LoadTextureFromImage(image);
        Raylib.UnloadImage(image);
        Raylib.GenTextureMipmaps(ref texture);
        Raylib.SetTextureFilter(texture, TextureFilter.Trilinear);
        Raylib.SetTextureWrap(texture, TextureWrap.Clamp);
        return texture;
    }

    public void Dispose()
    {
        foreach (var (key, texture) in cache)
            if (key.bucket > PAGED_BUCKET) Raylib.UnloadTexture(texture.texture);
        cache.Clear();
        pages.Dispose();
    }
}
