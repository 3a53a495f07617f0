using System.Diagnostics;
using Platform.Engine;
using Raylib_cs;

namespace Swordwake.Desktop;

/// <summary>
/// F12 keeps a picture of the game in the player's pictures folder (xdg-user-dir PICTURES, else the data
/// folder), under a name that no earlier picture has, and says so on the screen for a moment.
/// </summary>
internal sealed class PictureKey
{
    private const double NoteSeconds = 2.5;
    private const int NoteFontSize = 20;

    private readonly WindowScreenCapture capture;
    private readonly Func<DateTime> now;
    private string note = "";
    private long noteUntil;

    public PictureKey(WindowScreenCapture capture, Func<DateTime>? now = null)
    {
        this.capture = capture;
        this.now = now ?? (() => DateTime.Now);
    }

    /// <summary>After a frame is shown: takes the picture when F12 went down in it.</summary>
    public void AfterFrame(Platform.Engine.Engine engine, IReadOnlySet<KeyboardKey> pressed)
    {
        if (!pressed.Contains(KeyboardKey.F12)) return;
        var folder = PicturesFolder(engine.Application.persistentDataPath);
        var path = FreeName(folder, $"Swordwake {now():yyyy-MM-dd HH-mm-ss}");
        try
        {
            capture.Capture(path);
            note = $"PICTURE SAVED IN {Path.GetFileName(folder.TrimEnd('/')).ToUpperInvariant()}";
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            engine.Logger.Write(LogLevel.Warning, $"picture {path} not written: {e.Message}");
            note = "THE PICTURE COULD NOT BE SAVED";
        }
        noteUntil = Stopwatch.GetTimestamp() + (long)(NoteSeconds * Stopwatch.Frequency);
    }

    /// <summary>Draws the note over the window while it lasts (inside the window's drawing).</summary>
    public void DrawNote()
    {
        if (note.Length == 0 || Stopwatch.GetTimestamp() > noteUntil) return;
        // The built-in font is crisp at 20 and 10: the smaller one when the note would not fit the window.
        var size = Raylib.MeasureText(note, NoteFontSize) + 24 <= Raylib.GetScreenWidth() ? NoteFontSize : NoteFontSize / 2;
        var width = Raylib.MeasureText(note, size);
        var x = Math.Max(8, (Raylib.GetScreenWidth() - width) / 2);
        // Three quarters down: clear of the top band and of the menu's bottom row.
        var y = Raylib.GetScreenHeight() * 3 / 4;
        Raylib.DrawRectangle(x - 8, y - 6, width + 16, size + 12, new Color(0, 0, 0, 190));
        Raylib.DrawText(note, x, y, size, Color.White);
    }

    /// <summary>A file name in <paramref name="folder"/> starting with <paramref name="stem"/> that no file has yet.</summary>
    internal static string FreeName(string folder, string stem)
    {
        var path = Path.Combine(folder, stem + ".png");
        for (var n = 2; File.Exists(path); n++) path = Path.Combine(folder, $"{stem} ({n}).png");
        return path;
    }

    /// <summary>The desktop's pictures folder when it has one, else the game's data folder.</summary>
    internal static string PicturesFolder(string dataFolder)
    {
        try
        {
            var start = new ProcessStartInfo("xdg-user-dir") { UseShellExecute = false, RedirectStandardOutput = true, RedirectStandardError = true };
            start.ArgumentList.Add("PICTURES");
            using var process = Process.Start(start);
            if (process is not null)
            {
                var answer = process.StandardOutput.ReadToEnd().Trim();
                process.WaitForExit(2000);
                var home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
                // xdg-user-dir names the home folder itself when no pictures folder is set up.
                if (answer.Length > 0 && Directory.Exists(answer) && Path.GetFullPath(answer).TrimEnd('/') != home.TrimEnd('/')) return answer;
            }
        }
        catch (Exception e) when (e is System.ComponentModel.Win32Exception or InvalidOperationException) { }
        Directory.CreateDirectory(dataFolder);
        return dataFolder;
    }
}
