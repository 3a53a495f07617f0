using Content.Autoplay;
using Content.Scenes;
using Platform.Engine;
using Platform.UI;
using UI.Loading;

namespace Content;

/// <summary>
/// What a start-up measurement looks for on the screen: the privacy board waiting for an answer, and the
/// main menu ready to be played (its play key wholly on the screen, in the game scene).
/// </summary>
public static class StartupProbe
{
    private const string PlayButton = "Play Button";

    /// <summary>True when the player has accepted the privacy policy on an earlier start.</summary>
    public static bool ConsentGiven(Engine engine) => PrivacyPolicyManager.HasAccepted(engine.Preferences);

    public static bool PrivacyBoardOnScreen(Engine engine) =>
        engine.Scenes.ActiveScene?.name == LoadingScene.Name
        && engine.FindObjectOfType<PrivacyPolicyManager>() is { BoardShown: true };

    public static bool MainMenuOnScreen(Engine engine)
    {
        if (engine.Scenes.ActiveScene?.name != GameScene.Name) return false;
        foreach (var behaviour in engine.Behaviours)
        {
            if (behaviour is not Button button || button.gameObject.name != PlayButton || !button.isActiveAndEnabled) continue;
            if (button.GetComponent<RectTransform>() is { } rect && ScreenPlayer.OnScreen(rect.GetScreenRect())) return true;
        }
        return false;
    }
}
