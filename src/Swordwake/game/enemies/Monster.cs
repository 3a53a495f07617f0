/*
 * Moves an enemy to its target in two tweened legs and kills on arrival, without an attack
 * animation. Run tweens to the first stop, whose completion starts OnFirstStop; that waits, then
 * starts the second leg, whose completion calls Attack. Each step is started by the end of the one
 * before, so pausing the running tween, as the base Die does, also holds back everything after it.
 */
using System.Collections;
using Game.Pooling;
using Platform.Animation;
using Platform.Routines;
using Platform.Tweening;
using Sounds;

namespace Game.Enemies;

/// <summary>A ghost that floats in two legs with a pause between and kills the moment it arrives.</summary>
public class Monster : Enemy
{
    private const float FIRST_STOP_PAUSE = 0.25f;

    private readonly int attackingParamHash = Animator.StringToHash(EnemyAnimation.ATTACKING);
    private readonly int firstStopParamHash = Animator.StringToHash(EnemyAnimation.FIRST_STOP_DONE);
    public float runAnimDurationFirstStop;
    public float runTargetPosFirstStop;

    /// <summary>
    /// Hides the base version, which is not virtual, so that Run here mirrors both legs. It negates
    /// the fields in place and so must run once: for a left enemy 0.2 becomes -0.2, and a second
    /// call would turn it back.
    /// </summary>
    protected new void InitializeTargetPos()
    {
        if (IsRightSide) return;
        runTargetPos = -runTargetPos;
        runTargetPosFirstStop = -runTargetPosFirstStop;
    }

    protected override void Run()
    {
        InitializeTargetPos();
        runAnimTween = transform.TweenMoveX(runTargetPosFirstStop, runAnimDurationFirstStop)
            .SetEase(Ease.Linear)
            .OnComplete(() => StartRoutine(OnFirstStop()));
    }

    private IEnumerator OnFirstStop()
    {
        animator.SetBool(firstStopParamHash, true);
        yield return new WaitForSeconds(FIRST_STOP_PAUSE);
        runAnimTween = transform.TweenMoveX(runTargetPos, runAnimDuration)
            .SetEase(Ease.Linear)
            .OnComplete(() =>
            {
                Attack();
                animator.SetBool(attackingParamHash, true);
            });
    }

    /// <summary>No attack animation: the touch itself kills.</summary>
    protected override void Attack()
    {
        // OnFinishAttack tests AttackCounts again and calls the hero's Die, which chooses between
        // a revive and a death.
        if (AttackCounts) OnFinishAttack();
        else animator.Play(runAnimationHash);
    }

    public override void Die()
    {
        animator.SetBool(attackingParamHash, true);
        base.Die();
        var pitch = 0.85f + 0.3f * random.NextFraction();
        var pan = StereoField.PanAt(transform.position.X);
        AudioManager.Instance?.PlayEnemyHit(1, pitch, pan);
        AudioManager.Instance?.PlaySound(SoundNames.GHOST_KILL, 1f, pitch, false, pan);
    }

    /// <summary>A ghost leaves smoke, never mirrored.</summary>
    protected override void DieAnimation()
    {
        var smoke = GamePools.Instance!.GetSmoke();
        smoke.transform.position = transform.position;
        StartEffect(smoke);
    }

    protected override void OnDestroy() => StopRoutinesAndTweens();
}
