/*
 * Holds the painter's overdraw removal to two promises: the picture stays the same to the pixel,
 * and fewer pixels are filled. Quads go through Cut, which splits ragged pictures into opaque and
 * see-through bands with OpaqueBandSplitter and then lets OverdrawCutter trim what later opaque
 * quads hide. Results are compared by drawing the lists before and after with the software
 * renderer, and by adding up quad areas with FilledPixels. Small hand-made frames cover the single
 * rules, and a simulated fight covers them together.
 */
using System.Numerics;
using global::Platform.Drawing;
using Swordwake.Desktop;
using Swordwake.Tests.Game.Scene;

namespace Swordwake.Tests.Desktop;

/// <summary>
/// What later opaque quads paint over is cut off earlier ones: the frame must show exactly the same
/// pixels, with the hidden parts no longer drawn.
/// </summary>
public class OverdrawCutterTests
{
    private static readonly Texture2D Solid = MakePicture(opaque: true);
    private static readonly Texture2D SeeThrough = MakePicture(opaque: false);
    private static readonly Texture2D Ragged = MakeRagged();
    private static readonly Color32 White = new(255, 255, 255, 255);

    private static Texture2D MakePicture(bool opaque)
    {
        // Every texel different, so a quad cut off by a texel or moved by a pixel shows.
        var texture = new Texture2D(8, 8, opaque ? "solid" : "see-through");
        // Red grows with the column and green with the row, so no two texels match. In the
        // see-through picture alpha follows a chequerboard: texel (0, 0) has 255 and (1, 0) has
        // 128, so no row or column of it is wholly opaque.
        for (var y = 0; y < 8; y++)
            for (var x = 0; x < 8; x++)
                texture.pixels[y * 8 + x] = new Color32((byte)(x * 32), (byte)(y * 32), (byte)(x * y * 4 + 3), (byte)(opaque || (x + y) % 2 == 0 ? 255 : 128));
        texture.Apply();
        return texture;
    }

    /// <summary>Opaque but for a ragged top row and a half-clear bottom row, as the ground strip under its grass.</summary>
    private static Texture2D MakeRagged()
    {
        var texture = MakePicture(opaque: true);
        for (var x = 0; x < 8; x++)
        {
            // Row 0 alternates between alpha 0 and 255 and row 7 has alpha 100 throughout, which
            // leaves rows 1 to 6 as the opaque band the split test expects.
            texture.pixels[x] = texture.pixels[x] with { a = (byte)(x % 2 == 0 ? 0 : 255) };
            texture.pixels[7 * 8 + x] = texture.pixels[7 * 8 + x] with { a = 100 };
        }
        texture.Apply();
        return texture;
    }

    private static DrawCommand Quad(Texture2D texture, RectInt source, float x, float y, float w, float h) =>
        DrawCommand.Aligned(texture, source, x, y, w, h, White);

    /// <summary>The quads as the painter draws them: large ragged pictures split, then what is hidden cut away.</summary>
    private static RenderList Cut(ReadOnlySpan<DrawCommand> commands, Color32 clear = default)
    {
        // The same regions object serves the splitter and the cutter, so both judge a texture's
        // opaque parts alike.
        var regions = new OpaqueRegions();
        var splitter = new OpaqueBandSplitter();
        var from = new RenderList { clearColor = clear };
        foreach (var command in commands)
        {
            // AddSplit puts the quad into the list itself, in bands or whole, so its result isn't
            // needed here. Quads off whole pixels are added untouched. List order is paint order
            // and must be kept, since only later quads can hide earlier ones.
            if (TexelGrid.OnWholePixels(command, singleTexelStretches: true)) splitter.AddSplit(command, from, regions);
            else from.Add(command);
        }
        var into = new RenderList { clearColor = clear };
        new OverdrawCutter().Cut(from, into, regions);
        return into;
    }

    /// <summary>
    /// Sums the area of each quad as the cross product of its two axes. The absolute value is
    /// needed because mirrored quads have a negative axis: 32 by -24 counts as 768. Overlaps count
    /// once for each quad and clips are ignored, so this measures drawing work, not covered screen.
    /// </summary>
    private static long FilledPixels(ReadOnlySpan<DrawCommand> commands)
    {
        long filled = 0;
        foreach (var command in commands)
            filled += (long)Math.Abs(command.axisX.X * command.axisY.Y - command.axisX.Y * command.axisY.X);
        return filled;
    }

    private static readonly RectInt Whole = new(0, 0, 8, 8);

    /// <summary>
    /// Each row is a name and the quads in paint order, the cover last. The sizes decide whether a
    /// cut falls between texels: 32 by 32 makes a texel 4 pixels high, so a cover ending at y 13
    /// over a picture starting at y 4 hides 9 pixels, which is two texel rows and one pixel of the
    /// third.
    /// </summary>
    public static TheoryData<string, DrawCommand[]> Frames => new()
    {
        { "the top rows of a stretched picture under a band", [Quad(SeeThrough, Whole, 4, 4, 32, 24), Quad(Solid, Whole, 0, 0, 64, 16)] },
        { "the bottom rows, upside down", [Quad(SeeThrough, Whole, 4, 36, 32, -24), Quad(Solid, Whole, 0, 24, 64, 16)] },
        { "the left columns, mirrored", [Quad(SeeThrough, Whole, 44, 4, -40, 40), Quad(Solid, Whole, 0, 0, 16, 48)] },
        { "the right columns, three pixels a texel", [Quad(SeeThrough, Whole, 2, 2, 24, 24), Quad(Solid, Whole, 18, 0, 30, 48)] },
        { "part of a texel stays", [Quad(SeeThrough, Whole, 4, 4, 32, 32), Quad(Solid, Whole, 0, 0, 64, 13)] },
        { "a single texel stretched, cut by the pixel", [Quad(Solid, new RectInt(3, 3, 1, 1), 0, 5, 64, 30), Quad(Solid, Whole, 0, 0, 64, 11)] },
        { "hidden whole by two quads in turn", [Quad(SeeThrough, Whole, 8, 8, 16, 16), Quad(Solid, Whole, 0, 0, 64, 16), Quad(Solid, Whole, 0, 16, 64, 16)] },
        { "a see-through quad covers nothing", [Quad(Solid, Whole, 8, 8, 16, 16), Quad(SeeThrough, Whole, 0, 0, 64, 48)] },
        { "a tinted see-through cover neither", [Quad(Solid, Whole, 8, 8, 16, 16), Quad(Solid, Whole, 0, 0, 64, 48) with { tint = new Color32(255, 255, 255, 200) }] },
        { "a clipped quad covers only its clip", [Quad(Solid, Whole, 8, 8, 16, 16), Quad(Solid, Whole, 0, 0, 64, 48) with { hasClip = true, clip = new RectInt(0, 0, 12, 48) }] },
        { "a quad drawn before is not hidden by one drawn after it only partly across", [Quad(SeeThrough, Whole, 8, 8, 32, 32), Quad(Solid, Whole, 10, 0, 20, 20)] },
        { "a ragged picture's opaque rows hide what lies under them", [Quad(SeeThrough, Whole, 4, 4, 24, 24), Quad(Ragged, Whole, 0, 0, 64, 64)] },
        { "a ragged picture mirrored", [Quad(SeeThrough, Whole, 4, 4, 24, 24), Quad(Ragged, Whole, 64, -8, -64, 72)] },
        { "a turned cover covers nothing", [Quad(Solid, Whole, 8, 8, 16, 16), Quad(Solid, Whole, 0, 0, 64, 48) with { axisX = new Vector2(64, 1) }] },
    };

    [Theory]
    [MemberData(nameof(Frames))]
    public void A_frame_with_its_hidden_parts_cut_off_shows_the_same_pixels(string frame, DrawCommand[] commands)
    {
        var cut = Cut(commands);
        // Both lists are drawn over the same dark background, so a cut that takes away too much
        // lets that background or an earlier quad show through.
        Assert.True(QuadPicture.Render(commands).SequenceEqual(QuadPicture.Render(cut.Items.ToArray())), $"{frame}: the same pixels");
    }

    [Theory]
    [InlineData(4f, 4f, 32f, 24f, 0f, 16f, 64f, 16f, 32 * 12)]   // its bottom four texel rows (three pixels each) lie under the band
    [InlineData(8f, 8f, 16f, 16f, 0f, 0f, 64f, 48f, 0)]          // hidden whole: left out
    [InlineData(8f, 8f, 16f, 16f, 30f, 0f, 34f, 48f, 16 * 16)]   // the cover lies beside it: kept whole
    public void What_is_hidden_is_no_longer_drawn(float x, float y, float w, float h, float cx, float cy, float cw, float ch, long filledLeft)
    {
        var under = Quad(SeeThrough, Whole, x, y, w, h);
        var cover = Quad(Solid, Whole, cx, cy, cw, ch);
        var cut = Cut([under, cover]);
        // The cover is painted last, so nothing trims it and its full area is added. In the first
        // row the picture spans y 4 to 28 and the band starts at 16: 12 of 24 rows stay, 32 * 12 =
        // 384, plus 64 * 16 = 1024 for the band.
        Assert.Equal(filledLeft + (long)(cw * ch), FilledPixels(cut.Items));
    }

    [Fact]
    public void A_large_ragged_picture_goes_down_as_its_rows_above_its_opaque_rows_and_below_and_only_those_are_drawn_opaque()
    {
        var regions = new OpaqueRegions();
        var into = new RenderList();
        // At 64 by 64 each texel row is 8 pixels high and the picture is worth splitting. The
        // three bands must follow each other without gap or overlap: source rows 0, 1 to 6, and 7.
        Assert.True(new OpaqueBandSplitter().AddSplit(Quad(Ragged, Whole, 0, 0, 64, 64), into, regions));
        Assert.Equal([new RectInt(0, 0, 8, 1), new RectInt(0, 1, 8, 6), new RectInt(0, 7, 8, 1)], into.Items.ToArray().Select(c => c.source));
        Assert.Equal([false, true, false], into.Items.ToArray().Select(c => RenderListPainter.DrawnOpaque(c, regions)));
        var small = new RenderList();
        // The same picture at 16 by 16 is not split. AddSplit then returns false but still adds
        // the quad, so a caller must not add it a second time.
        Assert.False(new OpaqueBandSplitter().AddSplit(Quad(Ragged, Whole, 0, 0, 16, 16), small, regions));
        Assert.Equal(1, small.Count);
    }

    [Fact]
    public void A_fight_drawn_with_its_hidden_parts_cut_off_shows_the_same_pixels_and_fills_fewer()
    {
        using var world = new GameSceneWorld(seed: 3);
        world.StartRun();
        world.Step(90);
        var list = new RenderList();
        new FrameCollector().Collect(world.Engine, list);
        var painted = new List<DrawCommand>();
        // Invisible quads are left out and the others snapped first, so that both pictures start
        // from the same whole-pixel quads and any difference comes from the cutting alone.
        foreach (var command in list.Items)
            if (RenderListPainter.IsVisible(command)) painted.Add(AsPainted(command));

        var before = painted.ToArray();
        var cut = Cut(before, list.clearColor);

        var renderer = new SoftwareRenderer();
        renderer.Render(ListOf(before, list.clearColor));
        // Copied before the second render, because the same renderer draws both pictures.
        var expected = renderer.Pixels.ToArray();
        renderer.Render(cut);
        Assert.True(expected.SequenceEqual(renderer.Pixels), "the fight shows the same pixels");
        Assert.True(FilledPixels(cut.Items) < FilledPixels(before), "the scenery hidden under the ground and the mountains is not drawn");
    }

    /// <summary>An unturned quad as the painter draws it: its corners on whole pixels.</summary>
    internal static DrawCommand AsPainted(DrawCommand command)
    {
        // Turned quads have no edges along the pixel grid to snap, so they pass unchanged.
        if (!RenderListPainter.IsAxisAligned(command.axisX, command.axisY)) return command;
        var origin = RenderListPainter.Snap(command.origin);
        // The far corners are snapped and the origin taken off again, instead of snapping the
        // width and height. Two quads that meet at an edge thus still meet there after snapping.
        return command with
        {
            origin = origin,
            axisX = RenderListPainter.Snap(command.origin + command.axisX) - origin,
            axisY = RenderListPainter.Snap(command.origin + command.axisY) - origin,
        };
    }

    private static RenderList ListOf(DrawCommand[] commands, Color32 clear)
    {
        var list = new RenderList { clearColor = clear };
        foreach (var command in commands) list.Add(command);
        return list;
    }
}
