using System.Diagnostics;
using System.Globalization;
using System.Text;
using Raylib_cs;
using Vellicrust.Desktop.Rendering;

namespace Vellicrust.Desktop;

/// <summary>
/// What a frame costs against what drawing it must cost, measured in turns so that a change in the machine's load
/// falls on all of them alike: once the warm-up is over, a block of the game's own frames, then its latest frame
/// recorded and drawn again and again without the game (same quads, textures, clips and draw calls), then the
/// floor (one texture filling as many windows, opaque and blended, as the recorded frame covers), each block as
/// long and with no frame cap, round after round; at the end an empty loop that only clears the window. Each is
/// timed on the wall clock and in the process's CPU time (the graphics driver's threads included). The game
/// against its replay is the share of the frame the game's own code takes; the replay against the floor is what
/// the way it is drawn costs.
/// </summary>
public sealed class FrameBench(double warmUpSeconds, double blockSeconds, int rounds)
{
    private static readonly Color CLEAR = new(8, 6, 10, 255);

    private readonly BenchBlock game = new(), replay = new(), floor = new();
    private readonly List<double> roundRatios = new();
    // The game's frames and CPU time when the round began.
    private int roundFrames;
    private double roundCpu;
    private List<RecordedRun> frame = new();
    private double blockStarted = double.NaN;
    private double blockCpuStarted;
    private int roundsDone;

    /// <summary>Every round has been measured: the game may quit.</summary>
    public bool finished => roundsDone >= rounds;

    /// <summary>
    /// After each of the game's frames, <paramref name="atSeconds"/> after it started. At the end of a block of
    /// the game's frames, draws the replay and the floor blocks here and returns true: the caller's clocks then
    /// start afresh, as the game did not run meanwhile.
    /// </summary>
    public bool AfterGameFrame(double atSeconds, double frameMilliseconds, SceneRenderer renderer, Action drawFrame)
    {
        if (atSeconds < warmUpSeconds || finished) return false;
        if (double.IsNaN(blockStarted))
        {
            blockStarted = atSeconds;
            blockCpuStarted = CpuMilliseconds();
            return false;
        }
        game.Frame(frameMilliseconds);
        if (atSeconds - blockStarted < blockSeconds) return false;
        game.cpuMilliseconds += CpuMilliseconds() - blockCpuStarted;
        blockStarted = double.NaN;

        frame = new List<RecordedRun>();
        renderer.recording = frame;
        Raylib.BeginDrawing();
        drawFrame();
        Raylib.EndDrawing();
        renderer.recording = null;
        var (opaque, blended) = Coverage(frame, Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
        (int replayFrames, double replayCpu) = (replay.frames.frames, replay.cpuMilliseconds);
        Measure(replay, blockSeconds, () => renderer.Replay(frame));
        Measure(floor, blockSeconds, () => renderer.Floor(opaque, blended));
        roundRatios.Add(PerFrame(game.cpuMilliseconds - roundCpu, game.frames.frames - roundFrames)
            / PerFrame(replay.cpuMilliseconds - replayCpu, replay.frames.frames - replayFrames));
        (roundFrames, roundCpu) = (game.frames.frames, game.cpuMilliseconds);
        roundsDone++;
        return true;
    }

    /// <summary>The table of every block, once <see cref="finished"/>.</summary>
    public string Report(int width, int height, bool msaa)
    {
        var empty = new BenchBlock();
        Measure(empty, blockSeconds, null);
        var report = new StringBuilder();
        Line(report, $"bench: window {width}x{height}, multisampling {(msaa ? "4x" : "off")}, no frame cap, {roundsDone} rounds of {blockSeconds:0.##} s blocks: the game, its replay, the floor");
        int opaqueRuns = 0;
        foreach (RecordedRun run in frame) if (run.state.opaque) opaqueRuns++;
        var (opaque, blended) = Coverage(frame, width, height);
        Line(report, $"bench: recorded frame: {Quads(frame)} quads in {frame.Count} runs ({opaqueRuns} without blending), covering {opaque + blended:F2} times the window ({opaque:F2} opaque, {blended:F2} blended)");
        Line(report, $"bench: {"",-34} {"frames",7} {"mean ms",8} {"p99 ms",8} {"fps",7} {"CPU ms",7}");
        Row(report, "empty loop (clear only)", empty);
        Row(report, "one-texture floor, same coverage", floor);
        Row(report, "replaying the game's frame", replay);
        Row(report, "the game", game);
        Line(report, $"bench: the game's mean frame is {Ratio(game, replay, wall: true):F2} times the replay's and {Ratio(game, floor, wall: true):F2} times the floor's on the wall clock");
        Line(report, $"bench: in CPU time per frame the game is {Ratio(game, replay, wall: false):F2} times the replay and {Ratio(game, floor, wall: false):F2} times the floor");
        var rounds = new StringBuilder();
        foreach (double r in roundRatios) rounds.Append(CultureInfo.InvariantCulture, $" {r:F2}");
        Line(report, $"bench: game / replay in CPU time, round by round:{rounds}");
        return report.ToString().TrimEnd();
    }

    private static void Measure(BenchBlock block, double seconds, Action? draw)
    {
        double cpuStarted = CpuMilliseconds();
        var clock = Stopwatch.StartNew();
        double last = 0;
        while (!Raylib.WindowShouldClose() && clock.Elapsed.TotalSeconds < seconds)
        {
            Raylib.BeginDrawing();
            Raylib.ClearBackground(CLEAR);
            draw?.Invoke();
            Raylib.EndDrawing();
            double now = clock.Elapsed.TotalSeconds;
            block.Frame((now - last) * 1000.0);
            last = now;
        }
        block.cpuMilliseconds += CpuMilliseconds() - cpuStarted;
    }

    private static double CpuMilliseconds() => Environment.CpuUsage.TotalTime.TotalMilliseconds;

    internal static double PerFrame(double milliseconds, int frames) => frames > 0 ? milliseconds / frames : 0;

    private static double Ratio(BenchBlock a, BenchBlock b, bool wall)
    {
        double over = wall ? b.frames.FrameTimes().mean : b.cpuPerFrame;
        return over > 0 ? (wall ? a.frames.FrameTimes().mean : a.cpuPerFrame) / over : 0;
    }

    private static int Quads(List<RecordedRun> frame)
    {
        int vertices = 0;
        foreach (RecordedRun run in frame) vertices += run.vertexCount;
        return vertices / 4;
    }

    // The area of every quad inside its clip, over the window's area, for the runs drawn without blending and the
    // others (a quad is taken as its bounding box, clipped).
    private static (double opaque, double blended) Coverage(List<RecordedRun> frame, int width, int height)
    {
        double opaque = 0, blended = 0;
        foreach (RecordedRun run in frame)
        {
            RunState clip = run.state;
            float cx0 = clip.clipWidth >= 0 ? clip.clipX : 0, cy0 = clip.clipWidth >= 0 ? clip.clipY : 0;
            float cx1 = clip.clipWidth >= 0 ? clip.clipX + clip.clipWidth : width, cy1 = clip.clipWidth >= 0 ? clip.clipY + clip.clipHeight : height;
            double area = 0;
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
            if (run.state.opaque) opaque += area;
            else blended += area;
        }
        double window = (double)width * height;
        return (opaque / window, blended / window);
    }

    private static void Row(StringBuilder report, string name, BenchBlock block)
    {
        (double mean, double p99) = block.frames.FrameTimes();
        Line(report, $"bench: {name,-34} {block.frames.frames,7} {mean,8:F2} {p99,8:F2} {(mean > 0 ? 1000.0 / mean : 0),7:F1} {block.cpuPerFrame,7:F2}");
    }

    private static void Line(StringBuilder report, FormattableString line) =>
        report.Append(line.ToString(CultureInfo.InvariantCulture)).Append('\n');
}
