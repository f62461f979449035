namespace Vellicrust.Platform;

/// <summary>The place of one kind of per-game object in every <see cref="GameContext"/>, fixed for the process.</summary>
internal static class SlotIndex<T>
{
    public static readonly int value = SlotNumbers.Next();
}
