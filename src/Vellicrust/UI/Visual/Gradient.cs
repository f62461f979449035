using System.Numerics;
using Vellicrust.Platform;
using Vellicrust.Platform.UI;

namespace Vellicrust.UI.Visual;

/// <summary>
/// Colours an element with two colours. Vertical: <see cref="EndColor"/> at the bottom edge and
/// <see cref="StartColor"/> at the top; horizontal: <see cref="StartColor"/> at the left and
/// <see cref="EndColor"/> at the right. A positive <see cref="Offset"/> pushes the blend towards the far
/// colour's edge, widening the band of the near one. The vertex's own colour is replaced.
/// </summary>
public sealed class Gradient : MeshColorEffect
{
    public const int Vertical = 0;
    public const int Horizontal = 1;

    public int GradientType = Vertical;
    public float Offset;
    public Color32 StartColor = new(255, 255, 255, 255);
    public Color32 EndColor = new(0, 0, 0, 255);

    public void SetGradientColors(Color32 start, Color32 end)
    {
        StartColor = start;
        EndColor = end;
        // Turning the element off and on makes it rebuild its mesh with the new colours; an element that
        // is switched off stays off and picks them up when it is shown.
        if (!gameObject.activeSelf) return;
        gameObject.SetActive(false);
        gameObject.SetActive(true);
    }

    public void SetGradientColors(Color start, Color end) => SetGradientColors(Color32.From(start), Color32.From(end));

    /// <summary>Recolours the element's vertices from their spread along the gradient's axis.</summary>
    public void ModifyMesh(List<UIVertex> vertices)
    {
        if (!isActiveAndEnabled || vertices.Count == 0 || (GradientType != Vertical && GradientType != Horizontal)) return;
        float min = float.MaxValue, max = float.MinValue;
        for (int i = 0; i < vertices.Count; i++)
        {
            float c = Along(vertices[i].position);
            min = MathF.Min(min, c);
            max = MathF.Max(max, c);
        }
        // A mesh with no extent along the axis gets the near colour throughout rather than a division by zero.
        float extent = max - min;
        for (int i = 0; i < vertices.Count; i++)
        {
            UIVertex vertex = vertices[i];
            vertex.color = ColorAt(extent > 0f ? (Along(vertex.position) - min) / extent : 0f);
            vertices[i] = vertex;
        }
    }

    /// <summary>The colour at a place within the element (0,0 lower-left, 1,1 upper-right).</summary>
    public override Color VertexColor(Vector2 placeInBounds, Color vertexColor)
    {
        if (GradientType != Vertical && GradientType != Horizontal) return vertexColor;
        return ColorAt(Along(placeInBounds)).ToColor();
    }

    /// <summary>The colour at fraction f of the way along the axis (bottom to top, or left to right).</summary>
    public Color32 ColorAt(float f)
    {
        float t = Math.Clamp(f - Offset, 0f, 1f);
        return GradientType == Vertical ? Color32.Lerp(EndColor, StartColor, t) : Color32.Lerp(StartColor, EndColor, t);
    }

    private float Along(Vector2 point) => GradientType == Vertical ? point.Y : point.X;
}
