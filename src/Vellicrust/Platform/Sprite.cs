using System.Numerics;

namespace Vellicrust.Platform;

/// <summary>
/// A picture by name, with its natural size in pixels and an optional nine-slice border (left, bottom,
/// right, top, in pixels): the corners keep their size and the edges and middle stretch.
/// </summary>
public sealed class Sprite(string name, int width, int height, Vector4 border = default)
{
    public readonly string name = name;
    public readonly int width = width;
    public readonly int height = height;
    public readonly Vector4 border = border;

    public bool hasBorder => border != Vector4.Zero;

    public override string ToString() => name;
}
