using Content.Art;
using Game.Heroes;
using Platform.Animation;
using static Game.Heroes.HeroAnimation;

namespace Content.Animations;

/// <summary>
/// The hero's animator: its states, clips and the frames at which they call the hero.
/// Every clip that ends a move makes its last call at its very end, and the way out of the state is
/// taken at that same end, after the call: the hero always hears that a strike, a revive or a special
/// attack is over before the animator moves on.
/// </summary>
public static class HeroAnimations
{
    /// <summary>Seconds from the start of a strike to its blow: a few frames, so a tap in time is a hit in time.</summary>
    public const float BlowTime = 0.05f;

    /// <summary>
    /// Seconds a miss keeps the hero off balance, from the empty blow until he stands ready again: long
    /// enough that a wasted strike leaves him open to the enemy coming in.
    /// </summary>
    public const float StumbleTime = 0.7f;

    /// <summary>The part of "Miss Attack" before the point a miss plays it from: the strike's own frame, never shown by a miss.</summary>
    public static float StumbleLead => StumbleTime * MISS_START / (1f - MISS_START);

    /// <summary>The hero's controller with the default skin's body at <paramref name="bodyPath"/> (the skin object "Knight").</summary>
    public static AnimatorController Create(GameArt art, string bodyPath)
    {
        var skin = HeroSkin.Knight(art);
        var controller = new AnimatorController("Hero");
        controller.AddBool(IS_ATTACKING);

        var states = new Dictionary<string, AnimatorState>(StringComparer.Ordinal);
        foreach (var plan in Plans())
            states[plan.Name] = controller.AddState(plan.Name, plan.Build(bodyPath, skin.Picture));
        controller.defaultState = states[START_POSITION];

        var ready = states[READY];
        states[START_GAME].AddExitTransition(ready);
        ready.AddTransition(states[ATTACK]).AddCondition(AnimatorConditionMode.If, 0f, IS_ATTACKING);
        // A tap while the hero stumbles is kept: he strikes with it once he is back on his feet, not before.
        states[MISS_ATTACK].AddExitTransition(states[ATTACK]).AddCondition(AnimatorConditionMode.If, 0f, IS_ATTACKING);
        foreach (var move in new[] { ATTACK, MISS_ATTACK, SPECIAL_ATTACK, HAMMER_SPECIAL_ATTACK, REVIVE })
            states[move].AddExitTransition(ready);
        // "Die" holds its last frame until the game plays a revive or the start position.
        return controller;
    }

    /// <summary>
    /// Lays another skin's pictures onto every clip, for its body renderer at <paramref name="bodyPath"/>:
    /// both skins then move to the same timings and make the same calls.
    /// </summary>
    public static void AddSkin(AnimatorController controller, HeroSkin skin, string bodyPath)
    {
        foreach (var plan in Plans())
        {
            var clip = controller.FindState(plan.Name)?.motion
                ?? throw new InvalidOperationException($"controller '{controller.name}' has no state '{plan.Name}'");
            plan.AddTrack(clip, bodyPath, skin.Picture);
        }
    }

    /// <summary>The hero's clips, one per state, with their frames and calls.</summary>
    public static IReadOnlyList<ClipPlan> Plans() =>
    [
        // Waiting on the menu, sword in its sheath, breathing.
        new ClipPlan(START_POSITION, loop: true, ("stand", 0.6f), ("stand-breathe", 0.6f)),

        // Crouch, rise and draw the sword; the run begins when the hero stands ready.
        new ClipPlan(START_GAME, loop: false, ("crouch", 0.15f), ("stand", 0.1f), ("draw", 0.12f), ("ready", 0.2f))
            .CallAtEnd<Hero>(nameof(Hero.StartGame), static h => h.StartGame()),

        new ClipPlan(READY, loop: true, ("ready", 0.4f), ("ready-breathe", 0.4f)),

        // Turn, blow, carry through. The turn comes a frame after the tap, so the first frame is still the
        // ready stance: the wind-up only ever shows already turned.
        new ClipPlan(ATTACK, loop: false, ("ready", 0.02f), ("wind-up", 0.03f), ("strike", 0.07f), ("follow-through", 0.07f), ("ready", 0.04f))
            .Call<Hero>(0f, nameof(Hero.OnAttackAnimationStart), static h => h.OnAttackAnimationStart())
            .Call<Hero>(BlowTime, nameof(Hero.OnAttack), static h => h.OnAttack())
            .CallAtEnd<Hero>(nameof(Hero.OnAttackAnimationEnd), static h => h.OnAttackAnimationEnd()),

        // Played from a fifth of the way in: the blade sweeps through empty air and drags the hero after it,
        // down onto a knee, and he takes a moment to get back up. The strike is over as the stumble begins,
        // so only a tap made during the stumble strikes again, at its end.
        new ClipPlan(MISS_ATTACK, loop: false, ("strike", StumbleLead),
                ("overshoot", 0.15f * StumbleTime), ("stumble", 0.25f * StumbleTime), ("stagger", 0.35f * StumbleTime),
                ("stumble", 0.15f * StumbleTime), ("ready", 0.1f * StumbleTime))
            .Call<Hero>(StumbleLead, nameof(Hero.OnAttackAnimationEnd), static h => h.OnAttackAnimationEnd()),

        // Struck, to the knees, flat on the back; the last frame holds.
        new ClipPlan(DIE, loop: false, ("hurt", 0.12f), ("fall", 0.14f), ("down", 0.3f)),

        // In slow motion: the sword raised to the storm flickers with light until the thunder falls on the field.
        SpecialAttackPlan(),

        // The hammer's ground slam: no slow motion; it also serves the hammer's revive.
        new ClipPlan(HAMMER_SPECIAL_ATTACK, loop: false, ("raise", 0.1f), ("wind-up", 0.08f), ("planted", 0.3f), ("kneel", 0.12f), ("ready", 0.1f))
            .Call<Hero>(0.18f, nameof(Hero.DestroyAllEnemiesInRange), static h => h.DestroyAllEnemiesInRange())
            .Call<Hero>(0.18f, nameof(Hero.OnSpecialAttack), static h => h.OnSpecialAttack())
            .Call<Hero>(0.18f, nameof(Hero.ShakeScreen), static h => h.ShakeScreen())
            .CallAtEnd<Hero>(nameof(Hero.OnSpecialAttackAnimationEnd), static h => h.OnSpecialAttackAnimationEnd()),

        // Back from the fallen: kneel, rise and cut down whoever stands in front.
        new ClipPlan(REVIVE, loop: false, ("kneel", 0.16f), ("draw", 0.1f), ("wind-up", 0.06f), ("strike", 0.1f), ("follow-through", 0.1f), ("ready", 0.12f))
            .Call<Hero>(0.33f, nameof(Hero.OnReviveAttack), static h => h.OnReviveAttack())
            .Call<Hero>(0.33f, nameof(Hero.ShakeScreen), static h => h.ShakeScreen())
            .CallAtEnd<Hero>(nameof(Hero.OnSpecialAttackAnimationEnd), static h => h.OnSpecialAttackAnimationEnd()),
    ];

    private static ClipPlan SpecialAttackPlan()
    {
        var plan = new ClipPlan(SPECIAL_ATTACK, loop: false,
            ("raise", 0.06f), ("raise-charged", 0.05f), ("raise", 0.04f), ("raise-charged", 0.05f), ("raise", 0.04f),
            ("raise-charged", 0.12f), ("follow-through", 0.1f), ("ready", 0.16f));
        var hit = plan.StartOf(5);
        return plan
            .Call<Hero>(plan.StartOf(1), nameof(Hero.ThunderRoutine), static h => h.ThunderRoutine())
            .Call<Hero>(hit, nameof(Hero.ShakeScreenSpecialAttack), static h => h.ShakeScreenSpecialAttack())
            .Call<Hero>(hit, nameof(Hero.OnSpecialAttack), static h => h.OnSpecialAttack())
            .Call<Hero>(hit + 0.02f, nameof(Hero.NormalMotion), static h => h.NormalMotion())
            .CallAtEnd<Hero>(nameof(Hero.OnSpecialAttackAnimationEnd), static h => h.OnSpecialAttackAnimationEnd());
    }
}
