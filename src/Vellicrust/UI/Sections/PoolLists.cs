using Vellicrust.Platform;

namespace Vellicrust.UI.Sections;

/// <summary>One game's share of a class-wide pool: the parked items, the handed-out ones, and whether it was filled.</summary>
internal sealed class PoolLists<T> where T : Behaviour, IPooledItem
{
    public readonly List<T> idle = new();
    public readonly List<T> handedOut = new();
    public bool filled;
}
