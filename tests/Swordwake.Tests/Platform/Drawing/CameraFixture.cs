using System.Numerics;
using Platform.Drawing;
using Platform.Engine;

namespace Swordwake.Tests.Platform.Drawing;

using Engine = global::Platform.Engine.Engine;

/// <summary>An engine with the game's camera (size (480/270)/2.1 at the origin) and helpers to place sprites.</summary>
internal sealed class CameraFixture
{
    /// <summary>The game camera's half height in world units.</summary>
    public const float GameCameraSize = 480f / 270f / 2.1f;

    /// <summary>Texture pixels per world unit that make a sprite one screen pixel per texel (480 / (2 x size)).</summary>
    public const float NativePixelsPerUnit = 480f / (2f * GameCameraSize);

    public CameraFixture()
    {
        Engine = new Engine(new Logger(null, capture: true));
        Camera = new GameObject(Engine, "Main Camera").AddComponent<Camera>();
        Camera.orthographicSize = GameCameraSize;
        Camera.backgroundColor = new Color(0.1f, 0.2f, 0.3f);
    }

    public Engine Engine { get; }
    public Camera Camera { get; }
    public RenderList List { get; } = new();

    public SpriteRenderer AddSprite(string name, Texture2D texture, Vector2 pivot, Vector3 position, Transform? parent = null,
        float pixelsPerUnit = NativePixelsPerUnit)
    {
        var go = new GameObject(Engine, name, parent);
        go.transform.localPosition = position;
        var r = go.AddComponent<SpriteRenderer>();
        r.sprite = new Sprite(texture, TestPictures.Whole(texture), pivot, pixelsPerUnit, name);
        return r;
    }

    public RenderList Collect()
    {
        new FrameCollector().Collect(Engine, List);
        return List;
    }
}
