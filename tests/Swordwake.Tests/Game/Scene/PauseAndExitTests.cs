using Game.Heroes;
using global::Platform.Input;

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
        var positions = enemies.Select(e => e.transform.position).ToList();
        var countdown = world.Waves.timeBetweenEnemies;
        var toSpawn = world.Waves.randomDivision;
        var bar = world.BarValue;
        var gameTime = world.Engine.Time.timeAsDouble;
        world.Step(30);
        world.TapField();
        world.Step(2);

        Assert.Equal(0f, world.Engine.Time.timeScale);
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
        Assert.NotEqual(positions, enemies.Select(e => e.transform.position));
        Assert.True(world.Waves.timeBetweenEnemies < countdown);
    }

    [Fact]
    public void Exit_in_the_pause_menu_resets_the_run_and_returns_to_the_main_menu()
    {
        using var world = new GameSceneWorld();
        world.StartRun();
        world.KillNextEnemy();
        Assert.True(world.HeroFacesRight);
        world.Press("Pause Button");

        world.Press("Exit Button");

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
        Assert.NotEqual(world.Hud.topElemsTargetPos, world.Hud.topElements.anchoredPosition);
        Assert.Null(world.PressableButton("Pause Button"));
        world.Step(60);
        Assert.Empty(world.FieldEnemies);
        Assert.Equal(0.5f, world.BarValue);
    }

    [Fact]
    public void The_pause_key_waits_until_the_black_fade_has_cleared_the_pause_button()
    {
        using var world = new GameSceneWorld();
        world.StartRun();
        world.WaitForButton("Play Button", 400);
        world.Press("Play Button");
        var fade = world.Game.uiManager.miscUIManager;
        // The hero's entry ends while the screen is still fading back from black.
        world.RunUntil(() => world.Game.GameStarted, 60, "the new run to start");
        Assert.True(fade.BlackBlinkInProgress);

        world.PressKey(KeyCode.P);
        Assert.False(world.Hud.PauseMenuOpen);
        Assert.Equal(1f, world.Engine.Time.timeScale);

        world.RunUntil(() => !fade.BlackBlinkInProgress, 30, "the black fade to end");
        world.PressKey(KeyCode.P);
        Assert.True(world.Hud.PauseMenuOpen);
        Assert.Equal(0f, world.Engine.Time.timeScale);
    }

    public static TheoryData<string> Screens => new() { "main menu", "fight", "pause menu" };

    [Theory]
    [MemberData(nameof(Screens))]
    public void The_back_key_quits_from_any_screen(string screen)
    {
        using var world = new GameSceneWorld();
        if (screen != "main menu") world.StartRun();
        if (screen == "pause menu") world.Press("Pause Button");
        Assert.False(world.Engine.Application.QuitRequested);

        world.PressKey(KeyCode.Escape);

        Assert.True(world.Engine.Application.QuitRequested);
    }
}
