using Platform.Drawing;
using Platform.Engine;
using Platform.UI;

namespace Utils.Buttons;

/// <summary>Swaps the pictures of a switch-like button: its normal sprite and its pressed one.</summary>
public static class ButtonSprites
{
    public static void Show(GameObject buttonObject, Sprite? normal, Sprite? pressed)
    {
        var image = buttonObject.GetComponent<Image>();
        if (image is not null) image.sprite = normal;
        var button = buttonObject.GetComponent<Button>();
        if (button is null) return;
        var state = button.spriteState;
        state.pressedSprite = pressed;
        button.spriteState = state;
    }
}
