using Platform.Drawing;

namespace Swordwake.Desktop;

/// <summary>
/// Puts quads that paint alike (one texture, one fastest state, one clip) next to each other, so that they
/// go down in one draw call: each call costs a software renderer about what tens of thousands of pixels do.
/// A quad only moves to an earlier place past quads whose pixels it does not touch, so every pair that
/// overlaps keeps its order and every pixel shows what it did.
/// </summary>
internal sealed class BatchOrder
{
    /// <summary>How many of the quads already placed a quad looks back over for a batch to join.</summary>
    public const int LookBack = 64;

    private readonly List<int> order = new();
    private readonly List<RectInt> bounds = new();
    private readonly List<(int texture, bool flat, PaintState state, bool hasClip, RectInt clip)> keys = new();

    /// <summary>Adds the quads of <paramref name="from"/> to <paramref name="into"/>, batched.</summary>
    public void Arrange(RenderList from, RenderList into, OpaqueRegions opaqueRegions)
    {
        order.Clear();
        bounds.Clear();
        keys.Clear();
        var items = from.Items;
        for (var i = 0; i < items.Length; i++)
        {
            ref readonly var command = ref items[i];
            bounds.Add(Bounds(command));
            keys.Add((command.texture.Id, command.flat, PaintState.Fastest(command, opaqueRegions, fast: true), command.hasClip,
                command.hasClip ? command.clip : default));
            order.Insert(PlaceFor(i), i);
        }
        foreach (var i in order) into.Add(items[i]);
    }

    /// <summary>Right after the latest placed quad that paints alike, unless a quad after that one touches its pixels; else last.</summary>
    private int PlaceFor(int i)
    {
        var stop = Math.Max(0, order.Count - LookBack);
        for (var k = order.Count - 1; k >= stop; k--)
        {
            var placed = order[k];
            if (keys[placed] == keys[i]) return k + 1;
            if (Overlap(bounds[placed], bounds[i])) break;
        }
        return order.Count;
    }

    internal static bool Overlap(RectInt a, RectInt b) => a.x < b.xMax && b.x < a.xMax && a.y < b.yMax && b.y < a.yMax;

    /// <summary>
    /// Every pixel the quad can touch: an unturned quad's rectangle as the painter snaps it, a turned one's
    /// corners with a pixel more on every side.
    /// </summary>
    internal static RectInt Bounds(in DrawCommand command)
    {
        if (RenderListPainter.IsAxisAligned(command.axisX, command.axisY)) return OverdrawCutter.PixelRect(command);
        var a = command.origin;
        var b = a + command.axisX;
        var c = a + command.axisY;
        var d = b + command.axisY;
        var x0 = (int)MathF.Floor(MathF.Min(MathF.Min(a.X, b.X), MathF.Min(c.X, d.X))) - 1;
        var y0 = (int)MathF.Floor(MathF.Min(MathF.Min(a.Y, b.Y), MathF.Min(c.Y, d.Y))) - 1;
        var x1 = (int)MathF.Ceiling(MathF.Max(MathF.Max(a.X, b.X), MathF.Max(c.X, d.X))) + 1;
        var y1 = (int)MathF.Ceiling(MathF.Max(MathF.Max(a.Y, b.Y), MathF.Max(c.Y, d.Y))) + 1;
        return new RectInt(x0, y0, x1 - x0, y1 - y0);
    }
}
