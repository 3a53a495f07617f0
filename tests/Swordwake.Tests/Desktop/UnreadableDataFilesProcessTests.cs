using System.Globalization;
using System.Text.Json;
using global::Platform.Services;
using Swordwake.Tests.Platform.Services;
using Utils.Persistence;

namespace Swordwake.Tests.Desktop;

/// <summary>
/// The executable started with a FIFO, or a 2 GiB file, at every save file's and store's name: it starts
/// as quickly as on a clean folder, in little memory, plays through a game over into the next run with
/// the defaults, and treats each file as today's damaged ones: a save file is told once and left as it
/// is, a store is told once and kept aside.
/// </summary>
public sealed class UnreadableDataFilesProcessTests
{
    private static readonly TimeSpan Timeout = TimeSpan.FromSeconds(120);
    private const long Huge = 2L * 1024 * 1024 * 1024;

    // With seed 3 the automatic player falls once and starts its second run in about 10000 frames.
    private const int Frames = 12000;

    private static readonly string[] Stores = [FilePreferences.FileName, DesktopLeaderboard.FileName, DesktopLocalNotifications.FileName];

    [Theory]
    [InlineData("a FIFO")]
    [InlineData("a 2 GiB file")]
    public void The_game_starts_quickly_in_little_memory_and_plays_around_every_unreadable_file(string laid)
    {
        if (!OperatingSystem.IsLinux()) return;
        using var folder = new TempFolder();
        var data = folder.File("data");
        Directory.CreateDirectory(data);
        var names = Persistence.save_locations.Values.Concat(Stores).ToArray();
        foreach (var name in names)
            if (laid == "a FIFO") PlantedFiles.Fifo(Path.Combine(data, name));
            else PlantedFiles.Sparse(Path.Combine(data, name), Huge);
        var clean = Run(folder, "clean", 600, out _);

        var root = Run(folder, "data", Frames, out var output);

        foreach (var name in names)
        {
            var line = Assert.Single(output.Split('\n'), l => l.Contains(name, StringComparison.Ordinal));
            Assert.Contains(laid == "a FIFO" ? "not a regular file" : "over the", line, StringComparison.Ordinal);
            var store = Stores.Contains(name);
            Assert.Contains(store ? "kept as " + name + ".damaged-1" : "as it is", line, StringComparison.Ordinal);
            AssertAsLaid(Path.Combine(data, store ? name + ".damaged-1" : name), laid);
        }
        Assert.Equal(0, root.GetProperty("errors").GetInt32());
        Assert.True(root.GetProperty("runs").GetInt32() >= 2, "a second run started");
        Assert.True(root.GetProperty("screens").GetProperty("gameover").GetInt32() >= 1, "a run ended in a game over");
        // A file read whole would take 2 GiB; a start that waits on a FIFO never ends (the run's deadline).
        var memory = root.GetProperty("peakMemoryMB").GetDouble();
        Assert.True(memory < 200, $"the run took {memory} MB at its peak");
        var start = root.GetProperty("startupMainMenuSeconds").GetDouble();
        var cleanStart = clean.GetProperty("startupMainMenuSeconds").GetDouble();
        Assert.True(start < cleanStart + 2, $"the main menu came after {start} s, on a clean folder after {cleanStart} s");
    }

    private static void AssertAsLaid(string path, string laid)
    {
        var files = new DesktopFileSystem();
        if (laid == "a FIFO") Assert.Equal(FileKind.Fifo, files.KindOf(path));
        else Assert.Equal(Huge, new FileInfo(path).Length);
    }

    private static JsonElement Run(TempFolder folder, string data, int frames, out string output)
    {
        var report = folder.File(data + "-report.json");
        (var exitCode, output) = GameProcess.Run(GameProcess.Executable, Timeout,
            "--headless", "--autoplay", "--frames", frames.ToString(CultureInfo.InvariantCulture), "--seed", "3",
            "--data-dir", folder.File(data), "--cache-dir", folder.File(data + "-cache"), "--report", report);
        Assert.True(exitCode == 0, $"the game exits with 0, not {exitCode}:\n{output}");
        using var document = JsonDocument.Parse(File.ReadAllText(report));
        return document.RootElement.Clone();
    }
}
