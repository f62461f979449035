namespace Vellicrust.Economy.State;

// The wallet: what the player holds of each currency, the one way to pay and the one way to be paid.
public partial class MainThread
{
    /// <summary>What the player holds of that currency.</summary>
    public double Get(Currency currency) => currency switch
    {
        Currency.Cash => cash,
        Currency.Gems => gems,
        Currency.RedTokens => redTokens,
        Currency.BlueTokens => blueTokens,
        Currency.GreenTokens => greenTokens,
        Currency.PinkTokens => pinkTokens,
        Currency.Medals => medals,
        Currency.Energy => energy,
        _ => throw new ArgumentOutOfRangeException(nameof(currency), currency, "No such currency."),
    };

    /// <summary>Whether the player holds the price in that currency: what a buy button's colour shows.</summary>
    public bool CanAfford(Currency currency, double price) => price >= 0 && price <= Get(currency);

    /// <summary>
    /// Pays the price in that currency when the player holds it, and announces the change; false, with
    /// nothing taken, when the player does not (or the price is no amount at all).
    /// </summary>
    public bool TrySpend(Currency currency, double price)
    {
        if (!CanAfford(currency, price)) return false;
        Set(currency, Get(currency) - price);
        events.RaiseHoldingChanged(currency, -price);
        return true;
    }

    /// <summary>
    /// Pays the player that amount, within the currency's bounds: cash and tokens stay finite, gems and medals
    /// never fall below zero, tickets stop at the cap. A gain of nothing (zero or no number) changes nothing.
    /// </summary>
    public void Add(Currency currency, double amount)
    {
        if (amount < 0) throw new ArgumentOutOfRangeException(nameof(amount), amount, "A gain is never negative: a payment goes through TrySpend.");
        if (!(amount > 0)) return;
        double before = Get(currency);
        double after = currency switch
        {
            Currency.Gems or Currency.Medals => ClampAtZero(before + amount),
            Currency.Energy => Math.Clamp(before + amount, 0, Math.Max(0, maxEnergy)),
            _ => SoundAmount.Bound(before + amount),
        };
        Set(currency, after);
        if (currency == Currency.Cash) CountCashEarned(after - before);
        events.RaiseHoldingChanged(currency, after - before);
    }

    /// <summary>
    /// Sets a holding outright, for a scene staged on purpose (a tour, a look-check, a test): any sound amount
    /// a save could hold, from zero up, even above the ticket cap.
    /// </summary>
    public void Stage(Currency currency, double amount)
    {
        double before = Get(currency);
        double after = double.IsNaN(amount) ? 0 : Math.Clamp(amount, 0, SoundAmount.MAX);
        Set(currency, after);
        events.RaiseHoldingChanged(currency, after - before);
    }

    /// <summary>Sets the TV booster's end outright, for a staged scene: a moment on the game clock, zero for none.</summary>
    public void StageBoosterEnd(double timeEnd) => boosterTimeEnd = double.IsNaN(timeEnd) ? 0 : timeEnd;

    /// <summary>Sets one level of one of this game's level maps outright, for a staged scene, any level a save could hold.</summary>
    public void StageLevel(IReadOnlyDictionary<int, int> levels, int id, int level) => Own(levels)[id] = level;

    /// <summary>Empties one of this game's level maps, for a staged scene.</summary>
    public void ClearStaged(IReadOnlyDictionary<int, int> levels) => Own(levels).Clear();

    private Dictionary<int, int> Own(IReadOnlyDictionary<int, int> levels)
    {
        foreach (Dictionary<int, int> map in (ReadOnlySpan<Dictionary<int, int>>)
            [saved.recipeLevels, saved.refineLevels, saved.stuffLevels, saved.lootQuantities, saved.trophyLevels, saved.techLevels])
        {
            if (ReferenceEquals(map, levels)) return map;
        }
        throw new ArgumentException("Not one of this game's level maps.", nameof(levels));
    }

    private void Set(Currency currency, double value)
    {
        switch (currency)
        {
            case Currency.Cash: cash = value; break;
            case Currency.Gems: gems = value; break;
            case Currency.RedTokens: redTokens = value; break;
            case Currency.BlueTokens: blueTokens = value; break;
            case Currency.GreenTokens: greenTokens = value; break;
            case Currency.PinkTokens: pinkTokens = value; break;
            case Currency.Medals: medals = value; break;
            case Currency.Energy: energy = value; break;
            default: throw new ArgumentOutOfRangeException(nameof(currency), currency, "No such currency.");
        }
    }

    private static double ClampAtZero(double value) => value <= 0 ? 0 : SoundAmount.Bound(value);
}
