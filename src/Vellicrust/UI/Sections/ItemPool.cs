using Vellicrust.Platform;

namespace Vellicrust.UI.Sections;

/// <summary>
/// The pool of one item class. Instances are made from the class's template, handed out first in, first
/// out, and parked again when a list lets go of them; none is ever destroyed, so a pool grows to the
/// largest number of items shown at once. Each item class holds one of these in a static field; the items
/// themselves belong to the running game (<see cref="World.Current"/>), since objects never move between
/// worlds, so each game keeps its own lists.
/// </summary>
public sealed class ItemPool<T> where T : Behaviour, IPooledItem
{
    private readonly Func<T> template;
    private readonly int fillSize;

    /// <param name="template">Builds one new instance of the item from its template.</param>
    /// <param name="fillSize">How many instances the first hand-out makes at once (effects ready before the taps).</param>
    public ItemPool(Func<T> template, int fillSize = 0)
    {
        this.template = template;
        this.fillSize = fillSize;
    }

    private PoolLists<T> Here => World.Current.context.For(this, static () => new PoolLists<T>());

    /// <summary>Inactive instances waiting to be handed out.</summary>
    public IReadOnlyList<T> pool => Here.idle;

    /// <summary>Instances handed out and not yet returned.</summary>
    public IReadOnlyList<T> actives => Here.handedOut;

    /// <summary>Puts one instance in an empty pool.</summary>
    public void InitPool()
    {
        PoolLists<T> here = Here;
        if (here.idle.Count == 0) here.idle.Add(MakeInstance());
    }

    /// <summary>A new instance from the template, set up once, inactive and parked.</summary>
    public T MakeInstance()
    {
        T instance = template();
        instance.OnCreate();
        instance.gameObject.SetActive(false);
        instance.gameObject.SetParent(PoolParking.holder);
        return instance;
    }

    /// <summary>
    /// The oldest parked instance (a new one when none is left), still inactive: the caller activates it.
    /// The first call in a game fills the pool to its fill size.
    /// </summary>
    public T GetInstance()
    {
        PoolLists<T> here = Here;
        if (!here.filled)
        {
            here.filled = true;
            while (here.idle.Count < fillSize) here.idle.Add(MakeInstance());
        }
        // Parked items can vanish only with the world they lived in; items still handed out vanish with
        // the scene that showed them. Neither is kept: the pool never hands out or holds a dead item.
        here.idle.RemoveAll(static item => !item.exists);
        here.handedOut.RemoveAll(static item => !item.exists);
        if (here.idle.Count == 0) here.idle.Add(MakeInstance());
        T instance = here.idle[0];
        here.idle.RemoveAt(0);
        here.handedOut.Add(instance);
        return instance;
    }

    /// <summary>Takes an item back: inactive, parked, out of the handed-out list and into the pool once.</summary>
    public void HideUI(T instance)
    {
        PoolLists<T> here = Here;
        instance.gameObject.SetActive(false);
        instance.gameObject.SetParent(PoolParking.holder);
        here.handedOut.Remove(instance);
        if (!here.idle.Contains(instance)) here.idle.Add(instance);
    }
}
