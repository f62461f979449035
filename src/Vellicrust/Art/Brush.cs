using System.Numerics;
using Vellicrust.Platform;

namespace Vellicrust.Art;

/// <summary>What fills a shape: one colour or a gradient, positioned in canvas units.</summary>
public abstract class Brush
{
    /// <summary>The colour at a point given in the units the brush was made in.</summary>
    public abstract Color ColorAt(Vector2 point);

    /// <summary>True when the brush is one colour everywhere, so painting can skip the lookup.</summary>
    public virtual bool IsSolid => false;

    public static implicit operator Brush(Color color) => new SolidBrush(color);
}
