using Platform.Drawing;

namespace Platform.UI;

/// <summary>
/// A button's pictures for its states; the normal picture is its image's own sprite. Only the pressed
/// and disabled ones are drawn (a touch screen has no hover); the other two are kept for completeness.
/// </summary>
public struct SpriteState
{
    public Sprite? highlightedSprite { get; set; }
    public Sprite? pressedSprite { get; set; }
    public Sprite? selectedSprite { get; set; }
    public Sprite? disabledSprite { get; set; }
}
