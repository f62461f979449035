using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Raylib_cs;

namespace Vellicrust.Desktop;

/// <summary>
/// The window library's messages, printed as it prints them itself, with one exception: when it reports that
/// its platform layer or the window could not be opened, it would carry on without a window and fail inside its
/// first drawing call. The game gives the display message then and ends with status 1; nothing has been loaded
/// or saved at that point.
/// </summary>
public static unsafe class WindowLibraryLog
{
    private const string PLATFORM_FAILED = "GLFW: Failed to initialize GLFW", WINDOW_FAILED = "GLFW: Failed to initialize Window";

    /// <summary>Takes over the window library's messages; call before the window opens.</summary>
    public static void Install() => Raylib.SetTraceLogCallback(&OnMessage);

    /// <summary>Why the window cannot be opened, when the message says so; null for any other message.</summary>
    public static string? Failure(string message) => message.StartsWith(PLATFORM_FAILED, StringComparison.Ordinal)
        ? "the window library could not connect to the X display " + Environment.GetEnvironmentVariable("DISPLAY")
        : message.StartsWith(WINDOW_FAILED, StringComparison.Ordinal)
            ? "the window library could not open its window on the display"
            : null;

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void OnMessage(int level, sbyte* format, sbyte* args)
    {
        string message = Logging.GetLogMessage((nint)format, (nint)args);
        if (Failure(message) is { } why)
        {
            Console.Error.WriteLine(GraphicalDisplay.NEEDS + why);
            Environment.Exit(1);
        }
        Console.WriteLine(Prefix((TraceLogLevel)level) + message);
    }

    private static string Prefix(TraceLogLevel level) => level switch
    {
        TraceLogLevel.Trace => "TRACE: ",
        TraceLogLevel.Debug => "DEBUG: ",
        TraceLogLevel.Info => "INFO: ",
        TraceLogLevel.Warning => "WARNING: ",
        TraceLogLevel.Error => "ERROR: ",
        TraceLogLevel.Fatal => "FATAL: ",
        _ => "",
    };
}
