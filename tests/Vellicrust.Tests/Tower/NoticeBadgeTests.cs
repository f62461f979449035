/*
 * Checks when the home screen's two notice badges light up. One test walks a single game through
 * the conditions in turn, staging state and calling Refresh before each look, because the badges
 * are read only after a refresh.
 */
using Vellicrust.Economy.Format;
using Vellicrust.Economy.State;
using Vellicrust.Screens;

namespace Vellicrust.Tests.Tower;

public sealed class NoticeBadgeTests
{
    [Fact]
    public void The_home_screen_marks_the_next_floor_and_research_or_a_daily_reward_on_more_as_they_become_possible()
    {
        using var game = new HomeFixture(setUp: s =>
        {
            // A daily reward already waiting would light the More badge from the start, so the
            // check time is set to now.
            s.dailyRewardCheck = MathLibrary.GetNowInSeconds();
            s.SetMaxFloorIDUnlocked(1);
        });
        game.home.Refresh();
        Assert.False(game.home.floorNoticeBadge!.activeSelf);
        Assert.False(game.home.moreNoticeBadge!.activeSelf);

        // The top floor's five recipes, and the cash for the next floor.
        game.state.maxRecipeIDUnlocked = 5;
        game.state.Stage(Currency.Cash, game.state.GetNextFloorCost() - 1);
        game.home.Refresh();
        Assert.False(game.home.floorNoticeBadge.activeSelf);
        game.state.Add(Currency.Cash, 1);
        game.home.Refresh();
        Assert.True(game.home.floorNoticeBadge.activeSelf);

        // The tokens for a first research level.
        game.state.Stage(Currency.RedTokens, 1e9);
        Assert.True(Notices.CanAffordResearch(game.state));
        game.home.Refresh();
        Assert.True(game.home.moreNoticeBadge.activeSelf);

        // With the tokens gone and the badge dark again, only the daily reward can light it next.
        game.state.Stage(Currency.RedTokens, 0);
        game.home.Refresh();
        Assert.False(game.home.moreNoticeBadge.activeSelf);
        game.clock.Advance(MainThread.DAY_SECONDS + 1);
        game.home.Refresh();
        Assert.True(game.home.moreNoticeBadge.activeSelf);
    }
}
