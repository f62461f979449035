using System.Globalization;

namespace Vellicrust.Economy.Persistence;

/// <summary>
/// The one number text form of the save data: map texts, the JSON copy and the preference store
/// all write numbers this way, whatever language the device is set to.
/// </summary>
public static class NumberText
{
    private static readonly CultureInfo Invariant = CultureInfo.InvariantCulture;

    /// <summary>General form with up to 15 significant digits, "E+" exponents, "." as decimal point.</summary>
    public static string Format(double value) => value.ToString("G15", Invariant);

    /// <summary>Shortest text that reads back as exactly the same double.</summary>
    public static string FormatExact(double value) => value.ToString("R", Invariant);

    public static string Format(int value) => value.ToString(Invariant);

    public static string Format(bool value) => value ? "True" : "False";

    /// <summary>A finite number only: "NaN", "Infinity" and numbers too large for a double are refused.</summary>
    public static bool TryParse(string? text, out double value)
    {
        if (double.TryParse(text, NumberStyles.Float, Invariant, out value) && double.IsFinite(value)) return true;
        value = 0;
        return false;
    }

    public static bool TryParse(string? text, out int value) =>
        int.TryParse(text, NumberStyles.AllowLeadingSign, Invariant, out value);

    /// <summary>"True" or "False" in any letter case.</summary>
    public static bool TryParse(string? text, out bool value)
    {
        if (string.Equals(text, "True", StringComparison.OrdinalIgnoreCase))
        {
            value = true;
            return true;
        }
        value = false;
        return string.Equals(text, "False", StringComparison.OrdinalIgnoreCase);
    }
}
