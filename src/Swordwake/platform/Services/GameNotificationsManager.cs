using Platform.Engine;

namespace Platform.Services;

/// <summary>The scene's handle on the engine's local-notification service.</summary>
public sealed class GameNotificationsManager : Behaviour
{
    private ILocalNotifications Service => Engine.Notifications;

    public void Initialize(params NotificationChannel[] channels) => Service.Initialize(channels);

    public void CancelAllNotifications() => Service.CancelAllNotifications();

    /// <summary>A new notification, or null while the service is not ready.</summary>
    public GameNotification? CreateNotification() => Service.CreateNotification();

    public PendingNotification ScheduleNotification(GameNotification notification) => Service.ScheduleNotification(notification);
}
