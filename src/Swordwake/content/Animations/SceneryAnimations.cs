using Content.Art;
using Platform.Animation;

namespace Content.Animations;

/// <summary>The bird's wing beat: one looping "Fly" state whose pace follows the float parameter "Speed".</summary>
public static class SceneryAnimations
{
    public const string Fly = Game.Background.Bird.FLY_STATE;
    public const string Speed = Game.Background.Bird.SPEED_PARAM;

    /// <summary>Seconds of one frame of the wing beat at "Speed" 1.</summary>
    public const float WingFrameSeconds = 0.1f;

    public static AnimatorController Bird(GameArt art, string bodyPath)
    {
        var controller = new AnimatorController("bird");
        controller.AddFloat(Speed, 1f);
        var plan = new ClipPlan(Fly, loop: true,
            Enumerable.Range(1, BirdPictures.FrameCount).Select(i => ($"bird{i}", WingFrameSeconds)).ToArray());
        var state = controller.AddState(Fly, plan.Build(bodyPath, art.Sprite));
        state.speedParameter = Speed;
        controller.defaultState = state;
        return controller;
    }
}
