/*
 * Builds the state graph and parameter set that animators read. Adding a state or parameter hashes
 * its name, rejects a hash already present, then records it in both a list, which keeps the order
 * added, and a dictionary, which serves lookups by hash. The two must change together, and entries
 * are only appended here, so a parameter's index stays valid once given out.
 */
namespace Platform.Animation;

/// <summary>
/// The shared, static part of an animator: its states (layer 0 only), the default state, the
/// parameters with their defaults, and transitions from any state. Animators keep their own playback
/// and parameter values, so one controller can serve every copy of a template.
/// </summary>
public sealed class AnimatorController
{
    private readonly List<AnimatorState> stateList = new();
    private readonly Dictionary<int, AnimatorState> statesByHash = new();
    private readonly List<AnimatorControllerParameter> parameterList = new();
    /// <summary>
    /// Maps a name hash to a position in parameterList rather than to the parameter, so a caller
    /// can use the same index into value storage of its own.
    /// </summary>
    private readonly Dictionary<int, int> parameterIndexByHash = new();
    private readonly List<AnimatorStateTransition> anyStateTransitionList = new();
    private AnimatorState? defaultStateValue;

    public AnimatorController(string name = "Animator Controller") => this.name = name;

    public string name { get; }
    public IReadOnlyList<AnimatorState> states => stateList;
    public IReadOnlyList<AnimatorControllerParameter> parameters => parameterList;
    public IReadOnlyList<AnimatorStateTransition> anyStateTransitions => anyStateTransitionList;

    /// <summary>Where an animator starts (and restarts when re-enabled); the first state added unless set.</summary>
    public AnimatorState? defaultState
    {
        get => defaultStateValue;
        set
        {
            // AnimatorState does not override equality, so this looks for the very instance: a
            // state of the same name from another controller is refused. Null passes and clears
            // the default.
            if (value is not null && !stateList.Contains(value)) throw new ArgumentException($"state '{value.name}' is not in controller '{name}'", nameof(value));
            defaultStateValue = value;
        }
    }

    internal List<AnimatorControllerParameter> ParameterList => parameterList;
    internal List<AnimatorStateTransition> AnyStateTransitionList => anyStateTransitionList;

    public AnimatorState AddState(string name, AnimationClip? clip = null, float speed = 1f)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        var state = new AnimatorState(name, clip, speed);
        // The test is on hashes, so two different names that hash alike are refused too, which is
        // why the message gives both. It runs before anything is stored, so a throw leaves the
        // controller unchanged.
        if (statesByHash.TryGetValue(state.nameHash, out var existing))
            throw new ArgumentException($"state '{name}' clashes with state '{existing.name}' in controller '{this.name}'", nameof(name));
        statesByHash.Add(state.nameHash, state);
        stateList.Add(state);
        // Also fills the gap after the default was set to null: the next state added becomes the
        // default.
        defaultStateValue ??= state;
        return state;
    }

    public AnimatorState? FindState(string name) => FindState(Animator.StringToHash(name));

    public AnimatorState? FindState(int nameHash) => statesByHash.GetValueOrDefault(nameHash);

    public AnimatorControllerParameter AddParameter(string name, AnimatorControllerParameterType type)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        var p = new AnimatorControllerParameter(name, type);
        if (parameterIndexByHash.ContainsKey(p.nameHash))
            throw new ArgumentException($"parameter '{name}' already exists in controller '{this.name}'", nameof(name));
        // Count must be read before the list grows: the first parameter gets index 0, the second
        // 1.
        parameterIndexByHash.Add(p.nameHash, parameterList.Count);
        parameterList.Add(p);
        return p;
    }

    public AnimatorControllerParameter AddBool(string name, bool defaultValue = false)
    {
        var p = AddParameter(name, AnimatorControllerParameterType.Bool);
        p.defaultBool = defaultValue;
        return p;
    }

    public AnimatorControllerParameter AddFloat(string name, float defaultValue = 0f)
    {
        var p = AddParameter(name, AnimatorControllerParameterType.Float);
        p.defaultFloat = defaultValue;
        return p;
    }

    public AnimatorControllerParameter AddTrigger(string name) => AddParameter(name, AnimatorControllerParameterType.Trigger);

    /// <summary>A transition checked from whichever state plays (before that state's own transitions).</summary>
    public AnimatorStateTransition AddAnyStateTransition(AnimatorState destination)
    {
        ArgumentNullException.ThrowIfNull(destination);
        var t = new AnimatorStateTransition(destination);
        // The transition starts without conditions or an exit time; the caller adds them on the
        // returned object.
        anyStateTransitionList.Add(t);
        return t;
    }

    /// <summary>
    /// Unknown hashes give -1, since 0 is a real index.
    /// </summary>
    internal int IndexOfParameter(int nameHash) => parameterIndexByHash.TryGetValue(nameHash, out var i) ? i : -1;

    public override string ToString() => name;
}
