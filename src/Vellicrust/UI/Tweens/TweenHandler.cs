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
    public Vector3 targetPos;
    public float targetX, targetY;
    public float startAlpha, alphaTime;
    public float targetScaleX, targetScaleY, targetScaleZ;
    public float targetAlpha;
    public float delay;
    public float startRotationZ, targetRotationZ, curRotationZ, rotTime;
    public float startX, startY, moveTime;
    public Vector3 imageScale;
    public float startScaleX, startScaleY, startScaleZ, scaleTime;
    public float elasticity = 0.5f;
    public bool bHasCanvasGroup;
    public bool bComplete, bPaused;
    public bool bUpdatePos, bUpdateScale, bUpdateAlpha, bUpdateRot;
    public RectTransform rectTransform;
    public CanvasGroup? canvasGroup;

    public TweenHandler(GameObject target)
    {
        this.target = target;
        rectTransform = target.rectTransform;
        canvasGroup = target.GetComponent<CanvasGroup>();
        bHasCanvasGroup = canvasGroup is not null;
        Vector3 position = rectTransform.localPosition;
        origPos = position;
        targetPos = position;
        targetX = position.X;
        targetY = position.Y;
        Vector3 scale = rectTransform.localScale;
        targetScaleX = scale.X;
        targetScaleY = scale.Y;
        targetScaleZ = scale.Z;
        imageScale = scale;
        targetAlpha = canvasGroup?.alpha ?? 1f;
        startRotationZ = rectTransform.localRotationZ;
        curRotationZ = startRotationZ;
    }

    // Position

    public void SetTargetPos(float x, float y)
    {
        Vector3 current = rectTransform.localPosition;
        startX = current.X;
        startY = current.Y;
        moveTime = 0f;
        targetX = x;
        targetY = y;
        bUpdatePos = true;
        bComplete = false;
    }

    public void SetPos(float x, float y)
    {
        targetX = x;
        targetY = y;
        targetPos.X = x;
        targetPos.Y = y;
        startX = x;
        startY = y;
        ApplyPos();
        bUpdatePos = false;
    }

    public void SetPosX(float x)
    {
        targetX = x;
        targetPos.X = x;
        ApplyPos();
    }

    public void SetPosY(float y)
    {
        targetY = y;
        targetPos.Y = y;
        ApplyPos();
    }

    public void DisplaceTargetPos(float dx, float dy)
    {
        Vector3 current = rectTransform.localPosition;
        startX = current.X;
        startY = current.Y;
        moveTime = 0f;
        targetX += dx;
        targetY += dy;
        bUpdatePos = true;
        bComplete = false;
    }

    public void DisplacePos(float dx, float dy)
    {
        targetX += dx;
        targetY += dy;
        targetPos.X += dx;
        targetPos.Y += dy;
        ApplyPos();
        bUpdatePos = true;
        bComplete = false;
    }

    public void SetToOrigPos() => SetPos(origPos.X, origPos.Y);

    public void GoToOrigPos() => SetTargetPos(origPos.X, origPos.Y);

    public void ResetOrigPos() => origPos = rectTransform.localPosition;

    public Vector3 GetPos() => rectTransform.localPosition;

    public float GetTargetX() => targetX;

    public float GetTargetY() => targetY;

    // Scale

    /// <summary>Runs from the start values of the previous scale tween; the four-argument form starts from now.</summary>
    public void SetTargetScale(float sx, float sy, float sz)
    {
        targetScaleX = sx;
        targetScaleY = sy;
        targetScaleZ = sz;
        scaleTime = 0f;
        bUpdateScale = true;
        bComplete = false;
    }

    public void SetTargetScale(float sx, float sy, float sz, float duration)
    {
        startScaleX = imageScale.X;
        startScaleY = imageScale.Y;
        startScaleZ = imageScale.Z;
        targetScaleX = sx;
        targetScaleY = sy;
        targetScaleZ = sz;
        scaleDuration = duration;
        scaleTime = 0f;
        bUpdateScale = true;
        bComplete = false;
    }

    public void SetScale(float sx, float sy, float sz)
    {
        startScaleX = imageScale.X;
        startScaleY = imageScale.Y;
        startScaleZ = imageScale.Z;
        imageScale = new Vector3(sx, sy, sz);
        targetScaleX = sx;
        targetScaleY = sy;
        targetScaleZ = sz;
        rectTransform.localScale = imageScale;
    }

    public void SetElasticity(float e) => elasticity = Math.Clamp(e, 0.01f, 0.99f);

    // Opacity

    public void SetTargetAlpha(float alpha, float duration)
    {
        targetAlpha = alpha;
        alphaDuration = duration;
        if (canvasGroup is not null) startAlpha = canvasGroup.alpha;
        alphaTime = 0f;
        bUpdateAlpha = true;
        bComplete = false;
    }

    public void SetAlpha(float alpha)
    {
        if (canvasGroup is not null) canvasGroup.alpha = alpha;
        startAlpha = alpha;
        targetAlpha = alpha;
    }

    public float GetTargetAlpha() => targetAlpha;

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
        SetPos(targetX, targetY);
        SetScale(targetScaleX, targetScaleY, targetScaleZ);
        SetRotationZ(targetRotationZ);
        SetAlpha(targetAlpha);
        delay = 0f;
        bComplete = false;
        onCompleteCallback = null;
    }

    public bool IsComplete() => bComplete;

    /// <summary>Advances every running channel by one fixed step.</summary>
    public void Step(float dt)
    {
        if (!target.activeInHierarchy || bPaused || bComplete) return;
        if (delay > 0f)
        {
            delay -= dt;
            if (delay > 0f) return;
            delay = 0f;
        }
        if (bUpdatePos) StepPosition(dt);
        if (bUpdateScale) StepScale(dt);
        if (bUpdateAlpha) StepAlpha(dt);
        if (bUpdateRot) StepRotation(dt);
        if (bUpdatePos || bUpdateScale || bUpdateAlpha)
        {
            bComplete = false;
            return;
        }
        bComplete = !bUpdateRot;
        if (bComplete && onCompleteCallback is not null)
        {
            Action callback = onCompleteCallback;
            onCompleteCallback = null;
            callback();
        }
    }

    private void StepPosition(float dt)
    {
        if (transition == TRANSITION_ELASTIC_OUT)
        {
            moveTime += dt;
            targetPos.X = ElasticOut(moveTime, startX, targetX - startX, moveDuration);
            targetPos.Y = ElasticOut(moveTime, startY, targetY - startY, moveDuration);
            if (moveTime >= moveDuration)
            {
                targetPos.X = targetX;
                targetPos.Y = targetY;
                bUpdatePos = false;
            }
            ApplyPos();
            return;
        }
        if (targetPos.X != targetX)
        {
            moveTime += dt;
            targetPos.X = moveTime >= moveDuration ? targetX : Evaluate(transition, moveTime, startX, targetX - startX, moveDuration, targetPos.X);
        }
        else if (targetPos.Y == targetY)
        {
            bUpdatePos = false;
            return;
        }
        else
        {
            moveTime += dt;
        }
        if (targetPos.Y != targetY)
            targetPos.Y = moveTime >= moveDuration ? targetY : Evaluate(transition, moveTime, startY, targetY - startY, moveDuration, targetPos.Y);
        ApplyPos();
    }

    private void StepScale(float dt)
    {
        if (transition == TRANSITION_ELASTIC_OUT)
        {
            scaleTime += dt;
            imageScale = new Vector3(
                ElasticOut(scaleTime, startScaleX, targetScaleX - startScaleX, scaleDuration),
                ElasticOut(scaleTime, startScaleY, targetScaleY - startScaleY, scaleDuration),
                ElasticOut(scaleTime, startScaleZ, targetScaleZ - startScaleZ, scaleDuration));
            if (scaleTime >= scaleDuration)
            {
                imageScale = new Vector3(targetScaleX, targetScaleY, targetScaleZ);
                bUpdateScale = false;
            }
            rectTransform.localScale = imageScale;
            return;
        }
        if (imageScale.X != targetScaleX)
        {
            scaleTime += dt;
            imageScale.X = ScaleAxis(startScaleX, targetScaleX, imageScale.X);
        }
        else if (imageScale.Y == targetScaleY && imageScale.Z == targetScaleZ)
        {
            bUpdateScale = false;
            return;
        }
        else
        {
            scaleTime += dt;
        }
        if (imageScale.Y != targetScaleY) imageScale.Y = ScaleAxis(startScaleY, targetScaleY, imageScale.Y);
        if (imageScale.Z != targetScaleZ) imageScale.Z = ScaleAxis(startScaleZ, targetScaleZ, imageScale.Z);
        rectTransform.localScale = imageScale;
    }

    private float ScaleAxis(float start, float destination, float current) =>
        scaleTime >= scaleDuration ? destination : Evaluate(transition, scaleTime, start, destination - start, scaleDuration, current);

    private void StepAlpha(float dt)
    {
        if (canvasGroup is null)
        {
            bUpdateAlpha = false;
            return;
        }
        if (alphaTransition == TRANSITION_ELASTIC_OUT)
        {
            alphaTime += dt;
            if (alphaTime >= alphaDuration)
            {
                canvasGroup.alpha = targetAlpha;
                bUpdateAlpha = false;
            }
            else
            {
                canvasGroup.alpha = ElasticOut(alphaTime, startAlpha, targetAlpha - startAlpha, alphaDuration);
            }
            return;
        }
        if (canvasGroup.alpha != targetAlpha)
        {
            alphaTime += dt;
            canvasGroup.alpha = alphaTime >= alphaDuration
                ? targetAlpha
                : Evaluate(alphaTransition, alphaTime, startAlpha, targetAlpha - startAlpha, alphaDuration, canvasGroup.alpha);
        }
        else
        {
            bUpdateAlpha = false;
        }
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
        rectTransform.localRotationZ = Evaluate(rotationTransition, rotTime, startRotationZ, targetRotationZ - startRotationZ,
            rotationDuration, curRotationZ);
        if (rotTime >= rotationDuration)
        {
            curRotationZ = targetRotationZ;
            bUpdateRot = false;
        }
    }

    private void ApplyPos() => rectTransform.localPosition = targetPos;

    /// <summary>The curve's value; a curve the tween does not know keeps the current value.</summary>
    private float Evaluate(int curve, float t, float b, float c, float d, float current) => curve switch
    {
        TRANSITION_LINEAR => LinearTween(t, b, c, d),
        TRANSITION_EASE_IN_OUT => EaseInOut(t, b, c, d),
        TRANSITION_EASE_IN => EaseIn(t, b, c, d),
        TRANSITION_EASE_OUT => EaseOut(t, b, c, d),
        TRANSITION_ELASTIC_OUT => ElasticOut(t, b, c, d),
        _ => current,
    };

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
        float a = t / (d * 0.5f);
        if (a < 1f) return b + c * 0.5f * a * a;
        return b - c * 0.5f * ((a - 1f) * (a - 3f) - 1f);
    }

    /// <summary>Reaches the destination at p = elasticity, overshoots, and settles on it at p = 1.</summary>
    public float ElasticOut(float t, float b, float c, float d)
    {
        float p = t / d;
        float e = elasticity;
        float k = p <= e ? 1f / e : 1f / e - (p - e) / e;
        return b + k * c * p;
    }
}
