/*
 * Checks that notifications scheduled on the desktop are kept in a file which a later service
 * instance reads back. Calling Open() again builds a fresh service over the same temporary folder,
 * so it stands for a restart of the game. The damage tests put cut-off JSON in that file first,
 * then look at what is left on disk, in memory and in the log.
 */
using global::Platform.Services;

namespace Swordwake.Tests.Platform.Services;

public sealed class DesktopLocalNotificationsTests : IDisposable
{
    private readonly TempFolder folder = new();

    public void Dispose() => folder.Dispose();

    private DesktopLocalNotifications Open()
    {
        var service = new DesktopLocalNotifications(new DesktopFileSystem(), () => folder.Path);
        service.Initialize(new[] { new NotificationChannel("c0", "Channel", "For tests") });
        return service;
    }

    [Fact]
    public void A_scheduled_notification_is_recorded_until_cancelled()
    {
        var service = Open();
        var n = service.CreateNotification()!;
        n.Title = "Come back";
        n.Body = "Body with \"quotes\" and ✓";
        n.DeliveryTime = new DateTime(2025, 1, 2, 3, 4, 5);
        n.SmallIcon = "small";
        service.ScheduleNotification(n);

        // A fresh service has to get this from the file, so the quotes and the ✓ are checked
        // through a full write and read.
        var read = Assert.Single(Open().Pending).Notification;
        Assert.Equal(("c0", "Come back", "Body with \"quotes\" and ✓", new DateTime(2025, 1, 2, 3, 4, 5), "small", (string?)null),
            (read.ChannelId, read.Title, read.Body, read.DeliveryTime, read.SmallIcon, read.LargeIcon));

        Open().CancelAllNotifications();
        Assert.Empty(Open().Pending);
    }

    [Fact]
    public void No_notification_is_given_before_the_channels_are_set_up()
    {
        // Initialize is left out on purpose: without channels the result is null, which is why the
        // other tests may use "!" only after Initialize.
        Assert.Null(new DesktopLocalNotifications(new DesktopFileSystem(), () => folder.Path).CreateNotification());
    }

    [Fact]
    public void A_damaged_record_is_kept_aside_and_a_new_one_started()
    {
        var file = folder.File(DesktopLocalNotifications.FileName);
        File.WriteAllText(file, "{\"pending\": [ {\"title\": 4");
        using var log = new LogCapture();

        Assert.Empty(Open().Pending);
        Assert.True(File.Exists(file + ".damaged-1"));
        Assert.Contains(log.Logger.Lines, l => l.Contains(file));
    }

    [Fact]
    public void A_damaged_record_that_cannot_be_kept_aside_is_not_written_over()
    {
        var file = folder.File(DesktopLocalNotifications.FileName);
        const string damaged = "{\"pending\": [ {\"title\": 4";
        File.WriteAllText(file, damaged);
        using var log = new LogCapture();
        var service = new DesktopLocalNotifications(new NoKeepingAsideFileSystem(), () => folder.Path);
        service.Initialize(new[] { new NotificationChannel("c0", "Channel", "For tests") });

        service.CancelAllNotifications();
        service.ScheduleNotification(service.CreateNotification()!);

        // Both the cancel and the schedule above would normally save, so neither may have touched
        // the file.
        Assert.Equal(damaged, File.ReadAllText(file));
        // The reminder still counts for the rest of this run.
        Assert.Single(service.Pending);
        // Two changes were made but just one line may name the file.
        Assert.Contains("not written over", Assert.Single(log.Logger.Lines, l => l.Contains(file)));
    }
}
