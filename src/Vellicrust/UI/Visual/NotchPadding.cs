using System.Numerics;
using Vellicrust.Platform;

namespace Vellicrust.UI.Visual;

/// <summary>On very tall screens (narrower than 1:2) keeps 200 units free at the top and the bottom.</summary>
public sealed class NotchPadding : Behaviour
{
    public const float INSET = 200f;

    public const bool bEnabled = true;

    public override void Awake()
    {
        ScreenMapping screen = gameObject.world.screen;
        if (bEnabled && (float)screen.width / screen.height < 0.5f) Apply();
    }

    public void Apply()
    {
        RenderLibrary.SetOffsetMax(rectTransform, new Vector2(RenderLibrary.GetOffsetMax(rectTransform).X, -INSET));
        RenderLibrary.SetOffsetMin(rectTransform, new Vector2(0f, INSET));
    }
}
