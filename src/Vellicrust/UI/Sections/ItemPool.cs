using Vellicrust.Platform;

namespace Vellicrust.UI.Sections;

/// <summary>
/// The pool of one item class. Instances are made from the class's template, handed out first in, first
/// out, and parked again when a list lets go of them; none is ever destroyed, so a pool grows to the
/// largest number of items shown at once. Each item class holds one of these in a static field and
/// makes its instances through a template function (the asset registry's template of that class).
/// </summary>
public sealed class ItemPool<T> where T : Behaviour, IPooledItem
{
    private readonly Func<T> template;
    private List<T>? idle;
    private List<T>? handedOut;

    /// <param name="template">Builds one new instance of the item from its template.</param>
    public ItemPool(Func<T> template) => this.template = template;

    /// <summary>Inactive instances waiting to be handed out.</summary>
    public IReadOnlyList<T> pool => idle ??= new List<T>();

    /// <summary>Instances handed out and not yet returned.</summary>
    public IReadOnlyList<T> actives => handedOut ??= new List<T>();

    /// <summary>Makes both lists if missing and puts one instance in an empty pool.</summary>
    public void InitPool()
    {
        idle ??= new List<T>();
        handedOut ??= new List<T>();
        if (idle.Count == 0) idle.Add(MakeInstance());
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

    /// <summary>The oldest parked instance (a new one when none is left), still inactive: the caller activates it.</summary>
    public T GetInstance()
    {
        if (idle is null || handedOut is null) InitPool();
        // Parked items can vanish only with the world they lived in; items still handed out vanish with
        // the scene that showed them. Neither is kept: the pool never hands out or holds a dead item.
        idle!.RemoveAll(static item => !item.exists);
        handedOut!.RemoveAll(static item => !item.exists);
        if (idle.Count == 0) idle.Add(MakeInstance());
        T instance = idle[0];
        idle.RemoveAt(0);
        handedOut!.Add(instance);
        return instance;
    }

    /// <summary>Takes an item back: inactive, parked, out of the handed-out list and into the pool once.</summary>
    public void HideUI(T instance)
    {
        idle ??= new List<T>();
        handedOut ??= new List<T>();
        instance.gameObject.SetActive(false);
        instance.gameObject.SetParent(PoolParking.holder);
        handedOut.Remove(instance);
        if (!idle.Contains(instance)) idle.Add(instance);
    }
}
