using System.Numerics;
using Platform.Effects;
using Platform.Engine;

namespace Game.Fxs;

/// <summary>The sword dust of each side, the thunder, and the two camera shakes.</summary>
public sealed class FxManager : Behaviour
{
    private static FxManager? instance;
    public static FxManager? Instance => instance;

    // Both bumps move the camera up and down only, and fade in and out over a tenth of a second.
    private const float BUMP_FADE_TIME = 0.1f;
    private static readonly Vector3 MyBumpInfluence = new(0f, 0.0375f, 0f);
    private static readonly Vector3 MyHarderBumpInfluence = new(0f, 0.09f, 0f);

    private CameraShaker? cameraShakerInstance;
    public Fx swordDustLeft = null!, swordDustRight = null!;
    public Fx? thunder;

    protected override void Awake()
    {
        if (!SingleInstance.Claim(ref instance, this)) return;
    }

    protected override void Start() => cameraShakerInstance = FindShaker();

    protected override void OnDestroy() => SingleInstance.Release(ref instance, this);

    /// <summary>A light vertical bump: a strike landing, the hero's fall.</summary>
    public void ShakeCamera() => Shake(2.5f, 2f, MyBumpInfluence);

    /// <summary>The hard vertical bump of the special attack's thunder.</summary>
    public void ShakeCameraSpecialAttack() => Shake(5f, 5f, MyHarderBumpInfluence);

    private void Shake(float magnitude, float roughness, Vector3 positionInfluence)
    {
        cameraShakerInstance ??= FindShaker();
        cameraShakerInstance?.ShakeOnce(magnitude, roughness, BUMP_FADE_TIME, BUMP_FADE_TIME, positionInfluence, Vector3.Zero);
    }

    /// <summary>The shaker on the main camera; a camera without one gets one.</summary>
    private CameraShaker? FindShaker()
    {
        var camera = Engine.MainCamera;
        if (camera is null) return null;
        return camera.GetComponent<CameraShaker>() ?? camera.gameObject.AddComponent<CameraShaker>();
    }
}
