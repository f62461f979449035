namespace Vellicrust.Economy.Store;

/// <summary>
/// The app's reverse-domain package identifier, which prefixes every product of the shop: a setting of the
/// build, overridable with $VELLICRUST_PACKAGE_ID.
/// </summary>
public static class StoreSettings
{
    public const string PACKAGE_ID_VARIABLE = "VELLICRUST_PACKAGE_ID";
    public const string DEFAULT_PACKAGE_ID = "com.vellicrust.game";

    /// <summary>The variable's value when it is a well-formed identifier; otherwise the default.</summary>
    public static string GetPackageIdentifier() => Choose(Environment.GetEnvironmentVariable(PACKAGE_ID_VARIABLE));

    /// <summary>
    /// A package identifier is two or more dot-separated parts of letters, digits and underscores, each
    /// starting with a letter; anything else (empty, blanks, stray characters) falls back to the default.
    /// </summary>
    public static string Choose(string? candidate)
    {
        if (string.IsNullOrEmpty(candidate)) return DEFAULT_PACKAGE_ID;
        string[] parts = candidate.Split('.');
        if (parts.Length < 2) return DEFAULT_PACKAGE_ID;
        foreach (string part in parts)
        {
            if (part.Length == 0 || !char.IsAsciiLetter(part[0])) return DEFAULT_PACKAGE_ID;
            foreach (char c in part)
                if (!char.IsAsciiLetterOrDigit(c) && c != '_') return DEFAULT_PACKAGE_ID;
        }
        return candidate;
    }
}
