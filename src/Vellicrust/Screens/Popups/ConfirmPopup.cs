using Vellicrust.Economy.Media;
using Vellicrust.Platform.UI;

namespace Vellicrust.Screens.Popups;

/// <summary>
/// A message box with a yes and a no. The main button confirms and runs only the confirm callback;
/// the cancel button is the inherited close, so <see cref="MessagePopup.onPopupClose"/> is the cancel callback.
/// </summary>
public class ConfirmPopup : MessagePopup
{
    public const string DEFAULT_CANCEL_CAPTION = "CANCEL";

    /// <summary>A question waits for one of its two buttons: the back key neither confirms nor cancels it
    /// (cancelling can mean "New Game"), and nothing behind it moves either.</summary>
    public override void OnBack() { }

    public Text? cancelText;

    /// <summary>Run once when the confirm button is pressed, then cleared; a cancel leaves it set.</summary>
    public Action? onPopupConfirm;

    public override void SetData(string title, string message)
    {
        base.SetData(title, message);
        if (cancelText is not null) cancelText.text = DEFAULT_CANCEL_CAPTION;
    }

    /// <summary>The confirm button: the confirm callback first, then a click and the closing animation.</summary>
    public void OnConfirm()
    {
        if (onPopupConfirm is not null)
        {
            onPopupConfirm();
            onPopupConfirm = null;
        }
        AssetManager.PlayClickSFX();
        PlayCloseAnimation();
    }
}
