using Game.Managers;
using Game.Pooling;
using Platform.Audio;
using Sounds;

namespace Game.Enemies;

/// <summary>Walks in slowly and blows up on arrival, taking the hero with it.</summary>
public class Dwarf : Enemy
{
    private bool exploding;

    // Blowing itself up earns the hero nothing.
    protected override bool ScoresOnDeath => !exploding;

    protected override void Run()
    {
        base.Run();
        StartRoutine(CreateSoundSteps(GetComponents<AudioSource>()));
    }

    protected override void Attack()
    {
        if (!AttackCounts)
        {
            animator.Play(runAnimationHash);
            return;
        }
        OnFinishAttack();
        // Off its own queue wherever it stands: a slower enemy still ahead of it stays queued.
        GameManager.Instance!.enemyManager.RemoveEnemy(this);
        var pitch = 0.5f + 0.25f * random.NextFraction();
        AudioManager.Instance?.PlaySound(SoundNames.BOOM, 1f, pitch, false, StereoField.PanAt(transform.position.X));
        exploding = true;
        GamePools.Instance!.ShowExplosion(transform.position);
        Die();
    }

    public override void Die()
    {
        base.Die();
        PlayRandomHitSound();
    }

    protected override void OnDestroy() => StopRoutinesAndTweens();
}
