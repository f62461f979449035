using Vellicrust.Platform;

namespace Vellicrust.Screens.More;

/// <summary>
/// The outside pages and the support address the More screen opens: settings of the build, each read from an
/// environment variable. A page that is not set, or is not an http(s) address, counts as not set: the game then
/// shows its own page or says there is none, so nothing else is ever handed to the system. The same holds for the
/// support address: without a bare address set, the mail is not written and the player is told so.
/// </summary>
public static class MoreLinks
{
    public const string DEVELOPER_URL_VARIABLE = "VELLICRUST_DEVELOPER_URL";
    public const string CREDITS_URL_VARIABLE = "VELLICRUST_CREDITS_URL";
    public const string PRIVACY_URL_VARIABLE = "VELLICRUST_PRIVACY_URL";
    public const string SOCIAL_URL_VARIABLE = "VELLICRUST_SOCIAL_URL";
    public const string SUPPORT_EMAIL_VARIABLE = "VELLICRUST_SUPPORT_EMAIL";

    /// <summary>The page a setting names, read through <paramref name="read"/> (the environment unless given); null when none is set.</summary>
    public static string? GetPage(string variable, Func<string, string?>? read = null) =>
        ConfiguredPage((read ?? Environment.GetEnvironmentVariable)(variable));

    /// <summary>The support address the setting names, read as <see cref="GetPage"/> reads; null when none is set.</summary>
    public static string? GetSupportEmail(Func<string, string?>? read = null) =>
        ChooseEmail((read ?? Environment.GetEnvironmentVariable)(SUPPORT_EMAIL_VARIABLE));

    /// <summary>The candidate, trimmed, when it is an http or https address; otherwise null.</summary>
    public static string? ConfiguredPage(string? candidate)
    {
        string trimmed = candidate?.Trim() ?? "";
        return trimmed.Length > 0 && !trimmed.StartsWith("mailto:", StringComparison.OrdinalIgnoreCase) && UrlPolicy.IsAllowed(trimmed)
            ? trimmed
            : null;
    }

    /// <summary>
    /// The candidate when it is a bare address (one "@" with text on both sides, no blanks or characters that
    /// would add headers to the mail link or markup to the game's text); otherwise null.
    /// </summary>
    public static string? ChooseEmail(string? candidate)
    {
        string trimmed = candidate?.Trim() ?? "";
        int at = trimmed.IndexOf('@');
        if (at <= 0 || at != trimmed.LastIndexOf('@') || at == trimmed.Length - 1) return null;
        foreach (char c in trimmed)
        {
            if (char.IsWhiteSpace(c) || char.IsControl(c) || c is '?' or '&' or '/' or ':' or '%' or ',' or ';' or '<' or '>' or '"')
                return null;
        }
        return trimmed;
    }
}
