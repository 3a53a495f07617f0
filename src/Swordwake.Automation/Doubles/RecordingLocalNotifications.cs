/*
 * Initialize supplies the channels CreateNotification needs; ScheduleNotification then only stores
 * a handle, and delivers nothing.
 */
namespace Platform.Services;

/// <summary>Keeps scheduled notifications in memory and counts the calls.</summary>
public sealed class RecordingLocalNotifications : ILocalNotifications
{
    private readonly List<PendingNotification> pending = new();

    public IReadOnlyList<NotificationChannel> Channels { get; private set; } = Array.Empty<NotificationChannel>();
    public int Cancellations { get; private set; }
    public int Scheduled { get; private set; }

    /// <summary>When false the service gives no notification objects, like one that is not ready.</summary>
    public bool Ready { get; set; } = true;

    /// <summary>
    /// The live list, not a copy: a caller holding it sees later additions and cancellations.
    /// </summary>
    public IReadOnlyList<PendingNotification> Pending => pending;

    public void Initialize(IReadOnlyList<NotificationChannel> channels) => Channels = channels.ToArray();

    public void CancelAllNotifications()
    {
        // Scheduled keeps its total: after two schedules and a cancel it is still 2, with Pending
        // empty.
        Cancellations++;
        pending.Clear();
    }

    /// <summary>
    /// Null while Ready is false or no channel is set; otherwise preset to the first channel.
    /// </summary>
    public GameNotification? CreateNotification() =>
        Ready && Channels.Count > 0 ? new GameNotification { ChannelId = Channels[0].Id } : null;

    public PendingNotification ScheduleNotification(GameNotification notification)
    {
        Scheduled++;
        var handle = new PendingNotification(notification);
        pending.Add(handle);
        return handle;
    }
}
