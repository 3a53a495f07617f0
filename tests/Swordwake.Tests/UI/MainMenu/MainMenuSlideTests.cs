/*
 * Follows the menu's top and bottom groups as they slide off for a run or the shop and return, and
 * checks what leaving does to the options and the message icon. The tests record resting positions
 * before anything is pressed, then step frames until a group equals its target or that recorded
 * place. Some go through the on-screen buttons, while the icon tests call SlideOut, SlideIn and
 * DisplayMessageIcon directly to control their order.
 */
using global::Platform.UI;
using Swordwake.Tests.Game.Scene;

namespace Swordwake.Tests.UI.MainMenu;

/// <summary>The menu's two groups leaving for a run or the shop and coming back, with the options and the message icon.</summary>
public sealed class MainMenuSlideTests
{
    private const int SlideFrames = 30;

    [Fact]
    public void Play_sends_both_groups_off_the_screen_starts_the_run_and_the_exit_brings_them_back()
    {
        using var world = new GameSceneWorld(firstGamePlayed: true);
        var menu = world.Menu();
        // The resting places are read from the scene before the first press, since the return is
        // judged against them.
        var top = menu.topElements.anchoredPosition;
        var bottom = menu.bottomElements.anchoredPosition;

        world.Press("Play Button");

        world.RunUntilAt(menu.topElements, menu.topElemsTargetPos, SlideFrames, "the top group");
        // Only one more frame is allowed after the top group arrives, so the two groups must
        // travel in step. The return below is held to the same rule.
        world.RunUntilAt(menu.bottomElements, menu.bottomElemsTargetPos, 1, "the bottom group");
        Assert.Null(world.PressableButton("Help Button"));
        // The run may start later than the slide ends, so it gets its own wait of up to 90 frames.
        world.RunUntil(() => world.Game.GameStarted, 90, "the run to start");

        world.Press("Pause Button");
        world.Press("Exit Button");
        world.RunUntilAt(menu.topElements, top, 120, "the top group back");
        world.RunUntilAt(menu.bottomElements, bottom, 1, "the bottom group back");
        world.WaitForButton("Play Button", 10);
    }

    [Fact]
    public void The_shop_comes_in_a_moment_after_the_menu_leaves_and_its_back_button_brings_the_menu_back()
    {
        using var world = new GameSceneWorld(firstGamePlayed: true);
        var menu = world.Menu();
        var shop = world.Game.uiManager.shopUIManger;
        var top = menu.topElements.anchoredPosition;
        var shopStart = shop.bottomElements.anchoredPosition;

        world.Press("Shop Button");
        // Within the first tenth of a second only the menu moves.
        Assert.NotEqual(top, menu.topElements.anchoredPosition);
        Assert.Equal(shopStart, shop.bottomElements.anchoredPosition);

        world.RunUntilAt(shop.bottomElements, shop.bottomElemsTargetPos, SlideFrames, "the shop's bottom group");
        // The shop starts later than the menu, so the menu's group must already have arrived by
        // the time the shop's has.
        Assert.Equal(menu.topElemsTargetPos, menu.topElements.anchoredPosition);
        Assert.False(world.Game.GameStarted);

        // The first visit greets the player with a board of its own.
        world.PressWhenReady("Close Button", SlideFrames * 2);
        // The back button can be pressed only after the greeting board is out of the way, hence
        // the longer wait.
        world.PressWhenReady("Back Button", SlideFrames * 3);
        world.RunUntilAt(menu.topElements, top, SlideFrames, "the top group back");
        world.WaitForButton("Shop Button", 10);
    }

    [Theory]
    [InlineData("Play Button")]
    [InlineData("Shop Button")]
    public void Leaving_with_the_options_open_closes_them_and_the_options_key_shows_closed_again(string leaveBy)
    {
        using var world = new GameSceneWorld(firstGamePlayed: true);
        var menu = world.Menu();
        var options = menu.optionsButton;
        world.Press("Options Button");
        Assert.True(menu.OptionsOpen);
        // The key has two pairs of sprites, resting and pressed. Both must change together, or a
        // press would flash the picture of the other state.
        Assert.Same(menu.openButtonSprite, options.GetComponent<Image>()!.sprite);
        Assert.Same(menu.pressedOpenButtonSprte, options.GetComponent<Button>()!.spriteState.pressedSprite);
        Assert.NotNull(world.PressableButton("Music Button"));
        Assert.NotNull(world.PressableButton("Sound Fx Button"));

        world.Press(leaveBy);

        // These checks follow the press without waiting for the slide to end, so the options must
        // close as the menu starts to leave.
        Assert.False(menu.OptionsOpen);
        Assert.False(menu.musicButton.activeSelf);
        Assert.False(menu.soundFxButton.activeSelf);
        Assert.Same(menu.closedButtonSprite, options.GetComponent<Image>()!.sprite);
        Assert.Same(menu.pressedClosedButtonSprte, options.GetComponent<Button>()!.spriteState.pressedSprite);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Coming_back_restores_the_message_icon_as_it_was_when_the_menu_left(bool shownWhenLeaving)
    {
        // A fresh install has the welcome waiting; a collected one leaves nothing.
        using var world = new GameSceneWorld(firstGamePlayed: true,
            prepareData: folder => { if (!shownWhenLeaving) MenuScene.WriteMessages(folder, welcomeBackDue: false); });
        var menu = world.Menu();
        var icon = menu.messageButton.gameObject;
        // Confirms the prepared save gave the intended starting state. Otherwise the final check
        // could pass for the wrong reason.
        Assert.Equal(shownWhenLeaving, icon.activeSelf);

        menu.SlideOut();
        Assert.False(icon.activeSelf);
        // An icon raised while the menu is away must not survive the return. In the false case it
        // goes hidden, hidden, shown, then hidden again after SlideIn.
        menu.DisplayMessageIcon(() => { });
        Assert.True(icon.activeSelf);
        // No frame is stepped after this call, so the icon must be restored at once and not when
        // the slide ends.
        menu.SlideIn(0.1f);

        Assert.Equal(shownWhenLeaving, icon.activeSelf);
    }

    [Fact]
    public void One_press_of_the_message_icon_runs_every_action_handed_to_it_and_hides_the_icon()
    {
        // With the welcome already collected, no action of the game's own is waiting behind the
        // icon, so the list holds only the two added here.
        using var world = new GameSceneWorld(firstGamePlayed: true, prepareData: folder => MenuScene.WriteMessages(folder, welcomeBackDue: false));
        var menu = world.Menu();
        Assert.False(menu.messageButton.gameObject.activeSelf);
        var runs = new List<string>();
        menu.DisplayMessageIcon(() => runs.Add("first"));
        // A second call adds its action to the first instead of replacing it, and they run in the
        // order given.
        menu.DisplayMessageIcon(() => runs.Add("second"));

        world.Press("Message Button");

        Assert.Equal(new[] { "first", "second" }, runs);
        Assert.False(menu.messageButton.gameObject.activeSelf);
        Assert.Equal(0, world.Engine.Logger.ErrorCount);
    }
}
