using PRect = Vellicrust.Platform.Rect;

namespace Vellicrust.Desktop;

/// <summary>Rewrites the --state-file a few times a second, whole each time, so a script polling it never reads half.</summary>
public sealed class StateFileWriter(string path)
{
    private const double INTERVAL_SECONDS = 0.1;
    private double nextWrite;

    public void Update(Platform.World world, PRect area, double now)
    {
        if (now < nextWrite) return;
        nextWrite = now + INTERVAL_SECONDS;
        string temporary = path + ".new";
        File.WriteAllText(temporary, StateReport.Lines(world, area));
        File.Move(temporary, path, true);
    }
}
