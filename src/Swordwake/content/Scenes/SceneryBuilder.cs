using System.Numerics;
using Content.Art;
using Game.Background;
using Platform.Drawing;
using Platform.Engine;

namespace Content.Scenes;

/// <summary>
/// The scenery behind and under the fight: the background and foreground pictures the background manager
/// switches between, the earth below them, and the rain and snow. Built after the pools: the manager's first
/// choice, at its wake, starts the flocks of birds through them.
/// </summary>
public static class SceneryBuilder
{
    public const int BackgroundSortingOrder = -30;
    public const int ThunderSortingOrder = -28;
    public const int ForegroundSortingOrder = -10;
    public const int EarthSortingOrder = -11;
    // In front of the hills and the birds, behind the fighters.
    public const int WeatherSortingOrder = 5;

    /// <summary>How far past the screen's bottom the earth goes, for the hardest camera shake.</summary>
    private const float ShakeMargin = BackgroundPictures.ShakeMargin / GameArt.PixelsPerUnit;

    private const float GroundY = GameScene.GroundY;
    private const float ScreenTop = GameScene.CameraSize;

    public static BackgroundManager Build(Engine engine, GameArt art)
    {
        var root = new GameObject(engine, "Scenery");
        var background = Picture(engine, root, "Background", art.Sprite("background1"), BackgroundSortingOrder);
        var foreground = Picture(engine, root, "Foreground", art.Sprite("foreground1"), ForegroundSortingOrder);
        BuildEarth(engine, art, root);

        var manager = new GameObject(engine, "Background Manager").AddComponent<BackgroundManager>();
        manager.background = background;
        manager.foreground = foreground;
        manager.background1 = art.Sprite("background1");
        manager.background2 = art.Sprite("background2");
        manager.background3 = art.Sprite("background3");
        manager.background4 = art.Sprite("background4");
        manager.thunderBackground = art.Sprite("thunderBackground");
        manager.foreground1 = art.Sprite("foreground1");
        manager.foreground2 = art.Sprite("foreground2");
        manager.foreground3 = art.Sprite("foreground3");
        manager.foreground4 = art.Sprite("foreground4");
        manager.rainParticles = Rain(engine, art, root);
        manager.snowParticles = Snow(engine, art, root);
        return manager;
    }

    private static SpriteRenderer Picture(Engine engine, GameObject root, string name, Sprite sprite, int order)
    {
        var renderer = new GameObject(engine, name, root.transform).AddComponent<SpriteRenderer>();
        renderer.sprite = sprite;
        renderer.sortingOrder = order;
        // Both pictures have their ground line at their pivot.
        renderer.transform.position = new Vector3(0f, GroundY, 0f);
        return renderer;
    }

    /// <summary>Plain deep earth from the foreground's bottom to well below the screen.</summary>
    private static void BuildEarth(Engine engine, GameArt art, GameObject root)
    {
        var white = art.Sprite("white");
        var earth = new GameObject(engine, "Earth", root.transform).AddComponent<SpriteRenderer>();
        earth.sprite = white;
        earth.color = GameArt.EarthColor;
        earth.sortingOrder = EarthSortingOrder;
        // It starts a little under the foreground's bottom edge, so no seam of sky can show between them.
        var earthTop = GroundY - (ForegroundPictures.BelowGround - 2) / GameArt.PixelsPerUnit;
        var earthBottom = -ScreenTop - ShakeMargin;
        var height = earthTop - earthBottom;
        earth.transform.localScale = new Vector3(1.1f / white.size.X, height / white.size.Y, 1f);
        earth.transform.position = new Vector3(0f, earthTop - height * (1f - white.pivot.Y), 0f);
    }

    private static GameObject Rain(Engine engine, GameArt art, GameObject root)
    {
        var rain = Weather(engine, root, "Rain", [art.Sprite("rain1"), art.Sprite("rain1"), art.Sprite("rain2")], 90);
        rain.minFallSpeed = 1.1f;
        rain.maxFallSpeed = 1.6f;
        // The streaks lean left: they fall a little that way.
        rain.wind = -0.45f;
        return rain.gameObject;
    }

    private static GameObject Snow(Engine engine, GameArt art, GameObject root)
    {
        var snow = Weather(engine, root, "Snow", [art.Sprite("snow1"), art.Sprite("snow1"), art.Sprite("snow2"), art.Sprite("snow3")], 70);
        snow.minFallSpeed = 0.05f;
        snow.maxFallSpeed = 0.13f;
        snow.wind = 0.02f;
        snow.swayWidth = 0.012f;
        snow.swayFrequency = 0.35f;
        return snow.gameObject;
    }

    private static FallingParticles Weather(Engine engine, GameObject root, string name, Sprite[] sprites, int count)
    {
        var particles = new GameObject(engine, name, root.transform).AddComponent<FallingParticles>();
        particles.sprites = sprites;
        particles.count = count;
        particles.sortingOrder = WeatherSortingOrder;
        particles.left = -0.52f;
        particles.right = 0.52f;
        particles.bottom = GroundY;
        particles.top = ScreenTop + 0.05f;
        return particles;
    }
}
