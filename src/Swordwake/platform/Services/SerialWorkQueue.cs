using Platform.Engine;

namespace Platform.Services;

/// <summary>
/// Runs posted work one piece after another on a pool thread, never on the poster's, in the order it was
/// posted: how a service raises its events from a thread of its own without reordering them.
/// </summary>
internal sealed class SerialWorkQueue
{
    private readonly object gate = new();
    private readonly Queue<Action> work = new();
    private readonly Logger logger;
    private readonly string owner;
    private bool draining;

    public SerialWorkQueue(Logger logger, string owner)
    {
        this.logger = logger;
        this.owner = owner;
    }

    public void Post(Action action)
    {
        lock (gate)
        {
            work.Enqueue(action);
            if (draining) return;
            draining = true;
        }
        ThreadPool.UnsafeQueueUserWorkItem(static queue => queue.Drain(), this, preferLocal: false);
    }

    /// <summary>Blocks until everything posted so far has run; false if that took longer than <paramref name="limit"/>.</summary>
    public bool WaitUntilIdle(TimeSpan limit)
    {
        var deadline = Environment.TickCount64 + (long)limit.TotalMilliseconds;
        lock (gate)
        {
            while (draining)
            {
                var left = deadline - Environment.TickCount64;
                if (left <= 0) return false;
                Monitor.Wait(gate, TimeSpan.FromMilliseconds(left));
            }
            return true;
        }
    }

    private void Drain()
    {
        var previous = Log.Bind(logger);
        try
        {
            while (true)
            {
                Action next;
                lock (gate)
                {
                    if (work.Count == 0)
                    {
                        draining = false;
                        Monitor.PulseAll(gate);
                        return;
                    }
                    next = work.Dequeue();
                }
                try
                {
                    next();
                }
                catch (Exception e)
                {
                    Log.Exception(e, $"{owner} listener");
                }
            }
        }
        finally
        {
            Log.Bind(previous);
        }
    }
}
