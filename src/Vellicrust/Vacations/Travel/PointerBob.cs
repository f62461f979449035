using System.Numerics;
using Vellicrust.Platform;

namespace Vellicrust.Vacations.Travel;

/// <summary>Makes a tutorial pointer tap the air: it bobs up and down over what it points at.</summary>
public sealed class PointerBob : Behaviour
{
    public float amplitude = 18f;
    public float period = 0.9f;

    private float phase;

    public override void Update(float deltaTime)
    {
        phase = (phase + deltaTime / period) % 1f;
        rectTransform.visualOffset = new Vector2(0f, amplitude * MathF.Abs(MathF.Sin(phase * MathF.PI)));
    }
}
