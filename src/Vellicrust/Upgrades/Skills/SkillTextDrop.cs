/*
 * Runs a pooled floating text through one cycle: Init places it and starts the glide, the tween's
 * completion callback calls FadeOut, and the end of the fade calls HideUI, which hands the item
 * back to POOL. FixedUpdate steps the tween, so the cycle advances in fixed time steps. OnCreate
 * must have set tweenHandler before Init runs.
 */
using System.Numerics;
using Vellicrust.Platform;
using Vellicrust.Platform.Typesetting;
using Vellicrust.Platform.UI;
using Vellicrust.UI.Sections;
using Vellicrust.UI.Tweens;

namespace Vellicrust.Upgrades.Skills;

/// <summary>
/// The large text a skill raises in the effects layer: it glides up, lingers a second and fades, then goes back
/// to its pool.
/// </summary>
public sealed class SkillTextDrop : Behaviour, IPooledItem
{
    public const float MOVE_DURATION = 0.25f;
    public const float LINGER = 1f;
    public const float FADE_DURATION = 0.25f;

    public static readonly ItemPool<SkillTextDrop> POOL = new(Create);

    public Text? qtyText;
    public TweenHandler? tweenHandler;

    public static SkillTextDrop GetInstance() => POOL.GetInstance();

    public void OnCreate() => tweenHandler = new TweenHandler(gameObject);

    /// <summary>Shows the text at the start point and sends it to the end point.</summary>
    public void Init(float posX, float posY, float destX, float destY, string text)
    {
        gameObject.SetActive(true);
        if (qtyText is not null) qtyText.text = text;
        TweenHandler tween = tweenHandler!;
        // A reused item still carries HideUI from its last fade, so the callback is cleared before
        // position, alpha and scale are reset; FadeOut is attached once the glide has its target.
        tween.onCompleteCallback = null;
        tween.SetPos(posX, posY);
        tween.SetAlpha(1f);
        tween.SetScale(1f, 1f, 1f);
        tween.transition = TweenHandler.TRANSITION_EASE_OUT;
        tween.moveDuration = MOVE_DURATION;
        tween.SetTargetPos(destX, destY);
        tween.onCompleteCallback = FadeOut;
    }

    public void FadeOut()
    {
        TweenHandler tween = tweenHandler!;
        tween.SetDelay(LINGER);
        tween.SetTargetAlpha(0f, FADE_DURATION);
        // Replacing FadeOut with HideUI makes the next completion end the cycle instead of
        // starting another fade. An undisturbed showing lasts about 0.25 + 1 + 0.25 = 1.5 seconds.
        tween.onCompleteCallback = HideUI;
    }

    public void HideUI() => POOL.HideUI(this);

    public override void FixedUpdate(float fixedDeltaTime) => tweenHandler?.Step(fixedDeltaTime);

    private static SkillTextDrop Create()
    {
        var drop = new GameObject("SkillTextDrop");
        drop.rectTransform.sizeDelta = new Vector2(1000f, 260f);
        // Lets taps pass through the text to whatever lies beneath it.
        drop.AddComponent<CanvasGroup>().blocksRaycasts = false;
        Text text = UIFactory.AddText(drop, "", 60f, Color.white, TextAnchor.MiddleCenter);
        text.outlineWidth = 6f;
        text.shrinkToFit = true;
        SkillTextDrop item = drop.AddComponent<SkillTextDrop>();
        item.qtyText = text;
        return item;
    }
}
