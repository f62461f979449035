namespace Vellicrust.Desktop.Rendering;

/// <summary>
/// The runs of a frame in the order they are drawn, each a list of the frame's quads (by number, four vertices
/// each). A quad joins an earlier run that draws like it when no run drawn after that one touches the quad's
/// pixels: drawing it earlier then changes nothing on screen, and the frame needs fewer draw calls than it has
/// changes of texture, program or clip. The arrays grow to the largest frame and are used again.
/// </summary>
public sealed class RunList
{
    // A quad looks this many runs back for one it can join.
    private const int LOOK_BACK = 32;

    private QueuedRun[] runs = new QueuedRun[128];
    private QuadStretch[] stretches = new QuadStretch[256];
    private int stretchCount;

    public int count { get; private set; }

    public ref readonly QueuedRun this[int index] => ref runs[index];

    public ref readonly QuadStretch Stretch(int index) => ref stretches[index];

    /// <summary>
    /// Puts a quad, drawn as given and touching at most the pixels whose centres lie in the box from (x0, y0) to
    /// (x1, y1), in the earliest run it can join, looking back past every run it does not touch; else in a new run.
    /// The earliest keeps the runs after it small, so the quads to come pass them more easily.
    /// </summary>
    public void Place(int quad, in RunState state, float x0, float y0, float x1, float y1)
    {
        int target = -1;
        for (int r = count - 1; r >= 0 && r >= count - LOOK_BACK; r--)
        {
            if (runs[r].state == state) target = r;
            if (runs[r].Overlaps(x0, y0, x1, y1)) break;
        }
        if (target < 0) target = NewRun(state);
        Append(target, quad, 1);
        ref QueuedRun run = ref runs[target];
        if (x0 >= x1 || y0 >= y1) return;
        (run.minX, run.minY, run.maxX, run.maxY) = (MathF.Min(run.minX, x0), MathF.Min(run.minY, y0), MathF.Max(run.maxX, x1), MathF.Max(run.maxY, y1));
    }

    /// <summary>Consecutive quads as a run of their own, after every other (a recorded run drawn again).</summary>
    public void AddRun(in RunState state, int firstQuad, int quadCount) => Append(NewRun(state), firstQuad, quadCount);

    /// <summary>
    /// Two triangles a quad, for every quad of every run in turn; each run learns where its indices start.
    /// The number of indices written.
    /// </summary>
    public int WriteIndices(Span<ushort> indices)
    {
        int n = 0;
        for (int r = 0; r < count; r++)
        {
            runs[r].indexStart = n;
            for (int st = runs[r].firstStretch; st >= 0; st = stretches[st].next)
            {
                int end = stretches[st].firstQuad + stretches[st].quadCount;
                for (int q = stretches[st].firstQuad; q < end; q++)
                {
                    ushort v = (ushort)(q * 4);
                    Span<ushort> i = indices.Slice(n, 6);
                    i[0] = v; i[1] = (ushort)(v + 1); i[2] = (ushort)(v + 2);
                    i[3] = v; i[4] = (ushort)(v + 2); i[5] = (ushort)(v + 3);
                    n += 6;
                }
            }
        }
        return n;
    }

    public void Clear() => count = stretchCount = 0;

    private int NewRun(in RunState state)
    {
        if (count == runs.Length) Array.Resize(ref runs, runs.Length * 2);
        runs[count] = new QueuedRun
        {
            state = state, minX = float.MaxValue, minY = float.MaxValue, maxX = float.MinValue, maxY = float.MinValue, firstStretch = -1, lastStretch = -1,
        };
        return count++;
    }

    // Adds consecutive quads to a run: to its last stretch when they follow it.
    private void Append(int target, int firstQuad, int quadCount)
    {
        ref QueuedRun run = ref runs[target];
        if (run.lastStretch >= 0 && stretches[run.lastStretch].firstQuad + stretches[run.lastStretch].quadCount == firstQuad)
            stretches[run.lastStretch].quadCount += quadCount;
        else
        {
            if (stretchCount == stretches.Length) Array.Resize(ref stretches, stretches.Length * 2);
            stretches[stretchCount] = new QuadStretch { firstQuad = firstQuad, quadCount = quadCount, next = -1 };
            if (run.lastStretch >= 0) stretches[run.lastStretch].next = stretchCount;
            else run.firstStretch = stretchCount;
            run.lastStretch = stretchCount++;
        }
        run.quadCount += quadCount;
    }
}
