namespace Vellicrust.Platform.Events;

/// <summary>A press began over the object or a child without its own handler.</summary>
public interface IPointerDownHandler
{
    void OnPointerDown(PointerEventData eventData);
}
