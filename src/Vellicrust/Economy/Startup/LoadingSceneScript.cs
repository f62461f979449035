using Vellicrust.Economy.Format;
using Vellicrust.Economy.State;
using Vellicrust.Platform;
using Vellicrust.Platform.UI;
using Vellicrust.UI.Tweens;

namespace Vellicrust.Economy.Startup;

/// <summary>
/// The start-up screen: a rotating tip that fades in, the version, and after three seconds the hand-over to
/// the game state, which loads the player's game before the tower opens.
/// </summary>
public sealed class LoadingSceneScript : Behaviour
{
    public const int PLATFORM_EDITOR = 1;
    public const int PLATFORM_ANDROID = 2;
    public const int PLATFORM_IOS = 3;
    public const string VERSION_TEXT = "Ver. 1.0.0";
    public const float START_DELAY = 3f;
    public const float TIP_INTERVAL = 10f;

    public static readonly string[] TIPS =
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

    private Action? randomizeTip;
    private Action? initialize;

    public override void Start()
    {
        if (tipText is not null) tipTweenHandler = new TweenHandler(tipText.gameObject);
        RandomizeTip();
        if (versionText is not null) versionText.text = VERSION_TEXT;
        Invoke(initialize ??= Initialize, START_DELAY);
    }

    public override void FixedUpdate(float fixedDeltaTime) => tipTweenHandler?.Step(fixedDeltaTime);

    public void RandomizeTip()
    {
        if (tipTweenHandler is not null)
        {
            tipTweenHandler.SetAlpha(0f);
            tipTweenHandler.SetTargetAlpha(1f, 1f);
        }
        if (tipText is not null) tipText.text = "<line-height=80%>" + GetRandomTip() + "</line-height>";
        Invoke(randomizeTip ??= RandomizeTip, TIP_INTERVAL);
    }

    public string GetRandomTip() => TIPS[MathLibrary.Randomize(0, TIPS.Length - 1)];

    /// <summary>Waits for the app settings object, then asks the cloud about this device.</summary>
    public void Initialize()
    {
        if (!Component.Exists(AppDataScript.INSTANCE))
        {
            Invoke(initialize ??= Initialize, START_DELAY);
            return;
        }
        CheckCloud();
    }

    /// <summary>
    /// The device check with the cloud-save service belongs here; without a cloud client the game continues
    /// at once with the local game, as it does when the check fails.
    /// </summary>
    public void CheckCloud() => LoadRoom();

    /// <summary>Loads the player's game into the game state and opens the tower.</summary>
    public void LoadRoom()
    {
        CancelInvoke();
        MainThread mainThread = MainThread.GetInstance();
        mainThread.Initialize();
        mainThread.historyTracker?.GoToLink("home");
    }
}
