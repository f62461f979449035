namespace Vellicrust.Platform;

/// <summary>In-app purchases of consumable products; results are delivered on the frame thread.</summary>
public interface IPurchaseService
{
    bool isAvailable { get; }

    /// <summary>The shop's price text for the product, or null when unknown.</summary>
    string? GetPriceText(string productId);

    void Purchase(string productId, Action<PurchaseResult> onResult);
}
