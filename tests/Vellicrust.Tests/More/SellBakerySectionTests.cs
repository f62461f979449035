/*
 * Tests the section of the More screen where the bakery is sold for medals: its lock, its
 * breakdown and the sale itself. Each test shapes the state in the MoreFixture callback, opens the
 * section with ShowSellBakery, then reads labels and popups as the player would see them. A sale
 * takes two steps, since the button only opens a confirmation and the medals are paid in its
 * OnConfirm.
 */
using Vellicrust.Economy.State;
using Vellicrust.Screens.Popups;

namespace Vellicrust.Tests.More;

public sealed class SellBakerySectionTests
{
    /// <summary>Recipes 1–25 at level 20 (500 levels in all) and 7 vacations: 25 + 10 + 7 = 42 medals on a sale.</summary>
    private static void FarEnoughToSell(MainThread state)
    {
        // 25 recipes at level 20 make 500 levels, worth 500 / 50 = 10 medals. The 5 medals staged
        // below are already owned and are no part of the sale's 42.
        for (int id = 1; id <= 25; id++) state.SetRecipeLevel(id, 20);
        state.questsCompleted = 7;
        state.Stage(Currency.Medals, 5);
    }

    [Theory]
    [InlineData(0, true)]
    [InlineData(1, false)]
    public void The_sale_is_locked_until_recipe_25_is_unlocked(int recipe25Level, bool locked)
    {
        using var game = new MoreFixture(state =>
        {
            // Recipes 1 to 24 are unlocked in both cases, so recipe 25 alone decides the outcome.
            for (int id = 1; id <= 24; id++) state.SetRecipeLevel(id, 3);
            if (recipe25Level > 0) state.SetRecipeLevel(25, recipe25Level);
        });
        // The badge is checked before the section opens: it shows exactly when a sale is possible.
        Assert.Equal(!locked, game.more.sellBakeryNoticeBadge!.activeSelf);

        game.more.ShowSellBakery();

        // The lock and the sell button exclude each other, so just one of them is active.
        Assert.Equal(locked, game.sell.lockButton!.activeSelf);
        Assert.Equal(!locked, game.sell.sellBakeryButton!.activeSelf);
    }

    [Fact]
    public void Tapping_the_lock_explains_the_25_recipe_requirement()
    {
        using var game = new MoreFixture();
        game.more.ShowSellBakery();
        // Empties the list of sounds played so far, so the check at the end sees the tap's sound
        // alone.
        game.TakeEffects();

        game.host.Click("more/SellBakerySection/Body/ScrollView/List/Buttons/LockButton");

        Assert.Equal("Requires 25 Recipes", game.MessageTitle);
        Assert.Equal("<line-height=75%>You need to unlock <color=#00FF00>25 Recipes</color> before you can sell your bakery.</line-height>",
            game.MessageBody);
        Assert.Equal(["clickAlt"], game.TakeEffects());
    }

    [Fact]
    public void The_breakdown_shows_every_medal_source_line_by_line()
    {
        using var game = new MoreFixture(FarEnoughToSell);
        game.more.ShowSellBakery();

        // The medals owned now, not those the sale would bring.
        Assert.Equal("5", game.sell.totalMedalsText!.text);
        Assert.Equal("You have sold 0 bakeries", game.sell.softResetsText!.text);
        Assert.Equal("Total Recipes Unlocked: <color=#00FFFF>25</color>", game.sell.totalRecipesUnlockedLabel!.text);
        Assert.Equal("25<sprite=5>", game.sell.totalRecipesUnlockedText!.text);
        Assert.Equal("Vacations Completed: <color=#00FFFF>7</color>", game.sell.questsCompletedLabel!.text);
        Assert.Equal("7<sprite=5>", game.sell.questsCompletedText!.text);
        Assert.Equal("Per 50 Recipe Levels: <color=#00FFFF>Total Lv.500</color>", game.sell.totalLevelsLabel!.text);
        Assert.Equal("10<sprite=5>", game.sell.totalLevelsText!.text);
        Assert.Equal("Worldwide Fame Bonus: <color=#00FFFF>+0%</color>", game.sell.bonusMedalsLabel!.text);
        Assert.Equal("0<sprite=5>", game.sell.bonusMedalsText!.text);
        // 25 for recipes + 7 for vacations + 10 for levels + 0 for fame = 42.
        Assert.Equal("42<sprite=5>", game.sell.totalMedalsOnClaimText!.text);
    }

    [Fact]
    public void Selling_pays_the_medals_and_the_breakdown_drops_to_a_fresh_run()
    {
        using var game = new MoreFixture(FarEnoughToSell);
        game.more.ShowSellBakery();

        // Clicking by path goes through the real button, so this also breaks if the object is
        // renamed or moved in the hierarchy.
        game.host.Click("more/SellBakerySection/Body/ScrollView/List/Buttons/SellBakeryButton");
        Assert.Equal("Sell Your Bakery?", game.ConfirmTitle);
        Assert.Equal("<line-height=75%>Collect <sprite=5> <color=#FFAE00>42 Medals</color> now? All your recipes will "
                     + "<color=red>REVERT BACK TO LV.0!</color></line-height>", game.ConfirmBody);

        // Stands for the player's yes; the state is reset and the medals paid from here.
        PopupLayer.Confirm!.OnConfirm();

        // The 5 medals owned before plus the 42 earned: the sale adds to the balance and does not
        // replace it.
        Assert.Equal(47, game.state.medals);
        Assert.Equal("Transaction Complete!", game.MessageTitle);
        Assert.Equal("<line-height=75%>You earned <sprite=5><color=#FFAE00>42!</color> Customers are eager to see what <sprite=7> "
                     + "<color=#FF8C00>new trophies</color> you will buy!</line-height>", game.MessageBody);
        Assert.True(PopupLayer.Message!.celebration is { playing: true, showsPicture: true });
        Assert.Equal("47", game.sell.totalMedalsText!.text);
        Assert.Equal("You have sold 1 bakeries", game.sell.softResetsText!.text);
        // A fresh run still has one recipe at level 1, so the counts fall to 1 and not to 0.
        Assert.Equal("Total Recipes Unlocked: <color=#00FFFF>1</color>", game.sell.totalRecipesUnlockedLabel!.text);
        Assert.Equal("1<sprite=5>", game.sell.totalRecipesUnlockedText!.text);
        Assert.Equal("Vacations Completed: <color=#00FFFF>0</color>", game.sell.questsCompletedLabel!.text);
        Assert.Equal("Per 50 Recipe Levels: <color=#00FFFF>Total Lv.1</color>", game.sell.totalLevelsLabel!.text);
        // One level is short of the 50 needed for a medal, and part of a step pays nothing.
        Assert.Equal("0<sprite=5>", game.sell.totalLevelsText!.text);
        // 1 for the recipe + 0 for levels + 0 for vacations = 1 medal if sold again.
        Assert.Equal("1<sprite=5>", game.sell.totalMedalsOnClaimText!.text);
        // Recipe 25 was lost in the sale, so the section locks itself again.
        Assert.True(game.sell.lockButton!.activeSelf);
    }

    [Fact]
    public void The_confirmation_writes_the_medal_count_plainly_without_grouping()
    {
        using var game = new MoreFixture(state =>
        {
            // 75 recipes bring the total above a thousand, where grouped and plain numbers start
            // to differ.
            for (int id = 1; id <= 75; id++) state.SetRecipeLevel(id, 1);
        });
        game.more.ShowSellBakery();
        Assert.Equal("42,016<sprite=5>", game.sell.totalMedalsOnClaimText!.text);

        // Calls the button's handler directly; it opens the confirmation, whose text has 42016
        // where the breakdown has 42,016.
        game.sell.OnSoftResetConfirm();

        Assert.Contains("<color=#FFAE00>42016 Medals</color>", game.ConfirmBody);
    }
}
