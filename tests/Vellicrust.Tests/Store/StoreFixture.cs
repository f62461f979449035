/*
 * Builds the game that the store tests run in and gives them short ways to press a pack and read
 * prices, popups and saved gems. The constructor works in a fixed order: data folder and shop
 * first, then the game state and popup layer, and the store scene last, because the scene's
 * scripts use all of them.
 */
using Vellicrust.Economy.State;
using Vellicrust.Platform;
using Vellicrust.Testing;
using Vellicrust.Screens.Popups;
using Vellicrust.Screens.Store;

namespace Vellicrust.Tests.Store;

/// <summary>A headless game past its tutorial, a shop of the test's choosing and the store scene open.</summary>
public sealed class StoreFixture : IDisposable
{
    public readonly TestHost host = new();
    public readonly MainThread state;
    private readonly TemporaryDataFolder dataFolder = new();

    public StoreFixture(IPurchaseService shop)
    {
        Services.dataFolder = dataFolder;
        Services.purchases = shop;
        state = MainThread.CreateForTests();
        PopupLayer.Create();
        state.bTutorialMode = false;
        host.LoadScene("store");
        // A shop may report its start only on a later frame, so frames must run before the manager
        // counts as initialised.
        host.Step(2);
    }

    public PurchaseManager manager => PurchaseManager.INSTANCE!;

    public void PressPack(int itemID) => host.Click("store/Pack" + itemID + "/Card/BuyButton");

    public string CostText(int itemID) => host.Get("store/Pack" + itemID).GetComponent<BuyGemsMenuItem>()!.costText!.text;

    public bool MessageShowing => PopupLayer.Message is { } popup && popup.gameObject.activeSelf;

    public string MessageTitle => PopupLayer.Message!.titleText!.text;

    public string MessageBody => PopupLayer.Message!.messageText!.text;

    /// <summary>The gems a fresh game state reads back from the save file.</summary>
    public double SavedGems()
    {
        MainThread current = state;
        // A second MainThread destroys itself while one is registered, so the current one is
        // unregistered while the reader loads the file and put back afterwards.
        MainThread.INSTANCE = null;
        var reader = new GameObject("Reader").AddComponent<MainThread>();
        reader.LoadData();
        double gems = reader.gems;
        GameObject.Destroy(reader.gameObject);
        MainThread.INSTANCE = current;
        return gems;
    }

    public void Dispose()
    {
        // The manager is destroyed only if one was registered.
        if (PurchaseManager.INSTANCE is { } manager) GameObject.Destroy(manager.gameObject);
        GameObject.Destroy(state.gameObject);
        if (Directory.Exists(dataFolder.path)) Directory.Delete(dataFolder.path, recursive: true);
    }
}
