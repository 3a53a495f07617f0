/*
 * Builds the game's art once and checks its sprites pixel by pixel, without a scene. Tests pick
 * sprites by full name, by name prefix or by numbered frame, and mostly measure them with
 * ArtPixels.Bounds, which gives the first and last drawn column and row, or null for a blank
 * picture. Columns and rows count from 0, with row 0 at the top, so a drawn span is last minus
 * first plus one. Sizes, frame counts and pivots are compared with the constants of the picture
 * classes, while names and many limits are written out here.
 */
using Content.Animations;
using Content.Art;

namespace Swordwake.Tests.Content;

/// <summary>The game's sprites: every name the scenes ask for, drawn, sized and standing where they should.</summary>
public sealed class ArtCatalogueTests
{
    /// <summary>
    /// Built at the first use and shared by all the tests here, so they must only read it. If the
    /// build throws, Lazy keeps the exception and each test that asks for the art fails with it.
    /// </summary>
    private static readonly Lazy<GameArt> Art = new(GameArt.Build);

    /// <summary>
    /// A sprite that a scene newly asks for by name has to be added here to be covered.
    /// </summary>
    public static TheoryData<string> SceneSpriteNames() => new(
    [
        "hero", "knight", "archer", "monster", "dwarf", "ninja",
        "ground", "earth", "hill", "hill-small", "cloud",
        "white", "bar-frame", "bar-fill", "bar-fill-alt",
        "pause-closed", "pause-closed-pressed", "pause-open", "pause-open-pressed",
        "sound-on", "sound-on-pressed", "sound-off", "sound-off-pressed",
        "music-on", "music-on-pressed", "music-off", "music-off-pressed",
        "exit", "exit-pressed", "button", "button-pressed", "panel", "life-icon", "coin-icon",
        "hit", "blood1", "blood2", "smoke1", "smoke2", "dust", "swordDust", "coin",
        "point", "boom", "bolt", "wave", "burst",
        "hammer-stand", "shop-sword", "shop-hammer", "shop-helmet", "shop-armour", "shop-shield", "shop-boots",
    ]);

    [Theory]
    [MemberData(nameof(SceneSpriteNames))]
    public void Every_name_the_scenes_use_is_drawn(string name)
    {
        // Asked first so that a missing sprite fails with its name in the message.
        Assert.True(Art.Value.Has(name), $"no sprite '{name}'");
        var sprite = Art.Value.Sprite(name);
        Assert.NotNull(ArtPixels.Bounds(sprite));
        Assert.Equal(GameArt.PixelsPerUnit, sprite.pixelsPerUnit);
    }

    [Fact]
    public void Every_sprite_has_something_drawn()
    {
        // Covers the whole catalogue, including animation frames that the scene list above leaves
        // out, and reports all blank names at once.
        var blank = Art.Value.Names.Where(n => ArtPixels.Bounds(Art.Value.Sprite(n)) is null).ToList();
        Assert.Empty(blank);
    }

    [Theory]
    [InlineData("hero-")]
    [InlineData("hammer-")]
    [InlineData("knight-")]
    [InlineData("archer-")]
    [InlineData("dwarf-")]
    [InlineData("ninja-run")]
    [InlineData("ninja-land")]
    [InlineData("ninja-slash")]
    [InlineData("ninja-idle")]
    [InlineData("monster-")]
    public void Characters_stand_on_the_ground_line(string prefix)
    {
        // The pieces worn over the hero's frames are drawn to the frame's size and stand wherever the frame does.
        var pieces = HeroFigure.Pieces.Select(piece => prefix + piece + "-").ToList();
        // For "hero-" this drops names such as "hero-helmet-stand" but keeps "hero-stand". For the
        // enemies the piece prefixes match nothing, so all their frames stay.
        var frames = Art.Value.Names
            .Where(n => n.StartsWith(prefix, StringComparison.Ordinal) && !pieces.Any(p => n.StartsWith(p, StringComparison.Ordinal)))
            .ToList();
        // A misspelt prefix would otherwise find no frames and pass without checking anything.
        Assert.NotEmpty(frames);
        foreach (var name in frames)
        {
            var sprite = Art.Value.Sprite(name);
            // The pivot is a fraction of the picture measured from its bottom, so this is the
            // middle of the lowest edge, where the feet stand.
            Assert.Equal(0f, sprite.pivot.Y);
            Assert.Equal(0.5f, sprite.pivot.X);
            // A picture 33 wide would have its middle at 16.5, half a pixel off the grid.
            Assert.True(sprite.rect.width % 2 == 0, $"{name} is {sprite.rect.width} wide: an odd width puts its pivot between pixels");
            var (_, _, _, bottom) = ArtPixels.Bounds(sprite)!.Value;
            // In a picture 64 rows tall the lowest drawn row must be 63.
            Assert.True(bottom == sprite.rect.height - 1, $"{name} floats: its lowest pixel is row {bottom} of {sprite.rect.height}");
        }
    }

    // A figure or an effect that touches its canvas's left, right or top edge has been drawn past it and cut
    // off there (the bottom row is the ground line the figures stand on).
    [Theory]
    [InlineData("hero-")]
    [InlineData("hammer-")]
    [InlineData("knight-")]
    [InlineData("archer-")]
    [InlineData("ninja-")]
    [InlineData("dwarf-")]
    [InlineData("monster-")]
    [InlineData("fx-hit")]
    [InlineData("fx-blood")]
    [InlineData("fx-smoke")]
    [InlineData("fx-dust")]
    [InlineData("fx-burst")]
    [InlineData("fx-boom")]
    [InlineData("fx-wave")]
    [InlineData("coin1")]
    [InlineData("coin2")]
    [InlineData("coin3")]
    [InlineData("coin4")]
    public void No_figure_or_effect_is_cut_off_by_its_canvas(string prefix)
    {
        var names = Art.Value.Names.Where(n => n.StartsWith(prefix, StringComparison.Ordinal)).ToList();
        Assert.NotEmpty(names);
        foreach (var name in names)
        {
            var sprite = Art.Value.Sprite(name);
            var (left, top, right, _) = ArtPixels.Bounds(sprite)!.Value;
            // One empty column is needed on each side and one empty row on top: in a picture 32
            // wide, drawn columns must lie within 1 to 30.
            Assert.True(left > 0 && right < sprite.rect.width - 1 && top > 0,
                $"{name} reaches its canvas's edge: columns {left}..{right} of {sprite.rect.width}, top row {top}");
        }
    }

    [Fact]
    public void The_ninja_somersaults_clear_of_the_ground()
    {
        // The jump frames are missing from the ground line test because they must do the opposite.
        for (var frame = 1; frame <= 4; frame++)
        {
            var sprite = Art.Value.Sprite($"ninja-jump{frame}");
            // Leaves at least three empty rows under the figure: in a picture 48 tall the lowest
            // drawn row may be 44 at most.
            Assert.True(ArtPixels.Bounds(sprite)!.Value.bottom < sprite.rect.height - 3);
        }
    }

    // Every figure stands 40 to 48 pixels tall on the 480-row screen, weapons held high aside: each kind's
    // runs and idles, and both hero skins at rest and drawing.
    public static TheoryData<string> StandingFrames()
    {
        // Gives 36 names: six for the hero's two skins, 24 for the four running enemies and six
        // for the monster.
        var data = new TheoryData<string>();
        foreach (var skin in new[] { "hero", "hammer" })
        foreach (var pose in new[] { "stand", "stand-breathe", "draw" })
            data.Add($"{skin}-{pose}");
        foreach (var kind in new[] { "knight", "archer", "ninja", "dwarf" })
        foreach (var frame in new[] { "run1", "run2", "run3", "run4", "idle1", "idle2" })
            data.Add($"{kind}-{frame}");
        // The monster floats instead of running, so its frames have their own names.
        foreach (var frame in new[] { "float1", "float2", "float3", "float4", "idle1", "idle2" })
            data.Add($"monster-{frame}");
        return data;
    }

    [Theory]
    [MemberData(nameof(StandingFrames))]
    public void Figures_stand_forty_to_forty_eight_pixels_tall(string name)
    {
        var (_, top, _, bottom) = ArtPixels.Bounds(Art.Value.Sprite(name))!.Value;
        // Both rows are themselves drawn, hence the plus one: rows 10 to 53 make a figure 44 tall.
        Assert.InRange(bottom - top + 1, 40, 48);
    }

    // The hero is drawn facing left and the enemies facing right: each blow reaches further on the side it faces.
    [Theory]
    [InlineData("hero-strike", true)]
    [InlineData("hero-ready", true)]
    [InlineData("hammer-strike", true)]
    [InlineData("hammer-ready", true)]
    [InlineData("knight-chop", false)]
    [InlineData("archer-loosed", false)]
    [InlineData("ninja-slash", false)]
    [InlineData("monster-lunge2", false)]
    public void Blows_reach_the_way_the_figure_faces(string name, bool facesLeft)
    {
        // The first number is the reach to the left and the second the reach to the right,
        // whichever way the figure faces.
        var (behindLeft, aheadRight) = ArtPixels.Reach(Art.Value.Sprite(name));
        // A margin of more than four pixels is asked for, so a body that is merely a little
        // lopsided does not count as a blow.
        if (facesLeft) Assert.True(behindLeft > aheadRight + 4, $"{name} reaches {behindLeft} left and {aheadRight} right");
        else Assert.True(aheadRight > behindLeft + 4, $"{name} reaches {behindLeft} left and {aheadRight} right");
    }

    public static TheoryData<string, string> WornPieces()
    {
        // Eight pairs; the test itself goes through the poses of each.
        var data = new TheoryData<string, string>();
        foreach (var prefix in new[] { "hero", "hammer" })
        foreach (var piece in new[] { "helmet", "armour", "shield", "boots" })
            data.Add(prefix, piece);
        return data;
    }

    // A piece is drawn over the body with the same renderer settings and is mirrored with it, so it must match
    // the body frame in size and pivot; and it sits on the body, reaching past it only here and there (a plume, a shield's rim).
    [Theory]
    [MemberData(nameof(WornPieces))]
    public void Worn_pieces_lie_on_their_body_frame(string prefix, string piece)
    {
        // Each pose needs its own drawing of the piece, named prefix, piece, pose, as in
        // "hero-helmet-stand".
        foreach (var pose in HeroSkin.Poses)
        {
            var body = Art.Value.Sprite($"{prefix}-{pose}");
            var worn = Art.Value.Sprite($"{prefix}-{piece}-{pose}");
            // Equal sizes also let the pixel loops below use the same x and y in both pictures.
            Assert.Equal((body.rect.width, body.rect.height), (worn.rect.width, worn.rect.height));
            Assert.Equal(body.pivot, worn.pivot);
            Assert.Equal(body.pixelsPerUnit, worn.pixelsPerUnit);
            // Counts the piece's drawn pixels, and how many of them have a drawn body pixel behind
            // them.
            int drawn = 0, onBody = 0;
            for (var y = 0; y < worn.rect.height; y++)
            for (var x = 0; x < worn.rect.width; x++)
            {
                if (!ArtPixels.Opaque(worn, x, y)) continue;
                drawn++;
                if (ArtPixels.Opaque(body, x, y)) onBody++;
            }
            // At least half must lie on the body: 40 of 80 passes and 39 does not. A blank piece
            // would pass here with 0 of 0, but Every_sprite_has_something_drawn catches it.
            Assert.True(onBody * 2 >= drawn, $"{worn.name}: only {onBody} of its {drawn} pixels lie on {body.name}");
        }
    }

    [Theory]
    [InlineData("shop-sword")]
    [InlineData("shop-hammer")]
    [InlineData("shop-helmet")]
    [InlineData("shop-armour")]
    [InlineData("shop-shield")]
    [InlineData("shop-boots")]
    public void Shop_pictures_are_drawn_large_for_the_carousel(string name)
    {
        var sprite = Art.Value.Sprite(name);
        Assert.Equal(ArtPicture.CentrePivot, sprite.pivot);
        var (left, top, right, bottom) = ArtPixels.Bounds(sprite)!.Value;
        // The longer side must be 30 to 40 pixels and the shorter at least 20, so a long, thin
        // picture fails whichever way it lies.
        Assert.InRange(Math.Max(right - left + 1, bottom - top + 1), 30, 40);
        Assert.InRange(Math.Min(right - left + 1, bottom - top + 1), 20, 40);
    }

    /// <summary>
    /// Frames are numbered from 1. A blank frame has null bounds, does not match the pattern and
    /// counts as 0 wide.
    /// </summary>
    private static int WidestFrame(string prefix, int frames) =>
        Enumerable.Range(1, frames).Max(i => ArtPixels.Bounds(Art.Value.Sprite($"{prefix}{i}")) is var (l, _, r, _) ? r - l + 1 : 0);

    [Fact]
    public void A_kill_spark_flares_wide_and_the_dwarfs_blast_dwarfs_it()
    {
        var spark = WidestFrame("fx-hit", SparkPictures.FrameCount);
        // The upper limit is the canvas width, which the drawing cannot exceed; the lower one is
        // what makes the spark flare wide.
        Assert.InRange(spark, 36, SparkPictures.Width);
        // The blast must not read as one more sword hit: far larger, and with more frames.
        Assert.True(WidestFrame("fx-boom", ExplosionPictures.FrameCount) >= 2 * spark, "the blast is no larger than a sword's spark");
        // Compares the frames of the animation plans, which are what is played, and not the number
        // of pictures drawn.
        Assert.True(FxAnimations.Plan("boom").Frames.Count > FxAnimations.Plan("hit").Frames.Count);
    }

    [Fact]
    public void The_point_climbs_frame_by_frame_and_stays_above_the_tallest_enemy()
    {
        var monster = ArtPixels.Bounds(Art.Value.Sprite("monster-idle1"))!.Value;
        // Rows from the top of the monster's drawing down to the bottom of its picture: a top row
        // of 20 in 64 rows gives 44.
        var monsterHeight = Art.Value.Sprite("monster-idle1").rect.height - monster.top;
        // Stays null until the first frame is measured, as that frame has nothing to be compared
        // with.
        int? lastTop = null;
        for (var i = 1; i <= PointPictures.FrameCount; i++)
        {
            var sprite = Art.Value.Sprite($"fx-point{i}");
            Assert.Equal(ArtPicture.FeetPivot, sprite.pivot);
            var (_, top, _, bottom) = ArtPixels.Bounds(sprite)!.Value;
            // Counts the empty rows beneath the point. Both pictures have their pivot on the
            // bottom edge, so these rows compare directly with the monster's height when the two
            // stand at the same spot.
            Assert.True(sprite.rect.height - 1 - bottom >= monsterHeight, $"fx-point{i} shows over a monster's head");
            // Rows count downwards, so climbing means a smaller top row, by exactly RisePerFrame
            // each time.
            if (lastTop is { } previous) Assert.Equal(previous - PointPictures.RisePerFrame, top);
            lastTop = top;
        }
    }

    [Theory]
    [InlineData("fx-bolt", BoltPictures.FrameCount)]
    [InlineData("fx-wave", SwordWavePictures.FrameCount)]
    [InlineData("fx-burst", BurstPictures.FrameCount)]
    [InlineData("fx-boom", ExplosionPictures.FrameCount)]
    public void The_blows_that_reach_an_enemy_stand_on_its_feet(string prefix, int frames)
    {
        for (var i = 1; i <= frames; i++)
        {
            var sprite = Art.Value.Sprite($"{prefix}{i}");
            // The pivot at the feet lets the effect be placed at the enemy's own position and
            // still meet the ground there.
            Assert.Equal(ArtPicture.FeetPivot, sprite.pivot);
            Assert.True(sprite.rect.width % 2 == 0, $"{prefix}{i} is {sprite.rect.width} wide: its middle falls between pixels");
        }
    }

    [Fact]
    public void The_bolt_falls_from_above_the_screen_onto_the_enemy()
    {
        // From the ground line the top of the 480-pixel screen is this far up.
        var aboveGround = 480 / 2 - (int)MathF.Round(global::Content.Scenes.GameScene.GroundY * GameArt.PixelsPerUnit);
        var first = Art.Value.Sprite("fx-bolt1");
        var (_, top, _, bottom) = ArtPixels.Bounds(first)!.Value;
        // The bolt must touch both the top and the bottom edge, which is why "fx-bolt" is absent
        // from the test for drawings cut off by their canvas.
        Assert.Equal(0, top);
        Assert.Equal(first.rect.height - 1, bottom);
        Assert.True(first.rect.height >= aboveGround, $"the bolt is {first.rect.height} tall, the sky {aboveGround}");
        // It lands on the enemy: its foot is in the middle of the picture.
        var foot = Enumerable.Range(0, (int)first.rect.width).Where(x => ArtPixels.Opaque(first, x, (int)first.rect.height - 1)).ToList();
        // The average column of the lowest row must be within three pixels of the middle: 13 to 19
        // in a picture 32 wide. The row is known to have a drawn pixel from the check on bottom
        // above, so the average has something to work on.
        Assert.InRange(foot.Average(), first.rect.width / 2 - 3, first.rect.width / 2 + 3);
    }

    [Theory]
    [InlineData("bar-fill", 100, 8)]
    [InlineData("bar-fill-alt", 100, 8)]
    [InlineData("bar-frame", 104, 12)]
    [InlineData("pause-closed", 20, 20)]
    [InlineData("music-off-pressed", 20, 20)]
    [InlineData("button", 16, 16)]
    [InlineData("button-pressed", 16, 16)]
    [InlineData("panel", 16, 16)]
    [InlineData("ground", 32, 44)]
    [InlineData("earth", 32, 32)]
    public void Interface_pieces_have_their_sizes(string name, int width, int height)
    {
        var sprite = Art.Value.Sprite(name);
        // Checks the size of the whole picture, empty margins included, and not the extent of what
        // is drawn.
        Assert.Equal((width, height), (sprite.rect.width, sprite.rect.height));
    }

    // A nine-slice picture stretches its middle: every middle row must be the same, and every middle column.
    [Theory]
    [InlineData("button")]
    [InlineData("button-pressed")]
    [InlineData("panel")]
    public void Sliced_pictures_stretch_cleanly(string name)
    {
        var sprite = Art.Value.Sprite(name);
        const int border = PanelPictures.SliceBorder;
        int w = sprite.rect.width, h = sprite.rect.height;
        // Compares each middle row with the first one across the full width, so the left and right
        // edges must also be even from top to bottom.
        for (var y = border; y < h - border; y++)
        for (var x = 0; x < w; x++)
            Assert.Equal(ArtPixels.At(sprite, x, border), ArtPixels.At(sprite, x, y));
        // The same for the middle columns over the full height. The four corners fall in neither
        // loop, as they are not stretched and may hold any drawing.
        for (var x = border; x < w - border; x++)
        for (var y = 0; y < h; y++)
            Assert.Equal(ArtPixels.At(sprite, border, y), ArtPixels.At(sprite, x, y));
    }

    [Theory]
    [InlineData("ground")]
    [InlineData("earth")]
    public void Scenery_tiles_meet_themselves_sideways(string name)
    {
        // Tiles sit edge to edge: the first and last columns must both be filled all the way down the earth.
        var sprite = Art.Value.Sprite(name);
        // The top three rows of "ground" are exempt and may have gaps at the sides; "earth" is
        // checked from its first row.
        var firstEarthRow = name == "ground" ? 3 : 0;
        for (var y = firstEarthRow; y < sprite.rect.height; y++)
        {
            // Only the two outermost columns matter here, since those are what meet when tiles are
            // laid side by side.
            Assert.True(ArtPixels.Opaque(sprite, 0, y), $"{name} has a hole at its left edge, row {y}");
            Assert.True(ArtPixels.Opaque(sprite, sprite.rect.width - 1, y), $"{name} has a hole at its right edge, row {y}");
        }
    }

    [Fact]
    public void The_sky_is_opaque() => Assert.Equal(1f, GameArt.SkyColor.a);
}
