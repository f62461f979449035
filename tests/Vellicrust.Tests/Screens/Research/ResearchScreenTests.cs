/*
 * Drives the research screen in a loaded "research" scene and checks tiles, the details banner,
 * token balances and popups. The constructor creates the game state and popup layer, loads the
 * scene and keeps its panel; the tests then stage tokens or levels on that state. Staged values
 * are followed by Refresh or a tree selection before tiles are read, because the tiles hold text
 * already set. Tile indexes run from 1 to 12 in each tree, while the tech ID adds 1000 per tree,
 * so tile 1 of tree 2 is tech 2001.
 */
using Vellicrust.Economy.Research;
using Vellicrust.Economy.State;
using Vellicrust.Platform;
using Vellicrust.Testing;
using Vellicrust.Screens.Popups;
using Vellicrust.Screens.Research;

namespace Vellicrust.Tests.Screens.Research;

public sealed class ResearchScreenTests : IDisposable
{
    private readonly TestHost host = new();
    private readonly MainThread state;
    private readonly TechMenuPanel panel;

    /// <summary>
    /// State and popup layer exist before the scene loads, and the panel is fetched only after two
    /// host steps. Keep this order, since the panel is found by name in the loaded scene.
    /// </summary>
    public ResearchScreenTests()
    {
        state = MainThread.CreateForTests();
        PopupLayer.Create();
        host.LoadScene("research");
        host.Step(2);
        panel = host.Get("TechMenuPanel").GetComponent<TechMenuPanel>()!;
    }

    /// <summary>
    /// xUnit builds a new instance of the class for each test case and disposes it afterwards, so
    /// each case ends by destroying the state object it created.
    /// </summary>
    public void Dispose()
    {
        GameObject.Destroy(state.gameObject);
    }

    /// <summary>
    /// Takes the index within the tree, not the tech ID. Single throws if no tile or more than one
    /// carries the index, so a duplicate fails the test here.
    /// </summary>
    private TechMenuItem Tile(int index) => panel.techTreeItems.Single(t => t.techIndex == index);

    /// <summary>
    /// Gives the title only while the popup's object is active. An empty result therefore means
    /// that no message is showing, even if an earlier one left its title behind.
    /// </summary>
    private string Message => PopupLayer.Message is { } p && p.gameObject.activeSelf ? p.titleText!.text : "";

    [Fact]
    public void The_screen_opens_on_the_red_tree_with_twelve_tiles_and_no_details()
    {
        // Order sorts the indexes first, so this proves that each of 1 to 12 occurs once but says
        // nothing about the order of the tiles in the list.
        Assert.Equal(Enumerable.Range(1, 12), panel.techTreeItems.Select(t => t.techIndex).Order());
        Assert.Equal(0, panel.currentClassID);
        Assert.Equal(-1, panel.currentTechID);
        Assert.False(host.Get("DetailsBanner").activeSelf);
        Assert.Equal(
            [
                "View <sprite=9><color=#FF4545>Red Recipe Upgrades</color>",
                "View <sprite=11><color=#45A2FF>Blue Recipe Upgrades</color>",
                "View <sprite=10><color=#25F853>Green Recipe Upgrades</color>",
                "View <sprite=12><color=#EB53FF>Pink Recipe Upgrades</color>",
            ], panel.techListDropdown!.items.Select(i => i.itemText!.text));
        Assert.Equal("COOKIE CUTTER", Tile(1).techNameText!.text);
        Assert.Equal("<color=#00FF00>Available For Research</color>", Tile(1).levelText!.text);
        Assert.Equal("5<sprite=9>", Tile(1).costText!.text);
    }

    [Fact]
    public void Every_tile_shows_the_picture_of_its_own_item_in_every_tree()
    {
        for (int entry = 0; entry < 4; entry++)
        {
            panel.techListDropdown!.SelectItem(entry);
            // The picture name is built from the tech ID: tile 5 under entry 2 must show
            // "research2005".
            Assert.All(panel.techTreeItems, t => Assert.Equal("research" + (t.techIndex + 1000 * entry), t.icon!.sprite!.name));
        }
    }

    [Theory]
    [InlineData(1, "00154B", 1001, "ICE CREAM MAKER")]
    [InlineData(2, "04380D", 2001, "MEASURING CUPS")]
    [InlineData(3, "290437", 3001, "PASTRY BLENDER")]
    public void Choosing_a_tree_tints_the_wallpaper_and_renames_the_tiles(int entry, string tint, int techID, string name)
    {
        // Opens a red item first so that there is a selection to lose. The panel starts at -1, so
        // without this step the last assertion would pass even if switching trees kept the old
        // selection.
        panel.ShowTechDetails(1);
        panel.techListDropdown!.SelectItem(entry);

        Assert.Equal(Vellicrust.Economy.Format.MathLibrary.HexToColor(tint), panel.wallpaper!.color);
        Assert.Equal(techID, Tile(1).techID);
        Assert.Equal(name, Tile(1).techNameText!.text);
        Assert.Equal(-1, panel.currentTechID);
    }

    [Fact]
    public void A_locked_tile_stays_locked_with_enough_tokens_and_buying_it_is_refused()
    {
        // A million tokens rules out the price as the reason for refusal. What is missing is level
        // 10 of tech 1, which is still at level 0.
        state.Stage(Currency.RedTokens, 1_000_000);
        panel.Refresh();
        panel.ShowTechDetails(4);

        Assert.Equal("<color=#777777>Research Is Locked</color>", Tile(4).levelText!.text);
        Assert.False(Tile(4).noticeBadge!.activeSelf);
        Assert.Equal(0.5f, Tile(4).canvasGroup!.alpha);
        Assert.Equal(TechMenuItem.BAR_COLOR_DISABLED, Tile(4).reqBar!.color);
        Assert.Equal("<color=#FF0000>Needs Lv.10 COOKIE CUTTER</color>", panel.detailsLevelText!.text);

        panel.OnUpgrade();
        Assert.Equal("Research Is Locked", Message);
        Assert.Equal("<line-height=75%>You need to reach <sprite=9><color=#" + Vellicrust.Economy.Recipes.RecipeData.RED_RECIPE_HEX
            + ">Cookie Cutter Lv.10</color> to unlock this research.</line-height>", PopupLayer.Message!.messageText!.text);
        // A refused purchase must leave both the balance and the level as they were.
        Assert.Equal(1_000_000, state.redTokens);
        Assert.Equal(0, state.GetTechLevel(4));
    }

    [Fact]
    public void The_discount_item_at_15_of_15_shows_max_and_pressing_buy_only_clicks()
    {
        // Tech 4 needs tech 1 at level 10, as the locked-tile test shows, so the earlier items are
        // staged along with tech 7.
        state.StageLevel(state.techLevels, 1, 10);
        state.StageLevel(state.techLevels, 4, 1);
        state.StageLevel(state.techLevels, 5, 10);
        state.StageLevel(state.techLevels, 7, 15);
        // With a billion tokens, only the level cap can stop the purchase.
        state.Stage(Currency.RedTokens, 1e9);
        panel.Refresh();
        panel.ShowTechDetails(7);

        Assert.Equal("Research Lv.15/15", Tile(7).levelText!.text);
        Assert.Equal("MAX", Tile(7).costText!.text);
        Assert.Equal("MAX", panel.detailsCostText!.text);
        Assert.Equal("Next Level: Maxed Out", panel.detailsNextLevelText!.text);
        Assert.Equal(TechMenuPanel.BUY_DISABLED, panel.detailsUpgradeButton!.color);

        panel.OnUpgrade();
        // At the cap no popup opens, unlike a locked item or one the player cannot afford, which
        // both explain themselves in a message.
        Assert.Equal("", Message);
        Assert.Equal(1e9, state.redTokens);
        Assert.Equal(15, state.GetTechLevel(7));
    }

    [Fact]
    public void A_first_level_with_exactly_the_cost_leaves_no_tokens_and_announces_itself_a_later_one_is_quiet()
    {
        // Exactly the price of the first level, so the check for enough tokens must accept
        // equality: 5 - 5 leaves 0.
        state.Stage(Currency.BlueTokens, 5);
        panel.techListDropdown!.SelectItem(1);
        Assert.True(Tile(1).noticeBadge!.activeSelf);
        host.Click("Tech1");
        Assert.Equal(1001, panel.currentTechID);
        Assert.True(panel.detailsNoticeBadge!.activeSelf);

        host.Click("research/DetailsBanner/BuyButton");
        Assert.Equal(0, state.blueTokens);
        Assert.Equal(1, state.GetTechLevel(1001));
        Assert.True(state.bMustSaveData);
        Assert.Equal("New Research Unlocked", Message);
        Assert.Equal("research1001", PopupLayer.Message!.celebration!.hero.sprite!.name);
        Assert.Equal(1001, panel.currentTechID);
        Assert.Equal("Research Lv.1", Tile(1).levelText!.text);
        // After level 1 is bought, the "next" description must already be that of level 2.
        Assert.Equal("Next Level: " + state.techDB.GetTechData(1001)!.GetNextLevelDesc(2),
            panel.detailsNextLevelText!.text);
        // Closes the announcement and lets half a second pass. Otherwise its title could still be
        // showing when the second purchase is checked for silence.
        PopupLayer.Message!.OnClose();
        host.RunFor(0.5);

        state.Stage(Currency.BlueTokens, 8);
        panel.OnUpgrade();
        Assert.Equal(2, state.GetTechLevel(1001));
        Assert.Equal("", Message);
        Assert.False(Tile(1).noticeBadge!.activeSelf);
    }

    /// <summary>
    /// Columns are tile index, tree, levels already owned, price of the next level and its text in
    /// the details. In the last row 436,350 is shortened to "436.4k", yet the full price is what
    /// gets paid.
    /// </summary>
    [Theory]
    [InlineData(1, 1, 0, 5d, "5")]
    [InlineData(1, 0, 13, 54d, "54")]
    [InlineData(2, 2, 6, 58d, "58")]
    [InlineData(12, 3, 13, 436_350d, "436.4k")]
    public void A_purchase_pays_the_catalogue_price_the_details_show(int index, int classID, int owned, double price, string shown)
    {
        int techID = TechData.GetClassTechID(index, classID);
        TechData data = state.techDB.GetTechData(techID)!;
        // A techReqID of 0 or below means that there is no prerequisite. Otherwise the required
        // item is raised to its level first, or the purchase would be refused as locked.
        if (data.techReqID > 0) state.UpgradeTech(data.techReqID, data.techReqLevel);
        if (owned > 0) state.UpgradeTech(techID, owned);
        Assert.Equal(price, data.GetCost(owned));
        // Adds the difference between the target and the present balance, so the player holds
        // price + 7 whatever was there before. For a price of 5 that is 12, and 7 must remain
        // after buying.
        state.Add(Currencies.Tokens(classID), price + 7 - state.GetTokens(classID));
        panel.ShowTechDetails(techID);
        Assert.Equal(shown, panel.detailsCostText!.text);

        panel.OnUpgrade();

        Assert.Equal(owned + 1, state.GetTechLevel(techID));
        Assert.Equal(7, state.GetTokens(classID));
    }

    [Fact]
    public void Too_few_tokens_asks_for_a_vacation_in_the_trees_colour()
    {
        // Four tokens do not cover the first level, and the item has no lock in the way, so the
        // refusal must be about tokens and leave all 4 in place.
        state.Stage(Currency.GreenTokens, 4);
        panel.techListDropdown!.SelectItem(2);
        panel.ShowTechDetails(2001);

        panel.OnUpgrade();

        Assert.Equal("Need More Recipe Tokens", Message);
        Assert.Contains(">Green Recipe Tokens</color>", PopupLayer.Message!.messageText!.text);
        Assert.Equal(4, state.greenTokens);
    }

    [Fact]
    public void An_unlimited_item_shows_its_level_without_a_maximum()
    {
        state.StageLevel(state.techLevels, 1, 3);
        panel.Refresh();
        // No "/maximum" part follows the level here, unlike the capped item, which reads
        // "Lv.15/15".
        Assert.Equal("Research Lv.3", Tile(1).levelText!.text);
        Assert.Equal(TechMenuItem.BAR_COLOR_ENABLED, Tile(2).reqBar!.color);
    }
}
