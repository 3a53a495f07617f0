namespace Content.Art;

/// <summary>
/// The main menu's pictures: gold-rimmed blue keys with a sign (each "menu-…" key has a "-pressed" twin
/// whose face has sunk onto its lip), the parchment "menu-page" of the help (a nine-slice like "panel")
/// and the small pictures of the help pages.
/// </summary>
public static class MenuPictures
{
    public const int KeySize = 24;

    public static IEnumerable<ArtPicture> All()
    {
        foreach (var (name, glyph, recolour) in Keys())
        {
            var rows = PixelPicture.Rows(glyph);
            yield return ArtPicture.Centred(name, Key(rows, pressed: false, recolour));
            yield return ArtPicture.Centred(name + "-pressed", Key(rows, pressed: true, recolour));
        }
        yield return ArtPicture.Centred("menu-message", Message(pressed: false));
        yield return ArtPicture.Centred("menu-message-pressed", Message(pressed: true));
        yield return Centred("menu-page", Page());
        yield return ArtPicture.Centred("menu-turn-right", MenuGlyphs.TurnArrow);
        yield return Centred("menu-turn-left", Mirrored(MenuGlyphs.TurnArrow));
        yield return ArtPicture.Centred("menu-pouch", MenuGlyphs.Pouch);
        yield return ArtPicture.Centred("menu-trophy", MenuGlyphs.Trophy);
        yield return ArtPicture.Centred("title", TitlePicture.Draw());
    }

    private static IEnumerable<(string name, string glyph, string recolour)> Keys()
    {
        var gear = string.Join('\n', Gear());
        yield return ("menu-options-closed", gear, "");
        // Open, the gear turns gold.
        yield return ("menu-options-open", gear, "zy");
        yield return ("menu-shop", MenuGlyphs.Pouch, "");
        yield return ("menu-leaderboard", MenuGlyphs.Trophy, "");
        yield return ("menu-help", MenuGlyphs.Question, "");
        yield return ("menu-music-on", HudGlyphs.MusicOn, "");
        yield return ("menu-music-off", HudGlyphs.MusicOff, "");
        yield return ("menu-sound-on", HudGlyphs.SoundOn, "");
        yield return ("menu-sound-off", HudGlyphs.SoundOff, "");
        yield return ("menu-next", MenuGlyphs.ArrowRight, "");
        yield return ("menu-previous", string.Join('\n', Mirrored(MenuGlyphs.ArrowRight)), "");
        yield return ("menu-close", MenuGlyphs.Cross, "");
    }

    /// <summary>
    /// A rounded key: ink outline, gold rim, blue face with a lit top row and a dark lip below. Pressed,
    /// the face sits two pixels lower on a one-pixel lip. The sign gets a dark shadow one pixel down.
    /// </summary>
    private static PixelCanvas Key(string[] glyph, bool pressed, string recolour)
    {
        const int size = KeySize;
        var canvas = new PixelCanvas(size, size);
        var top = pressed ? 2 : 0;
        var lipTop = size - (pressed ? 3 : 5);
        for (var y = top; y < size; y++)
        for (var x = 0; x < size; x++)
        {
            var fromTop = y - top;
            var fromBottom = size - 1 - y;
            var fromSide = Math.Min(x, size - 1 - x);
            var fromEdge = Math.Min(Math.Min(fromTop, fromBottom), fromSide);
            var corner = Math.Min(fromTop, fromBottom) + fromSide;
            if (corner < 2) continue;
            if (fromEdge == 0 || corner == 2) canvas[x, y] = 'k';
            else if (fromEdge == 1 || corner == 3) canvas[x, y] = fromTop == 1 ? 'Y' : fromBottom == 1 || x == size - 2 ? 'o' : 'y';
            else if (fromEdge == 2 || corner == 4) canvas[x, y] = 'k';
            else if (y >= lipTop) canvas[x, y] = 'b';
            else canvas[x, y] = fromTop == 3 && !pressed ? 'c' : 'B';
        }
        var glyphTop = top + 3 + (lipTop - top - 3 - glyph.Length) / 2;
        var glyphLeft = (size - glyph[0].Length) / 2;
        canvas.Stamp(glyph, glyphLeft, glyphTop + 1, recolour: "zbYbybobRrsbkb");
        canvas.Stamp(glyph, glyphLeft, glyphTop, recolour: recolour);
        return canvas;
    }

    /// <summary>The letter key with its red badge on the upper right corner.</summary>
    private static PixelCanvas Message(bool pressed)
    {
        var canvas = Key(PixelPicture.Rows(MenuGlyphs.Letter), pressed, "");
        canvas.Stamp(PixelPicture.Rows(MenuGlyphs.Badge), KeySize - 7, pressed ? 2 : 0);
        return canvas;
    }

    /// <summary>A toothed wheel: eight teeth round a ring with a hole.</summary>
    private static string[] Gear()
    {
        const int size = 13;
        const float centre = 6f;
        var canvas = new PixelCanvas(size, size);
        for (var y = 0; y < size; y++)
        for (var x = 0; x < size; x++)
        {
            float dx = x - centre, dy = y - centre;
            var r = MathF.Sqrt(dx * dx + dy * dy);
            var angle = MathF.Atan2(dy, dx);
            var toTooth = MathF.Abs(MathF.IEEERemainder(angle, MathF.PI / 4f));
            var tooth = r <= 6.4f && toTooth * r <= 1.3f;
            if ((r <= 4.6f || tooth) && r > 2.0f) canvas[x, y] = 'z';
        }
        return canvas.ToRows();
    }

    // Parchment in a brown frame, sixteen pixels square with a four-pixel border.
    private static string[] Page() => PixelPicture.Rows("""
        .nnnnnnnnnnnnnn.
        nNNNNNNNNNNNNNNn
        nNttttttttttttNn
        nNtqqqqqqqqqqtNn
        nNtqqqqqqqqqqtNn
        nNtqqqqqqqqqqtNn
        nNtqqqqqqqqqqtNn
        nNtqqqqqqqqqqtNn
        nNtqqqqqqqqqqtNn
        nNtqqqqqqqqqqtNn
        nNtqqqqqqqqqqtNn
        nNtqqqqqqqqqqtNn
        nNtqqqqqqqqqqtNn
        nNttttttttttttNn
        nNNNNNNNNNNNNNNn
        .nnnnnnnnnnnnnn.
        """);

    private static ArtPicture Centred(string name, string[] rows) => new(name, rows, ArtPicture.CentrePivot);

    private static string[] Mirrored(string picture) =>
        PixelPicture.Rows(picture).Select(row => new string(row.Reverse().ToArray())).ToArray();
}
