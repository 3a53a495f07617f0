namespace Platform.Animation;

/// <summary>
/// A call placed on a clip: at <see cref="time"/> the handler named <see cref="functionName"/> runs on
/// every behaviour of the animator's object. A handler may take no argument, or one int, float,
/// string or <see cref="AnimationEvent"/>; it gets the matching field.
/// </summary>
public sealed class AnimationEvent
{
    public AnimationEvent(float time, string functionName)
    {
        ArgumentException.ThrowIfNullOrEmpty(functionName);
        if (!(time >= 0f) || float.IsInfinity(time)) throw new ArgumentOutOfRangeException(nameof(time), time, "event time must be 0 or more");
        this.time = time;
        this.functionName = functionName;
    }

    public float time { get; }
    public string functionName { get; }
    public int intParameter { get; init; }
    public float floatParameter { get; init; }
    public string stringParameter { get; init; } = "";

    public override string ToString() => $"{functionName} @ {time:0.###}s";
}
