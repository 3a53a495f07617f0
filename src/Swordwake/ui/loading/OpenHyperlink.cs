using System.Numerics;
using Platform.Engine;
using Platform.UI;

namespace Utils.ScreenUtils;

/// <summary>Opens the link of a rich text that a tap lands on.</summary>
public sealed class OpenHyperlink : Behaviour, IPointerClickHandler
{
    public RichText pLinkText = null!;

    public void OnPointerClick(PointerEventData eventData)
    {
        // Where the finger is now, as the platform reports it.
        var pointer = Input.mousePosition;
        var linkIndex = pLinkText.FindIntersectingLink(new Vector2(pointer.X, pointer.Y));
        if (linkIndex == -1) return;
        Engine.Application.OpenURL(pLinkText.GetLinkID(linkIndex));
    }
}
