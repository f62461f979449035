using System.Globalization;
using Vellicrust.Economy.Format;
using Vellicrust.Economy.Persistence;
using Vellicrust.Economy.Persistence.Cloud;
using Vellicrust.Economy.Startup;
using Vellicrust.Economy.State;
using Vellicrust.Platform;
using Vellicrust.Platform.UI;
using Vellicrust.Screens.Popups;
using Vellicrust.UI.Tweens;

namespace Vellicrust.Screens.Startup;

/// <summary>
/// The start-up screen: a rotating tip that fades in, the version, and after three seconds the hand-over to
/// the game state, which loads the player's game before the tower opens.
/// </summary>
public sealed class LoadingSceneScript : Behaviour
{
    public const int PLATFORM_EDITOR = 1;
    public const int PLATFORM_ANDROID = 2;
    public const int PLATFORM_IOS = 3;
    public static readonly string VERSION_TEXT = "Ver. " + GameVersion.VALUE;
    public const float START_DELAY = 3f;
    public const float TIP_INTERVAL = 10f;
    public const float ABORT_DELAY = 20f;
    public const string FOUND_SAVE_TITLE = "Found Existing Save File";
    public const string FOUND_SAVE_MESSAGE = "Would you like to continue this save file, or start with a fresh new game?";
    public const string CONTINUE_CAPTION = "Continue";
    public const string NEW_GAME_CAPTION = "New Game";

    public static readonly IReadOnlyList<string> TIPS =
    [
        "When customers are happy, they give you a cash tip!",
        "You need Recipe Tokens to research upgrades. Go on a vacation to earn Recipe Tokens!",
        "Don't underestimate the power of the marketing skill: quick Sell!",
        "Customers love seeing trophies in your bakery.",
        "The elusive flying golden cookie rewards any baker who pays attention to it!",
        "If you are running low on airline tickets, try replenishing them with the skill: Discounted Tickets!",
        "Souvenirs automatically increase the cash you produce from your recipes.",
        "Hiring a tour guide is the easiest way to get free gemstones during a vacation!",
        "Weather forecasters predict a slight chance of cookie showers this week!",
        "Customer's tip amount is proportionate to your Cash Per Tap.",
        "Need cash fast? Use quick Sell!",
        "The Golden Ticket really helps if you want to go on a 5-Star Vacation as soon as possible.",
        "You get additional souvenirs and recipe tokens if you hire a tour guide.",
        "Thank you for playing our game!",
    ];

    public Text? versionText;
    public Text? tipText;
    public TweenHandler? tipTweenHandler;
    public bool bAborted;

    // The exchange with the service (the check, then a load of the copy) has one deadline: the seconds left
    // of it, counted while the game waits on the service and not while the player answers the offer.
    private float exchangeLeft;
    private bool bExchanging;
    // The load in flight is a restore the player asked for; given up, it is asked for again at the next start.
    private bool bRestoring;

    private Action? randomizeTip;
    private Action? initialize;
    private Action? loadRoom;
    private Action? loadAutosave;

    public override void Start()
    {
        if (tipText is not null) tipTweenHandler = new TweenHandler(tipText.gameObject);
        RandomizeTip();
        if (versionText is not null) versionText.text = VERSION_TEXT;
        Invoke(initialize ??= Initialize, START_DELAY);
    }

    public override void FixedUpdate(float fixedDeltaTime)
    {
        tipTweenHandler?.Step(fixedDeltaTime);
        if (!bExchanging) return;
        exchangeLeft -= fixedDeltaTime;
        if (exchangeLeft <= 0) AbortLoad();
    }

    public void RandomizeTip()
    {
        // A question over the screen (a cloud copy found) is read in peace: the tip under it stays as it is.
        if (PopupLayer.ConfirmOf(world) is { IsOpen: true } || PopupLayer.MessageOf(world) is { IsOpen: true })
        {
            Invoke(randomizeTip ??= RandomizeTip, TIP_INTERVAL);
            return;
        }
        if (tipTweenHandler is not null)
        {
            tipTweenHandler.SetAlpha(0f);
            tipTweenHandler.SetTargetAlpha(1f, 1f);
        }
        if (tipText is not null) tipText.text = "<line-height=80%>" + GetRandomTip() + "</line-height>";
        Invoke(randomizeTip ??= RandomizeTip, TIP_INTERVAL);
    }

    public string GetRandomTip() => TIPS[world.context.Get<ClockAndRandom>().Randomize(0, TIPS.Count - 1)];

    /// <summary>Waits for the app settings object, then asks the cloud about this device.</summary>
    public void Initialize()
    {
        if (!Component.Exists(AppDataScript.Of(world)))
        {
            Invoke(initialize ??= Initialize, START_DELAY);
            return;
        }
        exchangeLeft = ABORT_DELAY;
        bExchanging = true;
        CheckCloud();
    }

    /// <summary>Asks the cloud-save service whether it knows this device, and registers it if not.</summary>
    public void CheckCloud() =>
        AppDataScript.POST(world, CloudAddress.Endpoint(MainThread.HOST_URL, CloudAddress.CHECK),
            [new("uid", world.context.Services.deviceIdentifier.deviceUniqueIdentifier), new("p", PLATFORM_ANDROID.ToString(CultureInfo.InvariantCulture))],
            OnCheckSuccess, OnCheckFail);

    /// <summary>
    /// The check's reply: keeps the device's credentials, then loads the cloud copy when a restore is pending,
    /// offers it on an install that never saved while the service holds one, or opens the local game.
    /// </summary>
    public void OnCheckSuccess(string text)
    {
        if (bAborted) return;
        CheckReply? reply = CheckReply.Parse(text);
        if (reply is null)
        {
            LoadRoom();
            return;
        }
        AppDataScript appData = AppDataScript.GetInstance(world);
        CloudCredentials.Store(world.context.Services.preferences, reply);
        if (appData.GetPData(PreferenceKeys.LOAD_AUTOSAVE) is not null)
        {
            bRestoring = true;
            LoadAutosave();
            return;
        }
        if (reply.savedGames > 0 && appData.GetPData(PreferenceKeys.VERSION) is null)
        {
            OfferCloudSave();
            return;
        }
        LoadRoom();
    }

    /// <summary>No reply from the service: the local game opens.</summary>
    public void OnCheckFail(string text)
    {
        if (!bAborted) LoadRoom();
    }

    /// <summary>No device waits longer than this for a silent service, whether on the check or on the load of
    /// the copy: the local game (or a new one) opens, and a late reply changes nothing. A restore given up so is
    /// tried again at the next start, as after a failed check.</summary>
    public void AbortLoad()
    {
        bAborted = true;
        MainThread.GetInstance(world).AbandonLoadAutosave();
        if (bRestoring)
        {
            world.context.Services.preferences.Set(PreferenceKeys.LOAD_AUTOSAVE, "1");
            world.context.Services.preferences.Save();
        }
        LoadRoom();
    }

    /// <summary>Replaces the local game with the cloud copy, then opens it; within what is left of the deadline.</summary>
    public void LoadAutosave()
    {
        bExchanging = true;
        world.context.Services.preferences.Delete(PreferenceKeys.LOAD_AUTOSAVE);
        world.context.Services.preferences.Save();
        MainThread.GetInstance(world).LoadAutosave(loadRoom ??= LoadRoom);
    }

    // "Continue" loads the cloud copy, "New Game" (the cancel button) opens the local game.
    private void OfferCloudSave()
    {
        bExchanging = false;
        ConfirmPopup popup = PopupLayer.Create().confirmPopup!;
        popup.SetData(FOUND_SAVE_TITLE, FOUND_SAVE_MESSAGE);
        popup.SetButtonAndOnClose(CONTINUE_CAPTION, loadRoom ??= LoadRoom);
        if (popup.cancelText is not null) popup.cancelText.text = NEW_GAME_CAPTION;
        // Here cancelling starts a new game over the cloud copy, so only the button may say so.
        popup.bBackCancels = false;
        popup.onPopupConfirm = loadAutosave ??= LoadAutosave;
        popup.Show();
    }

    /// <summary>Loads the player's game into the game state and opens the tower.</summary>
    public void LoadRoom()
    {
        bExchanging = false;
        CancelInvoke();
        MainThread mainThread = MainThread.GetInstance(world);
        mainThread.Initialize();
        mainThread.historyTracker?.GoToLink("home");
    }
}
