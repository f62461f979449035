using System.Runtime.InteropServices;

namespace Vellicrust.Desktop;

/// <summary>
/// The C library's heap. On Linux, memory freed in the middle of the heap (a parked texture, the graphics
/// driver's data of a frame) stays with the process until the heap is trimmed; the other systems hand large
/// freed blocks back by themselves.
/// </summary>
public static partial class NativeHeap
{
    private static bool unavailable = !OperatingSystem.IsLinux();

    /// <summary>Hands the heap's free pages back to the system, where the C library can.</summary>
    public static void GiveBackFreePages()
    {
        if (unavailable) return;
        try
        {
            _ = malloc_trim(0);
        }
        catch (Exception e) when (e is EntryPointNotFoundException or DllNotFoundException)
        {
            // A C library without the call (not glibc): its heap keeps what it keeps.
            unavailable = true;
        }
    }

    [LibraryImport("libc", EntryPoint = "malloc_trim")]
    private static partial int malloc_trim(nuint pad);
}
