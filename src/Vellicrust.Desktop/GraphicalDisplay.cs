using System.Runtime.InteropServices;

namespace Vellicrust.Desktop;

/// <summary>
/// Whether there is a display to open the window on. On Linux the window library is asked only once it is
/// known that the X display named by DISPLAY opens, since it does not survive the attempt otherwise.
/// </summary>
public static class GraphicalDisplay
{
    public const string NEEDS = "Vellicrust needs a graphical display: ";

    /// <summary>Why no window can be opened, or null when one may be.</summary>
    public static string? Problem()
    {
        if (!OperatingSystem.IsLinux()) return null;
        string? x = Environment.GetEnvironmentVariable("DISPLAY");
        if (string.IsNullOrEmpty(x))
        {
            return string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY"))
                ? "neither DISPLAY nor WAYLAND_DISPLAY is set (start the game from a desktop session, or under xvfb-run)"
                : "DISPLAY is not set, and the game draws through X11 (XWayland)";
        }
        return XDisplayOpens(x) ? null : $"the X display \"{x}\" does not open (is the X server running, and may this user use it?)";
    }

    private static unsafe bool XDisplayOpens(string name)
    {
        if (!NativeLibrary.TryLoad("libX11.so.6", out nint x11)) return true; // the window library will say what is missing
        try
        {
            if (!NativeLibrary.TryGetExport(x11, "XOpenDisplay", out nint open) || !NativeLibrary.TryGetExport(x11, "XCloseDisplay", out nint close))
                return true;
            nint text = Marshal.StringToCoTaskMemUTF8(name);
            try
            {
                nint display = ((delegate* unmanaged[Cdecl]<nint, nint>)open)(text);
                if (display == 0) return false;
                _ = ((delegate* unmanaged[Cdecl]<nint, int>)close)(display);
                return true;
            }
            finally
            {
                Marshal.FreeCoTaskMem(text);
            }
        }
        finally
        {
            NativeLibrary.Free(x11);
        }
    }
}
