using Ads;
using global::Platform.Input;
using global::Platform.Services;
using Swordwake.Tests.Game.Scene;
using Swordwake.Tests.Game.Shop;
using Swordwake.Tests.Platform.Services;
using Swordwake.Tests.UI.Game;
using Game.Shop;
using Game.Systems;
using UI.GameOver;

namespace Swordwake.Tests.Game.Navigation;

/// <summary>The whole game from the keyboard alone and from a gamepad alone, in the real scene, through injected key presses.</summary>
public sealed class KeyboardAndPadPlayTests
{
    /// <summary>
    /// Multiplied by three where it is used, which lets PressButton wait up to 60 frames for the
    /// button instead of its default 120.
    /// </summary>
    private const int SlideFrames = 20;
    private const string StoreUrl = "https://store.test/swordwake";

    public static TheoryData<string> Players => new() { NavigationKeys.Keyboard.Name, NavigationKeys.Pad.Name };

    private static GameOverUIManager Screen(GameSceneWorld world) => world.Game.uiManager.gameOverUIManager;

    [Theory]
    [MemberData(nameof(Players))]
    public void A_run_starts_from_the_menu_s_first_focus(string player)
    {
        var keys = NavigationKeys.Named(player);
        using var world = new GameSceneWorld();
        world.WaitForButton("Play Button", 90);
        var focus = world.Engine.UI.Focus;
        // Until a key is pressed the highlight is hidden, which is why the next arrow reveals the
        // focus and does not move it.
        Assert.False(focus.HighlightShown);

        // The first arrow only shows where the focus is: on PLAY.
        world.PressKey(keys.Down);
        world.Step();
        Assert.True(focus.HighlightShown);
        Assert.Equal("Play Button", focus.Focused?.gameObject.name);

        // The key is injected directly because PressButton would steer to the button itself and so
        // hide a wrong first focus.
        world.PressKey(keys.Press);
        world.Step();
        world.RunUntil(() => world.Game.GameStarted, 90, "the run to start");
        // In the fight nothing holds the focus: the strike keys are the hero's.
        Assert.Null(focus.Focused);
    }

    [Theory]
    [MemberData(nameof(Players))]
    public void The_shop_is_browsed_and_an_item_bought_worn_and_taken_off(string player)
    {
        var keys = NavigationKeys.Named(player);
        // The coins are written while the data is prepared, so the game starts with 1000 already
        // in hand and the item can be bought.
        using var world = new GameSceneWorld(prepareData: d => ShopScene.WriteCoins(d, 1000));
        keys.PressButton(world, "Shop Button");
        world.RunUntil(() => world.Game.messagesSystem.WelcomeShopMessage, 90, "the first visit's board");
        world.WaitForButton("Close Button", 90);
        // The welcome board is closed with the back key, and the test waits for it to go before it
        // browses the items.
        keys.PressBack(world);
        world.RunUntil(() => !world.Game.uiManager.shopUIManger.panel.activeSelf, 90, "the first visit's board to go");

        var menu = world.Game.uiManager.shopUIManger.swipeMenu;
        var first = menu.CurrentItem!.name;
        keys.PressButton(world, "Next Button");
        // The current item changes only after the slide has moved on, so the item under test is
        // looked up after this wait.
        world.RunUntil(() => menu.CurrentItem?.name != first, 60, "the next item to come to the middle");
        var item = world.Item(menu.CurrentItem!.name);
        Assert.Equal(ShopItemState.Locked, item.State);
        // Read just before buying, so the later check measures the price of this one purchase.
        var coins = world.Game.coinsSystem.Coins;

        // One button does three jobs by state: the first press buys and equips, the second takes
        // the item off, the third puts it back on without a new purchase.
        keys.PressButton(world, "Interact Button");
        Assert.Equal(ShopItemState.Equipped, item.State);
        Assert.Equal(coins - (int)item.price, world.Game.coinsSystem.Coins);

        keys.PressButton(world, "Interact Button");
        Assert.Equal(ShopItemState.Unequipped, item.State);
        keys.PressButton(world, "Interact Button");
        Assert.Equal(ShopItemState.Equipped, item.State);

        keys.PressButton(world, "Back Button");
        world.WaitForButton("Help Button", 120);
    }

    /// <summary>
    /// Crosses two players with seven buttons, giving 14 cases, each in a fresh world.
    /// </summary>
    public static TheoryData<string, string> GameOverChoices()
    {
        var data = new TheoryData<string, string>();
        foreach (var player in new[] { NavigationKeys.Keyboard.Name, NavigationKeys.Pad.Name })
        foreach (var button in new[] { "Play Button", "Menu Button", "Shop Button", "Leaderboard Button", "Rate Button", "Contact Button", "Share Button" })
            data.Add(player, button);
        return data;
    }

    [Theory]
    [MemberData(nameof(GameOverChoices))]
    public void Every_choice_of_the_game_over_screen_is_made_from_the_keys(string player, string button)
    {
        var keys = NavigationKeys.Named(player);
        using var world = new GameSceneWorld();
        var links = (RecordingUrlOpener)world.Engine.Application.UrlOpener;
        var sheet = new RecordingShareSheet();
        world.Engine.ShareSheet = sheet;
        // RATE and MAIL show only in a build with a store page and a support address.
        world.Game.configManager.Links = new GameLinks(StoreUrl, "support@makers.test");
        keys.PressButton(world, "Play Button");
        world.RunUntil(() => world.Game.GameStarted, 90, "the run to start");
        // No strike key is pressed, so the run is left to end by itself; the share button must be
        // ready within 600 frames.
        world.WaitForButton("Share Button", 600);
        Assert.True(Screen(world).IsShown);

        keys.PressButton(world, button, SlideFrames * 3);

        switch (button)
        {
            case "Play Button":
                world.RunUntil(() => world.Game.GameStarted, 120, "a new run to start");
                break;
            case "Menu Button":
                world.WaitForButton("Help Button", 120);
                break;
            case "Shop Button":
                world.RunUntil(() => world.Game.messagesSystem.WelcomeShopMessage, 120, "the shop's first visit");
                break;
            case "Leaderboard Button":
                world.WaitForButton("Close Button", 120);
                // The leaderboard lies over the game over screen, so going back must make the
                // share button pressable again.
                keys.PressBack(world);
                world.WaitForButton("Share Button", 120);
                break;
            case "Rate Button":
                Assert.Equal([StoreUrl], links.Opened);
                break;
            case "Contact Button":
                // Only the scheme is checked, so the address and the rest of the mail link may
                // change without breaking this case.
                Assert.Single(links.Opened, l => l.StartsWith("mailto:", StringComparison.Ordinal));
                break;
            case "Share Button":
                // One more frame passes before the share sheet is read, unlike the link cases,
                // which are checked straight after the press.
                world.Step();
                Assert.Single(sheet.Shared);
                break;
        }
    }

    /// <summary>
    /// Two players with three buttons give six cases; a new button here also needs its own branch
    /// in the test's switch, or the press would go unchecked.
    /// </summary>
    public static TheoryData<string, string> ReviveChoices()
    {
        var data = new TheoryData<string, string>();
        foreach (var player in new[] { NavigationKeys.Keyboard.Name, NavigationKeys.Pad.Name })
        foreach (var button in new[] { "Revive Button", "Ad Revive Button", "No Thanks Button" })
            data.Add(player, button);
        return data;
    }

    [Theory]
    [MemberData(nameof(ReviveChoices))]
    public void Every_choice_of_the_revive_panel_is_made_from_the_keys(string player, string button)
    {
        var keys = NavigationKeys.Named(player);
        // The hero is revived for coins in one case, and the balance is then expected to fall from
        // these 100 to 0.
        using var world = new GameSceneWorld(prepareData: d => ShopScene.WriteCoins(d, 100));
        var ads = new FakeRewardedAds();
        Screen(world).Ads = ads;
        world.Game.scoreSystem.Save(1);
        world.StartRun();
        // One enemy is killed before the hero is left to fall, and the panel then has 400 frames
        // to appear.
        world.KillNextEnemy();
        world.WaitForButton("No Thanks Button", 400);

        keys.PressButton(world, button, SlideFrames * 3);

        switch (button)
        {
            case "Revive Button":
                world.RunUntil(() => !world.Hero.Dead && world.Game.GameStarted, 120, "the hero to rise again");
                Assert.Equal(0, world.Game.coinsSystem.Coins);
                break;
            case "Ad Revive Button":
                // Only the request for a revive ad is checked here; the hero's return after an ad
                // is not.
                Assert.Equal([AdType.Revive], ads.Requests);
                break;
            case "No Thanks Button":
                world.WaitForButton("Share Button", 120);
                Assert.True(Screen(world).IsShown);
                break;
        }
    }
}
