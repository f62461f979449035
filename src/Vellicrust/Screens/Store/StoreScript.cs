using Vellicrust.Art;
using Vellicrust.Economy.Media;
using Vellicrust.Economy.Format;
using Vellicrust.Economy.State;
using Vellicrust.Platform;
using Vellicrust.Platform.UI;
using Vellicrust.Screens.Popups;
using Vellicrust.UI.Navigation;

namespace Vellicrust.Screens.Store;

/// <summary>The gem store: the gem balance and the six packs, each priced by the shop once it has started.</summary>
public sealed class StoreScript : Behaviour, IBackHandler
{
    public Text? gemsText;
    public readonly List<BuyGemsMenuItem> menuItems = new();

    // The gem balance follows each purchase that ends while the screen is open.
    private MainThread? listened;
    private Action? onPurchaseSettled, onGemsBought;

    public override void Start()
    {
        for (int i = 0; i < menuItems.Count; i++) menuItems[i].Init();
        listened = MainThread.Of(world);
        if (listened is not null)
        {
            listened.events.PurchaseSettled += onPurchaseSettled ??= Refresh;
            listened.events.GemsBought += onGemsBought ??= CelebratePurchase;
        }
        Refresh();
    }

    public override void OnDestroy()
    {
        if (listened is null) return;
        listened.events.PurchaseSettled -= onPurchaseSettled;
        listened.events.GemsBought -= onGemsBought;
    }

    // Gems bought are a moment like any other milestone: the thank-you comes with rays and the gems' picture.
    private void CelebratePurchase() => PopupLayer.MessageOf(world)?.Celebrate(ArtSprites.Of("iconGems"));

    /// <summary>The shop may start while the screen is open; the prices then replace the layout's at once.</summary>
    public override void Update(float deltaTime)
    {
        for (int i = 0; i < menuItems.Count; i++)
            if (!menuItems[i].bPriced) menuItems[i].Init();
    }

    public void Refresh()
    {
        MainThread? state = MainThread.Of(world);
        if (gemsText is not null && state is not null) gemsText.text = MathLibrary.formatTinyCurrency(state.gems);
    }

    public void OnBack()
    {
        AssetManager.PlayClickSFX(world);
        MainThread.Of(world)?.GetComponent<HistoryTracker>()?.OnBack();
    }
}
