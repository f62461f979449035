using System.Security.Cryptography;

namespace Vellicrust.Economy.Persistence;

/// <summary>
/// A check sum after the save record, so that a file which still decodes but had a byte changed on the disk
/// is known as damaged. The seal is four marker bytes and the SHA-256 of the record, appended after the
/// record's end marker, where a reader of the bare record stops; a file without a seal (as older builds
/// wrote) is read as it is.
/// </summary>
public static class SaveSeal
{
    private static ReadOnlySpan<byte> Marker => "VCS1"u8;

    /// <summary>Marker and hash together.</summary>
    public const int LENGTH = 4 + SHA256.HashSizeInBytes;

    /// <summary>The record followed by its seal.</summary>
    public static byte[] Seal(byte[] record)
    {
        var sealedBytes = new byte[record.Length + LENGTH];
        record.CopyTo(sealedBytes, 0);
        Marker.CopyTo(sealedBytes.AsSpan(record.Length));
        SHA256.HashData(record, sealedBytes.AsSpan(record.Length + Marker.Length));
        return sealedBytes;
    }

    /// <summary>The record inside the file's bytes: all of them when there is no seal, the bytes before
    /// the seal when it matches them, none when it does not.</summary>
    public static byte[]? Open(byte[] file)
    {
        int record = file.Length - LENGTH;
        if (!IsSealed(file)) return file;
        Span<byte> hash = stackalloc byte[SHA256.HashSizeInBytes];
        SHA256.HashData(file.AsSpan(0, record), hash);
        return hash.SequenceEqual(file.AsSpan(record + Marker.Length)) ? file[..record] : null;
    }

    /// <summary>The bytes before the seal whether it matches or not: the last resort for a damaged file.</summary>
    public static byte[] Strip(byte[] file) => IsSealed(file) ? file[..^LENGTH] : file;

    private static bool IsSealed(byte[] file) =>
        file.Length > LENGTH && file.AsSpan(file.Length - LENGTH, Marker.Length).SequenceEqual(Marker);
}
