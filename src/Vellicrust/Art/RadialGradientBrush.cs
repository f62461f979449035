using System.Numerics;
using Vellicrust.Platform;

namespace Vellicrust.Art;

/// <summary>A gradient from a centre outwards to a radius, padded with its last colour.</summary>
public sealed class RadialGradientBrush(Vector2 center, float radius, GradientStops stops) : Brush
{
    private readonly float radius = MathF.Max(1e-4f, radius);

    public RadialGradientBrush(Vector2 center, float radius, Color inner, Color outer)
        : this(center, radius, GradientStops.Two(inner, outer)) { }

    public override Color ColorAt(Vector2 point) => stops.At(Vector2.Distance(point, center) / radius);
}
