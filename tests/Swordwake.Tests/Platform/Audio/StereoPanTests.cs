/*
 * Checks how the mixer spreads a mono sound over the two output channels by rendering constant
 * clips through an AudioRig and reading 16-bit samples back. Because a constant clip has the same
 * value in each frame, one sample per channel is enough to compare sides. Every test builds its
 * own rig, so no sounds mix across tests.
 */
namespace Swordwake.Tests.Platform.Audio;

using global::Platform.Audio;

/// <summary>The mixer's pan law: sides heard on their side, the centre at the given volume, the power kept.</summary>
public sealed class StereoPanTests
{
    /// <summary>
    /// Low enough that a hard pan at full volume, 0.4 times the square root of 2 or about 0.57,
    /// stays below full scale; clipping would break the power sum.
    /// </summary>
    private const float Level = 0.4f;

    [Theory]
    // pan, volume
    [InlineData(-1f, 0.5f)]
    [InlineData(-0.6f, 1f)]
    [InlineData(-0.2f, 0.6f)]
    [InlineData(0.2f, 0.6f)]
    [InlineData(0.6f, 1f)]
    [InlineData(1f, 0.5f)]
    public void A_panned_sound_is_louder_on_its_side_and_keeps_the_power_of_the_centred_sound(float pan, float volume)
    {
        var rig = new AudioRig();
        var source = rig.Source(AudioRig.Constant(Level, 2000), volume);
        source.panStereo = pan;

        var pcm = rig.Render(1000);

        float left = AudioRig.Left(pcm, 500), right = AudioRig.Right(pcm, 500);
        if (pan < 0f) Assert.True(left > right, $"pan {pan}: left {left}, right {right}");
        else Assert.True(right > left, $"pan {pan}: left {left}, right {right}");
        // At volume 0.5 this is 0.2 * 32767, rounded to 6553. The tolerance of 0.2 percent leaves
        // room for rounding each channel to 16 bits.
        var centred = AudioRig.Pcm(Level * volume);
        // Constant power: the two channels together carry what a centred sound carries in each.
        Assert.Equal(2.0 * centred * centred, (double)left * left + (double)right * right, 2.0 * centred * centred * 0.002);
    }

    [Fact]
    public void A_centred_sound_plays_at_exactly_its_volume_in_both_channels()
    {
        var rig = new AudioRig();
        rig.Source(AudioRig.Constant(Level, 2000), 0.6f);

        var pcm = rig.Render(1000);

        for (var f = 0; f < 1000; f++)
        {
            Assert.Equal(AudioRig.Pcm(Level * 0.6f), AudioRig.Left(pcm, f));
            Assert.Equal(AudioRig.Pcm(Level * 0.6f), AudioRig.Right(pcm, f));
        }
    }

    [Fact]
    public void A_left_and_a_right_sound_mirror_each_other_and_a_one_shot_follows_its_source_pan()
    {
        var rig = new AudioRig();
        var leftSource = rig.Source(AudioRig.Constant(Level, 2000), 0.5f);
        leftSource.panStereo = -0.5f;
        var leftMix = rig.Render(600);

        var other = new AudioRig();
        // Not started, so only the one-shot is heard; a playing source would add its own clip to
        // the mix and spoil the mirror.
        var rightSource = other.Source(AudioRig.Constant(Level, 2000), 0.5f, play: false);
        rightSource.panStereo = 0.5f;
        rightSource.PlayOneShot(AudioRig.Constant(Level, 2000));
        var rightMix = other.Render(600);

        Assert.Equal(AudioRig.Left(leftMix, 300), AudioRig.Right(rightMix, 300));
        Assert.Equal(AudioRig.Right(leftMix, 300), AudioRig.Left(rightMix, 300));
        Assert.True(AudioRig.Left(leftMix, 300) > AudioRig.Right(leftMix, 300));
    }

    /// <summary>
    /// NaN falls back to the centre, while finite values are clamped to -1 and 1.
    /// </summary>
    [Theory]
    [InlineData(float.NaN, 0f)]
    [InlineData(-3f, -1f)]
    [InlineData(2f, 1f)]
    public void A_pan_out_of_range_is_held_to_the_speakers(float set, float kept)
    {
        var rig = new AudioRig();
        var source = rig.Source(AudioRig.Constant(Level, 10), play: false);
        source.panStereo = set;
        Assert.Equal(kept, source.panStereo);
    }
}
