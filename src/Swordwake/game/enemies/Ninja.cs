using System.Collections;
using System.Numerics;
using Platform.Animation;
using Platform.Audio;
using Platform.Routines;
using Platform.Tweening;

namespace Game.Enemies;

/// <summary>Leaps onto the field from above, lands with a flourish and then runs in.</summary>
public class Ninja : Enemy
{
    private const float LANDING_PAUSE = 0.1f;

    public float runAnimDurationFirstStop;
    public Vector3 runTargetPosFirstStop;
    private readonly int entryAttack = Animator.StringToHash(EnemyAnimation.ENTRY_ATTACK);

    protected new void InitializeTargetPos()
    {
        if (IsRightSide) return;
        runTargetPos = -runTargetPos;
        // Only X is mirrored for the left side; the landing height and depth are the same on both.
        runTargetPosFirstStop.X = -runTargetPosFirstStop.X;
    }

    protected override void Run()
    {
        // This replaces base.Run, which would negate runTargetPos again and skip the jump.
        InitializeTargetPos();
        runAnimTween = transform.TweenMove(runTargetPosFirstStop, runAnimDurationFirstStop)
            .SetEase(Ease.Linear)
            .OnComplete(() =>
            {
                OnFinishJump();
                StartRoutine(OnFirstStop());
            });
    }

    private IEnumerator OnFirstStop()
    {
        yield return new WaitForSeconds(LANDING_PAUSE);
        runAnimTween = transform.TweenMoveX(runTargetPos, runAnimDuration).SetEase(Ease.Linear).OnComplete(Attack);
        // Footsteps start only here, so none are heard during the jump or the landing pause.
        StartRoutine(CreateSoundSteps(GetComponents<AudioSource>()));
    }

    private void OnFinishJump() => animator.Play(entryAttack);

    // Called by the end of the "Entry Attack" animation (which names it, hence internal): it was only a flourish.
    internal void OnFinishEntryAttack() => animator.Play(runAnimationHash);

    public override void Die()
    {
        base.Die();
        PlayRandomHitSound();
    }

    protected override void OnDestroy() => StopRoutinesAndTweens();
}
