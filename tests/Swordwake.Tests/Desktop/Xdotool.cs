using System.Diagnostics;
using System.Globalization;
using System.Text.RegularExpressions;

namespace Swordwake.Tests.Desktop;

/// <summary>
/// A real mouse and keyboard on the X display, through xdotool. Raylib reads buttons and keys as a state once a
/// frame, so every press is held for a few frames before it is released.
/// </summary>
internal static partial class Xdotool
{
    /// <summary>Long enough for a press to span several frames at 60 fps, even when a frame runs late.</summary>
    private const string Hold = "0.08";

    private static readonly TimeSpan CommandTimeout = TimeSpan.FromSeconds(10);

    /// <summary>True when the xdotool command can be run.</summary>
    public static bool Available()
    {
        try
        {
            Run(CommandTimeout, "version");
            return true;
        }
        catch (System.ComponentModel.Win32Exception)
        {
            return false;
        }
    }

    /// <summary>The window named <paramref name="name"/> that process <paramref name="pid"/> opened, waiting for it to appear.</summary>
    /// <returns>The window's id, or null when none appeared in time.</returns>
    public static string? FindWindow(int pid, string name, TimeSpan timeout)
    {
        var (finished, code, output, _) = Exec(timeout, "search", "--sync", "--onlyvisible", "--pid",
            pid.ToString(CultureInfo.InvariantCulture), "--name", $"^{name}$");
        if (!finished || code != 0) return null;
        return output.Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries).FirstOrDefault();
    }

    /// <summary>The window's size in pixels.</summary>
    public static (int width, int height) Size(string window)
    {
        var text = Run(CommandTimeout, "getwindowgeometry", window);
        var m = GeometryLine().Match(text);
        Assert.True(m.Success, $"xdotool gave no geometry for window {window}:\n{text}");
        return (int.Parse(m.Groups[1].Value, CultureInfo.InvariantCulture), int.Parse(m.Groups[2].Value, CultureInfo.InvariantCulture));
    }

    /// <summary>Raises the window and clicks the left button at a point of it (window pixels, y down), held across frames.</summary>
    public static void Click(string window, int x, int y)
    {
        // Raised first: another window opened on the same display (a parallel test) must not take the click.
        Run(CommandTimeout, "windowraise", window, "mousemove", "--window", window, x.ToString(CultureInfo.InvariantCulture),
            y.ToString(CultureInfo.InvariantCulture), "mousedown", "1", "sleep", Hold, "mouseup", "1");
    }

    /// <summary>A click sent in one go, press and release together, as a quick click or a touchpad tap arrives between two frames.</summary>
    public static void QuickClick(string window, int x, int y)
    {
        Run(CommandTimeout, "windowraise", window, "mousemove", "--window", window, x.ToString(CultureInfo.InvariantCulture),
            y.ToString(CultureInfo.InvariantCulture), "click", "1");
    }

    /// <summary>A key (or chord such as ctrl+q) pressed and released in one go, between two frames.</summary>
    public static void QuickPress(string window, string key)
    {
        Run(CommandTimeout, "windowraise", window, "windowfocus", "--sync", window, "key", "--delay", "0", key);
    }

    /// <summary>Asks the window manager to minimise the window (without one it does nothing).</summary>
    public static void Minimise(string window) => Run(CommandTimeout, "windowminimize", "--sync", window);

    /// <summary>Brings a minimised window back and gives it the focus.</summary>
    public static void Restore(string window) => Run(CommandTimeout, "windowactivate", "--sync", window);

    /// <summary>Gives the window the keyboard and presses a key on it, held across frames.</summary>
    public static void Press(string window, string key)
    {
        Run(CommandTimeout, "windowraise", window, "windowfocus", "--sync", window, "keydown", key, "sleep", Hold, "keyup", key);
    }

    private static string Run(TimeSpan timeout, params string[] arguments)
    {
        var (finished, code, output, errors) = Exec(timeout, arguments);
        Assert.True(finished, $"xdotool {string.Join(' ', arguments)} did not finish within {timeout.TotalSeconds:0} s");
        Assert.True(code == 0, $"xdotool {string.Join(' ', arguments)} failed with {code}: {errors}");
        return output;
    }

    private static (bool finished, int code, string output, string errors) Exec(TimeSpan timeout, params string[] arguments)
    {
        var start = new ProcessStartInfo("xdotool") { UseShellExecute = false, RedirectStandardOutput = true, RedirectStandardError = true };
        foreach (var a in arguments) start.ArgumentList.Add(a);
        using var process = Process.Start(start)!;
        var output = process.StandardOutput.ReadToEndAsync();
        var errors = process.StandardError.ReadToEndAsync();
        if (!process.WaitForExit(timeout))
        {
            process.Kill();
            process.WaitForExit();
            return (false, -1, output.Result, errors.Result);
        }
        return (true, process.ExitCode, output.Result, errors.Result);
    }

    [GeneratedRegex(@"Geometry:\s*(\d+)x(\d+)")]
    private static partial Regex GeometryLine();
}
