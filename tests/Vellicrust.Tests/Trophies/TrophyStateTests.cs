/*
 * Tests recycling on the game state alone, without a screen. Levels and money are staged directly,
 * then RecycleTrophy must pay the refund, charge the gems, drop the entry and mark the state for
 * saving, or return false and leave things as they were.
 */
using Vellicrust.Economy.State;
using Vellicrust.Testing;

namespace Vellicrust.Tests.Trophies;

public class TrophyStateTests
{
    private readonly MainThread state = MainThread.CreateForTests();

    [Fact]
    public void RecyclingRefundsTheLevelsAndTheSlot()
    {
        state.StageLevel(state.trophyLevels, 3, 1);
        state.StageLevel(state.trophyLevels, 12, 4);
        state.StageLevel(state.trophyLevels, 30, 2);
        state.Stage(Currency.Medals, 5);
        state.Stage(Currency.Gems, 60);
        state.UpgradeRecipe(1, 10);
        // Brings the staged trophies into the income figures before cashPerTap is read for
        // comparison.
        state.Recalculate(false);
        double tapWithTrophy = state.cashPerTap;
        state.RecycleTrophy(3);
        Assert.True(state.cashPerTap < tapWithTrophy);   // income is recalculated without the trophy
        Assert.Equal(5 + 30, state.medals);          // a level-1 trophy with three owned
        Assert.Equal(60 - 25, state.gems);            // recycling costs 25 gems
        Assert.False(state.trophyLevels.ContainsKey(3));
        Assert.True(state.bMustSaveData);
        state.RecycleTrophy(12);
        // The second refund is 76 for level 4 plus 20 for the slot, since only two trophies were
        // owned by then.
        Assert.Equal(35 + 76 + 20, state.medals);    // level 4 with two owned
        Assert.Equal([30], state.trophyLevels.Keys);
        Assert.False(state.RecycleTrophy(30));          // 10 gems left do not pay for a third
        Assert.Equal((10, 131), (state.gems, state.medals));
        Assert.Equal([30], state.trophyLevels.Keys);
    }

    /// <summary>
    /// Level 0 stands for no entry at all and -2 for an entry without a valid level. Both count as
    /// not owned, like trophy 33.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(-2)]
    public void RecyclingANotOwnedTrophyChangesNothing(int level)
    {
        state.StageLevel(state.trophyLevels, 5, 2);
        if (level != 0)
            state.StageLevel(state.trophyLevels, 9, level);
        state.Stage(Currency.Medals, 7);
        state.Stage(Currency.Gems, 100);
        Assert.False(state.RecycleTrophy(9));
        Assert.False(state.RecycleTrophy(33));
        Assert.Equal((7, 100), (state.medals, state.gems));
        Assert.True(state.trophyLevels.ContainsKey(5));
        Assert.False(state.bMustSaveData);
    }
}
