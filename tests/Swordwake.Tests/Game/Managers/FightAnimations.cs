/*
 * Builds the animator controllers that stand in for the real art in fight tests. Clip events call
 * the hero's methods by name at fixed times, so these short clips drive the timing of strikes,
 * special attacks and the entry. Tests count frames against these lengths, at 60 frames a second,
 * so a changed length can break their budgets.
 */
using Platform.Animation;

namespace Swordwake.Tests.Game.Managers;

/// <summary>Tiny controllers with the state names and the event calls the fight relies on.</summary>
internal static class FightAnimations
{
    public const float AttackLength = 0.3f;
    public const float BlowTime = 0.1f;
    public const float EntryLength = 0.5f;
    public const float SpecialHitTime = 0.2f;
    public const float SpecialLength = 0.5f;

    public static AnimatorController Hero()
    {
        var c = new AnimatorController("Test Hero");
        c.AddBool("isAttacking");
        var startPosition = c.AddState("Start Position", new AnimationClip("start position", 1f, loop: true));
        // The event sits at the very end of the clip, so the run starts only once the entry has
        // played out.
        var startGame = c.AddState("Start Game", new AnimationClip("start game", EntryLength).AddEvent(EntryLength, "StartGame"));
        var idle = c.AddState("Idle", new AnimationClip("idle", 1f, loop: true));
        var attack = c.AddState("Attack", new AnimationClip("attack", AttackLength)
            .AddEvent(0f, "OnAttackAnimationStart")
            .AddEvent(BlowTime, "OnAttack")
            .AddEvent(AttackLength, "OnAttackAnimationEnd"));
        // Has no blow event, only the end of the strike, so a miss cannot hit. No transition leads
        // here, so the state must be played by name.
        var miss = c.AddState("Miss Attack", new AnimationClip("miss", AttackLength).AddEvent(AttackLength, "OnAttackAnimationEnd"));
        // Gets no exit transition, so the hero stays in this state after the 0.5 s clip; the death
        // test relies on that when it looks after 0.52 s.
        c.AddState("Die", new AnimationClip("die", 0.5f));
        var special = c.AddState("Special Attack", new AnimationClip("special", SpecialLength)
            .AddEvent(SpecialHitTime, "OnSpecialAttack")
            .AddEvent(SpecialLength, "NormalMotion"));
        // Ends with a different event from the plain special attack, which calls NormalMotion
        // instead.
        var hammer = c.AddState("Hammer Special Attack", new AnimationClip("hammer special", SpecialLength)
            .AddEvent(SpecialHitTime, "OnSpecialAttack")
            .AddEvent(SpecialLength, "OnSpecialAttackAnimationEnd"));
        var revive = c.AddState("Revive", new AnimationClip("revive", SpecialLength)
            .AddEvent(SpecialHitTime, "OnReviveAttack")
            .AddEvent(SpecialLength, "OnSpecialAttackAnimationEnd"));
        c.defaultState = startPosition;
        startGame.AddExitTransition(idle);
        // The one conditional transition: Idle goes to Attack while the flag is set, and Attack
        // falls back to Idle when its clip ends.
        idle.AddTransition(attack).AddCondition(AnimatorConditionMode.If, 0f, "isAttacking");
        attack.AddExitTransition(idle);
        miss.AddExitTransition(idle);
        special.AddExitTransition(idle);
        hammer.AddExitTransition(idle);
        revive.AddExitTransition(idle);
        return c;
    }

    /// <summary>
    /// No state has a transition, so an enemy changes state only when code plays another one.
    /// </summary>
    public static AnimatorController Enemy()
    {
        var c = new AnimatorController("Test Enemy");
        c.AddState("Run", new AnimationClip("run", 1f, loop: true));
        c.AddState("Idle", new AnimationClip("idle", 1f, loop: true));
        c.AddState("Attack", new AnimationClip("attack", 0.5f));
        return c;
    }
}
