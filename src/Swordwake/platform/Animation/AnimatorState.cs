namespace Platform.Animation;

/// <summary>A named state of a controller: the clip it plays, how fast, and its transitions.</summary>
public sealed class AnimatorState
{
    private readonly List<AnimatorStateTransition> transitionList = new();
    private string? speedParameterName;

    internal AnimatorState(string name, AnimationClip? motion, float speed)
    {
        this.name = name;
        nameHash = Animator.StringToHash(name);
        this.motion = motion;
        this.speed = speed;
    }

    public string name { get; }
    public int nameHash { get; }

    /// <summary>The clip; a state without one is an empty state of one second.</summary>
    public AnimationClip? motion { get; set; }

    public float speed { get; set; }

    /// <summary>Name of a float parameter that multiplies <see cref="speed"/>; null for none.</summary>
    public string? speedParameter
    {
        get => speedParameterName;
        set
        {
            speedParameterName = string.IsNullOrEmpty(value) ? null : value;
            SpeedParameterHash = speedParameterName is null ? 0 : Animator.StringToHash(speedParameterName);
        }
    }

    public IReadOnlyList<AnimatorStateTransition> transitions => transitionList;

    internal int SpeedParameterHash { get; private set; }
    internal List<AnimatorStateTransition> TransitionList => transitionList;

    /// <summary>Seconds of one pass, as the state reports it.</summary>
    internal float Length => motion?.length ?? 1f;
    internal bool Loop => motion?.loop ?? false;

    public AnimatorStateTransition AddTransition(AnimatorState destination)
    {
        ArgumentNullException.ThrowIfNull(destination);
        var t = new AnimatorStateTransition(destination);
        transitionList.Add(t);
        return t;
    }

    /// <summary>"When this clip ends, go on to <paramref name="destination"/>."</summary>
    public AnimatorStateTransition AddExitTransition(AnimatorState destination) => AddTransition(destination).AtExitTime(1f);

    public override string ToString() => name;
}
