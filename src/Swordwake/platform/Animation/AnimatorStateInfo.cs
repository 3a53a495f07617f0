namespace Platform.Animation;

/// <summary>What layer 0 of an animator is playing, read at one moment.</summary>
public readonly struct AnimatorStateInfo
{
    private const string LayerPrefix = "Base Layer.";
    private readonly string? stateName;

    internal AnimatorStateInfo(AnimatorState state, double time, float speedMultiplier)
    {
        stateName = state.name;
        shortNameHash = state.nameHash;
        length = state.Length;
        normalizedTime = (float)(time / length);
        loop = state.Loop;
        speed = state.speed;
        this.speedMultiplier = speedMultiplier;
    }

    public int shortNameHash { get; }

    /// <summary>Same as <see cref="shortNameHash"/>: there is one layer and no sub-state machines.</summary>
    public int fullPathHash => shortNameHash;

    /// <summary>Seconds of one pass of the state's clip.</summary>
    public float length { get; }

    /// <summary>Time in the state over its length: 0.5 halfway, 1 at the end, past 1 after it (loops count passes).</summary>
    public float normalizedTime { get; }

    public bool loop { get; }
    public float speed { get; }
    public float speedMultiplier { get; }

    /// <summary>True for the state's name, alone or as "Base Layer.name".</summary>
    public bool IsName(string name)
    {
        if (stateName is null || name is null) return false;
        if (string.Equals(name, stateName, StringComparison.Ordinal)) return true;
        return name.Length == LayerPrefix.Length + stateName.Length
            && name.StartsWith(LayerPrefix, StringComparison.Ordinal)
            && name.EndsWith(stateName, StringComparison.Ordinal);
    }

    public override string ToString() => stateName is null ? "(no state)" : $"{stateName} {normalizedTime:0.###}";
}
