using Vellicrust.Platform;
using Vellicrust.Platform.UI;
using Vellicrust.UI.Tweens;

namespace Vellicrust.UI.Visual;

/// <summary>
/// Slides or fades a panel in and out. Showing starts the panel <see cref="displaceAmount"/> away from its
/// resting place (above, below, left or right) at opacity 0 and eases it in; hiding eases it away and then
/// deactivates it and runs the close callback once.
/// </summary>
public sealed class BannerFX : Behaviour
{
    public const int TYPE_FROM_TOP = 0;
    public const int TYPE_FROM_BOTTOM = 1;
    public const int TYPE_FROM_LEFT = 2;
    public const int TYPE_FROM_RIGHT = 3;
    public const int TYPE_FROM_FADE_IN = 4;

    public const int EXIT_TO_TOP = 0;
    public const int EXIT_TO_BOTTOM = 1;
    public const int EXIT_TO_LEFT = 2;
    public const int EXIT_TO_RIGHT = 3;
    public const int EXIT_TO_FADE_OUT = 4;

    public int displaceAmount = 200;
    public int type = TYPE_FROM_BOTTOM;
    public int exitType = EXIT_TO_BOTTOM;
    public float delay;
    public float moveDuration = 0.5f;
    public float hideDuration = 0.25f;
    public bool bShowOnAwake = true;
    /// <summary>
    /// True for a panel that slides over other content: it moves in and out at full opacity, as one picture, so
    /// nothing beneath it shows through while it moves (give it a displacement that takes it off the screen).
    /// </summary>
    public bool bOpaqueWhileMoving;
    public Action? onCloseCallback;
    public TweenHandler? tweenHandler;

    public override void Start()
    {
        if (bShowOnAwake) Show();
    }

    public void Show()
    {
        if (tweenHandler is null)
        {
            if (GetComponent<CanvasGroup>() is null) gameObject.AddComponent<CanvasGroup>();
            tweenHandler = new TweenHandler(gameObject);
        }
        TweenHandler tween = tweenHandler;
        tween.SetToOrigPos();
        tween.SetDelay(delay);
        tween.SetAlpha(OpaqueMotion ? 1f : 0f);
        tween.SetTargetAlpha(1f, moveDuration);
        tween.transition = TweenHandler.TRANSITION_LINEAR;
        tween.onCompleteCallback = null;
        var (dx, dy) = Offset(type);
        tween.DisplacePos(dx, dy);
        if (type != TYPE_FROM_FADE_IN)
        {
            tween.GoToOrigPos();
            tween.moveDuration = moveDuration;
            tween.transition = TweenHandler.TRANSITION_EASE_OUT;
        }
        gameObject.SetActive(true);
    }

    public void Hide()
    {
        if (tweenHandler is null) return;
        TweenHandler tween = tweenHandler;
        tween.GoToOrigPos();
        tween.SetTargetAlpha(OpaqueMotion ? 1f : 0f, hideDuration);
        tween.transition = TweenHandler.TRANSITION_LINEAR;
        tween.onCompleteCallback = HideUI;
        var (dx, dy) = Offset(exitType);
        tween.DisplaceTargetPos(dx, dy);
        if (type != TYPE_FROM_FADE_IN)
        {
            tween.moveDuration = hideDuration;
            tween.transition = TweenHandler.TRANSITION_EASE_OUT;
        }
    }

    private bool OpaqueMotion => bOpaqueWhileMoving && type != TYPE_FROM_FADE_IN;

    /// <summary>Hides at once and runs the close callback, which is cleared first.</summary>
    public void HideUI()
    {
        Stop();
        gameObject.SetActive(false);
        if (onCloseCallback is null) return;
        Action callback = onCloseCallback;
        onCloseCallback = null;
        callback();
    }

    /// <summary>Ends the animation where it was heading, without its completion callback.</summary>
    public void Stop()
    {
        if (tweenHandler is null) return;
        tweenHandler.onCompleteCallback = null;
        tweenHandler.Stop();
    }

    public override void FixedUpdate(float fixedDeltaTime) => tweenHandler?.Step(fixedDeltaTime);

    /// <summary>The displacement of an entry or exit kind (the two tables share their numbers).</summary>
    private (float dx, float dy) Offset(int kind) => kind switch
    {
        TYPE_FROM_TOP => (0f, displaceAmount),
        TYPE_FROM_BOTTOM => (0f, -displaceAmount),
        TYPE_FROM_LEFT => (-displaceAmount, 0f),
        TYPE_FROM_RIGHT => (displaceAmount, 0f),
        _ => (0f, 0f),
    };
}
