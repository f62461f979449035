using System.Runtime.InteropServices;

namespace Vellicrust.Platform;

/// <summary>
/// Flushes a folder's own entry list to the disk, so a file just renamed into it is still there after a
/// power cut. Done through the C library where the system offers it (Linux, macOS); elsewhere, and when
/// the folder cannot be opened, it quietly does nothing: the rename itself has already happened.
/// </summary>
public static class FolderSync
{
    private const int O_RDONLY = 0;

    public static void Flush(string folder)
    {
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsMacOS()) return;
        try
        {
            int descriptor = Open(folder, O_RDONLY);
            if (descriptor < 0) return;
            Sync(descriptor);
            Close(descriptor);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            // No C library to ask: the folder is flushed by the system in its own time.
        }
    }

    [DllImport("libc", EntryPoint = "open")]
    private static extern int Open([MarshalAs(UnmanagedType.LPUTF8Str)] string path, int flags);

    [DllImport("libc", EntryPoint = "fsync")]
    private static extern int Sync(int descriptor);

    [DllImport("libc", EntryPoint = "close")]
    private static extern int Close(int descriptor);
}
