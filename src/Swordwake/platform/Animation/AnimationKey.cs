namespace Platform.Animation;

/// <summary>One keyframe of a track: from <see cref="time"/> on (seconds into the clip) the value holds.</summary>
public readonly record struct AnimationKey<T>(float time, T value);
