using System.Globalization;
using Vellicrust.Platform;

namespace Vellicrust.Art;

/// <summary>Colour arithmetic for painters: hex colours, lighter and darker tones.</summary>
public static class Ink
{
    /// <summary>A colour from "RRGGBB" or "RRGGBBAA", with or without "#"; black for bad text.</summary>
    public static Color Hex(string hex)
    {
        var s = hex.StartsWith('#') ? hex[1..] : hex;
        if ((s.Length != 6 && s.Length != 8) || !uint.TryParse(s, NumberStyles.HexNumber, CultureInfo.InvariantCulture, out uint v))
            return Color.black;
        if (s.Length == 6) v = (v << 8) | 0xFF;
        return new Color(((v >> 24) & 0xFF) / 255f, ((v >> 16) & 0xFF) / 255f, ((v >> 8) & 0xFF) / 255f, (v & 0xFF) / 255f);
    }

    /// <summary>Mixes towards black by <paramref name="amount"/> (0 to 1).</summary>
    public static Color Darker(this Color c, float amount = 0.25f) =>
        new(c.r * (1 - amount), c.g * (1 - amount), c.b * (1 - amount), c.a);

    /// <summary>Mixes towards white by <paramref name="amount"/> (0 to 1).</summary>
    public static Color Lighter(this Color c, float amount = 0.35f) =>
        new(c.r + (1 - c.r) * amount, c.g + (1 - c.g) * amount, c.b + (1 - c.b) * amount, c.a);

    public static Color Alpha(this Color c, float alpha) => c.WithAlpha(alpha);
}
