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
    public static UIFrame FrameOf(Transform t)
    {
        var go = t.gameObject;
        if (Find<Canvas>(go) is { } canvas && IsRootCanvas(canvas)) return ScreenFrame(go.engine);
        var parentFrame = t.parent is null ? ScreenFrame(go.engine) : FrameOf(t.parent);
        var rt = Find<RectTransform>(go);
        return rt is null ? parentFrame : parentFrame.Child(rt, Scale2(t));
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
