/*
 * Builds the start-up screen in two parts with different lifetimes. Objects kept across scenes are
 * made first, and existence checks keep a return to this scene from making a second game state,
 * settings object or music player. The scenery and texts are then built anew under the given root,
 * back to front, since later siblings draw over earlier ones. Last comes the controller, which
 * receives the two empty texts and runs the rest of start-up.
 */
using System.Numerics;
using Vellicrust.Economy.Media;
using Vellicrust.Economy.Startup;
using Vellicrust.Economy.State;
using Vellicrust.Platform;
using Vellicrust.Platform.Typesetting;
using Vellicrust.Platform.UI;
using Vellicrust.Screens.Popups;
using Vellicrust.UI.Navigation;

namespace Vellicrust.Screens.Startup;

/// <summary>
/// Lays out the loading scene: a warm bakery backdrop under a striped awning, the title, the tip and the
/// version; and creates the long-lived objects (game state with its navigation, app settings, music player) on first visit.
/// </summary>
public static class LoadingSceneBuilder
{
    /// <summary>
    /// Sorting order of the game state's canvas; canvases with a lower order draw beneath it, and
    /// so beneath the scene-switch cover it holds.
    /// </summary>
    public const int KEPT_SORTING_ORDER = 100;

    private static readonly Color AWNING_PINK = new(0.93f, 0.42f, 0.55f);
    private static readonly Color AWNING_CREAM = new(1f, 0.93f, 0.82f);
    private static readonly Color WALL_TOP = new(0.36f, 0.17f, 0.2f);
    private static readonly Color WALL_BOTTOM = new(0.13f, 0.06f, 0.1f);
    private static readonly Color COUNTER_TOP = new(0.55f, 0.32f, 0.2f);
    private static readonly Color COUNTER_BOTTOM = new(0.3f, 0.16f, 0.1f);
    private static readonly Color PANEL = new(0.05f, 0.1f, 0.2f, 0.82f);
    private static readonly Color TITLE_OUTLINE = new(0.22f, 0.08f, 0.1f);

    [SceneBuilder("loading")]
    public static void Build(GameObject root)
    {
        // Comes before the controller exists, because LoadingSceneScript waits for the app
        // settings and later hands over to MainThread.
        CreateKeptObjects();
        BakeryBackdrop.Build(root, WALL_TOP, WALL_BOTTOM);
        BuildAwning(root);
        BuildCounter(root);

        GameObject title = UIFactory.CreateAt(root, "title", new Vector2(0.5f, 0.5f), new Vector2(0f, 420f), new Vector2(960f, 240f));
        Text titleText = UIFactory.AddText(title, "Vellicrust", 176f, AWNING_CREAM);
        titleText.outlineWidth = 8f;
        titleText.outlineColor = TITLE_OUTLINE;
        titleText.shadowOffset = new Vector2(0f, -10f);
        titleText.wrap = false;
        titleText.shrinkToFit = true;

        // Spans heights 170 to 430, in front of the counter (0 to 460), so it has to be built
        // after BuildCounter.
        GameObject tipPanel = UIFactory.Create(root, "tipPanel", new Vector2(0.5f, 0f), new Vector2(0.5f, 0f), new Vector2(0f, 300f), new Vector2(920f, 260f));
        UIFactory.AddImage(tipPanel, PANEL, 32f);
        GameObject tip = UIFactory.CreateStretched(tipPanel, "tip", 36f);
        // Gives the tip an alpha of its own, apart from the panel's; the script fades this same
        // object.
        tip.AddComponent<CanvasGroup>();
        Text tipText = UIFactory.AddText(tip, "", 44f, Color.white);

        GameObject version = UIFactory.Create(root, "version", new Vector2(1f, 0f), new Vector2(1f, 0f), new Vector2(-32f, 32f), new Vector2(400f, 60f), new Vector2(1f, 0f));
        Text versionText = UIFactory.AddText(version, "", 34f, new Color(1f, 1f, 1f, 0.8f), TextAnchor.LowerRight);

        GameObject controller = new("LoadingScene", root);
        // Both texts stay blank until the script's Start writes the version and the first tip.
        controller.AddComponent(new LoadingSceneScript { tipText = tipText, versionText = versionText });
    }

    /// <summary>The game state (with its navigation and scene-switch cover), the app settings and the music player, kept across scenes.</summary>
    public static void CreateKeptObjects()
    {
        if (!Component.Exists(MainThread.INSTANCE))
        {
            var state = new GameObject("MainThread");
            state.rectTransform.Stretch();
            state.AddComponent<Canvas>().sortingOrder = KEPT_SORTING_ORDER;
            MainThread mainThread = state.AddComponent<MainThread>();
            // The object may be gone once MainThread has been added, so the tracker, cover and
            // popup layer are set up only if it survived.
            if (state.exists)
            {
                HistoryTracker tracker = state.AddComponent<HistoryTracker>();
                tracker.SetQuickLoaderFader(BuildCover(state));
                mainThread.historyTracker = tracker;
                PopupLayer.Create();
            }
        }
        if (!Component.Exists(AppDataScript.INSTANCE))
        {
            var settings = new GameObject("AppData");
            settings.rectTransform.Stretch();
            settings.AddComponent<AppDataScript>();
        }
        AssetManager.Create();
        if (!Component.Exists(BGMManager.INSTANCE)) BGMManager.Create();
        // Runs on every visit, outside the guards, so the game state points at the current music
        // player even when only one of them was new.
        if (MainThread.INSTANCE is not null) MainThread.INSTANCE.bgmManager = BGMManager.INSTANCE;
    }

    private static GameObject BuildCover(GameObject parent)
    {
        GameObject cover = UIFactory.CreateStretched(parent, "quickLoader");
        UIFactory.AddImage(cover, new Color(0.05f, 0.03f, 0.06f, 0.35f));
        cover.AddComponent<QuickReloader>();
        // Starts hidden; the history tracker holds it as its fader.
        cover.SetActive(false);
        return cover;
    }

    private static void BuildAwning(GameObject root)
    {
        const int stripes = 9;
        // The stripes share the reference width equally: at 1080 each is 120 wide, with centres at
        // 60, 180 and so on to 1020. Each is drawn 2 units wider, so neighbours overlap and no
        // seam shows.
        float width = Canvas.referenceResolution.X / stripes;
        for (int i = 0; i < stripes; i++)
        {
            GameObject stripe = UIFactory.Create(root, "awning" + i, new Vector2(0f, 1f), new Vector2(0f, 1f),
                new Vector2(width * (i + 0.5f), -130f), new Vector2(width + 2f, 300f));
            UIFactory.AddImage(stripe, i % 2 == 0 ? AWNING_PINK : AWNING_CREAM, width * 0.5f);
        }
        // Covers the top 80 units, over the stripes' upper ends, so it must be created after them.
        GameObject valance = UIFactory.Create(root, "awningEdge", new Vector2(0f, 1f), new Vector2(1f, 1f), new Vector2(0f, -40f), new Vector2(0f, 80f));
        UIFactory.AddImage(valance, new Color(0.75f, 0.25f, 0.38f));
    }

    private static void BuildCounter(GameObject root)
    {
        GameObject counter = UIFactory.Create(root, "counter", new Vector2(0f, 0f), new Vector2(1f, 0f), new Vector2(0f, 230f), new Vector2(0f, 460f));
        UIFactory.AddImage(counter, Color.white);
        UIFactory.AddGradient(counter, COUNTER_TOP, COUNTER_BOTTOM);
        // Reaches 20 units past the screen on both sides, which puts the 18-unit rounded corners
        // out of view.
        GameObject edge = UIFactory.Create(root, "counterEdge", new Vector2(0f, 0f), new Vector2(1f, 0f), new Vector2(0f, 470f), new Vector2(40f, 36f));
        UIFactory.AddImage(edge, new Color(0.72f, 0.45f, 0.28f), 18f);
        Color[] treats = [new(0.98f, 0.72f, 0.35f), new(0.94f, 0.5f, 0.66f), new(0.6f, 0.36f, 0.22f), new(1f, 0.85f, 0.55f)];
        for (int i = 0; i < 5; i++)
        {
            // Sizes alternate 120, 150, 120, 150, 120; with four colours for five treats, the last
            // reuses the first colour.
            float size = 120f + (i % 2) * 30f;
            GameObject treat = UIFactory.Create(root, "treat" + i, Vector2.Zero, Vector2.Zero,
                new Vector2(150f + i * 195f, 488f + size * 0.5f), new Vector2(size, size * 0.8f));
            UIFactory.AddImage(treat, treats[i % treats.Length], size * 0.4f);
            // Sized from its treat and flush with its top: for size 120 it is 96 wide and 28.8
            // tall, centred 14.4 below the top edge.
            GameObject icing = UIFactory.Create(treat, "icing", new Vector2(0f, 1f), new Vector2(1f, 1f), new Vector2(0f, -size * 0.12f), new Vector2(-size * 0.2f, size * 0.24f));
            UIFactory.AddImage(icing, new Color(1f, 0.96f, 0.92f), size * 0.12f);
        }
    }
}
