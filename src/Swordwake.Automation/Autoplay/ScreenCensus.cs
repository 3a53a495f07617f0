using Ads;
using Content.Scenes;
using Game.Managers;
using Platform.Engine;
using Platform.Scenes;
using Platform.UI;
using UI.Loading;

namespace Content.Autoplay;

/// <summary>
/// Which of the game's screens are showing this frame, read from the screens' own objects: the loading
/// scene and its privacy board; the main menu, its options, help pages and boards; the fight's HUD, the
/// pause menu, the revive panel, the game-over screen and its boards; the shop and its boards; the house ad.
/// </summary>
internal sealed class ScreenCensus
{
    public const string Loading = "loading";
    public const string Privacy = "privacy";
    public const string Menu = "menu";
    public const string Options = "options";
    public const string Help = "help";
    public const string Welcome = "welcome";
    public const string WelcomeBack = "welcomeback";
    public const string Leaderboard = "leaderboard";
    public const string Tutorial = "tutorial";
    public const string Fight = "fight";
    public const string Pause = "pause";
    public const string Revive = "revive";
    public const string GameOver = "gameover";
    public const string CoinReward = "coinreward";
    public const string RateUs = "rateus";
    public const string Shop = "shop";
    public const string ShopBoard = "shopboard";
    public const string ExtraLife = "extralife";
    public const string Ad = "ad";

    /// <summary>The screens a long random run must come across.</summary>
    public static readonly string[] All =
    {
        Loading, Privacy, Menu, Options, Help, Welcome, Leaderboard, Tutorial, Fight, Pause, Revive, GameOver,
        CoinReward, RateUs, Shop, ShopBoard, ExtraLife, Ad,
    };

    private readonly List<string> showing = new();
    private Scene? scene;
    private PrivacyPolicyManager? privacy;
    private HouseAdScreen? ad;

    /// <summary>The screens on show; empty between two screens (one sliding out, the next not yet in).</summary>
    public IReadOnlyList<string> Take(Engine engine)
    {
        showing.Clear();
        var now = engine.Scenes.ActiveScene;
        if (!ReferenceEquals(now, scene))
        {
            scene = now;
            privacy = engine.FindObjectOfType<PrivacyPolicyManager>();
            ad = engine.FindObjectOfType<HouseAdScreen>();
        }
        if (ad is { IsDestroyed: false, Showing: not null }) showing.Add(Ad);
        if (now?.name == LoadingScene.Name)
        {
            showing.Add(privacy is { IsDestroyed: false, BoardShown: true } ? Privacy : Loading);
            return showing;
        }
        if (GameManager.Instance is not { } game) return showing;
        var ui = game.uiManager;

        var menu = ui.mainMenuUIManager;
        if (Visible(menu.optionsButton))
        {
            showing.Add(Menu);
            if (menu.OptionsOpen) showing.Add(Options);
        }
        var welcome = menu.welcomeBoard.gameObject.activeSelf;
        var welcomeBack = menu.welcomeBackBoard.gameObject.activeSelf;
        if (welcome) showing.Add(Welcome);
        if (welcomeBack) showing.Add(WelcomeBack);
        if (menu.panel.activeSelf && !welcome && !welcomeBack) showing.Add(Help);
        if (ui.leaderboardBoard.Shown) showing.Add(Leaderboard);

        if (game.TutorialInProgress) showing.Add(Tutorial);
        else if (game.GameStarted || Visible(ui.inGameUIManger.pauseButton)) showing.Add(Fight);
        if (game.GamePaused) showing.Add(Pause);

        var over = ui.gameOverUIManager;
        if (over.IsRevivePanelShown) showing.Add(Revive);
        if (over.IsShown) showing.Add(GameOver);
        if (over.IsCoinRewardBoardShown) showing.Add(CoinReward);
        if (over.IsRateUsBoardShown) showing.Add(RateUs);

        var shop = ui.shopUIManger;
        if (Visible(shop.interactButton.gameObject)) showing.Add(Shop);
        if (Visible(shop.shopBoard.gameObject)) showing.Add(ShopBoard);
        // The celebration of a whole set, which hides the interface, counts with the board it leads to.
        if (Visible(shop.board.gameObject) || MonkeyWatch.Celebrating(engine)) showing.Add(ExtraLife);
        return showing;
    }

    /// <summary>Shown and at least partly on the screen (a screen sliding in or out still counts).</summary>
    private static bool Visible(GameObject target)
    {
        if (target.IsDestroyed || !target.activeInHierarchy) return false;
        if (target.GetComponent<RectTransform>() is not { } rect) return false;
        var r = rect.GetScreenRect();
        return r.xMax > 0 && r.x < 270 && r.yMax > 0 && r.y < 480;
    }
}
