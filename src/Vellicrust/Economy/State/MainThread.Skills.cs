using Vellicrust.Economy.Format;
using Vellicrust.Upgrades;

namespace Vellicrust.Economy.State;

// What a skill pays when it is used, and what a coffee booster pays when it is bought; the screens show it.
public partial class MainThread
{
    /// <summary>Quick Sell: cash worth 5 taps a level and 20 more; returns the cash.</summary>
    public double PerformQuickSell() =>
        Grant(Currency.Cash, cashPerTap * (5 * skillDB.GetSkillLevel(SkillData.SKILL_ID_QUICK_SELL) + 20));

    /// <summary>Free Samples: tokens of a class drawn at random, 5 to 20 a level and 20 more; returns the class and the tokens.</summary>
    public (int classID, double tokens) PerformFreeSamples()
    {
        int level = skillDB.GetSkillLevel(SkillData.SKILL_ID_FREE_SAMPLES);
        int classID = MathLibrary.Randomize(random, 0, 3);
        double quantity = level * MathLibrary.Randomize(random, 5, 20) + 20;
        return (classID, Grant(Currencies.Tokens(classID), quantity));
    }

    /// <summary>Discounted Tickets: a ticket a level and 3 more; returns the tickets.</summary>
    public double PerformDiscountTickets() =>
        Grant(Currency.Energy, skillDB.GetSkillLevel(SkillData.SKILL_ID_DISCOUNT_TICKETS) + 3);

    /// <summary>Promo Booster: 2 minutes of TV booster a level and 20 more; returns the seconds added.</summary>
    public double PerformTVPromo() => AddBooster((2 * skillDB.GetSkillLevel(SkillData.SKILL_ID_TV_PROMO) + 20) * 60);

    /// <summary>Make It Rain: cash worth 250 taps a level and 1,750 more; returns the cash.</summary>
    public double PerformMakeItRain() =>
        Grant(Currency.Cash, cashPerTap * (250 * skillDB.GetSkillLevel(SkillData.SKILL_ID_MAKE_IT_RAIN) + 1750));

    /// <summary>Frequent Flyer: 6 tickets a level and 120 more; returns the tickets.</summary>
    public double PerformFrequentFlyer() =>
        Grant(Currency.Energy, 6 * skillDB.GetSkillLevel(SkillData.SKILL_ID_FREQUENT_FLYER) + 120);

    /// <summary>The cash a coffee booster pays: its hours of the cash per minute as it is now.</summary>
    public double GetCoffeeBoost(StuffData booster) => StuffDB.ComputeTimeBoost(booster.basePower, GetCashPerMinute());

    /// <summary>Pays a bought coffee booster and saves at once: gems are real money.</summary>
    public void PayCoffeeBoost(double cash)
    {
        Add(Currency.Cash, cash);
        SaveData();
    }
}
