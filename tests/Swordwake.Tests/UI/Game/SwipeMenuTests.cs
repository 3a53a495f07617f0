/*
 * Tests the carousel without the rest of the shop, in an engine that holds a camera, a canvas, a
 * scrollbar and plain items. Build creates the objects and runs one frame, so each test starts
 * from a settled carousel. A test then sets scrollPos, the wanted position, and the scrollbar's
 * value, the shown position, and runs frames to see how the two are brought together. Dispose
 * tears everything down and checks the log for errors.
 */
using System.Numerics;
using Content.Scenes;
using Game.Shop;
using global::Platform.Drawing;
using global::Platform.Engine;
using global::Platform.UI;
using Swordwake.Tests.Platform.Core;
using UI.Shop;
using Swordwake.Tests.Worlds;

namespace Swordwake.Tests.UI.Game;

/// <summary>The shop's carousel on its own: a scrollbar and a row of items, under the game's camera.</summary>
public sealed class SwipeMenuTests : IDisposable
{
    private readonly Engine engine = TestWorld.New();
    private Camera camera = null!;
    private SwipeMenu menu = null!;
    private Scrollbar bar = null!;

    public void Dispose()
    {
        // The roots are copied first because destroying them can change the list being walked. The
        // flush then carries out the destruction, so anything it logs is there for the check that
        // follows.
        foreach (var root in engine.Roots.ToArray()) Component.Destroy(root);
        engine.FlushDestroyed();
        new ErrorWatch(engine.Logger).Check();
    }

    /// <summary>A carousel of <paramref name="count"/> items that has run its first frame.</summary>
    private void Build(int count, float startAt = 0f)
    {
        engine.Build(() =>
        {
            camera = new GameObject(engine, "Main Camera").AddComponent<Camera>();
            camera.orthographicSize = GameScene.CameraSize;
            camera.transform.position = new Vector3(0f, 0f, -10f);
            var canvas = new GameObject(engine, "Canvas");
            canvas.AddComponent<RectTransform>();
            canvas.AddComponent<Canvas>();
            var barObject = new GameObject(engine, "Bar", canvas.transform);
            barObject.AddComponent<RectTransform>();
            bar = barObject.AddComponent<Scrollbar>();
            var content = new GameObject(engine, "Items", canvas.transform);
            content.AddComponent<RectTransform>();
            for (var i = 0; i < count; i++)
            {
                var item = new GameObject(engine, $"Item {i}", content.transform);
                item.AddComponent<RectTransform>();
                item.AddComponent<Image>();
                item.AddComponent<ShopItem>();
            }
            menu = content.AddComponent<SwipeMenu>();
            menu.scrollbar = bar;
            menu.swipeMinZone = 0.1f;
            // The build callback has to return a value; this one is not used.
            return 0;
        });
        // Both positions start equal, so the first frame has no distance to glide.
        menu.scrollPos = startAt;
        bar.value = startAt;
        engine.Run(1);
    }

    private Transform Child(int i) => menu.transform.GetChild(i);

    private Image ImageOf(int i) => Child(i).GetComponent<Image>()!;

    /// <summary>
    /// Item i sits at i / (count - 1): with five items the spacing is 1/4, giving 0.25 for the
    /// second. Distance is that same spacing.
    /// </summary>
    [Theory]
    [InlineData(2, new[] { 0f, 1f })]
    [InlineData(5, new[] { 0f, 0.25f, 0.5f, 0.75f, 1f })]
    public void The_items_are_spread_evenly_from_0_to_1(int count, float[] positions)
    {
        Build(count);

        Assert.Equal(positions, menu.Positions);
        Assert.Equal(positions[1], menu.Distance);
    }

    /// <summary>
    /// Each item's range stops short of the midpoint. With five items, 0.375 lies exactly between
    /// 0.25 and 0.5 and belongs to neither, so SelectedIndex gives -1 and CurrentItem keeps its
    /// last value.
    /// </summary>
    [Theory]
    [InlineData(2, 0.5f)]
    [InlineData(5, 0.375f)]
    public void Exactly_halfway_between_two_items_nothing_is_selected_and_the_carousel_stays_put(int count, float halfway)
    {
        Build(count);
        var first = menu.CurrentItem;
        menu.scrollPos = halfway;
        bar.value = halfway;
        // ToArray takes the values now; a lazy query would read them after the run and compare the
        // carousel with itself.
        var scales = Enumerable.Range(0, count).Select(i => Child(i).localScale).ToArray();
        var colours = Enumerable.Range(0, count).Select(i => ImageOf(i).color).ToArray();

        engine.Run(10);

        Assert.Equal(-1, menu.SelectedIndex());
        Assert.Equal(halfway, bar.value);
        Assert.Equal(scales, Enumerable.Range(0, count).Select(i => Child(i).localScale));
        Assert.Equal(colours, Enumerable.Range(0, count).Select(i => ImageOf(i).color));
        Assert.Same(first, menu.CurrentItem);
    }

    public enum Pointer { Up, HeldBelow, HeldAtTheZone, HeldAbove }

    /// <summary>
    /// Gliding adds a tenth of the gap: 0.3 + 0.1 × (0.5 - 0.3) = 0.32, and scrollPos stays.
    /// Dragging works the other way round: scrollPos takes over the bar's 0.3 and the bar does not
    /// move.
    /// </summary>
    [Theory]
    [InlineData(Pointer.Up, 0.5f, 0.32f)]
    [InlineData(Pointer.HeldBelow, 0.5f, 0.32f)]
    [InlineData(Pointer.HeldAtTheZone, 0.5f, 0.32f)]
    [InlineData(Pointer.HeldAbove, 0.3f, 0.3f)]
    public void A_held_pointer_above_the_swipe_zone_drags_otherwise_the_carousel_glides_a_tenth_of_the_way(Pointer pointer, float scrollPos, float value)
    {
        Build(5);
        menu.scrollPos = 0.5f;
        bar.value = 0.3f;
        var at = new Vector2(135f, 300f);
        // The zone's edge is computed from the very point the pointer is held at, so HeldAtTheZone
        // is an exact tie. The tie counts as outside the zone.
        menu.swipeMinZone = camera.ScreenToWorldPoint(new Vector3(at, 0f)).Y;
        if (pointer != Pointer.Up)
            engine.Input.InjectPointer(true, at + new Vector2(0f, pointer switch { Pointer.HeldBelow => -5f, Pointer.HeldAbove => 5f, _ => 0f }));

        engine.Run(1);

        Assert.Equal(scrollPos, menu.scrollPos);
        Assert.Equal(value, bar.value, 5);
    }

    [Fact]
    public void The_item_in_range_grows_to_full_size_and_opacity_and_the_others_shrink_and_fade()
    {
        Build(5);
        for (var i = 0; i < 5; i++) Child(i).localScale = new Vector3(0.5f, 0.5f, 1f);
        // Slightly off centre, yet within half a spacing (0.125) of the item at 0.5, so index 2 is
        // selected.
        menu.scrollPos = 0.55f;

        engine.Run(1);

        Assert.Same(Child(2).GetComponent<ShopItem>(), menu.CurrentItem);
        for (var i = 0; i < 5; i++)
        {
            var selected = i == 2;
            // One frame covers a tenth of the way: from 0.5 towards 1 gives 0.55, and 0.53 fits a
            // tenth of the way towards 0.8. Opacity is not eased; it takes its final value in the
            // same frame.
            var scale = selected ? 0.55f : 0.53f;
            Assert.Equal(new Vector3(scale, scale, 0f), Child(i).localScale);
            Assert.Equal(new Color(1f, 1f, 1f, selected ? 1f : 0.7f), ImageOf(i).color);
        }
    }
}
