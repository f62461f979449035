using System.Numerics;

namespace Vellicrust.Art;

/// <summary>One picture as code: a natural size in canvas units and the drawing itself.</summary>
public abstract class Painter
{
    public abstract float Width { get; }
    public abstract float Height { get; }

    /// <summary>The nine-slice border (left, bottom, right, top) in canvas units; zero when the picture does not stretch.</summary>
    public virtual Vector4 SliceBorder => Vector4.Zero;

    /// <summary>
    /// Pixels painted per pixel drawn. A soft picture (gradients and plain puffs, no line that must stay sharp)
    /// looks the same painted at half its drawn size and stretched, in a quarter of the memory.
    /// </summary>
    public virtual float Detail => 1f;

    /// <summary>Draws the picture into the box (0, 0, Width, Height) of the canvas.</summary>
    public abstract void Paint(ICanvas canvas);

    /// <summary>Paints the picture stretched over a fresh picture of the given pixel size.</summary>
    public PixelBuffer Render(int pixelWidth, int pixelHeight)
    {
        var buffer = new PixelBuffer(pixelWidth, pixelHeight);
        var canvas = new RasterCanvas(buffer);
        canvas.Transform(Matrix3x2.CreateScale(pixelWidth / Width, pixelHeight / Height));
        Paint(canvas);
        return buffer;
    }
}
