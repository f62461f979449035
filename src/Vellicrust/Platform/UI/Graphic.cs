namespace Vellicrust.Platform.UI;

/// <summary>Something drawn in an object's rectangle; a raycast target takes the pointer.</summary>
public abstract class Graphic : Behaviour
{
    public Color color = Color.white;

    public bool raycastTarget = true;

    /// <summary>A tint over <see cref="color"/> set by the control that owns the graphic (a pressed button).</summary>
    public Color stateTint = Color.white;

    /// <summary>Where the renderer keeps what it prepared for this graphic.</summary>
    public object? rendererCache;

    /// <summary>The colour to draw with: the colour times the state tint.</summary>
    public Color drawColor => new(color.r * stateTint.r, color.g * stateTint.g, color.b * stateTint.b, color.a * stateTint.a);
}
