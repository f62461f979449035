/*
 * Draws figures by flattening them through the current matrix into pixel outlines, rasterising
 * those into coverage masks and blending a brush through each mask. Fill, Stroke and Shadow all
 * end in Paint, which also applies the clip. Save and Restore keep the matrix and clip together on
 * a stack.
 */
using System.Numerics;
using Vellicrust.Platform;

namespace Vellicrust.Art;

/// <summary>The software canvas: paints into a <see cref="PixelBuffer"/> with anti-aliased edges.</summary>
public sealed class RasterCanvas : ICanvas
{
    /// <summary>
    /// Measured in pixels, because paths are flattened after the matrix is applied.
    /// </summary>
    private const float TOLERANCE = 0.15f;

    private readonly PixelBuffer target;
    /// <summary>
    /// Saved clips are shared by reference, so Clip must build a new mask and never edit the
    /// current one.
    /// </summary>
    private readonly Stack<(Matrix3x2 matrix, CoverageMask? clip)> saved = new();
    private Matrix3x2 matrix = Matrix3x2.Identity;
    private CoverageMask? clip;

    public RasterCanvas(PixelBuffer target)
    {
        this.target = target;
    }

    public PixelBuffer Target => target;

    public void Save() => saved.Push((matrix, clip));

    public void Restore()
    {
        // A Restore without a matching Save does nothing.
        if (saved.Count == 0) return;
        (matrix, clip) = saved.Pop();
    }

    /// <summary>
    /// The new transform acts first: after a scale of 2, a move by 10 shifts by 20 pixels.
    /// </summary>
    public void Transform(Matrix3x2 m) => matrix = m * matrix;

    public void Fill(Figure path, Brush brush) => Paint(Rasterizer.Fill(path.Flatten(matrix, TOLERANCE), target.width, target.height), brush);

    public void Stroke(Figure path, Brush brush, float width)
    {
        // One average scale serves both directions: scales 2 and 8 give 4, so a width of 3 becomes
        // 12 pixels.
        float scale = MathF.Sqrt(MathF.Abs(matrix.GetDeterminant()));
        var outline = StrokeOutliner.Outline(path.Flatten(matrix, TOLERANCE), width * scale, TOLERANCE);
        Paint(Rasterizer.Fill(outline, target.width, target.height), brush);
    }

    public void Shadow(Figure path, Color color, float blur, Vector2 offset)
    {
        float scale = MathF.Sqrt(MathF.Abs(matrix.GetDeterminant()));
        // The offset is applied before the matrix, so it scales with the picture.
        var moved = Matrix3x2.CreateTranslation(offset) * matrix;
        var mask = Rasterizer.Fill(path.Flatten(moved, TOLERANCE), target.width, target.height);
        if (mask.IsEmpty) return;
        // A blur of 8 at scale 1 gives radius 4; radius 0 skips the blur.
        int radius = Math.Max(0, (int)MathF.Round(blur * scale / 2));
        Paint(radius > 0 ? MaskBlur.Blur(mask, radius, target.width, target.height) : mask, new SolidBrush(color));
    }

    public void Clip(Figure path)
    {
        var mask = Rasterizer.Fill(path.Flatten(matrix, TOLERANCE), target.width, target.height);
        if (clip == null)
        {
            clip = mask;
            return;
        }
        var both = new CoverageMask(mask.x, mask.y, mask.width, mask.height);
        for (int y = 0; y < mask.height; y++)
            for (int x = 0; x < mask.width; x++)
                both.values[y * mask.width + x] = mask.values[y * mask.width + x] * clip.At(mask.x + x, mask.y + y);
        clip = both;
    }

    private void Paint(CoverageMask mask, Brush brush)
    {
        if (mask.IsEmpty) return;
        bool solid = brush.IsSolid;
        Color color = solid ? brush.ColorAt(Vector2.Zero) : default;
        // Brushes work in the path's own units, so pixel centres are mapped back through the
        // inverse.
        Matrix3x2.Invert(matrix, out var inverse);
        for (int y = 0; y < mask.height; y++)
        {
            int py = mask.y + y;
            for (int x = 0; x < mask.width; x++)
            {
                float c = mask.values[y * mask.width + x];
                if (c <= 0) continue;
                int px = mask.x + x;
                if (clip != null)
                {
                    c *= clip.At(px, py);
                    if (c <= 0) continue;
                }
                if (!solid) color = brush.ColorAt(Vector2.Transform(new Vector2(px + 0.5f, py + 0.5f), inverse));
                target.Blend(px, py, color, c);
            }
        }
    }
}
