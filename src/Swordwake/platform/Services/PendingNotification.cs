namespace Platform.Services;

/// <summary>The handle of a scheduled notification.</summary>
public sealed class PendingNotification
{
    public PendingNotification(GameNotification notification) => Notification = notification;

    public GameNotification Notification { get; }

    /// <summary>Whether the service schedules it again after the device restarts.</summary>
    public bool Reschedule { get; set; } = true;
}
