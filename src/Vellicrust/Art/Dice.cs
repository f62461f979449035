namespace Vellicrust.Art;

/// <summary>A small seeded random source, so scattered details land in the same place every time.</summary>
public sealed class Dice(int seed)
{
    private uint state = (uint)seed * 2654435761u + 12345u;

    public float Next()
    {
        state ^= state << 13;
        state ^= state >> 17;
        state ^= state << 5;
        return (state & 0xFFFFFF) / (float)0x1000000;
    }

    public float Range(float min, float max) => min + (max - min) * Next();

    public int Pick(int count) => Math.Min(count - 1, (int)(Next() * count));
}
