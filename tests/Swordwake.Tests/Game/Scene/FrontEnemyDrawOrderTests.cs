/*
 * Checks the drawing order of enemies that crowd on one side of the hero. The first test lets the
 * autoplayer fight real waves and compares sorting orders after every frame; the second places
 * three enemies by hand in a FightWorld and strikes the front one. In both, the queue decides who
 * is in front, not the distance to the hero. The long test ends by checking that it saw enough
 * kills and at least one overlap, so it can't pass on an empty field.
 */
using Content;
using Content.Autoplay;
using Game.Enemies;
using global::Platform.Drawing;
using Swordwake.Tests.Game.Managers;

namespace Swordwake.Tests.Game.Scene;

/// <summary>The enemy the next strike of a side meets is drawn over every other enemy of that side.</summary>
public sealed class FrontEnemyDrawOrderTests
{
    private const int Frames = 3600;

    /// <summary>How close two enemies of a side stand when their bodies cover each other.</summary>
    private const float Overlapping = 0.06f;

    [Theory]
    [InlineData(3)]
    [InlineData(5)]
    public void In_overlapping_waves_the_front_enemy_of_each_side_is_drawn_above_the_rest_of_its_side(int seed)
    {
        using var world = new GameSceneWorld(seed);
        var kills = 0;
        var lastScore = 0;
        // Counts rises of exactly one, so a special attack that scores several at once adds
        // nothing: 4 to 5 is a kill, 5 to 8 isn't.
        world.Game.scoreSystem.Subscribe(score =>
        {
            if (score == lastScore + 1) kills++;
            lastScore = score;
        });
        var overlapFrames = 0;
        var autoplay = GameTools.CreateAutoplayer(world.Engine);
        for (var frame = 0; frame < Frames; frame++)
        {
            autoplay(world.Engine);
            world.Step();
            foreach (var right in new[] { false, true })
            {
                if (world.FrontEnemy(right) is not { } front || front.gameObject.IsDestroyed) continue;
                // Struck enemies that are still on the field are compared too, though they have
                // left the queue.
                var others = world.FieldEnemies.Where(e => e != front && IsRightSide(e) == right && !e.gameObject.IsDestroyed).ToList();
                if (others.Count == 0) continue;
                // An enemy may have several sprites, so the lowest of the front one must lie above
                // the highest of the other. If the front one starts at 10, the other may reach 9
                // at most.
                var frontLowest = front.gameObject.GetComponentsInChildren<SpriteRenderer>().Min(r => r.sortingOrder);
                foreach (var other in others)
                {
                    var otherHighest = other.gameObject.GetComponentsInChildren<SpriteRenderer>().Max(r => r.sortingOrder);
                    Assert.True(frontLowest > otherHighest,
                        $"frame {frame}, {(right ? "right" : "left")}: the front {front.name} at x {front.transform.position.X:F3} draws at {frontLowest}, "
                        + $"{other.name} at x {other.transform.position.X:F3} ({(other.IsDead ? "dying" : "queued")}) at {otherHighest}");
                    if (MathF.Abs(other.transform.position.X - front.transform.position.X) < Overlapping) overlapFrames++;
                }
            }
        }

        Assert.True(kills >= 20, $"only {kills} kills: too few to see the queues change");
        Assert.True(overlapFrames > 0, "no two enemies of a side ever stood over each other: the waves did not overlap");
    }

    [Fact]
    public void A_later_enemy_that_stands_nearer_is_drawn_behind_the_front_one_until_the_front_one_is_struck()
    {
        using var world = new FightWorld();
        world.Waves.enabled = false;
        world.BeginFight();
        var first = world.PlaceEnemy(0.30f);
        // Running before the other two are placed lets the first enemy take the front of the
        // queue, though it stands farthest out, at 0.30.
        world.Run();
        var second = world.PlaceEnemy(0.25f);
        var third = world.PlaceEnemy(0.28f, "Ninja");
        world.Run();
        Assert.Same(first, world.Enemies.PeekEnemyFromRight());
        Assert.True(Order(first) > Order(second) && Order(second) > Order(third),
            $"front {Order(first)}, second {Order(second)}, third {Order(third)}");

        world.TapAtWorld(0f, 0f);
        world.RunUntil(() => first.Deaths == 1, 30);

        Assert.Equal(1, first.Deaths);
        Assert.Same(second, world.Enemies.PeekEnemyFromRight());
        Assert.True(Order(second) > Order(third) && Order(second) > Order(first),
            $"new front {Order(second)}, behind it {Order(third)}, struck {Order(first)}");
    }

    private static int Order(Enemy enemy) => enemy.GetComponentInChildren<SpriteRenderer>()!.sortingOrder;

    /// <summary>
    /// The side is read from the way the enemy is turned, which also works for a struck enemy that
    /// is in no queue.
    /// </summary>
    private static bool IsRightSide(Enemy enemy) => enemy.Rotation == Enemy.FlippedRotation;
}
