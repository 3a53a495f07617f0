/*
 * Checks that BatchOrder.Arrange lowers the number of draw calls without changing a pixel. The
 * theory builds small frames from two 8 by 8 textures, arranges them, then compares the
 * QuadPicture renders and the batch count with the expected number. The fact does the same on
 * frames collected from a running game scene, drawn by SoftwareRenderer. Both count batches with
 * the same helper, which looks only at neighbouring commands, so the order of the list decides the
 * result.
 */
using System.Numerics;
using global::Platform.Drawing;
using Swordwake.Desktop;
using Swordwake.Tests.Game.Scene;

namespace Swordwake.Tests.Desktop;

/// <summary>
/// Quads that paint alike are put together so they go down in one draw call, and only past quads whose
/// pixels they leave alone: the frame must show exactly the same pixels in fewer batches.
/// </summary>
public class BatchOrderTests
{
    private static readonly Texture2D First = MakePicture("first", 40);
    private static readonly Texture2D Second = MakePicture("second", 200);
    private static readonly Color32 White = new(255, 255, 255, 255);
    private static readonly RectInt Whole = new(0, 0, 8, 8);

    private static Texture2D MakePicture(string name, byte blue)
    {
        // Every texel different and every other one half-transparent, so any two quads swapped over each other show.
        var texture = new Texture2D(8, 8, name);
        // The largest colour value is 7 * 32 = 224, so the casts to byte lose nothing. Alpha
        // alternates like a chessboard between 255 and 120.
        for (var y = 0; y < 8; y++)
            for (var x = 0; x < 8; x++)
                texture.pixels[y * 8 + x] = new Color32((byte)(x * 32), (byte)(y * 32), blue, (byte)((x + y) % 2 == 0 ? 255 : 120));
        texture.Apply();
        return texture;
    }

    /// <summary>
    /// At the default size one texel covers one pixel. A negative w or h mirrors the quad: x 16
    /// with w -16 covers 0 to 16.
    /// </summary>
    private static DrawCommand Quad(Texture2D texture, float x, float y, float w = 8, float h = 8) =>
        DrawCommand.Aligned(texture, Whole, x, y, w, h, White);

    private static RenderList Arrange(DrawCommand[] commands)
    {
        // Each call starts with new lists, a new BatchOrder and new OpaqueRegions, so no case
        // depends on an earlier one.
        var from = new RenderList();
        foreach (var command in commands) from.Add(command);
        var into = new RenderList();
        new BatchOrder().Arrange(from, into, new OpaqueRegions());
        return into;
    }

    /// <summary>Runs of neighbours that paint alike: the draw calls the painter makes at least.</summary>
    private static int Batches(ReadOnlySpan<DrawCommand> commands)
    {
        var regions = new OpaqueRegions();
        var batches = 0;
        (int, PaintState, bool, RectInt)? last = null;
        foreach (var command in commands)
        {
            // A change in any part of the key starts a new batch. The first command always counts
            // because last is null, and an empty list gives 0.
            var key = (command.texture.Id, PaintState.Fastest(command, regions, fast: true), command.hasClip, command.clip);
            if (key != last) batches++;
            last = key;
        }
        return batches;
    }

    /// <summary>
    /// The number is the batch count after arranging. In the first case First, Second, First would
    /// be 3 batches; the quad at 40 overlaps nothing at 20 to 28, so it moves back beside the first
    /// and leaves 2. In the second case the quad at 24 covers part of 20 to 28, so moving it would
    /// change the blend and all 3 stay.
    /// </summary>
    public static TheoryData<string, DrawCommand[], int> Frames => new()
    {
        { "two pictures apart, one of the other's texture between", [Quad(First, 0, 0), Quad(Second, 20, 0), Quad(First, 40, 0)], 2 },
        { "the later picture lies over the one between: kept in its place", [Quad(First, 0, 0), Quad(Second, 20, 0), Quad(First, 24, 4)], 3 },
        { "touching edges only: moved", [Quad(First, 0, 0), Quad(Second, 8, 0), Quad(First, 16, 0)], 2 },
        { "a tinted one paints otherwise: kept apart", [Quad(First, 0, 0), Quad(Second, 20, 0), Quad(First, 40, 0) with { tint = new Color32(200, 100, 50, 255) }], 3 },
        { "a clipped one: kept apart", [Quad(First, 0, 0), Quad(Second, 20, 0), Quad(First, 40, 0) with { hasClip = true, clip = new RectInt(40, 0, 4, 8) }], 3 },
        { "a turned one reaches a pixel further: kept in its place", [Quad(First, 0, 0), Quad(Second, 20, 0), Quad(First, 28.5f, 0) with { axisX = new Vector2(8, 0.5f) }], 3 },
        { "a later one joins the first batch past two of the other", [Quad(First, 0, 0), Quad(Second, 20, 0), Quad(First, 40, 0), Quad(Second, 44, 2), Quad(First, 0, 20)], 2 },
        { "a later one over the moved one's neighbour stays after it", [Quad(First, 0, 0), Quad(Second, 20, 0), Quad(First, 40, 0), Quad(Second, 44, 2), Quad(First, 46, 4)], 3 },
        { "mirrored and stretched", [Quad(First, 16, 0, -16, 24), Quad(Second, 16, 0, 8, 8), Quad(First, 24, 30, 16, -8)], 2 },
    };

    [Theory]
    [MemberData(nameof(Frames))]
    public void Quads_that_paint_alike_are_put_together_and_the_frame_shows_the_same_pixels(string frame, DrawCommand[] commands, int batches)
    {
        var arranged = Arrange(commands);
        // Nothing may be lost or added by the reordering.
        Assert.Equal(commands.Length, arranged.Count);
        Assert.True(QuadPicture.Render(commands).SequenceEqual(QuadPicture.Render(arranged.Items.ToArray())), $"{frame}: the same pixels");
        Assert.Equal(batches, Batches(arranged.Items));
    }

    [Fact]
    public void A_menu_and_a_fight_batched_show_the_same_pixels_in_fewer_batches()
    {
        using var world = new GameSceneWorld(seed: 3);
        var renderer = new SoftwareRenderer();
        foreach (var steps in new[] { 30, 150 })
        {
            // The world is shared by both rounds: 30 steps before the run starts, then 150 more
            // after it.
            if (steps > 30) world.StartRun();
            world.Step(steps);
            var list = new RenderList();
            new FrameCollector().Collect(world.Engine, list);
            // The clear colour is carried into both lists, so the backgrounds cannot differ.
            var painted = new RenderList { clearColor = list.clearColor };
            foreach (var command in list.Items)
                if (RenderListPainter.IsVisible(command)) painted.Add(OverdrawCutterTests.AsPainted(command));
            var arranged = new RenderList { clearColor = list.clearColor };
            new BatchOrder().Arrange(painted, arranged, new OpaqueRegions());

            renderer.Render(painted);
            // Copied because the same renderer draws the arranged list next.
            var expected = renderer.Pixels.ToArray();
            renderer.Render(arranged);
            Assert.True(expected.SequenceEqual(renderer.Pixels), $"after {steps} steps: the same pixels");
            // Strictly fewer, so the scene must offer at least one merge at both moments.
            Assert.True(Batches(arranged.Items) < Batches(painted.Items),
                $"after {steps} steps: fewer batches ({Batches(arranged.Items)} of {Batches(painted.Items)})");
        }
    }
}
