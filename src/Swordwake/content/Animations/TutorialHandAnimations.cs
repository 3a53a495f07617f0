using Platform.Animation;
using UI.WorldSpace;

namespace Content.Animations;

/// <summary>
/// The pointing hand's animator: still until the overlay plays "Tutorial Hand", a loop of a tap —
/// raised, pressed, raised — whose frames are picked by calls to the hand's <c>ShowHandFrame</c>.
/// </summary>
public static class TutorialHandAnimations
{
    public const string Still = "Still";
    public const string TutorialHand = WorldSpaceUIManger.TUTORIAL_HAND_STATE;
    public const string ShowFrameCall = nameof(UI.WorldSpace.TutorialHand.ShowHandFrame);
    public const int RaisedFrame = 0;
    public const int PressedFrame = 1;

    /// <summary>One tap: raised for this long, then pressed for <see cref="PressedSeconds"/>.</summary>
    public const float RaisedSeconds = 0.5f;
    public const float PressedSeconds = 0.25f;

    public static AnimatorController Create()
    {
        AnimationEventHandlers.Add<UI.WorldSpace.TutorialHand>(ShowFrameCall, static (hand, call) => hand.ShowHandFrame(call.intParameter));
        var controller = new AnimatorController("Tutorial Hand");
        controller.AddState(Still);
        var tap = new AnimationClip(TutorialHand, RaisedSeconds + PressedSeconds, loop: true)
            .AddEvent(0f, ShowFrameCall, RaisedFrame)
            .AddEvent(RaisedSeconds, ShowFrameCall, PressedFrame);
        controller.AddState(TutorialHand, tap);
        return controller;
    }
}
