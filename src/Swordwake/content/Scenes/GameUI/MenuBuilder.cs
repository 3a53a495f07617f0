using System.Numerics;
using Content.Art;
using Platform.Engine;
using Platform.UI;
using UI.Shop;
using Utils.Buttons;

namespace Content.Scenes;

/// <summary>The shop board, and the cool-down every screen's leaving buttons share.</summary>
internal static class MenuBuilder
{
    public const float FadeDuration = 0.3f;
    public const float ButtonCooldownTime = 0.6f;
    private static readonly Vector2 MenuButtonSize = new(100f, 28f);

    /// <summary>A guard against a second press while the screen it leaves is still sliding away.</summary>
    public static void AddCooldown(Button button)
    {
        var cooldown = button.gameObject.AddComponent<ButtonCooldown>();
        cooldown.cooldownTime = ButtonCooldownTime;
        button.onClick.AddListener(cooldown.StartCooldown);
    }
}
