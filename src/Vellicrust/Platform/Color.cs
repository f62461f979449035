/*
 * Holds an immutable colour whose operations return new values; channels are stored as given,
 * without clamping to 0 to 1.
 */
namespace Vellicrust.Platform;

/// <summary>A colour with four channels from 0 to 1, as the interface toolkit uses them.</summary>
public readonly record struct Color(float r, float g, float b, float a = 1f)
{
    public static readonly Color white = new(1f, 1f, 1f, 1f);
    public static readonly Color black = new(0f, 0f, 0f, 1f);
    public static readonly Color clear = new(0f, 0f, 0f, 0f);

    public Color WithAlpha(float alpha) => new(r, g, b, alpha);

    public static Color Lerp(Color from, Color to, float t)
    {
        // Stops the blend at either end: t = 1.5 gives the end colour, t = -1 the start.
        t = Math.Clamp(t, 0f, 1f);
        return new(from.r + (to.r - from.r) * t, from.g + (to.g - from.g) * t,
            from.b + (to.b - from.b) * t, from.a + (to.a - from.a) * t);
    }
}
