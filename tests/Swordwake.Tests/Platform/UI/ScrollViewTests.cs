/*
 * Checks scrolling with a masked viewport, a taller content and a scrollbar, all built by Rig. The
 * content is 200 pixels taller than the viewport, and the normalized position says where in that
 * range it stands: 1 shows the top, 0 the bottom. Position and bar are tied both ways: scrolling
 * or dragging moves the bar, and a bar value set from code moves the content at the next Collect.
 * The tests drive this from code and with injected pointer steps, and compare screen rects, bar
 * values and click counts.
 */
namespace Swordwake.Tests.Platform.UI;

using System.Numerics;
using global::Platform.Drawing;
using global::Platform.UI;
using GameObject = global::Platform.Engine.GameObject;

public class ScrollViewTests
{
    /// <summary>A 100 x 100 viewport at (10, 10) showing the top of a 300 pixel tall list.</summary>
    private sealed class Rig
    {
        public readonly UITestScene Scene = new();
        public readonly ScrollRect Scroll;
        public readonly RectTransform Content;
        public readonly Image Top, Hidden, Edge;
        public readonly Scrollbar Bar;

        public Rig()
        {
            var canvas = Scene.Canvas();
            var viewport = Scene.ImageBox(canvas.gameObject, "viewport", 10, 10, 100, 100);
            viewport.color = Color.clear; // catches drags, draws nothing
            viewport.gameObject.AddComponent<RectMask>();
            Scroll = viewport.gameObject.AddComponent<ScrollRect>();

            // Hangs from the viewport's top edge at y 110 and takes its width from the stretched
            // anchors. With a height of 300 its bottom is at 110 - 300 = -190.
            Content = new GameObject(Scene.Engine, "content", viewport.transform).AddComponent<RectTransform>();
            Content.anchorMin = new Vector2(0, 1);
            Content.anchorMax = new Vector2(1, 1);
            Content.pivot = new Vector2(0.5f, 1);
            Content.sizeDelta = new Vector2(0, 300);
            // Heights count from the content's bottom at -190. "top" covers 90 to 110 on the
            // screen, "hidden" -90 to -70, and "edge" 5 to 25, across the viewport's lower edge at
            // 10.
            Top = Scene.ImageBox(Content.gameObject, "top", 0, 280, 100, 20);
            Hidden = Scene.ImageBox(Content.gameObject, "hidden", 0, 100, 100, 20);
            Edge = Scene.ImageBox(Content.gameObject, "edge", 0, 195, 100, 20);
            Scroll.content = Content;
            Scroll.horizontal = false;

            var barRect = Scene.ImageBox(canvas.gameObject, "bar", 120, 10, 10, 100);
            Bar = barRect.gameObject.AddComponent<Scrollbar>();
            var handle = new GameObject(Scene.Engine, "handle", barRect.transform).AddComponent<RectTransform>();
            // Adds nothing of its own to the handle, so its length comes from the bar alone: a
            // size of 0.25 on the 100 pixel bar gives 25.
            handle.sizeDelta = Vector2.Zero;
            handle.gameObject.AddComponent<Image>();
            Bar.handleRect = handle;
            Scroll.verticalScrollbar = Bar;
        }

        /// <summary>
        /// Holds the pointer at each point for one frame, then lets go at the last one, which is
        /// why it ticks once more than there are points. It needs at least one point, since the
        /// release reads the last.
        /// </summary>
        public void Pointer(params Vector2[] heldAt)
        {
            foreach (var p in heldAt) Scene.Engine.Input.InjectPointer(true, p);
            Scene.Engine.Input.InjectPointer(false, heldAt[^1]);
            Scene.Tick(heldAt.Length + 1);
        }
    }

    [Fact]
    public void The_viewport_clips_its_content_and_culls_what_is_wholly_outside()
    {
        var rig = new Rig();
        // Clip rectangles count y down, so the viewport's top edge at 110 becomes 480 - 110 = 370.
        var clip = new RectInt(10, 480 - 110, 100, 100);
        var drawn = new List<DrawCommand>();
        foreach (var c in rig.Scene.Collect().Items)
            if (c.hasClip) drawn.Add(c);

        Assert.Equal(2, drawn.Count); // "top" and "edge"; "hidden" lies below the viewport
        Assert.All(drawn, c => Assert.Equal(clip, c.clip));
        Assert.Equal((10f, 370f, 100f, 20f), UITestScene.Quad(drawn[0]));
        // "edge" keeps its full 20 pixel quad although part of it is outside; the clip rectangle
        // does the cutting. Only what is wholly outside is dropped from the list.
        Assert.Equal((10f, 455f, 100f, 20f), UITestScene.Quad(drawn[1]));
        // The bar and its handle are outside the viewport: not clipped.
        Assert.Equal(2, rig.Scene.List.Count - drawn.Count);
    }

    [Theory]
    [InlineData(1f, -190f)]
    [InlineData(0f, 10f)]
    [InlineData(0.5f, -90f)]
    [InlineData(2f, -190f)]
    public void The_normalized_position_moves_the_content_between_its_ends(float position, float contentBottom)
    {
        // The bottom runs from -190 at position 1 to 10 at position 0, so 0.5 gives -190 + 100 =
        // -90. A position of 2 is clamped to 1. The bar is read without a Collect in between, so
        // setting the position has to update it at once.
        var rig = new Rig();
        rig.Scroll.verticalNormalizedPosition = position;
        Assert.Equal(contentBottom, rig.Content.GetScreenRect().y, 3);
        Assert.Equal(Math.Clamp(position, 0, 1), rig.Scroll.verticalNormalizedPosition, 3);
        Assert.Equal(Math.Clamp(position, 0, 1), rig.Bar.value, 3);
    }

    [Fact]
    public void Dragging_moves_the_content_with_the_pointer_and_the_bar_follows()
    {
        var rig = new Rig();
        rig.Scene.Collect();
        Assert.Equal(1f, rig.Bar.value, 3);
        // The handle shows the visible share of the content, 100 of 300 pixels.
        Assert.Equal(1f / 3f, rig.Bar.size, 3);

        // The pointer goes up by 30 in all and so does the content, from -190 to -160. That uses
        // 30 of the 200 pixels of range, which leaves 1 - 0.15 = 0.85.
        rig.Pointer(new Vector2(50, 50), new Vector2(50, 60), new Vector2(50, 80));
        Assert.Equal(-160f, rig.Content.GetScreenRect().y, 3);
        Assert.Equal(0.85f, rig.Scroll.verticalNormalizedPosition, 3);
        Assert.Equal(0.85f, rig.Bar.value, 3);
        Assert.False(rig.Scroll.isDragging);

        // Past the top end the content stays where it is.
        rig.Scroll.verticalNormalizedPosition = 1f;
        rig.Pointer(new Vector2(50, 80), new Vector2(50, 40));
        Assert.Equal(1f, rig.Scroll.verticalNormalizedPosition, 3);
    }

    [Fact]
    public void Moving_the_bar_from_code_moves_the_content_before_drawing()
    {
        var rig = new Rig();
        rig.Scene.Collect();
        rig.Bar.value = 0f;
        // The content is only asked to follow here, during the Collect, so that the frame being
        // drawn already shows the new place.
        rig.Scene.Collect();
        Assert.Equal(10f, rig.Content.GetScreenRect().y, 3);
        Assert.Equal(0f, rig.Scroll.verticalNormalizedPosition, 3);
    }

    [Fact]
    public void Dragging_the_handle_moves_the_bar_value_and_the_handle()
    {
        var rig = new Rig();
        // Unties the bar from the scroll view, which would otherwise set its size and value from
        // the content.
        rig.Scroll.verticalScrollbar = null;
        rig.Bar.size = 0.25f;
        rig.Bar.value = 0f;
        var reported = new List<float>();
        rig.Bar.onValueChanged.AddListener(reported.Add);
        Assert.Equal(10f, rig.Bar.handleRect!.GetScreenRect().y, 3);

        // The handle is 25 of 100 pixels, which leaves 75 to travel. It is gripped at 12 and moved
        // up by 37.5, half of that, so the value is 0.5 and the handle's bottom goes from 10 to
        // 47.5. The grip point keeps its place on the handle, with no jump at the press.
        rig.Pointer(new Vector2(125, 12), new Vector2(125, 30), new Vector2(125, 49.5f));
        Assert.Equal(0.5f, rig.Bar.value, 3);
        Assert.Equal(47.5f, rig.Bar.handleRect.GetScreenRect().y, 3);
        Assert.Equal(25f, rig.Bar.handleRect.GetScreenRect().height, 3);
        // The drag may report several values on its way, so only the last is compared.
        Assert.Equal(0.5f, reported[^1], 3);
    }

    [Fact]
    public void A_button_in_the_list_clicks_on_a_tap_but_not_at_the_end_of_a_swipe()
    {
        var rig = new Rig();
        var clicks = 0;
        rig.Top.gameObject.AddComponent<Button>().onClick.AddListener(() => clicks++);

        rig.Scene.Tap(new Vector2(50, 100));
        Assert.Equal(1, clicks);

        // The button takes the press but the scroll view takes the drag, and that must cancel the
        // click.
        rig.Pointer(new Vector2(50, 100), new Vector2(50, 90), new Vector2(50, 70));
        Assert.Equal(1, clicks);
        Assert.Equal(1f, rig.Scroll.verticalNormalizedPosition, 3); // dragging down at the top end: clamped

        // Ten pixels up is 10 / 200 = 0.05 of the range. The button moves along to cover y 100 to
        // 120, so the release at 105 is still on it; the click is missing because of the drag, not
        // because the pointer left.
        rig.Pointer(new Vector2(50, 95), new Vector2(50, 100), new Vector2(50, 105));
        Assert.Equal(1, clicks);
        Assert.Equal(0.95f, rig.Scroll.verticalNormalizedPosition, 3);
    }
}
