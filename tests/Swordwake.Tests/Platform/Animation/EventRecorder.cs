/*
 * Records animation events as strings that a test compares in order. Some handlers also play a
 * state, clear a bool or deactivate their own object, so tests can see what happens when an event
 * changes its animator mid-run.
 */
using System.Collections;
using System.Globalization;
using Platform.Animation;
using Platform.Engine;

namespace Swordwake.Tests.Platform.Animation;

/// <summary>Handlers for animation events; each writes what it got into <see cref="Calls"/>.</summary>
internal sealed class EventRecorder : Behaviour
{
    public List<string> Calls { get; } = new();
    public int Counted { get; private set; }

    public void Mark(string label) => Calls.Add(label);
    public void Count() => Counted++;
    private void Hidden() => Calls.Add("Hidden");
    public void TakeInt(int value) => Calls.Add($"int {value}");
    public void TakeFloat(float value) => Calls.Add(string.Create(CultureInfo.InvariantCulture, $"float {value}"));
    public void TakeEvent(AnimationEvent e) => Calls.Add(string.Create(CultureInfo.InvariantCulture, $"event {e.functionName} {e.time}"));
    public void Boom() => Calls.Add("Boom");
    /// <summary>
    /// The entry is added before Play, so anything Play calls at once is listed after it.
    /// </summary>
    public void JumpTo(string state) { Calls.Add($"JumpTo {state}"); GetComponent<Animator>()!.Play(state); }
    public void Hide() { Calls.Add("Hide"); gameObject.SetActive(false); }
    public void LowerBool(string parameter) => GetComponent<Animator>()!.SetBool(parameter, false);

    /// <summary>
    /// Nothing is recorded until the iterator is first advanced; the second entry needs another
    /// advance.
    /// </summary>
    private IEnumerator Flash()
    {
        Calls.Add("flash on");
        yield return null;
        Calls.Add("flash off");
    }
}
