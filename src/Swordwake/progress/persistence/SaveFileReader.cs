using Platform.Services;

namespace Utils.Persistence;

/// <summary>
/// Reads one save file as often as asked (the shop checks the balance every frame) without leaving
/// garbage: the file's bytes go into a buffer kept between reads, and bytes the same as the ones last
/// decoded give that record again. The file is still read every time, so a change to it shows at once.
/// Only for records that are values, as the same record is handed out again.
/// </summary>
internal sealed class SaveFileReader<T>(Func<Stream, T> decode) where T : struct
{
    private byte[] buffer = new byte[256];
    private byte[] decodedBytes = [];
    private T decoded;
    private bool hasDecoded;

    /// <summary>The decoded record, or <paramref name="missingDefault"/> when there is no file; failures as <see cref="SaveFile.Load{T}"/>.</summary>
    public T Load(IFileSystem files, string path, T missingDefault)
    {
        try
        {
            if (!files.FileExists(path)) return SaveFile.NoFile(files, path, missingDefault);
            var length = files.ReadAll(path, ref buffer, DataFileLimits.SaveFile);
            var bytes = buffer.AsSpan(0, length);
            if (hasDecoded && bytes.SequenceEqual(decodedBytes)) return decoded;
            hasDecoded = false;
            using (var stream = new MemoryStream(buffer, 0, length, writable: false)) decoded = decode(stream);
            decodedBytes = bytes.ToArray();
            hasDecoded = true;
            return decoded;
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            throw SaveFile.LoadFailure(path, e);
        }
    }
}
