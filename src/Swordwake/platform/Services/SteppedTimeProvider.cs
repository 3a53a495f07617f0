namespace Platform.Services;

/// <summary>
/// Time that moves only when told to: both hosts step it with the game's update steps, so services that wait
/// on timers behave the same on every run, and tests step it by hand. Timers fire inside
/// <see cref="Advance"/>, on the caller's thread, in the order they fall due.
/// </summary>
public sealed class SteppedTimeProvider : TimeProvider
{
    private readonly object gate = new();
    private readonly List<SteppedTimer> timers = new();
    private readonly DateTimeOffset origin;
    private long ticks;

    public SteppedTimeProvider() : this(new DateTimeOffset(2025, 1, 1, 0, 0, 0, TimeSpan.Zero)) { }

    public SteppedTimeProvider(DateTimeOffset start) => origin = start;

    public TimeSpan Elapsed
    {
        get { lock (gate) return TimeSpan.FromTicks(ticks); }
    }

    public override DateTimeOffset GetUtcNow() => origin + Elapsed;

    public override long TimestampFrequency => TimeSpan.TicksPerSecond;

    public override long GetTimestamp()
    {
        lock (gate) return ticks;
    }

    public override ITimer CreateTimer(TimerCallback callback, object? state, TimeSpan dueTime, TimeSpan period)
    {
        var timer = new SteppedTimer(this, callback, state);
        timer.Change(dueTime, period);
        return timer;
    }

    /// <summary>Moves time on and fires every timer that falls due on the way, earliest first.</summary>
    public void Advance(TimeSpan by)
    {
        if (by < TimeSpan.Zero) throw new ArgumentOutOfRangeException(nameof(by), by, "time does not go back");
        long end;
        lock (gate) end = ticks + by.Ticks;
        while (NextDue(end) is { } timer)
            timer.Fire();
        lock (gate) ticks = Math.Max(ticks, end);
    }

    private SteppedTimer? NextDue(long end)
    {
        lock (gate)
        {
            SteppedTimer? next = null;
            foreach (var t in timers)
                if (t.DueTicks <= end && (next is null || t.DueTicks < next.DueTicks)) next = t;
            if (next is null) return null;
            ticks = Math.Max(ticks, next.DueTicks);
            next.TakeDue();
            if (next.DueTicks == long.MaxValue) timers.Remove(next);
            return next;
        }
    }

    internal void Schedule(SteppedTimer timer, TimeSpan dueTime, TimeSpan period)
    {
        lock (gate)
        {
            timers.Remove(timer);
            if (dueTime == Timeout.InfiniteTimeSpan) return;
            if (dueTime < TimeSpan.Zero) throw new ArgumentOutOfRangeException(nameof(dueTime), dueTime, "a timer's due time is 0 or more, or infinite");
            timer.SetDue(ticks + dueTime.Ticks, period == Timeout.InfiniteTimeSpan || period <= TimeSpan.Zero ? 0 : period.Ticks);
            timers.Add(timer);
        }
    }

    internal void Remove(SteppedTimer timer)
    {
        lock (gate) timers.Remove(timer);
    }
}
