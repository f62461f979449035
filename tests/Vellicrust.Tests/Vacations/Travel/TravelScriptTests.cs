/*
 * Exercises the travel screen's logic on a bare component, without loading its scene. Tests stage
 * the state, replace the clock, the random source or the video service, call the screen's handlers
 * directly and then read the offers, slots and tickets from the state. They cover how offers are
 * drawn and kept, how a booking is refused, confirmed or guided, and how the back button and
 * ticket readout behave. Widgets a test needs are built and assigned inside that test.
 */
using Vellicrust.Testing;
using Vellicrust.Economy.Format;
using Vellicrust.Economy.Media;
using Vellicrust.Economy.State;
using Vellicrust.Platform;
using Vellicrust.Screens.Popups;
using Vellicrust.Vacations;
using Vellicrust.Vacations.Travel;

namespace Vellicrust.Tests.Vacations.Travel;

public sealed class TravelScriptTests : IDisposable
{
    private readonly FixedClock clock = new(new DateTime(2026, 5, 1, 12, 0, 0));
    private readonly MainThread state;
    private readonly TravelScript travel;

    public TravelScriptTests()
    {
        // Only the constructor's effect is wanted, so the host itself is not kept.
        _ = new TestHost();
        MathLibrary.SetClock(clock);
        state = MainThread.CreateForTests();
        state.bTutorialMode = false;
        // Two hundred tickets put a quarter at 50 and a half at 100, the amounts on which the
        // offer test turns.
        state.maxEnergy = 200;
        state.Stage(Currency.Energy, 200);
        travel = new GameObject("Travel").AddComponent<TravelScript>();
    }

    public void Dispose()
    {
        GameObject.Destroy(travel.gameObject);
        GameObject.Destroy(state.gameObject);
    }

    /// <summary>
    /// Keeps the board's own order, so the comparisons check the sequence as well as the ids.
    /// </summary>
    private int[] Offers() => state.availableQuestData.Select(quest => quest.questID).ToArray();

    // Each draw takes a rarity roll out of 1001, then an index into that rarity's destinations.
    private static void Draws(params (int roll, int index)[] draws) =>
        MathLibrary.SetRandomSource(new ScriptedRandom(draws.SelectMany(d => new[] { d.roll, d.index }).ToArray()));

    [Theory]
    // quarter of 200 allows rare, not special; half and all of it allow special
    [InlineData(200, new[] { 6, 8 })]
    // quarter of 199 stays below rare; half of it stays below special
    [InlineData(199, new[] { 3, 6, 8 })]
    public void Six_draws_lean_towards_cheap_trips_and_drop_duplicates(double maxEnergy, int[] expected)
    {
        state.maxEnergy = maxEnergy;
        // Roll 0 asks for the dearest tier the ticket limit allows. With 200, a quarter (50)
        // already reaches rare and a half (100) special, leaving offers 6 and 8. With 199, a
        // quarter is 49.75 and falls below rare, giving 3; a half is 99.5 and gives rare 6; the
        // whole gives special 8. Repeats of these are dropped.
        Draws((0, 0), (0, 0), (0, 0), (0, 0), (0, 0), (0, 0));
        state.RefreshQuests();
        Assert.Equal(expected, Offers());
    }

    [Fact]
    public void Six_draws_of_one_destination_give_a_single_offer()
    {
        // Rolls from 451 to 1000 land in the same tier, and index 1 there is quest 2, so six equal
        // draws shrink to one offer.
        Draws((500, 1), (999, 1), (700, 1), (451, 1), (600, 1), (1000, 1));
        state.RefreshQuests();
        Assert.Equal([2], Offers());
    }

    [Fact]
    public void Offers_stay_for_fifteen_minutes_less_what_was_booked_then_are_drawn_anew()
    {
        Draws((500, 0), (500, 1), (500, 2), (500, 3), (500, 4), (500, 5));
        travel.ShowAvailableQuests(0);
        int[] first = Offers();
        Assert.Equal(6, first.Length);
        Assert.Equal(900, state.GetRefreshIn());

        // Sets the chosen trip by hand and skips the popup; booking removes it from the board and
        // returns to the slots.
        travel.currentQuestID = first[2];
        travel.OnNormalStartQuest();
        Assert.Equal(TravelScript.STATE_CURRENT_QUESTS, travel.state);

        // At exactly 900 seconds the wait reads 0 but the old offers still stand, less the booked
        // one. The draw scripted here would show up in the list if the board were redrawn too
        // early.
        clock.Advance(900);
        Draws((500, 9));
        travel.ShowAvailableQuests(1);
        Assert.Equal(first.Where(id => id != first[2]), Offers());
        Assert.Equal(0, state.GetRefreshIn());

        travel.ShowCurrentQuests();
        // One second past the limit the board is drawn anew. Six equal draws leave one offer, so
        // none of the old ones can have survived.
        clock.Advance(1);
        Draws((500, 6), (500, 6), (500, 6), (500, 6), (500, 6), (500, 6));
        travel.ShowAvailableQuests(1);
        Assert.Equal([state.questDB.QUEST_RARITIES[0][6]], Offers());
    }

    [Fact]
    public void The_tutorial_offers_cancun_alone_and_a_new_game_draws_fresh_offers()
    {
        state.bTutorialMode = true;
        // An empty script is enough, because the tutorial's offer is fixed and not drawn.
        MathLibrary.SetRandomSource(new ScriptedRandom());
        state.RefreshQuests();
        Assert.Equal([19], Offers());

        Assert.Equal(900, state.GetRefreshIn());

        // Starting a new game clears the 900-second wait left by the tutorial, so the next refresh
        // can draw at once.
        state.InitDefaultData();
        state.bTutorialMode = false;
        Assert.Equal(0, state.GetRefreshIn());
        MathLibrary.SetRandomSource(new SequenceRandom(Enumerable.Repeat(0, 12).ToArray()));
        state.RefreshQuests();
        Assert.NotEqual([19], Offers());
        Assert.Equal(900, state.GetRefreshIn());
    }

    /// <summary>
    /// The trip costs 3 tickets: with 3 it can be booked and leaves 0, with 2 it is refused.
    /// </summary>
    [Theory]
    [InlineData(3, true)]
    [InlineData(2, false)]
    public void Booking_goes_ahead_with_just_enough_tickets_and_is_refused_with_one_fewer(double tickets, bool confirmed)
    {
        PopupLayer.Create();
        state.Stage(Currency.Energy, tickets);
        // The booking goes to the slot held here, so it must be set before the popup is confirmed.
        travel.currentQuestNumberID = 4;

        travel.OnShowBoostSuccessPopup(state.questDB.GetQuestData(19)!);

        MessagePopup shown = confirmed ? PopupLayer.Confirm! : PopupLayer.Message!;
        Assert.True(shown.gameObject.activeSelf);
        // Checks the message popup in both cases, so that a confirmed booking does not show a
        // refusal as well.
        Assert.Equal(!confirmed, PopupLayer.Message!.gameObject.activeSelf);
        if (confirmed)
        {
            Assert.Equal("Book This Trip?", shown.titleText!.text);
            Assert.Equal("<line-height=75%>Spend <sprite=1><color=#4FB7EC>3 Tickets</color> for this trip?</line-height>",
                shown.messageText!.text);
            PopupLayer.Confirm!.OnConfirm();
            Assert.Equal(19, state.GetActiveQuest(4)!.questID);
            Assert.Equal(0, state.energy);
        }
        else
        {
            Assert.Equal("Not Enough Tickets", shown.titleText!.text);
            Assert.Contains("You don't have enough <sprite=1><color=#4FB7EC>airline Tickets</color>. Try again later, or increase your max capacity via research.",
                shown.messageText!.text);
            Assert.Null(state.GetActiveQuest(4));
        }
    }

    /// <summary>
    /// The video is ready in both cases, so the tutorial flag alone decides between the tour-guide
    /// offer and the plain question.
    /// </summary>
    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void A_ready_video_offers_the_tour_guide_except_during_the_tutorial(bool bTutorialMode, bool tourGuideOffered)
    {
        PopupLayer.Create();
        state.bTutorialMode = bTutorialMode;
        Services.rewardedVideo = new ReadyRewardedVideo();
        travel.hireTourGuidePopup = SharedPopups.BuildConfirmPopup(new GameObject("Layer"));
        travel.hireTourGuideAreaNameText = new GameObject("AreaName").AddComponent<global::Vellicrust.Platform.UI.Text>();
        travel.hireTourGuideCostText = new GameObject("Cost").AddComponent<global::Vellicrust.Platform.UI.Text>();
        QuestData greenland = state.questDB.GetQuestData(12)!;

        travel.OnShowBoostSuccessPopup(greenland);

        Assert.Equal(tourGuideOffered, travel.hireTourGuidePopup.gameObject.activeSelf);
        Assert.Equal(!tourGuideOffered, PopupLayer.Confirm!.gameObject.activeSelf);
        // The area name and price texts belong to the tour-guide offer, so there is nothing more
        // to check without it.
        if (!tourGuideOffered) return;
        Assert.Equal("qaqortoq, Greenland", travel.hireTourGuideAreaNameText.text);
        // The tour-guide offer names the price as the plain booking's question does.
        Assert.Equal("<sprite=1><color=#4FB7EC>15 Tickets</color> for this trip",
            travel.hireTourGuideCostText.text);
    }

    [Fact]
    public void A_second_tour_guide_callback_for_the_same_booking_changes_nothing()
    {
        travel.currentQuestNumberID = 2;
        travel.currentQuestID = 12;
        travel.currentEnergyCost = 15;

        travel.OnBoostedStartQuest();
        ActiveQuestData booked = state.GetActiveQuest(2)!;
        // A repeated callback must neither replace the trip, hence the check for the same object,
        // nor charge again: 200 less 15 is 185, and a second charge would leave 170.
        travel.OnBoostedStartQuest();

        Assert.Same(booked, state.GetActiveQuest(2));
        Assert.True(booked.bTourGuide);
        Assert.Equal(185, state.energy);
    }

    /// <summary>
    /// The guide is granted whether the video finishes, fails or is skipped. With no video ready,
    /// none is shown and the trip is still booked.
    /// </summary>
    [Theory]
    [InlineData(true, RewardedVideoResult.Finished, 1)]
    [InlineData(true, RewardedVideoResult.Failed, 1)]
    [InlineData(true, RewardedVideoResult.Skipped, 1)]
    [InlineData(false, RewardedVideoResult.Failed, 0)]
    public void Hiring_the_guide_books_a_guided_trip_whatever_becomes_of_the_video(bool ready, RewardedVideoResult result, int videosShown)
    {
        var videos = new ScriptedRewardedVideo(ready, result);
        Services.rewardedVideo = videos;
        state.videoAdHandler = new VideoAdHandler();
        travel.currentQuestNumberID = 1;
        travel.currentQuestID = 12;
        travel.currentEnergyCost = 15;

        // The scripted service reports its result inside Show, so the booking is complete when
        // this call returns.
        travel.OnShowBoostVideo();

        ActiveQuestData booked = Assert.IsType<ActiveQuestData>(state.GetActiveQuest(1));
        Assert.True(booked.bTourGuide);
        Assert.Equal(185, state.energy);
        Assert.Equal(videosShown, videos.shown);
        // Both callbacks must be released afterwards, or a later video result could reach a
        // booking that is already done.
        Assert.Null(state.videoAdHandler.service.onAdComplete);
        Assert.Null(state.videoAdHandler.service.onAdNotLoaded);
    }

    [Fact]
    public void Back_is_ignored_just_after_a_panel_change_then_returns_to_the_slots()
    {
        travel.ShowCurrentQuests();
        travel.ShowAvailableQuests(3);
        travel.OnBack();
        Assert.Equal(TravelScript.STATE_AVAILABLE_QUESTS, travel.state);

        // Half a second of updates outlasts the short hold on the back button after a panel
        // change. Going back keeps the slot number that opening the offers had set.
        travel.Update(0.5f);
        travel.OnBack();
        Assert.Equal(TravelScript.STATE_CURRENT_QUESTS, travel.state);
        Assert.Equal(3, travel.currentQuestNumberID);
    }

    [Fact]
    public void Ticket_readout_counts_due_tickets_and_says_when_it_is_full()
    {
        travel.energyText = new GameObject("Energy").AddComponent<global::Vellicrust.Platform.UI.Text>();
        travel.nextEnergyCounterText = new GameObject("Next").AddComponent<global::Vellicrust.Platform.UI.Text>();
        travel.refreshText = new GameObject("Refresh").AddComponent<global::Vellicrust.Platform.UI.Text>();
        state.Stage(Currency.Energy, 10);
        // Settles the count at the present time first, so advancing by one ticket's worth of
        // seconds adds exactly one: 10 becomes 11.
        state.ComputeEnergy();
        clock.Advance(MainThread.SECONDS_PER_ENERGY);

        travel.Update(1.5f);

        Assert.Equal("11/200", travel.energyText.text);
        Assert.StartsWith("NEXT IN ", travel.nextEnergyCounterText.text);
        Assert.Equal("NEW TRIPS ARRIVING...", travel.refreshText.text);

        // At the limit no further ticket is due, so the countdown gives way to a fixed text.
        state.Stage(Currency.Energy, 200);
        travel.RefreshEnergy();
        Assert.Equal("MAXED OUT", travel.nextEnergyCounterText.text);
    }
}
