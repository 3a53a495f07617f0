namespace Platform.Tweening;

/// <summary>How a tween's progress maps to its value. Out-quadratic starts fast and settles.</summary>
public enum Ease
{
    Linear,
    OutQuad,
}
