using Vellicrust.Economy.State;
using Vellicrust.Platform;
using Vellicrust.Vacations;
using Vellicrust.Vacations.Travel;

namespace Vellicrust.Showcase.LookChecks;

/// <summary>
/// Look checks of the travel screen (the --travel-look option, which opens that screen): its slots staged once
/// the game has loaded, a trip under way, a finished guided trip and empty slots, and optionally the results of
/// a claim, the offers panel or the tour-guide offer (once the first sponsor break is ready).
/// </summary>
public static class TravelLookCheck
{
    public static readonly IReadOnlyList<string> KINDS = ["slots", "results", "offers", "guide", "tutorial"];

    public static void StageAfterLoading(SceneManager scenes, string kind)
    {
        bool staged = false;
        scenes.sceneLoaded += name =>
        {
            MainThread? state = MainThread.INSTANCE;
            if (state is null) return;
            if (!staged && name == "home")
            {
                staged = true;
                Stage(state, kind);
            }
            else if (name == TravelSceneBuilder.SCENE_NAME) Show(scenes, kind);
        };
    }

    private static void Stage(MainThread state, string kind)
    {
        if (kind == "tutorial") return;
        state.bTutorialMode = false;
        double now = Economy.Format.MathLibrary.GetNowInSeconds();
        state.maxEnergy = 40;
        state.Stage(Currency.Energy, 27);
        state.Stage(Currency.RedTokens, 1250);
        state.Stage(Currency.BlueTokens, 86);
        state.Stage(Currency.GreenTokens, 14200);
        state.Stage(Currency.PinkTokens, 3);
        foreach (int lootID in state.lootDB.GetAllSouvenirs().Keys.Take(12)) state.AddLoot(lootID, 1);
        state.StartQuest(0, new ActiveQuestData(8, now + 2 * 3600 + 754, false));
        state.StartQuest(1, new ActiveQuestData(33, now - 5, true));
        state.StartQuest(3, new ActiveQuestData(2, now + 95, false));
    }

    private static void Show(SceneManager scenes, string kind)
    {
        TravelScript? travel = scenes.sceneRoot?.FindDeep("TravelScript")?.GetComponent<TravelScript>();
        if (travel is null) return;
        if (kind == "results") travel.Invoke(() => travel.ClaimQuest(1), 0.6f);
        if (kind == "offers" || kind == "guide") travel.Invoke(() => travel.ShowAvailableQuests(2), 0.6f);
        if (kind == "guide") travel.Invoke(() => TapOfferOnceAVideoIsReady(travel), 0.6f);
    }

    /// <summary>The guide is only offered with a sponsor break ready, so the offer is tapped as soon as one is.</summary>
    private static void TapOfferOnceAVideoIsReady(TravelScript travel)
    {
        if (MainThread.INSTANCE?.GetVideoAdHandler().IsLoaded() == true) travel.availableQuest2?.OnTap();
        else travel.Invoke(() => TapOfferOnceAVideoIsReady(travel), 0.5f);
    }
}
