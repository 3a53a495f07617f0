/*
 * Checks the hand-driven clock that other tests rely on: timers fire inside Advance, and a
 * callback reading Elapsed sees its own due time, not the end of the step.
 */
using global::Platform.Services;

namespace Swordwake.Tests.Platform.Services;

public sealed class SteppedTimeProviderTests
{
    [Fact]
    public void Timers_fire_within_an_advance_in_due_order_with_the_clock_at_their_due_time()
    {
        var time = new SteppedTimeProvider();
        var fired = new List<(string name, TimeSpan at)>();
        // A period of 0 makes a one-shot timer.
        void Add(string name, double due, double period = 0) =>
            time.CreateTimer(_ => fired.Add((name, time.Elapsed)), null, TimeSpan.FromSeconds(due),
                period > 0 ? TimeSpan.FromSeconds(period) : Timeout.InfiniteTimeSpan);
        Add("late", 3);
        Add("early", 1);
        Add("every 2", 2, period: 2);
        var cancelled = time.CreateTimer(_ => fired.Add(("cancelled", time.Elapsed)), null, TimeSpan.FromSeconds(1.5), Timeout.InfiniteTimeSpan);
        cancelled.Dispose();

        time.Advance(TimeSpan.FromSeconds(0.999));
        Assert.Empty(fired);

        // This brings the clock to exactly 5 s. The repeating timer fires at 2 and 4 s, and its
        // next turn at 6 s is out of reach.
        time.Advance(TimeSpan.FromSeconds(4.001));

        Assert.Equal(new[]
        {
            ("early", TimeSpan.FromSeconds(1)), ("every 2", TimeSpan.FromSeconds(2)), ("late", TimeSpan.FromSeconds(3)),
            ("every 2", TimeSpan.FromSeconds(4)),
        }, fired);
        Assert.Equal(TimeSpan.FromSeconds(5), time.Elapsed);
    }

    [Fact]
    public void A_changed_timer_counts_its_new_due_time_from_the_moment_of_the_change()
    {
        var time = new SteppedTimeProvider();
        var fired = new List<TimeSpan>();
        var timer = time.CreateTimer(_ => fired.Add(time.Elapsed), null, TimeSpan.FromSeconds(1), Timeout.InfiniteTimeSpan);
        time.Advance(TimeSpan.FromSeconds(0.5));
        Assert.True(timer.Change(TimeSpan.FromSeconds(2), Timeout.InfiniteTimeSpan));

        time.Advance(TimeSpan.FromSeconds(10));

        // The change came at 0.5 s, so the timer fires at 0.5 + 2 = 2.5 s, and the old due time of
        // 1 s is dropped.
        Assert.Equal(new[] { TimeSpan.FromSeconds(2.5) }, fired);
        timer.Dispose();
        Assert.False(timer.Change(TimeSpan.Zero, Timeout.InfiniteTimeSpan));
    }
}
