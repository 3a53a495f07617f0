namespace Platform.Tweening;

/// <summary>
/// Tweens and callbacks on one timeline, driven by the sequence (a tween placed here no longer runs on
/// its own). Build it before it begins; it then plays like a tween: delay, OnStart, speed, pause, kill.
/// Everything on the timeline happens in time order, also when one frame's step crosses several
/// points: each tween's end is reached before what starts after it takes its start value.
/// A sequence eases linearly unless told otherwise.
/// </summary>
public sealed class Sequence : Tween
{
    private readonly List<SequenceItem> items = new();
    private double cursor;
    private double lastStart;
    private int runId;

    internal Sequence(TweenManager manager, object? target) : base(manager, target, 0f)
    {
        SetEaseCore(Ease.Linear);
    }

    /// <summary>Places <paramref name="tween"/> at the current end of the sequence.</summary>
    public Sequence Append(Tween tween)
    {
        Place(tween, Duration);
        return this;
    }

    /// <summary>Places <paramref name="tween"/> to start with the tween placed before it.</summary>
    public Sequence Join(Tween tween)
    {
        Place(tween, lastStart);
        return this;
    }

    /// <summary>Places <paramref name="tween"/> at <paramref name="atTime"/> seconds of the sequence.</summary>
    public Sequence Insert(float atTime, Tween tween)
    {
        Place(tween, Math.Max(0f, atTime));
        return this;
    }

    /// <summary>Lengthens the sequence by <paramref name="seconds"/> of nothing.</summary>
    public Sequence AppendInterval(float seconds)
    {
        EnsureEditable();
        if (seconds > 0f) Duration += seconds;
        return this;
    }

    public Sequence AppendCallback(Action callback) => InsertCallback(Duration, callback);

    /// <summary>Runs <paramref name="callback"/> once, when the sequence's time reaches <paramref name="atTime"/>.</summary>
    public Sequence InsertCallback(float atTime, Action callback)
    {
        EnsureEditable();
        var call = new DelayedCallTween(Manager, null, 0f, callback) { Parent = this };
        AddItem(new SequenceItem(call, Math.Max(0f, atTime), 0.0, 1.0));
        return this;
    }

    /// <summary>Kills the not yet finished tweens of this sequence (and of nested ones) keyed by <paramref name="target"/>.</summary>
    internal int KillChildren(object target, bool complete)
    {
        var count = 0;
        for (var i = 0; i < items.Count; i++)
        {
            var child = items[i].Tween;
            if (!child.IsActive) continue;
            if (ReferenceEquals(child.Target, target))
            {
                child.Kill(complete);
                count++;
            }
            else if (child is Sequence nested)
            {
                count += nested.KillChildren(target, complete);
            }
        }
        return count;
    }

    internal bool HasActiveChild(object target)
    {
        for (var i = 0; i < items.Count; i++)
        {
            var child = items[i].Tween;
            if (!child.IsActive) continue;
            if (ReferenceEquals(child.Target, target)) return true;
            if (child is Sequence nested && nested.HasActiveChild(target)) return true;
        }
        return false;
    }

    private void Place(Tween tween, double at)
    {
        ArgumentNullException.ThrowIfNull(tween);
        EnsureEditable();
        if (tween.Manager != Manager) throw new ArgumentException("the tween belongs to another engine", nameof(tween));
        if (tween.Parent is not null) throw new ArgumentException("the tween is already in a sequence", nameof(tween));
        if (tween.HasStarted || !tween.IsActive) throw new ArgumentException("only a tween that has not begun can join a sequence", nameof(tween));
        for (Tween? s = this; s is not null; s = s.Parent)
            if (s == tween) throw new ArgumentException("a sequence cannot contain itself", nameof(tween));
        if (tween.Speed <= 0f) throw new ArgumentException("a tween in a sequence needs a speed above 0", nameof(tween));

        tween.Parent = this;
        var scale = (double)tween.Speed;
        AddItem(new SequenceItem(tween, at, (tween.Delay + (double)tween.Duration) / scale, scale));
        lastStart = at;
    }

    private void AddItem(SequenceItem item)
    {
        // Kept sorted by start; equal starts keep the order they were placed in.
        var index = items.Count;
        while (index > 0 && items[index - 1].Start > item.Start) index--;
        items.Insert(index, item);
        if (item.End > Duration) Duration = (float)item.End;
    }

    private void EnsureEditable()
    {
        if (HasStarted || !IsActive) throw new InvalidOperationException("a sequence can only be built before it begins");
    }

    private protected override void Capture() => cursor = 0.0;

    private protected override void Apply(double easedProgress) => RunTo(easedProgress * Duration);

    private protected override void ApplyEnd()
    {
        RunTo(Duration);
        // Rounding may leave a tween a hair short of its end: finish what is left, in order.
        for (var i = 0; i < items.Count; i++) items[i].Tween.CompleteNow();
    }

    private protected override void OnKilled()
    {
        for (var i = 0; i < items.Count; i++) items[i].Tween.KillSilently();
    }

    /// <summary>
    /// Moves the timeline to <paramref name="time"/>, stopping at every start and end on the way so that
    /// everything happens in time order. A callback may kill or complete this sequence meanwhile: a
    /// newer run (or the kill) then takes over and this one stops.
    /// </summary>
    private void RunTo(double time)
    {
        var id = ++runId;
        while (true)
        {
            var next = time;
            for (var i = 0; i < items.Count; i++)
            {
                var item = items[i];
                if (!item.Tween.IsActive) continue;
                if (item.Start > cursor && item.Start < next) next = item.Start;
                if (item.End > cursor && item.End < next) next = item.End;
            }

            for (var i = 0; i < items.Count; i++)
            {
                var item = items[i];
                if (item.Start > next) break;
                var child = item.Tween;
                if (!child.IsActive) continue;
                if (child.TargetIsGone)
                {
                    child.KillSilently();
                    continue;
                }
                child.SafeStep(Math.Max(0.0, (next - item.Start) * item.Scale - child.Position));
                if (id != runId || IsKilledMidRun) return;
            }

            cursor = next;
            if (next >= time) return;
        }
    }

    // Killed by a callback while running (a finished sequence is still running its last stretch).
    private bool IsKilledMidRun => !IsActive && !IsComplete;
}
