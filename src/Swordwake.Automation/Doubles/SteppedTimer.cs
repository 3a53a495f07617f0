namespace Platform.Services;

/// <summary>A timer of a <see cref="SteppedTimeProvider"/>: one-shot, or periodic when given a period.</summary>
internal sealed class SteppedTimer : ITimer
{
    private readonly SteppedTimeProvider time;
    private readonly TimerCallback callback;
    private readonly object? state;
    private long periodTicks;
    private bool disposed;

    public SteppedTimer(SteppedTimeProvider time, TimerCallback callback, object? state)
    {
        this.time = time;
        this.callback = callback;
        this.state = state;
    }

    /// <summary>When it fires next, in the provider's ticks; long.MaxValue when it will not.</summary>
    public long DueTicks { get; private set; } = long.MaxValue;

    public bool Change(TimeSpan dueTime, TimeSpan period)
    {
        if (disposed) return false;
        time.Schedule(this, dueTime, period);
        return true;
    }

    internal void SetDue(long dueTicks, long period)
    {
        DueTicks = dueTicks;
        periodTicks = period;
    }

    /// <summary>Called under the provider's lock when this timer falls due: the next due time, if any.</summary>
    internal void TakeDue() => DueTicks = periodTicks > 0 ? DueTicks + periodTicks : long.MaxValue;

    internal void Fire()
    {
        if (!disposed) callback(state);
    }

    public void Dispose()
    {
        disposed = true;
        time.Remove(this);
    }

    public ValueTask DisposeAsync()
    {
        Dispose();
        return ValueTask.CompletedTask;
    }
}
