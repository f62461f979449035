namespace Vellicrust.Desktop;

/// <summary>The frames of one kind of benchmark block, over every round, and the CPU time they took (see <see cref="FrameBench"/>).</summary>
internal sealed class BenchBlock
{
    public readonly FrameStats frames = new(0);
    public double cpuMilliseconds;

    public double cpuPerFrame => FrameBench.PerFrame(cpuMilliseconds, frames.frames);

    public void Frame(double milliseconds) => frames.Record(0, milliseconds, 0, 0, 0, 0);
}
