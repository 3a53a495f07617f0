/*
 * Covers the queue that carries work from other threads to the thread that calls RunPending.
 * Posting only stores the work; RunPending runs what was waiting when it was called, on the
 * caller's thread, and returns how many items it took. One test posts from four threads at once,
 * the other posts from inside a running item and lets an item throw.
 */
using global::Platform.Engine;
using Swordwake.Tests.Platform.Services;

namespace Swordwake.Tests.Platform.Core;

public sealed class MainThreadQueueTests
{
    [Fact]
    public void Work_posted_from_other_threads_runs_only_when_the_main_thread_asks_in_each_senders_order()
    {
        var queue = new MainThreadQueue();
        var mainThread = Environment.CurrentManagedThreadId;
        var ran = new List<(int sender, int index, int thread)>();
        var senders = Enumerable.Range(0, 4).Select(sender => new Thread(() =>
        {
            for (var i = 0; i < 50; i++)
            {
                // A for loop's variable is shared by its lambdas, so without this copy the work
                // would read the index as it stands when run, 50 for all.
                var index = i;
                queue.Post(() => ran.Add((sender, index, Environment.CurrentManagedThreadId)));
            }
        })).ToList();
        senders.ForEach(t => t.Start());
        // Joining first makes the count exact: 4 senders times 50 items is 200.
        senders.ForEach(t => t.Join());

        Assert.Empty(ran);
        Assert.Equal(200, queue.RunPending());

        Assert.All(ran, r => Assert.Equal(mainThread, r.thread));
        for (var sender = 0; sender < 4; sender++)
            Assert.Equal(Enumerable.Range(0, 50), ran.Where(r => r.sender == sender).Select(r => r.index));
    }

    [Fact]
    public void Work_posted_while_running_waits_for_the_next_run_and_a_failure_does_not_stop_the_rest()
    {
        using var log = new LogCapture();
        var queue = new MainThreadQueue();
        var ran = new List<string>();
        queue.Post(() =>
        {
            ran.Add("first");
            queue.Post(() => ran.Add("posted meanwhile"));
        });
        queue.Post(() => throw new InvalidOperationException("broken handler"));
        queue.Post(() => ran.Add("after the failure"));

        // The throwing item counts towards the three, while the item posted during the run does
        // not.
        Assert.Equal(3, queue.RunPending());
        Assert.Equal(new[] { "first", "after the failure" }, ran);
        Assert.Equal(1, log.Logger.ErrorCount);
        Assert.Contains(log.Logger.Lines, l => l.Contains("broken handler"));

        Assert.Equal(1, queue.RunPending());
        Assert.Equal("posted meanwhile", ran[^1]);
        Assert.Equal(0, queue.RunPending());
    }
}
