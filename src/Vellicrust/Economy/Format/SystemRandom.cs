namespace Vellicrust.Economy.Format;

/// <summary>A pseudo-random generator seeded from the clock; the game needs no reproducible sequence.</summary>
public sealed class SystemRandom : IRandomSource
{
    private readonly Random random = new(Environment.TickCount);

    public int Next() => random.Next();
}
