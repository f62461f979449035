using System.Numerics;
using Vellicrust.Economy.Format;
using Vellicrust.Economy.Persistence;
using Vellicrust.Economy.Media;
using Vellicrust.Economy.State;
using Vellicrust.Platform;
using Vellicrust.Platform.UI;
using Vellicrust.Screens.Popups;
using Vellicrust.UI.Navigation;
using Vellicrust.UI.Visual;
using Vellicrust.Vacations.Souvenirs;

namespace Vellicrust.Vacations.Travel;

/// <summary>
/// The travel screen: the five vacation slots and the destinations on offer for one of them. The offers
/// are shared by every visit of the screen during the run and renewed at most every fifteen minutes.
/// </summary>
public sealed class TravelScript : Behaviour, IBackHandler
{
    public const int STATE_INIT = 0;
    public const int STATE_CURRENT_QUESTS = 1;
    public const int STATE_AVAILABLE_QUESTS = 2;

    public const string NOT_ENOUGH_TICKETS_TITLE = "Not Enough Tickets";
    public const string NOT_ENOUGH_TICKETS_MESSAGE =
        "You don't have enough <sprite=1><color=#4FB7EC>airline Tickets</color>. Try again later, or increase your max capacity via research.";
    public const string BOOK_TRIP_TITLE = "Book This Trip?";
    public const string NO_OFFERS_TEXT =
        "<line-height=85%>Every trip on the board is booked!\n<color=#FFD84D>New destinations arrive soon.</color></line-height>";
    public const string TUTORIAL_FIND_TEXT =
        "<line-height=80%>Go find a good destination to spend your <sprite=1><color=#00FFFF>Airline tickets!</color></line-height>";
    public const string TUTORIAL_COME_BACK_TEXT =
        "<line-height=80%>Vacation trips take some time to complete, so <color=#FFFF00>come back later</color> to claim your rewards!</line-height>";

    private const float PANEL_BACK_BLOCK = 0.5f;

    public QuestResultsPopup? questResultsPopup;
    /// <summary>Carries the collected rewards' pictures to their readouts.</summary>
    public RewardFlight? rewardFlight;
    private Action? launchRewardFlight;
    private Func<int, RectTransform?>? readoutOf;
    private Action<RectTransform>? showLanded;
    private Action? showAllCounts;
    // While a claimed trip's rewards are shown and flying, the readouts keep the counts from before the claim and
    // each takes its new count as the first reward flying to it lands.
    private bool holdCounts;
    public ConfirmPopup? hireTourGuidePopup;
    public Image? hireTourGuidePortrait;
    public Text? hireTourGuideAreaNameText;
    /// <summary>The trip's ticket price on the tour-guide offer, as the plain booking's question names it.</summary>
    public Text? hireTourGuideCostText;
    public Text? energyText;
    public Text? nextEnergyCounterText;
    public Text? lootFoundText;
    public Text? redTokensText;
    public Text? blueTokensText;
    public Text? greenTokensText;
    public Text? pinkTokensText;
    public Text? refreshText;
    /// <summary>The friendly line that stands on the offers panel while no destination is left on it.</summary>
    public GameObject? noOffersNote;
    public ActiveQuestMenuItem? activeQuest1, activeQuest2, activeQuest3, activeQuest4, activeQuest5;
    public AvailableQuestMenuItem? availableQuest1, availableQuest2, availableQuest3, availableQuest4, availableQuest5, availableQuest6;
    /// <summary>Each panel slides in with its banner; the banner's object is the whole panel.</summary>
    public BannerFX? currentQuestsBannerFX, availableQuestsBannerFX;
    public ScrollRect? currentQuestsScrollRect, availableQuestsScrollRect;
    public BannerFX? miniNarratorTalkBannerFX;
    public Text? miniNarratorTalkText;
    public GameObject? tutorialPointer1, tutorialPointer2, tutorialPointer3;

    public float energyCounter = 1;
    public float backCounter = PANEL_BACK_BLOCK;
    public MainThread? mainThread;
    public int state = STATE_INIT;
    public int currentQuestNumberID;
    public int currentQuestID;
    public double currentEnergyCost;
    public ActiveQuestMenuItem?[] activeQuests = [];
    public AvailableQuestMenuItem?[] availableQuests = [];

    public override void Start()
    {
        activeQuests = [activeQuest1, activeQuest2, activeQuest3, activeQuest4, activeQuest5];
        availableQuests = [availableQuest1, availableQuest2, availableQuest3, availableQuest4, availableQuest5, availableQuest6];
        for (int k = 0; k < activeQuests.Length; k++) activeQuests[k]?.SetQuestNumberID(this, k);
        mainThread = MainThread.Of(world);
        ShowCurrentQuests();
        if (mainThread is not null && mainThread.bTutorialMode)
        {
            ShowNarrator(TUTORIAL_FIND_TEXT);
            SetPointers(true, true, false);
        }
    }

    public override void Update(float deltaTime)
    {
        if (backCounter > 0) backCounter -= deltaTime;
        energyCounter -= deltaTime;
        if (energyCounter >= 0) return;
        energyCounter = 1;
        RefreshEnergy();
        if (refreshText is null) return;
        double refreshIn = MainThread.GetInstance(world).GetRefreshIn();
        refreshText.text = refreshIn > 0 ? "NEW TRIPS IN " + MathLibrary.formatTinyTime(refreshIn) : "NEW TRIPS ARRIVING...";
    }

    public void ShowCurrentQuests()
    {
        if (state == STATE_CURRENT_QUESTS) return;
        state = STATE_CURRENT_QUESTS;
        Refresh();
        SwitchPanels(currentQuestsBannerFX, availableQuestsBannerFX, currentQuestsScrollRect);
        backCounter = PANEL_BACK_BLOCK;
    }

    /// <summary>Opens the offers for an empty slot, renewing them when they are due.</summary>
    public void ShowAvailableQuests(int questNumberID)
    {
        if (state == STATE_AVAILABLE_QUESTS) return;
        state = STATE_AVAILABLE_QUESTS;
        currentQuestNumberID = questNumberID;
        MainThread game = MainThread.GetInstance(world);
        game.RefreshQuests();
        List<QuestData> offers = game.availableQuestData;
        for (int i = 0; i < availableQuests.Length; i++)
        {
            availableQuests[i]?.SetData(this, i < offers.Count ? offers[i] : null);
        }
        noOffersNote?.SetActive(offers.Count == 0);
        SwitchPanels(availableQuestsBannerFX, currentQuestsBannerFX, availableQuestsScrollRect);
        backCounter = PANEL_BACK_BLOCK;
    }

    // The shown panel slides in with its banner and its list starts at the top; the other one goes at once.
    private static void SwitchPanels(BannerFX? shown, BannerFX? hidden, ScrollRect? list)
    {
        if (Component.Exists(hidden))
        {
            hidden!.Stop();
            hidden.gameObject.SetActive(false);
        }
        if (Component.Exists(shown)) shown!.Show();
        if (Component.Exists(list))
        {
            list!.StopMovement();
            list.verticalNormalizedPosition = 1;
        }
    }

    /// <summary>Back from the offers to the slots, or from the slots out of the screen; ignored just after a panel change.</summary>
    public void OnBack()
    {
        if (backCounter > 0) return;
        if (state == STATE_CURRENT_QUESTS) GoToHome();
        else if (state == STATE_AVAILABLE_QUESTS) ShowCurrentQuests();
        AssetManager.PlayClickSFX(world);
    }

    public void GoToHome() => (mainThread?.historyTracker ?? mainThread?.GetComponent<HistoryTracker>())?.OnBack();

    public void Refresh()
    {
        MainThread game = MainThread.GetInstance(world);
        if (!holdCounts)
        {
            foreach (Text? count in (ReadOnlySpan<Text?>)[lootFoundText, redTokensText, blueTokensText, greenTokensText, pinkTokensText])
                ShowCount(game, count);
        }
        RefreshEnergy();
        foreach (ActiveQuestMenuItem? card in activeQuests) card?.Refresh();
    }

    // One readout's count: the souvenirs found of all there are, or the tokens of a class.
    private void ShowCount(MainThread game, Text? count)
    {
        if (count is null) return;
        if (count == lootFoundText)
            count.text = MathLibrary.formatLongCurrency(game.GetTotalLootFound()) + "/" + MathLibrary.formatLongCurrency(game.lootDB.GetTotalLoot());
        else if (count == redTokensText) count.text = MathLibrary.formatShortCurrency(game.redTokens);
        else if (count == blueTokensText) count.text = MathLibrary.formatShortCurrency(game.blueTokens);
        else if (count == greenTokensText) count.text = MathLibrary.formatShortCurrency(game.greenTokens);
        else if (count == pinkTokensText) count.text = MathLibrary.formatShortCurrency(game.pinkTokens);
    }

    private void ShowLanded(RectTransform readout)
    {
        MainThread game = MainThread.GetInstance(world);
        foreach (Text? count in (ReadOnlySpan<Text?>)[lootFoundText, redTokensText, blueTokensText, greenTokensText, pinkTokensText])
        {
            if (count?.gameObject.parent?.rectTransform == readout) ShowCount(game, count);
        }
    }

    private void ShowAllCounts()
    {
        holdCounts = false;
        Refresh();
    }

    /// <summary>The ticket count and the countdown to the next ticket, counting the tickets that are due first.</summary>
    public void RefreshEnergy()
    {
        MainThread game = MainThread.GetInstance(world);
        double nextIn = game.GetNextEnergyIn();
        if (nextIn <= 0)
        {
            game.ComputeEnergy();
            nextIn = game.GetNextEnergyIn();
        }
        SetText(energyText, NumberText.Format(game.energy) + "/" + NumberText.Format(game.maxEnergy));
        SetText(nextEnergyCounterText, game.energy >= game.maxEnergy ? "MAXED OUT" : "NEXT IN " + MathLibrary.formatTinyTime(nextIn));
    }

    /// <summary>
    /// The tap on an offer: refused with a message when the tickets do not cover the price; otherwise the
    /// tour-guide offer when a video is ready (never during the tutorial), else a plain confirmation.
    /// </summary>
    public void OnShowBoostSuccessPopup(QuestData questData)
    {
        AssetManager.PlayClickSFX(world);
        MainThread game = MainThread.GetInstance(world);
        currentQuestID = questData.questID;
        currentEnergyCost = questData.GetCost();

        if (!game.CanAfford(Currency.Energy, currentEnergyCost))
        {
            AssetManager.PlayClickAltSFX(world);
            game.ShowPopupMessage(NOT_ENOUGH_TICKETS_TITLE, NOT_ENOUGH_TICKETS_MESSAGE);
            return;
        }
        if (!game.bTutorialMode && Component.Exists(hireTourGuidePopup) && game.GetVideoAdHandler().IsLoaded())
        {
            if (hireTourGuidePortrait is not null) hireTourGuidePortrait.sprite = QuestCardLook.GetPortrait(questData.questID);
            SetText(hireTourGuideAreaNameText, questData.name);
            SetText(hireTourGuideCostText, GetTripPriceText(currentEnergyCost));
            hireTourGuidePopup!.Show();
            return;
        }
        ConfirmPopup? confirm = PopupLayer.ConfirmOf(world);
        if (ShowPopup(confirm, BOOK_TRIP_TITLE, GetBookTripMessage(currentEnergyCost)))
        {
            confirm!.onPopupConfirm = OnNormalStartQuest;
        }
    }

    public static string GetTripPriceText(double energyCost) =>
        "<sprite=1><color=#4FB7EC>" + MathLibrary.formatLongCurrency(energyCost) + " Tickets</color> for this trip";

    public static string GetBookTripMessage(double energyCost) =>
        "Spend <sprite=1><color=#4FB7EC>" + MathLibrary.formatLongCurrency(energyCost) + " Tickets</color> for this trip?";

    /// <summary>Books the chosen trip for tickets into the slot whose offers are showing.</summary>
    public void OnNormalStartQuest()
    {
        QuestData? questData = MainThread.GetInstance(world).questDB.GetQuestData(currentQuestID);
        if (questData is null || !MainThread.GetInstance(world).StartNormalQuest(currentQuestNumberID, questData)) return;
        AfterBooking();
        if (MainThread.GetInstance(world).bTutorialMode)
        {
            ShowNarrator(TUTORIAL_COME_BACK_TEXT);
            SetPointers(false, false, true);
        }
    }

    /// <summary>The tour guide was hired: the music pauses for the video; with none ready the guide comes all the same.</summary>
    public void OnShowBoostVideo()
    {
        MainThread game = MainThread.GetInstance(world);
        game.bgmManager?.Pause();
        VideoAdHandler videos = game.GetVideoAdHandler();
        if (!videos.IsLoaded())
        {
            OnAdFailed();
            return;
        }
        videos.Show(OnBoostedStartQuest, OnAdFailed);
    }

    /// <summary>A video that failed or was cut short still gives the tour guide.</summary>
    public void OnAdFailed()
    {
        MainThread game = MainThread.GetInstance(world);
        game.bgmManager?.Unpause();
        game.GetVideoAdHandler().Clear();
        OnBoostedStartQuest();
    }

    /// <summary>Books the chosen trip with a tour guide; a slot already filled (a second video callback) stays as it is.</summary>
    public void OnBoostedStartQuest()
    {
        MainThread game = MainThread.GetInstance(world);
        game.bgmManager?.Unpause();
        if (game.GetActiveQuest(currentQuestNumberID) is not null) return;
        game.GetVideoAdHandler().Clear();
        QuestData? questData = game.questDB.GetQuestData(currentQuestID);
        if (questData is null || !game.StartBoostedQuest(currentQuestNumberID, questData)) return;
        AfterBooking();
    }

    private void AfterBooking()
    {
        MainThread.GetInstance(world).RemoveFromAvailableQuests(currentQuestID);
        ShowCurrentQuests();
        AssetManager.PlayFlybySFX(world);
        if (Component.Exists(hireTourGuidePopup) && hireTourGuidePopup!.gameObject.activeSelf) hireTourGuidePopup.OnClose();
    }

    private void LaunchRewardFlight()
    {
        if (!Component.Exists(rewardFlight) || !Component.Exists(questResultsPopup))
        {
            ShowAllCounts();
            return;
        }
        rewardFlight!.readoutOf = readoutOf ??= ReadoutOf;
        rewardFlight.onLanded = showLanded ??= ShowLanded;
        rewardFlight.onDone = showAllCounts ??= ShowAllCounts;
        rewardFlight.Launch(questResultsPopup!);
    }

    /// <summary>The pill that counts a reward on this screen; none for gems, which it does not count.</summary>
    public RectTransform? ReadoutOf(int lootID)
    {
        Text? readout = lootID switch
        {
            LootData.TYPE_RED_TOKEN => redTokensText,
            LootData.TYPE_BLUE_TOKEN => blueTokensText,
            LootData.TYPE_GREEN_TOKEN => greenTokensText,
            LootData.TYPE_PINK_TOKEN => pinkTokensText,
            LootData.TYPE_GEM => null,
            _ => lootFoundText,
        };
        return readout?.gameObject.parent?.rectTransform;
    }

    /// <summary>Claims the finished trip of a slot, shows what it brought and refreshes the screen; none for an empty slot.</summary>
    public QuestClaim? ClaimQuest(int questNumberID)
    {
        QuestClaim? claim = MainThread.GetInstance(world).ClaimQuest(questNumberID);
        if (claim is not null && Component.Exists(questResultsPopup))
        {
            questResultsPopup!.Show(claim.questID, claim.rewards, claim.tourGuideRewards);
            // Collected, the rewards fly to the readouts that count them.
            questResultsPopup.onPopupClose = launchRewardFlight ??= LaunchRewardFlight;
            holdCounts = true;
        }
        Refresh();
        return claim;
    }

    private void ShowNarrator(string text)
    {
        SetText(miniNarratorTalkText, text);
        if (!Component.Exists(miniNarratorTalkBannerFX)) return;
        // Measured at its resting place, before its first entrance moves it.
        EndSlotsAbove(miniNarratorTalkBannerFX!.rectTransform);
        miniNarratorTalkBannerFX.Show();
    }

    // The bottom inset given to the slots' list while the narrator talks at the foot of the screen.
    private float slotsInset;

    /// <summary>
    /// Ends the slots' list after its last card that fits whole above the narrator, so no card shows half under it;
    /// the cards below scroll into view.
    /// </summary>
    private void EndSlotsAbove(RectTransform narrator)
    {
        if (slotsInset > 0f || currentQuestsScrollRect?.viewport is not { } view || activeQuest1 is null) return;
        float narratorTop = narrator.anchoredPosition.Y + narrator.rect.height;
        float room = view.rect.height - narratorTop;
        RectTransform first = activeQuest1.rectTransform;
        float gap = -first.anchoredPosition.Y - first.rect.height * 0.5f;
        float end = 0f;
        foreach (ActiveQuestMenuItem? slot in activeQuests)
        {
            if (slot is null) continue;
            float bottom = -slot.rectTransform.anchoredPosition.Y + slot.rectTransform.rect.height * 0.5f + gap;
            if (bottom > room) break;
            end = bottom;
        }
        if (end <= 0f) return;
        slotsInset = view.rect.height - end;
        view.sizeDelta -= new Vector2(0f, slotsInset);
        view.anchoredPosition += new Vector2(0f, slotsInset * 0.5f);
    }

    private void SetPointers(bool first, bool second, bool third)
    {
        tutorialPointer1?.SetActive(first);
        tutorialPointer2?.SetActive(second);
        tutorialPointer3?.SetActive(third);
    }

    private static bool ShowPopup(MessagePopup? popup, string title, string message)
    {
        if (!Component.Exists(popup)) return false;
        popup!.SetData(title, message);
        popup.Show();
        return true;
    }

    private static void SetText(Text? target, string value)
    {
        if (target is not null) target.text = value;
    }
}
