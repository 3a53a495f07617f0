/*
 * Plays single fights in the full game scene and checks what one tap does to the score, the
 * special-attack bar, the enemy queues and the hero. Each test builds its own GameSceneWorld,
 * starts a run, waits until the enemies stand as it needs them, then taps and waits for the
 * outcome. Where the bar is compared with its value before the tap, the test first waits for a
 * drain step, so that the bar's own draining can't blur the result.
 */
using Game.Enemies;
using Game.Heroes;
using global::Platform.Drawing;

namespace Swordwake.Tests.Game.Scene;

/// <summary>Strikes that hit, strikes that miss, and the special attack a full bar sets off.</summary>
public sealed class FightTests
{
    /// <summary>
    /// What one kill adds to the bar, where 1 is full. The special-attack test sets the bar half a
    /// kill short, at 0.975, so one more kill takes it past full.
    /// </summary>
    private const float BarPerKill = 0.05f;

    [Fact]
    public void A_tap_at_an_enemy_in_reach_kills_it_scores_and_feeds_the_bar()
    {
        using var world = new GameSceneWorld();
        world.StartRun();
        Enemy? enemy = null;
        world.RunUntil(() => (enemy = world.Enemies.PeekEnemyFromRight()) is { } e && GameSceneWorld.InReach(e), 120, "the first enemy within reach");
        // The bar drains in steps. Starting just after one leaves 14 frames without drain, and the
        // tap and the wait for the blow take 9 at most, so the gain of 0.05 is measured alone.
        world.WaitForDrainStep();
        var bar = world.BarValue;
        var queued = world.Enemies.RightEnemyQueueSize;

        world.TapField();
        world.RunUntil(() => world.Score == 1, 8, "the blow to land");

        Assert.True(world.HeroFacesRight);
        Assert.False(world.HeroPlays(HeroAnimation.MISS_ATTACK));
        Assert.Equal(bar + BarPerKill, world.BarValue, 4);
        Assert.Equal(queued - 1, world.Enemies.RightEnemyQueueSize);
        Assert.NotSame(enemy, world.Enemies.PeekEnemyFromRight());
        Assert.True(enemy!.IsDead);

        // It flashes white for a moment before it goes.
        Assert.False(enemy.gameObject.IsDestroyed);
        Assert.Same(Shader.FlatColor, enemy.GetComponentInChildren<SpriteRenderer>()!.material.shader);
        // RunUntil returns the frames it stepped, so the enemy must go 5 to 12 frames after this
        // point.
        var frames = world.RunUntil(() => enemy.gameObject.IsDestroyed, 12, "the struck enemy to be destroyed");
        Assert.True(frames >= 5, $"destroyed {frames} frames after the blow, before its flash could be seen");
    }

    [Fact]
    public void A_tap_at_a_front_enemy_out_of_reach_misses_and_costs_nothing()
    {
        using var world = new GameSceneWorld();
        world.StartRun();
        world.RunUntil(() => world.Enemies.RightEnemyQueueSize == 1, 5, "the first enemy to join the right queue");
        var enemy = world.Enemies.PeekEnemyFromRight()!;
        world.WaitForDrainStep();
        // A negative margin widens the reach by 0.05. The enemy must stand farther out than that,
        // because it may come nearer during the 9 frames that the tap and the wait can take.
        Assert.False(GameSceneWorld.InReach(enemy, margin: -0.05f));
        var bar = world.BarValue;
        var lives = world.Game.livesSystem.Lives;
        var coins = world.Game.coinsSystem.Coins;

        world.TapField();
        world.RunUntil(() => world.HeroPlays(HeroAnimation.MISS_ATTACK), 8, "the miss");

        Assert.True(world.HeroFacesRight);
        Assert.Equal(0, world.Score);
        Assert.Equal(bar, world.BarValue);
        Assert.Same(enemy, world.Enemies.PeekEnemyFromRight());
        Assert.False(enemy.IsDead);
        Assert.Equal(lives, world.Game.livesSystem.Lives);
        Assert.Equal(coins, world.Game.coinsSystem.Coins);
        Assert.False(world.Hero.IsDying);
    }

    [Fact]
    public void A_kill_that_fills_the_bar_sets_off_the_special_attack_which_scores_and_clears_the_field()
    {
        using var world = new GameSceneWorld();
        world.StartRun();
        // A kill on the right with an enemy queued on the left.
        world.RunUntil(() => world.Enemies.LeftEnemyQueueSize >= 1 && world.Enemies.PeekEnemyFromRight() is { } e && GameSceneWorld.InReach(e),
            200, "an enemy within reach on the right and one queued on the left");
        // The bar stands just short of full: one more kill fills it.
        world.Bar.SetProgress(1f - BarPerKill / 2);
        var coinEvents = 0;
        world.Game.coinsSystem.Subscribe(_ => coinEvents++);

        world.TapField();
        world.RunUntil(() => world.Hero.SpecialAttackStarted, 8, "the special attack to start");
        Assert.Equal(1, world.Score);
        Assert.Equal(0.25f, world.BarValue);
        // Read after the kill has landed, so that the checks below see just the coin changes that
        // come with the special attack.
        var coinEventsBefore = coinEvents;
        var coinsBefore = world.Game.coinsSystem.Coins;

        var queued = 0;
        var scoreBefore = world.Score;
        world.RunUntil(() =>
        {
            // The hit empties the queues in the frame it scores, so their length is taken at every
            // check before that. With 2 queued at the last check, a score of 1 must become 3.
            if (world.Score != scoreBefore) return true;
            queued = world.Enemies.LeftEnemyQueueSize + world.Enemies.RightEnemyQueueSize;
            return false;
        }, 90, "the special attack's hit");
        Assert.True(queued >= 1);
        Assert.Equal(scoreBefore + queued, world.Score);
        Assert.Equal(0, world.Enemies.EnemiesParent.childCount);
        Assert.Equal(0, world.Enemies.LeftEnemyQueueSize + world.Enemies.RightEnemyQueueSize);
        Assert.False(world.Hero.SpecialAttackStarted);
        var nextFromRight = world.NextStrikeFacesRight;

        world.RunUntil(() => world.Engine.Time.timeScale == 1f && !world.HeroPlays(HeroAnimation.SPECIAL_ATTACK), 60, "the special attack to end at normal speed");
        Assert.Equal(coinEventsBefore, coinEvents);
        Assert.Equal(coinsBefore, world.Game.coinsSystem.Coins);

        // After the break the next enemy comes from the side the hero faces next, and one tap kills it.
        world.RunUntil(() => world.FieldEnemies.Any(), 120, "the next enemy");
        var next = world.FieldEnemies.Single();
        Assert.Equal(nextFromRight ? GameSceneWorld.SpawnX : -GameSceneWorld.SpawnX, next.transform.position.X, 2);
        // KillNextEnemy waits on the side of the next strike, so getting this enemy back shows
        // that it queued there.
        Assert.Same(next, world.KillNextEnemy());
    }
}
