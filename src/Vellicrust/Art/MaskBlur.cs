/*
 * Softens a coverage mask with a sliding average along rows and then columns, three times over.
 * Blur first copies the mask into a larger one cut to the canvas, and BoxLine then filters that
 * copy in place. Lines share one scratch buffer, so they must run one after another.
 */
namespace Vellicrust.Art;

/// <summary>Three box blurs in a row, close to a Gaussian, for soft shadows.</summary>
public static class MaskBlur
{
    public static CoverageMask Blur(CoverageMask mask, int radius, int canvasWidth, int canvasHeight)
    {
        // Each pass spreads coverage by radius pixels, so radius 4 needs 12 extra on each side.
        int pad = radius * 3;
        int x0 = Math.Max(0, mask.x - pad), y0 = Math.Max(0, mask.y - pad);
        int x1 = Math.Min(canvasWidth, mask.x + mask.width + pad), y1 = Math.Min(canvasHeight, mask.y + mask.height + pad);
        var result = new CoverageMask(x0, y0, x1 - x0, y1 - y0);
        if (result.IsEmpty) return result;
        for (int y = 0; y < result.height; y++)
            for (int x = 0; x < result.width; x++)
                result.values[y * result.width + x] = mask.At(x0 + x, y0 + y);
        var scratch = new float[Math.Max(result.width, result.height)];
        for (int pass = 0; pass < 3; pass++)
        {
            for (int y = 0; y < result.height; y++) BoxLine(result.values, y * result.width, 1, result.width, radius, scratch);
            for (int x = 0; x < result.width; x++) BoxLine(result.values, x, result.width, result.height, radius, scratch);
        }
        return result;
    }

    private static void BoxLine(float[] v, int start, int stride, int count, int radius, float[] scratch)
    {
        // The window must read unblurred values while v is overwritten.
        for (int i = 0; i < count; i++) scratch[i] = v[start + i * stride];
        float sum = 0;
        float norm = 1f / (2 * radius + 1);
        for (int i = -radius; i <= radius; i++) sum += i >= 0 && i < count ? scratch[i] : 0;
        for (int i = 0; i < count; i++)
        {
            v[start + i * stride] = sum * norm;
            int add = i + radius + 1, drop = i - radius;
            if (add < count) sum += scratch[add];
            if (drop >= 0) sum -= scratch[drop];
        }
    }
}
