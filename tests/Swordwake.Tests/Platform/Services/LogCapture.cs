using global::Platform.Engine;

namespace Swordwake.Tests.Platform.Services;

/// <summary>Sends this thread's log lines to a capturing logger while it lives.</summary>
internal sealed class LogCapture : IDisposable
{
    private readonly Logger? previous;

    public LogCapture()
    {
        Logger = new Logger(null, capture: true);
        previous = Log.Bind(Logger);
    }

    public Logger Logger { get; }

    public void Dispose() => Log.Bind(previous);
}
