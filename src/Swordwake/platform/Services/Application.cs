using System.Diagnostics;
using Platform.Engine;

namespace Platform.Services;

/// <summary>
/// The app around the game: its data folders, quitting, opening links and capturing the screen.
/// Hosts fill in the parts that need a window.
/// </summary>
public sealed class Application
{
    private readonly Engine.Engine engine;

    internal Application(Engine.Engine engine)
    {
        this.engine = engine;
        var defaults = DataFolders.ForThisMachine();
        persistentData = defaults.Data;
        temporaryCache = defaults.Cache ?? (defaults.Data is { } data ? Path.Combine(data, DataFolders.CacheInsideData) : null);
        noFolderReason = defaults.Problem;
    }

    private string? persistentData;
    private string? temporaryCache;
    private readonly string? noFolderReason;
    private bool quitRequested;

    // Set from a signal's thread; the frame loop reads it between steps.
    private volatile bool quitAskedFromOutside;

    /// <summary>Where save files live (created on first use). Never a guess: without a usable home folder it must be set.</summary>
    public string persistentDataPath
    {
        get => persistentData ?? throw new InvalidOperationException(noFolderReason ?? "no data folder");
        set => persistentData = value;
    }

    /// <summary>Where throw-away files live (created on first use).</summary>
    public string temporaryCachePath
    {
        get => temporaryCache ?? throw new InvalidOperationException(noFolderReason ?? "no cache folder");
        set => temporaryCache = value;
    }

    public bool QuitRequested => quitRequested || quitAskedFromOutside;

    /// <summary>
    /// The game goes on when its window is left (focus lost, minimised): set when an automatic player plays,
    /// since nobody has left it then. The focus and pause notifications are raised either way.
    /// </summary>
    public bool runInBackground { get; set; }

    /// <summary>Ends the frame loop after this frame; the host raises the quit notifications first.</summary>
    public void Quit()
    {
        if (!QuitRequested) Log.Info("quit requested");
        quitRequested = true;
    }

    /// <summary>
    /// Safe from any thread (a termination signal): the frame loop ends after the update step under way and
    /// the host quits as on a normal close, on the main thread.
    /// </summary>
    public void AskToQuit() => quitAskedFromOutside = true;

    /// <summary>How links are opened; the default hands the address to the desktop's opener.</summary>
    public IUrlOpener UrlOpener { get; set; } = new DesktopUrlOpener();

    public void OpenURL(string url) => UrlOpener.Open(url);

    /// <summary>How the screen is captured; the host sets it (the window, or the software renderer headless).</summary>
    public IScreenCapture? ScreenCapture { get; set; }

    /// <summary>Writes the current frame as a PNG file. Returns false (with a log line) when it cannot.</summary>
    public bool CaptureScreenshot(string path)
    {
        if (ScreenCapture is null)
        {
            Log.Warning($"no screen to capture to {path}");
            return false;
        }
        try
        {
            ScreenCapture.Capture(path);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"screenshot {path} not written: {e.Message}");
            return false;
        }
    }

    internal Engine.Engine Engine => engine;
}

public interface IUrlOpener
{
    void Open(string url);
}

public interface IScreenCapture
{
    /// <summary>Writes the last drawn frame to <paramref name="path"/> as PNG.</summary>
    void Capture(string path);
}

/// <summary>
/// Opens http(s) and mailto links, and the pages shipped in the game's own folder, with the desktop's opener.
/// The address is passed as one argument, never through a shell; other schemes and other files are refused.
/// </summary>
public sealed class DesktopUrlOpener : IUrlOpener
{
    private static readonly System.Collections.Concurrent.ConcurrentDictionary<string, bool> shippedPages = new(StringComparer.Ordinal);

    /// <summary>The file address of a page shipped beside the game (<paramref name="fileName"/> in its folder); that file, and no other, may be opened.</summary>
    public static string ShippedPage(string fileName)
    {
        if (fileName != Path.GetFileName(fileName) || fileName.Length == 0)
            throw new ArgumentException($"'{fileName}' is not a file name of the game's folder", nameof(fileName));
        var path = Path.Combine(AppContext.BaseDirectory, fileName);
        shippedPages[path] = true;
        return new Uri(path).AbsoluteUri;
    }

    public void Open(string url)
    {
        if (!IsAllowed(url))
        {
            Log.Warning($"refused to open '{url}': only http, https and mailto links and the game's own pages are opened");
            return;
        }
        var opener = OperatingSystem.IsWindows() ? "explorer" : OperatingSystem.IsMacOS() ? "open" : "xdg-open";
        try
        {
            var start = new ProcessStartInfo(opener) { UseShellExecute = false };
            start.ArgumentList.Add(url);
            using var _ = Process.Start(start);
            Log.Info($"opened {url}");
        }
        catch (Exception e) when (e is System.ComponentModel.Win32Exception or InvalidOperationException)
        {
            Log.Warning($"could not open {url}: {e.Message}");
        }
    }

    public static bool IsAllowed(string url) =>
        Uri.TryCreate(url, UriKind.Absolute, out var uri)
        && (uri.Scheme is "http" or "https" or "mailto" || (uri.IsFile && IsShippedPage(uri)));

    private static bool IsShippedPage(Uri uri) =>
        uri.Query.Length == 0 && uri.Fragment.Length == 0 && shippedPages.ContainsKey(uri.LocalPath) && File.Exists(uri.LocalPath);
}
