using Content.Art;
using Game.Enemies;
using Game.Managers;
using Platform.Animation;
using static Game.Enemies.EnemyAnimation;

namespace Content.Animations;

/// <summary>
/// The animator of each enemy kind. Every kind runs in ("Run", the default), strikes ("Attack") and stands
/// ("Idle"). An attack that kills calls <c>OnFinishAttack</c> at the very end of its clip and only then
/// gives way to "Idle". The dwarf and the monster kill from their own code, so their "Attack" calls nothing;
/// the monster also stops once on its way in, and the ninja leaps in and lands with a slash.
/// </summary>
public static class EnemyAnimations
{
    public static AnimatorController Create(GameArt art, WaveManager.EnemyType kind, string bodyPath) => kind switch
    {
        WaveManager.EnemyType.Knight => Fighter("Knight", art, bodyPath, Runs("knight", 0.11f),
            new ClipPlan(ATTACK, loop: false, ("knight-wind-up", 0.32f), ("knight-chop", 0.18f)), Idles("knight")),
        WaveManager.EnemyType.Archer => Fighter("Archer", art, bodyPath, Runs("archer", 0.1f),
            new ClipPlan(ATTACK, loop: false, ("archer-draw", 0.34f), ("archer-loose", 0.06f), ("archer-loosed", 0.1f)), Idles("archer")),
        WaveManager.EnemyType.Ninja => Ninja(art, bodyPath),
        WaveManager.EnemyType.Dwarf => Dwarf(art, bodyPath),
        WaveManager.EnemyType.Monster => Monster(art, bodyPath),
        _ => throw new ArgumentOutOfRangeException(nameof(kind), kind, "no such enemy kind"),
    };

    private static ClipPlan Runs(string figure, float seconds) =>
        new(RUN, loop: true, ($"{figure}-run1", seconds), ($"{figure}-run2", seconds), ($"{figure}-run3", seconds), ($"{figure}-run4", seconds));

    private static ClipPlan Idles(string figure) =>
        new(IDLE, loop: true, ($"{figure}-idle1", 0.35f), ($"{figure}-idle2", 0.35f));

    // Run in, strike (the blow lands at the end of the clip), then stand.
    private static AnimatorController Fighter(string name, GameArt art, string bodyPath, ClipPlan run, ClipPlan attack, ClipPlan idle)
    {
        var controller = new AnimatorController(name);
        var runState = controller.AddState(RUN, run.Build(bodyPath, art.Sprite));
        var attackState = controller.AddState(ATTACK, attack.CallAtEnd<Enemy>(nameof(Enemy.OnFinishAttack), static enemy => enemy.OnFinishAttack()).Build(bodyPath, art.Sprite));
        var idleState = controller.AddState(IDLE, idle.Build(bodyPath, art.Sprite));
        controller.defaultState = runState;
        attackState.AddExitTransition(idleState);
        return controller;
    }

    // Somersaults in, lands with a slash that harms nobody, runs the rest of the way, attacks like the others.
    private static AnimatorController Ninja(GameArt art, string bodyPath)
    {
        var controller = Fighter("Ninja", art, bodyPath, Runs("ninja", 0.08f),
            new ClipPlan(ATTACK, loop: false, ("ninja-wind-up", 0.3f), ("ninja-slash", 0.1f), ("ninja-follow", 0.1f)), Idles("ninja"));
        var jump = new ClipPlan(JUMP, loop: true, ("ninja-jump1", 0.06f), ("ninja-jump2", 0.06f), ("ninja-jump3", 0.06f), ("ninja-jump4", 0.06f));
        var entry = new ClipPlan(ENTRY_ATTACK, loop: false, ("ninja-land", 0.06f), ("ninja-slash", 0.1f), ("ninja-follow", 0.08f), ("ninja-land", 0.06f))
            .CallAtEnd<Game.Enemies.Ninja>(nameof(Game.Enemies.Ninja.OnFinishEntryAttack), static ninja => ninja.OnFinishEntryAttack());
        var jumpState = controller.AddState(JUMP, jump.Build(bodyPath, art.Sprite));
        var entryState = controller.AddState(ENTRY_ATTACK, entry.Build(bodyPath, art.Sprite));
        controller.defaultState = jumpState;
        // The ninja's own code plays "Run" from the call above; the exit only matters if nobody answers it.
        entryState.AddExitTransition(controller.FindState(RUN)!);
        return controller;
    }

    // The dwarf's bomb goes off from its own code; "Attack" only shows it held up, fuse fizzing.
    private static AnimatorController Dwarf(GameArt art, string bodyPath)
    {
        var controller = new AnimatorController("Dwarf");
        controller.defaultState = controller.AddState(RUN, Runs("dwarf", 0.08f).Build(bodyPath, art.Sprite));
        controller.AddState(ATTACK, new ClipPlan(ATTACK, loop: true, ("dwarf-lift1", 0.08f), ("dwarf-lift2", 0.08f)).Build(bodyPath, art.Sprite));
        controller.AddState(IDLE, new ClipPlan(IDLE, loop: true, ("dwarf-idle1", 0.3f), ("dwarf-idle2", 0.3f)).Build(bodyPath, art.Sprite));
        return controller;
    }

    // Drifts in, pulls up short for a moment when "FirstStopDone" turns on, drifts on, and lunges once
    // "Attacking" is on. Its code kills on arrival, so the lunge calls nothing.
    private static AnimatorController Monster(GameArt art, string bodyPath)
    {
        var controller = new AnimatorController("Monster");
        controller.AddBool(FIRST_STOP_DONE);
        controller.AddBool(ATTACKING);
        var drift = new ClipPlan(RUN, loop: true, ("monster-float1", 0.12f), ("monster-float2", 0.12f), ("monster-float3", 0.12f), ("monster-float4", 0.12f));
        var run = controller.AddState(RUN, drift.Build(bodyPath, art.Sprite));
        var halt = controller.AddState(FIRST_STOP, new ClipPlan(FIRST_STOP, loop: false, ("monster-halt", 0.25f)).Build(bodyPath, art.Sprite));
        var secondDrift = new ClipPlan(SECOND_RUN, loop: true, drift.Frames.ToArray());
        var secondRun = controller.AddState(SECOND_RUN, secondDrift.Build(bodyPath, art.Sprite));
        var lunge = controller.AddState(ATTACK, new ClipPlan(ATTACK, loop: false, ("monster-lunge1", 0.1f), ("monster-lunge2", 0.3f)).Build(bodyPath, art.Sprite));
        controller.AddState(IDLE, new ClipPlan(IDLE, loop: true, ("monster-idle1", 0.3f), ("monster-idle2", 0.3f)).Build(bodyPath, art.Sprite));
        controller.defaultState = run;

        foreach (var moving in new[] { run, halt, secondRun })
            moving.AddTransition(lunge).AddCondition(AnimatorConditionMode.If, 0f, ATTACKING);
        run.AddTransition(halt).AddCondition(AnimatorConditionMode.If, 0f, FIRST_STOP_DONE);
        halt.AddExitTransition(secondRun);
        return controller;
    }
}
