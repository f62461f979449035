/*
 * Plays the tutorial through real clicks and, after each step, measures on-screen rectangles to
 * see that the guidance hides nothing. AssertClear does the measuring for both tests: it finds the
 * one visible hand, collects the rectangles that must stay in sight, and compares the hand and the
 * narrators with them. The tests only advance the tutorial and let a second pass before each
 * check. The step name passed in goes into the failure messages.
 */
using Vellicrust.Economy.State;
using Vellicrust.Platform;
using Vellicrust.Platform.UI;
using Vellicrust.Screens.Popups;
using Vellicrust.Tower.Tutorial;
using Vellicrust.Upgrades.Menus;

namespace Vellicrust.Tests.Tower.Tutorial;

/// <summary>
/// Walks the whole tutorial, home and travel, and at every step checks what the player sees: one hand at a
/// time, and neither that hand nor the narrator over the button it points at or that button's caption.
/// </summary>
public sealed class TutorialCoverageTests
{
    /// <summary>
    /// Fails unless exactly one hand under root is showing. Each name in narrators must exist
    /// somewhere under root, but one that is inactive is skipped.
    /// </summary>
    private static void AssertClear(GameObject root, string step, params string[] narrators)
    {
        var all = new List<TutorialPointer>();
        // Inactive objects are searched too, so IsShowing alone decides which hands count.
        root.GetComponentsInChildren(all, true);
        TutorialPointer[] hands = all.Where(hand => hand.IsShowing).ToArray();
        Assert.True(hands.Length == 1, $"{step}: {hands.Length} hands show");
        TutorialPointer shown = hands[0];
        var covered = new List<(string, Rect)> { ("the button", shown.target!.GetObjectRectBounds()) };
        if (shown.label is { } label) covered.Add(("its caption", label.GetObjectRectBounds()));
        // Over the recipe details, the recipe's picture and level and every label of the popup stay in sight too.
        if (root.GetComponentInChildren<RecipeDetailsPopup>(true) is { gameObject.activeInHierarchy: true } details)
        {
            covered.Add(("the recipe's picture", details.portrait!.rectTransform.GetObjectRectBounds()));
            covered.Add(("the recipe's class", details.classIcon!.rectTransform.GetObjectRectBounds()));
            var texts = new List<Text>();
            details.container!.GetComponentsInChildren(texts, false);
            // Disabled or empty texts show nothing, so the hand may lie over their rectangles.
            foreach (Text text in texts.Where(t => t.enabled && !string.IsNullOrEmpty(t.text)))
                covered.Add(("the popup's " + text.name, text.rectTransform.GetObjectRectBounds()));
        }

        Rect hand = shown.rectTransform.GetObjectRectBounds();
        foreach ((string what, Rect bounds) in covered)
        {
            Assert.False(hand.Overlaps(bounds), $"{step}: {shown.name} covers {what}");
            // Beside it, close enough to read as pointing at it.
            Assert.True(Gap(hand, bounds) < 60f || what != "the button", $"{step}: {shown.name} stands {Gap(hand, bounds)} away");
        }
        foreach (string name in narrators)
        {
            GameObject narrator = root.FindDeep(name)!;
            if (!narrator.activeInHierarchy) continue;
            // Bubble and face are measured separately, so empty space between them does not count
            // as covering. A narrator without a Face child is measured by its Narrator child.
            foreach (GameObject part in new[] { narrator.FindDeep("Bubble")!, narrator.FindDeep("Face") ?? narrator.FindDeep("Narrator")! })
                foreach ((string what, Rect bounds) in covered)
                    Assert.False(part.rectTransform.GetObjectRectBounds().Overlaps(bounds), $"{step}: the narrator covers {what} of {shown.name}");
        }
    }

    /// <summary>
    /// The larger of the horizontal and vertical gaps, negative when the rectangles overlap.
    /// Rectangles 50 apart across and 30 apart upward give 50, not the diagonal distance.
    /// </summary>
    private static float Gap(Rect a, Rect b) =>
        MathF.Max(MathF.Max(a.xMin - b.xMax, b.xMin - a.xMax), MathF.Max(a.yMin - b.yMax, b.yMin - a.yMax));

    [Theory]
    [InlineData(1080, 1920)]
    [InlineData(1440, 1920)]
    public void On_the_home_screen_one_hand_shows_the_way_and_nothing_covers_what_it_points_at(int width, int height)
    {
        using var game = new HomeFixture(tutorial: true, screenWidth: width, setUp: s => s.Stage(Currency.Cash, 69));
        GameObject root = game.home.tutorialOverlay!.parent!;
        UpgradeScreens upgrades = root.GetComponentInChildren<UpgradeScreens>()!;
        // The height is not passed to the fixture, so this keeps a data row from naming one that
        // would not be tested.
        Assert.Equal(1920, height);
        void Settle() => game.host.RunFor(1.0);

        game.host.ClickAt(game.ScreenCentre);
        Settle();
        AssertClear(root, "the recipe button", "MiniNarrator");

        game.host.Click("RecipesButton");
        Settle();
        AssertClear(root, "the first recipe's upgrade", "MiniNarrator");

        upgrades.ShowRecipeDetails(1);
        Settle();
        AssertClear(root, "the level-up", "MiniNarrator");

        game.host.Click("UpgradeButton1");
        Settle();
        // Confirms that the click really bought the level, since the next hand position depends on
        // the tutorial having moved on.
        Assert.Equal(2, game.state.GetRecipeLevel(1));
        AssertClear(root, "out of the details", "MiniNarrator");

        // Closing the details leaves the recipe panel open, so the travel hand is checked once
        // over that panel and once more after ShowPanel is called on it.
        upgrades.recipeDetailsPopup!.OnClose();
        Settle();
        AssertClear(root, "travel over the recipe panel", "MiniNarrator");

        game.home.ShowPanel(game.home.recipePanel);
        Settle();
        AssertClear(root, "travel", "MiniNarrator");
    }

    [Fact]
    public void On_the_travel_screen_one_hand_leads_from_the_slot_to_the_trip_and_back()
    {
        using var game = new HomeFixture(tutorial: true, setUp: s => s.Stage(Currency.Cash, 80));
        game.host.LoadScene("travel");
        game.host.RunFor(1.0);
        GameObject root = game.host.Get("TravelScript").parent!;
        AssertClear(root, "the first slot", "MiniNarrator");

        game.host.Click("travel/CurrentQuestsPanel/ScrollView/Content/ActiveQuest1/Empty/FindButton");
        game.host.RunFor(1.0);
        AssertClear(root, "the tutorial's trip", "MiniNarrator");

        game.host.Click("travel/AvailableQuestsPanel/ScrollView/Content/AvailableQuest1/Face");
        // Choosing the trip only asks for confirmation; the hand back home is checked once that is
        // given.
        PopupLayer.Confirm!.OnConfirm();
        game.host.RunFor(1.0);
        AssertClear(root, "back home", "MiniNarrator");
        // Nor does the hand on the back button hide the ticket count under it.
        TutorialPointer back = game.host.Get("TutorialPointer3").GetComponent<TutorialPointer>()!;
        // AssertClear knows only the target and its caption, so the ticket count needs a check of
        // its own.
        Assert.False(back.rectTransform.GetObjectRectBounds().Overlaps(game.host.Get("Energy").rectTransform.GetObjectRectBounds()));
    }
}
