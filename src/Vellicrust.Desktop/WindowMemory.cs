using Raylib_cs;
using Vellicrust.Economy.Persistence;
using Vellicrust.Platform;

namespace Vellicrust.Desktop;

/// <summary>
/// Remembers the window across runs in the preferences: <see cref="Restore"/> puts it back where it was
/// (kept on a monitor that exists now), <see cref="Follow"/> notes the windowed position and size twice a
/// second and <see cref="Track"/> before full screen, so leaving full screen returns there, and
/// <see cref="Remember"/> stores it at exit. Asking for the window's position is a round trip to the
/// display server, which a frame need not wait for.
/// </summary>
public sealed class WindowMemory
{
    public const int MIN_WIDTH = 180, MIN_HEIGHT = 320;

    private const double FOLLOW_SECONDS = 0.5;

    private readonly IPreferenceStore preferences;
    private int x, y, width, height;
    private double followed = double.NegativeInfinity;

    private WindowMemory(IPreferenceStore preferences)
    {
        this.preferences = preferences;
        Track();
    }

    /// <summary>Applies the stored placement to the open window, unless the command line chose a size.</summary>
    public static WindowMemory Restore(IPreferenceStore preferences, bool sizeGiven)
    {
        WindowPlacement? stored = WindowPlacement.Parse(preferences.Get(PreferenceKeys.WINDOW));
        if (stored is { } placement && !sizeGiven)
        {
            WindowPlacement fitted = placement.FitOnto(Monitors(), Raylib.GetCurrentMonitor(), MIN_WIDTH, MIN_HEIGHT);
            Raylib.SetWindowSize(fitted.width, fitted.height);
            Raylib.SetWindowPosition(fitted.x, fitted.y);
            if (fitted.fullScreen) Raylib.ToggleBorderlessWindowed();
        }
        return new WindowMemory(preferences);
    }

    /// <summary>Called every frame with the time in seconds: notes the placement when half a second has passed.</summary>
    public void Follow(double now)
    {
        if (now - followed < FOLLOW_SECONDS) return;
        followed = now;
        Track();
    }

    /// <summary>Notes the windowed position and size; full screen and minimised windows keep the last ones.</summary>
    public void Track()
    {
        if (Raylib.IsWindowState(ConfigFlags.BorderlessWindowMode) || Raylib.IsWindowState(ConfigFlags.FullscreenMode)
            || Raylib.IsWindowState(ConfigFlags.MinimizedWindow)) return;
        System.Numerics.Vector2 position = Raylib.GetWindowPosition();
        x = (int)position.X;
        y = (int)position.Y;
        width = Raylib.GetScreenWidth();
        height = Raylib.GetScreenHeight();
    }

    /// <summary>Stores the placement in the preferences; the caller saves them.</summary>
    public void Remember()
    {
        Track();
        if (width <= 0 || height <= 0) return;
        bool full = Raylib.IsWindowState(ConfigFlags.BorderlessWindowMode) || Raylib.IsWindowState(ConfigFlags.FullscreenMode);
        preferences.Set(PreferenceKeys.WINDOW, new WindowPlacement(x, y, width, height, full).ToText());
    }

    private static Rect[] Monitors()
    {
        var monitors = new Rect[Raylib.GetMonitorCount()];
        for (int i = 0; i < monitors.Length; i++)
        {
            System.Numerics.Vector2 at = Raylib.GetMonitorPosition(i);
            monitors[i] = new Rect(at.X, at.Y, Raylib.GetMonitorWidth(i), Raylib.GetMonitorHeight(i));
        }
        return monitors;
    }
}
