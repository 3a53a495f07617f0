using Platform.Drawing;

namespace Content.Art;

/// <summary>Every sprite of the game, made once from the pixel pictures at load.</summary>
public sealed class GameArt
{
    /// <summary>One art pixel is one pixel of the 270 x 480 screen; the screen is one world unit wide.</summary>
    public const float PixelsPerUnit = 270f;

    /// <summary>The colour behind everything: a clear day sky.</summary>
    public static Color SkyColor => Palette.ColorOf('c');

    /// <summary>The colour of the earth below the ground strip, for filling the screen's bottom.</summary>
    public static Color EarthColor => Palette.ColorOf('x');

    private readonly IReadOnlyDictionary<string, Sprite> sprites;

    private GameArt(IReadOnlyDictionary<string, Sprite> sprites) => this.sprites = sprites;

    /// <summary>Every sprite name, for tools and checks.</summary>
    public IEnumerable<string> Names => sprites.Keys;

    public static GameArt Build()
    {
        var sprites = new Dictionary<string, Sprite>(StringComparer.Ordinal);
        Pack("characters", CharacterPictures, 512, sprites);
        Pack("interface", InterfacePictures, 256, sprites);
        Pack("effects", EffectPictures, 512, sprites);
        Pack("scenery", SceneryPictures, 1024, sprites);
        AddFirstFrameNames(sprites);
        return new GameArt(sprites);
    }

    /// <summary>
    /// The few pictures the loading scene shows (the hero, the ground, the boards), quick to make, drawn at
    /// <paramref name="pixelsPerUnit"/> so that one art pixel stays one screen pixel under that scene's camera.
    /// </summary>
    /// <param name="heroPoses">The hero's poses the scene shows (the bare figure only); null: every picture of the hero.</param>
    public static GameArt BuildLoading(float pixelsPerUnit, IReadOnlyCollection<string>? heroPoses = null)
    {
        var sprites = new Dictionary<string, Sprite>(StringComparer.Ordinal);
        // Drawn before the first frame: only what the loading scene shows, so the window fills sooner.
        var hero = heroPoses is null ? HeroKnightPictures.All() : HeroKnightPictures.Bodies(heroPoses);
        Pack("loading-characters", () => hero, heroPoses is null ? 512 : 256, sprites, pixelsPerUnit);
        Pack("loading-interface", () => PanelPictures.All().Concat(GroundPictures.All()).Concat(HudPictures.All()), 256, sprites, pixelsPerUnit);
        AddFirstFrameNames(sprites);
        return new GameArt(sprites);
    }

    public Sprite Sprite(string name) =>
        sprites.TryGetValue(name, out var sprite) ? sprite : throw new KeyNotFoundException($"no sprite named '{name}'");

    public bool Has(string name) => sprites.ContainsKey(name);

    private static IEnumerable<ArtPicture> CharacterPictures() =>
        HeroKnightPictures.All()
            .Concat(HammerKnightPictures.All())
            .Concat(EnemyKnightPictures.All())
            .Concat(ArcherPictures.All())
            .Concat(NinjaPictures.All())
            .Concat(MonsterPictures.All())
            .Concat(DwarfPictures.All())
            .Concat(SparkPictures.All())
            .Concat(PointPictures.All())
            .Concat(BurstPictures.All())
            .Concat(BloodPictures.All())
            .Concat(SmokePictures.All())
            .Concat(DustPictures.All());

    private static IEnumerable<ArtPicture> InterfacePictures() =>
        CoinPictures.All()
            .Concat(HudPictures.All())
            .Concat(PanelPictures.All())
            .Concat(GroundPictures.All())
            .Concat(AdPictures.All())
            .Concat(MenuPictures.All())
            .Concat(TutorialHandPictures.All())
            .Concat(GameOverPictures.All())
            .Concat(ShopPictures.All())
            .Concat(ShopWarePictures.All());

    private static IEnumerable<ArtPicture> EffectPictures() =>
        BirdPictures.All()
            .Concat(ThunderPictures.All())
            .Concat(BoltPictures.All())
            .Concat(SwordWavePictures.All())
            .Concat(ExplosionPictures.All())
            .Concat(WeatherPictures.All())
            .Concat(LifePictures.All());

    private static IEnumerable<ArtPicture> SceneryPictures() =>
        BackgroundPictures.All().Concat(ForegroundPictures.All());

    // The scene asks for a character by its kind's name and gets the first frame it shows.
    private static void AddFirstFrameNames(Dictionary<string, Sprite> sprites)
    {
        (string alias, string frame)[] firsts =
        [
            ("hero", "hero-stand"),
            ("knight", "knight-run1"),
            ("archer", "archer-run1"),
            ("monster", "monster-float1"),
            ("dwarf", "dwarf-run1"),
            ("ninja", "ninja-jump1"),
            ("hit", "fx-hit1"),
            ("point", "fx-point1"),
            ("boom", "fx-boom1"),
            ("bolt", "fx-bolt1"),
            ("wave", "fx-wave1"),
            ("burst", "fx-burst1"),
            ("blood1", "fx-blood1-1"),
            ("blood2", "fx-blood2-1"),
            ("smoke1", "fx-smoke1-1"),
            ("smoke2", "fx-smoke2-1"),
            ("dust", "fx-dust1"),
            ("swordDust", "fx-dust1"),
            ("coin", "coin1"),
            ("bird", "bird1"),
            ("thunder", "fx-thunder1"),
        ];
        foreach (var (alias, frame) in firsts)
            if (sprites.TryGetValue(frame, out var sprite)) sprites[alias] = sprite;
    }

    private static void Pack(string atlasName, Func<IEnumerable<ArtPicture>> pictures, int atlasWidth, Dictionary<string, Sprite> into,
        float pixelsPerUnit = PixelsPerUnit)
    {
        var packed = Packed(atlasName, pictures(), atlasWidth, pixelsPerUnit);
        if (packed.Count == 0) return;
        // The pictures never change once packed: a host that let the atlas's pixels go gets them packed afresh.
        packed.Values.First().texture.RemakeWith(() => Packed(atlasName, pictures(), atlasWidth, pixelsPerUnit).Values.First().texture.pixels);
        foreach (var (name, sprite) in packed)
            if (!into.TryAdd(name, sprite)) throw new InvalidOperationException($"two pictures are named '{name}'");
    }

    private static IReadOnlyDictionary<string, Sprite> Packed(string atlasName, IEnumerable<ArtPicture> pictures, int atlasWidth, float pixelsPerUnit)
    {
        var atlas = new AtlasBuilder(atlasName);
        var any = false;
        foreach (var picture in pictures)
        {
            var (w, h, pixels) = PixelPicture.Parse(picture.Name, picture.Rows);
            atlas.Add(picture.Name, w, h, pixels, picture.Pivot, pixelsPerUnit);
            any = true;
        }
        return any ? atlas.Build(atlasWidth) : new Dictionary<string, Sprite>();
    }
}
