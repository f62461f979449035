namespace Vellicrust.Desktop.Rendering;

/// <summary>
/// A run of quads collected this frame and not yet drawn: where its vertices start and how many there are, its
/// texture, blending, program and clip (none when the width is negative).
/// </summary>
public readonly record struct QueuedRun(int start, int vertexCount, uint textureId, bool opaque, QuadProgram program,
    int clipX, int clipY, int clipWidth, int clipHeight);
