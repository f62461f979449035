using Vellicrust.Platform;
using Vellicrust.Screens.DailyRewards;
using Vellicrust.Screens.Store;

namespace Vellicrust.Economy.State;

// Buying gem packs and telling the player how it went; the daily-reward popup shown with the other popups.
public partial class MainThread
{
    public const string PURCHASE_COMPLETE_TITLE = "Purchase Complete!";
    public const string PURCHASE_COMPLETE_TEXT = "Thank you for your purchase! Gems have been added to your account.";
    public const string PURCHASE_ERROR_TITLE = "Purchase Error";

    /// <summary>The store screen that started the last purchase; gone once the player left it.</summary>
    public StoreScript? purchaseContainer;

    public DailyRewardPopup? dailyRewardPopup;

    private Action? onPurchaseSuccess;
    private Action<int, string>? onPurchaseFail;

    /// <summary>Asks the shop for a pack; the outcome arrives later through the two notifications.</summary>
    public void Purchase(int itemID, StoreScript? purchaseContainer)
    {
        this.purchaseContainer = purchaseContainer;
        onPurchaseSuccess ??= ShowPurchaseSuccessNotification;
        onPurchaseFail ??= ShowPurchaseFailNotification;
        PurchaseManager? manager = PurchaseManager.GetInstance();
        if (Component.Exists(manager)) manager!.Purchase(itemID, onPurchaseSuccess, onPurchaseFail);
        else ShowPurchaseFailNotification(PurchaseManager.ERROR_NOT_INITIALIZED, PurchaseManager.DESC_NOT_INITIALIZED);
    }

    public void ShowPurchaseSuccessNotification()
    {
        RefreshPurchaseContainer();
        ShowPopupMessage(PURCHASE_COMPLETE_TITLE, PURCHASE_COMPLETE_TEXT);
    }

    /// <summary>A cancellation is the player's own choice and is not reported.</summary>
    public void ShowPurchaseFailNotification(int errorCode, string errorDesc)
    {
        RefreshPurchaseContainer();
        if (errorCode == PurchaseManager.ERROR_PURCHASE_CANCELLED) return;
        ShowPopupMessage(PURCHASE_ERROR_TITLE, "There was a problem during your purchase: (Code #" + errorCode + ") " + errorDesc);
    }

    /// <summary>The daily-reward popup, built on the popup layer the first time it is needed.</summary>
    public DailyRewardPopup GetDailyRewardPopup()
    {
        CreatePopups();
        if (!Component.Exists(dailyRewardPopup)) dailyRewardPopup = DailyRewardPopup.Build(popupLayer!);
        return dailyRewardPopup!;
    }

    private void RefreshPurchaseContainer()
    {
        if (Component.Exists(purchaseContainer)) purchaseContainer!.Refresh();
    }

    /// <summary>The shared message popup with that title and body.</summary>
    public void ShowPopupMessage(string title, string body)
    {
        CreatePopups();
        messagePopup!.SetData(title, body);
        messagePopup.Show();
    }
}
