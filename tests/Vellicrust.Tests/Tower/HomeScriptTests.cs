/*
 * Checks the home screen as the player meets it: taps on the tower, income ticks, the readouts for
 * cash, tickets, booster and gems, and the buttons that lead to other screens. HomeFixture opens
 * the scene with recipe 1 at level 1, and a test then clicks through the host or calls HomeScript
 * directly and reads the texts, bars and active effects. Effects are kept in lists shared by the
 * whole game, so tests pick theirs out by parent, by text or as the newest entry. Leaving the
 * screen needs the opening guard to have run out first, which PassOpeningGuard takes care of.
 */
using Vellicrust.Economy.State;
using Vellicrust.Platform.UI;
using System.Numerics;
using Vellicrust.Economy.Format;
using Vellicrust.Platform;
using Vellicrust.Tower;
using Vellicrust.Upgrades.Menus;

namespace Vellicrust.Tests.Tower;

public sealed class HomeScriptTests
{
    [Fact]
    public void OpeningFindsTheScreenAndStartsTheTicks()
    {
        using var game = new HomeFixture();
        Assert.Same(game.home, HomeScript.Find(game.host.world));
        Assert.True(game.state.bInit);
        Assert.Equal("$0", game.home.cashText!.text);
        // Recipe 1 at level 1 makes 6 a minute.
        Assert.Equal("$6", game.home.cashPerMinText!.text);
    }

    /// <summary>
    /// The fixture has already raised recipe 1 to level 1, so 24 more levels make 25, where the
    /// first perk doubles the pay.
    /// </summary>
    [Fact]
    public void TapOnTheTowerPaysCashPerTapAndShowsItsEffects()
    {
        using var game = new HomeFixture(setUp: s => s.UpgradeRecipe(1, 24));
        double perTap = game.state.cashPerTap;
        // ClickAt gives back the object that took the click, which shows that nothing in front of
        // the tower caught it.
        Assert.Equal("TapSurface", game.host.ClickAt(game.ScreenCentre)?.name);
        Assert.Equal(perTap, game.state.cash);
        // Recipe 1 at level 25: 1 × 25, × 2 for the first perk.
        Assert.Equal(50, perTap);
        Assert.Equal("$50", game.home.cashText!.text);
        Assert.Contains(TapCircleScript.actives, c => c.gameObject.parent == game.home.fxContainer && c.gameObject.activeSelf);
        TextDropScript drop = Assert.Single(TextDropScript.actives, d => d.gameObject.parent == game.home.fxContainer);
        Assert.Equal("<color=#A1FF55>+$50</color><sprite=0>", drop.qtyText!.text);
    }

    [Fact]
    public void TheCashOfATapComesToRestClearOfTheFloorsSigns()
    {
        using var game = new HomeFixture();
        FloorScript floor = game.home.tower!.floors[0];
        RectTransform board = floor.nameText!.gameObject.parent!.rectTransform;
        RectTransform plate = floor.floorNumberText!.gameObject.parent!.rectTransform;
        // Taps down a column from the name board to the number plate, and one on each sign.
        for (float below = 0f; below <= 700f; below += 70f)
        {
            Vector2 tap = board.LocalToScreen(new Vector2(0f, -below));
            game.host.ClickAt(tap);
            TextDropScript drop = TextDropScript.actives[^1];
            // 20 steps of 0.02 s are 0.4 s, in which the drop falls to its resting place. It is
            // the newest entry of the list because the tap has just made it.
            game.host.Step(20, 0.02f);
            Vector2 centre = drop.rectTransform.GetObjectRectBounds().center;
            // A fixed box of 300 × 92 around the drop's centre is compared with the signs, so the
            // result does not hang on how wide this small amount happens to be written.
            var landed = new Rect(centre.X - 150f, centre.Y - 46f, 300f, 92f);
            Assert.False(landed.Overlaps(board.GetObjectRectBounds()), $"a tap {below} under the name board lands on it");
            Assert.False(landed.Overlaps(plate.GetObjectRectBounds()), $"a tap {below} under the name board lands on the number plate");
            // Another 1.2 s lets the drop go and the tap cool-down run out, or the next tap in the
            // column would pay nothing and make no drop of its own.
            game.host.Step(60, 0.02f);
        }
    }

    /// <summary>
    /// At level 1 a tap pays $1, so the cash counts the taps that were accepted. The second comes
    /// one step after the first and is ignored; the third comes after three steps, 0.06 s, and pays
    /// again.
    /// </summary>
    [Fact]
    public void SecondTapWithinTheCooldownPaysNothing()
    {
        using var game = new HomeFixture();
        game.host.ClickAt(game.ScreenCentre);
        game.host.Step(1, 0.02f);
        game.host.ClickAt(game.ScreenCentre);
        Assert.Equal(1, game.state.cash);
        // Three fixed steps of 0.02 s bring the cool-down below zero.
        game.host.Step(2, 0.02f);
        game.host.ClickAt(game.ScreenCentre);
        Assert.Equal(2, game.state.cash);
    }

    [Fact]
    public void PointerOutsideTheCanvasEarnsNothing()
    {
        // A window wider than the portrait canvas: its left edge lies outside it.
        using var game = new HomeFixture(screenWidth: 2400);
        int circles = TapCircleScript.actives.Count;
        game.host.world.pointer.Move(new Vector2(20f, 960f));
        // Called directly with the pointer merely moved, so it is the handler itself that has to
        // turn down a position outside the canvas, with neither pay nor circle.
        game.home.OnRoomTap();
        Assert.Equal(0, game.state.cash);
        Assert.Equal(circles, TapCircleScript.actives.Count);
    }

    /// <summary>
    /// The cap is 25 tickets. At 30 the count still reads 30/25, but the bar stops at full instead
    /// of 30 / 25 = 1.2; at 24 it stands at 0.96 and the countdown to the next ticket shows.
    /// </summary>
    [Theory]
    [InlineData(25, "MAXED OUT")]
    [InlineData(30, "MAXED OUT")]
    [InlineData(24, "NEXT IN ")]
    public void TicketReadoutShowsMaxedOutAtTheCap(double energy, string expected)
    {
        using var game = new HomeFixture();
        game.state.Stage(Currency.Energy, energy);
        game.home.RefreshEnergy();
        Assert.StartsWith(expected, game.home.nextEnergyCounterText!.text);
        Assert.Equal(energy.ToString(System.Globalization.CultureInfo.InvariantCulture) + "/25", game.home.energyText!.text);
        Assert.Equal((float)Math.Min(1, energy / 25), game.home.energyFillBar!.fillAmount, 4);
    }

    /// <summary>
    /// Four hours are 14400 s, so 7200 s fill half the bar. Eight hours would fill it twice and are
    /// held at 1, while the text goes on showing the whole time. The cash per tap takes the
    /// booster's colour only while time is left.
    /// </summary>
    [Theory]
    [InlineData(0, "No Booster", 0f)]
    [InlineData(7200, "02:00:00", 0.5f)]
    [InlineData(28800, "08:00:00", 1f)]
    public void BoosterBarShowsTimeLeftWithFourHoursAsFull(double seconds, string text, float fill)
    {
        using var game = new HomeFixture();
        game.state.StageBoosterEnd(MathLibrary.GetNowInSeconds() + seconds);
        game.home.Refresh();
        Assert.Equal(text, game.home.boostedTimeLeftText!.text);
        Assert.Equal(fill, game.home.boostedTimeLeftBar!.fillAmount, 4);
        Assert.Equal(seconds > 0 ? RecipeDataBooster : Color.white, game.home.cashPerTapText!.color);
    }

    private static readonly Color RecipeDataBooster = Vellicrust.Economy.Recipes.RecipeData.COLOR_BOOSTER;

    [Fact]
    public void TickShowsTheCashDropAndFillsTheBar()
    {
        using var game = new HomeFixture(setUp: s => s.UpgradeRecipe(1, 24));
        // Recipe 1 at level 25 makes (6 + 6 × 24) × 2 = 300 a minute, 50 a tick.
        double perTick = game.state.cashPerTick;
        Assert.Equal(50, perTick);
        game.host.RunFor(5);
        // A tick takes 10 s, so the bar is about half full after 5. The range leaves room for the
        // frames the fixture has already run.
        Assert.InRange(game.home.cashFillBar!.fillAmount, 0.45f, 0.55f);
        game.host.RunFor(5.1);
        // Just over 10 s have passed and nothing was tapped, so the cash is exactly one tick's
        // pay.
        Assert.Equal(perTick, game.state.cash);
        Assert.Contains(TextDropScript.actives, d => d.gameObject.parent == game.home.cashBar
            && d.qtyText!.text == "<color=#A1FF55>+$50</color><sprite=0>");
    }

    [Fact]
    public void TickDropFallsClearOfTheIncomeReadouts()
    {
        using var game = new HomeFixture();
        Rect income = game.host.Get("Income").rectTransform.GetObjectRectBounds();
        game.home.AddCashTextDrop(3200);
        TextDropScript drop = TextDropScript.actives[^1];
        Assert.False(drop.rectTransform.GetObjectRectBounds().Overlaps(income), "the drop starts over the income readouts");
        game.host.Step(20, 0.02f);
        Rect landed = drop.rectTransform.GetObjectRectBounds();
        Assert.False(landed.Overlaps(income), "the drop ends over the income readouts");
        // Screen y grows upwards, so a smaller y means below the readouts. Without this check a
        // drop flying off over the top would pass as well.
        Assert.True(landed.center.Y < income.center.Y, "the drop falls on the tower side of the readouts");
    }

    [Fact]
    public void StoreDuringTheTutorialSaysWhy()
    {
        using var game = new HomeFixture(tutorial: true);
        // Within the first half second navigation is ignored altogether, so without this wait the
        // tutorial's answer would not be reached.
        game.PassOpeningGuard();
        // The button the tutorial leaves showing from its second step on.
        game.home.GoToStore();
        Assert.Contains("<size=75%>Opens after the tutorial</size>", TextDropScript.actives.Select(d => d.qtyText!.text));
        Assert.Equal("home", game.host.world.scenes.activeSceneName);
    }

    [Fact]
    public void StoreDuringTheTutorialSaysWhyOverTheOpenRecipeDetails()
    {
        using var game = new HomeFixture(tutorial: true, setUp: s => s.Stage(Currency.Cash, 80));
        game.PassOpeningGuard();
        UpgradeScreens upgrades = game.host.Get("UpgradeScreens").GetComponent<UpgradeScreens>()!;
        game.home.ShowPanel(game.home.recipePanel);
        upgrades.ShowRecipeDetails(1);
        game.host.RunFor(0.5);
        game.home.GoToStore();
        // Assert.Single also fails if the line was shown twice, once behind the details and once
        // in front.
        TextDropScript line = Assert.Single(TextDropScript.actives, d => d.qtyText!.text == "<size=75%>Opens after the tutorial</size>");
        Assert.True(DrawnAfter(line.gameObject, upgrades.recipeDetailsPopup!.gameObject), "the line is drawn under the details");
        // Still just above the store button.
        Rect button = game.host.Get("StoreButton").rectTransform.GetObjectRectBounds();
        Rect shown = line.rectTransform.GetObjectRectBounds();
        Assert.InRange(shown.center.X, button.xMin, button.xMax);
        Assert.InRange(shown.center.Y, button.center.Y, button.yMax + 200f);
    }

    // True when a is drawn after b: parents before children, siblings in order.
    private static bool DrawnAfter(GameObject a, GameObject b)
    {
        List<GameObject> PathOf(GameObject o)
        {
            var path = new List<GameObject>();
            // Climbs from the object to the root and inserts each parent at the front, so the list
            // reads from the root down and two lists can be compared index by index.
            for (GameObject? p = o; p is not null; p = p.parent) path.Insert(0, p);
            return path;
        }
        List<GameObject> pa = PathOf(a), pb = PathOf(b);
        int i = 0;
        while (i < pa.Count && i < pb.Count && pa[i] == pb[i]) i++;
        // An index of 0 would mean different roots, and running off either list would mean that
        // one object holds the other. In both cases there are no two siblings to compare.
        Assert.True(i > 0 && i < pa.Count && i < pb.Count, "the two are not on one tree or one holds the other");
        // The first entries that differ share a parent, and their order decides for everything
        // below them. If the paths are root, A, line and root, B, details, then i is 1 and the
        // line is drawn later when A comes after B.
        return pa[i].siblingIndex > pb[i].siblingIndex;
    }

    [Fact]
    public void ASkillNotLearnedSaysWhereToLearnIt()
    {
        using var game = new HomeFixture();
        // The first skill is not learned: its dark button says where to learn it, on screen even at the row's end.
        game.host.Click("SkillButton1");
        // A second tap while the line is up starts it again rather than stacking another.
        game.host.Step(10, 0.02f);
        game.host.Click("SkillButton1");
        // The second tap came 0.2 s after the first, while the line was still up. A single match
        // shows that the line was restarted and not doubled.
        TextDropScript line = Assert.Single(TextDropScript.actives, d => d.qtyText!.text == "<size=60%>Learn this skill under SKILLS</size>");
        game.host.Step(20, 0.02f);
        Rect bounds = line.qtyText!.rectTransform.GetObjectRectBounds();
        Assert.InRange(bounds.center.X, -300f, 300f);
    }

    /// <summary>
    /// Half a dollar is too little for a drop but is still added: 7 + 0.5 = 7.5, which the readout
    /// writes as $8. The changed text is the proof that the refresh ran.
    /// </summary>
    [Fact]
    public void TickWorthNothingShowsNoDropButStillRefreshes()
    {
        using var game = new HomeFixture();
        game.state.cashPerTick = 0.5;
        game.state.Stage(Currency.Cash, 7);
        int drops = TextDropScript.actives.Count;
        game.state.Tick();
        Assert.Equal(drops, TextDropScript.actives.Count);
        Assert.Equal("$8", game.home.cashText!.text);
    }

    [Fact]
    public void NavigationWaitsHalfASecondAndStoreWaitsForTheTutorial()
    {
        // Each game gets its own block, so the first is disposed before the second starts. Both
        // set the same static clock and popups and could not run side by side.
        using (var game = new HomeFixture())
        {
            game.host.Click("StoreButton");
            game.host.Step(5);
            Assert.Equal("home", game.host.world.scenes.activeSceneName);
            game.PassOpeningGuard();
            game.host.Click("StoreButton");
            game.host.Step(5);
            Assert.Equal("store", game.host.world.scenes.activeSceneName);
            Assert.Null(HomeScript.Find(game.host.world));
        }
        using (var tutorial = new HomeFixture(tutorial: true))
        {
            tutorial.PassOpeningGuard();
            tutorial.host.Click("StoreButton");
            tutorial.host.Step(5);
            Assert.Equal("home", tutorial.host.world.scenes.activeSceneName);
        }
    }

    [Fact]
    public void ButtonToAScreenNotInTheGameSaysSoInsteadOfFailing()
    {
        using var game = new HomeFixture();
        // Registers "more" with an empty scene, so one target exists and "nowhere" does not. The
        // refused move must leave the same home screen in place and must not block the valid one
        // that follows.
        game.host.world.scenes.Register("more", _ => { });
        game.PassOpeningGuard();
        HomeScript home = game.home;
        home.GoTo("nowhere");
        Assert.True(game.MessageShowing);
        Assert.Equal("Coming Soon", game.MessageTitle);
        Assert.Same(home, HomeScript.Find(game.host.world));
        home.GoToMore();
        game.host.Step(5);
        Assert.Equal("more", game.host.world.scenes.activeSceneName);
    }

    /// <summary>
    /// Two refreshes write to one text: the home screen's and the panel's own. If their formats
    /// drifted apart, the readout would change with whichever ran last, so the same string is
    /// expected after each.
    /// </summary>
    [Fact]
    public void The_improvement_panel_shows_one_gem_readout_whichever_screen_writes_it()
    {
        using var game = new HomeFixture(setUp: s => s.Stage(Currency.Gems, 40));
        Text panelGems = game.home.gemsText_StuffPanel!;
        game.state.Stage(Currency.Gems, 245);
        game.home.Refresh();
        Assert.Equal("<sprite=2>245", panelGems.text);
        game.home.stuffPanel!.GetComponent<Vellicrust.Upgrades.Menus.StuffPanel>()!.Refresh();
        Assert.Equal("<sprite=2>245", panelGems.text);
    }
}
