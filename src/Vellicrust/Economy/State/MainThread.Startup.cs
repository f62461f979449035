namespace Vellicrust.Economy.State;

// Start-up of the game state, as far as the loading scene needs it.
public partial class MainThread
{
    /// <summary>Prepares the game state for play and switches the tick loop on.</summary>
    public void Initialize() => OnInitComplete();
}
