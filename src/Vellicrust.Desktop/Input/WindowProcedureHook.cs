using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Vellicrust.Desktop.Input;

/// <summary>
/// Sees every mouse button message Windows sends the game window, by putting a window procedure of our own in
/// front of the window library's and handing each message on to it first. raylib keeps only the button state
/// at the end of each poll, which loses a touchpad tap whose press and release arrive together.
/// </summary>
public static unsafe partial class WindowProcedureHook
{
    private const int GWLP_WNDPROC = -4;

    private static nint previous;
    private static Action<ButtonChange>? listener;

    public static bool installed { get; private set; }

    /// <summary>Installs the hook on the window; true when it is in place. The listener gets each button change
    /// after the window library has handled the message.</summary>
    public static bool Install(nint window, Action<ButtonChange> onButton)
    {
        if (installed) return true;
        if (!OperatingSystem.IsWindows() || window == 0) return false;
        listener = onButton;
        nint procedure = (nint)(delegate* unmanaged[Stdcall]<nint, uint, nuint, nint, nint>)&WindowProcedure;
        // The old procedure must be known before the first message reaches the new one.
        previous = GetWindowLongPtrW(window, GWLP_WNDPROC);
        if (previous == 0) return false;
        if (SetWindowLongPtrW(window, GWLP_WNDPROC, procedure) == 0) return false;
        installed = true;
        return true;
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvStdcall)])]
    private static nint WindowProcedure(nint window, uint message, nuint wParam, nint lParam)
    {
        nint result = CallWindowProcW(previous, window, message, wParam, lParam);
        if (WindowsButtonMessage.TryRead(message, wParam, lParam, out ButtonChange change)) listener?.Invoke(change);
        return result;
    }

    [LibraryImport("user32.dll")]
    private static partial nint GetWindowLongPtrW(nint window, int index);

    [LibraryImport("user32.dll")]
    private static partial nint SetWindowLongPtrW(nint window, int index, nint value);

    [LibraryImport("user32.dll")]
    private static partial nint CallWindowProcW(nint previousProcedure, nint window, uint message, nuint wParam, nint lParam);
}
