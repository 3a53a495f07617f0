using Content.Art;
using Platform.Animation;

namespace Content.Animations;

/// <summary>
/// The hero's animator: its states, clips and the frames at which they call the hero.
/// Every clip that ends a move makes its last call at its very end, and the way out of the state is
/// taken at that same end, after the call: the hero always hears that a strike, a revive or a special
/// attack is over before the animator moves on.
/// </summary>
public static class HeroAnimations
{
    public const string StartPosition = "Start Position";
    public const string StartGame = "Start Game";
    public const string Ready = "Ready";
    public const string Attack = "Attack";
    public const string MissAttack = "Miss Attack";
    public const string Die = "Die";
    public const string SpecialAttack = "Special Attack";
    public const string HammerSpecialAttack = "Hammer Special Attack";
    public const string Revive = "Revive";
    public const string IsAttacking = "isAttacking";

    /// <summary>Seconds from the start of a strike to its blow: a few frames, so a tap in time is a hit in time.</summary>
    public const float BlowTime = 0.05f;

    /// <summary>Where the game starts "Miss Attack" after a blow that found nobody.</summary>
    public const float MissStart = 0.2f;

    /// <summary>The hero's controller with the default skin's body at <paramref name="bodyPath"/> (the skin object "Knight").</summary>
    public static AnimatorController Create(GameArt art, string bodyPath)
    {
        var skin = HeroSkin.Knight(art);
        var controller = new AnimatorController("Hero");
        controller.AddBool(IsAttacking);

        var states = new Dictionary<string, AnimatorState>(StringComparer.Ordinal);
        foreach (var plan in Plans())
            states[plan.Name] = controller.AddState(plan.Name, plan.Build(bodyPath, skin.Picture));
        controller.defaultState = states[StartPosition];

        var ready = states[Ready];
        states[StartGame].AddExitTransition(ready);
        ready.AddTransition(states[Attack]).AddCondition(AnimatorConditionMode.If, 0f, IsAttacking);
        foreach (var move in new[] { Attack, MissAttack, SpecialAttack, HammerSpecialAttack, Revive })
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
        new ClipPlan(StartPosition, loop: true, ("stand", 0.6f), ("stand-breathe", 0.6f)),

        // Crouch, rise and draw the sword; the run begins when the hero stands ready.
        new ClipPlan(StartGame, loop: false, ("crouch", 0.15f), ("stand", 0.1f), ("draw", 0.12f), ("ready", 0.2f))
            .CallAtEnd("StartGame"),

        new ClipPlan(Ready, loop: true, ("ready", 0.4f), ("ready-breathe", 0.4f)),

        // Turn, blow, carry through. The turn comes a frame after the tap, so the first frame is still the
        // ready stance: the wind-up only ever shows already turned.
        new ClipPlan(Attack, loop: false, ("ready", 0.02f), ("wind-up", 0.03f), ("strike", 0.07f), ("follow-through", 0.07f), ("ready", 0.04f))
            .Call(0f, "OnAttackAnimationStart")
            .Call(BlowTime, "OnAttack")
            .CallAtEnd("OnAttackAnimationEnd"),

        // Played from a fifth of the way in: the blade sweeps through empty air and drags the hero after it.
        new ClipPlan(MissAttack, loop: false, ("strike", 0.06f), ("overshoot", 0.1f), ("stumble", 0.1f), ("ready", 0.04f))
            .CallAtEnd("OnAttackAnimationEnd"),

        // Struck, to the knees, flat on the back; the last frame holds.
        new ClipPlan(Die, loop: false, ("hurt", 0.12f), ("fall", 0.14f), ("down", 0.3f)),

        // In slow motion: the sword raised to the storm flickers with light until the thunder falls on the field.
        SpecialAttackPlan(),

        // The hammer's ground slam: no slow motion; it also serves the hammer's revive.
        new ClipPlan(HammerSpecialAttack, loop: false, ("raise", 0.1f), ("wind-up", 0.08f), ("planted", 0.3f), ("kneel", 0.12f), ("ready", 0.1f))
            .Call(0.18f, "DestroyAllEnemiesInRange")
            .Call(0.18f, "OnSpecialAttack")
            .Call(0.18f, "ShakeScreen")
            .CallAtEnd("OnSpecialAttackAnimationEnd"),

        // Back from the fallen: kneel, rise and cut down whoever stands in front.
        new ClipPlan(Revive, loop: false, ("kneel", 0.16f), ("draw", 0.1f), ("wind-up", 0.06f), ("strike", 0.1f), ("follow-through", 0.1f), ("ready", 0.12f))
            .Call(0.33f, "OnReviveAttack")
            .Call(0.33f, "ShakeScreen")
            .CallAtEnd("OnSpecialAttackAnimationEnd"),
    ];

    private static ClipPlan SpecialAttackPlan()
    {
        var plan = new ClipPlan(SpecialAttack, loop: false,
            ("raise", 0.06f), ("raise-charged", 0.05f), ("raise", 0.04f), ("raise-charged", 0.05f), ("raise", 0.04f),
            ("raise-charged", 0.12f), ("follow-through", 0.1f), ("ready", 0.16f));
        var hit = plan.StartOf(5);
        return plan
            .Call(plan.StartOf(1), "ThunderRoutine")
            .Call(hit, "ShakeScreenSpecialAttack")
            .Call(hit, "OnSpecialAttack")
            .Call(hit + 0.02f, "NormalMotion")
            .CallAtEnd("OnSpecialAttackAnimationEnd");
    }
}
