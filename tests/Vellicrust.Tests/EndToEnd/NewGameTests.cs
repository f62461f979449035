using Vellicrust.Economy.Format;
using Vellicrust.Economy.State;
using Vellicrust.Platform;
using Vellicrust.Tests.Persistence;
using Vellicrust.Tower;
using Vellicrust.Tower.Tutorial;
using Vellicrust.Upgrades.Menus;
using Vellicrust.Vacations.Travel;

namespace Vellicrust.Tests.EndToEnd;

/// <summary>
/// A new game played through the real scenes and the real save file: the tutorial, the first save, a vacation
/// claimed, offline earnings and a daily reward on the next start, and everything still there after a restart.
/// </summary>
[Collection("GameState")]
public sealed class NewGameTests : IDisposable
{
    private const string SLOTS = "travel/CurrentQuestsPanel/ScrollView/Content/";
    private const string OFFERS = "travel/AvailableQuestsPanel/ScrollView/Content/";

    private readonly TempFolder data = new();
    private readonly FixedClock clock = new(new DateTime(2026, 5, 1, 9, 0, 0));

    public NewGameTests()
    {
        Services.ResetToHeadless();
        MathLibrary.SetClock(clock);
        MathLibrary.SetRandomSource(new SequenceRandom(3, 1, 4, 1, 5, 9, 2, 6, 5, 3, 5, 8, 9, 7, 9, 3, 2, 3, 8, 4, 6, 2, 6, 4));
        GameSession.ForgetLongLivedObjects();
    }

    public void Dispose()
    {
        QuestLootMenuItem.DestroyPool();
        GameSession.ForgetLongLivedObjects();
        MathLibrary.SetClock(null);
        MathLibrary.SetRandomSource(null);
        Services.ResetToHeadless();
        data.Dispose();
    }

    private string SaveFilePath => Path.Combine(data.Path, "vellicrust", "user");

    [Fact]
    public void A_new_game_goes_through_the_tutorial_a_vacation_and_two_restarts()
    {
        var game = new GameSession(data.Path);
        HomeScript home = game.state.currentHomeScript!;
        TutorialScript tutorial = home.tutorialOverlay!.GetComponent<TutorialScript>()!;
        Assert.True(game.state.bTutorialMode);
        Assert.Equal(TutorialScript.WELCOME_TEXT, tutorial.narratorTalkText!.text);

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
        Assert.Equal(TravelScript.TUTORIAL_QUEST_ID, game.state.GetActiveQuest(0)!.questID);
        game.host.RunFor(0.6);
        game.Press("BackButton");
        game.host.RunFor(0.6);

        // Home again with a trip booked: the tutorial ends and the first save is written.
        Assert.Equal("home", game.scene);
        TutorialScript again = game.state.currentHomeScript!.tutorialOverlay!.GetComponent<TutorialScript>()!;
        Assert.Equal((TutorialScript.STATE_DONE, true), (again.state, game.state.HasActiveQuest()));
        Assert.False(game.state.bTutorialMode);
        Assert.True(File.Exists(SaveFilePath));
        home = game.state.currentHomeScript!;
        Assert.True(game.host.Get("TravelButton").activeInHierarchy);
        game.host.RunFor(TutorialScript.HIDE_DELAY + 0.5);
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
        game = new GameSession(data.Path);
        Assert.False(game.state.bTutorialMode);
        Assert.Equal(level, game.state.GetRecipeLevel(1));
        Assert.Equal(1, game.state.questsCompleted);
        Assert.True(game.state.cash > cashBefore);
        Assert.Equal("Offline Earnings", game.state.messagePopup!.titleText!.text);
        Assert.Equal(0, game.state.dailyRewardDay);
        Assert.True(game.state.GetDailyRewardPopup().gameObject.activeSelf);
        game.Close();

        // A day later: the second daily reward.
        clock.Advance(86400 + 60);
        game = new GameSession(data.Path);
        Assert.Equal(1, game.state.dailyRewardDay);
        Assert.True(game.state.GetDailyRewardPopup().gameObject.activeSelf);
        double cash = game.state.cash;
        game.Close();

        // Closed and opened at once: everything is as it was.
        game = new GameSession(data.Path);
        Assert.Equal(cash, game.state.cash);
        Assert.Equal(level, game.state.GetRecipeLevel(1));
        Assert.Equal(1, game.state.dailyRewardDay);
        Assert.False(game.state.currentHomeScript!.tutorialOverlay!.activeSelf);
        game.Close();
    }
}
