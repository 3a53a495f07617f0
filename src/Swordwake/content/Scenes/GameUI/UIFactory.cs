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

    /// <summary>
    /// The name of an icon key, in small light letters just below it. The caption is the key's child, so it
    /// comes and goes with the key and never catches a touch.
    /// </summary>
    public Text KeyCaption(Button key, string caption)
    {
        var size = key.GetComponent<RectTransform>()!.sizeDelta;
        var label = Label(key, "Caption", caption, BottomCentre, new Vector2(0f, -11f), new Vector2(Math.Max(size.X, 48f), 9f), 1);
        label.color = Palette.ColorOf('w');
        label.outline = Palette.ColorOf('k');
        return label;
    }

    /// <summary>The key picture of each role of button; every screen's captioned buttons use these three.</summary>
    public static string KeySprite(ButtonRole role) => role switch
    {
        ButtonRole.Primary => "key-green",
        ButtonRole.Refusal => "key-red",
        _ => "button",
    };

    /// <summary>A nine-sliced button with a caption, drawn as its <paramref name="role"/> says.</summary>
    public Button TextButton(Component parent, string name, string caption, Vector2 anchor, Vector2 position, Vector2 size,
        ButtonRole role = ButtonRole.Secondary)
    {
        var rect = Box(parent, name, anchor, position, size);
        var image = rect.gameObject.AddComponent<Image>();
        var key = KeySprite(role);
        image.sprite = Sprite(key);
        image.type = ImageType.Sliced;
        image.sliceBorder = PanelPictures.SliceBorder;
        var button = rect.gameObject.AddComponent<Button>();
        button.targetGraphic = image;
        button.spriteState = new SpriteState { pressedSprite = Sprite(key + "-pressed") };
        StyleCaption(Caption(rect.transform, caption), role);
        return button;
    }

    /// <summary>Dark ink on the gold key; light letters with a dark rim on the green and the red ones.</summary>
    public static Text StyleCaption(Text caption, ButtonRole role)
    {
        if (role == ButtonRole.Secondary)
        {
            caption.color = Palette.ColorOf('k');
            caption.outline = null;
        }
        else
        {
            caption.color = Palette.ColorOf('z');
            caption.outline = Palette.ColorOf('k');
        }
        return caption;
    }

    /// <summary>A nine-sliced board that catches touches, so nothing behind it is pressed through it.</summary>
    public RectTransform Board(Component parent, string name, Vector2 position, Vector2 size) =>
        Board(parent, name, Centre, position, size);

    /// <summary>The one board of every screen: a dark blue face in a gold frame.</summary>
    public RectTransform Board(Component parent, string name, Vector2 anchor, Vector2 position, Vector2 size)
    {
        var rect = Box(parent, name, anchor, position, size);
        var image = rect.gameObject.AddComponent<Image>();
        image.sprite = Sprite("panel");
        image.type = ImageType.Sliced;
        image.sliceBorder = PanelPictures.SliceBorder;
        return rect;
    }

    /// <summary>The one title style: big gold letters with a dark rim, legible on a board and over the field.</summary>
    public Text Title(Component parent, string name, string content, Vector2 anchor, Vector2 position, float width)
    {
        var title = Label(parent, name, content, anchor, position, new Vector2(width, 16f), 2);
        title.color = Palette.ColorOf('y');
        title.outline = Palette.ColorOf('k');
        return title;
    }

    /// <summary>Running text on a board: pale letters on the blue face.</summary>
    public Text BoardText(Component parent, string name, string content, Vector2 anchor, Vector2 position, Vector2 size)
    {
        var text = Label(parent, name, content, anchor, position, size, 1);
        text.color = Palette.ColorOf('w');
        return text;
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
