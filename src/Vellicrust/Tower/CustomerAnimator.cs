using System.Numerics;
using Vellicrust.Platform;

namespace Vellicrust.Tower;

/// <summary>
/// Plays a customer's named animation states. Idle breathes and blinks; walking swings legs and arms in step
/// with the distance actually covered, so a customer waiting to set off stands still; happy hops with
/// squinting eyes. Its own small random source keeps the game's random rolls untouched.
/// </summary>
public sealed class CustomerAnimator : Behaviour
{
    public const float STRIDE = 70f;
    public const float LEG_SWING = 24f;
    public const float ARM_SWING = 14f;
    public const float HOP_HEIGHT = 34f;
    public const float HOP_TIME = 1.6f;
    public const float BLINK_TIME = 0.14f;

    public RectTransform? person, upper, legFront, legBack, handFront, handBack;
    public GameObject? eyes, winks;
    public string state = CustomerScript.STATE_IDLE;

    private Vector2 upperRest, handFrontRest, handBackRest;
    private float strideAngle, clock, stateTime, blinkIn, lastX;
    private bool squinting, rested;
    private uint seed;

    /// <summary>Records the resting pose of the parts; called once the customer is built.</summary>
    public void Rest(uint randomSeed)
    {
        seed = randomSeed | 1u;
        upperRest = upper?.anchoredPosition ?? Vector2.Zero;
        handFrontRest = handFront?.anchoredPosition ?? Vector2.Zero;
        handBackRest = handBack?.anchoredPosition ?? Vector2.Zero;
        clock = NextUnit() * 10f;
        blinkIn = 1f + NextUnit() * 4f;
        rested = true;
    }

    public void Play(string stateName)
    {
        state = stateName;
        stateTime = 0f;
        lastX = rectTransform.localPosition.X;
    }

    public override void Update(float deltaTime)
    {
        if (!rested) return;
        clock += deltaTime;
        stateTime += deltaTime;
        float x = rectTransform.localPosition.X;
        float moved = MathF.Abs(x - lastX);
        lastX = x;

        float bob, swing;
        if (state == CustomerScript.STATE_WALKING && moved > 0f)
        {
            strideAngle += moved / STRIDE * MathF.PI;
            if (strideAngle > MathF.Tau) strideAngle -= MathF.Tau;
            swing = MathF.Sin(strideAngle);
            bob = MathF.Abs(MathF.Cos(strideAngle)) * 6f;
        }
        else
        {
            // Feet come back together; the chest rises and falls.
            strideAngle = 0f;
            swing = 0f;
            bob = MathF.Sin(clock * 2.2f) * 2.5f;
        }
        SetRotation(legFront, swing * LEG_SWING);
        SetRotation(legBack, -swing * LEG_SWING);
        if (upper is not null) upper.anchoredPosition = upperRest + new Vector2(0f, bob);
        if (handFront is not null) handFront.anchoredPosition = handFrontRest + new Vector2(-swing * ARM_SWING, bob);
        if (handBack is not null) handBack.anchoredPosition = handBackRest + new Vector2(swing * ARM_SWING, bob);

        bool happy = state == CustomerScript.STATE_HAPPY;
        float hop = happy && stateTime < HOP_TIME ? MathF.Abs(MathF.Sin(stateTime * MathF.PI * 2.5f)) * HOP_HEIGHT : 0f;
        if (person is not null) person.anchoredPosition = new Vector2(0f, hop);

        blinkIn -= deltaTime;
        if (blinkIn < -BLINK_TIME) blinkIn = 2f + NextUnit() * 4f;
        SetSquint(happy || blinkIn < 0f);
    }

    private static void SetRotation(RectTransform? part, float degrees)
    {
        if (part is not null) part.localRotationZ = degrees;
    }

    private void SetSquint(bool value)
    {
        if (squinting == value) return;
        squinting = value;
        eyes?.SetActive(!value);
        winks?.SetActive(value);
    }

    private float NextUnit()
    {
        seed ^= seed << 13;
        seed ^= seed >> 17;
        seed ^= seed << 5;
        return (seed & 0xFFFFFF) / (float)0x1000000;
    }
}
