/*
 * Switches the Image on its own object to bilinear filtering when the component starts.
 */
using Vellicrust.Platform;
using Vellicrust.Platform.UI;

namespace Vellicrust.UI.Visual;

/// <summary>Draws its image's picture smoothly.</summary>
public sealed class BilinearFilteredSprite : Behaviour
{
    public override void Start() => TextureFiltering.Set(GetComponent<Image>(), TextureFilter.Bilinear);
}
