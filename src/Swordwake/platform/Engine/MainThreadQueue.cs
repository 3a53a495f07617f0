using System.Collections.Concurrent;

namespace Platform.Engine;

/// <summary>
/// Work handed in from any thread and run later on the main thread, in the order it arrived. A
/// component that listens to a service calling back from its own threads posts here and runs the
/// queue from its Update, so game state only ever changes inside a frame.
/// </summary>
public sealed class MainThreadQueue
{
    private readonly ConcurrentQueue<Action> pending = new();

    /// <summary>Safe from any thread.</summary>
    public void Post(Action action)
    {
        ArgumentNullException.ThrowIfNull(action);
        pending.Enqueue(action);
    }

    public int Count => pending.Count;

    /// <summary>
    /// Runs what had arrived when the call began; work posted meanwhile waits for the next call, so a
    /// busy sender cannot hold the frame. A failing piece of work is logged and the rest still run.
    /// </summary>
    public int RunPending()
    {
        var due = pending.Count;
        var ran = 0;
        while (ran < due && pending.TryDequeue(out var action))
        {
            ran++;
            try
            {
                action();
            }
            catch (Exception e)
            {
                Log.Exception(e, "work handed to the main thread");
            }
        }
        return ran;
    }
}
