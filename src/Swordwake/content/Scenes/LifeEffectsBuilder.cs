using System.Numerics;
using Content.Animations;
using Content.Art;
using Game.Extra_life;
using Game.Fxs;
using Platform.Animation;
using Platform.Drawing;
using Platform.Engine;

namespace Content.Scenes;

/// <summary>The extra-life animation (a big heart on a black screen) and the revive (a winged heart in a shaft of light).</summary>
public static class LifeEffectsBuilder
{
    public const string LifePath = "Life";
    public const string BodyPath = "Life/Body";

    // Over the whole fight: the screen's interface is hidden while these show.
    public const int ExtraLifeBackdropOrder = 100;
    public const int ExtraLifeHeartOrder = 101;
    // The light stands behind the fighters; the heart flies in front of everything on the field.
    public const int ReviveBeamOrder = 6;
    public const int ReviveHeartOrder = 45;

    /// <summary>Each fade of the extra-life screen; its middle is where the heart's twinkle ends.</summary>
    public const float ExtraLifeFadeSeconds = LifeAnimations.TwinkleSeconds * 2f;

    public const float ReviveSeconds = 0.4f;
    /// <summary>The winged heart leaves the hero's chest and rises this high (world y) before coming back.</summary>
    public const float ReviveTopY = 0.0f;
    private const float ChestHeight = 0.105f;

    public static (ExtraLife ExtraLife, Revive Revive) Build(Engine engine, GameArt art, float groundY)
    {
        var root = new GameObject(engine, "Effects");
        return (BuildExtraLife(engine, art, root), BuildRevive(engine, art, root, groundY));
    }

    private static ExtraLife BuildExtraLife(Engine engine, GameArt art, GameObject root)
    {
        var go = new GameObject(engine, "Extra Life", root.transform);
        go.AddComponent<Animator>().runtimeAnimatorController = LifeAnimations.CreateExtraLife(art, BodyPath);
        var extraLife = go.AddComponent<ExtraLife>();
        extraLife.animationDuration = ExtraLifeFadeSeconds;
        extraLife.life = Figure(engine, go, art.Sprite("life-big10"), ExtraLifeHeartOrder, new Vector3(0f, 0.11f, 0f));

        var white = art.Sprite("white");
        var backdrop = new GameObject(engine, "Backdrop", go.transform).AddComponent<SpriteRenderer>();
        backdrop.sprite = white;
        backdrop.color = new Color(0f, 0f, 0f, 0f);
        backdrop.sortingOrder = ExtraLifeBackdropOrder;
        // The whole screen and the margin a camera shake can uncover.
        var height = 2f * GameScene.CameraSize + 1f;
        backdrop.transform.localScale = new Vector3(1.2f / white.size.X, height / white.size.Y, 1f);
        backdrop.gameObject.AddComponent<DeactivateOnStart>();
        extraLife.background = backdrop;
        return extraLife;
    }

    private static Revive BuildRevive(Engine engine, GameArt art, GameObject root, float groundY)
    {
        var go = new GameObject(engine, "Revive", root.transform);
        go.transform.position = new Vector3(0f, groundY, 0f);
        go.AddComponent<Animator>().runtimeAnimatorController = LifeAnimations.CreateRevive(art, BodyPath);
        var revive = go.AddComponent<Revive>();
        revive.animationDuration = ReviveSeconds;
        revive.targetPosition = ReviveTopY;
        revive.life = Figure(engine, go, art.Sprite("revive1"), ReviveHeartOrder, new Vector3(0f, ChestHeight, 0f));

        var beam = new GameObject(engine, "Beam", go.transform);
        var renderer = beam.AddComponent<SpriteRenderer>();
        renderer.sprite = art.Sprite("revive-beam");
        renderer.sortingOrder = ReviveBeamOrder;
        beam.AddComponent<DeactivateOnStart>();
        revive.background = beam;
        return revive;
    }

    /// <summary>The figure the animator draws on: an object with a "Body" renderer, hidden once the scene starts.</summary>
    private static GameObject Figure(Engine engine, GameObject parent, Sprite sprite, int order, Vector3 localPosition)
    {
        var figure = new GameObject(engine, LifePath, parent.transform);
        figure.transform.localPosition = localPosition;
        var body = new GameObject(engine, "Body", figure.transform).AddComponent<SpriteRenderer>();
        body.sprite = sprite;
        body.sortingOrder = order;
        figure.AddComponent<DeactivateOnStart>();
        return figure;
    }
}
