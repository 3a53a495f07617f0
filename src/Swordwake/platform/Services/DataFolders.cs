namespace Platform.Services;

/// <summary>
/// The default folders of the desktop build. On Linux and other Unix systems they follow the XDG base
/// directory rules; on Windows they are the user's roaming and local application data folders. The rules
/// are a function of the environment and the system, so that every case can be tried without changing
/// the machine's own. A home folder that is not there is never replaced by a shared temporary folder:
/// the folders are then unknown, and the launcher refuses to start unless it is told where to keep them.
/// </summary>
public static class DataFolders
{
    public const string AppFolder = "Swordwake";

    /// <summary>The folder in the data folder that holds the cache when neither the cache's own setting nor a home folder gives one.</summary>
    public const string CacheInsideData = "cache";

    /// <summary>The folders for this machine's user, as the process's environment gives them.</summary>
    public static FolderChoice ForThisMachine() =>
        Choose(Environment.GetEnvironmentVariable, OperatingSystem.IsWindows(), Directory.Exists);

    /// <summary>
    /// The data and cache folders for <paramref name="environment"/> on Windows or on a Unix system.
    /// <paramref name="folderExists"/> says whether a home folder is really there.
    /// </summary>
    public static FolderChoice Choose(Func<string, string?> environment, bool windows, Func<string, bool> folderExists)
    {
        ArgumentNullException.ThrowIfNull(environment);
        ArgumentNullException.ThrowIfNull(folderExists);
        return windows ? ChooseOnWindows(environment) : ChooseByXdg(environment, folderExists);
    }

    private static FolderChoice ChooseOnWindows(Func<string, string?> environment)
    {
        var roaming = Rooted(environment("APPDATA"), windows: true);
        var local = Rooted(environment("LOCALAPPDATA"), windows: true);
        var data = roaming is null ? null : Join(roaming, AppFolder, windows: true);
        var cache = local is null ? null : Join(local, AppFolder, windows: true);
        var problem = data is null ? "no folder for the game's data: APPDATA is not set to a full path" : null;
        return new FolderChoice(data, cache, problem);
    }

    private static FolderChoice ChooseByXdg(Func<string, string?> environment, Func<string, bool> folderExists)
    {
        var homeValue = environment("HOME");
        var home = Rooted(homeValue, windows: false);
        string? homeProblem = null;
        if (home is null) homeProblem = string.IsNullOrWhiteSpace(homeValue) ? "HOME is not set" : $"HOME ('{homeValue}') is not a full path";
        else if (!folderExists(home)) homeProblem = $"the home folder '{home}' does not exist";
        if (homeProblem is not null) home = null;

        var data = Under(environment("XDG_DATA_HOME"), home, ".local/share");
        var cache = Under(environment("XDG_CACHE_HOME"), home, ".cache");
        var problem = data is null ? $"no folder for the game's data: {homeProblem} and XDG_DATA_HOME is not set to a full path" : null;
        return new FolderChoice(data, cache, problem);
    }

    /// <summary>The app's folder under the variable's base directory, else under the home folder, else none.</summary>
    private static string? Under(string? variable, string? home, string fallbackUnderHome)
    {
        if (Rooted(variable, windows: false) is { } setBase) return Join(setBase, AppFolder, windows: false);
        return home is null ? null : Join(Join(home, fallbackUnderHome, windows: false), AppFolder, windows: false);
    }

    /// <summary>The value when it is a full path of that system; a relative one counts as not set, as the XDG rules say.</summary>
    private static string? Rooted(string? value, bool windows)
    {
        if (string.IsNullOrWhiteSpace(value)) return null;
        if (!windows) return value.StartsWith('/') ? value : null;
        var drive = value.Length >= 3 && char.IsAsciiLetter(value[0]) && value[1] == ':' && value[2] is '\\' or '/';
        return drive || value.StartsWith(@"\\", StringComparison.Ordinal) ? value : null;
    }

    private static string Join(string folder, string name, bool windows)
    {
        var separator = windows ? '\\' : '/';
        return folder.EndsWith(separator) || (windows && folder.EndsWith('/')) ? folder + name : folder + separator + name;
    }
}
