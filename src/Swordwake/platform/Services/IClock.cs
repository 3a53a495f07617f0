namespace Platform.Services;

/// <summary>The device's local date and time, for rules that follow the calendar rather than game time.</summary>
public interface IClock
{
    DateTime Now { get; }
}
