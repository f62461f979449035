/*
 * Decides when a golden cookie may appear, flies it in, and turns a tap into a reward with a
 * popup. RollForSpawn only answers yes or no; Spawn is a separate call that starts the glide and a
 * timer for Hide. A tap runs through Hit, which picks the reward and ends in OnAdComplete, at once
 * or through the video's callbacks, with rewardType carrying the choice. The time of the last tap
 * lives in the world's GoldenCookieClock, not in this component. Awake must have made the tween
 * handler before Spawn, Hide or Hit runs.
 */
using Vellicrust.Economy.Format;
using Vellicrust.Economy.Media;
using Vellicrust.Economy.Persistence;
using Vellicrust.Economy.Recipes;
using Vellicrust.Economy.State;
using Vellicrust.Platform;
using Vellicrust.Platform.Events;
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
    /// <summary>
    /// MAX_X holds the left limit and MIN_X the right one, so Spawn passes MAX_X first to give
    /// Randomize its bounds in rising order.
    /// </summary>
    public const float MIN_X = 240f, MAX_X = -240f, MIN_Y = -100f, MAX_Y = 500f;
    public const float STAY = 20f;

    private const string GAVE = "<color=#FFFF00>The Golden Cookie</color> gave you\n";

    /// <summary>Wall-clock seconds of the last tap on a cookie; the cool-down counts from it.</summary>
    public double lastSpawn
    {
        get => world.context.Get<GoldenCookieClock>().lastSpawn;
        set => world.context.Get<GoldenCookieClock>().lastSpawn = value;
    }

    public TweenHandler? tweenHandler;
    public int rewardType;
    public bool bHit;
    /// <summary>
    /// Filled on first use and then reused, so repeated spawns and taps create no new delegates.
    /// </summary>
    private Action? hide, hideUI, onAdComplete;

    // This game's clock and random source.
    private ClockAndRandom clockAndRandom => world.context.Get<ClockAndRandom>();

    public override void Awake() => tweenHandler = new TweenHandler(gameObject) { ambient = true };

    public override void Start() => gameObject.SetActive(false);

    public override void FixedUpdate(float fixedDeltaTime) => tweenHandler?.Step(fixedDeltaTime);

    public bool RollForSpawn(MainThread state)
    {
        // Both refusals come before the draw, so they use up no random number. After a tap at
        // second 1000, a roll at 1089 is refused and one at 1090 may pass.
        if (state.bTutorialMode) return false;
        if (clockAndRandom.GetNowInSeconds() - lastSpawn < COOLDOWN) return false;
        return clockAndRandom.Randomize(0, 1000) < RATE * 1000;
    }

    public void Spawn()
    {
        bHit = false;
        int x = clockAndRandom.Randomize((int)MAX_X, (int)MIN_X);
        int y = clockAndRandom.Randomize((int)MIN_Y, (int)MAX_Y);
        int side = clockAndRandom.Randomize(0, 10);
        TweenHandler tween = tweenHandler!;
        // A HideUI left over from an earlier fade-out would otherwise switch the new cookie off as
        // soon as its fade-in completes.
        tween.onCompleteCallback = null;
        tween.transition = TweenHandler.TRANSITION_EASE_IN_OUT;
        tween.alphaTransition = TweenHandler.TRANSITION_EASE_IN_OUT;
        tween.SetAlpha(0f);
        tween.SetTargetAlpha(1f, 1f);
        // With side 3 and y 300 the cookie starts at (-800, 350) and sinks 50 while it glides in
        // to (x, 300).
        tween.SetPos(side < 5 ? -800f : 800f, y + 50f);
        tween.moveDuration = 2f;
        tween.SetTargetPos(x, y);
        gameObject.SetActive(true);
        // Drops a timer from an earlier spawn, which could hide this cookie too soon.
        CancelInvoke();
        Invoke(hide ??= Hide, STAY);
    }

    public void Hide()
    {
        TweenHandler tween = tweenHandler!;
        tween.SetTargetAlpha(0f, 1f);
        // The object stays active until the fade completes; a tap before then still counts,
        // because bHit is still false.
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
        // Only a tap restarts the cool-down; a cookie that leaves untouched does not.
        lastSpawn = clockAndRandom.GetNowInSeconds();
        CancelInvoke();
        TweenHandler tween = tweenHandler!;
        System.Numerics.Vector3 here = tween.GetPos();
        tween.moveDuration = 1f;
        // Aiming at the present position ends the glide, so the cookie fades where it was tapped.
        tween.SetTargetPos(here.X, here.Y);
        tween.SetTargetAlpha(0f, 0.25f);
        tween.onCompleteCallback = hide ??= Hide;
        AssetManager.PlayBuySFX(world);
        VideoAdHandler? video = MainThread.Of(world)?.GetVideoAdHandler();
        // The draw is made only when a video is loaded; without one the reward is small.
        if (video is null || !video.IsLoaded() || clockAndRandom.Randomize(0, 1000) > 499) GiveSmallReward();
        else
        {
            rewardType = clockAndRandom.Randomize(GoldenCookieReward.GEMS_5, GoldenCookieReward.TICKETS_20);
            GiveVideoReward();
        }
    }

    public void GiveSmallReward()
    {
        rewardType = clockAndRandom.Randomize(GoldenCookieReward.CASH_200_X_TAP, GoldenCookieReward.BOOSTER_10_MIN);
        OnAdComplete();
    }

    public void GiveVideoReward()
    {
        BGMManager.Of(world)?.Pause();
        VideoAdHandler? video = MainThread.Of(world)?.GetVideoAdHandler();
        onAdComplete ??= OnAdComplete;
        // Both callbacks are the same method, so either one grants the reward and resumes the
        // music paused above.
        if (video is null || !video.IsLoaded()) OnAdComplete();
        else video.Show(onAdComplete, onAdComplete);
    }

    public void OnAdComplete()
    {
        // Small rewards pass through here too, without a pause before them.
        BGMManager.Of(world)?.Unpause();
        AssetManager.PlayAchievementAltSFX(world);
        MainThread state = MainThread.GetInstance(world);
        state.GetVideoAdHandler().Clear();
        (string title, string body) = Describe(rewardType, state.GrantGoldenCookieReward(rewardType));
        state.ShowPopupMessage(title, body);
    }

    /// <summary>The popup's title and text for one reward kind that gave that amount.</summary>
    public static (string title, string body) Describe(int rewardType, double given)
    {
        switch (rewardType)
        {
            case GoldenCookieReward.CASH_200_X_TAP:
                return ("Got Some Cash", GAVE + AssetManager.FONT_CASH + "<color=" + RecipeData.HEX_COLOR_CASH + ">$" + MathLibrary.formatLongCurrency(given) + "!</color>");
            case GoldenCookieReward.BOOSTER_10_MIN:
                // The text below promises the full ten minutes, so a booster granted only in part
                // gets the limit message with the amount given.
                if (!BoosterLimit.Whole(given, GoldenCookieReward.BOOSTER_SECONDS)) return (BoosterLimit.TITLE, BoosterLimit.Text(given));
                return ("Got A Booster", GAVE + "<sprite=3> <color=" + RecipeData.HEX_COLOR_BOOSTER + ">10 Minute TV Booster!</color>");
            case GoldenCookieReward.GEMS_2 or GoldenCookieReward.GEMS_5 or GoldenCookieReward.GEMS_10:
                return ("Got " + NumberText.Format(given) + " Gemstones", GAVE + "<sprite=2> <color=" + RecipeData.HEX_COLOR_GEM + ">" + NumberText.Format(given) + " Gemstones!</color>");
            // Any kind not listed above is worded as tickets, so a new kind of reward needs its
            // own case.
            default:
                return ("Got " + NumberText.Format(given) + " Tickets", GAVE + "<sprite=1><color=" + RecipeData.HEX_COLOR_TICKETS + ">" + NumberText.Format(given) + " Tickets!</color>");
        }
    }
}
