namespace Platform.UI;

/// <summary>Told when the pointer is let go after a drag.</summary>
public interface IEndDragHandler
{
    void OnEndDrag(PointerEventData eventData);
}
