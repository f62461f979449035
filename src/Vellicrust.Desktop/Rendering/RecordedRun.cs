namespace Vellicrust.Desktop.Rendering;

/// <summary>
/// One run of a recorded frame: how it was drawn and its vertices as drawn.
/// </summary>
public sealed record RecordedRun(RunState state, int vertexCount,
    float[] positions, float[] texcoords, byte[] colors, byte[] secondColors, float[] styles, float[] cells);
