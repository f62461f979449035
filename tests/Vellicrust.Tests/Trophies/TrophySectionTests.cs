/*
 * Drives the trophy section of the More screen as a player would: buying, upgrading and recycling
 * trophies, with the texts, colours and popups that go with it. Open stages the state, shows the
 * section and hands back the fixture; the tests then press buttons or call the handlers behind
 * them. Afterwards they check both sides, the state's medals, gems and levels and what the rows
 * and messages show. Many cases stage exactly the price, or one less, to test the boundary.
 */
using Vellicrust.Economy.Format;
using Vellicrust.Economy.State;
using Vellicrust.Screens.Popups;
using Vellicrust.Testing;
using Vellicrust.Tests.More;
using Vellicrust.Vacations.Trophies;

namespace Vellicrust.Tests.Trophies;

public sealed class TrophySectionTests
{
    /// <summary>
    /// The stage action goes in with the constructor, so trophies and money are already in place
    /// when ShowTrophies fills the list.
    /// </summary>
    private static MoreFixture Open(Action<MainThread>? stage = null)
    {
        var game = new MoreFixture(stage);
        game.more.ShowTrophies();
        return game;
    }

    /// <summary>
    /// Single throws when the trophy has no row or more than one, so each lookup also checks that
    /// the list holds it exactly once.
    /// </summary>
    private static TrophyMenuItem Row(MoreFixture game, int trophyID) => game.trophies.trophies.Single(r => r.trophyID == trophyID);

    [Fact]
    public void With_no_trophy_the_list_is_empty_and_a_new_one_costs_10_medals()
    {
        using MoreFixture game = Open();
        Assert.Empty(game.trophies.trophies);
        Assert.Equal("Trophies Owned: 0/35", game.trophies.trophiesOwnedText!.text);
        Assert.Equal("10<sprite=5>", game.trophies.newTrophyCostText!.text);
        Assert.True(game.trophies.newTrophyButton!.activeSelf);
        Assert.False(game.trophies.newTrophyNoticeBadge!.activeSelf);
        // With no medals staged the price of 10 is out of reach, so the button wears the
        // short-of-money colour and has no badge.
        Assert.Equal(Vellicrust.UI.Visual.UiPalette.PRICE_SHORT, game.trophies.newTrophyFace!.color);
        Assert.True(game.trophies.emptyHint!.activeSelf);
    }

    /// <summary>
    /// The billion medals rule out a lack of money as the reason: the button and badge go because
    /// no trophy is left to buy.
    /// </summary>
    [Fact]
    public void With_all_35_owned_the_new_trophy_button_and_its_badge_are_hidden()
    {
        using MoreFixture game = Open(state =>
        {
            for (int id = 1; id <= 35; id++) state.UpgradeTrophy(id, 1);
            state.Stage(Currency.Medals, 1e9);
        });
        Assert.Equal("Trophies Owned: 35/35", game.trophies.trophiesOwnedText!.text);
        Assert.Equal(35, game.trophies.trophies.Count);
        Assert.False(game.trophies.emptyHint!.activeSelf);
        Assert.False(game.trophies.newTrophyButton!.activeSelf);
        Assert.False(game.trophies.newTrophyNoticeBadge!.activeSelf);
    }

    /// <summary>
    /// Having exactly the price counts as enough, so the badge and the affordable colour already
    /// show with 10 medals.
    /// </summary>
    [Fact]
    public void Buying_with_exactly_the_price_gets_a_random_trophy_and_leaves_no_medals()
    {
        using MoreFixture game = Open(state => state.Stage(Currency.Medals, 10));
        Assert.True(game.trophies.newTrophyNoticeBadge!.activeSelf);
        Assert.Equal(Vellicrust.UI.Visual.UiPalette.PRICE_AFFORDABLE, game.trophies.newTrophyFace!.color);
        // Has to be set before the click that rolls. With nothing owned, draw 6 starts at trophy 7
        // and takes it.
        MathLibrary.SetRandomSource(new SequenceRandom(6));
        game.host.Click("more/TrophySection/Body/Content/Buttons/NewTrophyButton");

        Assert.Equal(0, game.state.medals);
        Assert.Equal(1, game.state.GetTrophyLevel(7));
        Assert.Equal([7], game.trophies.trophies.Select(r => r.trophyID));
        Assert.Equal("Trophies Owned: 1/35", game.trophies.trophiesOwnedText!.text);
        Assert.Equal("Acquired New Trophy", game.MessageTitle);
        Assert.Contains("<sprite=7><color=#FF8E00>Ms. Poppins' Umbrella</color>", game.MessageBody);
    }

    /// <summary>
    /// One medal below the price of 10. The refusal must leave both the trophies and the medals as
    /// they were.
    /// </summary>
    [Fact]
    public void Buying_without_enough_medals_changes_nothing()
    {
        using MoreFixture game = Open(state => state.Stage(Currency.Medals, 9));
        game.trophies.AddNewTrophy();
        Assert.Equal("Not Enough Medals", game.MessageTitle);
        Assert.Empty(game.state.trophyLevels);
        Assert.Equal(9, game.state.medals);
    }

    /// <summary>
    /// The row may shorten the price, but the full figure is charged: at level 10 it reads 1.6k and
    /// 1584 medals are taken.
    /// </summary>
    [Theory]
    [InlineData(1, 24d, "24")]
    [InlineData(4, 95d, "95")]
    [InlineData(10, 1584d, "1.6k")]
    public void An_upgrade_pays_the_catalogue_price_the_row_shows(int owned, double price, string shown)
    {
        using MoreFixture game = Open(state =>
        {
            state.UpgradeTrophy(8, owned);
            // The 7 medals on top must be what remains, which shows that exactly the price was
            // taken.
            state.Stage(Currency.Medals, price + 7);
        });
        Assert.Equal(price, TrophyData.GetCost(owned + 1));
        Assert.Equal(shown, Row(game, 8).costText!.text);

        Row(game, 8).OnUpgrade();

        Assert.Equal(owned + 1, game.state.GetTrophyLevel(8));
        Assert.Equal(7, game.state.medals);
    }

    /// <summary>
    /// Covers both parts of the price rule: 10 from the linear part, 58 and 215 from the geometric
    /// one.
    /// </summary>
    [Theory]
    [InlineData(0, 10d, "10<sprite=5>")]
    [InlineData(4, 58d, "58<sprite=5>")]
    [InlineData(7, 215d, "215<sprite=5>")]
    public void A_new_trophy_pays_the_catalogue_price_the_button_shows(int owned, double price, string shown)
    {
        using MoreFixture game = Open(state =>
        {
            for (int trophyID = 1; trophyID <= owned; trophyID++) state.UpgradeTrophy(trophyID, 1);
            state.Stage(Currency.Medals, price + 7);
        });
        Assert.Equal(price, TrophyDB.GetNextTrophyCost(owned));
        Assert.Equal(shown, game.trophies.newTrophyCostText!.text);

        game.trophies.AddNewTrophy();

        // Counts the entries and does not name the new trophy, because no random source is set
        // here and any unowned one may come up.
        Assert.Equal(owned + 1, game.state.trophyLevels.Count);
        Assert.Equal(7, game.state.medals);
    }

    [Fact]
    public void Upgrading_pays_the_level_price_and_refreshes_the_row()
    {
        using MoreFixture game = Open(state =>
        {
            state.UpgradeTrophy(8, 1);
            // GetCost takes the level being bought, so GetCost(2) is the 24 medals that lead from
            // Lv.1 to Lv.2, and the purchase leaves none.
            state.Stage(Currency.Medals, TrophyData.GetCost(2));
        });
        TrophyMenuItem row = Row(game, 8);
        Assert.Equal("Lv.1", row.levelText!.text);
        // Level 2 → 3 costs the larger of 9 × 1.6² (23.04) and 9 + 5 × 2, rounded up.
        Assert.Equal("24", row.costText!.text);
        Assert.Equal(TrophyMenuItem.COLOR_ENABLED, row.upgradeButton!.color);

        row.OnUpgrade();

        Assert.Equal(2, game.state.GetTrophyLevel(8));
        Assert.Equal(0, game.state.medals);
        // The row object fetched before the purchase is read again, so the refresh has to update
        // it in place.
        Assert.Equal("Lv.2", row.levelText.text);
        // The next level costs 37 and no medals are left, so the button turns to its disabled
        // colour.
        Assert.Equal(TrophyMenuItem.COLOR_DISABLED, row.upgradeButton.color);
        Assert.Equal("Trophy Upgraded!!", game.MessageTitle);
        Assert.Contains("<sprite=7><color=#FF8E00>The Silver Hen Lv.2</color>", game.MessageBody);
    }

    /// <summary>
    /// Trophy 28 stops at level 30. With a billion medals on hand only the level limit can refuse,
    /// and nothing may be charged.
    /// </summary>
    [Fact]
    public void A_trophy_at_its_maximum_level_reads_maxed_and_refuses_to_upgrade()
    {
        using MoreFixture game = Open(state =>
        {
            state.UpgradeTrophy(28, 30);
            state.Stage(Currency.Medals, 1e9);
        });
        TrophyMenuItem row = Row(game, 28);
        Assert.Equal("MAXED", row.costText!.text);
        Assert.Equal(TrophyMenuItem.COLOR_DISABLED, row.upgradeButton!.color);

        row.OnUpgrade();

        Assert.Equal("Max Level Reached", game.MessageTitle);
        Assert.Equal(30, game.state.GetTrophyLevel(28));
        Assert.Equal(1e9, game.state.medals);
    }

    [Fact]
    public void Recycle_mode_with_no_trophy_stays_off_and_says_why()
    {
        using MoreFixture game = Open();
        game.trophies.OnToggleRecycleMode();
        Assert.False(game.trophies.bRecycleMode);
        Assert.Equal("Nothing To Recycle", game.MessageTitle);
        // The last recorded sound belongs to the refused toggle, so the press is still heard
        // although the mode stays off.
        Assert.Equal("effect clickAlt", game.audio.calls[^1]);
    }

    [Fact]
    public void Recycle_mode_swaps_the_buttons_and_the_toggle_colour()
    {
        using MoreFixture game = Open(state =>
        {
            state.UpgradeTrophy(3, 1);
            // One gem short of the 25 that recycling costs, so the recycle button shows but wears
            // its disabled colour.
            state.Stage(Currency.Gems, 24);
        });
        TrophyMenuItem row = Row(game, 3);
        Assert.Equal(TrophyMenuItem.COLOR_ENABLED_RECYCLE, game.trophies.toggleRecycleButton!.color);

        game.trophies.OnToggleRecycleMode();

        // While the mode is on the toggle takes the disabled colour. It marks the mode and not
        // whether the toggle can be pressed.
        Assert.Equal(TrophyMenuItem.COLOR_DISABLED_RECYCLE, game.trophies.toggleRecycleButton.color);
        Assert.False(row.upgradeButton!.gameObject.activeSelf);
        Assert.True(row.recycleButton!.gameObject.activeSelf);
        Assert.Equal("25", row.recycleCostText!.text);
        Assert.Equal(TrophyMenuItem.COLOR_DISABLED_RECYCLE, row.recycleButton.color);

        row.OnRecycleConfirm();
        Assert.Equal("Not Enough Gems", game.MessageTitle);
        // The gems are checked before the question is asked, so the player never confirms a
        // recycling that cannot be paid for.
        Assert.Null(game.ConfirmTitle);
        Assert.Equal(1, game.state.GetTrophyLevel(3));
        Assert.Equal(24, game.state.gems);
    }

    /// <summary>
    /// The 73 medals are 15 for the levels of a level-2 trophy plus 58 for the fifth slot.
    /// </summary>
    [Fact]
    public void Recycling_a_level_2_trophy_of_five_refunds_73_medals_and_the_next_costs_58()
    {
        using MoreFixture game = Open(state =>
        {
            foreach (int id in new[] { 1, 2, 3, 4 }) state.UpgradeTrophy(id, 1);
            state.UpgradeTrophy(8, 2);
            state.Stage(Currency.Gems, 30);
        });
        game.trophies.OnToggleRecycleMode();

        // Opens the question only. The recycling is carried out through OnConfirm on the popup
        // further down.
        Row(game, 8).OnRecycleConfirm();
        Assert.Equal("Recycle This trophy?", game.ConfirmTitle);
        Assert.Equal("<line-height=75%>You will lose <sprite=7><color=#FF8E00>The Silver Hen</color>, but you will get back "
                     + "<sprite=5><color=#FFAE00FF>73 Medals</color> as refund.</line-height>", game.ConfirmBody);
        Assert.Equal("Recycle", PopupLayer.Confirm!.buttonText!.text);

        PopupLayer.Confirm.OnConfirm();

        Assert.Equal(73, game.state.medals);
        // 30 gems less the 25 that recycling costs.
        Assert.Equal(5, game.state.gems);
        Assert.Equal(0, game.state.GetTrophyLevel(8));
        // Sorted before comparing, so the test does not depend on the order of the rows.
        Assert.Equal([1, 2, 3, 4], game.trophies.trophies.Select(r => r.trophyID).Order());
        // Rows rebuilt from the pool show their own trophy's picture, not the one they held before.
        Assert.All(game.trophies.trophies, r => Assert.Equal("trophy" + r.trophyID, r.trophyImage!.sprite!.name));
        // Four trophies are left, so the next one costs the same 58 that the slot refunded. The 73
        // medals cover it, which brings the badge back.
        Assert.Equal(58, game.state.GetNextTrophyCost());
        Assert.Equal("58<sprite=5>", game.trophies.newTrophyCostText!.text);
        Assert.True(game.trophies.newTrophyNoticeBadge!.activeSelf);
    }
}
