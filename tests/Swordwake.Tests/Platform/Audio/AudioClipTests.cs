namespace Swordwake.Tests.Platform.Audio;

using global::Platform.Audio;

public class AudioClipTests
{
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

    [Theory]
    [InlineData(0, 44100, 4)]
    [InlineData(3, 44100, 6)]
    [InlineData(1, 0, 4)]
    [InlineData(1, -8000, 4)]
    [InlineData(2, 44100, 5)]
    public void Bad_shapes_are_refused(int channels, int frequency, int values)
    {
        Assert.ThrowsAny<ArgumentException>(() => AudioClip.Create("bad", new float[values], channels, frequency));
    }

    [Fact]
    public void Data_is_copied_so_later_changes_to_the_array_are_not_heard()
    {
        var rig = new AudioRig();
        var data = new float[] { 0.25f, 0.25f, 0.25f, 0.25f };
        var clip = AudioClip.Create("copy", data, 1, AudioRig.Rate);
        Array.Fill(data, -0.75f);
        rig.Source(clip);

        var pcm = rig.Render(4);

        Assert.All(pcm, s => Assert.Equal(AudioRig.Pcm(0.25f), s));
    }

    [Theory]
    [InlineData(2f, 1f)]
    [InlineData(-3f, -1f)]
    [InlineData(float.NaN, 0f)]
    [InlineData(float.PositiveInfinity, 1f)]
    public void Samples_outside_full_scale_are_clamped_at_creation(float value, float stored)
    {
        // At half volume a sample clamped at creation plays at half scale; one clamped only at the
        // output would still hit full scale.
        var rig = new AudioRig();
        rig.Source(AudioClip.Create("loud", new[] { value, value }, 1, AudioRig.Rate), volume: 0.5f);

        var pcm = rig.Render(2);

        Assert.All(pcm, s => Assert.Equal(AudioRig.Pcm(stored * 0.5f), s));
    }

    [Theory]
    [InlineData(0.25f)]
    [InlineData(0.123456f)]
    [InlineData(-0.987654f)]
    [InlineData(0.00002f)]
    [InlineData(-1f)]
    public void A_sample_is_kept_to_the_nearest_16_bit_step_and_heard_at_full_volume_as_it_was_given(float value)
    {
        var rig = new AudioRig();
        var clip = AudioClip.Create("step", [value, value], 1, AudioRig.Rate);
        rig.Source(clip);

        var kept = clip.GetData();
        var pcm = rig.Render(2);

        Assert.All(kept, v => Assert.InRange(Math.Abs(v - value), 0f, 0.5f / short.MaxValue + 1e-7f));
        Assert.All(pcm, s => Assert.Equal(AudioRig.Pcm(value), s));
    }
}
