/*
 * Blends a start and an end value by a progress t, component by component, starting from the first
 * value.
 */
using System.Numerics;
using Platform.Drawing;

namespace Platform.Tweening;

/// <summary>Unclamped interpolations the value tweens share (made once, so tweens never allocate them).</summary>
internal static class Lerps
{
    /// <summary>
    /// From 2 to 6, t = 0.25 gives 3 and t = 1.5 gives 8; at t = 1 rounding can miss b slightly.
    /// </summary>
    public static readonly Func<float, float, float, float> Float = static (a, b, t) => a + (b - a) * t;
    public static readonly Func<Vector2, Vector2, float, Vector2> Vector2 = static (a, b, t) => a + (b - a) * t;
    public static readonly Func<Vector3, Vector3, float, Vector3> Vector3 = static (a, b, t) => a + (b - a) * t;

    /// <summary>
    /// Alpha is blended like the colour channels, independently of them.
    /// </summary>
    public static readonly Func<Color, Color, float, Color> Color = static (a, b, t) =>
        new Color(a.r + (b.r - a.r) * t, a.g + (b.g - a.g) * t, a.b + (b.b - a.b) * t, a.a + (b.a - a.a) * t);
}
