/*
 * Supplies an identifier of 40 lowercase hex characters, read from the file on first access or
 * generated when no well-formed one can be read, then held in memory for later calls.
 */
using System.Security.Cryptography;
using System.Text;

namespace Vellicrust.Platform;

/// <summary>A random identifier made the first time and kept in a file of the data folder.</summary>
public sealed class FileDeviceIdentifier : IDeviceIdentifier
{
    private readonly string path;
    private string? identifier;

    public FileDeviceIdentifier(string path) => this.path = path;

    public string deviceUniqueIdentifier => identifier ??= ReadOrCreate();

    private string ReadOrCreate()
    {
        try
        {
            if (File.Exists(path))
            {
                string stored = File.ReadAllText(path).Trim();
                if (IsWellFormed(stored)) return stored;
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { }
        // Reached when the file is missing, unreadable or malformed. Twenty random bytes become 40
        // hex characters, the exact length IsWellFormed demands on the next read.
        string made = Convert.ToHexStringLower(RandomNumberGenerator.GetBytes(20));
        AtomicFile.TryWrite(path, Encoding.ASCII.GetBytes(made));
        return made;
    }

    private static bool IsWellFormed(string text)
    {
        if (text.Length != 40) return false;
        foreach (char c in text)
            if (!char.IsAsciiHexDigitLower(c) && !char.IsAsciiDigit(c)) return false;
        return true;
    }
}
