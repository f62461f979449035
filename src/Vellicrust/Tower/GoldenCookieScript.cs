using Vellicrust.Economy.Format;
using Vellicrust.Economy.Media;
using Vellicrust.Economy.Recipes;
using Vellicrust.Economy.State;
using Vellicrust.Platform;
using Vellicrust.Platform.Events;
using Vellicrust.Screens.Popups;
using Vellicrust.UI.Tweens;

namespace Vellicrust.Tower;

/// <summary>
/// The golden cookie that now and then flies onto the home screen. Tapped, it gives a small reward at once or,
/// about half the time when a video is ready, a larger one after the video.
/// </summary>
public sealed class GoldenCookieScript : Behaviour, IPointerDownHandler
{
    public const int COOLDOWN = 90;
    public const float RATE = 0.75f;
    public const float MIN_X = 240f, MAX_X = -240f, MIN_Y = -100f, MAX_Y = 500f;
    public const float STAY = 20f;

    public const int REWARD_200_X_TAP = 0, REWARD_2_GEMS = 1, REWARD_5_ENERGY = 2, REWARD_10_MIN_BOOSTER = 3;
    public const int REWARD_5_GEMS = 4, REWARD_10_GEMS = 5, REWARD_10_ENERGY = 6, REWARD_20_ENERGY = 7;

    private const string GAVE = "<color=#FFFF00>The Golden Cookie</color> gave you\n";

    /// <summary>Wall-clock seconds of the last tap on a cookie; the cool-down counts from it.</summary>
    public static double lastSpawn
    {
        get => World.Current.context.Get<GoldenCookieClock>().lastSpawn;
        set => World.Current.context.Get<GoldenCookieClock>().lastSpawn = value;
    }

    public TweenHandler? tweenHandler;
    public int rewardType;
    public bool bHit;
    private Action? hide, hideUI, onAdComplete;

    public override void Awake() => tweenHandler = new TweenHandler(gameObject);

    public override void Start() => gameObject.SetActive(false);

    public override void FixedUpdate(float fixedDeltaTime) => tweenHandler?.Step(fixedDeltaTime);

    public static bool RollForSpawn()
    {
        MainThread? state = MainThread.INSTANCE;
        if (state is null || state.bTutorialMode) return false;
        if (MathLibrary.GetNowInSeconds() - lastSpawn < COOLDOWN) return false;
        return MathLibrary.Randomize(0, 1000) < RATE * 1000;
    }

    public void Spawn()
    {
        bHit = false;
        int x = MathLibrary.Randomize((int)MAX_X, (int)MIN_X);
        int y = MathLibrary.Randomize((int)MIN_Y, (int)MAX_Y);
        int side = MathLibrary.Randomize(0, 10);
        TweenHandler tween = tweenHandler!;
        tween.onCompleteCallback = null;
        tween.transition = TweenHandler.TRANSITION_EASE_IN_OUT;
        tween.alphaTransition = TweenHandler.TRANSITION_EASE_IN_OUT;
        tween.SetAlpha(0f);
        tween.SetTargetAlpha(1f, 1f);
        tween.SetPos(side < 5 ? -800f : 800f, y + 50f);
        tween.moveDuration = 2f;
        tween.SetTargetPos(x, y);
        gameObject.SetActive(true);
        CancelInvoke();
        Invoke(hide ??= Hide, STAY);
    }

    public void Hide()
    {
        TweenHandler tween = tweenHandler!;
        tween.SetTargetAlpha(0f, 1f);
        tween.onCompleteCallback = hideUI ??= HideUI;
    }

    public void HideUI() => gameObject.SetActive(false);

    /// <summary>How far the tap area reaches past the picture on every side.</summary>
    public const float TAP_MARGIN = 40f;

    public void OnPointerDown(PointerEventData eventData) => Hit();

    public void Hit()
    {
        if (bHit) return;
        bHit = true;
        lastSpawn = MathLibrary.GetNowInSeconds();
        CancelInvoke();
        TweenHandler tween = tweenHandler!;
        System.Numerics.Vector3 here = tween.GetPos();
        tween.moveDuration = 1f;
        tween.SetTargetPos(here.X, here.Y);
        tween.SetTargetAlpha(0f, 0.25f);
        tween.onCompleteCallback = hide ??= Hide;
        AssetManager.PlayBuySFX();
        VideoAdHandler? video = MainThread.Of(world)?.GetVideoAdHandler();
        if (video is null || !video.IsLoaded() || MathLibrary.Randomize(0, 1000) > 499) GiveSmallReward();
        else
        {
            rewardType = MathLibrary.Randomize(REWARD_5_GEMS, REWARD_20_ENERGY);
            GiveVideoReward();
        }
    }

    public void GiveSmallReward()
    {
        rewardType = MathLibrary.Randomize(REWARD_200_X_TAP, REWARD_10_MIN_BOOSTER);
        OnAdComplete();
    }

    public void GiveVideoReward()
    {
        BGMManager.Of(world)?.Pause();
        VideoAdHandler? video = MainThread.Of(world)?.GetVideoAdHandler();
        onAdComplete ??= OnAdComplete;
        if (video is null || !video.IsLoaded()) OnAdComplete();
        else video.Show(onAdComplete, onAdComplete);
    }

    public void OnAdComplete()
    {
        BGMManager.Of(world)?.Unpause();
        AssetManager.PlayAchievementAltSFX();
        MainThread? state = MainThread.Of(world);
        if (state is null) return;
        state.GetVideoAdHandler().Clear();
        (string title, string body) = Apply(state, rewardType);
        PopupLayer.ShowMessage(title, body);
        state.events.RaiseStateChanged();
    }

    /// <summary>Grants one reward kind and returns the popup's title and text.</summary>
    public static (string title, string body) Apply(MainThread state, int rewardType)
    {
        switch (rewardType)
        {
            case REWARD_200_X_TAP:
                double cash = 200 * state.cashPerTap;
                state.AddCash(cash);
                return ("Got Some Cash", GAVE + AssetManager.FONT_CASH + "<color=" + RecipeData.HEX_COLOR_CASH + ">$" + MathLibrary.formatLongCurrency(cash) + "!</color>");
            case REWARD_2_GEMS: return Gems(state, 2, "Got 2 Gemstones");
            case REWARD_5_ENERGY: return Tickets(state, 5, "Got 5 Tickets");
            case REWARD_10_MIN_BOOSTER:
                double added = state.AddBooster(600);
                if (!BoosterLimit.Whole(added, 600)) return (BoosterLimit.TITLE, BoosterLimit.Text(added));
                return ("Got A Booster", GAVE + "<sprite=3> <color=" + RecipeData.HEX_COLOR_BOOSTER + ">10 Minute TV Booster!</color>");
            case REWARD_5_GEMS: return Gems(state, 5, "Got 5 Gemstones");
            case REWARD_10_GEMS: return Gems(state, 10, "Got 10 Gemstones");
            case REWARD_10_ENERGY: return Tickets(state, 10, "Got 10 Tickets");
            default: return Tickets(state, 20, "Got 20 Tickets");
        }
    }

    private static (string, string) Gems(MainThread state, int gems, string title)
    {
        state.AddGems(gems);
        return (title, GAVE + "<sprite=2> <color=" + RecipeData.HEX_COLOR_GEM + ">" + gems + " Gemstones!</color>");
    }

    private static (string, string) Tickets(MainThread state, int tickets, string title)
    {
        state.AddEnergy(tickets);
        return (title, GAVE + "<sprite=1><color=" + RecipeData.HEX_COLOR_TICKETS + ">" + tickets + " Tickets!</color>");
    }
}
