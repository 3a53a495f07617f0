/*
 * Checks the coins paid by closing the welcome and welcome-back boards, and the run of values sent
 * to the coin display afterwards. Save files are written before the scene starts, because they
 * decide the opening balance and which board waits behind the message icon. A subscriber on the
 * coins system records each value it is sent, so the tests can compare the whole count-up and not
 * just its end. Showing a board makes one payment possible, and the first close uses it up.
 */
using System.Globalization;
using global::Platform.UI;
using Swordwake.Tests.Game.Scene;

namespace Swordwake.Tests.UI.MainMenu;

/// <summary>The welcome and welcome-back boards: 100 coins once per showing, and the coin display counting up to the balance.</summary>
public sealed class MessageBoardTests
{
    private const int Reward = 100;
    // A tenth of a second, then one coin a frame at most, for 101 coins.
    private const int CountUpFrames = 6 + Reward + 1 + 20;

    [Theory]
    [InlineData(false, 0)]
    [InlineData(false, 250)]
    [InlineData(true, 0)]
    [InlineData(true, 37)]
    [InlineData(false, -100)] // an overdrawn balance that the reward brings to 0
    public void Closing_a_message_board_gives_100_coins_once_and_counts_the_display_up_to_the_balance(bool welcomeBack, int balance)
    {
        using var world = new GameSceneWorld(firstGamePlayed: true, prepareData: folder =>
        {
            MenuScene.WriteCoins(folder, balance);
            if (welcomeBack) MenuScene.WriteMessages(folder, welcomeBackDue: true);
        });
        var menu = world.Menu();
        // Without a messages file the welcome is the board that waits. The other one is kept to
        // prove it stays hidden.
        var board = welcomeBack ? menu.welcomeBackBoard : menu.welcomeBoard;
        var other = welcomeBack ? menu.welcomeBoard : menu.welcomeBackBoard;
        var coinsText = menu.topElements.GetComponentInChildren<global::UI.Systems.Coins>()!.numCoinsText;
        var shown = new List<int>();
        // Subscribed after the scene has started, so the list begins empty and holds only what the
        // reward causes.
        world.Game.coinsSystem.Subscribe(shown.Add);
        Assert.Equal(balance.ToString(CultureInfo.InvariantCulture), coinsText.text);

        world.Press("Message Button");
        Assert.False(menu.messageButton.gameObject.activeSelf);
        world.RunUntilAt(board, menu.infoTargetPos, 40, "the board");
        Assert.False(other.gameObject.activeSelf);
        world.Press("Close Button");
        // A second press while the board slides away pays nothing.
        if (welcomeBack) menu.OnWelcomeBackBordCloseButtonPressed();
        else menu.OnWelcomeBordCloseButtonPressed();

        // The balance is credited in full at the close, and only the display takes its time.
        Assert.Equal(balance + Reward, world.Game.coinsSystem.Coins);
        // The first value sent is already the final balance, so the last value alone would end
        // this wait at once. More than one entry shows that the count-up has begun.
        world.RunUntil(() => shown.Count > 0 && shown[^1] == balance + Reward && shown.Count > 1, CountUpFrames, "the count-up to end on the balance");
        // Extra frames let any surplus value show up before the lists are compared.
        world.Step(30);
        // From 250 the list is 350, then 250, 251 and so on to 350: 102 values in all.
        var expected = new[] { balance + Reward }.Concat(Enumerable.Range(balance, Reward + 1)).ToArray();
        Assert.Equal(expected, shown);
        Assert.Equal((balance + Reward).ToString(CultureInfo.InvariantCulture), coinsText.text);
        Assert.False(menu.panel.activeSelf);
        Assert.False(board.gameObject.activeSelf);
        // Closed at 10:00 on 10 March: due 25 hours later, written with the clock's offset.
        Assert.Equal("2025-03-11T11:00:00.0000000+00:00", world.Game.messagesSystem.TimeForReward);
        Assert.Equal(0, world.Engine.Logger.ErrorCount);
    }

    [Fact]
    public void A_board_shown_again_pays_again_and_a_close_without_a_showing_pays_nothing()
    {
        using var world = new GameSceneWorld(firstGamePlayed: true, prepareData: folder => MenuScene.WriteMessages(folder, welcomeBackDue: false));
        var menu = world.Menu();
        var coins = world.Game.coinsSystem;

        // Neither board has been shown yet, so both closes must leave the balance at 0.
        menu.OnWelcomeBordCloseButtonPressed();
        menu.OnWelcomeBackBordCloseButtonPressed();
        Assert.Equal(0, coins.Coins);

        menu.ShowWelcomeBackBoard();
        menu.OnWelcomeBackBordCloseButtonPressed();
        menu.OnWelcomeBackBordCloseButtonPressed();
        Assert.Equal(Reward, coins.Coins);

        menu.ShowWelcomeBackBoard();
        menu.OnWelcomeBackBordCloseButtonPressed();
        Assert.Equal(2 * Reward, coins.Coins);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(42)]
    [InlineData(-5)]
    public void A_reward_that_cannot_be_saved_shows_the_unchanged_balance_once_and_the_count_up_ends(int balance)
    {
        using var world = new GameSceneWorld(firstGamePlayed: true, prepareData: folder => MenuScene.WriteCoins(folder, balance));
        // Swapped in after the scene has loaded, so the starting balance is still read normally
        // and only later writes are affected.
        world.Engine.Files = new UnwritableFiles();
        var menu = world.Menu();
        var shown = new List<int>();
        world.Game.coinsSystem.Subscribe(shown.Add);
        world.Press("Message Button");
        world.RunUntilAt(menu.welcomeBoard, menu.infoTargetPos, 40, "the board");
        // Counted with the board at rest, as the baseline for proving that no count-up routine is
        // left running.
        var routines = world.Engine.Routines.Count;

        world.Press("Close Button");
        world.Step(30);

        // Subscribers hear once, with the old balance. From 42 the list is just 42, with no steps
        // towards 142.
        Assert.Equal(new[] { balance }, shown);
        Assert.Equal(balance, world.Game.coinsSystem.Coins);
        Assert.Equal(routines, world.Engine.Routines.Count);
    }
}
