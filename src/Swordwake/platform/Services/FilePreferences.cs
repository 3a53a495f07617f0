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
        Dictionary<string, int>? parsed = null;
        var lost = new List<string>();
        try
        {
            using var stream = files.OpenReadWhole(FilePath, DataFileLimits.TextStore);
            using var reader = new StreamReader(stream, new UTF8Encoding(false, throwOnInvalidBytes: true));
            if (!Parse(reader.ReadToEnd(), out parsed, out reason, lost)) parsed = null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or DecoderFallbackException)
        {
            reason = LoggedText.FromFile(e.Message);
        }
        // Closed by now: a file kept aside is moved, which an open file may not be.
        if (parsed is not null) return KeepReadable(parsed, lost);
        // Keep the damaged file; if it cannot be moved, leave it alone rather than write over it.
        writable = DamagedFile.KeepAside(files, FilePath,
            $"preferences file {FilePath} is damaged and could not be read ({reason})", "the settings start from the defaults") is not null;
        return new Dictionary<string, int>();
    }

    /// <summary>
    /// Lines that could not be read lose only their own settings: the file, as found, is kept aside, and
    /// the settings that were read are written back at once so that they outlive the file's move.
    /// </summary>
    private Dictionary<string, int> KeepReadable(Dictionary<string, int> parsed, List<string> lost)
    {
        if (lost.Count == 0) return parsed;
        writable = DamagedFile.KeepAside(files, FilePath,
            $"preferences file {FilePath}: {Listed(lost)} could not be read",
            parsed.Count == 0 ? "those settings start from their defaults" : "those settings start from their defaults, the others are kept") is not null;
        if (writable && parsed.Count > 0) Write(parsed);
        return parsed;
    }

    /// <summary>
    /// Reads "key=value" lines after the header. Windows line ends and blanks around the key, the "=" and
    /// the value are allowed; a line that still cannot be read is listed in <paramref name="lost"/> and
    /// costs only its own key. False only when the header is missing: then nothing in the file can be trusted.
    /// </summary>
    private static bool Parse(string text, out Dictionary<string, int> parsed, out string? reason, List<string> lost)
    {
        parsed = new Dictionary<string, int>();
        var lines = text.Split('\n');
        if (lines[0].Trim() != Header)
        {
            reason = "it does not start with the preferences header";
            return false;
        }
        for (var i = 1; i < lines.Length; i++)
        {
            var line = lines[i].Trim();
            if (line.Length == 0) continue;
            var split = line.IndexOf('=');
            var key = split < 0 ? "" : line[..split].TrimEnd();
            if (key.Length == 0 || !int.TryParse(line.AsSpan(split + 1).TrimStart(), NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var value))
            {
                lost.Add(Nameable(key) ? $"line {i + 1} (\"{key}\")" : $"line {i + 1}");
                continue;
            }
            parsed[key] = value;
        }
        reason = null;
        return true;
    }

    /// <summary>A key short and plain enough to be named in the log: text from a file never brings control characters or a flood into it.</summary>
    private static bool Nameable(string key) => key.Length is > 0 and <= 32 && !key.Any(char.IsControl);

    /// <summary>The first few of the lines that could not be read, and how many more there are.</summary>
    private static string Listed(List<string> lost)
    {
        const int shown = 3;
        var first = string.Join(", ", lost.Take(shown));
        return lost.Count <= shown ? first : $"{first} and {lost.Count - shown} more lines";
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
