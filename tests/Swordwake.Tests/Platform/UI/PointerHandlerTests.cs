/*
 * Checks how pointer input becomes handler calls on UI elements. Pointer states are queued on the
 * engine's input and played back by ticking the scene; the topmost graphic under the pointer is
 * found, and the event goes to an enabled handler on it or, failing that, on one of its parents. A
 * Recorder writes each call down as text, so one comparison covers order, positions and deltas.
 * Thrower stands for a handler that fails.
 */
namespace Swordwake.Tests.Platform.UI;

using System.Numerics;
using global::Platform.UI;
using Behaviour = global::Platform.Engine.Behaviour;

public class PointerHandlerTests
{
    /// <summary>
    /// Takes every pointer and drag event that these tests look at, so a missing or extra call
    /// shows up as a difference in the list.
    /// </summary>
    private sealed class Recorder : Behaviour, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler, IDragHandler, IBeginDragHandler, IEndDragHandler
    {
        public List<string> Events { get; } = new();

        public void OnPointerDown(PointerEventData e) => Events.Add($"down {e.pressPosition.X},{e.pressPosition.Y}");
        public void OnPointerUp(PointerEventData e) => Events.Add($"up {e.position.X},{e.position.Y}");
        public void OnPointerClick(PointerEventData e) => Events.Add("click");
        public void OnBeginDrag(PointerEventData e) => Events.Add("begin");
        public void OnDrag(PointerEventData e) => Events.Add($"drag {e.delta.X},{e.delta.Y}");
        public void OnEndDrag(PointerEventData e) => Events.Add("end");
    }

    /// <summary>
    /// Queues the steps first and then ticks once for each, so every step is seen in a frame of its
    /// own. Fewer ticks would leave steps unplayed.
    /// </summary>
    private static void Pointer(UITestScene scene, params (bool held, float x, float y)[] steps)
    {
        foreach (var (held, x, y) in steps) scene.Engine.Input.InjectPointer(held, new Vector2(x, y));
        scene.Tick(steps.Length);
    }

    [Fact]
    public void A_press_drag_and_release_reach_the_handler_on_the_graphic_or_its_parents_in_order()
    {
        var scene = new UITestScene();
        var canvas = scene.Canvas();
        var carousel = scene.Box(canvas.gameObject, "carousel", 0, 0, 270, 200);
        var recorder = carousel.gameObject.AddComponent<Recorder>();
        // The recorder sits on the parent, which has no graphic. The item is what the pointer
        // hits, and the events have to climb from it to the carousel.
        scene.ImageBox(carousel.gameObject, "item", 50, 50, 100, 100);

        // The move of one pixel starts no drag; the one to 110 does. Its delta is 10 and not 9, so
        // it counts from the press and the small move is not lost. The click still comes after the
        // drag, since one object handles both here, and it falls between "up" and "end".
        Pointer(scene, (true, 100, 100), (true, 101, 100), (true, 110, 100), (true, 115, 105), (false, 115, 105));

        Assert.Equal(new[] { "down 100,100", "begin", "drag 10,0", "drag 5,5", "up 115,105", "click", "end" }, recorder.Events);
    }

    [Fact]
    public void Only_the_topmost_element_gets_the_press_and_disabled_handlers_are_skipped()
    {
        var scene = new UITestScene();
        var canvas = scene.Canvas();
        var below = scene.ImageBox(canvas.gameObject, "below", 0, 0, 200, 200).gameObject.AddComponent<Recorder>();
        var holder = scene.Box(canvas.gameObject, "holder", 0, 0, 200, 200);
        var outer = holder.gameObject.AddComponent<Recorder>();
        var top = scene.ImageBox(holder.gameObject, "top", 0, 0, 100, 100);
        var inner = top.gameObject.AddComponent<Recorder>();

        scene.Tap(new Vector2(50, 50));
        Assert.Empty(below.Events);
        Assert.Empty(outer.Events);
        Assert.Equal(new[] { "down 50,50", "up 50,50", "click" }, inner.Events);

        // The image itself stays enabled and is still hit, so the press climbs past the disabled
        // recorder to the holder's. It does not drop through to "below", which is under the
        // pointer but is no parent of the hit image.
        inner.enabled = false;
        scene.Tap(new Vector2(60, 60));
        Assert.Equal(new[] { "down 60,60", "up 60,60", "click" }, outer.Events);
        Assert.Empty(below.Events);
    }

    [Fact]
    public void A_handler_that_throws_is_logged_and_the_frame_goes_on()
    {
        var scene = new UITestScene();
        var canvas = scene.Canvas();
        var image = scene.ImageBox(canvas.gameObject, "bad", 0, 0, 100, 100);
        image.gameObject.AddComponent<Thrower>();
        var button = scene.ImageBox(canvas.gameObject, "ok", 150, 0, 100, 100).gameObject.AddComponent<Button>();
        var clicks = 0;
        button.onClick.AddListener(() => clicks++);

        // The first tap makes the handler throw inside a tick. The second proves that input still
        // works afterwards: it lands on the button, which covers x 150 to 250.
        scene.Tap(new Vector2(50, 50));
        scene.Tap(new Vector2(200, 50));
        Assert.Equal(1, scene.Logger.ErrorCount);
        Assert.Equal(1, clicks);
    }

    private sealed class Thrower : Behaviour, IPointerDownHandler
    {
        public void OnPointerDown(PointerEventData e) => throw new InvalidOperationException("no");
    }
}
