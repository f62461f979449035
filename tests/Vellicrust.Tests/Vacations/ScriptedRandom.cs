using Vellicrust.Economy.Format;

namespace Vellicrust.Tests.Vacations;

/// <summary>A random source that hands out exactly the scripted values and fails on one draw too many,
/// so a test sees both the order and the number of draws.</summary>
public sealed class ScriptedRandom : IRandomSource
{
    private readonly Queue<int> values;

    public ScriptedRandom(params int[] values) => this.values = new Queue<int>(values);

    public int Remaining => values.Count;

    public int Next() =>
        values.TryDequeue(out int value) ? value : throw new InvalidOperationException("One random draw more than scripted.");
}
