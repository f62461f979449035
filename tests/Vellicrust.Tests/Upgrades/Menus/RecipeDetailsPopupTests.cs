/*
 * Checks the recipe popup's level purchases, refining, perk marks and figures, and the lines of
 * the perk list. The popup tests go through Open, which puts level and cash in place and shows the
 * popup; they then call its button handlers directly and compare the state with the texts and
 * colours. The inherited fixture supplies the state, the screens and Message, the title and body
 * of the last message. In these cases a level costs the larger of a power of 1.05 and a straight
 * line.
 */
using Vellicrust.Economy.State;
using Vellicrust.Economy.Format;
using Vellicrust.Upgrades.Menus;

namespace Vellicrust.Tests.Upgrades.Menus;

public sealed class RecipeDetailsPopupTests : UpgradesFixture
{
    private RecipeDetailsPopup Details => screens.recipeDetailsPopup!;

    /// <summary>
    /// A button counts as shown when the parent of its face is active, so the face's own object is
    /// not asked. Calls with a string go to the inherited overload.
    /// </summary>
    private static bool Shown(Vellicrust.Platform.UI.Image? face) => face!.gameObject.parent!.activeSelf;

    /// <summary>
    /// Level and cash go in before Recalculate, and the popup opens last so that it draws from the
    /// finished state. Stage sets the cash outright and does not add to it, so the rest after a
    /// purchase can be compared exactly.
    /// </summary>
    private void Open(int recipeID, int level, double cash)
    {
        state.SetRecipeLevel(recipeID, level);
        state.Stage(Currency.Cash, cash);
        state.Recalculate(false);
        screens.ShowRecipeDetails(recipeID);
    }

    [Fact]
    public void Buy_max_from_level_one_pays_level_by_level_and_stops_at_the_first_it_cannot_pay()
    {
        Open(1, 1, 1_000);
        Assert.Equal("$65", Details.costText1!.text);
        Details.OnUpgradeMax();

        // 65 + 80 + ... + 170 = 940 buys eight levels; the ninth costs 185.
        Assert.Equal(9, state.GetRecipeLevel(1));
        Assert.Equal(60, state.cash);
        Assert.Equal("$185", Details.costText1.text);
        Assert.Equal(RecipeDetailsPopup.COLOR_DISABLED, Details.upgradeButton1!.color);
        Assert.Equal(RecipeDetailsPopup.COLOR_DISABLED_MAX, Details.upgradeButtonMax!.color);
    }

    [Fact]
    public void Buy_max_one_level_below_the_cap_buys_exactly_that_level()
    {
        // 1e12 would pay for far more than one level, so only the cap can stop the purchase.
        Open(1, 99, 1e12);
        Details.OnUpgradeMax();
        Assert.Equal(100, state.GetRecipeLevel(1));
        // Level 99 → 100 costs the larger of 50 × 1.05^99 (6,261.94) and 50 + 15 × 99, rounded up: 6,262.
        Assert.Equal(1e12 - 6262, state.cash);

        double cash = state.cash;
        // At the cap both buttons leave level and cash as they are.
        Details.OnUpgrade1();
        Details.OnUpgradeMax();
        Assert.Equal((100, cash), (state.GetRecipeLevel(1), state.cash));
    }

    /// <summary>
    /// From level L recipe 1 costs 50 + 15 × L here: 200 at level 10 and 800 at level 50, where 50
    /// × 1.05^50 is only about 573. Recipe 2 at level 3 costs 100 + 25 × 3 = 175.
    /// </summary>
    [Theory]
    [InlineData(1, 10, 0, 200d, "$200")]
    [InlineData(1, 50, 0, 800d, "$800")]
    [InlineData(1, 10, 1, 190d, "$190")]   // one level of the red discount research
    [InlineData(2, 3, 0, 175d, "$175")]
    public void Buy_one_pays_the_catalogue_price_the_button_shows(int recipeID, int level, int discountResearch, double price, string shown)
    {
        // The research goes in before the price is read, since one level of it takes 5% off: 200 ×
        // 0.95 = 190.
        if (discountResearch > 0) state.UpgradeTech(7, discountResearch);
        Assert.Equal(price, state.recipeDB.Get(recipeID).GetCost(level, state));
        // Seven over the price leaves a remainder, which proves that exactly the price was taken.
        Open(recipeID, level, price + 7);
        Assert.Equal(shown, Details.costText1!.text);
        Details.OnUpgrade1();
        Assert.Equal((level + 1, 7d), (state.GetRecipeLevel(recipeID), state.cash));
    }

    [Fact]
    public void Buy_one_pays_the_next_level_and_refuses_without_the_cash()
    {
        // 64 is one short of the price of level 2. The later try with exactly 65 has to pass and
        // leave 0.
        Open(1, 1, 64);
        Details.OnUpgrade1();
        Assert.Equal((1, 64d), (state.GetRecipeLevel(1), state.cash));
        Assert.Equal(("Not Enough Cash", Shown("You need more <sprite=0><color=#A1FF55>Cash</color> to upgrade this recipe.")), Message);

        state.Stage(Currency.Cash, 65);
        Details.OnUpgrade1();
        Assert.Equal((2, 0d), (state.GetRecipeLevel(1), state.cash));
        Assert.Equal("Lv.2<color=#777>/100</color>", Details.levelText!.text);
    }

    /// <summary>
    /// Below the cap the refine button names the missing level and the buy buttons stay. At the cap
    /// there is no level left to buy, so the buy buttons go and the refine shows its price.
    /// </summary>
    [Fact]
    public void The_refine_button_asks_for_the_cap_below_it_and_prices_the_refine_at_it()
    {
        Open(1, 99, 0);
        Assert.Equal("Needs Lv.100", Details.refineCostText!.text);
        Assert.Equal(RecipeDetailsPopup.COLOR_DISABLED_REFINE, Details.refineButton!.color);
        Assert.True(Shown(Details.upgradeButton1) && Shown(Details.upgradeButtonMax));
        Assert.False(Details.refineNotice!.activeSelf);

        Open(1, 100, 0);
        Assert.Equal("<sprite=9> 200", Details.refineCostText.text);
        Assert.Equal(RecipeDetailsPopup.COLOR_ENABLED_REFINE, Details.refineButton.color);
        Assert.False(Shown(Details.upgradeButton1) || Shown(Details.upgradeButtonMax));
        Assert.True(Details.refineNotice.activeSelf);
    }

    [Fact]
    public void Refining_with_exactly_the_price_leaves_no_tokens_and_a_cap_of_200()
    {
        Open(1, 100, 0);
        // Holding exactly the price has to be enough. The refine lifts the cap from 100 to 200, so
        // the buy buttons come back at level 100.
        state.Stage(Currency.RedTokens, 200);
        Details.OnRefine();

        Assert.Equal(0, state.redTokens);
        Assert.Equal(1, state.GetRefineLevel(1));
        Assert.Equal("Lv.100<color=#777>/200</color>", Details.levelText!.text);
        Assert.True(Shown(Details.upgradeButton1));
        Assert.Equal(("Refine Successful", Shown("You have increased this recipe's max level.")), Message);
    }

    /// <summary>
    /// The level is checked before the tokens: 1000 tokens would cover the price of 200, yet level
    /// 99 gets the message about levels. Recipes 1 and 4 pay in tokens of different classes, so the
    /// colour and sprite in the text follow the class.
    /// </summary>
    [Theory]
    [InlineData(1, 99, 1000, "Not Enough Levels", "You need to reach <color=#00FF00>Lv.100</color> in order to refine this recipe.")]
    [InlineData(1, 100, 199, "Not Enough Tokens", "You need <color=#FF4545>200</color><sprite=9> in order to refine this recipe.")]
    [InlineData(4, 100, 199, "Not Enough Tokens", "You need <color=#45A2FF>200</color><sprite=11> in order to refine this recipe.")]
    public void A_refine_that_cannot_be_paid_is_refused(int recipeID, int level, double tokens, string title, string message)
    {
        int classID = state.recipeDB.Get(recipeID).classID;
        state.Add(Currencies.Tokens(classID), tokens);
        Open(recipeID, level, 0);
        Details.OnRefine();

        Assert.Equal(tokens, state.GetTokens(classID));
        Assert.Equal(0, state.GetRefineLevel(recipeID));
        Assert.Equal((title, Shown(message)), Message);
    }

    /// <summary>
    /// The levels are chosen around the thresholds: 80 has passed 25 and 75 and waits for 200, and
    /// 3600 is the last one. Each of the ten marks shows either the lit or the unlit picture, so
    /// the two counts add up to ten.
    /// </summary>
    [Theory]
    [InlineData(1, 0, "Next Perk Unlocks at Lv.25")]
    [InlineData(80, 2, "Next Perk Unlocks at Lv.200")]
    [InlineData(2800, 9, "Next Perk Unlocks at Lv.3600")]
    [InlineData(3600, 10, "All Perks Unlocked")]
    public void The_perk_marks_light_up_to_the_level_reached(int level, int lit, string next)
    {
        // Each refine adds 100 levels, so 40 of them give a cap of 4100 and make room for level
        // 3600.
        state.AddRefineLevel(1, 40);
        Open(1, level, 0);
        Assert.Equal(next, Details.nextPerkUnlockText!.text);
        Assert.Equal(lit, Details.perkIcons.Count(icon => icon!.sprite == UpgradePictures.GetPerk(true)));
        Assert.Equal(10 - lit, Details.perkIcons.Count(icon => icon!.sprite == UpgradePictures.GetPerk(false)));
    }

    [Fact]
    public void While_open_the_cash_and_the_buy_colours_follow_every_change_of_cash_and_stop_when_closed()
    {
        // Level 2 of the first recipe costs $65; $56 held, then taps and a tick bring it within reach.
        Open(1, 1, 56);
        host.Step();
        Assert.Equal("$56", Details.cashText!.text);
        Assert.Equal(RecipeDetailsPopup.COLOR_DISABLED, Details.upgradeButton1!.color);
        state.Stage(Currency.Cash, 64);
        // The tap brings in at least the one unit missing between 64 and 65, so both buy buttons
        // change colour.
        state.Tap();
        Assert.Equal("$" + MathLibrary.formatLongCurrency(64 + state.cashPerTap), Details.cashText.text);
        Assert.Equal(RecipeDetailsPopup.COLOR_ENABLED, Details.upgradeButton1.color);
        Assert.Equal(RecipeDetailsPopup.COLOR_ENABLED_MAX, Details.upgradeButtonMax!.color);
        state.Stage(Currency.Cash, 10);
        // A tick that pays nothing still has to redraw the popup, here with the 10 staged just
        // before.
        state.events.RaiseTickPaid(0);
        Assert.Equal("$10", Details.cashText.text);
        Assert.Equal(RecipeDetailsPopup.COLOR_DISABLED, Details.upgradeButton1.color);
        // The pay for the time away comes with a return from the background, not with a tick.
        state.Stage(Currency.Cash, 70);
        state.events.RaiseStateChanged();
        Assert.Equal("$70", Details.cashText.text);
        Assert.Equal(RecipeDetailsPopup.COLOR_ENABLED, Details.upgradeButton1.color);

        Details.OnClose();
        // Once closed, the popup keeps its last text: the tap with 500 staged must not reach it.
        host.RunFor(0.5);
        state.Stage(Currency.Cash, 500);
        state.Tap();
        Assert.Equal("$70", Details.cashText.text);
    }

    [Fact]
    public void The_popup_shows_this_level_and_the_next_with_the_balances()
    {
        state.Stage(Currency.GreenTokens, 1234);
        Open(2, 74, 2_500_000);
        Assert.Equal("Raisin Pretzel", Details.nameText!.text);
        Assert.Equal("$2.50M", Details.cashText!.text);
        Assert.Equal("1,234", Details.tokenText!.text);
        // Level 75 brings the perks 1 + 3: taps 2 × 75 × 5. Level 74 has the first: (12 + 6 × 73) × 2 a minute.
        Assert.Equal("$750", Details.nextTapPowerText!.text);
        Assert.Equal("$900", Details.curIdlePowerText!.text);
        // The 26 levels to the cap of 100, each the larger of 100 × 1.05^(L − 1) and 100 + 25 × (L − 1), rounded up: 189,049.
        Assert.Equal("$189k", Details.costTextMax!.text);
    }

    /// <summary>
    /// Level 24 is one short of the first perk and 3600 lands exactly on the last. A perk worth 1
    /// reads +100%, and one worth 1000 reads +100,000%.
    /// </summary>
    [Theory]
    [InlineData(0, 24, false, "Perk Bonus #1", "Unlocked At Lv.25", "+100%")]
    [InlineData(9, 3600, true, "Perk Bonus #10", "Unlocked At Lv.3,600", "+100,000%")]
    public void A_perk_line_names_its_perk_bonus_and_level(int index, int level, bool on, string name, string unlockedAt, string bonus)
    {
        state.AddRefineLevel(1, 40);
        state.SetRecipeLevel(1, level);
        screens.ShowPerks(1);
        PerkEntry entry = screens.perkListPopup!.perks[index];
        Assert.Equal(name, entry.nameText!.text);
        Assert.Equal(unlockedAt, entry.unlockedAtText!.text);
        Assert.Equal(UpgradePictures.GetPerk(on), entry.perkIcon!.sprite);
        Assert.Equal("<line-height=80%>Increases this recipe's <sprite=0><color=#A1FF55>Cash per Tap</color> and <sprite=0><color=#A1FF55>Cash per Min</color> by <color=#FFF>"
            + bonus + "</color>.</line-height>", entry.descText!.text);
    }
}
