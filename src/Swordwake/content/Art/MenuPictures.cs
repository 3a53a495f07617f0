namespace Content.Art;

/// <summary>
/// The main menu's pictures: the game's blue icon keys with a sign (each "menu-…" key has a "-pressed" twin
/// whose face has sunk onto its lip) and the small pictures of the help pages.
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

    /// <summary>A menu key: the game's one icon key at the menu's size.</summary>
    private static PixelCanvas Key(string[] glyph, bool pressed, string recolour) =>
        IconKeyPicture.Draw(KeySize, KeySize, IconKeyPicture.Blue, glyph, pressed, recolour);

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

    private static ArtPicture Centred(string name, string[] rows) => new(name, rows, ArtPicture.CentrePivot);

    private static string[] Mirrored(string picture) =>
        PixelPicture.Rows(picture).Select(row => new string(row.Reverse().ToArray())).ToArray();
}
