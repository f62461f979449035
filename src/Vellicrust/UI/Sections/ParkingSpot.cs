using Vellicrust.Platform;

namespace Vellicrust.UI.Sections;

/// <summary>Where one game parks its idle pooled items.</summary>
internal sealed class ParkingSpot
{
    public GameObject? holder;
}
