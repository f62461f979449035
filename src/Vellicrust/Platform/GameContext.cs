namespace Vellicrust.Platform;

/// <summary>
/// Everything one running game owns beside its tree of objects: the platform services its host supplied,
/// the one instance of each long-lived behaviour (game state, settings, assets, music, purchases), and one
/// object of each kind of per-game state (clock and random source, travel offers, pools, cooldowns …),
/// made on first use. The classes that name these keep static properties that forward here through
/// <see cref="World.Current"/>, so two worlds, such as two tests on two threads, never share any of it.
/// </summary>
public sealed class GameContext
{
    private object?[] slots = new object?[32];
    private readonly Dictionary<object, object> keyed = new(ReferenceEqualityComparer.Instance);
    private PlatformServices? services;

    /// <summary>The services the host supplied; asking before it did is a fault of the host, not a silent stand-in.</summary>
    public PlatformServices Services =>
        services ?? throw new InvalidOperationException(
            "This game was started without platform services: its host must supply them before the first frame.");

    public bool HasServices => services is not null;

    /// <summary>Puts the host's services in place; every one of them is given (see <see cref="PlatformServices"/>).</summary>
    public void Install(PlatformServices supplied) => services = supplied ?? throw new ArgumentNullException(nameof(supplied));

    /// <summary>This game's object of that kind, made the first time it is asked for.</summary>
    public T Get<T>() where T : class, new()
    {
        int index = SlotIndex<T>.value;
        if (index >= slots.Length) Array.Resize(ref slots, Math.Max(index + 1, slots.Length * 2));
        return slots[index] as T ?? (T)(slots[index] = new T());
    }

    /// <summary>
    /// This game's object belonging to a key that lives longer than any game (a class-wide pool, say),
    /// made by <paramref name="make"/> the first time.
    /// </summary>
    public TValue For<TValue>(object key, Func<TValue> make) where TValue : class
    {
        if (keyed.TryGetValue(key, out object? found)) return (TValue)found;
        TValue made = make();
        keyed[key] = made;
        return made;
    }
}
