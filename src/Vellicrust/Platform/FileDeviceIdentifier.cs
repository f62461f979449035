using System.Security.Cryptography;
using System.Text;

namespace Vellicrust.Platform;

/// <summary>A random identifier made the first time and kept in a file of the data folder.</summary>
public sealed class FileDeviceIdentifier : IDeviceIdentifier
{
    // Forty hexadecimal digits and perhaps a line end; anything far larger is not ours.
    private const int MAX_FILE_BYTES = 1024;

    private readonly string path;
    private string? identifier;

    public FileDeviceIdentifier(string path) => this.path = path;

    public string deviceUniqueIdentifier => identifier ??= ReadOrCreate();

    private string ReadOrCreate()
    {
        if (Read(path) is { } stored) return stored;
        string made = Convert.ToHexStringLower(RandomNumberGenerator.GetBytes(20));
        AtomicFile.TryWrite(path, Encoding.ASCII.GetBytes(made));
        return made;
    }

    /// <summary>The identifier kept in the file; none when there is none, or the file holds anything else.</summary>
    public static string? Read(string path)
    {
        if (BoundedFile.Read(path, MAX_FILE_BYTES) is not { } bytes) return null;
        string stored = Encoding.ASCII.GetString(bytes).Trim();
        return IsWellFormed(stored) ? stored : null;
    }

    private static bool IsWellFormed(string text)
    {
        if (text.Length != 40) return false;
        foreach (char c in text)
            if (!char.IsAsciiHexDigitLower(c) && !char.IsAsciiDigit(c)) return false;
        return true;
    }
}
