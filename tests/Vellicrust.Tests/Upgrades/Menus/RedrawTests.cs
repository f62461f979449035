/*
 * Counts how often a purchase asks the home screen to redraw, for four kinds of purchase made
 * through the same popup and panel rows a player would use. The test swaps the home refresh
 * callback for a counter, stages ample cash and gems, then drives one branch per purchase. Each
 * branch first proves that the purchase went through, because a refused one would make the count
 * meaningless.
 */
using Vellicrust.Economy.State;

namespace Vellicrust.Tests.Upgrades.Menus;

/// <summary>Every purchase redraws the home screen once: the recalculation announces it, the rows do not ask again.</summary>
public sealed class RedrawTests : UpgradesFixture
{
    [Theory]
    [InlineData("a recipe level")]
    [InlineData("a skill level")]
    [InlineData("an improvement level")]
    [InlineData("a coffee booster")]
    public void One_purchase_redraws_the_home_screen_once(string purchase)
    {
        int redraws = 0;
        // The counter is in place before any currency is staged or panel opened, so a redraw
        // caused by that setup would also be counted and fail the test.
        screens.refreshHome = () => redraws++;
        state.Stage(Currency.Cash, 1e9);
        state.Stage(Currency.Gems, 1000);
        switch (purchase)
        {
            case "a recipe level":
                state.SetRecipeLevel(1, 10);
                screens.ShowRecipeDetails(1);
                screens.recipeDetailsPopup!.OnUpgrade1();
                Assert.Equal(11, state.GetRecipeLevel(1));
                break;
            case "a skill level":
                screens.ShowPanel(screens.skillPanel!);
                screens.skillPanel!.skillItems.Single(row => row.skillID == 1).OnUpgrade();
                Assert.Equal(1, state.skillDB.GetSkillLevel(1));
                break;
            case "an improvement level":
                screens.ShowPanel(screens.stuffPanel!);
                screens.stuffPanel!.stuffs.Single(row => row.stuffID == 6).OnUpgrade();
                Assert.Equal(1, state.GetStuffLevel(6));
                break;
            case "a coffee booster":
                screens.ShowPanel(screens.stuffPanel!);
                screens.stuffPanel!.stuffs.Single(row => row.stuffID == 1).OnUpgrade();
                // Gems are checked because a coffee booster leaves no level behind: 1000 - 5 =
                // 995.
                Assert.Equal(995, state.gems);
                break;
        }
        Assert.Equal(1, redraws);
    }
}
