/*
 * Records the animation events that reach an object, so that tests can compare the calls and their
 * order. The static constructor registers a delegate for each handler name, and the animator calls
 * it with the component and the event. Most handlers add a line to Calls, while some also act on
 * their object to test what happens in the middle of a step.
 */
using System.Collections;
using System.Globalization;
using Platform.Animation;
using Platform.Engine;

namespace Swordwake.Tests.Platform.Animation;

/// <summary>Handlers for animation events; each writes what it got into <see cref="Calls"/>.</summary>
internal sealed class EventRecorder : Behaviour
{
    // Each handler is registered under its own name; those that take an argument read it from the event.
    static EventRecorder()
    {
        AnimationEventHandlers.Add<EventRecorder>(nameof(Mark), static (r, e) => r.Mark(e.stringParameter));
        AnimationEventHandlers.Add<EventRecorder>(nameof(Count), static r => r.Count());
        AnimationEventHandlers.Add<EventRecorder>(nameof(Hidden), static r => r.Hidden());
        AnimationEventHandlers.Add<EventRecorder>(nameof(TakeInt), static (r, e) => r.TakeInt(e.intParameter));
        AnimationEventHandlers.Add<EventRecorder>(nameof(TakeFloat), static (r, e) => r.TakeFloat(e.floatParameter));
        AnimationEventHandlers.Add<EventRecorder>(nameof(TakeEvent), static (r, e) => r.TakeEvent(e));
        AnimationEventHandlers.Add<EventRecorder>(nameof(Boom), static r => r.Boom());
        AnimationEventHandlers.Add<EventRecorder>(nameof(JumpTo), static (r, e) => r.JumpTo(e.stringParameter));
        AnimationEventHandlers.Add<EventRecorder>(nameof(Hide), static r => r.Hide());
        AnimationEventHandlers.Add<EventRecorder>(nameof(LowerBool), static (r, e) => r.LowerBool(e.stringParameter));
        // Calling Flash only creates the iterator; without StartRoutine none of its body would
        // run.
        AnimationEventHandlers.Add<EventRecorder>(nameof(Flash), static r => r.StartRoutine(r.Flash()));
    }

    public List<string> Calls { get; } = new();
    /// <summary>
    /// Kept apart from Calls, so that looping clips can be checked by number alone.
    /// </summary>
    public int Counted { get; private set; }

    public void Mark(string label) => Calls.Add(label);
    public void Count() => Counted++;
    private void Hidden() => Calls.Add("Hidden");
    public void TakeInt(int value) => Calls.Add($"int {value}");
    /// <summary>
    /// The invariant culture keeps the text "2.5" where the machine's own culture would write
    /// "2,5".
    /// </summary>
    public void TakeFloat(float value) => Calls.Add(string.Create(CultureInfo.InvariantCulture, $"float {value}"));
    public void TakeEvent(AnimationEvent e) => Calls.Add(string.Create(CultureInfo.InvariantCulture, $"event {e.functionName} {e.time}"));
    public void Boom() => Calls.Add("Boom");
    /// <summary>
    /// Recorded before Play, so the entry stands even though the state changes. The object must
    /// also carry an Animator.
    /// </summary>
    public void JumpTo(string state) { Calls.Add($"JumpTo {state}"); GetComponent<Animator>()!.Play(state); }
    public void Hide() { Calls.Add("Hide"); gameObject.SetActive(false); }
    /// <summary>
    /// Leaves no entry in Calls, so tests using it list only their marks.
    /// </summary>
    public void LowerBool(string parameter) => GetComponent<Animator>()!.SetBool(parameter, false);

    private IEnumerator Flash()
    {
        Calls.Add("flash on");
        yield return null;
        Calls.Add("flash off");
    }
}
