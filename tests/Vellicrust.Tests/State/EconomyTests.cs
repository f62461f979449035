using Vellicrust.Platform.Testing;
using Vellicrust.Economy.Format;
using Vellicrust.Economy.State;
using Vellicrust.Screens.DailyRewards;

namespace Vellicrust.Tests.State;

/// <summary>Income, the clocks and the sale of the bakery on a fresh game state with a clock the test moves.</summary>
public sealed class EconomyTests
{
    private readonly TestHost host = new();
    private readonly FixedClock clock = new(new DateTime(2026, 6, 1, 12, 0, 0));
    private readonly MainThread state;

    public EconomyTests()
    {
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

    [Fact]
    public void The_class_improvement_and_souvenirs_multiply_a_recipe()
    {
        double plain = state.GetRecipeCashPerMinute(1);
        int cpm = 2 * state.recipeDB.Get(1).classID + 7;
        state.UpgradeStuff(cpm, 1);
        Assert.Equal(2 * plain, state.GetRecipeCashPerMinute(1), 9);
        state.stuffLevels.Clear();

        List<int>? souvenirs = state.lootDB.GetLootIDsOf(1);
        Assert.NotNull(souvenirs);
        double bonus = 0;
        foreach (int lootID in souvenirs!)
        {
            state.AddLoot(lootID, 3);
            var loot = state.lootDB.GetLootData(lootID)!;
            if (loot.lootPower == 1) bonus += loot.baseBonus * 3;
        }
        // Level 1 has no perk yet: (0 + 1 + souvenirs).
        Assert.Equal(plain * (1 + bonus), state.GetRecipeCashPerMinute(1), 9);
    }

    [Fact]
    public void The_booster_doubles_income_and_the_next_tick_after_it_ends_restores_it()
    {
        state.SetRecipeLevel(1, 25);
        state.AddBooster(600);
        Assert.Equal(100, state.cashPerTick);
        Assert.Equal(2, state.cashPerTap / Math.Max(1, Math.Ceiling(state.GetRecipeCashPerTap(1))));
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
        state.boosterTimeEnd = Now + leftBefore;
        state.AddBooster(3600);
        Assert.Equal(leftAfter, state.GetBoostedTimeLeftInSeconds(), 3);
        Assert.Equal(2, state.GetBoostMultiplier());
    }

    [Fact]
    public void Tickets_regenerate_on_whole_steps_of_120_seconds()
    {
        state.energy = 10;
        state.lastEnergyOn = Math.Floor(Now / 120) * 120;
        double start = state.lastEnergyOn;
        clock.Now = MathLibrary.ConvertSecondsToDateTime(start + 250);
        state.ComputeEnergy();
        Assert.Equal(12, state.energy);
        Assert.Equal(start + 240, state.lastEnergyOn);
        Assert.Equal(110, state.GetNextEnergyIn());

        state.energy = 30;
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
        state.recipeLevels.Clear();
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

        state.energy = 25;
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
    public void Selling_the_bakery_pays_medals_and_keeps_what_outlives_a_sale()
    {
        state.recipeLevels.Clear();
        for (int id = 1; id <= 25; id++) state.SetRecipeLevel(id, id <= 15 ? 36 : 0);
        state.questsCompleted = 7;
        state.gems = 40;
        state.energy = 10;
        state.UpgradeStuff(4, 1);
        state.cash = 1e9;
        Assert.Equal(540, state.GetTotalRecipeLevels());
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
