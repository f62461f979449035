using Vellicrust.Economy.Format;
using Vellicrust.Economy.State;
using Vellicrust.Platform;
using Vellicrust.Screens;
using Vellicrust.Screens.More;
using Vellicrust.Screens.Popups;
using Vellicrust.Screens.Research;
using Vellicrust.Screens.Store;
using Vellicrust.Tower;
using Vellicrust.Upgrades.Menus;
using Vellicrust.Vacations;
using Vellicrust.Vacations.Travel;

namespace Vellicrust.Showcase.Tour;

/// <summary>The table of the screenshot tour: every screen, panel and popup it can reach, by name.</summary>
public static class TourSteps
{
    public static readonly IReadOnlyList<TourStep> ALL =
    [
        new("home-early", Settled, null, null),
        new("home-late", Late, null, null),
        new("home-finished", Finished, null, ScrollToTheTop),
        new("recipes", Settled, null, root => Home(root)?.ShowPanel(Home(root)!.recipePanel)),
        new("improvements", Late, null, root => Home(root)?.ShowPanel(Home(root)!.stuffPanel)),
        new("skills", Late, null, root => Home(root)?.ShowPanel(Home(root)!.skillPanel)),
        new("recipe-details", Settled, null, root => Upgrades(root)?.ShowRecipeDetails(1)),
        new("perks", Late, null, root => Upgrades(root)?.ShowPerks(1)),
        new("new-recipe", Late, null, root => ShowNewRecipe(Upgrades(root), 6)),
        new("new-floor", s => { Late(s); s.Stage(Currency.Cash, 1e12); s.UpgradeRecipe(20, 1); }, null, root => Home(root)?.tower?.underConstructionFloor?.OnConstruct()),
        // Refused taps, repeated so a line is up whenever the picture is taken: a skill not learned, the store in the tutorial.
        new("skill-refused", Late, null, root => Repeatedly(() => Upgrades(root)?.skillButtons[2].OnTap())),
        new("tutorial-store", s => s.Stage(Currency.Cash, 85), null, root => Repeatedly(() => Home(root)?.GoToStore())),
        new("tutorial-tap", null, null, null),
        new("tutorial-recipe", s => s.Stage(Currency.Cash, 85), null, root => Home(root)?.ShowPanel(Home(root)!.recipePanel)),
        new("tutorial-level-up", s => s.Stage(Currency.Cash, 85), null, OpenRecipeThenDetails),
        new("tutorial-travel", s => { s.Stage(Currency.Cash, 75); s.UpgradeRecipe(1, 1); }, null, null),
        new("tutorial-done", s => s.StartQuest(0, new ActiveQuestData(MainThread.TUTORIAL_QUEST_ID, MathLibrary.GetNowInSeconds() + 600, false)), null, null),
        new("store", Settled, "store", null),
        new("checkout", Settled, "store", root => root.GetComponentInChildren<BuyGemsMenuItem>()?.OnBuy()),
        new("daily-rewards", s => { Settled(s); s.dailyRewardDay = 3; }, null, _ => MainThread.INSTANCE?.ShowDailyRewards()),
        new("research", Late, "research", null),
        // The first sponsor break is ready some seconds after start-up.
        new("sponsor-break", Settled, null, root =>
        {
            MainThread state = MainThread.GetInstance(root.world);
            state.Invoke(() => state.GetVideoAdHandler().Show(null, null), 7f);
        }),
        new("message", Settled, null, root => MainThread.GetInstance(root.world).ShowPopupMessage("Not Enough Cash", "You need more <sprite=0><color=#A1FF55>Cash</color> to upgrade this recipe.")),
        new("confirm", Settled, null, _ => Confirm("Book This Trip?", "Spend <sprite=1><color=#4FB7EC>5 Tickets</color> for this trip?")),
        // The moments of a step forward, repeated so one is under way whenever the picture is taken.
        new("level-up", s => { Settled(s); s.Stage(Currency.Cash, 1e9); }, null, root => { Upgrades(root)?.ShowRecipeDetails(1); Repeatedly(() => Upgrades(root)?.recipeDetailsPopup?.OnUpgrade1(), 0.5f); }),
        new("research-level-up", Late, "research", root => ResearchBuy(root, firstLevel: false)),
        new("research-unlock", Late, "research", root => ResearchBuy(root, firstLevel: true)),
        // The research details rising over the tree, caught on the way up.
        new("research-rising", Late, "research", root => Repeatedly(() => RiseDetails(root), 0.3f)),
        // The store refused in the tutorial with the recipe panel open: the line shows over it.
        new("tutorial-store-over-panel", s => s.Stage(Currency.Cash, 85), null, root => { Home(root)?.ShowPanel(Home(root)!.recipePanel); Repeatedly(() => Home(root)?.GoToStore()); }),
        // The recipe panel caught rising over the tower.
        new("recipes-rising", Settled, null, root => Repeatedly(() => Home(root)?.recipePanel?.GetComponent<MenuPanel>()?.Show(), 0.12f)),
        // A trip claimed and collected over and over: the results, then the rewards flying to their readouts.
        new("trip-collected", Settled, "travel", root => Repeatedly(() => ClaimAndCollect(root), 3.2f)),
        // What can be done now: the next floor paid for, a research level in reach, a trip over.
        new("badges", s => { Late(s); s.maxRecipeIDUnlocked = s.maxFloorIDUnlocked * 5; s.Stage(Currency.Cash, 1e15); }, null, null),
        // Escape at home with nothing open.
        new("quit-question", Settled, null, root => ShortcutKeys.Press(root.world, GameKey.Back)),
        new("golden-cookie", Late, null, root => Home(root)?.goldenCookie?.Spawn()),
        new("import-question", Settled, null, root => SaveCopy.Offer(root.world, MainThread.GetInstance(root.world).ExportSaveLine())),
        new("not-a-save", Settled, null, root => SaveCopy.Offer(root.world, "a shopping list")),
        // A bakery sold, and its celebration.
        new("sell-celebration", s => { Late(s); for (int id = 1; id <= 25; id++) s.SetRecipeLevel(id, 20); }, "more", SellTheBakery),
    ];

    private static void SellTheBakery(GameObject root)
    {
        if (root.FindDeep("MoreSection")?.GetComponent<MoreSection>() is not { } more) return;
        more.ShowSellBakery();
        more.sellBakerySection?.OnSoftReset();
    }

    private static void ClaimAndCollect(GameObject root)
    {
        if (root.GetComponentInChildren<TravelScript>() is not { } travel || MainThread.INSTANCE is not { } state) return;
        state.StartQuest(0, new ActiveQuestData(12, MathLibrary.GetNowInSeconds() - 1, true));
        if (travel.ClaimQuest(0) is null) return;
        state.Invoke(() => travel.questResultsPopup?.OnClose(), 0.8f);
    }

    private static void RiseDetails(GameObject root)
    {
        if (root.GetComponentInChildren<TechMenuPanel>() is not { techTreeItems.Length: > 0 } panel) return;
        panel.ShowTechDetails(panel.techTreeItems[0].techID);
    }

    /// <summary>Opens the first research of the red tree that is open to buy at no level (or at one), and buys it.</summary>
    private static void ResearchBuy(GameObject root, bool firstLevel)
    {
        if (root.GetComponentInChildren<TechMenuPanel>() is not { } panel || MainThread.INSTANCE is not { } state) return;
        state.Stage(Currency.RedTokens, 1e6);
        foreach (TechMenuItem item in panel.techTreeItems)
        {
            if (item.data is not { } data || TechMenuItem.IsLocked(data, state) || TechMenuItem.IsMaxed(data, state.GetTechLevel(item.techID))) continue;
            if (!firstLevel) state.UpgradeTech(item.techID, 1 - state.GetTechLevel(item.techID));
            else if (state.GetTechLevel(item.techID) > 0) continue;
            panel.ShowTechDetails(item.techID);
            if (firstLevel) panel.OnUpgrade();
            else Repeatedly(panel.OnUpgrade, 1.2f);
            return;
        }
    }

    public static readonly IReadOnlyList<string> NAMES = ALL.Select(step => step.name).ToArray();

    public static TourStep? Find(string name) => ALL.FirstOrDefault(step => step.name == name);

    /// <summary>As a player reaches the details: the recipe panel first, then the first recipe's details from it.</summary>
    private static void OpenRecipeThenDetails(GameObject root)
    {
        if (Home(root) is not { } home) return;
        home.ShowPanel(home.recipePanel);
        Upgrades(root)?.ShowRecipeDetails(1);
    }

    private static void ShowNewRecipe(UpgradeScreens? upgrades, int recipeID)
    {
        if (upgrades?.GetNewRecipePopup() is not { } popup) return;
        popup.SetData(recipeID);
        popup.Show();
        popup.Celebrate(null);
    }

    private static void Confirm(string title, string body)
    {
        if (PopupLayer.Confirm is not { } popup) return;
        popup.SetData(title, body);
        popup.Show();
    }

    /// <summary>Runs the action now and then every so often (a second unless told) for as long as the step runs.</summary>
    private static void Repeatedly(Action action, float seconds = 1f)
    {
        action();
        MainThread.INSTANCE?.Invoke(() => Repeatedly(action, seconds), seconds);
    }

    private static UpgradeScreens? Upgrades(GameObject root) => root.GetComponentInChildren<UpgradeScreens>();

    private static HomeScript? Home(GameObject root) => root.FindDeep("HomeScript")?.GetComponent<HomeScript>();

    /// <summary>Drags the tower up to its top storey, with the fifteenth floor below it and the roof above.</summary>
    private static void ScrollToTheTop(GameObject root)
    {
        if (Home(root)?.tower is not { } tower) return;
        tower.SetDragBeginPos(new System.Numerics.Vector2(0f, TowerScript.TOWER_VISIBLE_MARGIN - tower.towerHeight + 1250f));
        tower.ResetCurPos();
    }

    /// <summary>A bakery with all fifteen floors built.</summary>
    private static void Finished(MainThread state)
    {
        Late(state);
        for (int recipe = 18; recipe <= 75; recipe++) state.UpgradeRecipe(recipe, 10);
        state.SetMaxFloorIDUnlocked(15);
        state.Recalculate(false);
    }

    /// <summary>A young bakery just past its first steps.</summary>
    private static void Settled(MainThread state)
    {
        state.bTutorialMode = false;
        state.Stage(Currency.Cash, 1250);
        state.Stage(Currency.Gems, 40);
        state.UpgradeRecipe(1, 11);
        state.UpgradeRecipe(2, 3);
        state.Recalculate(false);
    }

    /// <summary>A bakery some weeks on: several floors, boosted, with gems, tokens, improvements and skills.</summary>
    private static void Late(MainThread state)
    {
        state.bTutorialMode = false;
        state.Stage(Currency.Cash, 4.2e9);
        state.Stage(Currency.Gems, 1850);
        state.Stage(Currency.RedTokens, 340);
        state.Stage(Currency.BlueTokens, 120);
        state.Stage(Currency.GreenTokens, 75);
        state.Stage(Currency.PinkTokens, 12);
        state.Stage(Currency.Medals, 25);
        for (int recipe = 1; recipe <= 17; recipe++) state.UpgradeRecipe(recipe, 120 - recipe * 5);
        state.SetMaxFloorIDUnlocked(4);
        for (int stuff = 1; stuff <= 6; stuff++) state.UpgradeStuff(stuff, 3);
        state.skillDB.skillLevels[1] = 2;
        state.skillDB.skillLevels[2] = 1;
        state.AddBooster(3 * 3600);
        state.Recalculate(false);
    }
}
