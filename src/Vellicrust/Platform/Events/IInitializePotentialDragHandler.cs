namespace Vellicrust.Platform.Events;

/// <summary>A press began that may turn into a drag of this object.</summary>
public interface IInitializePotentialDragHandler
{
    void OnInitializePotentialDrag(PointerEventData eventData);
}
