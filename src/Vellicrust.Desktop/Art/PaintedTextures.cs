using System.Collections.Concurrent;
using System.Runtime.InteropServices;
using Raylib_cs;
using Vellicrust.Art;
using Vellicrust.Platform;

namespace Vellicrust.Desktop.Art;

/// <summary>
/// Textures of the painted pictures: each is rasterized once per size bucket at the size it is
/// drawn, so pictures stay crisp in a large window. Small ones share pages, so a customer or a row of
/// icons draws in one run; large ones get their own texture. A bucket is never more than half again the
/// drawn size, so no texture needs mipmaps, which would add a third to its memory. The largest buckets
/// step finer, so a full-height picture of a 1080 × 1920 window is no larger than it is drawn.
/// </summary>
public sealed class PaintedTextures : ISpriteTextures, IDisposable
{
    private static readonly int[] BUCKETS = [32, 48, 64, 96, 128, 192, 256, 384, 512, 768, 1024, 1536, 1920, 2048];

    /// <summary>The largest bucket packed into the shared pages.</summary>
    public const int PAGED_BUCKET = 128;

    private readonly Dictionary<(string name, int bucket), SpriteTexture> cache = new();
    private readonly TexturePages pages = new();
    // Pictures painted ahead on worker threads, waiting to go to the graphics card on the frame thread.
    private readonly ConcurrentQueue<(string name, int bucket, byte[] rgba)> paintedAhead = new();
    private Task? paintingAhead;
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
        // A new window size means new sizes: paint the list again (buckets already painted are skipped).
        if (paintingAhead is null || canvasToPixels != aheadScale)
        {
            aheadScale = canvasToPixels;
            paintingAhead = StartPaintingAhead(canvasToPixels);
        }
        long started = System.Diagnostics.Stopwatch.GetTimestamp();
        while (System.Diagnostics.Stopwatch.GetElapsedTime(started).TotalMilliseconds < budgetMilliseconds
            && paintedAhead.TryDequeue(out var picture))
        {
            if (!cache.ContainsKey((picture.name, picture.bucket)) && PictureRegistry.TryGet(picture.name, out var painter))
                Store(picture.name, picture.bucket, painter, picture.rgba);
        }
        return !paintingAhead.IsCompleted || !paintedAhead.IsEmpty;
    }

    /// <summary>
    /// Paints the home screen's pictures on worker threads, leaving a core to the frames. Painting is plain
    /// arithmetic on each picture's own buffer; should one fail here, it is painted again when first drawn.
    /// </summary>
    private Task StartPaintingAhead(float canvasToPixels)
    {
        var jobs = new List<(string name, int bucket, Painter painter)>();
        var seen = new HashSet<(string, int)>();
        foreach (var (name, canvasSize) in HomePictures.All())
        {
            int bucket = Bucket((int)MathF.Ceiling(canvasSize * canvasToPixels));
            if (PictureRegistry.TryGet(name, out var painter) && !cache.ContainsKey((name, bucket)) && seen.Add((name, bucket)))
                jobs.Add((name, bucket, painter));
        }
        var options = new ParallelOptions { MaxDegreeOfParallelism = Math.Max(1, Math.Min(4, Environment.ProcessorCount - 1)) };
        return Task.Run(() => Parallel.ForEach(jobs, options, job =>
        {
            var (w, h) = PixelSize(job.painter, job.bucket);
            paintedAhead.Enqueue((job.name, job.bucket, job.painter.Render(w, h).ToRgba8()));
        }));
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
        var (w, h) = PixelSize(painter, bucket);
        texture = Store(name, bucket, painter, painter.Render(w, h).ToRgba8());
        return true;
    }

    /// <summary>The picture's pixel size in a bucket: its longer side fills the bucket.</summary>
    private static (int width, int height) PixelSize(Painter painter, int bucket)
    {
        float scale = bucket / MathF.Max(painter.Width, painter.Height);
        return (Math.Max(1, (int)MathF.Round(painter.Width * scale)), Math.Max(1, (int)MathF.Round(painter.Height * scale)));
    }

    private SpriteTexture Store(string name, int bucket, Painter painter, byte[] rgba)
    {
        var (w, h) = PixelSize(painter, bucket);
        // A picture on a page is filtered with the empty gap round it at its edges, so only a whole texture counts as opaque.
        SpriteTexture texture = bucket <= PAGED_BUCKET ? pages.Add(rgba, w, h) : new SpriteTexture(Upload(rgba, w, h)) { opaque = IsOpaque(rgba) };
        cache[(name, bucket)] = texture;
        return texture;
    }

    private static bool IsOpaque(byte[] rgba)
    {
        for (int i = 3; i < rgba.Length; i += 4)
            if (rgba[i] != 255) return false;
        return true;
    }

    private static unsafe Texture2D Upload(byte[] rgba, int width, int height)
    {
        void* data = Raylib.MemAlloc((uint)rgba.Length);
        Marshal.Copy(rgba, 0, (nint)data, rgba.Length);
        var image = new Image { Data = data, Width = width, Height = height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
        var texture = Raylib.LoadTextureFromImage(image);
        Raylib.UnloadImage(image);
        Raylib.SetTextureFilter(texture, TextureFilter.Bilinear);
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
