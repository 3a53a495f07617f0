/*
 * Builds the object tree of the house ad once and hands its live pieces to two components, which
 * are left to run it: HouseAdScreen gets the buttons, texts and progress bar, HouseAdReel the
 * pictures to animate. Build makes both components first, because the three building steps after
 * it store references in them and bind button presses to the screen's methods. Those steps also
 * run from back to front, since a piece made later lies over its earlier siblings. Nothing here
 * starts the ad or counts time.
 */
using System.Numerics;
using Ads;
using Content.Art;
using Platform.Drawing;
using Platform.Engine;
using Platform.UI;

namespace Content.Scenes;

/// <summary>
/// The house ad's full-screen board, on a canvas of its own above everything (the black and white blinks
/// too): a short advertisement for the game itself, with the hero, the hammer to be had, a countdown and
/// the close button that comes when the countdown has run out.
/// </summary>
internal static class AdScreenBuilder
{
    public const int SortingOrder = 200;
    public const string ScreenName = "House Ad";
    public const string CloseButtonName = "Ad Close Button";
    public const string SkipButtonName = "Ad Skip Button";
    public const string PlayNowButtonName = "Ad Play Now Button";

    /// <summary>
    /// Leaves room for the 18-unit countdown, which starts 4 below the top and ends at 22, and for
    /// the 2-unit progress track at the foot.
    /// </summary>
    private const float BandHeight = 26f;
    /// <summary>
    /// Height of the ground's top above the screen's foot; the grass, its edge and the hero are
    /// placed from it, so they move together when it changes.
    /// </summary>
    private const float GroundTop = 150f;
    private static readonly Vector2 BottomLeft = Vector2.Zero;
    /// <summary>
    /// An offset from the screen's centre, shared by the rays, the hammer and the sparkles so that
    /// the group stays together when it is moved.
    /// </summary>
    private static readonly Vector2 HammerPlace = new(-58f, 46f);
    /// <summary>
    /// Each entry is one frame and is looked up as the sprite "hero-" plus the name. A name given
    /// twice in a row fills two frames, so the follow-through takes two and the strike only one.
    /// </summary>
    private static readonly string[] HeroPoses =
    [
        "ready", "ready", "ready-breathe", "ready-breathe", "ready", "wind-up", "strike", "follow-through", "follow-through", "ready-breathe",
    ];

    public static HouseAdScreen Build(UIFactory ui)
    {
        var root = new GameObject(ui.Engine, "House Ad Canvas");
        root.AddComponent<RectTransform>();
        root.AddComponent<Canvas>().sortingOrder = SortingOrder;
        var display = root.AddComponent<HouseAdScreen>();

        // The backdrop catches every touch: nothing behind the ad can be pressed.
        var screen = ui.FullScreen(root.transform, ScreenName);
        screen.gameObject.AddComponent<Image>().color = Palette.ColorOf('b');
        // This is the child and not the canvas object: the HouseAdScreen sits on the canvas, so
        // switching the child off leaves that component active, while the reel on the child stops
        // with it.
        display.screen = screen.gameObject;
        var reel = screen.gameObject.AddComponent<HouseAdReel>();

        // The order is the drawing order: the words lie over the scenery, and the top band lies
        // over both.
        BuildScenery(ui, screen, reel);
        BuildWords(ui, screen, display, reel);
        BuildTopBand(ui, screen, display);
        return display;
    }

    private static void BuildScenery(UIFactory ui, RectTransform screen, HouseAdReel reel)
    {
        // The rays come first so that the ground, the hammer and the sparkles cover them. They are
        // drawn at twice the picture's size and start on the first of the two frames the reel is
        // given.
        reel.rays = Picture(ui, screen, "Rays", UIFactory.Centre, HammerPlace, new Vector2(AdPictures.RaysSize * 2, AdPictures.RaysSize * 2), ui.Sprite("ad-rays1"));
        reel.rayFrames = [ui.Sprite("ad-rays1"), ui.Sprite("ad-rays2")];

        Plain(ui, ui.Band(screen, "Earth", top: false, height: GroundTop), 'x');
        // With the ground's top at 150, the grass fills 144 to 150 and its darker edge 142 to 144,
        // both over the earth.
        Plain(ui, ui.Box(screen, "Grass", BottomLeft, new Vector2(0f, GroundTop - 6f), new Vector2(270f, 6f)), 'E');
        Plain(ui, ui.Box(screen, "Grass Edge", BottomLeft, new Vector2(0f, GroundTop - 8f), new Vector2(270f, 2f)), 'e');

        // The hero stands 4 units below the ground's top, at 146, so the feet sink into the grass
        // instead of resting on its rim.
        var hero = Picture(ui, screen, "Hero", UIFactory.BottomCentre, new Vector2(50f, GroundTop - 4f),
            new Vector2(HeroKnightPictures.Width * 2, HeroKnightPictures.Height * 2), ui.Sprite("hero-ready"));
        reel.hero = hero;
        reel.heroFrames = HeroPoses.Select(pose => ui.Sprite("hero-" + pose)).ToArray();

        var hammer = Picture(ui, screen, "Hammer", UIFactory.Centre, HammerPlace, new Vector2(60f, 92f), ui.Sprite("ad-hammer"));
        reel.hammer = hammer.rectTransform!;
        // The reel needs the rest position as well as the transform; it must equal the place the
        // hammer is built at, or the animation would be centred elsewhere than the rays and
        // sparkles.
        reel.hammerRest = HammerPlace;

        (string sprite, Vector2 offset, float size)[] twinkles =
        [
            ("ad-sparkle1", new Vector2(-34f, 44f), 18f),
            ("ad-sparkle2", new Vector2(30f, 20f), 10f),
            ("ad-sparkle1", new Vector2(26f, -30f), 18f),
            ("ad-sparkle2", new Vector2(-30f, -18f), 10f),
        ];
        // The offsets count from the hammer, not from the screen: the first sparkle lands at (-58
        // - 34, 46 + 44) = (-92, 90) from the centre.
        reel.sparkles = twinkles
            .Select((t, i) => Picture(ui, screen, $"Sparkle {i + 1}", UIFactory.Centre, HammerPlace + t.offset, new Vector2(t.size, t.size), ui.Sprite(t.sprite)))
            .ToArray();
    }

    private static void BuildWords(UIFactory ui, RectTransform screen, HouseAdScreen display, HouseAdReel reel)
    {
        var title = ui.Label(screen, "Title", "SWORDWAKE", UIFactory.TopCentre, new Vector2(0f, -44f), new Vector2(270f, 24f), 3);
        title.color = Palette.ColorOf('y');
        title.outline = Palette.ColorOf('k');
        var strapline = ui.Label(screen, "Strapline", "CLICK. TURN. STRIKE!", UIFactory.TopCentre, new Vector2(0f, -74f), new Vector2(270f, 10f), 1);
        strapline.color = Palette.ColorOf('w');
        strapline.outline = Palette.ColorOf('k');

        var call = ui.Label(screen, "Call To Action", "GET THE HAMMER!", UIFactory.BottomCentre, new Vector2(0f, 108f), new Vector2(270f, 18f), 2);
        call.outline = Palette.ColorOf('k');
        // The label gets no fill colour here; both of its colours go to the reel, which is handed
        // the label along with them.
        reel.callToAction = call;
        reel.callColour = Palette.ColorOf('Y');
        reel.callBlinkColour = Palette.ColorOf('o');

        var playNow = ui.TextButton(screen, PlayNowButtonName, "PLAY NOW", UIFactory.BottomCentre, new Vector2(0f, 56f), new Vector2(110f, 28f), ButtonRole.Primary);
        playNow.onClick.AddListener(display.OnPlayNowButtonPressed);

        // Starts empty; the text is the HouseAdScreen's to fill in.
        var reward = ui.Label(screen, "Reward Text", "", UIFactory.BottomCentre, new Vector2(0f, 24f), new Vector2(270f, 10f), 1);
        reward.color = Palette.ColorOf('c');
        display.rewardText = reward;
    }

    private static void BuildTopBand(UIFactory ui, RectTransform screen, HouseAdScreen display)
    {
        var band = ui.Band(screen, "Top Band", top: true, height: BandHeight);
        Plain(ui, band, 'k');

        var badge = ui.Box(band, "Ad Badge", UIFactory.TopLeft, new Vector2(5f, -6f), new Vector2(18f, 13f));
        Plain(ui, badge, 'y');
        ui.Caption(badge, "AD").color = Palette.ColorOf('k');

        var skip = ui.TextButton(band, SkipButtonName, "SKIP", UIFactory.TopLeft, new Vector2(28f, -4f), new Vector2(40f, 17f));
        skip.onClick.AddListener(display.OnSkipButtonPressed);
        display.skipButton = skip;

        // The countdown takes the same corner and offset as the close button below, so the two are
        // meant to be seen in turn, not together. The screen is given both: the countdown's box as
        // an object, its digits as a text.
        var countdown = ui.Box(band, "Countdown", UIFactory.TopRight, new Vector2(-4f, -4f), new Vector2(18f, 18f));
        Plain(ui, countdown, 'd');
        display.countdown = countdown.gameObject;
        var digits = ui.Caption(countdown, "", 2);
        digits.color = Palette.ColorOf('Y');
        display.countdownText = digits;

        var close = ui.IconButton(band, CloseButtonName, UIFactory.TopRight, new Vector2(-4f, -4f), new Vector2(AdPictures.CloseSize, AdPictures.CloseSize), "ad-close", "ad-close-pressed");
        // Lets the back key press this button, as on the other screens' closing keys.
        close.backButton = true;
        close.onClick.AddListener(display.OnCloseButtonPressed);
        display.closeButton = close;

        // How far the ad has run, along the foot of the band.
        Plain(ui, ui.Box(band, "Progress Track", BottomLeft, Vector2.Zero, new Vector2(270f, 2f)), 'd');
        // Lies exactly over the track and shows only its filled share, from 0 (empty) to 1: at 0.5
        // it covers 135 of the 270 units. The Filled type is what makes the fill amount count.
        var fill = Plain(ui, ui.Box(band, "Progress", BottomLeft, Vector2.Zero, new Vector2(270f, 2f)), 'Y');
        fill.type = ImageType.Filled;
        fill.fillMethod = FillMethod.Horizontal;
        fill.fillAmount = 0f;
        display.progressFill = fill;
    }

    /// <summary>
    /// Keeping the aspect means the size is a box to fit into: a sprite of other proportions is
    /// shown smaller inside it rather than stretched.
    /// </summary>
    private static Image Picture(UIFactory ui, Component parent, string name, Vector2 anchor, Vector2 position, Vector2 size, Sprite? sprite)
    {
        var image = ui.Picture(ui.Box(parent, name, anchor, position, size).gameObject, sprite);
        image.preserveAspect = true;
        return image;
    }

    /// <summary>
    /// Without a sprite the image is a flat rectangle of the palette colour. It is added to an
    /// object that already exists, so the caller sets the place and size first.
    /// </summary>
    private static Image Plain(UIFactory ui, Component rect, char colour)
    {
        var image = ui.Picture(rect.gameObject, sprite: null);
        image.color = Palette.ColorOf(colour);
        return image;
    }
}
