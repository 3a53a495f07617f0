namespace Platform.Engine;

/// <summary>Where log lines go. Each engine owns one so that a test sees only its own errors.</summary>
public sealed class Logger
{
    private readonly object gate = new();
    private readonly TextWriter? output;
    private readonly List<string>? captured;
    private readonly HashSet<string> warnedOnce = new(StringComparer.Ordinal);

    /// <summary>Lines go to whatever the standard error stream is when each is written (a redirection made later is followed).</summary>
    private readonly bool toStandardError;

    public Logger(TextWriter? output, bool capture = false)
    {
        this.output = output;
        if (capture) captured = new List<string>();
    }

    private Logger() => toStandardError = true;

    /// <summary>A log of its own (its own counts and once-only warnings) on the standard error stream of the moment.</summary>
    public static Logger ToStandardError() => new();

    /// <summary>For lines written on a thread that works for no engine.</summary>
    public static Logger Default { get; } = ToStandardError();

    public int ErrorCount { get; private set; }
    public int WarningCount { get; private set; }

    /// <summary>Lines written so far, when the logger was made with capture on.</summary>
    public IReadOnlyList<string> Lines
    {
        get { lock (gate) return captured is null ? Array.Empty<string>() : captured.ToArray(); }
    }

    /// <summary>Extra sink (for example a log file in the data folder).</summary>
    public TextWriter? Mirror { get; set; }

    /// <summary>Whether debug lines are written; off by default, so the usual output stays as it is.</summary>
    public bool Verbose { get; set; }

    public void Write(LogLevel level, string message)
    {
        if (level == LogLevel.Debug && !Verbose) return;
        var line = $"{LevelTag(level)} {message}";
        lock (gate)
        {
            if (level == LogLevel.Error) ErrorCount++;
            if (level == LogLevel.Warning) WarningCount++;
            captured?.Add(line);
            (toStandardError ? Console.Error : output)?.WriteLine(line);
            Mirror?.WriteLine(line);
            Mirror?.Flush();
        }
    }

    /// <summary>
    /// Writes a warning only the first time for <paramref name="key"/> (for example a file's path): a
    /// fault met every frame or at every save is told once. Returns whether the line was written.
    /// </summary>
    public bool WarningOnce(string key, string message)
    {
        lock (gate)
        {
            if (!warnedOnce.Add(key)) return false;
        }
        Write(LogLevel.Warning, message);
        return true;
    }

    private static string LevelTag(LogLevel level) => level switch
    {
        LogLevel.Error => "[error]",
        LogLevel.Warning => "[warn]",
        LogLevel.Debug => "[debug]",
        _ => "[info]",
    };
}

/// <summary>Debug comes last so that the older levels keep their numbers.</summary>
public enum LogLevel { Info, Warning, Error, Debug }

/// <summary>
/// Static front for log lines. Inside a frame the running engine binds its own logger to the thread,
/// so lines land on the engine that produced them; between frames they go to the thread's current engine.
/// </summary>
public static class Log
{
    [ThreadStatic] private static Logger? bound;

    public static Logger Current => bound ?? Engine.Current?.Logger ?? Logger.Default;

    internal static Logger? Bind(Logger? logger)
    {
        var previous = bound;
        bound = logger;
        return previous;
    }

    public static void Info(string message) => Current.Write(LogLevel.Info, message);
    public static void Warning(string message) => Current.Write(LogLevel.Warning, message);
    public static void Error(string message) => Current.Write(LogLevel.Error, message);

    /// <summary>Whether debug lines are written: a caller on a busy path asks first and builds no text for nothing.</summary>
    public static bool DebugEnabled => Current.Verbose;

    /// <summary>A detail written only when the logger is verbose (for example a saved balance a test follows).</summary>
    public static void Debug(string message) => Current.Write(LogLevel.Debug, message);

    /// <summary>A warning written only the first time for <paramref name="key"/> on the current logger.</summary>
    public static void WarningOnce(string key, string message) => Current.WarningOnce(key, message);

    /// <summary>Logs an exception that ended one callback; the frame goes on.</summary>
    public static void Exception(Exception e, string where) =>
        Current.Write(LogLevel.Error, $"{where} threw {e.GetType().Name}: {e.Message}\n{e.StackTrace}");
}
