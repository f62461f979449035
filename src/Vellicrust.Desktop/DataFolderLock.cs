using Vellicrust.Platform;

namespace Vellicrust.Desktop;

/// <summary>
/// One game per data folder: an operating-system lock on "vellicrust.lock" in the folder, held from start
/// to exit (flock on Linux and macOS, a share lock on Windows), dropped by the system however the process
/// ends. A second game on the same folder would overwrite the first one's save every ten seconds.
/// </summary>
public sealed class DataFolderLock : IDisposable
{
    public const string FILE_NAME = "vellicrust.lock";
    public const string ALREADY_RUNNING = "Vellicrust is already running with this data folder.";
    public const string BROUGHT_FORWARD = "Its window was brought to the front.";

    // How a lock held elsewhere is reported: a share or lock violation on Windows, flock's "would block"
    // (EWOULDBLOCK, 11 on Linux and 35 on macOS) elsewhere.
    private const int SHARING_VIOLATION = 32;
    private const int LOCK_VIOLATION = 33;
    private const int WOULD_BLOCK_LINUX = 11;
    private const int WOULD_BLOCK_MACOS = 35;

    // None when the lock file could not be opened for another reason; the game then runs unguarded.
    private readonly FileStream? stream;

    private DataFolderLock(FileStream? stream) => this.stream = stream;

    /// <summary>The lock on the folder (made if need be), or none when another process holds it. Taken before
    /// anything else looks at the folder; the lock file is opened, never written, so a second start changes
    /// nothing there. A folder that cannot be made is left to the folder check that follows; a lock file that
    /// cannot be opened at all (a folder in its place, no right to it) is said on the error stream and the
    /// game runs without it.</summary>
    public static DataFolderLock? TryTake(string folder)
    {
        string path = Path.Combine(folder, FILE_NAME);
        try
        {
            PrivateFolder.Create(folder);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException)
        {
            return new DataFolderLock(null);
        }
        try
        {
            return new DataFolderLock(OpenFile(path));
        }
        catch (IOException e) when (HeldElsewhere(e))
        {
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine($"The lock file \"{path}\" cannot be opened ({e.Message}); a second game on this data folder will not be stopped.");
            return new DataFolderLock(null);
        }
    }

    // The lock is taken on a regular file of the folder's own: a link (to a device, say) or a pipe found under
    // the lock file's name is renamed aside first, never locked or read, so it neither blocks nor stands for a
    // game that is not running. The rename is atomic: of two starts that find it, one moves it, and the other
    // then meets the new file and its lock.
    private static FileStream OpenFile(string path)
    {
        for (int attempt = 0; ; attempt++)
        {
            bool link = BoundedFile.IsLink(path);
            FileStream? stream = link ? null : Open(path);
            if (stream is { CanSeek: true }) return stream;
            stream?.Dispose();
            if (attempt > 0) throw new IOException("it is not a regular file");
            string aside = path + ".unreadable-" + DateTime.Now.ToString("yyyyMMdd-HHmmss", System.Globalization.CultureInfo.InvariantCulture);
            try
            {
                File.Move(path, aside);
                Console.Error.WriteLine($"The lock file \"{path}\" was not a regular file; it was moved to \"{Path.GetFileName(aside)}\".");
            }
            catch (FileNotFoundException)
            {
                // Another start moved it first.
            }
        }
    }

    private static FileStream Open(string path)
    {
        var options = new FileStreamOptions { Mode = FileMode.OpenOrCreate, Access = FileAccess.ReadWrite, Share = FileShare.None };
        if (!OperatingSystem.IsWindows()) options.UnixCreateMode = AtomicFile.PRIVATE_FILE;
        return new FileStream(path, options);
    }

    private static bool HeldElsewhere(IOException e) => OperatingSystem.IsWindows()
        ? (e.HResult & 0xFFFF) is SHARING_VIOLATION or LOCK_VIOLATION
        : e.HResult is WOULD_BLOCK_LINUX or WOULD_BLOCK_MACOS;

    /// <summary>Says that the game is already running, brings its window to the front where the display
    /// allows it, and gives the status of a start that stepped aside.</summary>
    public static int StepAside(string folder)
    {
        Console.WriteLine(ALREADY_RUNNING);
        bool brought = OperatingSystem.IsWindows()
            ? WindowsRunningWindow.BringToFrontOrSay(ALREADY_RUNNING)
            : RunningWindow.BringToFront(Path.Combine(folder, FILE_NAME));
        if (brought) Console.WriteLine(BROUGHT_FORWARD);
        return 0;
    }

    public void Dispose() => stream?.Dispose();
}
