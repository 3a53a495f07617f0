/*
 * Spawns enemies from the left or right of the built game scene, runs a set stretch of game time,
 * and then reads positions, animations, queues, pooled effects and sound sources. A landed blow
 * shows through HeroWasHit, because the hero holds a spare life and its revive is stretched far
 * beyond the test. Tests that kill by hand mostly take the enemy off its queue first and then call
 * Die, as these are separate steps. The waits are chosen from the run time, the 0.3 s attack clip
 * and the 0.1 s death flash, so changing one of those lengths shifts what a test catches.
 */
using Game.Enemies;
using Game.Heroes;
using Platform.Audio;
using Platform.Drawing;
using Platform.Engine;
using Platform.Tweening;
using Sounds;
using Swordwake.Tests.Platform.Core;
using static Swordwake.Tests.Game.Pooling.PoolWorld;

namespace Swordwake.Tests.Game.Enemies;

public class EnemyBehaviourTests
{
    /// <summary>
    /// The two-second run keeps the knight on its way in tests that look at it, or kill it, after a
    /// few tenths of a second.
    /// </summary>
    private static void SlowKnight(Knight k)
    {
        k.runTargetPos = 0.3f;
        k.runAnimDuration = 2f;
    }

    /// <summary>
    /// Arrives after 0.5 s, so its attack clip plays from about 0.5 s to 0.8 s after the spawn.
    /// </summary>
    private static void QuickKnight(Knight k)
    {
        k.runTargetPos = 0.3f;
        k.runAnimDuration = 0.5f;
    }

    [Theory]
    [InlineData(true, 0.3f)]
    [InlineData(false, -0.3f)]
    public void An_enemy_runs_to_the_stopping_point_of_its_side_and_faces_the_hero(bool right, float stopX)
    {
        using var world = new EnemyWorld();
        var knight = world.Spawn<Knight>(right, k => { k.runTargetPos = 0.3f; k.runAnimDuration = 1f; });
        // Covers the 1 s run but ends before the 0.3 s attack can, so the knight is still alive at
        // its stop.
        world.RunSeconds(1.1f);

        Assert.Equal(stopX, knight.transform.position.X, 4);
        Assert.Equal(EnemyWorld.GroundY, knight.transform.position.Y, 4);
        // The stopping distance is given as a positive number for both sides; the side decides its
        // sign and whether the knight is turned round.
        Assert.Equal(right, knight.transform.IsMirroredByRotation);
        var manager = world.EnemyManager;
        Assert.Same(knight, right ? manager.PeekEnemyFromRight() : manager.PeekEnemyFromLeft());
        Assert.Null(right ? manager.PeekEnemyFromLeft() : manager.PeekEnemyFromRight());
    }

    [Fact]
    public void The_blow_lands_when_the_attack_animation_ends_not_on_arrival()
    {
        using var world = new EnemyWorld();
        var knight = world.Spawn<Knight>(true, QuickKnight);
        world.RunSeconds(0.55f);
        Assert.True(EnemyWorld.Plays(knight, EnemyAnimation.ATTACK));
        Assert.False(world.HeroWasHit);

        // Brings the total to 0.85 s, just past the end of the clip at about 0.8 s, where its end
        // event delivers the blow.
        world.RunSeconds(EnemyWorld.AttackLength);
        Assert.True(world.HeroWasHit);
    }

    [Fact]
    public void An_enemy_killed_during_its_attack_never_lands_the_blow()
    {
        using var world = new EnemyWorld();
        var knight = world.Spawn<Knight>(true, QuickKnight);
        // The 0.5 s run and 0.25 s of the attack leave about 0.05 s of the clip, less than the 0.1
        // s flash, so the end event comes while the dying knight still exists.
        world.RunSeconds(0.75f);
        Assert.True(EnemyWorld.Plays(knight, EnemyAnimation.ATTACK));

        // The revive attack kills without stopping the animation: its end falls inside the flash.
        Assert.Same(knight, world.EnemyManager.PopEnemyFromRight());
        knight.Die();
        world.RunSeconds(0.5f);

        Assert.True(knight.IsDestroyed);
        Assert.False(world.HeroWasHit);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void An_enemy_arriving_while_the_hero_cannot_be_hit_runs_in_place_and_never_attacks(bool reviving)
    {
        using var world = new EnemyWorld();
        if (!reviving)
        {
            // The hero cannot be hit from the start of a special attack to its blow, which clears the field:
            // a quick knight arrives before the blow, waits at its stop, and is gone without having attacked.
            world.Hero.SpecialAttackWrapper();
            // The special attack needs this frame to get under way; resetting the time scale any
            // earlier would let its slow motion return.
            world.Engine.Run(1);
            world.Engine.Time.timeScale = 1f; // the special attack's slow motion is not under test
            // A run of 0.1 s is over well within the 0.15 s wait below, so the knight is already
            // standing at its stop when checked.
            var quick = world.Spawn<Knight>(true, k => { k.runTargetPos = 0.3f; k.runAnimDuration = 0.1f; });
            world.RunSeconds(0.15f);
            Assert.True(world.Hero.SpecialAttackStarted);
            Assert.True(EnemyWorld.Plays(quick, "Run"));
            Assert.Equal(0.3f, quick.transform.position.X, 4);
            world.RunSeconds(1f);
            Assert.True(quick.IsDestroyed, "the blow clears the field");
            Assert.False(world.HeroWasHit);
            return;
        }
        // The hero is put into its revive before the knight spawns, so it cannot be hit when the
        // knight arrives at 0.5 s.
        world.Hero.ReviveRewarded();
        var knight = world.Spawn<Knight>(true, QuickKnight);
        world.RunSeconds(0.6f);
        Assert.True(EnemyWorld.Plays(knight, EnemyAnimation.RUN));
        Assert.Equal(0.3f, knight.transform.position.X, 4);

        // Once the revive is over the hero could be hit again, but nothing retries the attack.
        world.Hero.OnSpecialAttackAnimationEnd();
        // Long enough for a retried attack of 0.3 s to have landed.
        world.RunSeconds(1f);
        Assert.True(EnemyWorld.Plays(knight, EnemyAnimation.RUN));
        // These are the same conditions as HeroWasHit: all false means the revive has ended and no
        // blow has started another.
        Assert.False(world.Hero.ReviveStarted || world.Hero.Dead || world.Hero.IsDying);
    }

    // A killed enemy is thrown this far from the hero, in world units, by the end of its flash.
    private const float KnockBack = Enemy.KNOCK_BACK_PIXELS / 270f;

    [Fact]
    public void Pausing_during_the_flash_holds_the_enemy_frozen_and_white_until_a_tenth_of_game_time_has_passed()
    {
        using var world = new EnemyWorld();
        var knight = world.Spawn<Knight>(true, SlowKnight);
        world.RunSeconds(0.2f);
        world.EnemyManager.PopEnemyFromRight();
        // Stopped by hand because Die leaves the animation going; what moves the knight afterwards
        // is then the throw alone.
        knight.StopAnimations();
        knight.Die();
        var where = knight.transform.position;
        // Fetched while the knight is alive, since its material is read again after the knight is
        // destroyed.
        var body = knight.GetComponentInChildren<SpriteRenderer>()!;
        Assert.Same(Shader.FlatColor, body.material.shader);

        world.Engine.Time.timeScale = 0f;
        // Sixty frames would outlast the flash many times over if it ran on real time instead of
        // game time.
        world.Engine.Run(60);
        world.Engine.Time.timeScale = 1f;
        Assert.Equal(where, knight.transform.position);
        // Three frames are 0.05 s, half of the flash.
        world.Engine.Run(3);
        Assert.False(knight.IsDestroyed);
        Assert.Same(Shader.FlatColor, body.material.shader);
        // Only the throw back from the hero moves it once the game goes on: its run stays stopped.
        Assert.Equal(where.Y, knight.transform.position.Y);
        Assert.InRange(knight.transform.position.X, where.X + 0.001f, where.X + KnockBack);

        // Seven frames in all, about 0.117 s, are past the 0.1 s flash.
        world.Engine.Run(4);
        Assert.True(knight.IsDestroyed);
        Assert.Same(Shader.Default, body.material.shader);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_dying_enemy_leaves_a_hit_where_it_was_struck_and_a_blood_where_it_was_thrown_back_to_splashing_away_from_the_hero(bool right)
    {
        using var world = new EnemyWorld();
        var knight = world.Spawn<Knight>(right, SlowKnight);
        world.RunSeconds(0.3f);
        if (right) world.EnemyManager.PopEnemyFromRight();
        else world.EnemyManager.PopEnemyFromLeft();
        knight.Die();
        // No frame has run since Die, so this is still the spot where the knight was struck,
        // before the throw moves it.
        var where = knight.transform.position;
        // Nine frames outlast the flash, at the end of which the blood appears.
        world.RunSeconds(0.15f);

        var hit = Assert.Single(Out(world.Pools.hitFx));
        Assert.Equal(where, hit.transform.position);
        // The blood may come from either pool, so the two are joined and must hold exactly one
        // between them.
        var blood = Assert.Single(Out(world.Pools.blood1FxPool).Concat(Out(world.Pools.blood2FxPool)));
        Assert.Equal(where.X + (right ? KnockBack : -KnockBack), blood.transform.position.X, 4);
        Assert.Equal(where.Y, blood.transform.position.Y);
        Assert.Equal(right, blood.GetComponentInChildren<SpriteRenderer>()!.flipX);
        var coin = Assert.Single(Out(world.Pools.coinPool));
        // The coin lies where the knight was struck, unlike the blood, which is at the end of the
        // throw.
        Assert.Equal(where.X, coin.transform.position.X, 4);
    }

    [Fact]
    public void Clearing_the_field_removes_enemies_without_a_death_and_stops_what_they_were_doing()
    {
        using var world = new EnemyWorld();
        // Counted before the spawns, so that returning to this number shows the footstep routines
        // have ended along with the enemies.
        var routinesBefore = world.Engine.Routines.Count;
        var left = world.Spawn<Knight>(false, SlowKnight);
        var right = world.Spawn<Knight>(true, SlowKnight);
        world.RunSeconds(0.3f);
        Assert.True(world.Engine.Routines.Count > routinesBefore); // footsteps under way

        world.EnemyManager.DestroyEnemies();
        world.Engine.Run(2);

        Assert.True(left.IsDestroyed && right.IsDestroyed);
        Assert.False(world.Engine.Tweens.IsTweening(left.transform) || world.Engine.Tweens.IsTweening(right.transform));
        Assert.Equal(routinesBefore, world.Engine.Routines.Count);
        // The world sets the coin ratio so that a death drops a coin; an empty pool therefore
        // shows that clearing does not count as killing.
        Assert.Empty(Out(world.Pools.coinPool));
        Assert.Empty(Out(world.Pools.hitFx));
        Assert.Empty(Out(world.Pools.blood1FxPool).Concat(Out(world.Pools.blood2FxPool)));
    }

    [Theory]
    [InlineData(1, 0.1f)]
    [InlineData(0, 0f)]
    public void Footsteps_play_on_the_enemys_two_sources_at_the_sound_setting(int soundFx, float volume)
    {
        using var world = new EnemyWorld();
        world.Config.SoundFx = soundFx;
        var knight = world.Spawn<Knight>(false, SlowKnight);
        // Time enough for both sources to have had a step, as a pair takes 0.2 s.
        world.RunSeconds(0.3f);

        var sources = knight.GetComponents<AudioSource>();
        Assert.Equal(2, sources.Count);
        Assert.All(sources, source =>
        {
            Assert.Equal(volume, source.volume, 5);
            Assert.False(source.loop);
            // The upper bound stops just short of 1, so a source left at a pitch of exactly 1
            // fails.
            Assert.InRange(source.pitch, 0.75f, 0.99999f);
        });
    }

    [Fact]
    public void Footsteps_keep_coming_in_pairs_every_fifth_of_a_second_on_one_routine_until_the_enemy_dies()
    {
        using var world = new EnemyWorld();
        var knight = world.Spawn<Knight>(false, SlowKnight);
        world.Engine.Run(2); // started, the first step taken
        var sources = knight.GetComponents<AudioSource>();
        var routines = world.Engine.Routines.Count;

        // Each step draws its own pitch: a new one on each source every pair of steps.
        var heard = new HashSet<(float, float)>();
        // Six pairs take 1.2 s, which ends inside the 2 s run, so the knight is walking
        // throughout.
        for (var pair = 0; pair < 6; pair++)
        {
            world.RunSeconds(0.2f);
            heard.Add((sources[0].pitch, sources[1].pitch));
            // A steady count shows that the steps share one routine; starting a new one per step
            // would make it climb.
            Assert.Equal(routines, world.Engine.Routines.Count);
        }
        // One repeated pair is tolerated, since two random draws can coincide.
        Assert.InRange(heard.Count, 5, 6);

        knight.Die();
        world.RunSeconds(0.5f);
        Assert.True(knight.IsDestroyed);
        Assert.True(world.Engine.Routines.Count < routines);
    }

    [Fact]
    public void A_step_plays_the_registry_s_step_clip_never_the_one_left_on_the_source()
    {
        using var world = new EnemyWorld();
        var leftover = AudioClip.Create("leftover", new float[64], 1, 44100);
        var knight = world.Spawn<Knight>(false, k =>
        {
            SlowKnight(k);
            // Set while the template builds the knight, before it starts, so the first step finds
            // a clip already there.
            foreach (var source in k.GetComponents<AudioSource>()) source.clip = leftover;
        });
        world.Engine.Run(2); // start, then the first step on the first source

        var registry = AudioManager.Instance!;
        var stepClips = new[] { "Enemy Step 1", "Enemy Step 2", "Enemy Step 3" }.Select(registry.GetClipWithName);
        // Two frames take only the first step, so the second source may still hold the leftover
        // clip.
        var first = knight.GetComponents<AudioSource>()[0];
        Assert.NotSame(leftover, first.clip);
        Assert.Contains(first.clip, stepClips);
    }

    /// <summary>A knight and a dwarf that let a test see their own generator and make the dwarf arrive.</summary>
    public sealed class DrawingKnight : Knight
    {
        public GameRandom Draws => random;
    }

    public sealed class DrawingDwarf : Dwarf
    {
        public GameRandom Draws => random;
        /// <summary>
        /// Opens the inherited Attack to the test, so the dwarf can explode before a footstep has
        /// drawn from its generator.
        /// </summary>
        public void ArriveNow() => Attack();
    }

    [Theory]
    [InlineData("first footstep", 2)] // pitch, then clip
    [InlineData("explosion", 3)]      // boom pitch, then the hit sound's pitch and index
    public void Without_a_sound_registry_an_enemy_still_makes_every_draw_of_its_sounds(string moment, int draws)
    {
        using var world = new EnemyWorld();
        Component.Destroy(AudioManager.Instance!.gameObject);
        // Destruction takes effect as the engine runs, so a frame must pass before the registry's
        // instance reads null.
        world.Engine.Run(1);
        Assert.Null(AudioManager.Instance);

        GameRandom generator;
        if (moment == "explosion")
        {
            var dwarf = world.Spawn<DrawingDwarf>(true, d => { d.runTargetPos = 0.3f; d.runAnimDuration = 2f; });
            world.Engine.Run(1); // started; its first footstep waits for the next frame
            dwarf.ArriveNow();
            Assert.True(dwarf.IsDead);
            generator = dwarf.Draws;
        }
        else
        {
            var knight = world.Spawn<DrawingKnight>(true, SlowKnight);
            world.Engine.Run(2);
            generator = knight.Draws;
        }

        // Counts the draws by comparison: a second generator with the same seed skips the expected
        // number, and both must then give the same next value. For the explosion, three are
        // skipped and the fourth is compared; a draw left out because no sound plays would put the
        // two out of step.
        var reference = new GameRandom(generator.Seed);
        for (var i = 0; i < draws; i++) reference.Next(Enemy.RAND_MAX);
        Assert.Equal(reference.Next(Enemy.RAND_MAX), generator.Next(Enemy.RAND_MAX));
    }

    [Fact]
    public void A_blow_on_a_hero_with_a_spare_life_stands_the_hero_up_once_the_revive_has_played()
    {
        using var world = new EnemyWorld();
        // Replaces the very long revive that the world sets up, which would never end within this
        // test.
        world.GameManager.revive.animationDuration = 0.2f; // 0.5 s from the blow to the rise
        world.Spawn<Knight>(true, QuickKnight);
        // Ends at 0.85 s, about 0.05 s after the blow.
        world.RunSeconds(0.5f + EnemyWorld.AttackLength + 0.05f);
        Assert.True(world.Hero.ReviveStarted);
        var hero = world.Hero.Animator;
        Assert.False(hero.GetCurrentAnimatorStateInfo(0).IsName(HeroAnimation.REVIVE));

        // Now about 0.45 s after the blow, just short of the 0.5 s the revive takes.
        world.RunSeconds(0.4f);
        Assert.False(hero.GetCurrentAnimatorStateInfo(0).IsName(HeroAnimation.REVIVE));
        // About 0.6 s after the blow, so the callback has come and the hero is rising.
        world.RunSeconds(0.15f);
        Assert.True(hero.GetCurrentAnimatorStateInfo(0).IsName(HeroAnimation.REVIVE));
    }
}
