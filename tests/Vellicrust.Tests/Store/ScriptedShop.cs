using Vellicrust.Platform;

namespace Vellicrust.Tests.Store;

/// <summary>
/// A shop that starts on the next frame, prices its products from a list, and holds each purchase open
/// until the test answers it with <see cref="Buy"/> or <see cref="Cancel"/>.
/// </summary>
public sealed class ScriptedShop(PurchaseFailureReason? failureOnBuy = null) : IPurchaseService, IStoreController, IStoreExtensions
{
    /// <summary>The price texts of the products, in the order they are defined.</summary>
    public static readonly string[] PRICES = ["1,09 €", "2,29 €", "4,49 €", "8,99 €", "16,99 €", "32,99 €"];

    private readonly Dictionary<string, StoreProduct> products = new(StringComparer.Ordinal);
    private IPurchaseListener? listener;
    private StoreProduct? pending;

    public bool isAppleDevice => false;

    public bool checkoutOpen => pending is not null;

    public void Initialize(IReadOnlyList<ProductDefinition> definitions, IPurchaseListener listener)
    {
        this.listener = listener;
        for (int i = 0; i < definitions.Count; i++)
            products[definitions[i].id] = new StoreProduct(definitions[i], true, i < PRICES.Length ? PRICES[i] : "");
        World.Current.RunOnFrameThread(() => listener.OnInitialized(this, this));
    }

    public StoreProduct? FindProduct(string productId) => products.GetValueOrDefault(productId);

    public void InitiatePurchase(StoreProduct product) => pending = product;

    public void RestoreTransactions(Action<bool> onComplete) => onComplete(true);

    /// <summary>The player pays: the pack is delivered, or the failure the shop was made with is reported.</summary>
    public void Buy()
    {
        StoreProduct product = Take();
        if (failureOnBuy is { } reason) listener!.OnPurchaseFailed(product, reason);
        else listener!.ProcessPurchase(product);
    }

    public void Cancel() => listener!.OnPurchaseFailed(Take(), PurchaseFailureReason.UserCancelled);

    private StoreProduct Take()
    {
        StoreProduct product = pending ?? throw new InvalidOperationException("no purchase is open");
        pending = null;
        return product;
    }
}
