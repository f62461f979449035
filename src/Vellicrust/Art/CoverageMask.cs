namespace Vellicrust.Art;

/// <summary>How much of each pixel in a box a shape covers, 0 to 1, row by row.</summary>
public sealed class CoverageMask(int x, int y, int width, int height)
{
    public readonly int x = x, y = y, width = width, height = height;
    public readonly float[] values = new float[Math.Max(0, width * height)];

    public bool IsEmpty => width <= 0 || height <= 0;

    /// <summary>Coverage at a pixel of the canvas; 0 outside the box.</summary>
    public float At(int px, int py)
    {
        int lx = px - x, ly = py - y;
        if (lx < 0 || ly < 0 || lx >= width || ly >= height) return 0;
        return values[ly * width + lx];
    }

    public float Area()
    {
        double sum = 0;
        foreach (float v in values) sum += v;
        return (float)sum;
    }
}
