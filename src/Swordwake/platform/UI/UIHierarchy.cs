using System.Numerics;
using Platform.Engine;

namespace Platform.UI;

/// <summary>Walks of the object tree shared by layout, raycasts, drawing and event dispatch. Allocation-free.</summary>
internal static class UIHierarchy
{
    public static T? Find<T>(GameObject go) where T : class
    {
        var components = go.ComponentList;
        for (var i = 0; i < components.Count; i++)
            if (components[i] is T t && !components[i].IsDestroyed) return t;
        return null;
    }

    public static Vector2 Scale2(Transform t)
    {
        var s = t.localScale;
        return new Vector2(s.X, s.Y);
    }

    public static UIFrame ScreenFrame(Engine.Engine engine) => UIFrame.Screen(engine.Screen.width, engine.Screen.height);

    /// <summary>The layout frame of any object: the screen for a root canvas, its parent's for an object without a RectTransform.</summary>
    public static UIFrame FrameOf(Transform t) => FrameOf(t, 0, out _);

    private static int lastPass;

    /// <summary>A new layout pass: while it lasts nothing may move, and each object's frame is worked out once.</summary>
    public static int NewLayoutPass()
    {
        int pass;
        do pass = Interlocked.Increment(ref lastPass);
        while (pass == 0);
        return pass;
    }

    /// <summary>The frame, worked out once in layout pass <paramref name="pass"/> (0: no pass, always worked out).</summary>
    public static UIFrame FrameOf(Transform t, int pass) => FrameOf(t, pass, out _);

    // One look at each object's components on the way up: the topmost canvas (the root canvas) lays out
    // from the screen, whatever stands above it; every object below it lays out in its parent's frame.
    private static UIFrame FrameOf(Transform t, int pass, out bool underCanvas)
    {
        var go = t.gameObject;
        var hasCanvas = false;
        RectTransform? rt = null;
        var components = go.ComponentList;
        for (var i = 0; i < components.Count; i++)
        {
            var c = components[i];
            if (c.IsDestroyed) continue;
            if (c is Canvas) hasCanvas = true;
            else if (rt is null && c is RectTransform r) rt = r;
        }
        if (pass != 0 && rt?.Memo is { } known && known.Pass == pass)
        {
            underCanvas = known.UnderCanvas;
            return known.Frame;
        }
        var above = false;
        var parentFrame = t.parent is { } parent ? FrameOf(parent, pass, out above) : ScreenFrame(go.engine);
        underCanvas = above || hasCanvas;
        var frame = hasCanvas && !above ? ScreenFrame(go.engine) : rt is null ? parentFrame : parentFrame.Child(rt, Scale2(t));
        if (pass != 0 && rt is not null)
        {
            var memo = rt.Memo ??= new LayoutMemo();
            memo.Pass = pass;
            memo.Frame = frame;
            memo.UnderCanvas = underCanvas;
        }
        return frame;
    }

    public static bool IsRootCanvas(Canvas canvas)
    {
        for (var p = canvas.transform.parent; p is not null; p = p.parent)
            if (Find<Canvas>(p.gameObject) is not null) return false;
        return true;
    }

    /// <summary>The first live, enabled component of type T on the object or its parents.</summary>
    public static T? FindHandler<T>(GameObject? go) where T : class
    {
        for (var t = go?.transform; t is not null; t = t.parent)
        {
            var components = t.gameObject.ComponentList;
            for (var i = 0; i < components.Count; i++)
            {
                var c = components[i];
                if (c is not T handler || c.IsDestroyed) continue;
                if (c is Behaviour b && !b.isActiveAndEnabled) continue;
                return handler;
            }
        }
        return null;
    }

    /// <summary>False when an enabled canvas group above (or on) the object turns interaction off.</summary>
    public static bool GroupsAllowInteraction(GameObject go)
    {
        for (var t = go.transform; t is not null; t = t.parent)
        {
            var components = t.gameObject.ComponentList;
            for (var i = 0; i < components.Count; i++)
                if (components[i] is CanvasGroup { enabled: true, interactable: false, IsDestroyed: false }) return false;
        }
        return true;
    }
}
