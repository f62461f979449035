using Raylib_cs;

namespace Vellicrust.Desktop.Art;

/// <summary>
/// A painted picture with a texture of its own. While nothing draws it (a floor scrolled out of sight, a screen
/// left) it can be parked: the texture is given back and only the packed pixels stay, a tenth of its memory.
/// Drawn again, it goes back to the graphics card in a millisecond or two instead of the tenths of a second that
/// painting it again would take.
/// </summary>
public sealed class ParkableTexture : IDisposable
{
    private readonly PackedPixels pixels;
    private readonly int width, height;
    private readonly bool opaque;
    private Texture2D texture;
    private bool onCard;

    /// <summary>When it was last drawn, in stopwatch ticks.</summary>
    public long lastUse;

    public ParkableTexture(byte[] rgba, int width, int height, PackedPixels pixels, long now)
    {
        this.width = width;
        this.height = height;
        this.pixels = pixels;
        opaque = IsOpaque(rgba);
        Upload(rgba);
        lastUse = now;
    }

    /// <summary>Unpacked bytes (on the card) or packed bytes (parked) the picture holds now.</summary>
    public int HeldBytes => onCard ? pixels.length : pixels.PackedLength;

    public bool IsParked => !onCard;

    /// <summary>The texture to draw now, brought back first if it was parked.</summary>
    public unsafe SpriteTexture Use(long now)
    {
        lastUse = now;
        if (!onCard)
        {
            byte* data = (byte*)Raylib.MemAlloc((uint)pixels.length);
            try
            {
                pixels.UnpackInto(new Span<byte>(data, pixels.length));
                Upload(data);
            }
            finally
            {
                Raylib.MemFree(data);
            }
        }
        return new SpriteTexture(texture) { opaque = opaque };
    }

    /// <summary>Gives the texture back when nothing has drawn it since the given time.</summary>
    public void ParkIfUnusedSince(long since)
    {
        if (onCard && lastUse < since) Park();
    }

    public void Dispose() => Park();

    private void Park()
    {
        if (!onCard) return;
        Raylib.UnloadTexture(texture);
        onCard = false;
    }

    private unsafe void Upload(byte[] rgba)
    {
        fixed (byte* data = rgba) Upload(data);
    }

    private unsafe void Upload(byte* data)
    {
        // The image only lends its pixels: raylib copies them onto the card and the caller frees them.
        var image = new Image { Data = data, Width = width, Height = height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
        texture = Raylib.LoadTextureFromImage(image);
        Raylib.SetTextureFilter(texture, TextureFilter.Bilinear);
        Raylib.SetTextureWrap(texture, TextureWrap.Clamp);
        onCard = true;
    }

    private static bool IsOpaque(byte[] rgba)
    {
        for (int i = 3; i < rgba.Length; i += 4)
            if (rgba[i] != 255) return false;
        return true;
    }
}
