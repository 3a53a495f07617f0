using Content.Autoplay;
using Game.Managers;
using Platform.Engine;

namespace Content.Feel;

/// <summary>
/// The automatic player with a person's mistakes: every strike comes up to 100 ms late (drawn afresh each
/// time), and after one strike in thirty (at random) a wasted tap follows a third of a second to a second later.
/// </summary>
public sealed class FalliblePlayer : FeelPlayer
{
    /// <summary>The latest a strike comes: 100 ms, in update steps of 1/60 s.</summary>
    public const int MaxLateFrames = 6;

    /// <summary>A wasted tap comes between these many steps after its strike (a third of a second to a second).</summary>
    public const int WastedTapMinFrames = 20, WastedTapMaxFrames = 60;

    public const int StrikesPerWastedTap = 30;

    private readonly FightPlayer hands = new() { WaitsForTheBlow = true };
    private readonly GameRandom random;
    private int strikeIn = -1;
    private int wastedTapIn = -1;

    /// <param name="random">Its own generator (the report seeds it from the run's seed).</param>
    public FalliblePlayer(GameRandom random) : base("fallible") => this.random = random;

    public int WastedTaps { get; private set; }
    public int Strikes => hands.Taps;

    public override void Fight(Engine engine, GameManager game)
    {
        if (wastedTapIn >= 0 && wastedTapIn-- == 0)
        {
            engine.Input.InjectTap(FightPlayer.FieldPoint);
            WastedTaps++;
        }
        if (strikeIn < 0)
        {
            if (!hands.WouldStrike(game)) return;
            strikeIn = random.Next(MaxLateFrames + 1);
        }
        if (strikeIn-- > 0) return;
        hands.Strike(engine, game);
        if (random.Next(StrikesPerWastedTap) == 0) wastedTapIn = random.Next(WastedTapMinFrames, WastedTapMaxFrames + 1);
    }
}
