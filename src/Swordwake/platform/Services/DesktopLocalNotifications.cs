/*
 * Keeps the pending reminders in a list and mirrors it to an indented JSON file, rewritten whole
 * after each change. Current loads the file at first use; from then on the list is what counts and
 * the file is only written. Initialize has to come before CreateNotification, which takes its
 * channel from there. No code here watches the delivery times, so a reminder that has come due
 * stays listed until CancelAllNotifications.
 */
using System.Globalization;
using System.Text.Json;
using Platform.Engine;

namespace Platform.Services;

/// <summary>
/// Local notifications on the desktop: nothing pops up; the pending notifications are recorded in a
/// file in the data folder (so a later start, or the player, can see what is due) and removed on cancel.
/// </summary>
public sealed class DesktopLocalNotifications : ILocalNotifications
{
    public const string FileName = "notifications.json";

    private readonly IFileSystem files;
    private readonly Func<string> dataFolder;
    private List<PendingNotification>? pending;
    /// <summary>
    /// Goes false when a damaged file could not be moved aside; reminders then live in memory only.
    /// </summary>
    private bool writable = true;
    private NotificationChannel[] channels = [];
    private string? path;

    /// <param name="dataFolder">Asked once, at first use, since the folder is chosen after start-up.</param>
    public DesktopLocalNotifications(IFileSystem files, Func<string> dataFolder)
    {
        this.files = files;
        this.dataFolder = dataFolder;
    }

    public string FilePath => path ??= Path.Combine(dataFolder(), FileName);

    /// <summary>
    /// The live list, not a copy: later scheduling and cancelling show through it, so neither may
    /// happen while it is being enumerated.
    /// </summary>
    public IReadOnlyList<PendingNotification> Pending => Current;

    private List<PendingNotification> Current => pending ??= Read();

    public void Initialize(IReadOnlyList<NotificationChannel> channels)
    {
        this.channels = channels.ToArray();
        foreach (var c in this.channels) Log.Info($"notification channel {c.Id} ({c.Name})");
    }

    public void CancelAllNotifications()
    {
        var current = Current;
        // With nothing pending and no file, none is created. An empty list beside a file is still
        // written, since an earlier cancel may have failed to write and left old reminders on
        // disk.
        if (current.Count == 0 && !files.FileExists(FilePath)) return;
        current.Clear();
        Write(current);
    }

    /// <summary>
    /// Null until Initialize has given at least one channel; the first one in its list is the
    /// default.
    /// </summary>
    public GameNotification? CreateNotification() =>
        channels.Length == 0 ? null : new GameNotification { ChannelId = channels[0].Id };

    public PendingNotification ScheduleNotification(GameNotification notification)
    {
        var handle = new PendingNotification(notification);
        var current = Current;
        // Added before writing, so the reminder and its handle stand even when the file cannot be
        // written.
        current.Add(handle);
        Write(current);
        Log.Info($"reminder \"{notification.Title}\" due {notification.DeliveryTime?.ToString("s", CultureInfo.InvariantCulture) ?? "now"}");
        return handle;
    }

    private List<PendingNotification> Read()
    {
        if (!files.FileExists(FilePath)) return new List<PendingNotification>();
        try
        {
            using var stream = files.OpenReadWhole(FilePath, DataFileLimits.TextStore);
            using var document = JsonDocument.Parse(stream);
            var list = new List<PendingNotification>();
            // One bad item fails the whole load: a missing property, a wrong kind of value or a
            // malformed time throws one of the types caught below.
            foreach (var item in document.RootElement.GetProperty("pending").EnumerateArray())
                list.Add(new PendingNotification(FromJson(item)));
            return list;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or JsonException
                                      or InvalidOperationException or KeyNotFoundException or FormatException)
        {
            // Keep the damaged file; if it cannot be moved, leave it alone rather than write over it.
            writable = DamagedFile.KeepAside(files, FilePath,
                $"notifications file {FilePath} is damaged and could not be read ({LoggedText.FromFile(e.Message)})", "starting a new one") is not null;
            return new List<PendingNotification>();
        }
    }

    private static GameNotification FromJson(JsonElement item)
    {
        // GetProperty throws on a missing name, so all the properties read here must be present,
        // though their values may be null.
        var delivery = item.GetProperty("deliveryTime");
        return new GameNotification
        {
            ChannelId = item.GetProperty("channel").GetString(),
            Title = item.GetProperty("title").GetString() ?? "",
            Body = item.GetProperty("body").GetString() ?? "",
            DeliveryTime = delivery.ValueKind == JsonValueKind.Null
                ? null
                : DateTime.ParseExact(delivery.GetString()!, "s", CultureInfo.InvariantCulture),
            SmallIcon = item.GetProperty("smallIcon").GetString(),
            LargeIcon = item.GetProperty("largeIcon").GetString(),
        };
    }

    private void Write(List<PendingNotification> current)
    {
        if (!writable)
        {
            Log.WarningOnce(FilePath, $"reminders not written: the unreadable {FilePath} could not be kept aside");
            return;
        }
        using var buffer = new MemoryStream();
        // A block, not a using declaration: disposing the writer flushes its last bytes into the
        // buffer, which must happen before ToArray below.
        using (var json = new Utf8JsonWriter(buffer, new JsonWriterOptions { Indented = true }))
        {
            json.WriteStartObject();
            json.WriteStartArray("pending");
            foreach (var p in current)
            {
                var n = p.Notification;
                json.WriteStartObject();
                json.WriteString("channel", n.ChannelId);
                json.WriteString("title", n.Title);
                json.WriteString("body", n.Body);
                // A missing time is written as null rather than left out, because FromJson needs
                // the property.
                if (n.DeliveryTime is { } at) json.WriteString("deliveryTime", at.ToString("s", CultureInfo.InvariantCulture));
                else json.WriteNull("deliveryTime");
                json.WriteString("smallIcon", n.SmallIcon);
                json.WriteString("largeIcon", n.LargeIcon);
                json.WriteEndObject();
            }
            json.WriteEndArray();
            json.WriteEndObject();
        }
        try
        {
            AtomicFile.WriteAllBytes(files, FilePath, buffer.ToArray());
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // The caller is not told, but the next change writes the full list again.
            Log.WarningOnce(FilePath, $"notifications file {FilePath} not written: {e.Message}; the reminders are kept in memory");
        }
    }
}
