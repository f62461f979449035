/*
 * Drives the travel scene as a player would, through a test host that loads it, clicks objects by
 * path and runs frames. The constructor sets up the clock, game state, popup layer and pictures; a
 * test then stages the tutorial flag and any running trip, calls Open, and checks both the widgets
 * on screen and the stored state. The cases follow a trip from an empty slot through the offer
 * board and booking to the claim and the flight of its rewards.
 */
using System.Numerics;
using Vellicrust.Economy.Media;
using Vellicrust.Economy.Format;
using Vellicrust.Economy.State;
using Vellicrust.Platform;
using Vellicrust.Testing;
using Vellicrust.Platform.UI;
using Vellicrust.Screens.Popups;
using Vellicrust.UI.Sections;
using Vellicrust.Vacations;
using Vellicrust.Vacations.Travel;

namespace Vellicrust.Tests.Vacations.Travel;

public sealed class TravelSceneTests
{
    /// <summary>
    /// Both prefixes end in a slash, so a child's name is appended directly. The children are
    /// numbered from 1, while the state's slots count from 0: ActiveQuest3 is slot 2.
    /// </summary>
    private const string SLOTS = "travel/CurrentQuestsPanel/ScrollView/Content/";
    private const string OFFERS = "travel/AvailableQuestsPanel/ScrollView/Content/";

    private readonly FixedClock clock = new(new DateTime(2026, 5, 1, 12, 0, 0));
    private readonly TestHost host = new();
    private readonly MainThread state;

    /// <summary>
    /// The fixed clock goes in before the state is created, so trip ends and offer waits are
    /// measured from a known time. Twenty-five tickets cover the Cancun booking, which costs 3.
    /// </summary>
    public TravelSceneTests()
    {
        MathLibrary.SetClock(clock);
        state = MainThread.CreateForTests();
        PopupLayer.Create();
        AssetManager.Create();
        state.maxEnergy = 25;
        state.Stage(Currency.Energy, 25);
    }

    /// <summary>
    /// Stage the state before calling this, because the scene draws itself from it while opening.
    /// The 0.6 seconds of frames let the opening settle before a test clicks or measures.
    /// </summary>
    private TravelScript Open()
    {
        Assert.True(host.LoadScene("travel"));
        host.RunFor(0.6);
        return host.Get("TravelScript").GetComponent<TravelScript>()!;
    }

    /// <summary>
    /// Looks at the whole chain of parents, so an object that is itself switched on still counts as
    /// hidden inside an inactive panel.
    /// </summary>
    private bool Active(string path) => host.Get(path).activeInHierarchy;

    [Fact]
    public void The_tutorial_walks_from_an_empty_slot_to_cancun_and_back_to_the_booked_slot()
    {
        state.bTutorialMode = true;
        TravelScript travel = Open();

        Assert.Equal("<line-height=80%>Go find a good destination to spend your <sprite=1><color=#00FFFF>Airline tickets!</color></line-height>", travel.miniNarratorTalkText!.text);
        Assert.True(travel.miniNarratorTalkBannerFX!.gameObject.activeSelf);
        Assert.Equal((true, true, false), (travel.tutorialPointer1!.activeSelf, travel.tutorialPointer2!.activeSelf, travel.tutorialPointer3!.activeSelf));
        Assert.False(Active(SLOTS + "ActiveQuest1/Face"));

        host.Click(SLOTS + "ActiveQuest1/Empty/FindButton");
        host.RunFor(0.6);
        Assert.Equal(TravelScript.STATE_AVAILABLE_QUESTS, travel.state);
        Assert.False(Active("travel/CurrentQuestsPanel"));
        Assert.Equal("Cancun, Mexico", travel.availableQuest1!.areaNameText!.text);
        // The tutorial's board holds a single offer, so the cards after the first must keep their
        // faces hidden.
        Assert.All(travel.availableQuests.Skip(1), card => Assert.False(card!.face!.activeSelf));

        host.Click(OFFERS + "AvailableQuest1/Face");
        Assert.True(PopupLayer.Confirm!.gameObject.activeSelf);
        Assert.False(travel.hireTourGuidePopup!.gameObject.activeSelf);
        // Calls the popup's confirm handler directly in place of a click; the trip is stored and
        // the slots return within this call, with no frames run in between.
        PopupLayer.Confirm.OnConfirm();

        Assert.Equal(19, state.GetActiveQuest(0)!.questID);
        Assert.Equal(TravelScript.STATE_CURRENT_QUESTS, travel.state);
        Assert.True(Active(SLOTS + "ActiveQuest1/Face"));
        Assert.Equal("<line-height=80%>Vacation trips take some time to complete, so <color=#FFFF00>come back later</color> to claim your rewards!</line-height>", travel.miniNarratorTalkText.text);
        Assert.Equal((false, false, true), (travel.tutorialPointer1.activeSelf, travel.tutorialPointer2.activeSelf, travel.tutorialPointer3.activeSelf));
    }

    [Fact]
    public void In_the_tutorial_the_slots_list_ends_above_the_narrator_after_a_whole_slot()
    {
        state.bTutorialMode = true;
        TravelScript travel = Open();
        // Both rectangles are read after the layout has settled, so they can be compared directly.
        Rect view = travel.currentQuestsScrollRect!.viewport!.GetObjectRectBounds();
        Assert.False(view.Overlaps(travel.miniNarratorTalkBannerFX!.rectTransform.GetObjectRectBounds()));
        int whole = 0;
        foreach (ActiveQuestMenuItem? slot in travel.activeQuests)
        {
            Rect card = slot!.rectTransform.GetObjectRectBounds();
            // A slot may be wholly within the view or wholly outside it. One that straddles the
            // edge is neither inside nor clear of the view, and fails the next assertion with its
            // name.
            bool inside = card.yMin >= view.yMin && card.yMax <= view.yMax;
            Assert.True(inside || !card.Overlaps(view), slot.name + " is cut by the list's end");
            if (inside) whole++;
        }
        // At least one whole slot must show, or a list squeezed to nothing would pass the loop
        // above.
        Assert.InRange(whole, 1, 4);
    }

    [Fact]
    public void After_the_tutorial_the_board_is_drawn_anew_at_once_and_an_emptied_board_says_so()
    {
        state.bTutorialMode = true;
        TravelScript travel = Open();
        host.Click(SLOTS + "ActiveQuest1/Empty/FindButton");
        host.RunFor(0.6);
        host.Click(OFFERS + "AvailableQuest1/Face");
        PopupLayer.Confirm!.OnConfirm();
        state.MarkTutorialComplete();
        host.RunFor(1.1);
        // A draw normally stands for 900 seconds, but finishing the tutorial ends that wait at
        // once, so the text already announces new trips.
        Assert.Equal("NEW TRIPS ARRIVING...", travel.refreshText!.text);

        // A minute after the tutorial's booking, the next slot already has the full board to pick from.
        clock.Advance(60);
        // The numbers are read in pairs, a rarity roll and then an index. The same roll with
        // indexes 0 to 5 gives six different destinations, so no duplicate is dropped and the
        // board holds six offers.
        MathLibrary.SetRandomSource(new ScriptedRandom([500, 0, 500, 1, 500, 2, 500, 3, 500, 4, 500, 5]));
        host.Click(SLOTS + "ActiveQuest2/Empty/FindButton");
        host.RunFor(0.6);
        Assert.Equal(6, state.availableQuestData.Count);
        Assert.True(travel.availableQuest1!.face!.activeSelf);
        Assert.False(Active(OFFERS + "NoOffersNote"));

        travel.ShowCurrentQuests();
        // Emptying the list does not end the 900-second wait. No time has passed on the clock
        // since the last draw, so opening the board again leaves it empty and the note appears.
        state.availableQuestData.Clear();
        host.RunFor(0.6);
        travel.ShowAvailableQuests(1);
        Assert.True(Active(OFFERS + "NoOffersNote"));
        Assert.Equal("<line-height=85%>Every trip on the board is booked!\n<color=#FFD84D>New destinations arrive soon.</color></line-height>",
            host.Get(OFFERS + "NoOffersNote/Text").GetComponent<Text>()!.text);
    }

    [Fact]
    public void Offer_posters_show_price_duration_stars_and_rarity_colours()
    {
        state.bTutorialMode = false;
        TravelScript travel = Open();
        Assert.False(travel.miniNarratorTalkBannerFX!.gameObject.activeSelf);
        QuestData quest = state.questDB.GetQuestData(12)!;

        AvailableQuestMenuItem poster = travel.availableQuest3!;
        // Filling the third card by hand keeps the check independent of which offers were drawn.
        poster.SetData(travel, quest);

        Assert.Equal("qaqortoq, Greenland", poster.areaNameText!.text);
        Assert.Equal("15", poster.costText!.text);
        Assert.Equal("32 minutes", poster.progressText!.text);
        Assert.Equal(QuestCardLook.GetGradientStart(quest.rarity), poster.bgGradient!.startColor);
        Assert.Equal(QuestCardLook.GetBoxColor(quest.rarity), poster.bgBox2!.color);
        Assert.Equal(QuestCardLook.GetPortrait(12), poster.portrait!.sprite);
        Assert.Equal(CataloguePictures.ClassIcon(quest.classID), poster.classIcon!.sprite);
        Image[] stars = [poster.star1!, poster.star2!, poster.star3!, poster.star4!, poster.star5!];
        // A lit star is white, so counting white stars gives the rating.
        Assert.Equal(quest.stars, stars.Count(star => star.color == Color.white));

        // A trip dearer than the ticket cap says so on its card.
        Assert.False(poster.overTicketCap!.activeSelf);
        // The trip costs 15, so the cap drops from 25 to 14, one ticket too few. The card is
        // filled again because the marker is worked out from the cap in force at that time.
        state.maxEnergy = quest.GetCost() - 1;
        poster.SetData(travel, quest);
        Assert.True(poster.overTicketCap.activeSelf);
    }

    [Fact]
    public void Claiming_a_finished_slot_opens_the_results_and_empties_the_slot()
    {
        state.bTutorialMode = false;
        // The end time lies one second before the fixed clock's now, so the trip is finished when
        // the scene opens. The last argument marks it as guided, which is what puts the guide's
        // extras among the results.
        state.StartQuest(2, new ActiveQuestData(12, MathLibrary.GetNowInSeconds() - 1, true));
        TravelScript travel = Open();
        Assert.True(Active(SLOTS + "ActiveQuest3/Face/Inner/Box/ClaimButton"));

        host.Click(SLOTS + "ActiveQuest3/Face/Inner/Box/ClaimButton/Button");

        Assert.Null(state.GetActiveQuest(2));
        Assert.True(travel.questResultsPopup!.gameObject.activeSelf);
        Assert.Equal("qaqortoq, Greenland", travel.questResultsPopup.nameText!.text);
        Section results = travel.questResultsPopup.resultsSection!;
        // Only the presence of a marked row is checked, so the test does not depend on which loot
        // the claim gave.
        Assert.Contains(results.formItems, row => ((QuestLootMenuItem)row).tourGuideBonusHint!.activeSelf);
        Assert.False(Active(SLOTS + "ActiveQuest3/Face"));
    }

    [Fact]
    public void Collected_rewards_fly_from_the_results_to_their_readouts_which_pop_and_settle()
    {
        state.bTutorialMode = false;
        state.StartQuest(2, new ActiveQuestData(12, MathLibrary.GetNowInSeconds() - 1, true));
        TravelScript travel = Open();
        // Taken before the claim, as the baseline that the readouts must keep until a reward
        // lands.
        string[] counts = Counts(travel);
        host.Click(SLOTS + "ActiveQuest3/Face/Inner/Box/ClaimButton/Button");
        host.RunFor(0.5);
        RewardFlight flight = travel.rewardFlight!;
        Assert.False(flight.flying);
        // The readouts count what has come home: until the rewards fly in they keep the counts from before.
        Assert.Equal(counts, Counts(travel));

        // Every reward is counted in sight but gems: tokens by their class's pill, souvenirs by the souvenirs found.
        Assert.Same(travel.greenTokensText!.gameObject.parent!.rectTransform, travel.ReadoutOf(10003));
        Assert.Same(travel.lootFoundText!.gameObject.parent!.rectTransform, travel.ReadoutOf(2001));
        Assert.Null(travel.ReadoutOf(10005));

        // Closing the results is what starts the flight; half a second with the popup open left it
        // idle.
        travel.questResultsPopup!.OnClose();
        Assert.True(flight.flying);
        var flyers = new List<Image>();
        flight.gameObject.GetComponentsInChildren(flyers, false);
        // One flyer is up at the moment of closing, and its picture must be that of the first row.
        // The popup's rows can still be read after it has closed.
        Image first = Assert.Single(flyers);
        QuestLootMenuItem row = (QuestLootMenuItem)travel.questResultsPopup.resultsSection!.formItems[0];
        Assert.Same(row.lootIcon!.sprite, first.sprite);
        Vector2 start = first.rectTransform.GetObjectRectBounds().center;

        RectTransform? readout = travel.ReadoutOf(row.lootID);
        Vector2 goal = readout?.GetObjectRectBounds().center ?? start;
        // Halfway through, the flyer must be nearer its goal than at the start, while the counts
        // still hold their old values.
        host.RunFor(RewardFlight.FLIGHT_SECONDS * 0.5);
        Vector2 halfway = first.rectTransform.GetObjectRectBounds().center;
        Assert.True(Vector2.Distance(halfway, goal) < Vector2.Distance(start, goal), "the first reward does not head for its readout");

        Assert.Equal(counts, Counts(travel));
        // Together with the first half this makes 1.1 flight lengths, just past the landing, so
        // the pop is caught before the readout shrinks back.
        host.RunFor(RewardFlight.FLIGHT_SECONDS * 0.6);
        if (readout is not null)
        {
            Assert.True(readout.localScale.X > 1f, "the readout does not pop as the reward lands");
            Assert.NotEqual(counts, Counts(travel));
        }
        // Two more seconds let the remaining rewards land and the pops end, after which the texts
        // must agree with the state's totals.
        host.RunFor(2.0);
        Assert.False(flight.flying);
        Assert.Equal(state.greenTokens.ToString("N0", System.Globalization.CultureInfo.InvariantCulture), travel.greenTokensText.text);
        Assert.Equal(state.GetTotalLootFound() + "/150", travel.lootFoundText.text);
        // These are the four token kinds and one souvenir. The gem id 10005 is left out because it
        // has no readout and would give null here.
        foreach (int id in new[] { 10001, 10002, 10003, 10004, 2001 })
            Assert.Equal(1f, travel.ReadoutOf(id)!.localScale.X);
    }

    private static string[] Counts(TravelScript travel) =>
        [travel.lootFoundText!.text, travel.redTokensText!.text, travel.blueTokensText!.text, travel.greenTokensText!.text, travel.pinkTokensText!.text];
}
