/*
 * Checks button presses that arrive at awkward moments: while the menu slides away, while the
 * extra life is celebrated, and while a button cools down. Late taps are injected at a button's
 * centre, found while it could still be pressed, because the helpers that look for a pressable
 * button may no longer find it. ScreenCensus then tells which screens are showing.
 */
using Content.Autoplay;
using global::Platform.UI;

namespace Swordwake.Tests.Game.Scene;

/// <summary>Presses that land while a screen slides away, or while the interface is hidden, must leave one screen on show.</summary>
public sealed class SlidingScreenPressTests
{
    [Theory]
    [InlineData("Shop Button")]
    [InlineData("Help Button")]
    [InlineData("Leaderboard Button")]
    public void A_second_menu_button_pressed_while_the_menu_slides_away_into_a_run_opens_nothing(string second)
    {
        using var world = new GameSceneWorld();
        world.WaitForButton("Play Button", 90);
        // Looked up before play is pressed, while the menu still accepts presses; only its
        // position is needed afterwards.
        var secondButton = world.PressableButton(second)!;
        world.Press("Play Button");

        world.Engine.Input.InjectTap(ScreenPlayer.Centre(secondButton));
        world.Step(90);

        Assert.True(world.Game.GameStarted);
        // The census must hold the fight and nothing else, so a screen opened behind or over it
        // fails as well.
        Assert.Equal(new[] { ScreenCensus.Fight }, new ScreenCensus().Take(world.Engine));
        Assert.Equal(0, world.Engine.Logger.ErrorCount);
    }

    [Fact]
    public void The_menu_takes_presses_again_when_it_comes_back()
    {
        using var world = new GameSceneWorld();
        OpenShop(world);
        world.PressWhenReady("Back Button", 120);
        world.PressWhenReady("Help Button", 120);
        world.RunUntil(() => world.Game.uiManager.mainMenuUIManager.panel.activeSelf, 30, "the help to open");
    }

    [Fact]
    public void The_shop_is_not_left_while_the_extra_life_is_celebrated_so_its_board_comes_up_in_the_shop()
    {
        using var world = new GameSceneWorld();
        var back = OpenShop(world);

        // Starts the celebration directly, so the test needs no purchase to reach it.
        world.Game.livesSystem.extraLife.StartAnimation();
        world.Step();
        world.Engine.Input.InjectTap(ScreenPlayer.Centre(back));
        world.RunUntil(() => world.Game.uiManager.shopUIManger.panel.activeSelf, 600, "the extra life's board");
        world.Step(60);

        var showing = new ScreenCensus().Take(world.Engine);
        Assert.Contains(ScreenCensus.Shop, showing);
        Assert.Contains(ScreenCensus.ExtraLife, showing);
        // If the tap on the back button had been taken, the menu would be showing here.
        Assert.DoesNotContain(ScreenCensus.Menu, showing);
    }

    [Fact]
    public void A_cool_down_cut_short_by_the_interface_being_hidden_leaves_the_button_pressable()
    {
        using var world = new GameSceneWorld();
        var back = OpenShop(world);
        world.Press("Back Button");
        // Guards the test's premise: without a running cool-down, hiding the interface would cut
        // nothing short.
        Assert.False(back.IsInteractable(), "the cool-down did not start");

        // As the extra life's celebration does: the whole interface hides, then comes back.
        var ui = world.Game.uiManager.gameObject;
        // Hiding the root object interrupts the cool-down part way; the button must still recover
        // once the interface is back.
        ui.SetActive(false);
        world.Step(60);
        ui.SetActive(true);
        world.Step(60);

        Assert.True(back.interactable, "the back button stayed dead after its cool-down was cut short");
    }

    /// <summary>Opens the shop from the menu past its first visit's board; gives the shop's back button.</summary>
    private static Button OpenShop(GameSceneWorld world)
    {
        world.PressWhenReady("Shop Button", 90);
        // This step expects a world whose shop has not been visited yet; on a later visit the wait
        // for this board's button would not be met.
        world.PressWhenReady("Close Button", 120); // the first visit's board
        world.WaitForButton("Back Button", 120);
        return world.PressableButton("Back Button")!;
    }
}
