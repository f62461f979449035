using Vellicrust.Platform;
using Vellicrust.Platform.UI;

namespace Vellicrust.UI.Visual;

/// <summary>Draws its image's picture with crisp pixels.</summary>
public sealed class PointFilteredSprite : Behaviour
{
    public override void Start() => TextureFiltering.Set(GetComponent<Image>(), TextureFilter.Point);
}
