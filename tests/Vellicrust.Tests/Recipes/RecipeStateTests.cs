/*
 * Checks two rules that MainThread answers from the player's progress: whether a recipe is
 * unlocked and what the next floor costs. Each case gets a new state, sets the level or floor
 * count it needs, and then asks.
 */
using Vellicrust.Economy.State;
using Vellicrust.Testing;

namespace Vellicrust.Tests.Recipes;

public class RecipeStateTests
{
    private readonly MainThread state = MainThread.CreateForTests();

    [Theory]
    [InlineData(1, 0, 0, true)]      // no requirement
    [InlineData(2, 1, 9, false)]
    [InlineData(2, 1, 10, true)]
    [InlineData(6, 5, 0, false)]
    [InlineData(6, 5, 1, true)]
    [InlineData(75, 74, 59, false)]
    [InlineData(75, 74, 60, true)]
    [InlineData(0, 0, 0, true)]      // unknown identifiers read as the first recipe
    public void RecipeUnlocksWhenItsPredecessorReachesTheLevel(int id, int reqID, int reqLevel, bool unlocked)
    {
        if (reqID > 0)
            state.StageLevel(state.recipeLevels, reqID, reqLevel);
        Assert.Equal(unlocked, state.IsRecipeUnlocked(id));
    }

    /// <summary>
    /// The top recipe of a floor is floors × 5, and its unlock cost, not its base cost, is
    /// multiplied by ten: 14 floors lead to recipe 70.
    /// </summary>
    [Theory]
    [InlineData(1, 2e6)]     // ten times recipe 5's 200,000
    [InlineData(3, 2e7)]     // recipe 15
    [InlineData(5, 2e8)]     // recipe 25
    [InlineData(14, 7.2e29 * 10)] // recipe 70
    public void NextFloorCostsTenTimesTheTopRecipe(int floors, double cost)
    {
        state.maxFloorIDUnlocked = floors;
        Assert.Equal(cost, state.GetNextFloorCost());
    }
}
