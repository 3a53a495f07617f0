namespace Platform.Services;

/// <summary>A clock that only moves when told to; its local time is <see cref="Offset"/> ahead of UTC (none unless set).</summary>
public sealed class ManualClock : IClock
{
    public ManualClock(DateTime now) => Now = now;

    public DateTime Now { get; set; }

    /// <summary>The time zone's offset from UTC; changing it alone is a move to another zone with the local time kept.</summary>
    public TimeSpan Offset { get; set; }

    public DateTimeOffset NowWithOffset => new(DateTime.SpecifyKind(Now, DateTimeKind.Unspecified), Offset);

    public void Advance(TimeSpan by) => Now += by;
}
