using System.Numerics;

namespace Content.Art;

/// <summary>
/// The extra life's pictures: "life-big1".."life-big10" (the big heart of the first extra life: a twinkle,
/// the heart bursting in, then beating with sparkles), "revive1".."revive3" (the winged heart that rises out
/// of a fallen hero and back, wings up, level, down) and "revive-beam" (the shaft of light it rides).
/// </summary>
public static class LifePictures
{
    public const int BigSize = 84;
    public const int BigFrameCount = 10;
    public const int ReviveFrameCount = 3;

    // Frame by frame: the heart's width in pixels (0: only a twinkle) and which sparkles show (0: none).
    private static readonly (float size, int sparkles)[] BigFrames =
    [
        (0f, 1), (16f, 0), (34f, 0), (62f, 0), (54f, 0), (56f, 1), (62f, 2), (56f, 1), (62f, 2), (56f, 0),
    ];

    public static IEnumerable<ArtPicture> All()
    {
        for (var i = 0; i < BigFrames.Length; i++)
        {
            var (size, sparkles) = BigFrames[i];
            var canvas = new PixelCanvas(BigSize, BigSize);
            if (size > 0f) Heart(canvas, BigSize / 2f, BigSize / 2f, size);
            if (sparkles == 1) Sparkles(canvas, [(12, 14, 3), (70, 20, 2), (66, 66, 3), (16, 62, 2)]);
            if (sparkles == 2) Sparkles(canvas, [(8, 30, 2), (74, 10, 3), (76, 52, 2), (30, 76, 3), (6, 8, 2)]);
            if (size == 0f) Sparkles(canvas, [(BigSize / 2, BigSize / 2, 4)]);
            yield return ArtPicture.Centred($"life-big{i + 1}", canvas);
        }
        for (var i = 0; i < ReviveFrameCount; i++) yield return ArtPicture.Centred($"revive{i + 1}", WingedHeart(i));
        yield return ArtPicture.Standing("revive-beam", Beam(44, 420));
    }

    /// <summary>A heart <paramref name="size"/> pixels wide: red, darker to the lower right, a white gleam, outlined.</summary>
    private static void Heart(PixelCanvas canvas, float cx, float cy, float size)
    {
        var half = size / 2f;
        for (var y = (int)(cy - half) - 1; y <= (int)(cy + half) + 1; y++)
        for (var x = (int)(cx - half) - 1; x <= (int)(cx + half) + 1; x++)
        {
            // The classic heart curve, with y pointing up and the shape filling [-1.15, 1.15] across.
            var u = (x + 0.5f - cx) / half * 1.15f;
            var v = -(y + 0.5f - cy) / half * 1.15f + 0.15f;
            var a = u * u + v * v - 1f;
            if (a * a * a - u * u * v * v * v > 0f) continue;
            var shade = u * 0.6f - v * 0.8f;
            canvas[x, y] = shade > 0.55f ? 'r' : 'R';
        }
        if (size >= 14f)
        {
            // The gleam on the upper left lobe.
            var r = size / 12f;
            canvas.Ellipse(cx - half * 0.48f, cy - half * 0.42f, r * 1.3f, r, 'o');
            canvas.Ellipse(cx - half * 0.5f, cy - half * 0.45f, r * 0.8f, r * 0.6f, 'z');
        }
        canvas.Outline('k');
    }

    private static void Sparkles(PixelCanvas canvas, (int x, int y, int arm)[] sparkles)
    {
        foreach (var (x, y, arm) in sparkles)
        {
            for (var d = 1; d <= arm; d++)
            {
                var c = d == arm ? 'y' : 'Y';
                canvas[x + d, y] = c;
                canvas[x - d, y] = c;
                canvas[x, y + d] = c;
                canvas[x, y - d] = c;
            }
            canvas[x, y] = 'z';
        }
    }

    /// <summary>A small heart between two white wings; <paramref name="pose"/> 0 wings up, 1 level, 2 down.</summary>
    private static PixelCanvas WingedHeart(int pose)
    {
        var canvas = new PixelCanvas(34, 22);
        const float cx = 17f, cy = 12f;
        // Each wing: three feathers fanning out from the heart's shoulder.
        var lift = pose switch { 0 => -0.9f, 1 => 0f, _ => 0.7f };
        for (var side = -1; side <= 1; side += 2)
        for (var feather = 0; feather < 3; feather++)
        {
            var angle = lift * 0.8f + (feather - 1) * 0.35f;
            var length = 11f - feather * 2f;
            for (var t = 0f; t <= length; t += 0.5f)
            {
                var x = cx + side * (4f + t * MathF.Cos(angle));
                var y = cy - 2f + t * MathF.Sin(angle) + feather * 1.5f;
                canvas.Dot(x, y, feather == 0 ? 'z' : 'w');
                canvas.Dot(x, y + 1f, feather == 2 ? 's' : 'w');
            }
        }
        var heart = new PixelCanvas(14, 14);
        Heart(heart, 7f, 7f, 12f);
        canvas.StampCentred(heart.ToRows(), (int)cx, (int)cy + 6);
        return canvas.Outline('k');
    }

    /// <summary>A shaft of light, brightest in the middle and dithered away toward its edges and its top.</summary>
    private static PixelCanvas Beam(int width, int height)
    {
        var canvas = new PixelCanvas(width, height);
        for (var y = 0; y < height; y++)
        for (var x = 0; x < width; x++)
        {
            var across = MathF.Abs(x + 0.5f - width / 2f) / (width / 2f);
            var up = y / (float)height;
            var strength = (1f - across * across) * (0.35f + 0.65f * up);
            if (!SceneryBrush.Dither(x, y, strength * 0.75f)) continue;
            canvas[x, y] = strength > 0.7f ? 'z' : strength > 0.35f ? 'Y' : 'y';
        }
        return canvas;
    }
}
