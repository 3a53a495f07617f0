using System.Numerics;
using Game.Background;
using Game.Enemies;
using Game.Pooling;
using Swordwake.Tests.Game.Enemies;
using Swordwake.Tests.Game.Scene;
using static Swordwake.Tests.Game.Pooling.PoolWorld;

namespace Swordwake.Tests.Game.Effects;

/// <summary>What a kill shows: the "+1", the throw back, the dwarf's blast and the special attack reaching every enemy it kills.</summary>
public sealed class KillImpactTests
{
    private const float BarPerKill = 0.05f;
    private const float KnockBack = Enemy.KNOCK_BACK_PIXELS / 270f;

    [Fact]
    public void A_struck_enemy_is_thrown_back_from_the_hero_and_a_point_rises_where_it_was_struck()
    {
        using var world = new GameSceneWorld();
        world.StartRun();
        Enemy? enemy = null;
        world.RunUntil(() => (enemy = world.Enemies.PeekEnemyFromRight()) is { } e && GameSceneWorld.InReach(e), 120, "the first enemy within reach");
        var pool = GamePools.Instance!;
        Assert.Empty(Out(pool.pointFxPool));

        world.TapField();
        world.RunUntil(() => enemy!.IsDead, 8, "the blow to land");
        var point = Assert.Single(Out(pool.pointFxPool));
        var struck = point.transform.position;
        Assert.Equal(struck, Assert.Single(Out(pool.hitFx)).transform.position);

        // Through its flash it moves only away from the hero (right, for an enemy on the right), the whole throw.
        var lastX = enemy!.transform.position.X;
        while (!enemy.gameObject.IsDestroyed)
        {
            Assert.Equal(struck.Y, enemy.transform.position.Y);
            Assert.True(enemy.transform.position.X >= lastX, "a killed enemy came back toward the hero");
            lastX = enemy.transform.position.X;
            world.Step();
        }
        Assert.InRange(lastX - struck.X, KnockBack * 0.7f, KnockBack + 1e-5f);
        // Its blood splashes where the throw ended.
        var blood = Assert.Single(Out(pool.blood1FxPool).Concat(Out(pool.blood2FxPool)));
        Assert.Equal(struck.X + KnockBack, blood.transform.position.X, 4);
        Assert.Equal(1, world.Score);
    }

    [Fact]
    public void A_dwarf_that_blows_up_leaves_a_blast_where_it_stood_and_shows_no_point()
    {
        using var world = new EnemyWorld();
        var dwarf = world.Spawn<Dwarf>(false, d => { d.runTargetPos = 0.3f; d.runAnimDuration = 0.5f; });
        Assert.Empty(Out(world.Pools.explosionFxPool));
        world.RunSeconds(0.55f);

        Assert.True(dwarf.IsDead);
        var blast = Assert.Single(Out(world.Pools.explosionFxPool));
        Assert.Equal(-0.3f, blast.transform.position.X, 4);
        Assert.Empty(Out(world.Pools.pointFxPool));
        // Its hit spark and blood still come as for any death; the blast is its own, larger effect.
        Assert.Single(Out(world.Pools.hitFx));

        // The blast goes back to its pool by itself.
        world.RunSeconds(0.6f);
        Assert.Empty(Out(world.Pools.explosionFxPool));
    }

    [Fact]
    public void A_dwarf_struck_down_before_it_arrives_leaves_no_blast_and_shows_its_point()
    {
        using var world = new EnemyWorld();
        var dwarf = world.Spawn<Dwarf>(true, d => { d.runTargetPos = 0.3f; d.runAnimDuration = 2f; });
        world.RunSeconds(0.3f);
        world.EnemyManager.PopEnemyFromRight();
        dwarf.Die();

        Assert.Empty(Out(world.Pools.explosionFxPool));
        Assert.Single(Out(world.Pools.pointFxPool));
    }

    [Theory]
    [InlineData(BackgroundManager.RAIN_VARIANT, true)]
    [InlineData(BackgroundManager.GREEN_VARIANT, false)]
    public void A_crowded_field_gets_a_blow_and_a_burst_for_each_enemy_and_none_for_one_already_dying(int background, bool bolts)
    {
        using var world = new EnemyWorld();
        world.GameManager.backgroundManager.UseBackground(background);
        var enemies = new[]
        {
            world.Spawn<Knight>(true, k => { k.runTargetPos = 0.3f; k.runAnimDuration = 4f; }),
            world.Spawn<Knight>(true, k => { k.runTargetPos = 0.3f; k.runAnimDuration = 6f; }),
            world.Spawn<Knight>(false, k => { k.runTargetPos = 0.3f; k.runAnimDuration = 5f; }),
            world.Spawn<Knight>(false, k => { k.runTargetPos = 0.3f; k.runAnimDuration = 3f; }),
        };
        world.RunSeconds(0.5f);
        // One is struck down just before: it is already flashing and gets nothing more.
        world.EnemyManager.RemoveEnemy(enemies[3]);
        enemies[3].Die();
        var standing = enemies.Take(3).Select(e => e.transform.position).ToList();

        world.GameManager.SpecialAttack();

        var blows = Out(bolts ? world.Pools.boltFxPool : world.Pools.waveFxPool);
        var bursts = Out(world.Pools.burstFxPool);
        Assert.Equal(3, blows.Count);
        Assert.Equal(3, bursts.Count);
        Assert.Equal(standing.Order(PositionOrder), blows.Select(b => b.transform.position).Order(PositionOrder));
        Assert.Equal(standing.Order(PositionOrder), bursts.Select(b => b.transform.position).Order(PositionOrder));
        // Three "+1" for the special attack's points and one for the enemy struck before.
        Assert.Equal(4, Out(world.Pools.pointFxPool).Count);
    }

    private static readonly Comparer<Vector3> PositionOrder = Comparer<Vector3>.Create((a, b) => a.X.CompareTo(b.X));

    [Theory]
    [InlineData(BackgroundManager.RAIN_VARIANT, true)]
    [InlineData(BackgroundManager.GREEN_VARIANT, false)]
    [InlineData(BackgroundManager.GOLDEN_VARIANT, false)]
    public void The_special_attack_reaches_and_bursts_every_enemy_it_kills(int background, bool bolts)
    {
        using var world = new GameSceneWorld();
        world.Game.backgroundManager.UseBackground(background);
        world.StartRun();
        world.RunUntil(() => world.Enemies.LeftEnemyQueueSize >= 1 && world.Enemies.PeekEnemyFromRight() is { } e && GameSceneWorld.InReach(e),
            200, "an enemy within reach on the right and one queued on the left");
        world.Bar.SetProgress(1f - BarPerKill / 2);
        var pools = GamePools.Instance!;

        world.TapField();
        world.RunUntil(() => world.Hero.SpecialAttackStarted, 8, "the special attack to start");
        var scoreBefore = world.Score;
        var standing = new List<(Vector3 position, bool right)>();
        world.RunUntil(() =>
        {
            if (world.Score != scoreBefore) return true;
            standing = world.FieldEnemies.Where(e => !e.IsDead).Select(e => (e.transform.position, e.transform.position.X > 0f)).ToList();
            return false;
        }, 90, "the special attack's hit");
        Assert.NotEmpty(standing);
        Assert.Equal(scoreBefore + standing.Count, world.Score);

        var blows = Out(bolts ? pools.boltFxPool : pools.waveFxPool);
        Assert.Empty(Out(bolts ? pools.waveFxPool : pools.boltFxPool));
        var bursts = Out(pools.burstFxPool);
        foreach (var (position, right) in standing)
        {
            // Each enemy gets its own blow and burst where it stood; the wave sweeps out from the hero's side.
            var blow = Assert.Single(blows, b => b.transform.position == position);
            Assert.Equal(!right, blow.GetComponentInChildren<global::Platform.Drawing.SpriteRenderer>()!.flipX);
            Assert.Single(bursts, b => b.transform.position == position);
            // Its "+1" rises above it, kept whole on the screen for an enemy at the edge.
            var pointAt = position with { X = Math.Clamp(position.X, -GamePools.POINT_MAX_X, GamePools.POINT_MAX_X) };
            Assert.Contains(Out(pools.pointFxPool), p => p.transform.position == pointAt);
        }
        Assert.Equal(standing.Count, blows.Count);
        Assert.Equal(standing.Count, bursts.Count);

        // They last past the white flash of the screen, and then go back to their pools.
        world.Step(15);
        Assert.Equal(standing.Count, Out(pools.burstFxPool).Count);
        world.RunUntil(() => Out(pools.burstFxPool).Count == 0 && Out(bolts ? pools.boltFxPool : pools.waveFxPool).Count == 0, 60, "the blows and bursts to go back to their pools");
    }
}
