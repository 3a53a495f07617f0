using global::Platform.Drawing;
using Swordwake.Desktop;
using Swordwake.Tests.Game.Scene;

namespace Swordwake.Tests.Desktop;

/// <summary>
/// The quads that stay as they were are painted once into a layer of their own and copied from there; what
/// moves is painted over the copy. The still ones painted first and the moving ones after must show exactly
/// the frame, and the layer is painted again only once the still ones have settled.
/// </summary>
public class StillLayerTests
{
    private static readonly Texture2D Picture = MakePicture();
    private static readonly Letterbox Window = new(540, 960, 2f, 0f, 0f);
    private static readonly Color32 Clear = new(10, 20, 30, 255);

    private static Texture2D MakePicture()
    {
        var texture = new Texture2D(8, 8, "still test");
        for (var y = 0; y < 8; y++)
            for (var x = 0; x < 8; x++)
                texture.pixels[y * 8 + x] = new Color32((byte)(x * 32), (byte)(y * 32), 90, (byte)((x + y) % 2 == 0 ? 255 : 120));
        texture.Apply();
        return texture;
    }

    private static DrawCommand Quad(float x, float y) => DrawCommand.Aligned(Picture, new RectInt(0, 0, 8, 8), x, y, 16, 16, Color32.White);

    private static StillLayer.Use Split(StillLayer layer, DrawCommand[] frame, out RenderList still, out RenderList moving, Letterbox? box = null)
    {
        still = new RenderList();
        moving = new RenderList();
        return layer.Split(frame, box ?? Window, Clear, covered: false, still, moving);
    }

    /// <summary>Shows the same frame until its quads count as still.</summary>
    private static void Settle(StillLayer layer, DrawCommand[] frame)
    {
        for (var i = 0; i < StillLayer.StillFrames; i++) Split(layer, frame, out _, out _);
    }

    public static TheoryData<string, DrawCommand[], DrawCommand[], int> Frames => new()
    {
        // The frame settled, then the next one; how many of its quads are still.
        { "nothing moves", [Quad(0, 0), Quad(20, 0)], [Quad(0, 0), Quad(20, 0)], 2 },
        { "one moves beside the other", [Quad(0, 0), Quad(20, 0)], [Quad(0, 0), Quad(40, 0)], 1 },
        { "a still one over a moving one moves too", [Quad(0, 0), Quad(8, 8)], [Quad(1, 0), Quad(8, 8)], 0 },
        { "a still one under a moving one stays", [Quad(0, 0), Quad(8, 8)], [Quad(0, 0), Quad(9, 8)], 1 },
        { "a new tint is a change", [Quad(0, 0), Quad(20, 0)], [Quad(0, 0), Quad(20, 0) with { tint = new Color32(200, 100, 50, 255) }], 1 },
        { "a clipped one is always painted afresh", [Quad(0, 0) with { hasClip = true, clip = new RectInt(0, 0, 8, 8) }], [Quad(0, 0) with { hasClip = true, clip = new RectInt(0, 0, 8, 8) }], 0 },
    };

    [Theory]
    [MemberData(nameof(Frames))]
    public void The_still_quads_painted_first_and_the_moving_ones_after_show_the_frame(string frame, DrawCommand[] settled, DrawCommand[] next, int stillCount)
    {
        var layer = new StillLayer();
        Settle(layer, settled);
        Split(layer, next, out var still, out var moving);
        Assert.Equal(stillCount, still.Count);
        Assert.Equal(next.Length, still.Count + moving.Count);
        Assert.True(QuadPicture.Render(next).SequenceEqual(QuadPicture.Render([.. still.Items, .. moving.Items])), $"{frame}: the same pixels");
    }

    [Fact]
    public void The_layer_is_painted_once_the_still_quads_settle_and_copied_until_they_or_the_window_change()
    {
        var layer = new StillLayer();
        var frame = new[] { Quad(0, 0), Quad(40, 40) };
        var uses = new List<StillLayer.Use>();
        for (var i = 0; i < StillLayer.StillFrames + 3; i++) uses.Add(Split(layer, frame, out _, out _));
        Assert.All(uses.Take(StillLayer.StillFrames + 1), use => Assert.Equal(StillLayer.Use.None, use));
        Assert.Equal([StillLayer.Use.Repaint, StillLayer.Use.Copy], uses.Skip(StillLayer.StillFrames + 1));

        // A quad that changed leaves the layer at once; it joins again only once it has settled.
        var changed = new[] { Quad(0, 0), Quad(41, 40) };
        Assert.Equal(StillLayer.Use.None, Split(layer, changed, out var still, out _));
        Assert.Equal(1, still.Count);
        Assert.Equal(StillLayer.Use.Repaint, Split(layer, changed, out _, out _));
        Assert.Equal(StillLayer.Use.Copy, Split(layer, changed, out _, out _));

        // Another window size: painted again (the same quads, but not the same pixels).
        Assert.Equal(StillLayer.Use.Repaint, Split(layer, changed, out _, out _, new Letterbox(540, 960, 2f, 0f, 0f) with { windowWidth = 541 }));
        layer.Forget();
        Assert.Equal(StillLayer.Use.Repaint, Split(layer, changed, out _, out _));
    }

    [Fact]
    public void A_fight_split_into_still_and_moving_quads_shows_the_same_pixels_and_keeps_the_scenery_still()
    {
        using var world = new GameSceneWorld(seed: 3);
        world.StartRun();
        var layer = new StillLayer();
        var renderer = new SoftwareRenderer();
        var list = new RenderList();
        var checkedFrames = 0;
        var stillAtTheEnd = 0;
        // The hero walks in and the view settles first; then the fight goes on over still scenery.
        for (var step = 0; step < 900; step++)
        {
            world.Step();
            new FrameCollector().Collect(world.Engine, list);
            var frame = list.Items.ToArray().Where(c => RenderListPainter.IsVisible(c)).Select(OverdrawCutterTests.AsPainted).ToArray();
            var still = new RenderList();
            var moving = new RenderList();
            layer.Split(frame, Window, list.clearColor, covered: false, still, moving);
            if (step < StillLayer.StillFrames || step % 20 != 0) continue;
            stillAtTheEnd = still.Count;
            renderer.Render(Ordered(frame, list.clearColor));
            var expected = renderer.Pixels.ToArray();
            renderer.Render(Ordered([.. still.Items, .. moving.Items], list.clearColor));
            Assert.True(expected.SequenceEqual(renderer.Pixels), $"step {step}: the same pixels");
            checkedFrames++;
        }
        Assert.True(checkedFrames >= 5);
        Assert.True(stillAtTheEnd > 0, "the scenery of the fight stays still");
    }

    private static RenderList Ordered(DrawCommand[] commands, Color32 clear)
    {
        var list = new RenderList { clearColor = clear };
        foreach (var command in commands) list.Add(command);
        return list;
    }
}
