/*
 * Plays out the hero's death in a full FightWorld with the waves held back: a spare life revives
 * him, and without one the run ends after a delay. Die only starts the routine, so each death test
 * runs frames afterwards and reads the outcome from the lives, the hero's flags and the count of
 * finished games. The last test calls the revive attack directly and checks which queued enemies
 * it takes.
 */
using Game.Heroes;
using Platform.Drawing;
using Swordwake.Tests.Game.Managers;

namespace Swordwake.Tests.Game.Heroes;

public sealed class HeroDeathTests
{
    /// <summary>
    /// Seconds of engine time from Die until the finished game is counted.
    /// </summary>
    private const double GameOverDelay = 0.52;

    [Fact]
    public void With_a_spare_life_the_hero_revives_and_the_run_goes_on()
    {
        using var world = new FightWorld();
        world.Waves.enabled = false;
        world.Lives.Lives = 1;
        world.BeginFight();

        world.Hero.Die();
        world.Run(60);

        Assert.Equal(0, world.Lives.Lives);
        Assert.False(world.Hero.Dead);
        Assert.False(world.Hero.IsDying);
        Assert.True(world.Game.GameStarted);
        Assert.Equal(0, world.Game.NumberOfGames);
    }

    [Fact]
    public void Without_a_spare_life_the_game_is_over_after_the_death_flash_and_animation()
    {
        using var world = new FightWorld();
        world.Waves.enabled = false;
        world.BeginFight();

        world.Hero.Die();
        var diedAt = world.Engine.Time.timeAsDouble;
        Assert.True(world.Hero.Dead);
        Assert.True(world.Game.HeroIsDying);
        Assert.Equal(Shader.FlatColor, world.Hero.HeroSprite.material.shader);

        Assert.NotEqual(-1, world.RunUntil(() => world.Game.NumberOfGames == 1, 60));
        var elapsed = world.Engine.Time.timeAsDouble - diedAt;

        // RunUntil looks only after whole frames, so the end may be seen up to two steps late, but
        // never early.
        Assert.InRange(elapsed, GameOverDelay, GameOverDelay + 2 * FightWorld.Step);
        Assert.False(world.Game.GameStarted);
        Assert.Equal(Shader.Default, world.Hero.HeroSprite.material.shader);
        Assert.True(world.HeroIn(HeroAnimation.DIE));
    }

    [Fact]
    public void A_pause_holds_the_death_routine_where_it_is()
    {
        using var world = new FightWorld();
        world.Waves.enabled = false;
        world.BeginFight();

        world.Hero.Die();
        world.Game.PauseGame();
        // Far more frames than the 40 that suffice after the pause, so a routine still running
        // would have ended the game here.
        world.Run(120);
        Assert.Equal(0, world.Game.NumberOfGames);

        world.Game.UnPauseGame();
        Assert.NotEqual(-1, world.RunUntil(() => world.Game.NumberOfGames == 1, 40));
    }

    [Fact]
    public void The_revive_attack_clears_the_faced_side_while_each_front_enemy_is_within_reach()
    {
        using var world = new FightWorld();
        world.Waves.enabled = false;
        var near = world.PlaceEnemy(0.2f);
        // An enemy joins its queue in the frame after it is placed, so these single frames fix the
        // right queue as 0.2, 0.3, 0.4, 0.1.
        world.Run();
        var alsoNear = world.PlaceEnemy(0.3f);
        world.Run();
        var far = world.PlaceEnemy(0.4f);
        world.Run();
        var closeButBehind = world.PlaceEnemy(0.1f);
        var left = world.PlaceEnemy(-0.1f);
        world.Run();
        world.BeginFight();
        world.Hero.HeroSprite.flipX = true;

        world.Hero.OnReviveAttack();

        // The attack takes the front enemies at 0.2 and 0.3 and stops at 0.4, which is out of
        // reach; the one at 0.1 is nearer but queued behind it, so it lives. Four on the right
        // less two leaves the two counted below.
        Assert.Equal(new[] { 1, 1, 0, 0, 0 }, new[] { near.Deaths, alsoNear.Deaths, far.Deaths, closeButBehind.Deaths, left.Deaths });
        Assert.Equal(2, world.Score.Score);
        Assert.Equal(2, world.Enemies.RightEnemyQueueSize);
    }
}
