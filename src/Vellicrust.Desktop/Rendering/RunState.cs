namespace Vellicrust.Desktop.Rendering;

/// <summary>How a run's quads are drawn: texture, without blending or not, program, and clip (none when the width is negative).</summary>
public readonly record struct RunState(uint textureId, bool opaque, QuadProgram program, int clipX, int clipY, int clipWidth, int clipHeight);
