using System.Numerics;
using Platform.Drawing;
using Platform.Engine;

namespace Platform.Effects;

/// <summary>
/// Shakes the camera of its own object: every frame, in Update, it advances its shakes on game time and
/// writes their sum to the camera's <see cref="Camera.shakeOffset"/> and <see cref="Camera.shakeRotation"/>
/// (only the turn about z is drawn). With no shake running both are exactly zero.
/// </summary>
public sealed class CameraShaker : Behaviour
{
    private readonly List<CameraShakeInstance> shakes = new();
    private Camera? cameraOnObject;
    private uint shakesMade;

    /// <summary>Seeds the noise of the shakes made from now on (each shake still gets a seed of its own).</summary>
    public int seed { get; set; }

    /// <summary>Shakes still running.</summary>
    public int ShakeCount => shakes.Count;

    /// <summary>The summed offset written to the camera in the last update (world units).</summary>
    public Vector3 ShakeOffset { get; private set; }

    /// <summary>Scales every shake's offset and turn: 1 as made, 0.5 half, 0 none (the player's setting).</summary>
    public float strength { get; set; } = 1f;

    /// <summary>The summed turn written to the camera in the last update (degrees per axis).</summary>
    public Vector3 ShakeRotation { get; private set; }

    /// <summary>The shaker on the engine's main camera, if it has one.</summary>
    public static CameraShaker? Of(Engine.Engine engine) => engine.MainCamera?.GetComponent<CameraShaker>();

    /// <summary>
    /// Starts a shake: it fades in over <paramref name="fadeInTime"/>, then out over <paramref name="fadeOutTime"/>.
    /// The offset per axis is magnitude × noise in [-1, 1] × <paramref name="positionInfluence"/> (the turn:
    /// × <paramref name="rotationInfluence"/>, in degrees), times the fade; <paramref name="roughness"/> sets how fast it moves.
    /// </summary>
    public CameraShakeInstance ShakeOnce(float magnitude, float roughness, float fadeInTime, float fadeOutTime,
        Vector3 positionInfluence, Vector3 rotationInfluence)
    {
        var shakeSeed = (int)ShakeNoise.Mix((uint)seed, shakesMade++);
        var shake = new CameraShakeInstance(shakeSeed, magnitude, roughness, fadeInTime, fadeOutTime, positionInfluence, rotationInfluence);
        shakes.Add(shake);
        return shake;
    }

    /// <summary>Starts a one-shot shake with the given settings.</summary>
    public CameraShakeInstance ShakeOnce(CameraShakeSettings settings) =>
        ShakeOnce(settings.Magnitude, settings.Roughness, settings.FadeInTime, settings.FadeOutTime,
            settings.PositionInfluence, settings.RotationInfluence);

    /// <summary>The shakes still running, oldest first.</summary>
    public IReadOnlyList<CameraShakeInstance> Shakes => shakes;

    /// <summary>Lets every running shake die down over <paramref name="fadeOutTime"/> seconds (0: stops them now).</summary>
    public void StopAll(float fadeOutTime = 0f)
    {
        for (var i = 0; i < shakes.Count; i++) shakes[i].StartFadeOut(fadeOutTime);
    }

    protected override void Awake() => cameraOnObject = GetComponent<Camera>();

    protected override bool WantsUpdate => true;

    protected override void Update()
    {
        var dt = Time.deltaTime;
        var offset = Vector3.Zero;
        var rotation = Vector3.Zero;
        var kept = 0;
        for (var i = 0; i < shakes.Count; i++)
        {
            var shake = shakes[i];
            shake.Advance(dt);
            if (shake.IsDone) continue;
            offset += shake.PositionOffset;
            rotation += shake.RotationOffset;
            shakes[kept++] = shake;
        }
        shakes.RemoveRange(kept, shakes.Count - kept);
        Write(offset * strength, rotation * strength);
    }

    protected override void OnDisable() => Write(Vector3.Zero, Vector3.Zero);

    private void Write(Vector3 offset, Vector3 rotation)
    {
        ShakeOffset = offset;
        ShakeRotation = rotation;
        cameraOnObject ??= GetComponent<Camera>();
        if (cameraOnObject is null) return;
        cameraOnObject.shakeOffset = offset;
        cameraOnObject.shakeRotation = rotation.Z;
    }
}
