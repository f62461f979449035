/*
 * Follows gem purchases from the button press to the saved game. A press makes PurchaseManager
 * open a checkout at the shop; ScriptedShop holds it open until the test calls Buy or Cancel, and
 * the answer comes back through ProcessPurchase or OnPurchaseFailed. The flag bProcessingPurchase
 * is up between press and answer and must be down after either outcome. StoreFixture supplies the
 * game, the store scene and access to the popup in which results are shown.
 */
using Vellicrust.Economy.State;
using Vellicrust.Economy.Store;
using Vellicrust.Platform;
using Vellicrust.Testing;
using Vellicrust.Screens.Popups;
using Vellicrust.Screens.Store;

namespace Vellicrust.Tests.Store;

public sealed class PurchaseTests
{
    [Fact]
    public void A_press_while_the_shop_never_started_reports_code_0_and_leaves_the_layouts_price()
    {
        using var game = new StoreFixture(new NoPurchases());

        Assert.False(PurchaseManager.IsInitialized());
        // The shop never reports that it has started, so the text from the layout is not replaced
        // by a price.
        Assert.Equal("BUY", game.CostText(1));
        game.PressPack(1);

        Assert.True(game.MessageShowing);
        Assert.Equal("Purchase Error", game.MessageTitle);
        Assert.Contains("There was a problem during your purchase: (Code #0) Please check your network if you have internet access.", game.MessageBody);
        Assert.False(game.manager.bProcessingPurchase);
    }

    [Fact]
    public void The_shop_starts_on_the_next_frame_and_every_pack_shows_the_shops_price()
    {
        using var game = new StoreFixture(new ScriptedShop());

        Assert.True(PurchaseManager.IsInitialized());
        // The shop hands out its price texts in the order the products are defined, so this also
        // checks that the manager registers the packs in item order, with pack 1 getting the first
        // price.
        Assert.Equal(["1,09 €", "2,29 €", "4,49 €", "8,99 €", "16,99 €", "32,99 €"], Enumerable.Range(1, 6).Select(game.CostText));
    }

    [Fact]
    public void Buying_pack_3_adds_550_gems_saves_at_once_and_says_thank_you()
    {
        var shop = new ScriptedShop();
        using var game = new StoreFixture(shop);
        game.state.Stage(Currency.Gems, 7);

        game.PressPack(3);
        Assert.True(shop.checkoutOpen);
        Assert.True(game.manager.bProcessingPurchase);
        // Opening the checkout grants nothing; the gems arrive only when the shop delivers.
        Assert.Equal(7, game.state.gems);
        shop.Buy();

        Assert.Equal(557, game.state.gems);
        // Read through a separate game state, which shows that 7 + 550 reached the file and not
        // only memory.
        Assert.Equal(557, game.SavedGems());
        // The amount in the store's top bar has to follow the purchase as well.
        Assert.Equal("557", game.host.Get("store/TopBar/Gems/Amount").GetComponent<Vellicrust.Platform.UI.Text>()!.text);
        Assert.Equal("Purchase Complete!", game.MessageTitle);
        Assert.Contains("Thank you for your purchase! Gems have been added to your account.", game.MessageBody);
        Assert.True(PopupLayer.Message!.celebration is { playing: true, showsPicture: true });
        Assert.False(game.manager.bProcessingPurchase);
    }

    [Fact]
    public void Cancelling_shows_nothing_and_the_next_press_starts_a_new_purchase()
    {
        var shop = new ScriptedShop();
        using var game = new StoreFixture(shop);

        game.PressPack(2);
        // A cancellation arrives as a failure with the reason UserCancelled. It is the one reason
        // tested here that opens no message, yet it must still lower the flag, or the next press
        // would be ignored.
        shop.Cancel();
        Assert.False(game.MessageShowing);
        Assert.False(game.manager.bProcessingPurchase);

        game.PressPack(5);
        Assert.True(shop.checkoutOpen);
        shop.Buy();
        Assert.Equal(2500, game.state.gems);
    }

    [Fact]
    public void A_second_press_during_a_purchase_is_ignored_without_a_word()
    {
        var shop = new ScriptedShop();
        using var game = new StoreFixture(shop);
        int failures = 0;
        game.PressPack(1);
        Action<int, string> counting = (_, _) => failures++;

        // On the desktop the checkout covers the store, so a second press can only come from code or a stray event.
        game.manager.Purchase(6, null, counting);
        // Both routes are tried, the manager directly and the menu item's own handler. Neither may
        // call the failure callback or open a popup.
        game.host.Get("store/Pack4").GetComponent<BuyGemsMenuItem>()!.OnBuy();
        Assert.Equal(0, failures);
        Assert.False(game.MessageShowing);

        shop.Buy();
        // Pack 1 is still the open purchase, so 100 gems arrive and nothing for pack 4 or 6.
        Assert.Equal(100, game.state.gems);
    }

    /// <summary>
    /// The reason's enum name appears word for word in the message, so renaming a member changes
    /// what the player reads. UserCancelled is left out because it shows no message.
    /// </summary>
    [Theory]
    [InlineData(PurchaseFailureReason.PaymentDeclined, "Error: PaymentDeclined. Please contact Support.")]
    [InlineData(PurchaseFailureReason.PurchasingUnavailable, "Error: PurchasingUnavailable. Please contact Support.")]
    [InlineData(PurchaseFailureReason.ExistingPurchasePending, "Error: ExistingPurchasePending. Please contact Support.")]
    [InlineData(PurchaseFailureReason.ProductUnavailable, "Error: ProductUnavailable. Please contact Support.")]
    [InlineData(PurchaseFailureReason.SignatureInvalid, "Error: SignatureInvalid. Please contact Support.")]
    [InlineData(PurchaseFailureReason.DuplicateTransaction, "Error: DuplicateTransaction. Please contact Support.")]
    [InlineData(PurchaseFailureReason.Unknown, "Error: Unknown. Please contact Support.")]
    public void A_failing_checkout_reports_code_4_with_the_reason_and_grants_nothing(PurchaseFailureReason reason, string description)
    {
        var shop = new ScriptedShop(reason);
        using var game = new StoreFixture(shop);

        game.PressPack(2);
        // The shop was built with a failure reason, so Buy reports that reason instead of
        // delivering the pack.
        shop.Buy();

        Assert.Equal(0, game.state.gems);
        Assert.Equal("Purchase Error", game.MessageTitle);
        Assert.Contains("(Code #4) " + description, game.MessageBody);
        Assert.False(game.manager.bProcessingPurchase);
    }

    [Fact]
    public void A_delivered_product_outside_the_catalogue_is_finished_reported_as_code_3_and_grants_nothing()
    {
        using var game = new StoreFixture(new ScriptedShop());
        var codes = new List<(int, string)>();
        // Set by hand together with the flag to imitate a purchase in progress without a checkout,
        // so that the report can be caught here.
        game.manager.onActionFail = (code, desc) => codes.Add((code, desc));
        game.manager.bProcessingPurchase = true;

        var stray = new StoreProduct(new ProductDefinition("com.other.game.gems100", ProductType.Consumable), true, "$0.99");
        // Complete is returned even though nothing is granted, which tells the shop that this
        // delivery is finished.
        Assert.Equal(PurchaseProcessingResult.Complete, game.manager.ProcessPurchase(stray));

        Assert.Equal([(3, "The item you are buying no longer exists.")], codes);
        Assert.Equal(0, game.state.gems);
        Assert.False(game.manager.bProcessingPurchase);
    }

    [Fact]
    public void A_purchase_delivered_before_any_was_started_grants_and_saves_silently()
    {
        using var game = new StoreFixture(new ScriptedShop());
        // The identifier comes from a catalogue with the default package, which must match the one
        // the manager registered; otherwise the lookup finds no product.
        var pack = PurchaseManager.m_StoreController!.FindProduct(new IapDB().GetProductID(4)!)!;

        game.manager.ProcessPurchase(pack);
        // No purchase was started, so there is no callback to tell, and the failure has to pass
        // without an exception or a popup.
        game.manager.OnPurchaseFailed(pack, PurchaseFailureReason.Unknown);

        Assert.Equal(1200, game.state.gems);
        Assert.Equal(1200, game.SavedGems());
        Assert.False(game.MessageShowing);
    }

    [Fact]
    public void Restoring_needs_a_started_shop_and_an_apple_device()
    {
        var codes = new List<int>();
        using (var closed = new StoreFixture(new NoPurchases()))
            closed.manager.RestorePurchases((code, _) => codes.Add(code));
        using (var open = new StoreFixture(new ScriptedShop()))
            open.manager.RestorePurchases((code, _) => codes.Add(code));

        // The closed shop is reported first. The second shop has started, but its isAppleDevice is
        // false, so it gets as far as the device check and fails there.
        Assert.Equal([PurchaseManager.ERROR_NOT_INITIALIZED, PurchaseManager.ERROR_RESTORE_NOT_AVAILABLE], codes);
    }

    [Fact]
    public void A_second_purchase_manager_destroys_itself()
    {
        using var game = new StoreFixture(new ScriptedShop());
        PurchaseManager first = game.manager;

        // Loading the store scene again brings in another manager; after two frames the first must
        // still be the registered one and still be connected to its shop.
        game.host.LoadScene("store");
        game.host.Step(2);

        Assert.Same(first, PurchaseManager.INSTANCE);
        Assert.True(PurchaseManager.IsInitialized());
    }
}
