namespace Vellicrust.Art;

/// <summary>
/// One step of a path. Points are in the path's own units. For an arc, (x0, y0) is the centre,
/// (x1, y1) the radii and (x2, y2) the start angle and the sweep, in radians.
/// </summary>
public readonly record struct PathCommand(PathCommandKind kind,
    float x0 = 0, float y0 = 0, float x1 = 0, float y1 = 0, float x2 = 0, float y2 = 0);
