namespace Content.Art;

/// <summary>
/// The shop's pictures of its wares, each drawn large for the shop's carousel and in the colours the hero
/// wears them in: "shop-sword", "shop-hammer", "shop-helmet", "shop-armour", "shop-shield" and "shop-boots".
/// Blades and hafts lie corner to corner, point up and forward; the helmet and the boots face left as the hero does.
/// </summary>
public static class ShopWarePictures
{
    public const int Size = 36;

    public static IEnumerable<ArtPicture> All()
    {
        yield return ArtPicture.Centred("shop-sword", Sword());
        yield return ArtPicture.Centred("shop-hammer", Hammer());
        yield return ArtPicture.Centred("shop-helmet", Helmet());
        yield return ArtPicture.Centred("shop-armour", Armour());
        yield return ArtPicture.Centred("shop-shield", Shield());
        yield return ArtPicture.Centred("shop-boots", Boots());
    }

    // A long sword from the bottom-left corner up to the top-right: pommel, grip, guard, blade.
    private static PixelCanvas Sword()
    {
        var canvas = new PixelCanvas(Size, Size);
        // The blade: a bright edge along the top, steel, a dark edge below, narrowing to the point.
        for (var k = 0; k < 20; k++)
        {
            int x = 11 + k, y = 24 - k;
            canvas[x, y] = 'w';
            canvas[x + 1, y] = k < 19 ? 's' : 'w';
            if (k < 18) canvas[x + 1, y + 1] = 's';
            if (k < 17) canvas[x + 2, y + 1] = 'g';
        }
        canvas[31, 4] = 'z';
        // The guard across the blade, the grip and the pommel.
        for (var k = -4; k <= 4; k++)
        {
            canvas[10 + k, 25 + k] = 'y';
            canvas[11 + k, 25 + k] = k < 4 ? 'o' : 'y';
        }
        for (var k = 1; k <= 4; k++)
        {
            canvas[10 - k, 25 + k] = 'N';
            canvas[11 - k, 25 + k] = 'n';
        }
        canvas.Disc(5.5f, 30.5f, 1.6f, 'y');
        canvas.Dot(5, 30, 'Y');
        return canvas.Outline();
    }

    // The war hammer, haft corner to corner, its head set across the top-right end.
    private static PixelCanvas Hammer()
    {
        var canvas = new PixelCanvas(Size, Size);
        for (var k = 0; k < 20; k++)
        {
            int x = 5 + k, y = 30 - k;
            canvas[x, y] = 'N';
            canvas[x + 1, y] = 'N';
            canvas[x + 1, y + 1] = 'n';
        }
        canvas.Disc(5f, 31f, 1.5f, 'y');
        // A gold ring below the head.
        for (var k = 0; k < 3; k++)
        {
            canvas[21 + k, 14 - k] = 'y';
            canvas[22 + k, 14 - k] = 'y';
            canvas[22 + k, 15 - k] = 'o';
        }
        // The head: a block of steel turned corner-on, lit from above.
        const float cx = 25.5f, cy = 10.5f;
        for (var y = 0; y < Size; y++)
        for (var x = 0; x < Size; x++)
        {
            float dx = x + 0.5f - cx, dy = y + 0.5f - cy;
            var along = (dx + dy) / MathF.Sqrt(2f);
            var across = (dx - dy) / MathF.Sqrt(2f);
            if (MathF.Abs(along) > 9f || MathF.Abs(across) > 5f) continue;
            // The flat striking faces at both ends are darker than the sides.
            canvas[x, y] = MathF.Abs(along) > 7.5f ? (across > 2.5f ? 's' : 'g') : across > 2.5f ? 'w' : across < -3f ? 'g' : 's';
        }
        return canvas.Outline();
    }

    // The steel winged helm, facing left: the dome, the brim, the open face, the guard at the back and the wing.
    // Drawn in gold letters below and painted steel as it is stamped.
    private static readonly string[] HelmetRows = PixelPicture.Rows("""
        ................................
        .........................zz.....
        ........................zzw.....
        ...........yyyyyy......zzws..z..
        ........yyYYYYYYyyy...zzws..zz..
        ......yyYYYzzYYYYyyyyzzws..zzw..
        .....yYYYYzzYYYYYyyyzzws..zzws..
        ....yYYYYYYYYYYYyyyzzwsszzzws...
        ...yYYYYYYYYYYyyyyyzwsszzwws....
        ...yYYYYYYYYyyyyyyyzwszzwss.....
        ..yYYYYYYyyyyyyyyyyywsswss......
        ..yYYYyyyyyyyyyyyyyyysss.o......
        ..yYYyyyyyyyyyyyyyyyyyyyoo......
        .yYYyyyyyyyyyyyyyyyyyyyooo......
        .yYyyyyyyyyyyyyyyyyyyyyooo......
        .yyyyyyyyyyyyyyyyyyyyyoooo......
        .yyyyyyyyyyyyyyyyyyyyyoooo......
        .YYYYYYYYYYYYYYYYYYYYYYYYYY.....
        .ooooooooooooooooooooooooooo....
        .nnnnnnnnnnnnnnnnnnnnnnnnnnn....
        .ndddddddddddnYyyyyyyyyyoooo....
        .ndddddddddddnYyyyyyyyyoooo.....
        .ndddddddddddnYyyyyyyyyoooo.....
        ..dddddddddddnYyyyyyyyoooo......
        ..dddddddddddnYyyyyyyyoooo......
        ...ddddddddddnYyyyyyyoooo.......
        ....ddddddddnnYyyyyyyoooo.......
        .............nYyyyyyoooo........
        .............noooooooooo........
        """);

    private static PixelCanvas Helmet() =>
        new PixelCanvas(Size, Size).Stamp(HelmetRows, 2, 3, recolour: HeroEquipmentParts.SteelFromGold).Outline();

    // The breastplate seen from the front, with its pauldrons: polished steel trimmed in gold.
    private static PixelCanvas Armour()
    {
        var canvas = new PixelCanvas(Size, Size);
        for (var y = 8; y < 31; y++)
        {
            // Broad at the chest, drawn in at the waist, flaring a little at the bottom.
            var half = y < 20 ? 11 : y < 26 ? 11 - (y - 19) / 2 : 8 + (y - 26) / 2;
            for (var x = 18 - half; x < 18 + half; x++)
            {
                var fromMiddle = Math.Abs(x + 0.5f - 18f);
                canvas[x, y] = fromMiddle < 1.5f ? 'w' : fromMiddle < 5f ? 's' : x < 18 ? 's' : 'g';
            }
        }
        // The neck opening with its gold rim, the trim along the bottom, the rivets.
        for (var y = 8; y < 13; y++)
        for (var x = 10; x < 26; x++)
        {
            float dx = (x + 0.5f - 18f) / 4.5f, dy = (y + 0.5f - 8f) / 3f;
            var d = dx * dx + dy * dy;
            if (d <= 1f) canvas[x, y] = PixelCanvas.Clear;
            else if (d <= 1.9f) canvas[x, y] = 'y';
        }
        for (var x = 9; x < 27; x++) canvas[x, 29] = canvas[x, 29] == PixelCanvas.Clear ? PixelCanvas.Clear : 'y';
        for (var x = 9; x < 27; x++) canvas[x, 30] = canvas[x, 30] == PixelCanvas.Clear ? PixelCanvas.Clear : 'o';
        canvas.Dot(11, 14, 'y').Dot(24, 14, 'y').Dot(12, 24, 'y').Dot(23, 24, 'y');
        // The pauldrons over the shoulders.
        foreach (var (cx, light) in new[] { (6.5f, true), (28.5f, false) })
        {
            canvas.Ellipse(cx, 12f, 5f, 4.5f, light ? 's' : 'g');
            canvas.Ellipse(cx - 1f, 10.5f, 3f, 2f, light ? 'w' : 's');
            for (var x = (int)(cx - 5f); x <= (int)(cx + 5f); x++)
                if (canvas[x, 15] != PixelCanvas.Clear) canvas[x, 15] = 'y';
        }
        return canvas.Outline();
    }

    // The heater shield the hero carries: gold rim, red field, white cross.
    private static PixelCanvas Shield()
    {
        var canvas = new PixelCanvas(Size, Size);
        const int left = 6, right = 29, top = 3, straight = 18, bottom = 33;
        bool Inside(int x, int y, int inset)
        {
            if (y < top + inset || y > bottom - inset) return false;
            var half = (right - left + 1) / 2f - inset;
            var middle = (left + right + 1) / 2f;
            if (y > straight)
            {
                // The lower part curves in to the point.
                var t = (y - straight) / (float)(bottom - inset - straight);
                half *= MathF.Sqrt(MathF.Max(0f, 1f - t * t));
            }
            return MathF.Abs(x + 0.5f - middle) <= half;
        }
        for (var y = 0; y < Size; y++)
        for (var x = 0; x < Size; x++)
        {
            if (!Inside(x, y, 0)) continue;
            canvas[x, y] = !Inside(x, y, 2) ? (x < 18 ? 'y' : 'o') : x < 18 ? 'R' : 'r';
        }
        for (var y = top + 4; y < bottom - 4; y++)
        {
            canvas[17, y] = 'z';
            canvas[18, y] = 'w';
        }
        for (var x = left + 4; x <= right - 4; x++)
        {
            canvas[x, 13] = 'z';
            canvas[x, 14] = 'w';
        }
        canvas.Dot(9, 6, 'Y').Dot(10, 6, 'Y').Dot(9, 7, 'Y');
        return canvas.Outline();
    }

    // A pair of tall red boots with gold cuffs, toes to the left; the near boot ringed in ink over the far one.
    private static PixelCanvas Boots()
    {
        var canvas = new PixelCanvas(Size, Size).Stamp(Boot(back: true), 17, 0);
        return canvas.StampOutlined(Boot(back: false), 4, 0).Outline();
    }

    private static string[] Boot(bool back)
    {
        var boot = new PixelCanvas(14, 30);
        var leather = back ? 'r' : 'R';
        // The leg of the boot, the foot, the sole, the cuff and a seam of light down the front.
        for (var y = 4; y < 27; y++)
        for (var x = 5; x < 13; x++)
            boot[x, y] = x == 12 ? 'r' : leather;
        for (var y = 22; y < 29; y++)
        for (var x = 0; x < 13; x++)
            if (y > 23 || x > 2) boot[x, y] = x == 12 || y == 28 ? 'r' : leather;
        for (var x = 0; x < 13; x++) boot[x, 29] = 'n';
        for (var x = 4; x < 14; x++)
        {
            boot[x, 2] = 'y';
            boot[x, 3] = 'y';
            boot[x, 4] = 'o';
        }
        for (var y = 6; y < 22; y++) boot[6, y] = back ? 'R' : 'o';
        return boot.ToRows();
    }
}
