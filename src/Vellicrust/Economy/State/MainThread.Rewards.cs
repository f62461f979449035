namespace Vellicrust.Economy.State;

// The rewards the tower hands out: a customer's heart and the golden cookie. The screens show what these pay.
public partial class MainThread
{
    /// <summary>Taps' worth of cash a customer's heart pays.</summary>
    public const int HEART_TAPS = 5;

    /// <summary>A customer's heart was tapped: pays five taps' worth of cash, announces it and returns it.</summary>
    public double PayHeart()
    {
        double coins = cashPerTap * HEART_TAPS;
        Add(Currency.Cash, coins);
        events.RaiseCashChanged(coins);
        return coins;
    }

    /// <summary>
    /// Grants one golden-cookie reward (a <see cref="GoldenCookieReward"/> kind; any other kind is the twenty
    /// tickets) and returns what it gave: the cash, gems or tickets, or the booster's seconds (fewer when the booster
    /// was already near its limit).
    /// </summary>
    public double GrantGoldenCookieReward(int rewardType)
    {
        double given;
        switch (rewardType)
        {
            case GoldenCookieReward.CASH_200_X_TAP:
                given = 200 * cashPerTap;
                Add(Currency.Cash, given);
                break;
            case GoldenCookieReward.BOOSTER_10_MIN:
                given = AddBooster(GoldenCookieReward.BOOSTER_SECONDS);
                break;
            case GoldenCookieReward.GEMS_2: given = Grant(Currency.Gems, 2); break;
            case GoldenCookieReward.GEMS_5: given = Grant(Currency.Gems, 5); break;
            case GoldenCookieReward.GEMS_10: given = Grant(Currency.Gems, 10); break;
            case GoldenCookieReward.TICKETS_5: given = Grant(Currency.Energy, 5); break;
            case GoldenCookieReward.TICKETS_10: given = Grant(Currency.Energy, 10); break;
            default: given = Grant(Currency.Energy, 20); break;
        }
        events.RaiseStateChanged();
        return given;
    }

    private double Grant(Currency currency, double amount)
    {
        Add(currency, amount);
        return amount;
    }
}
