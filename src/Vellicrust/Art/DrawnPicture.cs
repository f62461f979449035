namespace Vellicrust.Art;

/// <summary>A painter made from a size and a drawing routine.</summary>
public sealed class DrawnPicture(float width, float height, Action<ICanvas> draw) : Painter
{
    public override float Width => width;
    public override float Height => height;

    public override void Paint(ICanvas canvas) => draw(canvas);
}
