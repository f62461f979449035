namespace Vellicrust.UI.Sections;

/// <summary>
/// A list row of one kind, drawn from that kind's pool and handed back to it when its list lets go of it.
/// The pool builds new rows through the kind's <see cref="IRowTemplate{TRow}.Create"/>.
/// </summary>
public abstract class PooledFormItem<TRow> : FormItem, IPooledItem where TRow : PooledFormItem<TRow>, IRowTemplate<TRow>
{
    public static readonly ItemPool<TRow> POOL = new(TRow.Create);

    /// <summary>Parked rows waiting to be shown.</summary>
    public static IReadOnlyList<TRow> pool => POOL.pool;

    /// <summary>Rows handed out and not yet given back.</summary>
    public static IReadOnlyList<TRow> actives => POOL.actives;

    public static void InitPool() => POOL.InitPool();

    public static TRow MakeInstance() => POOL.MakeInstance();

    /// <summary>The oldest parked row, or a new one; still inactive.</summary>
    public static TRow GetInstance() => POOL.GetInstance();

    /// <summary>Hands back every row that is out.</summary>
    public static void Cleanup()
    {
        for (int i = actives.Count - 1; i >= 0; i--) actives[i].HideUI();
    }

    public void OnCreate() { }

    public void HideUI() => POOL.HideUI((TRow)this);

    public override void OnRemove() => HideUI();
}
