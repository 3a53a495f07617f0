/*
 * Drives the hero, enemy and effect controllers through a small engine, one sixtieth of a second a
 * tick, and checks the state, the picture and the calls each one makes. A test builds its own
 * ArtRig, starts a state with Play or by setting a bool, ticks, and then reads the recorder and
 * the body's renderer. The built art is shared between tests, so pictures can be compared as the
 * same object. The dressed tests use the hero's tree with both skins, one switched off, and
 * compare whole playbacks frame by frame.
 */
using Content.Animations;
using Content.Art;
using Content.Scenes;
using Game.Managers;

namespace Swordwake.Tests.Content;

/// <summary>The animators played frame by frame, as the game drives them: what they call, when, and where they go next.</summary>
public sealed class ArtPlaybackTests
{
    /// <summary>
    /// Controllers and assertions must take their sprites from this one instance, because
    /// Assert.Same compares references; a second build would hold other sprite objects.
    /// </summary>
    private static readonly Lazy<GameArt> Art = new(GameArt.Build);

    /// <summary>
    /// The path given to the controller and the one given to the rig must agree: the rig puts the
    /// renderer there, and the clips look for it there.
    /// </summary>
    private static ArtRig HeroRig() => new(HeroAnimations.Create(Art.Value, "Knight"), "Knight");

    private static ArtRig EnemyRig(WaveManager.EnemyType kind) => new(EnemyAnimations.Create(Art.Value, kind, "Body"), "Body");

    [Fact]
    public void TheEntryStartsTheRunThenStandsReady()
    {
        // No state is played at first, so the opening tick shows the controller's default state.
        // The call is then due after 30 to 42 ticks, half a second to 0.7 seconds.
        var rig = HeroRig();
        rig.Tick();
        Assert.Equal("Start Position", rig.State);
        rig.Animator.Play("Start Game");
        var frames = rig.TickUntil(() => rig.Recorder.Calls.Count > 0, 120);
        Assert.InRange(frames, 30, 42);
        Assert.Equal([("StartGame", "Start Game")], rig.Recorder.Calls);
        rig.Tick();
        Assert.Equal("Ready", rig.State);
        Assert.Same(Art.Value.Sprite("hero-ready"), rig.Body.sprite);
    }

    [Fact]
    public void AStrikeTurnsAtOnceHitsAFewFramesLaterAndEndsBeforeStandingReady()
    {
        // The order matters: standing in Ready first means the strike is entered through the
        // isAttacking transition, not through Play.
        var rig = HeroRig();
        rig.Animator.Play("Ready");
        rig.Tick();
        rig.Animator.SetBool("isAttacking", true);
        rig.Tick();
        Assert.Equal("Attack", rig.State);
        // The first tick in Attack still shows the ready picture and the start call comes one tick
        // later, which is why two ticks are already spent when the blow is counted.
        Assert.Same(Art.Value.Sprite("hero-ready"), rig.Body.sprite);
        rig.Tick();
        Assert.Equal([("OnAttackAnimationStart", "Attack")], rig.Recorder.Calls);

        // Counted from the tap's frame: the blow lands within four frames, on the strike's picture.
        var blow = 2 + rig.TickUntil(() => rig.Recorder.Names.Contains("OnAttack"), 30);
        // The 2 stands for the ticks already made, so TickUntil may return 1 to 3. Its timeout
        // value of -1 would give 1, which is out of range too.
        Assert.InRange(blow, 3, 5);
        Assert.Same(Art.Value.Sprite("hero-strike"), rig.Body.sprite);

        rig.TickUntil(() => rig.Recorder.Names.Contains("OnAttackAnimationEnd"), 30);
        Assert.Equal(("OnAttackAnimationEnd", "Attack"), rig.Recorder.Calls[^1]);
        Assert.Equal("Ready", rig.State);
        // The test never clears isAttacking itself, so half a second more in Ready with still
        // three calls shows that one tap gives one strike.
        rig.Tick(30);
        Assert.Equal("Ready", rig.State);
        Assert.Equal(3, rig.Recorder.Calls.Count);
    }

    [Fact]
    public void AMissPlayedFromAFifthInShowsTheOvershootAndEndsBeforeLeaving()
    {
        var rig = HeroRig();
        rig.Animator.Play("Ready");
        rig.Tick();
        rig.Animator.SetBool("isAttacking", true);
        // The third argument starts the clip part way in, at MissStart, so the overshoot must show
        // on the very first tick.
        rig.Animator.Play("Miss Attack", 0, HeroAnimations.MissStart);
        rig.Tick();
        Assert.Same(Art.Value.Sprite("hero-overshoot"), rig.Body.sprite);
        var frames = rig.TickUntil(() => rig.State != "Miss Attack", 60);
        Assert.InRange(frames, 10, 20);
        Assert.Equal([("OnAttackAnimationEnd", "Miss Attack")], rig.Recorder.Calls);
        Assert.Equal("Ready", rig.State);
        // The flag was raised before the miss and nothing in the test lowers it, so finding it
        // false shows that playing the miss out clears it. Left up, it would ask for another
        // attack from Ready.
        Assert.False(rig.Animator.GetBool("isAttacking"));
    }

    [Theory]
    [InlineData("Special Attack")]
    [InlineData("Hammer Special Attack")]
    [InlineData("Revive")]
    public void BigMovesHandBackToReadyAfterTheirEndingCall(string state)
    {
        var rig = HeroRig();
        rig.Animator.Play(state);
        var frames = rig.TickUntil(() => rig.State != state, 120);
        // TickUntil returns -1 when the budget runs out, so a state that never ends fails here
        // with its name before the less telling checks below.
        Assert.True(frames > 0, $"{state} never ended");
        Assert.Equal("Ready", rig.State);
        Assert.Equal(("OnSpecialAttackAnimationEnd", state), rig.Recorder.Calls[^1]);
        // The recorder notes the state each call came from; a call from any other state, such as
        // Ready after the hand-over, would fail here.
        Assert.All(rig.Recorder.Calls, c => Assert.Equal(state, c.state));
    }

    [Fact]
    public void TheSpecialAttackInSlowMotionStillHitsAndRestoresTime()
    {
        var rig = HeroRig();
        // TickUntil counts real frames while the clip advances at 0.3 of its speed: 40 to 70 ticks
        // are 12 to 21 frames of animation.
        rig.Engine.Time.timeScale = 0.3f;
        rig.Animator.Play("Special Attack");
        var frames = rig.TickUntil(() => rig.Recorder.Names.Contains("OnSpecialAttack"), 240);
        // At a third of the speed the hit takes about a second of real time.
        Assert.InRange(frames, 40, 70);
        Assert.Contains("ThunderRoutine", rig.Recorder.Names);
        // TickUntil ticks before it asks, so even a condition that already holds costs one frame
        // and returns 1.
        Assert.Equal(1, rig.TickUntil(() => true, 1));
        rig.TickUntil(() => rig.Recorder.Names.Contains("NormalMotion"), 30);
        Assert.Equal("Special Attack", rig.Recorder.Calls[^1].state);
    }

    [Fact]
    public void TheHeroFallsAndStaysDown()
    {
        var rig = HeroRig();
        rig.Animator.Play("Die");
        // Two seconds are enough to see that Die holds its last picture and does not hand back to
        // Ready as the other big moves do.
        rig.Tick(120);
        Assert.Equal("Die", rig.State);
        Assert.Same(Art.Value.Sprite("hero-down"), rig.Body.sprite);
        Assert.Empty(rig.Recorder.Calls);
    }

    [Theory]
    [InlineData(WaveManager.EnemyType.Knight, "knight-chop")]
    [InlineData(WaveManager.EnemyType.Archer, "archer-loosed")]
    [InlineData(WaveManager.EnemyType.Ninja, "ninja-follow")]
    public void AnAttackLandsAtItsEndThenTheEnemyStands(WaveManager.EnemyType kind, string lastFrame)
    {
        var rig = EnemyRig(kind);
        rig.Animator.Play("Attack");
        var shown = new List<string>();
        // The condition runs after each tick and notes the picture before it looks for the call,
        // so the list has one name for every tick, the call's own included.
        var frames = rig.TickUntil(() =>
        {
            shown.Add(rig.Body.sprite!.name);
            return rig.Recorder.Calls.Count > 0;
        }, 120);
        Assert.InRange(frames, 24, 36);
        Assert.Equal([("OnFinishAttack", "Attack")], rig.Recorder.Calls);
        // On the tick of the call the enemy is already in Idle, so the last entry is Idle's
        // picture and the attack's final one stands just before it. With 30 ticks that is entry
        // 28, counted from zero.
        Assert.Equal(lastFrame, shown[^2]);
        Assert.Equal("Idle", rig.State);
        // A further second in which the call must not come again; an attack that looped would add
        // a second one.
        rig.Tick(60);
        Assert.Single(rig.Recorder.Calls);
    }

    [Fact]
    public void TheMonsterStopsOnceDriftsOnAndLungesWhenAttacking()
    {
        var rig = EnemyRig(WaveManager.EnemyType.Monster);
        rig.Tick(20);
        Assert.Equal("Run", rig.State);
        rig.Animator.SetBool("FirstStopDone", true);
        rig.Tick();
        Assert.Equal("First Stop", rig.State);
        Assert.Same(Art.Value.Sprite("monster-halt"), rig.Body.sprite);
        // Its code waits a quarter of a second before the second leg; the drifting picks up with it.
        var halted = rig.TickUntil(() => rig.State != "First Stop", 60);
        // Fifteen ticks make a quarter of a second; one tick either way is allowed for where the
        // change of state falls.
        Assert.InRange(halted, 14, 16);
        Assert.Equal("Second Run", rig.State);
        rig.Tick(30);
        Assert.Equal("Second Run", rig.State);
        rig.Animator.SetBool("Attacking", true);
        rig.Tick();
        Assert.Equal("Attack", rig.State);
        // The lunge has no way out of its own: after a second the state is still Attack, its last
        // picture is held and no call has been made.
        rig.Tick(60);
        Assert.Equal("Attack", rig.State);
        Assert.Same(Art.Value.Sprite("monster-lunge2"), rig.Body.sprite);
        Assert.Empty(rig.Recorder.Calls);
    }

    [Fact]
    public void TheNinjaSomersaultsUntilItLandsThenSlashesAndRuns()
    {
        var rig = EnemyRig(WaveManager.EnemyType.Ninja);
        var seen = new HashSet<string>();
        for (var i = 0; i < 30; i++)
        {
            rig.Tick();
            seen.Add(rig.Body.sprite!.name);
        }
        Assert.Equal("Jump", rig.State);
        // The set drops repeats and Order sorts by name, so this checks which pictures appear in
        // half a second, not their sequence.
        Assert.Equal(["ninja-jump1", "ninja-jump2", "ninja-jump3", "ninja-jump4"], seen.Order());

        rig.Animator.Play("Entry Attack");
        var frames = rig.TickUntil(() => rig.Recorder.Calls.Count > 0, 60);
        Assert.InRange(frames, 16, 20);
        Assert.Equal([("OnFinishEntryAttack", "Entry Attack")], rig.Recorder.Calls);
        rig.Tick();
        Assert.Equal("Run", rig.State);
        Assert.StartsWith("ninja-run", rig.Body.sprite!.name);
    }

    [Theory]
    [InlineData("hit")]
    [InlineData("blood1")]
    [InlineData("blood2")]
    [InlineData("smoke1")]
    [InlineData("smoke2")]
    [InlineData("dust")]
    public void AnEffectPlaysOnceAndLeavesNothingShowing(string effect)
    {
        var rig = new ArtRig(FxAnimations.Create(Art.Value, effect, "Body"), "Body");
        rig.Tick();
        Assert.NotNull(rig.Body.sprite);
        // Forty-one ticks in all, after which the clip must have cleared the sprite itself; a last
        // picture left standing would stay on screen.
        rig.Tick(40);
        Assert.Null(rig.Body.sprite);
        // Of the effects listed, only dust makes a call, DestroySelf, and makes it once; the
        // others must make none.
        Assert.Equal(effect == "dust" ? ["DestroySelf"] : Array.Empty<string>(), rig.Recorder.Names);
    }

    [Fact]
    public void TheCoinKeepsSpinning()
    {
        var rig = new ArtRig(FxAnimations.Create(Art.Value, "coin", "Body"), "Body");
        var seen = new HashSet<string>();
        for (var i = 0; i < 60; i++)
        {
            rig.Tick();
            seen.Add(rig.Body.sprite!.name);
        }
        Assert.Equal(["coin1", "coin2", "coin3", "coin4"], seen.Order());
    }

    [Fact]
    public void TheBodyIsFoundAtItsPath()
    {
        var rig = HeroRig();
        // With no state played, the default one must reach the renderer on the child object, and
        // without a logged warning.
        rig.Tick(5);
        Assert.Same(Art.Value.Sprite("hero-stand"), rig.Body.sprite);
        Assert.Equal(0, rig.Logger.WarningCount);
    }

    /// <summary>
    /// Each name serves twice: as the object under Items, and in lower case inside sprite names
    /// such as hero-helmet-ready.
    /// </summary>
    private static readonly string[] Pieces = ["Helmet", "Armour", "Shield", "Boots"];

    // The hero's tree as the scene builds it, wearing every piece on one skin; the other skin is switched off.
    private static ArtRig DressedHeroRig(string skin)
    {
        // Gives the eight piece paths and then Hammer Knight, which needs naming to get a renderer
        // of its own; as a mere parent of its pieces it would be an empty object. Knight is left
        // out because it is passed as the body path.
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
            // The count before the tick lets Skip pick out just the calls this tick added, so each
            // is stored with its frame number.
            var before = rig.Recorder.Calls.Count;
            rig.Tick();
            calls.AddRange(rig.Recorder.Calls.Skip(before).Select(c => (frame, c.call, c.state)));
            var body = rig.Renderer(skin).sprite!.name;
            Assert.StartsWith(prefix + "-", body);
            // Cuts the prefix and its dash: hero-ready becomes ready. Each piece must show that
            // same pose on the same frame, and the bare pose lets the two skins be compared.
            var pose = body[(prefix.Length + 1)..];
            foreach (var piece in Pieces)
                Assert.Equal($"{prefix}-{piece.ToLowerInvariant()}-{pose}", rig.Renderer($"{skin}/Items/{piece}").sprite?.name);
            shown.Add(pose);
        }
        Assert.Equal(0, rig.Logger.WarningCount);
        return (calls, shown);
    }

    [Theory]
    [InlineData("Start Game")]
    [InlineData("Attack")]
    [InlineData("Miss Attack")]
    [InlineData("Special Attack")]
    [InlineData("Hammer Special Attack")]
    [InlineData("Revive")]
    [InlineData("Die")]
    public void TheHammerSkinWearingEveryPieceMakesTheSameCallsOnTheSameFrames(string state)
    {
        var knight = PlayDressed("Knight", "hero", state);
        var hammer = PlayDressed("Hammer Knight", "hammer", state);
        // The lists are compared entry by entry, so a call one frame late on one skin fails even
        // when the names and their order agree.
        Assert.Equal(knight.calls, hammer.calls);
        Assert.Equal(knight.shown, hammer.shown);
        // Two empty lists would also be equal, so this makes sure there were calls to compare; Die
        // is the one state here that makes none.
        Assert.Equal(state != "Die", hammer.calls.Count > 0);
    }

    [Fact]
    public void TheSlamShowsItsImpactWhenTheEnemiesAreStruckDown()
    {
        var rig = DressedHeroRig("Hammer Knight");
        rig.Tick();
        rig.Animator.Play("Hammer Special Attack");
        var body = rig.Renderer("Hammer Knight");
        rig.TickUntil(() => rig.Recorder.Names.Contains("OnSpecialAttack"), 60);
        // The renderer is read on the tick the call arrives, so the impact picture must come with
        // the blow, not a frame after it.
        Assert.Equal("hammer-planted", body.sprite!.name);
    }
}
