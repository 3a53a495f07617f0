namespace Content.Art;

/// <summary>Strokes the effect pictures share: rays from a centre, rings, and pieces flung outward.</summary>
public static class EffectBrush
{
    /// <summary>A straight line of cells from <paramref name="from"/> to <paramref name="to"/> cells out along an angle (degrees, 0 is right, 90 is up).</summary>
    public static void Ray(PixelCanvas canvas, float cx, float cy, float degrees, float from, float to, char colour)
    {
        var (dx, dy) = Direction(degrees);
        for (var r = from; r <= to; r += 0.5f) canvas.Dot(cx + dx * r, cy + dy * r, colour);
    }

    /// <summary>A ring between two radii; <paramref name="gaps"/> leaves that many breaks, for smoke that tears apart.</summary>
    public static void Ring(PixelCanvas canvas, float cx, float cy, float inner, float outer, char colour, int gaps = 0, float squash = 1f)
    {
        var reach = (int)MathF.Ceiling(outer) + 1;
        for (var y = -reach; y <= reach; y++)
        for (var x = -reach; x <= reach; x++)
        {
            var d = MathF.Sqrt(x * x + y / squash * (y / squash));
            if (d < inner || d > outer) continue;
            if (gaps > 0)
            {
                var turn = (MathF.Atan2(y, x) / (2 * MathF.PI) + 1f) % 1f;
                if ((turn * gaps) % 1f < 0.3f) continue;
            }
            canvas.Dot(cx + x, cy + y, colour);
        }
    }

    /// <summary>A small piece <paramref name="distance"/> cells out along an angle, dropping as it flies.</summary>
    public static void Piece(PixelCanvas canvas, float cx, float cy, float degrees, float distance, float drop, char colour, int size = 2)
    {
        var (dx, dy) = Direction(degrees);
        var x = cx + dx * distance;
        var y = cy + dy * distance + drop;
        for (var py = 0; py < size; py++)
        for (var px = 0; px < size; px++)
            canvas.Dot(x + px, y + py, colour);
    }

    // Picture rows grow downward, so "up" is a negative y.
    private static (float dx, float dy) Direction(float degrees)
    {
        var a = degrees * MathF.PI / 180f;
        return (MathF.Cos(a), -MathF.Sin(a));
    }
}
