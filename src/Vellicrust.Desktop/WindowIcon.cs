using Raylib_cs;
using Vellicrust.Art.AppIcons;

namespace Vellicrust.Desktop;

/// <summary>Gives the window the game's icon, painted at the sizes a title bar and a task switcher use.</summary>
public static class WindowIcon
{
    private static readonly int[] SIZES = [16, 32, 48, 64, 128];

    public static unsafe void Set()
    {
        var icons = new AppIconFiles();
        // Every size in one block, so a single fixed statement holds them all for the call.
        byte[] pixels = SIZES.SelectMany(icons.Rgba).ToArray();
        var images = new Image[SIZES.Length];
        fixed (byte* block = pixels)
        fixed (Image* first = images)
        {
            int offset = 0;
            for (int i = 0; i < SIZES.Length; i++)
            {
                images[i] = new Image
                {
                    Data = block + offset,
                    Width = SIZES[i],
                    Height = SIZES[i],
                    Mipmaps = 1,
                    Format = PixelFormat.UncompressedR8G8B8A8,
                };
                offset += SIZES[i] * SIZES[i] * 4;
            }
            // The window system copies the pixels, so they need to stay put only for the call.
            Raylib.SetWindowIcons(first, images.Length);
        }
    }
}
