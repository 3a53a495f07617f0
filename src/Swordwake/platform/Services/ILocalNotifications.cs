namespace Platform.Services;

/// <summary>The local-notification service.</summary>
public interface ILocalNotifications
{
    void Initialize(IReadOnlyList<NotificationChannel> channels);

    void CancelAllNotifications();

    /// <summary>A new notification on the first channel, or null while the service is not ready.</summary>
    GameNotification? CreateNotification();

    PendingNotification ScheduleNotification(GameNotification notification);

    /// <summary>Notifications scheduled and not cancelled, oldest first.</summary>
    IReadOnlyList<PendingNotification> Pending { get; }
}
