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

    public static ShopUIManger BuildShop(UIFactory ui, Transform canvas)
    {
        var root = ui.FullScreen(canvas, "Shop").gameObject;
        var shop = root.AddComponent<ShopUIManger>();
        shop.fadeDuration = FadeDuration;
        // Waits off the right edge of the screen.
        var board = ui.Board(root.transform, "Shop Board", new Vector2(300f, 0f), new Vector2(220f, 300f));
        shop.board = board;
        shop.boardTargetPos = Vector2.Zero;
        ui.Label(board, "Title", "SHOP", UIFactory.TopCentre, new Vector2(0f, -12f), new Vector2(200f, 20f), 2).color = Palette.ColorOf('k');
        var back = ui.TextButton(board, "Back Button", "BACK", UIFactory.BottomCentre, new Vector2(0f, 12f), MenuButtonSize);
        AddCooldown(back);
        back.onClick.AddListener(shop.OnBackButtonPressed);
        return shop;
    }

    /// <summary>A guard against a second press while the screen it leaves is still sliding away.</summary>
    public static void AddCooldown(Button button)
    {
        var cooldown = button.gameObject.AddComponent<ButtonCooldown>();
        cooldown.cooldownTime = ButtonCooldownTime;
        button.onClick.AddListener(cooldown.StartCooldown);
    }
}
