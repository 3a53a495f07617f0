/*
 * Checks that pausing, losing focus or quitting leaves one reminder pending for 24 hours later,
 * and that coming back cancels it. Most tests share a recording service with the game and read
 * from it what was scheduled or cancelled, while time moves only through the world's clock. The
 * last test keeps the engine's own notifications and reads the reminder back from the data folder.
 */
using global::Platform.Services;
using Swordwake.Tests.Platform.Services;

namespace Swordwake.Tests.Progress;

public sealed class NotificationsSystemTests : IDisposable
{
    private readonly TempFolder folder = new();
    private readonly RecordingLocalNotifications service = new();

    public void Dispose() => folder.Dispose();

    /// <summary>
    /// The callback runs before the scene is built, which matters because the system already opens
    /// its channel and cancels old reminders while waking.
    /// </summary>
    private ProgressWorld NewWorld() => new(folder, e => e.Notifications = service);

    [Fact]
    public void Waking_opens_the_game_channel_and_cancels_what_an_earlier_visit_left()
    {
        using var world = NewWorld();

        Assert.Equal(new[] { new NotificationChannel("game_channel0", "Default Game Channel", "Generic notifications") }, service.Channels);
        Assert.Equal(1, service.Cancellations);
        Assert.Empty(service.Pending);
    }

    [Theory]
    [InlineData("pause", "focus lost")]
    [InlineData("focus lost", "pause")]
    [InlineData("pause", "quit")]
    [InlineData("focus lost", "quit")]
    public void Leaving_twice_schedules_one_reminder_a_day_ahead(string first, string second)
    {
        using var world = NewWorld();

        ConfigManagerTests.Raise(world, first);
        // The minute between the two events shows which one set the time: the first gives 10:00
        // the next day, the second would give 10:01.
        world.Clock.Advance(TimeSpan.FromMinutes(1));
        ConfigManagerTests.Raise(world, second);

        var pending = Assert.Single(service.Pending);
        var n = pending.Notification;
        Assert.Equal(
            ("game_channel0", "Come back warrior!", "Our pixel kingdom needs you again to defend it!", "notification_icon_small", "notification_icon_large"),
            (n.ChannelId, n.Title, n.Body, n.SmallIcon, n.LargeIcon));
        Assert.Equal(ProgressWorld.Opening.AddHours(24), n.DeliveryTime);
        Assert.False(pending.Reschedule);
    }

    [Theory]
    [InlineData("resume")]
    [InlineData("focus gained")]
    public void Returning_cancels_the_reminder_and_leaving_again_schedules_one_from_then(string comeBack)
    {
        using var world = NewWorld();
        world.Engine.RaiseApplicationPause(true);

        ConfigManagerTests.Raise(world, comeBack);
        Assert.Empty(service.Pending);
        world.Clock.Advance(TimeSpan.FromHours(3));
        world.Engine.RaiseApplicationFocus(false);

        // Left again three hours after opening, so 3 + 24 = 27 hours. Scheduled also counts the
        // cancelled reminder, hence 2 there but a single one pending.
        Assert.Equal(ProgressWorld.Opening.AddHours(27), Assert.Single(service.Pending).Notification.DeliveryTime);
        Assert.Equal(2, service.Scheduled);
    }

    [Fact]
    public void A_service_that_is_not_ready_gives_no_reminder_and_no_error()
    {
        // Set before the world is built, so waking meets the unready service as well as the pause
        // does.
        service.Ready = false;
        using var world = NewWorld();
        world.Engine.RaiseApplicationPause(true);
        Assert.Empty(service.Pending);

        service.Ready = true;
        // The attempt that failed at the pause must not count as a reminder already scheduled, or
        // this second leaving would add nothing.
        world.Engine.RaiseApplicationFocus(false);

        Assert.Single(service.Pending);
        Assert.Equal(0, world.Logger.ErrorCount);
    }

    [Fact]
    public void On_the_desktop_the_one_pending_reminder_is_kept_in_the_data_folder_until_the_next_start()
    {
        using (var world = new ProgressWorld(folder))
        {
            world.Engine.RaiseApplicationFocus(false);
            world.Engine.RaiseApplicationPause(true);
            world.Engine.RaiseApplicationQuit();
        }
        var file = folder.File(DesktopLocalNotifications.FileName);
        // A separate instance over the same folder, so the reminder it lists comes from what the
        // first world left on disk.
        var recorded = new DesktopLocalNotifications(new DesktopFileSystem(), () => folder.Path);
        Assert.Equal(ProgressWorld.Opening.AddHours(24), Assert.Single(recorded.Pending).Notification.DeliveryTime);

        using (new ProgressWorld(folder))
        {
            // Waking cancels the reminder by emptying the record; the file itself stays.
            Assert.True(File.Exists(file));
            Assert.Empty(new DesktopLocalNotifications(new DesktopFileSystem(), () => folder.Path).Pending);
        }
    }
}
