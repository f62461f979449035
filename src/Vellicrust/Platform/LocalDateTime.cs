using System.Globalization;

namespace Vellicrust.Platform;

/// <summary>
/// Local date and time written with the game's patterns, in English month names: the invariant culture's, so the
/// text is the same on every machine and in a game built without the system's culture data.
/// </summary>
public static class LocalDateTime
{
    public const string LONG_PATTERN = "MMMM dd, yyyy HH:mm";

    public static string Format(DateTime time, string pattern = LONG_PATTERN) => time.ToString(pattern, CultureInfo.InvariantCulture);
}
