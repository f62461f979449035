using System.Numerics;
using Vellicrust.Platform;

namespace Vellicrust.UI.Visual;

/// <summary>
/// On wide screens (wider than <see cref="ratio"/>) switches the layout to a wider reference resolution and
/// insets the object by half the extra width on each side, so the layout keeps its proportions.
/// </summary>
public sealed class CustomCanvasScaler : Behaviour
{
    public CanvasScaler? scaler;
    public float ratio = 0.7f;
    public int newResX = 860;
    public int newResY = 1280;

    public override void Start()
    {
        ScreenMapping screen = gameObject.world.screen;
        if (scaler is null || (float)screen.width / screen.height <= ratio) return;
        Vector2 old = scaler.referenceResolution;
        scaler.referenceResolution = new Vector2(newResX, newResY);
        int dx = (int)(newResX - old.X) / 2;
        int dy = (int)(newResY - old.Y) / 2;
        RenderLibrary.SetOffsetMin(rectTransform, RenderLibrary.GetOffsetMin(rectTransform) + new Vector2(dx, dy));
        RenderLibrary.SetOffsetMax(rectTransform, RenderLibrary.GetOffsetMax(rectTransform) - new Vector2(dx, dy));
    }
}
