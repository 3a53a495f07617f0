using System.Numerics;
using Content.Animations;
using Content.Art;
using Game.Tutorials;
using Platform.Animation;
using Platform.Drawing;
using Platform.Engine;
using Platform.UI;
using UI.Misc;
using UI.WorldSpace;
using Utils.ScreenUtils;

namespace Content.Scenes;

/// <summary>The play field's overlay that carries the tutorial, and the canvas of the two full-screen flashes above everything.</summary>
internal static class OverlayBuilder
{
    public const int TransitionsSortingOrder = 100;
    public const float WhiteFadeDuration = 0.1f;
    public const float BlackFadeDuration = 0.25f;
    public const float BlackBlinkDuration = 0.2f;
    public const float TutorialFadeDuration = 0.4f;

    /// <summary>The hero's frame on the screen (pixels): around the hero standing at the centre of the ground line.</summary>
    public static readonly Vector2 HeroFrameCentre = new(0f, 156f);
    public static readonly Vector2 HeroFrameSize = new(120f, 64f);

    /// <summary>At this scale the frame is larger than the screen: nothing is dimmed.</summary>
    public const float HeroMaskOpenScale = 9f;
    public const float HeroMaskSlideDuration = 0.5f;
    public const float ShadeAlpha = 0.65f;

    /// <summary>
    /// The lit windows' edges, in screen pixels: rounded corners, the shade fading in across the edge, and
    /// the hero's and a knight's window flowing into each other where they meet.
    /// </summary>
    public const float WindowCornerRadius = 14f;
    public const float WindowFeather = 10f;
    public const float WindowJoin = 20f;

    /// <summary>The window that follows a tutorial knight, in world units, reaching a little below its feet.</summary>
    public static readonly Vector2 EnemyWindowSize = new(0.17f, 0.22f);
    /// <summary>
    /// Lowers the window so that its bottom edge is this far under the knight's origin, as worked
    /// out where the mask is placed.
    /// </summary>
    public const float EnemyWindowBelowFeet = 0.02f;

    public static readonly Vector2 HandPosition = new(0f, 78f);

    public static WorldSpaceUIManger BuildWorldSpace(UIFactory ui, Transform canvas)
    {
        var root = ui.FullScreen(canvas, "World Space UI").gameObject;
        var overlay = root.AddComponent<WorldSpaceUIManger>();
        var tutorial = root.AddComponent<Tutorial>();
        overlay.fadeDuration = TutorialFadeDuration;

        // Everything but the hero's frame (and the tutorial's knights) goes dim while the frame is in.
        var shade = ui.FullScreen(root.transform, "Hero Mask Shade").gameObject.AddComponent<CutoutMask>();
        shade.color = Palette.ColorOf('k').WithAlpha(ShadeAlpha);
        shade.raycastTarget = false;
        shade.holeCornerRadius = WindowCornerRadius;
        shade.holeFeather = WindowFeather;
        shade.holeJoin = WindowJoin;
        var frame = ui.Box(root.transform, "Hero Mask", UIFactory.BottomCentre, HeroFrameCentre, HeroFrameSize);
        frame.pivot = UIFactory.Centre;
        frame.transform.localScale = new Vector3(HeroMaskOpenScale, HeroMaskOpenScale, 1f);
        var heroMask = frame.gameObject.AddComponent<HeroMask>();
        heroMask.slideDuration = HeroMaskSlideDuration;
        heroMask.targetScale = Vector2.One;
        shade.mask = frame;
        overlay.heroMask = heroMask;

        overlay.tutorialText = Instruction(ui, root, "Tutorial Text", "CLICK TO STRIKE!");
        overlay.tutorialText1 = Instruction(ui, root, "Tutorial Text 1", "CLICK AGAIN! THE HERO TURNS AT EVERY STRIKE");
        overlay.tutorialHand = Hand(ui, root);

        tutorial.enemyTemplate = EnemyTemplates.CreateTutorialKnight(ui.Art);
        tutorial.enemyMaskTemplate = new Template("tutorial-enemy-mask", engine =>
        {
            var mask = new GameObject(engine, "Enemy Mask");
            mask.transform.localPosition = new Vector3(0f, EnemyWindowSize.Y / 2f - EnemyWindowBelowFeet, 0f);
            var window = mask.AddComponent<CutoutWindow>();
            window.cutout = shade;
            window.size = EnemyWindowSize;
            return mask;
        });
        return overlay;
    }

    private static Text Instruction(UIFactory ui, GameObject root, string name, string content)
    {
        // Both instructions get the same place, so one should have faded out before the other
        // fades in.
        var text = ui.Label(root.transform, name, content, UIFactory.BottomCentre, new Vector2(0f, 282f), new Vector2(250f, 40f), 2);
        text.color = Palette.ColorOf('w').WithAlpha(0f);
        text.outline = Palette.ColorOf('k');
        return text;
    }

    private static Image Hand(UIFactory ui, GameObject root)
    {
        var rect = ui.Box(root.transform, "Tutorial Hand", UIFactory.BottomCentre, HandPosition,
            new Vector2(TutorialHandPictures.Width, TutorialHandPictures.Height));
        var image = ui.Picture(rect.gameObject, ui.Sprite("hand-up"));
        // Transparent but still tinted, so that a fade needs to raise the alpha and nothing else.
        image.color = Palette.ColorOf('z').WithAlpha(0f);
        var hand = rect.gameObject.AddComponent<TutorialHand>();
        hand.image = image;
        // The order counts, because frames are picked by index: 0 is the raised hand, 1 the tap.
        hand.frames = [ui.Sprite("hand-up"), ui.Sprite("hand-tap")];
        rect.gameObject.AddComponent<Animator>().runtimeAnimatorController = TutorialHandAnimations.Create();
        return image;
    }

    public static MiscUIManager BuildTransitions(UIFactory ui)
    {
        // A root object with its own Canvas, outside the one given to the other builders, so its
        // sorting order can lift it above them.
        var root = new GameObject(ui.Engine, "Transitions Canvas");
        root.AddComponent<RectTransform>();
        root.AddComponent<Canvas>().sortingOrder = TransitionsSortingOrder;
        var misc = root.AddComponent<MiscUIManager>();
        misc.whitefadeDuration = WhiteFadeDuration;
        misc.blackfadeDuration = BlackFadeDuration;
        misc.blackBlinkDuration = BlackBlinkDuration;
        // White with no alpha rather than Color's zero value: fading in from transparent black
        // would pass through grey.
        misc.whiteScreen = Flash(ui, root.transform, "White Screen", new Color(1f, 1f, 1f, 0f));
        misc.blackScreen = Flash(ui, root.transform, "Black Screen", new Color(0f, 0f, 0f, 0f));
        return misc;
    }

    private static Image Flash(UIFactory ui, Component parent, string name, Color transparent)
    {
        // Without a sprite the image is a plain rectangle in its colour, which is all a flash
        // needs.
        var image = ui.Picture(ui.FullScreen(parent, name).gameObject, sprite: null);
        image.color = transparent;
        return image;
    }
}
