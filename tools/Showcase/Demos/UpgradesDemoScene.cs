/*
 * Stages an advanced bakery in the live game state and opens one upgrade panel or popup over it.
 * Build creates the kept objects and initializes the state, fills it through SetUpProgress, builds
 * the backdrop and screens, signals that initialization is complete, and only then opens what the
 * kind asks for. The staging writes to the shared MainThread instance, which the screens are then
 * shown over.
 */
using Vellicrust.Economy.Format;
using Vellicrust.Economy.State;
using Vellicrust.Platform;
using Vellicrust.Screens.Startup;
using Vellicrust.Upgrades.Menus;

namespace Vellicrust.Showcase.Demos;

/// <summary>
/// Look-check scenes for the upgrade screens (the hidden --upgrades-demo option): a bakery well under way, with
/// one of the panels or recipe popups open over the night backdrop.
/// </summary>
public static class UpgradesDemoScene
{
    public const string PREFIX = "upgrades-";
    /// <summary>
    /// "new-recipe" has no case of its own in Build: the default branch serves it, and would also
    /// catch a kind added here without a case.
    /// </summary>
    public static readonly IReadOnlyList<string> KINDS = ["recipes", "stuff", "skills", "details", "refine", "perks", "new-recipe", "make-it-rain"];

    public static void Register(SceneManager scenes)
    {
        foreach (string kind in KINDS) scenes.Register(PREFIX + kind, root => Build(root, kind));
    }

    private static void Build(GameObject root, string kind)
    {
        LoadingSceneBuilder.CreateKeptObjects();
        MainThread state = MainThread.GetInstance();
        state.Initialize();
        SetUpProgress(state);
        BakeryBackdrop.Build(root, new Color(0.12f, 0.1f, 0.22f), new Color(0.05f, 0.03f, 0.08f));
        UpgradeScreens screens = UpgradeScreens.Build(root);
        state.OnInitComplete();
        switch (kind)
        {
            case "recipes": screens.ShowPanel(screens.recipePanel!); break;
            case "stuff": screens.ShowPanel(screens.stuffPanel!); break;
            case "skills": screens.ShowPanel(screens.skillPanel!); break;
            // Details opens recipe 2, staged at level 74, while refine opens recipe 1, staged at
            // 100, so the same popup is seen in two states.
            case "details": screens.ShowPanel(screens.recipePanel!); screens.ShowRecipeDetails(2); break;
            case "refine": screens.ShowPanel(screens.recipePanel!); screens.ShowRecipeDetails(1); break;
            case "perks": screens.ShowPanel(screens.recipePanel!); screens.ShowPerks(1); break;
            case "make-it-rain":
                // SetUpProgress raises only skills 1 and 2, so skill 5 is given its level here
                // before the button is tapped.
                state.skillDB.Upgrade(5, 1);
                screens.skillButtons[4].OnTap();
                break;
            default:
                // Recipe 26 is the first one after the 25 that SetUpProgress gives a level.
                screens.newRecipePopup!.SetData(26);
                screens.newRecipePopup.Show();
                break;
        }
    }

    // Twenty-five recipes on five floors, some improvements and skills, and recipe 1 at its cap.
    private static void SetUpProgress(MainThread state)
    {
        // Levels fall by 3 per recipe, from 77 for recipe 1 to 5 for recipe 25. The floor of 1
        // would matter only from recipe 27 on, where the formula goes below zero. Recipe 1 is then
        // overwritten with 100.
        for (int recipeID = 1; recipeID <= 25; recipeID++) state.SetRecipeLevel(recipeID, Math.Max(1, 80 - 3 * recipeID));
        state.SetRecipeLevel(1, 100);
        state.maxFloorIDUnlocked = 5;
        state.Stage(Currency.Cash, 2_500_000);
        state.Stage(Currency.Gems, 180);
        state.Stage(Currency.RedTokens, 150);
        state.Stage(Currency.GreenTokens, 40);
        state.UpgradeStuff(4, 2);
        state.UpgradeStuff(6, 1);
        state.skillDB.Upgrade(1, 3);
        state.skillDB.Upgrade(2, 1);
        state.skillDB.ApplyCooldown(2, MathLibrary.GetNowInSeconds());
        state.Recalculate(false);
    }
}
