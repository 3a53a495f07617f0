namespace Platform.UI;

/// <summary>Told when a press that started here also ends over here: a tap.</summary>
public interface IPointerClickHandler
{
    void OnPointerClick(PointerEventData eventData);
}
