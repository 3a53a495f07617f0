/*
 * Plays the built controllers on a rig one frame at a time and checks the calls, pictures and
 * states that result. Each test makes a rig, starts a state or sets a flag as the game would,
 * ticks, and then reads the rig's recorder, body renderer and state. A flag or a Play is followed
 * by at least one tick before its effect is checked. Frame counts assume 60 frames a second. The
 * last tests use the full hero tree, with both skins and every piece, in place of a single body.
 */
using Content.Animations;
using Content.Art;
using Content.Scenes;
using Game.Enemies;
using Game.Heroes;
using Game.Managers;

namespace Swordwake.Tests.Content;

/// <summary>The animators played frame by frame, as the game drives them: what they call, when, and where they go next.</summary>
public sealed class ArtPlaybackTests
{
    /// <summary>
    /// Shared by the rigs and the assertions: the tests compare sprites by reference, so both sides
    /// must come from the same art.
    /// </summary>
    private static readonly Lazy<GameArt> Art = new(GameArt.Build);

    /// <summary>
    /// One body without pieces, enough for checking calls and timing; DressedHeroRig below builds
    /// the full tree.
    /// </summary>
    private static ArtRig HeroRig() => new(HeroAnimations.Create(Art.Value, "Knight"), "Knight");

    private static ArtRig EnemyRig(WaveManager.EnemyType kind) => new(EnemyAnimations.Create(Art.Value, kind, "Body"), "Body");

    [Fact]
    public void The_entry_starts_the_run_then_stands_ready()
    {
        var rig = HeroRig();
        rig.Tick();
        Assert.Equal(HeroAnimation.START_POSITION, rig.State);
        rig.Animator.Play(HeroAnimation.START_GAME);
        var frames = rig.TickUntil(() => rig.Recorder.Calls.Count > 0, 120);
        // Half a second to 0.7 seconds at 60 frames a second.
        Assert.InRange(frames, 30, 42);
        Assert.Equal([(nameof(Hero.StartGame), HeroAnimation.START_GAME)], rig.Recorder.Calls);
        rig.Tick();
        Assert.Equal(HeroAnimation.READY, rig.State);
        Assert.Same(Art.Value.Sprite("hero-ready"), rig.Body.sprite);
    }

    [Fact]
    public void A_strike_turns_at_once_hits_a_few_frames_later_and_ends_before_standing_ready()
    {
        var rig = HeroRig();
        rig.Animator.Play(HeroAnimation.READY);
        rig.Tick();
        rig.Animator.SetBool(HeroAnimation.IS_ATTACKING, true);
        // The flag is picked up on this tick: the state is already the attack, while the picture
        // is still the ready pose. The opening call is checked only after the next tick.
        rig.Tick();
        Assert.Equal(HeroAnimation.ATTACK, rig.State);
        Assert.Same(Art.Value.Sprite("hero-ready"), rig.Body.sprite);
        rig.Tick();
        Assert.Equal([(nameof(Hero.OnAttackAnimationStart), HeroAnimation.ATTACK)], rig.Recorder.Calls);

        // Counted from the tap's frame: the blow lands within four frames, on the strike's picture.
        var blow = 2 + rig.TickUntil(() => rig.Recorder.Names.Contains(nameof(Hero.OnAttack)), 30);
        // Two ticks have passed since the flag was raised, so a blow on the very next tick counts
        // as 3, and the range leaves room for one to three further ticks.
        Assert.InRange(blow, 3, 5);
        Assert.Same(Art.Value.Sprite("hero-strike"), rig.Body.sprite);

        rig.TickUntil(() => rig.Recorder.Names.Contains(nameof(Hero.OnAttackAnimationEnd)), 30);
        Assert.Equal((nameof(Hero.OnAttackAnimationEnd), HeroAnimation.ATTACK), rig.Recorder.Calls[^1]);
        // No extra tick is needed: the frame that brings the ending call already finishes in the
        // ready state, though the call itself was noted under the attack.
        Assert.Equal(HeroAnimation.READY, rig.State);
        rig.Tick(30);
        Assert.Equal(HeroAnimation.READY, rig.State);
        // Start, blow and end, once each. The recorder lowered the flag at the end, so thirty more
        // frames bring no second strike.
        Assert.Equal(3, rig.Recorder.Calls.Count);
    }

    [Fact]
    public void A_miss_played_from_a_fifth_in_shows_the_overshoot_and_the_stagger_and_ends_the_strike_first()
    {
        var rig = HeroRig();
        rig.Animator.Play(HeroAnimation.READY);
        rig.Tick();
        rig.Animator.SetBool(HeroAnimation.IS_ATTACKING, true);
        // The last argument is a fraction of the clip. The ending call sits at that same fraction,
        // so playing from there must still fire it on the first tick.
        rig.Animator.Play(HeroAnimation.MISS_ATTACK, 0, HeroAnimation.MISS_START);
        rig.Tick();
        Assert.Same(Art.Value.Sprite("hero-overshoot"), rig.Body.sprite);
        // The strike is over as soon as the blade has found nobody: only a new tap strikes again.
        Assert.Equal([(nameof(Hero.OnAttackAnimationEnd), HeroAnimation.MISS_ATTACK)], rig.Recorder.Calls);
        Assert.False(rig.Animator.GetBool(HeroAnimation.IS_ATTACKING));
        var shown = new HashSet<string>();
        // The leading 1 counts the tick already made above. The condition runs after each tick and
        // collects pictures only while the miss is playing, so the ready pose that follows is not
        // mixed in.
        var frames = 1 + rig.TickUntil(() =>
        {
            if (rig.State == HeroAnimation.MISS_ATTACK) shown.Add(rig.Body.sprite!.name);
            return rig.State != HeroAnimation.MISS_ATTACK;
        }, 120);
        // Turns seconds into frames: a stumble of 0.4 seconds would be 24 frames, and 23 to 25
        // would be accepted.
        var stumble = (int)MathF.Round(HeroAnimations.StumbleTime * 60f);
        Assert.InRange(frames, stumble - 1, stumble + 1);
        Assert.Contains("hero-stagger", shown);
        // Still the one call from the first frame: the rest of the stumble adds none.
        Assert.Single(rig.Recorder.Calls);
        Assert.Equal(HeroAnimation.READY, rig.State);
    }

    [Theory]
    [InlineData(HeroAnimation.SPECIAL_ATTACK)]
    [InlineData(HeroAnimation.HAMMER_SPECIAL_ATTACK)]
    [InlineData(HeroAnimation.REVIVE)]
    public void Big_moves_hand_back_to_ready_after_their_ending_call(string state)
    {
        var rig = HeroRig();
        rig.Animator.Play(state);
        var frames = rig.TickUntil(() => rig.State != state, 120);
        Assert.True(frames > 0, $"{state} never ended");
        Assert.Equal(HeroAnimation.READY, rig.State);
        // The last call must be the ending one, noted while the move was still playing; a call
        // made after the change to ready would carry the wrong state.
        Assert.Equal((nameof(Hero.OnSpecialAttackAnimationEnd), state), rig.Recorder.Calls[^1]);
        Assert.All(rig.Recorder.Calls, c => Assert.Equal(state, c.state));
    }

    [Fact]
    public void The_special_attack_in_slow_motion_still_hits_and_restores_time()
    {
        var rig = HeroRig();
        // Only the clock is slowed; the ticks still stand for real frames. The 40 to 70 ticks
        // allowed below therefore cover 12 to 21 frames of clip time, or 0.2 to 0.35 seconds.
        rig.Engine.Time.timeScale = 0.3f;
        rig.Animator.Play(HeroAnimation.SPECIAL_ATTACK);
        var frames = rig.TickUntil(() => rig.Recorder.Names.Contains(nameof(Hero.OnSpecialAttack)), 240);
        // At a third of the speed the hit takes about a second of real time.
        Assert.InRange(frames, 40, 70);
        Assert.Contains(nameof(Hero.ThunderRoutine), rig.Recorder.Names);
        // Shows that TickUntil ticks before it asks: a condition that is true from the start still
        // costs one frame.
        Assert.Equal(1, rig.TickUntil(() => true, 1));
        // The recorder notes NormalMotion without touching the clock, so these ticks stay at 0.3
        // speed and 30 of them cover 9 frames of clip time.
        rig.TickUntil(() => rig.Recorder.Names.Contains(nameof(Hero.NormalMotion)), 30);
        Assert.Equal(HeroAnimation.SPECIAL_ATTACK, rig.Recorder.Calls[^1].state);
    }

    [Fact]
    public void The_hero_falls_and_stays_down()
    {
        var rig = HeroRig();
        rig.Animator.Play(HeroAnimation.DIE);
        // Two seconds, to show that the last picture is held and nothing brings the hero back up.
        rig.Tick(120);
        Assert.Equal(HeroAnimation.DIE, rig.State);
        Assert.Same(Art.Value.Sprite("hero-down"), rig.Body.sprite);
        Assert.Empty(rig.Recorder.Calls);
    }

    [Theory]
    [InlineData(WaveManager.EnemyType.Knight, "knight-chop")]
    [InlineData(WaveManager.EnemyType.Archer, "archer-loosed")]
    [InlineData(WaveManager.EnemyType.Ninja, "ninja-follow")]
    public void An_attack_lands_at_its_end_then_the_enemy_stands(WaveManager.EnemyType kind, string lastFrame)
    {
        var rig = EnemyRig(kind);
        rig.Animator.Play(EnemyAnimation.ATTACK);
        var shown = new List<string>();
        // The condition doubles as a camera, storing the picture shown after each tick, including
        // the tick on which the call arrives.
        var frames = rig.TickUntil(() =>
        {
            shown.Add(rig.Body.sprite!.name);
            return rig.Recorder.Calls.Count > 0;
        }, 120);
        Assert.InRange(frames, 24, 36);
        Assert.Equal([(nameof(Enemy.OnFinishAttack), EnemyAnimation.ATTACK)], rig.Recorder.Calls);
        // Second from the end, because the tick that brought the call has already moved on to the
        // idle state; the attack's last picture is the one before it.
        Assert.Equal(lastFrame, shown[^2]);
        Assert.Equal(EnemyAnimation.IDLE, rig.State);
        rig.Tick(60);
        Assert.Single(rig.Recorder.Calls);
    }

    [Fact]
    public void The_monster_stops_once_drifts_on_and_lunges_when_attacking()
    {
        var rig = EnemyRig(WaveManager.EnemyType.Monster);
        // Without its flag the monster keeps running, however long that takes.
        rig.Tick(20);
        Assert.Equal(EnemyAnimation.RUN, rig.State);
        rig.Animator.SetBool(EnemyAnimation.FIRST_STOP_DONE, true);
        rig.Tick();
        Assert.Equal(EnemyAnimation.FIRST_STOP, rig.State);
        Assert.Same(Art.Value.Sprite("monster-halt"), rig.Body.sprite);
        // Its code waits a quarter of a second before the second leg; the drifting picks up with it.
        var halted = rig.TickUntil(() => rig.State != EnemyAnimation.FIRST_STOP, 60);
        // A quarter of a second is 15 frames, give or take one.
        Assert.InRange(halted, 14, 16);
        Assert.Equal(EnemyAnimation.SECOND_RUN, rig.State);
        rig.Tick(30);
        Assert.Equal(EnemyAnimation.SECOND_RUN, rig.State);
        rig.Animator.SetBool(EnemyAnimation.ATTACKING, true);
        rig.Tick();
        Assert.Equal(EnemyAnimation.ATTACK, rig.State);
        // A second later it is still lunging: the attack has no way out by itself and holds its
        // last picture.
        rig.Tick(60);
        Assert.Equal(EnemyAnimation.ATTACK, rig.State);
        Assert.Same(Art.Value.Sprite("monster-lunge2"), rig.Body.sprite);
        Assert.Empty(rig.Recorder.Calls);
    }

    [Fact]
    public void The_ninja_somersaults_until_it_lands_then_slashes_and_runs()
    {
        var rig = EnemyRig(WaveManager.EnemyType.Ninja);
        var seen = new HashSet<string>();
        // Half a second of ticks, enough to go through the four jump pictures. The set drops
        // repeats, so further turns of the loop do not matter.
        for (var i = 0; i < 30; i++)
        {
            rig.Tick();
            seen.Add(rig.Body.sprite!.name);
        }
        Assert.Equal(EnemyAnimation.JUMP, rig.State);
        Assert.Equal(["ninja-jump1", "ninja-jump2", "ninja-jump3", "ninja-jump4"], seen.Order());

        rig.Animator.Play(EnemyAnimation.ENTRY_ATTACK);
        var frames = rig.TickUntil(() => rig.Recorder.Calls.Count > 0, 60);
        Assert.InRange(frames, 16, 20);
        Assert.Equal([(nameof(Ninja.OnFinishEntryAttack), EnemyAnimation.ENTRY_ATTACK)], rig.Recorder.Calls);
        // The recorder asked for the run inside the ending call, as the ninja does; this tick lets
        // the change show.
        rig.Tick();
        Assert.Equal(EnemyAnimation.RUN, rig.State);
        Assert.StartsWith("ninja-run", rig.Body.sprite!.name);
    }

    [Theory]
    [InlineData("hit")]
    [InlineData("blood1")]
    [InlineData("blood2")]
    [InlineData("smoke1")]
    [InlineData("smoke2")]
    [InlineData("point")]
    [InlineData("boom")]
    [InlineData("bolt")]
    [InlineData("wave")]
    [InlineData("burst")]
    [InlineData("dust")]
    public void An_effect_plays_once_and_leaves_nothing_showing(string effect)
    {
        var rig = new ArtRig(FxAnimations.Create(Art.Value, effect, "Body"), "Body");
        rig.Tick();
        Assert.NotNull(rig.Body.sprite);
        // With the first tick this makes 41 frames, about 0.68 seconds, which is longer than the
        // half second ArtControllerTests allows these clips. The body is then blank because the
        // clip's last key is empty.
        rig.Tick(40);
        Assert.Null(rig.Body.sprite);
        Assert.Equal(effect == "dust" ? ["DestroySelf"] : Array.Empty<string>(), rig.Recorder.Names);
    }

    [Fact]
    public void The_coin_keeps_spinning()
    {
        var rig = new ArtRig(FxAnimations.Create(Art.Value, "coin", "Body"), "Body");
        var seen = new HashSet<string>();
        for (var i = 0; i < 60; i++)
        {
            rig.Tick();
            // Reading the name would throw on an empty picture, so the coin must be visible on
            // each of the 60 frames.
            seen.Add(rig.Body.sprite!.name);
        }
        Assert.Equal(["coin1", "coin2", "coin3", "coin4"], seen.Order());
    }

    [Fact]
    public void The_body_is_found_at_its_path()
    {
        var rig = HeroRig();
        rig.Tick(5);
        Assert.Same(Art.Value.Sprite("hero-stand"), rig.Body.sprite);
        // The right picture alone is not enough; the rig must also have logged no warning on the
        // way.
        Assert.Equal(0, rig.Logger.WarningCount);
    }

    private static readonly string[] Pieces = ["Helmet", "Armour", "Shield", "Boots"];

    // The hero's tree as the scene builds it, wearing every piece on one skin; the other skin is switched off.
    private static ArtRig DressedHeroRig(string skin)
    {
        // Eight piece paths and the second body, which with the "Knight" body make the ten places
        // the hero's controller has tracks for. The tracks of the skin switched off below stay in
        // the controller.
        var paths = new[] { "Knight", "Hammer Knight" }.SelectMany(s => Pieces.Select(piece => $"{s}/Items/{piece}")).Append("Hammer Knight");
        var rig = new ArtRig(HeroBuilder.CreateAnimations(Art.Value), "Knight", paths.ToArray());
        foreach (var other in new[] { "Knight", "Hammer Knight" }.Where(s => s != skin))
            rig.At(other).SetActive(false);
        return rig;
    }

    // Plays a state from its start, frame by frame: every call with the frame it came on, and what the worn skin showed.
    private static (List<(int frame, string call, string state)> calls, List<string> shown) PlayDressed(string skin, string prefix, string state)
    {
        var rig = DressedHeroRig(skin);
        rig.Tick();
        rig.Animator.Play(state);
        var calls = new List<(int, string, string)>();
        var shown = new List<string>();
        for (var frame = 1; frame <= 120; frame++)
        {
            // Remembering the count before the tick lets the calls added by it be picked out and
            // stamped with this frame's number.
            var before = rig.Recorder.Calls.Count;
            rig.Tick();
            calls.AddRange(rig.Recorder.Calls.Skip(before).Select(c => (frame, c.call, c.state)));
            var body = rig.Renderer(skin).sprite!.name;
            Assert.StartsWith(prefix + "-", body);
            // Cuts the prefix and its dash: "hammer-planted" leaves "planted", and the helmet must
            // then show "hammer-helmet-planted" on the same frame. The bare pose is stored so that
            // the two skins can be compared.
            var pose = body[(prefix.Length + 1)..];
            foreach (var piece in Pieces)
                Assert.Equal($"{prefix}-{piece.ToLowerInvariant()}-{pose}", rig.Renderer($"{skin}/Items/{piece}").sprite?.name);
            shown.Add(pose);
        }
        Assert.Equal(0, rig.Logger.WarningCount);
        return (calls, shown);
    }

    [Theory]
    [InlineData(HeroAnimation.START_GAME)]
    [InlineData(HeroAnimation.ATTACK)]
    [InlineData(HeroAnimation.MISS_ATTACK)]
    [InlineData(HeroAnimation.SPECIAL_ATTACK)]
    [InlineData(HeroAnimation.HAMMER_SPECIAL_ATTACK)]
    [InlineData(HeroAnimation.REVIVE)]
    [InlineData(HeroAnimation.DIE)]
    public void The_hammer_skin_wearing_every_piece_makes_the_same_calls_on_the_same_frames(string state)
    {
        var knight = PlayDressed("Knight", "hero", state);
        var hammer = PlayDressed("Hammer Knight", "hammer", state);
        // Frame, call and state are compared together, so a call that comes one frame late on one
        // skin fails even if the order is right.
        Assert.Equal(knight.calls, hammer.calls);
        Assert.Equal(knight.shown, hammer.shown);
        // Guards against two empty lists passing as equal: each state but dying must have made at
        // least one call.
        Assert.Equal(state != HeroAnimation.DIE, hammer.calls.Count > 0);
    }

    [Fact]
    public void The_slam_shows_its_impact_when_the_enemies_are_struck_down()
    {
        var rig = DressedHeroRig("Hammer Knight");
        rig.Tick();
        rig.Animator.Play(HeroAnimation.HAMMER_SPECIAL_ATTACK);
        var body = rig.Renderer("Hammer Knight");
        rig.TickUntil(() => rig.Recorder.Names.Contains(nameof(Hero.OnSpecialAttack)), 60);
        // Read on the very tick the hit was noted, so picture and blow must fall on the same
        // frame.
        Assert.Equal("hammer-planted", body.sprite!.name);
    }
}
