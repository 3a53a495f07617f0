using Content.Art;
using Platform.Engine;
using Platform.UI;
using UI.MainMenu;
using UI.Misc;

namespace Content.Scenes;

/// <summary>
/// The UI half of the game scene: one screen-space canvas (270 x 480) with, back to front, the
/// tutorial overlay, the HUD and pause menu, the main menu, the shop and the game-over screen;
/// above it a canvas of its own for the white and black blinks, and above all the house ad's. Needs the GameManager and the
/// AudioManager awake first (the screens take them when they wake).
/// </summary>
public static class GameUIBuilder
{
    /// <param name="mainMenu">The main menu's component if the scene made it earlier (see <see cref="MainMenuBuilder.Claim"/>).</param>
    public static UIManager Build(Engine engine, GameArt art, MainMenuUIManager? mainMenu = null) => engine.Build(() =>
    {
        var ui = new UIFactory(engine, art);
        var canvasObject = new GameObject(engine, "Game UI");
        canvasObject.AddComponent<RectTransform>();
        canvasObject.AddComponent<Canvas>();
        var canvas = canvasObject.transform;
        var manager = canvasObject.AddComponent<UIManager>();

        manager.worldSpaceUIManger = OverlayBuilder.BuildWorldSpace(ui, canvas);
        manager.inGameUIManger = HudBuilder.Build(ui, canvas);
        manager.mainMenuUIManager = MainMenuBuilder.Build(ui, canvas, mainMenu, out var leaderboardButton);
        manager.shopUIManger = ShopScreenBuilder.Build(ui, canvas);
        manager.gameOverUIManager = GameOverBuilder.Build(ui, canvas);
        manager.leaderboardBoard = LeaderboardBoardBuilder.Build(ui, canvas);
        leaderboardButton.onClick.AddListener(manager.leaderboardBoard.Show);
        manager.miscUIManager = OverlayBuilder.BuildTransitions(ui);
        AdScreenBuilder.Build(ui);
        return manager;
    });
}
