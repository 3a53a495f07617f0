/*
 * Checks the two spawners built on top of the pools: the choice of blood effect and the flock of
 * birds. The blood test identifies a template by the pool that owns the instance, and the bird
 * test runs the spawn routine against a frame count and the hero's dead flag.
 */
using Game.Background;
using Game.Pooling;
using Platform.Drawing;
using Platform.Engine;
using Swordwake.Tests.Platform.Core;

namespace Swordwake.Tests.Game.Pooling;

public class GamePoolsTests
{
    [Fact]
    public void Blood_comes_in_runs_of_six_from_one_template_and_each_run_draws_its_template_afresh()
    {
        using var world = new PoolWorld();
        var pools = world.Pools;
        const int runs = 24;
        var templates = Enumerable.Range(0, runs * GamePools.MAX_INSTANCE_IN_A_ROW)
            .Select(_ =>
            {
                var blood = pools.GetBlood();
                // The blood is offered to both pools, since a pool ignores what it did not make;
                // this keeps either from running empty.
                pools.blood1FxPool.ReturnObject(blood);
                pools.blood2FxPool.ReturnObject(blood);
                return blood.GetComponent<PooledObject>()!.Pool;
            })
            .ToList();

        // Single both checks that the six draws of a run share one pool and returns that pool,
        // leaving 24 entries from 144 draws.
        var runTemplates = templates.Chunk(GamePools.MAX_INSTANCE_IN_A_ROW).Select(run => Assert.Single(run.Distinct())).ToList();
        // 24 fair draws all alike would be a one-in-eight-million event.
        Assert.Contains(pools.blood1FxPool, runTemplates);
        Assert.Contains(pools.blood2FxPool, runTemplates);
    }

    [Fact]
    public void A_flock_of_three_takes_off_two_seconds_after_the_start_and_none_follows_once_the_hero_is_dead()
    {
        using var world = new PoolWorld();
        var tint = new Color(0.3f, 0.6f, 0.5f, 1f);
        var routine = world.Pools.StartRoutine(world.Pools.SpawnBirds(tint));
        // 110 frames fall short of the two-second mark at 120, and the next 15 pass it.
        world.Engine.Run(110);
        Assert.Empty(PoolWorld.Out(world.Pools.birdPool));

        world.Engine.Run(15);
        var flock = PoolWorld.Out(world.Pools.birdPool);
        Assert.Equal(3, flock.Count);
        Assert.All(flock, bird =>
        {
            Assert.Equal(tint, bird.GetComponentInChildren<SpriteRenderer>()!.color);
            Assert.InRange(bird.transform.position.Y, GamePools.BIRD_INIT_Y_MIN, GamePools.BIRD_INIT_Y_MAX);
        });

        world.GameManager.hero.Dead = true;
        // 510 frames give the birds already out time to land and the routine time to notice the
        // death and end.
        world.Engine.Run(8 * 60 + 30);
        Assert.False(routine.IsRunning);
        Assert.Empty(PoolWorld.Out(world.Pools.birdPool));
    }
}
