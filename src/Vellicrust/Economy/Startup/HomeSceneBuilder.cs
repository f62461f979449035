using System.Numerics;
using Vellicrust.Economy.State;
using Vellicrust.Platform;
using Vellicrust.Platform.UI;

namespace Vellicrust.Economy.Startup;

/// <summary>
/// The home scene's builder until the tower screen takes the name "home": the bakery at night with its name,
/// so the start-up flow lands somewhere.
/// </summary>
public static class HomeSceneBuilder
{
    [SceneBuilder("home")]
    public static void Build(GameObject root)
    {
        // Opening home switches the game state's tick loop on.
        MainThread.INSTANCE?.OnInitComplete();
        BakeryBackdrop.Build(root, new Color(0.12f, 0.1f, 0.22f), new Color(0.05f, 0.03f, 0.08f));
        GameObject title = UIFactory.CreateAt(root, "title", new Vector2(0.5f, 0.5f), new Vector2(0f, 300f), new Vector2(960f, 220f));
        Text text = UIFactory.AddText(title, "Vellicrust", 150f, new Color(1f, 0.93f, 0.82f));
        text.outlineWidth = 6f;
        text.wrap = false;
        // The home screen is what switches the game's ticks on, once the loading scene has initialised it.
        MainThread.INSTANCE?.OnInitComplete();
    }
}
