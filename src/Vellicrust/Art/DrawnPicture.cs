using System.Numerics;

namespace Vellicrust.Art;

/// <summary>A painter made from a size, a drawing routine and, for stretchable pieces, a nine-slice border.</summary>
public sealed class DrawnPicture(float width, float height, Action<ICanvas> draw, Vector4 sliceBorder = default) : Painter
{
    public override float Width => width;
    public override float Height => height;
    public override Vector4 SliceBorder => sliceBorder;

    public override void Paint(ICanvas canvas) => draw(canvas);
}
