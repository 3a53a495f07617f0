namespace Content.Art;

/// <summary>
/// The house ad's pictures: the war hammer it advertises ("ad-hammer"), a twinkle in two sizes
/// ("ad-sparkle1", "ad-sparkle2"), the sun-ray burst behind the hammer in two turns ("ad-rays1", "ad-rays2")
/// and the ad's close button ("ad-close", "ad-close-pressed").
/// </summary>
public static class AdPictures
{
    public const int RaysSize = 72;
    public const int CloseSize = 18;
    private const int RayCount = 16;

    public static IEnumerable<ArtPicture> All()
    {
        yield return ArtPicture.Centred("ad-hammer", Hammer());
        yield return ArtPicture.Centred("ad-sparkle1", Sparkle(4));
        yield return ArtPicture.Centred("ad-sparkle2", Sparkle(2));
        yield return ArtPicture.Centred("ad-rays1", Rays(0f));
        yield return ArtPicture.Centred("ad-rays2", Rays(0.5f));
        yield return ArtPicture.Centred("ad-close", CloseButton(pressed: false));
        yield return ArtPicture.Centred("ad-close-pressed", CloseButton(pressed: true));
    }

    // A steel head with a gold band and rivets on a wrapped wooden haft, ending in a gold pommel.
    private static PixelCanvas Hammer()
    {
        const int width = 30, height = 46, left = 1, right = 28, headTop = 1, headBottom = 14;
        var canvas = new PixelCanvas(width, height);
        for (var y = headTop; y <= headBottom; y++)
        for (var x = left; x <= right; x++)
        {
            var edge = x <= left + 1 || x >= right - 1;
            canvas[x, y] = y == headTop ? 'w' : y >= headBottom - 1 ? 'g' : edge ? 'g' : y <= headTop + 2 ? 'w' : 's';
        }
        // The striking faces flare a pixel beyond the head.
        for (var y = headTop + 1; y <= headBottom - 1; y++) canvas[left - 1, y] = canvas[right + 1, y] = 'g';
        for (var y = headTop; y <= headBottom; y++)
        for (var x = 12; x <= 17; x++)
            canvas[x, y] = y == headTop ? 'Y' : x == 12 || y >= headBottom - 1 ? 'o' : 'y';
        foreach (var x in new[] { 5, 24 })
        {
            canvas.Dot(x, 5, 'k').Dot(x, 10, 'k');
            canvas.Dot(x - 1, 4, 'w').Dot(x - 1, 9, 'w');
        }
        for (var y = headBottom + 1; y <= 40; y++)
        {
            canvas[13, y] = 't';
            canvas[14, y] = canvas[15, y] = 'N';
            canvas[16, y] = 'n';
        }
        // Leather wraps on the grip.
        for (var y = 27; y <= 39; y += 3)
        for (var x = 13; x <= 16; x++)
            canvas[x, y] = x == 16 ? 'r' : 'R';
        for (var y = 41; y <= 43; y++)
        for (var x = 12; x <= 17; x++)
            canvas[x, y] = y == 43 || x == 17 ? 'o' : x == 12 && y == 41 ? 'Y' : 'y';
        return canvas.Outline();
    }

    // A four-pointed twinkle: a white heart with gold arms of the given length.
    private static PixelCanvas Sparkle(int arm)
    {
        var size = arm * 2 + 1;
        var canvas = new PixelCanvas(size, size);
        for (var i = 1; i <= arm; i++)
        {
            var colour = i == arm ? 'y' : 'Y';
            canvas.Dot(arm - i, arm, colour).Dot(arm + i, arm, colour).Dot(arm, arm - i, colour).Dot(arm, arm + i, colour);
        }
        canvas.Dot(arm, arm, 'z');
        return canvas;
    }

    // Wedges of light from the centre; the second picture is turned half a wedge, so the two alternate as a slow spin.
    private static PixelCanvas Rays(float turn)
    {
        var canvas = new PixelCanvas(RaysSize, RaysSize);
        var centre = (RaysSize - 1) / 2f;
        var wedge = MathF.Tau / RayCount;
        for (var y = 0; y < RaysSize; y++)
        for (var x = 0; x < RaysSize; x++)
        {
            float dx = x - centre, dy = y - centre;
            var distance = MathF.Sqrt(dx * dx + dy * dy);
            if (distance > centre) continue;
            var angle = MathF.Atan2(dy, dx) + MathF.PI;
            var index = (int)MathF.Floor(angle / wedge + turn);
            if (index % 2 == 0) canvas[x, y] = distance < centre * 0.55f ? 'c' : 'B';
        }
        return canvas;
    }

    // A dark rounded square with a white cross; pressed, it sinks into shadow.
    private static PixelCanvas CloseButton(bool pressed)
    {
        var canvas = new PixelCanvas(CloseSize, CloseSize);
        var fill = pressed ? 'd' : 'g';
        var cross = pressed ? 's' : 'z';
        for (var y = 0; y < CloseSize; y++)
        for (var x = 0; x < CloseSize; x++)
        {
            var corner = (x is 0 or CloseSize - 1) && (y is 0 or CloseSize - 1);
            if (corner) continue;
            var rim = x is 0 or CloseSize - 1 || y is 0 or CloseSize - 1;
            canvas[x, y] = rim ? 'k' : fill;
        }
        for (var i = 5; i <= CloseSize - 6; i++)
        {
            canvas.Dot(i, i, cross).Dot(i + 1, i, cross);
            canvas.Dot(CloseSize - 1 - i, i, cross).Dot(CloseSize - 2 - i, i, cross);
        }
        return canvas;
    }
}
