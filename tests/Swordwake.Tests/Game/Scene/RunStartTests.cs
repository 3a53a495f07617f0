/*
 * Covers the way from the play button into the fight and the input that counts as a strike there.
 * Each test builds its own GameSceneWorld, starts a run or presses play, sends taps or keys, and
 * reads the result from the hero's facing and animation. A run starts with the hero facing left,
 * so a first strike shows as a turn to the right.
 */
using Game.Enemies;
using Game.Heroes;
using global::Platform.Input;

namespace Swordwake.Tests.Game.Scene;

/// <summary>Pressing play, the hero's entry, the first enemies and what counts as a strike.</summary>
public sealed class RunStartTests
{
    [Fact]
    public void Play_brings_the_hero_in_then_the_hud_and_enemies_from_the_right_then_the_left()
    {
        using var world = new GameSceneWorld(firstGamePlayed: true);
        var hud = world.Hud;
        // The HUD must start away from its target, or the later check that it has slid in would
        // prove nothing.
        Assert.NotEqual(hud.topElemsTargetPos, hud.topElements.anchoredPosition);
        Assert.Null(world.PressableButton("Pause Button"));

        world.Press("Play Button");
        Assert.True(world.HeroPlays(HeroAnimation.START_GAME));
        Assert.False(world.Game.GameStarted);
        Assert.True(world.Game.configManager.HadFirstGame);

        var enemiesBeforeTheFight = 0;
        var stateBeforeStart = "";
        // The condition doubles as a probe for each frame. It returns before recording once the
        // fight has started, so stateBeforeStart keeps the last frame before it, and the checks
        // below show that the entry plays right up to the start.
        world.RunUntil(() =>
        {
            if (world.Game.GameStarted) return true;
            enemiesBeforeTheFight += world.FieldEnemies.Count();
            stateBeforeStart = world.HeroPlays(HeroAnimation.START_GAME) ? HeroAnimation.START_GAME : "something else";
            return false;
        }, 60, "the hero's entry to start the fight");
        Assert.Equal(HeroAnimation.START_GAME, stateBeforeStart);
        Assert.False(world.HeroPlays(HeroAnimation.START_GAME));
        Assert.Equal(0, enemiesBeforeTheFight);

        // The HUD has slid in and its pause button can be pressed.
        Assert.Equal(hud.topElemsTargetPos, hud.topElements.anchoredPosition);
        Assert.NotNull(world.PressableButton("Pause Button"));

        world.RunUntil(() => world.FieldEnemies.Any(), 5, "the first enemy");
        var first = world.FieldEnemies.Single();
        Assert.Equal(GameSceneWorld.SpawnX, first.transform.position.X, 2);
        Assert.Equal(Enemy.FlippedRotation, first.Rotation);
        // The side queues are read one step after the enemy appears on the field.
        world.Step();
        Assert.Same(first, world.Enemies.PeekEnemyFromRight());
        Assert.Equal(0, world.Enemies.LeftEnemyQueueSize);

        world.RunUntil(() => world.FieldEnemies.Count() == 2, 90, "the second enemy");
        var second = world.FieldEnemies.Single(e => e != first);
        Assert.Equal(-GameSceneWorld.SpawnX, second.transform.position.X, 2);
        world.Step();
        Assert.Same(second, world.Enemies.PeekEnemyFromLeft());
        // The first enemy is still alive and queued on the right, so the second went to the left
        // queue without replacing it.
        Assert.Equal(1, world.Enemies.RightEnemyQueueSize);
    }

    [Theory]
    [InlineData(0.69f, true)]
    [InlineData(0.71f, false)] // the top band belongs to the buttons
    public void A_tap_strikes_only_below_the_top_band(float worldY, bool strikes)
    {
        using var world = new GameSceneWorld();
        world.StartRun();
        Assert.False(world.HeroFacesRight);

        // The two heights, 0.69 and 0.71, lie on either side of the band's lower edge, so moving
        // that edge past either one fails a case.
        world.Tap(GameSceneWorld.ScreenPointOfWorld(0f, worldY));
        world.Step(3);

        Assert.Equal(strikes, world.HeroFacesRight);
        // Hit or miss depends on whether an enemy is in reach, which is not the point here, so
        // either animation counts as a strike.
        Assert.Equal(strikes, world.HeroPlays(HeroAnimation.ATTACK) || world.HeroPlays(HeroAnimation.MISS_ATTACK));
    }

    [Theory]
    [InlineData(KeyCode.Space)]
    [InlineData(KeyCode.Return)]
    public void Strike_keys_strike_like_a_tap(KeyCode key)
    {
        using var world = new GameSceneWorld();
        world.StartRun();

        world.PressKey(key);
        world.Step(3);

        Assert.True(world.HeroFacesRight);
        Assert.True(world.HeroPlays(HeroAnimation.ATTACK) || world.HeroPlays(HeroAnimation.MISS_ATTACK));
    }

    [Fact]
    public void Taps_before_the_fight_are_not_strikes()
    {
        using var world = new GameSceneWorld();
        world.Press("Play Button");
        // This tap lands during the hero's entry, before GameStarted; it must neither turn him nor
        // cut the entry short.
        world.TapField();
        world.Step(3);

        Assert.False(world.Game.GameStarted);
        Assert.False(world.HeroFacesRight);
        Assert.True(world.HeroPlays(HeroAnimation.START_GAME));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)] // a run left through the pause menu while the hero faced right
    public void Taps_turn_the_hero_right_left_right_from_a_reset(bool afterALeftRun)
    {
        using var world = new GameSceneWorld();
        world.StartRun();
        if (afterALeftRun)
        {
            // One tap turns the hero right, and leaving through the pause menu keeps him from
            // turning back by a strike. The next run must therefore reset the facing itself, or
            // the sequence below would begin with left.
            world.TapField();
            world.Step(3);
            Assert.True(world.HeroFacesRight);
            world.Press("Pause Button");
            world.Press("Exit Button");
            world.StartRun();
        }

        var facing = new List<bool>();
        for (var i = 0; i < 3; i++)
        {
            world.TapField();
            world.Step(3);
            // Facing is sampled three frames after the tap, before the wait for READY, so it
            // belongs to this strike.
            facing.Add(world.HeroFacesRight);
            // With no enemy in reach yet every strike misses: the next tap waits for the hero to stand again.
            world.RunUntil(() => world.HeroPlays(HeroAnimation.READY), 60, "the hero to stand ready again");
        }

        Assert.Equal(new[] { true, false, true }, facing);
    }
}
