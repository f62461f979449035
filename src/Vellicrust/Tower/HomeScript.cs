using System.Globalization;
using System.Numerics;
using Vellicrust.Economy.Format;
using Vellicrust.Economy.Recipes;
using Vellicrust.Economy.Media;
using Vellicrust.Economy.Startup;
using Vellicrust.Economy.State;
using Vellicrust.Platform;
using Vellicrust.Upgrades.Menus;
using Vellicrust.Platform.UI;
using Vellicrust.Screens;
using Vellicrust.Screens.Popups;
using Vellicrust.UI.Widgets;

namespace Vellicrust.Tower;

/// <summary>
/// The screen the player lives on: the tower tapped for cash and dragged up and down, the currency bar, the
/// income readouts and the buttons to the other screens. Every number comes from the game state, whose events
/// this screen hears while it lives (each tick, each tap, each change of income); texts are rebuilt only when
/// their value changes.
/// </summary>
public sealed class HomeScript : Behaviour
{
    public const float MONSTER_SPAWN_INTERVAL = 20f;
    public const float TAP_COOLDOWN = 0.05f;
    public const float BACK_DELAY = 0.5f;
    public const float FULL_BOOSTER_BAR = 14400f;
    public const string NO_BOOSTER = "No Booster";
    public const string MAXED_OUT = "MAXED OUT";

    public GameObject? cashBar;
    public Image? cashFillBar;
    public Text? cashText, cashText_RecipePanel, cashText_SkillPanel;
    public Text? gemsText, gemsText_StuffPanel;
    public Text? boostedMultiplierText;
    public Text? boostedTimeLeftText;
    public Image? boostedTimeLeftBar;
    public Text? nextEnergyCounterText, energyText;
    public Image? energyFillBar;
    public Text? cashPerMinText, cashPerTapText;
    // The three upgrade panels open over the tower; each refreshes its affordability through RefreshUpgrades.
    public GameObject? recipePanel, stuffPanel, skillPanel;
    public TowerScript? tower;
    public DraggableImage? tapScrollButton;
    public RectTransform? tapScrollButtonCanvas;
    public GameObject? fxContainer;
    public GameObject? questNoticeBadge;
    /// <summary>The "!" on the recipes button while the next floor can be built, and on More while research or the daily reward waits.</summary>
    public GameObject? floorNoticeBadge, moreNoticeBadge;
    public GoldenCookieScript? goldenCookie;
    public GameObject? tutorialOverlay;
    public MainThread? mainThread;

    public float energyCounter = 1f;
    public float boostedTimeLeft;
    public float tapCounter;
    public float backCounter = BACK_DELAY;
    public float monsterCounter;

    // What each text shows now, so a refresh with unchanged values builds no string.
    private double shownCash = double.NaN, shownGems = double.NaN, shownPerTick = double.NaN, shownPerTap = double.NaN;
    private double shownMultiplier = double.NaN, shownEnergy = double.NaN, shownMaxEnergy = double.NaN;
    private int shownEnergySeconds = int.MinValue, shownBoosterSeconds = int.MinValue;
    private bool shownBoosted;
    private double tapTextValue = double.NaN;
    private string tapText = "";
    private double dropTextValue = double.NaN;
    private string dropText = "";

    // The handlers given to the game state's events, made once so that unsubscribing finds them again.
    private Action<double>? onCashChanged, onTickPaid;
    private Action<float>? onTickProgress;
    private Action? onRefresh;

    public override void Start()
    {
        if (BGMManager.Of(world) is { } music && AppDataScript.BGM_ENABLED) music.Play();
        if (tapScrollButton is not null)
        {
            tapScrollButton.onTapCallback = OnRoomTap;
            tapScrollButton.onPressCallback = OnRoomPress;
            tapScrollButton.onDragBeginCallback = OnRoomDragBegin;
            tapScrollButton.onDraggingCallback = OnRoomDragging;
            tapScrollButton.onDragEndCallback = OnRoomDragEnd;
        }
        mainThread = MainThread.Of(world);
        if (mainThread is null) return;
        Listen(mainThread.events);
        mainThread.historyTracker?.AddToHistory("home");
        mainThread.OnInitComplete();
        tower?.Begin();
        InitPanel(recipePanel);
        InitPanel(stuffPanel);
        InitPanel(skillPanel);
        Refresh();
        tutorialOverlay?.SetActive(mainThread.bTutorialMode);
    }

    public override void OnDestroy()
    {
        if (mainThread is not null) Forget(mainThread.events);
    }

    /// <summary>The home screen of the world, while it is open.</summary>
    public static HomeScript? Find(World world) =>
        world.FindDeep(nameof(HomeScript))?.GetComponent<HomeScript>() is { exists: true } home ? home : null;

    private void Listen(GameEvents events)
    {
        events.CashChanged += onCashChanged ??= OnCashChanged;
        events.TickPaid += onTickPaid ??= OnTickPaid;
        events.TickProgress += onTickProgress ??= UpdateCpsBarLength;
        events.IncomeRecalculated += onRefresh ??= Refresh;
        events.StateChanged += onRefresh;
    }

    private void Forget(GameEvents events)
    {
        events.CashChanged -= onCashChanged;
        events.TickPaid -= onTickPaid;
        events.TickProgress -= onTickProgress;
        events.IncomeRecalculated -= onRefresh;
        events.StateChanged -= onRefresh;
    }

    private void OnCashChanged(double change)
    {
        RefreshCash();
        RefreshUpgrades();
    }

    // Each tick drops the cash it paid under the cash readout, then every readout catches up.
    private void OnTickPaid(double paid)
    {
        double shown = Math.Floor(paid);
        if (shown > 0) AddCashTextDrop(shown);
        Refresh();
    }

    public void Refresh()
    {
        if (mainThread is null) return;
        RefreshCash();
        RefreshEnergy();
        RefreshUpgrades();
        if (gemsText is not null && mainThread.gems != shownGems)
        {
            shownGems = mainThread.gems;
            gemsText.text = MathLibrary.formatTinyCurrency(shownGems);
            if (gemsText_StuffPanel is not null) gemsText_StuffPanel.text = StuffPanel.GetGemsReadout(shownGems);
        }
        RefreshIncome();
        double multiplier = mainThread.GetBoostMultiplier();
        if (boostedMultiplierText is not null && multiplier != shownMultiplier)
        {
            shownMultiplier = multiplier;
            boostedMultiplierText.text = MathLibrary.formatLongCurrency(multiplier) + "X Multiplier";
        }
        boostedTimeLeft = mainThread.GetBoostedTimeLeftInSeconds();
        RefreshBoosterBar();
        tower?.Refresh();
        questNoticeBadge?.SetActive(mainThread.HasQuestNotice());
        floorNoticeBadge?.SetActive(Notices.CanBuildNextFloor(mainThread));
        moreNoticeBadge?.SetActive(Notices.CanAffordResearch(mainThread) || Notices.DailyRewardDue(mainThread));
    }

    public void RefreshCash()
    {
        if (mainThread is null || cashText is null || mainThread.cash == shownCash) return;
        shownCash = mainThread.cash;
        cashText.text = "$" + MathLibrary.formatLongCurrency(shownCash);
        if (cashText_RecipePanel is not null) cashText_RecipePanel.text = cashText.text;
        if (cashText_SkillPanel is not null) cashText_SkillPanel.text = cashText.text;
    }

    /// <summary>The upgrade panels' affordability follows the cash; each open panel is refreshed in turn, then the construct button.</summary>
    public void RefreshUpgrades()
    {
        RefreshPanel(recipePanel);
        RefreshPanel(stuffPanel);
        RefreshPanel(skillPanel);
        tower?.underConstructionFloor?.UpdateConstructButton();
    }

    private static void InitPanel(GameObject? panel)
    {
        if (panel is not null && panel.exists) panel.GetComponent<IHomePanel>()?.Init();
    }

    // A closed panel is not refreshed: it brings its rows up to date as it opens.
    private static void RefreshPanel(GameObject? panel)
    {
        if (panel is not null && panel.exists && panel.activeSelf) panel.GetComponent<IHomePanel>()?.Refresh();
    }

    private void RefreshIncome()
    {
        bool boosted = mainThread!.IsBoosted();
        Color color = boosted ? RecipeData.COLOR_BOOSTER : Color.white;
        if (cashPerMinText is not null)
        {
            if (mainThread.cashPerTick != shownPerTick)
            {
                shownPerTick = mainThread.cashPerTick;
                cashPerMinText.text = "$" + MathLibrary.formatLongCurrency(shownPerTick * 6);
            }
            cashPerMinText.color = color;
        }
        if (cashPerTapText is not null)
        {
            if (mainThread.cashPerTap != shownPerTap)
            {
                shownPerTap = mainThread.cashPerTap;
                cashPerTapText.text = "$" + MathLibrary.formatLongCurrency(shownPerTap);
            }
            cashPerTapText.color = color;
        }
        shownBoosted = boosted;
    }

    public void RefreshBoosterBar()
    {
        if (boostedTimeLeftBar is not null) boostedTimeLeftBar.fillAmount = Math.Min(1f, Math.Max(0f, boostedTimeLeft) / FULL_BOOSTER_BAR);
        if (boostedTimeLeftText is null) return;
        int seconds = boostedTimeLeft <= 0f ? 0 : (int)Math.Floor(boostedTimeLeft);
        if (boostedTimeLeft > 0f && seconds == 0) seconds = -1;
        if (seconds == shownBoosterSeconds) return;
        shownBoosterSeconds = seconds;
        boostedTimeLeftText.text = boostedTimeLeft <= 0f ? NO_BOOSTER : MathLibrary.formatTime(boostedTimeLeft);
    }

    public void RefreshEnergy()
    {
        if (mainThread is null) return;
        // Tickets that are due are granted first, so the readout never shows a count that is behind.
        double seconds = mainThread.GetNextEnergyIn();
        if (seconds <= 0)
        {
            mainThread.ComputeEnergy();
            seconds = mainThread.GetNextEnergyIn();
        }
        double energy = mainThread.energy, max = mainThread.maxEnergy;
        if (energyFillBar is not null) energyFillBar.fillAmount = max > 0 ? (float)Math.Clamp(energy / max, 0, 1) : 0f;
        bool changed = energy != shownEnergy || max != shownMaxEnergy;
        if (energyText is not null && changed)
            energyText.text = energy.ToString(CultureInfo.InvariantCulture) + "/" + max.ToString(CultureInfo.InvariantCulture);
        bool maxed = energy >= max;
        int wholeSeconds = maxed ? -1 : (int)Math.Floor(seconds);
        if (nextEnergyCounterText is not null && (changed || wholeSeconds != shownEnergySeconds))
            nextEnergyCounterText.text = maxed ? MAXED_OUT : "NEXT IN " + MathLibrary.formatTinyTime(seconds);
        shownEnergy = energy;
        shownMaxEnergy = max;
        shownEnergySeconds = wholeSeconds;
    }

    /// <summary>Fills the tick bar over the ten seconds of the current economy tick.</summary>
    public void UpdateCpsBarLength(float elapsed)
    {
        if (cashFillBar is not null) cashFillBar.fillAmount = elapsed / MainThread.GAME_TICK;
    }

    /// <summary>
    /// Where the tick's cash drop starts, in the cash bar's space: in the cash column just under the currency bar,
    /// so its 80-unit fall runs over the tower and never across the per-minute and per-tap readouts below the cash.
    /// </summary>
    public const float CASH_DROP_X = 60f, CASH_DROP_Y = -280f, CASH_DROP_FALL = 80f;

    public void AddCashTextDrop(double cash)
    {
        if (!GameObject.Exists(cashBar)) return;
        TextDropScript drop = TextDropScript.GetInstance();
        drop.gameObject.SetParent(cashBar);
        if (cash != dropTextValue)
        {
            dropTextValue = cash;
            dropText = "<color=" + RecipeData.HEX_COLOR_CASH + ">+$" + MathLibrary.formatShortCurrency(cash) + "</color>" + AssetManager.FONT_CASH;
        }
        drop.Init(CASH_DROP_X, CASH_DROP_Y, CASH_DROP_X, CASH_DROP_Y - CASH_DROP_FALL, dropText);
    }

    public override void Update(float deltaTime)
    {
        if (backCounter > 0f) backCounter -= deltaTime;
        if (boostedTimeLeft > 0f)
        {
            boostedTimeLeft -= deltaTime;
            RefreshBoosterBar();
            // The readouts turn back to white the moment the booster runs out.
            if (shownBoosted && mainThread is not null && !mainThread.IsBoosted()) RefreshIncome();
        }
        energyCounter -= deltaTime;
        if (energyCounter < 0f)
        {
            energyCounter = 1f;
            RefreshEnergy();
        }
        monsterCounter += deltaTime;
        if (monsterCounter >= MONSTER_SPAWN_INTERVAL)
        {
            monsterCounter = 0f;
            if (mainThread is not null && mainThread.GetRecipeLevel(1) > 10) SpawnMonsters();
        }
    }

    public void SpawnMonsters()
    {
        if (goldenCookie is null || goldenCookie.gameObject.activeSelf) return;
        if (goldenCookie.RollForSpawn(MainThread.GetInstance(world))) goldenCookie.Spawn();
    }

    public override void FixedUpdate(float fixedDeltaTime)
    {
        if (tapCounter > 0f) tapCounter -= fixedDeltaTime;
    }

    public void OnRoomTap()
    {
        if (tapCounter > 0f) return;
        tapCounter = TAP_COOLDOWN;
        if (mainThread is null || tapScrollButtonCanvas is null) return;
        if (!tapScrollButtonCanvas.ScreenToLocal(world.pointer.position, out Vector2 point)
            || !tapScrollButtonCanvas.rect.Contains(point)) return;
        if (fxContainer is not null)
        {
            TapCircleScript circle = TapCircleScript.GetInstance();
            circle.gameObject.SetParent(fxContainer);
            circle.Init(point.X, point.Y);
            TextDropScript drop = TextDropScript.GetInstance();
            drop.gameObject.SetParent(fxContainer);
            drop.Init(point.X, point.Y, point.X, TapDropLanding(point), TapText(mainThread.cashPerTap));
        }
        mainThread.Tap();
        AssetManager.PlayTapSFX(world);
    }

    /// <summary>How far a tap's cash rises, and the room its line takes (half its width and height) where it lands.</summary>
    public const float TAP_DROP_RISE = 200f;
    private static readonly Vector2 TAP_DROP_HALF = new(150f, 46f);
    private const float SIGN_GAP = 10f;

    /// <summary>
    /// Where the cash of a tap at that point of the effects layer comes to rest: 200 units up, unless that lands
    /// on a floor's name board or number plate; then just under the sign, or over it when the tap was on the sign or
    /// too close under it to rise at all.
    /// </summary>
    public float TapDropLanding(Vector2 point)
    {
        float y = point.Y + TAP_DROP_RISE;
        if (tower is null || fxContainer is null) return y;
        RectTransform layer = fxContainer.rectTransform;
        // Two passes: moving off one sign can land on the one of the next storey.
        for (int pass = 0; pass < 2; pass++)
        {
            bool moved = false;
            foreach (FloorScript floor in tower.floors)
            {
                if (!floor.gameObject.activeInHierarchy) continue;
                foreach (Text? sign in (ReadOnlySpan<Text?>)[floor.nameText, floor.floorNumberText])
                {
                    if (sign?.gameObject.parent is not { } plate || !SignInLayer(layer, plate.rectTransform, out Rect board)) continue;
                    var landing = new Rect(point.X - TAP_DROP_HALF.X, y - TAP_DROP_HALF.Y, 2f * TAP_DROP_HALF.X, 2f * TAP_DROP_HALF.Y);
                    if (!landing.Overlaps(board)) continue;
                    float under = board.yMin - TAP_DROP_HALF.Y - SIGN_GAP;
                    y = under >= point.Y + TAP_DROP_HALF.Y ? under : board.yMax + TAP_DROP_HALF.Y + SIGN_GAP;
                    moved = true;
                }
            }
            if (!moved) break;
        }
        return y;
    }

    // The sign's box in the effects layer's own units.
    private static bool SignInLayer(RectTransform layer, RectTransform sign, out Rect box)
    {
        Rect bounds = sign.GetObjectRectBounds();
        box = default;
        if (!layer.CanvasToLocal(bounds.min, out Vector2 a) || !layer.CanvasToLocal(bounds.max, out Vector2 b)) return false;
        box = Rect.MinMax(MathF.Min(a.X, b.X), MathF.Min(a.Y, b.Y), MathF.Max(a.X, b.X), MathF.Max(a.Y, b.Y));
        return true;
    }

    private string TapText(double cashPerTap)
    {
        if (cashPerTap != tapTextValue)
        {
            tapTextValue = cashPerTap;
            tapText = "<color=" + RecipeData.HEX_COLOR_CASH + ">+$" + MathLibrary.formatLongCurrency(cashPerTap) + "</color>" + AssetManager.FONT_CASH;
        }
        return tapText;
    }

    /// <summary>A press on a tower still coasting from a fling stops it, as a list stops, and sells nothing.</summary>
    public bool OnRoomPress() => tower?.StopCoasting() ?? false;

    public void OnRoomDragBegin(Vector3 deltaOffset) => tower?.SetDragBeginPos(new Vector2(deltaOffset.X, deltaOffset.Y));

    public void OnRoomDragging(Vector3 deltaOffset) => tower?.SetDragDeltaPos(new Vector2(deltaOffset.X, deltaOffset.Y));

    public void OnRoomDragEnd(Vector3 deltaOffset) => tower?.ResetCurPos();

    public const string STORE_AFTER_TUTORIAL = "<size=75%>Opens after the tutorial</size>";

    /// <summary>The store button, above which a refused tap says why.</summary>
    public GameObject? storeButton;

    public void GoToStore()
    {
        if (mainThread is not null && mainThread.bTutorialMode)
        {
            if (backCounter > 0f) return;
            AssetManager.PlayClickAltSFX(world);
            if (GameObject.Exists(storeButton)) ShowStoreRefusal(storeButton!);
            return;
        }
        GoTo("store");
    }

    // Just above the button, low enough to stay clear of the narrator's box over the bar. The line goes on the
    // tutorial's own layer, which is drawn over every panel and popup of the screen, so it is read whatever is open.
    private void ShowStoreRefusal(GameObject button)
    {
        const float above = 115f;
        if (tutorialOverlay is { activeInHierarchy: true } overlay
            && overlay.rectTransform.CanvasToLocal(button.rectTransform.GetObjectRectBounds().center + new Vector2(0f, above), out Vector2 at))
            TextDropScript.ShowLine(overlay, at.X, at.Y, STORE_AFTER_TUTORIAL);
        else
            TextDropScript.ShowLine(button, 0f, above, STORE_AFTER_TUTORIAL);
    }

    public void GoToTravel() => GoTo("travel");

    public void GoToMore() => GoTo("more");

    /// <summary>Opens one of the upgrade panels over the tower and closes the other two; a panel not built yet is skipped.</summary>
    public void ShowPanel(GameObject? panel)
    {
        if (backCounter > 0f) return;
        AssetManager.PlayClickSFX(world);
        bool open = panel is not null && panel.exists && !panel.activeSelf;
        foreach (GameObject? other in new[] { recipePanel, stuffPanel, skillPanel })
            if (other is not null && other.exists) SetPanelShown(other, open && other == panel);
        RefreshUpgrades();
    }

    // A sliding panel rises in and sinks out; the one being closed sinks, the others vanish at once.
    private static void SetPanelShown(GameObject panel, bool shown)
    {
        if (panel.GetComponent<MenuPanel>() is not { } menu) panel.SetActive(shown);
        else if (shown) menu.Show();
        else if (panel.activeSelf) menu.Hide();
    }

    /// <summary>Goes to a link through the navigation history, after the opening guard, with the click sound.</summary>
    public void GoTo(string link)
    {
        if (backCounter > 0f) return;
        AssetManager.PlayClickSFX(world);
        // A screen that is not part of this build is announced rather than navigated into nothing.
        if (!world.scenes.HasScene(link))
        {
            MainThread.GetInstance(world).ShowPopupMessage("Coming Soon", "This part of the bakery is still being built.");
            return;
        }
        if (mainThread?.historyTracker is { } history) history.GoToLink(link);
        else world.scenes.LoadScene(link);
    }
}
