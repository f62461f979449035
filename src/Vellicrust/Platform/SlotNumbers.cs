namespace Vellicrust.Platform;

/// <summary>Hands out the places of the per-game object kinds, once each, from any thread.</summary>
internal static class SlotNumbers
{
    private static readonly int[] last = [-1];

    public static int Next() => Interlocked.Increment(ref last[0]);
}
