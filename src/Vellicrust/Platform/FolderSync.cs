using System.Runtime.InteropServices;

namespace Vellicrust.Platform;

/// <summary>
/// Flushes a folder's own entry list to the disk, so a file just renamed into it is still there after a
/// power cut. Done through the C library where the system offers it (Linux, macOS); elsewhere it does
/// nothing. It says whether the entries are known to be on the disk; when they are not (no C library, a
/// folder that cannot be opened, a file system that refuses), the rename itself has still happened.
/// </summary>
public static class FolderSync
{
    private const int O_RDONLY = 0;

    /// <summary>True once the folder's entry list is on the disk.</summary>
    public static bool Flush(string folder)
    {
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsMacOS()) return false;
        try
        {
            int descriptor = Open(folder, O_RDONLY);
            if (descriptor < 0) return false;
            bool synced = Sync(descriptor) == 0;
            // A descriptor opened only to read leaves nothing unwritten when its close fails.
            bool closed = Close(descriptor) == 0;
            return synced && closed;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            // No C library to ask: the folder is flushed by the system in its own time.
            return false;
        }
    }

    [DllImport("libc", EntryPoint = "open", CharSet = CharSet.Ansi, BestFitMapping = false, ThrowOnUnmappableChar = true)]
    private static extern int Open([MarshalAs(UnmanagedType.LPUTF8Str)] string path, int flags);

    [DllImport("libc", EntryPoint = "fsync")]
    private static extern int Sync(int descriptor);

    [DllImport("libc", EntryPoint = "close")]
    private static extern int Close(int descriptor);
}
