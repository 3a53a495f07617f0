using Game.Managers;
using Platform.Engine;
using Platform.Services;

namespace Game.Systems;

/// <summary>
/// One reminder, due 24 hours after the player leaves the app, and cancelled when the player returns.
/// Leaving brings both a pause and a loss of focus; the flag keeps it to one reminder.
/// </summary>
public sealed class NotificationsSystem : Behaviour
{
    public const string CHANNEL_ID = "game_channel0";
    public const int NOTIFICATION_TIME_HRS = 24;

    private const string CHANNEL_NAME = "Default Game Channel";
    private const string CHANNEL_DESCRIPTION = "Generic notifications";
    private const string TITLE = "Come back warrior!";
    private const string BODY = "Our pixel kingdom needs you again to defend it!";
    private const string SMALL_ICON = "notification_icon_small";
    private const string LARGE_ICON = "notification_icon_large";

    private GameNotificationsManager gameNotificationsManager = null!;
    private bool notificationSet;

    protected override void Awake()
    {
        var hub = GameManager.Instance!.gameObject;
        // Scenes built without the manager still get their reminder.
        gameNotificationsManager = hub.GetComponent<GameNotificationsManager>() ?? hub.AddComponent<GameNotificationsManager>();
        gameNotificationsManager.Initialize(new NotificationChannel(CHANNEL_ID, CHANNEL_NAME, CHANNEL_DESCRIPTION));
        // A reminder left from an earlier visit is no longer wanted.
        gameNotificationsManager.CancelAllNotifications();
    }

    protected override void OnApplicationPause(bool paused)
    {
        if (paused) ScheduleReminder();
        else CancelReminder();
    }

    protected override void OnApplicationFocus(bool focused)
    {
        if (focused) CancelReminder();
        else ScheduleReminder();
    }

    protected override void OnApplicationQuit() => ScheduleReminder();

    private void ScheduleReminder()
    {
        if (notificationSet) return;
        var notification = gameNotificationsManager.CreateNotification();
        if (notification is null) return;
        notification.Title = TITLE;
        notification.Body = BODY;
        notification.DeliveryTime = Engine.Clock.Now.AddHours(NOTIFICATION_TIME_HRS);
        notification.SmallIcon = SMALL_ICON;
        notification.LargeIcon = LARGE_ICON;
        var pending = gameNotificationsManager.ScheduleNotification(notification);
        pending.Reschedule = false;
        notificationSet = true;
    }

    private void CancelReminder()
    {
        if (!notificationSet) return;
        gameNotificationsManager.CancelAllNotifications();
        notificationSet = false;
    }
}
