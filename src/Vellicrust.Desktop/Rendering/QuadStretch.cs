namespace Vellicrust.Desktop.Rendering;

/// <summary>Consecutive quads of one run, from the first one given; the next stretch of the same run, or -1.</summary>
public struct QuadStretch
{
    public int firstQuad, quadCount, next;
}
