using Platform.Audio;
using Platform.Engine;

namespace Swordwake.Desktop;

/// <summary>
/// The headless run's sound, recorded to a WAV file. A write that fails on the way (a full disk, the
/// format's 4 GB) ends the recording with one line; the run plays on and its exit status says that
/// the recording was not finished.
/// </summary>
internal sealed class AudioRecording
{
    private readonly string path;
    private readonly Logger logger;
    private WavWriter? writer;

    private AudioRecording(string path, Logger logger, WavWriter writer)
    {
        this.path = path;
        this.logger = logger;
        this.writer = writer;
    }

    /// <summary>True once a write failed: the file holds only what came before.</summary>
    public bool Failed { get; private set; }

    /// <summary>Creates the file; null with <paramref name="problem"/> set when it cannot be made.</summary>
    public static AudioRecording? Start(string path, Logger logger, out string? problem)
    {
        problem = null;
        try
        {
            return new AudioRecording(path, logger, new WavWriter(path));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException)
        {
            problem = $"cannot record the sound to '{path}': {e.Message}";
            return null;
        }
    }

    public void Write(ReadOnlySpan<short> samples)
    {
        if (writer is null) return;
        try
        {
            writer.Write(samples);
        }
        catch (Exception e) when (Unwritable(e))
        {
            Stop(e);
        }
    }

    /// <summary>Writes the header's sizes and closes the file.</summary>
    public void Finish()
    {
        var open = writer;
        writer = null;
        try
        {
            open?.Dispose();
        }
        catch (Exception e) when (Unwritable(e))
        {
            Stop(e);
        }
    }

    /// <summary>
    /// A write the file cannot take: a full disk or another fault of the device, the format's 4 GB, or a
    /// file-size limit on the process (which .NET reports as a length out of range).
    /// </summary>
    private static bool Unwritable(Exception e) => e is IOException or InvalidOperationException or ArgumentOutOfRangeException;

    private void Stop(Exception failure)
    {
        var open = writer;
        writer = null;
        if (!Failed) logger.Write(LogLevel.Warning, $"sound recording to '{path}' stopped: {failure.Message}; the run goes on and ends with status 1");
        Failed = true;
        try
        {
            open?.Dispose();
        }
        catch (Exception e) when (Unwritable(e))
        {
            // Told already: the sizes in the header may be left unwritten too.
        }
    }
}
