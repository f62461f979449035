namespace Vellicrust.Tower;

/// <summary>One game's sequence of seeds for the customers' idle motion, so no two start in step.</summary>
public sealed class CustomerSeeds
{
    private uint last = 0x9E3779B9u;

    public uint Next() => last = last * 1664525u + 1013904223u;
}
