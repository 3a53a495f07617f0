/*
 * Stands in for the hero, the enemies and the effects as the receiver of animation events, so that
 * a test can read back what the clips called. The static constructor ties each event name to a
 * method of the same name; when a clip fires the event, that method passes its name to Note, which
 * stores it with the state playing. Three handlers then also change the animator, and they do so
 * only after noting. The component needs an Animator on its own object.
 */
using Game.Enemies;
using Game.Heroes;
using Platform.Animation;
using Platform.Engine;

namespace Swordwake.Tests.Content;

/// <summary>
/// Answers every call the game's animations make, writing down each one with the state playing at that
/// moment. Where the game's own handler changes the animator, this does the same, so that the clips can be
/// played through as in the game.
/// </summary>
internal sealed class ArtEventRecorder : Behaviour
{
    /// <summary>
    /// Runs once, before the first recorder is created, so the handlers are in place before a clip
    /// can call one. The key is the method's name, which has to equal the event's function name; a
    /// new call needs both a method and a line here.
    /// </summary>
    static ArtEventRecorder()
    {
        AnimationEventHandlers.Add<ArtEventRecorder>(nameof(StartGame), static r => r.StartGame());
        AnimationEventHandlers.Add<ArtEventRecorder>(nameof(OnAttackAnimationStart), static r => r.OnAttackAnimationStart());
        AnimationEventHandlers.Add<ArtEventRecorder>(nameof(OnAttack), static r => r.OnAttack());
        AnimationEventHandlers.Add<ArtEventRecorder>(nameof(OnAttackAnimationEnd), static r => r.OnAttackAnimationEnd());
        AnimationEventHandlers.Add<ArtEventRecorder>(nameof(OnSpecialAttack), static r => r.OnSpecialAttack());
        AnimationEventHandlers.Add<ArtEventRecorder>(nameof(OnSpecialAttackAnimationEnd), static r => r.OnSpecialAttackAnimationEnd());
        AnimationEventHandlers.Add<ArtEventRecorder>(nameof(ThunderRoutine), static r => r.ThunderRoutine());
        AnimationEventHandlers.Add<ArtEventRecorder>(nameof(OnReviveAttack), static r => r.OnReviveAttack());
        AnimationEventHandlers.Add<ArtEventRecorder>(nameof(ShakeScreen), static r => r.ShakeScreen());
        AnimationEventHandlers.Add<ArtEventRecorder>(nameof(ShakeScreenSpecialAttack), static r => r.ShakeScreenSpecialAttack());
        AnimationEventHandlers.Add<ArtEventRecorder>(nameof(DestroyAllEnemiesInRange), static r => r.DestroyAllEnemiesInRange());
        AnimationEventHandlers.Add<ArtEventRecorder>(nameof(SlowMotion), static r => r.SlowMotion());
        AnimationEventHandlers.Add<ArtEventRecorder>(nameof(NormalMotion), static r => r.NormalMotion());
        AnimationEventHandlers.Add<ArtEventRecorder>(nameof(OnFinishAttack), static r => r.OnFinishAttack());
        AnimationEventHandlers.Add<ArtEventRecorder>(nameof(OnFinishEntryAttack), static r => r.OnFinishEntryAttack());
        AnimationEventHandlers.Add<ArtEventRecorder>(nameof(DestroySelf), static r => r.DestroySelf());
    }

    /// <summary>
    /// Grows in the order the calls arrive and is not emptied here, so tests can count entries or
    /// read the latest from the end.
    /// </summary>
    public List<(string call, string state)> Calls { get; } = new();

    /// <summary>
    /// Evaluated anew on each enumeration, so a condition polled between frames sees calls added
    /// since.
    /// </summary>
    public IEnumerable<string> Names => Calls.Select(c => c.call);

    private Animator Animator => GetComponent<Animator>()!;

    /// <summary>
    /// The animator reports its state only as a hash, on layer 0, so the name is looked up in the
    /// controller. Without a controller, or with a hash it does not know, the result is "(none)".
    /// </summary>
    public string CurrentState
    {
        get
        {
            var hash = Animator.GetCurrentAnimatorStateInfo(0).shortNameHash;
            return Animator.runtimeAnimatorController?.FindState(hash)?.name ?? "(none)";
        }
    }

    /// <summary>
    /// Reads the state at the moment of the call, which is why handlers that alter the animator
    /// must call this first.
    /// </summary>
    private void Note(string call) => Calls.Add((call, CurrentState));

    // The hero's calls; those that end a move lower "isAttacking" as the hero does.
    public void StartGame() => Note(nameof(StartGame));
    public void OnAttackAnimationStart() => Note(nameof(OnAttackAnimationStart));
    public void OnAttack() => Note(nameof(OnAttack));
    /// <summary>
    /// Noted before the flag drops, so the entry carries the state that made the call. Without
    /// lowering the flag, the animator would still be told to attack and a single tap could strike
    /// again.
    /// </summary>
    public void OnAttackAnimationEnd() { Note(nameof(OnAttackAnimationEnd)); Animator.SetBool(HeroAnimation.IS_ATTACKING, false); }
    public void OnSpecialAttack() => Note(nameof(OnSpecialAttack));
    /// <summary>
    /// Lowers the same flag as an ordinary strike's end, so a big move does not run on into an
    /// attack.
    /// </summary>
    public void OnSpecialAttackAnimationEnd() { Note(nameof(OnSpecialAttackAnimationEnd)); Animator.SetBool(HeroAnimation.IS_ATTACKING, false); }
    public void ThunderRoutine() => Note(nameof(ThunderRoutine));
    public void OnReviveAttack() => Note(nameof(OnReviveAttack));
    public void ShakeScreen() => Note(nameof(ShakeScreen));
    public void ShakeScreenSpecialAttack() => Note(nameof(ShakeScreenSpecialAttack));
    public void DestroyAllEnemiesInRange() => Note(nameof(DestroyAllEnemiesInRange));
    public void SlowMotion() => Note(nameof(SlowMotion));
    public void NormalMotion() => Note(nameof(NormalMotion));

    // The enemies' and the effects' calls; the ninja's landing hands over to its run, as the ninja does.
    public void OnFinishAttack() => Note(nameof(OnFinishAttack));
    /// <summary>
    /// Noting comes first so that the entry names the entry attack rather than the run that Play
    /// asks for.
    /// </summary>
    public void OnFinishEntryAttack() { Note(nameof(OnFinishEntryAttack)); Animator.Play(EnemyAnimation.RUN); }
    public void DestroySelf() => Note(nameof(DestroySelf));
}
