using System.Collections;
using Game.Enemies;
using Game.Managers;
using Platform.Engine;
using Platform.Routines;
using Sounds;
using UI.WorldSpace;

namespace Game.Tutorials;

/// <summary>
/// The first run ever: instead of waves, two knights come in, first from the right, then from the left,
/// and wait to be struck down while the overlay shows what to do; then the run goes on as a normal one.
/// Sits on the play field's overlay, beside its <see cref="WorldSpaceUIManger"/>; the knights become its children.
/// </summary>
public sealed class Tutorial : Behaviour
{
    /// <summary>The place among the overlay's children a tutorial enemy takes.</summary>
    public const int ENEMY_SIBLING_INDEX = 1;

    public Template enemyMaskTemplate = null!;
    public Template enemyTemplate = null!;
    public Spawner spawnerLeft = null!;
    public Spawner spawnerRight = null!;
    private bool enemyDead;
    public bool EnemyDead { private get => enemyDead; set => enemyDead = value; }

    public void StartTutorial()
    {
        var audio = AudioManager.Instance;
        if (audio is not null)
        {
            audio.PlayGameMusic();
            audio.StartRoutine(audio.EntrySoundEffect());
            audio.StopMenuAmbiance();
        }
        StartRoutine(TutorialRoutine());
    }

    private IEnumerator TutorialRoutine()
    {
        var game = GameManager.Instance!;
        var hero = game.hero;
        var overlay = GetComponent<WorldSpaceUIManger>()!;

        game.TutorialInProgress = true;
        overlay.heroMask.SlideIn(0f);
        hero.PlayEntryAnimation();
        hero.WaitingForEnemy = true;
        // The play request has switched the state already: this is the entry animation's length.
        yield return new WaitForSeconds(hero.Animator.GetCurrentAnimatorStateInfo(0).length);

        CreateEnemy(spawnerRight, fromRight: true);
        yield return new WaitUntil(() => EnemyDead);

        EnemyDead = false;
        overlay.ChangeTutorialText();
        CreateEnemy(spawnerLeft, fromRight: false);
        yield return new WaitUntil(() => EnemyDead);

        EnemyDead = false;
        hero.WaitingForEnemy = false;
        game.TutorialInProgress = false;
        overlay.heroMask.SlideOut();
        game.StartGameFromTutorial();
        overlay.FadeOut();
    }

    private void CreateEnemy(Spawner spawner, bool fromRight)
    {
        var enemy = Instantiate(enemyTemplate).GetComponent<EnemyTutorial>()
            ?? throw new InvalidOperationException($"template {enemyTemplate} has no EnemyTutorial");
        enemy.transform.position = spawner.transform.position;
        if (fromRight) enemy.Rotation = Enemy.FlippedRotation;
        enemy.transform.SetParent(transform, true);
        enemy.transform.SetSiblingIndex(ENEMY_SIBLING_INDEX);
        Instantiate(enemyMaskTemplate, enemy.transform);
        enemy.tutorial = this;
    }
}
