/*
 * Runs one purchase test over many screens. Each InlineData row names a kind of purchase and the
 * price text expected for it; Open hands the name to a factory that builds a game, opens the right
 * screen and returns a Shop holding the price, the text and the delegates to buy and to check. The
 * test then stages the currencies, taps once with too little and once with exactly enough, and
 * compares the holdings. Disposing the Shop tears the game down. The fixtures at the end supply
 * the research and travel screens and open up the upgrades fixture.
 */
using Vellicrust.Economy.Format;
using Vellicrust.Economy.Research;
using Vellicrust.Economy.State;
using Vellicrust.Economy.Media;
using Vellicrust.Platform;
using Vellicrust.Screens.Popups;
using Vellicrust.Screens.Research;
using Vellicrust.Testing;
using Vellicrust.Tests.More;
using Vellicrust.Tests.Tower;
using Vellicrust.Tests.Upgrades;
using Vellicrust.Tests.Vacations.Travel;
using Vellicrust.Upgrades.Menus;
using Vellicrust.Vacations;
using Vellicrust.Vacations.Travel;
using Vellicrust.Vacations.Trophies;

namespace Vellicrust.Tests.Purchases;

/// <summary>
/// Every kind of buying in the game, each through its own screen: the price the screen shows is the one checked
/// (a hair less of that currency is refused, with every other currency plentiful) and the one charged (exactly
/// that much leaves nothing of it), and no other currency pays for it.
/// </summary>
public sealed class EveryPurchaseTests
{
    /// <summary>
    /// Far above the dearest price listed, $2.00M, so a refusal can only come from the currency
    /// under test.
    /// </summary>
    private const double PLENTY = 1e12;

    /// <summary>
    /// Holdings keeps this order and its result is indexed by the currency's integer value, so the
    /// enum has to run from 0 without gaps.
    /// </summary>
    private static readonly Currency[] All = Enum.GetValues<Currency>();

    // One buying kind, opened on its screen: what it is paid in, the price charged (and the one checked when a
    // purchase buys on while the cash lasts), the text shown, the tap that buys and whether it was bought.
    private sealed record Shop(IDisposable game, MainThread state, Currency currency, double price, string shown,
        Action buy, Func<bool> bought, double? checkedPrice = null) : IDisposable
    {
        /// <summary>
        /// Reached through the test's using statement, so the game is torn down even when an
        /// assertion fails.
        /// </summary>
        public void Dispose() => game.Dispose();
    }

    [Theory]
    [InlineData("a recipe level", "$200")]
    [InlineData("recipe levels to the cap", "$28.5k")]
    [InlineData("refining a recipe", "<sprite=9> 200")]
    [InlineData("a new recipe", "$1,000")]
    [InlineData("a skill level", "100k")]
    [InlineData("an improvement level", "100")]
    [InlineData("a coffee booster", "5")]
    [InlineData("a new trophy", "10<sprite=5>")]
    [InlineData("a trophy level", "24")]
    [InlineData("recycling a trophy", "25")]
    [InlineData("a research level", "5")]
    [InlineData("a new floor", "<sprite=0> $2.00M")]
    [InlineData("a trip for tickets", "<line-height=75%>Spend <sprite=1><color=#4FB7EC>15 Tickets</color> for this trip?</line-height>")]
    [InlineData("a trip with the tour guide", "<sprite=1><color=#4FB7EC>15 Tickets</color> for this trip")]
    public void The_price_shown_is_the_one_checked_and_charged_in_one_currency(string kind, string shown)
    {
        using Shop shop = Open(kind);
        MainThread state = shop.state;
        // The text was read when the Shop was built, before any currency is staged, so it does not
        // depend on the amounts below.
        Assert.Equal(shown, shop.shown);

        // Fills every currency first and then lowers the one under test; the other order would
        // overwrite the short amount.
        foreach (Currency other in All) state.Stage(other, PLENTY);
        // BitDecrement gives the nearest double below the price, the smallest possible shortfall.
        // Where checkedPrice is set, that is the amount to miss, because a purchase of several
        // levels is refused only when not even one can be paid for.
        state.Stage(shop.currency, Math.BitDecrement(shop.checkedPrice ?? shop.price));
        double[] before = Holdings(state);
        shop.buy();
        Assert.False(shop.bought());
        // A refused tap must leave every currency untouched, including the one that fell short.
        Assert.Equal(before, Holdings(state));

        state.Stage(shop.currency, shop.price);
        before = Holdings(state);
        shop.buy();
        Assert.True(shop.bought());
        // Holding exactly the price must be enough, and an exact zero shows that the amount
        // charged equals the price, with no rounding left over.
        Assert.Equal(0, state.Get(shop.currency));
        // What a purchase pays out (a booster's cash, a recycled trophy's medals) only adds.
        foreach (Currency other in All.Where(c => c != shop.currency))
            Assert.True(state.Get(other) >= before[(int)other], other + " paid for " + kind);
    }

    private static double[] Holdings(MainThread state) => All.Select(state.Get).ToArray();

    /// <summary>
    /// The default arm opens the tour guide trip, so a new kind needs an arm of its own or it would
    /// silently test that trip.
    /// </summary>
    private static Shop Open(string kind) => kind switch
    {
        "a recipe level" => RecipeDetails(level: 10, toMax: false),
        "recipe levels to the cap" => RecipeDetails(level: 95, toMax: true),
        "refining a recipe" => Refine(),
        "a new recipe" => NewRecipe(),
        "a skill level" => Skill(),
        "an improvement level" => Improvement(6),
        "a coffee booster" => Improvement(1),
        "a new trophy" => NewTrophy(),
        "a trophy level" => TrophyLevel(),
        "recycling a trophy" => Recycling(),
        "a research level" => Research(),
        "a new floor" => Floor(),
        "a trip for tickets" => Trip(tourGuide: false),
        _ => Trip(tourGuide: true),
    };

    /// <summary>
    /// Covers both buttons of the recipe details. At level 10 the single button charges one level
    /// and ends at 11. At level 95 the other button charges 100 - 95 = 5 levels and ends at 100,
    /// but it is refused only below the price of one level, which is why that price is passed as
    /// checkedPrice.
    /// </summary>
    private static Shop RecipeDetails(int level, bool toMax)
    {
        var game = new Upgrades();
        MainThread state = game.State;
        state.SetRecipeLevel(1, level);
        game.Screens.ShowRecipeDetails(1);
        RecipeDetailsPopup details = game.Screens.recipeDetailsPopup!;
        var recipe = state.recipeDB.Get(1);
        int cap = 100;
        return new Shop(game, state, Currency.Cash,
            toMax ? recipe.GetCost(level, cap - level, state) : recipe.GetCost(level, state),
            (toMax ? details.costTextMax : details.costText1)!.text,
            toMax ? details.OnUpgradeMax : details.OnUpgrade1,
            () => state.GetRecipeLevel(1) == (toMax ? cap : level + 1),
            toMax ? recipe.GetCost(level, state) : null);
    }

    private static Shop Refine()
    {
        var game = new Upgrades();
        MainThread state = game.State;
        state.SetRecipeLevel(1, 100);
        game.Screens.ShowRecipeDetails(1);
        RecipeDetailsPopup details = game.Screens.recipeDetailsPopup!;
        var recipe = state.recipeDB.Get(1);
        // The currency follows from the recipe's class. GetRefineCost takes the refine level
        // already held, so 0 gives the price of reaching 1.
        return new Shop(game, state, Currencies.Tokens(recipe.classID), recipe.GetRefineCost(0, state),
            details.refineCostText!.text, details.OnRefine, () => state.GetRefineLevel(1) == 1);
    }

    private static Shop NewRecipe()
    {
        var game = new Upgrades();
        MainThread state = game.State;
        state.SetRecipeLevel(1, 10);
        game.Screens.ShowPanel(game.Screens.recipePanel!);
        // Generated after the recipe level was set, so that the rows, including the one offering
        // the next recipe, reflect it.
        game.Screens.recipePanel!.GenerateItems();
        UnlockRecipeMenuItem row = game.Screens.recipePanel.unlockItem!;
        // Kept in a local so that the check after the purchase looks at the recipe that was
        // bought, whatever the row shows by then.
        int recipeID = row.recipeID;
        return new Shop(game, state, Currency.Cash, state.recipeDB.Get(recipeID).unlockCost, row.costText!.text,
            row.OnUnlock, () => state.GetRecipeLevel(recipeID) > 0);
    }

    private static Shop Skill()
    {
        var game = new Upgrades();
        MainThread state = game.State;
        game.Screens.ShowPanel(game.Screens.skillPanel!);
        SkillMenuItem row = game.Screens.skillPanel!.skillItems.Single(r => r.skillID == 1);
        // Unlike the recipe's GetCost, which takes the current level, this one takes the level
        // being bought.
        return new Shop(game, state, Currency.Cash, state.skillDB.DATABASE[1].GetCost(1), row.costText!.text,
            row.OnUpgrade, () => state.skillDB.GetSkillLevel(1) == 1);
    }

    private static Shop Improvement(int stuffID)
    {
        var game = new Upgrades();
        MainThread state = game.State;
        game.Screens.ShowPanel(game.Screens.stuffPanel!);
        StuffMenuItem row = game.Screens.stuffPanel!.stuffs.Single(r => r.stuffID == stuffID);
        // Shared by the two delegates: buying records the cash just before the tap, and the check
        // compares against it. A refused booster leaves the cash equal, so it counts as not
        // bought.
        double cashBefore = 0;
        // A coffee booster is never owned: bought, it pays its worth in cash.
        return new Shop(game, state, Currency.Gems, state.stuffDB.GetStuffData(stuffID)!.GetCost(1), row.costText!.text,
            () => { cashBefore = state.cash; row.OnUpgrade(); },
            () => stuffID == 1 ? state.cash > cashBefore : state.GetStuffLevel(stuffID) == 1);
    }

    private static Shop NewTrophy()
    {
        var game = new MoreFixture();
        game.more.ShowTrophies();
        MainThread state = game.state;
        // Only the number of trophies is checked, so the test holds whichever trophy the purchase
        // hands out.
        return new Shop(game, state, Currency.Medals, TrophyDB.GetNextTrophyCost(0), game.trophies.newTrophyCostText!.text,
            game.trophies.AddNewTrophy, () => state.trophyLevels.Count == 1);
    }

    private static Shop TrophyLevel()
    {
        // The trophy is granted while the fixture is set up, so its row exists when the screen
        // opens. It starts at level 1, and GetCost(2) is the price of the level being bought.
        var game = new MoreFixture(state => state.UpgradeTrophy(8, 1));
        game.more.ShowTrophies();
        MainThread state = game.state;
        TrophyMenuItem row = game.trophies.trophies.Single(r => r.trophyID == 8);
        return new Shop(game, state, Currency.Medals, TrophyData.GetCost(2), row.costText!.text, row.OnUpgrade,
            () => state.GetTrophyLevel(8) == 2);
    }

    private static Shop Recycling()
    {
        var game = new MoreFixture(state => state.UpgradeTrophy(8, 2));
        game.more.ShowTrophies();
        // Switched on before the row is read, because the tap under test is the recycling one and
        // not the upgrade.
        game.trophies.OnToggleRecycleMode();
        MainThread state = game.state;
        TrophyMenuItem row = game.trophies.trophies.Single(r => r.trophyID == 8);
        return new Shop(game, state, Currency.Gems, TrophyData.RECYCLE_COST, row.recycleCostText!.text,
            () =>
            {
                row.OnRecycleConfirm();
                // Recycling takes two taps, the row and then the shared confirm popup. The popup
                // is confirmed only if the first tap opened it, since a refused tap leaves nothing
                // to confirm.
                if (PopupLayer.Confirm!.gameObject.activeSelf) PopupLayer.Confirm.OnConfirm();
            },
            () => state.GetTrophyLevel(8) == 0);
    }

    private static Shop Research()
    {
        var game = new ResearchGame();
        MainThread state = game.state;
        int techID = TechData.GetClassTechID(1, 0);
        game.panel.ShowTechDetails(techID);
        // The tech's GetCost takes the level already held, so 0 is the price of the first level.
        return new Shop(game, state, Currency.RedTokens, state.techDB.GetTechData(techID)!.GetCost(0),
            game.panel.detailsCostText!.text, game.panel.OnUpgrade, () => state.GetTechLevel(techID) == 1);
    }

    private static Shop Floor()
    {
        // The unlocked recipes are staged before the home screen is built, so that the floor under
        // construction is there to be bought.
        var game = new HomeFixture(setUp: s => s.maxRecipeIDUnlocked = 5);
        MainThread state = game.state;
        var building = game.home.tower!.underConstructionFloor!;
        return new Shop(game, state, Currency.Cash, state.GetNextFloorCost(), building.costText!.text, building.OnConstruct,
            () => state.maxFloorIDUnlocked == 2);
    }

    private static Shop Trip(bool tourGuide)
    {
        var game = new TravelGame(tourGuide);
        MainThread state = game.state;
        TravelScript travel = game.travel;
        QuestData greenland = state.questDB.GetQuestData(12)!;
        // Opens the popup once only to read its text. The buy delegate opens it again, so that the
        // affordability check sees the energy staged by the test.
        travel.OnShowBoostSuccessPopup(greenland);
        string shown = tourGuide ? travel.hireTourGuideCostText!.text : PopupLayer.Confirm!.messageText!.text;
        return new Shop(game, state, Currency.Energy, greenland.GetCost(), shown,
            () =>
            {
                travel.OnShowBoostSuccessPopup(greenland);
                // Each way of paying has its own popup and its own follow-up: the guided trip goes
                // on to the video, the plain one confirms. If the popup did not open, the trip was
                // refused and nothing more is tapped.
                if (tourGuide && travel.hireTourGuidePopup!.gameObject.activeSelf) travel.OnShowBoostVideo();
                else if (!tourGuide && PopupLayer.Confirm!.gameObject.activeSelf) PopupLayer.Confirm.OnConfirm();
            },
            () => state.GetActiveQuest(0) is { } trip && trip.bTourGuide == tourGuide);
    }

    /// <summary>
    /// Makes the state and the screens of the inherited fixture public, so that the factories of
    /// the enclosing class can reach them.
    /// </summary>
    private sealed class Upgrades : UpgradesFixture
    {
        public MainThread State => state;

        public UpgradeScreens Screens => screens;
    }

    /// <summary>
    /// Loads the real research scene. The field initialisers run in order, so the host exists
    /// before the state, and both exist before the constructor makes the popups and loads the
    /// scene; the panel can be looked up only after that.
    /// </summary>
    private sealed class ResearchGame : IDisposable
    {
        private readonly TestHost host = new();
        public readonly MainThread state = MainThread.CreateForTests();
        public readonly TechMenuPanel panel;

        public ResearchGame()
        {
            PopupLayer.Create();
            host.LoadScene("research");
            host.Step(2);
            panel = host.Get("TechMenuPanel").GetComponent<TechMenuPanel>()!;
        }

        public void Dispose() => GameObject.Destroy(state.gameObject);
    }

    private sealed class TravelGame : IDisposable
    {
        public readonly TestHost host = new();
        public readonly MainThread state;
        public readonly TravelScript travel;

        public TravelGame(bool tourGuide)
        {
            // The clock is fixed before the state is made, so that nothing time-based in the trip
            // depends on when the test runs.
            MathLibrary.SetClock(new FixedClock(new DateTime(2026, 5, 1, 12, 0, 0)));
            state = MainThread.CreateForTests();
            state.bTutorialMode = false;
            state.maxEnergy = 200;
            PopupLayer.Create();
            travel = new GameObject("Travel").AddComponent<TravelScript>();
            travel.currentQuestNumberID = 0;
            // The plain trip uses only the shared confirm popup. The guided one also needs a video
            // service, scripted to finish, and its own popup and price text, made by hand because
            // the travel object is not loaded from a scene.
            if (!tourGuide) return;
            Services.rewardedVideo = new ScriptedRewardedVideo(true, RewardedVideoResult.Finished);
            state.videoAdHandler = new VideoAdHandler();
            travel.hireTourGuidePopup = SharedPopups.BuildConfirmPopup(new GameObject("Layer"));
            travel.hireTourGuideCostText = new GameObject("Cost").AddComponent<global::Vellicrust.Platform.UI.Text>();
        }

        public void Dispose()
        {
            // The travel object goes first, while the state it works with still exists.
            GameObject.Destroy(travel.gameObject);
            GameObject.Destroy(state.gameObject);
        }
    }
}
