namespace Vellicrust.Platform;

/// <summary>Where the shop reports: the outcome of starting and the outcome of every purchase.</summary>
public interface IPurchaseListener
{
    void OnInitialized(IStoreController controller, IStoreExtensions extensions);

    void OnInitializeFailed(InitializationFailureReason error);

    /// <summary>A purchase to grant. Answering <see cref="PurchaseProcessingResult.Complete"/> finishes the transaction.</summary>
    PurchaseProcessingResult ProcessPurchase(StoreProduct product);

    void OnPurchaseFailed(StoreProduct product, PurchaseFailureReason failureReason);
}
