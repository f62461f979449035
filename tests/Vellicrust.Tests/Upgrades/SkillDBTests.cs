/*
 * Pins down the skill catalogue and the rules that go with it: prices, effect strengths,
 * cooldowns, stored levels and the texts shown to players. Most tests query a bare SkillDB or
 * static SkillData functions, with no game state behind them. Cooldowns are stored as end times
 * and compared with a current time that the caller passes in, so a fixed clock lets the tests step
 * through them exactly. The soft reset test is the exception and works on the SkillDB owned by a
 * full game state.
 */
using Vellicrust.Economy.Format;
using Vellicrust.Economy.State;
using Vellicrust.Platform;
using Vellicrust.Testing;
using Vellicrust.Upgrades;

namespace Vellicrust.Tests.Upgrades;

public sealed class SkillDBTests
{
    /// <summary>
    /// The clock stands still until Advance is called, so two reads of the current time in one
    /// assertion agree.
    /// </summary>
    private readonly FixedClock clock = new(new DateTime(2026, 3, 14, 9, 26, 53));
    private readonly SkillDB db = new();

    /// <summary>
    /// xUnit builds a new instance for every test case, so the statically reached world and clock
    /// are replaced before each one and changes from an earlier case do not carry over.
    /// </summary>
    public SkillDBTests()
    {
        World.Current = new World();
        MathLibrary.SetClock(clock);
    }

    [Theory]
    [InlineData(1, "quick Sell", 100_000d, 1.25d, 60)]
    [InlineData(2, "Free Samples", 500_000d, 1.25d, 480)]
    [InlineData(3, "Discounted Tickets", 3_000_000d, 1.35d, 3600)]
    [InlineData(4, "Promo Booster", 25_000_000d, 1.5d, 14400)]
    [InlineData(5, "Make It Rain!", 1_000_000_000d, 1.3d, 7200)]
    [InlineData(6, "Frequent Flyer", 1_000_000_000_000d, 1.35d, 28800)]
    public void Catalogue_rows(int id, string name, double baseCost, double costGrowthPow, int cooldown)
    {
        SkillData skill = db.Get(id)!;
        // The base cost is expected twice because it is also the flat growth. That makes the
        // linear curve simply level × base cost.
        Assert.Equal((id, name, baseCost, costGrowthPow, baseCost),
            (skill.skillID, skill.name, skill.baseCost, skill.costGrowthPow, skill.costGrowthFlat));
        Assert.Equal(cooldown, db.GetMaxCooldown(id));
        Assert.Equal(baseCost, skill.GetCost(1));
    }

    [Fact]
    public void Holds_the_six_skills_and_nothing_else()
    {
        // The comparison is of sequences, so the keys must also come out in order from 1 to 6,
        // which a list of rows can rely on.
        Assert.Equal(Enumerable.Range(1, SkillData.MAX_SKILL_ID), db.DATABASE.Keys);
        Assert.Null(db.Get(7));
    }

    /// <summary>
    /// The linear price is level × base and the geometric one is base × growth^(level - 1). For
    /// skill 1 at level 12 that is 1,200,000 against about 1,164,153, so linear wins; at level 13
    /// it is 1,300,000 against 1,455,192. Level 0 is priced as level 1.
    /// </summary>
    [Theory]
    [InlineData(1, 0, 100_000d)]
    [InlineData(1, 2, 200_000d)]             // twice the base beats 1.25 × base
    [InlineData(1, 12, 1_200_000d)]          // 12 still beats 1.25^11 ≈ 11.6
    [InlineData(1, 13, 1_455_192d)]          // ⌈100,000 × 1.25^12⌉: the geometric curve wins
    [InlineData(4, 3, 75_000_000d)]          // 3 beats 1.5^2
    [InlineData(4, 6, 189_843_750d)]         // 25,000,000 × 1.5^5 = 7.59… × base beats 6
    [InlineData(6, 2, 2_000_000_000_000d)]
    public void Price_of_a_level_is_the_larger_of_the_linear_and_geometric_curves(int id, int level, double price)
    {
        Assert.Equal(price, db.Get(id)!.GetCost(level));
    }

    /// <summary>
    /// In the first row 10 × 2^3 = 80 beats the flat 10. In the third, 10 + 3 × 4 = 22 beats an
    /// unchanging 10. In the fourth both curves are below zero, -20 and -3, so the result is raised
    /// to 0.
    /// </summary>
    [Theory]
    [InlineData(10d, 2d, 0d, 4, 80d)]
    [InlineData(1d, 1.5d, 0d, 2, 2d)]        // 1.5 is rounded up
    [InlineData(10d, 1d, 3d, 5, 22d)]        // flat growth alone
    [InlineData(-5d, 2d, 1d, 3, 0d)]         // never negative
    [InlineData(7d, 3d, 7d, -4, 7d)]         // levels below 1 price as level 1
    public void Cost_curve_with_other_values(double baseValue, double growthPow, double growthFlat, int level, double expected)
    {
        Assert.Equal(expected, SkillData.GetCostValue(baseValue, growthPow, growthFlat, level));
    }

    /// <summary>
    /// The unit depends on the skill: a factor on cash per tap for 1 and 5, tickets for 3 and 6,
    /// minutes for 4. Quick Sell follows 20 + 5 × level, so level 4 gives 40, and the unknown id 9
    /// at level 0 gives 20.
    /// </summary>
    [Theory]
    [InlineData(1, 1, 25)]
    [InlineData(1, 4, 40)]
    [InlineData(2, 3, 3)]
    [InlineData(3, 1, 4)]
    [InlineData(4, 1, 22)]
    [InlineData(5, 1, 2000)]
    [InlineData(5, 2, 2250)]
    [InlineData(6, 1, 126)]
    [InlineData(0, 2, 30)]                   // unknown ids act like quick Sell
    [InlineData(9, 0, 20)]
    public void Multiplier_by_skill_and_level(int id, int level, int expected)
    {
        Assert.Equal(expected, SkillData.GetMultiplier(id, level));
    }

    /// <summary>
    /// An id outside 1 to 6 must not throw; it gets the 60 seconds of skill 1.
    /// </summary>
    [Theory]
    [InlineData(0, 60)]
    [InlineData(7, 60)]
    [InlineData(-3, 60)]
    public void Unknown_ids_cool_down_like_quick_sell(int id, int seconds)
    {
        Assert.Equal(seconds, db.GetMaxCooldown(id));
    }

    /// <summary>
    /// Nothing is stored for a skill until it is learned or used, so lookups have to answer with
    /// zeros instead of failing on the missing entry.
    /// </summary>
    [Fact]
    public void A_skill_never_learned_is_level_0_and_ready()
    {
        Assert.Equal(0, db.GetSkillLevel(SkillData.SKILL_ID_TV_PROMO));
        Assert.Equal(0d, db.GetCooldown(SkillData.SKILL_ID_TV_PROMO));
        Assert.Equal(0d, db.GetTimeLeft(SkillData.SKILL_ID_TV_PROMO, MathLibrary.GetNowInSeconds()));
        Assert.True(db.IsReady(SkillData.SKILL_ID_TV_PROMO, MathLibrary.GetNowInSeconds()));
    }

    [Fact]
    public void Cooldown_runs_on_the_wall_clock_and_survives_a_restart()
    {
        db.ApplyCooldown(SkillData.SKILL_ID_TV_PROMO, MathLibrary.GetNowInSeconds());
        // What is stored is the moment the cooldown ends, now + 14,400, not a remaining time that
        // something would have to count down.
        Assert.Equal(MathLibrary.GetNowInSeconds() + 14400, db.GetCooldown(SkillData.SKILL_ID_TV_PROMO));
        Assert.Equal(14400d, db.GetTimeLeft(SkillData.SKILL_ID_TV_PROMO, MathLibrary.GetNowInSeconds()));
        Assert.False(db.IsReady(SkillData.SKILL_ID_TV_PROMO, MathLibrary.GetNowInSeconds()));
        // Cooldowns are kept per skill, so using the promo leaves Quick Sell ready.
        Assert.True(db.IsReady(SkillData.SKILL_ID_QUICK_SELL, MathLibrary.GetNowInSeconds()));

        // The end time is all that is saved; a new game session reads it back and counts on.
        var restarted = new SkillDB();
        foreach (var (id, end) in db.skillCooldowns) restarted.skillCooldowns[id] = end;
        clock.Advance(4400);
        // 14,400 - 4,400 = 10,000 seconds remain, although the new instance received nothing but
        // the end time.
        Assert.Equal(10000d, restarted.GetTimeLeft(SkillData.SKILL_ID_TV_PROMO, MathLibrary.GetNowInSeconds()));

        // This lands exactly on the end time, and the skill must be ready at that second, not one
        // later.
        clock.Advance(10000);
        Assert.Equal(0d, restarted.GetTimeLeft(SkillData.SKILL_ID_TV_PROMO, MathLibrary.GetNowInSeconds()));
        Assert.True(restarted.IsReady(SkillData.SKILL_ID_TV_PROMO, MathLibrary.GetNowInSeconds()));
        // Past the end, the difference would be -5; the time left stops at 0.
        clock.Advance(5);
        Assert.Equal(0d, restarted.GetTimeLeft(SkillData.SKILL_ID_TV_PROMO, MathLibrary.GetNowInSeconds()));
    }

    /// <summary>
    /// The added amount may be zero or negative. From 2, adding -3 gives -1, which is stored as 1,
    /// while 1 + 2 = 3 is kept as it is.
    /// </summary>
    [Theory]
    [InlineData(0, 1, 1)]
    [InlineData(0, 0, 1)]
    [InlineData(0, -2, 1)]
    [InlineData(2, -3, 1)]
    [InlineData(1, 2, 3)]
    public void Upgrade_adds_levels_and_never_stores_less_than_1(int before, int added, int after)
    {
        // A starting level of 0 means never upgraded. Calling Upgrade with 0 would already store
        // level 1 and spoil the case.
        if (before > 0) db.Upgrade(SkillData.SKILL_ID_MAKE_IT_RAIN, before);
        db.Upgrade(SkillData.SKILL_ID_MAKE_IT_RAIN, added);
        Assert.Equal(after, db.GetSkillLevel(SkillData.SKILL_ID_MAKE_IT_RAIN));
    }

    [Fact]
    public void Selling_the_bakery_forgets_skill_levels_and_cooldowns()
    {
        _ = new TestHost();
        // The clock is set again once the host exists, so the times below come from this test's
        // own clock whatever the host set up.
        MathLibrary.SetClock(clock);
        MainThread state = MainThread.CreateForTests();
        // This is the instance held by the game state, not the db field, because the reset acts on
        // the state's own data.
        SkillDB skills = state.skillDB;
        skills.Upgrade(SkillData.SKILL_ID_QUICK_SELL, 3);
        skills.ApplyCooldown(SkillData.SKILL_ID_QUICK_SELL, MathLibrary.GetNowInSeconds());
        state.SetRecipeLevel(25, 1);
        state.PerformSoftReset();
        // The entries themselves must be gone, not just set to zero. The cooldown had its full 60
        // seconds to run, so a ready skill shows that it was dropped.
        Assert.Empty(skills.skillLevels);
        Assert.Empty(skills.skillCooldowns);
        Assert.Equal(0, skills.GetSkillLevel(SkillData.SKILL_ID_QUICK_SELL));
        Assert.True(skills.IsReady(SkillData.SKILL_ID_QUICK_SELL, MathLibrary.GetNowInSeconds()));
    }

    /// <summary>
    /// The numbers come from the same strength rules the effects use: Discounted Tickets at level 2
    /// shows +5. Free Samples shows a range instead, 35 to 80 at level 3, because its amount is
    /// drawn at random.
    /// </summary>
    [Theory]
    [InlineData(1, 1, "Instantly gain cash equal to <color=#00FF00>25</color> <size=70%>x</size><sprite=0><color=#A1FF55>Cash per Tap</color>.")]
    [InlineData(2, 3, "Gain free <color=#FF4545>recipe tokens</color> between <color=#00FF00>35</color> to <color=#00FF00>80</color>.")]
    [InlineData(3, 2, "Instantly gain <color=#00FFFF>+5<sprite=1> tickets</color>. Cannot exceed max capacity.")]
    [InlineData(4, 1, "Add <color=#00FF00>+22 mins</color> to your <sprite=3> <color=#FF4545>TV Booster</color>.")]
    [InlineData(5, 1, "Instantly gain cash equal to <color=#00FF00>2,000</color> <size=70%>x</size><sprite=0><color=#A1FF55>Cash per Tap</color>. Makes customers <color=#FF5151>happy!</color>")]
    [InlineData(6, 1, "Instantly gain <color=#00FFFF>+126<sprite=1> tickets</color>. Cannot exceed max capacity.")]
    public void Descriptions(int id, int level, string expected)
    {
        Assert.Equal(expected, db.Get(id)!.GetDesc(level));
    }

    /// <summary>
    /// The level passed in is the one described, with no step added: Quick Sell with 2 shows 20 + 5
    /// × 2 = 30.
    /// </summary>
    [Theory]
    [InlineData(1, 2, "<color=#00FF00>30</color><color=#999999> <size=70%>x</size></color><sprite=0><color=#A1FF55>Cash per Tap</color>.")]
    [InlineData(2, 1, "<color=#00FF00>25</color><color=#999999> to </color><color=#00FF00>40</color>")]
    [InlineData(3, 5, "<color=#00FFFF>+8</color><sprite=1>")]
    [InlineData(4, 2, "<sprite=3> <color=#00FF00>+24 mins</color>")]
    [InlineData(5, 4, "<color=#00FF00>2,750</color><color=#999999> <size=70%>x</size></color><sprite=0><color=#A1FF55>Cash per Tap</color>.")]
    [InlineData(6, 3, "<color=#00FFFF>+138</color><sprite=1>")]
    public void Next_level_descriptions(int id, int level, string expected)
    {
        Assert.Equal(expected, db.Get(id)!.GetNextLevelDesc(level));
    }

    [Fact]
    public void A_skill_outside_the_catalogue_is_described_like_quick_sell()
    {
        // Id 42 has no wording or strength of its own, so both texts fall back to those of skill
        // 1. The stray name and prices play no part in them.
        var stray = new SkillData(42, "stray", 1, 1, 1);
        Assert.Equal(db.Get(1)!.GetDesc(3), stray.GetDesc(3));
        Assert.Equal(db.Get(1)!.GetNextLevelDesc(3), stray.GetNextLevelDesc(3));
    }
}
