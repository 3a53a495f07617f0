using Platform.Engine;

namespace Game.Fxs;

/// <summary>The sword dust of each side and the two camera shakes.</summary>
public sealed class FxManager : Behaviour
{
    public static FxManager? Instance { get; private set; }

    public Fx swordDustLeft = null!, swordDustRight = null!;

    public void ShakeCamera() { }
    public void ShakeCameraSpecialAttack() { }
}
