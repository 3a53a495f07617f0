using System.Numerics;
using Content.Art;
using Platform.Drawing;
using Platform.Engine;
using Platform.UI;

namespace Content.Scenes;

/// <summary>Small makers of the game screens' widgets: boxes, images, labels and buttons on the 270 x 480 screen.</summary>
internal sealed class UIFactory
{
    private readonly HashSet<string> missing = new();

    public UIFactory(Engine engine, GameArt art)
    {
        Engine = engine;
        Art = art;
    }

    public Engine Engine { get; }
    public GameArt Art { get; }

    public static readonly Vector2 Centre = new(0.5f, 0.5f);
    public static readonly Vector2 TopLeft = new(0f, 1f);
    public static readonly Vector2 TopRight = new(1f, 1f);
    public static readonly Vector2 TopCentre = new(0.5f, 1f);
    public static readonly Vector2 BottomCentre = new(0.5f, 0f);

    /// <summary>The sprite of that name, or null (drawn as a plain rectangle) while the picture is not there yet.</summary>
    public Sprite? Sprite(string name)
    {
        if (Art.Has(name)) return Art.Sprite(name);
        if (missing.Add(name)) Engine.Logger.Write(LogLevel.Warning, $"game UI: no sprite named '{name}' yet");
        return null;
    }

    /// <summary>A rectangle pinned to <paramref name="anchor"/> (also its pivot), moved by <paramref name="position"/>.</summary>
    public RectTransform Box(Component parent, string name, Vector2 anchor, Vector2 position, Vector2 size)
    {
        var rect = new GameObject(Engine, name, parent.transform).AddComponent<RectTransform>();
        rect.pivot = anchor;
        rect.SetAnchor(anchor, size, position);
        return rect;
    }

    public RectTransform FullScreen(Component parent, string name)
    {
        var rect = new GameObject(Engine, name, parent.transform).AddComponent<RectTransform>();
        rect.FillParent();
        return rect;
    }

    /// <summary>A band across the top or bottom of its parent, <paramref name="height"/> pixels tall.</summary>
    public RectTransform Band(Component parent, string name, bool top, float height)
    {
        var rect = new GameObject(Engine, name, parent.transform).AddComponent<RectTransform>();
        rect.anchorMin = new Vector2(0f, top ? 1f : 0f);
        rect.anchorMax = new Vector2(1f, top ? 1f : 0f);
        rect.pivot = new Vector2(0.5f, top ? 1f : 0f);
        rect.sizeDelta = new Vector2(0f, height);
        return rect;
    }

    /// <summary>A picture that does not catch touches.</summary>
    public Image Picture(GameObject go, Sprite? sprite, ImageType type = ImageType.Simple)
    {
        var image = go.AddComponent<Image>();
        image.sprite = sprite;
        image.type = type;
        image.raycastTarget = false;
        return image;
    }

    public Text Label(Component parent, string name, string content, Vector2 anchor, Vector2 position, Vector2 size, int fontSize)
    {
        var rect = Box(parent, name, anchor, position, size);
        return LabelOn(rect.gameObject, content, fontSize);
    }

    /// <summary>A centred label filling its parent (a button's caption).</summary>
    public Text Caption(Component parent, string content, int fontSize = 1)
    {
        var rect = FullScreen(parent, "Label");
        return LabelOn(rect.gameObject, content, fontSize);
    }

    /// <summary>A button with a picture of its own and a pressed picture.</summary>
    public Button IconButton(Component parent, string name, Vector2 anchor, Vector2 position, Vector2 size, string sprite, string pressedSprite)
    {
        var rect = Box(parent, name, anchor, position, size);
        var image = rect.gameObject.AddComponent<Image>();
        image.sprite = Sprite(sprite);
        image.preserveAspect = true;
        var button = rect.gameObject.AddComponent<Button>();
        button.targetGraphic = image;
        button.spriteState = new SpriteState { pressedSprite = Sprite(pressedSprite) };
        return button;
    }

    /// <summary>A nine-sliced button with a caption.</summary>
    public Button TextButton(Component parent, string name, string caption, Vector2 anchor, Vector2 position, Vector2 size)
    {
        var rect = Box(parent, name, anchor, position, size);
        var image = rect.gameObject.AddComponent<Image>();
        image.sprite = Sprite("button");
        image.type = ImageType.Sliced;
        image.sliceBorder = 4;
        var button = rect.gameObject.AddComponent<Button>();
        button.targetGraphic = image;
        button.spriteState = new SpriteState { pressedSprite = Sprite("button-pressed") };
        Caption(rect.transform, caption).color = Palette.ColorOf('k');
        return button;
    }

    /// <summary>A nine-sliced board that catches touches, so nothing behind it is pressed through it.</summary>
    public RectTransform Board(Component parent, string name, Vector2 position, Vector2 size)
    {
        var rect = Box(parent, name, Centre, position, size);
        var image = rect.gameObject.AddComponent<Image>();
        image.sprite = Sprite("panel");
        image.type = ImageType.Sliced;
        image.sliceBorder = 4;
        return rect;
    }

    private static Text LabelOn(GameObject go, string content, int fontSize)
    {
        var text = go.AddComponent<Text>();
        text.text = content;
        text.fontSize = fontSize;
        text.alignment = TextAnchor.MiddleCenter;
        text.raycastTarget = false;
        return text;
    }
}
