using Platform.Animation;
using Platform.Drawing;
using Platform.Engine;

namespace Content.Animations;

/// <summary>
/// A clip written down as frames (by name) with how long each shows, and the calls it makes on the way.
/// One plan can be laid onto several renderers, each with its own pictures for the same frame names:
/// that is how two skins of the hero share one set of timings.
/// </summary>
public sealed class ClipPlan
{
    private readonly (string frame, float seconds)[] frames;
    private readonly List<(float time, string handler)> calls = new();

    public ClipPlan(string name, bool loop, params (string frame, float seconds)[] frames)
    {
        if (frames.Length == 0) throw new ArgumentException($"clip '{name}' has no frames", nameof(frames));
        Name = name;
        Loop = loop;
        this.frames = frames;
        var length = 0f;
        foreach (var (_, seconds) in frames)
        {
            if (!(seconds > 0f)) throw new ArgumentOutOfRangeException(nameof(frames), seconds, $"a frame of clip '{name}' lasts no time");
            length += seconds;
        }
        Length = length;
    }

    public string Name { get; }
    public bool Loop { get; }

    /// <summary>Seconds of one pass: the frames' durations added up in order.</summary>
    public float Length { get; }

    /// <summary>When set, the picture clears once the last frame has shown: an effect that leaves nothing behind.</summary>
    public bool EndsBlank { get; init; }

    public IReadOnlyList<(string frame, float seconds)> Frames => frames;

    /// <summary>
    /// Calls <paramref name="eventName"/> at <paramref name="time"/> seconds into the clip; <typeparamref name="T"/>
    /// answers it with <paramref name="handler"/> (written into the table of animation-event handlers).
    /// </summary>
    public ClipPlan Call<T>(float time, string eventName, Action<T> handler) where T : Behaviour
    {
        if (time < 0f || time > Length) throw new ArgumentOutOfRangeException(nameof(time), time, $"clip '{Name}' lasts {Length} s");
        AnimationEventHandlers.Add(eventName, handler);
        calls.Add((time, eventName));
        return this;
    }

    /// <summary>Calls <paramref name="eventName"/> at the very end of the clip, before the animator may leave it.</summary>
    public ClipPlan CallAtEnd<T>(string eventName, Action<T> handler) where T : Behaviour => Call(Length, eventName, handler);

    /// <summary>When frame number <paramref name="index"/> starts, in seconds.</summary>
    public float StartOf(int index)
    {
        var start = 0f;
        for (var i = 0; i < index; i++) start += frames[i].seconds;
        return start;
    }

    /// <summary>Makes the clip with one sprite track on the renderer at <paramref name="path"/>.</summary>
    public AnimationClip Build(string path, Func<string, Sprite> pictures)
    {
        var clip = new AnimationClip(Name, Length, Loop);
        foreach (var (time, handler) in calls) clip.AddEvent(time, handler);
        AddTrack(clip, path, pictures);
        return clip;
    }

    /// <summary>Adds a sprite track with the same timings for another renderer (another skin).</summary>
    public void AddTrack(AnimationClip clip, string path, Func<string, Sprite> pictures)
    {
        var track = clip.GetTrack(path);
        var start = 0f;
        foreach (var (frame, seconds) in frames)
        {
            track.AddSprite(start, pictures(frame));
            start += seconds;
        }
        if (EndsBlank) track.AddSprite(Length, null);
    }
}
