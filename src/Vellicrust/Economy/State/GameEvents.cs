namespace Vellicrust.Economy.State;

/// <summary>
/// What the game state announces to the screens. A screen subscribes while it lives and unsubscribes as it goes,
/// so the state never holds on to one that is gone; with no one listening an announcement simply goes unheard.
/// Raising passes plain values to plain delegates: it allocates nothing.
/// </summary>
public sealed class GameEvents
{
    /// <summary>The cash moved by that amount outside a tick: a tap on the tower, a customer's heart.</summary>
    public event Action<double>? CashChanged;

    /// <summary>A holding of that currency changed by that amount (negative for a payment).</summary>
    public event Action<Currency, double>? HoldingChanged;

    /// <summary>An economy tick ran and paid that much cash (zero when the bakery earns nothing yet).</summary>
    public event Action<double>? TickPaid;

    /// <summary>Every frame: the seconds already run of the current ten-second tick.</summary>
    public event Action<float>? TickProgress;

    /// <summary>The cash per tick and per tap and the ticket cap were computed afresh.</summary>
    public event Action? IncomeRecalculated;

    /// <summary>Much changed at once (back from the background, a sale, a reward): screens read everything again.</summary>
    public event Action? StateChanged;

    /// <summary>A gem purchase ended, however it went.</summary>
    public event Action? PurchaseSettled;

    /// <summary>A gem purchase went through and its message is up.</summary>
    public event Action? GemsBought;

    /// <summary>The player is to read a message with that title and body.</summary>
    public event Action<string, string>? MessageRequested;

    /// <summary>A daily reward was granted and is to be shown; the value is the reward day.</summary>
    public event Action<int>? DailyRewardDue;

    internal void RaiseCashChanged(double change) => CashChanged?.Invoke(change);

    internal void RaiseHoldingChanged(Currency currency, double change) => HoldingChanged?.Invoke(currency, change);

    internal void RaiseTickPaid(double paid) => TickPaid?.Invoke(paid);

    internal void RaiseTickProgress(float seconds) => TickProgress?.Invoke(seconds);

    internal void RaiseIncomeRecalculated() => IncomeRecalculated?.Invoke();

    internal void RaiseStateChanged() => StateChanged?.Invoke();

    internal void RaisePurchaseSettled() => PurchaseSettled?.Invoke();

    public void RaiseGemsBought() => GemsBought?.Invoke();

    /// <summary>Asks for the message; false when no screen is there to show it.</summary>
    internal bool RequestMessage(string title, string body)
    {
        Action<string, string>? show = MessageRequested;
        if (show is null) return false;
        show(title, body);
        return true;
    }

    internal void RaiseDailyRewardDue(int day) => DailyRewardDue?.Invoke(day);
}
