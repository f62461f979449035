namespace Vellicrust.Desktop.Rendering;

/// <summary>
/// A run of quads collected this frame and not yet drawn: how it is drawn; the window pixels its quads cover, as
/// one box; its quads, as a chain of stretches of consecutive quads (<see cref="QuadStretch"/>); and, once the
/// frame's indices are written, where its own start.
/// </summary>
public struct QueuedRun
{
    public RunState state;
    public float minX, minY, maxX, maxY;
    public int firstStretch, lastStretch, quadCount, indexStart;

    /// <summary>True when this run's box and the one given share any pixel.</summary>
    public readonly bool Overlaps(float x0, float y0, float x1, float y1) => x0 < maxX && minX < x1 && y0 < maxY && minY < y1;
}
