namespace Platform.Services;

/// <summary>The device's local date and time, for rules that follow the calendar rather than game time.</summary>
public interface IClock
{
    DateTime Now { get; }

    /// <summary>The same moment with the local offset from UTC: a time written down with it reads the same in any zone.</summary>
    DateTimeOffset NowWithOffset { get; }
}
