using Vellicrust.Platform;

namespace Vellicrust.Art;

/// <summary>
/// An RGBA picture in premultiplied floating point, which painting blends into; turned into
/// 8-bit bytes at the end.
/// </summary>
public sealed class PixelBuffer
{
    public readonly int width, height;

    /// <summary>Premultiplied r, g, b, a per pixel, row by row from the top.</summary>
    public readonly float[] data;

    public PixelBuffer(int width, int height)
    {
        if (width <= 0 || height <= 0) throw new ArgumentOutOfRangeException(nameof(width), "A picture needs a size of at least one pixel.");
        this.width = width;
        this.height = height;
        data = new float[width * height * 4];
    }

    /// <summary>Source-over blend of a straight colour at a pixel with a coverage of 0 to 1.</summary>
    public void Blend(int x, int y, Color color, float coverage)
    {
        float a = color.a * coverage;
        if (a <= 0) return;
        int i = (y * width + x) * 4;
        float keep = 1 - a;
        data[i] = color.r * a + data[i] * keep;
        data[i + 1] = color.g * a + data[i + 1] * keep;
        data[i + 2] = color.b * a + data[i + 2] * keep;
        data[i + 3] = a + data[i + 3] * keep;
    }

    /// <summary>The straight colour of a pixel.</summary>
    public Color Get(int x, int y)
    {
        int i = (y * width + x) * 4;
        float a = data[i + 3];
        if (a <= 1e-6f) return Color.clear;
        return new Color(data[i] / a, data[i + 1] / a, data[i + 2] / a, a);
    }

    /// <summary>
    /// Straight (not premultiplied) RGBA bytes. Fully clear pixels take the colour of a covered
    /// neighbour, so filtering a scaled texture does not darken its edges.
    /// </summary>
    public byte[] ToRgba8()
    {
        var bytes = new byte[width * height * 4];
        for (int p = 0; p < width * height; p++)
        {
            int i = p * 4;
            float a = data[i + 3];
            if (a <= 1e-6f) continue;
            bytes[i] = ToByte(data[i] / a);
            bytes[i + 1] = ToByte(data[i + 1] / a);
            bytes[i + 2] = ToByte(data[i + 2] / a);
            bytes[i + 3] = ToByte(a);
        }
        BleedIntoClear(bytes);
        return bytes;
    }

    private void BleedIntoClear(byte[] bytes)
    {
        var source = (byte[])bytes.Clone();
        for (int y = 0; y < height; y++)
        {
            for (int x = 0; x < width; x++)
            {
                int i = (y * width + x) * 4;
                if (source[i + 3] != 0) continue;
                int r = 0, g = 0, b = 0, count = 0;
                for (int dy = -1; dy <= 1; dy++)
                {
                    int ny = y + dy;
                    if (ny < 0 || ny >= height) continue;
                    for (int dx = -1; dx <= 1; dx++)
                    {
                        int nx = x + dx;
                        if (nx < 0 || nx >= width) continue;
                        int j = (ny * width + nx) * 4;
                        if (source[j + 3] == 0) continue;
                        r += source[j]; g += source[j + 1]; b += source[j + 2];
                        count++;
                    }
                }
                if (count == 0) continue;
                bytes[i] = (byte)(r / count);
                bytes[i + 1] = (byte)(g / count);
                bytes[i + 2] = (byte)(b / count);
            }
        }
    }

    private static byte ToByte(float v) => (byte)Math.Clamp((int)MathF.Round(v * 255f), 0, 255);
}
