/*
 * Counts frames down and, when the wait runs out, injects one tap at the centre of the first
 * button found among the engine's roots.
 */
using System.Numerics;
using Platform.Engine;
using Platform.UI;

namespace Content.Demo;

/// <summary>Taps the demonstration's button through the real pointer path every second or so.</summary>
public sealed class DemoAutoplayer
{
    private readonly GameRandom random = new();
    private int wait = 60;

    public void BeforeFrame(Engine engine)
    {
        if (--wait > 0) return;
        // The wait restarts before the search, so finding no button costs a whole new wait.
        wait = 45 + random.Next(60);
        foreach (var root in engine.Roots)
        {
            var button = root.GetComponentInChildren<Button>();
            var rect = button?.GetComponent<RectTransform>();
            if (rect is null) continue;
            var r = rect.GetScreenRect();
            engine.Input.InjectTap(new Vector2(r.x + r.width / 2, r.y + r.height / 2));
            return;
        }
    }
}
