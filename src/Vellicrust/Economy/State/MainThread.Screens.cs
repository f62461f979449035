using Vellicrust.Economy.Media;
using Vellicrust.Platform;
using Vellicrust.Screens.DailyRewards;

namespace Vellicrust.Economy.State;

// The screens the game state speaks to. Each is wired by its scene and may be absent (a headless game,
// a test, or a moment when no such screen is open); the game state then simply has no one to tell.
public partial class MainThread
{
    private void ShowMessage(string title, string body)
    {
        if (!Component.Exists(messagePopup)) return;
        messagePopup!.SetData(title, body);
        messagePopup.Show();
    }

    private static void PlayBuySound() => AssetManager.PlayBuySFX();

    public void ShowDailyRewards()
    {
        DailyRewardPopup popup = GetDailyRewardPopup();
        popup.SetRewardDay(dailyRewardDay);
        popup.Show();
    }

    private void RefreshHomeScreen()
    {
        if (GetHomeScreen() is not { } home) return;
        double tickCash = Math.Floor(cashPerTick);
        if (tickCash > 0) home.AddCashTextDrop(tickCash);
        home.Refresh();
    }
}
