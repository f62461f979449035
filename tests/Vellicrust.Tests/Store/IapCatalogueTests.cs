/*
 * Tests the gem pack catalogue without opening a shop. IapDB turns item numbers into product
 * identifiers and back, using a package identifier as the prefix, and IapData supplies the gems
 * and product type of each number. StoreSettings decides which package identifier is acceptable,
 * and IapData.Process applies a bought item to a game state and saves it.
 */
using Vellicrust.Economy.State;
using Vellicrust.Economy.Store;
using Vellicrust.Platform;
using Vellicrust.Testing;

namespace Vellicrust.Tests.Store;

public sealed class IapCatalogueTests
{
    [Fact]
    public void The_six_packs_are_consumables_named_after_the_package_and_their_gems()
    {
        var catalogue = new IapDB("com.example.bakery");

        Assert.Equal(
            ["com.example.bakery.gems100", "com.example.bakery.gems250", "com.example.bakery.gems550",
                "com.example.bakery.gems1200", "com.example.bakery.gems2500", "com.example.bakery.gems6000"],
            Enumerable.Range(1, 6).Select(catalogue.GetProductID));
        Assert.Equal([100d, 250, 550, 1200, 2500, 6000], Enumerable.Range(1, 6).Select(IapData.GetGems));
        Assert.All(Enumerable.Range(1, 6), id => Assert.Equal(ProductType.Consumable, IapData.GetProductType(id)));
        // Item numbers run from 1 to 6, so the neighbours on both sides give null.
        Assert.Null(catalogue.GetProductID(0));
        Assert.Null(catalogue.GetProductID(7));
    }

    /// <summary>
    /// The comparison is exact: different case or a trailing space already makes an identifier
    /// unknown, and unknown, empty and null all give -1.
    /// </summary>
    [Theory]
    [InlineData("com.example.bakery.gems550", 3)]
    [InlineData("COM.EXAMPLE.BAKERY.GEMS550", -1)]
    [InlineData("com.example.bakery.gems550 ", -1)]
    [InlineData("", -1)]
    [InlineData(null, -1)]
    public void Item_ids_are_found_by_exact_identifier(string? productID, int itemID) =>
        Assert.Equal(itemID, new IapDB("com.example.bakery").GetItemID(productID));

    /// <summary>
    /// A usable identifier has at least two parts separated by single dots, and no part starts with
    /// a digit or contains a slash. Underscores and later digits are accepted, as in my_bakery2.
    /// </summary>
    [Theory]
    [InlineData(null, StoreSettings.DEFAULT_PACKAGE_ID)]
    [InlineData("", StoreSettings.DEFAULT_PACKAGE_ID)]
    [InlineData("   ", StoreSettings.DEFAULT_PACKAGE_ID)]
    [InlineData("bakery", StoreSettings.DEFAULT_PACKAGE_ID)]
    [InlineData("com..bakery", StoreSettings.DEFAULT_PACKAGE_ID)]
    [InlineData("com.1bakery", StoreSettings.DEFAULT_PACKAGE_ID)]
    [InlineData("com.bakery/../x", StoreSettings.DEFAULT_PACKAGE_ID)]
    [InlineData("com.example.my_bakery2", "com.example.my_bakery2")]
    public void The_package_identifier_setting_falls_back_to_the_default_unless_well_formed(string? candidate, string chosen) =>
        Assert.Equal(chosen, StoreSettings.Choose(candidate));
}

public sealed class IapProcessTests
{
    [Fact]
    public void An_unknown_item_grants_nothing_but_still_saves()
    {
        _ = new TestHost();
        var folder = new TemporaryDataFolder();
        Services.dataFolder = folder;
        MainThread state = MainThread.CreateForTests();
        try
        {
            state.bTutorialMode = false;
            state.Stage(Currency.Gems, 3);
            // Raised beforehand so that finding it cleared afterwards shows the save went through.
            state.bMustSaveData = true;
            IapData.Process(state, 7);
            Assert.Equal(3, state.gems);
            Assert.False(state.bMustSaveData);
            Assert.True(File.Exists(state.GetSaveFilePath()));
        }
        finally
        {
            // In a finally block, so that a failed assertion does not leave the folder on disk.
            Directory.Delete(folder.path, recursive: true);
        }
    }
}
