using System.Numerics;
using Content.Art;
using Game.Tutorials;
using Platform.Drawing;
using Platform.Engine;
using Platform.UI;
using UI.Misc;
using UI.WorldSpace;

namespace Content.Scenes;

/// <summary>The play field's overlay that carries the tutorial, and the canvas of the two full-screen flashes above everything.</summary>
internal static class OverlayBuilder
{
    public const int TransitionsSortingOrder = 100;
    public const float WhiteFadeDuration = 0.1f;
    public const float BlackFadeDuration = 0.25f;
    public const float BlackBlinkDuration = 0.2f;
    public const float TutorialFadeDuration = 0.4f;

    public static WorldSpaceUIManger BuildWorldSpace(UIFactory ui, Transform canvas)
    {
        var root = ui.FullScreen(canvas, "World Space UI").gameObject;
        var overlay = root.AddComponent<WorldSpaceUIManger>();
        root.AddComponent<Tutorial>();
        overlay.fadeDuration = TutorialFadeDuration;
        var hint = ui.Label(root.transform, "Tutorial Text", "TAP TO STRIKE", UIFactory.BottomCentre, new Vector2(0f, 110f), new Vector2(260f, 18f), 2);
        hint.color = Palette.ColorOf('w').WithAlpha(0f);
        hint.outline = Palette.ColorOf('k');
        overlay.tutorialText = hint;
        return overlay;
    }

    public static MiscUIManager BuildTransitions(UIFactory ui)
    {
        var root = new GameObject(ui.Engine, "Transitions Canvas");
        root.AddComponent<RectTransform>();
        root.AddComponent<Canvas>().sortingOrder = TransitionsSortingOrder;
        var misc = root.AddComponent<MiscUIManager>();
        misc.whitefadeDuration = WhiteFadeDuration;
        misc.blackfadeDuration = BlackFadeDuration;
        misc.blackBlinkDuration = BlackBlinkDuration;
        misc.whiteScreen = Flash(ui, root.transform, "White Screen", new Color(1f, 1f, 1f, 0f));
        misc.blackScreen = Flash(ui, root.transform, "Black Screen", new Color(0f, 0f, 0f, 0f));
        return misc;
    }

    private static Image Flash(UIFactory ui, Component parent, string name, Color transparent)
    {
        var image = ui.Picture(ui.FullScreen(parent, name).gameObject, sprite: null);
        image.color = transparent;
        return image;
    }
}
