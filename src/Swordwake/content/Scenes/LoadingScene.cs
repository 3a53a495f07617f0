using System.Numerics;
using Content.Animations;
using Content.Art;
using Platform.Animation;
using Platform.Drawing;
using Platform.Engine;
using Platform.Scenes;
using Platform.UI;
using UI.Loading;
using Utils.ScreenUtils;

namespace Content.Scenes;

/// <summary>
/// Builds the first scene: a clear sky over the same ground as the fight, far hills and clouds, the title,
/// the hero playing its loading animation, a "LOADING" line, and the privacy-policy board. Its camera is
/// fitted by <see cref="CustomCameraSize"/>; the pictures are made for that camera's scale, so every art
/// pixel is one screen pixel.
/// </summary>
public static class LoadingScene
{
    public const string Name = "Loading";
    public const string HeroName = "Loading Hero";
    public const string BodyPath = "Body";

    /// <summary>The ground's top edge on the screen, in pixels from the bottom: where the fight's ground is too.</summary>
    public const float GroundScreenY = 132f;

    public static SceneDefinition Definition() => Definition(null);

    /// <summary>The loading scene taking its pictures from <paramref name="art"/> when given (made beforehand, see <see cref="StartArt"/>).</summary>
    public static SceneDefinition Definition(Task<GameArt>? art) =>
        art is null ? new(Name, Build) : new(Name, engine => Build(engine, art.GetAwaiter().GetResult()));

    /// <summary>Starts making the loading scene's pictures off the main thread (they need no engine): the window can open meanwhile.</summary>
    public static Task<GameArt> StartArt() => Task.Run(BuildArt);

    private static GameArt BuildArt() => GameArt.BuildLoading(PixelsPerUnit, LoadingAnimations.Poses);

    /// <summary>Half the screen's height in world units, as <see cref="CustomCameraSize"/> will set it.</summary>
    public static float CameraSize => CustomCameraSize.SizeFor(ScreenInfo.VirtualWidth, ScreenInfo.VirtualHeight);

    public static float PixelsPerUnit => ScreenInfo.VirtualHeight / (2f * CameraSize);

    public static float GroundY => GroundScreenY / PixelsPerUnit - CameraSize;

    public static void Build(Engine engine) => Build(engine, BuildArt());

    private static void Build(Engine engine, GameArt art)
    {
        BuildCamera(engine);
        BuildScenery(engine, art);
        var scenesManager = BuildHero(engine, art);
        BuildInterface(engine, art, scenesManager);
    }

    private static void BuildCamera(Engine engine)
    {
        var cameraObject = new GameObject(engine, "Main Camera");
        var camera = cameraObject.AddComponent<Camera>();
        camera.orthographicSize = CameraSize;
        camera.backgroundColor = GameArt.SkyColor;
        camera.transform.position = new Vector3(0, 0, -10);
        cameraObject.AddComponent<CustomCameraSize>().camera = camera;
    }

    private static void BuildScenery(Engine engine, GameArt art)
    {
        var scenery = new GameObject(engine, "Scenery");
        Place(engine, scenery, art, "hill", new Vector2(-0.22f, GroundY), -6);
        Place(engine, scenery, art, "hill-small", new Vector2(0.27f, GroundY), -5);
        Place(engine, scenery, art, "cloud", new Vector2(-0.30f, Screen(300f)), -7);
        Place(engine, scenery, art, "cloud", new Vector2(0.26f, Screen(252f)), -7);

        var ground = art.Sprite("ground");
        var tileWidth = ground.size.X;
        var halfWidth = CameraSize * ScreenInfo.VirtualWidth / ScreenInfo.VirtualHeight;
        var tiles = (int)MathF.Ceiling(2f * halfWidth / tileWidth) + 2;
        for (var i = 0; i < tiles; i++)
        {
            var x = -halfWidth - tileWidth + (i + ground.pivot.X) * tileWidth;
            Place(engine, scenery, art, "ground", new Vector2(x, GroundY - (1 - ground.pivot.Y) * ground.size.Y), 0).name = $"Ground {i}";
        }

        var earthTop = GroundY - ground.size.Y;
        var white = art.Sprite("white");
        var earth = Place(engine, scenery, art, "white", Vector2.Zero, -1);
        earth.name = "Earth";
        earth.GetComponent<SpriteRenderer>()!.color = GameArt.EarthColor;
        var earthHeight = earthTop + CameraSize;
        earth.transform.localScale = new Vector3(2.2f * halfWidth / white.size.X, earthHeight / white.size.Y, 1);
        earth.transform.position = new Vector3(0, earthTop - earthHeight * (1 - white.pivot.Y), 0);
    }

    private static ScenesManager BuildHero(Engine engine, GameArt art)
    {
        var hero = new GameObject(engine, HeroName);
        hero.transform.position = new Vector3(0f, GroundY, 0f);
        var body = new GameObject(engine, BodyPath, hero.transform).AddComponent<SpriteRenderer>();
        body.sprite = art.Sprite("hero");
        // Facing left, as the hero stands in the main menu.
        body.sortingOrder = 20;
        var animator = hero.AddComponent<Animator>();
        animator.runtimeAnimatorController = LoadingAnimations.Create(art, BodyPath);
        // The animation's last call reaches the loader on the same object.
        var scenesManager = hero.AddComponent<ScenesManager>();
        scenesManager.heroAnimator = animator;
        return scenesManager;
    }

    private static void BuildInterface(Engine engine, GameArt art, ScenesManager scenesManager)
    {
        var ui = new UIFactory(engine, art);
        var canvasObject = new GameObject(engine, "Loading UI");
        canvasObject.AddComponent<RectTransform>();
        canvasObject.AddComponent<Canvas>();
        var canvas = canvasObject.transform;

        // Where the main menu shows it, so the title stays put when the game scene takes over.
        var title = ui.Label(canvas, "Title", "SWORDWAKE", UIFactory.TopCentre, new Vector2(0f, -80f), new Vector2(260f, 24f), 2);
        title.color = Palette.ColorOf('y');
        title.outline = Palette.ColorOf('k');

        var loading = ui.Label(canvas, "Loading Label", "LOADING", UIFactory.BottomCentre, new Vector2(0f, 56f), new Vector2(60f, 12f), 1);
        loading.alignment = TextAnchor.MiddleLeft;
        loading.color = Palette.ColorOf('w');
        loading.outline = Palette.ColorOf('k');
        loading.gameObject.AddComponent<LoadingDots>().label = loading;

        PrivacyBoardBuilder.Build(ui, canvas, scenesManager);
    }

    private static float Screen(float pixelsFromBottom) => pixelsFromBottom / PixelsPerUnit - CameraSize;

    private static GameObject Place(Engine engine, GameObject parent, GameArt art, string sprite, Vector2 position, int order)
    {
        var go = new GameObject(engine, sprite, parent.transform);
        go.transform.position = new Vector3(position, 0f);
        var renderer = go.AddComponent<SpriteRenderer>();
        renderer.sprite = art.Sprite(sprite);
        renderer.sortingOrder = order;
        return go;
    }
}
