using Vellicrust.Platform;
using Vellicrust.Platform.UI;
using Vellicrust.UI.Tweens;

namespace Vellicrust.UI.Widgets;

/// <summary>
/// A button that grows to <see cref="targetBulge"/> and back before it acts, so the action runs about
/// 0.2 s after the press. Presses during a bulge are ignored.
/// </summary>
public sealed class BulgeButton : Behaviour
{
    public const float BULGE_DURATION = 0.1f;

    public Action? onButtonTap;
    public TweenHandler? tweenHandler;
    public float targetBulge = 1.2f;
    public bool bEnlarge;

    private Button? hooked;

    public override void Awake() => tweenHandler = new TweenHandler(gameObject);

    // The platform button may be added after this component while the layout is built, so it is hooked
    // on the first frame.
    public override void Start()
    {
        Button? button = GetComponent<Button>();
        if (button is null || button == hooked) return;
        hooked = button;
        button.onClick.AddListener(OnTap);
    }

    public void OnTap()
    {
        if (tweenHandler is not null && tweenHandler.IsComplete()) Bulge();
    }

    public void Bulge()
    {
        if (tweenHandler is null) return;
        bEnlarge = true;
        var scale = rectTransform.localScale;
        tweenHandler.SetScale(scale.X, scale.Y, scale.Z);
        tweenHandler.SetTargetScale(targetBulge, targetBulge, targetBulge, BULGE_DURATION);
    }

    public override void Update(float deltaTime)
    {
        if (!bEnlarge || tweenHandler is null || rectTransform.localScale.X != targetBulge) return;
        bEnlarge = false;
        tweenHandler.SetTargetScale(1f, 1f, 1f, BULGE_DURATION);
        tweenHandler.onCompleteCallback = Tap;
    }

    public void Tap() => onButtonTap?.Invoke();

    /// <summary>Back to normal size at once, with no action pending.</summary>
    public void Reset()
    {
        bEnlarge = false;
        if (tweenHandler is null) return;
        tweenHandler.SetTargetScale(1f, 1f, 1f, 0f);
        tweenHandler.SetScale(1f, 1f, 1f);
        tweenHandler.onCompleteCallback = null;
    }

    public override void FixedUpdate(float fixedDeltaTime) => tweenHandler?.Step(fixedDeltaTime);
}
