using Platform.Engine;

namespace Game.Managers;

/// <summary>
/// The one place that decides what the back key means now. The desktop has no system back button, so a
/// press that would quit in the middle of a run is mapped onto the run's own buttons instead. The cases are
/// tried from the most specific screen down; a screen that wants the key adds its case here, above the quit.
/// </summary>
public static class BackKey
{
    public static BackKeyMeaning MeaningNow(GameManager game)
    {
        ArgumentNullException.ThrowIfNull(game);
        var ui = game.uiManager;
        if (ui.gameOverUIManager.IsRevivePanelShown) return BackKeyMeaning.RefuseRevive;
        if (ui.inGameUIManger.Shown)
        {
            // As the pause button: nothing while the hero dies, nothing while the button is covered or away.
            if (game.HeroIsDying || !ui.inGameUIManger.PauseButtonPressable) return BackKeyMeaning.Ignore;
            return ui.inGameUIManger.PauseMenuOpen ? BackKeyMeaning.Resume : BackKeyMeaning.Pause;
        }
        // The first run's guided fight has no pause button; quitting would lose it.
        if (game.TutorialInProgress) return BackKeyMeaning.Ignore;
        return BackKeyMeaning.Quit;
    }

    /// <summary>Does what the back key means now, through the same buttons a pointer would press.</summary>
    public static BackKeyMeaning Press(GameManager game)
    {
        var meaning = MeaningNow(game);
        Log.Info($"back key: {meaning.ToString().ToLowerInvariant()}");
        var ui = game.uiManager;
        switch (meaning)
        {
            case BackKeyMeaning.RefuseRevive:
                ui.gameOverUIManager.OnReviveCloseButtonPressed();
                break;
            case BackKeyMeaning.Pause:
            case BackKeyMeaning.Resume:
                ui.inGameUIManger.PressPauseButton();
                break;
            case BackKeyMeaning.Quit:
                game.Engine.Application.Quit();
                break;
        }
        return meaning;
    }
}
