using System.Numerics;
using Content.Art;
using Platform.Drawing;
using Platform.Engine;
using Platform.UI;
using UI.MainMenu;

namespace Content.Scenes;

/// <summary>
/// The options board over the main menu: a dimmed backdrop that takes every touch, and a board with one
/// row per option (its name on the left, its buttons on the right) and a close button.
/// </summary>
internal static class OptionsBoardBuilder
{
    private static readonly Vector2 BoardSize = new(236f, 268f);
    private static readonly Vector2 Small = new(22f, 20f);
    private static readonly Vector2 Wide = new(84f, 20f);
    private const float FirstRowY = -44f;
    private const float RowSpacing = 30f;
    private const float ValueX = 62f;

    public static OptionsBoard Build(UIFactory ui, Transform parent)
    {
        var backdrop = ui.FullScreen(parent, "Options Panel").gameObject;
        var dim = backdrop.AddComponent<Image>();
        dim.sprite = ui.Sprite("white");
        dim.color = Palette.ColorOf('k').WithAlpha(0.7f);
        var board = ui.Board(backdrop.transform, "Options Board", Vector2.Zero, BoardSize);
        var options = backdrop.AddComponent<OptionsBoard>();
        options.backdrop = backdrop;

        ui.Title(board, "Title", "OPTIONS", UIFactory.TopCentre, new Vector2(0f, -14f), 200f);

        options.musicValue = Stepper(ui, board, 0, "MUSIC", "Music", options.OnMusicDownPressed, options.OnMusicUpPressed);
        options.effectsValue = Stepper(ui, board, 1, "EFFECTS", "Effects", options.OnEffectsDownPressed, options.OnEffectsUpPressed);
        options.flashValue = Switch(ui, board, 2, "FLASHES", "Flash Button", options.OnFlashPressed);
        options.shakeValue = Switch(ui, board, 3, "SHAKE", "Shake Button", options.OnShakePressed);
        options.fullscreenValue = Switch(ui, board, 4, "FULLSCREEN", "Fullscreen Button", options.OnFullscreenPressed);
        options.pixelPerfectValue = Switch(ui, board, 5, "PIXEL-PERFECT", "Pixel Perfect Button", options.OnPixelPerfectPressed);

        var close = ui.TextButton(board, "Close Options Button", "CLOSE", UIFactory.BottomCentre, new Vector2(0f, 14f), new Vector2(80f, 24f));
        // The back key closes the board, as on every board with a close button, instead of leaving the game.
        close.backButton = true;
        close.onClick.AddListener(options.OnClosePressed);
        backdrop.SetActive(false);
        return options;
    }

    private static float RowY(int row) => FirstRowY - row * RowSpacing;

    private static void Name(UIFactory ui, Component board, int row, string name)
    {
        var label = ui.Label(board, name + " Label", name, UIFactory.TopLeft, new Vector2(12f, RowY(row)), new Vector2(110f, 20f), 1);
        label.alignment = TextAnchor.MiddleLeft;
        label.color = Palette.ColorOf('w');
    }

    /// <summary>A volume row: minus, the value, plus. Returns the value's text.</summary>
    private static Text Stepper(UIFactory ui, Component board, int row, string name, string buttonName, Action down, Action up)
    {
        Name(ui, board, row, name);
        var y = RowY(row);
        ui.TextButton(board, buttonName + " Down Button", "-", UIFactory.TopCentre, new Vector2(ValueX - 31f, y), Small).onClick.AddListener(down);
        ui.TextButton(board, buttonName + " Up Button", "+", UIFactory.TopCentre, new Vector2(ValueX + 31f, y), Small).onClick.AddListener(up);
        var value = ui.Label(board, buttonName + " Value", "100%", UIFactory.TopCentre, new Vector2(ValueX, y), new Vector2(40f, 20f), 1);
        value.color = Palette.ColorOf('Y');
        return value;
    }

    /// <summary>A row with one button that shows its value and changes it. Returns the button's caption.</summary>
    private static Text Switch(UIFactory ui, Component board, int row, string name, string buttonName, Action press)
    {
        Name(ui, board, row, name);
        var button = ui.TextButton(board, buttonName, "", UIFactory.TopCentre, new Vector2(ValueX, RowY(row)), Wide);
        button.onClick.AddListener(press);
        return button.GetComponentInChildren<Text>()!;
    }
}
