using Platform.Drawing;

namespace Swordwake.Desktop;

/// <summary>
/// Splits a large picture that is opaque but for a ragged edge (the ground strip under its grass) into the
/// rows above its longest run of opaque rows, that run, and the rows below. The opaque run then goes down
/// with blending off and hides what lies under it (see <see cref="OverdrawCutter"/>); the pieces together
/// show the very texels the whole did, since on the texel grid every pixel shows one texel of its own piece.
/// </summary>
internal sealed class OpaqueBandSplitter
{
    /// <summary>Pictures smaller than this many pixels are left whole: the saving would not pay for the pieces.</summary>
    public const int MinPixels = 64 * 64;

    /// <summary>The longest run of opaque rows (first row, count) of each source rectangle, by texture.</summary>
    private readonly Dictionary<(int texture, RectInt rect), (int version, int first, int count)> runs = new();

    /// <summary>Adds the quad to the list, in up to three pieces; true when it was split.</summary>
    public bool AddSplit(in DrawCommand command, RenderList into, OpaqueRegions opaqueRegions)
    {
        var source = command.source;
        var height = command.axisY.Y;
        var splittable = !command.flat && command.tint.a == 255 && source.height > 1 && height > 0f && command.axisX.X > 0f
            && command.axisX.X * height >= MinPixels && TexelGrid.OnWholePixels(command, singleTexelStretches: false);
        if (!splittable || RenderListPainter.DrawnOpaque(command, opaqueRegions))
        {
            into.Add(command);
            return false;
        }
        var (first, count) = OpaqueRun(command.texture, source, opaqueRegions);
        if (count == 0)
        {
            into.Add(command);
            return false;
        }
        var perTexel = height / source.height;
        AddRows(command, source.y, first - source.y, perTexel, into);
        AddRows(command, first, count, perTexel, into);
        AddRows(command, first + count, source.yMax - first - count, perTexel, into);
        return true;
    }

    private static void AddRows(in DrawCommand command, int firstRow, int rows, float perTexel, RenderList into)
    {
        if (rows <= 0) return;
        var piece = command;
        piece.source = command.source with { y = firstRow, height = rows };
        piece.origin = command.origin + new System.Numerics.Vector2(0f, perTexel * (firstRow - command.source.y));
        piece.axisY = new System.Numerics.Vector2(0f, perTexel * rows);
        into.Add(piece);
    }

    private (int first, int count) OpaqueRun(Texture2D texture, RectInt source, OpaqueRegions opaqueRegions)
    {
        var key = (texture.Id, source);
        if (runs.TryGetValue(key, out var known) && known.version == texture.Version) return (known.first, known.count);
        int bestFirst = 0, bestCount = 0, runFirst = source.y;
        for (var y = source.y; y <= source.yMax; y++)
        {
            var opaque = y < source.yMax && opaqueRegions.IsOpaque(texture, source with { y = y, height = 1 });
            if (opaque) continue;
            if (y - runFirst > bestCount) (bestFirst, bestCount) = (runFirst, y - runFirst);
            runFirst = y + 1;
        }
        if (runs.Count >= OpaqueRegions.MaxEntries) runs.Clear();
        runs[key] = (texture.Version, bestFirst, bestCount);
        return (bestFirst, bestCount);
    }
}
