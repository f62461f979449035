namespace Vellicrust.Platform.Typesetting;

/// <summary>
/// Turns a glyph's coverage bitmap, drawn at <c>scale</c> times the size it is kept at, into a signed distance
/// field with <c>spread</c> texels of room on every side: 0.5 on the outline, rising by 1 / (2 spread) per texel
/// inside and falling as much per texel outside. Drawn with a threshold, one field gives the glyph, its outline
/// of any width up to the spread and its shadow, each with smooth edges at any size.
/// </summary>
public static class DistanceField
{
    private const float FAR = 1e20f;

    /// <summary>Width and height in texels of the field of a bitmap of that size.</summary>
    public static (int width, int height) SizeOf(int bitmapWidth, int bitmapHeight, int scale, int spread) =>
        ((bitmapWidth + scale - 1) / scale + 2 * spread, (bitmapHeight + scale - 1) / scale + 2 * spread);

    /// <summary>The field of a coverage bitmap (0–255, row after row), one byte per texel, row after row.</summary>
    public static byte[] Build(ReadOnlySpan<byte> coverage, int bitmapWidth, int bitmapHeight, int scale, int spread)
    {
        (int width, int height) = SizeOf(bitmapWidth, bitmapHeight, scale, spread);
        int w = width * scale, h = height * scale, margin = spread * scale;
        // Squared distance of every fine pixel to the nearest pixel inside, and to the nearest pixel outside.
        var toInside = new float[w * h];
        var toOutside = new float[w * h];
        for (int y = 0; y < h; y++)
        {
            for (int x = 0; x < w; x++)
            {
                int bx = x - margin, by = y - margin;
                bool inside = bx >= 0 && by >= 0 && bx < bitmapWidth && by < bitmapHeight && coverage[by * bitmapWidth + bx] >= 128;
                toInside[y * w + x] = inside ? 0f : FAR;
                toOutside[y * w + x] = inside ? FAR : 0f;
            }
        }
        Transform(toInside, w, h);
        Transform(toOutside, w, h);
        var field = new byte[width * height];
        float perTexel = 1f / (2f * spread * scale);
        for (int ty = 0; ty < height; ty++)
        {
            for (int tx = 0; tx < width; tx++)
            {
                // The mean signed distance over the texel's fine pixels stands for the distance at its centre.
                float sum = 0f;
                for (int fy = ty * scale; fy < (ty + 1) * scale; fy++)
                {
                    for (int fx = tx * scale; fx < (tx + 1) * scale; fx++)
                    {
                        int i = fy * w + fx;
                        sum += toOutside[i] > 0f ? MathF.Sqrt(toOutside[i]) - 0.5f : 0.5f - MathF.Sqrt(toInside[i]);
                    }
                }
                float value = 0.5f + sum / (scale * scale) * perTexel;
                field[ty * width + tx] = (byte)(Math.Clamp(value, 0f, 1f) * 255f + 0.5f);
            }
        }
        return field;
    }

    /// <summary>The exact squared Euclidean distance transform, a column pass then a row pass.</summary>
    private static void Transform(float[] grid, int w, int h)
    {
        int n = Math.Max(w, h);
        var f = new float[n];
        var d = new float[n];
        var v = new int[n];
        var z = new float[n + 1];
        for (int x = 0; x < w; x++)
        {
            for (int y = 0; y < h; y++) f[y] = grid[y * w + x];
            Transform1D(f, d, v, z, h);
            for (int y = 0; y < h; y++) grid[y * w + x] = d[y];
        }
        for (int y = 0; y < h; y++)
        {
            for (int x = 0; x < w; x++) f[x] = grid[y * w + x];
            Transform1D(f, d, v, z, w);
            for (int x = 0; x < w; x++) grid[y * w + x] = d[x];
        }
    }

    // The lower envelope of the parabolas rooted at each sample (distance transforms of sampled functions).
    private static void Transform1D(float[] f, float[] d, int[] v, float[] z, int n)
    {
        int k = 0;
        v[0] = 0;
        z[0] = float.NegativeInfinity;
        z[1] = float.PositiveInfinity;
        for (int q = 1; q < n; q++)
        {
            float s = Intersection(f, q, v[k]);
            while (s <= z[k])
            {
                k--;
                s = Intersection(f, q, v[k]);
            }
            k++;
            v[k] = q;
            z[k] = s;
            z[k + 1] = float.PositiveInfinity;
        }
        k = 0;
        for (int q = 0; q < n; q++)
        {
            while (z[k + 1] < q) k++;
            float dq = q - v[k];
            d[q] = dq * dq + f[v[k]];
        }
    }

    private static float Intersection(float[] f, int q, int p) => ((f[q] + (float)q * q) - (f[p] + (float)p * p)) / (2f * q - 2f * p);
}
