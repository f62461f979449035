using Vellicrust.Platform;
using Vellicrust.Screens.Store;

namespace Vellicrust.Economy.State;

// Buying gem packs and telling the player how it went.
public partial class MainThread
{
    public const string PURCHASE_COMPLETE_TITLE = "Purchase Complete!";
    public const string PURCHASE_COMPLETE_TEXT = "Thank you for your purchase! Gems have been added to your account.";
    public const string PURCHASE_ERROR_TITLE = "Purchase Error";

    private Action? onPurchaseSuccess;
    private Action<int, string>? onPurchaseFail;

    /// <summary>Asks the shop for a pack; the outcome arrives later through the two notifications.</summary>
    public void BuyGemPack(int itemID)
    {
        onPurchaseSuccess ??= ShowPurchaseSuccessNotification;
        onPurchaseFail ??= ShowPurchaseFailNotification;
        PurchaseManager? manager = PurchaseManager.Of(world);
        if (Component.Exists(manager)) manager!.Purchase(itemID, onPurchaseSuccess, onPurchaseFail);
        else ShowPurchaseFailNotification(PurchaseManager.ERROR_NOT_INITIALIZED, PurchaseManager.DESC_NOT_INITIALIZED);
    }

    public void ShowPurchaseSuccessNotification()
    {
        events.RaisePurchaseSettled();
        ShowPopupMessage(PURCHASE_COMPLETE_TITLE, PURCHASE_COMPLETE_TEXT);
        events.RaiseGemsBought();
    }

    /// <summary>A cancellation is the player's own choice and is not reported.</summary>
    public void ShowPurchaseFailNotification(int errorCode, string errorDesc)
    {
        events.RaisePurchaseSettled();
        if (errorCode == PurchaseManager.ERROR_PURCHASE_CANCELLED) return;
        ShowPopupMessage(PURCHASE_ERROR_TITLE, "There was a problem during your purchase: (Code #" + errorCode + ") " + errorDesc);
    }
}
