/*
 * Works out the default data and cache paths from environment variables, falling back to the
 * user's home; it only builds the strings and creates no folder.
 */
namespace Platform.Services;

/// <summary>The default folders of the desktop build, following the XDG base directory rules.</summary>
public static class DataFolders
{
    public const string AppFolder = "Swordwake";

    public static string DefaultData() => Path.Combine(Base("XDG_DATA_HOME", ".local/share"), AppFolder);
    public static string DefaultCache() => Path.Combine(Base("XDG_CACHE_HOME", ".cache"), AppFolder);

    private static string Base(string variable, string fallbackUnderHome)
    {
        var value = Environment.GetEnvironmentVariable(variable);
        // A relative value is ignored like a blank one, since it would depend on the working
        // directory.
        if (!string.IsNullOrWhiteSpace(value) && Path.IsPathRooted(value)) return value;
        var home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        if (string.IsNullOrEmpty(home)) home = Path.GetTempPath();
        return Path.Combine(home, fallbackUnderHome);
    }
}
