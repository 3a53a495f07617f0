using Platform.Engine;
using UI.GameOver;
using UI.InGame;
using UI.MainMenu;
using UI.Shop;
using UI.WorldSpace;

namespace UI.Misc;

/// <summary>Holds the six screen managers of the game scene.</summary>
public sealed class UIManager : Behaviour
{
    public MainMenuUIManager mainMenuUIManager = null!;
    public InGameUIManger inGameUIManger = null!;
    public GameOverUIManager gameOverUIManager = null!;
    public MiscUIManager miscUIManager = null!;
    public ShopUIManger shopUIManger = null!;
    public WorldSpaceUIManger worldSpaceUIManger = null!;

    /// <summary>The board of best scores, shared by the main menu and the game-over screen.</summary>
    public LeaderboardBoard leaderboardBoard = null!;
}
