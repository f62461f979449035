using System.Numerics;
using Vellicrust.Economy.State;
using Vellicrust.Platform;
using Vellicrust.Platform.UI;
using Vellicrust.Screens.Popups;
using Vellicrust.UI.Sections;
using Vellicrust.UI.Tweens;

namespace Vellicrust.Tower;

/// <summary>A short rich text ("+$12") that glides to a point, lingers for a second and fades.</summary>
public sealed class TextDropScript : Behaviour, IPooledItem
{
    public const int POOL_SIZE = 1;
    public const float LINGER = 1f;

    public static readonly ItemPool<TextDropScript> POOL = new(Build, POOL_SIZE);

    public Text? qtyText;
    public TweenHandler? tweenHandler;
    public MainThread? mainThread;
    private Action? fadeOut, hideUI;

    public static IReadOnlyList<TextDropScript> pool => POOL.pool;
    public static IReadOnlyList<TextDropScript> actives => POOL.actives;

    public static TextDropScript GetInstance() => POOL.GetInstance();

    private static TextDropScript Build()
    {
        var drop = new GameObject("TextDrop");
        drop.rectTransform.sizeDelta = new Vector2(640f, 120f);
        drop.AddComponent<CanvasGroup>().blocksRaycasts = false;
        TextDropScript script = drop.AddComponent<TextDropScript>();
        script.qtyText = PopupLook.Label(drop, "Qty", Vector2.Zero, new Vector2(640f, 120f), 64f, Color.white);
        script.qtyText.wrap = false;
        script.qtyText.outlineWidth = 6f;
        script.qtyText.shadowOffset = new Vector2(0f, -6f);
        return script;
    }

    public void OnCreate() => tweenHandler = new TweenHandler(gameObject) { ambient = true };

    /// <summary>
    /// A short line saying why a tap did nothing, rising a little above a point of the parent; the same pooled drop
    /// as the cash, so a refused tap creates nothing once the pool has grown.
    /// </summary>
    public static void ShowLine(GameObject parent, float posX, float posY, string line)
    {
        // A second refused tap starts the line that is still up over again rather than stacking another on it.
        TextDropScript? drop = null;
        for (int i = 0; i < POOL.actives.Count && drop is null; i++)
        {
            TextDropScript shown = POOL.actives[i];
            if (shown.gameObject.activeSelf && shown.gameObject.parent == parent && shown.qtyText?.text == line) drop = shown;
        }
        if (drop is null)
        {
            drop = GetInstance();
            drop.gameObject.SetParent(parent);
        }
        drop.Init(posX, posY, posX, posY + LINE_RISE, line);
    }

    public const float LINE_RISE = 60f;

    public void Init(float posX, float posY, float destX, float destY, string text)
    {
        mainThread ??= MainThread.Of(world);
        gameObject.SetActive(true);
        qtyText!.text = text;
        TweenHandler tween = tweenHandler!;
        tween.onCompleteCallback = null;
        tween.delay = 0f;
        tween.SetPos(posX, posY);
        tween.SetAlpha(1f);
        tween.SetScale(1f, 1f, 1f);
        tween.transition = TweenHandler.TRANSITION_EASE_OUT;
        tween.moveDuration = 0.25f;
        tween.SetTargetPos(destX, destY);
        tween.onCompleteCallback = fadeOut ??= FadeOut;
    }

    /// <summary>Waits a second where it stopped, then fades out and goes back to the pool.</summary>
    public void FadeOut()
    {
        TweenHandler tween = tweenHandler!;
        tween.SetDelay(LINGER);
        tween.SetTargetAlpha(0f, 0.25f);
        tween.onCompleteCallback = hideUI ??= HideUI;
    }

    public void HideUI() => POOL.HideUI(this);

    public override void FixedUpdate(float fixedDeltaTime) => tweenHandler?.Step(fixedDeltaTime);
}
