/*
 * Covers the enemies whose approach differs from a knight's: the monster with a stop on the way,
 * the ninja that leaps in and the dwarf that explodes on arrival. Each test spawns them with short
 * run times and checks the scene at moments worked out from those times. Positions are set up as
 * for the right side, so a left spawn is expected at the negative X.
 */
using System.Numerics;
using Game.Enemies;
using Platform.Animation;
using Platform.Audio;
using Swordwake.Tests.Platform.Core;
using static Swordwake.Tests.Game.Pooling.PoolWorld;

namespace Swordwake.Tests.Game.Enemies;

public class EnemyKindsTests
{
    [Fact]
    public void A_left_monster_stops_at_its_first_stop_then_kills_the_moment_it_reaches_the_second()
    {
        using var world = new EnemyWorld();
        var monster = world.Spawn<Monster>(false, m =>
        {
            m.runTargetPosFirstStop = 0.6f;
            m.runAnimDurationFirstStop = 0.5f;
            m.runTargetPos = 0.3f;
            m.runAnimDuration = 0.5f;
        });
        var animator = monster.GetComponent<Animator>()!;

        world.RunSeconds(0.55f);
        Assert.Equal(-0.6f, monster.transform.position.X, 4);
        Assert.True(animator.GetBool(EnemyAnimation.FIRST_STOP_DONE));
        world.RunSeconds(0.15f);
        Assert.Equal(-0.6f, monster.transform.position.X, 4); // still pausing

        // Makes 1.3 s in all. The monster was still waiting at 0.7 s and needs 0.5 s to run in, so
        // it arrives at 1.2 s at the earliest; a blow tied to the 0.3 s attack clip could not land
        // before 1.5 s.
        world.RunSeconds(0.6f);
        Assert.Equal(-0.3f, monster.transform.position.X, 4);
        Assert.True(world.HeroWasHit); // well before an attack animation could have ended
        Assert.True(animator.GetBool(EnemyAnimation.ATTACKING));
    }

    [Fact]
    public void A_left_ninja_lands_on_its_mirrored_landing_point_then_runs_in_at_that_height()
    {
        using var world = new EnemyWorld();
        var ninja = world.Spawn<Ninja>(false, n =>
        {
            n.spawnYOffset = 0.3f;
            n.runTargetPosFirstStop = new Vector3(0.5f, -0.2f, 0f);
            n.runAnimDurationFirstStop = 0.5f;
            n.runTargetPos = 0.3f;
            n.runAnimDuration = 0.5f;
        });
        world.Engine.Run(1);
        // Compared to one decimal only, which leaves room for movement in the first frame.
        Assert.Equal(EnemyWorld.GroundY + 0.3f, ninja.transform.position.Y, 1);

        world.RunSeconds(0.55f);
        // Only X is mirrored for the left side; the landing height is used as given.
        Assert.True(Vector3.Distance(new Vector3(-0.5f, -0.2f, 0f), ninja.transform.position) < 1e-4f);
        Assert.True(EnemyWorld.Plays(ninja, EnemyAnimation.ENTRY_ATTACK));

        // Leaves room for the 0.2 s entry attack and then the 0.5 s run.
        world.RunSeconds(0.7f);
        Assert.Equal(-0.3f, ninja.transform.position.X, 4);
        // The height is still that of the landing point, not the ground height that a knight runs
        // at.
        Assert.Equal(-0.2f, ninja.transform.position.Y, 4);
        Assert.All(ninja.GetComponents<AudioSource>(), s => Assert.Equal(0.1f, s.volume, 5));
    }

    [Fact]
    public void A_dwarf_at_the_front_blows_up_the_hero_and_itself_and_leaves_its_queue()
    {
        using var world = new EnemyWorld();
        var dwarf = world.Spawn<Dwarf>(true, d => { d.runTargetPos = 0.3f; d.runAnimDuration = 0.5f; });
        world.RunSeconds(0.55f);

        Assert.True(world.HeroWasHit);
        Assert.True(dwarf.IsDead);
        Assert.Equal(0, world.EnemyManager.RightEnemyQueueSize);

        // Outlasts the 0.1 s flash, after which the dwarf is destroyed.
        world.RunSeconds(0.2f);
        Assert.True(dwarf.IsDestroyed);
        var coin = Assert.Single(Out(world.Pools.coinPool));
        Assert.Equal(0.3f, coin.transform.position.X, 4);
    }

    [Fact]
    public void A_dwarf_that_overtook_a_slower_enemy_leaves_that_enemy_queued_and_alive()
    {
        using var world = new EnemyWorld();
        var knight = world.Spawn<Knight>(true, k => { k.runTargetPos = 0.3f; k.runAnimDuration = 5f; });
        // Puts the knight in the queue a frame ahead, so the dwarf stands behind it although it
        // arrives first.
        world.Engine.Run(1);
        var dwarf = world.Spawn<Dwarf>(true, d => { d.runTargetPos = 0.3f; d.runAnimDuration = 0.5f; });
        world.RunSeconds(0.75f);

        Assert.True(dwarf.IsDestroyed);
        Assert.Equal(1, world.EnemyManager.RightEnemyQueueSize);
        // The dwarf has to take itself out of the queue; simply popping the front would have
        // removed the knight.
        Assert.Same(knight, world.EnemyManager.PeekEnemyFromRight());
        Assert.False(knight.IsDead || knight.IsDestroyed);
        Assert.True(EnemyWorld.Plays(knight, EnemyAnimation.RUN));
    }
}
