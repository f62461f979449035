using System.Globalization;
using Vellicrust.Economy.Format;
using Vellicrust.Economy.Persistence;
using Vellicrust.Economy.Media;
using Vellicrust.Economy.Startup;
using Vellicrust.Economy.State;
using Vellicrust.Platform;
using Vellicrust.Platform.UI;
using Vellicrust.Screens.More.Pages;
using Vellicrust.Screens.Popups;
using Vellicrust.UI.Visual;
using Vellicrust.Vacations.Souvenirs;
using Vellicrust.Vacations.Trophies;

namespace Vellicrust.Screens.More;

/// <summary>
/// The More scene's main list: the album, trophies, selling the bakery and the settings open as sections of
/// the same scene, one at a time; the other entries jump to research, open the daily rewards, restore the
/// cloud autosave or open the outside pages.
/// </summary>
public sealed class MoreSection : Behaviour, IBackHandler
{
    public const string RESTORE_SCENE = "restore";
    public const string RESEARCH_LINK = "research";
    public const string DATE_PATTERN = "MMMM dd, yyyy HH:mm";

    /// <summary>
    /// Ends in # because OnEmailSupport appends the 16-digit support reference directly after it.
    /// </summary>
    public const string SUPPORT_SUBJECT = "TECH SUPPORT: Vellicrust #";
    public const string SUPPORT_BODY =
        "Enter message here.\n\nNOTE: Please keep the subject the same so we can track your account properly. Thanks!";

    public BannerFX? bannerFX;
    public SouvenirSection? souvenirSection;
    public SellBakerySection? sellBakerySection;
    public GameObject? sellBakeryNoticeBadge;
    public TrophySection? trophySection;
    public GameObject? newTrophyNoticeBadge;
    public GameObject? researchNoticeBadge, dailyRewardNoticeBadge;
    public SettingsSection? settingsSection;
    public StatisticsSection? statisticsSection;
    public ScrollRect? scrollRect;
    public Image? moreGamesIcon;
    public Sprite? moreGames1, moreGames2, moreGames3;
    public InfoPageSection? howToPlaySection;
    public InfoPageSection? creditsSection;
    public InfoPageSection? privacySection;
    /// <summary>Reads the settings that name the outside pages; the environment unless set.</summary>
    public Func<string, string?> readSetting = Environment.GetEnvironmentVariable;

    public const string OPENED_TEXT = "Opened in your browser.";
    public const string NOT_OPENED_TEXT = "Your browser could not be opened for this page.";
    public const string NO_OTHER_GAMES_TEXT = "Vellicrust is the only game from our kitchen so far. When there are others, this is where they will be.";
    public const string SUPPORT_TITLE = "Email Support";
    public const string MAIL_OPENED_TEXT = "Opened in your mail program.";
    public const string NO_SUPPORT_ADDRESS_TEXT = "No support address is set in this version of the game, so there is nowhere to send a mail from here yet.";
    public const string NO_SOCIAL_PAGE_TEXT = "The bakery has no page on a social network yet. News comes with each new version of the game.";

    /// <summary>The part of a "more" link that opens the scene on the How to Play page.</summary>
    public const string HOW_TO_PLAY_PAGE = "how-to-play";

    public override void Start()
    {
        if (MainThread.Of(world)?.historyTracker?.GetCurrentLinkParam(1) == HOW_TO_PLAY_PAGE) OpenHowToPlay();
        else Show();
    }

    public void Show()
    {
        // Badges are set before the object becomes active, so the list does not appear with stale
        // ones.
        Refresh();
        gameObject.SetActive(true);
        bannerFX?.Show();
        // The scroll reset runs 0.05 seconds after activation, not within this call.
        Invoke(ResetScroll, 0.05f);
        RandomizeMoreGamesIcon();
    }

    public void ResetScroll()
    {
        // A normalized position of 1 is the top of the list and 0 is the bottom.
        if (scrollRect is not null) scrollRect.verticalNormalizedPosition = 1f;
    }

    public void Refresh()
    {
        MainThread state = MainThread.GetInstance(world);
        sellBakeryNoticeBadge?.SetActive(state.CanSell());
        bool trophyAffordable = state.trophyLevels.Count < state.trophyDB.GetTotalTrophies()
                                && state.medals >= state.GetNextTrophyCost();
        newTrophyNoticeBadge?.SetActive(trophyAffordable);
        researchNoticeBadge?.SetActive(Notices.CanAffordResearch(state));
        dailyRewardNoticeBadge?.SetActive(Notices.DailyRewardDue(state));
    }

    public void RandomizeMoreGamesIcon()
    {
        if (moreGamesIcon is null) return;
        moreGamesIcon.sprite = world.context.Get<ClockAndRandom>().Randomize(1, 3) switch { 1 => moreGames1, 2 => moreGames2, _ => moreGames3 };
    }

    public void ShowSouvenirs()
    {
        gameObject.SetActive(false);
        souvenirSection?.Show();
    }

    public void ShowTrophies()
    {
        AssetManager.PlayClickSFX(world);
        gameObject.SetActive(false);
        trophySection?.Show();
    }

    public void ShowSellBakery()
    {
        AssetManager.PlayClickSFX(world);
        gameObject.SetActive(false);
        sellBakerySection?.Show();
    }

    public void ShowStatistics()
    {
        AssetManager.PlayClickSFX(world);
        gameObject.SetActive(false);
        statisticsSection?.Show();
    }

    public void ShowSettings()
    {
        AssetManager.PlayClickSFX(world);
        gameObject.SetActive(false);
        settingsSection?.Show();
    }

    public void GoToResearch() => MainThread.GetInstance(world).GoToLink(RESEARCH_LINK);

    public void ShowDailyRewards()
    {
        AssetManager.PlayClickSFX(world);
        MainThread state = MainThread.GetInstance(world);
        // A day gone by while the game ran: the reward waiting is claimed and shown, as a start would.
        if (Notices.DailyRewardDue(state)) state.CheckDailyRewards();
        else state.ShowDailyRewards();
        Refresh();
    }

    public void OnBack()
    {
        AssetManager.PlayClickSFX(world);
        MainThread.GetInstance(world).historyTracker?.OnBack();
    }

    public void ShowHowToPlay() => ShowPage(howToPlaySection);

    /// <summary>The How to Play page from wherever the scene stands: any other page or section is closed first.</summary>
    public void OpenHowToPlay()
    {
        if (howToPlaySection is null || howToPlaySection.gameObject.activeSelf) return;
        foreach (Behaviour? section in (ReadOnlySpan<Behaviour?>)[souvenirSection, sellBakerySection, trophySection, settingsSection, statisticsSection, creditsSection, privacySection])
            section?.gameObject.SetActive(false);
        ShowHowToPlay();
    }

    public void OnMoreGames() => OpenPage(MoreLinks.DEVELOPER_URL_VARIABLE, "More Games", () => MainThread.GetInstance(world).ShowPopupMessage("More Games", NO_OTHER_GAMES_TEXT));

    public void OnCredits() => OpenPage(MoreLinks.CREDITS_URL_VARIABLE, "Credits", () => ShowPage(creditsSection, sound: false));

    public void OnPrivacy() => OpenPage(MoreLinks.PRIVACY_URL_VARIABLE, "Privacy Policy", () => ShowPage(privacySection, sound: false));

    public void OnFacebook() => OpenPage(MoreLinks.SOCIAL_URL_VARIABLE, "Follow Us", () => MainThread.GetInstance(world).ShowPopupMessage("Follow Us", NO_SOCIAL_PAGE_TEXT));

    /// <summary>
    /// Writes the support mail in the player's mail program and says whether it opened; when it did not, the message
    /// gives the address and subject to write by hand. Without an address set, it says there is none.
    /// </summary>
    public void OnEmailSupport()
    {
        AssetManager.PlayClickSFX(world);
        if (MoreLinks.GetSupportEmail(readSetting) is not { } address)
        {
            MainThread.GetInstance(world).ShowPopupMessage(SUPPORT_TITLE, NO_SUPPORT_ADDRESS_TEXT);
            return;
        }
        string subject = SUPPORT_SUBJECT + SupportReference.Of(world.context.Services.deviceIdentifier.deviceUniqueIdentifier);
        MainThread.GetInstance(world).ShowPopupMessage(SUPPORT_TITLE, AppDataScript.SendEmail(world, address, subject, SUPPORT_BODY)
            ? MAIL_OPENED_TEXT
            : "Your mail program could not be opened. You can write to <color=#00FF00>" + address + "</color> with the subject <color=#00FFFF>"
              + subject + "</color>.");
    }

    public void OnExportSave() => SaveCopy.Export(world);

    public void OnImportSave() => SaveCopy.ImportFromClipboard(world);

    public void OnRestore()
    {
        AssetManager.PlayClickSFX(world);
        MainThread state = MainThread.GetInstance(world);
        if (PopupLayer.ConfirmOf(world) is not { } confirm) return;
        confirm.SetData("Restore Autosave?",
            "Your last autosave file was on <color=#00FF00>" + GetLastAutosaveDate() + ".</color> "
            + "Are you sure you want to load this autosave file? <color=#FF00FF>Your current progress will be lost!</color>");
        confirm.onPopupConfirm = GoToLoadAutosaveScene;
        confirm.Show();
    }

    /// <summary>
    /// When the last cloud autosave was made, in the restore box's words; the current local time when none is
    /// recorded or the record cannot be read as a number of seconds.
    /// </summary>
    public string GetLastAutosaveDate()
    {
        string? stored = PreferenceKeys.GetPresent(world.context.Services.preferences, PreferenceKeys.LAST_UPDATED_AUTOSAVE);
        DateTime when = stored is not null && NumberText.TryParse(stored.Trim(), out double seconds) && double.IsFinite(seconds)
            ? MathLibrary.ConvertSecondsToDateTime(seconds)
            : world.context.Get<ClockAndRandom>().GetLocalNow();
        return when.ToString(DATE_PATTERN, CultureInfo.InvariantCulture);
    }

    /// <summary>
    /// Only switches scene; no autosave data is read or applied here.
    /// </summary>
    public void GoToLoadAutosaveScene() => world.scenes.LoadScene(RESTORE_SCENE);

    /// <summary>
    /// Opens the page the setting names and says whether the browser took it; without a page set, the game's own
    /// stand-in runs instead.
    /// </summary>
    private void OpenPage(string variable, string title, Action withoutPage)
    {
        AssetManager.PlayClickSFX(world);
        string? url = MoreLinks.GetPage(variable, readSetting);
        if (url is null)
        {
            withoutPage();
            return;
        }
        MainThread.GetInstance(world).ShowPopupMessage(title, world.context.Services.urlOpener.Open(url) ? OPENED_TEXT : NOT_OPENED_TEXT);
    }

    private void ShowPage(InfoPageSection? page, bool sound = true)
    {
        if (page is null) return;
        if (sound) AssetManager.PlayClickSFX(world);
        gameObject.SetActive(false);
        page.Show();
    }
}
