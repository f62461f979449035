using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Vellicrust.Desktop;

/// <summary>
/// Asks an X display, before the window library does, for what the game's window needs: the display itself,
/// OpenGL on it (GLX), and a context of OpenGL 3.3 core for a double-buffered 24-bit window. The window library
/// does not survive a display or a context it cannot have, so the answer decides whether it is asked at all.
/// Only the functions of the X11 and GLX interfaces that this needs are bound, from the system's libraries.
/// </summary>
public static unsafe class GlxProbe
{
    // GLX attributes and values, as the GLX 1.3 interface and its context-creation extension define them.
    private const int X_RENDERABLE = 0x8012, DRAWABLE_TYPE = 0x8010, WINDOW_BIT = 1, RENDER_TYPE = 0x8011, RGBA_BIT = 1;
    private const int DOUBLEBUFFER = 5, RED_SIZE = 8, GREEN_SIZE = 9, BLUE_SIZE = 10, DEPTH_SIZE = 12;
    private const int CONTEXT_MAJOR_VERSION = 0x2091, CONTEXT_MINOR_VERSION = 0x2092, CONTEXT_PROFILE_MASK = 0x9126, CORE_PROFILE_BIT = 1;

    private static bool xError;

    /// <summary>What is missing on the display <paramref name="name"/>, or null when the window can be made.</summary>
    public static string? Problem(string name)
    {
        if (!NativeLibrary.TryLoad("libX11.so.6", out nint x11)) return "the X11 library (libX11.so.6) is not installed";
        nint gl = 0;
        try
        {
            var x = new X11(x11);
            nint text = Marshal.StringToCoTaskMemUTF8(name);
            nint display;
            try
            {
                display = x.open(text);
            }
            finally
            {
                Marshal.FreeCoTaskMem(text);
            }
            if (display == 0) return $"the X display \"{name}\" does not open (is the X server running, and may this user use it?)";
            try
            {
                if (!NativeLibrary.TryLoad("libGL.so.1", out gl)) return "OpenGL (libGL.so.1) is not installed";
                return ContextProblem(x, gl, display, name);
            }
            finally
            {
                _ = x.close(display);
            }
        }
        finally
        {
            if (gl != 0) NativeLibrary.Free(gl);
            NativeLibrary.Free(x11);
        }
    }

    private static string? ContextProblem(X11 x, nint gl, nint display, string name)
    {
        if (!NativeLibrary.TryGetExport(gl, "glXQueryExtension", out nint query)
            || !NativeLibrary.TryGetExport(gl, "glXChooseFBConfig", out nint choose)
            || !NativeLibrary.TryGetExport(gl, "glXGetProcAddressARB", out nint procAddress)
            || !NativeLibrary.TryGetExport(gl, "glXDestroyContext", out nint destroy))
            return "the OpenGL library offers no GLX";
        int errorBase, eventBase;
        if (((delegate* unmanaged[Cdecl]<nint, int*, int*, int>)query)(display, &errorBase, &eventBase) == 0)
            return $"the X display \"{name}\" offers no OpenGL (GLX)";
        int* wanted = stackalloc int[]
        {
            X_RENDERABLE, 1, DRAWABLE_TYPE, WINDOW_BIT, RENDER_TYPE, RGBA_BIT, DOUBLEBUFFER, 1,
            RED_SIZE, 8, GREEN_SIZE, 8, BLUE_SIZE, 8, DEPTH_SIZE, 24, 0,
        };
        int count;
        nint* configs = ((delegate* unmanaged[Cdecl]<nint, int, int*, int*, nint*>)choose)(display, x.defaultScreen(display), wanted, &count);
        if (configs == null || count == 0)
        {
            if (configs != null) _ = x.free(configs);
            return $"the X display \"{name}\" offers no OpenGL window of 24-bit colour with a depth buffer";
        }
        nint config = configs[0];
        _ = x.free(configs);
        nint createName = Marshal.StringToCoTaskMemUTF8("glXCreateContextAttribsARB");
        nint create;
        try
        {
            create = ((delegate* unmanaged[Cdecl]<nint, nint>)procAddress)(createName);
        }
        finally
        {
            Marshal.FreeCoTaskMem(createName);
        }
        if (create == 0) return "the OpenGL driver cannot make an OpenGL 3.3 context (no GLX_ARB_create_context)";
        int* attributes = stackalloc int[] { CONTEXT_MAJOR_VERSION, 3, CONTEXT_MINOR_VERSION, 3, CONTEXT_PROFILE_MASK, CORE_PROFILE_BIT, 0 };
        // A refused context is an X error, which would end the process: it is caught here instead.
        xError = false;
        nint previous = x.setErrorHandler((nint)(delegate* unmanaged[Cdecl]<nint, nint, int>)&OnXError);
        nint context;
        try
        {
            context = ((delegate* unmanaged[Cdecl]<nint, nint, nint, int, int*, nint>)create)(display, config, 0, 1, attributes);
            _ = x.sync(display, 0);
            if (context != 0) ((delegate* unmanaged[Cdecl]<nint, nint, void>)destroy)(display, context);
            _ = x.sync(display, 0);
        }
        finally
        {
            _ = x.setErrorHandler(previous);
        }
        return context == 0 || xError ? "the OpenGL driver offers no OpenGL 3.3 context, which the game draws with" : null;
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static int OnXError(nint display, nint errorEvent)
    {
        xError = true;
        return 0;
    }

    /// <summary>The few X11 functions the probe calls.</summary>
    private readonly struct X11(nint library)
    {
        public readonly delegate* unmanaged[Cdecl]<nint, nint> open = (delegate* unmanaged[Cdecl]<nint, nint>)Export(library, "XOpenDisplay");
        public readonly delegate* unmanaged[Cdecl]<nint, int> close = (delegate* unmanaged[Cdecl]<nint, int>)Export(library, "XCloseDisplay");
        public readonly delegate* unmanaged[Cdecl]<nint, int> defaultScreen = (delegate* unmanaged[Cdecl]<nint, int>)Export(library, "XDefaultScreen");
        public readonly delegate* unmanaged[Cdecl]<void*, int> free = (delegate* unmanaged[Cdecl]<void*, int>)Export(library, "XFree");
        public readonly delegate* unmanaged[Cdecl]<nint, int, int> sync = (delegate* unmanaged[Cdecl]<nint, int, int>)Export(library, "XSync");
        public readonly delegate* unmanaged[Cdecl]<nint, nint> setErrorHandler = (delegate* unmanaged[Cdecl]<nint, nint>)Export(library, "XSetErrorHandler");

        private static nint Export(nint library, string name) =>
            NativeLibrary.GetExport(library, name);
    }
}
