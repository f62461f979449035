using Vellicrust.Economy.Media;
using Vellicrust.Platform;
using Vellicrust.Platform.UI;
using Vellicrust.UI.Tweens;

namespace Vellicrust.Screens.Popups;

/// <summary>
/// The full-screen message box: a dark overlay that fades in, and a box that pops in with an elastic
/// overshoot, holding a title, a message and one button. Closing fades the overlay and shrinks the box.
/// Special popups (daily rewards, new recipe, vacation results, ...) derive from it.
/// </summary>
public class MessagePopup : Behaviour, IBackHandler
{
    public const float FADE_DURATION = 0.25f;
    public const float POP_DURATION = 0.25f;
    public const string DEFAULT_BUTTON_CAPTION = "OKAY";

    /// <summary>The box that scales in and out.</summary>
    public GameObject? container;

    /// <summary>Run once when the popup is closed with its button, then cleared.</summary>
    public Action? onPopupClose;

    public Text? titleText;
    public Text? messageText;
    public Text? buttonText;

    /// <summary>Fades the whole popup (the overlay and everything on it).</summary>
    public TweenHandler? tweenHandler;

    /// <summary>Scales the box.</summary>
    public TweenHandler? containerTweenHandler;

    public void Init()
    {
        if (tweenHandler is null)
        {
            // The overlay fades through an opacity group; popups laid out without one get it here.
            if (GetComponent<CanvasGroup>() is null) gameObject.AddComponent<CanvasGroup>();
            tweenHandler = new TweenHandler(gameObject);
        }
        if (containerTweenHandler is null && container is not null)
        {
            containerTweenHandler = new TweenHandler(container);
            // The box pops in and shrinks away opaque, as one picture: only the dimming round it fades, so nothing of
            // the screen beneath shows through the box's words while it comes and goes.
            CanvasGroup box = container.GetComponent<CanvasGroup>() ?? container.AddComponent<CanvasGroup>();
            box.ignoreParentGroups = true;
        }
    }

    /// <summary>The burst around an announcement of something new; made the first time one is celebrated.</summary>
    public CelebrationBurst? celebration;

    /// <summary>
    /// Turns the popup just shown into a moment: rays and sparkles behind the box and, when given, the new thing's
    /// picture large above it. The next <see cref="SetData"/> ends it.
    /// </summary>
    public void Celebrate(Sprite? picture)
    {
        if (container is null) return;
        celebration ??= CelebrationBurst.Build(gameObject, container, container.rectTransform.sizeDelta.Y * 0.5f + 175f);
        celebration.Play(picture);
    }

    /// <summary>Sets the title and message (shown a little tighter), the caption "OKAY", and no close callback.</summary>
    public virtual void SetData(string title, string message)
    {
        celebration?.Stop();
        if (titleText is not null) titleText.text = title;
        if (messageText is not null) messageText.text = "<line-height=75%>" + message + "</line-height>";
        if (buttonText is not null) buttonText.text = DEFAULT_BUTTON_CAPTION;
        onPopupClose = null;
    }

    /// <summary>
    /// Sets the caption of the main button and what closing the popup runs; call it after <see cref="SetData"/>,
    /// which clears both. On a message both belong to its one button. On a confirmation the caption is the
    /// confirm button's while the callback runs on cancel: confirming runs <see cref="ConfirmPopup.onPopupConfirm"/>.
    /// </summary>
    public void SetButtonAndOnClose(string caption, Action? onPopupClose)
    {
        if (buttonText is not null) buttonText.text = caption;
        this.onPopupClose = onPopupClose;
    }

    public void SetServerError() =>
        SetData("SERVER CONNECTION ERROR",
            "Unable to connect to the server. Please check your internet connection, or try again later.");

    /// <summary>Opens the popup over its whole parent: the overlay fades in and the box pops in.</summary>
    public virtual void Show()
    {
        Init();
        rectTransform.Stretch();
        tweenHandler!.SetAlpha(0f);
        tweenHandler.SetTargetAlpha(1f, FADE_DURATION);
        if (containerTweenHandler is not null)
        {
            // A close still animating must not hide the popup that is opening now.
            containerTweenHandler.onCompleteCallback = null;
            containerTweenHandler.transition = TweenHandler.TRANSITION_ELASTIC_OUT;
            containerTweenHandler.SetScale(0f, 0f, 0f);
            containerTweenHandler.SetTargetScale(1f, 1f, 1f, POP_DURATION);
        }
        gameObject.SetActive(true);
    }

    /// <summary>The back key answers a message as its button does.</summary>
    public virtual void OnBack() => OnClose();

    /// <summary>
    /// The button: a click, the closing animation, and the close callback at once (not after the animation).
    /// The callback is cleared after it runs, so a callback it stores itself is dropped.
    /// </summary>
    public void OnClose()
    {
        AssetManager.PlayClickSFX();
        PlayCloseAnimation();
        if (onPopupClose is not null)
        {
            onPopupClose();
            onPopupClose = null;
        }
    }

    /// <summary>Fades the overlay out and shrinks the box; the popup hides when the box has shrunk.</summary>
    protected void PlayCloseAnimation()
    {
        Init();
        tweenHandler!.SetTargetAlpha(0f, FADE_DURATION);
        if (containerTweenHandler is null)
        {
            tweenHandler.onCompleteCallback = HideUI;
            return;
        }
        containerTweenHandler.transition = TweenHandler.TRANSITION_EASE_IN;
        containerTweenHandler.SetTargetScale(0f, 0f, 0f, POP_DURATION);
        containerTweenHandler.onCompleteCallback = HideUI;
    }

    public void HideUI() => gameObject.SetActive(false);

    /// <summary>Ends both animations at their end values.</summary>
    public void Stop()
    {
        tweenHandler?.Stop();
        containerTweenHandler?.Stop();
    }

    public override void FixedUpdate(float fixedDeltaTime)
    {
        tweenHandler?.Step(fixedDeltaTime);
        containerTweenHandler?.Step(fixedDeltaTime);
    }
}
