/*
 * Checks the store improvement menu, where rows are paid for in gems. Tests either set levels
 * directly on the game state and call Refresh, or buy through a row's OnUpgrade and then compare
 * gems, level, texts and popup message. Two kinds of row behave differently: permanent
 * improvements gain a level and grow dearer, while coffee boosters pay out cash, keep level 0 and
 * can be bought again at the same price.
 */
using Vellicrust.Economy.State;
using Vellicrust.Upgrades;
using Vellicrust.Upgrades.Menus;

namespace Vellicrust.Tests.Upgrades.Menus;

public sealed class StuffPanelTests : UpgradesFixture
{
    private StuffPanel Panel => screens.stuffPanel!;

    private StuffMenuItem Row(int stuffID) => Panel.stuffs.Single(row => row.stuffID == stuffID);

    [Fact]
    public void The_panel_lists_the_thirteen_improvements_in_order()
    {
        Assert.Equal(Enumerable.Range(1, StuffData.MAX_STUFF_ID), Panel.stuffs.Select(row => row.stuffID));
        Assert.Equal("The Golden Ticket", Row(4).nameText!.text);
    }

    /// <summary>
    /// The second argument is the level owned, and the price shown is for the one after it. The
    /// Golden Ticket at level 2 shows 100 + 2 × 25 = 150, and Red Recipes Tap+ at level 2 shows 100
    /// + 2 × 50 = 200.
    /// </summary>
    [Theory]
    [InlineData(StuffData.STUFF_ID_GOLDEN_TICKET, 2, "150")]
    [InlineData(StuffData.STUFF_ID_RED_TAP_PLUS, 2, "200")]
    [InlineData(StuffData.STUFF_ID_TV_BOOST_MULTIPLIER, 0, "100")]
    [InlineData(StuffData.STUFF_ID_TIME_BOOST_3, 0, "20")]
    public void A_row_prices_the_next_level_in_gems(int stuffID, int level, string price)
    {
        if (level > 0) state.UpgradeStuff(stuffID, level);
        // UpgradeStuff changes the game state without going through the row, so the panel has to
        // be refreshed before its texts are read.
        Panel.Refresh();
        Assert.Equal(price, Row(stuffID).costText!.text);
        Assert.Equal(StuffMenuItem.COLOR_DISABLED, Row(stuffID).upgradeButton!.color);
    }

    [Fact]
    public void Owned_and_unowned_improvements_describe_themselves()
    {
        StuffData ticket = state.stuffDB.GetStuffData(StuffData.STUFF_ID_GOLDEN_TICKET)!;
        Assert.Equal("<color=#FF0000>Not Owned</color>", Row(4).levelText!.text);
        // An improvement not yet owned is described as it would be at level 1, not with the zero
        // power of level 0.
        Assert.Equal("<line-height=80%>" + ticket.GetDesc(1, state.GetCashPerMinute()) + "</line-height>", Row(4).descText!.text);
        Assert.Equal("", Row(4).nextLevelText!.text);

        state.UpgradeStuff(4, 3);
        Panel.Refresh();
        Assert.Equal("Lv.3", Row(4).levelText!.text);
        Assert.Equal("<line-height=80%>" + ticket.GetDesc(3, state.GetCashPerMinute()) + "</line-height>", Row(4).descText!.text);
        // GetNextLevelDesc takes the level being advertised, so with three owned the argument is
        // 4.
        Assert.Equal("Next Level: " + ticket.GetNextLevelDesc(4), Row(4).nextLevelText!.text);
        // Row 1 is a coffee booster, which has no levels to own, so it shows neither a level nor
        // the Not Owned label.
        Assert.Equal("", Row(1).levelText!.text);
    }

    [Theory]
    [InlineData(StuffData.STUFF_ID_GOLDEN_TICKET, 0, 100)]
    [InlineData(StuffData.STUFF_ID_GOLDEN_TICKET, 2, 150)]
    [InlineData(StuffData.STUFF_ID_PINK_IDLE_PLUS, 5, 350)]
    [InlineData(StuffData.STUFF_ID_TIME_BOOST_2, 0, 10)]
    public void A_purchase_pays_the_catalogue_price_of_the_next_level(int stuffID, int owned, int price)
    {
        if (owned > 0) state.UpgradeStuff(stuffID, owned);
        // GetCost wants the level being bought, hence owned + 1. Pink Recipes CPM+ with 5 owned
        // costs 100 + 5 × 50 = 350.
        Assert.Equal(price, state.stuffDB.GetStuffData(stuffID)!.GetCost(owned + 1));
        state.Stage(Currency.Gems, price + 7);
        screens.ShowPanel(Panel);
        Assert.Equal(price.ToString(System.Globalization.CultureInfo.InvariantCulture), Row(stuffID).costText!.text);

        Row(stuffID).OnUpgrade();

        Assert.Equal(7, state.gems);
    }

    [Fact]
    public void Buying_with_exactly_the_price_leaves_no_gems_and_reports_level_one()
    {
        state.Stage(Currency.Gems, 100);
        // Rows are bought in the open panel; a closed one is not refreshed.
        screens.ShowPanel(Panel);
        // A balance equal to the price already counts as enough, so the button is enabled at 100
        // gems.
        Assert.Equal(StuffMenuItem.COLOR_ENABLED, Row(4).upgradeButton!.color);
        Row(4).OnUpgrade();

        Assert.Equal(0, state.gems);
        Assert.Equal(1, state.GetStuffLevel(4));
        // Level one of the ticket has power 25, and buying it must raise the maximum at once to
        // 50, not just record the level.
        Assert.Equal(50, state.maxEnergy);
        Assert.Equal(("Improvement Successful",
            Shown("You have purchased\nthe store improvement:\n<color=#FF00FF>The Golden Ticket Lv.1</color>")), Message);
        Assert.Equal("Lv.1", Row(4).levelText!.text);
        // The open row has moved on to level two: 100 + 25 = 125.
        Assert.Equal("125", Row(4).costText!.text);
    }

    [Fact]
    public void A_coffee_booster_pays_its_hours_of_income_each_time_and_saves_at_once()
    {
        // An income of 10 per tick is 60 per minute, so the 1,440 minutes of a day are worth
        // 86,400.
        state.cashPerTick = 10;
        state.Stage(Currency.Gems, 10);
        string save = state.GetSaveFilePath();
        // The save file must be absent beforehand, or finding it after the purchase would prove
        // nothing.
        Assert.False(File.Exists(save));

        Row(1).OnUpgrade();
        Assert.Equal(86_400, state.cash);
        Assert.Equal(5, state.gems);
        // The level stays at 0, which keeps the price at 5 gems and lets the ten staged gems pay
        // for two boosters.
        Assert.Equal(0, state.GetStuffLevel(1));
        Assert.True(File.Exists(save));
        Assert.Equal(("1 Day Coffee Booster", Shown("You just earned: <color=#A1FF55>+$86,400<sprite=0></color>")), Message);

        state.cashPerTick = 20;
        Row(1).OnUpgrade();
        // The second booster uses the doubled income of that moment: 20 per tick gives 172,800,
        // added to the first payout.
        Assert.Equal(86_400 + 172_800, state.cash);
        Assert.Equal(0, state.gems);
    }

    [Fact]
    public void Without_the_gems_nothing_changes()
    {
        // Red Recipes Tap+ costs 100 at level one, so 99 is one gem short.
        state.Stage(Currency.Gems, 99);
        Row(6).OnUpgrade();
        Assert.Equal(99, state.gems);
        Assert.Equal(0, state.GetStuffLevel(6));
        Assert.Equal(("Not Enough Gems", Shown("You need more <sprite=2><color=#FF00FF>Gemstones</color> to purchase this improvement.")), Message);
    }
}
