namespace Vellicrust.Platform;

/// <summary>No shop: every purchase fails on the next frame.</summary>
public sealed class NoPurchases : IPurchaseService
{
    public bool isAvailable => false;

    public string? GetPriceText(string productId) => null;

    public void Purchase(string productId, Action<PurchaseResult> onResult) =>
        World.Current.RunOnFrameThread(() => onResult(new PurchaseResult(productId, false, "unavailable")));
}
