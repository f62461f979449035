namespace Vellicrust.Platform;

/// <summary>The started shop: its products and the purchase of one.</summary>
public interface IStoreController
{
    /// <summary>The product with that store identifier, or null when the shop does not know it.</summary>
    StoreProduct? FindProduct(string productId);

    /// <summary>Opens the shop's checkout; the outcome is reported to the listener later.</summary>
    void InitiatePurchase(StoreProduct product);
}
