/*
 * Plays the real game scene, the house ad and the loading scene with a keyboard or a pad, and
 * checks what the back key does in each. The main test takes its cases from Boards: Open brings
 * the board up and returns the name of its back button, the test waits until that button can be
 * pressed, sends the back key, and then looks for a button of the screen underneath. Where closing
 * has a side effect, such as coins paid or a rating refused, that is checked too, since it shows
 * the key went through the board's own button.
 */
using Ads;
using Content.Scenes;
using global::Platform.Input;
using global::Platform.Services;
using Swordwake.Tests.Ads;
using Swordwake.Tests.Game.Scene;
using Swordwake.Tests.Game.Shop;
using Swordwake.Tests.UI.Game;
using Swordwake.Tests.UI.Loading;
using Swordwake.Tests.UI.MainMenu;

namespace Swordwake.Tests.Game.Navigation;

/// <summary>Escape and the pad's back button close the board on top through its own close or refusal button; with no board, Escape still leaves the game.</summary>
public sealed class BoardBackKeyTests
{
    /// <summary>
    /// Frame limits for waiting, not exact timings; most waits allow several slides in a row.
    /// </summary>
    private const int SlideFrames = 20;
    private const int HouseAdCountdownFrames = 300;

    /// <summary>
    /// Pairs both input devices with all eight boards, which makes sixteen cases. A new name here
    /// also needs a case in Open and one in the test's switch.
    /// </summary>
    public static TheoryData<string, string> Boards()
    {
        var data = new TheoryData<string, string>();
        foreach (var player in new[] { NavigationKeys.Keyboard.Name, NavigationKeys.Pad.Name })
        foreach (var board in new[] { "leaderboard", "help", "welcome", "options", "shop welcome", "rate us", "coin reward", "house ad" })
            data.Add(player, board);
        return data;
    }

    [Theory]
    [MemberData(nameof(Boards))]
    public void The_back_key_closes_the_board_and_the_game_goes_on(string player, string board)
    {
        var keys = NavigationKeys.Named(player);
        // Only the house ad's board needs the house ads; without them a lost run goes straight to the game-over screen.
        using var rig = board == "house ad" ? new HouseAdWorld() : null;
        // Exactly one of rig and plain is created, and a using declaration accepts the null one.
        using var plain = rig is null ? new GameSceneWorld() : null;
        var world = rig?.World ?? plain!;
        // Read before the board opens, because the welcome board and the house ad each have to add
        // 100 coins to it.
        var coins = world.Game.coinsSystem.Coins;
        var screen = world.Game.uiManager.gameOverUIManager;
        var back = Open(world, rig, board);
        // The house ad sets this limit, as its close button can only be pressed after a countdown;
        // the other boards are ready far sooner.
        world.WaitForButton(back, HouseAdCountdownFrames + SlideFrames);

        keys.PressBack(world);

        switch (board)
        {
            case "leaderboard" or "help":
                world.WaitForButton("Help Button", SlideFrames * 4);
                break;
            case "options":
                world.WaitForButton("Help Button", SlideFrames * 4);
                // The key has to close the whole options board, even though it was opened by way
                // of More Options.
                Assert.False(world.Menu().optionsBoard!.IsShown);
                break;
            case "welcome":
                world.WaitForButton("Help Button", SlideFrames * 4);
                Assert.Equal(coins + 100, world.Game.coinsSystem.Coins);
                break;
            case "shop welcome":
                world.RunUntil(() => !world.Game.uiManager.shopUIManger.panel.activeSelf, SlideFrames * 4, "the board to go");
                world.WaitForButton("Interact Button", SlideFrames * 4);
                break;
            case "rate us":
                world.WaitForButton("Share Button", SlideFrames * 4);
                // Back must act as a refusal, so the game is not recorded as rated.
                Assert.False(world.Game.messagesSystem.GameRated);
                break;
            case "coin reward":
                world.WaitForButton("Share Button", SlideFrames * 4);
                Assert.False(screen.IsCoinRewardBoardShown);
                break;
            case "house ad":
                // The ad disappears without a slide, so three frames are enough.
                world.RunUntil(() => !rig!.Screen.screen.activeInHierarchy, 3, "the ad to go");
                Assert.Equal(coins + 100, world.Game.coinsSystem.Coins);
                break;
        }
        // Escape also quits the game when no board is open, so the press that closed the board
        // must not count a second time as a quit.
        Assert.False(world.Engine.Application.QuitRequested);
    }

    /// <summary>Opens the board and names its back button.</summary>
    private static string Open(GameSceneWorld world, HouseAdWorld? rig, string board)
    {
        switch (board)
        {
            case "leaderboard":
                world.PressWhenReady("Leaderboard Button", 90);
                return "Close Button";
            case "help":
                world.PressWhenReady("Help Button", 90);
                // Waiting for the paging button makes sure the help board itself is up before its
                // close button is looked for.
                world.WaitForButton("Next Page Button", SlideFrames * 4);
                return "Close Button";
            case "welcome":
                world.PressWhenReady("Message Button", 90);
                return "Close Button";
            case "options":
                world.PressWhenReady("Options Button", 90);
                world.PressWhenReady("More Options Button", SlideFrames * 4);
                return "Close Options Button";
            case "shop welcome":
                world.PressWhenReady("Shop Button", 90);
                return "Close Button";
            case "rate us":
                DieToGameOverScreen(world);
                // Called directly, so the test need not meet the score and game-count conditions
                // that normally bring up the rate prompt.
                world.Game.messagesSystem.ShowRateGame();
                return "Refuse Rate Button";
            case "coin reward":
                DieToGameOverScreen(world);
                world.Game.uiManager.gameOverUIManager.ShowCoinRewardAdPanel();
                return "Refuse Coins Button";
            // Reached by "house ad", the one case that comes with a rig; another name landing here
            // would fail on the null rig.
            default:
                rig!.WaitForAdReady();
                rig.Manager.ShowRewardedAd(AdType.Coins);
                rig.WaitForAdOnScreen();
                return AdScreenBuilder.CloseButtonName;
        }
    }

    /// <summary>
    /// Nobody plays after StartRun, so the enemies end the run; the Share Button shows that the
    /// game-over screen has arrived.
    /// </summary>
    private static void DieToGameOverScreen(GameSceneWorld world)
    {
        world.StartRun();
        world.WaitForButton("Share Button", 600);
    }

    /// <summary>
    /// The pad goes first, because Escape requests the quit and the pad's check would then no
    /// longer prove anything.
    /// </summary>
    [Fact]
    public void With_no_board_Escape_leaves_the_game_and_the_pad_s_back_button_does_nothing()
    {
        using var world = new GameSceneWorld();
        world.WaitForButton("Play Button", 90);

        NavigationKeys.Pad.PressBack(world);
        Assert.False(world.Engine.Application.QuitRequested);
        Assert.NotNull(world.PressableButton("Play Button"));

        NavigationKeys.Keyboard.PressBack(world);
        Assert.True(world.Engine.Application.QuitRequested);
    }

    [Theory]
    [InlineData(KeyCode.Escape)]
    [InlineData(KeyCode.GamepadEast)]
    public void The_back_key_refuses_the_privacy_board_and_the_game_loads(KeyCode key)
    {
        using var world = new LoadingWorld();
        world.Step();
        Assert.True(world.Privacy.BoardShown);
        // Lets the board finish sliding in before the key is sent.
        world.Step(30);

        world.Engine.Input.InjectKeyPress(key);
        world.Step(2);

        world.RunUntil(() => !world.Privacy.BoardShown, 60, "the board to slide away");
        // Refusing must store no acceptance, so the key has to be absent, not merely set to
        // another value.
        Assert.False(world.Preferences.HasKey(global::UI.Loading.PrivacyPolicyManager.ACCEPT_PRIVACY_POLICY_KEY));
        Assert.False(world.Engine.Application.QuitRequested);
    }
}
