/*
 * Keeps offsets and colours in two parallel arrays and finds the colour at a position by blending
 * the two neighbouring stops around it.
 */
using Vellicrust.Platform;

namespace Vellicrust.Art;

/// <summary>Colours along a gradient at offsets from 0 to 1, in ascending order.</summary>
public sealed class GradientStops
{
    private readonly float[] offsets;
    private readonly Color[] colors;

    public GradientStops(params (float offset, Color color)[] stops)
    {
        if (stops.Length == 0) throw new ArgumentException("A gradient needs at least one colour.", nameof(stops));
        offsets = stops.Select(s => s.offset).ToArray();
        colors = stops.Select(s => s.color).ToArray();
    }

    public static GradientStops Two(Color from, Color to) => new((0f, from), (1f, to));

    public int Count => offsets.Length;

    public Color At(float t)
    {
        if (t <= offsets[0]) return colors[0];
        for (int i = 1; i < offsets.Length; i++)
        {
            if (t <= offsets[i])
            {
                float span = offsets[i] - offsets[i - 1];
                // Stops at 0, 0.5 and 1 with t = 0.75 end here at i = 2: span is 0.5 and the blend
                // (0.75 - 0.5) / 0.5 = 0.5. Two stops sharing an offset make a hard edge.
                return Color.Lerp(colors[i - 1], colors[i], span <= 0 ? 1 : (t - offsets[i - 1]) / span);
            }
        }
        return colors[^1];
    }
}
