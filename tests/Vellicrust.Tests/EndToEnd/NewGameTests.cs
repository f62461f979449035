using Vellicrust.Economy.State;
using Vellicrust.Economy.Format;
using Vellicrust.Platform;
using Vellicrust.Screens.Popups;
using Vellicrust.Testing;
using Vellicrust.Tests.Persistence;
using Vellicrust.Tower;
using Vellicrust.Tower.Tutorial;
using Vellicrust.Upgrades;
using Vellicrust.Upgrades.Menus;

namespace Vellicrust.Tests.EndToEnd;

/// <summary>
/// A new game played through the real scenes and the real save file: the tutorial, the first save, a vacation
/// claimed, offline earnings and a daily reward on the next start, a second floor, a skill and an improvement
/// bought through their buttons, and everything still there after each restart.
/// </summary>
public sealed class NewGameTests : IDisposable
{
    private const string SLOTS = "travel/CurrentQuestsPanel/ScrollView/Content/";
    private const string OFFERS = "travel/AvailableQuestsPanel/ScrollView/Content/";

    private readonly TempFolder data = new();
    private readonly FixedClock clock = new(new DateTime(2026, 5, 1, 9, 0, 0));

    // One random source for every run, as one device's generator runs on across restarts.
    private readonly SequenceRandom random = new(3, 1, 4, 1, 5, 9, 2, 6, 5, 3, 5, 8, 9, 7, 9, 3, 2, 3, 8, 4, 6, 2, 6, 4);

    public void Dispose() => data.Dispose();

    private GameSession Start() => new(data.Path, clock, random);

    private string SaveFilePath => Path.Combine(data.Path, "vellicrust", "user");

    [Fact]
    public void A_new_game_goes_through_the_tutorial_a_vacation_and_two_restarts()
    {
        var game = Start();
        HomeScript home = HomeScript.Find(game.host.world)!;
        TutorialScript tutorial = home.tutorialOverlay!.GetComponent<TutorialScript>()!;
        Assert.True(game.state.bTutorialMode);
        Assert.Equal("<line-height=80%>Hi there, aspiring <color=#FFA704>baker-entrepreneur!</color> Your job is to sell pastries...\n<color=#00FF00>Tap</color> on the building to earn at least <sprite=0><color=#A1FF55>$70!</color></line-height>", tutorial.narratorTalkText!.text);

        // Tap the tower until the bakery holds $70.
        var centre = new System.Numerics.Vector2(game.host.world.screen.width * 0.5f, game.host.world.screen.height * 0.5f);
        while (game.state.cash < TutorialScript.CASH_GOAL)
        {
            Assert.Equal("TapSurface", game.host.ClickAt(centre)?.name);
            game.host.Step(3, 0.02f);
        }
        game.host.Step();
        Assert.Equal(TutorialScript.STATE_UPGRADE_RECIPE_TO_LEVEL_2, tutorial.state);

        // Recipes, the first recipe's upgrade, then the level-up in its details.
        game.host.RunFor(0.6);
        game.Press("RecipesButton");
        game.host.RunFor(0.6);
        UpgradeScreens upgrades = game.host.Get("UpgradeScreens").GetComponent<UpgradeScreens>()!;
        RecipePanel panel = upgrades.recipePanel!;
        Assert.True(panel.gameObject.activeSelf);
        Assert.False(panel.scrollRect!.enabled);
        game.Press(panel.recipes[0].upgradeButton!.gameObject.parent!);
        game.host.RunFor(0.6);
        RecipeDetailsPopup details = upgrades.recipeDetailsPopup!;
        Assert.True(details.gameObject.activeSelf);
        Assert.True(tutorial.tutorialPointer4!.GetComponent<TutorialPointer>()!.hand!.enabled);
        game.Press(details.upgradeButton1!.gameObject.parent!);
        Assert.Equal(2, game.state.GetRecipeLevel(1));
        game.host.Step(2);
        Assert.Equal(TutorialScript.STATE_GO_ON_QUEST, tutorial.state);
        Assert.False(File.Exists(SaveFilePath));

        // Out of the popup and the panel, then to the travel screen and Cancun.
        details.OnClose();
        game.host.RunFor(0.6);
        game.Press("RecipesButton");
        game.host.RunFor(0.6);
        game.Press("TravelButton");
        game.host.RunFor(0.6);
        Assert.Equal("travel", game.scene);
        game.Press(SLOTS + "ActiveQuest1/Empty/FindButton");
        game.host.RunFor(0.6);
        game.Press(OFFERS + "AvailableQuest1/Face");
        game.host.RunFor(0.6);
        game.Press("ConfirmButton");
        Assert.Equal(MainThread.TUTORIAL_QUEST_ID, game.state.GetActiveQuest(0)!.questID);
        game.host.RunFor(0.6);
        game.Press("BackButton");
        game.host.RunFor(0.6);

        // Home again with a trip booked: the tutorial ends and the first save is written.
        Assert.Equal("home", game.scene);
        TutorialScript again = HomeScript.Find(game.host.world)!.tutorialOverlay!.GetComponent<TutorialScript>()!;
        Assert.Equal((TutorialScript.STATE_DONE, true), (again.state, game.state.HasActiveQuest()));
        Assert.False(game.state.bTutorialMode);
        Assert.True(File.Exists(SaveFilePath));
        home = HomeScript.Find(game.host.world)!;
        Assert.True(game.host.Get("TravelButton").activeInHierarchy);
        // The farewell leaves with a tap once it has been read, without waiting out its time.
        game.host.RunFor(TutorialScript.FAREWELL_READ_TIME + 0.1);
        Assert.True(home.tutorialOverlay!.activeSelf);
        game.Press("TapSurface");
        game.host.RunFor(1.5);
        Assert.False(home.tutorialOverlay!.activeSelf);
        // The first daily reward waits for the first start after the tutorial.
        Assert.Equal(-1, game.state.dailyRewardDay);

        // The trip is over: claim it and see its results.
        double tripEnd = game.state.GetActiveQuest(0)!.timeEnd;
        clock.Now = MathLibrary.ConvertSecondsToDateTime(tripEnd + 5);
        game.Press("TravelButton");
        game.host.RunFor(0.6);
        game.Press(SLOTS + "ActiveQuest1/Face/Inner/Box/ClaimButton/Button");
        game.host.RunFor(0.6);
        Assert.Null(game.state.GetActiveQuest(0));
        Assert.Equal(1, game.state.questsCompleted);
        Assert.True(game.host.Get("QuestResultsPopup").activeInHierarchy);
        double tokens = game.state.redTokens + game.state.blueTokens + game.state.greenTokens + game.state.pinkTokens;
        Assert.True(tokens > 0 || game.state.gems > 0 || game.state.GetTotalLootFound() > 0);
        double cashBefore = game.state.cash;
        int level = game.state.GetRecipeLevel(1);
        game.Close();

        // Two hours later the game starts again over the same folder: offline earnings and the first daily reward.
        clock.Advance(2 * 3600);
        game = Start();
        Assert.False(game.state.bTutorialMode);
        Assert.Equal(level, game.state.GetRecipeLevel(1));
        Assert.Equal(1, game.state.questsCompleted);
        Assert.True(game.state.cash > cashBefore);
        Assert.Equal("Offline Earnings", PopupLayer.Message!.titleText!.text);
        Assert.Equal(0, game.state.dailyRewardDay);
        // The calendar waits for the message before it to be read.
        Assert.False(PopupLayer.Find()!.GetDailyRewardPopup().gameObject.activeSelf);
        PopupLayer.Message.OnClose();
        game.host.RunFor(0.5);
        Assert.True(PopupLayer.Find()!.GetDailyRewardPopup().gameObject.activeSelf);
        game.Close();

        // A day later: the second daily reward.
        clock.Advance(86400 + 60);
        game = Start();
        Assert.Equal(1, game.state.dailyRewardDay);
        PopupLayer.Message!.OnClose();
        game.host.RunFor(0.5);
        Assert.True(PopupLayer.Find()!.GetDailyRewardPopup().gameObject.activeSelf);
        double cash = game.state.cash;
        game.Close();

        // Closed and opened at once: everything is as it was.
        game = Start();
        Assert.Equal(cash, game.state.cash);
        Assert.Equal(level, game.state.GetRecipeLevel(1));
        Assert.Equal(1, game.state.dailyRewardDay);
        Assert.False(HomeScript.Find(game.host.world)!.tutorialOverlay!.activeSelf);

        // Weeks of baking later: five recipes and the cash for a second floor and the first skill.
        for (int recipe = 2; recipe <= 5; recipe++) game.state.UpgradeRecipe(recipe, 1);
        game.state.Stage(Currency.Cash, game.state.GetNextFloorCost() + 150_000);
        game.state.Add(Currency.Gems, 100);
        game.state.Recalculate(false);
        HomeScript.Find(game.host.world)!.Refresh();
        BuildTheSecondFloor(game);
        FireTheFirstSkill(game);
        BuyAnImprovement(game, GOLDEN_TICKET);
        double cashAfter = game.state.cash, gemsAfter = game.state.gems, cooldownLeft = game.state.skillDB.GetTimeLeft(1, MathLibrary.GetNowInSeconds());
        game.Close();

        // Opened again: the floor, the skill with its cooldown, the improvement and the cash are all kept.
        game = Start();
        Assert.Equal(2, game.state.maxFloorIDUnlocked);
        Assert.Equal(2, HomeScript.Find(game.host.world)!.tower!.floors.Count);
        Assert.Equal(1, game.state.skillDB.GetSkillLevel(1));
        Assert.Equal(cooldownLeft, game.state.skillDB.GetTimeLeft(1, MathLibrary.GetNowInSeconds()), 3);
        Assert.False(game.state.skillDB.IsReady(1, MathLibrary.GetNowInSeconds()));
        Assert.Equal(1, game.state.GetStuffLevel(GOLDEN_TICKET));
        Assert.Equal((cashAfter, gemsAfter), (game.state.cash, game.state.gems));
        game.Close();
    }

    private const int GOLDEN_TICKET = 4;

    private static void DismissMessage(GameSession game, string title)
    {
        MessagePopup popup = PopupLayer.Message!;
        Assert.True(popup.gameObject.activeSelf);
        Assert.Equal(title, popup.titleText!.text);
        game.host.RunFor(0.6);
        game.Press(popup.container!.FindDeep("Button")!);
        game.host.RunFor(0.6);
        Assert.False(popup.gameObject.activeSelf);
    }

    // The storey under construction stands right above the only floor, its button in reach.
    private static void BuildTheSecondFloor(GameSession game)
    {
        TowerScript tower = HomeScript.Find(game.host.world)!.tower!;
        GameObject construct = tower.underConstructionFloor!.constructButton!;
        Assert.True(construct.activeInHierarchy);
        double cost = game.state.GetNextFloorCost(), cashBefore = game.state.cash;
        game.Press(construct);
        Assert.Equal(2, game.state.maxFloorIDUnlocked);
        Assert.Equal(cashBefore - cost, game.state.cash);
        DismissMessage(game, "New Floor Unlocked");
        Assert.Equal(2, tower.floors.Count);
    }

    // Learned in the skill panel with cash, then fired from its button over the street.
    private static void FireTheFirstSkill(GameSession game)
    {
        UpgradeScreens upgrades = game.host.Get("UpgradeScreens").GetComponent<UpgradeScreens>()!;
        game.Press("SkillsButton");
        game.host.RunFor(0.6);
        SkillMenuItem quickSell = upgrades.skillPanel!.skillItems[0];
        game.Press(quickSell.upgradeButton!.gameObject.parent!);
        Assert.Equal(1, game.state.skillDB.GetSkillLevel(1));
        DismissMessage(game, "Skill Learned");
        game.Press("SkillsButton");
        game.host.RunFor(0.6);
        Assert.False(upgrades.skillPanel.gameObject.activeSelf);

        double cashBefore = game.state.cash, perTap = game.state.cashPerTap;
        game.Press(upgrades.skillButtons[0].gameObject);
        Assert.Equal(cashBefore + perTap * 25, game.state.cash);
        Assert.Equal(SkillData.GetCooldown(1), game.state.skillDB.GetTimeLeft(1, MathLibrary.GetNowInSeconds()));
        // Pressed again within its cooldown it only clicks.
        game.host.Step(2);
        game.Press(upgrades.skillButtons[0].gameObject);
        Assert.Equal(cashBefore + perTap * 25, game.state.cash);
    }

    // Bought with gems in the improvement panel, its row wheeled into view first.
    private static void BuyAnImprovement(GameSession game, int stuffID)
    {
        UpgradeScreens upgrades = game.host.Get("UpgradeScreens").GetComponent<UpgradeScreens>()!;
        game.Press("StuffButton");
        game.host.RunFor(0.6);
        StuffPanel panel = upgrades.stuffPanel!;
        StuffMenuItem row = panel.stuffs.Find(item => item.stuffID == stuffID)!;
        double gemsBefore = game.state.gems;
        int price = game.state.stuffDB.GetStuffData(stuffID)!.GetCost(1);
        GameObject buy = row.upgradeButton!.gameObject.parent!;
        game.WheelUntilReachable(panel.scrollRect!.gameObject, buy);
        game.Press(buy);
        Assert.Equal(1, game.state.GetStuffLevel(stuffID));
        Assert.Equal(gemsBefore - price, game.state.gems);
        DismissMessage(game, "Improvement Successful");
    }
}
