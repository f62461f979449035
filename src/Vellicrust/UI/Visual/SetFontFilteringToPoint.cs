using Vellicrust.Platform;
using Vellicrust.Platform.UI;

namespace Vellicrust.UI.Visual;

/// <summary>Draws the font of its text with crisp pixels (the font is shared, so every text follows).</summary>
public sealed class SetFontFilteringToPoint : Behaviour
{
    public override void Start()
    {
        if (GetComponent<Text>() is not null) TextureFiltering.fontFilter = TextureFilter.Point;
    }
}
