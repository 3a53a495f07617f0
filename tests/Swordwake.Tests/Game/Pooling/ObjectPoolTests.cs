/*
 * Pins down the rules of the object pool and of the timer that returns effects to it. The pool is
 * a stack that accepts only its own instances, each once, and grows when empty. AutoKillPooled is
 * attached after each take and gives the effect back once the life span set on its pool has
 * passed. All tests use the hit effect pool of a PoolWorld, which starts with three ready
 * instances.
 */
using Game.Pooling;
using Platform.Engine;
using Swordwake.Tests.Platform.Core;

namespace Swordwake.Tests.Game.Pooling;

public class ObjectPoolTests
{
    [Fact]
    public void The_instance_given_back_last_is_handed_out_first()
    {
        using var world = new PoolWorld();
        var pool = world.Pools.hitFx;
        Assert.Equal(PoolWorld.PoolSize, pool.ReadyCount);
        var a = pool.GetObject();
        var b = pool.GetObject();
        pool.ReturnObject(a);
        pool.ReturnObject(b);

        Assert.Same(b, pool.GetObject());
        Assert.Same(a, pool.GetObject());
    }

    [Fact]
    public void An_instance_given_back_twice_is_handed_out_once()
    {
        using var world = new PoolWorld();
        var pool = world.Pools.hitFx;
        var a = pool.GetObject();
        pool.ReturnObject(a);
        pool.ReturnObject(a);

        Assert.Equal(PoolWorld.PoolSize, pool.ReadyCount);
        // Draining the pool shows that no instance sits in it twice, which the ready count alone
        // would not prove.
        var taken = Enumerable.Range(0, PoolWorld.PoolSize).Select(_ => pool.GetObject()).ToList();
        Assert.Equal(PoolWorld.PoolSize, taken.Distinct().Count());
    }

    [Fact]
    public void An_empty_pool_makes_a_new_active_instance_under_itself()
    {
        using var world = new PoolWorld();
        var pool = world.Pools.hitFx;
        // Four takes from a pool of three force one new instance, the last in the list.
        var taken = Enumerable.Range(0, PoolWorld.PoolSize + 1).Select(_ => pool.GetObject()).ToList();

        var extra = taken[^1];
        Assert.Equal(PoolWorld.PoolSize + 1, taken.Distinct().Count());
        Assert.True(extra.activeSelf);
        Assert.Same(pool.transform, extra.transform.parent);
        // The owner mark is what lets the extra instance be returned later like the first three.
        Assert.Same(pool, extra.GetComponent<PooledObject>()!.Pool);
        Assert.Equal(0, pool.ReadyCount);
    }

    [Fact]
    public void An_object_the_pool_did_not_make_is_left_alone()
    {
        using var world = new PoolWorld();
        var pool = world.Pools.hitFx;
        var fromAnotherPool = world.Pools.blood1FxPool.GetObject();
        // The two cases differ: the first object carries the mark of another pool, this one is a
        // plain object with no mark.
        var stranger = new GameObject(world.Engine, "stranger");

        pool.ReturnObject(fromAnotherPool);
        pool.ReturnObject(stranger);

        Assert.True(fromAnotherPool.activeSelf && stranger.activeSelf);
        Assert.Equal(PoolWorld.PoolSize, pool.ReadyCount);
    }

    [Fact]
    public void An_effect_with_no_life_span_goes_back_on_the_first_update_after_it_was_taken()
    {
        using var world = new PoolWorld(effectLifeSpan: 0f);
        var pool = world.Pools.hitFx;
        var effect = pool.GetObject();
        // No time is passed here; the life span comes from the pool, set to zero through the
        // PoolWorld constructor.
        AutoKillPooled.AttachTo(effect);
        Assert.True(effect.activeSelf);

        world.Engine.Run(1);
        Assert.False(effect.activeSelf);
        Assert.Equal(PoolWorld.PoolSize, pool.ReadyCount);
    }

    [Fact]
    public void A_reused_effect_keeps_one_timer_and_goes_back_once_after_its_life_span()
    {
        using var world = new PoolWorld(effectLifeSpan: 0.1f);
        var pool = world.Pools.hitFx;
        GameObject effect = null!;
        // The last returned instance comes out first, so all 100 rounds reuse one effect, and a
        // timer added per attach would pile up on it.
        for (var i = 0; i < 100; i++)
        {
            effect = pool.GetObject();
            AutoKillPooled.AttachTo(effect);
            pool.ReturnObject(effect);
        }
        Assert.Same(effect, pool.GetObject());
        AutoKillPooled.AttachTo(effect);
        Assert.Single(effect.GetComponents<AutoKillPooled>());

        // 0.1 seconds is six frames, so the effect is still out after five and back after seven.
        world.Engine.Run(5);
        Assert.True(effect.activeSelf);
        world.Engine.Run(2);
        Assert.False(effect.activeSelf);
        Assert.Equal(PoolWorld.PoolSize, pool.ReadyCount);
    }

    [Fact]
    public void A_timer_counts_game_time_and_restarts_when_its_effect_is_taken_again()
    {
        using var world = new PoolWorld(effectLifeSpan: 0.1f);
        var pool = world.Pools.hitFx;
        var effect = pool.GetObject();
        AutoKillPooled.AttachTo(effect);
        // Four of the six frames are used up, then 30 frames pass with time stopped and must not
        // count.
        world.Engine.Run(4);
        world.Engine.Time.timeScale = 0f;
        world.Engine.Run(30);
        Assert.True(effect.activeSelf);

        world.Engine.Time.timeScale = 1f;
        pool.ReturnObject(effect);
        Assert.Same(effect, pool.GetObject());
        AutoKillPooled.AttachTo(effect);
        // Without a restart the timer would stand at nine frames, past its six, so an active
        // effect shows that attaching again began a new count.
        world.Engine.Run(5);
        Assert.True(effect.activeSelf);
    }
}
