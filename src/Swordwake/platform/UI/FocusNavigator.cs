using System.Numerics;
using Platform.Drawing;
using Platform.Engine;
using Platform.Input;

namespace Platform.UI;

/// <summary>
/// Keyboard and gamepad focus over the UI's buttons. Arrows (d-pad, stick) move the focus to the nearest
/// button in that direction; a press key held on the focused button shows its pressed look and, let go,
/// presses it as a click does; Escape or the pad's back button presses the back button of the board on
/// top. A button takes the focus only while a finger could press it: shown, interactable, on the screen and
/// the first thing a tap on its centre would reach. The highlight shows after a key or pad press and
/// hides again when the mouse is used. When the focused button goes (its screen slides away, a board
/// covers it), the focus goes back to the last button that can take it again, else to the screen's first.
/// </summary>
public sealed class FocusNavigator
{
    private const int HistoryLength = 8;

    private static readonly KeyCode[] PressKeys = { KeyCode.Return, KeyCode.KeypadEnter, KeyCode.Space, KeyCode.GamepadSouth };

    private readonly UISystem ui;
    private readonly IReadOnlyList<Button> buttons;
    private readonly List<Button> history = new();
    private Button? holding;
    private Vector3 lastPointer;
    private bool pointerKnown;

    internal FocusNavigator(UISystem ui, IReadOnlyList<Button> buttons)
    {
        this.ui = ui;
        this.buttons = buttons;
    }

    private Button? current;
    private bool chosen;

    /// <summary>The button the keys act on now; null when nothing on the screen can take the focus.</summary>
    public Button? Focused => current is { } b && CanTakeFocus(b) ? b : null;

    /// <summary>Whether the highlight is drawn: after a key or pad press, until the mouse is used.</summary>
    public bool HighlightShown { get; private set; }

    /// <summary>True in the frame Escape pressed a board's back button: the key has done its work then.</summary>
    public bool BackKeyTaken { get; private set; }

    /// <summary>The highlight's inner frame colour.</summary>
    public Color32 FrameColor { get; set; } = new(255, 255, 255, 255);

    /// <summary>The highlight's outer line, which keeps the frame readable on light and dark pictures alike.</summary>
    public Color32 OutlineColor { get; set; } = new(0, 0, 0, 255);

    /// <summary>Whether a finger could press the button now: what the focus may land on.</summary>
    public bool CanTakeFocus(Button button) =>
        // Asked of every shown button each frame: the checks that turn most away go first.
        !button.IsDestroyed && button.navigable && ShownOnScreen(button) && button.IsInteractable() && SeenAndTapped(button);

    internal void Process(InputState input)
    {
        BackKeyTaken = false;
        if (PointerUsed(input)) HighlightShown = false;
        Refresh();

        if (input.GetKeyDown(KeyCode.Escape) || input.GetKeyDown(KeyCode.GamepadEast))
        {
            var back = TopBackButton();
            if (back is not null && back.Press()) BackKeyTaken = input.GetKeyDown(KeyCode.Escape);
            Refresh();
        }

        var direction = Direction(input);
        if (direction != Vector2.Zero && Focused is not null)
        {
            // The first key only shows where the focus is; later ones move it.
            if (HighlightShown) MoveTo(Nearest(Focused, direction));
            HighlightShown = true;
        }

        if (Focused is not null && AnyDown(input))
        {
            HighlightShown = true;
            holding?.HoldByKey(false);
            holding = Focused;
            holding.HoldByKey(true);
        }
        if (holding is not null && !AnyHeld(input))
        {
            var pressed = holding;
            holding = null;
            pressed.HoldByKey(false);
            if (ReferenceEquals(pressed, Focused)) pressed.Press();
        }
    }

    /// <summary>Draws the highlight around the focused button, over everything else of the UI.</summary>
    internal void Draw(UIDrawContext context)
    {
        if (!HighlightShown || Focused is not { } button) return;
        var r = button.GetComponent<RectTransform>()!.GetScreenRect();
        var x0 = UIPixels.Round(r.xMin) - 2;
        var y0 = UIPixels.Round(r.yMin) - 2;
        var x1 = UIPixels.Round(r.xMax) + 2;
        var y1 = UIPixels.Round(r.yMax) + 2;
        context.Clip = UIClip.None;
        Frame(context, x0 - 1, y0 - 1, x1 + 1, y1 + 1, OutlineColor);
        Frame(context, x0, y0, x1, y1, FrameColor);
        Frame(context, x0 + 1, y0 + 1, x1 - 1, y1 - 1, OutlineColor);
    }

    private static void Frame(UIDrawContext c, int x0, int y0, int x1, int y1, Color32 colour)
    {
        var white = c.White;
        var src = UIDrawContext.WhiteSource;
        c.AddPixels(white, src, x0, y1 - 1, x1, y1, colour);
        c.AddPixels(white, src, x0, y0, x1, y0 + 1, colour);
        c.AddPixels(white, src, x0, y0 + 1, x0 + 1, y1 - 1, colour);
        c.AddPixels(white, src, x1 - 1, y0 + 1, x1, y1 - 1, colour);
    }

    // Within one refresh nothing moves: each button is asked once, however many lists it is on, and the
    // buttons of one panel share their parents' frames (a layout pass; 0 outside a refresh).
    private int layoutPass;

    private bool TakesFocusNow(Button button)
    {
        if (button.FocusPass != layoutPass)
        {
            button.FocusPass = layoutPass;
            button.TakesFocus = CanTakeFocus(button);
        }
        return button.TakesFocus;
    }

    private void Refresh()
    {
        layoutPass = UIHierarchy.NewLayoutPass();
        try
        {
            RefreshInPass();
        }
        finally
        {
            layoutPass = 0;
        }
    }

    private void RefreshInPass()
    {
        if (current is { } f && TakesFocusNow(f))
        {
            // A focus the player did not choose gives way to the screen's first button once that can be pressed
            // (a board's buttons do not all come within reach in the same frame).
            if (!chosen && !f.focusFirst && MarkedFirst() is { } first) current = first;
            return;
        }
        if (current is not null) Remember(current);
        current = null;
        for (var i = history.Count - 1; i >= 0; i--)
        {
            // Buttons of a scene that was left are let go of.
            if (history[i].IsDestroyed)
            {
                history.RemoveAt(i);
                continue;
            }
            if (!TakesFocusNow(history[i])) continue;
            current = history[i];
            history.RemoveAt(i);
            chosen = true;
            return;
        }
        current = FirstOnScreen();
        chosen = false;
    }

    private void MoveTo(Button? next)
    {
        if (next is null) return;
        current = next;
        chosen = true;
    }

    private Button? MarkedFirst()
    {
        for (var i = 0; i < buttons.Count; i++)
            if (buttons[i].focusFirst && TakesFocusNow(buttons[i])) return buttons[i];
        return null;
    }

    private void Remember(Button button)
    {
        history.Remove(button);
        history.Add(button);
        if (history.Count > HistoryLength) history.RemoveAt(0);
    }

    private Button? FirstOnScreen()
    {
        Button? best = null;
        var bestFirst = false;
        var bestCentre = Vector2.Zero;
        for (var i = 0; i < buttons.Count; i++)
        {
            var b = buttons[i];
            if (!TakesFocusNow(b)) continue;
            var c = Centre(b);
            var better = best is null
                || (b.focusFirst && !bestFirst)
                || (b.focusFirst == bestFirst && (c.Y > bestCentre.Y + 0.5f || (MathF.Abs(c.Y - bestCentre.Y) <= 0.5f && c.X < bestCentre.X)));
            if (!better) continue;
            best = b;
            bestFirst = b.focusFirst;
            bestCentre = c;
        }
        return best;
    }

    /// <summary>The closest button whose centre lies ahead in that direction; being off to the side counts double.</summary>
    private Button? Nearest(Button from, Vector2 direction)
    {
        var origin = Centre(from);
        Button? best = null;
        var bestCost = float.MaxValue;
        for (var i = 0; i < buttons.Count; i++)
        {
            var b = buttons[i];
            if (ReferenceEquals(b, from) || !CanTakeFocus(b)) continue;
            var d = Centre(b) - origin;
            var along = Vector2.Dot(d, direction);
            if (along < 1f) continue;
            var aside = MathF.Abs(d.X * direction.Y - d.Y * direction.X);
            var cost = along + 2f * aside;
            if (cost >= bestCost) continue;
            best = b;
            bestCost = cost;
        }
        return best;
    }

    private Button? TopBackButton()
    {
        for (var i = buttons.Count - 1; i >= 0; i--)
        {
            var b = buttons[i];
            if (b.backButton && b.IsInteractable() && Reachable(b)) return b;
        }
        return null;
    }

    /// <summary>Shown, inside the screen, seen through every group above, and what a tap on its centre reaches.</summary>
    private bool Reachable(Button button) => ShownOnScreen(button) && SeenAndTapped(button);

    private bool ShownOnScreen(Button button)
    {
        if (button.IsDestroyed || !button.isActiveAndEnabled) return false;
        if (button.GetComponent<RectTransform>() is null) return false;
        var r = ScreenRect(button);
        var screen = ui.ScreenFrame.Rect;
        return !(r.xMin < screen.xMin - 0.5f || r.yMin < screen.yMin - 0.5f || r.xMax > screen.xMax + 0.5f || r.yMax > screen.yMax + 0.5f);
    }

    /// <summary>For a button shown on the screen: seen through every group above, and what a tap on its centre reaches.</summary>
    private bool SeenAndTapped(Button button)
    {
        if (!Visible(button.gameObject)) return false;
        var r = ScreenRect(button);
        var hit = ui.Raycast(new Vector2(r.x + r.width / 2, r.y + r.height / 2));
        return ReferenceEquals(UIHierarchy.FindHandler<IPointerClickHandler>(hit?.gameObject), button);
    }

    private static bool Visible(GameObject go)
    {
        var alpha = 1f;
        for (var t = go.transform; t is not null; t = t.parent)
        {
            var components = t.gameObject.ComponentList;
            for (var i = 0; i < components.Count; i++)
                if (components[i] is CanvasGroup { enabled: true, IsDestroyed: false } g) alpha *= g.alpha;
        }
        return alpha > 0f;
    }

    private bool PointerUsed(InputState input)
    {
        var p = input.mousePosition;
        var moved = pointerKnown && p != lastPointer;
        lastPointer = p;
        pointerKnown = true;
        return moved || input.GetMouseButtonDown(0);
    }

    private static Vector2 Direction(InputState input)
    {
        if (input.GetKeyDown(KeyCode.UpArrow) || input.GetKeyDown(KeyCode.GamepadUp)) return Vector2.UnitY;
        if (input.GetKeyDown(KeyCode.DownArrow) || input.GetKeyDown(KeyCode.GamepadDown)) return -Vector2.UnitY;
        if (input.GetKeyDown(KeyCode.LeftArrow) || input.GetKeyDown(KeyCode.GamepadLeft)) return -Vector2.UnitX;
        if (input.GetKeyDown(KeyCode.RightArrow) || input.GetKeyDown(KeyCode.GamepadRight)) return Vector2.UnitX;
        return Vector2.Zero;
    }

    private static bool AnyDown(InputState input)
    {
        foreach (var key in PressKeys)
            if (input.GetKeyDown(key)) return true;
        return false;
    }

    private static bool AnyHeld(InputState input)
    {
        foreach (var key in PressKeys)
            if (input.GetKey(key)) return true;
        return false;
    }

    /// <summary>The button's rectangle on the screen (its RectTransform's), shared within a refresh.</summary>
    private Rect ScreenRect(Button b) => UIHierarchy.FrameOf(b.transform, layoutPass).ScreenRect;

    // Only asked of buttons that can take the focus, which have a RectTransform.
    private Vector2 Centre(Button b)
    {
        var r = ScreenRect(b);
        return new Vector2(r.x + r.width / 2, r.y + r.height / 2);
    }
}
