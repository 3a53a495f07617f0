namespace Platform.UI;

/// <summary>Told when a press that started here ends, wherever the pointer is.</summary>
public interface IPointerUpHandler
{
    void OnPointerUp(PointerEventData eventData);
}
