using Vellicrust.Economy.State;
using Vellicrust.Platform;
using Vellicrust.Tower;

namespace Vellicrust.Desktop;

/// <summary>
/// A late game for looking at and measuring the busiest home screen (the --late-game option): past the
/// tutorial, all fifteen floors built with every recipe unlocked and levelled, and the home screen opened
/// afresh on that state with every customer heading somewhere and showing a heart.
/// </summary>
public static class StagedLateGame
{
    public const int RECIPE_LEVEL = 40;

    public static void FillAfterLoading(SceneManager scenes)
    {
        bool filled = false;
        scenes.sceneLoaded += name =>
        {
            if (name != "home" || MainThread.INSTANCE is not { } state) return;
            if (!filled)
            {
                filled = true;
                Fill(state);
                scenes.LoadScene("home");
                return;
            }
            if (HomeScript.Find(World.Current) is { } home) home.Invoke(() => Busy(home), 0.1f);
        };
    }

    private static void Fill(MainThread state)
    {
        state.bTutorialMode = false;
        state.maxFloorIDUnlocked = UnderConstructionFloorScript.MAX_FLOOR_ID;
        state.maxRecipeIDUnlocked = UnderConstructionFloorScript.MAX_FLOOR_ID * 5;
        for (int id = 1; id <= state.maxRecipeIDUnlocked; id++)
            if (state.GetRecipeLevel(id) < RECIPE_LEVEL) state.UpgradeRecipe(id, RECIPE_LEVEL - state.GetRecipeLevel(id));
        state.Stage(Currency.Cash, 1e15);
        state.Stage(Currency.Gems, 250);
        state.Recalculate(true);
    }

    private static void Busy(HomeScript home)
    {
        if (home.tower is not { } tower) return;
        tower.MakeCustomersHappy();
        var customers = new List<CustomerScript>();
        tower.gameObject.GetComponentsInChildren(customers);
        foreach (CustomerScript customer in customers) customer.Wander();
    }
}
