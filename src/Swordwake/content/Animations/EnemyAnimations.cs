using Content.Art;
using Game.Managers;
using Platform.Animation;

namespace Content.Animations;

/// <summary>The animator of each enemy kind.</summary>
public static class EnemyAnimations
{
    public static AnimatorController Create(GameArt art, WaveManager.EnemyType kind, string bodyPath) => new(kind.ToString());
}
