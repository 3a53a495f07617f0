namespace Platform.UI;

/// <summary>Told when a press starts on this object (or a child without a handler of its own).</summary>
public interface IPointerDownHandler
{
    void OnPointerDown(PointerEventData eventData);
}
