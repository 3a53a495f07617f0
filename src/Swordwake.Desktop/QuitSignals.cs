using System.Runtime.InteropServices;
using Platform.Services;

namespace Swordwake.Desktop;

/// <summary>
/// A kill, Ctrl+C or a logout (SIGTERM, SIGINT, SIGHUP) ends the game as its close button does: the signal
/// only asks, and the frame loop on the main thread ends the run, raises the quit notifications (every
/// component saves) and the game exits with 0. A game that has not gone a few seconds after the first
/// signal is not held alive by the next one: that one ends the process as the system would.
/// </summary>
internal sealed class QuitSignals
{
    private static readonly TimeSpan Grace = TimeSpan.FromSeconds(5);
    private static readonly PosixSignal[] Signals = [PosixSignal.SIGTERM, PosixSignal.SIGINT, PosixSignal.SIGHUP];

    private readonly List<PosixSignalRegistration> registrations = new();
    private volatile Application? target;
    private long firstSignalAt;

    private QuitSignals() { }

    /// <summary>Registers for the signals this system has; kept for the life of the process.</summary>
    public static QuitSignals Hook()
    {
        var hook = new QuitSignals();
        foreach (var signal in Signals)
        {
            try
            {
                hook.registrations.Add(PosixSignalRegistration.Create(signal, hook.OnSignal));
            }
            catch (PlatformNotSupportedException)
            {
                // A system without one of these signals still has the others.
            }
        }
        return hook;
    }

    /// <summary>A signal has come.</summary>
    public bool Asked => Interlocked.Read(ref firstSignalAt) != 0;

    /// <summary>From now on a signal asks this game to quit; one that came before asks it at once.</summary>
    public void Follow(Application application)
    {
        target = application;
        if (Asked) application.AskToQuit();
    }

    private void OnSignal(PosixSignalContext context)
    {
        var now = Math.Max(1, Environment.TickCount64);
        var first = Interlocked.CompareExchange(ref firstSignalAt, now, 0);
        if (first != 0 && TimeSpan.FromMilliseconds(now - first) > Grace) return;
        context.Cancel = true;
        if (first == 0) Console.Error.WriteLine($"Swordwake: {context.Signal} received: quitting as on a normal close");
        target?.AskToQuit();
    }
}
