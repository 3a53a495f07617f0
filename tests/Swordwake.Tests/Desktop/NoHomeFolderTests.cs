using Swordwake.Tests.Platform.Services;

namespace Swordwake.Tests.Desktop;

/// <summary>
/// The real game started where the user has no usable home folder (a service account, a broken session):
/// it refuses in one clear line with status 2 instead of keeping the player's progress in a folder every
/// user of the machine can write, unless the command line says where the data goes.
/// </summary>
public sealed class NoHomeFolderTests
{
    private static readonly TimeSpan Timeout = TimeSpan.FromSeconds(60);

    /// <param name="home">HOME's value: null unset, "MISSING" a folder that is not there.</param>
    [SkippableTheory]
    [InlineData(null)]
    [InlineData("")]
    [InlineData("relative/home")]
    [InlineData("MISSING")]
    public void Without_a_home_folder_the_game_refuses_to_start(string? home)
    {
        Skip.If(OperatingSystem.IsWindows(), "the Windows folders come from APPDATA, not HOME");
        using var folder = new TempFolder();
        using var game = new RunningGame(start => Environment(start, Home(home, folder), folder), "--headless", "--frames", "30");

        var code = game.WaitForExit(Timeout);

        var lines = game.LinesFrom(0);
        Assert.True(code == 2, $"the game refuses with status 2, not {code}:\n{game.Output}");
        var line = Assert.Single(lines);
        Assert.Contains("no folder for the game's data", line, StringComparison.Ordinal);
        Assert.Contains("--data-dir", line, StringComparison.Ordinal);
        Assert.Empty(Directory.GetFileSystemEntries(folder.Path));
    }

    [SkippableTheory]
    [InlineData(null, false)]
    [InlineData("MISSING", false)]
    [InlineData(null, true)]
    public void With_a_data_folder_given_the_game_plays_and_keeps_its_cache_there_or_where_told(string? home, bool cacheGiven)
    {
        Skip.If(OperatingSystem.IsWindows(), "the Windows folders come from APPDATA, not HOME");
        using var folder = new TempFolder();
        var data = folder.File("data");
        var arguments = new List<string> { "--headless", "--autoplay", "--frames", "600", "--data-dir", data };
        if (cacheGiven) arguments.AddRange(["--cache-dir", folder.File("cache")]);
        using var game = new RunningGame(start => Environment(start, Home(home, folder), folder), arguments.ToArray());

        var code = game.WaitForExit(Timeout);

        Assert.True(code == 0, $"the game plays, exit 0, not {code}:\n{game.Output}");
        Assert.Contains(game.LinesFrom(0), l => l.Contains("scene 'Game' loaded", StringComparison.Ordinal));
        var cache = cacheGiven ? folder.File("cache") : Path.Combine(data, global::Platform.Services.DataFolders.CacheInsideData);
        Assert.True(Directory.Exists(cache), $"the cache folder is {cache}");
        var (_, complaints) = SaveFolderReadBack.Read(data);
        Assert.True(complaints.Count == 0, string.Join('\n', complaints));
    }

    private static string? Home(string? home, TempFolder folder) => home == "MISSING" ? folder.File("gone") : home;

    private static void Environment(System.Diagnostics.ProcessStartInfo start, string? home, TempFolder folder)
    {
        start.Environment.Remove("XDG_DATA_HOME");
        start.Environment.Remove("XDG_CACHE_HOME");
        if (home is null) start.Environment.Remove("HOME");
        else start.Environment["HOME"] = home;
        // Started in the test's own folder: a folder made relative to the working folder would show there.
        start.WorkingDirectory = folder.Path;
    }
}
