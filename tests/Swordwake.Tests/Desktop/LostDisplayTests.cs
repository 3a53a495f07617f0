/*
 * Runs the game in a window on a private Xvfb server, kills that server once play has begun, and
 * checks the exit status, the order of the output lines and the save files. StartServer returns
 * only when the server's socket exists, so the game can connect at once. The test owns the server
 * process and must end it itself, whichever way the test leaves.
 */
using System.Diagnostics;
using Swordwake.Tests.Platform.Services;

namespace Swordwake.Tests.Desktop;

/// <summary>
/// The X server under a running window goes away (the session ends, the server dies): the game runs its
/// quit notifications as on a normal close, so the reminder is scheduled and every component saves, and it
/// exits with 0 instead of being ended by the window library.
/// </summary>
public sealed class LostDisplayTests
{
    private const string Reminder = "reminder \"Come back warrior!\" due";
    private static readonly TimeSpan Timeout = TimeSpan.FromSeconds(60);

    [SkippableFact]
    public void A_lost_display_ends_the_game_as_a_close_does()
    {
        Skip.IfNot(OperatingSystem.IsLinux(), "the display is an X server of its own");
        var xvfb = new[] { "/usr/bin/Xvfb", "/usr/local/bin/Xvfb" }.FirstOrDefault(File.Exists);
        Skip.If(xvfb is null, "Xvfb is not installed (Debian package xvfb)");
        using var folder = new TempFolder();
        using var server = StartServer(xvfb!, out var display);
        try
        {
            // Declared inside the try, so the game is disposed before the finally block ends its
            // server. The huge frame count keeps it from finishing by itself first.
            using var game = new RunningGame(start => start.Environment["DISPLAY"] = display,
                "--autoplay", "--frames", "100000000", "--data-dir", folder.File("data"), "--cache-dir", folder.File("cache"));
            var started = game.WaitForLine("run started", 0, Timeout);
            // With no reminder up to here, one found later must come from the quit.
            Assert.DoesNotContain(game.LinesFrom(0), l => l.Contains(Reminder, StringComparison.Ordinal));
            server.Kill();
            var code = game.WaitForExit(Timeout);

            Assert.True(code == 0, $"the game exits with 0, not {code}:\n{game.Output}");
            var after = game.LinesFrom(started);
            var lost = after.ToList().FindIndex(l => l.Contains("connection to the display was lost", StringComparison.Ordinal));
            Assert.True(lost >= 0, $"the game tells the display was lost:\n{game.Output}");
            // Searching from the lost-display line on proves the order: the reminder counts only
            // if it follows the loss.
            Assert.Contains(after.Skip(lost), l => l.Contains(Reminder, StringComparison.Ordinal));
            var (_, complaints) = SaveFolderReadBack.Read(folder.File("data"));
            Assert.True(complaints.Count == 0, string.Join('\n', complaints));
        }
        finally
        {
            // Disposing a Process only releases the handle; without the kill, a failed assertion
            // would leave the server running.
            if (!server.HasExited) server.Kill();
        }
    }

    /// <summary>An X server of this test's own on a display number no other server holds.</summary>
    private static Process StartServer(string xvfb, out string display)
    {
        var random = new Random();
        for (var attempt = 0; attempt < 20; attempt++)
        {
            // Picks 300 to 999, since the upper bound is exclusive; a lock file means the number
            // is taken.
            var number = random.Next(300, 1000);
            if (File.Exists($"/tmp/.X{number}-lock")) continue;
            var start = new ProcessStartInfo(xvfb) { UseShellExecute = false, RedirectStandardError = true, RedirectStandardOutput = true };
            foreach (var a in new[] { $":{number}", "-screen", "0", "800x1000x24", "-nolisten", "tcp" }) start.ArgumentList.Add(a);
            var server = Process.Start(start)!;
            // Both redirected pipes are drained, or a full one could block the server.
            server.BeginErrorReadLine();
            server.BeginOutputReadLine();
            var socket = $"/tmp/.X11-unix/X{number}";
            var waited = Stopwatch.StartNew();
            while (!server.HasExited && !File.Exists(socket) && waited.Elapsed < TimeSpan.FromSeconds(10)) Thread.Sleep(50);
            // The socket alone is not enough: another server may have made it after the lock
            // check, in which case this process exits and another number is tried.
            if (!server.HasExited && File.Exists(socket))
            {
                display = $":{number}";
                return server;
            }
            if (!server.HasExited) server.Kill();
            server.Dispose();
        }
        throw new Xunit.Sdk.XunitException("no free display number for an X server of the test's own");
    }
}
