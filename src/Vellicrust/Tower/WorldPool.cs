using Vellicrust.Platform;
using Vellicrust.UI.Sections;

namespace Vellicrust.Tower;

/// <summary>
/// The class-wide pool of one effect or floor kind, made afresh when the world it lived in is gone (a test
/// host starting its own world), since pooled objects can never move between worlds.
/// </summary>
public sealed class WorldPool<T>(Func<T> template, int size) where T : Behaviour, IPooledItem
{
    private ItemPool<T>? items;
    private World? owner;
    private bool filled;

    public IReadOnlyList<T> pool => Current().pool;

    public IReadOnlyList<T> actives => Current().actives;

    /// <summary>
    /// An instance for the caller to parent and start. The first call fills the free list with the pool's
    /// size; after that one more is made whenever the free list is empty.
    /// </summary>
    public T GetInstance()
    {
        ItemPool<T> current = Current();
        if (!filled)
        {
            filled = true;
            if (current.pool.Count < size)
                for (int i = 0; i < size; i++) current.HideUI(current.MakeInstance());
        }
        return current.GetInstance();
    }

    public T MakeInstance() => Current().MakeInstance();

    public void InitPool() => Current().InitPool();

    public void HideUI(T instance) => Current().HideUI(instance);

    private ItemPool<T> Current()
    {
        World world = World.Current;
        if (items is null || owner != world)
        {
            items = new ItemPool<T>(template);
            owner = world;
            filled = false;
        }
        return items;
    }
}
