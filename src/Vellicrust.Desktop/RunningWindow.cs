using System.Runtime.InteropServices;

namespace Vellicrust.Desktop;

/// <summary>
/// Brings the window of the game already running on a data folder to the front, for a second start that steps
/// aside. On X11 the running game's window is the one whose process (_NET_WM_PID, which the window library
/// sets) holds the folder's lock file open; it is asked to the front the way a task bar asks
/// (_NET_ACTIVE_WINDOW), and raised and focused for a display without a window manager. Only the X11
/// functions this needs are bound, from the system's library.
/// </summary>
public static unsafe class RunningWindow
{
    private const int CLIENT_MESSAGE = 33, FORMAT_32 = 32, FROM_PAGER = 2, REVERT_TO_PARENT = 2;
    private const nint ATOM_CARDINAL = 6, ATOM_WINDOW = 33, ANY_PROPERTY = 0;
    private const nint SUBSTRUCTURE_NOTIFY = 1 << 19, SUBSTRUCTURE_REDIRECT = 1 << 20;

    /// <summary>True when the window of the game holding <paramref name="lockPath"/> was found and asked to the front.</summary>
    public static bool BringToFront(string lockPath)
    {
        if (!OperatingSystem.IsLinux() || string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"))) return false;
        if (!NativeLibrary.TryLoad("libX11.so.6", out nint library)) return false;
        try
        {
            var x = new X11(library);
            nint display = x.open(0);
            if (display == 0) return false;
            try
            {
                nint window = Find(x, display, Path.GetFullPath(lockPath));
                if (window == 0) return false;
                Activate(x, display, window);
                return true;
            }
            finally
            {
                _ = x.close(display);
            }
        }
        catch (EntryPointNotFoundException)
        {
            return false;
        }
        finally
        {
            NativeLibrary.Free(library);
        }
    }

    private static nint Find(X11 x, nint display, string lockPath)
    {
        nint root = x.defaultRoot(display);
        foreach (nint window in TopWindows(x, display, root))
        {
            long[] pid = Property(x, display, window, "_NET_WM_PID", ATOM_CARDINAL);
            if (pid.Length == 1 && HoldsOpen((int)pid[0], lockPath)) return window;
        }
        return 0;
    }

    // The window manager's list of client windows; without a window manager, the root window's children.
    private static nint[] TopWindows(X11 x, nint display, nint root)
    {
        long[] listed = Property(x, display, root, "_NET_CLIENT_LIST", ATOM_WINDOW);
        if (listed.Length > 0) return Array.ConvertAll(listed, w => (nint)w);
        nint rootBack, parent;
        nint* children;
        uint count;
        if (x.queryTree(display, root, &rootBack, &parent, &children, &count) == 0 || children == null) return [];
        var windows = new nint[count];
        for (int i = 0; i < count; i++) windows[i] = children[i];
        _ = x.free(children);
        return windows;
    }

    // A property of 32-bit items, which the X library hands over as C longs.
    private static long[] Property(X11 x, nint display, nint window, string name, nint type)
    {
        nint atom = Atom(x, display, name);
        nint actualType;
        int format;
        nuint items, after;
        byte* data;
        if (x.getProperty(display, window, atom, 0, 1024, 0, ANY_PROPERTY, &actualType, &format, &items, &after, &data) != 0) return [];
        try
        {
            if (data == null || actualType != type || format != FORMAT_32) return [];
            var values = new long[(int)items];
            for (int i = 0; i < values.Length; i++) values[i] = ((nint*)data)[i];
            return values;
        }
        finally
        {
            if (data != null) _ = x.free(data);
        }
    }

    private static bool HoldsOpen(int pid, string path)
    {
        try
        {
            foreach (string fd in Directory.EnumerateFileSystemEntries($"/proc/{pid}/fd"))
                if (new FileInfo(fd).LinkTarget == path) return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { }
        return false;
    }

    private static void Activate(X11 x, nint display, nint window)
    {
        // An XClientMessageEvent in the 24 longs of an XEvent: type, serial, send_event, display, window,
        // message type, format, then five longs of data.
        nint* message = stackalloc nint[24];
        new Span<nint>(message, 24).Clear();
        *(int*)message = CLIENT_MESSAGE;
        message[3] = display;
        message[4] = window;
        message[5] = Atom(x, display, "_NET_ACTIVE_WINDOW");
        *(int*)(message + 6) = FORMAT_32;
        message[7] = FROM_PAGER;
        nint root = x.defaultRoot(display);
        _ = x.sendEvent(display, root, 0, SUBSTRUCTURE_REDIRECT | SUBSTRUCTURE_NOTIFY, message);
        _ = x.mapRaised(display, window);
        _ = x.setInputFocus(display, window, REVERT_TO_PARENT, 0);
        _ = x.sync(display, 0);
    }

    private static nint Atom(X11 x, nint display, string name)
    {
        nint text = Marshal.StringToCoTaskMemUTF8(name);
        try
        {
            return x.internAtom(display, text, 0);
        }
        finally
        {
            Marshal.FreeCoTaskMem(text);
        }
    }

    /// <summary>The few X11 functions this calls.</summary>
    private readonly struct X11(nint library)
    {
        public readonly delegate* unmanaged[Cdecl]<nint, nint> open = (delegate* unmanaged[Cdecl]<nint, nint>)Export(library, "XOpenDisplay");
        public readonly delegate* unmanaged[Cdecl]<nint, int> close = (delegate* unmanaged[Cdecl]<nint, int>)Export(library, "XCloseDisplay");
        public readonly delegate* unmanaged[Cdecl]<nint, nint> defaultRoot = (delegate* unmanaged[Cdecl]<nint, nint>)Export(library, "XDefaultRootWindow");
        public readonly delegate* unmanaged[Cdecl]<nint, nint, int, nint> internAtom = (delegate* unmanaged[Cdecl]<nint, nint, int, nint>)Export(library, "XInternAtom");
        public readonly delegate* unmanaged[Cdecl]<nint, nint, nint, nint, nint, int, nint, nint*, int*, nuint*, nuint*, byte**, int> getProperty =
            (delegate* unmanaged[Cdecl]<nint, nint, nint, nint, nint, int, nint, nint*, int*, nuint*, nuint*, byte**, int>)Export(library, "XGetWindowProperty");
        public readonly delegate* unmanaged[Cdecl]<nint, nint, nint*, nint*, nint**, uint*, int> queryTree =
            (delegate* unmanaged[Cdecl]<nint, nint, nint*, nint*, nint**, uint*, int>)Export(library, "XQueryTree");
        public readonly delegate* unmanaged[Cdecl]<nint, nint, int, nint, nint*, int> sendEvent =
            (delegate* unmanaged[Cdecl]<nint, nint, int, nint, nint*, int>)Export(library, "XSendEvent");
        public readonly delegate* unmanaged[Cdecl]<nint, nint, int> mapRaised = (delegate* unmanaged[Cdecl]<nint, nint, int>)Export(library, "XMapRaised");
        public readonly delegate* unmanaged[Cdecl]<nint, nint, int, nint, int> setInputFocus =
            (delegate* unmanaged[Cdecl]<nint, nint, int, nint, int>)Export(library, "XSetInputFocus");
        public readonly delegate* unmanaged[Cdecl]<void*, int> free = (delegate* unmanaged[Cdecl]<void*, int>)Export(library, "XFree");
        public readonly delegate* unmanaged[Cdecl]<nint, int, int> sync = (delegate* unmanaged[Cdecl]<nint, int, int>)Export(library, "XSync");

        private static nint Export(nint library, string name) => NativeLibrary.GetExport(library, name);
    }
}
