using System.Collections;
using Platform.Animation;
using Platform.Engine;
using Platform.Scenes;

namespace UI.Loading;

/// <summary>
/// Loads the game scene in the background and lets it replace the loading scene only once the load
/// has reached its holding point and the hero's loading animation has played to its end.
/// </summary>
public sealed class ScenesManager : Behaviour
{
    /// <summary>The game scene's place in the build: the loading scene is 0.</summary>
    public const int GAME_SCENE_BUILD_INDEX = 1;

    /// <summary>Where a held load stops until activation is allowed.</summary>
    public const float ACTIVATION_HOLD_PROGRESS = 0.9f;

    public const string LOADING_STATE = "Loading";

    /// <summary>The hero at ease, before and after "Loading".</summary>
    public const string WAITING_STATE = "Waiting";

    public Animator heroAnimator = null!;
    private SceneLoadOperation? loadingScene;
    private bool finishedHeroAnim;

    /// <summary>While true the game scene waits even when it is ready (a board on screen wants an answer first).</summary>
    public bool holdActivation { get; set; }

    public bool FinishedHeroAnim => finishedHeroAnim;

    /// <summary>The pending load, or null before loading starts.</summary>
    public SceneLoadOperation? LoadingOperation => loadingScene;

    /// <summary>Starts loading the game scene; while a load is pending another request changes nothing.</summary>
    public void StartLoading()
    {
        if (loadingScene is { isDone: false })
        {
            Log.Info("the game scene is already loading");
            return;
        }
        StartRoutine(LoadAsyncScene());
    }

    /// <summary>Called by the end of the hero's loading animation.</summary>
    public void CheckLoading() => finishedHeroAnim = true;

    /// <summary>Called by the end of the hero's loading animation.</summary>
    public void Load() => finishedHeroAnim = true;

    private IEnumerator LoadAsyncScene()
    {
        loadingScene = Engine.Scenes.LoadSceneAsync(GAME_SCENE_BUILD_INDEX);
        loadingScene.allowSceneActivation = false;
        heroAnimator.Play(LOADING_STATE);
        while (true)
        {
            if (loadingScene.isDone) yield break;
            if (ReadyToActivate(loadingScene.progress, finishedHeroAnim, holdActivation)) loadingScene.allowSceneActivation = true;
            yield return null;
        }
    }

    /// <summary>Progress at the hold point (0.9 itself counts) and the animation over, and nothing holding the scene back.</summary>
    internal static bool ReadyToActivate(float progress, bool finishedHeroAnim, bool held) =>
        progress >= ACTIVATION_HOLD_PROGRESS && finishedHeroAnim && !held;
}
