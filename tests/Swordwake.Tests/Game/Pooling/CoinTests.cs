using System.Numerics;
using Game.Fxs;
using Swordwake.Tests.Platform.Core;

namespace Swordwake.Tests.Game.Pooling;

[Collection("GameScene")]
public class CoinTests
{
    [Fact]
    public void A_coin_rises_at_the_enemys_x_from_its_start_height_and_goes_back_to_its_pool_once()
    {
        using var world = new PoolWorld();
        var pool = world.Pools.coinPool;
        var coinObject = pool.GetObject();
        coinObject.transform.position = new Vector3(-0.2f, 0.05f, 0f);
        var coin = coinObject.GetComponent<Coin>()!;
        coin.CreateGlide();
        Assert.Equal(new Vector3(-0.2f, coin.yInitialPosition, 0f), coinObject.transform.position);

        world.Engine.Run(31);
        Assert.Equal(-0.2f, coinObject.transform.position.X, 4);
        Assert.Equal(coin.targetYPosition, coinObject.transform.position.Y, 4);

        // Its animation's end and the fallback may both send it back: it still goes back once.
        coin.OnAnimationComplete();
        world.Engine.Run(60);
        Assert.False(coinObject.activeSelf);
        Assert.Equal(PoolWorld.PoolSize, pool.ReadyCount);
    }
}
