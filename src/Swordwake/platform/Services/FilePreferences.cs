using System.Globalization;
using System.Text;
using Platform.Engine;

namespace Platform.Services;

/// <summary>
/// The desktop preferences store: one "key=value" line per setting in a small text file in the data
/// folder, rewritten atomically on every change. A file that cannot be read gives the defaults and is
/// kept aside before anything is written over it.
/// </summary>
public sealed class FilePreferences : IPreferences
{
    public const string FileName = "preferences.txt";
    private const string Header = "swordwake-preferences 1";

    private readonly IFileSystem files;
    private readonly Func<string> dataFolder;
    private Dictionary<string, int>? values;
    private string? path;
    private bool writable = true;

    /// <param name="dataFolder">Asked once, at first use, since the folder is chosen after start-up.</param>
    public FilePreferences(IFileSystem files, Func<string> dataFolder)
    {
        this.files = files;
        this.dataFolder = dataFolder;
    }

    public string FilePath => path ??= Path.Combine(dataFolder(), FileName);

    public bool HasKey(string key) => Values.ContainsKey(key);

    public int GetInt(string key, int defaultValue = 0) => Values.GetValueOrDefault(key, defaultValue);

    public void SetInt(string key, int value)
    {
        CheckKey(key);
        var current = Values;
        if (current.TryGetValue(key, out var old) && old == value) return;
        current[key] = value;
        Write(current);
    }

    private Dictionary<string, int> Values => values ??= Read();

    private Dictionary<string, int> Read()
    {
        if (!files.FileExists(FilePath)) return new Dictionary<string, int>();
        string? reason;
        try
        {
            using var stream = files.OpenReadWhole(FilePath, DataFileLimits.TextStore);
            using var reader = new StreamReader(stream, new UTF8Encoding(false, throwOnInvalidBytes: true));
            if (Parse(reader.ReadToEnd(), out var parsed, out reason)) return parsed;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or DecoderFallbackException)
        {
            reason = LoggedText.FromFile(e.Message);
        }
        // Keep the damaged file; if it cannot be moved, leave it alone rather than write over it.
        writable = DamagedFile.KeepAside(files, FilePath,
            $"preferences file {FilePath} is damaged and could not be read ({reason})", "the settings start from the defaults") is not null;
        return new Dictionary<string, int>();
    }

    private static bool Parse(string text, out Dictionary<string, int> parsed, out string? reason)
    {
        parsed = new Dictionary<string, int>();
        var lines = text.Split('\n');
        if (lines.Length == 0 || lines[0] != Header)
        {
            reason = "it does not start with the preferences header";
            return false;
        }
        for (var i = 1; i < lines.Length; i++)
        {
            var line = lines[i];
            if (line.Length == 0) continue;
            var split = line.IndexOf('=');
            if (split <= 0 || !int.TryParse(line.AsSpan(split + 1), NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var value))
            {
                reason = $"line {i + 1} is not key=integer";
                return false;
            }
            parsed[line[..split]] = value;
        }
        reason = null;
        return true;
    }

    private void Write(Dictionary<string, int> current)
    {
        if (!writable)
        {
            Log.WarningOnce(FilePath, $"preferences not written: the unreadable {FilePath} could not be kept aside");
            return;
        }
        var text = new StringBuilder(Header).Append('\n');
        foreach (var (key, value) in current)
            text.Append(key).Append('=').Append(value.ToString(CultureInfo.InvariantCulture)).Append('\n');
        try
        {
            AtomicFile.WriteAllBytes(files, FilePath, Encoding.UTF8.GetBytes(text.ToString()));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Told once: every change of a setting would meet the same fault.
            Log.WarningOnce(FilePath, $"preferences file {FilePath} not written: {e.Message}; the settings are kept in memory");
        }
    }

    private static void CheckKey(string key)
    {
        if (string.IsNullOrEmpty(key) || key.AsSpan().IndexOfAny('=', '\n', '\r') >= 0)
            throw new ArgumentException($"'{key}' cannot be a preference key", nameof(key));
    }
}
