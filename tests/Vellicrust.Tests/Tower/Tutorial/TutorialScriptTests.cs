/*
 * Checks the guided walk of a new game on the home screen, from the first tap through levelling a
 * recipe to the first vacation. Each test builds its own HomeFixture, stages the saved state
 * through setUp before the screen starts, then lets frames run and reads the overlay's
 * TutorialScript. The walk follows the game state: the tests change cash, recipes or vacations,
 * and the script has moved on once frames have passed. Game time must therefore run between a
 * change and its assertion, a few frames for a step and over half a second for fades and popups.
 * Layout tests compare on-screen rectangles.
 */
using Vellicrust.Economy.State;
using Vellicrust.Economy.Format;
using Vellicrust.Platform;
using Vellicrust.Platform.UI;
using Vellicrust.Tower;
using Vellicrust.Tower.Tutorial;
using Vellicrust.Upgrades.Menus;
using Vellicrust.Vacations;

namespace Vellicrust.Tests.Tower.Tutorial;

public sealed class TutorialScriptTests
{
    /// <summary>
    /// Looks the script up afresh on the current home screen's overlay, so a test that reloads the
    /// scene has to call it after the reload.
    /// </summary>
    private static TutorialScript TutorialOf(HomeFixture game) =>
        game.home.tutorialOverlay!.GetComponent<TutorialScript>()!;

    /// <summary>
    /// Being switched on is not enough: a hidden parent also counts as not showing, and so does a
    /// null target.
    /// </summary>
    private static bool Showing(GameObject? target) => target is not null && target.activeInHierarchy;

    /// <summary>
    /// These are all off only during the tapping step. The bottom bar comes back with the recipe
    /// step and the travel button with the travel step, while the other four wait for the end of
    /// the walk.
    /// </summary>
    private static GameObject?[] HiddenDuringTheWalk(TutorialScript t) =>
        [t.botBar, t.travelButton, t.stuffsButton, t.allSkillsButton, t.skillsButton, t.moreButton];

    /// <summary>
    /// A pointer object can stay active while its hand image is disabled, which is how a hand gives
    /// way to a popup. Tests that involve popups need this stricter check, because Showing alone
    /// would still be true.
    /// </summary>
    private static bool HandShows(GameObject? pointer) => Showing(pointer) && pointer!.GetComponent<TutorialPointer>()!.hand!.enabled;

    private static UpgradeScreens UpgradesOf(HomeFixture game) => game.host.Get("UpgradeScreens").GetComponent<UpgradeScreens>()!;

    /// <summary>
    /// Plays the whole walk in one go. The order matters, since each part starts from the state the
    /// part before it left behind.
    /// </summary>
    [Fact]
    public void A_new_game_is_walked_from_tapping_to_levelling_to_the_travel_button()
    {
        // One dollar short of the 70 that ends the first step, so the script waits at STATE_TAP
        // and a single tap is enough to pass it.
        using var game = new HomeFixture(tutorial: true, setUp: s => s.Stage(Currency.Cash, 69));
        TutorialScript tutorial = TutorialOf(game);
        Assert.True(game.home.tutorialOverlay!.activeSelf);
        Assert.Equal(TutorialScript.STATE_TAP, tutorial.state);
        Assert.Equal("<line-height=80%>Hi there, aspiring <color=#FFA704>baker-entrepreneur!</color> Your job is to sell pastries...\n<color=#00FF00>Tap</color> on the building to earn at least <sprite=0><color=#A1FF55>$70!</color></line-height>", tutorial.narratorTalkText!.text);
        Assert.True(Showing(tutorial.narratorTalkBannerFX!.gameObject));
        Assert.True(Showing(tutorial.tutorialPointer1));
        // Reads activeSelf, so each element has to be switched off itself and not merely sit under
        // a hidden parent.
        Assert.All(HiddenDuringTheWalk(tutorial),
            hidden => Assert.False(hidden!.activeSelf));

        // The first floor stays in sight round the narrator: its name board, its number plate and the hand on it.
        Rect narrator = tutorial.narratorTalkBannerFX.rectTransform.GetObjectRectBounds();
        FloorScript floor = game.home.tower!.floors[0];
        // The parents of the two texts are measured because the board and plate reach further than
        // the lettering on them.
        foreach (GameObject shown in new[] { floor.nameText!.gameObject.parent!, floor.floorNumberText!.gameObject.parent!, tutorial.tutorialPointer1! })
            Assert.False(narrator.Overlaps(shown.rectTransform.GetObjectRectBounds()), shown.name + " lies under the narrator");

        // The narrator and the hands let the tap through to the tower.
        Assert.Equal("TapSurface", game.host.ClickAt(game.ScreenCentre)?.name);
        // The tap is worth 1 here: 69 + 1 = 70, which meets the goal exactly.
        Assert.Equal(70, game.state.cash);
        game.host.Step();
        Assert.Equal(TutorialScript.STATE_UPGRADE_RECIPE_TO_LEVEL_2, tutorial.state);
        Assert.Equal("<line-height=80%>Good job! Now that we have some <sprite=0><color=#A1FF55>CASH,</color> we can upgrade our recipes. <color=#FFFF00>Level up your recipes</color> to sell them for a better price!</line-height>", tutorial.miniNarratorTalkText!.text);
        // The bar returns because the recipe button is needed now, but the travel button stays
        // hidden until its own step.
        Assert.True(Showing(tutorial.botBar));
        Assert.False(Showing(tutorial.travelButton));
        Assert.False(Showing(tutorial.tutorialPointer1));
        Assert.True(Showing(tutorial.tutorialPointer2));
        // The large narrator is still leaving when the step changes, so its object is checked only
        // after half a second.
        game.host.RunFor(0.5);
        Assert.False(tutorial.narratorTalkBannerFX.gameObject.activeSelf);

        // Levels the recipe directly on the state, without the panel. The script has to notice the
        // new level by itself within the next two frames.
        game.state.UpgradeRecipe(1, 1);
        game.host.Step(2);
        Assert.Equal(TutorialScript.STATE_GO_ON_QUEST, tutorial.state);
        Assert.Equal("<line-height=80%>Sweet! But all work and no fun isn't a good thing! So let's go on a vacation! Go spend your <sprite=1><color=#00FFFF>airline tickets</color> on a vacation trip!</line-height>", tutorial.miniNarratorTalkText.text);
        // The narrator already up says it in the same bubble, without fading out and in again.
        Assert.Equal(1f, tutorial.miniNarratorTalkBannerFX!.GetComponent<Vellicrust.Platform.UI.CanvasGroup>()!.alpha);
        Assert.True(Showing(tutorial.travelButton));
        Assert.True(Showing(tutorial.tutorialPointer5));
        // Both pointers of the travel step are active together. Which of them draws its hand
        // depends on whether the recipe details are open.
        Assert.True(Showing(tutorial.tutorialPointer6));
        Assert.False(Showing(tutorial.tutorialPointer2));
        Assert.False(Showing(tutorial.stuffsButton));
        Assert.True(game.state.bTutorialMode);
        // Nothing of the walk is saved before it ends.
        Assert.False(File.Exists(game.state.GetSaveFilePath()));
    }

    /// <summary>
    /// With 500 in cash the goal of 70 is already met. No Step is called here, so the frames the
    /// fixture runs while opening must be enough to leave STATE_TAP.
    /// </summary>
    [Fact]
    public void A_player_who_already_holds_the_cash_passes_the_first_step_within_the_first_frames()
    {
        using var game = new HomeFixture(tutorial: true, setUp: s => s.Stage(Currency.Cash, 500));
        Assert.Equal(TutorialScript.STATE_UPGRADE_RECIPE_TO_LEVEL_2, TutorialOf(game).state);
    }

    /// <summary>
    /// A running vacation is enough to finish the walk: no recipe is levelled in the set-up, yet
    /// the script ends at STATE_DONE.
    /// </summary>
    [Fact]
    public void Coming_back_with_a_vacation_running_completes_the_tutorial_and_makes_the_first_save()
    {
        using var game = new HomeFixture(tutorial: true, setUp: s =>
        {
            s.Stage(Currency.Cash, 80);
            // The time lies 300 seconds ahead, so the trip in the first slot is still under way
            // when the home screen starts.
            s.activeQuests[0] = new ActiveQuestData(19, MathLibrary.GetNowInSeconds() + 300, false);
        });
        TutorialScript tutorial = TutorialOf(game);
        Assert.Equal(TutorialScript.STATE_DONE, tutorial.state);
        Assert.False(game.state.bTutorialMode);
        // The counterpart of the first test, where no save file exists while the walk is still
        // going on.
        Assert.True(File.Exists(game.state.GetSaveFilePath()));
        Assert.Equal("<line-height=80%>Terrific! There are other ways to make more <sprite=0><color=#A1FF55>CASH,</color> but I've got to go now... I'm sure you can figure it out on your own. Good luck!</line-height>", tutorial.miniNarratorTalkText!.text);
        Assert.All(HiddenDuringTheWalk(tutorial),
            shown => Assert.True(shown!.activeSelf));
        Assert.False(Showing(tutorial.tutorialPointer1));

        // The store opens now that the tutorial is over.
        game.PassOpeningGuard();
        game.home.GoToStore();
        // Proves only that the home scene was left, not which scene took its place.
        Assert.NotEqual("home", game.host.world.scenes.activeSceneName);
    }

    [Fact]
    public void The_overlay_leaves_ten_seconds_after_the_farewell_and_stays_away()
    {
        // A completed vacation ends the walk as well, even though none is running and no cash is
        // staged.
        using var game = new HomeFixture(tutorial: true, setUp: s => s.questsCompleted = 1);
        GameObject overlay = game.home.tutorialOverlay!;
        // The checks at 9.5 and 10.5 seconds bracket the ten-second farewell, leaving half a
        // second on either side so that the result does not hang on a single frame.
        game.host.RunFor(9.5);
        Assert.True(overlay.activeSelf);
        game.host.RunFor(1.0);
        Assert.False(overlay.activeSelf);
        Assert.False(game.state.bTutorialMode);
    }

    [Fact]
    public void Past_the_tutorial_the_overlay_never_shows()
    {
        // Without the tutorial argument the fixture opens a game that is past the walk, so the
        // travel button is there from the start.
        using var game = new HomeFixture();
        Assert.False(game.home.tutorialOverlay!.activeSelf);
        Assert.True(game.host.Get("TravelButton").activeSelf);
    }

    // Back from the travel screen without a trip: the level-up may have spent the cash, and the walk still goes on
    // at the travel step, with the bar and the travel button in sight and the welcome never shown again.
    [Theory]
    [InlineData(75)]
    [InlineData(5)]
    public void Each_start_of_the_home_screen_begins_again_and_passes_the_steps_already_met(double cash)
    {
        // With 5 in cash the tapping goal of 70 is not met, but the levelled recipe still carries
        // the walk to the travel step. The row with 75 meets both conditions.
        using var game = new HomeFixture(tutorial: true, setUp: s =>
        {
            s.Stage(Currency.Cash, cash);
            s.UpgradeRecipe(1, 1);
        });
        game.host.LoadScene("home");
        game.host.Step(5);
        // Fetched after the reload, so the assertions look at the overlay of the home screen now
        // on show.
        TutorialScript tutorial = TutorialOf(game);
        Assert.Equal(TutorialScript.STATE_GO_ON_QUEST, tutorial.state);
        Assert.True(Showing(tutorial.botBar));
        Assert.True(Showing(tutorial.travelButton));
        Assert.True(HandShows(tutorial.tutorialPointer5));
        Assert.False(Showing(tutorial.tutorialPointer1));
        Assert.False(Showing(tutorial.narratorTalkBannerFX!.gameObject));
        Assert.Equal("<line-height=80%>Sweet! But all work and no fun isn't a good thing! So let's go on a vacation! Go spend your <sprite=1><color=#00FFFF>airline tickets</color> on a vacation trip!</line-height>", tutorial.miniNarratorTalkText!.text);
        Assert.True(game.state.bTutorialMode);
    }

    [Fact]
    public void The_skill_buttons_and_the_bar_button_to_the_skill_panel_stay_hidden_until_the_walk_ends()
    {
        using var game = new HomeFixture(tutorial: true, setUp: s => s.Stage(Currency.Cash, 75));
        TutorialScript tutorial = TutorialOf(game);
        UpgradeScreens upgrades = UpgradesOf(game);
        // Ties the script's references to the real objects. Hiding some other row or button would
        // leave the skills in reach and still satisfy the visibility checks.
        Assert.Same(upgrades.skillButtonRow, tutorial.allSkillsButton);
        Assert.Same(game.host.Get("SkillsButton"), tutorial.skillsButton);
        game.host.Step(2);
        Assert.True(Showing(tutorial.botBar));
        // The row is what gets hidden, so each button is judged by activeInHierarchy and not by
        // its own switch.
        Assert.All(upgrades.skillButtons, button => Assert.False(button.gameObject.activeInHierarchy));
        Assert.False(Showing(tutorial.skillsButton));
    }

    /// <summary>
    /// Follows the hands through opening the details, levelling up inside them and closing them. At
    /// each stage the hand must point at something the player can reach.
    /// </summary>
    [Fact]
    public void A_hand_gives_way_to_a_popup_over_its_button()
    {
        using var game = new HomeFixture(tutorial: true, setUp: s => s.Stage(Currency.Cash, 100));
        TutorialScript tutorial = TutorialOf(game);
        UpgradeScreens upgrades = UpgradesOf(game);
        game.host.Step(2);
        Assert.True(HandShows(tutorial.tutorialPointer2));

        // The details opened straight from the home screen lie over the recipe button.
        upgrades.ShowRecipeDetails(1);
        // Gives the popup time to open before the hands are read.
        game.host.RunFor(0.6);
        Assert.False(HandShows(tutorial.tutorialPointer2));
        // The hint moves into the popup: the hand on the covered recipe button goes out and the
        // one inside the details comes on.
        Assert.True(HandShows(tutorial.tutorialPointer4));

        // Levelled up with the details still open: a hand shows the way out through CLOSE, and the hand on the
        // travel button waits until the details close.
        game.state.UpgradeRecipe(1, 1);
        game.host.Step(2);
        Assert.Equal(TutorialScript.STATE_GO_ON_QUEST, tutorial.state);
        Assert.False(HandShows(tutorial.tutorialPointer5));
        Assert.True(HandShows(tutorial.tutorialPointer6));
        upgrades.recipeDetailsPopup!.OnClose();
        game.host.RunFor(0.6);
        Assert.True(HandShows(tutorial.tutorialPointer5));
        Assert.False(HandShows(tutorial.tutorialPointer6));
    }

    /// <summary>
    /// Measures the small narrator in three places: raised on the home screen, lowered under the
    /// open recipe panel, and at the top over the details popup. Every wait lets a move finish,
    /// because a rectangle read halfway would say nothing about the resting place.
    /// </summary>
    [Fact]
    public void The_small_narrator_steps_below_the_recipe_rows_while_the_panel_is_open()
    {
        using var game = new HomeFixture(tutorial: true, setUp: s => s.Stage(Currency.Cash, 100));
        TutorialScript tutorial = TutorialOf(game);
        UpgradeScreens upgrades = UpgradesOf(game);
        RecipePanel panel = upgrades.recipePanel!;
        GameObject narrator = tutorial.miniNarratorTalkBannerFX!.gameObject;
        game.host.Step(2);
        game.host.RunFor(0.6);
        // The resting place with no panel open, kept as the reference for the move below.
        Rect raised = narrator.rectTransform.GetObjectRectBounds();

        game.home.ShowPanel(game.home.recipePanel);
        game.host.RunFor(0.8);
        Rect lowered = narrator.rectTransform.GetObjectRectBounds();
        Assert.True(lowered.center.Y != raised.center.Y);
        // Neither the panel's header with its cash nor the first recipe's row lies under the narrator.
        foreach (GameObject shown in new[] { panel.cashText!.gameObject, panel.recipes[0].gameObject })
            Assert.False(lowered.Overlaps(shown.rectTransform.GetObjectRectBounds()), shown.name + " lies under the narrator");
        // And it stays clear of the bottom bar's buttons.
        Assert.False(lowered.Overlaps(game.host.Get("RecipesButton").rectTransform.GetObjectRectBounds()));

        // Over the details popup it stands just under the cash row: the title, the cash row, the stats and the
        // level-up button stay in sight, and the narrator stays on the screen.
        upgrades.ShowRecipeDetails(1);
        game.host.RunFor(0.8);
        Rect overPopup = narrator.rectTransform.GetObjectRectBounds();
        RecipeDetailsPopup details = upgrades.recipeDetailsPopup!;
        foreach (GameObject shown in new[] { details.titleText!.gameObject, details.cashText!.gameObject.parent!, details.tokenText!.gameObject.parent!,
                     details.curTapPowerText!.gameObject, details.nextTapPowerText!.gameObject, details.upgradeButton1!.gameObject })
            Assert.False(overPopup.Overlaps(shown.rectTransform.GetObjectRectBounds()), shown.name + " lies under the narrator");
        // The overlay's own rectangle stands for the screen. Y grows upwards, so yMax is the top
        // edge.
        Rect screen = tutorial.rectTransform.GetObjectRectBounds();
        Assert.True(overPopup.yMax <= screen.yMax, "the narrator leaves the top of the screen");
        // Behind it a dark band hides the top bar's readouts, which would show round its picture, and stops above the box.
        Image shade = tutorial.miniNarratorDock!.shade!;
        Assert.True(shade.gameObject.activeInHierarchy);
        // Full opacity matters, since a band that let light through would leave the readouts
        // visible behind the narrator.
        Assert.Equal(1f, shade.color.a);
        Rect band = shade.rectTransform.GetObjectRectBounds();
        // The band may reach past the left, right and top edges but must not stop short of them.
        Assert.True(band.xMin <= screen.xMin && band.xMax >= screen.xMax && band.yMax >= screen.yMax, "the band does not reach the screen's edges");
        Assert.True(band.Contains(game.host.Get("CashText").rectTransform.GetObjectRectBounds().center), "the top bar's cash shows beside the narrator");
        Assert.False(band.Overlaps(details.titleText.gameObject.parent!.rectTransform.GetObjectRectBounds()), "the band covers the popup's title");

        // Closed again, with the panel still open, it steps back down under the rows.
        details.OnClose();
        game.host.RunFor(0.8);
        // The return is compared with the earlier lowered position with a tolerance of 1, so small
        // rounding in the layout does not fail the test.
        Assert.Equal(lowered.center.Y, narrator.rectTransform.GetObjectRectBounds().center.Y, 1f);
        Assert.False(shade.gameObject.activeSelf);
    }
}
