namespace Swordwake.Tests.Platform.UI;

using System.Numerics;
using global::Platform.Drawing;
using global::Platform.UI;
using Engine = global::Platform.Engine.Engine;
using GameObject = global::Platform.Engine.GameObject;
using Logger = global::Platform.Engine.Logger;

/// <summary>A real engine with helpers to build UI trees, tap, and read the UI's draw commands.</summary>
internal sealed class UITestScene
{
    public const double Step = 1.0 / 60.0;

    public UITestScene()
    {
        Logger = new Logger(null, capture: true);
        Engine = new Engine(Logger);
    }

    public Engine Engine { get; }
    public Logger Logger { get; }
    public UISystem UI => Engine.UI;
    public RenderList List { get; } = new();

    public Canvas Canvas(string name = "canvas", int sortingOrder = 0)
    {
        var go = new GameObject(Engine, name);
        var canvas = go.AddComponent<Canvas>();
        canvas.sortingOrder = sortingOrder;
        return canvas;
    }

    /// <summary>An object with a RectTransform at (x, y) of size (w, h) inside its parent, measured from the parent's bottom-left.</summary>
    public RectTransform Box(GameObject parent, string name, float x, float y, float w, float h)
    {
        var go = new GameObject(Engine, name, parent.transform);
        var rt = go.AddComponent<RectTransform>();
        rt.anchorMin = Vector2.Zero;
        rt.anchorMax = Vector2.Zero;
        rt.pivot = Vector2.Zero;
        rt.anchoredPosition = new Vector2(x, y);
        rt.sizeDelta = new Vector2(w, h);
        return rt;
    }

    public Image ImageBox(GameObject parent, string name, float x, float y, float w, float h, Sprite? sprite = null)
    {
        var image = Box(parent, name, x, y, w, h).gameObject.AddComponent<Image>();
        image.sprite = sprite;
        return image;
    }

    public static Sprite MakeSprite(int width, int height, string name = "sprite", Texture2D? texture = null, int x = 0, int y = 0)
    {
        texture ??= new Texture2D(Math.Max(width + x, 1), Math.Max(height + y, 1), name);
        return new Sprite(texture, new RectInt(x, y, width, height), new Vector2(0.5f, 0.5f), 100f, name);
    }

    public void Tick(int frames = 1)
    {
        for (var i = 0; i < frames; i++) Engine.Tick(Step);
    }

    public void Tap(Vector2 at)
    {
        Engine.Input.InjectTap(at);
        Tick(2);
    }

    public RenderList Collect()
    {
        List.Clear();
        UI.Collect(List);
        return List;
    }

    /// <summary>The commands drawn with one texture, in order.</summary>
    public List<DrawCommand> CommandsOf(Texture2D texture)
    {
        var found = new List<DrawCommand>();
        foreach (var c in Collect().Items)
            if (c.texture == texture) found.Add(c);
        return found;
    }

    /// <summary>A command's quad as whole pixels (x, y from the top, width, height).</summary>
    public static (float x, float y, float w, float h) Quad(in DrawCommand c) => (c.origin.X, c.origin.Y, c.axisX.X, c.axisY.Y);
}
