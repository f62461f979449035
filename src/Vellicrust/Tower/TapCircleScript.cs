/*
 * Plays a short two-stage tap effect on pooled circles. Init places the circle and starts its
 * growth, whose completion runs Hide; Hide starts the swell and fade, whose completion runs
 * HideUI, returning the circle to POOL. The tween advances from FixedUpdate, and OnCreate must
 * have made it before Init or Hide runs.
 */
using Vellicrust.Art;
using Vellicrust.Platform;
using Vellicrust.Platform.UI;
using Vellicrust.UI.Sections;
using Vellicrust.UI.Tweens;

namespace Vellicrust.Tower;

/// <summary>The ring that pops where the tower was tapped: grows to twice its size, then swells on while it fades.</summary>
public sealed class TapCircleScript : Behaviour, IPooledItem
{
    public const int POOL_SIZE = 8;
    public const float SIZE = 128f;

    public static readonly ItemPool<TapCircleScript> POOL = new(Build, POOL_SIZE);

    public TweenHandler? tweenHandler;
    private Action? hide, hideUI;

    public static IReadOnlyList<TapCircleScript> pool => POOL.pool;
    public static IReadOnlyList<TapCircleScript> actives => POOL.actives;

    /// <summary>A circle for the caller to parent and start; the pool is topped up by eight whenever it runs low.</summary>
    public static TapCircleScript GetInstance() => POOL.GetInstance();

    private static TapCircleScript Build()
    {
        var circle = new GameObject("TapCircle");
        circle.rectTransform.sizeDelta = new System.Numerics.Vector2(SIZE, SIZE);
        Image image = UIFactory.AddImage(circle, Color.white, 0f, ArtSprites.Of("tapCircle"));
        image.raycastTarget = false;
        circle.AddComponent<CanvasGroup>().blocksRaycasts = false;
        return circle.AddComponent<TapCircleScript>();
    }

    public void OnCreate() => tweenHandler = new TweenHandler(gameObject);

    public void Init(float posX, float posY)
    {
        gameObject.SetActive(true);
        TweenHandler tween = tweenHandler!;
        // A reused circle may still carry HideUI from its last run, so the callback is cleared
        // before the tween is reset.
        tween.onCompleteCallback = null;
        tween.SetPos(posX, posY);
        tween.SetAlpha(1f);
        tween.SetScale(0f, 0f, 1f);
        tween.transition = TweenHandler.TRANSITION_LINEAR;
        tween.SetTargetScale(2f, 2f, 1f, 0.25f);
        // The delegate is created once per circle and kept, so later taps don't allocate another.
        tween.onCompleteCallback = hide ??= Hide;
    }

    public void Hide()
    {
        TweenHandler tween = tweenHandler!;
        // Continues from scale 2: at SIZE 128 the ring goes from 256 to 320 units wide while alpha
        // falls to 0.
        tween.SetTargetScale(2.5f, 2.5f, 1f, 0.25f);
        tween.SetTargetAlpha(0f, 0.25f);
        tween.onCompleteCallback = hideUI ??= HideUI;
    }

    public void HideUI() => POOL.HideUI(this);

    public override void FixedUpdate(float fixedDeltaTime) => tweenHandler?.Step(fixedDeltaTime);
}
