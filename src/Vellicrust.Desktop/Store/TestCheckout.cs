/*
 * Stands in for a real store behind the purchase interfaces, being service, controller and
 * extensions in one object. Initialize keeps the listener and turns the definitions into products,
 * then hands itself to the listener on the frame thread. InitiatePurchase puts the chosen product
 * in the pending field and shows the overlay, which is built on first use. The Buy button, the
 * Cancel button and the back key all go through Close, which takes the pending product out, and
 * then report to the listener. What Buy reports is settled at construction and stays the same for
 * the object's life.
 */
using System.Numerics;
using Vellicrust.Economy.Store;
using Vellicrust.Platform;
using Vellicrust.Platform.UI;
using Vellicrust.Screens.Popups;

namespace Vellicrust.Desktop.Store;

/// <summary>
/// The shop of the desktop game: a checkout drawn over every screen that names the pack and its price and
/// asks Buy or Cancel. No money moves. Cancel reports the player's cancellation; Buy delivers the pack, or,
/// when $VELLICRUST_CHECKOUT_FAIL names a failure reason, reports that failure so every error can be seen.
/// </summary>
public sealed class TestCheckout : IPurchaseService, IStoreController, IStoreExtensions
{
    public const string FAIL_VARIABLE = "VELLICRUST_CHECKOUT_FAIL";
    public const int SORTING_ORDER = 30000;
    public const string NO_MONEY_NOTE = "This is a test checkout. No money moves.";

    /// <summary>The price texts of packs 1–6.</summary>
    public static readonly IReadOnlyList<string> PRICES = ["$0.99", "$1.99", "$3.99", "$7.99", "$14.99", "$29.99"];

    private static readonly Vector2 BOX = new(900f, 980f);

    /// <summary>
    /// Keyed by product id, compared by exact characters, and refilled from scratch by each
    /// Initialize.
    /// </summary>
    private readonly Dictionary<string, StoreProduct> products = new(StringComparer.Ordinal);
    private readonly IapDB catalogue = new();
    private readonly PurchaseFailureReason? failure;
    private readonly string? failureSettingProblem;
    private IPurchaseListener? listener;
    /// <summary>
    /// The product the open checkout is asking about; null once Close has taken it, so a checkout
    /// is answered once.
    /// </summary>
    private StoreProduct? pending;
    private GameObject? overlay;
    private Text? packText, priceText, outcomeText;

    /// <summary>A checkout that fails as the setting says (unset: purchases go through).</summary>
    public TestCheckout() : this(Environment.GetEnvironmentVariable(FAIL_VARIABLE))
    {
    }

    public TestCheckout(string? failSetting)
    {
        if (string.IsNullOrWhiteSpace(failSetting)) return;
        // TryParse ignores case but also accepts any number, so IsDefined rejects numbers that
        // match no member. UserCancelled is refused because that is what Cancel reports.
        if (Enum.TryParse(failSetting.Trim(), true, out PurchaseFailureReason reason) && Enum.IsDefined(reason)
            && reason != PurchaseFailureReason.UserCancelled)
            failure = reason;
        else
            failureSettingProblem = FAIL_VARIABLE + "=\"" + failSetting.Trim() + "\" is not a failure reason; Buy goes through. Known: "
                + string.Join(", ", Array.FindAll(Enum.GetNames<PurchaseFailureReason>(), n => n != nameof(PurchaseFailureReason.UserCancelled))) + ".";
    }

    /// <summary>The failure Buy reports, or null when Buy delivers the pack.</summary>
    public PurchaseFailureReason? failureOnBuy => failure;

    public bool isAppleDevice => false;

    /// <summary>The shop opens on the next frame with the six packs priced and on sale.</summary>
    public void Initialize(IReadOnlyList<ProductDefinition> definitions, IPurchaseListener listener)
    {
        this.listener = listener;
        products.Clear();
        foreach (ProductDefinition definition in definitions)
        {
            // The range check keeps the index inside PRICES: item 3 takes PRICES[2], "$3.99". An
            // id outside the range still becomes a product, with false for known and an empty
            // price.
            int itemID = catalogue.GetItemID(definition.id);
            bool known = itemID >= IapDB.FIRST_ITEM_ID && itemID <= IapDB.LAST_ITEM_ID;
            products[definition.id] = new StoreProduct(definition, known, known ? PRICES[itemID - 1] : "");
        }
        // Queued after the products are filled, so the listener can look them up as soon as it is
        // called.
        World.Current.RunOnFrameThread(() => listener.OnInitialized(this, this));
    }

    public StoreProduct? FindProduct(string productId) => products.GetValueOrDefault(productId);

    public void InitiatePurchase(StoreProduct product)
    {
        pending = product;
        // The overlay is reused between purchases and built again if its object no longer exists.
        // Build also sets the three labels, so it must run before they are written below.
        if (!GameObject.Exists(overlay)) Build();
        int itemID = catalogue.GetItemID(product.definition.id);
        packText!.text = itemID > 0 ? "<color=#FF00FF>" + IapData.GetGems(itemID) + " Gemstones</color>" : product.definition.id;
        priceText!.text = product.localizedPriceString;
        // A setting that could not be understood leaves failure null, so its explanation comes
        // first; otherwise the player would see only the ordinary text.
        outcomeText!.text = failureSettingProblem
            ?? (failure is null ? "Buy adds the gems at once." : "Buy will report the failure <color=#FF4545>" + failure + "</color>.");
        overlay!.SetActive(true);
    }

    /// <summary>Consumables have nothing to restore.</summary>
    public void RestoreTransactions(Action<bool> onComplete) => onComplete(true);

    public void OnBuy()
    {
        // Closing comes before the report, so a listener that starts another purchase in its
        // callback keeps its new pending product and visible overlay. A second press finds null
        // and reports nothing.
        StoreProduct? product = Close();
        if (product is null || listener is null) return;
        if (failure is { } reason) listener.OnPurchaseFailed(product, reason);
        else listener.ProcessPurchase(product);
    }

    public void OnCancel()
    {
        StoreProduct? product = Close();
        if (product is not null) listener?.OnPurchaseFailed(product, PurchaseFailureReason.UserCancelled);
    }

    private StoreProduct? Close()
    {
        if (GameObject.Exists(overlay)) overlay!.SetActive(false);
        StoreProduct? product = pending;
        pending = null;
        return product;
    }

    private void Build()
    {
        var root = new GameObject("TestCheckout");
        root.AddComponent<Canvas>().sortingOrder = SORTING_ORDER;
        root.rectTransform.Stretch();
        // Keeps the overlay alive through scene changes, so a later purchase can show it again.
        GameObject.DontDestroyOnLoad(root);
        root.AddComponent<CheckoutBackKey>().cancel = OnCancel;
        overlay = root;

        PopupLook.Overlay(root, "Dim");
        GameObject box = PopupLook.Box(root, BOX);
        PopupLook.Title(box, BOX.Y, BOX.X - 80f).text = "TEST CHECKOUT";
        packText = PopupLook.Label(box, "Pack", new Vector2(0f, 250f), new Vector2(BOX.X - 96f, 90f), 64f, Color.white);
        priceText = PopupLook.Label(box, "Price", new Vector2(0f, 150f), new Vector2(BOX.X - 96f, 90f), 72f, PopupLook.TITLE);
        Text note = PopupLook.Body(box, new Vector2(0f, 20f), new Vector2(BOX.X - 96f, 110f));
        note.text = NO_MONEY_NOTE;
        outcomeText = PopupLook.Body(box, new Vector2(0f, -110f), new Vector2(BOX.X - 96f, 140f));
        outcomeText.fontSize = 34f;
        // Measured from the middle of the box: -980 * 0.5 + 120 = -370, which is 120 above the
        // bottom edge.
        float buttonY = -BOX.Y * 0.5f + 120f;
        PopupLook.BigButton(box, "CheckoutCancel", new Vector2(-215f, buttonY), 370f, PopupLook.CANCEL, OnCancel).text = "Cancel";
        PopupLook.BigButton(box, "CheckoutBuy", new Vector2(215f, buttonY), 370f, PopupLook.CONFIRM, OnBuy).text = "Buy";
    }
}
