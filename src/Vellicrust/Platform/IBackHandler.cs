namespace Vellicrust.Platform;

/// <summary>Something on screen that the back key (Escape on the desktop) acts on: a popup, a panel, a screen.</summary>
public interface IBackHandler
{
    void OnBack();
}
