/*
 * Checks the card that shows one trip slot on the travel screen: empty, counting down, complete
 * and claimed, plus its colours by rarity. The constructor builds the card by hand and fills the
 * fields it draws to. Tests put a trip straight into the state's slots, attach the card with
 * SetQuestNumberID, then move two separate times: the clock, which decides the time left, and the
 * frame time given to Update, which decides when the card redraws.
 */
using Vellicrust.Economy.Format;
using Vellicrust.Economy.State;
using Vellicrust.Platform;
using Vellicrust.Platform.UI;
using Vellicrust.Testing;
using Vellicrust.Vacations;
using Vellicrust.Vacations.Travel;

namespace Vellicrust.Tests.Vacations.Travel;

public sealed class ActiveQuestMenuItemTests : IDisposable
{
    private readonly FixedClock clock = new(new DateTime(2026, 5, 1, 12, 0, 0));
    private readonly MainThread state;
    private readonly TravelScript travel;
    private readonly ActiveQuestMenuItem card;
    private readonly double now;

    public ActiveQuestMenuItemTests()
    {
        // A new world comes first, as the objects created below are meant to live in it and not in
        // one left by another test.
        World.Current = new World();
        MathLibrary.SetClock(clock);
        state = MainThread.CreateForTests();
        // Taken after SetClock, so that end times such as now + 90 match the clock the card reads.
        now = MathLibrary.GetNowInSeconds();
        travel = new GameObject("Travel").AddComponent<TravelScript>();
        card = new GameObject("Slot").AddComponent<ActiveQuestMenuItem>();
        card.questNumberText = Add<Text>("Number");
        card.areaNameText = Add<Text>("Name");
        card.progressText = Add<Text>("Progress");
        card.portrait = Add<Image>("Portrait");
        card.bgGradient = Add<LinearGradient>("Face");
        card.bgBox1 = Add<Image>("Box");
        card.claimButton = new GameObject("Claim");
        card.allDoneHint = new GameObject("AllDone");
        card.star1 = Add<Image>("Star1");
        card.star2 = Add<Image>("Star2");
        card.star3 = Add<Image>("Star3");
        card.star4 = Add<Image>("Star4");
        card.star5 = Add<Image>("Star5");
    }

    public void Dispose()
    {
        GameObject.Destroy(card.gameObject);
        GameObject.Destroy(travel.gameObject);
        GameObject.Destroy(state.gameObject);
    }

    private static T Add<T>(string name) where T : Component, new() => new GameObject(name).AddComponent<T>();

    /// <summary>
    /// Listed from star 1 to star 5, so a test can compare the whole row in order.
    /// </summary>
    private Color[] Stars() => [card.star1!.color, card.star2!.color, card.star3!.color, card.star4!.color, card.star5!.color];

    [Fact]
    public void An_empty_slot_hides_its_face()
    {
        card.SetQuestNumberID(travel, 3);
        // Slots count from 0 and the label from 1, so slot 3 shows #4.
        Assert.Equal("#4", card.questNumberText!.text);
        Assert.False(card.bgGradient!.gameObject.activeSelf);
        Assert.Null(card.GetQuestData());
    }

    [Fact]
    public void A_running_trip_counts_down_in_its_rarity_colours_and_turns_green_within_a_second_of_its_end()
    {
        // Written directly into the slot, which spends no tickets and allows an end time of 90 s
        // instead of the catalogue's 7200 s.
        state.activeQuests[1] = new ActiveQuestData(6, now + 90, false);
        card.SetQuestNumberID(travel, 1);

        Assert.True(card.bgGradient!.gameObject.activeSelf);
        Assert.Equal("Hong Kong, China", card.areaNameText!.text);
        Assert.Equal("Ends In: 00:01:30", card.progressText!.text);
        Assert.False(card.claimButton!.activeSelf);
        Assert.False(card.allDoneHint!.activeSelf);
        Assert.Equal(Color.white, card.portrait!.color);
        Assert.Equal(MathLibrary.HexToColor("D6D02B"), card.bgGradient.startColor);
        Assert.Equal(MathLibrary.HexToColor("CA4003"), card.bgGradient.endColor);
        Assert.Equal(MathLibrary.HexToColor("372412"), card.bgBox1!.color);
        // Hong Kong has 4 stars: the first four are white and the fifth is black.
        Assert.Equal([Color.white, Color.white, Color.white, Color.white, Color.black], Stars());

        clock.Advance(89);
        // One second is left on the clock. The step of 1.1 s is long enough to make the card
        // redraw.
        card.Update(1.1f);
        Assert.Equal("Ends In: 00:00:01", card.progressText.text);

        clock.Advance(1);
        // The trip is over by the clock, but 0.5 s of frame time is too little for a redraw, so
        // the old text stays. The next 0.6 s brings the sum to 1.1 s and the card turns complete.
        card.Update(0.5f);
        Assert.Equal("Ends In: 00:00:01", card.progressText.text);
        card.Update(0.6f);
        Assert.Equal("Complete!", card.progressText.text);
        Assert.True(card.claimButton.activeSelf);
        Assert.True(card.allDoneHint.activeSelf);
        Assert.Equal(MathLibrary.HexToColor("3F3F3F"), card.portrait.color);
        Assert.Equal(MathLibrary.HexToColor("00B213"), card.bgGradient.startColor);
        Assert.Equal(MathLibrary.HexToColor("004B03"), card.bgGradient.endColor);
        Assert.Equal(MathLibrary.HexToColor("012604"), card.bgBox1.color);
    }

    [Fact]
    public void Claiming_from_the_card_empties_it()
    {
        // The trip ends at this very moment, which already counts as complete.
        state.activeQuests[0] = new ActiveQuestData(19, now, false);
        travel.activeQuests = [card];
        // Attaching draws the card at once, so the text is right without an Update; the trip must
        // therefore be in the slot before this call.
        card.SetQuestNumberID(travel, 0);
        Assert.Equal("Complete!", card.progressText!.text);

        card.OnClaim();

        Assert.Null(state.GetActiveQuest(0));
        Assert.Equal(1, state.questsCompleted);
        // The face is hidden by the claim itself, with no Update in between.
        Assert.False(card.bgGradient!.gameObject.activeSelf);
    }

    /// <summary>
    /// Rarity 2 has no row here because the Hong Kong trip above checks its three colours on a real
    /// card.
    /// </summary>
    [Theory]
    [InlineData(0, "575757", "262626", "1D1D1D")]
    [InlineData(1, "0E8CC6", "185D7D", "032B3F")]
    [InlineData(3, "F806C1", "4D005E", "3E0043")]
    public void Card_colours_by_rarity(int rarity, string start, string end, string box)
    {
        Assert.Equal(MathLibrary.HexToColor(start), QuestCardLook.GetGradientStart(rarity));
        Assert.Equal(MathLibrary.HexToColor(end), QuestCardLook.GetGradientEnd(rarity));
        Assert.Equal(MathLibrary.HexToColor(box), QuestCardLook.GetBoxColor(rarity));
    }
}
