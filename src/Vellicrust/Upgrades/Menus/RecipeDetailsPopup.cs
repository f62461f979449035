using System.Globalization;
using System.Numerics;
using Vellicrust.Economy.Format;
using Vellicrust.Economy.Recipes;
using Vellicrust.Economy.Media;
using Vellicrust.Economy.Purchases;
using Vellicrust.Economy.State;
using Vellicrust.Platform.Typesetting;
using Vellicrust.Platform.UI;
using Vellicrust.Platform;
using Vellicrust.Screens.Popups;
using Vellicrust.UI.Visual;

namespace Vellicrust.Upgrades.Menus;

/// <summary>
/// Where a recipe's levels are bought and where it is refined: its income now and at the next level, buying one
/// level or as many as the cash allows, its ten perk marks, and at the cap the refine for tokens of its class.
/// </summary>
public sealed class RecipeDetailsPopup : MessagePopup
{
    /// <summary>
    /// The pairs below only tint the button faces. A dimmed button stays wired to its handler, and
    /// the handler makes its own check when pressed.
    /// </summary>
    public static readonly Color COLOR_ENABLED = MathLibrary.HexToColor("9EA600");
    public static readonly Color COLOR_DISABLED = MathLibrary.HexToColor("5A1000");
    public static readonly Color COLOR_ENABLED_MAX = MathLibrary.HexToColor("008EFF");
    public static readonly Color COLOR_DISABLED_MAX = MathLibrary.HexToColor("00325A");
    public static readonly Color COLOR_ENABLED_REFINE = MathLibrary.HexToColor("C811CF");
    public static readonly Color COLOR_DISABLED_REFINE = MathLibrary.HexToColor("460049");

    public const string NOT_ENOUGH_LEVELS_TITLE = "Not Enough Levels";
    public const string NOT_ENOUGH_TOKENS_TITLE = "Not Enough Tokens";
    public const string REFINED_TITLE = "Refine Successful";
    public const string REFINED_TEXT = "You have increased this recipe's max level.";
    public const string REFINE_NOTICE = "<line-height=80%>This recipe is at its max level. <color=#FF00FF>Refine</color> it to raise the cap by 100 levels.</line-height>";

    private static readonly Vector2 BOX = new(960f, 1640f);

    public IHomeScreen? homeScript;
    public Text? cashText;
    public Image? tokenIcon;
    public Text? tokenText;
    public Text? nameText, levelText;
    public Image? portrait, classIcon;
    public Text? curTapPowerText, curIdlePowerText, nextTapPowerText, nextIdlePowerText;
    /// <summary>
    /// One slot per perk level, null until Build fills it, so Refresh tests each slot before use.
    /// </summary>
    public readonly Image?[] perkIcons = new Image?[RecipeData.PERK_LEVELS.Count];
    public Text? nextPerkUnlockText;
    public Image? upgradeButton1;
    public Text? costText1;
    public Image? upgradeButtonMax;
    public Text? costTextMax;
    public Image? refineButton;
    public Text? refineCostText;
    public GameObject? refineNotice;
    public int recipeID = 1;

    /// <summary>
    /// The height kept free at the top of the screen, in canvas units, for whoever talks about the popup (the
    /// tutorial's narrator): the box glides down and shrinks just enough to fit below it. Zero leaves it centred.
    /// </summary>
    public float roomAbove;
    /// <summary>Holds the box, so that making room moves and scales it without touching its pop.</summary>
    public RectTransform? room;
    // The share of the remaining way covered each second, and the gap kept round the box.
    private const float ROOM_GLIDE_RATE = 14f;
    private const float ROOM_MARGIN = 12f;

    /// <summary>The scale and the drop of the box that fit it below <see cref="roomAbove"/>.</summary>
    public (float scale, float drop) RoomFit()
    {
        if (roomAbove <= 0f) return (1f, 0f);
        float height = rectTransform.rect.height;
        float boxHeight = BOX.Y + 2f * PopupLook.OUTLINE_WIDTH;
        float scale = Math.Clamp((height - roomAbove - 2f * ROOM_MARGIN) / boxHeight, 0.5f, 1f);
        return (scale, roomAbove * 0.5f);
    }

    public override void Update(float deltaTime)
    {
        if (room is null) return;
        (float scale, float drop) = RoomFit();
        float glide = MathF.Min(1f, deltaTime * ROOM_GLIDE_RATE);
        float shown = room.localScale.X, y = room.anchoredPosition.Y;
        shown = MathF.Abs(scale - shown) < 0.002f ? scale : shown + (scale - shown) * glide;
        y = MathF.Abs(-drop - y) < 1f ? -drop : y + (-drop - y) * glide;
        room.localScale = new Vector3(shown, shown, 1f);
        room.anchoredPosition = new Vector2(0f, y);
    }

    // Made once, so that leaving the game state's events finds the same handlers again.
    private Action<double>? onCashMoved;
    private Action? onStateChanged;
    private GameEvents? listening;

    // While open, the cash pill and the buy buttons' colours follow every change of cash: taps, hearts, ticks, and
    // the pay for the time away on a return from the background.
    public override void OnEnable()
    {
        MainThread state = MainThread.GetInstance(world);
        listening = state.events;
        listening.CashChanged += onCashMoved ??= OnCashMoved;
        listening.TickPaid += onCashMoved;
        listening.StateChanged += onStateChanged ??= Refresh;
        Refresh();
    }

    public override void OnDisable()
    {
        if (listening is null) return;
        listening.CashChanged -= onCashMoved;
        listening.TickPaid -= onCashMoved;
        listening.StateChanged -= onStateChanged;
        listening = null;
    }

    public override void OnDestroy() => OnDisable();

    private void OnCashMoved(double change) => Refresh();

    /// <summary>
    /// The id is stored before the redraw because Refresh and the button handlers read the field,
    /// not a parameter.
    /// </summary>
    public void SetRecipeID(int recipeID)
    {
        this.recipeID = recipeID;
        Refresh();
    }

    public void Refresh()
    {
        MainThread state = MainThread.GetInstance(world);
        RecipeData data = state.recipeDB.Get(recipeID);
        int level = state.GetRecipeLevel(recipeID);
        int refine = state.GetRefineLevel(recipeID);
        int cap = RecipeData.GetMaxLevel(refine);
        double c1 = data.GetCost(level, state);
        double cMax = data.GetCost(level, Math.Max(1, cap - level), state);

        if (cashText is not null) cashText.text = "$" + N(state.cash);
        if (tokenIcon is not null) tokenIcon.sprite = CataloguePictures.ClassIcon(data.classID);
        if (tokenText is not null) tokenText.text = N(state.GetTokens(data.classID));
        ShowRecipe(state, recipeID, nameText, levelText, portrait, classIcon);

        if (curTapPowerText is not null) curTapPowerText.text = "$" + N(state.GetRecipeCashPerTap(recipeID, level));
        if (curIdlePowerText is not null) curIdlePowerText.text = "$" + N(state.GetRecipeCashPerMinute(recipeID, level));
        if (nextTapPowerText is not null) nextTapPowerText.text = "$" + N(state.GetRecipeCashPerTap(recipeID, level + 1));
        if (nextIdlePowerText is not null) nextIdlePowerText.text = "$" + N(state.GetRecipeCashPerMinute(recipeID, level + 1));

        if (costText1 is not null) costText1.text = "$" + MathLibrary.formatTinyCurrency(c1);
        if (costTextMax is not null) costTextMax.text = "$" + MathLibrary.formatTinyCurrency(cMax);
        if (upgradeButton1 is not null) upgradeButton1.color = c1 > state.cash ? COLOR_DISABLED : COLOR_ENABLED;
        // The max button lights as soon as one level is affordable.
        if (upgradeButtonMax is not null) upgradeButtonMax.color = state.cash < c1 ? COLOR_DISABLED_MAX : COLOR_ENABLED_MAX;

        bool atCap = level >= cap;
        if (refineCostText is not null)
        {
            refineCostText.text = atCap
                ? RecipeDB.GetClassFont(data.classID) + " " + MathLibrary.formatShortCurrency(data.GetRefineCost(refine, state))
                : "Needs Lv." + N(cap);
        }
        if (refineButton is not null) refineButton.color = atCap ? COLOR_ENABLED_REFINE : COLOR_DISABLED_REFINE;
        ShowButton(upgradeButton1, !atCap);
        ShowButton(upgradeButtonMax, !atCap);
        refineNotice?.SetActive(atCap);

        for (int i = 0; i < perkIcons.Length; i++)
        {
            if (perkIcons[i] is { } icon) icon.sprite = UpgradePictures.GetPerk(level >= RecipeData.PERK_LEVELS[i]);
        }
        if (nextPerkUnlockText is not null)
        {
            nextPerkUnlockText.text = level >= RecipeData.GetMaxPerkLevel()
                ? "All Perks Unlocked"
                : "Next Perk Unlocks at Lv." + RecipeData.GetNextPerkLevel(level).ToString(CultureInfo.InvariantCulture);
        }
    }

    /// <summary>The name, "Lv." level against the cap, portrait and class icon that the recipe popups share.</summary>
    public static void ShowRecipe(MainThread state, int recipeID, Text? nameText, Text? levelText, Image? portrait, Image? classIcon)
    {
        RecipeData data = state.recipeDB.Get(recipeID);
        if (nameText is not null) nameText.text = data.name;
        if (portrait is not null) portrait.sprite = CataloguePictures.RecipePortrait(recipeID);
        if (classIcon is not null) classIcon.sprite = CataloguePictures.ClassIcon(data.classID);
        if (levelText is not null) levelText.text = RecipeMenuItem.LevelText(state.GetRecipeLevel(recipeID), RecipeData.GetMaxLevel(state.GetRefineLevel(recipeID)));
    }

    private static string N(double value) => MathLibrary.formatLongCurrency(value);

    // A button's face colours it; its outline, one up, holds the button and is what shows or hides.
    private static void ShowButton(Image? face, bool shown) => face?.gameObject.parent?.SetActive(shown);

    /// <summary>Buys the next level.</summary>
    public void OnUpgrade1() => BuyLevels(false);

    /// <summary>Buys level after level, each at its own price, while the next one fits the cash and the cap.</summary>
    public void OnUpgradeMax() => BuyLevels(true);

    // At the cap nothing happens (the buttons are hidden there); otherwise the next level's price decides.
    private void BuyLevels(bool toMax)
    {
        MainThread state = MainThread.GetInstance(world);
        RecipeData data = state.recipeDB.Get(recipeID);
        int level = state.GetRecipeLevel(recipeID);
        int cap = RecipeData.GetMaxLevel(state.GetRefineLevel(recipeID));
        if (level >= cap) return;
        bool bought = new Purchase
        {
            state = state,
            price = data.GetCost(level, state),
            currency = Currency.Cash,
            refusedTitle = UnlockRecipeMenuItem.NOT_ENOUGH_CASH_TITLE,
            refusedText = UnlockRecipeMenuItem.NOT_ENOUGH_CASH_TEXT,
            apply = () => RaiseLevel(state, data, cap, toMax),
            refresh = Refresh,
            successSound = AssetManager.PlayBuySFX,
        }.Run();
        // The moment of a level: sparkles from the button pressed, the level number popping, with the buy sound.
        if (bought && levelUpBurst is not null && (toMax ? upgradeButtonMax : upgradeButton1)?.gameObject.parent is { } button)
            levelUpBurst.Play(button.rectTransform, levelText?.rectTransform);
    }

    /// <summary>The sparkles and the level's pop of a level bought.</summary>
    public SparkBurst? levelUpBurst;

    // One level; buying max goes on, each level paid at its own price, while the next fits the cash and the cap.
    private void RaiseLevel(MainThread state, RecipeData data, int cap, bool toMax)
    {
        state.UpgradeRecipe(recipeID, 1);
        if (!toMax) return;
        for (int level = state.GetRecipeLevel(recipeID); level < cap; level = state.GetRecipeLevel(recipeID))
        {
            if (!state.TrySpend(Currency.Cash, data.GetCost(level, state))) return;
            state.UpgradeRecipe(recipeID, 1);
        }
    }

    /// <summary>At the cap, trades tokens of the recipe's class for 100 more levels of cap.</summary>
    public void OnRefine()
    {
        MainThread state = MainThread.GetInstance(world);
        RecipeData data = state.recipeDB.Get(recipeID);
        int refine = state.GetRefineLevel(recipeID);
        int cap = RecipeData.GetMaxLevel(refine);
        if (state.GetRecipeLevel(recipeID) < cap)
        {
            Purchase.Refuse(state, NOT_ENOUGH_LEVELS_TITLE, "You need to reach <color=#00FF00>Lv." + cap.ToString(CultureInfo.InvariantCulture)
                + "</color> in order to refine this recipe.");
            return;
        }
        double price = data.GetRefineCost(refine, state);
        new Purchase
        {
            state = state,
            price = price,
            currency = Currencies.Tokens(data.classID),
            refusedTitle = NOT_ENOUGH_TOKENS_TITLE,
            refusedText = "You need " + "<color=" + ClassHex(data.classID) + ">" + N(price) + "</color>" + RecipeDB.GetClassFont(data.classID)
                + " in order to refine this recipe.",
            apply = () => state.AddRefineLevel(recipeID, 1),
            refresh = Refresh,
            successSound = AssetManager.PlayAchievementSFX,
            successTitle = REFINED_TITLE,
            successText = REFINED_TEXT,
        }.Run();
    }

    private static string ClassHex(int classID) => "#" + RecipeDB.GetClassColor(classID);

    public void OnShowPerks()
    {
        AssetManager.PlayClickSFX(world);
        if (HomeScreens.IsPresent(homeScript)) homeScript!.ShowPerks(recipeID);
    }

    /// <summary>A hidden popup under the parent.</summary>
    public static RecipeDetailsPopup Build(GameObject parent, IHomeScreen? homeScript = null)
    {
        RecipeDetailsPopup popup = SharedPopups.BuildBase<RecipeDetailsPopup>(parent, "RecipeDetailsPopup", BOX, 10f);
        popup.homeScript = homeScript;
        GameObject box = popup.container!;
        popup.room = PopupLook.Place(popup.gameObject, "Room", Vector2.Zero, box.rectTransform.sizeDelta).rectTransform;
        box.SetParent(popup.room.gameObject);
        float top = BOX.Y * 0.5f;
        popup.nameText = popup.titleText;

        popup.cashText = Pill(box, "Cash", new Vector2(-220f, top - 205f), RecipeData.COLOR_CASH);
        popup.tokenText = Pill(box, "Tokens", new Vector2(220f, top - 205f), Color.white);
        popup.tokenIcon = UpgradeLook.Picture(box, "TokenIcon", new Vector2(100f, top - 205f), 64f);

        popup.portrait = UpgradeLook.Portrait(box, new Vector2(-250f, top - 440f), 300f);
        popup.classIcon = UpgradeLook.Picture(box, "ClassIcon", new Vector2(-370f, top - 320f), 80f);
        popup.levelText = UpgradeLook.Label(box, "Level", new Vector2(190f, top - 400f), new Vector2(440f, 80f), 60f, Color.white, TextAnchor.MiddleCenter);
        UpgradeLook.Label(box, "CapNote", new Vector2(190f, top - 480f), new Vector2(440f, 50f), UpgradeLook.SMALL_SIZE, UpgradeLook.DIM,
            TextAnchor.MiddleCenter).text = "Refining raises the cap by 100";

        float tableTop = top - 650f;
        UpgradeLook.Label(box, "NowHeader", new Vector2(40f, tableTop), new Vector2(260f, 50f), UpgradeLook.SMALL_SIZE, UpgradeLook.DIM, TextAnchor.MiddleCenter).text = "NOW";
        UpgradeLook.Label(box, "NextHeader", new Vector2(320f, tableTop), new Vector2(280f, 50f), UpgradeLook.SMALL_SIZE, UpgradeLook.DIM, TextAnchor.MiddleCenter).text = "NEXT LEVEL";
        UpgradeLook.Label(box, "TapLabel", new Vector2(-290f, tableTop - 70f), new Vector2(300f, 60f), 42f, Color.white).text = AssetManager.FONT_CASH + " Per Tap";
        UpgradeLook.Label(box, "IdleLabel", new Vector2(-290f, tableTop - 140f), new Vector2(300f, 60f), 42f, Color.white).text = AssetManager.FONT_CASH + " Per Min";
        popup.curTapPowerText = UpgradeLook.Label(box, "CurTap", new Vector2(40f, tableTop - 70f), new Vector2(260f, 60f), 44f, RecipeData.COLOR_CASH, TextAnchor.MiddleCenter);
        popup.curIdlePowerText = UpgradeLook.Label(box, "CurIdle", new Vector2(40f, tableTop - 140f), new Vector2(260f, 60f), 44f, RecipeData.COLOR_CASH, TextAnchor.MiddleCenter);
        popup.nextTapPowerText = UpgradeLook.Label(box, "NextTap", new Vector2(320f, tableTop - 70f), new Vector2(280f, 60f), 44f, RecipeData.COLOR_BOOSTER, TextAnchor.MiddleCenter);
        popup.nextIdlePowerText = UpgradeLook.Label(box, "NextIdle", new Vector2(320f, tableTop - 140f), new Vector2(280f, 60f), 44f, RecipeData.COLOR_BOOSTER, TextAnchor.MiddleCenter);

        // The row of perk marks is one button that opens the perk list.
        float perkY = top - 900f;
        GameObject perkRow = PopupLook.Rounded(box, "PerkRow", new Vector2(0f, perkY), new Vector2(BOX.X - 80f, 110f), UpgradeLook.FRAME, PopupLook.BUTTON_CORNER);
        Button perkButton = perkRow.AddComponent<Button>();
        perkButton.targetGraphic = perkRow.GetComponent<Image>();
        perkButton.onClick.AddListener(popup.OnShowPerks);
        for (int i = 0; i < popup.perkIcons.Length; i++)
            popup.perkIcons[i] = UpgradeLook.Picture(perkRow, "PerkIcon" + (i + 1), new Vector2((i - 4.5f) * 86f, 0f), 80f);
        popup.nextPerkUnlockText = UpgradeLook.Label(box, "NextPerk", new Vector2(0f, perkY - 90f), new Vector2(BOX.X - 80f, 56f), 40f, PopupLook.TITLE, TextAnchor.MiddleCenter);

        float buyY = top - 1170f;
        popup.upgradeButton1 = UpgradeLook.BuyButton(box, "UpgradeButton1", new Vector2(-215f, buyY), new Vector2(400f, 150f), popup.OnUpgrade1, out popup.costText1);
        popup.upgradeButtonMax = UpgradeLook.BuyButton(box, "UpgradeButtonMax", new Vector2(215f, buyY), new Vector2(400f, 150f), popup.OnUpgradeMax, out popup.costTextMax);
        // The captions above the buttons hide with them.
        UpgradeLook.Label(popup.upgradeButton1.gameObject.parent!, "BuyOneLabel", new Vector2(0f, 110f), new Vector2(400f, 44f), UpgradeLook.SMALL_SIZE,
            UpgradeLook.DIM, TextAnchor.MiddleCenter).text = "BUY x1";
        UpgradeLook.Label(popup.upgradeButtonMax.gameObject.parent!, "BuyMaxLabel", new Vector2(0f, 110f), new Vector2(400f, 44f), UpgradeLook.SMALL_SIZE,
            UpgradeLook.DIM, TextAnchor.MiddleCenter).text = "BUY MAX";
        popup.refineNotice = UpgradeLook.Paragraph(box, "RefineNotice", new Vector2(0f, buyY), new Vector2(BOX.X - 120f, 150f), 42f).gameObject;
        popup.refineNotice.GetComponent<Text>()!.text = REFINE_NOTICE;
        popup.refineNotice.SetActive(false);

        float refineY = top - 1370f;
        UpgradeLook.Label(box, "RefineLabel", new Vector2(-300f, refineY), new Vector2(220f, 60f), 46f, Color.white, TextAnchor.MiddleCenter).text = "REFINE";
        popup.refineButton = UpgradeLook.BuyButton(box, "RefineButton", new Vector2(110f, refineY), new Vector2(540f, 130f), popup.OnRefine, out popup.refineCostText);

        popup.buttonText = PopupLook.BigButton(box, "CloseButton", new Vector2(0f, -top + 105f), 480f, PopupLook.CANCEL, popup.OnClose);
        popup.buttonText.text = "CLOSE";
        popup.levelUpBurst = SparkBurst.Build(box, 12, 260f, 34f);
        return popup;
    }

    /// <summary>
    /// Makes a rounded balance field and returns its label for Refresh to fill. The corner of 45 is
    /// half the height of 90, which gives fully round ends, and the background is no raycast
    /// target, so it doesn't catch touches.
    /// </summary>
    private static Text Pill(GameObject parent, string name, Vector2 center, Color color)
    {
        GameObject pill = PopupLook.Rounded(parent, name, center, new Vector2(380f, 90f), UiPalette.PILL, 45f);
        pill.GetComponent<Image>()!.raycastTarget = false;
        return UpgradeLook.Label(pill, "Amount", Vector2.Zero, new Vector2(340f, 76f), 46f, color, TextAnchor.MiddleCenter);
    }
}
