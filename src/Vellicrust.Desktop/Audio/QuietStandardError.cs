using System.Runtime.InteropServices;
using System.Runtime.Versioning;

namespace Vellicrust.Desktop.Audio;

/// <summary>
/// Runs a native call with the process's error output sent nowhere. The sound library of Linux writes a screenful
/// of its own errors while it looks for a sound card that is not there; the game says it once in its own words.
/// </summary>
[SupportedOSPlatform("linux")]
public static partial class QuietStandardError
{
    private const int STANDARD_ERROR = 2;
    private const int WRITE_ONLY = 1;

    public static void Run(Action call)
    {
        int saved = -1, nowhere = -1;
        try
        {
            saved = dup(STANDARD_ERROR);
            nowhere = open("/dev/null", WRITE_ONLY);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            // A C library under another name: the errors stay in sight, nothing else changes.
        }
        if (saved < 0 || nowhere < 0 || dup2(nowhere, STANDARD_ERROR) < 0)
        {
            Close(saved);
            Close(nowhere);
            call();
            return;
        }
        Close(nowhere);
        try
        {
            call();
        }
        finally
        {
            // Should the old output not come back, there is nowhere left to say so.
            _ = dup2(saved, STANDARD_ERROR);
            Close(saved);
        }
    }

    private static void Close(int descriptor)
    {
        if (descriptor >= 0) _ = close(descriptor);
    }

    [LibraryImport("libc.so.6")]
    private static partial int dup(int descriptor);

    [LibraryImport("libc.so.6")]
    private static partial int dup2(int descriptor, int target);

    [LibraryImport("libc.so.6", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int open(string path, int flags);

    [LibraryImport("libc.so.6")]
    private static partial int close(int descriptor);
}
