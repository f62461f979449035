using Raylib_cs;

namespace Vellicrust.Desktop;

/// <summary>
/// A painted picture on the graphics card: an area of a texture, which small pictures share so that many of them
/// draw in one run. Texel coordinates given to <see cref="QuadWriter"/> are relative to the area. An opaque
/// picture (every pixel fully covered) is drawn without blending when nothing makes it see-through.
/// </summary>
public readonly record struct SpriteTexture(Texture2D texture, Rectangle area, bool opaque = false)
{
    public SpriteTexture(Texture2D whole) : this(whole, new Rectangle(0, 0, whole.Width, whole.Height))
    {
    }

    public float Width => area.Width;

    public float Height => area.Height;
}
