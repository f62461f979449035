namespace Vellicrust.Platform.Events;

/// <summary>A press began and ended on this object without turning into a drag elsewhere.</summary>
public interface IPointerClickHandler
{
    void OnPointerClick(PointerEventData eventData);
}
