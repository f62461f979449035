using System.Runtime.InteropServices;
using System.Runtime.Versioning;

namespace Vellicrust.Desktop;

/// <summary>
/// The second start on Windows: the running game's window (by its title) is restored and brought to the front;
/// when there is none to be found and the game was started from the desktop (no console, no output taken by
/// another program), a message box says that the game is already running.
/// </summary>
[SupportedOSPlatform("windows")]
public static partial class WindowsRunningWindow
{
    private const int SW_RESTORE = 9;
    private const uint MB_ICONINFORMATION = 0x40;

    /// <summary>True when the window was found and asked to the front; else the message box was shown.</summary>
    public static bool BringToFrontOrSay(string message)
    {
        try
        {
            nint window = FindWindowW(null, "Vellicrust");
            if (window != 0)
            {
                if (IsIconic(window)) _ = ShowWindow(window, SW_RESTORE);
                return SetForegroundWindow(window);
            }
            if (GetConsoleWindow() == 0 && !Console.IsOutputRedirected) _ = MessageBoxW(0, message, "Vellicrust", MB_ICONINFORMATION);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException) { }
        return false;
    }

    [LibraryImport("user32.dll", StringMarshalling = StringMarshalling.Utf16)]
    private static partial nint FindWindowW(string? className, string windowName);

    [LibraryImport("user32.dll")]
    [return: MarshalAs(UnmanagedType.Bool)]
    private static partial bool IsIconic(nint window);

    [LibraryImport("user32.dll")]
    [return: MarshalAs(UnmanagedType.Bool)]
    private static partial bool ShowWindow(nint window, int command);

    [LibraryImport("user32.dll")]
    [return: MarshalAs(UnmanagedType.Bool)]
    private static partial bool SetForegroundWindow(nint window);

    [LibraryImport("kernel32.dll")]
    private static partial nint GetConsoleWindow();

    [LibraryImport("user32.dll", StringMarshalling = StringMarshalling.Utf16)]
    private static partial int MessageBoxW(nint owner, string text, string caption, uint type);
}
