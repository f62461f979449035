using Vellicrust.Platform;
using Vellicrust.Platform.Events;

namespace Vellicrust.Tower;

/// <summary>Hands the wheel turned over the tap surface behind the tower to the tower, which scrolls with it.</summary>
public sealed class TapSurfaceWheel : Behaviour, IScrollHandler
{
    public TowerScript? tower;

    public void OnScroll(PointerEventData eventData) => tower?.OnScroll(eventData);
}
