using Vellicrust.Platform;
using Vellicrust.UI.Sections;

namespace Vellicrust.Vacations.Souvenirs;

/// <summary>One row of the souvenir album: two cells side by side. Rows come from a pool that outlives the screens.</summary>
public sealed class SouvenirRow : FormItem, IPooledItem
{
    public const int POOL_SIZE = 1;

    public SouvenirItem? item1;
    public SouvenirItem? item2;

    /// <summary>The rows, built from the row layout.</summary>
    private static readonly ItemPool<SouvenirRow> Items = new(SouvenirRowLayout.Build);

    public static IReadOnlyList<SouvenirRow> pool => Items.pool;

    public static IReadOnlyList<SouvenirRow> actives => Items.actives;

    public static void InitPool() => Items.InitPool();

    public static SouvenirRow MakeInstance() => Items.MakeInstance();

    public static SouvenirRow GetInstance() => Items.GetInstance();

    public static void Cleanup()
    {
        for (int i = actives.Count - 1; i >= 0; i--) actives[i].HideUI();
    }


    public void OnCreate() { }

    public void HideUI() => Items.HideUI(this);

    public override void OnRemove() => HideUI();

    public override float GetIntervalY() => 480;

    public override float GetStartY() => -500;

    public void SetData(int lootID1, int qty1, int lootID2, int qty2)
    {
        item1?.SetSouvenirID(lootID1, qty1);
        item2?.SetSouvenirID(lootID2, qty2);
    }
}
