/*
 * Checks how a source keeps and changes its playback position: play, pause, stop, seek, loop,
 * one-shots, and what disabling or destroying it does. Most tests play a ramp clip whose every
 * frame has its own value, so one rendered sample tells which clip frame was reached. Position
 * moves only when the rig renders, so each test renders some frames, changes the source, then
 * renders again and compares. Where silence alone could hide a wrong position, the test also reads
 * time or the next sample.
 */
namespace Swordwake.Tests.Platform.Audio;

using global::Platform.Audio;
using global::Platform.Engine;

public class AudioSourceTests
{
    /// <summary>
    /// With 1000 frames, neighbouring ramp values differ by about 32767 / 1001, or 33 units in 16
    /// bits, so being one frame off is visible.
    /// </summary>
    private const int Frames = 1000;

    [Fact]
    public void Pause_holds_the_position_and_unpause_continues_where_it_stopped()
    {
        var rig = new AudioRig();
        var source = rig.Source(AudioRig.Ramp(Frames));
        rig.Render(300);

        source.Pause();
        Assert.False(source.isPlaying);
        // The render while paused is needed: a source that kept moving would then be at frame 800,
        // not 300.
        Assert.True(AudioRig.IsSilent(rig.Render(500)));
        Assert.Equal(300f / AudioRig.Rate, source.time, 6);

        source.UnPause();
        Assert.True(source.isPlaying);
        var pcm = rig.Render(10);
        for (var f = 0; f < 10; f++) Assert.Equal(AudioRig.Pcm(AudioRig.RampValue(300 + f, Frames)), AudioRig.Left(pcm, f));
    }

    [Fact]
    public void Stop_rewinds_and_silences_and_play_starts_from_the_top()
    {
        var rig = new AudioRig();
        var source = rig.Source(AudioRig.Ramp(Frames));
        rig.Render(400);

        source.Stop();
        Assert.False(source.isPlaying);
        Assert.Equal(0f, source.time);
        Assert.True(AudioRig.IsSilent(rig.Render(100)));

        source.Play();
        // Frame 0 of the ramp is 1/1001, not zero, so this also shows that sound has started
        // again.
        Assert.Equal(AudioRig.Pcm(AudioRig.RampValue(0, Frames)), AudioRig.Left(rig.Render(1), 0));
    }

    [Fact]
    public void Play_while_playing_or_paused_restarts_from_the_top()
    {
        var rig = new AudioRig();
        var source = rig.Source(AudioRig.Ramp(Frames));
        rig.Render(200);
        source.Play();
        Assert.Equal(AudioRig.Pcm(AudioRig.RampValue(0, Frames)), AudioRig.Left(rig.Render(1), 0));

        rig.Render(200);
        // Pausing first checks that Play discards the held position, where UnPause would keep it.
        source.Pause();
        source.Play();
        Assert.True(source.isPlaying);
        Assert.Equal(AudioRig.Pcm(AudioRig.RampValue(0, Frames)), AudioRig.Left(rig.Render(1), 0));
    }

    /// <summary>
    /// The clip is 100 frames long. A chunk of 37 makes the wrap fall inside chunks, 100 puts it on
    /// their edges, and 1024 wraps many times in one chunk.
    /// </summary>
    [Theory]
    [InlineData(350, 350)]
    [InlineData(350, 37)]
    [InlineData(2500, 1024)]
    [InlineData(250, 100)]
    public void A_loop_wraps_to_its_start_without_a_gap_across_any_chunking(int frames, int chunk)
    {
        var rig = new AudioRig();
        var source = rig.Source(AudioRig.Ramp(100), loop: true);

        var pcm = rig.RenderInChunks(frames, chunk);

        for (var f = 0; f < frames; f++) Assert.Equal(AudioRig.Pcm(AudioRig.RampValue(f % 100, 100)), AudioRig.Left(pcm, f));
        Assert.True(source.isPlaying);
        // Time is the position within the current pass, not the total played: 350 frames leave it
        // at frame 50, and 2500 leave it at 0.
        Assert.Equal(frames % 100 / (float)AudioRig.Rate, source.time, 6);
    }

    [Fact]
    public void A_slowed_loop_interpolates_from_its_last_frame_into_its_first()
    {
        var rig = new AudioRig();
        rig.Source(AudioRig.Ramp(100), pitch: 0.5f, loop: true);

        // At pitch 0.5 one pass takes 200 output frames, so 202 reach just past the first wrap.
        var pcm = rig.Render(202);

        // Output frame 199 sits halfway between clip frame 99 and clip frame 0; frame 200 is clip frame 0.
        var halfway = (AudioRig.RampValue(99, 100) + AudioRig.RampValue(0, 100)) / 2;
        // The two ends are 100/101 and 1/101, so halfway is 0.5. Holding the last frame would give
        // about 0.99 and fading to silence about 0.495, both outside the one unit allowed for
        // rounding.
        Assert.InRange(AudioRig.Left(pcm, 199), AudioRig.Pcm(halfway) - 1, AudioRig.Pcm(halfway) + 1);
        Assert.Equal(AudioRig.Pcm(AudioRig.RampValue(0, 100)), AudioRig.Left(pcm, 200));
    }

    [Fact]
    public void A_one_time_clip_ends_inside_a_chunk_and_then_reports_not_playing()
    {
        var rig = new AudioRig();
        var source = rig.Source(AudioRig.Ramp(Frames));

        var pcm = rig.Render(Frames + 500);

        Assert.Equal(AudioRig.Pcm(AudioRig.RampValue(Frames - 1, Frames)), AudioRig.Left(pcm, Frames - 1));
        Assert.True(AudioRig.IsSilent(pcm[(2 * Frames)..]));
        Assert.False(source.isPlaying);
        // The count describes the last render, in which the source did sound, so it is still 1
        // although the source has stopped. It falls to 0 after the next render.
        Assert.Equal(1, rig.Mixer.ActiveSourceCount);
        Assert.Equal(Frames + 500, rig.Mixer.FramesRendered);
        rig.Render(10);
        Assert.Equal(0, rig.Mixer.ActiveSourceCount);
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(-1f)]
    [InlineData(float.NaN)]
    public void Pitch_zero_or_less_is_silent_and_holds_the_position(float pitch)
    {
        var rig = new AudioRig();
        var source = rig.Source(AudioRig.Ramp(Frames));
        rig.Render(100);

        source.pitch = pitch;
        // A full second is far longer than the 1000-frame clip, so any forward movement would end
        // it.
        Assert.True(AudioRig.IsSilent(rig.Render(AudioRig.Rate)));
        Assert.True(source.isPlaying);
        Assert.Equal(100f / AudioRig.Rate, source.time, 6);
        // Such a pitch is accepted quietly, with nothing written to the log.
        Assert.Empty(rig.Engine.Logger.Lines);

        source.pitch = 1f;
        Assert.Equal(AudioRig.Pcm(AudioRig.RampValue(100, Frames)), AudioRig.Left(rig.Render(1), 0));
    }

    [Fact]
    public void Setting_time_moves_the_playback_position()
    {
        var rig = new AudioRig();
        var source = rig.Source(AudioRig.Ramp(Frames));

        // Times are clip frames over the sample rate, so this seeks to frame 250.
        source.time = 250f / AudioRig.Rate;

        Assert.Equal(AudioRig.Pcm(AudioRig.RampValue(250, Frames)), AudioRig.Left(rig.Render(1), 0));
        source.time = -5f;
        Assert.Equal(0f, source.time);
        // A time past the end is held at the clip's length, 1000 frames. No frame is left there,
        // so the next render ends the playback.
        source.time = 99f;
        Assert.Equal(Frames / (float)AudioRig.Rate, source.time, 6);
        rig.Render(1);
        Assert.False(source.isPlaying);
    }

    /// <summary>
    /// The ways to take a source out of play, each of which must end in the same state.
    /// </summary>
    public enum Silencing { Disabled, ObjectInactive, ParentInactive, Destroyed }

    [Theory]
    [InlineData(Silencing.Disabled)]
    [InlineData(Silencing.ObjectInactive)]
    [InlineData(Silencing.ParentInactive)]
    [InlineData(Silencing.Destroyed)]
    public void A_disabled_inactive_or_destroyed_source_is_silent_and_stopped(Silencing how)
    {
        var rig = new AudioRig();
        var parent = new GameObject(rig.Engine, "parent");
        // The source sits on a child so that the ParentInactive case can switch off its parent and
        // leave the source and its own object untouched.
        var source = new GameObject(rig.Engine, "child", parent.transform).AddComponent<AudioSource>();
        source.clip = AudioRig.Constant(0.5f, AudioRig.Rate);
        // A looping clip cannot end by itself, so a stopped source can only come from the change
        // under test.
        source.loop = true;
        source.Play();
        rig.Render(100);

        switch (how)
        {
            case Silencing.Disabled: source.enabled = false; break;
            case Silencing.ObjectInactive: source.gameObject.SetActive(false); break;
            case Silencing.ParentInactive: parent.SetActive(false); break;
            // The tick gives the engine a frame in which to carry out the destruction before the
            // checks.
            case Silencing.Destroyed: Component.Destroy(source.gameObject); rig.Engine.Tick(1.0 / 60); break;
        }

        Assert.True(AudioRig.IsSilent(rig.Render(100)));
        Assert.False(source.isPlaying);
        // The source leaves the mixer's list; it is not just skipped while mixing.
        Assert.Equal(0, rig.Mixer.SourceCount);

        // Play is ignored while it cannot be heard.
        source.Play();
        Assert.False(source.isPlaying);
    }

    [Fact]
    public void Re_enabling_does_not_resume_but_play_on_awake_starts_again()
    {
        var rig = new AudioRig();
        var plain = rig.Source(AudioRig.Constant(0.25f, 500));
        var auto = rig.Source(AudioRig.Constant(0.5f, 500), play: false);
        // Set after the object already exists, so it starts nothing yet; only the later
        // re-enabling does.
        auto.playOnAwake = true;
        rig.Render(10);

        plain.enabled = false;
        auto.enabled = false;
        plain.enabled = true;
        auto.enabled = true;

        Assert.False(plain.isPlaying);
        Assert.True(auto.isPlaying);
        Assert.Equal(2, rig.Mixer.SourceCount);
        // Exactly 0.5 means only the second source sounds; had the first resumed, the sum would be
        // 0.75.
        Assert.All(rig.Render(10), s => Assert.Equal(AudioRig.Pcm(0.5f), s));
    }

    [Fact]
    public void Play_on_awake_plays_when_a_built_object_wakes()
    {
        var rig = new AudioRig();
        // The clip and playOnAwake are set inside the Build callback, so they are in place when
        // the object wakes. No Play call is made.
        var source = rig.Engine.Build(() =>
        {
            var s = new GameObject(rig.Engine, "ambience").AddComponent<AudioSource>();
            s.clip = AudioRig.Constant(0.5f, 100);
            s.playOnAwake = true;
            return s;
        });

        Assert.True(source.isPlaying);
        Assert.Equal(AudioRig.Pcm(0.5f), AudioRig.Left(rig.Render(1), 0));
    }

    [Fact]
    public void A_muted_source_keeps_advancing_unheard()
    {
        var rig = new AudioRig();
        var source = rig.Source(AudioRig.Ramp(Frames));
        source.mute = true;

        Assert.True(AudioRig.IsSilent(rig.Render(400)));
        Assert.True(source.isPlaying);

        source.mute = false;
        // The first unmuted sample is frame 400, so the muted frames were used up, not saved.
        Assert.Equal(AudioRig.Pcm(AudioRig.RampValue(400, Frames)), AudioRig.Left(rig.Render(1), 0));
    }

    [Fact]
    public void Changing_the_clip_stops_and_rewinds()
    {
        var rig = new AudioRig();
        var source = rig.Source(AudioRig.Ramp(Frames));
        rig.Render(100);

        source.clip = AudioRig.Constant(0.5f, 100);

        Assert.False(source.isPlaying);
        Assert.Equal(0f, source.time);
        // The new clip is not started by the assignment; it needs its own Play.
        Assert.True(AudioRig.IsSilent(rig.Render(10)));
    }

    [Fact]
    public void One_shots_overlap_on_one_source_and_end_on_their_own()
    {
        var rig = new AudioRig();
        var source = new GameObject(rig.Engine, "hits").AddComponent<AudioSource>();
        source.volume = 0.5f;
        var shot = AudioRig.Constant(0.5f, 100);

        source.PlayOneShot(shot);
        rig.Render(50);
        // The shot's own scale multiplies the source volume: 0.5 * 0.5 * 0.5 = 0.125, against 0.25
        // for the first shot.
        source.PlayOneShot(shot, 0.5f);
        Assert.True(source.isPlaying);
        var pcm = rig.Render(150);

        // The first shot has 50 of its 100 frames left here, so both are heard for 50 frames and
        // then the second alone for 50.
        for (var f = 0; f < 50; f++) Assert.Equal(AudioRig.Pcm(0.25f + 0.125f), AudioRig.Left(pcm, f));
        for (var f = 50; f < 100; f++) Assert.Equal(AudioRig.Pcm(0.125f), AudioRig.Left(pcm, f));
        // Index 200 is frame 100, as each frame holds two samples.
        Assert.True(AudioRig.IsSilent(pcm[200..]));
        // A source with only one-shots counts as playing until the last one ends.
        Assert.False(source.isPlaying);
    }

    [Fact]
    public void Stop_ends_one_shots_and_pause_holds_them()
    {
        var rig = new AudioRig();
        var source = new GameObject(rig.Engine, "hits").AddComponent<AudioSource>();
        source.PlayOneShot(AudioRig.Ramp(Frames));
        rig.Render(10);

        source.Pause();
        Assert.True(AudioRig.IsSilent(rig.Render(10)));
        source.UnPause();
        // The one-shot goes on from frame 10, so the frames rendered while paused did not use it
        // up.
        Assert.Equal(AudioRig.Pcm(AudioRig.RampValue(10, Frames)), AudioRig.Left(rig.Render(1), 0));

        source.Stop();
        Assert.False(source.isPlaying);
        Assert.True(AudioRig.IsSilent(rig.Render(10)));
    }

    [Fact]
    public void Game_time_scale_does_not_change_audio()
    {
        var rig = new AudioRig();
        var source = rig.Source(AudioRig.Constant(0.5f, Frames));
        // The time scale is zero and a tick has run, yet the clip must still sound for its full
        // 1000 frames, since rendering alone drives it.
        rig.Engine.Time.timeScale = 0f;
        rig.Engine.Tick(1.0 / 60);

        Assert.Equal(Frames, AudioRig.SoundingFrames(rig.Render(2 * Frames)));
        Assert.False(source.isPlaying);
    }

    /// <summary>
    /// Clamping happens on assignment, so the property reads back the limited value, and NaN
    /// becomes 0.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 0.5f)]
    [InlineData(2f, 1f)]
    [InlineData(-0.1f, 0f)]
    [InlineData(float.NaN, 0f)]
    public void Volume_is_clamped_to_zero_to_one(float set, float read)
    {
        var source = new AudioRig().Source(AudioRig.Constant(0.5f, 10));
        source.volume = set;
        Assert.Equal(read, source.volume);
    }
}
