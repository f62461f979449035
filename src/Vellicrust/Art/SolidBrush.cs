/*
 * Gives one colour for any point, so ColorAt ignores its argument and IsSolid is true.
 */
using System.Numerics;
using Vellicrust.Platform;

namespace Vellicrust.Art;

public sealed class SolidBrush(Color color) : Brush
{
    public Color color { get; } = color;

    public override Color ColorAt(Vector2 point) => color;

    public override bool IsSolid => true;
}
