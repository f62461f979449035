namespace Vellicrust.Platform.Events;

/// <summary>The press that began on this object ended.</summary>
public interface IPointerUpHandler
{
    void OnPointerUp(PointerEventData eventData);
}
