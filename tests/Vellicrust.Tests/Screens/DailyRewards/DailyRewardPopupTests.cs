/*
 * Runs the daily reward calendar from the player's state through to the tiles and texts on screen.
 * CheckDailyRewards claims a reward that is due and opens the popup, ShowDailyRewards opens it
 * without granting anything, and ClaimReward grants the next reward directly. The constructor sets
 * up the data folder, clock, state and popup layer that these calls rely on, and Dispose removes
 * the state object and the folder. The stored day counts from 0, while tiles and texts count from
 * 1.
 */
using Vellicrust.Economy.Format;
using Vellicrust.Economy.State;
using Vellicrust.Platform;
using Vellicrust.Testing;
using Vellicrust.Screens.DailyRewards;
using Vellicrust.Screens.Popups;

namespace Vellicrust.Tests.Screens.DailyRewards;

public sealed class DailyRewardPopupTests : IDisposable
{
    private readonly TestHost host = new();
    private readonly TemporaryDataFolder folder = new();
    private readonly MainThread state;

    public DailyRewardPopupTests()
    {
        // The folder and clock go in before the state is created, so that the state starts with
        // both in place. Saves then land in the temporary folder, and the fixed time makes the
        // countdown text exact.
        Services.dataFolder = folder;
        MathLibrary.SetClock(new FixedClock(new DateTime(2026, 3, 1, 9, 0, 0)));
        state = MainThread.CreateForTests();
        state.bTutorialMode = false;
        PopupLayer.Create();
    }

    public void Dispose()
    {
        GameObject.Destroy(state.gameObject);
        // Directory.Delete throws when the folder is missing, so the check lets a test finish that
        // left no folder behind.
        if (Directory.Exists(folder.path)) Directory.Delete(folder.path, recursive: true);
    }

    /// <summary>
    /// Looked up anew on every use and assumed to exist, so read it after the calendar has been
    /// opened; before that it can fail with a null reference.
    /// </summary>
    private static DailyRewardPopup popup => PopupLayer.Find()!.dailyRewardPopup!;

    /// <summary>
    /// Returns the numbers of the ticked tiles in ascending order, so a gap or an extra tick shows
    /// up in the comparison.
    /// </summary>
    private int[] ClaimedTiles() =>
        Enumerable.Range(1, 15).Where(k => popup.GetRewardItem(k)!.checkMark!.activeSelf).ToArray();

    [Fact]
    public void A_calendar_due_while_a_message_is_up_opens_once_the_message_has_been_read()
    {
        state.ShowPopupMessage("Save Restored", "Your last good save came back.");
        state.CheckDailyRewards();
        host.Step();
        // Accepts both a calendar that hasn't been created and one that exists but is hidden,
        // which the popup property could not do.
        Assert.False(PopupLayer.Find()!.dailyRewardPopup is { } calendar && calendar.gameObject.activeSelf);
        PopupLayer.Message!.OnClose();
        host.RunFor(0.5);
        Assert.True(popup.gameObject.activeSelf);
    }

    [Fact]
    public void The_first_claim_of_a_new_game_gives_10_gems_and_marks_tile_1()
    {
        state.CheckDailyRewards();

        Assert.Equal(10, state.gems);
        // Day 0 means that the first reward has been claimed, which the screen calls DAY 1.
        Assert.Equal(0, state.dailyRewardDay);
        Assert.True(popup.gameObject.activeSelf);
        Assert.Equal([1], ClaimedTiles());
        Assert.Equal("DAY 1 REWARD: 10 Gemstones", popup.rewardDescText!.text);
        // The claim must also be written to disk, or restarting the game could offer the same
        // reward again.
        Assert.True(File.Exists(state.GetSaveFilePath()));
    }

    /// <summary>
    /// A claim moves the day on by one and wraps after the fifteenth: 14 goes to 0, leaving one
    /// ticked tile, while 5 goes to 6 and ticks seven.
    /// </summary>
    [Theory]
    [InlineData(14, 10, 1, "DAY 1 REWARD: 10 Gemstones")]
    [InlineData(5, 20, 7, "DAY 7 REWARD: 20 Gemstones")]
    [InlineData(8, 30, 10, "DAY 10 REWARD: 30 Gemstones")]
    public void A_gem_claim_marks_every_tile_up_to_its_day(int lastDay, double gems, int tiles, string description)
    {
        state.dailyRewardDay = lastDay;

        // The full name is needed because a bare DailyRewards would resolve to this test's own
        // namespace rather than the class.
        Vellicrust.Screens.DailyRewards.DailyRewards.ClaimReward(state);
        state.ShowDailyRewards();

        Assert.Equal(gems, state.gems);
        Assert.Equal(Enumerable.Range(1, tiles), ClaimedTiles());
        Assert.Equal(description, popup.rewardDescText!.text);
    }

    [Fact]
    public void Tickets_at_the_maximum_stay_at_the_maximum()
    {
        // From day 1 the next claim is DAY 3, the 20 airline tickets. They must not lift energy
        // above its maximum, yet the day still advances to 2.
        state.dailyRewardDay = 1;
        state.Stage(Currency.Energy, state.maxEnergy);

        Vellicrust.Screens.DailyRewards.DailyRewards.ClaimReward(state);

        Assert.Equal(state.maxEnergy, state.energy);
        Assert.Equal(2, state.dailyRewardDay);
    }

    [Fact]
    public void Reopening_shows_the_same_marks_and_line_and_grants_nothing()
    {
        state.CheckDailyRewards();
        popup.OnClose();
        host.RunFor(0.5);

        state.ShowDailyRewards();

        Assert.Equal(10, state.gems);
        Assert.Equal([1], ClaimedTiles());
        Assert.Equal("DAY 1 REWARD: 10 Gemstones", popup.rewardDescText!.text);
    }

    /// <summary>
    /// With nothing claimed, the popup leaves the description that came with the layout instead of
    /// writing a reward line.
    /// </summary>
    [Fact]
    public void Before_any_claim_no_tile_is_marked_and_the_layouts_line_stays()
    {
        state.ShowDailyRewards();

        Assert.Empty(ClaimedTiles());
        Assert.Equal("No reward claimed yet", popup.rewardDescText!.text);
        Assert.All(Enumerable.Range(1, 15), k => Assert.Equal(Color.white, popup.GetRewardItem(k)!.portrait!.color));
    }

    [Fact]
    public void A_claimed_tile_is_greyed_and_ticked_and_an_unclaimed_one_is_white()
    {
        state.dailyRewardDay = 14;
        state.ShowDailyRewards();
        Assert.Equal(Enumerable.Range(1, 15), ClaimedTiles());
        Assert.Equal(new Color(0.5f, 0.5f, 0.5f, 1f), popup.rewardItem15!.portrait!.color);

        // Going back from 15 ticks to day 3 shows that SetRewardDay also clears tiles: 5 to 15
        // lose their tick and tile 5 turns white again.
        popup.SetRewardDay(3);
        Assert.Equal([1, 2, 3, 4], ClaimedTiles());
        Assert.Equal(Color.white, popup.rewardItem5!.portrait!.color);
        Assert.Equal("DAY 4 REWARD: 15 Gemstones", popup.rewardDescText!.text);
    }

    [Fact]
    public void The_calendar_says_which_reward_comes_next_and_when_and_a_tapped_tile_names_its_reward()
    {
        state.bTutorialMode = true;
        state.ShowDailyRewards();
        Assert.Equal("<line-height=90%><color=#FFD84D>Next: DAY 1 REWARD: 10 Gemstones</color>\n"
            + "Finish the tutorial, and it is yours the next time you open the bakery.</line-height>", popup.nextRewardText!.text);

        // Past the tutorial, a reward already due waits for the next start of the game.
        state.bTutorialMode = false;
        state.ShowDailyRewards();
        Assert.EndsWith("\nIt is yours the next time you open the bakery!</line-height>", popup.nextRewardText.text);

        state.CheckDailyRewards();
        // The claim just made starts the wait, and since the clock stands still the full 24 hours
        // remain.
        Assert.Equal("<line-height=90%><color=#FFD84D>Next: DAY 2 REWARD: 3 Hour Booster</color>\n"
            + "Ready in 24:00:00: open the bakery then to collect it.</line-height>", popup.nextRewardText.text);

        host.RunFor(0.5);
        host.Click("RewardItem3");
        // Day 2 is next, so tile 3 comes one day after it. Tapping a tile replaces the same line
        // that announced the next reward.
        Assert.Equal("<line-height=90%><color=#FFD84D>DAY 3 REWARD: 20 Airline Tickets</color>\nComes 1 day after the next one.</line-height>",
            popup.nextRewardText.text);
        host.Click("RewardItem1");
        Assert.EndsWith("\nCollected in this cycle.</line-height>", popup.nextRewardText.text);
    }
}
