namespace Vellicrust.Economy.State;

// What the game state tells the screens: each change is announced through its events, heard by whichever
// screens are open (none in a headless game or a test without scenes).
public partial class MainThread
{
    public readonly GameEvents events = new();

    /// <summary>One tap on the tower: pays the cash per tap and announces it.</summary>
    public void Tap()
    {
        Add(Currency.Cash, cashPerTap);
        PlayStatistics.Count(ref statistics.taps, 1);
        events.RaiseCashChanged(cashPerTap);
    }

    /// <summary>Asks for the shared message popup with that title and body; the popup layer shows it when there is one.</summary>
    public void ShowPopupMessage(string title, string body) => events.RequestMessage(title, body);

    public void ShowDailyRewards() => events.RaiseDailyRewardDue(dailyRewardDay);
}
