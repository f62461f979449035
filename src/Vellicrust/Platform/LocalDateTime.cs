using System.Globalization;

namespace Vellicrust.Platform;

/// <summary>Local date and time written with the game's patterns, in US English month names.</summary>
public static class LocalDateTime
{
    public const string LONG_PATTERN = "MMMM dd, yyyy HH:mm";

    private static readonly CultureInfo usEnglish = CultureInfo.GetCultureInfo("en-US");

    public static string Format(DateTime time, string pattern = LONG_PATTERN) => time.ToString(pattern, usEnglish);
}
