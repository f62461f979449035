using Vellicrust.Platform;

namespace Vellicrust.Screens.More;

/// <summary>
/// The outside pages and the support address the More screen opens: settings of the build with the game's
/// own defaults, each overridable by an environment variable. A value that is not an http(s) page (or, for
/// the mail, not a plain address) falls back to the default, so nothing else is ever handed to the system.
/// </summary>
public static class MoreLinks
{
    public const string DEVELOPER_URL_VARIABLE = "VELLICRUST_DEVELOPER_URL";
    public const string CREDITS_URL_VARIABLE = "VELLICRUST_CREDITS_URL";
    public const string PRIVACY_URL_VARIABLE = "VELLICRUST_PRIVACY_URL";
    public const string SOCIAL_URL_VARIABLE = "VELLICRUST_SOCIAL_URL";
    public const string SUPPORT_EMAIL_VARIABLE = "VELLICRUST_SUPPORT_EMAIL";

    public const string DEFAULT_DEVELOPER_URL = "https://vellicrust.example/games";
    public const string DEFAULT_CREDITS_URL = "https://vellicrust.example/credits";
    public const string DEFAULT_PRIVACY_URL = "https://vellicrust.example/privacy";
    public const string DEFAULT_SOCIAL_URL = "https://vellicrust.example/community";
    public const string DEFAULT_SUPPORT_EMAIL = "support@vellicrust.example";

    /// <summary>The maker's page listing its other games.</summary>
    public static string GetDeveloperUrl() => ChoosePage(Environment.GetEnvironmentVariable(DEVELOPER_URL_VARIABLE), DEFAULT_DEVELOPER_URL);

    public static string GetCreditsUrl() => ChoosePage(Environment.GetEnvironmentVariable(CREDITS_URL_VARIABLE), DEFAULT_CREDITS_URL);

    public static string GetPrivacyUrl() => ChoosePage(Environment.GetEnvironmentVariable(PRIVACY_URL_VARIABLE), DEFAULT_PRIVACY_URL);

    /// <summary>The maker's page on a social network.</summary>
    public static string GetSocialUrl() => ChoosePage(Environment.GetEnvironmentVariable(SOCIAL_URL_VARIABLE), DEFAULT_SOCIAL_URL);

    public static string GetSupportEmail() => ChooseEmail(Environment.GetEnvironmentVariable(SUPPORT_EMAIL_VARIABLE));

    /// <summary>The candidate when it is an http or https address; otherwise the fallback.</summary>
    public static string ChoosePage(string? candidate, string fallback)
    {
        string trimmed = candidate?.Trim() ?? "";
        return trimmed.Length > 0 && !trimmed.StartsWith("mailto:", StringComparison.OrdinalIgnoreCase) && UrlPolicy.IsAllowed(trimmed)
            ? trimmed
            : fallback;
    }

    /// <summary>
    /// The candidate when it is a bare address (one "@" with text on both sides, no blanks or characters that
    /// would add headers to the mail link); otherwise the default address.
    /// </summary>
    public static string ChooseEmail(string? candidate)
    {
        string trimmed = candidate?.Trim() ?? "";
        int at = trimmed.IndexOf('@');
        if (at <= 0 || at != trimmed.LastIndexOf('@') || at == trimmed.Length - 1) return DEFAULT_SUPPORT_EMAIL;
        foreach (char c in trimmed)
        {
            if (char.IsWhiteSpace(c) || char.IsControl(c) || c is '?' or '&' or '/' or ':' or '%' or ',' or ';' or '<' or '>' or '"')
                return DEFAULT_SUPPORT_EMAIL;
        }
        return trimmed;
    }
}
