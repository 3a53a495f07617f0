/*
 * Checks which sprite, flip and colour an Animator shows at a given playback time, and what its
 * state info reports. Most tests play a "run" clip of four frames at 10 fps, 0.4 s long, then
 * advance an AnimationRig by whole ticks of 1/60 s and look up the shown sprite in the shared
 * Frames array. The expected numbers follow from ticks / 60 times the speeds in force.
 */
using Platform.Animation;
using Platform.Drawing;
using Platform.Engine;

namespace Swordwake.Tests.Platform.Animation;

public class AnimatorFrameTests
{
    /// <summary>
    /// The clips must be built from these same sprite objects, since the tests find the shown frame
    /// by its place in this array.
    /// </summary>
    private static readonly Sprite[] Frames = AnimationRig.Sprites(4);

    /// <summary>
    /// The state is handed out so that a test can change its speed settings after the rig is built.
    /// </summary>
    private static AnimationRig RigWithRun(bool loop, out AnimatorState run)
    {
        var controller = new AnimatorController();
        run = controller.AddState("Run", AnimationClip.FromFrames("run", Frames, 10f, loop));
        return new AnimationRig(controller);
    }

    // Four frames at 10 fps: frame i from 0.1 x i s; one tick is 1/60 s.
    [Theory]
    [InlineData(1, true, 0)]
    [InlineData(5, true, 0)]
    [InlineData(6, true, 1)]
    [InlineData(11, true, 1)]
    [InlineData(12, true, 2)]
    [InlineData(23, true, 3)]
    [InlineData(24, true, 0)]
    [InlineData(31, true, 1)]
    [InlineData(6, false, 1)]
    [InlineData(23, false, 3)]
    [InlineData(24, false, 3)]
    [InlineData(100, false, 3)]
    public void Shows_the_frame_of_the_playback_position(int ticks, bool loop, int expected)
    {
        var rig = RigWithRun(loop, out _);
        // At 24 ticks, 0.4 s have passed: a loop is back at frame 0, while a clip that does not
        // loop holds frame 3. At 31 ticks a loop is 0.117 s into its second pass and shows frame
        // 1.
        rig.Tick(ticks);
        Assert.Equal(expected, rig.IndexOfShownFrame(Frames));
    }

    /// <summary>
    /// The three speeds multiply each other. Three ticks are 0.05 s, and at double speed 0.1 s,
    /// which is where frame 1 begins; at half speed it takes 12 ticks.
    /// </summary>
    [Theory]
    [InlineData(2f, 1f, 1f, 3, 1)]   // whole animator twice as fast
    [InlineData(1f, 2f, 1f, 3, 1)]   // state speed
    [InlineData(1f, 1f, 2f, 3, 1)]   // speed parameter
    [InlineData(1f, 1f, 2f, 2, 0)]
    [InlineData(1f, 1f, 0.5f, 11, 0)]
    [InlineData(1f, 1f, 0.5f, 12, 1)]
    [InlineData(2f, 2f, 2f, 6, 0)]   // eight times: 0.8 s is two whole passes
    public void SpeedsMultiplyPlayback(float animatorSpeed, float stateSpeed, float parameter, int ticks, int expected)
    {
        var rig = RigWithRun(true, out var run);
        // The parameter is added to the controller after the animator already has it, and before
        // SetFloat gives it the tested value.
        rig.Animator.runtimeAnimatorController!.AddFloat("Speed", 1f);
        run.speed = stateSpeed;
        run.speedParameter = "Speed";
        rig.Animator.speed = animatorSpeed;
        rig.Animator.SetFloat("Speed", parameter);
        rig.Tick(ticks);
        Assert.Equal(expected, rig.IndexOfShownFrame(Frames));
    }

    [Fact]
    public void Time_scale_zero_freezes_frames_and_time()
    {
        var rig = RigWithRun(true, out _);
        rig.Tick(7);
        // After 7 ticks the clip is at about 0.117 s, in frame 1. The 5 ticks after the pause
        // bring it to 12 ticks, or 0.2 s, where frame 2 begins, so paused ticks must not count.
        var before = rig.Animator.GetCurrentAnimatorStateInfo(0).normalizedTime;
        rig.Engine.Time.timeScale = 0f;
        rig.Tick(60);
        Assert.Equal(1, rig.IndexOfShownFrame(Frames));
        Assert.Equal(before, rig.Animator.GetCurrentAnimatorStateInfo(0).normalizedTime);
        rig.Engine.Time.timeScale = 1f;
        rig.Tick(5);
        Assert.Equal(2, rig.IndexOfShownFrame(Frames));
    }

    [Fact]
    public void Play_midway_reports_the_state_at_once_and_shows_its_frame_by_the_next_advance()
    {
        var controller = new AnimatorController();
        controller.AddState("Idle", AnimationClip.FromFrames("idle", AnimationRig.Sprites(1, "idle"), 10f, true));
        controller.AddState("Swing", AnimationClip.FromFrames("swing", Frames, 10f, false));
        var rig = new AnimationRig(controller);
        rig.Tick();

        rig.Animator.Play("Swing", 0, 0.5f);
        // The info is read before any tick, so Play must change the state and its time at once;
        // only the sprite may wait for the next advance.
        var info = rig.Animator.GetCurrentAnimatorStateInfo(0);
        Assert.True(info.IsName("Swing"));
        Assert.Equal(Animator.StringToHash("Swing"), info.shortNameHash);
        Assert.Equal(0.5f, info.normalizedTime, 4);

        rig.Tick();
        // Half of 0.4 s is 0.2 s, the start of frame 2, and one more tick stays within that frame.
        Assert.Equal(2, rig.IndexOfShownFrame(Frames));
    }

    [Fact]
    public void State_info_reports_length_loop_and_growing_normalized_time()
    {
        var rig = RigWithRun(true, out _);
        rig.Tick(60); // 1 s over a 0.4 s clip
        // Layer -1 is accepted here and reports the playing state. The normalized time keeps the
        // finished passes: 1 s / 0.4 s is 2.5, not 0.5.
        var info = rig.Animator.GetCurrentAnimatorStateInfo(-1);
        Assert.Equal(0.4f, info.length, 5);
        Assert.True(info.loop);
        Assert.Equal(2.5f, info.normalizedTime, 3);
        Assert.True(info.IsName("Base Layer.Run"));
        Assert.False(info.IsName("Idle"));
    }

    [Fact]
    public void Tracks_drive_descendants_flip_and_colour()
    {
        var controller = new AnimatorController();
        var clip = new AnimationClip("swing", 0.4f);
        var swordFrames = AnimationRig.Sprites(2, "sword");
        // A track's path names a descendant from the animated object down, here Hero, Body, Sword.
        // Sprite and flip jump at their keys, both at 0.2 s.
        clip.GetTrack("Body/Sword").AddSprite(0f, swordFrames[0]).AddSprite(0.2f, swordFrames[1]).AddFlipX(0f, false).AddFlipX(0.2f, true);
        // The track without a path drives the hero's own renderer. Colour is blended between keys:
        // 0.1 s of 0.4 s gives 0.25 and 0.2 s gives 0.5.
        clip.GetTrack().AddColor(0f, Color.black).AddColor(0.4f, Color.white);
        controller.AddState("Swing", clip);
        var rig = new AnimationRig(controller);
        var body = new GameObject(rig.Engine, "Body", rig.Hero.transform);
        var sword = new GameObject(rig.Engine, "Sword", body.transform).AddComponent<SpriteRenderer>();

        rig.Tick(6); // 0.1 s
        Assert.Same(swordFrames[0], sword.sprite);
        Assert.False(sword.flipX);
        Assert.Equal(0.25f, rig.Renderer.color.r, 3);

        rig.Tick(6); // 0.2 s
        Assert.Same(swordFrames[1], sword.sprite);
        Assert.True(sword.flipX);
        Assert.Equal(0.5f, rig.Renderer.color.g, 3);
    }

    [Fact]
    public void Frames_with_own_durations_change_at_their_starts()
    {
        var controller = new AnimatorController();
        var clip = AnimationClip.FromFrames("hold", Frames[..3], new[] { 0.5f, 0.1f, 0.4f }, false);
        controller.AddState("Hold", clip);
        var rig = new AnimationRig(controller);
        // The length is the sum of the durations, 0.5 + 0.1 + 0.4 = 1 s. Frame 1 starts at 0.5 s,
        // after 30 ticks, and frame 2 at 0.6 s, 6 ticks later.
        Assert.Equal(1f, clip.length, 5);
        Assert.Equal(30, rig.TickUntil(() => rig.IndexOfShownFrame(Frames) == 1, 120));
        Assert.Equal(6, rig.TickUntil(() => rig.IndexOfShownFrame(Frames) == 2, 120));
    }
}
