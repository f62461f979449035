namespace Vellicrust.Desktop;

/// <summary>
/// Whether there is a display to open the window on. On Linux the window library is asked only once it is
/// known that the X display named by DISPLAY opens and offers the OpenGL the game needs (<see cref="GlxProbe"/>),
/// since it does not survive the attempt otherwise.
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
        return GlxProbe.Problem(x);
    }
}
