using Content.Art;
using Platform.Animation;
using UI.Loading;

namespace Content.Animations;

/// <summary>
/// The hero of the loading scene: it waits at ease, then plays "Loading" once, a quick flourish of 0.8 s
/// (kneel, rise drawing the sword, raise it to the sky, cut the air and put it away: short, so the menu
/// comes soon after the window opens) and tells the loader at the very end; then it waits
/// at ease again, exactly as the main menu shows it, so the game scene takes over without a jump.
/// </summary>
public static class LoadingAnimations
{
    public const string Waiting = ScenesManager.WAITING_STATE;
    public const string Loading = ScenesManager.LOADING_STATE;

    /// <summary>The call at the end of "Loading" that lets the game scene in.</summary>
    public const string LoadFinishedCall = nameof(ScenesManager.Load);

    public static ClipPlan LoadingPlan() =>
        new ClipPlan(Loading, loop: false,
                ("stand", 0.06f), ("kneel", 0.1f), ("crouch", 0.06f), ("draw", 0.07f), ("raise", 0.07f), ("raise-charged", 0.12f),
                ("wind-up", 0.04f), ("strike", 0.06f), ("follow-through", 0.08f), ("ready", 0.05f), ("draw", 0.05f), ("stand", 0.04f))
            .CallAtEnd<ScenesManager>(LoadFinishedCall, static loader => loader.Load());

    public static ClipPlan WaitingPlan() => new(Waiting, loop: true, ("stand", 0.6f), ("stand-breathe", 0.6f));

    /// <summary>Every pose the two clips show: the pictures the loading scene needs.</summary>
    public static IReadOnlyCollection<string> Poses =>
        LoadingPlan().Frames.Concat(WaitingPlan().Frames).Select(f => f.frame).ToHashSet(StringComparer.Ordinal);

    /// <summary>The controller for a hero whose body renderer is at <paramref name="bodyPath"/>.</summary>
    public static AnimatorController Create(GameArt art, string bodyPath)
    {
        var skin = HeroSkin.Knight(art);
        var controller = new AnimatorController("Loading Hero");
        var waiting = controller.AddState(Waiting, WaitingPlan().Build(bodyPath, skin.Picture));
        var loading = controller.AddState(Loading, LoadingPlan().Build(bodyPath, skin.Picture));
        controller.defaultState = waiting;
        loading.AddExitTransition(waiting);
        return controller;
    }
}
