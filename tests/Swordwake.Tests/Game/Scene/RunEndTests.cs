/*
 * Plays the game scene through GameSceneWorld and checks both sides of a run's end. The first test
 * leaves the hero idle until an enemy kills him, then follows the death to the game over and on to
 * either the revive offer or the play button. The second presses play there and checks that the
 * run's state is reset at once, before the hero's entry leads into a new fight.
 */
using Game.Heroes;

namespace Swordwake.Tests.Game.Scene;

/// <summary>An enemy's attack ends the run; the game-over screen or the revive offer follows; play starts again.</summary>
public sealed class RunEndTests
{
    private const double DeathToGameOver = 0.52;
    private const double FrameTime = 1.0 / 60.0;

    [Theory]
    [InlineData(-1, 0, false)] // no best score yet
    [InlineData(1, 1, true)]   // above half of the best
    [InlineData(2, 1, false)]  // exactly half is not enough
    public void An_enemy_that_reaches_the_idle_hero_ends_the_run(int storedBest, int kills, bool reviveOffered)
    {
        using var world = new GameSceneWorld();
        // A negative storedBest means nothing is saved, so the scene starts without a best score;
        // zero would be saved as a real one.
        if (storedBest >= 0) world.Game.scoreSystem.Save(storedBest);
        Assert.Equal(0, world.Game.livesSystem.Lives);
        world.StartRun();
        for (var i = 0; i < kills; i++) world.KillNextEnemy();

        // No tap follows the kills above, so the hero stands idle and the next enemy to arrive
        // gets to attack.
        world.RunUntil(() => world.Hero.IsDying, 240, "an enemy's attack to kill the hero");
        var deathTime = world.Engine.Time.timeAsDouble;
        Assert.True(world.Hero.Dead);
        Assert.Contains(world.FieldEnemies, e => !e.IsDead && MathF.Abs(e.transform.position.X) < 0.2f);
        // Death alone does not end the run: GameStarted stays true until the delay measured below
        // has passed.
        Assert.True(world.Game.GameStarted);

        world.RunUntil(() => !world.Game.GameStarted, 40, "the game over");
        // The first frame at or past 0.52 s: the 0.02 s flash takes two frames, the 0.5 s wait thirty.
        var elapsed = world.Engine.Time.timeAsDouble - deathTime;
        // Two frames and thirty frames make 32, or about 0.533 s, which lies between 0.52 and
        // roughly 0.537. One frame later would fail.
        Assert.InRange(elapsed, DeathToGameOver, DeathToGameOver + FrameTime);
        Assert.True(world.HeroPlays(HeroAnimation.DIE));
        Assert.Equal(kills, world.Score);

        if (reviveOffered)
        {
            world.WaitForButton("No Thanks Button", 30);
            // The offer has to be refused before play can be pressed, so the two buttons are never
            // expected together.
            Assert.Null(world.PressableButton("Play Button"));
            world.Press("No Thanks Button");
        }
        world.WaitForButton("Play Button", 30);
        Assert.Null(world.PressableButton("No Thanks Button"));
        Assert.NotEqual(world.Hud.topElemsTargetPos, world.Hud.topElements.anchoredPosition);
    }

    [Fact]
    public void Play_on_the_game_over_screen_resets_the_run_under_the_black_fade()
    {
        using var world = new GameSceneWorld();
        world.StartRun();
        world.KillNextEnemy();
        world.WaitForButton("Play Button", 300);
        // Enemies on the field and a bar away from 0.5 are preconditions: without them the reset
        // checks after the press would pass even if nothing was reset.
        Assert.NotEmpty(world.FieldEnemies);
        Assert.NotEqual(0.5f, world.BarValue);

        world.Press("Play Button");

        var fade = world.Game.uiManager.miscUIManager;
        Assert.True(fade.BlackBlinkInProgress);
        Assert.Equal(0, world.Score);
        Assert.Equal(0.5f, world.BarValue);
        Assert.Equal(0, world.Enemies.EnemiesParent.childCount);
        Assert.Equal(0, world.Enemies.LeftEnemyQueueSize + world.Enemies.RightEnemyQueueSize);
        Assert.False(world.Hero.Dead);
        Assert.False(world.HeroFacesRight);
        Assert.True(world.HeroPlays(HeroAnimation.START_GAME));
        Assert.False(world.Game.GameStarted);

        // No enemy comes while the hero enters; the fight starts again.
        world.RunUntil(() => world.Game.GameStarted, 60, "the new run to start");
        Assert.Equal(0, world.Enemies.EnemiesParent.childCount);
        world.RunUntil(() => world.FieldEnemies.Any(), 5, "the new run's first enemy");
        Assert.Equal(GameSceneWorld.SpawnX, world.FieldEnemies.Single().transform.position.X, 2);
    }
}
