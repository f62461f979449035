using System.Numerics;

namespace Vellicrust.Platform.UI;

/// <summary>
/// Recolours the vertices of the graphic on the same object. The renderer asks for the colour of each vertex
/// it makes, giving the vertex's place within the element's bounds (0,0 lower-left to 1,1 upper-right).
/// </summary>
public abstract class MeshColorEffect : Behaviour
{
    public abstract Color VertexColor(Vector2 placeInBounds, Color vertexColor);
}
