using Vellicrust.UI.Sections;

namespace Vellicrust.Vacations.Souvenirs;

/// <summary>One row of the souvenir album: two cells side by side. Rows come from a pool that outlives the screens.</summary>
public sealed class SouvenirRow : PooledFormItem<SouvenirRow>, IRowTemplate<SouvenirRow>
{
    public const int POOL_SIZE = 1;

    public SouvenirItem? item1;
    public SouvenirItem? item2;

    public static SouvenirRow Create() => SouvenirRowLayout.Build();

    public override float GetIntervalY() => 480;

    public override float GetStartY() => -500;

    public void SetData(int lootID1, int qty1, int lootID2, int qty2)
    {
        item1?.SetSouvenirID(lootID1, qty1);
        item2?.SetSouvenirID(lootID2, qty2);
    }
}
