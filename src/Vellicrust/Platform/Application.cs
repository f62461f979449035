namespace Vellicrust.Platform;

/// <summary>Frame pacing the game asks of the window.</summary>
public static class Application
{
    /// <summary>Frames per second the window aims for; 0 or less means as fast as it can.</summary>
    public static int targetFrameRate = 60;

    /// <summary>Whether the window waits for the display's refresh.</summary>
    public static bool vSyncEnabled;
}
