namespace Platform.Audio;

/// <summary>
/// Plays a clip into a stereo float buffer at any rate (clip frames per output frame) with linear
/// interpolation. Mono goes to both channels. A looping clip interpolates across its end into its
/// start; a one-time clip holds its last frame for the final fraction.
/// </summary>
internal static class Resampler
{
    /// <summary>
    /// Adds <paramref name="frames"/> output frames of <paramref name="clip"/> from
    /// <paramref name="position"/> (in clip frames), the left channel times <paramref name="gainLeft"/> and
    /// the right times <paramref name="gainRight"/>, and moves the position.
    /// Returns true when a non-looping clip has reached its end (the rest stays untouched).
    /// </summary>
    public static bool Mix(AudioClip clip, ref double position, double rate, float gainLeft, float gainRight, bool loop, Span<float> stereo, int frames)
    {
        var length = clip.samples;
        if (length == 0) return true;
        if (gainLeft == 0f && gainRight == 0f) return Advance(length, ref position, rate, loop, frames);

        // A long clip's 16-bit steps are scaled back to [-1, 1] with the gains, one multiply a channel.
        return clip.Steps is { } steps
            ? MixFrom(new StepSamples(steps), length, clip.channels == 2, ref position, rate,
                gainLeft / AudioClip.FullScale, gainRight / AudioClip.FullScale, loop, stereo, frames)
            : MixFrom(new FloatSamples(clip.Floats!), length, clip.channels == 2, ref position, rate, gainLeft, gainRight, loop, stereo, frames);
    }

    private interface ISamples
    {
        float this[int index] { get; }
    }

    private readonly struct FloatSamples(float[] data) : ISamples
    {
        public float this[int index] => data[index];
    }

    private readonly struct StepSamples(short[] data) : ISamples
    {
        public float this[int index] => data[index];
    }

    // One loop for both kinds of clip: made for each kind of samples, so reading one costs no call.
    private static bool MixFrom<TSamples>(TSamples data, int length, bool stereoClip, ref double position, double rate,
        float gainLeft, float gainRight, bool loop, Span<float> stereo, int frames)
        where TSamples : struct, ISamples
    {
        var pos = position;
        var last = length - 1;
        for (var i = 0; i < frames; i++)
        {
            if (pos >= length)
            {
                if (!loop)
                {
                    position = pos;
                    return true;
                }
                pos = Wrap(pos, length);
            }
            var index = (int)pos;
            var frac = (float)(pos - index);
            var next = index < last ? index + 1 : loop ? 0 : last;
            if (stereoClip)
            {
                var l0 = data[2 * index];
                var r0 = data[2 * index + 1];
                stereo[2 * i] += (l0 + (data[2 * next] - l0) * frac) * gainLeft;
                stereo[2 * i + 1] += (r0 + (data[2 * next + 1] - r0) * frac) * gainRight;
            }
            else
            {
                var s0 = data[index];
                var s = s0 + (data[next] - s0) * frac;
                stereo[2 * i] += s * gainLeft;
                stereo[2 * i + 1] += s * gainRight;
            }
            pos += rate;
        }
        return Finish(length, ref position, pos, loop);
    }

    /// <summary>Moves the position exactly as <see cref="Mix"/> would, without producing sound (muted sources).</summary>
    private static bool Advance(int length, ref double position, double rate, bool loop, int frames)
    {
        var pos = position;
        for (var i = 0; i < frames; i++)
        {
            if (pos >= length)
            {
                if (!loop)
                {
                    position = pos;
                    return true;
                }
                pos = Wrap(pos, length);
            }
            pos += rate;
        }
        return Finish(length, ref position, pos, loop);
    }

    private static bool Finish(int length, ref double position, double pos, bool loop)
    {
        if (pos >= length)
        {
            if (!loop)
            {
                position = pos;
                return true;
            }
            pos = Wrap(pos, length);
        }
        position = pos;
        return false;
    }

    private static double Wrap(double pos, int length)
    {
        pos -= length;
        return pos >= length ? pos % length : pos;
    }
}
