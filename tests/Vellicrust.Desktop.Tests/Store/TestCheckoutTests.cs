/*
 * Drives TestCheckout through a TestHost, from starting the store to the player pressing Buy or
 * Cancel. Each test calls Started first, which initialises the checkout, steps one frame and keeps
 * the controller that the listener was given; Pack needs that controller. A purchase then opens a
 * screen whose objects are found by name and clicked, and the outcome is read from the lists in
 * RecordingListener.
 */
using Vellicrust.Desktop.Store;
using Vellicrust.Economy.Store;
using Vellicrust.Platform;
using Vellicrust.Testing;
using Vellicrust.Platform.UI;

namespace Vellicrust.Desktop.Tests.Store;

public sealed class TestCheckoutTests
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test case, so the host, the listener and
    /// its lists start fresh every time.
    /// </summary>
    private readonly TestHost host = new();
    private readonly RecordingListener listener = new();
    private IStoreController controller = null!;

    /// <summary>The checkout started with the game's six packs and one product it does not sell.</summary>
    private TestCheckout Started(string? failSetting)
    {
        var checkout = new TestCheckout(failSetting);
        var definitions = Enumerable.Range(1, 6)
            .Select(id => new ProductDefinition(new IapDB().GetProductID(id)!, ProductType.Consumable))
            .Append(new ProductDefinition("com.other.game.gems100", ProductType.Consumable))
            .ToList();
        checkout.Initialize(definitions, listener);
        // Initialize must return before the listener hears anything; the answer comes with the
        // next frame, which Step runs.
        Assert.Null(listener.controller);
        host.Step();
        controller = listener.controller!;
        return checkout;
    }

    /// <summary>
    /// Turns an item number into its store ID and asks the controller for the product. It works
    /// only after Started has set the controller.
    /// </summary>
    private StoreProduct Pack(int itemID) => controller.FindProduct(new IapDB().GetProductID(itemID)!)!;

    /// <summary>
    /// The screen counts as closed both when it does not exist and when it is inactive. Has comes
    /// first so that Get is not asked for an absent object.
    /// </summary>
    private bool Open => host.Has("TestCheckout") && host.Get("TestCheckout").activeSelf;

    private string Shown(string name) => host.Get(name).GetComponent<Text>()!.text;

    /// <summary>
    /// Inactive children are included, so a sentence found here is in the screen but not
    /// necessarily visible.
    /// </summary>
    private string AllText()
    {
        var texts = new List<Text>();
        host.Get("TestCheckout").GetComponentsInChildren(texts, includeInactive: true);
        return string.Join("\n", texts.Select(t => t.text));
    }

    [Fact]
    public void It_starts_on_the_next_frame_and_prices_the_six_packs_but_not_a_stranger()
    {
        Started(failSetting: null);

        Assert.Equal(["$0.99", "$1.99", "$3.99", "$7.99", "$14.99", "$29.99"], Enumerable.Range(1, 6).Select(id => Pack(id).localizedPriceString));
        Assert.All(Enumerable.Range(1, 6), id => Assert.True(Pack(id).availableToPurchase));
        // A product the game asked for but the checkout cannot price is still found, marked as not
        // available. An ID that was never asked for gives null.
        StoreProduct stranger = controller.FindProduct("com.other.game.gems100")!;
        Assert.False(stranger.availableToPurchase);
        Assert.Null(controller.FindProduct("com.unheard.of"));
    }

    [Fact]
    public void Buy_names_the_pack_and_its_price_then_delivers_it_and_closes()
    {
        Started(failSetting: null);

        controller.InitiatePurchase(Pack(3));
        Assert.True(Open);
        Assert.Equal("<color=#FF00FF>550 Gemstones</color>", Shown("Pack"));
        Assert.Equal("$3.99", Shown("Price"));
        Assert.Contains("This is a test checkout. No money moves.", AllText());
        Assert.Contains("Buy adds the gems at once.", AllText());
        // Opening the checkout delivers nothing; only the Buy click below does.
        Assert.Empty(listener.delivered);

        host.Click("CheckoutBuy");

        Assert.False(Open);
        Assert.Equal([Pack(3)], listener.delivered);
        Assert.Empty(listener.failures);
    }

    [Fact]
    public void Cancel_reports_the_players_cancellation_and_a_later_purchase_opens_again()
    {
        Started(failSetting: null);

        controller.InitiatePurchase(Pack(2));
        host.Click("CheckoutCancel");
        Assert.False(Open);
        Assert.Equal([(Pack(2), PurchaseFailureReason.UserCancelled)], listener.failures);

        controller.InitiatePurchase(Pack(5));
        Assert.True(Open);
        Assert.Equal("<color=#FF00FF>2500 Gemstones</color>", Shown("Pack"));
        host.Click("CheckoutBuy");
        Assert.Equal([Pack(5)], listener.delivered);

        // The back key is Cancel too, and goes no further than the checkout.
        controller.InitiatePurchase(Pack(1));
        // Press returns true when something took the key, so nothing behind the checkout gets to
        // act on it.
        Assert.True(BackKey.Press(host.world));
        Assert.False(Open);
        // The list already holds the cancellation of pack 2 from the start of the test, so only
        // its last entry is compared.
        Assert.Equal((Pack(1), PurchaseFailureReason.UserCancelled), listener.failures[^1]);
    }

    /// <summary>
    /// The second case shows that capitals and surrounding spaces in the setting do not matter.
    /// </summary>
    [Theory]
    [InlineData("PaymentDeclined", PurchaseFailureReason.PaymentDeclined)]
    [InlineData(" purchasingunavailable ", PurchaseFailureReason.PurchasingUnavailable)]
    [InlineData("DuplicateTransaction", PurchaseFailureReason.DuplicateTransaction)]
    [InlineData("Unknown", PurchaseFailureReason.Unknown)]
    public void A_failure_setting_makes_buy_report_that_failure_and_says_so_beforehand(string setting, PurchaseFailureReason reason)
    {
        var checkout = Started(setting);
        Assert.Equal(reason, checkout.failureOnBuy);

        controller.InitiatePurchase(Pack(1));
        Assert.Contains("Buy will report the failure <color=#FF4545>" + reason + "</color>.", AllText());
        host.Click("CheckoutBuy");

        Assert.Empty(listener.delivered);
        Assert.Equal([(Pack(1), reason)], listener.failures);
    }

    /// <summary>
    /// UserCancelled is a real reason but is not accepted as a setting. "12" matters because
    /// Enum.TryParse takes any number as a value, so parsing alone would let it through.
    /// </summary>
    [Theory]
    [InlineData("UserCancelled")]
    [InlineData("Declined")]
    [InlineData("12")]
    public void A_setting_that_names_no_failure_lets_purchases_through_and_says_why(string setting)
    {
        var checkout = Started(setting);
        Assert.Null(checkout.failureOnBuy);

        controller.InitiatePurchase(Pack(1));
        // The message repeats the setting as given and lists the accepted names, so a new failure
        // reason changes this text.
        Assert.Contains("VELLICRUST_CHECKOUT_FAIL=\"" + setting + "\" is not a failure reason; Buy goes through. Known: "
            + "PurchasingUnavailable, ExistingPurchasePending, ProductUnavailable, SignatureInvalid, PaymentDeclined, DuplicateTransaction, Unknown.",
            AllText());
        host.Click("CheckoutBuy");
        Assert.Equal([Pack(1)], listener.delivered);
    }

    [Fact]
    public void The_checkout_lies_above_every_scene_and_takes_the_taps()
    {
        // A stretched image on a canvas of order 1000 stands in for a popup that would otherwise
        // take the taps.
        var scene = new GameObject("Popup");
        scene.AddComponent<Canvas>().sortingOrder = 1000;
        scene.rectTransform.Stretch();
        scene.AddComponent<Image>();
        Started(failSetting: null);

        controller.InitiatePurchase(Pack(1));

        Assert.True(host.Get("TestCheckout").GetComponent<Canvas>()!.sortingOrder > 1000);
        // The point is near a corner, away from the middle of the screen, so the tap must land on
        // the backdrop.
        Assert.Equal("Dim", host.world.pointer.Raycast(new System.Numerics.Vector2(10, 10))?.name);
    }

    /// <summary>
    /// Writes down what the checkout reports, in the order it arrives, for the tests to compare.
    /// </summary>
    private sealed class RecordingListener : IPurchaseListener
    {
        public IStoreController? controller;
        public readonly List<StoreProduct> delivered = new();
        public readonly List<(StoreProduct, PurchaseFailureReason)> failures = new();

        public void OnInitialized(IStoreController controller, IStoreExtensions extensions) => this.controller = controller;

        /// <summary>
        /// Throwing makes a test fail at once if the start is ever reported as failed.
        /// </summary>
        public void OnInitializeFailed(InitializationFailureReason error) => throw new InvalidOperationException("the checkout never fails to start");

        public PurchaseProcessingResult ProcessPurchase(StoreProduct product)
        {
            delivered.Add(product);
            return PurchaseProcessingResult.Complete;
        }

        public void OnPurchaseFailed(StoreProduct product, PurchaseFailureReason failureReason) => failures.Add((product, failureReason));
    }
}
