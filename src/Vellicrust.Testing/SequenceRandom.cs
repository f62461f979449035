using Vellicrust.Economy.Format;

namespace Vellicrust.Testing;

/// <summary>A random source that hands out queued values in order, then repeats the last one (0 when empty).</summary>
public sealed class SequenceRandom : IRandomSource
{
    private readonly Queue<int> values = new();
    private int last;

    public SequenceRandom(params int[] values) => Enqueue(values);

    public void Enqueue(params int[] more)
    {
        foreach (int value in more) values.Enqueue(value);
    }

    public int Next()
    {
        if (values.Count > 0) last = values.Dequeue();
        return last;
    }
}
