namespace Swordwake.Tests.Game.Scene;

/// <summary>A run left through the pause screen's exit in the very frames the hero dies goes to the menu alone.</summary>
public sealed class ExitWhileDyingTests
{
    [Fact]
    public void A_death_cut_short_by_the_exit_to_the_menu_brings_no_game_over_screen_over_the_menu()
    {
        using var world = new GameSceneWorld();
        world.StartRun();
        // Nobody strikes: the first enemy to arrive kills the hero.
        world.RunUntil(() => world.Hero.IsDying, 1200, "the hero to die");

        // The pause screen opened in the frame of the death; its exit is pressed while the death plays.
        world.Hud.OnExitButtonPressed();
        world.Step(240);

        var over = world.Game.uiManager.gameOverUIManager;
        Assert.False(over.IsShown, "the game-over screen came up over the menu");
        Assert.False(over.IsRevivePanelShown, "the revive offer came up over the menu");
        Assert.NotNull(world.PressableButton("Play Button"));
        Assert.Equal(0, world.Engine.Logger.ErrorCount);
    }
}
