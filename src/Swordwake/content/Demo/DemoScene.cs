/*
 * Builds the demonstration in code: sprites first, then camera, ground, knight and canvas, with
 * references between components assigned once both ends exist. After that the scene runs itself.
 * Walker chains one tween to the next, the looping walk clip calls OnStep on the knight's
 * SparkCounter, and DemoButton mirrors the same renderer that Walker turns.
 */
using System.Numerics;
using Content.Art;
using Platform.Animation;
using Platform.Drawing;
using Platform.Engine;
using Platform.Tweening;
using Platform.UI;

namespace Content.Demo;

/// <summary>
/// A small scene that exercises the engine end to end: a knight walking back and forth on a tween,
/// an animation whose footfalls call a counter, and a button that reacts to presses.
/// </summary>
public static class DemoScene
{
    public const string Name = "Demo";
    /// <summary>
    /// Half the view's height in world units, about 0.847, which makes a 270 x 480 screen about
    /// 0.95 units wide.
    /// </summary>
    public const float CameraSize = 480f / 270f / 2.1f;
    /// <summary>
    /// Works out at 283.5. The sprites are built with the same figure, so at scale 1 a picture's
    /// pixel covers one pixel of a 480-high view.
    /// </summary>
    public const float PixelsPerUnit = 480f / (2f * CameraSize);

    public static void Build(Engine engine)
    {
        var sprites = MakeSprites();

        var cameraObject = new GameObject(engine, "Main Camera");
        var camera = cameraObject.AddComponent<Camera>();
        camera.orthographicSize = CameraSize;
        camera.backgroundColor = Palette.ColorOf('c');

        for (var i = -3; i <= 3; i++)
        {
            var tile = new GameObject(engine, $"Ground {i}");
            // Tile centres stand 32 pixels apart, 8 times the scale of 4, or about 0.113 units.
            // The ground's pivot is its top edge and the knight's is its feet, so sharing y = -0.2
            // stands him on the surface.
            tile.transform.position = new Vector3(i * 8 / PixelsPerUnit * 4, -0.2f, 0);
            tile.transform.localScale = new Vector3(4, 8, 1);
            tile.AddComponent<SpriteRenderer>().sprite = sprites["ground"];
        }

        var knight = new GameObject(engine, "Knight");
        knight.transform.position = new Vector3(-0.3f, -0.2f, 0);
        var body = knight.AddComponent<SpriteRenderer>();
        body.sprite = sprites["knight-a"];
        body.sortingOrder = 5;
        // Sits on the animator's own object, where the clip's OnStep events find it; its label is
        // assigned once the canvas exists.
        var counter = knight.AddComponent<SparkCounter>();
        var animator = knight.AddComponent<Animator>();
        animator.runtimeAnimatorController = WalkController(sprites);
        knight.AddComponent<Walker>();

        var canvasObject = new GameObject(engine, "Canvas");
        canvasObject.AddComponent<RectTransform>();
        canvasObject.AddComponent<Canvas>();

        var title = MakeText(engine, canvasObject.transform, "Title", "SWORDWAKE", new Vector2(0, -40), 2);
        title.color = Palette.ColorOf('k');
        counter.label = MakeText(engine, canvasObject.transform, "Steps", "Steps: 0", new Vector2(0, -70), 1);
        counter.label.color = Palette.ColorOf('b');

        var buttonObject = new GameObject(engine, "Button", canvasObject.transform);
        var rect = buttonObject.AddComponent<RectTransform>();
        // Anchored to the bottom centre of the canvas, so the button's middle stays 90 above the
        // lower edge.
        rect.anchorMin = rect.anchorMax = new Vector2(0.5f, 0f);
        rect.pivot = new Vector2(0.5f, 0.5f);
        rect.anchoredPosition = new Vector2(0, 90);
        rect.sizeDelta = new Vector2(120, 36);
        var image = buttonObject.AddComponent<Image>();
        image.sprite = sprites["button"];
        image.type = ImageType.Sliced;
        image.sliceBorder = 4;
        var button = buttonObject.AddComponent<Button>();
        button.targetGraphic = image;
        button.spriteState = new SpriteState { pressedSprite = sprites["button-pressed"] };
        var label = MakeText(engine, buttonObject.transform, "Label", "Press me", Vector2.Zero, 1, centred: true);
        label.color = Palette.ColorOf('k');
        label.raycastTarget = false;
        var demoButton = buttonObject.AddComponent<DemoButton>();
        demoButton.button = button;
        demoButton.label = label;
        demoButton.knight = body;
    }

    /// <summary>
    /// Places text at an offset from the parent's top centre, where a negative y goes down. When
    /// centred, it fills the parent instead and the offset is ignored.
    /// </summary>
    private static Text MakeText(Engine engine, Transform parent, string name, string content, Vector2 offsetFromTop, int size, bool centred = false)
    {
        var go = new GameObject(engine, name, parent);
        var rect = go.AddComponent<RectTransform>();
        if (centred)
        {
            rect.anchorMin = Vector2.Zero;
            rect.anchorMax = Vector2.One;
            rect.sizeDelta = Vector2.Zero;
        }
        else
        {
            rect.anchorMin = rect.anchorMax = new Vector2(0.5f, 1f);
            rect.pivot = new Vector2(0.5f, 0.5f);
            rect.anchoredPosition = offsetFromTop;
            rect.sizeDelta = new Vector2(260, 24);
        }
        var text = go.AddComponent<Text>();
        text.text = content;
        text.fontSize = size;
        text.alignment = TextAnchor.MiddleCenter;
        // The button's label covers the whole button, so it must not take the pointer hits meant
        // for the image beneath.
        text.raycastTarget = false;
        return text;
    }

    private static AnimatorController WalkController(IReadOnlyDictionary<string, Sprite> sprites)
    {
        var walk = AnimationClip.FromFrames("Walk", new[] { sprites["knight-a"], sprites["knight-b"] }, 4f, loop: true);
        // Two frames at 4 per second make a 0.5 s loop, so the events fall at the start of each
        // frame. The name must match SparkCounter.OnStep, because it is only a string here.
        walk.AddEvent(0f, "OnStep");
        walk.AddEvent(0.25f, "OnStep");
        var controller = new AnimatorController("Knight");
        controller.defaultState = controller.AddState("Walk", walk);
        return controller;
    }

    private static IReadOnlyDictionary<string, Sprite> MakeSprites()
    {
        var atlas = new AtlasBuilder("demo");
        void Add(string name, string picture, Vector2 pivot)
        {
            var (w, h, pixels) = PixelPicture.Parse(name, PixelPicture.Rows(picture));
            atlas.Add(name, w, h, pixels, pivot, PixelsPerUnit);
        }
        Add("knight-a", DemoArt.KnightA, new Vector2(0.5f, 0f));
        Add("knight-b", DemoArt.KnightB, new Vector2(0.5f, 0f));
        Add("spark", DemoArt.Spark, new Vector2(0.5f, 0.5f));
        Add("ground", DemoArt.Ground, new Vector2(0.5f, 1f));
        Add("button", DemoArt.Button, new Vector2(0.5f, 0.5f));
        Add("button-pressed", DemoArt.ButtonPressed, new Vector2(0.5f, 0.5f));
        return atlas.Build(128);
    }
}

/// <summary>Walks the knight from one side to the other and back, turning at each end.</summary>
public sealed class Walker : Behaviour
{
    /// <summary>
    /// Each leg runs from one side's distance to the other's, 0.6 units by default. The scene
    /// starts the knight at -0.3 so that the first leg is full length too.
    /// </summary>
    public float distance = 0.3f;
    public float duration = 2.5f;

    protected override void Start() => WalkTo(distance);

    private void WalkTo(float x)
    {
        var body = GetComponent<SpriteRenderer>();
        // Mirrored when the target lies to the left. This is set afresh for each leg, so a flip
        // made by the button lasts only until the next turn.
        if (body is not null) body.flipX = x < transform.position.X;
        // Completion starts the opposite leg, from 0.3 to -0.3 and back, so the walk goes on
        // without any per-frame code.
        transform.TweenMoveX(x, duration).SetEase(Ease.Linear).OnComplete(() => WalkTo(-x));
    }
}
