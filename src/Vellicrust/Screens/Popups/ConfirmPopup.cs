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

    public Text? cancelText;

    /// <summary>
    /// True while the back key cancels the question as its cancel button does; a question whose cancel starts
    /// something over (a new game) sets it false after <see cref="SetData"/>, and the key then waits on the buttons.
    /// </summary>
    public bool bBackCancels = true;

    /// <summary>The back key is the cancel button, unless the question asked not to be answered by it.</summary>
    protected override void OnBackWhileOpen()
    {
        if (bBackCancels) OnClose();
    }

    /// <summary>Run once when the confirm button is pressed, then cleared; a cancel leaves it set.</summary>
    public Action? onPopupConfirm;

    public override void SetData(string title, string message)
    {
        base.SetData(title, message);
        bBackCancels = true;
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
        AssetManager.PlayClickSFX(world);
        PlayCloseAnimation();
    }
}
