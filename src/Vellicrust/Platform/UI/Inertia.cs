namespace Vellicrust.Platform.UI;

/// <summary>
/// The coasting rule of the scroll views: while dragged, the speed follows the frame's movement with a short lag;
/// once let go it decays to the deceleration rate's fraction per second and stops below one unit a second.
/// </summary>
public static class Inertia
{
    /// <summary>Fraction of the speed kept after one second of coasting.</summary>
    public const float DECELERATION_RATE = 0.135f;

    /// <summary>The speed after a dragged frame that moved at frameSpeed.</summary>
    public static float Track(float speed, float frameSpeed, float deltaTime)
    {
        float weight = MathF.Min(1f, deltaTime * 10f);
        return speed * (1f - weight) + frameSpeed * weight;
    }

    /// <summary>The speed after one coasting frame.</summary>
    public static float Coast(float speed, float decelerationRate, float deltaTime)
    {
        speed *= MathF.Pow(decelerationRate, deltaTime);
        return MathF.Abs(speed) < 1f ? 0f : speed;
    }
}
