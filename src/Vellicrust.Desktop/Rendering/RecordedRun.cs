namespace Vellicrust.Desktop.Rendering;

/// <summary>
/// One run of a recorded frame: its texture, whether it was drawn without blending and the program it was drawn with, its clip (none when the width
/// is negative) and its vertices as drawn.
/// </summary>
public sealed record RecordedRun(uint textureId, bool opaque, QuadProgram program, int clipX, int clipY, int clipWidth, int clipHeight, int vertexCount,
    float[] positions, float[] texcoords, byte[] colors, byte[] secondColors, float[] styles, float[] cells);
