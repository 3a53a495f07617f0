using Game.Enemies;
using Game.Managers;
using Platform.Engine;
using Platform.Tweening;

namespace Game.Tutorials;

/// <summary>The tutorial's knight: it runs to its stop and waits there to be struck; it never attacks.</summary>
public sealed class EnemyTutorial : Knight
{
    public Tutorial? tutorial;

    /// <summary>Straight to the stop, without footsteps; there the hero's taps count again.</summary>
    protected override void Run()
    {
        InitializeTargetPos();
        runAnimTween = transform.TweenMoveX(runTargetPos, runAnimDuration).SetEase(Ease.Linear).OnComplete(() =>
        {
            target.WaitingForEnemy = false;
            animator.Play(idleAnimationHash);
            Log.Info($"tutorial: the knight on the {(transform.position.X > 0 ? "right" : "left")} waits to be struck");
        });
    }

    /// <summary>No death cry: the flash, the hit effect and maybe a coin; taps wait for the next knight.</summary>
    public override void Die()
    {
        target.WaitingForEnemy = true;
        dead = true;
        Tweens.Pause(transform);
        StartRoutine(ChangeShader());
        InstantiateHitFx();
        GameManager.Instance!.AddCoins(transform.position);
        ShowPointGained();
    }

    /// <summary>Tells the tutorial the knight is gone.</summary>
    protected override void OnDestroy()
    {
        // A knight taken off the field before reaching its stop must not free the hero's taps later.
        if (runAnimTween is { IsActive: true }) runAnimTween.Kill();
        if (tutorial is not null) tutorial.EnemyDead = true;
    }
}
