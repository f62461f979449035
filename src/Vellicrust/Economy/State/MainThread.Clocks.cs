using Vellicrust.Economy.Format;
using Vellicrust.Economy.Media;
using Vellicrust.Economy.Recipes;
using Vellicrust.Screens.DailyRewards;

namespace Vellicrust.Economy.State;

// The clocks of the economy: ticket regeneration, the TV booster, offline earnings and the daily reward.
public partial class MainThread
{
    private const int STUFF_MEDIA_MULTIPLIER = 5;
    public const double DAY_SECONDS = 86400;
    private const double MIN_OFFLINE_SECONDS = 60;

    // This game's clock and random source.
    private ClockAndRandom clockAndRandom => world.context.Get<ClockAndRandom>();

    /// <summary>This game's random source, from which every draw of the catalogues is made.</summary>
    public IRandomSource random => clockAndRandom.Random;

    /// <summary>Adds the tickets regenerated since the last counted step; steps fall on multiples of 120 s.</summary>
    public void ComputeEnergy()
    {
        double step = Math.Floor(clockAndRandom.GetNowInSeconds() / SECONDS_PER_ENERGY);
        double stepStart = step * SECONDS_PER_ENERGY;
        if (lastEnergyOn == 0) lastEnergyOn = stepStart;
        double gained = step - Math.Floor(lastEnergyOn / SECONDS_PER_ENERGY);
        if (gained <= 0) return;
        double topped = Math.Min(maxEnergy, energy + gained);
        if (topped > energy) energy = topped;
        lastEnergyOn = stepStart;
    }

    public double GetNextEnergyIn() =>
        (Math.Floor(lastEnergyOn / SECONDS_PER_ENERGY) + 1) * SECONDS_PER_ENERGY - clockAndRandom.GetNowInSeconds();

    /// <summary>Extends the booster from its end or from now, whichever is later, and applies it at once; returns
    /// the seconds actually added. Nothing is added beyond <see cref="MAX_BOOST_TIME"/> ahead of now, and an end
    /// already beyond it (kept from a clock that ran ahead) is never shortened.</summary>
    public double AddBooster(double seconds)
    {
        double now = clockAndRandom.GetNowInSeconds();
        double from = Math.Max(boosterTimeEnd, now);
        double end = Math.Min(from + seconds, now + MAX_BOOST_TIME);
        if (!(end > from)) return 0;
        boosterTimeEnd = end;
        Recalculate(true);
        return end - from;
    }

    public bool IsBoosted() => clockAndRandom.GetNowInSeconds() < boosterTimeEnd;

    public double GetBoostMultiplier() => 2 + Math.Round(GetStuffPower(STUFF_MEDIA_MULTIPLIER));

    public float GetBoostedTimeLeftInSeconds() =>
        IsBoosted() ? (float)(boosterTimeEnd - clockAndRandom.GetNowInSeconds()) : 0f;

    /// <summary>Pays the time since the last tick; a booster that ended meanwhile pays boosted up to its end.</summary>
    public void ComputeOfflineEarnings()
    {
        if (cashPerTick < 1) return;
        double now = clockAndRandom.GetNowInSeconds();
        double seconds = now - lastOnline;
        if (!(seconds >= MIN_OFFLINE_SECONDS)) return;
        ComputeEnergy();

        double coins = 0, paid = seconds;
        if (lastOnline < boosterTimeEnd && boosterTimeEnd < now)
        {
            double boostedRate = cashPerTick;
            double wentAway = lastOnline;
            lastOnline = boosterTimeEnd;
            Recalculate(false);
            paid = now - boosterTimeEnd;
            coins = (boosterTimeEnd - wentAway) * boostedRate / 10;
        }
        coins = SoundAmount.Bound(coins + Math.Min(paid, MAX_OFFLINE_EARNINGS) * cashPerTick / 10);
        if (coins <= 0) return;

        Add(Currency.Cash, coins);
        ShowPopupMessage("Offline Earnings",
            "You were offline for <color=#FF00FF>" + MathLibrary.formatWordedTime(seconds) + "</color>"
            + ". While you were away, your bakery made " + AssetManager.FONT_CASH + "<color=" + RecipeData.HEX_COLOR_CASH + ">$"
            + MathLibrary.formatLongCurrency(coins) + "</color>!");
        AssetManager.PlayBuySFX(world);
        lastOnline = now;
        elapsed = 0;
        SaveData();
    }

    /// <summary>
    /// Back from the background: a minute or more since the last tick is paid as offline earnings; a shorter
    /// spell, which those do not pay, is handed to the tick accumulator so the ticks it missed still run.
    /// </summary>
    public override void OnApplicationResume()
    {
        if (!bInit) return;
        ComputeOfflineEarnings();
        events.RaiseStateChanged();
        FeedShortAbsence();
    }

    // Under a minute away (after a close or in the background) is not offline pay: the ticks it missed run
    // with the next frames instead. A last moment online still ahead of the clock feeds nothing.
    private void FeedShortAbsence()
    {
        double missed = Math.Min(clockAndRandom.GetNowInSeconds() - lastOnline, MIN_OFFLINE_SECONDS);
        if (missed > elapsed) elapsed = (float)missed;
    }

    /// <summary>Grants the next daily reward when a day has passed since the last one; never in the tutorial.</summary>
    public void CheckDailyRewards()
    {
        if (bTutorialMode) return;
        double now = clockAndRandom.GetNowInSeconds();
        if (now > dailyRewardCheck + DAY_SECONDS)
        {
            dailyRewardCheck = now;
            DailyRewards.ClaimReward(this);
            ShowDailyRewards();
        }
    }

    public void SetDailyRewardDay(int day) => dailyRewardDay = day;

    public int GetDailyRewardDay() => dailyRewardDay;
}
