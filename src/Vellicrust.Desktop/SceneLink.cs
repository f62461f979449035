using Vellicrust.Economy.State;
using Vellicrust.Platform;

namespace Vellicrust.Desktop;

/// <summary>Opens a chosen link once the game has loaded (the --scene option), in place of the tower.</summary>
public static class SceneLink
{
    public static void OpenAfterLoading(SceneManager scenes, string link)
    {
        bool opened = false;
        scenes.sceneLoaded += name =>
        {
            if (opened || name != "home" || MainThread.INSTANCE is not { } state) return;
            opened = true;
            state.GoToLink(link);
        };
    }
}
