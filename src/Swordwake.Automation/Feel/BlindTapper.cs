using Content.Autoplay;
using Game.Managers;
using Platform.Engine;

namespace Content.Feel;

/// <summary>Taps the field at a steady rate without looking at the enemies: a masher.</summary>
public sealed class BlindTapper : FeelPlayer
{
    private readonly double framesBetweenTaps;
    private double untilNextTap;

    /// <param name="tapsPerSecond">Taps a second of update steps (60 steps a second).</param>
    public BlindTapper(double tapsPerSecond) : base($"blind {tapsPerSecond:0.#}/s")
    {
        if (!(tapsPerSecond > 0 && tapsPerSecond <= 60)) throw new ArgumentOutOfRangeException(nameof(tapsPerSecond), tapsPerSecond, "between 0 and 60 taps a second");
        framesBetweenTaps = 60.0 / tapsPerSecond;
    }

    public override bool Blind => true;

    public int Taps { get; private set; }

    public override void Fight(Engine engine, GameManager game)
    {
        // The run's first step taps at once; fractions of a step carry over, so the rate holds on average.
        untilNextTap -= 1;
        if (untilNextTap > 0) return;
        untilNextTap += framesBetweenTaps;
        engine.Input.InjectTap(FightPlayer.FieldPoint);
        Taps++;
    }
}
