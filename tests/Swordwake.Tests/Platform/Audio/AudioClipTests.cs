/*
 * Checks how AudioClip.Create validates, measures and stores samples. Some tests read the clip's
 * properties or data directly; others play it through an AudioRig and compare the rendered 16-bit
 * output with AudioRig.Pcm of the expected value. Clips longer than AudioClip.LongClipSeconds are
 * stored as 16-bit steps and shorter ones as floats, so several tests build a clip just over that
 * limit.
 */
namespace Swordwake.Tests.Platform.Audio;

using global::Platform.Audio;

public class AudioClipTests
{
    /// <summary>
    /// Frames are values divided by channels, and seconds are frames divided by frequency: 4000
    /// values in 2 channels are 2000 frames, which at 8000 Hz last 0.25 s. An empty array is
    /// allowed and gives a clip of zero length.
    /// </summary>
    [Theory]
    [InlineData(1, 44100, 44100, 44100, 1.0)]
    [InlineData(2, 44100, 88200, 44100, 1.0)]
    [InlineData(1, 22050, 11025, 11025, 0.5)]
    [InlineData(2, 8000, 4000, 2000, 0.25)]
    [InlineData(1, 44100, 0, 0, 0.0)]
    public void Frames_and_seconds_follow_channels_and_rate(int channels, int frequency, int values, int frames, double seconds)
    {
        var clip = AudioClip.Create("c", new float[values], channels, frequency);

        Assert.Equal(frames, clip.samples);
        Assert.Equal(channels, clip.channels);
        Assert.Equal(frequency, clip.frequency);
        Assert.Equal(seconds, clip.length, 6);
        Assert.Equal("c", clip.name);
    }

    /// <summary>
    /// Refused are 0 or 3 channels, a frequency of zero or below, and a value count that does not
    /// divide into whole frames, such as 5 values for 2 channels.
    /// </summary>
    [Theory]
    [InlineData(0, 44100, 4)]
    [InlineData(3, 44100, 6)]
    [InlineData(1, 0, 4)]
    [InlineData(1, -8000, 4)]
    [InlineData(2, 44100, 5)]
    public void Bad_shapes_are_refused(int channels, int frequency, int values)
    {
        // ThrowsAny also accepts types derived from ArgumentException, such as
        // ArgumentOutOfRangeException.
        Assert.ThrowsAny<ArgumentException>(() => AudioClip.Create("bad", new float[values], channels, frequency));
    }

    [Fact]
    public void Data_is_copied_so_later_changes_to_the_array_are_not_heard()
    {
        var rig = new AudioRig();
        var data = new float[] { 0.25f, 0.25f, 0.25f, 0.25f };
        var clip = AudioClip.Create("copy", data, 1, AudioRig.Rate);
        // Overwritten after Create but before rendering, so a clip that kept a reference to the
        // array would play -0.75.
        Array.Fill(data, -0.75f);
        rig.Source(clip);

        var pcm = rig.Render(4);

        Assert.All(pcm, s => Assert.Equal(AudioRig.Pcm(0.25f), s));
    }

    /// <summary>
    /// NaN becomes silence, while an infinite value is limited to full scale like any other value
    /// that is too large.
    /// </summary>
    [Theory]
    [InlineData(2f, 1f)]
    [InlineData(-3f, -1f)]
    [InlineData(float.NaN, 0f)]
    [InlineData(float.PositiveInfinity, 1f)]
    public void Samples_outside_full_scale_are_clamped_at_creation(float value, float stored)
    {
        // At half volume a sample clamped at creation plays at half scale; one clamped only at the
        // output would still hit full scale. A long clip, kept in 16-bit steps, is cleaned the same way.
        foreach (var frames in new[] { 2, (int)(AudioClip.LongClipSeconds * AudioRig.Rate) + 1 })
        {
            var rig = new AudioRig();
            rig.Source(AudioClip.Create("loud", Enumerable.Repeat(value, frames).ToArray(), 1, AudioRig.Rate), volume: 0.5f);

            var pcm = rig.Render(2);

            Assert.All(pcm, s => Assert.Equal(AudioRig.Pcm(stored * 0.5f), s));
        }
    }

    [Theory]
    // seconds of samples at 44100 Hz: the effects keep their floats, the music loops 16-bit steps
    [InlineData(0.5f, false)]
    [InlineData(AudioClip.LongClipSeconds, false)]
    [InlineData(AudioClip.LongClipSeconds + 0.01f, true)]
    [InlineData(16f, true)]
    public void A_long_clip_keeps_16_bit_steps_and_a_short_one_its_floats(float seconds, bool steps)
    {
        var value = 0.123456f;
        var clip = AudioClip.Create("kept", Enumerable.Repeat(value, (int)(seconds * AudioRig.Rate)).ToArray(), 1, AudioRig.Rate);

        Assert.Equal(steps, clip.KeepsSteps);
        // A short clip must return the very float it was given, and a long one the value after its
        // trip through a 16-bit step.
        Assert.Equal(steps ? AudioClip.ToSample(value) / AudioClip.FullScale : value, clip.GetData()[^1]);
    }

    [Theory]
    [InlineData(0.25f)]
    [InlineData(0.123456f)]
    [InlineData(-0.987654f)]
    [InlineData(0.00002f)]
    [InlineData(-1f)]
    public void A_long_clip_s_sample_is_kept_to_the_nearest_16_bit_step_and_heard_at_full_volume_as_it_was_given(float value)
    {
        var rig = new AudioRig();
        // One frame over the limit is enough to have the clip stored in steps.
        var frames = (int)(AudioClip.LongClipSeconds * AudioRig.Rate) + 1;
        var clip = AudioClip.Create("step", Enumerable.Repeat(value, frames).ToArray(), 1, AudioRig.Rate);
        rig.Source(clip);

        var kept = clip.GetData();
        var pcm = rig.Render(64);

        Assert.True(clip.KeepsSteps);
        // Rounding to the nearest step is off by at most half a step, with 1e-7 added for float
        // error. For 0.00002, about 0.66 of a step, cutting down to 0 would miss by more than
        // that; rounding up to 1 stays within it.
        Assert.InRange(Math.Abs(kept[0] - value), 0f, 0.5f / short.MaxValue + 1e-7f);
        // Storing in steps must not change the output at full volume: it equals the original float
        // converted directly.
        Assert.All(pcm, s => Assert.Equal(AudioRig.Pcm(value), s));
    }
}
