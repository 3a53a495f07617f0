/*
 * Builds the animator controllers of the hero, the enemies and the effects from one shared set of
 * art and inspects them as data, without playing a frame. The call tests take state names and
 * expected call names from tables, look the state up, and compare its clip's events, length,
 * looping and transitions. The later tests turn to pictures: tracks must sit on known paths, both
 * hero skins and their pieces must keep in step, and the art must hold each pose. Event times are
 * measured in clip time, while exit times and MISS_START are fractions of the clip's length.
 */
using Content.Animations;
using Content.Art;
using Content.Scenes;
using Game.Enemies;
using Game.Heroes;
using Game.Managers;
using Platform.Animation;
using EnemyComponent = Game.Enemies.Enemy;
using HeroComponent = Game.Heroes.Hero;

namespace Swordwake.Tests.Content;

/// <summary>The animators' make-up: the states the game plays by name, the calls on each, and clips that show something.</summary>
public sealed class ArtControllerTests
{
    /// <summary>
    /// Static and lazy because xUnit makes a new instance of the class for each test case; the art
    /// is built on first use and then shared by the cases and the data tables.
    /// </summary>
    private static readonly Lazy<GameArt> Art = new(GameArt.Build);

    // The controller the game gives the hero: both skins' bodies and every piece they can wear.
    private static AnimatorController Hero() => HeroBuilder.CreateAnimations(Art.Value);

    /// <summary>
    /// "Body" becomes the path of the clip's picture track, which the track test below expects for
    /// everything but the hero.
    /// </summary>
    private static AnimatorController Enemy(WaveManager.EnemyType kind) => EnemyAnimations.Create(Art.Value, kind, "Body");

    /// <summary>
    /// Each row pairs a state with its calls in the order of their events. An empty array still
    /// requires the state and its clip to exist, but with no events. Using nameof makes a renamed
    /// hero method break the build here.
    /// </summary>
    public static TheoryData<string, string[]> HeroCalls() => new()
    {
        { HeroAnimation.START_POSITION, [] },
        { HeroAnimation.START_GAME, [nameof(HeroComponent.StartGame)] },
        { HeroAnimation.ATTACK, [nameof(HeroComponent.OnAttackAnimationStart), nameof(HeroComponent.OnAttack), nameof(HeroComponent.OnAttackAnimationEnd)] },
        { HeroAnimation.MISS_ATTACK, [nameof(HeroComponent.OnAttackAnimationEnd)] },
        { HeroAnimation.DIE, [] },
        { HeroAnimation.SPECIAL_ATTACK, [nameof(HeroComponent.ThunderRoutine), nameof(HeroComponent.ShakeScreenSpecialAttack), nameof(HeroComponent.OnSpecialAttack), nameof(HeroComponent.NormalMotion), nameof(HeroComponent.OnSpecialAttackAnimationEnd)] },
        { HeroAnimation.HAMMER_SPECIAL_ATTACK, [nameof(HeroComponent.DestroyAllEnemiesInRange), nameof(HeroComponent.OnSpecialAttack), nameof(HeroComponent.ShakeScreen), nameof(HeroComponent.OnSpecialAttackAnimationEnd)] },
        { HeroAnimation.REVIVE, [nameof(HeroComponent.OnReviveAttack), nameof(HeroComponent.ShakeScreen), nameof(HeroComponent.OnSpecialAttackAnimationEnd)] },
    };

    [Theory]
    [MemberData(nameof(HeroCalls))]
    public void The_heros_states_make_their_calls_in_order(string state, string[] calls)
    {
        // A missing state and a state without a clip both give null here, so the next assertion
        // catches either.
        var clip = Hero().FindState(state)?.motion;
        Assert.NotNull(clip);
        // The whole sequence is compared, so an extra, missing or reordered call fails.
        Assert.Equal(calls, clip.events.Select(e => e.functionName));
    }

    [Fact]
    public void The_hero_waits_in_the_start_pose_and_strikes_on_its_bool()
    {
        var controller = Hero();
        Assert.Equal(HeroAnimation.START_POSITION, controller.defaultState?.name);
        Assert.Contains(controller.parameters, p => p.name == HeroAnimation.IS_ATTACKING && p.type == AnimatorControllerParameterType.Bool);
        Assert.True(controller.FindState(HeroAnimation.START_POSITION)!.motion!.loop);
        // With no way out and no loop, the dying clip has nothing to follow it, so the hero stays
        // down.
        Assert.Empty(controller.FindState(HeroAnimation.DIE)!.transitions);
        Assert.False(controller.FindState(HeroAnimation.DIE)!.motion!.loop);
    }

    [Theory]
    [InlineData(HeroAnimation.ATTACK, nameof(HeroComponent.OnAttackAnimationEnd))]
    [InlineData(HeroAnimation.START_GAME, nameof(HeroComponent.StartGame))]
    [InlineData(HeroAnimation.SPECIAL_ATTACK, nameof(HeroComponent.OnSpecialAttackAnimationEnd))]
    [InlineData(HeroAnimation.HAMMER_SPECIAL_ATTACK, nameof(HeroComponent.OnSpecialAttackAnimationEnd))]
    [InlineData(HeroAnimation.REVIVE, nameof(HeroComponent.OnSpecialAttackAnimationEnd))]
    public void Ending_calls_come_at_the_very_end_and_the_state_leaves_no_sooner(string state, string call)
    {
        var s = Hero().FindState(state)!;
        var clip = s.motion!;
        // Compared without tolerance: the event must carry the very same float as the clip's
        // length. Last picks the final event of that name, should a clip hold more than one.
        Assert.Equal(clip.length, clip.events.Last(e => e.functionName == call).time);
        // Exit time is a fraction of the clip, so 1 means one full play. A smaller value, or a
        // transition without exit time, could leave the state before its ending call is reached.
        Assert.All(s.transitions, t => Assert.True(t.hasExitTime && t.exitTime >= 1f, $"{state} {t} leaves before its end"));
    }

    [Fact]
    public void A_miss_ends_the_strike_where_the_game_plays_it_from_and_leaves_only_at_its_end()
    {
        // MISS_START splits the clip in two: the strike's ending call sits exactly at that
        // fraction, and what remains must last StumbleTime. With a start of 0.2 and a clip of 0.5
        // seconds, for example, the call would fall at 0.1 and the stumble would take 0.4.
        // Changing one of the three values means adjusting the others.
        var s = Hero().FindState(HeroAnimation.MISS_ATTACK)!;
        var clip = s.motion!;
        var end = clip.events.Single(e => e.functionName == nameof(HeroComponent.OnAttackAnimationEnd)).time;
        Assert.Equal(HeroAnimation.MISS_START * clip.length, end, 4);
        // The order counts as well as the targets: the way back into a strike is listed before the
        // way to standing ready.
        Assert.Equal([HeroAnimation.ATTACK, HeroAnimation.READY], s.transitions.Select(t => t.destinationState.name));
        Assert.All(s.transitions, t => Assert.True(t.hasExitTime && t.exitTime >= 1f, $"{t} leaves before the stumble's end"));
        Assert.Equal(HeroAnimations.StumbleTime, clip.length * (1f - HeroAnimation.MISS_START), 4);
    }

    [Fact]
    public void The_blow_lands_a_few_frames_into_the_strike()
    {
        var clip = Hero().FindState(HeroAnimation.ATTACK)!.motion!;
        var blow = clip.events.Single(e => e.functionName == nameof(HeroComponent.OnAttack)).time;
        // At 60 frames a second these bounds are about 2 to 5 frames for the blow and 12 to 15 for
        // the whole strike.
        Assert.InRange(blow, 0.03f, 0.08f);
        Assert.InRange(clip.length, 0.2f, 0.25f);
    }

    [Fact]
    public void The_special_attack_ends_its_slow_motion_after_its_hit()
    {
        var events = Hero().FindState(HeroAnimation.SPECIAL_ATTACK)!.motion!.events;
        var hit = events.Single(e => e.functionName == nameof(HeroComponent.OnSpecialAttack)).time;
        // Strictly later: both calls at the same moment would fail.
        Assert.True(events.Single(e => e.functionName == nameof(HeroComponent.NormalMotion)).time > hit);
    }

    /// <summary>
    /// Only the kinds and states listed are checked. The monster's and the dwarf's attacks are
    /// expected to make no call, unlike those of the knight, the archer and the ninja.
    /// </summary>
    public static TheoryData<WaveManager.EnemyType, string, string[]> EnemyCalls() => new()
    {
        { WaveManager.EnemyType.Knight, EnemyAnimation.ATTACK, [nameof(EnemyComponent.OnFinishAttack)] },
        { WaveManager.EnemyType.Archer, EnemyAnimation.ATTACK, [nameof(EnemyComponent.OnFinishAttack)] },
        { WaveManager.EnemyType.Ninja, EnemyAnimation.ATTACK, [nameof(EnemyComponent.OnFinishAttack)] },
        { WaveManager.EnemyType.Ninja, EnemyAnimation.ENTRY_ATTACK, [nameof(Ninja.OnFinishEntryAttack)] },
        { WaveManager.EnemyType.Ninja, EnemyAnimation.JUMP, [] },
        { WaveManager.EnemyType.Monster, EnemyAnimation.ATTACK, [] },
        { WaveManager.EnemyType.Dwarf, EnemyAnimation.ATTACK, [] },
        { WaveManager.EnemyType.Knight, EnemyAnimation.RUN, [] },
        { WaveManager.EnemyType.Monster, EnemyAnimation.IDLE, [] },
        { WaveManager.EnemyType.Dwarf, EnemyAnimation.IDLE, [] },
    };

    [Theory]
    [MemberData(nameof(EnemyCalls))]
    public void Enemy_states_make_their_calls(WaveManager.EnemyType kind, string state, string[] calls)
    {
        var clip = Enemy(kind).FindState(state)?.motion;
        Assert.NotNull(clip);
        Assert.Equal(calls, clip.events.Select(e => e.functionName));
        // The final call must fall exactly on the clip's end. The length check keeps the index
        // from the end off an empty event list.
        if (calls.Length > 0) Assert.Equal(clip.length, clip.events[^1].time);
    }

    [Theory]
    [InlineData(WaveManager.EnemyType.Knight, EnemyAnimation.RUN)]
    [InlineData(WaveManager.EnemyType.Archer, EnemyAnimation.RUN)]
    [InlineData(WaveManager.EnemyType.Monster, EnemyAnimation.RUN)]
    [InlineData(WaveManager.EnemyType.Dwarf, EnemyAnimation.RUN)]
    [InlineData(WaveManager.EnemyType.Ninja, EnemyAnimation.JUMP)]
    public void Enemies_enter_in_their_default_state(WaveManager.EnemyType kind, string state)
    {
        // The ninja comes in by its jump and the others by running. The entry state has to loop,
        // since the time until something else takes over is not fixed by the clip.
        var controller = Enemy(kind);
        Assert.Equal(state, controller.defaultState?.name);
        Assert.True(controller.defaultState!.motion!.loop);
        foreach (var name in new[] { EnemyAnimation.RUN, EnemyAnimation.ATTACK, EnemyAnimation.IDLE }) Assert.NotNull(controller.FindState(name));
        Assert.True(controller.FindState(EnemyAnimation.IDLE)!.motion!.loop);
    }

    [Fact]
    public void The_monster_has_its_two_flags()
    {
        // Parameters of other types are left out, and the two flags must appear in this order with
        // no third.
        var names = Enemy(WaveManager.EnemyType.Monster).parameters.Where(p => p.type == AnimatorControllerParameterType.Bool).Select(p => p.name);
        Assert.Equal([EnemyAnimation.FIRST_STOP_DONE, EnemyAnimation.ATTACKING], names);
    }

    [Theory]
    [InlineData("hit", "")]
    [InlineData("blood1", "")]
    [InlineData("blood2", "")]
    [InlineData("smoke1", "")]
    [InlineData("smoke2", "")]
    [InlineData("point", "")]
    [InlineData("boom", "")]
    [InlineData("bolt", "")]
    [InlineData("wave", "")]
    [InlineData("burst", "")]
    [InlineData("dust", "DestroySelf")]
    [InlineData("swordDust", "DestroySelf")]
    [InlineData("thunder", "DestroySelf")]
    [InlineData("coin", "OnAnimationComplete")]
    public void Effects_play_one_state_once_and_only_scene_effects_and_the_coin_end_themselves(string effect, string endCall)
    {
        // The second argument of each row is the one call expected at the clip's end; an empty
        // string stands for no call at all.
        var controller = FxAnimations.Create(Art.Value, effect, "Body");
        Assert.Equal("Fx Animation", controller.defaultState?.name);
        var clip = controller.defaultState!.motion!;
        Assert.False(clip.loop);
        // Pooled effects are taken back by their pool; the dust and the thunder live in the scene and switch
        // themselves off; the coin sends itself back to its pool.
        Assert.Equal(endCall == "" ? Array.Empty<string>() : [endCall], clip.events.Select(e => e.functionName));
        // Passes by itself for effects without events. Here the time may differ from the length by
        // rounding, to four decimals.
        Assert.All(clip.events, e => Assert.Equal(clip.length, e.time, 4));
        // The coin's clip has to outlast its rise by at least 0.2 seconds, so lengthening
        // CoinRiseDuration may require a longer clip.
        if (effect == "coin") Assert.InRange(clip.length, PoolsBuilder.CoinRiseDuration + 0.2f, 1.2f);
        else Assert.InRange(clip.length, 0.2f, 0.5f);
    }

    public static TheoryData<string, AnimatorController> EveryController()
    {
        // The hero is built here for the "Knight" body alone, not through Hero(), because the test
        // using this table demands exactly one track per clip. Enemy kinds and effects come from
        // the enum and the effect list, so new ones are covered without an edit here.
        var data = new TheoryData<string, AnimatorController> { { "hero", HeroAnimations.Create(Art.Value, "Knight") } };
        foreach (var kind in Enum.GetValues<WaveManager.EnemyType>()) data.Add(kind.ToString(), Enemy(kind));
        foreach (var effect in FxAnimations.Effects) data.Add(effect, FxAnimations.Create(Art.Value, effect, "Body"));
        return data;
    }

    [Theory]
    [MemberData(nameof(EveryController))]
    public void Every_clip_shows_pictures_on_the_body_and_calls_within_its_length(string name, AnimatorController controller)
    {
        Assert.NotEmpty(controller.states);
        foreach (var state in controller.states)
        {
            var clip = state.motion;
            Assert.True(clip is not null, $"{name} {state.name} has no clip");
            // Single both checks the count and returns the track.
            var track = Assert.Single(clip.tracks);
            Assert.Equal(name == "hero" ? "Knight" : "Body", track.path);
            Assert.NotEmpty(track.spriteKeys);
            // The first key is tested by itself because a clip with just one key would slip past
            // the check below, which passes over the last key.
            Assert.NotNull(track.spriteKeys[0].value);
            // Clips hold no mirroring keys, so turning a figure is left to something other than
            // its clip.
            Assert.Empty(track.flipXKeys);
            // Only the last key may be empty, which is how an effect can end with nothing showing.
            Assert.All(track.spriteKeys.SkipLast(1), k => Assert.NotNull(k.value));
            Assert.All(clip.events, e => Assert.InRange(e.time, 0f, clip.length));
        }
    }

    /// <summary>
    /// The first value is the skin's path in the hero's tree, the second the start of its picture
    /// names; the two differ, so neither can be worked out from the other.
    /// </summary>
    private static readonly (string skin, string prefix)[] Skins = [("Knight", "hero"), ("Hammer Knight", "hammer")];
    private static readonly string[] Pieces = ["Helmet", "Armour", "Shield", "Boots"];

    // Each skin's body, and each piece in the skin's item container, shows the same pose at the same moment.
    [Fact]
    public void Every_clip_moves_both_bodies_and_every_piece_together()
    {
        // Each skin gives its own body and four pieces, so two skins make 2 x 5 = 10 paths. Both
        // sides are sorted before comparing, since the order of tracks does not matter.
        var paths = Skins.SelectMany(s => Pieces.Select(piece => $"{s.skin}/Items/{piece}").Prepend(s.skin)).Order().ToList();
        Assert.Equal(10, paths.Count);
        foreach (var state in Hero().states)
        {
            // Two tracks on the same path would throw here.
            var tracks = state.motion!.tracks.ToDictionary(t => t.path);
            Assert.Equal(paths, tracks.Keys.Order());
            var body = tracks["Knight"].spriteKeys;
            var times = body.Select(k => k.time).ToList();
            // The knight's body sets the pattern: cutting "hero-" from "hero-ready" leaves the
            // pose "ready". A key without a picture would throw, so the hero's body may never go
            // blank within a clip.
            var poses = body.Select(k => k.value!.name["hero-".Length..]).ToList();
            foreach (var (skin, prefix) in Skins)
            {
                // Pairs each path with its picture prefix, for example "Hammer
                // Knight/Items/Helmet" with "hammer-helmet", which in the pose "ready" must show
                // "hammer-helmet-ready".
                var worn = Pieces.Select(piece => (path: $"{skin}/Items/{piece}", pictures: $"{prefix}-{piece.ToLowerInvariant()}"))
                    .Prepend((path: skin, pictures: prefix));
                foreach (var (path, pictures) in worn)
                {
                    var keys = tracks[path].spriteKeys;
                    // Equal key times, without tolerance, keep a piece from lagging behind the
                    // body it is worn on.
                    Assert.Equal(times, keys.Select(k => k.time));
                    Assert.Equal(poses.Select(pose => $"{pictures}-{pose}"), keys.Select(k => k.value?.name));
                }
            }
        }
    }

    /// <summary>
    /// Ten prefixes, from "hero" and "hero-helmet" to "hammer-boots", each run as its own case.
    /// </summary>
    public static TheoryData<string> PictureSets() =>
        new(Skins.SelectMany(s => Pieces.Select(piece => $"{s.prefix}-{piece.ToLowerInvariant()}").Prepend(s.prefix)));

    [Theory]
    [MemberData(nameof(PictureSets))]
    public void Every_pose_is_drawn_for_every_skin_and_piece(string prefix)
    {
        // Gathered into a list so that a failure names the absent poses together.
        var missing = HeroSkin.Poses.Where(pose => !Art.Value.Has($"{prefix}-{pose}")).ToList();
        Assert.Empty(missing);
    }

    [Fact]
    public void The_clips_show_only_the_poses_every_skin_draws()
    {
        // The other half of the check above: that one proves the listed poses are drawn, this one
        // that the clips ask for no pose outside the list.
        var shown = HeroAnimations.Plans().SelectMany(p => p.Frames).Select(f => f.frame).Distinct();
        Assert.Empty(shown.Except(HeroSkin.Poses));
    }
}
