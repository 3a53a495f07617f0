using Game.Managers;
using Game.Shop;
using Game.Systems;
using global::Platform.Engine;
using Sounds;
using UI.Systems;

namespace Swordwake.Tests.Game.Scene;

/// <summary>The game scene wakes its components in the order they rely on one another.</summary>
public sealed class WakeOrderTests
{
    [Fact]
    public void The_hub_wakes_first_then_the_audio_the_settings_and_the_lives_the_systems_before_their_displays_and_the_items_before_the_shop()
    {
        using var world = new GameSceneWorld();
        // Components woken while the scene is built wake in the order they were added to it.
        var order = world.Engine.Behaviours.ToList();
        Assert.All(order.Where(b => b.gameObject.activeInHierarchy), b => Assert.NotEqual(LifeState.Created, b.State));
        int First<T>() => order.FindIndex(b => b is T);
        int Last<T>() => order.FindLastIndex(b => b is T);

        Assert.Equal(First<GameManager>(), order.FindIndex(b => !(b.GetType().Namespace ?? "").StartsWith("Platform", StringComparison.Ordinal)));
        Assert.True(First<GameManager>() < First<AudioManager>());
        Assert.True(First<AudioManager>() < First<ConfigManager>());
        Assert.True(First<ConfigManager>() < First<LivesSystem>());
        Assert.True(First<LivesSystem>() < First<Lives>());
        Assert.True(First<CoinsSystem>() < First<Coins>());
        Assert.NotEqual(-1, First<ShopItem>());
        Assert.True(Last<ShopItem>() < First<ShopManager>());
    }
}
