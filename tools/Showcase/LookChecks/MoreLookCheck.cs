/*
 * Waits for the game to load, stages progress on the first arrival at home, travels to the More
 * scene and opens the requested section there. OpenAfterLoading subscribes one handler that drives
 * both stages: Stage prepares the state before the link is followed, and Show acts when the More
 * scene reports itself loaded.
 */
using Vellicrust.Economy.State;
using Vellicrust.Platform;
using Vellicrust.Screens.More;

namespace Vellicrust.Showcase.LookChecks;

/// <summary>
/// Look checks of the More scene (the --more-look option): a game well under way (medals, gems, a few trophies
/// and souvenirs, recipe 25 unlocked), then one of the sections opened or the main list scrolled to its end.
/// </summary>
public static class MoreLookCheck
{
    public static readonly IReadOnlyList<string> KINDS = ["main", "main-end", "trophies", "recycle", "souvenirs", "sell", "settings",
        "statistics", "how-to-play", "credits", "privacy", "more-games"];

    public static void OpenAfterLoading(SceneManager scenes, string kind)
    {
        // Captured by the handler, which stays subscribed: a later return to home neither stages
        // the game again nor leaves for More. Show has no such guard and runs at each load of
        // More.
        bool opened = false;
        scenes.sceneLoaded += name =>
        {
            MainThread? state = MainThread.INSTANCE;
            if (state is null) return;
            if (!opened && name == "home")
            {
                opened = true;
                Stage(state);
                state.GoToLink(MoreSceneBuilder.SCENE_NAME);
                return;
            }
            if (name == MoreSceneBuilder.SCENE_NAME) Show(scenes, kind);
        };
    }

    private static void Stage(MainThread state)
    {
        state.bTutorialMode = false;
        state.Stage(Currency.Medals, 1234);
        state.Stage(Currency.Gems, 180);
        state.questsCompleted = 17;
        // Recipes 1 to 26 get levels 41 to 66.
        for (int recipeID = 1; recipeID <= 26; recipeID++) state.SetRecipeLevel(recipeID, 40 + recipeID);
        // The remainder keeps levels within 1 to 4: trophies 3, 11 and 27 get 4, trophy 20 gets 1
        // and trophy 33 gets 2.
        foreach (int trophyID in new[] { 3, 11, 20, 27, 33 }) state.UpgradeTrophy(trophyID, trophyID % 4 + 1);
        int n = 0;
        foreach (int lootID in state.lootDB.GetAllSouvenirs().Keys)
        {
            // Skips the second souvenir of every three, so owned and missing ones mix. The test
            // uses n before the increment and the amount uses it after: the first gets 2, the
            // second none, the third 4, the fourth 5.
            if (n++ % 3 != 1) state.AddLoot(lootID, n % 5 + 1);
        }
        state.Recalculate(false);
    }

    private static void Show(SceneManager scenes, string kind)
    {
        MoreSection? more = scenes.sceneRoot?.FindDeep("MoreSection")?.GetComponent<MoreSection>();
        if (more is null) return;
        // "main" falls to the null arm, so the list stays as it loaded.
        Action? open = kind switch
        {
            "trophies" => more.ShowTrophies,
            "recycle" => Recycle,
            "souvenirs" => more.ShowSouvenirs,
            "sell" => more.ShowSellBakery,
            "settings" => more.ShowSettings,
            "statistics" => more.ShowStatistics,
            "how-to-play" => more.ShowHowToPlay,
            "credits" => more.OnCredits,
            "privacy" => more.OnPrivacy,
            "more-games" => more.OnMoreGames,
            "main-end" => ScrollToEnd,
            _ => null,
        };
        // Delayed so that the section opens after the scene-loaded handler has returned, not from
        // inside it.
        if (open is not null) more.Invoke(open, 0.3f);

        void Recycle()
        {
            // The trophies are shown first because recycle mode is toggled on their section.
            more.ShowTrophies();
            more.trophySection?.OnToggleRecycleMode();
        }

        // The list scrolled to its end, where the support, credits and privacy rows are.
        void ScrollToEnd()
        {
            if (more.scrollRect is { } list) list.verticalNormalizedPosition = 0f;
        }
    }
}
