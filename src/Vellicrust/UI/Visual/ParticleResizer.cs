using System.Numerics;
using Vellicrust.Platform;

namespace Vellicrust.UI.Visual;

/// <summary>
/// Keeps an effect at its parent effect's scale. The effect's pieces are drawn under this object, so its
/// local scale sizes all of them; a mirrored axis (a negative component) stays mirrored.
/// </summary>
public sealed class ParticleResizer : Behaviour
{
    public ParticleResizerParent? parentResizer;

    public override void Start() => parentResizer?.AddChild(this);

    public void Resize()
    {
        if (parentResizer is null) return;
        Vector3 own = rectTransform.localScale;
        Vector3 parent = parentResizer.rectTransform.localScale;
        if (own == parent) return;
        rectTransform.localScale = new Vector3(
            own.X < 0f ? -parent.X : parent.X,
            own.Y < 0f ? -parent.Y : parent.Y,
            own.Z < 0f ? -parent.Z : parent.Z);
    }

    public void SetScale(Vector3 scale) => rectTransform.localScale = scale;
}
