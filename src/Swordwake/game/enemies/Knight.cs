using Platform.Audio;

namespace Game.Enemies;

/// <summary>The plain swordsman: runs in with footsteps and strikes on arrival.</summary>
public class Knight : Enemy
{
    protected override void Run()
    {
        base.Run();
        StartRoutine(CreateSoundSteps(GetComponents<AudioSource>()));
    }

    public override void Die()
    {
        base.Die();
        PlayRandomHitSound();
    }

    protected override void OnDestroy() => StopRoutinesAndTweens();
}
