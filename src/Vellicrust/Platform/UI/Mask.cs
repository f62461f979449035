namespace Vellicrust.Platform.UI;

/// <summary>Clips everything under the object to its rectangle, for drawing and for the pointer.</summary>
public sealed class Mask : Behaviour
{
    /// <summary>Whether the object's own graphic is drawn.</summary>
    public bool showMaskGraphic = true;
}
