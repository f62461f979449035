namespace Vellicrust.Platform;

/// <summary>
/// Replaces a file so that a crash or a power cut at any moment leaves either the old file or the new one,
/// readable by the player alone. The new content goes to a temporary file beside the target, created new
/// (a stale one is unlinked first, and a link left in its place is removed, never written through),
/// flushed to the disk, renamed over the target, and then the folder itself is flushed so the rename
/// survives a power cut. Folders made on the way are 0700 and the file 0600 where the system has modes.
/// A target that is a symbolic link (into a synced folder, say) stays a link: the file it names is replaced
/// the same way, with its temporary file beside it, never through a link found there. A link to what is no
/// file with content (a device, a pipe, a folder) is replaced by the file.
/// </summary>
public static class AtomicFile
{
    /// <summary>Suffix of the temporary file beside the target.</summary>
    public const string TEMP_SUFFIX = ".tmp";

    /// <summary>The mode of every file the game keeps: readable and writable by the player alone.</summary>
    public const UnixFileMode PRIVATE_FILE = UnixFileMode.UserRead | UnixFileMode.UserWrite;

    public static void WriteAllBytes(string path, byte[] content) => Write(path, stream => stream.Write(content));

    /// <summary>The write, reporting a failure as false; the old file then stays as it was.</summary>
    public static bool TryWrite(string path, byte[] content)
    {
        try
        {
            WriteAllBytes(path, content);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return false;
        }
    }

    /// <summary>Lets <paramref name="writeContent"/> fill the temporary file and renames it over
    /// <paramref name="path"/>. When anything fails the old file stays as it was, the temporary file is
    /// removed, and the failure is passed on.</summary>
    public static void Write(string path, Action<Stream> writeContent)
    {
        string givenPath = Path.GetFullPath(path);
        string? ownFolder = Path.GetDirectoryName(givenPath);
        if (!string.IsNullOrEmpty(ownFolder)) PrivateFolder.Create(ownFolder);
        string fullPath = FinalTarget(givenPath);
        string? folder = Path.GetDirectoryName(fullPath);
        string tempPath = fullPath + TEMP_SUFFIX;
        // Unlinks a leftover file or link; a folder in the way makes this throw, and the write fails.
        File.Delete(tempPath);
        var options = new FileStreamOptions { Mode = FileMode.CreateNew, Access = FileAccess.Write, Share = FileShare.None };
        if (!OperatingSystem.IsWindows()) options.UnixCreateMode = PRIVATE_FILE;
        try
        {
            using (var stream = new FileStream(tempPath, options))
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
        // The new file is in place either way; a folder the system will not flush now it flushes in its own time.
        if (!string.IsNullOrEmpty(folder)) _ = FolderSync.Flush(folder);
    }

    // The file a symbolic link finally names, or the path itself when it is no link. A loop of links fails.
    // A link is written through only to a file that holds something, or to none yet: a link to a device, a
    // pipe or a folder is replaced by the file itself.
    private static string FinalTarget(string path)
    {
        if (new FileInfo(path).LinkTarget is null) return path;
        FileSystemInfo? target = File.ResolveLinkTarget(path, returnFinalTarget: true);
        if (target is null || Directory.Exists(target.FullName)) return path;
        return !target.Exists || target is FileInfo { Length: > 0 } ? target.FullName : path;
    }

    private static void TryDelete(string path)
    {
        try
        {
            File.Delete(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // The leftover is harmless: it is never read and the next write removes it first.
        }
    }
}
