using Content.Art;
using Platform.Animation;

namespace Content.Animations;

/// <summary>
/// The hero of the loading scene: it waits at ease, then plays "Loading" once (kneel, rise, draw, raise the
/// sword to the sky, cut the air and put the sword away) and tells the loader at the very end; then it waits
/// at ease again, exactly as the main menu shows it, so the game scene takes over without a jump.
/// </summary>
public static class LoadingAnimations
{
    public const string Waiting = "Waiting";
    public const string Loading = "Loading";

    /// <summary>The call at the end of "Loading" that lets the game scene in.</summary>
    public const string LoadFinishedCall = "Load";

    public static ClipPlan LoadingPlan() =>
        new ClipPlan(Loading, loop: false,
                ("stand", 0.35f), ("stand-breathe", 0.3f), ("kneel", 0.3f), ("crouch", 0.15f), ("draw", 0.15f),
                ("ready", 0.25f), ("raise", 0.2f), ("raise-charged", 0.1f), ("raise", 0.1f), ("raise-charged", 0.2f),
                ("wind-up", 0.08f), ("strike", 0.1f), ("follow-through", 0.15f), ("ready", 0.2f), ("draw", 0.12f), ("stand", 0.2f))
            .CallAtEnd(LoadFinishedCall);

    /// <summary>The controller for a hero whose body renderer is at <paramref name="bodyPath"/>.</summary>
    public static AnimatorController Create(GameArt art, string bodyPath)
    {
        var skin = HeroSkin.Knight(art);
        var controller = new AnimatorController("Loading Hero");
        var waiting = controller.AddState(Waiting, new ClipPlan(Waiting, loop: true, ("stand", 0.6f), ("stand-breathe", 0.6f)).Build(bodyPath, skin.Picture));
        var loading = controller.AddState(Loading, LoadingPlan().Build(bodyPath, skin.Picture));
        controller.defaultState = waiting;
        loading.AddExitTransition(waiting);
        return controller;
    }
}
