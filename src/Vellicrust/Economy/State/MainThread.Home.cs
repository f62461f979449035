using Vellicrust.Platform;
using Vellicrust.Tower;

namespace Vellicrust.Economy.State;

// The home screen, while it exists: the game state tells it about every tick and every tap.
public partial class MainThread
{
    public HomeScript? currentHomeScript;

    /// <summary>The home screen when one is open; null on every other screen.</summary>
    public HomeScript? GetHomeScreen() => Component.Exists(currentHomeScript) ? currentHomeScript : null;

    /// <summary>One tap on the tower: pays the cash per tap and updates the cash readout and the panels.</summary>
    public void Tap()
    {
        cash = SoundAmount.Bound(cash + cashPerTap);
        if (GetHomeScreen() is not { } home) return;
        home.RefreshCash();
        home.RefreshUpgrades();
    }
}
