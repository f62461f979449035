using Vellicrust.Economy.State;
using Vellicrust.Economy.Store;
using Vellicrust.Platform;

namespace Vellicrust.Screens.Store;

/// <summary>
/// Talks to the platform's shop: starts it with the six gem packs, buys one pack at a time, grants what the
/// shop delivers and reports failures with a code and a description. One instance, kept across scenes.
/// </summary>
public sealed class PurchaseManager : LongLivedBehaviour<PurchaseManager>, IPurchaseListener
{
    public const int ERROR_NOT_INITIALIZED = 0;
    public const int ERROR_PRODUCT_NOT_FOUND = 1;
    public const int ERROR_RESTORE_NOT_AVAILABLE = 2;
    public const int ERROR_PRODUCT_UNRECOGNIZED = 3;
    public const int ERROR_PURCHASE_FAILED = 4;
    public const int ERROR_PURCHASE_CANCELLED = 5;

    public const string DESC_NOT_INITIALIZED = "Please check your network if you have internet access.";
    public const string DESC_PRODUCT_NOT_FOUND = "This product was not found. Please contact Support.";
    public const string DESC_RESTORE_NOT_AVAILABLE = "Restore purchases are not available.";
    public const string DESC_PRODUCT_UNRECOGNIZED = "The item you are buying no longer exists.";
    public const string DESC_PURCHASE_CANCELLED = "Canceled the purchase.";

    // The six packs under this build's package identifier.
    private readonly IapDB packs = new();

    private static StoreConnection Connection => World.Current.context.Get<StoreConnection>();

    public static IStoreController? m_StoreController { get => Connection.controller; set => Connection.controller = value; }
    public static IStoreExtensions? m_StoreExtensionProvider { get => Connection.extensions; set => Connection.extensions = value; }

    public Action? onActionSuccess;
    public Action<int, string>? onActionFail;
    public bool bProcessingPurchase;

    /// <summary>The purchase manager, made on an object of its own (kept across scenes) when none exists yet.</summary>
    public static PurchaseManager GetOrCreate()
    {
        if (Component.Exists(INSTANCE)) return INSTANCE!;
        var holder = new GameObject("PurchaseManager");
        return holder.AddComponent<PurchaseManager>();
    }

    public override void Start()
    {
        if (m_StoreController is null) InitializePurchasing();
    }

    // The shop's handles answer to this listener; a later manager starts the shop afresh.
    protected override void OnReleased()
    {
        m_StoreController = null;
        m_StoreExtensionProvider = null;
    }

    public void InitializePurchasing()
    {
        if (IsInitialized()) return;
        var products = new List<ProductDefinition>();
        foreach (KeyValuePair<int, string> entry in packs.GetProductList())
            products.Add(new ProductDefinition(entry.Value, IapData.GetProductType(entry.Key)));
        world.context.Services.purchases.Initialize(products, this);
    }

    public static bool IsInitialized() => m_StoreController is not null && m_StoreExtensionProvider is not null;

    public void OnInitialized(IStoreController controller, IStoreExtensions extensions)
    {
        m_StoreController = controller;
        m_StoreExtensionProvider = extensions;
    }

    /// <summary>The shop stays closed until the next launch; every purchase is refused as not initialised.</summary>
    public void OnInitializeFailed(InitializationFailureReason error)
    {
    }

    /// <summary>The shop's price text for the product, or null while the shop has not started or does not know it.</summary>
    public static string? GetLocalizedPriceString(string? productID)
    {
        if (!IsInitialized() || productID is null) return null;
        return m_StoreController!.FindProduct(productID)?.localizedPriceString;
    }

    /// <summary>The shop's price text for a pack, or null while the shop has not started or does not know it.</summary>
    public string? GetPackPrice(int itemID) => GetLocalizedPriceString(packs.GetProductID(itemID));

    public void Purchase(int itemID, Action? successCallback, Action<int, string>? failCallback) =>
        BuyProductID(packs.GetProductID(itemID), successCallback, failCallback);

    /// <summary>
    /// Starts buying a product. While another purchase is open the request is dropped without a word: the
    /// shop's own dialog is already in front of the player.
    /// </summary>
    public void BuyProductID(string? productID, Action? successCallback, Action<int, string>? failCallback)
    {
        if (bProcessingPurchase) return;
        onActionSuccess = successCallback;
        onActionFail = failCallback;
        if (!IsInitialized())
        {
            onActionFail?.Invoke(ERROR_NOT_INITIALIZED, DESC_NOT_INITIALIZED);
            return;
        }
        StoreProduct? product = productID is null ? null : m_StoreController!.FindProduct(productID);
        if (product is not null && product.availableToPurchase)
        {
            bProcessingPurchase = true;
            m_StoreController!.InitiatePurchase(product);
            return;
        }
        onActionFail?.Invoke(ERROR_PRODUCT_NOT_FOUND, DESC_PRODUCT_NOT_FOUND);
    }

    /// <summary>
    /// A purchase delivered by the shop (a new one or a restored one): the pack is granted and saved at once,
    /// and the transaction is always finished, so nothing stays pending.
    /// </summary>
    public PurchaseProcessingResult ProcessPurchase(StoreProduct product)
    {
        bProcessingPurchase = false;
        int itemID = packs.GetItemID(product.definition.id);
        if (itemID < 0)
        {
            onActionFail?.Invoke(ERROR_PRODUCT_UNRECOGNIZED, DESC_PRODUCT_UNRECOGNIZED);
        }
        else
        {
            IapData.Process(MainThread.GetInstance(world), itemID);
            onActionSuccess?.Invoke();
        }
        return PurchaseProcessingResult.Complete;
    }

    public void OnPurchaseFailed(StoreProduct product, PurchaseFailureReason failureReason)
    {
        bProcessingPurchase = false;
        if (onActionFail is null) return;
        if (failureReason == PurchaseFailureReason.UserCancelled) onActionFail(ERROR_PURCHASE_CANCELLED, DESC_PURCHASE_CANCELLED);
        else onActionFail(ERROR_PURCHASE_FAILED, DescribeFailure(failureReason));
    }

    public static string DescribeFailure(PurchaseFailureReason failureReason) =>
        "Error: " + failureReason + ". Please contact Support.";

    /// <summary>Asks the shop to deliver the account's earlier purchases again; only Apple devices can.</summary>
    public void RestorePurchases(Action<int, string>? failCallback)
    {
        onActionFail = failCallback;
        if (!IsInitialized())
        {
            onActionFail?.Invoke(ERROR_NOT_INITIALIZED, DESC_NOT_INITIALIZED);
            return;
        }
        if (m_StoreExtensionProvider!.isAppleDevice)
        {
            // Restored purchases arrive through ProcessPurchase; the completion itself has nothing to add.
            m_StoreExtensionProvider.RestoreTransactions(static _ => { });
            return;
        }
        onActionFail?.Invoke(ERROR_RESTORE_NOT_AVAILABLE, DESC_RESTORE_NOT_AVAILABLE);
    }
}
