/*
 * Follows a coin from its pool, up its rise and back. The scene test relies on the real animation
 * to end the coin's stay, while the PoolWorld test calls the end handler by hand to show that a
 * repeated call is harmless to the pool's count.
 */
using System.Numerics;
using Game.Fxs;
using Game.Pooling;
using global::Platform.Drawing;
using Swordwake.Tests.Game.Scene;
using Swordwake.Tests.Platform.Core;

namespace Swordwake.Tests.Game.Pooling;

public class CoinTests
{
    /// <summary>
    /// The two enemy heights differ widely, yet the coin must start from its own initial height and
    /// take only x from the enemy.
    /// </summary>
    [Theory]
    [InlineData(-0.2f, 0.05f)]
    [InlineData(0.3f, -0.4f)]
    public void A_scene_coin_rises_at_the_enemys_x_shows_its_colours_at_the_top_and_sends_itself_back(float x, float enemyY)
    {
        using var world = new GameSceneWorld(firstGamePlayed: true);
        var pool = GamePools.Instance!.coinPool;
        world.Step(2);
        var ready = pool.ReadyCount;
        var coinObject = pool.GetObject();
        var coin = coinObject.GetComponent<Coin>()!;
        var body = coinObject.GetComponentInChildren<SpriteRenderer>()!;
        body.material.shader = Shader.FlatColor; // as a coin used before comes out of the pool
        coinObject.transform.position = new Vector3(x, enemyY, 0f);

        coin.CreateGlide();
        Assert.Equal(new Vector3(x, coin.yInitialPosition, 0f), coinObject.transform.position);
        var riseFrames = (int)MathF.Round(coin.animationDuration * 60f);
        // Stops two frames short of the top, where the coin must still be flat; the three steps
        // that follow carry it one frame past.
        world.Step(riseFrames - 2);
        Assert.Same(Shader.FlatColor, body.material.shader);
        Assert.InRange(coinObject.transform.position.Y, coin.yInitialPosition, coin.targetYPosition);

        world.Step(3);
        Assert.Equal(x, coinObject.transform.position.X, 4);
        Assert.Equal(coin.targetYPosition, coinObject.transform.position.Y, 4);
        Assert.Same(Shader.Default, body.material.shader);
        Assert.True(coinObject.activeSelf);

        // Its animation spins a while longer at the top, then hands it back, flat for the next rise.
        world.RunUntil(() => !coinObject.activeSelf, 40, "the coin's animation to send it back");
        Assert.Same(Shader.FlatColor, body.material.shader);
        Assert.Equal(ready, pool.ReadyCount);
        // Another second passes to show that nothing returns the coin again.
        world.Step(60);
        Assert.Equal(ready, pool.ReadyCount);
    }

    [Fact]
    public void A_coin_told_twice_that_its_animation_ended_goes_back_once()
    {
        using var world = new PoolWorld();
        var pool = world.Pools.coinPool;
        var coin = pool.GetObject().GetComponent<Coin>()!;
        coin.CreateGlide();
        // The rise lasts half a second, 30 frames, so frame 31 is just past the top.
        world.Engine.Run(31);

        coin.OnAnimationComplete();
        coin.OnAnimationComplete();
        Assert.False(coin.gameObject.activeSelf);
        Assert.Equal(PoolWorld.PoolSize, pool.ReadyCount);
        Assert.Same(coin.gameObject, pool.GetObject());
        // Had the coin been stacked twice, this second take would hand out the same instance
        // again.
        Assert.NotSame(coin.gameObject, pool.GetObject());
    }
}
