using System.Numerics;

namespace Vellicrust.Platform;

/// <summary>
/// Placed on a root object to order it against the other roots: higher sorting orders draw above and take
/// the pointer first. Roots without one count as order 0. Every root lies on the same reference canvas.
/// </summary>
public sealed class Canvas : Component
{
    /// <summary>The canvas size in units; the window shows it scaled to fit its height.</summary>
    public static readonly Vector2 referenceResolution = new(1080f, 1920f);

    public int sortingOrder;
}
