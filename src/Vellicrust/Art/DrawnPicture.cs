using System.Numerics;

namespace Vellicrust.Art;

/// <summary>
/// A painter made from a size, a drawing routine and, for stretchable pieces, a nine-slice border; a soft
/// picture says how much detail it needs.
/// </summary>
public sealed class DrawnPicture(float width, float height, Action<ICanvas> draw, Vector4 sliceBorder = default, float detail = 1f) : Painter
{
    public override float Width => width;
    public override float Height => height;
    public override Vector4 SliceBorder => sliceBorder;
    public override float Detail => detail;

    public override void Paint(ICanvas canvas) => draw(canvas);
}
