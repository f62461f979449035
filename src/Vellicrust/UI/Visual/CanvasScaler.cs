using System.Numerics;
using Vellicrust.Platform;

namespace Vellicrust.UI.Visual;

/// <summary>The reference resolution a screen's layout was made for.</summary>
public sealed class CanvasScaler : Component
{
    public Vector2 referenceResolution = Canvas.referenceResolution;
}
