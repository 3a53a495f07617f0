using System.Numerics;
using Game.Heroes;
using Game.Managers;
using Platform.Animation;
using Platform.Engine;

namespace Content.Autoplay;

/// <summary>
/// The automatic player's hands in a fight: it taps the field when the front enemy of the side the hero
/// turns to next is within reach, and never taps again before the hero has turned.
/// </summary>
public sealed class FightPlayer
{
    /// <summary>A little inside the hero's reach, so the blow a few frames later still lands.</summary>
    private const float TapReach = Hero.HERO_RANGE - 0.02f;

    /// <summary>A point of the field, clear of the buttons of the top band (virtual pixels from the bottom left).</summary>
    private static readonly Vector2 FieldPoint = new(135, 150);

    private static readonly int MissState = Animator.StringToHash(HeroAnimation.MISS_ATTACK);

    private bool awaitingTurn;
    private bool facingBeforeTap;
    private int framesSinceTap;
    private bool wasMissing;
    private float lastMissTime;

    public int Taps { get; private set; }
    public int Misses { get; private set; }

    public void Step(Engine engine, GameManager game)
    {
        var hero = game.hero;
        CountMisses(hero);
        if (hero.IsDying || hero.SpecialAttackStarted || hero.ReviveStarted || hero.WaitingForEnemy) return;

        var facingRight = hero.HeroSprite.flipX;
        if (awaitingTurn)
        {
            framesSinceTap++;
            if (facingRight == facingBeforeTap && framesSinceTap < 8) return;
            awaitingTurn = false;
        }

        var nextRight = !facingRight;
        var enemies = game.enemyManager;
        var front = nextRight ? enemies.PeekEnemyFromRight() : enemies.PeekEnemyFromLeft();
        if (front is null || front.IsDestroyed || MathF.Abs(front.transform.position.X) > TapReach) return;

        engine.Input.InjectTap(FieldPoint);
        Taps++;
        awaitingTurn = true;
        facingBeforeTap = facingRight;
        framesSinceTap = 0;
    }

    private void CountMisses(Hero hero)
    {
        var state = hero.Animator.GetCurrentAnimatorStateInfo(0);
        var missing = state.shortNameHash == MissState;
        // A miss replayed while the last one runs starts again from its beginning.
        if (missing && (!wasMissing || state.normalizedTime < lastMissTime)) Misses++;
        wasMissing = missing;
        lastMissTime = state.normalizedTime;
    }
}
