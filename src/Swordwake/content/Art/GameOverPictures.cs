/*
 * Paints the game-over and pause menu pictures as character grids, one colour code per cell, and
 * hands them out one at a time for GameArt to pack into its "interface" atlas. Keys pair a glyph
 * with a size and a colour set, and IconKeyPicture draws them twice, raised and pressed. The
 * toast, ribbon, heart and coin pile are instead built up on fresh canvases, where a later stroke
 * covers an earlier one, so the order of painting matters. No canvas is kept between calls.
 */
namespace Content.Art;

/// <summary>
/// The game-over screen's pictures: round keys with a sign and a "-pressed" twin ("go-share", "go-rate",
/// "go-contact", "go-leaderboard", "go-menu", "go-shop", the wide green "go-play" and the pause menu's
/// "pause-…" keys); the dark "toast"; the "GAME OVER" ribbon, the big heart, the coin
/// pile, the star and the ad screen.
/// </summary>
public static class GameOverPictures
{
    public const int KeySize = 28;
    public const int SideKeySize = 32;
    public const int PlayWidth = 64;
    public const int PlayHeight = 36;
    public const int ToastSize = 9;
    /// <summary>
    /// The toast's two edge rings and its cut corners lie within these three cells, which leaves a
    /// plain 3 x 3 middle in the 9 x 9 picture.
    /// </summary>
    public const int ToastBorder = 3;
    public const int RibbonWidth = 176;
    public const int RibbonHeight = 24;

    private static readonly IconKeyPicture.Colours Blue = IconKeyPicture.Blue;
    private static readonly IconKeyPicture.Colours Green = IconKeyPicture.Green;

    /// <summary>
    /// GameArt throws if a name here matches another in the same set, and may run this again to
    /// remake the atlas's pixels, so each run must yield the same pictures under the same names.
    /// </summary>
    public static IEnumerable<ArtPicture> All()
    {
        foreach (var (name, glyph) in BlueKeys())
            foreach (var picture in Key(name, KeySize, KeySize, Blue, glyph)) yield return picture;
        foreach (var picture in Key("go-menu", SideKeySize, SideKeySize, Blue, PixelPicture.Rows(GameOverGlyphs.House))) yield return picture;
        foreach (var picture in Key("go-shop", SideKeySize, SideKeySize, Blue, PixelPicture.Rows(GameOverGlyphs.Bag))) yield return picture;
        foreach (var picture in Key("go-play", PlayWidth, PlayHeight, Green, PixelPicture.Rows(GameOverGlyphs.Play))) yield return picture;
        // The pause menu's keys, as big as the game-over screen's side keys.
        foreach (var (name, glyph) in PauseKeys())
            foreach (var picture in Key(name, SideKeySize, SideKeySize, Blue, PixelPicture.Rows(glyph))) yield return picture;

        yield return ArtPicture.Centred("toast", Toast());
        yield return ArtPicture.Centred("go-ribbon", Ribbon());
        yield return ArtPicture.Centred("go-heart", BigHeart());
        yield return ArtPicture.Centred("go-coin-pile", CoinPile());
        yield return ArtPicture.Centred("go-star", new PixelCanvas(13, 12).Stamp(PixelPicture.Rows(GameOverGlyphs.Star), 1, 1).Outline());
        yield return ArtPicture.Centred("go-ad", GameOverGlyphs.AdScreen);
    }

    private static IEnumerable<(string name, string glyph)> PauseKeys()
    {
        yield return ("pause-sound-on", HudGlyphs.SoundOn);
        yield return ("pause-sound-off", HudGlyphs.SoundOff);
        yield return ("pause-music-on", HudGlyphs.MusicOn);
        yield return ("pause-music-off", HudGlyphs.MusicOff);
        yield return ("pause-exit", HudGlyphs.Exit);
    }

    /// <summary>
    /// These glyphs come as rows, not text, because the share sign is drawn by code while the
    /// others are parsed from GameOverGlyphs.
    /// </summary>
    private static IEnumerable<(string name, string[] glyph)> BlueKeys()
    {
        yield return ("go-share", ShareSign().ToRows());
        yield return ("go-rate", PixelPicture.Rows(GameOverGlyphs.Star));
        yield return ("go-contact", PixelPicture.Rows(GameOverGlyphs.Envelope));
        yield return ("go-leaderboard", PixelPicture.Rows(GameOverGlyphs.Trophy));
    }

    /// <summary>
    /// The "-pressed" twin takes the same size, colours and glyph, so only the pressed flag sets
    /// the two apart.
    /// </summary>
    private static IEnumerable<ArtPicture> Key(string name, int width, int height, IconKeyPicture.Colours colours, string[] glyph)
    {
        yield return ArtPicture.Centred(name, IconKeyPicture.Draw(width, height, colours, glyph, pressed: false));
        yield return ArtPicture.Centred(name + "-pressed", IconKeyPicture.Draw(width, height, colours, glyph, pressed: true));
    }

    // Three round nodes joined by two lines: the usual sign for sharing.
    private static PixelCanvas ShareSign()
    {
        var canvas = new PixelCanvas(12, 13);
        Line(canvas, 2.5f, 6f, 9f, 2f, 'z');
        Line(canvas, 2.5f, 6f, 9f, 10f, 'z');
        canvas.Disc(9f, 2f, 2.1f, 'z');
        canvas.Disc(2.5f, 6f, 2.1f, 'z');
        canvas.Disc(9f, 10f, 2.1f, 'z');
        return canvas;
    }

    /// <summary>
    /// Takes one step per cell of the longer axis, rounded up, so the dots leave no gap: from (2.5,
    /// 6) to (9, 2) the spans are 6.5 and 4, giving 7 steps and 8 dots. The two ends must differ,
    /// since zero steps would make t 0/0.
    /// </summary>
    private static void Line(PixelCanvas canvas, float x0, float y0, float x1, float y1, char colour)
    {
        var steps = (int)MathF.Ceiling(MathF.Max(MathF.Abs(x1 - x0), MathF.Abs(y1 - y0)));
        for (var i = 0; i <= steps; i++)
        {
            var t = (float)i / steps;
            canvas.Dot(x0 + (x1 - x0) * t, y0 + (y1 - y0) * t, colour);
        }
    }

    private static PixelCanvas Toast()
    {
        var canvas = new PixelCanvas(ToastSize, ToastSize);
        for (var y = 0; y < ToastSize; y++)
        for (var x = 0; x < ToastSize; x++)
        {
            // Distance to the nearest edge: 0 is the outermost ring, 1 the next, and 2 or more the
            // filling.
            var ring = Math.Min(Math.Min(x, y), Math.Min(ToastSize - 1 - x, ToastSize - 1 - y));
            canvas[x, y] = ring == 0 ? 'k' : ring == 1 ? 'u' : 'm';
        }
        canvas[0, 0] = canvas[ToastSize - 1, 0] = canvas[0, ToastSize - 1] = canvas[ToastSize - 1, ToastSize - 1] = PixelCanvas.Clear;
        return canvas;
    }

    // A red banner with folded tails at both ends, cut in a V.
    private static PixelCanvas Ribbon()
    {
        var canvas = new PixelCanvas(RibbonWidth, RibbonHeight);
        const int tail = 16, bodyTop = 1, bodyBottom = 18, tailTop = 6, tailBottom = 22;
        for (var y = tailTop; y <= tailBottom; y++)
        {
            // Cuts the V: the first painted column is 5 at the middle row 14, 3 at row 10 and 0 at
            // rows 6 and 22. The division is in whole numbers, so the slope goes in steps.
            var notch = 5 - Math.Abs(y - (tailTop + tailBottom) / 2) * 5 / ((tailBottom - tailTop) / 2);
            // The tail runs on to column 19, while the body starts at column 14 and is painted
            // afterwards, so the overlap hides the tail's inner end and shows only below the body,
            // from row 19.
            for (var x = notch; x < tail + 4; x++)
            {
                canvas[x, y] = y == tailBottom - 1 ? 'k' : 'r';
                canvas[RibbonWidth - 1 - x, y] = canvas[x, y];
            }
        }
        for (var y = bodyTop; y <= bodyBottom; y++)
        for (var x = tail - 2; x < RibbonWidth - tail + 2; x++)
            canvas[x, y] = y == bodyTop ? 'o' : y >= bodyBottom - 1 ? 'r' : 'R';
        // The fold where each tail goes behind the body.
        for (var y = bodyBottom + 1; y <= tailBottom - 1; y++)
        {
            canvas[tail + 1, y] = canvas[RibbonWidth - 2 - tail, y] = 'n';
            canvas[tail, y] = canvas[RibbonWidth - 1 - tail, y] = 'n';
        }
        return canvas.Outline();
    }

    private static PixelCanvas BigHeart()
    {
        var canvas = new PixelCanvas(21, 19);
        canvas.Disc(6f, 6f, 4.6f, 'R');
        canvas.Disc(14f, 6f, 4.6f, 'R');
        for (var y = 6; y <= 17; y++)
        {
            // Narrows the point evenly around column 10, midway between the discs: half is 9 at
            // row 6 (columns 1 to 19), about 4.1 at row 12 (6 to 14) and 0 at row 17.
            var half = (17 - y) * 9f / 11f;
            for (var x = (int)MathF.Ceiling(10f - half); x <= (int)MathF.Floor(10f + half); x++) canvas[x, y] = 'R';
        }
        // Shade on the right, shine on the left.
        for (var y = 3; y <= 16; y++)
        for (var x = 11; x < 21; x++)
            if (canvas[x, y] == 'R' && (canvas[x + 1, y] == PixelCanvas.Clear || canvas[x + 1, y + 1] == PixelCanvas.Clear)) canvas[x, y] = 'r';
        canvas.Dot(4, 4, 'z').Dot(5, 3, 'z').Dot(4, 5, 'Y').Dot(3, 5, 'Y');
        return canvas.Outline();
    }

    // Three stacks of coins seen from the side, and one coin standing in front of them.
    private static PixelCanvas CoinPile()
    {
        var canvas = new PixelCanvas(34, 24);
        Stack(canvas, 2, 21, 4);
        Stack(canvas, 12, 21, 7);
        Stack(canvas, 22, 21, 5);
        var coin = new PixelCanvas(11, 11);
        coin.Disc(5f, 5f, 4.6f, 'o');
        coin.Disc(5f, 5f, 3.6f, 'y');
        coin.Dot(4, 3, 'Y').Dot(3, 4, 'Y').Dot(3, 5, 'Y');
        coin.Dot(6, 4, 'o').Dot(6, 5, 'o').Dot(6, 6, 'o');
        // Stamped after the stacks so that it covers parts of the second and third.
        canvas.StampOutlined(coin.Trimmed().ToRows(), 20, 12);
        return canvas.Outline();
    }

    // A stack of <paramref name="coins"/> coins standing on <paramref name="bottom"/>: the top one's face, then one gold and one orange row per coin.
    private static void Stack(PixelCanvas canvas, int left, int bottom, int coins)
    {
        const int width = 10;
        // The lowest painted row is bottom - 1: with bottom 21 and 4 coins the face is row 12 and
        // the coins fill rows 13 to 20. All three stacks share that bottom, so they stand level
        // whatever their height.
        var top = bottom - coins * 2 - 1;
        // The face is one cell short at each side, which rounds the top coin's rim.
        for (var x = 1; x < width - 1; x++) canvas[left + x, top] = x < 4 ? 'Y' : 'y';
        for (var i = 0; i < coins; i++)
        for (var x = 0; x < width; x++)
        {
            canvas[left + x, top + 1 + i * 2] = x == 0 ? 'Y' : x == width - 1 ? 'o' : 'y';
            canvas[left + x, top + 2 + i * 2] = x == width - 1 ? 'n' : 'o';
        }
    }
}
