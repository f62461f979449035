using Vellicrust.Economy.Media;
using System.Numerics;
using Vellicrust.Platform;
using Vellicrust.Platform.UI;
using Vellicrust.UI.Tweens;

namespace Vellicrust.Screens.Popups;

/// <summary>
/// Base of the home screen's slide-up menus: the container rises 150 units into place while fading in,
/// and sinks 150 units while fading out.
/// </summary>
public class MenuPanel : Behaviour, IBackHandler
{
    public const float SLIDE_DISTANCE = 150f;
    public const float FADE_DURATION = 0.25f;

    /// <summary>The sliding child.</summary>
    public GameObject? container;

    public TweenHandler? tweenHandler;

    /// <summary>The container's resting local position, captured once.</summary>
    public Vector3 targetPosition;

    public bool bInit;

    /// <summary>
    /// An opaque sheet behind the panel's face, outside its fade: while the panel rises it already hides what lies
    /// beneath, so only the panel's own face and rows fade in over it. Sinking, it fades with the rest.
    /// </summary>
    public CanvasGroup? backing;
    private bool hiding;

    public override void Awake() => Init();

    /// <summary>Captures the resting place and makes the tween, once; derived panels extend it.</summary>
    public virtual void Init()
    {
        if (bInit || container is null) return;
        bInit = true;
        targetPosition = container.rectTransform.localPosition;
        if (container.GetComponent<CanvasGroup>() is null) container.AddComponent<CanvasGroup>();
        tweenHandler = new TweenHandler(container);
    }

    /// <summary>Starts again from 150 units below the resting place at opacity 0 and rises into place.</summary>
    public virtual void Show()
    {
        Init();
        if (tweenHandler is not null)
        {
            // A hide still animating must not close the panel that is opening now.
            tweenHandler.onCompleteCallback = null;
            tweenHandler.SetPos(targetPosition.X, targetPosition.Y);
            tweenHandler.SetAlpha(0f);
            tweenHandler.DisplacePos(0f, -SLIDE_DISTANCE);
            tweenHandler.DisplaceTargetPos(0f, SLIDE_DISTANCE);
            tweenHandler.SetTargetAlpha(1f, FADE_DURATION);
        }
        hiding = false;
        FollowBacking();
        gameObject.SetActive(true);
        AssetManager.PlayClickSFX(world);
    }

    /// <summary>The back key closes an open panel.</summary>
    public void OnBack() => Hide();

    /// <summary>Sinks and fades out, then hides.</summary>
    public virtual void Hide()
    {
        AssetManager.PlayClickSFX(world);
        if (tweenHandler is null)
        {
            HideUI();
            return;
        }
        tweenHandler.SetTargetAlpha(0f, FADE_DURATION);
        tweenHandler.DisplaceTargetPos(0f, -SLIDE_DISTANCE);
        tweenHandler.onCompleteCallback = HideUI;
        hiding = true;
    }

    public void HideUI()
    {
        tweenHandler?.SetAlpha(0f);
        gameObject.SetActive(false);
    }

    public override void FixedUpdate(float fixedDeltaTime)
    {
        tweenHandler?.Step(fixedDeltaTime);
        FollowBacking();
    }

    private void FollowBacking()
    {
        if (backing is null) return;
        backing.alpha = hiding ? tweenHandler?.canvasGroup?.alpha ?? 0f : 1f;
    }
}
