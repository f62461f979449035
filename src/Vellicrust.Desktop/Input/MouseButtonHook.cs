using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Raylib_cs;

namespace Vellicrust.Desktop.Input;

/// <summary>
/// Sees every press and release of the mouse buttons as the window system delivers them, by putting a callback
/// in front of the one raylib gave its window library and passing each event on to it. raylib itself keeps only
/// the button state at the end of each poll, which loses a click whose press and release arrive together.
/// The window library's functions are found among raylib's exports or, where it keeps them to itself (Linux and
/// macOS), in the library file's symbol table. Where neither works the hook is not installed.
/// </summary>
public static unsafe partial class MouseButtonHook
{
    private const string GET_CONTEXT = "glfwGetCurrentContext";
    private const string SET_CALLBACK = "glfwSetMouseButtonCallback";
    private const string KNOWN_EXPORT = "InitWindow";
    private const int PRESS = 1;

    private static delegate* unmanaged[Cdecl]<nint, int, int, int, void> previous;
    private static Action<int, bool>? listener;

    public static bool installed { get; private set; }

    /// <summary>Installs the hook for the open window; true when it is in place. The listener gets the button
    /// number (0 is the left button) and whether it went down, after raylib has seen the event.</summary>
    public static bool Install(Action<int, bool> onButton)
    {
        if (installed) return true;
        if (!TryResolve(out nint getContext, out nint setCallback)) return false;
        nint window = ((delegate* unmanaged[Cdecl]<nint>)getContext)();
        if (window == 0) return false;
        listener = onButton;
        previous = (delegate* unmanaged[Cdecl]<nint, int, int, int, void>)
            ((delegate* unmanaged[Cdecl]<nint, nint, nint>)setCallback)(window, (nint)(delegate* unmanaged[Cdecl]<nint, int, int, int, void>)&OnButton);
        installed = true;
        return true;
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void OnButton(nint window, int button, int action, int mods)
    {
        if (previous != null) previous(window, button, action, mods);
        listener?.Invoke(button, action == PRESS);
    }

    private static bool TryResolve(out nint getContext, out nint setCallback)
    {
        getContext = setCallback = 0;
        if (!NativeLibrary.TryLoad(Raylib.NativeLibName, typeof(Raylib).Assembly, null, out nint library)) return false;
        if (NativeLibrary.TryGetExport(library, GET_CONTEXT, out getContext)
            && NativeLibrary.TryGetExport(library, SET_CALLBACK, out setCallback)) return true;
        if (!NativeLibrary.TryGetExport(library, KNOWN_EXPORT, out nint known)) return false;
        string? path = OperatingSystem.IsLinux() ? LoadedPath(known) : OperatingSystem.IsMacOS() ? ImagePath(known) : null;
        string[] wanted = [GET_CONTEXT, SET_CALLBACK, KNOWN_EXPORT];
        ISymbolTable? symbols = path is null ? null
            : OperatingSystem.IsLinux() ? ElfSymbols.Read(path, wanted) : MachOSymbols.Read(path, wanted);
        if (symbols is null) return false;
        ulong knownAt = symbols.AddressOf(KNOWN_EXPORT), contextAt = symbols.AddressOf(GET_CONTEXT), setAt = symbols.AddressOf(SET_CALLBACK);
        if (knownAt == 0 || contextAt == 0 || setAt == 0) return false;
        // Everything in the file moves by the same amount when it is loaded.
        nint loadBias = known - (nint)knownAt;
        getContext = loadBias + (nint)contextAt;
        setCallback = loadBias + (nint)setAt;
        return true;
    }

    /// <summary>The file mapped at the address, from the process's own memory map (Linux).</summary>
    private static string? LoadedPath(nint address)
    {
        try
        {
            ulong at = (ulong)address;
            foreach (string line in File.ReadLines("/proc/self/maps"))
            {
                // "start-end perms offset dev inode path"
                int dash = line.IndexOf('-');
                int space = line.IndexOf(' ');
                if (dash <= 0 || space <= dash) continue;
                ulong start = Convert.ToUInt64(line[..dash], 16), end = Convert.ToUInt64(line[(dash + 1)..space], 16);
                if (at < start || at >= end) continue;
                int slash = line.IndexOf('/');
                return slash < 0 ? null : line[slash..];
            }
        }
        catch (IOException)
        {
        }
        return null;
    }

    /// <summary>The file of the loaded library that holds the address, as the dynamic loader knows it (macOS).</summary>
    private static string? ImagePath(nint address)
    {
        if (dladdr(address, out LoadedImage image) == 0 || image.fileName == 0) return null;
        return Marshal.PtrToStringUTF8(image.fileName);
    }

    [LibraryImport("/usr/lib/libSystem.B.dylib")]
    private static partial int dladdr(nint address, out LoadedImage image);
}
