using System.Numerics;
using Content.Animations;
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
    public static readonly Vector2 FieldPoint = new(135, 150);

    private static readonly int MissState = Animator.StringToHash(HeroAnimation.MISS_ATTACK);
    private static readonly int AttackState = Animator.StringToHash(HeroAnimation.ATTACK);

    private bool awaitingTurn;
    private bool facingBeforeTap;
    private int framesSinceTap;
    private bool wasMissing;
    private float lastMissTime;

    /// <summary>
    /// When set, it also waits for the blow before it taps again: a tap before the blow restarts the strike and
    /// turns the hero away from the enemy it was for. The session's player and the random player leave it off,
    /// so that in a crowded wave with enemies in reach on both sides they throw strikes away and their runs end.
    /// </summary>
    public bool WaitsForTheBlow { get; init; }

    public int Taps { get; private set; }
    public int Misses { get; private set; }

    public void Step(Engine engine, GameManager game)
    {
        if (WouldStrike(game)) Strike(engine, game);
    }

    /// <summary>
    /// Whether the player strikes now: the hero is free, has turned since the last tap and the front enemy
    /// of the side it turns to next is within reach. Also counts the misses it sees.
    /// </summary>
    public bool WouldStrike(GameManager game)
    {
        var hero = game.hero;
        CountMisses(hero);
        if (hero.IsDying || hero.SpecialAttackStarted || hero.ReviveStarted || hero.WaitingForEnemy) return false;

        var facingRight = hero.HeroSprite.flipX;
        if (awaitingTurn)
        {
            framesSinceTap++;
            if (facingRight == facingBeforeTap && framesSinceTap < 8) return false;
            if (WaitsForTheBlow && BeforeTheBlow(hero) && framesSinceTap < 8) return false;
            awaitingTurn = false;
        }

        var nextRight = !facingRight;
        var enemies = game.enemyManager;
        var front = nextRight ? enemies.PeekEnemyFromRight() : enemies.PeekEnemyFromLeft();
        return front is not null && !front.IsDestroyed && MathF.Abs(front.transform.position.X) <= TapReach;
    }

    /// <summary>Taps the field and waits for the hero to turn before it strikes again.</summary>
    public void Strike(Engine engine, GameManager game)
    {
        engine.Input.InjectTap(FieldPoint);
        Taps++;
        awaitingTurn = true;
        facingBeforeTap = game.hero.HeroSprite.flipX;
        framesSinceTap = 0;
    }

    private static bool BeforeTheBlow(Hero hero)
    {
        var state = hero.Animator.GetCurrentAnimatorStateInfo(0);
        return state.shortNameHash == AttackState && state.normalizedTime * state.length <= HeroAnimations.BlowTime;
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
