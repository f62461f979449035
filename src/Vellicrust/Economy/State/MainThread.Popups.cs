using Vellicrust.Platform;
using Vellicrust.Screens.Popups;

namespace Vellicrust.Economy.State;

/// <summary>The two shared popups every screen reports through, kept with the game state above every scene.</summary>
public partial class MainThread
{
    public MessagePopup? messagePopup;
    public ConfirmPopup? confirmPopup;

    private GameObject? popupLayer;

    /// <summary>Builds the popup layer and whichever of the two popups does not exist yet.</summary>
    public void CreatePopups()
    {
        if (!GameObject.Exists(popupLayer)) popupLayer = SharedPopups.BuildLayer();
        if (!Component.Exists(messagePopup)) messagePopup = SharedPopups.BuildMessagePopup(popupLayer!);
        if (!Component.Exists(confirmPopup)) confirmPopup = SharedPopups.BuildConfirmPopup(popupLayer!);
    }
}
