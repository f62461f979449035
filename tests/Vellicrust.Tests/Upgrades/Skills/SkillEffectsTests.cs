/*
 * Fires each skill and checks what it does to the game state, along with the drop text and the
 * animation it starts. Container.Perform applies an effect directly and takes no notice of
 * cooldowns, while Button.OnTap is the player's route, which checks that the skill is learned and
 * ready and starts the cooldown. Tests of an effect's size use the first, tests of the rules
 * around firing use the second. Random draws and the clock are both controlled, so amounts and
 * times can be compared exactly.
 */
using Vellicrust.Economy.State;
using Vellicrust.Economy.Format;
using Vellicrust.Testing;
using Vellicrust.Upgrades;
using Vellicrust.Upgrades.Skills;

namespace Vellicrust.Tests.Upgrades.Skills;

public sealed class SkillEffectsTests : UpgradesFixture
{
    private SkillContainer Container => screens.skillContainer!;

    /// <summary>
    /// Skill ids start at 1 and the button list at 0, so the list has to be kept in id order.
    /// </summary>
    private SkillButton Button(int skillID) => screens.skillButtons[skillID - 1];

    /// <summary>
    /// Adds levels straight to the skill data, so no cash is needed and no earlier skill has to be
    /// learned first.
    /// </summary>
    private void Learn(int skillID, int level) => state.skillDB.Upgrade(skillID, level);

    [Theory]
    [InlineData(SkillData.SKILL_ID_QUICK_SELL, 250, "250", "QuickSellFX")]
    [InlineData(SkillData.SKILL_ID_MAKE_IT_RAIN, 20_000, "20,000", "MakeItRainFX")]
    public void Cash_skills_pay_a_multiple_of_the_cash_per_tap(int skillID, double gain, string shownGain, string fxState)
    {
        bool happy = false;
        // The customers' reaction is reached through a callback, which is replaced here to record
        // whether it was called.
        Container.makeCustomersHappy = () => happy = true;
        Learn(skillID, 1);
        state.cashPerTap = 10;
        Container.Perform(skillID);

        // Cash per tap is 10, so the level one factors of 25 and 2,000 pay 250 and 20,000.
        Assert.Equal(gain, state.cash);
        Assert.Equal("<size=300%><color=#A1FF55>+$" + shownGain + "</color><sprite=0></size>", Container.lastTextDrop);
        SkillEffect fx = skillID == 1 ? Container.quickSellFX! : Container.makeItRainFX!;
        Assert.Equal(fxState, fx.currentState);
        Assert.True(fx.isPlaying);
        // Both cases check the callback: Make It Rain must call it and Quick Sell must not.
        Assert.Equal(skillID == SkillData.SKILL_ID_MAKE_IT_RAIN, happy);
    }

    /// <summary>
    /// The amount is 20 plus the level times a drawn value of at least 5. In the last row a draw of
    /// 32 acts as the smallest, giving 20 + 3 × 5 = 35, and class draw 7 leaves 3 after division by
    /// 4, which is pink.
    /// </summary>
    [Theory]
    // class 2 (green) from the first draw, then 5 + 15 = 20 per level
    [InlineData(1, 2, 15, 40, "<size=300%><color=#25F853>+40</color><sprite=10></size>", "GreenTokensFX")]
    // class 0 (red) and the smallest draw, 5
    [InlineData(1, 4, 0, 25, "<size=300%><color=#FF4545>+25</color><sprite=9></size>", "RedTokensFX")]
    [InlineData(3, 7, 32, 35, "<size=300%><color=#EB53FF>+35</color><sprite=12></size>", "PinkTokensFX")]
    public void Free_samples_give_tokens_of_a_random_class(int level, int classDraw, int amountDraw, double tokens, string text, string fxState)
    {
        // The draws are handed out in this order, so the effect has to pick the class before the
        // amount. Swapping the two would change both results.
        MathLibrary.SetRandomSource(new SequenceRandom(classDraw, amountDraw));
        Learn(SkillData.SKILL_ID_FREE_SAMPLES, level);
        Container.Perform(SkillData.SKILL_ID_FREE_SAMPLES);

        // The sum over all four classes and the single class must both equal the expected amount,
        // which proves that the other three received nothing.
        Assert.Equal(tokens, state.redTokens + state.blueTokens + state.greenTokens + state.pinkTokens);
        Assert.Equal(tokens, state.GetTokens(classDraw % 4));
        Assert.Equal(text, Container.lastTextDrop);
        Assert.Equal(fxState, Container.freeSamplesFX!.currentState);
    }

    [Fact]
    public void Ticket_skills_add_tickets_up_to_the_maximum()
    {
        state.maxEnergy = 200;
        state.Stage(Currency.Energy, 10);
        Learn(SkillData.SKILL_ID_DISCOUNT_TICKETS, 2);
        Container.Perform(SkillData.SKILL_ID_DISCOUNT_TICKETS);
        // Level 2 gives 5 tickets: 10 + 5 = 15.
        Assert.Equal(15, state.energy);
        Assert.Equal("<size=300%><color=#00FFFF>+5</color><sprite=1></size>", Container.lastTextDrop);

        Learn(SkillData.SKILL_ID_FREQUENT_FLYER, 1);
        Container.Perform(SkillData.SKILL_ID_FREQUENT_FLYER);
        // Frequent Flyer adds 126 at level one, so 15 becomes 141. A second use would reach 267
        // and is cut to the maximum of 200; it can follow at once because Perform skips the
        // cooldown.
        Assert.Equal(141, state.energy);
        Container.Perform(SkillData.SKILL_ID_FREQUENT_FLYER);
        Assert.Equal(200, state.energy);
    }

    [Fact]
    public void Promo_booster_at_level_one_adds_22_minutes_of_booster()
    {
        Learn(SkillData.SKILL_ID_TV_PROMO, 1);
        double now = MathLibrary.GetNowInSeconds();
        Container.Perform(SkillData.SKILL_ID_TV_PROMO);
        // With no booster running, the 22 × 60 = 1,320 seconds count from now.
        Assert.Equal(now + 1_320, state.boosterTimeEnd);
        Assert.True(state.IsBoosted());
        Assert.Equal("TVPromoFX", Container.tvPromoFX!.currentState);
    }

    [Fact]
    public void A_skill_tapped_twice_within_its_cooldown_fires_once()
    {
        Learn(SkillData.SKILL_ID_QUICK_SELL, 1);
        state.cashPerTap = 10;
        Button(1).OnTap();
        Button(1).OnTap();
        // One payment of 25 × 10 arrives; the second tap falls inside the 60 second cooldown and
        // changes nothing.
        Assert.Equal(250, state.cash);
        Assert.Equal(60, state.skillDB.GetTimeLeft(1, MathLibrary.GetNowInSeconds()));

        // Exactly 60 seconds later the skill is ready again, so this tap brings the total to 500.
        clock.Advance(60);
        Button(1).OnTap();
        Assert.Equal(500, state.cash);
    }

    [Fact]
    public void A_frequent_flyer_at_full_tickets_adds_nothing_and_still_cools_down_for_eight_hours()
    {
        state.maxEnergy = 25;
        state.Stage(Currency.Energy, 25);
        Learn(SkillData.SKILL_ID_FREQUENT_FLYER, 1);
        Button(6).OnTap();
        Assert.Equal(25, state.energy);
        // The cooldown starts because the skill was fired, whether or not any ticket could be
        // added: 8 × 3,600 = 28,800 seconds.
        Assert.Equal(28_800, state.skillDB.GetTimeLeft(6, MathLibrary.GetNowInSeconds()));
    }

    [Fact]
    public void An_unlearned_skill_cannot_fire_and_its_button_stays_dark()
    {
        Button(2).OnTap();
        Assert.Equal(0, state.GetTokens(0) + state.GetTokens(1) + state.GetTokens(2) + state.GetTokens(3));
        // A refused tap must not start a cooldown either, or the skill would be blocked when it is
        // finally learned.
        Assert.Equal(0, state.skillDB.GetCooldown(2));
        Button(2).Refresh();
        Assert.Equal(SkillButton.BG_LOCKED, Button(2).bgImage!.color);
        // Neither the cooldown fill nor the ready image may show; the assertion fails if either
        // one is active.
        Assert.False(Button(2).fillImage!.gameObject.activeSelf || Button(2).activeImage!.gameObject.activeSelf);
    }

    [Fact]
    public void A_cooling_button_counts_down_and_fills_back_in()
    {
        Learn(SkillData.SKILL_ID_FREE_SAMPLES, 1);
        // The draws are fixed because Free Samples needs a class and an amount; their values do
        // not matter here.
        MathLibrary.SetRandomSource(new SequenceRandom(0, 0));
        Button(2).OnTap();
        clock.Advance(120);
        Button(2).Refresh();

        Assert.Equal(SkillButton.BG_LEARNED, Button(2).bgImage!.color);
        Assert.False(Button(2).activeImage!.gameObject.activeSelf);
        Assert.Equal("6m 0s", Button(2).timeLeftText!.text);
        // The fill shows the share of the cooldown already served, 120 / 480 = 0.25, so it grows
        // as the remaining 6 minutes run down.
        Assert.Equal(0.25f, Button(2).fillImage!.fillAmount, 4);

        // 120 + 360 reaches the full 480 seconds, at which point the ready image returns and the
        // countdown text is cleared.
        clock.Advance(360);
        Button(2).Refresh();
        Assert.True(Button(2).activeImage!.gameObject.activeSelf);
        Assert.Equal("", Button(2).timeLeftText!.text);
    }
}
