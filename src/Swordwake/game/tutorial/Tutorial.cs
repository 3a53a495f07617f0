using System.Collections;
using Game.Managers;
using Platform.Engine;
using Platform.Routines;
using Sounds;
using UI.WorldSpace;

namespace Game.Tutorials;

/// <summary>The first run: for now the hero walks in and a normal run starts, with the instruction shown for a while.</summary>
public sealed class Tutorial : Behaviour
{
    public float hintDuration = 3f;

    public void StartTutorial()
    {
        var game = GameManager.Instance!;
        game.hero.PlayEntryAnimation();
        game.StartGameFromTutorial();
        AudioManager.Instance?.PlayGameMusic();
        StartRoutine(HideHintLater());
    }

    private IEnumerator HideHintLater()
    {
        yield return new WaitForSeconds(hintDuration);
        GetComponent<WorldSpaceUIManger>()?.FadeOut();
    }
}
