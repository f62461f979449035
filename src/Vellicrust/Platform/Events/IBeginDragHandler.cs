namespace Vellicrust.Platform.Events;

/// <summary>The pointer moved far enough while pressed to start dragging this object.</summary>
public interface IBeginDragHandler
{
    void OnBeginDrag(PointerEventData eventData);
}
