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
        // A message still waiting its turn celebrates when it is shown.
        if (lastAsked is { } asked && waiting.Contains(asked))
        {
            asked.bCelebrate = true;
            asked.picture = picture;
            return;
        }
        if (container is null) return;
        celebration ??= CelebrationBurst.Build(gameObject, container, container.rectTransform.sizeDelta.Y * 0.5f + 175f);
        celebration.Play(picture);
    }

    /// <summary>Sets the title and message (shown a little tighter), the caption "OKAY", and no close callback.</summary>
    public virtual void SetData(string title, string message)
    {
        celebration?.Stop();
        shownTitle = title;
        shownMessage = message;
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

    // Messages that arrived while another was open, in the order they came.
    private readonly List<WaitingMessage> waiting = [];

    // The message last handed to ShowInTurn, so that a celebration asked for next goes with it.
    private WaitingMessage? lastAsked;

    // What SetData last put on the popup, as the caller gave it.
    private string? shownTitle, shownMessage;

    // True from the button until the box has shrunk away.
    private bool bClosing;

    private Action? closeFinished;

    /// <summary>True while the popup is up and its button has not been pressed.</summary>
    public bool IsOpen => gameObject.activeSelf && !bClosing;

    /// <summary>How many messages wait for the one on the popup to be closed.</summary>
    public int WaitingCount => waiting.Count;

    /// <summary>
    /// Shows the message at once when the popup is free; otherwise it waits and is shown, in the order it came,
    /// once the messages before it have been closed. A message the popup is showing or already holds waiting is
    /// not taken again, so a refusal repeated by quick taps is read once.
    /// </summary>
    public void ShowInTurn(string title, string message)
    {
        if (!gameObject.activeSelf && waiting.Count == 0)
        {
            SetData(title, message);
            Show();
            return;
        }
        if (IsOpen && string.Equals(shownTitle, title, StringComparison.Ordinal) && string.Equals(shownMessage, message, StringComparison.Ordinal))
        {
            lastAsked = null;
            return;
        }
        lastAsked = waiting.Find(w => w.Is(title, message));
        if (lastAsked is null)
        {
            lastAsked = new WaitingMessage(title, message);
            waiting.Add(lastAsked);
        }
        // Hidden by other means with messages still waiting: the first of them opens now.
        if (!gameObject.activeSelf) ShowNextWaiting();
    }

    public void SetServerError() =>
        SetData("SERVER CONNECTION ERROR",
            "Unable to connect to the server. Please check your internet connection, or try again later.");

    /// <summary>Opens the popup over its whole parent: the overlay fades in and the box pops in.</summary>
    public virtual void Show()
    {
        Init();
        bClosing = false;
        lastAsked = null;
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

    /// <summary>
    /// The back key answers a message as its button does. Pressed again while the box shrinks away, it is for the
    /// message waiting next, which it dismisses; with none waiting it does nothing more.
    /// </summary>
    public void OnBack()
    {
        if (!bClosing)
        {
            OnBackWhileOpen();
            return;
        }
        if (waiting.Count == 0) return;
        AssetManager.PlayClickSFX(world);
        waiting.RemoveAt(0);
    }

    /// <summary>What the back key does to the box while it is up: its button.</summary>
    protected virtual void OnBackWhileOpen() => OnClose();

    /// <summary>
    /// The button: a click, the closing animation, and the close callback at once (not after the animation).
    /// The callback is cleared after it runs, so a callback it stores itself is dropped.
    /// </summary>
    public void OnClose()
    {
        AssetManager.PlayClickSFX(world);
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
        bClosing = true;
        closeFinished ??= OnCloseFinished;
        tweenHandler!.SetTargetAlpha(0f, FADE_DURATION);
        if (containerTweenHandler is null)
        {
            tweenHandler.onCompleteCallback = closeFinished;
            return;
        }
        containerTweenHandler.transition = TweenHandler.TRANSITION_EASE_IN;
        containerTweenHandler.SetTargetScale(0f, 0f, 0f, POP_DURATION);
        containerTweenHandler.onCompleteCallback = closeFinished;
    }

    // The box has shrunk away: the next waiting message opens in its place, or the popup hides.
    private void OnCloseFinished()
    {
        if (waiting.Count == 0) HideUI();
        else ShowNextWaiting();
    }

    private void ShowNextWaiting()
    {
        WaitingMessage next = waiting[0];
        waiting.RemoveAt(0);
        SetData(next.title, next.message);
        Show();
        if (next.bCelebrate) Celebrate(next.picture);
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
