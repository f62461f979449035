using System.Numerics;
using Vellicrust.Platform;

namespace Vellicrust.Vacations.Travel;

/// <summary>
/// Makes a tutorial pointer tap the air: from its place beside what it points at, it draws back along its own
/// pointing direction and returns, so the bob never carries the hand over its target.
/// </summary>
public sealed class PointerBob : Behaviour
{
    public float amplitude = 18f;
    public float period = 0.9f;

    private float phase;

    public override void Update(float deltaTime)
    {
        phase = (phase + deltaTime / period) % 1f;
        // The hand's picture points up; its turn (counter-clockwise, in degrees) gives the pointing direction.
        float turn = rectTransform.localRotationZ * (MathF.PI / 180f);
        var pointing = new Vector2(-MathF.Sin(turn), MathF.Cos(turn));
        rectTransform.visualOffset = -pointing * (amplitude * MathF.Abs(MathF.Sin(phase * MathF.PI)));
    }
}
