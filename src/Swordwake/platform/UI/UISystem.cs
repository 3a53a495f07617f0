using System.Numerics;
using Platform.Drawing;
using Platform.Engine;

namespace Platform.UI;

/// <summary>
/// The UI of one engine: its canvases, the pointer's UI events (handed out at the start of every
/// frame, before any Update) and the UI's part of the frame's render list (drawn over the world).
/// </summary>
public sealed class UISystem
{
    private readonly Engine.Engine engine;
    private readonly List<Canvas> canvases = new();
    private readonly List<Button> buttons = new();
    internal int ButtonCount => buttons.Count;
    private readonly List<ScrollRect> scrollRects = new();
    private readonly UIRaycaster raycaster;
    private readonly UIRenderer renderer;
    private readonly PointerDispatcher dispatcher;
    private int nextCanvasSequence;
    private bool orderDirty;
    private bool warnedNoFont;

    internal UISystem(Engine.Engine engine)
    {
        this.engine = engine;
        WhiteTexture = new Texture2D(1, 1, "ui white");
        WhiteTexture.pixels[0] = Color32.White;
        WhiteTexture.Apply();
        raycaster = new UIRaycaster(this);
        renderer = new UIRenderer(this, WhiteTexture, engine.Screen.width, engine.Screen.height);
        dispatcher = new PointerDispatcher(this);
        Focus = new FocusNavigator(this, buttons);
    }

    /// <summary>The keyboard and gamepad focus over this UI's buttons.</summary>
    public FocusNavigator Focus { get; }

    /// <summary>The font of texts that have none of their own. Content sets it at start-up.</summary>
    public BitmapFont? DefaultFont { get; set; }

    /// <summary>The 1x1 white picture plain rectangles are drawn with.</summary>
    public Texture2D WhiteTexture { get; }

    /// <summary>How far (virtual pixels) a held pointer moves before it drags instead of pressing.</summary>
    public float dragThreshold { get; set; } = 3f;

    /// <summary>Enabled canvases, back to front.</summary>
    public IReadOnlyList<Canvas> Canvases => SortedCanvases();

    /// <summary>The topmost graphic catching touches under a screen point (virtual pixels, bottom-left), or null.</summary>
    public Graphic? Raycast(Vector2 screenPoint) => raycaster.Raycast(screenPoint);

    /// <summary>True when the pointer is over a UI element that catches touches (the game then leaves the tap alone).</summary>
    public bool IsPointerOverUI
    {
        get
        {
            var m = engine.Input.mousePosition;
            return IsOverUI(new Vector2(m.X, m.Y));
        }
    }

    public bool IsOverUI(Vector2 screenPoint) => raycaster.Raycast(screenPoint) is not null;

    internal UIFrame ScreenFrame => UIHierarchy.ScreenFrame(engine);

    internal void ProcessInput()
    {
        dispatcher.Process(engine.Input);
        Focus.Process(engine.Input);
    }

    internal void Collect(RenderList list)
    {
        var previous = Log.Bind(engine.Logger);
        try
        {
            for (var i = 0; i < buttons.Count; i++)
            {
                try { buttons[i].ApplyState(); }
                catch (Exception e) { Log.Exception(e, $"{buttons[i]} state"); }
            }
            for (var i = 0; i < scrollRects.Count; i++)
            {
                try { scrollRects[i].Sync(); }
                catch (Exception e) { Log.Exception(e, $"{scrollRects[i]} sync"); }
            }
            renderer.Collect(list);
        }
        finally
        {
            Log.Bind(previous);
        }
    }

    internal List<Canvas> SortedCanvases()
    {
        if (orderDirty)
        {
            // Few canvases, mostly in order already: an insertion sort, stable and allocation-free.
            for (var i = 1; i < canvases.Count; i++)
            {
                var c = canvases[i];
                var j = i - 1;
                while (j >= 0 && Before(c, canvases[j]))
                {
                    canvases[j + 1] = canvases[j];
                    j--;
                }
                canvases[j + 1] = c;
            }
            orderDirty = false;
        }
        return canvases;
    }

    private static bool Before(Canvas a, Canvas b) =>
        a.sortingOrder != b.sortingOrder ? a.sortingOrder < b.sortingOrder : a.Sequence < b.Sequence;

    internal void MarkCanvasOrderDirty() => orderDirty = true;

    internal void Register(Canvas canvas)
    {
        if (canvas.Registered) return;
        if (canvas.Sequence < 0) canvas.Sequence = nextCanvasSequence++;
        canvas.Registered = true;
        canvases.Add(canvas);
        orderDirty = true;
    }

    internal void Unregister(Canvas canvas)
    {
        if (!canvas.Registered) return;
        canvas.Registered = false;
        canvases.Remove(canvas);
    }

    internal void Register(Button button)
    {
        if (!buttons.Contains(button)) buttons.Add(button);
    }

    internal void Unregister(Button button) => buttons.Remove(button);

    internal void Register(ScrollRect scrollRect)
    {
        if (!scrollRects.Contains(scrollRect)) scrollRects.Add(scrollRect);
    }

    internal void Unregister(ScrollRect scrollRect) => scrollRects.Remove(scrollRect);

    internal void WarnNoFont(Text text)
    {
        if (warnedNoFont) return;
        warnedNoFont = true;
        Log.Warning($"{text} has no font and the UI has no default font; texts draw nothing");
    }
}
