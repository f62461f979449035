using Vellicrust.Economy.Format;
using Vellicrust.Economy.Recipes;
using Vellicrust.Economy.Media;
using Vellicrust.Economy.Purchases;
using Vellicrust.Economy.State;
using Vellicrust.Platform;
using Vellicrust.Platform.UI;
using Vellicrust.Screens.More;
using Vellicrust.Screens.Popups;
using Vellicrust.UI.Sections;
using Vellicrust.UI.Visual;

namespace Vellicrust.Vacations.Trophies;

/// <summary>
/// The trophy room of the More scene: medals and gems held, the count owned, the button that buys a random new
/// trophy, and one row per owned trophy; recycle mode turns every row's upgrade into a recycle offer.
/// </summary>
public sealed class TrophySection : Behaviour, IBackHandler
{
    public Text? trophiesOwnedText;
    public MoreSection? moreSection;
    public BannerFX? bannerFX;
    public ScrollRect? scrollRect;
    public Section? scrollSection;
    public Image? toggleRecycleButton;
    public Text? gemsText;
    public Text? medalsText;
    public Text? newTrophyCostText;
    public GameObject? newTrophyNoticeBadge;
    public GameObject? newTrophyButton;
    /// <summary>The new-trophy button's face, green when the medals are there and dark while more are needed.</summary>
    public Image? newTrophyFace;
    /// <summary>The line that tells a player with an empty room how trophies are won.</summary>
    public GameObject? emptyHint;

    public bool bRecycleMode;
    public readonly List<TrophyMenuItem> trophies = new();
    public bool bInit;

    public void Show()
    {
        if (!bInit)
        {
            bInit = true;
            Init();
        }
        Refresh();
        gameObject.SetActive(true);
        bannerFX?.Show();
        Invoke(ResetScroll, 0.05f);
    }

    /// <summary>Rebuilds the list: one pooled row per owned trophy, in the order the game state holds them.</summary>
    public void Init()
    {
        scrollSection?.Clear();
        trophies.Clear();
        foreach (int trophyID in MainThread.GetInstance(world).trophyLevels.Keys)
        {
            TrophyMenuItem row = TrophyMenuItem.GetInstance();
            row.SetTrophyID(trophyID, this);
            row.gameObject.SetActive(true);
            scrollSection?.Add(row);
            trophies.Add(row);
        }
        scrollSection?.Resize();
    }

    public void Refresh()
    {
        MainThread state = MainThread.GetInstance(world);
        int owned = state.trophyLevels.Count;
        int total = state.trophyDB.GetTotalTrophies();
        if (trophiesOwnedText is not null)
            trophiesOwnedText.text = "Trophies Owned: " + MathLibrary.formatLongCurrency(owned) + "/" + MathLibrary.formatLongCurrency(total);
        for (int i = 0; i < trophies.Count; i++) trophies[i].Refresh();
        if (gemsText is not null) gemsText.text = MathLibrary.formatLongCurrency(state.gems);
        if (medalsText is not null) medalsText.text = MathLibrary.formatLongCurrency(state.medals);
        if (toggleRecycleButton is not null)
            toggleRecycleButton.color = bRecycleMode ? TrophyMenuItem.COLOR_DISABLED_RECYCLE : TrophyMenuItem.COLOR_ENABLED_RECYCLE;
        double cost = state.GetNextTrophyCost();
        if (newTrophyCostText is not null) newTrophyCostText.text = MathLibrary.formatShortCurrency(cost) + AssetManager.FONT_MEDAL;
        emptyHint?.SetActive(owned == 0);
        bool more = owned < total;
        newTrophyButton?.SetActive(more);
        newTrophyNoticeBadge?.SetActive(more && state.medals >= cost);
        if (newTrophyFace is not null) newTrophyFace.color = UiPalette.PriceButton(state.medals >= cost);
    }

    public void ResetScroll()
    {
        if (scrollRect is not null) scrollRect.verticalNormalizedPosition = 1f;
    }

    public void OnBack()
    {
        AssetManager.PlayClickSFX(world);
        gameObject.SetActive(false);
        moreSection?.Show();
    }

    public const string NOTHING_TO_RECYCLE_TITLE = "Nothing To Recycle";
    public const string NOTHING_TO_RECYCLE_TEXT = "You own no trophies yet.\nBuy a new trophy with <sprite=5><color=" + RecipeData.HEX_COLOR_MEDAL + ">Medals</color>,\nthen recycle it here for a refund.";

    /// <summary>Switches the rows between upgrading and recycling; an empty room stays as it is and says why.</summary>
    public void OnToggleRecycleMode()
    {
        AssetManager.PlayClickAltSFX(world);
        if (!bRecycleMode && MainThread.GetInstance(world).trophyLevels.Count == 0)
        {
            MainThread.GetInstance(world).ShowPopupMessage(NOTHING_TO_RECYCLE_TITLE, NOTHING_TO_RECYCLE_TEXT);
            return;
        }
        bRecycleMode = !bRecycleMode;
        Refresh();
    }

    /// <summary>Buys a random trophy not owned yet; the button is hidden once every trophy is owned.</summary>
    public void AddNewTrophy()
    {
        MainThread state = MainThread.GetInstance(world);
        if (state.trophyLevels.Count >= state.trophyDB.GetTotalTrophies()) return;
        int trophyID = 0;
        new Purchase
        {
            state = state,
            price = state.GetNextTrophyCost(),
            currency = Currency.Medals,
            refusedTitle = "Not Enough Medals",
            refusedText = "You need more <sprite=5><color=" + RecipeData.HEX_COLOR_MEDAL + ">Medals</color> to buy a new trophy.",
            apply = () =>
            {
                trophyID = state.trophyDB.RollForTrophy(state, state.random);
                state.UpgradeTrophy(trophyID, 1);
            },
            refresh = () =>
            {
                Init();
                Show();
            },
            successSound = AssetManager.PlayAchievementAltSFX,
            // What was won is known only once it is rolled.
            after = () => AnnounceNewTrophy(state, trophyID),
        }.Run();
    }

    private void AnnounceNewTrophy(MainThread state, int trophyID)
    {
        string name = state.trophyDB.GetTrophyData(trophyID)?.name ?? "";
        state.ShowPopupMessage("Acquired New Trophy",
            "Thousands of customers ogle and admire your shiny new trophy:\n<sprite=7><color=#FF8E00>" + name + "</color>");
        PopupLayer.MessageOf(world)?.Celebrate(AssetManager.trophyAssets.Get(trophyID));
    }
}
