/*
 * Plays the real scene up to a given moment, raises the engine's focus and pause notifications
 * through Leave and ComeBack, then reads the pause menu and the time scale. Each test builds its
 * own GameSceneWorld, so no state passes between them. A fight is paused and stays so on return,
 * while the main menu and a run allowed to go on in the background are left alone.
 */
using Sounds;

namespace Swordwake.Tests.Game.Scene;

/// <summary>A run is paused when the player leaves the window (focus lost or minimised) and stays paused on return.</summary>
public sealed class LeavingTheWindowTests
{
    /// <summary>The host's notifications for leaving and for coming back, in the order the window host raises them.</summary>
    private static void Leave(GameSceneWorld world, bool minimise)
    {
        world.Engine.RaiseApplicationFocus(false);
        if (minimise) world.Engine.RaiseApplicationPause(true);
    }

    /// <summary>
    /// Takes the same minimise value as the Leave before it, so that a pause notification that was
    /// raised is also withdrawn. Focus comes back first, then the pause ends.
    /// </summary>
    private static void ComeBack(GameSceneWorld world, bool minimise)
    {
        world.Engine.RaiseApplicationFocus(true);
        if (minimise) world.Engine.RaiseApplicationPause(false);
    }

    [Theory]
    [InlineData(false)] // another window took the focus
    [InlineData(true)] // minimised
    public void Leaving_a_fight_opens_the_pause_menu_which_stays_open_on_return(bool minimise)
    {
        using var world = new GameSceneWorld();
        world.StartRun();
        var audio = AudioManager.Instance!;
        // Started after the run has begun and before the window is left, so the log holds the
        // sounds of leaving and returning, not those of getting into the fight.
        audio.StartPlayLog();

        Leave(world, minimise);
        Assert.True(world.Hud.PauseMenuOpen);
        Assert.True(world.Game.GamePaused);
        Assert.Equal(0f, world.Engine.Time.timeScale);
        // Several seconds away: nothing moves, the hero is not struck.
        world.Step(600);
        ComeBack(world, minimise);
        world.Step(60);

        Assert.True(world.Hud.PauseMenuOpen);
        Assert.False(world.Hero.IsDying);
        Assert.NotNull(world.PressableButton("Exit Button"));
        // Paused by the window, not by a press: no click.
        Assert.DoesNotContain(audio.PlayLog!, p => p.Name == SoundNames.MENU_CLICK);

        // The pause made by the window is an ordinary one: the pause button ends it. The time
        // scale is read only after two more steps.
        world.Press("Pause Button");
        Assert.False(world.Hud.PauseMenuOpen);
        world.Step(2);
        Assert.Equal(1f, world.Engine.Time.timeScale);
    }

    [Fact]
    public void Leaving_an_already_paused_run_and_coming_back_keeps_it_paused()
    {
        using var world = new GameSceneWorld();
        world.StartRun();
        world.Press("Pause Button");

        // The menu is already open here, so a notification that toggled the pause instead of
        // setting it would close the menu and let the run go on.
        Leave(world, minimise: true);
        ComeBack(world, minimise: true);
        world.Step(5);

        Assert.True(world.Hud.PauseMenuOpen);
        Assert.Equal(0f, world.Engine.Time.timeScale);
    }

    [Fact]
    public void Leaving_the_main_menu_pauses_nothing()
    {
        using var world = new GameSceneWorld();
        world.WaitForButton("Play Button", 90);

        Leave(world, minimise: true);
        world.Step(5);

        Assert.False(world.Hud.PauseMenuOpen);
        Assert.Equal(1f, world.Engine.Time.timeScale);
        Assert.NotNull(world.PressableButton("Play Button"));
    }

    [Fact]
    public void Leaving_under_the_black_fade_pauses_the_run_once_the_fade_has_cleared()
    {
        using var world = new GameSceneWorld();
        world.StartRun();
        // Nobody taps, so the idle hero is struck down and the game-over screen offers its play
        // button. Pressing that starts the next run under the black fade.
        world.WaitForButton("Play Button", 400);
        world.Press("Play Button");
        var fade = world.Game.uiManager.miscUIManager;
        Assert.True(fade.BlackBlinkInProgress);

        Leave(world, minimise: false);
        // Leaving cannot open the menu yet, and the notification is not raised again: the request
        // has to outlast the fade for the wait below to succeed.
        Assert.False(world.Hud.PauseMenuOpen);
        world.RunUntil(() => world.Hud.PauseMenuOpen, 120, "the run to pause once the pause button is uncovered");

        Assert.False(fade.BlackBlinkInProgress);
        Assert.Equal(0f, world.Engine.Time.timeScale);
    }

    [Fact]
    public void An_automatic_player_s_run_goes_on_when_the_window_is_left()
    {
        using var world = new GameSceneWorld();
        // With this set, the same notifications that pause a fight in the first test must change
        // nothing.
        world.Engine.Application.runInBackground = true;
        world.StartRun();

        Leave(world, minimise: true);
        world.Step(5);

        Assert.False(world.Hud.PauseMenuOpen);
        Assert.Equal(1f, world.Engine.Time.timeScale);
    }
}
