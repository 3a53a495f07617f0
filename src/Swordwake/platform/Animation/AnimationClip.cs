using Platform.Drawing;

namespace Platform.Animation;

/// <summary>
/// A stretch of animation: a length in seconds, whether it loops, tracks of sprite keys for renderers
/// at paths under the animator's object, and named calls (events) at chosen times.
/// </summary>
public sealed class AnimationClip
{
    private readonly List<AnimationTrack> trackList = new();
    private readonly List<AnimationEvent> eventList = new();

    public AnimationClip(string name, float length, bool loop = false)
    {
        ArgumentNullException.ThrowIfNull(name);
        if (!(length > 0f) || float.IsInfinity(length)) throw new ArgumentOutOfRangeException(nameof(length), length, "clip length must be above 0");
        this.name = name;
        this.length = length;
        this.loop = loop;
    }

    public string name { get; }

    /// <summary>Seconds from the start to the end of one pass.</summary>
    public float length { get; }

    public bool loop { get; set; }

    public IReadOnlyList<AnimationTrack> tracks => trackList;

    /// <summary>The events sorted by time (events at the same time keep the order they were added in).</summary>
    public IReadOnlyList<AnimationEvent> events => eventList;

    internal List<AnimationTrack> TrackList => trackList;
    internal List<AnimationEvent> EventList => eventList;

    /// <summary>The track for the renderer at <paramref name="path"/> ("" = the animator's own object), made on first use.</summary>
    public AnimationTrack GetTrack(string path = "")
    {
        ArgumentNullException.ThrowIfNull(path);
        for (var i = 0; i < trackList.Count; i++)
            if (trackList[i].path == path) return trackList[i];
        var track = new AnimationTrack(path);
        trackList.Add(track);
        return track;
    }

    public AnimationClip AddEvent(float time, string functionName) => AddEvent(new AnimationEvent(time, functionName));

    public AnimationClip AddEvent(float time, string functionName, int argument) =>
        AddEvent(new AnimationEvent(time, functionName) { intParameter = argument });

    public AnimationClip AddEvent(float time, string functionName, float argument) =>
        AddEvent(new AnimationEvent(time, functionName) { floatParameter = argument });

    public AnimationClip AddEvent(float time, string functionName, string argument) =>
        AddEvent(new AnimationEvent(time, functionName) { stringParameter = argument ?? "" });

    public AnimationClip AddEvent(AnimationEvent animationEvent)
    {
        ArgumentNullException.ThrowIfNull(animationEvent);
        var at = eventList.Count;
        while (at > 0 && eventList[at - 1].time > animationEvent.time) at--;
        eventList.Insert(at, animationEvent);
        return this;
    }

    /// <summary>A clip showing <paramref name="sprites"/> one after another, each for 1/<paramref name="fps"/> seconds.</summary>
    public static AnimationClip FromFrames(string name, IReadOnlyList<Sprite> sprites, float fps, bool loop, string path = "")
    {
        ArgumentNullException.ThrowIfNull(sprites);
        if (sprites.Count == 0) throw new ArgumentException("a clip needs at least one frame", nameof(sprites));
        if (!(fps > 0f) || float.IsInfinity(fps)) throw new ArgumentOutOfRangeException(nameof(fps), fps, "frame rate must be above 0");
        var clip = new AnimationClip(name, sprites.Count / fps, loop);
        var track = clip.GetTrack(path);
        for (var i = 0; i < sprites.Count; i++) track.AddSprite(i / fps, sprites[i]);
        return clip;
    }

    /// <summary>A clip showing each sprite for its own number of seconds.</summary>
    public static AnimationClip FromFrames(string name, IReadOnlyList<Sprite> sprites, IReadOnlyList<float> durations, bool loop, string path = "")
    {
        ArgumentNullException.ThrowIfNull(sprites);
        ArgumentNullException.ThrowIfNull(durations);
        if (sprites.Count == 0) throw new ArgumentException("a clip needs at least one frame", nameof(sprites));
        if (durations.Count != sprites.Count) throw new ArgumentException("one duration per frame", nameof(durations));
        var starts = new float[sprites.Count];
        var total = 0f;
        for (var i = 0; i < sprites.Count; i++)
        {
            if (!(durations[i] > 0f)) throw new ArgumentOutOfRangeException(nameof(durations), durations[i], "frame durations must be above 0");
            starts[i] = total;
            total += durations[i];
        }
        var clip = new AnimationClip(name, total, loop);
        var track = clip.GetTrack(path);
        for (var i = 0; i < sprites.Count; i++) track.AddSprite(starts[i], sprites[i]);
        return clip;
    }

    public override string ToString() => name;
}
