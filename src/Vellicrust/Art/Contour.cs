using System.Numerics;

namespace Vellicrust.Art;

/// <summary>A flattened piece of a path in pixel space: a run of points, closed or open.</summary>
public sealed class Contour
{
    public readonly List<Vector2> points = new();
    public bool closed;
}
