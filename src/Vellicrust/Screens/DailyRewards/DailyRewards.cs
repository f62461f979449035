using Vellicrust.Economy.Format;
using Vellicrust.Economy.State;
using static Vellicrust.Screens.DailyRewards.DailyRewardKind;

namespace Vellicrust.Screens.DailyRewards;

/// <summary>The fifteen-day reward cycle and the claim of the next reward.</summary>
public static class DailyRewards
{
    public const int DAYS = 15;
    /// <summary>A reward is granted on the first start of the game more than this many seconds after the last one.</summary>
    public const double CLAIM_INTERVAL = 86400;

    public static readonly IReadOnlyList<DailyReward> CYCLE =
    [
        new(Gems, 10, "DAY 1 REWARD: 10 Gemstones"),
        new(Booster, 10800, "DAY 2 REWARD: 3 Hour Booster"),
        new(Tickets, 20, "DAY 3 REWARD: 20 Airline Tickets"),
        new(Gems, 15, "DAY 4 REWARD: 15 Gemstones"),
        new(Booster, 10800, "DAY 5 REWARD: 3 Hour Booster"),
        new(Tickets, 25, "DAY 6 REWARD: 25 Airline Tickets"),
        new(Gems, 20, "DAY 7 REWARD: 20 Gemstones"),
        new(Booster, 21600, "DAY 8 REWARD: 6 Hour Booster"),
        new(Tickets, 30, "DAY 9 REWARD: 30 Airline Tickets"),
        new(Gems, 30, "DAY 10 REWARD: 30 Gemstones"),
        new(Booster, 10800, "DAY 11 REWARD: 3 Hour Booster"),
        new(Tickets, 35, "DAY 12 REWARD: 35 Airline Tickets"),
        new(Gems, 40, "DAY 13 REWARD: 40 Gemstones"),
        new(Booster, 21600, "DAY 14 REWARD: 6 Hour Booster"),
        new(Gems, 50, "DAY 15 REWARD: 50 Gemstones"),
    ];

    /// <summary>Seconds until the next reward is due; 0 when it is due and waits for the next start of the game.</summary>
    public static double GetNextRewardIn(MainThread state) =>
        Math.Max(0, state.dailyRewardCheck + CLAIM_INTERVAL - state.world.context.Get<ClockAndRandom>().GetNowInSeconds());

    /// <summary>The reward of a day index 0–14, or none for any other value.</summary>
    public static DailyReward? Get(int day) => day is >= 0 and < DAYS ? CYCLE[day] : null;

    /// <summary>Grants the next reward of the cycle, remembers it and saves. Every call grants one; a booster
    /// that could not take all of its time says so in a message of its own.</summary>
    public static void ClaimReward(MainThread state)
    {
        int day = (state.dailyRewardDay + 1) % DAYS;
        if (day < 0) day = 0;
        DailyReward reward = CYCLE[day];
        switch (reward.kind)
        {
            case Gems: state.Add(Currency.Gems, reward.amount); break;
            case Booster:
                double added = state.AddBooster(reward.amount);
                if (!BoosterLimit.Whole(added, reward.amount)) state.ShowPopupMessage(BoosterLimit.TITLE, BoosterLimit.Text(added));
                break;
            case Tickets: state.Add(Currency.Energy, reward.amount); break;
        }
        state.dailyRewardDay = day;
        state.SaveData();
    }
}
