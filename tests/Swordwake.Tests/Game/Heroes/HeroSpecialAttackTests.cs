/*
 * Covers the hero's special attack from its request to its end: what it does to the enemies,
 * score, coins and pacing, how it slows time, and how it waits for a strike. SpecialAttackWrapper
 * only requests the attack, so the tests run frames until SpecialAttackStarted clears, the
 * animation state changes or the time scale returns. The waves stay disabled so that only placed
 * enemies are on the field, except where the next spawn is itself the subject.
 */
using Game.Heroes;
using Swordwake.Tests.Game.Managers;

namespace Swordwake.Tests.Game.Heroes;

public sealed class HeroSpecialAttackTests
{
    [Fact]
    public void The_special_attack_scores_the_queued_enemies_clears_the_field_and_drops_no_coins()
    {
        using var world = new FightWorld();
        world.Waves.enabled = false;
        // Three on the left and one on the right, so both queues have to be emptied; the frame
        // that follows lets them join.
        var enemies = new[] { world.PlaceEnemy(-0.5f), world.PlaceEnemy(-0.55f), world.PlaceEnemy(-0.6f), world.PlaceEnemy(0.5f) };
        world.Run();
        world.BeginFight();
        // Taken before the attack, since ordinary scoring can tighten this value and the check
        // below needs the starting one.
        var maxRange = world.Waves.maxRange;

        world.Hero.SpecialAttackWrapper();
        Assert.True(world.Hero.SpecialAttackStarted);
        Assert.NotEqual(-1, world.RunUntil(() => !world.Hero.SpecialAttackStarted, 120));

        Assert.Equal(4, world.Score.Score);
        // The enemies leave the field and score four points without their deaths being counted, so
        // this attack does not go through the path of a normal hit.
        Assert.All(enemies, e => Assert.Equal(0, e.Deaths));
        Assert.Equal(0, world.EnemiesParent.childCount);
        Assert.Equal(0, world.Enemies.LeftEnemyQueueSize + world.Enemies.RightEnemyQueueSize);
        Assert.Equal(0, world.Coins.Coins);
        // Bulk points do not tighten the pacing.
        Assert.Equal(maxRange, world.Waves.maxRange);
        Assert.True(world.Waves.ShortBreak);
    }

    [Fact]
    public void After_the_special_attack_the_next_enemy_comes_from_the_side_the_next_strike_faces()
    {
        using var world = new FightWorld();
        world.Waves.enabled = false;
        world.BeginFight();

        world.Hero.SpecialAttackWrapper();
        Assert.NotEqual(-1, world.RunUntil(() => !world.Hero.SpecialAttackStarted, 120));
        // flipX true means the hero faces right. A strike turns him first, so the next one goes
        // left, and the first enemy has to come from there.
        Assert.True(world.Hero.HeroSprite.flipX);
        // Enabled only now, so that the first child to appear was spawned after the attack had
        // ended.
        world.Waves.enabled = true;
        Assert.NotEqual(-1, world.RunUntil(() => world.EnemiesParent.childCount > 0, 240));

        var first = world.EnemiesParent.GetChild(0);
        Assert.False(FightWorld.IsRightSide(first));
        Assert.Equal(-FightWorld.SpawnX, first.position.X, 4);
    }

    [Fact]
    public void The_special_attack_slows_time_until_its_animation_ends()
    {
        using var world = new FightWorld();
        world.Waves.enabled = false;
        world.BeginFight();

        world.Hero.SpecialAttackWrapper();
        world.Run(2);
        Assert.True(world.HeroIn(HeroAnimation.SPECIAL_ATTACK));
        // Two frames are enough for the animation to begin and the slowdown to apply.
        Assert.Equal(0.3f, world.Engine.Time.timeScale);

        Assert.NotEqual(-1, world.RunUntil(() => world.Engine.Time.timeScale == 1f, 200));
        Assert.False(world.Hero.SpecialAttackStarted);
    }

    [Fact]
    public void With_the_hammer_the_special_attack_does_not_slow_time()
    {
        using var world = new FightWorld();
        world.Waves.enabled = false;
        world.BeginFight();
        // This flag selects the hammer's own animation state, which runs at normal speed.
        world.Hero.UsingHammer = true;

        world.Hero.SpecialAttackWrapper();
        world.Run(2);

        Assert.True(world.HeroIn(HeroAnimation.HAMMER_SPECIAL_ATTACK));
        Assert.Equal(1f, world.Engine.Time.timeScale);
    }

    [Fact]
    public void A_strike_in_progress_finishes_before_the_special_attack_starts()
    {
        using var world = new FightWorld();
        world.Waves.enabled = false;
        // A strike that hits plays to its end (a miss plays another state); the first strike goes right.
        world.PlaceEnemy(0.3f);
        world.Run();
        world.BeginFight();
        world.TapAtWorld(0f, 0f);
        Assert.NotEqual(-1, world.RunUntil(() => world.HeroIn(HeroAnimation.ATTACK), 10));

        world.Hero.SpecialAttackWrapper();
        world.Run(5);
        // Five frames after the request the strike is still playing, so the special attack is
        // waiting and has not cut it short.
        Assert.True(world.HeroIn(HeroAnimation.ATTACK));

        Assert.NotEqual(-1, world.RunUntil(() => world.HeroIn(HeroAnimation.SPECIAL_ATTACK), 30));
    }

    [Fact]
    public void A_reset_calls_off_a_special_attack_still_waiting_for_a_strike()
    {
        using var world = new FightWorld();
        world.Waves.enabled = false;
        world.BeginFight();
        world.TapAtWorld(0f, 0f);
        // There is no enemy, so this strike would end in a miss; the request below has to come
        // while the ATTACK state still plays.
        Assert.NotEqual(-1, world.RunUntil(() => world.HeroIn(HeroAnimation.ATTACK), 10));
        world.Hero.SpecialAttackWrapper();
        world.Run(2);

        // Pause and exit to the menu while the strike still plays.
        world.Game.PauseGame();
        world.Game.UnPauseGame();
        world.Game.ExitToMainMenu(() => { });
        // Long enough for a waiting attack that had survived the reset to start and show itself in
        // the state, facing or time scale.
        world.Run(60);

        Assert.True(world.HeroIn(HeroAnimation.START_POSITION));
        Assert.False(world.Hero.HeroSprite.flipX);
        Assert.False(world.Hero.SpecialAttackStarted);
        Assert.Equal(1f, world.Engine.Time.timeScale);
    }
}
