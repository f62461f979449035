using Vellicrust.Economy.State;
using Vellicrust.Platform;

namespace Vellicrust.Economy.Store;

/// <summary>What each gem pack is and grants.</summary>
public static class IapData
{
    private static readonly double[] GEMS = [0, 100, 250, 550, 1200, 2500, 6000];

    /// <summary>Every pack is a consumable: it can be bought again and again.</summary>
    public static ProductType GetProductType(int itemID) => ProductType.Consumable;

    /// <summary>The gems a pack adds; 0 for an item id outside 1–6.</summary>
    public static double GetGems(int itemID) => itemID is >= IapDB.FIRST_ITEM_ID and <= IapDB.LAST_ITEM_ID ? GEMS[itemID] : 0;

    /// <summary>Grants a bought pack and saves at once; an unknown item grants nothing but still saves.</summary>
    public static void Process(MainThread state, int itemID)
    {
        state.Add(Currency.Gems, GetGems(itemID));
        state.SaveData();
    }
}
