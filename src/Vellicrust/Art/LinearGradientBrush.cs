using System.Numerics;
using Vellicrust.Platform;

namespace Vellicrust.Art;

/// <summary>A gradient along the line from <c>from</c> to <c>to</c>, padded with its end colours.</summary>
public sealed class LinearGradientBrush(Vector2 from, Vector2 to, GradientStops stops) : Brush
{
    private readonly Vector2 axis = to - from;
    private readonly float lengthSquared = MathF.Max(1e-6f, (to - from).LengthSquared());

    public LinearGradientBrush(Vector2 from, Vector2 to, Color start, Color end)
        : this(from, to, GradientStops.Two(start, end)) { }

    /// <summary>A top-to-bottom gradient over the band from y0 to y1.</summary>
    public static LinearGradientBrush Vertical(float y0, float y1, Color top, Color bottom) =>
        new(new Vector2(0, y0), new Vector2(0, y1), top, bottom);

    public static LinearGradientBrush Horizontal(float x0, float x1, Color left, Color right) =>
        new(new Vector2(x0, 0), new Vector2(x1, 0), left, right);

    public override Color ColorAt(Vector2 point) =>
        stops.At(Vector2.Dot(point - from, axis) / lengthSquared);
}
