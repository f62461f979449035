using Vellicrust.Platform;

namespace Vellicrust.Screens.Startup;

/// <summary>The "restore" scene: the night-time bakery for the moment before the loading scene takes over.</summary>
public static class RestoreSceneBuilder
{
    [SceneBuilder("restore")]
    public static void Build(GameObject root)
    {
        BakeryBackdrop.Build(root, new Color(0.12f, 0.1f, 0.22f), new Color(0.05f, 0.03f, 0.08f));
        new GameObject("RestoreScene", root).AddComponent<RestoreScript>();
    }
}
