using System.Runtime.Serialization;
using System.Text;
using Platform.Engine;
using Platform.Services;

namespace Utils.Persistence;

/// <summary>Reads and writes one save file, turning every failure into a persistence exception.</summary>
internal static class SaveFile
{
    /// <summary>The decoded record, or <paramref name="missingDefault"/> when there is no file (nothing is created).</summary>
    public static T Load<T>(IFileSystem files, string path, T missingDefault, Func<Stream, T> decode)
    {
        try
        {
            if (!files.FileExists(path)) return NoFile(files, path, missingDefault);
            using var stream = files.OpenReadWhole(path, DataFileLimits.SaveFile);
            return decode(stream);
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            throw LoadFailure(path, e);
        }
    }

    /// <summary>
    /// The default for a missing file. A folder standing where the file should be is a file that cannot be
    /// opened, not a missing one: its owner must not write over it.
    /// </summary>
    public static T NoFile<T>(IFileSystem files, string path, T missingDefault) =>
        files.DirectoryExists(path) ? throw new IOException("a folder stands where the file should be") : missingDefault;

    /// <summary>What a failed read of <paramref name="path"/> is reported as.</summary>
    public static PersistenceLoadException LoadFailure(string path, Exception e) => new(path, Reason(e), e);

    /// <summary>Replaces the file in one step: a save cut short leaves the old record in place.</summary>
    public static void Save(IFileSystem files, string path, byte[] record)
    {
        try
        {
            AtomicFile.WriteAllBytes(files, path, record);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new PersistenceSaveException(path, e.Message, e);
        }
    }

    private static string Reason(Exception e) => e switch
    {
        EndOfStreamException => "the file ends before its record does",
        // A decoder's words may quote the file (a class name in it): they are logged as file text.
        InvalidDataException => LoggedText.FromFile(e.Message),
        SerializationException or NotSupportedException or FormatException or DecoderFallbackException => $"it is not a valid record stream ({LoggedText.FromFile(e.Message)})",
        IOException or UnauthorizedAccessException => e.Message,
        _ => $"{e.GetType().Name}: {e.Message}",
    };
}
