using System.Text.Json;
using Swordwake.Tests.Game.Scene;
using Swordwake.Tests.Platform.Services;
using Utils.Persistence;

namespace Swordwake.Tests.Desktop;

/// <summary>
/// The executable itself started over a damaged data file: the automatic player gets through a run,
/// its game over and the next run; the damage is told once, and the file keeps its bytes.
/// </summary>
public sealed class DamagedDataFileProcessTests
{
    private static readonly TimeSpan Timeout = TimeSpan.FromSeconds(120);

    // With seed 3 the automatic player falls once and starts its second run in about 10000 frames.
    private const int Frames = 12000;

    [Theory]
    [InlineData("99111105110115.os", FileDamage.RandomBytes, "could not be read")]
    [InlineData("981011151163211599111114101.os", FileDamage.Folder, "a folder")]
    [InlineData("105116101109115.os", FileDamage.Empty, "could not be read")]
    [InlineData("preferences.txt", FileDamage.ReadOnly, "read-only")]
    public void The_game_plays_on_over_a_damaged_file_and_tells_it_once(string name, FileDamage damage, string told)
    {
        using var folder = new TempFolder();
        var data = folder.File("data");
        Directory.CreateDirectory(data);
        var valid = name == "preferences.txt"
            ? "swordwake-preferences 1\nMusic=0\n"u8.ToArray()
            : SaveRecordEncoder.Coins(new SerializableCoins(25));
        var path = Path.Combine(data, name);
        FileDamager.Lay(path, valid, valid, damage);

        var (exitCode, output) = GameProcess.Run(GameProcess.Executable, Timeout,
            "--headless", "--autoplay", "--frames", Frames.ToString(System.Globalization.CultureInfo.InvariantCulture), "--seed", "3",
            "--data-dir", data, "--cache-dir", folder.File("cache"), "--report", folder.File("report.json"));

        Assert.True(exitCode == 0, $"the game exits with 0, not {exitCode}:\n{output}");
        var lines = output.Split('\n').Where(l => l.Contains(name, StringComparison.Ordinal)).ToList();
        var line = Assert.Single(lines);
        Assert.Contains(told, line, StringComparison.Ordinal);
        FileDamager.AssertUnchanged(path, FileDamager.Damaged(valid, valid, damage), damage);
        using var report = JsonDocument.Parse(File.ReadAllText(folder.File("report.json")));
        var root = report.RootElement;
        Assert.Equal(0, root.GetProperty("errors").GetInt32());
        Assert.True(root.GetProperty("runs").GetInt32() >= 2, "a second run started");
        Assert.True(root.GetProperty("screens").GetProperty("gameover").GetInt32() >= 1, "a run ended in a game over");
        Assert.True(root.GetProperty("kills").GetInt32() >= 1, "an enemy fell");
    }
}
