namespace Vellicrust.Economy.Persistence;

/// <summary>
/// Replaces a file so that a crash at any moment leaves either the old file or the new one:
/// the new content goes to a temporary file in the same folder, is flushed to the disk, and is
/// then renamed over the old file.
/// </summary>
public static class AtomicFile
{
    /// <summary>Suffix of the temporary file beside the target; a leftover one is overwritten
    /// by the next write.</summary>
    public const string TEMP_SUFFIX = ".tmp";

    public static void WriteAllBytes(string path, byte[] content) => Write(path, stream => stream.Write(content));

    /// <summary>Creates the folder if needed, lets <paramref name="writeContent"/> fill the
    /// temporary file, and renames it over <paramref name="path"/>. When writing fails the old
    /// file stays as it was, the temporary file is removed, and the failure is passed on.</summary>
    public static void Write(string path, Action<Stream> writeContent)
    {
        var fullPath = Path.GetFullPath(path);
        var folder = Path.GetDirectoryName(fullPath);
        if (!string.IsNullOrEmpty(folder))
        {
            Directory.CreateDirectory(folder);
        }
        var tempPath = fullPath + TEMP_SUFFIX;
        try
        {
            using (var stream = new FileStream(tempPath, FileMode.Create, FileAccess.Write, FileShare.None))
            {
                writeContent(stream);
                stream.Flush(flushToDisk: true);
            }
            File.Move(tempPath, fullPath, overwrite: true);
        }
        catch
        {
            TryDelete(tempPath);
            throw;
        }
    }

    private static void TryDelete(string path)
    {
        try
        {
            File.Delete(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // The leftover is harmless: it is never read and the next write replaces it.
        }
    }
}
