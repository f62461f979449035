using System.Security.Cryptography;
using System.Text;

namespace Vellicrust.Screens.More;

/// <summary>
/// What the support mail carries in place of the device identifier: a reference that lets support find
/// the player's cloud copy, but that cannot be turned back into the identifier, so it opens nothing.
/// The first 8 bytes of SHA-256 over the identifier's UTF-8 bytes, as 16 lowercase hex digits; the
/// service's operator lookup computes the same.
/// </summary>
public static class SupportReference
{
    public const int BYTES = 8;

    public static string Of(string deviceIdentifier) =>
        Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(deviceIdentifier)), 0, BYTES);
}
