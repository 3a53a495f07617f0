using System.Numerics;
using Platform.Engine;

namespace Platform.Drawing;

/// <summary>
/// The orthographic camera. It looks at its object's position; <see cref="orthographicSize"/> is half
/// the visible height in world units. Screen points are virtual-screen pixels from the bottom-left.
/// </summary>
public sealed class Camera : Behaviour
{
    public float orthographicSize { get; set; } = 5f;
    public Color backgroundColor { get; set; } = Color.black;

    /// <summary>Offset added for this frame by a shake (world units and degrees about z).</summary>
    public Vector3 shakeOffset { get; set; }
    public float shakeRotation { get; set; }

    public ScreenInfo Screen => Engine.Screen;

    /// <summary>Screen pixels per world unit.</summary>
    public float PixelsPerUnit => Screen.height / (2f * orthographicSize);

    public float aspect => (float)Screen.width / Screen.height;

    protected override void OnEnable() => Engine.MainCamera ??= this;

    protected override void OnDisable()
    {
        if (Engine.MainCamera == this) Engine.MainCamera = null;
    }

    public Vector3 ScreenToWorldPoint(Vector3 screen)
    {
        var k = PixelsPerUnit;
        var c = transform.position;
        return new Vector3(c.X + (screen.X - Screen.width / 2f) / k, c.Y + (screen.Y - Screen.height / 2f) / k, screen.Z);
    }

    public Vector3 WorldToScreenPoint(Vector3 world)
    {
        var k = PixelsPerUnit;
        var c = transform.position;
        return new Vector3((world.X - c.X) * k + Screen.width / 2f, (world.Y - c.Y) * k + Screen.height / 2f, world.Z);
    }
}
