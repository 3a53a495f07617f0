namespace Platform.Effects;

/// <summary>Where a shake is in its life: growing, dying down, or over.</summary>
public enum CameraShakeState
{
    FadingIn,
    FadingOut,
    Inactive,
}
