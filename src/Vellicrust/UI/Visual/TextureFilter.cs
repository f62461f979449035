namespace Vellicrust.UI.Visual;

/// <summary>How a texture is sampled when drawn at another size.</summary>
public enum TextureFilter
{
    /// <summary>Smooth: neighbouring pixels are blended.</summary>
    Bilinear,

    /// <summary>Crisp: the nearest pixel, for pixel art and pixel fonts.</summary>
    Point,
}
