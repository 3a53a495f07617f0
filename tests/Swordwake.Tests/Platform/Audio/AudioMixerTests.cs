/*
 * Checks the mixer's output sample by sample: resampling, levels, summing, the clamp and limiter,
 * and the count of frames due per tick. Each test builds its own AudioRig, starts sources on it
 * and pulls frames by calling Render, which is what moves the sources forward. Most clips hold a
 * constant value, so the expected output is one number passed through AudioRig.Pcm. State read
 * from a source or from the mixer's counters reflects the renders made so far, so the order of
 * renders and asserts matters.
 */
namespace Swordwake.Tests.Platform.Audio;

using global::Platform.Audio;
using global::Platform.Engine;

public class AudioMixerTests
{
    /// <summary>
    /// Frames heard are clip frames * 44100 / (clip rate * pitch). For 2205 frames at 22050 Hz and
    /// pitch 0.5 that is 2205 * 44100 / 11025 = 8820.
    /// </summary>
    [Theory]
    // clip rate, clip frames, pitch, frames heard at 44100 Hz
    [InlineData(44100, 4410, 1f, 4410)]
    [InlineData(44100, 4410, 0.5f, 8820)]
    [InlineData(44100, 4410, 2f, 2205)]
    [InlineData(22050, 2205, 1f, 4410)]
    [InlineData(22050, 2205, 0.5f, 8820)]
    [InlineData(88200, 8820, 1f, 4410)]
    [InlineData(11025, 1000, 1f, 4000)]
    public void A_clip_lasts_its_length_over_pitch_at_full_level_then_stops(int frequency, int frames, float pitch, int heard)
    {
        var rig = new AudioRig();
        var source = rig.Source(AudioRig.Constant(0.5f, frames, frequency), pitch: pitch);

        // The extra 3000 frames put the clip's end inside the render, so a clip that ran too long
        // would be counted.
        var pcm = rig.Render(heard + 3000);

        Assert.Equal(heard, AudioRig.SoundingFrames(pcm));
        for (var f = 0; f < heard; f++)
        {
            Assert.Equal(AudioRig.Pcm(0.5f), AudioRig.Left(pcm, f));
            Assert.Equal(AudioRig.Pcm(0.5f), AudioRig.Right(pcm, f));
        }
        Assert.False(source.isPlaying);
        // A clip that ends by itself also rewinds; time does not stay at the end.
        Assert.Equal(0f, source.time);
    }

    [Fact]
    public void A_one_second_clip_at_half_pitch_takes_two_seconds()
    {
        var rig = new AudioRig();
        var source = rig.Source(AudioRig.Constant(0.5f, AudioRig.Rate), pitch: 0.5f);

        rig.Render(AudioRig.Rate);
        Assert.True(source.isPlaying);
        // 44100 output frames at pitch 0.5 cover 22050 clip frames, and time is measured in the
        // clip, so it reads 0.5 s.
        Assert.Equal(0.5f, source.time, 4);

        rig.Render(AudioRig.Rate);
        Assert.False(source.isPlaying);
    }

    [Theory]
    [InlineData(1f)]
    [InlineData(0.5f)]
    [InlineData(0.75f)]
    public void A_sine_is_resampled_by_linear_interpolation_to_the_pitched_frequency(float pitch)
    {
        // 441 Hz is 100 frames a cycle; linear interpolation at that density is within 0.1% of the curve.
        var rig = new AudioRig();
        rig.Source(AudioRig.Sine(441, AudioRig.Rate), pitch: pitch);

        var pcm = rig.Render(4000);

        for (var f = 0; f < 4000; f++)
        {
            var expected = 0.5 * Math.Sin(2 * Math.PI * 441 * pitch * f / AudioRig.Rate) * short.MaxValue;
            // The peak is about 16384, so 0.1% is about 16 units; 20 leaves room for rounding to
            // 16 bits as well.
            Assert.InRange(AudioRig.Left(pcm, f), expected - 20, expected + 20);
        }
    }

    /// <summary>
    /// The last two rows go out of range: volume 1.5 acts as 1 and -1 acts as 0, so a negative
    /// volume never inverts the sound.
    /// </summary>
    [Theory]
    // volume, master volume, level heard (as a fraction of the clip's 0.8)
    [InlineData(0f, 1f, 0f)]
    [InlineData(0.5f, 1f, 0.5f)]
    [InlineData(1f, 1f, 1f)]
    [InlineData(1f, 0.5f, 0.5f)]
    [InlineData(0.5f, 0.5f, 0.25f)]
    [InlineData(1f, 0f, 0f)]
    [InlineData(1.5f, 1f, 1f)]
    [InlineData(-1f, 1f, 0f)]
    public void Level_is_clip_times_volume_times_master_volume(float volume, float master, float fraction)
    {
        var rig = new AudioRig();
        rig.Mixer.masterVolume = master;
        rig.Source(AudioRig.Constant(0.8f, 100), volume: volume);

        var pcm = rig.Render(100);

        Assert.All(pcm, s => Assert.Equal(AudioRig.Pcm(0.8f * fraction), s));
    }

    [Fact]
    public void Silent_volume_still_advances_the_clip()
    {
        var rig = new AudioRig();
        var source = rig.Source(AudioRig.Constant(0.8f, 1000), volume: 0f);

        Assert.True(AudioRig.IsSilent(rig.Render(600)));
        Assert.True(source.isPlaying);
        Assert.Equal(600f / AudioRig.Rate, source.time, 6);

        // 600 + 600 frames pass the clip's 1000, so it ends although nothing was heard.
        rig.Render(600);
        Assert.False(source.isPlaying);
    }

    [Fact]
    public void Mono_goes_to_both_channels_and_stereo_keeps_its_sides()
    {
        var rig = new AudioRig();
        var mono = AudioRig.Constant(0.25f, 10);
        var stereo = AudioClip.Create("stereo", Enumerable.Range(0, 10).SelectMany(_ => new[] { 0.5f, -0.125f }).ToArray(), 2, AudioRig.Rate);
        rig.Source(mono);
        rig.Source(stereo);

        var pcm = rig.Render(10);

        for (var f = 0; f < 10; f++)
        {
            // Left is 0.25 + 0.5 = 0.75 and right is 0.25 - 0.125 = 0.125, so the mono clip
            // reaches both sides at full level, not halved.
            Assert.Equal(AudioRig.Pcm(0.75f), AudioRig.Left(pcm, f));
            Assert.Equal(AudioRig.Pcm(0.125f), AudioRig.Right(pcm, f));
        }
    }

    [Theory]
    // two sources' levels, sum heard
    [InlineData(0.25f, 0.25f, 0.5f)]
    [InlineData(0.5f, -0.25f, 0.25f)]
    [InlineData(0.8f, 0.8f, 1f)]
    [InlineData(-0.8f, -0.8f, -1f)]
    [InlineData(1f, 1f, 1f)]
    public void Sources_sum_and_clamp_at_full_scale_without_wrapping(float a, float b, float sum)
    {
        var rig = new AudioRig();
        rig.Source(AudioRig.Constant(a, 50));
        rig.Source(AudioRig.Constant(b, 50));

        var pcm = rig.Render(50);

        Assert.All(pcm, s => Assert.Equal(AudioRig.Pcm(sum), s));
        // The peak is taken after the clamp: 0.8 + 0.8 reads 1, not 1.6.
        Assert.Equal(Math.Abs(sum), rig.Mixer.PeakLevel, 4);
        // Clipping is counted per sample, not per frame, so 50 stereo frames give 100. The test is
        // strict: a sum of exactly 1 would not count.
        Assert.Equal(Math.Abs(a + b) > 1f ? 100 : 0, rig.Mixer.ClippedSampleCount);
        Assert.Equal(2, rig.Mixer.ActiveSourceCount);
    }

    [Fact]
    public void The_limiter_eases_a_sustained_overload_below_the_clamp_and_leaves_quiet_sound_alone()
    {
        var rig = new AudioRig();
        rig.Mixer.limiter = true;
        var loud = rig.Source(AudioRig.Constant(0.8f, 100), loop: true);
        rig.Source(AudioRig.Constant(0.8f, 100), loop: true);

        // These frames let the gain settle on the 1.6 sum; only the next render is held to the
        // narrow range.
        rig.Render(1024);
        var settled = rig.Render(4096);

        Assert.Equal(0, rig.Mixer.ClippedSampleCount);
        Assert.InRange(rig.Mixer.PeakLevel, 0.9f, 1f);
        // The upper bound stops one short of full scale, so a sample resting on the clamp fails
        // the test.
        Assert.All(settled, s => Assert.InRange(s, 0.9f * short.MaxValue, short.MaxValue - 1));

        // Once the overload is gone the gain recovers and a quiet sound is heard as it is.
        loud.Stop();
        // The gain returns gradually, so two seconds pass before the remaining source must match
        // 0.8 exactly.
        rig.Render(AudioRig.Rate * 2);
        Assert.All(rig.Render(1000), s => Assert.Equal(AudioRig.Pcm(0.8f), s));
    }

    [Theory]
    [InlineData(0)]    // the overload begins on a block's first frame
    [InlineData(700)]  // and inside a block, after quiet frames
    public void The_limiter_keeps_a_sudden_overload_under_the_clamp_and_quiet_frames_before_it_no_louder(int quietFrames)
    {
        var rig = new AudioRig();
        rig.Mixer.limiter = true;
        rig.Source(AudioRig.Constant(0.3f, 100), loop: true);
        // The quiet loop plays alone first, so the burst meets a limiter that has already been
        // running on sound it need not reduce.
        rig.Render(2048);
        // With 700 quiet frames the burst fills the other 324 of the 1024 rendered, and its 3000
        // loud frames outlast the render. Two bursts over the loop add up to 0.3 + 0.8 + 0.8 =
        // 1.9.
        var burst = Enumerable.Repeat(0f, quietFrames).Concat(Enumerable.Repeat(0.8f, 3000)).ToArray();
        rig.Source(AudioClip.Create("burst", burst, 1, AudioRig.Rate));
        rig.Source(AudioClip.Create("burst", burst, 1, AudioRig.Rate));

        var pcm = rig.Render(1024);

        Assert.Equal(0, rig.Mixer.ClippedSampleCount);
        Assert.All(pcm, s => Assert.InRange(s, 0, AudioRig.Pcm(0.98f)));
        // Only an upper bound is set before the burst: these frames may be turned down early but
        // must not be raised.
        for (var f = 0; f < quietFrames; f++) Assert.InRange(AudioRig.Left(pcm, f), 0, AudioRig.Pcm(0.3f));
        // By the last frame the level must also be at least 0.95, so a limiter that cuts far too
        // much fails.
        Assert.InRange(AudioRig.Left(pcm, 1023), AudioRig.Pcm(0.95f), AudioRig.Pcm(0.98f));
    }

    [Fact]
    public void Float_render_is_the_same_mix_as_the_16_bit_one()
    {
        var a = new AudioRig();
        var b = new AudioRig();
        // Rendering advances the sources, so one rig cannot give the same stretch twice; two rigs
        // with equal sources are rendered once each.
        foreach (var rig in new[] { a, b })
        {
            rig.Source(AudioRig.Sine(300, 3000, 0.7f), pitch: 0.8f);
            rig.Source(AudioRig.Sine(1000, 3000, 0.6f));
        }
        // 6000 floats are 3000 stereo frames, the same stretch that the other rig renders.
        var floats = new float[6000];

        a.Mixer.RenderFloat(floats);
        var pcm = b.Render(3000);

        Assert.Equal(floats.Select(AudioRig.Pcm), pcm);
        Assert.Contains(floats, v => v == 1f); // the loud part clamps in both
    }

    [Fact]
    public void An_odd_trailing_sample_is_silent_and_the_frames_before_it_are_mixed()
    {
        var rig = new AudioRig();
        rig.Source(AudioRig.Constant(0.5f, 10));
        // Seven samples are three whole frames and one left over. The 123 fill shows that the last
        // sample is written as 0 and not merely left alone.
        var pcm = new short[7];
        Array.Fill(pcm, (short)123);

        rig.Mixer.Render(pcm);

        Assert.Equal(Enumerable.Repeat(AudioRig.Pcm(0.5f), 6).Append((short)0), pcm);
    }

    /// <summary>
    /// At 144 ticks a second each tick is worth 306.25 frames. Dropping the fraction would give 144
    /// * 306 = 44064, so the remainder must carry over to reach 44100.
    /// </summary>
    [Theory]
    [InlineData(60, 1.0 / 60, 44100)]
    [InlineData(3, 0.01, 1323)]
    [InlineData(144, 1.0 / 144, 44100)]
    [InlineData(7, 1.0 / 44100, 7)]
    public void Frames_due_carry_fractions_so_ticks_add_up_to_real_time(int ticks, double step, int total)
    {
        var mixer = new AudioRig().Mixer;
        var sum = 0;
        for (var i = 0; i < ticks; i++) sum += mixer.FramesDue(step);
        Assert.Equal(total, sum);
    }

    [Fact]
    public void Sources_of_another_engine_are_not_heard()
    {
        var heard = new AudioRig();
        var other = new AudioRig();
        other.Source(AudioRig.Constant(0.5f, 100));

        Assert.True(AudioRig.IsSilent(heard.Render(100)));
        // The other engine's source is not even registered here, which is stronger than being
        // silent.
        Assert.Equal(0, heard.Mixer.SourceCount);
        Assert.Equal(1, other.Mixer.SourceCount);
    }

}
