using Content.Art;
using Platform.Engine;
using Platform.UI;
using UI.Misc;

namespace Content.Scenes;

/// <summary>
/// The UI half of the game scene: one screen-space canvas (270 x 480) with, back to front, the
/// tutorial overlay, the HUD and pause menu, the main menu, the shop and the game-over screen; and
/// above it all a canvas of its own for the white and black blinks. Needs the GameManager and the
/// AudioManager awake first (the screens take them when they wake).
/// </summary>
public static class GameUIBuilder
{
    public static UIManager Build(Engine engine, GameArt art) => engine.Build(() =>
    {
        var ui = new UIFactory(engine, art);
        var canvasObject = new GameObject(engine, "Game UI");
        canvasObject.AddComponent<RectTransform>();
        canvasObject.AddComponent<Canvas>();
        var canvas = canvasObject.transform;
        var manager = canvasObject.AddComponent<UIManager>();

        manager.worldSpaceUIManger = OverlayBuilder.BuildWorldSpace(ui, canvas);
        manager.inGameUIManger = HudBuilder.Build(ui, canvas);
        manager.mainMenuUIManager = MenuBuilder.BuildMainMenu(ui, canvas);
        manager.shopUIManger = ShopScreenBuilder.Build(ui, canvas);
        manager.gameOverUIManager = GameOverBuilder.Build(ui, canvas);
        manager.leaderboardBoard = new GameObject(engine, "Leaderboard Board", canvas).AddComponent<LeaderboardBoard>();
        manager.miscUIManager = OverlayBuilder.BuildTransitions(ui);
        return manager;
    });
}
