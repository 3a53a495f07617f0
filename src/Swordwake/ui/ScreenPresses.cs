using Platform.UI;

namespace Utils.Buttons;

/// <summary>
/// Whether a screen's elements take presses. A screen on its way out takes none: a second button pressed
/// while it slides away would open its own screen over the one the first press led to.
/// </summary>
public static class ScreenPresses
{
    public static void Allow(bool pressable, params RectTransform[] elements)
    {
        foreach (var group in elements)
            (group.GetComponent<CanvasGroup>() ?? group.gameObject.AddComponent<CanvasGroup>()).interactable = pressable;
    }
}
