namespace Vellicrust.Platform;

/// <summary>Frame pacing the running game asks of the window.</summary>
public static class Application
{
    private static FramePacing Pacing => World.Current.context.Get<FramePacing>();

    /// <summary>Frames per second the window aims for; 0 or less means as fast as it can.</summary>
    public static int targetFrameRate { get => Pacing.targetFrameRate; set => Pacing.targetFrameRate = value; }

    /// <summary>Most frames per second while another window has the focus; 0 or less means the full rate.</summary>
    public static int backgroundFrameRate { get => Pacing.backgroundFrameRate; set => Pacing.backgroundFrameRate = value; }

    /// <summary>Most frames per second while nobody plays and only the ambient motion goes on; 0 or less means the full rate.</summary>
    public static int idleFrameRate { get => Pacing.idleFrameRate; set => Pacing.idleFrameRate = value; }

    /// <summary>Whether the window waits for the display's refresh.</summary>
    public static bool vSyncEnabled { get => Pacing.vSyncEnabled; set => Pacing.vSyncEnabled = value; }
}
