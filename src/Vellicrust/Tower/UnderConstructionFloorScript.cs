using Vellicrust.Economy.Format;
using Vellicrust.Economy.Recipes;
using Vellicrust.Economy.Media;
using Vellicrust.Economy.Purchases;
using Vellicrust.Economy.State;
using Vellicrust.Platform;
using Vellicrust.Platform.UI;
using Vellicrust.Screens.Popups;
using Vellicrust.UI.Visual;

namespace Vellicrust.Tower;

/// <summary>The storey above the highest built floor: what the next floor needs, its price and the button that builds it.</summary>
public sealed class UnderConstructionFloorScript : Behaviour
{
    public const int MAX_FLOOR_ID = 15;
    public static readonly Color COLOR_DISABLED = MathLibrary.HexToColor("434343");

    /// <summary>The congratulations, in celebration gold rather than the red of a missing requirement.</summary>
    public const string ALL_BUILT_TEXT = "<color=#FFD23F>Congrats! You have constructed\nall floors of this building...</color>";
    public const string BUILDING_TITLE = "Under Construction";
    public const string FINISHED_TITLE = "All Floors Built";

    public Image? roomSprite;
    public Text? reqLabel;
    /// <summary>The backing of the requirement label, shown and hidden with it.</summary>
    public GameObject? reqLabelPanel;
    public GameObject? constructButton;
    /// <summary>The construct button's face, green when the cash is there and dark while more is needed.</summary>
    public Image? constructFace;
    public Text? costText;
    /// <summary>The pill behind the price, hidden with an empty price.</summary>
    public GameObject? costPanel;
    /// <summary>The name board's text: under construction, or finished once every floor stands.</summary>
    public Text? titleText;
    /// <summary>The rooftop terrace shown in place of the scaffolding once every floor stands.</summary>
    public GameObject? finishedLook;

    private int shownFloorID = -1;
    private bool shownReady;

    public void Refresh()
    {
        MainThread state = MainThread.GetInstance(world);
        rectTransform.localScale = System.Numerics.Vector3.One;
        rectTransform.anchoredPosition = FloorScript.GetFloorPos(state.maxFloorIDUnlocked + 1);
        UpdateConstructButton();
    }

    public void UpdateConstructButton()
    {
        MainThread state = MainThread.GetInstance(world);
        if (roomSprite is not null) roomSprite.color = COLOR_DISABLED;
        bool ready = state.maxRecipeIDUnlocked >= state.GetNextFloorReqRecipes();
        if (constructFace is not null) constructFace.color = UiPalette.PriceButton(state.cash >= state.GetNextFloorCost());
        // The texts depend only on the floor count, so they are rebuilt when that changes.
        if (shownFloorID == state.maxFloorIDUnlocked && shownReady == ready) return;
        shownFloorID = state.maxFloorIDUnlocked;
        shownReady = ready;
        bool finished = state.maxFloorIDUnlocked > MAX_FLOOR_ID - 1;
        SetFinished(finished);
        if (finished)
        {
            SetLabel(ALL_BUILT_TEXT, "", labelShown: true);
            return;
        }
        SetLabel("<color=#FF0000>Needs " + MathLibrary.formatLongCurrency(state.GetNextFloorReqRecipes()) + " recipes to build...</color>",
            AssetManager.FONT_CASH + " $" + MathLibrary.formatLongCurrency(state.GetNextFloorCost()), labelShown: !ready);
    }

    private void SetLabel(string label, string cost, bool labelShown)
    {
        if (reqLabel is not null)
        {
            reqLabel.text = label;
            reqLabel.gameObject.SetActive(labelShown);
        }
        reqLabelPanel?.SetActive(labelShown);
        if (costText is not null) costText.text = cost;
        costPanel?.SetActive(cost.Length > 0);
        constructButton?.SetActive(!labelShown);
    }

    private void SetFinished(bool finished)
    {
        roomSprite?.gameObject.SetActive(!finished);
        finishedLook?.SetActive(finished);
        if (titleText is not null) titleText.text = finished ? FINISHED_TITLE : BUILDING_TITLE;
    }

    /// <summary>Builds the next floor when the cash is there; the button only shows once the recipes are.</summary>
    public void OnConstruct()
    {
        MainThread state = MainThread.GetInstance(world);
        double cost = state.GetNextFloorCost();
        int next = state.maxFloorIDUnlocked + 1;
        // Enough cash but the top floor's recipes not all unlocked: the tap builds nothing and says nothing.
        if (cost <= state.cash && !state.CanUnlockNextRoom()) return;
        new Purchase
        {
            state = state,
            price = cost,
            currency = Currency.Cash,
            refusedTitle = "Not Enough Cash",
            refusedText = "You need more " + AssetManager.FONT_CASH + "<color=" + RecipeData.HEX_COLOR_CASH + ">Cash</color> to construct a new room.",
            apply = () => state.UnlockNextRoom(),
            successSound = AssetManager.PlayAchievementAltSFX,
            successTitle = "New Floor Unlocked",
            successText = "You have constructed a new room: <color=#00FF00>" + FloorAssets.GetFloorName(next) + "</color>",
            after = () => PopupLayer.MessageOf(world)?.Celebrate(FloorScript.FloorAssetsInUse().Get(next)),
        }.Run();
    }
}
