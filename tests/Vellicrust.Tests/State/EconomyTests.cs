using Vellicrust.Testing;
using Vellicrust.Economy.Format;
using Vellicrust.Economy.State;
using Vellicrust.Screens.DailyRewards;

namespace Vellicrust.Tests.State;

/// <summary>Income, the clocks and the sale of the bakery on a fresh game state with a clock the test moves.</summary>
public sealed class EconomyTests
{
    private readonly FixedClock clock = new(new DateTime(2026, 6, 1, 12, 0, 0));
    private readonly MainThread state;

    public EconomyTests()
    {
        _ = new TestHost();
        MathLibrary.SetClock(clock);
        state = MainThread.CreateForTests();
        state.bTutorialMode = true;
        state.UpgradeRecipe(1, 1);
        state.Recalculate(false);
    }

    private double Now => MathLibrary.GetNowInSeconds();

    [Fact]
    public void A_new_game_ticks_one_and_taps_one()
    {
        Assert.Equal(1, state.cashPerTick);
        Assert.Equal(1, state.cashPerTap);
        Assert.Equal(25, state.maxEnergy);
        Assert.False(state.bMustSaveData);
    }

    [Fact]
    public void Recipe_one_at_level_25_makes_300_a_minute()
    {
        state.SetRecipeLevel(1, 25);
        Assert.Equal(300, state.GetRecipeCashPerMinute(1), 9);
        state.Recalculate();
        Assert.Equal(50, state.cashPerTick);
        Assert.True(state.bMustSaveData);
        Assert.Equal(300, state.GetCashPerMinute());
    }

    /// <summary>
    /// Income states worked out by hand from the catalogues: the recipe table (cash per minute at level 1 and
    /// per level, cash per tap), the perks (+1 at level 25, +3 at 75), the improvements (power 1 + 1 per level
    /// above 1), the souvenirs (rare 0.05000000074505806 a copy), the trophies and research (base + step per level
    /// above 1). A tick is floor(sum of cash per minute × 0.1666666716337204), a tap max(1, ceil(sum of taps)).
    /// </summary>
    private static readonly Dictionary<string, (Action<MainThread> setUp, int recipeID, double cashPerMinute, double tick, double tap)> IncomeCases = new()
    {
        // Recipe 1 (red) at level 10: 6 + 6 × 9 = 60 a minute; "Red Recipes CPM+" level 1 has power 1, so × 2 = 120.
        // Tick 120 × 0.1666666716 = 20.0000006 → 20. Tap 1 × 10 = 10; the per-minute improvement leaves taps alone.
        ["red CPM+ doubles cash per minute only"] = (s => { s.SetRecipeLevel(1, 10); s.UpgradeStuff(7, 1); }, 1, 120, 20, 10),
        // Recipe 4 (blue) at level 30: 24 + 12 × 29 = 372, perk +1 (level 25) → 744 a minute, tick 124.0000037 → 124.
        // Tap 4 × 30 = 120, × 2 for the perk = 240; "Blue Recipes Tap+" level 3 has power 3 → × 4 = 960.
        // "Red Recipes CPM+" belongs to another class and changes nothing.
        ["blue Tap+ level 3 and the first perk"] = (s => { s.SetRecipeLevel(4, 30); s.UpgradeStuff(8, 3); s.UpgradeStuff(7, 5); }, 4, 744, 124, 960),
        // Recipe 4 is rare: souvenir 41 (per minute) × 3 adds 0.15000000223517418, souvenir 42 (per tap) × 2 adds 0.1000000015.
        // 24 × 1.15000000223517418 = 27.6000000536 a minute, tick 4.60000014 → 4; tap 4 × 1.1000000015 = 4.400000006 → 5.
        ["a rare recipe's two souvenirs"] = (s => { s.SetRecipeLevel(4, 1); s.AddLoot(41, 3); s.AddLoot(42, 2); }, 4, 27.600000053644180, 4, 5),
        // Recipe 1 at level 1 makes 6. Trophies for cash per minute: "Cereberus' Brew" (all recipes) level 3 = 1.5 + 0.5 × 2 = 2.5,
        // "Just-In-Time Crock Pot" (red) level 1 = 2, "Cow From the Moon" (blue) counts not: 6 × (1 + 4.5) = 33, tick 5.50000016 → 5.
        // Taps: "Jar of Everlasting Honey" (all recipes) level 1 = 1.5 → 1 × 2.5 = 2.5 → 3.
        ["all-recipe and class trophies add up"] = (s => { s.SetRecipeLevel(1, 1); s.UpgradeTrophy(4, 3); s.UpgradeTrophy(10, 1); s.UpgradeTrophy(14, 1); s.UpgradeTrophy(1, 1); }, 1, 33, 5, 3),
        // Recipe 1 at level 5: 6 + 6 × 4 = 30 a minute; research 3 (red cash per minute) level 3 = 0.1 + 0.1 × 2 = 0.3 and
        // research 1011 (all cash per minute) level 2 = 1.5; research 1003 is the blue tree's. 30 × 2.8 = 84, tick 14.0000004 → 14.
        // Taps 1 × 5 = 5; research 1 (red taps) level 1 = 0.1 → 5.5 → 6.
        ["research of the recipe's tree and of all recipes"] = (s => { s.SetRecipeLevel(1, 5); s.UpgradeTech(3, 3); s.UpgradeTech(1011, 2); s.UpgradeTech(1003, 5); s.UpgradeTech(1, 1); }, 1, 84, 14, 6),
        // Recipe 1 at level 75: 6 + 6 × 74 = 450, perks 1 + 3 → × 5 = 2250; taps 75 × 5 = 375.
        // Recipe 2 (green) at level 25: 12 + 6 × 24 = 156, × 2 = 312, "Green Recipes CPM+" level 2 (power 2) → × 3 = 936; taps 2 × 25 × 2 = 100.
        // Tick 2250 × 0.1666666716 + 936 × 0.1666666716 = 375.0000112 + 156.0000047 → 531; tap 475.
        // A booster with "Media Multiplier" level 1 multiplies both by 2 + 1: tick 1593, tap 1425.
        ["two classes summed, then boosted"] = (s => { s.SetRecipeLevel(1, 75); s.SetRecipeLevel(2, 25); s.UpgradeStuff(11, 2); s.UpgradeStuff(5, 1); s.AddBooster(600); }, 2, 936, 1593, 1425),
        // No recipe at all: nothing a tick, and a tap still pays 1. Asked for, recipe 1 answers its level-1 value, 6
        // (the curve reads level 0 as level 1), but a recipe without a level is not summed.
        ["no recipes"] = (_ => { }, 1, 6, 0, 1),
    };

    [Theory]
    [InlineData("red CPM+ doubles cash per minute only")]
    [InlineData("blue Tap+ level 3 and the first perk")]
    [InlineData("a rare recipe's two souvenirs")]
    [InlineData("all-recipe and class trophies add up")]
    [InlineData("research of the recipe's tree and of all recipes")]
    [InlineData("two classes summed, then boosted")]
    [InlineData("no recipes")]
    public void Income_of_worked_states(string name)
    {
        (Action<MainThread> setUp, int recipeID, double cashPerMinute, double tick, double tap) = IncomeCases[name];
        state.ClearStaged(state.recipeLevels);
        setUp(state);
        state.Recalculate(false);

        Assert.Equal(cashPerMinute, state.GetRecipeCashPerMinute(recipeID), 9);
        Assert.Equal((tick, tap), (state.cashPerTick, state.cashPerTap));
    }

    [Fact]
    public void The_booster_doubles_income_and_the_next_tick_after_it_ends_restores_it()
    {
        state.SetRecipeLevel(1, 25);
        state.AddBooster(600);
        Assert.Equal(100, state.cashPerTick);
        // Taps 1 × 25, × 2 for the first perk = 50, boosted × 2.
        Assert.Equal(100, state.cashPerTap);
        Assert.True(state.bRecalculatedWhileBoosted);

        clock.Advance(601);
        double before = state.cash;
        state.Tick();
        Assert.Equal(50, state.cashPerTick);
        Assert.Equal(before + 50, state.cash);
    }

    [Theory]
    [InlineData(600, 0, 4200)]
    [InlineData(-3600, 0, 3600)]
    [InlineData(0, 2, 0)]
    public void Booster_time_and_multiplier(double leftBefore, int mediaLevel, double leftAfter)
    {
        if (mediaLevel > 0)
        {
            state.UpgradeStuff(5, mediaLevel);
            Assert.Equal(4, state.GetBoostMultiplier());
            return;
        }
        state.StageBoosterEnd(Now + leftBefore);
        state.AddBooster(3600);
        Assert.Equal(leftAfter, state.GetBoostedTimeLeftInSeconds(), 3);
        Assert.Equal(2, state.GetBoostMultiplier());
    }

    [Fact]
    public void Tickets_regenerate_on_whole_steps_of_120_seconds()
    {
        state.Stage(Currency.Energy, 10);
        state.lastEnergyOn = Math.Floor(Now / 120) * 120;
        double start = state.lastEnergyOn;
        clock.Now = MathLibrary.ConvertSecondsToDateTime(start + 250);
        state.ComputeEnergy();
        Assert.Equal(12, state.energy);
        Assert.Equal(start + 240, state.lastEnergyOn);
        Assert.Equal(110, state.GetNextEnergyIn());

        state.Stage(Currency.Energy, 30);
        clock.Advance(240);
        state.ComputeEnergy();
        Assert.Equal(30, state.energy);
        Assert.Equal(start + 480, state.lastEnergyOn);
    }

    [Theory]
    [InlineData(59, 0)]
    [InlineData(3600, 3600)]
    [InlineData(100 * 3600, 72 * 3600)]
    public void Offline_time_is_paid_up_to_72_hours(double away, double paidSeconds)
    {
        state.SetRecipeLevel(1, 25);
        state.Recalculate(false);
        state.lastOnline = Now;
        clock.Advance(away);
        state.ComputeOfflineEarnings();
        Assert.Equal(paidSeconds * 50 / 10, state.cash, 6);
    }

    [Fact]
    public void A_booster_that_ended_during_the_absence_pays_boosted_time_then_plain_time()
    {
        state.SetRecipeLevel(1, 25);
        state.lastOnline = Now;
        state.AddBooster(2 * 3600);
        Assert.Equal(100, state.cashPerTick);
        clock.Advance(5 * 3600);
        state.ComputeOfflineEarnings();
        Assert.Equal(2 * 3600 * 10 + 3 * 3600 * 5, state.cash, 6);
        Assert.Equal(50, state.cashPerTick);
        Assert.Equal(Now, state.lastOnline);
    }

    [Fact]
    public void Nothing_is_paid_offline_below_one_cash_per_tick()
    {
        state.ClearStaged(state.recipeLevels);
        state.Recalculate(false);
        state.lastOnline = Now - 7200;
        state.ComputeOfflineEarnings();
        Assert.Equal(0, state.cash);
        Assert.Equal(Now - 7200, state.lastOnline);
    }

    [Fact]
    public void Daily_rewards_cycle_through_fifteen_days()
    {
        DailyRewards.ClaimReward(state);
        Assert.Equal(10, state.gems);
        Assert.Equal(0, state.dailyRewardDay);

        state.dailyRewardDay = 14;
        DailyRewards.ClaimReward(state);
        Assert.Equal(20, state.gems);
        Assert.Equal(0, state.dailyRewardDay);

        state.Stage(Currency.Energy, 25);
        state.dailyRewardDay = 1;
        DailyRewards.ClaimReward(state);
        Assert.Equal(25, state.energy);

        DailyRewards.ClaimReward(state);
        DailyRewards.ClaimReward(state);
        Assert.Equal(10800, state.GetBoostedTimeLeftInSeconds(), 3);
    }

    [Fact]
    public void The_daily_reward_waits_a_day_and_skips_the_tutorial()
    {
        state.CheckDailyRewards();
        Assert.Equal(-1, state.dailyRewardDay);

        state.bTutorialMode = false;
        state.CheckDailyRewards();
        Assert.Equal(0, state.dailyRewardDay);
        Assert.Equal(Now, state.dailyRewardCheck);

        clock.Advance(86400);
        state.CheckDailyRewards();
        Assert.Equal(0, state.dailyRewardDay);
        clock.Advance(1);
        state.CheckDailyRewards();
        Assert.Equal(1, state.dailyRewardDay);
    }

    [Theory]
    [InlineData(0, 0)]
    [InlineData(25, 25)]
    [InlineData(26, 39)]
    [InlineData(27, 47)]
    [InlineData(28, 56)]
    [InlineData(29, 87)]
    [InlineData(30, 120)]
    [InlineData(31, 169)]
    [InlineData(45, 855)]
    [InlineData(46, 1198)]
    [InlineData(60, 6000)]
    [InlineData(61, 8401)]
    [InlineData(75, 42015)]
    public void The_recipe_medal_curve(int recipes, double medals) =>
        Assert.Equal(medals, MainThread.GetTotalRecipesMedalBonus(recipes));

    [Fact]
    public void The_bakery_is_for_sale_once_recipe_25_is_unlocked_and_not_before()
    {
        for (int id = 1; id <= 24; id++) state.SetRecipeLevel(id, 40);
        state.SetRecipeLevel(25, 0);   // reached, but never levelled
        state.Stage(Currency.Cash, 1e9);
        Assert.False(state.CanSell());
        Assert.Equal(0, state.PerformSoftReset());
        Assert.Equal((0, 0d, 1e9, 40), (state.softResets, state.medals, state.cash, state.GetRecipeLevel(24)));

        state.SetRecipeLevel(25, 1);
        Assert.True(state.CanSell());
        state.PerformSoftReset();
        Assert.Equal(1, state.softResets);
    }

    [Fact]
    public void Selling_the_bakery_pays_medals_and_keeps_what_outlives_a_sale()
    {
        state.ClearStaged(state.recipeLevels);
        for (int id = 1; id <= 25; id++) state.SetRecipeLevel(id, id <= 15 ? 36 : id == 25 ? 1 : 0);
        state.questsCompleted = 7;
        state.Stage(Currency.Gems, 40);
        state.Stage(Currency.Energy, 10);
        state.UpgradeStuff(4, 1);
        state.Stage(Currency.Cash, 1e9);
        Assert.Equal(541, state.GetTotalRecipeLevels());
        Assert.Equal(42, state.GetTotalMedalsOnClaim());

        double paid = state.PerformSoftReset();
        Assert.Equal(42, paid);
        Assert.Equal(42, state.medals);
        Assert.Equal(1, state.softResets);
        Assert.Equal((0d, 0, 1, 1), (state.cash, state.questsCompleted, state.maxRecipeIDUnlocked, state.maxFloorIDUnlocked));
        Assert.Equal(1, state.GetRecipeLevel(1));
        Assert.Single(state.recipeLevels);
        Assert.Equal(40, state.gems);
        Assert.Equal(25, state.energy);
        Assert.Equal(1, state.GetStuffLevel(4));
        Assert.Equal(1, state.cashPerTick);
        Assert.True(state.bMustSaveData);
    }
}
