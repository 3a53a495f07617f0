namespace Platform.UI;

/// <summary>Told when a press that started here has moved far enough to be a drag.</summary>
public interface IBeginDragHandler
{
    void OnBeginDrag(PointerEventData eventData);
}
