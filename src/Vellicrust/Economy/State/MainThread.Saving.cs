namespace Vellicrust.Economy.State;

// Saving and loading the player's game.
public partial class MainThread
{
    /// <summary>Writes the game to the save file; the save file itself arrives with the persistence code.</summary>
    public void SaveData()
    {
        if (bTutorialMode) return;
        bMustSaveData = false;
    }
}
