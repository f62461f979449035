using System.Security.Cryptography;
using System.Text;

namespace Vellicrust.CloudServer.Security;

/// <summary>Random identifiers and tokens, and the hashes under which they are kept.</summary>
public static class Credentials
{
    private const int TOKEN_BYTES = 32;
    private const int CLOUD_ID_BYTES = 16;

    /// <summary>A fresh 256-bit token as lower-case hex.</summary>
    public static string NewToken() => Convert.ToHexStringLower(RandomNumberGenerator.GetBytes(TOKEN_BYTES));

    /// <summary>A fresh 128-bit cloud identifier as lower-case hex.</summary>
    public static string NewCloudId() => Convert.ToHexStringLower(RandomNumberGenerator.GetBytes(CLOUD_ID_BYTES));

    /// <summary>SHA-256 of the UTF-8 text.</summary>
    public static byte[] Hash(string text) => SHA256.HashData(Encoding.UTF8.GetBytes(text));

    /// <summary>Whether the presented text hashes to the stored hash, compared in constant time.</summary>
    public static bool Matches(string presented, byte[] storedHash) =>
        CryptographicOperations.FixedTimeEquals(Hash(presented), storedHash);
}
