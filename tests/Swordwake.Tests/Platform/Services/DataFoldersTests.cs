/*
 * Checks which data and cache folders are chosen for a made-up environment, without touching the
 * real one or the disk. Each row goes through the Choose helper, which turns the row's text into a
 * lookup of variables and hands DataFolders.Choose that lookup, the system flag and a test for
 * whether a folder exists. The first theory covers the choices that succeed, the second those that
 * end in a problem text and no data folder.
 */
using global::Platform.Services;

namespace Swordwake.Tests.Platform.Services;

/// <summary>
/// Where the game keeps its data and cache for a given environment: the XDG rules on Linux, the user's
/// application data folders on Windows, and never a shared folder when there is no home to keep them in.
/// </summary>
public sealed class DataFoldersTests
{
    /// <summary>
    /// The one folder that exists in these tests, so "/gone" stands for a home that was removed.
    /// </summary>
    private const string Home = "/home/ann";

    /// <param name="environment">"NAME=value" pairs separated by ";" (a name without "=" is set but empty).</param>
    [Theory]
    [InlineData(false, "HOME=/home/ann", "/home/ann/.local/share/Swordwake", "/home/ann/.cache/Swordwake")]
    [InlineData(false, "HOME=/home/ann/", "/home/ann/.local/share/Swordwake", "/home/ann/.cache/Swordwake")]
    [InlineData(false, "HOME=/home/ann;XDG_DATA_HOME=/data;XDG_CACHE_HOME=/fast/", "/data/Swordwake", "/fast/Swordwake")]
    [InlineData(false, "HOME=/home/ann;XDG_DATA_HOME=relative/data;XDG_CACHE_HOME= ", "/home/ann/.local/share/Swordwake", "/home/ann/.cache/Swordwake")]
    [InlineData(false, "XDG_DATA_HOME=/data", "/data/Swordwake", null)]
    [InlineData(false, "HOME=/gone;XDG_DATA_HOME=/data;XDG_CACHE_HOME=/c", "/data/Swordwake", "/c/Swordwake")]
    [InlineData(false, "HOME=/home/ann;APPDATA=C:\\Users\\ann\\AppData\\Roaming", "/home/ann/.local/share/Swordwake", "/home/ann/.cache/Swordwake")]
    [InlineData(true, "APPDATA=C:\\Users\\ann\\AppData\\Roaming;LOCALAPPDATA=C:\\Users\\ann\\AppData\\Local",
        "C:\\Users\\ann\\AppData\\Roaming\\Swordwake", "C:\\Users\\ann\\AppData\\Local\\Swordwake")]
    [InlineData(true, "APPDATA=\\\\server\\ann\\Roaming\\;HOME=/home/ann;XDG_DATA_HOME=/data", "\\\\server\\ann\\Roaming\\Swordwake", null)]
    public void The_folders_follow_the_system_s_rules(bool windows, string environment, string data, string? cache)
    {
        var chosen = Choose(windows, environment);
        // A null cache is a valid answer: with XDG_DATA_HOME=/data and no HOME, the data folder is
        // found, the cache is null and no problem is reported.
        Assert.Equal((data, cache, (string?)null), (chosen.Data, chosen.Cache, chosen.Problem));
    }

    [Theory]
    [InlineData(false, "", "HOME is not set")]
    [InlineData(false, "HOME", "HOME is not set")]
    [InlineData(false, "HOME=  ", "HOME is not set")]
    [InlineData(false, "HOME=ann", "HOME ('ann') is not a full path")]
    [InlineData(false, "HOME=/gone", "the home folder '/gone' does not exist")]
    [InlineData(false, "HOME=/gone;XDG_DATA_HOME=data;XDG_CACHE_HOME=/c", "the home folder '/gone' does not exist")]
    [InlineData(true, "HOME=/home/ann;XDG_DATA_HOME=/data", "APPDATA is not set")]
    [InlineData(true, "APPDATA=Roaming;LOCALAPPDATA=C:\\Local", "APPDATA is not set to a full path")]
    public void Without_a_home_folder_there_is_no_data_folder_to_fall_back_on(bool windows, string environment, string problem)
    {
        var chosen = Choose(windows, environment);
        Assert.Null(chosen.Data);
        Assert.Contains(problem, chosen.Problem);
        // Rows with XDG_CACHE_HOME=/c may still give a cache, so null is not demanded, just that
        // the system's temp folder is not used for it.
        Assert.DoesNotContain(Path.GetTempPath().TrimEnd('/'), chosen.Cache ?? "");
    }

    private static FolderChoice Choose(bool windows, string environment)
    {
        // Splitting at the first "=" alone keeps any later one in the value. A name given twice in
        // a row would throw in ToDictionary.
        var variables = environment.Split(';', StringSplitOptions.RemoveEmptyEntries)
            .Select(pair => pair.Split('=', 2))
            .ToDictionary(pair => pair[0], pair => pair.Length > 1 ? pair[1] : "");
        // The trailing slash is trimmed so that "/home/ann/" also counts as existing.
        return DataFolders.Choose(name => variables.GetValueOrDefault(name), windows, folder => folder.TrimEnd('/') == Home);
    }
}
