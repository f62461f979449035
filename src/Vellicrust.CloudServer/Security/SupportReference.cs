namespace Vellicrust.CloudServer.Security;

/// <summary>
/// The reference a player's support mail carries: the first 8 bytes of SHA-256 over the UTF-8 bytes of the
/// device identifier, as 16 lower-case hex digits. It names a device without revealing its identifier.
/// </summary>
public static class SupportReference
{
    public const int LENGTH = 16;

    public static string Of(string deviceId) => FromDeviceHash(Credentials.Hash(deviceId));

    /// <summary>The reference from the SHA-256 of the identifier, as the store keeps it.</summary>
    public static string FromDeviceHash(byte[] deviceHash) => Convert.ToHexStringLower(deviceHash, 0, LENGTH / 2);

    /// <summary>The reference as typed by an operator, lower-cased, or null when it is not 16 hex digits.</summary>
    public static string? Normalize(string text)
    {
        string trimmed = text.Trim().ToLowerInvariant();
        return trimmed.Length == LENGTH && trimmed.All(char.IsAsciiHexDigit) ? trimmed : null;
    }
}
