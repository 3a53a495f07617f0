/*
 * Drives the real scene through the pause button, the P key, the exit button and Escape, and
 * checks what each does at a given moment. Escape depends on the state of the game: it pauses or
 * resumes a fight, refuses a revive, quits from the menu or does nothing. BackKey.MeaningNow tells
 * that meaning without pressing, so some tests compare it with the effect of the key. Changes of
 * the time scale after resuming are read a few steps later.
 */
using Game.Heroes;
using Game.Managers;
using global::Platform.Input;
using Sounds;

namespace Swordwake.Tests.Game.Scene;

/// <summary>The pause button and its key, the pause menu's exit, and the back key.</summary>
public sealed class PauseAndExitTests
{
    private static void TogglePause(GameSceneWorld world, bool byKey)
    {
        if (byKey) world.PressKey(KeyCode.P);
        else world.Press("Pause Button");
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)] // the P key presses the pause button
    public void Pausing_freezes_every_countdown_until_the_second_press(bool byKey)
    {
        using var world = new GameSceneWorld();
        world.StartRun();
        world.RunUntil(() => world.FieldEnemies.Count() == 2, 90, "an enemy on each side");

        TogglePause(world, byKey);
        Assert.True(world.Game.GamePaused);
        Assert.True(world.Hud.panel.activeInHierarchy);
        Assert.NotNull(world.PressableButton("Exit Button"));

        var enemies = world.FieldEnemies.ToList();
        // Copied into a list at once: a lazy query would read the positions again at the
        // comparison and always match itself.
        var positions = enemies.Select(e => e.transform.position).ToList();
        var countdown = world.Waves.timeBetweenEnemies;
        var toSpawn = world.Waves.randomDivision;
        var bar = world.BarValue;
        var gameTime = world.Engine.Time.timeAsDouble;
        world.Step(30);
        // The first strike of a run turns the hero to the right, so a tap that got through the
        // pause would show in the way he faces.
        world.TapField();
        world.Step(2);

        Assert.Equal(0f, world.Engine.Time.timeScale);
        // Compared exactly, because game time must not advance at all over the 32 steps.
        Assert.Equal(gameTime, world.Engine.Time.timeAsDouble);
        Assert.Equal(positions, enemies.Select(e => e.transform.position));
        Assert.Equal(enemies, world.FieldEnemies);
        Assert.Equal(countdown, world.Waves.timeBetweenEnemies);
        Assert.Equal(toSpawn, world.Waves.randomDivision);
        Assert.Equal(bar, world.BarValue);
        Assert.False(world.HeroFacesRight); // the tap was not a strike
        Assert.False(world.Hero.IsDying);

        TogglePause(world, byKey);
        Assert.False(world.Game.GamePaused);
        Assert.False(world.Hud.panel.activeInHierarchy);
        Assert.Null(world.PressableButton("Exit Button"));
        world.Step(2);
        Assert.Equal(1f, world.Engine.Time.timeScale);
        // Movement and the spawn countdown must both pick up again, which also shows that the
        // equal values above came from the pause and not from a scene at rest.
        Assert.NotEqual(positions, enemies.Select(e => e.transform.position));
        Assert.True(world.Waves.timeBetweenEnemies < countdown);
    }

    [Fact]
    public void Exit_in_the_pause_menu_resets_the_run_and_returns_to_the_main_menu()
    {
        using var world = new GameSceneWorld();
        world.StartRun();
        // One kill moves the score off zero and turns the hero right, so the checks after the exit
        // can tell a reset from values that never changed.
        world.KillNextEnemy();
        Assert.True(world.HeroFacesRight);
        world.Press("Pause Button");

        world.Press("Exit Button");

        // The run is already reset while the black fade is in progress; the menu and the hero's
        // starting pose are waited for afterwards.
        Assert.False(world.Game.GameStarted);
        Assert.False(world.Game.GamePaused);
        Assert.Equal(1f, world.Engine.Time.timeScale);
        Assert.Equal(0, world.Score);
        Assert.Equal(0.5f, world.BarValue);
        Assert.Equal(0, world.Enemies.EnemiesParent.childCount);
        Assert.True(world.Game.uiManager.miscUIManager.BlackBlinkInProgress);

        world.WaitForButton("Play Button", 90);
        Assert.True(world.HeroPlays(HeroAnimation.START_POSITION));
        Assert.False(world.HeroFacesRight);
        // The top bar, away from its place in a fight, takes the pause button out of reach.
        Assert.NotEqual(world.Hud.topElemsTargetPos, world.Hud.topElements.anchoredPosition);
        Assert.Null(world.PressableButton("Pause Button"));
        // Sixty more steps would reveal a countdown left over from the old run, by a new enemy or
        // a moving bar.
        world.Step(60);
        Assert.Empty(world.FieldEnemies);
        Assert.Equal(0.5f, world.BarValue);
    }

    [Theory]
    [InlineData(KeyCode.P)]
    [InlineData(KeyCode.Escape)]
    public void The_pause_and_back_keys_wait_until_the_black_fade_has_cleared_the_pause_button(KeyCode key)
    {
        using var world = new GameSceneWorld();
        world.StartRun();
        // The first run is left to end by itself: the idle hero falls and the play button comes up
        // within 400 steps. The second run then starts under the black fade.
        world.WaitForButton("Play Button", 400);
        world.Press("Play Button");
        var fade = world.Game.uiManager.miscUIManager;
        // The hero's entry ends while the screen is still fading back from black.
        world.RunUntil(() => world.Game.GameStarted, 60, "the new run to start");
        Assert.True(fade.BlackBlinkInProgress);

        world.PressKey(key);
        Assert.False(world.Hud.PauseMenuOpen);
        // Escape quits in other states, so a pause that is held back must not turn into a quit.
        Assert.False(world.Engine.Application.QuitRequested);
        Assert.Equal(1f, world.Engine.Time.timeScale);

        world.RunUntil(() => !fade.BlackBlinkInProgress, 30, "the black fade to end");
        // The early press is dropped, not kept: had it opened the menu when the fade ended, this
        // second press would close it again.
        world.PressKey(key);
        Assert.True(world.Hud.PauseMenuOpen);
        Assert.Equal(0f, world.Engine.Time.timeScale);
    }

    [Fact]
    public void The_back_key_quits_from_the_main_menu()
    {
        using var world = new GameSceneWorld();
        world.WaitForButton("Play Button", 90);
        // The meaning is asked for before the press, as the state it depends on may change with
        // it.
        Assert.Equal(BackKeyMeaning.Quit, BackKey.MeaningNow(world.Game));

        world.PressKey(KeyCode.Escape);

        Assert.True(world.Engine.Application.QuitRequested);
    }

    [Fact]
    public void The_back_key_in_a_fight_opens_the_pause_menu_and_closes_it_again()
    {
        using var world = new GameSceneWorld();
        world.StartRun();
        var audio = AudioManager.Instance!;
        // Started once the fight is on, so that the count at the end covers only the two presses
        // of the back key.
        audio.StartPlayLog();

        world.PressKey(KeyCode.Escape);
        world.Flush();
        Assert.True(world.Hud.PauseMenuOpen);
        Assert.True(world.Game.GamePaused);
        Assert.Equal(0f, world.Engine.Time.timeScale);
        Assert.NotNull(world.PressableButton("Exit Button"));
        Assert.Equal(BackKeyMeaning.Resume, BackKey.MeaningNow(world.Game));

        world.PressKey(KeyCode.Escape);
        Assert.False(world.Hud.PauseMenuOpen);
        Assert.False(world.Game.GamePaused);
        world.Step(2);
        Assert.Equal(1f, world.Engine.Time.timeScale);
        Assert.False(world.Engine.Application.QuitRequested);
        // Pressed as the pause button is: its click both times.
        Assert.Equal(2, audio.PlayLog!.Count(p => p.Name == SoundNames.MENU_CLICK));
    }

    [Fact]
    public void The_back_key_while_the_hero_dies_neither_pauses_nor_quits()
    {
        using var world = new GameSceneWorld();
        world.StartRun();
        // No tap is made, so an enemy reaches the hero and strikes him down; the key is then
        // pressed during his death.
        world.RunUntil(() => world.Hero.IsDying, 600, "the idle hero to be struck down");

        world.PressKey(KeyCode.Escape);

        Assert.False(world.Hud.PauseMenuOpen);
        Assert.False(world.Engine.Application.QuitRequested);
    }

    [Fact]
    public void The_back_key_on_the_revive_panel_refuses_the_revive_and_the_new_best_is_stored()
    {
        using var world = new GameSceneWorld();
        // Each kill scores one, so two kills beat a stored best of 1. The 2 loaded at the end can
        // only come from this run.
        world.Game.scoreSystem.Save(1);
        world.StartRun();
        world.KillNextEnemy();
        world.KillNextEnemy();
        world.WaitForButton("No Thanks Button", 400);
        Assert.Equal(BackKeyMeaning.RefuseRevive, BackKey.MeaningNow(world.Game));

        world.PressKey(KeyCode.Escape);

        var screen = world.Game.uiManager.gameOverUIManager;
        // Refusing closes the revive panel at once, while the game-over screen is checked only
        // when its play button can be pressed.
        Assert.False(screen.IsRevivePanelShown);
        Assert.False(world.Engine.Application.QuitRequested);
        world.WaitForButton("Play Button", 400);
        Assert.True(screen.IsShown);
        Assert.Equal(2, world.Game.scoreSystem.Load());
        // On the game-over screen it is the back key again.
        Assert.Equal(BackKeyMeaning.Quit, BackKey.MeaningNow(world.Game));
    }
}
