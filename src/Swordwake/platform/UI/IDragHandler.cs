namespace Platform.UI;

/// <summary>Told every frame the held pointer moves once a drag has begun here.</summary>
public interface IDragHandler
{
    void OnDrag(PointerEventData eventData);
}
