namespace Vellicrust.Desktop.Rendering;

/// <summary>
/// The shader program a quad is drawn with (<see cref="QuadShader"/>): each kind of quad has one of its own, so a
/// software renderer, which works out every branch of a shader for every pixel, pays for one kind at a time.
/// </summary>
public enum QuadProgram
{
    /// <summary>A textured quad tinted by its vertex colours.</summary>
    Plain,

    /// <summary>A rounded box (a fill, an outline or a shadow) with smooth edges worked out per pixel.</summary>
    Box,

    /// <summary>A glyph's fill, read from its distance field.</summary>
    Text,

    /// <summary>A glyph's outline over its shadow, read from its distance field.</summary>
    OutlinedText,
}
