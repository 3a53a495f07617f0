/*
 * Tests the hero's ordinary strike from input to result: which side it goes to, whom it reaches,
 * what a hit or a miss brings, and when input is refused. Each test starts a run in a FightWorld
 * without waves, places the enemies it needs, injects taps or keys, and runs frames until a state
 * or flag shows the result. Enemies need a frame after placing to join their queue, and BeginFight
 * leaves the hero facing left, so the first strike goes right. A strike with nobody in reach turns
 * into a stumble, which holds back the next strike.
 */
using Content.Animations;
using Game.Heroes;
using Platform.Input;
using Swordwake.Tests.Game.Managers;

namespace Swordwake.Tests.Game.Heroes;

public sealed class HeroStrikeTests
{
    // Long enough for a strike to play out completely.
    private const int StrikeFrames = 30;

    // The frames a miss keeps the hero stumbling, from the empty blow to the ready stance.
    private static int StumbleFrames => (int)MathF.Ceiling(HeroAnimations.StumbleTime * 60f);

    [Fact]
    public void Strikes_alternate_right_left_right_from_a_reset_whatever_the_enemies()
    {
        using var world = new FightWorld();
        world.Waves.enabled = false;
        world.PlaceEnemy(-0.2f);
        world.PlaceEnemy(-0.25f);
        world.Run();
        world.BeginFight();

        var facings = new List<bool>();
        // Both enemies stand on the left. The first strike turns right and misses, the second
        // turns left, and the third turns right again, so flipX reads true, false, true: the side
        // depends on the last facing and not on where the enemies are.
        for (var i = 0; i < 3; i++)
        {
            world.TapAtWorld(0f, 0f);
            Assert.NotEqual(-1, world.RunUntil(() => world.Hero.IsAttacking, 10));
            facings.Add(world.Hero.HeroSprite.flipX);
            // The first strike misses on the right: the hero stumbles before he is ready again.
            world.Run(StrikeFrames + StumbleFrames);
        }

        Assert.Equal(new[] { true, false, true }, facings);
    }

    /// <summary>
    /// Reach ends between 0.35 and 0.36 on either side. In the last two cases a second enemy at 0.2
    /// is well within reach but queued behind the first, so it is spared too. A behindX of 0 means
    /// no second enemy.
    /// </summary>
    [Theory]
    [InlineData(0.35f, 0f, true)]
    [InlineData(-0.35f, 0f, true)]
    [InlineData(0.36f, 0.2f, false)]
    [InlineData(-0.36f, -0.2f, false)]
    public void Only_the_front_enemy_within_reach_is_hit(float frontX, float behindX, bool hit)
    {
        using var world = new FightWorld();
        world.Waves.enabled = false;
        var front = world.PlaceEnemy(frontX);
        // Lets the front enemy join the queue before the next is placed; the order of joining, not
        // the distance, decides who is in front.
        world.Run();
        var behind = behindX != 0f ? world.PlaceEnemy(behindX) : null;
        world.Run();
        world.BeginFight();
        // Facing right before the turn makes the strike go left.
        world.Hero.HeroSprite.flipX = frontX < 0f;
        world.Bar.SetProgress(0f);

        world.TapAtWorld(0f, 0f);
        world.Run(StrikeFrames);

        Assert.Equal(hit ? 1 : 0, front.Deaths);
        Assert.Equal(0, behind?.Deaths ?? 0);
        Assert.Equal(hit ? 1 : 0, world.Score.Score);
        var queued = world.Enemies.LeftEnemyQueueSize + world.Enemies.RightEnemyQueueSize;
        // One enemy that is hit leaves 1 - 1 = 0 in the queues; two with no hit leave 2 - 0 = 2.
        Assert.Equal((behind is null ? 1 : 2) - (hit ? 1 : 0), queued);
    }

    [Fact]
    public void A_hit_feeds_the_bar_by_a_twentieth()
    {
        using var world = new FightWorld();
        world.Waves.enabled = false;
        var enemy = world.PlaceEnemy(0.3f);
        world.Run();
        world.BeginFight();
        // Emptied first, so the value after the hit is the gain alone: one twentieth, 0.05.
        world.Bar.SetProgress(0f);

        world.TapAtWorld(0f, 0f);
        Assert.NotEqual(-1, world.RunUntil(() => enemy.Deaths == 1, StrikeFrames));

        Assert.Equal(0.05f, world.BarValue, 4);
    }

    [Fact]
    public void A_miss_plays_Miss_Attack_from_a_fifth_and_costs_nothing_else()
    {
        using var world = new FightWorld();
        world.Waves.enabled = false;
        world.Lives.Lives = 1;
        world.BeginFight();
        world.Bar.SetProgress(0f);

        world.TapAtWorld(0f, 0f);
        Assert.NotEqual(-1, world.RunUntil(() => world.HeroIn(HeroAnimation.MISS_ATTACK), StrikeFrames));
        // Read in the first frame the miss state is seen, so it gives the point at which the
        // animation was entered, not how far it has played.
        var missStart = world.Hero.Animator.GetCurrentAnimatorStateInfo(0).normalizedTime;
        world.Run(StumbleFrames + 2);

        Assert.Equal(0.2f, missStart, 4);
        Assert.True(world.HeroIn(HeroAnimation.READY));
        Assert.Equal(0, world.Score.Score);
        Assert.Equal(0f, world.BarValue);
        Assert.Equal(1, world.Lives.Lives);
        Assert.True(world.Game.GameStarted);
        Assert.False(world.Hero.IsAttacking);
    }

    /// <summary>
    /// The value is the share of the stumble that passes before the second tap.
    /// </summary>
    [Theory]
    [InlineData(1)]
    [InlineData(0.5)]
    [InlineData(0.9)]
    public void A_tap_during_the_stumble_does_not_strike_before_it_ends_and_strikes_when_it_ends(double tapAt)
    {
        using var world = new FightWorld();
        world.Waves.enabled = false;
        // The first strike goes right into empty air; the next one would go left, at this enemy within reach.
        var left = world.PlaceEnemy(-0.2f);
        world.Run();
        world.BeginFight();
        world.Bar.SetProgress(0f);

        world.TapAtWorld(0f, 0f);
        Assert.NotEqual(-1, world.RunUntil(() => world.HeroIn(HeroAnimation.MISS_ATTACK), StrikeFrames));
        // Taking off two frames keeps even the latest tap inside the stumble, and Max makes it at
        // least one frame. Were StumbleFrames 32, the cases 0.5, 0.9 and 1 would tap after 15, 27
        // and 30 frames.
        var tapFrame = Math.Max(1, (int)(tapAt * (StumbleFrames - 2)));
        world.Run(tapFrame);
        world.TapAtWorld(0f, 0f);
        // Frames before the tap plus frames after it give the whole stumble. If the state never
        // ended, the -1 would make the sum too small for the range below, so the test would still
        // fail.
        var stumbled = tapFrame + world.RunUntil(() => !world.HeroIn(HeroAnimation.MISS_ATTACK), StumbleFrames + 5);

        // Through the whole stumble the hero neither turned nor struck, though the enemy stood within reach.
        Assert.InRange(stumbled, StumbleFrames - 1, StumbleFrames + 1);
        Assert.True(world.HeroIn(HeroAnimation.ATTACK));
        Assert.Equal(0, left.Deaths);
        // No further input is given, so the hit comes from the tap that was kept during the
        // stumble.
        Assert.NotEqual(-1, world.RunUntil(() => left.Deaths == 1, 6));
        Assert.False(world.Hero.HeroSprite.flipX);
        Assert.Equal(1, world.Score.Score);
    }

    [Fact]
    public void Without_a_tap_the_stumble_ends_ready_and_the_next_strike_waits_for_a_tap()
    {
        using var world = new FightWorld();
        world.Waves.enabled = false;
        world.BeginFight();

        world.TapAtWorld(0f, 0f);
        Assert.NotEqual(-1, world.RunUntil(() => world.HeroIn(HeroAnimation.MISS_ATTACK), StrikeFrames));
        world.Run(StumbleFrames + StrikeFrames);

        Assert.True(world.HeroIn(HeroAnimation.READY));
        // Still facing right from the first strike: a second one would have turned him left.
        Assert.True(world.Hero.HeroSprite.flipX);
    }

    [Fact]
    public void An_enemy_attack_landing_during_the_stumble_kills_the_hero()
    {
        using var world = new FightWorld();
        world.Waves.enabled = false;
        // Beyond reach, so the hero's strike to the right misses and he stumbles in front of a
        // living enemy.
        var enemy = world.PlaceEnemy(0.6f);
        world.Run();
        world.BeginFight();

        world.TapAtWorld(0f, 0f);
        Assert.NotEqual(-1, world.RunUntil(() => world.HeroIn(HeroAnimation.MISS_ATTACK), StrikeFrames));
        world.Run(StumbleFrames / 2);
        // This tap is held until the stumble ends, so it cannot save the hero from the blow that
        // lands next.
        world.TapAtWorld(0f, 0f);
        world.Run();
        // Called by hand because the placed enemy never attacks by itself.
        enemy.OnFinishAttack();
        world.Run();

        Assert.True(world.Hero.IsDying);
        Assert.True(world.Hero.Dead);
        Assert.Equal(0, enemy.Deaths);
    }

    /// <summary>
    /// The two heights lie just above and just below the edge of the band, in world units.
    /// </summary>
    [Theory]
    [InlineData(0.71f, false)]
    [InlineData(0.69f, true)]
    public void Taps_in_the_top_band_belong_to_the_buttons(float worldY, bool strikes)
    {
        using var world = new FightWorld();
        world.Waves.enabled = false;
        world.BeginFight();

        world.TapAtWorld(0.2f, worldY);
        world.Run(3);

        Assert.Equal(strikes, world.Hero.IsAttacking);
    }

    /// <summary>
    /// Pairs four inputs with seven gates, 28 cases in all. The "none" rows matter as much as the
    /// others: they show that each input does strike when nothing blocks it.
    /// </summary>
    public static TheoryData<string, string> InputsAndGates()
    {
        var data = new TheoryData<string, string>();
        foreach (var input in new[] { "tap", nameof(KeyCode.Space), nameof(KeyCode.Return), nameof(KeyCode.GamepadSouth) })
        foreach (var gate in new[] { "none", "not started", "paused", "dying", "special attack", "waiting for enemy", "reviving" })
            data.Add(input, gate);
        return data;
    }

    [Theory]
    [MemberData(nameof(InputsAndGates))]
    public void Taps_and_strike_keys_pass_the_same_gates(string input, string gate)
    {
        using var world = new FightWorld();
        world.Waves.enabled = false;
        world.BeginFight();
        // Closed only after BeginFight, which needs the run to start normally.
        Close(world, gate);

        // Every input except "tap" is a KeyCode name, so it can be parsed back into the key to
        // press.
        if (input == "tap") world.TapAtWorld(0f, 0f);
        else world.Engine.Input.InjectKeyPress(Enum.Parse<KeyCode>(input));
        world.Run(2);

        // The animator parameter shows that a strike was requested, even where another animation
        // is playing.
        Assert.Equal(gate == "none", world.Hero.Animator.GetBool(global::Game.Heroes.Hero.ATTACK_PARAM));
    }

    /// <summary>
    /// Puts the running fight into the named state. "none" matches no case and changes nothing; a
    /// misspelt gate would do the same, and its test would then fail because the strike goes
    /// through.
    /// </summary>
    private static void Close(FightWorld world, string gate)
    {
        switch (gate)
        {
            case "not started": world.Game.GameStarted = false; break;
            case "paused": world.Game.PauseGame(); break;
            case "dying": world.Hero.Die(); break;
            case "special attack": world.Hero.SpecialAttackWrapper(); break;
            case "waiting for enemy": world.Hero.WaitingForEnemy = true; break;
            case "reviving": world.Hero.ReviveRewarded(); break;
        }
    }

    [Fact]
    public void A_tap_during_a_strike_restarts_it_and_turns_the_hero_again()
    {
        using var world = new FightWorld();
        world.Waves.enabled = false;
        // An enemy within reach on either side: both strikes hit and play on (a miss plays another state).
        world.PlaceEnemy(-0.3f);
        world.PlaceEnemy(0.3f);
        world.Run();
        world.BeginFight();

        world.TapAtWorld(0f, 0f);
        Assert.NotEqual(-1, world.RunUntil(() => world.Hero.IsAttacking, 10));
        world.Run(3);
        world.Engine.Input.InjectKeyPress(KeyCode.Space);
        world.Run(3);

        Assert.True(world.HeroIn(HeroAnimation.ATTACK));
        // The first strike turned him right, so facing left while ATTACK still plays means the key
        // press turned him a second time.
        Assert.False(world.Hero.HeroSprite.flipX);
    }

    [Fact]
    public void In_the_tutorial_a_tap_during_a_strike_does_not_restart_it()
    {
        using var world = new FightWorld();
        world.Waves.enabled = false;
        world.BeginFight();
        // Set once the run is under way, so the entry plays as usual and only the strikes fall
        // under the tutorial's rule.
        world.Game.TutorialInProgress = true;

        world.TapAtWorld(0f, 0f);
        Assert.NotEqual(-1, world.RunUntil(() => world.Hero.IsAttacking, 10));
        world.Run(3);
        world.Engine.Input.InjectKeyPress(KeyCode.Space);
        world.Run(3);

        // One turn only: a restarted strike would have left him facing left, as in the test above.
        Assert.True(world.Hero.HeroSprite.flipX);
    }
}
