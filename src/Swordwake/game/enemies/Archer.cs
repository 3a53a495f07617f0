using Platform.Audio;

namespace Game.Enemies;

/// <summary>Runs in a little quicker than the knight and shoots on arrival.</summary>
public class Archer : Enemy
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
