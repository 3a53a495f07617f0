using Game.Enemies;

namespace Swordwake.Tests.Game.Managers;

/// <summary>An enemy that stays where it was placed and only counts its deaths (no pools, no effects).</summary>
public sealed class TestEnemy : Enemy
{
    public int Deaths { get; private set; }

    protected override void Run() { }

    public override void Die() => Deaths++;
}
