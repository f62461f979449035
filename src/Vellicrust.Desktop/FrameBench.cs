using System.Diagnostics;
using System.Globalization;
using System.Text;
using Raylib_cs;
using Vellicrust.Desktop.Rendering;

namespace Vellicrust.Desktop;

/// <summary>
/// What a frame costs against what drawing it must cost: after the game's frames, one frame of the game is
/// recorded and drawn again and again without the game (same quads, textures, clips and draw calls), then
/// nothing but clearing the window, each for a while with no frame cap. The ratio of the game to the replay
/// is the share of the frame the game's own code takes.
/// </summary>
public static class FrameBench
{
    private static readonly Color CLEAR = new(8, 6, 10, 255);

    public static string Run(SceneRenderer renderer, List<RecordedRun> frame, FrameStats game, double seconds, int width, int height, bool msaa)
    {
        Raylib.SetTargetFPS(0);
        FrameStats replay = Measure(seconds, () => renderer.Replay(frame));
        FrameStats empty = Measure(seconds, null);
        var report = new StringBuilder();
        Line(report, $"bench: window {width}x{height}, multisampling {(msaa ? "4x" : "off")}, no frame cap");
        int opaqueRuns = 0;
        foreach (RecordedRun run in frame) if (run.opaque) opaqueRuns++;
        Line(report, $"bench: recorded frame: {Quads(frame)} quads in {frame.Count} runs ({opaqueRuns} without blending), covering {Coverage(frame, width, height):F1} times the window");
        Line(report, $"bench: {"",-34} {"frames",7} {"mean ms",8} {"p99 ms",8} {"fps",7}");
        Row(report, "empty loop (clear only)", empty);
        Row(report, "replaying the game's frame", replay);
        Row(report, "the game", game);
        double ratio = replay.FrameTimes().mean > 0 ? game.FrameTimes().mean / replay.FrameTimes().mean : 0;
        Line(report, $"bench: the game's mean frame is {ratio:F2} times the replay's");
        return report.ToString().TrimEnd();
    }

    private static FrameStats Measure(double seconds, Action? draw)
    {
        var stats = new FrameStats(0);
        var clock = Stopwatch.StartNew();
        double last = 0;
        while (!Raylib.WindowShouldClose() && clock.Elapsed.TotalSeconds < seconds)
        {
            Raylib.BeginDrawing();
            Raylib.ClearBackground(CLEAR);
            draw?.Invoke();
            Raylib.EndDrawing();
            double now = clock.Elapsed.TotalSeconds;
            stats.Record(now, (now - last) * 1000.0, 0, 0, 0, 0);
            last = now;
        }
        return stats;
    }

    private static int Quads(List<RecordedRun> frame)
    {
        int vertices = 0;
        foreach (RecordedRun run in frame) vertices += run.vertexCount;
        return vertices / 4;
    }

    // The area of every quad inside its clip, over the window's area (a quad is taken as its bounding box, clipped).
    private static double Coverage(List<RecordedRun> frame, int width, int height)
    {
        double area = 0;
        foreach (RecordedRun run in frame)
        {
            float cx0 = run.clipWidth >= 0 ? run.clipX : 0, cy0 = run.clipWidth >= 0 ? run.clipY : 0;
            float cx1 = run.clipWidth >= 0 ? run.clipX + run.clipWidth : width, cy1 = run.clipWidth >= 0 ? run.clipY + run.clipHeight : height;
            for (int q = 0; q < run.vertexCount / 4; q++)
            {
                double twice = 0;
                float x0 = float.MaxValue, y0 = float.MaxValue, x1 = float.MinValue, y1 = float.MinValue;
                for (int corner = 0; corner < 4; corner++)
                {
                    int a = (q * 4 + corner) * 3, b = (q * 4 + (corner + 1) % 4) * 3;
                    twice += run.positions[a] * run.positions[b + 1] - run.positions[b] * run.positions[a + 1];
                    (x0, y0) = (MathF.Min(x0, run.positions[a]), MathF.Min(y0, run.positions[a + 1]));
                    (x1, y1) = (MathF.Max(x1, run.positions[a]), MathF.Max(y1, run.positions[a + 1]));
                }
                double box = (double)(x1 - x0) * (y1 - y0);
                if (box <= 0) continue;
                double inside = Math.Max(0, Math.Min(x1, cx1) - Math.Max(x0, cx0)) * (double)Math.Max(0, Math.Min(y1, cy1) - Math.Max(y0, cy0));
                area += Math.Abs(twice) * 0.5 * inside / box;
            }
        }
        return area / ((double)width * height);
    }

    private static void Row(StringBuilder report, string name, FrameStats stats)
    {
        (double mean, double p99) = stats.FrameTimes();
        Line(report, $"bench: {name,-34} {stats.frames,7} {mean,8:F2} {p99,8:F2} {(mean > 0 ? 1000.0 / mean : 0),7:F1}");
    }

    private static void Line(StringBuilder report, FormattableString line) =>
        report.Append(line.ToString(CultureInfo.InvariantCulture)).Append('\n');
}
