/*
 * Checks how trips are booked into the five slots and claimed from them, and that both steps reach
 * the save file. Each test starts from a fixed clock, 100 tickets and a data folder of its own; it
 * books through the state, moves the clock where needed, then compares the slot, the tickets and
 * the file read back from disk.
 */
using Vellicrust.Testing;
using Vellicrust.Economy.Format;
using Vellicrust.Economy.Persistence;
using Vellicrust.Economy.State;
using Vellicrust.Platform;
using Vellicrust.Vacations;

namespace Vellicrust.Tests.Vacations;

public sealed class QuestSlotTests : IDisposable
{
    private static readonly DateTime Now = new(2026, 3, 14, 9, 26, 53);
    private readonly TemporaryDataFolder dataFolder = new();
    private readonly FixedClock clock = new(Now);
    private readonly MainThread state;
    private readonly double now;

    public QuestSlotTests()
    {
        _ = new TestHost();
        // Set before the state exists, so that its saves land in the temporary folder.
        Services.dataFolder = dataFolder;
        MathLibrary.SetClock(clock);
        state = MainThread.CreateForTests();
        state.bTutorialMode = false;
        state.maxEnergy = 200;
        state.Stage(Currency.Energy, 100);
        // Read after the clock is set, because the expected end times are counted from it.
        now = MathLibrary.GetNowInSeconds();
    }

    public void Dispose()
    {
        // Deleting a missing folder throws, and some tests never save.
        if (Directory.Exists(dataFolder.path)) Directory.Delete(dataFolder.path, recursive: true);
    }

    private QuestData Quest(int questID) => state.questDB.GetQuestData(questID)!;

    /// <summary>
    /// Reads the file anew on each call, so it shows what was written and not what the state holds
    /// in memory. It needs an earlier save.
    /// </summary>
    private string?[] SavedSlots() => SaveFile.Load(state.GetSaveFilePath())!.GetActiveQuestTexts();

    [Theory]
    [InlineData(false, 1920)]
    [InlineData(true, 960)]
    public void Booking_fills_the_slot_spends_the_tickets_and_saves(bool bTourGuide, double duration)
    {
        QuestData greenland = Quest(12);
        // A tour guide halves the trip, 1920 s to 960 s, but the price stays 15 tickets, which
        // leaves 85 of 100 in both cases.
        bool started = bTourGuide ? state.StartBoostedQuest(2, greenland) : state.StartNormalQuest(2, greenland);

        Assert.True(started);
        ActiveQuestData record = state.GetActiveQuest(2)!;
        Assert.Equal((12, now + duration, bTourGuide), (record.questID, record.timeEnd, record.bTourGuide));
        Assert.Equal(85, state.energy);
        Assert.Equal(record.Serialize(), SavedSlots()[2]);
    }

    [Fact]
    public void A_halved_odd_duration_ends_on_a_half_second_that_the_save_keeps()
    {
        // Level 2 of the red trip-time research takes 15 % off Cancun's 300 s: 255 s, halved 127.5 s.
        state.StageLevel(state.techLevels, 10, 2);
        state.StartBoostedQuest(0, Quest(19));

        Assert.Equal(now + 127.5, state.GetActiveQuest(0)!.timeEnd);
        // The end time must survive the round trip through text; a format in whole seconds would
        // lose the half.
        Assert.Equal(now + 127.5, ActiveQuestData.Parse(SavedSlots()[0])!.timeEnd);
    }

    [Fact]
    public void A_tour_guide_for_a_filled_slot_changes_nothing()
    {
        state.StartNormalQuest(0, Quest(1));
        ActiveQuestData first = state.GetActiveQuest(0)!;
        double tickets = state.energy;

        Assert.False(state.StartBoostedQuest(0, Quest(9)));

        // Compares the reference, so even a new record with equal values would fail.
        Assert.Same(first, state.GetActiveQuest(0));
        Assert.Equal(tickets, state.energy);
    }

    [Fact]
    public void A_trip_the_tickets_do_not_cover_is_not_booked()
    {
        // The trip costs 4 tickets, two more than are held.
        state.Stage(Currency.Energy, 2);
        Assert.False(state.StartNormalQuest(4, Quest(2)));
        Assert.Equal(2, state.energy);
        Assert.Null(state.GetActiveQuest(4));
    }

    [Fact]
    public void Claiming_pays_the_rewards_counts_the_trip_empties_the_slot_and_saves()
    {
        state.StartNormalQuest(1, Quest(19));
        state.StartNormalQuest(3, Quest(10));
        // Both trips last 300 s, so they end exactly now; only slot 1 is claimed, and slot 3 must
        // stay filled.
        clock.Advance(300);
        MathLibrary.SetRandomSource(new SequenceRandom(0));

        QuestClaim? claim = state.ClaimQuest(1);

        Assert.NotNull(claim);
        Assert.Equal(19, claim.questID);
        Assert.Empty(claim.tourGuideRewards);
        // A one-star trip brings 10 + draw % 11 tokens, so a draw of 0 leaves the base of 10.
        Assert.Equal(10, claim.rewards[state.GetFoodToken(0)]);
        Assert.Equal(10, state.redTokens);
        Assert.Equal(1, state.questsCompleted);
        Assert.Null(state.GetActiveQuest(1));
        Assert.NotNull(state.GetActiveQuest(3));
        string?[] saved = SavedSlots();
        // An empty slot may be read back as null or as empty text.
        Assert.True(string.IsNullOrEmpty(saved[1]));
        Assert.Equal(state.GetActiveQuest(3)!.Serialize(), saved[3]);
        Assert.Equal(state.redTokens, SaveFile.Load(state.GetSaveFilePath())!.redTokens);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(-1)]
    [InlineData(5)]
    public void An_empty_or_unknown_slot_claims_nothing(int questNumberID)
    {
        Assert.Null(state.ClaimQuest(questNumberID));
        Assert.Equal(0, state.questsCompleted);
        // The folder starts empty, so a missing file proves that the refused claim saved nothing.
        Assert.False(File.Exists(state.GetSaveFilePath()));
    }

    [Theory]
    [InlineData(-1)]
    [InlineData(5)]
    public void A_slot_outside_the_five_takes_no_booking(int questNumberID)
    {
        // Three tickets are well covered by 100, so the slot number alone is the reason to refuse.
        Assert.False(state.StartNormalQuest(questNumberID, Quest(1)));
        Assert.False(state.StartBoostedQuest(questNumberID, Quest(1)));
        Assert.Equal(100, state.energy);
    }
}
