using Vellicrust.Economy.Media;
using Vellicrust.Economy.State;
using Vellicrust.Platform;
using Vellicrust.Platform.UI;

namespace Vellicrust.Screens.Store;

/// <summary>One gem pack of the store: its price from the shop and its buy button.</summary>
public sealed class BuyGemsMenuItem : Behaviour
{
    public int itemID = 1;
    public Text? costText;

    /// <summary>The shop's price is showing (until then the layout's price text stays).</summary>
    public bool bPriced { get; private set; }

    public void Init()
    {
        string? price = PurchaseManager.Of(world)?.GetPackPrice(itemID);
        if (price is null || costText is null) return;
        costText.text = price;
        bPriced = true;
    }

    /// <summary>Asks for the pack; the cheer plays at once, before the shop has answered.</summary>
    public void OnBuy()
    {
        MainThread.Of(world)?.BuyGemPack(itemID);
        AssetManager.PlayAchievementSFX(world);
    }
}
