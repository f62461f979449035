using System.Numerics;
using Vellicrust.Platform;
using Vellicrust.Platform.Events;
using Vellicrust.Platform.UI;

namespace Vellicrust.UI.Widgets;

/// <summary>
/// A horizontal slider from 0 to 1: a press on the track puts the knob there, and dragging moves it along. It reports
/// each move while the finger is down and the value it was let go at; a value set from code reports nothing.
/// </summary>
public sealed class Slider : Behaviour, IPointerDownHandler, IPointerUpHandler, IBeginDragHandler, IDragHandler, IEndDragHandler
{
    public float value;
    public Image? fill;
    public RectTransform? knob;
    public Action<float>? onValueChanged;
    public Action<float>? onValueCommitted;

    private bool held;

    public void SetValueWithoutNotify(float newValue)
    {
        value = Math.Clamp(newValue, 0f, 1f);
        Show();
    }

    public void OnPointerDown(PointerEventData eventData)
    {
        held = true;
        MoveTo(eventData.position);
    }

    public void OnBeginDrag(PointerEventData eventData) => MoveTo(eventData.position);

    public void OnDrag(PointerEventData eventData) => MoveTo(eventData.position);

    public void OnEndDrag(PointerEventData eventData) => Release();

    public void OnPointerUp(PointerEventData eventData) => Release();

    // A press ends with its release, a drag with its end: the value is reported once for either.
    private void Release()
    {
        if (!held) return;
        held = false;
        onValueCommitted?.Invoke(value);
    }

    private void MoveTo(Vector2 screenPoint)
    {
        if (!held || !rectTransform.ScreenToLocal(screenPoint, out Vector2 local)) return;
        Rect track = rectTransform.rect;
        float moved = track.width > 0f ? Math.Clamp((local.X - track.xMin) / track.width, 0f, 1f) : 0f;
        if (moved == value) return;
        value = moved;
        Show();
        onValueChanged?.Invoke(value);
    }

    private void Show()
    {
        if (fill is not null) fill.fillAmount = value;
        if (knob is null) return;
        Rect track = rectTransform.rect;
        knob.anchoredPosition = new Vector2(track.xMin + track.width * value - rectTransform.rect.center.X, knob.anchoredPosition.Y);
    }
}
