using System.Numerics;

namespace Platform.Effects;

/// <summary>
/// The values of a one-shot shake, kept together so that a game can name its shakes once and hand them
/// to <see cref="CameraShaker.ShakeOnce(CameraShakeSettings)"/> wherever they are needed.
/// </summary>
public readonly record struct CameraShakeSettings(
    float Magnitude,
    float Roughness,
    float FadeInTime,
    float FadeOutTime,
    Vector3 PositionInfluence,
    Vector3 RotationInfluence);
