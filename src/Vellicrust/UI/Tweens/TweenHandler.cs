/*
 * Turns destinations set by an owner into gradual changes of one object's RectTransform and
 * CanvasGroup. The SetTarget methods give a quantity its destination, restart its clock and clear
 * bComplete. Step then waits out the delay, advances each running TweenChannel, which calls back
 * into Evaluate or ElasticOut for its curve, and writes the result to the object. Rotation has no
 * channel and keeps its angles and clock in plain fields. Once nothing is left to move, Step sets
 * bComplete and returns early until a setter clears it.
 */
using System.Numerics;
using Vellicrust.Platform;
using Vellicrust.Platform.UI;

namespace Vellicrust.UI.Tweens;

/// <summary>
/// Animates one interface object: local position, scale, opacity (through its opacity group) and rotation about
/// the view axis. The owner advances it with <see cref="Step"/> on every fixed step, so animation follows the
/// fixed time step and freezes while the object is inactive. One callback runs when every channel has arrived.
/// </summary>
public sealed class TweenHandler
{
    public const int TRANSITION_LINEAR = 0;
    public const int TRANSITION_EASE_IN_OUT = 1;
    public const int TRANSITION_EASE_IN = 2;
    public const int TRANSITION_EASE_OUT = 3;
    public const int TRANSITION_ELASTIC_OUT = 4;

    /// <summary>
    /// Durations and curves are read on every Step, not captured when a run starts, so they may be
    /// set after the target, as BannerFX does, and changing one midway reshapes the run. Position
    /// and scale share the transition field.
    /// </summary>
    public float moveDuration = 0.2f;
    public float scaleDuration = 0.2f;
    public float alphaDuration = 0.2f;
    public float rotationSpeed = 360f;
    public float rotationDuration = 1f;
    public int transition = TRANSITION_LINEAR;
    public int alphaTransition = TRANSITION_LINEAR;
    public int rotationTransition = TRANSITION_LINEAR;
    public Action? onCompleteCallback;
    public Vector3 origPos;
    public GameObject target;
    public float delay;
    public float startRotationZ, targetRotationZ, curRotationZ, rotTime;
    public float elasticity = 0.5f;
    public bool bHasCanvasGroup;
    public bool bComplete, bPaused;
    public bool bUpdateRot;

    /// <summary>
    /// Part of the scene's own life (customers walking, the coins they pay, the golden cookie drifting by): it
    /// moves on when the window slows down for want of a player (<see cref="FramePacing.QuietRate"/>).
    /// </summary>
    public bool ambient;
    public RectTransform rectTransform;
    public CanvasGroup? canvasGroup;

    private readonly TweenChannel position = new(2);
    private readonly TweenChannel scale = new(3);
    private readonly TweenChannel opacity = new(1);

    /// <summary>
    /// Reads the object's state once, so the object should be in its resting place and have its
    /// CanvasGroup by now; BannerFX adds the group first for this reason.
    /// </summary>
    public TweenHandler(GameObject target)
    {
        this.target = target;
        rectTransform = target.rectTransform;
        canvasGroup = target.GetComponent<CanvasGroup>();
        bHasCanvasGroup = canvasGroup is not null;
        origPos = rectTransform.localPosition;
        position.value = origPos;
        position.target = origPos;
        scale.value = rectTransform.localScale;
        scale.target = scale.value;
        opacity.target.X = canvasGroup?.alpha ?? 1f;
        startRotationZ = rectTransform.localRotationZ;
        curRotationZ = startRotationZ;
    }

    // Position

    public void SetTargetPos(float x, float y)
    {
        // The channel starts from where the object stands now, so a call midway through a run
        // heads for the new target without a jump and takes the full moveDuration again.
        position.target.X = x;
        position.target.Y = y;
        position.Run(rectTransform.localPosition);
        bComplete = false;
    }

    public void SetPos(float x, float y)
    {
        position.target.X = x;
        position.target.Y = y;
        position.value.X = x;
        position.value.Y = y;
        position.start.X = x;
        position.start.Y = y;
        ApplyPos();
        position.running = false;
    }

    public void SetPosX(float x)
    {
        position.target.X = x;
        position.value.X = x;
        ApplyPos();
    }

    public void SetPosY(float y)
    {
        position.target.Y = y;
        position.value.Y = y;
        ApplyPos();
    }

    /// <summary>
    /// Adds to the destination, not to the current place: after GoToOrigPos with origPos.Y at 0, a
    /// dy of -200 aims at -200 wherever the object is.
    /// </summary>
    public void DisplaceTargetPos(float dx, float dy) =>
        SetTargetPos(position.target.X + dx, position.target.Y + dy);

    public void DisplacePos(float dx, float dy)
    {
        // Shifts value and target alike, so the distance left to travel stays the same. The
        // channel is marked running so that the next Step checks for arrival and can complete.
        position.target.X += dx;
        position.target.Y += dy;
        position.value.X += dx;
        position.value.Y += dy;
        ApplyPos();
        position.running = true;
        bComplete = false;
    }

    public void SetToOrigPos() => SetPos(origPos.X, origPos.Y);

    public void GoToOrigPos() => SetTargetPos(origPos.X, origPos.Y);

    /// <summary>
    /// Needed when the resting place changes after construction, since SetToOrigPos and GoToOrigPos
    /// use the stored position.
    /// </summary>
    public void ResetOrigPos() => origPos = rectTransform.localPosition;

    public Vector3 GetPos() => rectTransform.localPosition;

    public float GetTargetX() => position.target.X;

    public float GetTargetY() => position.target.Y;

    // Scale

    /// <summary>Runs from the start values of the previous scale tween; the four-argument form starts from now.</summary>
    public void SetTargetScale(float sx, float sy, float sz)
    {
        scale.target = new Vector3(sx, sy, sz);
        scale.Run(scale.start);
        bComplete = false;
    }

    public void SetTargetScale(float sx, float sy, float sz, float duration)
    {
        scaleDuration = duration;
        scale.target = new Vector3(sx, sy, sz);
        scale.Run(scale.value);
        bComplete = false;
    }

    public void SetScale(float sx, float sy, float sz)
    {
        // Keeps the scale being replaced as the start, which the three-argument SetTargetScale
        // runs from.
        scale.start = scale.value;
        scale.value = new Vector3(sx, sy, sz);
        scale.target = scale.value;
        rectTransform.localScale = scale.value;
    }

    /// <summary>
    /// ElasticOut divides by this value, so it is kept above 0; nearer 1 the overshoot shrinks.
    /// </summary>
    public void SetElasticity(float e) => elasticity = Math.Clamp(e, 0.01f, 0.99f);

    // Opacity

    public void SetTargetAlpha(float alpha, float duration)
    {
        opacity.target.X = alpha;
        alphaDuration = duration;
        // Without an opacity group there is nothing to fade: StepAlpha ends the run on the next
        // Step, so completion is not held up.
        opacity.Run(canvasGroup is null ? opacity.start : new Vector3(canvasGroup.alpha, 0f, 0f));
        bComplete = false;
    }

    public void SetAlpha(float alpha)
    {
        if (canvasGroup is not null) canvasGroup.alpha = alpha;
        opacity.start.X = alpha;
        opacity.target.X = alpha;
    }

    public float GetTargetAlpha() => opacity.target.X;

    // Rotation

    public void SetTargetRotationZ(float angle)
    {
        targetRotationZ = angle;
        startRotationZ = rectTransform.localRotationZ;
        rotTime = 0f;
        bUpdateRot = true;
        bComplete = false;
    }

    public void SetTargetRotationZ(float angle, float duration)
    {
        rotationDuration = duration;
        SetTargetRotationZ(angle);
    }

    public void SetRotationZ(float angle) => rectTransform.localRotationZ = angle;

    public float GetRotationZ() => rectTransform.localRotationZ;

    // Control

    public void SetDelay(float seconds)
    {
        delay = seconds;
        bComplete = false;
    }

    public void Pause() => bPaused = true;

    public void Resume() => bPaused = false;

    /// <summary>Every channel jumps to its destination; the completion callback is dropped without running.</summary>
    public void Stop()
    {
        // Setting each quantity to its own target makes the jump; bComplete is cleared below, so a
        // later Step can settle the flags still set.
        SetPos(position.target.X, position.target.Y);
        SetScale(scale.target.X, scale.target.Y, scale.target.Z);
        SetRotationZ(targetRotationZ);
        SetAlpha(opacity.target.X);
        delay = 0f;
        bComplete = false;
        onCompleteCallback = null;
    }

    public bool IsComplete() => bComplete;

    /// <summary>Advances every running channel by one fixed step.</summary>
    public void Step(float dt)
    {
        // The delay does not count down either while the object is inactive or the tween is
        // paused.
        if (!target.activeInHierarchy || bPaused || bComplete) return;
        if (delay > 0f)
        {
            delay -= dt;
            if (delay > 0f) return;
            // The step that ends the delay also animates, by a full dt: a delay of 0.5 with steps
            // of 0.25 moves on the second step.
            delay = 0f;
        }
        // Step returns false once it finds the channel already arrived, and the object is then
        // left untouched. Except on the elastic curve, that takes one step more than the motion: a
        // duration of 0.5 with steps of 0.25 lands on the second and stops running on the third.
        if (position.running && position.Step(dt, transition, moveDuration, this)) ApplyPos();
        if (scale.running && scale.Step(dt, transition, scaleDuration, this)) rectTransform.localScale = scale.value;
        if (opacity.running) StepAlpha(dt);
        if (bUpdateRot) StepRotation(dt);
        if (position.running || scale.running || opacity.running)
        {
            // A tween of the interface on its way keeps the window at its full rate, so it never changes pace halfway.
            if (!ambient) target.world.context.Get<FramePacing>().Stir(target.world.time);
            bComplete = false;
            return;
        }
        // Rotation is not in the test above, so a turn still under way holds back completion here.
        bComplete = !bUpdateRot;
        if (bComplete && onCompleteCallback is not null)
        {
            Action callback = onCompleteCallback;
            // Cleared before the call so that the callback runs once and can set a new callback or
            // start another tween without losing it.
            onCompleteCallback = null;
            callback();
        }
    }

    private void StepAlpha(float dt)
    {
        if (canvasGroup is null)
        {
            opacity.running = false;
            return;
        }
        // Read back from the group each step, because SetAlpha writes there and not to the
        // channel's value.
        opacity.value.X = canvasGroup.alpha;
        if (opacity.Step(dt, alphaTransition, alphaDuration, this)) canvasGroup.alpha = opacity.value.X;
    }

    private void StepRotation(float dt)
    {
        if (targetRotationZ == curRotationZ)
        {
            bUpdateRot = false;
            return;
        }
        rotTime += dt;
        curRotationZ = rectTransform.localRotationZ;
        if (curRotationZ == targetRotationZ)
        {
            bUpdateRot = false;
            return;
        }
        // The change is a plain difference, not the shortest turn: from 350 to 10 it is -340.
        rectTransform.localRotationZ = Evaluate(rotationTransition, rotTime, startRotationZ, targetRotationZ - startRotationZ,
            rotationDuration, curRotationZ);
        if (rotTime >= rotationDuration)
        {
            // The angle was read before the write above, so it is a step behind until set here.
            curRotationZ = targetRotationZ;
            bUpdateRot = false;
        }
    }

    /// <summary>
    /// Also writes Z, which stays as read at construction because the channel moves two axes only.
    /// </summary>
    private void ApplyPos() => rectTransform.localPosition = position.value;

    /// <summary>The curve's value; a curve the tween does not know keeps the current value.</summary>
    internal float Evaluate(int curve, float t, float b, float c, float d, float current) => curve switch
    {
        TRANSITION_LINEAR => LinearTween(t, b, c, d),
        TRANSITION_EASE_IN_OUT => EaseInOut(t, b, c, d),
        TRANSITION_EASE_IN => EaseIn(t, b, c, d),
        TRANSITION_EASE_OUT => EaseOut(t, b, c, d),
        TRANSITION_ELASTIC_OUT => ElasticOut(t, b, c, d),
        _ => current,
    };

    /// <summary>
    /// In these curves t is the time run, b the start, c the change and d the duration, which must
    /// not be 0. Nothing clamps t. With b = 10, c = 20 and t at half of d, this gives 20, EaseIn 15
    /// and EaseOut 25.
    /// </summary>
    public static float LinearTween(float t, float b, float c, float d) => b + t * c / d;

    public static float EaseIn(float t, float b, float c, float d)
    {
        float p = t / d;
        return b + c * p * p;
    }

    public static float EaseOut(float t, float b, float c, float d)
    {
        float p = t / d;
        return b - c * p * (p - 2f);
    }

    public static float EaseInOut(float t, float b, float c, float d)
    {
        // Runs from 0 to 2, and the two halves meet at a = 1 on b + c/2.
        float a = t / (d * 0.5f);
        if (a < 1f) return b + c * 0.5f * a * a;
        return b - c * 0.5f * ((a - 1f) * (a - 3f) - 1f);
    }

    /// <summary>Reaches the destination at p = elasticity, overshoots, and settles on it at p = 1.</summary>
    public float ElasticOut(float t, float b, float c, float d)
    {
        float p = t / d;
        float e = elasticity;
        // Up to e the value rises evenly to the destination; after it the factor falls to 1 at p =
        // 1. With e = 0.5, p = 0.75 gives k = 1.5, so the value is b + 1.125c, the peak of the
        // overshoot.
        float k = p <= e ? 1f / e : 1f / e - (p - e) / e;
        return b + k * c * p;
    }
}
