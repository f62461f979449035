using System.Collections.Concurrent;
using System.Diagnostics;
using System.Globalization;
using Vellicrust.Art;
using Vellicrust.Platform;

namespace Vellicrust.Desktop.Art;

/// <summary>
/// Textures of the painted pictures: each is rasterized once per size bucket at the size it is
/// drawn, so pictures stay crisp in a large window. Small ones share pages, so a customer or a row of
/// icons draws in one run; large ones get their own texture. A bucket is never more than half again the
/// drawn size, so no texture needs mipmaps, which would add a third to its memory. The largest buckets
/// step finer, so a full-height picture of a 1080 × 1920 window is no larger than it is drawn. A large
/// picture nothing has drawn for a few seconds is parked (<see cref="ParkableTexture"/>), so the tower holds
/// the floors in sight on the card, not all fifteen.
/// </summary>
public sealed class PaintedTextures : ISpriteTextures, IDisposable
{
    private static readonly int[] BUCKETS = [32, 48, 64, 96, 128, 192, 256, 384, 512, 768, 1024, 1536, 1920, 2048];

    /// <summary>The largest bucket packed into the shared pages.</summary>
    public const int PAGED_BUCKET = 128;

    // How long a large picture stays on the card once nothing draws it, and how often that is looked at.
    private static readonly long PARK_AFTER_TICKS = 5 * Stopwatch.Frequency;
    private static readonly long SWEEP_TICKS = Stopwatch.Frequency;

    // Small pictures on the shared pages, and large ones with textures of their own.
    private readonly Dictionary<(string name, int bucket), SpriteTexture> cache = new();
    private readonly Dictionary<(string name, int bucket), ParkableTexture> own = new();
    private readonly TexturePages pages = new();
    // Pictures painted ahead on worker threads, waiting to go to the graphics card on the frame thread; the
    // large ones come packed as well.
    private readonly ConcurrentQueue<(string name, int bucket, byte[] rgba, PackedPixels? packed)> paintedAhead = new();
    private Task? paintingAhead;
    private float aheadScale = float.NaN;
    // The time of the frame being drawn, and of the last look for pictures to park.
    private long frameTime = Stopwatch.GetTimestamp(), lastSweep = Stopwatch.GetTimestamp();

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
        long started = Stopwatch.GetTimestamp();
        while (Stopwatch.GetElapsedTime(started).TotalMilliseconds < budgetMilliseconds
            && paintedAhead.TryDequeue(out var picture))
        {
            if (!Holds(picture.name, picture.bucket) && PictureRegistry.TryGet(picture.name, out var painter))
                Store(picture.name, picture.bucket, painter, picture.rgba, picture.packed);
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
            if (!PictureRegistry.TryGet(name, out var painter)) continue;
            int bucket = Bucket(painter, canvasSize * canvasToPixels);
            if (!Holds(name, bucket) && seen.Add((name, bucket))) jobs.Add((name, bucket, painter));
        }
        var options = new ParallelOptions { MaxDegreeOfParallelism = Math.Max(1, Math.Min(4, Environment.ProcessorCount - 1)) };
        return Task.Run(() => Parallel.ForEach(jobs, options, job =>
        {
            var (w, h) = PixelSize(job.painter, job.bucket);
            byte[] rgba = job.painter.Render(w, h).ToRgba8();
            paintedAhead.Enqueue((job.name, job.bucket, rgba, PackIfOwn(job.bucket, rgba)));
        }));
    }

    /// <summary>The smallest bucket that holds the requested size, so a picture is painted a few times at most.</summary>
    public static int Bucket(int pixels)
    {
        foreach (int b in BUCKETS) if (b >= pixels) return b;
        return BUCKETS[^1];
    }

    /// <summary>The bucket a picture drawn this many pixels across is painted in, as much detail as it needs.</summary>
    public static int Bucket(Painter painter, float drawnPixels) => Bucket((int)MathF.Ceiling(drawnPixels * painter.Detail));

    /// <summary>
    /// Called once a frame after drawing: every second, the large pictures nothing drew for a while are parked,
    /// and the C heap hands back the memory freed since the last second (what parked pictures left, once the
    /// renderer let go of it, and the renderer's own data of the frames drawn). It takes about a third of a
    /// millisecond.
    /// </summary>
    public void EndFrame()
    {
        frameTime = Stopwatch.GetTimestamp();
        if (frameTime - lastSweep < SWEEP_TICKS) return;
        lastSweep = frameTime;
        NativeHeap.GiveBackFreePages();
        long since = frameTime - PARK_AFTER_TICKS;
        foreach (ParkableTexture picture in own.Values) picture.ParkIfUnusedSince(since);
    }

    public string Report()
    {
        int onCard = 0, parked = 0;
        long cardBytes = 0, packedBytes = 0;
        foreach (ParkableTexture picture in own.Values)
        {
            if (picture.IsParked)
            {
                parked++;
                packedBytes += picture.HeldBytes;
            }
            else
            {
                onCard++;
                cardBytes += picture.HeldBytes;
            }
        }
        const double MB = 1024 * 1024;
        return string.Create(CultureInfo.InvariantCulture,
            $"stats: pictures: {pages.Count} shared pages ({pages.Count * TexturePages.PAGE_SIZE * (double)TexturePages.PAGE_SIZE * 4 / MB:F1} MB), " +
            $"{onCard} of their own on the card ({cardBytes / MB:F1} MB), {parked} parked ({packedBytes / MB:F1} MB packed)");
    }

    private bool Holds(string name, int bucket) => bucket > PAGED_BUCKET ? own.ContainsKey((name, bucket)) : cache.ContainsKey((name, bucket));

    /// <summary>The packed pixels a picture keeps when it gets a texture of its own; none for one on a page.</summary>
    private static PackedPixels? PackIfOwn(int bucket, byte[] rgba) => bucket > PAGED_BUCKET ? new PackedPixels(rgba) : null;

    private bool TryGet(string name, int pixels, out SpriteTexture texture)
    {
        texture = default;
        if (pixels <= 0 || !PictureRegistry.TryGet(name, out var painter)) return false;
        int bucket = Bucket(painter, pixels);
        if (bucket <= PAGED_BUCKET ? cache.TryGetValue((name, bucket), out texture) : TryUse(name, bucket, out texture)) return true;
        var (w, h) = PixelSize(painter, bucket);
        byte[] rgba = painter.Render(w, h).ToRgba8();
        texture = Store(name, bucket, painter, rgba, PackIfOwn(bucket, rgba));
        return true;
    }

    private bool TryUse(string name, int bucket, out SpriteTexture texture)
    {
        texture = default;
        if (!own.TryGetValue((name, bucket), out ParkableTexture? picture)) return false;
        texture = picture.Use(frameTime);
        return true;
    }

    /// <summary>The picture's pixel size in a bucket: its longer side fills the bucket.</summary>
    private static (int width, int height) PixelSize(Painter painter, int bucket)
    {
        float scale = bucket / MathF.Max(painter.Width, painter.Height);
        return (Math.Max(1, (int)MathF.Round(painter.Width * scale)), Math.Max(1, (int)MathF.Round(painter.Height * scale)));
    }

    private SpriteTexture Store(string name, int bucket, Painter painter, byte[] rgba, PackedPixels? packed)
    {
        var (w, h) = PixelSize(painter, bucket);
        if (packed is null)
        {
            // A picture on a page is filtered with the empty gap round it at its edges, so it never counts as opaque.
            SpriteTexture texture = pages.Add(rgba, w, h);
            cache[(name, bucket)] = texture;
            return texture;
        }
        var picture = new ParkableTexture(rgba, w, h, packed, frameTime);
        own[(name, bucket)] = picture;
        return picture.Use(frameTime);
    }

    public void Dispose()
    {
        foreach (ParkableTexture picture in own.Values) picture.Dispose();
        own.Clear();
        cache.Clear();
        pages.Dispose();
    }
}
