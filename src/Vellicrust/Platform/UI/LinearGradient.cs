using System.Numerics;

namespace Vellicrust.Platform.UI;

/// <summary>Two colours blended across an element: top to bottom, or left to right.</summary>
public sealed class LinearGradient : MeshColorEffect
{
    public Color startColor = Color.white;
    public Color endColor = Color.black;
    public bool horizontal;

    public override Color VertexColor(Vector2 placeInBounds, Color vertexColor) =>
        horizontal ? Color.Lerp(startColor, endColor, placeInBounds.X) : Color.Lerp(endColor, startColor, placeInBounds.Y);
}
