using System.Numerics;
using Platform.Effects;
using Platform.Engine;

namespace Game.Fxs;

/// <summary>The sword dust of each side, the thunder, and the two camera shakes.</summary>
public sealed class FxManager : Behaviour
{
    public static FxManager? Instance => SingleInstance.Of<FxManager>();

    /// <summary>A light vertical bump, faded in and out over a tenth of a second.</summary>
    public static readonly CameraShakeSettings MyBump =
        new(2.5f, 2f, 0.1f, 0.1f, new Vector3(0f, 0.0375f, 0f), Vector3.Zero);

    /// <summary>The hard vertical bump of the special attack.</summary>
    public static readonly CameraShakeSettings MyHarderBump =
        new(5f, 5f, 0.1f, 0.1f, new Vector3(0f, 0.09f, 0f), Vector3.Zero);

    private CameraShaker? cameraShakerInstance;
    public Fx swordDustRight = null!;
    public Fx swordDustLeft = null!;
    public Fx? thunder;

    protected override void Awake()
    {
        if (!SingleInstance.Claim(this)) return;
    }

    protected override void Start() => cameraShakerInstance = FindShaker();

    protected override void OnDestroy() => SingleInstance.Release(this);

    /// <summary>A strike landing hard, the hero's fall.</summary>
    public void ShakeCamera() => Shake(MyBump);

    /// <summary>The blow of the special attack.</summary>
    public void ShakeCameraSpecialAttack() => Shake(MyHarderBump);

    private void Shake(CameraShakeSettings settings)
    {
        cameraShakerInstance ??= FindShaker();
        cameraShakerInstance?.ShakeOnce(settings);
    }

    /// <summary>The shaker on the main camera; a camera without one gets one.</summary>
    private CameraShaker? FindShaker()
    {
        var camera = Engine.MainCamera;
        if (camera is null) return null;
        return camera.GetComponent<CameraShaker>() ?? camera.gameObject.AddComponent<CameraShaker>();
    }
}
