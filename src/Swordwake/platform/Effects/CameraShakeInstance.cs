using System.Numerics;

namespace Platform.Effects;

/// <summary>
/// One shake of the camera: smooth noise per axis, sampled at a speed that grows with
/// <see cref="Roughness"/>, scaled by <see cref="Magnitude"/>, the influence vectors and the fade.
/// A one-shot shake fades in linearly, then straight away fades out, and is then done.
/// </summary>
public sealed class CameraShakeInstance
{
    /// <summary>Noise points passed per second at roughness 1.</summary>
    private const float NOISE_POINTS_PER_SECOND = 8f;

    private readonly int seed;
    private readonly double noiseStart;
    private double noiseTime;
    private float fadeInTime;
    private float fadeOutTime;

    internal CameraShakeInstance(int seed, float magnitude, float roughness, float fadeInTime, float fadeOutTime,
        Vector3 positionInfluence, Vector3 rotationInfluence)
    {
        this.seed = seed;
        Magnitude = magnitude;
        Roughness = roughness;
        PositionInfluence = positionInfluence;
        RotationInfluence = rotationInfluence;
        this.fadeInTime = Math.Max(0f, fadeInTime);
        this.fadeOutTime = Math.Max(0f, fadeOutTime);
        // Start somewhere along the noise so that shakes made together do not move alike.
        noiseStart = ShakeNoise.Mix((uint)seed, 0xC0FFEEu) % 4096u;
        CurrentState = CameraShakeState.FadingIn;
    }

    public float Magnitude { get; set; }
    public float Roughness { get; set; }
    public Vector3 PositionInfluence { get; set; }
    public Vector3 RotationInfluence { get; set; }

    /// <summary>Seconds the shake takes to grow to full strength.</summary>
    public float FadeInTime => fadeInTime;

    /// <summary>Seconds the shake takes to die down.</summary>
    public float FadeOutTime => fadeOutTime;

    public CameraShakeState CurrentState { get; private set; }
    public bool IsDone => CurrentState == CameraShakeState.Inactive;

    /// <summary>How strong the shake is now, from 0 to 1.</summary>
    public float CurrentFade { get; private set; }

    /// <summary>This shake's share of the camera offset this frame (world units).</summary>
    public Vector3 PositionOffset { get; private set; }

    /// <summary>This shake's share of the camera turn this frame (degrees per axis).</summary>
    public Vector3 RotationOffset { get; private set; }

    /// <summary>Dies down from its current strength over <paramref name="fadeOutTime"/> seconds (0: at once).</summary>
    public void StartFadeOut(float fadeOutTime)
    {
        if (IsDone) return;
        this.fadeOutTime = Math.Max(0f, fadeOutTime);
        CurrentState = CameraShakeState.FadingOut;
        if (this.fadeOutTime == 0f) End();
    }

    internal void Advance(float dt)
    {
        if (IsDone || dt <= 0f) return;
        noiseTime += (double)dt * Roughness * NOISE_POINTS_PER_SECOND;

        var left = dt;
        if (CurrentState == CameraShakeState.FadingIn)
        {
            var fade = fadeInTime > 0f ? CurrentFade + left / fadeInTime : 1f;
            if (fade < 1f)
            {
                CurrentFade = fade;
                left = 0f;
            }
            else
            {
                left = fadeInTime > 0f ? (fade - 1f) * fadeInTime : 0f;
                CurrentFade = 1f;
                CurrentState = CameraShakeState.FadingOut;
            }
        }
        if (CurrentState == CameraShakeState.FadingOut && left > 0f)
        {
            var fade = fadeOutTime > 0f ? CurrentFade - left / fadeOutTime : 0f;
            if (fade <= 0f)
            {
                End();
                return;
            }
            CurrentFade = fade;
        }
        if (CurrentState == CameraShakeState.FadingOut && fadeOutTime == 0f)
        {
            End();
            return;
        }

        var t = noiseStart + noiseTime;
        var strength = Magnitude * CurrentFade;
        PositionOffset = strength * new Vector3(
            ShakeNoise.Sample(seed, 0, t) * PositionInfluence.X,
            ShakeNoise.Sample(seed, 1, t) * PositionInfluence.Y,
            ShakeNoise.Sample(seed, 2, t) * PositionInfluence.Z);
        RotationOffset = strength * new Vector3(
            ShakeNoise.Sample(seed, 3, t) * RotationInfluence.X,
            ShakeNoise.Sample(seed, 4, t) * RotationInfluence.Y,
            ShakeNoise.Sample(seed, 5, t) * RotationInfluence.Z);
    }

    private void End()
    {
        CurrentFade = 0f;
        CurrentState = CameraShakeState.Inactive;
        PositionOffset = Vector3.Zero;
        RotationOffset = Vector3.Zero;
    }
}
