/*
 * Checks how a bird glides, speeds up and returns to its pool, by counting frames at 60 to the
 * second. Four tests launch birds in the small PoolWorld, where a flight takes one second after
 * its delay, and read the active flag and the pool's ready count. The last uses the real scene,
 * because it needs the animator and its sprites to measure the wing beat.
 */
using System.Numerics;
using Game.Background;
using Game.Pooling;
using Swordwake.Tests.Platform.Core;

namespace Swordwake.Tests.Game.Pooling;

public class BirdTests
{
    /// <summary>
    /// Takes a bird from the pool and sends it 0.7 to the right in one second, or 60 frames, after
    /// the delay in seconds.
    /// </summary>
    private static Bird Launch(PoolWorld world, float delay)
    {
        var bird = world.Pools.birdPool.GetObject().GetComponent<Bird>()!;
        bird.InitialPos = new Vector3(-0.35f, 0f, 0f);
        bird.CreateGlide(new Vector3(0.35f, 0.1f, 0f), 1f, delay);
        return bird;
    }

    [Fact]
    public void Resetting_the_bird_pool_takes_back_every_bird_out_and_none_comes_back_a_second_time()
    {
        using var world = new PoolWorld();
        var pool = world.Pools.birdPool;
        Launch(world, 0f);
        Launch(world, 0f);
        Launch(world, 5f); // still waiting to take off
        // After half a second two birds are in mid-flight and the third is still waiting, so the
        // reset meets both states.
        world.Engine.Run(30);

        pool.Reset();
        Assert.Empty(PoolWorld.Out(pool));
        Assert.Equal(PoolWorld.PoolSize, pool.ReadyCount);

        // The interrupted flights must not end later and push their birds on the stack again.
        world.Engine.Run(6 * 60);
        Assert.Equal(PoolWorld.PoolSize, pool.ReadyCount);
    }

    [Fact]
    public void A_bird_goes_back_to_its_pool_on_arrival()
    {
        using var world = new PoolWorld();
        var bird = Launch(world, 0.5f);
        // 30 of the 85 frames are delay and 55 are flight, which at an even pace puts the bird
        // near x 0.29. Ten more frames take it past its arrival at frame 90.
        world.Engine.Run(85);
        Assert.True(bird.gameObject.activeSelf);
        Assert.InRange(bird.transform.position.X, 0.2f, 0.34f); // the delay is not part of the flight

        world.Engine.Run(10);
        Assert.False(bird.gameObject.activeSelf);
        Assert.Equal(PoolWorld.PoolSize, world.Pools.birdPool.ReadyCount);
    }

    [Fact]
    public void A_bird_sped_up_halfway_covers_the_rest_in_a_quarter_of_the_time()
    {
        using var world = new PoolWorld();
        var bird = Launch(world, 0f);
        world.Engine.Run(30);
        bird.SpeedUp();
        // Half the flight, 30 frames, is left; at four times the pace it takes 7.5, so the bird is
        // out after 7 and back after 9.
        world.Engine.Run(7);
        Assert.True(bird.gameObject.activeSelf);
        world.Engine.Run(2);
        Assert.False(bird.gameObject.activeSelf);
    }

    [Fact]
    public void Speeding_up_a_bird_in_the_pool_does_nothing()
    {
        using var world = new PoolWorld();
        var bird = Launch(world, 0f);
        world.Engine.Run(70);
        Assert.False(bird.gameObject.activeSelf);

        bird.SpeedUp();
        // The pool hands out the last returned instance first, so the very bird that was told to
        // speed up is launched again.
        Assert.Same(bird.gameObject, world.Pools.birdPool.GetObject());
        bird.CreateGlide(new Vector3(0.35f, 0f, 0f), 1f, 0f);
        // At a fourfold pace this flight would end after 15 frames, so a bird still out at 30
        // shows no leftover speed.
        world.Engine.Run(30);
        Assert.True(bird.gameObject.activeSelf); // still at the normal pace
    }

    [Fact]
    public void A_scene_bird_beats_its_wings_four_times_as_fast_once_sped_up()
    {
        using var world = new global::Swordwake.Tests.Game.Scene.GameSceneWorld();
        var bird = GamePools.Instance!.birdPool.GetObject().GetComponent<Bird>()!;
        var animator = bird.GetComponent<global::Platform.Animation.Animator>()!;
        var body = bird.GetComponentInChildren<global::Platform.Drawing.SpriteRenderer>()!;
        bird.InitialPos = new Vector3(-0.35f, 0f, 0f);
        // The ten-second flight is long enough for both samples: after the first 60 frames, the
        // remaining nine seconds still last about 135 frames when sped up.
        bird.CreateGlide(new Vector3(0.35f, 0f, 0f), 10f, 0f);

        // Counts sprite swaps between frames, starting from the sprite shown now, as a measure of
        // wing speed.
        int Changes(int frames)
        {
            var changes = 0;
            var last = body.sprite;
            for (var i = 0; i < frames; i++)
            {
                world.Step();
                if (body.sprite != last) changes++;
                last = body.sprite;
            }
            return changes;
        }

        Assert.Equal(1f, animator.GetFloat(Bird.SPEED_PARAM));
        var calm = Changes(60);
        bird.SpeedUp();
        Assert.Equal(4f, animator.GetFloat(Bird.SPEED_PARAM));
        var frightened = Changes(60);
        Assert.InRange(calm, 8, 12);
        // The range around four allows for swaps falling just inside or outside a sample: a calm
        // count of 10 accepts 30 to 50.
        Assert.InRange(frightened, calm * 3, calm * 5);
    }
}
