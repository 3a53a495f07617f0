using Content.Autoplay;
using Game.Managers;
using Platform.Engine;

namespace Content.Feel;

/// <summary>The automatic player's fight: it strikes only when the front enemy of the next side is within reach.</summary>
public sealed class TimedPlayer : FeelPlayer
{
    private readonly FightPlayer hands = new() { WaitsForTheBlow = true };

    public TimedPlayer() : base("automatic") { }

    public override void Fight(Engine engine, GameManager game) => hands.Step(engine, game);
}
