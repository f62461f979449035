/*
 * Covers the paged recipe list: which rows a page of 25 holds, what the unlock row asks and
 * charges, how a row prices and colours itself, and how the open panel reacts to drag, wheel and
 * back key. A test sets levels, floors and cash on the state, has the rows built through
 * Regenerate or by opening the panel, and then reads the rows or calls their handlers. When a test
 * changes the cash later, it refreshes the panel explicitly before it reads the colours again.
 */
using Vellicrust.Economy.State;
using Vellicrust.Economy.Recipes;
using Vellicrust.Upgrades.Menus;

namespace Vellicrust.Tests.Upgrades.Menus;

public sealed class RecipePanelTests : UpgradesFixture
{
    private RecipePanel Panel => screens.recipePanel!;

    /// <summary>
    /// Keeps the order of the rows, so the page tests check the sequence as well as the contents.
    /// </summary>
    private int[] Listed() => Panel.recipes.Select(row => row.recipeID).ToArray();

    /// <summary>
    /// The unlock row may be null, or exist without being on the current page, so its place among
    /// the section's items decides.
    /// </summary>
    private bool UnlockListed => Panel.unlockItem is { } row && Panel.recipeSection!.formItems.Contains(row);

    /// <summary>
    /// A tab or button is hidden through its parent object, so that is the one to ask.
    /// </summary>
    private static bool Shown(Vellicrust.Platform.UI.Image? tab) => tab!.gameObject.parent!.activeSelf;

    /// <summary>
    /// The page has to be set before the rows are built from it. Writing it directly lets a test
    /// start on a page of its choice without SetPage.
    /// </summary>
    private void Regenerate(int page = 1)
    {
        Panel.page = page;
        Panel.GenerateItems();
    }

    /// <summary>
    /// 25 recipes just fill one page, so no tabs show and the unlock row closes the list. Five
    /// floors are one too few for recipe 26, so the row names the missing floor and hides its
    /// button.
    /// </summary>
    [Fact]
    public void With_25_recipes_page_one_lists_them_all_and_offers_26_once_floor_6_is_built()
    {
        Unlock(25, 5);
        Regenerate();

        Assert.Equal(Enumerable.Range(1, 25), Listed());
        Assert.True(UnlockListed);
        Assert.Equal(26, Panel.unlockItem!.recipeID);
        Assert.Equal(Panel.unlockItem, Panel.recipeSection!.formItems[^1]);
        Assert.Equal("<line-height=80%>Requires construction of <color=#FFFF00>Floor #6</color> at the top of the building.</line-height>",
            Panel.unlockItem.descText!.text);
        Assert.False(Panel.unlockItem.unlockButton!.gameObject.parent!.activeSelf);
        Assert.False(Shown(Panel.page1) || Shown(Panel.page2) || Shown(Panel.page3));
        Assert.Equal("You have <color=#FFB300>25 Recipes</color>", Panel.titleText!.text);
    }

    /// <summary>
    /// The 26th recipe starts a second page, and the unlock row follows the newest recipe there, so
    /// page one loses it.
    /// </summary>
    [Fact]
    public void With_26_recipes_two_tabs_appear_and_the_unlock_row_moves_to_page_two()
    {
        Unlock(26, 6);
        Regenerate();
        Assert.Equal(Enumerable.Range(1, 25), Listed());
        Assert.False(UnlockListed);
        Assert.True(Shown(Panel.page1) && Shown(Panel.page2));
        Assert.False(Shown(Panel.page3));
        Assert.Equal(RecipePanel.COLOR_PAGE_ACTIVE, Panel.page1!.color);
        Assert.Equal(RecipePanel.COLOR_PAGE_INACTIVE, Panel.page2!.color);

        // SetPage rebuilds the rows by itself, so no call to GenerateItems follows.
        Panel.SetPage(2);
        Assert.Equal(new[] { 26 }, Listed());
        Assert.True(UnlockListed);
        Assert.Equal(27, Panel.unlockItem!.recipeID);
        Assert.Equal(RecipePanel.COLOR_PAGE_ACTIVE, Panel.page2.color);
    }

    /// <summary>
    /// Page three starts at 2 × 25 + 1 = 51. With the whole catalogue unlocked there is no next
    /// recipe to offer.
    /// </summary>
    [Fact]
    public void With_all_75_recipes_page_three_lists_51_to_75_and_no_unlock_row()
    {
        Unlock(75, 15);
        Regenerate(3);
        Assert.Equal(Enumerable.Range(51, 25), Listed());
        Assert.False(UnlockListed);
        Assert.True(Shown(Panel.page3));
    }

    [Theory]
    [InlineData(1, "You have <color=#FFB300>1 Recipe</color>")]
    [InlineData(2, "You have <color=#FFB300>2 Recipes</color>")]
    public void The_title_counts_the_recipes(int count, string title)
    {
        Unlock(count, 1);
        Regenerate();
        Assert.Equal(title, Panel.titleText!.text);
    }

    /// <summary>
    /// Recipe 27 needs floor 6 and level 15 of recipe 26 before its button appears. The first case
    /// lacks both and names just the floor. Cash does not hide the button: the last case offers it
    /// with 1,000 held, far below the price.
    /// </summary>
    [Theory]
    // the floor is asked for before the level of the recipe before
    [InlineData(5, 1, 1e9, "<line-height=80%>Requires construction of <color=#FFFF00>Floor #6</color> at the top of the building.</line-height>", false)]
    [InlineData(6, 14, 1e9, "<line-height=80%>Requires <color=#00FFFF>Chocolate Donut Lv.15</color>.</line-height>", false)]
    [InlineData(6, 15, 1_000, "<line-height=80%>A new recipe <color=#FF00FF>can be unlocked</color>.</line-height>", true)]
    public void The_unlock_row_says_what_the_next_recipe_still_needs(int floors, int level26, double cash, string desc, bool offered)
    {
        Unlock(26, floors);
        state.SetRecipeLevel(26, level26);
        state.Stage(Currency.Cash, cash);
        Regenerate(2);

        UnlockRecipeMenuItem row = Panel.unlockItem!;
        Assert.Equal(27, row.recipeID);
        Assert.Equal(desc, row.descText!.text);
        Assert.Equal(offered, row.unlockButton!.gameObject.parent!.activeSelf);
        // A hidden button has no price or colour worth checking, so the cases that are not offered
        // end here.
        if (!offered) return;
        Assert.Equal("$9M", row.costText!.text);
        Assert.Equal(UnlockRecipeMenuItem.COLOR_DISABLED, row.unlockButton.color);
        // Exactly the price is enough to enable the button.
        state.Stage(Currency.Cash, 9_000_000);
        Panel.Refresh();
        Assert.Equal(UnlockRecipeMenuItem.COLOR_ENABLED, row.unlockButton.color);
    }

    /// <summary>
    /// Recipes 26 and 51 are the first of pages 2 and 3, so the panel has to turn the page for
    /// them; recipe 3 stays on page 1.
    /// </summary>
    [Theory]
    [InlineData(25, 2, 6_000_000d, "$6M", "<sprite=10><color=#25F853>Chocolate Donut</color>")]
    [InlineData(50, 3, 1.2e22, "$12bb", "<sprite=9><color=#FF4545>Brownies</color>")]
    [InlineData(2, 1, 10_000d, "$10k", "<sprite=12><color=#EB53FF>Choco Pretzel</color>")]
    public void Unlocking_pays_the_price_the_row_shows_and_the_first_recipe_of_a_page_opens_that_page(int unlocked, int expectedPage,
        double price, string shown, string sold)
    {
        // 15 floors and level 100 on each unlocked recipe clear the other requirements, so only
        // the cash can decide.
        Unlock(unlocked, 15);
        for (int recipeID = 1; recipeID <= unlocked; recipeID++) state.SetRecipeLevel(recipeID, 100);
        // Twice the price leaves exactly one price over, which a double holds exactly even at
        // 1.2e22.
        state.Stage(Currency.Cash, 2 * price);
        // Integer division finds the page of the last unlocked recipe: 24 / 25 + 1 = 1 for 25
        // recipes and 49 / 25 + 1 = 2 for 50. The move to the next page is therefore the work of
        // OnUnlock.
        Regenerate((unlocked - 1) / 25 + 1);
        Assert.Equal(price, state.recipeDB.Get(unlocked + 1).unlockCost);
        Assert.Equal(shown, Panel.unlockItem!.costText!.text);

        Panel.unlockItem!.OnUnlock();

        Assert.Equal(price, state.cash);
        Assert.Equal(1, state.GetRecipeLevel(unlocked + 1));
        Assert.Equal(unlocked + 1, state.maxRecipeIDUnlocked);
        Assert.Equal(expectedPage, Panel.page);
        Assert.Contains(unlocked + 1, Listed());
        Assert.True(screens.newRecipePopup!.gameObject.activeSelf);
        Assert.Equal("<line-height=80%>Your bakery now sells:\n" + sold + "</line-height>", screens.newRecipePopup.descText!.text);
    }

    /// <summary>
    /// 999 does not cover recipe 2. The refusal has to come before anything is written, so both the
    /// cash and the highest unlocked recipe stay.
    /// </summary>
    [Fact]
    public void Unlocking_without_the_cash_is_refused_and_changes_nothing()
    {
        state.Stage(Currency.Cash, 999);
        Regenerate();
        Panel.unlockItem!.OnUnlock();

        Assert.Equal(999, state.cash);
        Assert.Equal(1, state.maxRecipeIDUnlocked);
        Assert.Equal(("Not Enough Cash", Shown("You need more <sprite=0><color=#A1FF55>Cash</color> to upgrade this recipe.")), Message);
    }

    /// <summary>
    /// The bar measures the way from the last perk reached to the next: level 100 is 25 past the
    /// perk at 75, out of the 125 levels up to 200. A null price marks a row at its cap, which has
    /// no next level to sell.
    /// </summary>
    [Theory]
    // below the first perk: a share of the way to 25, normal colours. Taps 1 × 10, cash per minute 6 + 6 × 9;
    // the next level costs the larger of 50 × 1.05^10 (81.4) and 50 + 15 × 10.
    [InlineData(10, 0, 10 / 25f, false, "$10", "$60", "$200")]
    // at the cap the bar still counts towards the next perk. Perks 1 + 3: taps 100 × 5, cash per minute 600 × 5.
    [InlineData(100, 0, 25 / 125f, false, "$500", "$3,000", null)]
    // every perk, 1 + 3 + 6 + 10 + 20 + 50 + 100 + 200 + 500 + 1000 = 1890: taps 3600 × 1891, cash per minute 21,600 × 1891.
    [InlineData(3600, 35, 1f, true, "$6.808M", "$40.846M", null)]
    public void A_recipe_row_shows_its_level_income_perk_progress_and_price(int level, int refine, float fill, bool maxGradient,
        string tapPower, string idlePower, string? price)
    {
        state.SetRecipeLevel(1, level);
        // 35 refines put the cap at 3600, so the last case has both its levels and its perks used
        // up.
        if (refine > 0) state.AddRefineLevel(1, refine);
        state.Stage(Currency.Cash, 1_000_000);
        state.Recalculate(false);
        Regenerate();

        RecipeMenuItem row = Panel.recipes[0];
        int cap = RecipeData.GetMaxLevel(refine);
        Assert.Equal("Salted Pretzel", row.nameText!.text);
        Assert.Equal($"Lv.{level:#,0}<color=#777>/{cap:#,0}</color>", row.levelText!.text);
        Assert.Equal(tapPower, row.tapPowerText!.text);
        Assert.Equal(idlePower, row.idlePowerText!.text);
        Assert.Equal(fill, row.perkFillBar!.fillAmount, 4);
        // Standing at the cap is not enough for the max gradient: level 100 keeps the normal one
        // because perks are still to come.
        Assert.Equal(Vellicrust.UI.Visual.Color32.From(maxGradient ? RecipeMenuItem.GRADIENT_PERK_MAX_START : RecipeMenuItem.GRADIENT_PERK_NORMAL_START),
            row.perkFillBarGradient!.StartColor);
        if (level == cap)
        {
            Assert.Equal("MAXED", row.costText!.text);
            Assert.Equal(RecipeMenuItem.COLOR_REFINE, row.upgradeButton!.color);
        }
        else
        {
            Assert.Equal(price, row.costText!.text);
        }
    }

    /// <summary>
    /// The next level costs 65, so going from 64 to 65 flips the button's colour and reveals
    /// whether a refresh took place.
    /// </summary>
    [Fact]
    public void A_closed_panel_skips_the_refreshes_and_catches_up_as_it_opens()
    {
        state.Stage(Currency.Cash, 64);
        Regenerate();
        RecipeMenuItem row = Panel.recipes[0];
        Assert.False(Panel.gameObject.activeSelf);

        state.Stage(Currency.Cash, 65);
        // The closed panel is passed over, so colour and text still belong to 64.
        screens.RefreshUpgrades();
        Assert.Equal(RecipeMenuItem.COLOR_DISABLED, row.upgradeButton!.color);
        Assert.Equal("$64", Panel.cashText!.text);

        // Opening has to refresh the rows already built, or the panel would appear with the old
        // cash and colours.
        screens.ShowPanel(Panel);
        Assert.Equal(RecipeMenuItem.COLOR_ENABLED, row.upgradeButton.color);
        Assert.Equal("$65", Panel.cashText.text);

        state.Stage(Currency.Cash, 64);
        screens.RefreshUpgrades();
        Assert.Equal(RecipeMenuItem.COLOR_DISABLED, row.upgradeButton.color);
    }

    /// <summary>
    /// The row keeps a price together with the level it was worked out for: 65 at level 1, then 50
    /// + 15 × 2 = 80 at level 2. A level-up has to replace both, or the button would be coloured by
    /// the old price.
    /// </summary>
    [Fact]
    public void The_row_prices_the_next_level_again_after_a_level_up_and_colours_the_button_by_cash()
    {
        state.Stage(Currency.Cash, 64);
        Regenerate();
        RecipeMenuItem row = Panel.recipes[0];
        Assert.Equal("$65", row.costText!.text);
        Assert.Equal(RecipeMenuItem.COLOR_DISABLED, row.upgradeButton!.color);

        state.Stage(Currency.Cash, 65);
        Panel.Refresh();
        Assert.Equal(RecipeMenuItem.COLOR_ENABLED, row.upgradeButton.color);

        state.UpgradeRecipe(1, 1);
        Panel.Refresh();
        Assert.Equal("$80", row.costText.text);
        Assert.Equal((80d, 2), (row.cacheCost, row.cacheCostLevel));
        Assert.Equal(RecipeMenuItem.COLOR_DISABLED, row.upgradeButton.color);
    }

    /// <summary>
    /// 195 lies between the old price of 200 and the new one of 190, so the colour changes only if
    /// the row reprices. The level stays at 10, so a kept price that was checked by level alone
    /// would remain at $200.
    /// </summary>
    [Fact]
    public void A_discount_bought_at_the_same_level_reprices_the_row_as_the_details_charge_it()
    {
        state.SetRecipeLevel(1, 10);
        state.Stage(Currency.Cash, 195);
        Regenerate();
        RecipeMenuItem row = Panel.recipes[0];
        Assert.Equal("$200", row.costText!.text);
        Assert.Equal(RecipeMenuItem.COLOR_DISABLED, row.upgradeButton!.color);

        // The red recipes' discount research: 5% off every level-up.
        state.UpgradeTech(7, 1);
        Panel.Refresh();
        Assert.Equal("$190", row.costText.text);
        Assert.Equal(RecipeMenuItem.COLOR_ENABLED, row.upgradeButton.color);

        // The popup has to charge what the row shows: 195 − 190 leaves 5.
        screens.ShowRecipeDetails(1);
        screens.recipeDetailsPopup!.OnUpgrade1();
        Assert.Equal((11, 5d), (state.GetRecipeLevel(1), state.cash));
    }

    /// <summary>
    /// Rows count from 0 and recipes from 1, so row 2 belongs to recipe 3 and row 1 to recipe 2.
    /// </summary>
    [Fact]
    public void A_row_opens_the_details_and_the_perk_list_of_its_recipe()
    {
        Unlock(3, 1);
        Regenerate();
        Panel.recipes[2].OnUpgrade();
        Assert.True(screens.recipeDetailsPopup!.gameObject.activeSelf);
        Assert.Equal(3, screens.recipeDetailsPopup.recipeID);

        Panel.recipes[1].OnShowPerks();
        Assert.True(screens.perkListPopup!.gameObject.activeSelf);
        Assert.Equal(2, screens.perkListPopup.recipeID);
    }

    [Fact]
    public void Regenerating_returns_the_rows_it_no_longer_lists_to_their_pool()
    {
        Unlock(10, 2);
        Regenerate();
        RecipeMenuItem[] before = Panel.recipes.ToArray();
        // The levels are cleared and the highest unlocked recipe is set to 3 by hand, so that the
        // next build needs three rows where the last one needed ten.
        state.ClearStaged(state.recipeLevels);
        Unlock(3, 1);
        state.maxRecipeIDUnlocked = 3;
        Regenerate();

        Assert.Equal(new[] { 1, 2, 3 }, Listed());
        // Which three rows are used again does not matter; the seven left over have to be inactive
        // and sit under the pool's holder.
        RecipeMenuItem[] parked = before.Except(Panel.recipes).ToArray();
        Assert.Equal(7, parked.Length);
        Assert.All(parked, row => Assert.False(row.gameObject.activeSelf));
        Assert.All(parked, row => Assert.Equal(Vellicrust.UI.Sections.PoolParking.holder, row.gameObject.parent));
    }

    [Fact]
    public void The_open_list_scrolls_with_a_drag_over_a_row_and_with_the_wheel_and_the_back_key_closes_the_popup_then_the_panel()
    {
        Unlock(25, 5);
        screens.ShowPanel(Panel);
        host.RunFor(0.5);
        // 1 is the top of the list, and the value falls as the list scrolls down.
        Assert.Equal(1f, Panel.scrollRect!.verticalNormalizedPosition, 3);

        // The drag starts on a row and not on the list, so the movement has to get through the row
        // to the scroll view.
        host.Drag("RecipeMenuItem", new System.Numerics.Vector2(0f, 600f));
        host.RunFor(0.5);
        float dragged = Panel.scrollRect.verticalNormalizedPosition;
        Assert.True(dragged < 0.99f, $"the drag left the list at {dragged}");

        host.Wheel("ListView", -3f);
        host.RunFor(0.5);
        Assert.True(Panel.scrollRect.verticalNormalizedPosition < dragged);

        screens.ShowRecipeDetails(1);
        Assert.True(Vellicrust.Platform.BackKey.Press(host.world));
        Assert.True(Panel.gameObject.activeSelf);
        // Each press closes just the topmost layer, and the half second lets it finish before its
        // object is checked. With nothing left to close, the last press returns false.
        host.RunFor(0.5);
        Assert.False(screens.recipeDetailsPopup!.gameObject.activeSelf);
        Assert.True(Vellicrust.Platform.BackKey.Press(host.world));
        host.RunFor(0.5);
        Assert.False(Panel.gameObject.activeSelf);
        Assert.False(Vellicrust.Platform.BackKey.Press(host.world));
    }

    /// <summary>
    /// Both recipes stand at level 1, so a price remembered by level alone would leave the $125 of
    /// recipe 2 on a row that now shows recipe 1. The row therefore has to price again when its
    /// recipe changes.
    /// </summary>
    [Fact]
    public void A_pooled_row_shown_for_another_recipe_at_the_same_level_shows_that_recipes_price()
    {
        Unlock(2, 1);
        Regenerate();
        RecipeMenuItem row = Panel.recipes[1];
        // Recipe 2 from level 1: the larger of 100 × 1.05 and 100 + 25.
        Assert.Equal("$125", row.costText!.text);

        row.SetID(1, Panel);
        Assert.Equal("$65", row.costText.text);
    }
}
