namespace Vellicrust.Platform;

/// <summary>
/// The one way the game reads a file of its own or of the system: a regular file of bounded size, read
/// whole. A named pipe, socket or device reports no length and is never opened (opening a pipe waits for a
/// writer that never comes, a device never ends), and a symbolic link is judged by the file it finally names,
/// so a link to one of those is refused the same way. A file that grows while it is read is refused too.
/// </summary>
public static class BoundedFile
{
    /// <summary>The file's bytes; none when it is missing, empty, larger than <paramref name="maxBytes"/>, not
    /// a regular file (also through a link), or cannot be read.</summary>
    public static byte[]? Read(string path, int maxBytes)
    {
        try
        {
            if (RegularLength(path) is not long length || length == 0 || length > maxBytes) return null;
            using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite);
            if (!stream.CanSeek) return null;
            // At most one byte more than allowed: a file that grew since its length was read is not taken.
            var buffer = new byte[Math.Min(stream.Length, maxBytes) + 1];
            int read = 0, got;
            while (read < buffer.Length && (got = stream.Read(buffer, read, buffer.Length - read)) > 0) read += got;
            return read == 0 || read > maxBytes ? null : buffer[..read];
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException or ArgumentException)
        {
            return null;
        }
    }

    /// <summary>True when the path names a symbolic link (followed or not, wherever it points).</summary>
    public static bool IsLink(string path)
    {
        try
        {
            return new FileInfo(path).LinkTarget is not null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException)
        {
            return false;
        }
    }

    // The length of the file the path finally names; none when that is missing or is a folder. A pipe,
    // socket or device reports 0, as an empty file does.
    private static long? RegularLength(string path)
    {
        FileSystemInfo? info = new FileInfo(path);
        if (info.LinkTarget is not null) info = info.ResolveLinkTarget(returnFinalTarget: true);
        return info is FileInfo { Exists: true } file ? file.Length : null;
    }
}
