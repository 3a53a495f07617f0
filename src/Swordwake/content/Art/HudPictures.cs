namespace Content.Art;

/// <summary>
/// The in-game HUD's pictures: the special-attack bar ("bar-frame", "bar-fill", "bar-fill-alt"),
/// the round-cornered icon buttons of the pause menu (each with a "-pressed" twin), the heart and the white sprite.
/// </summary>
public static class HudPictures
{
    public const int BarWidth = 100;
    public const int BarHeight = 8;
    public const int IconSize = 20;

    public static IEnumerable<ArtPicture> All()
    {
        yield return ArtPicture.Centred("white", Filled(4, 4, 'z'));
        yield return ArtPicture.Centred("bar-frame", BarFrame());
        yield return ArtPicture.Centred("bar-fill", BarFill("Yyyoooor"));
        yield return ArtPicture.Centred("bar-fill-alt", BarFill("zzzYYYYy"));
        foreach (var (name, glyph) in Icons())
        {
            yield return ArtPicture.Centred(name, IconButton(glyph, pressed: false));
            yield return ArtPicture.Centred(name + "-pressed", IconButton(glyph, pressed: true));
        }
        yield return ArtPicture.Centred("life-icon", HudGlyphs.Heart);
    }

    private static IEnumerable<(string name, string glyph)> Icons()
    {
        yield return ("pause-closed", HudGlyphs.Pause);
        yield return ("pause-open", HudGlyphs.Play);
        yield return ("sound-on", HudGlyphs.SoundOn);
        yield return ("sound-off", HudGlyphs.SoundOff);
        yield return ("music-on", HudGlyphs.MusicOn);
        yield return ("music-off", HudGlyphs.MusicOff);
        yield return ("exit", HudGlyphs.Exit);
    }

    private static PixelCanvas Filled(int width, int height, char colour)
    {
        var canvas = new PixelCanvas(width, height);
        for (var y = 0; y < height; y++)
        for (var x = 0; x < width; x++)
            canvas[x, y] = colour;
        return canvas;
    }

    // A dark groove with a rim, two pixels wider than the fill on every side.
    private static PixelCanvas BarFrame()
    {
        const int width = BarWidth + 4, height = BarHeight + 4;
        var canvas = Filled(width, height, 'd');
        for (var x = 0; x < width; x++)
        {
            canvas[x, 0] = canvas[x, height - 1] = 'k';
            canvas[x, 1] = 'g';
            canvas[x, height - 2] = 's';
        }
        for (var y = 0; y < height; y++)
        {
            canvas[0, y] = canvas[width - 1, y] = 'k';
            canvas[1, y] = canvas[width - 2, y] = 'g';
        }
        canvas[1, 1] = canvas[width - 2, 1] = canvas[1, height - 2] = canvas[width - 2, height - 2] = 'k';
        canvas[0, 0] = canvas[width - 1, 0] = canvas[0, height - 1] = canvas[width - 1, height - 1] = PixelCanvas.Clear;
        return canvas;
    }

    // One colour per row, top to bottom, with a notch every ten pixels so the filling reads as steps.
    private static PixelCanvas BarFill(string rows)
    {
        var canvas = new PixelCanvas(BarWidth, rows.Length);
        for (var y = 0; y < rows.Length; y++)
        for (var x = 0; x < BarWidth; x++)
            canvas[x, y] = rows[y];
        for (var x = 9; x < BarWidth - 1; x += 10)
            for (var y = 1; y < rows.Length - 1; y++)
                canvas[x, y] = rows[^1];
        return canvas;
    }

    // The game's one icon key at the HUD's size.
    internal static PixelCanvas IconButton(string glyph, bool pressed) =>
        IconKeyPicture.Draw(IconSize, IconSize, IconKeyPicture.Blue, PixelPicture.Rows(glyph), pressed);
}
