using Content.Art;
using Game.Fxs;
using Platform.Animation;

namespace Content.Animations;

/// <summary>
/// One-shot effect animators: a single "Fx Animation" state that plays the effect once and clears the picture
/// at its end. Pooled effects (hit, blood, smoke, the "+1" of a kill, the blast and the special attack's bolt, wave and burst) leave switching off to their pool; the sword dust and the
/// thunder, which live in the scene, switch themselves off with <c>DestroySelf</c>. The coin spins through
/// its rise and a moment at the top, then sends itself back to its pool with <c>OnAnimationComplete</c>.
/// </summary>
public static class FxAnimations
{
    public const string FxAnimation = Fx.FX_ANIMATION_STATE;

    /// <summary>Every effect name <see cref="Create"/> knows ("swordDust" is another name for "dust").</summary>
    public static readonly IReadOnlyList<string> Effects = ["hit", "blood1", "blood2", "smoke1", "smoke2", "dust", "swordDust", "coin", "thunder", "point", "boom", "bolt", "wave", "burst"];

    /// <summary>Seconds a coin spins: its rise (set in the scene, half a second) and a little while at the top.</summary>
    public const float CoinSpinSeconds = 0.84f;
    private const int CoinTurns = 3;

    public static AnimatorController Create(GameArt art, string effect, string bodyPath)
    {
        var controller = new AnimatorController(effect);
        controller.defaultState = controller.AddState(FxAnimation, Plan(effect).Build(bodyPath, art.Sprite));
        return controller;
    }

    /// <summary>The clip of an effect: its frames, how long each shows, and whether it ends blank.</summary>
    public static ClipPlan Plan(string effect) => effect switch
    {
        "hit" => Once(Frames("fx-hit", 5), 0.06f),
        "blood1" => Once(Frames("fx-blood1-", 5), 0.07f),
        "blood2" => Once(Frames("fx-blood2-", 5), 0.07f),
        "smoke1" => Once(Frames("fx-smoke1-", 5), 0.08f),
        "smoke2" => Once(Frames("fx-smoke2-", 5), 0.08f),
        "dust" or "swordDust" => Once(Frames("fx-dust", 5), 0.05f).CallAtEnd<Fx>(nameof(Fx.DestroySelf), static fx => fx.DestroySelf()),
        "coin" => new ClipPlan(FxAnimation, loop: false, Enumerable.Repeat(Frames("coin", 4), CoinTurns).SelectMany(t => t)
            .Select(f => (f, CoinSpinSeconds / (4 * CoinTurns))).ToArray()).CallAtEnd<Coin>(nameof(Coin.OnAnimationComplete), static coin => coin.OnAnimationComplete()),
        "thunder" => Once(Frames("fx-thunder", 4), 0.05f).CallAtEnd<Fx>(nameof(Fx.DestroySelf), static fx => fx.DestroySelf()),
        // The "+1" of a kill climbs a little each frame.
        "point" => Once(Frames("fx-point", PointPictures.FrameCount), 0.06f),
        // The blast's white flash is brief; the fire and smoke take longer than any sword's spark.
        "boom" => Timed(Frames("fx-boom", ExplosionPictures.FrameCount), 0.05f, 0.06f, 0.06f, 0.06f, 0.06f, 0.06f, 0.06f, 0.06f),
        // The special attack's blows land under the white flash of the screen: each holds long enough to be
        // seen as the flash clears.
        "bolt" => Timed(Frames("fx-bolt", BoltPictures.FrameCount), 0.1f, 0.1f, 0.12f, 0.1f, 0.08f),
        "wave" => Once(Frames("fx-wave", SwordWavePictures.FrameCount), 0.1f),
        "burst" => Timed(Frames("fx-burst", BurstPictures.FrameCount), 0.15f, 0.07f, 0.07f, 0.07f, 0.07f, 0.07f),
        _ => throw new ArgumentOutOfRangeException(nameof(effect), effect, "no such effect"),
    };

    private static string[] Frames(string prefix, int count) =>
        Enumerable.Range(1, count).Select(i => $"{prefix}{i}").ToArray();

    private static ClipPlan Timed(string[] frames, params float[] seconds) =>
        new(FxAnimation, loop: false, frames.Select((f, i) => (f, seconds[i])).ToArray()) { EndsBlank = true };

    private static ClipPlan Once(string[] frames, float seconds) =>
        new(FxAnimation, loop: false, frames.Select(f => (f, seconds)).ToArray()) { EndsBlank = true };
}
