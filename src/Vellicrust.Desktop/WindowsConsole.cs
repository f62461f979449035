using System.Runtime.InteropServices;
using System.Runtime.Versioning;

namespace Vellicrust.Desktop;

/// <summary>
/// The game on Windows is a windowed program, which gets no console of its own: started from a terminal, it
/// writes its help, version and error lines into that terminal's console instead.
/// </summary>
[SupportedOSPlatform("windows")]
public static partial class WindowsConsole
{
    private const uint ATTACH_PARENT_PROCESS = unchecked((uint)-1);

    /// <summary>Attaches to the console of the program that started the game; nothing happens when there is none.</summary>
    public static void AttachToParent() => _ = AttachConsole(ATTACH_PARENT_PROCESS);

    [LibraryImport("kernel32.dll", SetLastError = true)]
    [return: MarshalAs(UnmanagedType.Bool)]
    private static partial bool AttachConsole(uint processId);
}
