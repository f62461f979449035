using System.Globalization;

namespace Vellicrust.Economy.Persistence.Cloud;

/// <summary>
/// The service's answer to the device check, "id;token;ignored;N": this device's cloud identifier, a token
/// for its load and save requests, and N &gt; 0 when the service holds a saved game for the device.
/// </summary>
public sealed record CheckReply(string cloudID, string token, int savedGames)
{
    private const int PARTS = 4;

    /// <summary>Longest identifier or token taken: the service hands out 32 and 64 hex digits; 128 leaves
    /// room, and keeps a runaway reply out of the preferences.</summary>
    public const int MAX_CREDENTIAL_LENGTH = 128;

    /// <summary>
    /// The reply read from the body text; none when it has fewer than four parts, when part 3 is not a whole
    /// number, or when the identifier or the token is empty, longer than <see cref="MAX_CREDENTIAL_LENGTH"/>
    /// or holds anything but ASCII letters, digits and "-", "_", "." or "~" (an error page split at its
    /// semicolons, not credentials).
    /// </summary>
    public static CheckReply? Parse(string? text)
    {
        if (string.IsNullOrEmpty(text)) return null;
        string[] parts = text.Trim().Split(';');
        if (parts.Length < PARTS) return null;
        if (!int.TryParse(parts[3], NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out int savedGames)) return null;
        if (!IsCredential(parts[0]) || !IsCredential(parts[1])) return null;
        return new CheckReply(parts[0], parts[1], savedGames);
    }

    private static bool IsCredential(string part)
    {
        if (part.Length is 0 or > MAX_CREDENTIAL_LENGTH) return false;
        foreach (char c in part)
            if (!char.IsAsciiLetterOrDigit(c) && c is not ('-' or '_' or '.' or '~')) return false;
        return true;
    }
}
