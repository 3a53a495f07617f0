using System.Globalization;
using System.Text;
using Platform.Drawing;
using Platform.Engine;

namespace Platform.Animation;

/// <summary>
/// Plays the states of a controller on its object: samples the current clip's keys onto sprite
/// renderers, fires the clip's events on the object's behaviours and follows transitions. It moves
/// in the frame's animators phase by game time x <see cref="speed"/> x the state's speed (x its speed
/// parameter). Only layer 0 exists; layer -1 means layer 0.
/// </summary>
public sealed class Animator : Behaviour
{
    // Slack for comparing times built from float frame steps: an event or key this close to the
    // playback position counts as reached.
    private const double Epsilon = 1e-5;

    // A huge step over a tiny looping clip fires the last passes only.
    private const long MaxPassesPerStep = 1000;

    private AnimatorController? controller;
    private AnimatorState? current;
    private double time;
    private bool startPending;
    private bool needsSample;
    private int version;
    private float[] values = Array.Empty<float>();
    private Dictionary<AnimationTrack, SpriteRenderer?>? bindings;
    private HashSet<int>? warnedParameters;
    private bool initialized;
    private bool wasDisabled;

    internal int SystemIndex { get; set; } = -1;

    public AnimatorController? runtimeAnimatorController
    {
        get => controller;
        set
        {
            if (ReferenceEquals(controller, value)) return;
            controller = value;
            bindings?.Clear();
            warnedParameters?.Clear();
            ResetToDefault();
        }
    }

    /// <summary>Playback speed of the whole animator.</summary>
    public float speed { get; set; } = 1f;

    /// <summary>When set, a disabled animator resumes where it was instead of restarting its default state.</summary>
    public bool keepAnimatorStateOnDisable { get; set; }

    public int layerCount => 1;

    /// <summary>Any stable 32-bit hash will do; this is FNV-1a over the name's UTF-8 bytes.</summary>
    public static int StringToHash(string name)
    {
        ArgumentNullException.ThrowIfNull(name);
        var max = Encoding.UTF8.GetMaxByteCount(name.Length);
        Span<byte> bytes = max <= 256 ? stackalloc byte[256] : new byte[max];
        var count = Encoding.UTF8.GetBytes(name, bytes);
        var hash = 2166136261u;
        for (var i = 0; i < count; i++)
        {
            hash ^= bytes[i];
            hash *= 16777619u;
        }
        return unchecked((int)hash);
    }

    // Playing -----------------------------------------------------------------------------------------

    public void Play(string stateName, int layer = -1, float normalizedTime = 0f) =>
        Play(StringToHash(stateName), layer, normalizedTime, stateName);

    /// <summary>
    /// Switches to the state at once, at <paramref name="normalizedTime"/> of its length: the state info
    /// reports it right away, and the next advance shows its frame and fires its events from there on.
    /// </summary>
    public void Play(int stateNameHash, int layer = -1, float normalizedTime = 0f) =>
        Play(stateNameHash, layer, normalizedTime, null);

    private void Play(int hash, int layer, float normalizedTime, string? nameForLog)
    {
        if (!CheckLayer(layer, "Play")) return;
        if (controller is null)
        {
            Warn($"{this}: Play without a controller");
            return;
        }
        var state = controller.FindState(hash);
        if (state is null)
        {
            Warn($"{this}: no state '{nameForLog ?? hash.ToString(CultureInfo.InvariantCulture)}' in controller '{controller.name}'");
            return;
        }
        EnsureValues();
        initialized = true;
        SwitchTo(state, float.IsFinite(normalizedTime) && normalizedTime > 0f ? normalizedTime : 0f);
    }

    public bool HasState(int layer, int stateNameHash) =>
        (layer is 0 or -1) && controller?.FindState(stateNameHash) is not null;

    public AnimatorStateInfo GetCurrentAnimatorStateInfo(int layer)
    {
        if (!CheckLayer(layer, "GetCurrentAnimatorStateInfo") || current is null) return default;
        return new AnimatorStateInfo(current, time, SpeedMultiplier(current));
    }

    // Parameters --------------------------------------------------------------------------------------

    public void SetBool(string name, bool value) => SetBool(StringToHash(name), value);
    public void SetBool(int nameHash, bool value) => Set(nameHash, AnimatorControllerParameterType.Bool, value ? 1f : 0f);
    public bool GetBool(string name) => GetBool(StringToHash(name));
    public bool GetBool(int nameHash) => Get(nameHash, AnimatorControllerParameterType.Bool) != 0f;

    public void SetFloat(string name, float value) => SetFloat(StringToHash(name), value);
    public void SetFloat(int nameHash, float value) => Set(nameHash, AnimatorControllerParameterType.Float, value);
    public float GetFloat(string name) => GetFloat(StringToHash(name));
    public float GetFloat(int nameHash) => Get(nameHash, AnimatorControllerParameterType.Float);

    public void SetTrigger(string name) => SetTrigger(StringToHash(name));
    public void SetTrigger(int nameHash) => Set(nameHash, AnimatorControllerParameterType.Trigger, 1f);
    public void ResetTrigger(string name) => ResetTrigger(StringToHash(name));
    public void ResetTrigger(int nameHash) => Set(nameHash, AnimatorControllerParameterType.Trigger, 0f);

    /// <summary>Forgets which renderers the tracks drive, so paths are looked up again.</summary>
    public void Rebind() => bindings?.Clear();

    private void Set(int hash, AnimatorControllerParameterType type, float value)
    {
        var i = ParameterIndex(hash, type);
        if (i >= 0) values[i] = value;
    }

    private float Get(int hash, AnimatorControllerParameterType type)
    {
        var i = ParameterIndex(hash, type);
        return i >= 0 ? values[i] : 0f;
    }

    private int ParameterIndex(int hash, AnimatorControllerParameterType type)
    {
        if (controller is null) return -1;
        EnsureValues();
        var i = controller.IndexOfParameter(hash);
        if (i >= 0 && controller.ParameterList[i].type == type) return i;
        warnedParameters ??= new HashSet<int>();
        if (warnedParameters.Add(hash))
            Warn(i < 0
                ? $"{this}: no parameter with hash {hash} in controller '{controller.name}'"
                : $"{this}: parameter '{controller.ParameterList[i].name}' is a {controller.ParameterList[i].type}, not a {type}");
        return -1;
    }

    // Life cycle --------------------------------------------------------------------------------------

    protected override void OnEnable()
    {
        // A reused object (a pooled effect) plays again from its default state.
        if (!initialized || (wasDisabled && !keepAnimatorStateOnDisable))
        {
            bindings?.Clear();
            ResetToDefault();
        }
        wasDisabled = false;
        Engine.Animators.Register(this);
    }

    protected override void OnDisable()
    {
        wasDisabled = true;
        version++; // stops the events of a step that is being delivered
        Engine.Animators.Unregister(this);
    }

    protected override void OnDestroy() => Engine.Animators.Unregister(this);

    private void ResetToDefault()
    {
        current = null;
        time = 0;
        startPending = false;
        needsSample = false;
        version++;
        if (controller is null) return;
        var parameters = controller.ParameterList;
        if (values.Length != parameters.Count) values = new float[parameters.Count];
        for (var i = 0; i < parameters.Count; i++) values[i] = parameters[i].DefaultValue;
        initialized = true;
        if (controller.defaultState is { } state) SwitchTo(state, 0f);
    }

    private void SwitchTo(AnimatorState state, float normalizedTime)
    {
        current = state;
        time = normalizedTime * (double)state.Length;
        startPending = true;
        needsSample = true;
        version++;
    }

    // Parameters added to the controller after this animator started get their defaults.
    private void EnsureValues()
    {
        var parameters = controller!.ParameterList;
        if (values.Length >= parameters.Count) return;
        var old = values.Length;
        Array.Resize(ref values, parameters.Count);
        for (var i = old; i < parameters.Count; i++) values[i] = parameters[i].DefaultValue;
    }

    // The animators phase -----------------------------------------------------------------------------

    /// <summary>
    /// One frame: move the playback position, fire the events crossed (in time order, each pass of a
    /// loop again), then take the first transition whose conditions hold, then show the frame.
    /// </summary>
    internal void Advance(float deltaTime)
    {
        var state = current;
        if (state is null || controller is null) return;
        if (!(deltaTime > 0f))
        {
            // Frozen time: nothing moves, but a state played meanwhile shows its frame.
            if (needsSample) Sample(state);
            return;
        }
        EnsureValues();
        var step = (double)deltaTime * speed * state.speed * SpeedMultiplier(state);
        if (!(step > 0)) step = 0; // forward only
        var from = time;
        var includeStart = startPending;
        startPending = false;
        time = from + step;
        var stepVersion = version;
        if (state.motion is { } clip && clip.EventList.Count > 0) FireEvents(clip, from, time, includeStart, stepVersion);
        if (stepVersion != version)
        {
            // A handler played another state (or switched the animator off): its frame shows now,
            // its events start with the next advance.
            if (current is not null && SystemIndex >= 0) Sample(current);
            return;
        }
        TryTransition(state);
        Sample(current!);
    }

    private void FireEvents(AnimationClip clip, double from, double to, bool includeStart, int stepVersion)
    {
        var events = clip.EventList;
        double length = clip.length;
        // On the first advance of a state the start position itself counts; later only what lies beyond.
        var low = includeStart ? from - Epsilon : from + Epsilon;
        var high = to + Epsilon;
        long firstPass = 0, lastPass = 0;
        if (clip.loop)
        {
            firstPass = Math.Max(0L, (long)Math.Floor(low / length));
            lastPass = Math.Max(0L, (long)Math.Floor(high / length));
            if (lastPass - firstPass > MaxPassesPerStep) firstPass = lastPass - MaxPassesPerStep;
        }
        for (var pass = firstPass; pass <= lastPass; pass++)
        {
            var passStart = pass * length;
            for (var i = 0; i < events.Count; i++)
            {
                var at = passStart + events[i].time;
                if (at > high) break;
                if (includeStart ? at < low : at <= low) continue;
                Engine.Animators.Dispatch(this, events[i]);
                if (stepVersion != version) return;
            }
        }
    }

    private void TryTransition(AnimatorState state)
    {
        var any = controller!.AnyStateTransitionList;
        for (var i = 0; i < any.Count; i++)
        {
            var t = any[i];
            if (t.destinationState == state && !t.canTransitionToSelf) continue;
            if (Passes(t, state)) { Take(t); return; }
        }
        var own = state.TransitionList;
        for (var i = 0; i < own.Count; i++)
            if (Passes(own[i], state)) { Take(own[i]); return; }
    }

    private bool Passes(AnimatorStateTransition t, AnimatorState state)
    {
        if (t.hasExitTime && time + Epsilon < t.exitTime * (double)state.Length) return false;
        var conditions = t.ConditionList;
        for (var i = 0; i < conditions.Count; i++)
        {
            var c = conditions[i];
            var index = controller!.IndexOfParameter(c.parameterHash);
            if (index < 0 || !c.Holds(values[index])) return false;
        }
        return true;
    }

    private void Take(AnimatorStateTransition t)
    {
        var conditions = t.ConditionList;
        for (var i = 0; i < conditions.Count; i++)
        {
            var index = controller!.IndexOfParameter(conditions[i].parameterHash);
            if (index >= 0 && controller.ParameterList[index].type == AnimatorControllerParameterType.Trigger) values[index] = 0f;
        }
        SwitchTo(t.destinationState, 0f);
    }

    private float SpeedMultiplier(AnimatorState state)
    {
        if (state.SpeedParameterHash == 0 || controller is null) return 1f;
        var i = controller.IndexOfParameter(state.SpeedParameterHash);
        return i >= 0 && i < values.Length ? values[i] : 1f;
    }

    /// <summary>Puts the current clip's keys at the playback position onto their renderers.</summary>
    private void Sample(AnimatorState state)
    {
        needsSample = false;
        var clip = state.motion;
        if (clip is null || clip.TrackList.Count == 0) return;
        double length = clip.length;
        var position = time + Epsilon;
        position = clip.loop ? position - Math.Floor(position / length) * length : Math.Min(position, length);
        var tracks = clip.TrackList;
        for (var i = 0; i < tracks.Count; i++)
        {
            var renderer = Bind(tracks[i]);
            if (renderer is not null) tracks[i].Apply(renderer, position);
        }
    }

    private SpriteRenderer? Bind(AnimationTrack track)
    {
        bindings ??= new Dictionary<AnimationTrack, SpriteRenderer?>();
        if (bindings.TryGetValue(track, out var renderer) && (renderer is null || !renderer.IsDestroyed)) return renderer;
        var target = track.path.Length == 0 ? transform : transform.Find(track.path);
        renderer = target?.gameObject.GetComponent<SpriteRenderer>();
        if (renderer is null) Warn($"{this}: no sprite renderer at '{track.path}' for clip track");
        bindings[track] = renderer;
        return renderer;
    }

    // Calls from game code outside a frame still land in this engine's log.
    private void Warn(string message)
    {
        var previous = Log.Bind(Engine.Logger);
        try
        {
            Log.Warning(message);
        }
        finally
        {
            Log.Bind(previous);
        }
    }

    private bool CheckLayer(int layer, string what)
    {
        if (layer is 0 or -1) return true;
        Warn($"{this}: {what} on layer {layer}; only layer 0 exists");
        return false;
    }
}
